/*
 * Plays out an ad network's loads, shows and events in memory, with the dispatcher supplying time
 * and the viewer watching. Init comes first, with a key and the ad units; it starts the rewarded
 * load, while an interstitial needs its own LoadInterstitial call before each show. Both show
 * methods pass through BeginShow, which either raises the failure or claims the one show slot; the
 * viewer's callback frees that slot and raises the closing events. Events go through Held, which
 * parks them during a pause until OnApplicationPause(false) posts them again.
 */
using Engine;
using Sdk.Common;

namespace Sdk.Ads;

/// <summary>
/// An ad network that lives in this process. Rewarded videos load by themselves after
/// <see cref="LoadSeconds"/>; interstitials load when asked; the viewer watches each ad; the reward
/// of a rewarded video arrives <see cref="RewardDelaySeconds"/> after its close (before it, when
/// <see cref="RewardBeforeClose"/>). While the application is paused nothing is delivered. Tests
/// script "rewarded.load", "rewarded.show", "interstitial.load" and "interstitial.show".
/// </summary>
public sealed class SimulatedAdMediation(ISdkDispatcher dispatcher, IAdViewer viewer) : IAdMediationSdk
{
    /// <summary>
    /// Filled by Held when a delivery comes due, not when it is posted: a 1 second load that ends
    /// during a pause waits here, and its loading flag stays set meanwhile.
    /// </summary>
    private readonly List<Action> heldWhilePaused = [];
    private readonly HashSet<string> units = new(StringComparer.Ordinal);
    private readonly HashSet<string> capped = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AdPlacementReward> rewards = new(StringComparer.Ordinal);
    private bool paused;
    private bool rewardedLoading;
    private bool interstitialLoading;
    /// <summary>
    /// One flag for both kinds, so a running rewarded video also blocks an interstitial with error
    /// 511. Only the viewer's done callback clears it; until that comes, no further show can start.
    /// </summary>
    private bool showing;

    public event Action? RewardedVideoOpened;

    public event Action? RewardedVideoClosed;

    public event Action? RewardedVideoStarted;

    public event Action? RewardedVideoEnded;

    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action<AdPlacementReward>? RewardedVideoRewarded;

    public event Action<AdError>? RewardedVideoShowFailed;

    public event Action? InterstitialReady;

    public event Action<AdError>? InterstitialLoadFailed;

    public event Action? InterstitialShowSucceeded;

    public event Action<AdError>? InterstitialShowFailed;

    public event Action? InterstitialClicked;

    public event Action? InterstitialOpened;

    public event Action? InterstitialClosed;

    public CallScript Script { get; } = new();

    public SdkCallLog Log { get; } = new("Ads");

    public double LoadSeconds { get; set; } = 1.0;

    /// <summary>A failed rewarded load is tried again after this long, as mediation SDKs do by themselves.</summary>
    public double RewardedRetrySeconds { get; set; } = 15.0;

    public double AdSeconds { get; set; } = 5.0;

    public double RewardDelaySeconds { get; set; } = 0.1;

    public bool RewardBeforeClose { get; set; }

    /// <summary>Whether the network has ads to give; without, every load fails with no fill.</summary>
    public bool HasFill { get; set; } = true;

    public bool Initialized { get; private set; }

    public bool IsRewardedVideoAvailable { get; private set; }

    public bool IsInterstitialReady { get; private set; }

    public bool IsPaused => paused;

    public void SetPlacementReward(string placementName, string rewardName, int amount) =>
        rewards[placementName] = new AdPlacementReward(placementName, rewardName, amount);

    /// <summary>A capped placement shows nothing until uncapped.</summary>
    public void SetPlacementCapped(string placementName, bool isCapped)
    {
        if (isCapped)
        {
            capped.Add(placementName);
        }
        else
        {
            capped.Remove(placementName);
        }
    }

    public void SetConsent(bool consent) => Log.Record(nameof(SetConsent), [consent]);

    public void SetUserId(string userId) => Log.Record(nameof(SetUserId), [userId]);

    public void ShouldTrackNetworkState(bool track) => Log.Record(nameof(ShouldTrackNetworkState), [track]);

    public void SetMetaData(string key, string value) => Log.Record(nameof(SetMetaData), [key, value]);

    public void SetAdaptersDebug(bool enabled) => Log.Record(nameof(SetAdaptersDebug), [enabled]);

    public void ValidateIntegration() => Log.Record(nameof(ValidateIntegration), []);

    public void Init(string appKey, params string[] adUnits)
    {
        // The log text gives the key's length in place of the key, while the recorded arguments
        // hold the key itself.
        Log.Record(nameof(Init), [appKey, string.Join(",", adUnits ?? [])], "key=(" + (appKey?.Length ?? 0) + " chars), units=" + string.Join(",", adUnits ?? []));
        if (string.IsNullOrWhiteSpace(appKey))
        {
            EngineLog.Error("[Ads] Init without an application key: no ads will load");
            return;
        }

        Initialized = true;
        units.UnionWith(adUnits ?? []);
        if (units.Contains(AdUnits.RewardedVideo))
        {
            LoadRewarded();
        }
    }

    public void OnApplicationPause(bool isPaused)
    {
        Log.Record(nameof(OnApplicationPause), [isPaused]);
        paused = isPaused;
        viewer.SetPaused(isPaused);
        if (!isPaused)
        {
            // Copied and cleared before posting, so an action added to the list during the loop
            // neither disturbs the enumeration nor gets wiped.
            var held = heldWhilePaused.ToArray();
            heldWhilePaused.Clear();
            foreach (var a in held)
            {
                dispatcher.Post(a);
            }
        }
    }

    public void ShowRewardedVideo(string placementName)
    {
        if (!BeginShow(nameof(ShowRewardedVideo), "rewarded.show", placementName, IsRewardedVideoAvailable, e => RewardedVideoShowFailed?.Invoke(e)))
        {
            return;
        }

        // One load serves one show: the ad is used up here, and a later show needs the reload that
        // the callback starts, even after an early close.
        IsRewardedVideoAvailable = false;
        Raise(() => RewardedVideoAvailabilityChanged?.Invoke(false));
        Raise(() => RewardedVideoOpened?.Invoke());
        Raise(() => RewardedVideoStarted?.Invoke());
        // Fixed before the ad plays, so the line shown to the player and the reward event agree
        // even if the placement's reward changes meanwhile. A placement with no reward set shows
        // "1 Reward".
        var reward = rewards.GetValueOrDefault(placementName) ?? new AdPlacementReward(placementName, "Reward", 1);
        viewer.Play(new AdPlayback(AdKind.Rewarded, placementName, AdSeconds, reward.RewardAmount + " " + reward.RewardName), result =>
        {
            // Cleared before the events are raised, so their handlers may start another ad. A full
            // watch with the defaults gives Ended, Closed, then the reward 0.1 seconds later; an
            // early close gives just Closed.
            showing = false;
            if (result.WatchedToEnd)
            {
                Raise(() => RewardedVideoEnded?.Invoke());
                if (RewardBeforeClose)
                {
                    Raise(() => RewardedVideoRewarded?.Invoke(reward));
                }
            }

            Raise(() => RewardedVideoClosed?.Invoke());
            if (result.WatchedToEnd && !RewardBeforeClose)
            {
                Raise(() => RewardedVideoRewarded?.Invoke(reward), RewardDelaySeconds);
            }

            LoadRewarded();
        });
    }

    public void LoadInterstitial()
    {
        Log.Record(nameof(LoadInterstitial), []);
        if (!Initialized || !units.Contains(AdUnits.Interstitial))
        {
            Raise(() => InterstitialLoadFailed?.Invoke(AdError.NotInitialised));
            return;
        }

        // A repeated request is dropped with no event and takes no scripted step.
        if (interstitialLoading || IsInterstitialReady)
        {
            return;
        }

        interstitialLoading = true;
        var step = Script.Next("interstitial.load");
        var fails = step.Fails || !HasFill;
        // The outcome becomes Answer because the callback itself reports success or failure from
        // the values captured above. The longer delay wins: a step of 0.2 seconds with LoadSeconds
        // at 1.0 takes 1.0, a step of 3 takes 3.
        CallScript.Deliver(dispatcher, step with { Outcome = ScriptedOutcome.Answer, DelaySeconds = Math.Max(step.DelaySeconds, LoadSeconds) }, () => Held(() =>
        {
            interstitialLoading = false;
            if (fails)
            {
                InterstitialLoadFailed?.Invoke(step.Fails ? ErrorOf(step) : AdError.NoFill);
                return;
            }

            IsInterstitialReady = true;
            InterstitialReady?.Invoke();
        }));
    }

    public void ShowInterstitial(string placementName)
    {
        if (!BeginShow(nameof(ShowInterstitial), "interstitial.show", placementName, IsInterstitialReady, e => InterstitialShowFailed?.Invoke(e)))
        {
            return;
        }

        IsInterstitialReady = false;
        Raise(() => InterstitialOpened?.Invoke());
        Raise(() => InterstitialShowSucceeded?.Invoke());
        viewer.Play(new AdPlayback(AdKind.Interstitial, placementName, AdSeconds, string.Empty), result =>
        {
            showing = false;
            if (result.Clicked)
            {
                Raise(() => InterstitialClicked?.Invoke());
            }

            Raise(() => InterstitialClosed?.Invoke());
        });
    }

    /// <summary>Starts a show unless something stands in its way, which the failure event then names.</summary>
    private bool BeginShow(string method, string scripted, string placementName, bool loaded, Action<AdError> failed)
    {
        Log.Record(method, [placementName]);
        // Taken before the checks, so a show refused for another reason uses up a scripted step
        // too, and the step's delay applies to that failure as well.
        var step = Script.Next(scripted);
        // The first match wins: a capped placement with nothing loaded reports 524, not 509, and a
        // scripted failure hides both.
        var error = !Initialized ? AdError.NotInitialised
            : showing ? AdError.AlreadyShowing
            : step.Fails ? ErrorOf(step)
            : capped.Contains(placementName) ? new AdError(524, "Placement " + placementName + " is capped")
            : !loaded ? AdError.NoFill
            : null;
        if (error is not null)
        {
            Raise(() => failed(error), step.DelaySeconds);
            return false;
        }

        showing = true;
        return true;
    }

    /// <summary>
    /// The extra delay comes on top of the load time: with the defaults and no scripted delay, a
    /// retry finishes 15 + 1 = 16 seconds after the failure.
    /// </summary>
    private void LoadRewarded(double extraDelay = 0)
    {
        if (rewardedLoading)
        {
            return;
        }

        rewardedLoading = true;
        var step = Script.Next("rewarded.load");
        var fails = step.Fails || !HasFill;
        dispatcher.Post(() => Held(() =>
        {
            // Cleared before the retry, which would otherwise return at the guard above and end
            // the chain. The retry takes its scripted step and reads HasFill at once, not after
            // the wait, so fill restored during the wait counts only from the retry after it.
            rewardedLoading = false;
            if (fails)
            {
                LoadRewarded(RewardedRetrySeconds);
                return;
            }

            IsRewardedVideoAvailable = true;
            RewardedVideoAvailabilityChanged?.Invoke(true);
        }), Math.Max(step.DelaySeconds, LoadSeconds) + extraDelay);
    }

    private void Raise(Action action, double delay = 0) => dispatcher.Post(() => Held(action), delay);

    private void Held(Action action)
    {
        if (paused)
        {
            heldWhilePaused.Add(action);
            return;
        }

        action();
    }

    /// <summary>
    /// Code and text default separately: a step with code 7 and no text gives 7 "Internal error",
    /// one with neither gives 520.
    /// </summary>
    private static AdError ErrorOf(ScriptedCall step) => new(step.ErrorCode == 0 ? 520 : step.ErrorCode, step.ErrorText.Length > 0 ? step.ErrorText : "Internal error");
}
