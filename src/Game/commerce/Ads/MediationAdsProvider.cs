/*
 * Starts the mediation SDK and hands each ad request to one of two wrappers, picked by the
 * placement's type in AdsManager.AdTypesDict. Init sets up the SDK first and then creates the
 * wrappers as child objects, which subscribe to the SDK's events in their own Init. Before Init
 * both wrappers are null, so no placement is ready and a show ends at once with false.
 */
using System.Text.Json;
using Engine;
using Sdk;
using Sdk.Ads;

namespace ravenbolt.ads;

/// <summary>The game's ad provider: starts the mediation SDK and routes each placement to the rewarded or the interstitial wrapper.</summary>
public class MediationAdsProvider : Behaviour, IAdsProvider
{
    public MediationAdsVideo_Rewarded? rewardedVideo;
    public MediationAdsVideo_Interstitial? interstitialVideo;

    /// <summary>The SDK's application key; a setting, this being its default.</summary>
    public static string MEDIATION_APP_KEY => CommerceSettings.Current.MediationAppKey;

    public void Init()
    {
        var sdk = SdkServices.Current.Sdks.Ads;
        // Consent, user id and metadata are given before sdk.Init so that the SDK starts with
        // them.
        sdk.SetConsent(true);
        sdk.SetUserId(Application.DeviceUniqueIdentifier);
        sdk.ShouldTrackNetworkState(true);
        sdk.SetMetaData("do_not_sell", "false");
        sdk.Init(MEDIATION_APP_KEY, AdUnits.RewardedVideo, AdUnits.Interstitial, AdUnits.Banner);
        sdk.SetAdaptersDebug(true);
        sdk.ValidateIntegration();
        // These flags are literals, not values read back from the SDK, so a change to the consent,
        // do_not_sell or adapters-debug calls above must be repeated here.
        Debug.LogWarning("[MediationAdsProvider] statuses " + JsonSerializer.Serialize(new MediationStatuses(true, false, false, true)));

        var rewarded = new SceneObject("RewardedVideo");
        rewarded.Transform.SetParent(SceneObject.Transform);
        rewardedVideo = rewarded.AddComponent<MediationAdsVideo_Rewarded>();
        rewardedVideo.Init();
        var interstitial = new SceneObject("InterstitialVideo");
        interstitial.Transform.SetParent(SceneObject.Transform);
        interstitialVideo = interstitial.AddComponent<MediationAdsVideo_Interstitial>();
        // This also requests the first interstitial, so it has to come after sdk.Init.
        interstitialVideo.Init();
    }

    public bool AdIsReady(AdsManager.PlacementId placementId) => Wrapper(placementId)?.AdIsReady(placementId) ?? false;

    public void ShowAd(AdsManager.PlacementId placementId, Action<bool>? completeShowCallback)
    {
        if (Wrapper(placementId) is { } wrapper)
        {
            wrapper.ShowAd(placementId, completeShowCallback);
        }
        else
        {
            // The callback is still answered, or a caller waiting for it would wait without end.
            completeShowCallback?.Invoke(false);
        }
    }

    protected override void OnApplicationPause(bool paused) => SdkServices.Current.Sdks.Ads.OnApplicationPause(paused);

    private MediationAdsVideoAbstract? Wrapper(AdsManager.PlacementId placementId) =>
        AdsManager.AdTypesDict[placementId] == AdsManager.AdType.Interstitial ? interstitialVideo : rewardedVideo;

    /// <summary>The consent and debug flags the SDK is started with, logged once.</summary>
    public readonly record struct MediationStatuses(bool Consent, bool do_not_sell, bool FBAdvertiserTrackingEnabled, bool AdaptersDebug);
}
