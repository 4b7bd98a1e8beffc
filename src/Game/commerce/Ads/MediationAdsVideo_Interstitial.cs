/*
 * Keeps an interstitial on hand by reacting to the SDK's events. Init subscribes and requests the
 * first load; a ready event raises adIsReady, and a failed load schedules another after a growing
 * delay. A close or a failed show ends the caller's show through processShowComplete in the base
 * class and requests the next ad. OnDestroy unsubscribes and clears mSdk, after which Load and
 * ShowAd no longer reach the SDK.
 */
using Engine;
using Sdk;
using Sdk.Ads;

namespace ravenbolt.ads;

/// <summary>
/// Interstitials of the mediation SDK: one is kept loading or loaded at all times. A failed load
/// is tried again after a wait that doubles up to a limit, so a network that is down is not
/// asked in a loop.
/// </summary>
public class MediationAdsVideo_Interstitial : MediationAdsVideoAbstract
{
    public const float FIRST_RELOAD_DELAY = 2f;
    public const float MAX_RELOAD_DELAY = 300f;

    public bool adIsReady;

    private IAdMediationSdk? mSdk;
    /// <summary>
    /// Failed loads in a row. The waits run 2, 4, 8 s and so on: the eighth failure gives 2 * 2^7 =
    /// 256 s, and the ninth would give 512 s but is held at 300.
    /// </summary>
    private int mLoadFailures;

    /// <summary>The wait before the next load after this many failures in a row.</summary>
    public static float ReloadDelay(int failures) =>
        Math.Min(MAX_RELOAD_DELAY, FIRST_RELOAD_DELAY * MathF.Pow(2f, Math.Clamp(failures - 1, 0, 16)));

    public override void Init()
    {
        mSdk = SdkServices.Current.Sdks.Ads;
        // The handlers are attached before the first load so that its answer cannot be missed.
        mSdk.InterstitialReady += OnReady;
        mSdk.InterstitialLoadFailed += OnLoadFailed;
        mSdk.InterstitialShowSucceeded += OnShowSucceeded;
        mSdk.InterstitialShowFailed += OnShowFailed;
        mSdk.InterstitialClicked += OnClicked;
        mSdk.InterstitialOpened += OnOpened;
        mSdk.InterstitialClosed += OnClosed;
        mSdk.LoadInterstitial();
    }

    public override bool AdIsReady(AdsManager.PlacementId placementId) => adIsReady;

    public override void ShowAd(AdsManager.PlacementId placementId, Action<bool>? completeCallback)
    {
        showCompleteCallback = completeCallback;
        // Showing uses up the loaded ad; the flag stays false until the next OnReady.
        adIsReady = false;
        successShow = false;
        mSdk?.ShowInterstitial(placementId.ToString());
    }

    protected override void OnDestroy()
    {
        if (mSdk is not { } sdk)
        {
            return;
        }

        sdk.InterstitialReady -= OnReady;
        sdk.InterstitialLoadFailed -= OnLoadFailed;
        sdk.InterstitialShowSucceeded -= OnShowSucceeded;
        sdk.InterstitialShowFailed -= OnShowFailed;
        sdk.InterstitialClicked -= OnClicked;
        sdk.InterstitialOpened -= OnOpened;
        sdk.InterstitialClosed -= OnClosed;
        mSdk = null;
    }

    private void OnReady()
    {
        mLoadFailures = 0;
        adIsReady = true;
    }

    private void OnLoadFailed(AdError error)
    {
        mLoadFailures++;
        var delay = ReloadDelay(mLoadFailures);
        Debug.Log("[MediationInterstitial] load failed: " + error.Description + "; next load in " + delay.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) + " s");
        // Drops a retry that is already scheduled, so only one is pending.
        CancelInvoke(nameof(Load));
        Invoke(nameof(Load), delay);
    }

    public void Load() => mSdk?.LoadInterstitial();

    private void OnClosed()
    {
        // An interstitial has no reward, so closing it counts as success. Setting the flag first
        // also lets CompleteShow skip its grace wait.
        successShow = true;
        processShowComplete();
        Load();
    }

    private void OnShowFailed(AdError error)
    {
        Debug.Log("[MediationInterstitial] show failed: " + error.Description);
        // successShow is still false from ShowAd, so the caller gets false once the 0.2 s grace
        // has run out.
        processShowComplete();
        Load();
    }

    private void OnShowSucceeded() => Debug.Log("[MediationInterstitial] show succeeded at " + UtcNow);

    private void OnClicked() => Debug.Log("[MediationInterstitial] clicked at " + UtcNow);

    private void OnOpened() => Debug.Log("[MediationInterstitial] opened at " + UtcNow);
}
