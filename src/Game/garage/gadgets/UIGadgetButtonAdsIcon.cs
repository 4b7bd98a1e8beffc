using System.Collections;
using Engine;
using ravenbolt.ads;

/// <summary>A small watch-an-ad mark by the gadget column, shown while its ad is ready.</summary>
public class UIGadgetButtonAdsIcon : Behaviour
{
    public const float POLL_SECONDS = 1f;

    public string StringID = string.Empty;
    public SceneObject? videoAdsIcon;
    public AdsManager.PlacementId curAdPlacement = AdsManager.PlacementId.nitro;
    public bool isActive;

    public void ActivateAdsIcon(bool active) => isActive = active;

    public void SetAdPlacement(AdsManager.PlacementId placement) => curAdPlacement = placement;

    /// <summary>The mark follows the ad's readiness while active; inactive, it is hidden.</summary>
    public void Poll()
    {
        if (videoAdsIcon is null || !videoAdsIcon.IsAlive)
        {
            return;
        }

        var show = isActive && AdsManager.AdIsReady(curAdPlacement);
        if (videoAdsIcon.ActiveSelf != show)
        {
            videoAdsIcon.SetActive(show);
        }
    }

    protected override void Start()
    {
        StartRoutine(PollLoop());
    }

    private IEnumerator PollLoop()
    {
        yield return null;
        while (true)
        {
            Poll();
            yield return new WaitSeconds(POLL_SECONDS);
        }
    }
}
