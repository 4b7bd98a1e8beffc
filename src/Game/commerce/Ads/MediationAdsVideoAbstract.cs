using System.Collections;
using Engine;

namespace ravenbolt.ads;

/// <summary>
/// Base of the two mediation wrappers: it holds the caller's callback and completes a show once,
/// waiting a moment after the close for a reward that the SDK reports just after it.
/// </summary>
public abstract class MediationAdsVideoAbstract : Behaviour
{
    /// <summary>How long after the close a late reward still counts.</summary>
    public const float REWARD_GRACE_SECONDS = 0.2f;

    protected Action<bool>? showCompleteCallback;
    protected bool successShow;
    protected bool showCompleteStarted;

    public virtual void Init()
    {
    }

    public virtual bool AdIsReady(AdsManager.PlacementId placementId) => false;

    public virtual void ShowAd(AdsManager.PlacementId placementId, Action<bool>? completeCallback)
    {
    }

    public void processShowComplete()
    {
        if (showCompleteStarted)
        {
            return;
        }

        showCompleteStarted = true;
        StartRoutine(CompleteShow(), nameof(CompleteShow));
    }

    protected static string UtcNow => DateTime.UtcNow.ToString("HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture);

    private IEnumerator CompleteShow()
    {
        var waited = 0f;
        while (!successShow && waited < REWARD_GRACE_SECONDS)
        {
            yield return null;
            waited += Time.DeltaTime;
        }

        var callback = showCompleteCallback;
        var result = successShow;
        showCompleteCallback = null;
        successShow = false;
        showCompleteStarted = false;
        callback?.Invoke(result);
    }
}
