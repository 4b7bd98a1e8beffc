/*
 * Gates and runs ads for the whole game through one instance kept across scenes. Callers use the
 * static ShowAd and AdIsReady, which forward to that instance; CheckPlacement decides by provider
 * readiness, quests, race count and payment, and ShowRoutine then shows the ad, waits for the
 * result and counts a watched view. The nowShow flag allows one ad at a time. The provider is
 * created in a routine begun by Start, and until then requests are answered with false. Regaining
 * focus can request the activity placement by itself.
 */
using System.Collections;
using System.Globalization;
using Engine;
using ravenbolt.analytics;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace ravenbolt.ads;

/// <summary>
/// The only way into ads: decides per placement whether an ad may be offered, runs one ad at a
/// time, counts the views, reports them and asks the server to credit the reward; on its own it
/// shows an interstitial when the player comes back to the game.
/// </summary>
public class AdsManager : Behaviour
{
    public enum PlacementId
    {
        activity = 0,
        energy = 1,
        raceExit = 2,
        settingsClose = 3,
        silver = 4,
        nitro = 5,
        racingfuel = 6,
        partinstall = 7,
        casino = 8,
    }

    public enum AdType
    {
        Rewarded = 0,
        Interstitial = 1,
    }

    /// <summary>
    /// These tags are used twice: CheckPlacement looks for them among the player's quests, and
    /// CountView sends them with the request after a watched ad. Both sides depend on the exact
    /// text.
    /// </summary>
    public const string ADS_QUEST_TAG_ENERGY = "ads_energy";
    public const string ADS_QUEST_TAG_SILVER = "ads_silver";
    public const string ADS_QUEST_TAG_NITRO = "ads_nitro";
    public const string ADS_QUEST_TAG_FUEL = "ads_fuel";
    /// <summary>
    /// The key of the saved view counter; changing it would restart the count at 0 and fire the
    /// milestones again.
    /// </summary>
    public const string ADS_VIEWS_COUNT_PLAYER_PREFS = "raven_bolt_ads_views_count";

    public static readonly IReadOnlyDictionary<PlacementId, AdType> AdTypesDict = new Dictionary<PlacementId, AdType>
    {
        [PlacementId.activity] = AdType.Interstitial,
        [PlacementId.energy] = AdType.Rewarded,
        [PlacementId.raceExit] = AdType.Interstitial,
        [PlacementId.settingsClose] = AdType.Interstitial,
        [PlacementId.silver] = AdType.Rewarded,
        [PlacementId.nitro] = AdType.Rewarded,
        [PlacementId.racingfuel] = AdType.Rewarded,
        [PlacementId.partinstall] = AdType.Rewarded,
        [PlacementId.casino] = AdType.Rewarded,
    };

    /// <summary>
    /// Null until CreateProvider has run; CheckPlacement and Show treat that as no ad available.
    /// </summary>
    public IAdsProvider? currentAdsProvider;
    /// <summary>
    /// Set when focus is lost during a purchase or a social action, and used up by the next return
    /// of focus, which then shows no ad.
    /// </summary>
    public bool isViralUnfocused;
    /// <summary>
    /// True from the moment Show accepts a request until ShowRoutine has its result; meanwhile Show
    /// refuses further requests and OnApplicationFocus does nothing on return.
    /// </summary>
    public bool nowShow;

    private readonly Dictionary<PlacementId, string> mLastPlacementLines = [];

    /// <summary>
    /// Stored in the current GameState and not in a static field of this class, so the instance
    /// belongs to one game.
    /// </summary>
    public static AdsManager? instance { get => State.instance; set => State.instance = value; }

    private static Values State => GameState.Current.AdsManager;

    /// <summary>The quest tag of a rewarded placement that a quest offers, or none.</summary>
    public static string? QuestTag(PlacementId placement) => placement switch
    {
        PlacementId.energy => ADS_QUEST_TAG_ENERGY,
        PlacementId.silver => ADS_QUEST_TAG_SILVER,
        PlacementId.nitro => ADS_QUEST_TAG_NITRO,
        PlacementId.racingfuel => ADS_QUEST_TAG_FUEL,
        _ => null,
    };

    /// <summary>Shows the placement's ad if it may be shown; the callback hears once whether it was watched.</summary>
    public static void ShowAd(PlacementId needPlacement, Action<bool>? completeShowCallback)
    {
        if (instance is not { IsAlive: true } manager)
        {
            // a caller waiting on the answer would otherwise wait for ever
            completeShowCallback?.Invoke(false);
            return;
        }

        manager.Show(needPlacement, completeShowCallback);
    }

    public static bool AdIsReady(PlacementId needPlacement) =>
        instance is { IsAlive: true } manager && manager.CheckPlacement(needPlacement);

    /// <summary>The milestone a successful view fires, by the views counted before it.</summary>
    public static Action? ViewsMilestone(int viewsBefore) => viewsBefore switch
    {
        0 => AnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_1,
        4 => AnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_5,
        9 => AnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_10,
        19 => AnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_20,
        39 => AnalyticsManager.LOG_EVENT_ADS_VIEWS_COUNT_40,
        _ => null,
    };

    /// <summary>A user variable of the current player, 0 when absent.</summary>
    public static int UserVariable(string stringid) =>
        Player.UserInfo?.variables?.FirstOrDefault(v => v.stringid == stringid)?.value ?? 0;

    /// <summary>
    /// Counts as not paid while the user information or its variables are missing.
    /// </summary>
    public static bool HasPaid => Player.UserInfo?.variables?.Any(v => v.stringid == "_hasPayed" && v.value > 0) ?? false;

    private static bool PlayerKnown => Player.instance is { IsAlive: true } && Player.Data is not null && Player.UserInfo is not null;

    protected override void Awake()
    {
        var current = instance;
        // The static instance is written only when the claim succeeds; Start compares against it,
        // so an object that lost the claim creates no provider.
        if (Singletons.Claim(ref current, this, keepAcrossScenes: true))
        {
            instance = this;
        }
    }

    protected override void Start()
    {
        if (ReferenceEquals(instance, this))
        {
            StartRoutine(CreateProvider(), nameof(CreateProvider));
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            // Losing focus because of a purchase or social action is remembered here, so that
            // coming back from it is not answered with an ad.
            if (EngineObject.FindObjectOfType<Wallet>() is { IsBuyProcess: true } || SocialNetwork.mProvider is { IsViralProcessActive: true })
            {
                isViralUnfocused = true;
            }

            return;
        }

        var wasViral = isViralUnfocused;
        // Cleared before the early returns below, so the exemption covers one return to the game
        // even when a window or login ends this method first.
        isViralUnfocused = false;
        if (UIChat.IsShown || SettingsWindow.shown || nowShow)
        {
            return;
        }

        var loginActive = EngineObject.FindObjectOfType<UILogin>() is { IsAlive: true };
        if (loginActive || !PlayerKnown)
        {
            return;
        }

        var raceActive = RaceState.mRaceReady && !RaceState.mRaceEnded;
        var videoAdsWindowExists = EngineObject.FindObjectOfType<VideoAdsWindow>() is { IsAlive: true };
        var racesCnt = UserVariable("race.count");
        var hasPaid = HasPaid;
        // The activity placement's player conditions are tested here and not in CheckPlacement.
        // The count must exceed 4, so a player with 4 races sees no ad and one with 5 may.
        if (!videoAdsWindowExists && !raceActive && racesCnt > 4 && !hasPaid && !wasViral)
        {
            ShowAd(PlacementId.activity, null);
        }

        Debug.Log(string.Format(CultureInfo.InvariantCulture,
            "[AdsProviderManager::onFocus] wasViral:{0}; loginActive:{1}; hasPaid:{2}; racesCount>=5:{3}; racesCnt:{4}; raceActive:{5}; vidoeAdsWindowExists:{6}",
            B(wasViral), B(loginActive), B(hasPaid), B(racesCnt >= 5), racesCnt, B(raceActive), B(videoAdsWindowExists)));
    }

    private static string B(bool value) => value ? "True" : "False";

    private IEnumerator CreateProvider()
    {
        var child = new SceneObject("AdsProvider");
        child.Transform.SetParent(SceneObject.Transform);
        var provider = child.AddComponent<MediationAdsProvider>();
        // The field is set before Init, so the manager already has its provider while Init runs;
        // whether an ad can be shown is still asked through AdIsReady.
        currentAdsProvider = provider;
        provider.Init();
        yield break;
    }

    private bool CheckPlacement(PlacementId placement)
    {
        if (currentAdsProvider is not { } provider)
        {
            return false;
        }

        var ready = provider.AdIsReady(placement);
        // For placements with a quest tag the quest alone decides, and the provider's readiness is
        // left out of the answer. The offer can therefore be accepted with no ad loaded, a case
        // ShowRoutine handles with a message.
        if (QuestTag(placement) is { } tag)
        {
            if (Global.Quests is not { questAmount: > 0 } quests)
            {
                LogPlacement(placement, "[AdsManager::checkPlacement] " + placement + "; quests.questAmount == 0");
                return false;
            }

            // Missing quest lists or tag lists count as no match.
            var found = quests.userQuests?.Any(q => q.tags?.Contains(tag) == true) ?? false;
            LogPlacement(placement, "[AdsManager::checkPlacement] " + placement + "; quest tag " + tag + " is found:" + B(found));
            return found;
        }

        // Only placements without a quest tag get here. The two listed ones also require a known
        // player who has not paid and has enough races; activity, partinstall and casino depend on
        // readiness alone.
        return placement switch
        {
            PlacementId.raceExit => ready && PlayerKnown && UserVariable("race.count") >= AppConfig.ADS_RACE_EXIT_RACES_COUNT && !HasPaid,
            PlacementId.settingsClose => ready && PlayerKnown && UserVariable("race.count") > 4 && !HasPaid,
            _ => ready,
        };
    }

    // the panels ask ten times a second: a line only when the answer changes
    private void LogPlacement(PlacementId placement, string line)
    {
        // A placement with no stored line yields null, so its first answer is logged.
        if (mLastPlacementLines.GetValueOrDefault(placement) != line)
        {
            mLastPlacementLines[placement] = line;
            Debug.Log(line);
        }
    }

    private void Show(PlacementId placement, Action<bool>? callback)
    {
        // A refused request is answered at once, before Show returns, whereas an accepted one is
        // answered from the routine.
        if (currentAdsProvider is null || nowShow || !CheckPlacement(placement))
        {
            callback?.Invoke(false);
            return;
        }

        // Set before the routine starts, so a second request made in the meantime is already
        // refused.
        nowShow = true;
        StartRoutine(ShowRoutine(placement, callback), nameof(ShowRoutine));
    }

    private IEnumerator ShowRoutine(PlacementId placement, Action<bool>? callback)
    {
        var provider = currentAdsProvider!;
        // CheckPlacement lets quest placements through without a ready ad, so readiness is tested
        // here and the player gets a message in place of the ad.
        if (QuestTag(placement) is not null && !provider.AdIsReady(placement))
        {
            var closed = false;
            // The action passed with the message sets closed, which ends the wait below.
            GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow,
                [new DC_Message { title = string.Empty, text = LocaleManager.GetString("AD_NOT_READY_WINDOW_TITLE"), error = string.Empty }, (Action)(() => closed = true)]);
            AMPManager.LogEvent(new AMPManagerEventVideoAdsNotReady(placement.ToString()));

            // with no message window in the scene nobody can close it
            yield return new WaitUntil(() => closed || EngineObject.FindObjectOfType<UIMessageWindow>() is not { IsAlive: true });
            nowShow = false;
            callback?.Invoke(false);
            yield break;
        }

        var done = false;
        var result = false;
        // The lambda only stores the result; counting and the caller's callback run in this
        // routine after the wait. This works whether the provider answers during the call or
        // later.
        provider.ShowAd(placement, success =>
        {
            result = success;
            done = true;
        });
        yield return new WaitUntil(() => done);
        if (result)
        {
            CountView(placement);
        }

        // Released before the callback, so the callback may itself request the next ad.
        nowShow = false;
        callback?.Invoke(result);
    }

    private static void CountView(PlacementId placement)
    {
        // Holds the count before this view, which is what ViewsMilestone expects: a stored 4
        // becomes 5 and fires the event for five views. Counts between the listed ones fire
        // nothing.
        var views = Preferences.GetInt(ADS_VIEWS_COUNT_PLAYER_PREFS, 0);
        Preferences.SetInt(ADS_VIEWS_COUNT_PLAYER_PREFS, views + 1);
        Preferences.Save();
        ViewsMilestone(views)?.Invoke();
        AMPManager.IncrementUserProperty("ads_views_count");
        AMPManager.LogEvent(new AMPManagerEventVideoAds(placement.ToString()));
        // Placements without a quest tag send no request; their views are only counted and logged.
        if (QuestTag(placement) is { } tag)
        {
            Request.QuestIncrementVariable(tag);
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        /// <summary>
        /// Null until an AdsManager claims it in Awake; the static ShowAd then answers false and
        /// AdIsReady returns false.
        /// </summary>
        public AdsManager? instance;
    }
}
