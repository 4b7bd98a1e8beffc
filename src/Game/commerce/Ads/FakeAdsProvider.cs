/*
 * Answers each ad request with an Ok/Cancel dialog in place of a real ad. ShowAd starts the Show
 * routine, which raises the dialog as a game event and waits; a button press goes through
 * Complete, and the routine then passes the outcome to the caller. The outcome lives in fields
 * shared by all shows, so the class serves one ad at a time.
 */
using System.Collections;
using Engine;
using Velkor.Ravenbolt;

namespace ravenbolt.ads;

/// <summary>A provider for trying the ad flows without a network: each ad is a dialog.</summary>
public class FakeAdsProvider : Behaviour, IAdsProvider
{
    public bool showInterstitial;
    public bool showRewarded;
    public bool showComplete;
    public bool showSuccess;

    public void Init()
    {
    }

    public bool AdIsReady(AdsManager.PlacementId placementId) => true;

    public void ShowAd(AdsManager.PlacementId placementId, Action<bool>? completeShowCallback) =>
        StartRoutine(Show(placementId, completeShowCallback), nameof(Show));

    private IEnumerator Show(AdsManager.PlacementId placementId, Action<bool>? completeShowCallback)
    {
        // The flags still hold the previous show's outcome; an old showComplete would end the wait
        // below at once.
        showComplete = false;
        showSuccess = false;
        yield return null;
        var interstitial = AdsManager.AdTypesDict[placementId] == AdsManager.AdType.Interstitial;
        showInterstitial = interstitial;
        showRewarded = !interstitial;
        // Cancel reports the interstitial flag, so an interstitial succeeds with either button,
        // while a cancelled rewarded ad gives false.
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow, [new DC_DialogData
        {
            title = interstitial ? "Test Interstitial Ad" : "Test Rewarded Ad",
            text = placementId.ToString(),
            textYes = "Ok",
            textNo = "Cancel",
            iconBorder = false,
            iconUrl = string.Empty,
            callBackYes = () => Complete(true),
            callBackNo = () => Complete(interstitial),
        }]);
        yield return new WaitUntil(() => showComplete);
        completeShowCallback?.Invoke(showSuccess);
    }

    private void Complete(bool success)
    {
        showSuccess = success;
        showComplete = true;
    }
}
