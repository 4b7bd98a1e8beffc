/*
 * Shows rewarded videos and reports success only if the SDK granted the reward. Availability is
 * taken from the SDK's events, and this class requests no loads itself. OnRewarded only marks the
 * show as successful; the close or a failed show starts the completion in the base class, which
 * calls the caller back.
 */
using Engine;
using Sdk;
using Sdk.Ads;

namespace ravenbolt.ads;

/// <summary>Rewarded videos of the mediation SDK: availability from its events, success when the reward comes.</summary>
public class MediationAdsVideo_Rewarded : MediationAdsVideoAbstract
{
    public bool adIsReady;

    private IAdMediationSdk? mSdk;

    public override void Init()
    {
        mSdk = SdkServices.Current.Sdks.Ads;
        mSdk.RewardedVideoOpened += OnOpened;
        mSdk.RewardedVideoClosed += OnClosed;
        mSdk.RewardedVideoAvailabilityChanged += OnAvailabilityChanged;
        mSdk.RewardedVideoStarted += OnStarted;
        mSdk.RewardedVideoEnded += OnEnded;
        mSdk.RewardedVideoRewarded += OnRewarded;
        mSdk.RewardedVideoShowFailed += OnShowFailed;
        // The event reports changes only, so the state that held before subscribing is read once
        // here.
        adIsReady = mSdk.IsRewardedVideoAvailable;
    }

    public override bool AdIsReady(AdsManager.PlacementId placementId) => adIsReady;

    public override void ShowAd(AdsManager.PlacementId placementId, Action<bool>? completeCallback)
    {
        showCompleteCallback = completeCallback;
        // Clears any earlier reward, so that it cannot count for this show.
        successShow = false;
        mSdk?.ShowRewardedVideo(placementId.ToString());
    }

    protected override void OnDestroy()
    {
        // mSdk is null if Init never ran, and then there is nothing to unsubscribe.
        if (mSdk is not { } sdk)
        {
            return;
        }

        sdk.RewardedVideoOpened -= OnOpened;
        sdk.RewardedVideoClosed -= OnClosed;
        sdk.RewardedVideoAvailabilityChanged -= OnAvailabilityChanged;
        sdk.RewardedVideoStarted -= OnStarted;
        sdk.RewardedVideoEnded -= OnEnded;
        sdk.RewardedVideoRewarded -= OnRewarded;
        sdk.RewardedVideoShowFailed -= OnShowFailed;
        mSdk = null;
    }

    private void OnAvailabilityChanged(bool available) => adIsReady = available;

    private void OnRewarded(AdPlacementReward reward)
    {
        Debug.Log("[MediationRewarded] rewarded " + reward.PlacementName + " at " + UtcNow);
        // This may come before or after the close. After it, CompleteShow is still checking the
        // flag each frame for up to 0.2 s and picks it up.
        successShow = true;
    }

    private void OnClosed()
    {
        Debug.Log("[MediationRewarded] closed at " + UtcNow);
        // With the reward already in, the caller gets true without a wait; with none by the end of
        // the grace time, it gets false.
        processShowComplete();
    }

    private void OnShowFailed(AdError error)
    {
        Debug.Log("[MediationRewarded] show failed: " + error.Description + " at " + UtcNow);
        // If the close is reported as well, processShowComplete ignores the second call while the
        // first completion is running.
        processShowComplete();
    }

    private void OnOpened() => Debug.Log("[MediationRewarded] opened at " + UtcNow);

    private void OnStarted() => Debug.Log("[MediationRewarded] started at " + UtcNow);

    private void OnEnded() => Debug.Log("[MediationRewarded] ended at " + UtcNow);
}
