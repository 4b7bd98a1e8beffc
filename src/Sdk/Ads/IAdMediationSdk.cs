namespace Sdk.Ads;

/// <summary>
/// The ad-mediation SDK as the game uses it: rewarded videos and interstitials shown by
/// placement name. Every event comes later, on the main thread.
/// </summary>
public interface IAdMediationSdk
{
    event Action? RewardedVideoOpened;

    event Action? RewardedVideoClosed;

    event Action? RewardedVideoStarted;

    event Action? RewardedVideoEnded;

    event Action<bool>? RewardedVideoAvailabilityChanged;

    /// <summary>The reward of a video watched to its end; it may come just after the close.</summary>
    event Action<AdPlacementReward>? RewardedVideoRewarded;

    event Action<AdError>? RewardedVideoShowFailed;

    event Action? InterstitialReady;

    event Action<AdError>? InterstitialLoadFailed;

    event Action? InterstitialShowSucceeded;

    event Action<AdError>? InterstitialShowFailed;

    event Action? InterstitialClicked;

    event Action? InterstitialOpened;

    event Action? InterstitialClosed;

    bool IsRewardedVideoAvailable { get; }

    bool IsInterstitialReady { get; }

    void SetConsent(bool consent);

    void SetUserId(string userId);

    void ShouldTrackNetworkState(bool track);

    void SetMetaData(string key, string value);

    /// <summary>Starts the SDK with the application key (a setting of the game) and the ad units; rewarded videos then load by themselves.</summary>
    void Init(string appKey, params string[] adUnits);

    void SetAdaptersDebug(bool enabled);

    void ValidateIntegration();

    void OnApplicationPause(bool paused);

    void ShowRewardedVideo(string placementName);

    /// <summary>Loads the next interstitial; one load at a time.</summary>
    void LoadInterstitial();

    void ShowInterstitial(string placementName);
}
