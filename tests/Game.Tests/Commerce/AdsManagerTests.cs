/*
 * Checks the ads manager's rules through its static AdIsReady and ShowAd, with AdsFixture
 * supplying the player, the simulated ads and the clock. Each test sets quests, race count,
 * payment or ad timing, waits for the ads or just the provider, and then reads the callback, the
 * ads played or the events sent. A callback value kept as null until it arrives shows whether an
 * answer came at once or later.
 */
using Engine;
using ravenbolt.ads;
using ravenbolt.analytics;
using Velkor.Ravenbolt;
using P = ravenbolt.ads.AdsManager.PlacementId;

namespace Game.Tests.Commerce;

/// <summary>Which placement may show an ad, one ad at a time, the views it counts and the reward that comes late.</summary>
public sealed class AdsManagerTests : IDisposable
{
    private readonly AdsFixture mAds = new();

    public void Dispose() => mAds.Dispose();

    /// <summary>
    /// Quest placements need their own tag; another ad's tag does not help, and having paid does
    /// not matter. The settings and race exit placements open at 5 and 3 races and stay shut to a
    /// player who has paid. The last three depend on none of these.
    /// </summary>
    public static TheoryData<P, string?, int, bool, bool> Placements => new()
    {
        // placement, quest tag held, race.count, has paid, offered
        { P.energy, AdsManager.ADS_QUEST_TAG_ENERGY, 0, false, true },
        { P.energy, AdsManager.ADS_QUEST_TAG_SILVER, 0, false, false },
        { P.energy, null, 0, false, false },
        { P.silver, AdsManager.ADS_QUEST_TAG_SILVER, 0, true, true },
        { P.nitro, AdsManager.ADS_QUEST_TAG_NITRO, 0, false, true },
        { P.racingfuel, AdsManager.ADS_QUEST_TAG_FUEL, 0, false, true },
        { P.racingfuel, AdsManager.ADS_QUEST_TAG_NITRO, 0, false, false },
        { P.settingsClose, null, 4, false, false },
        { P.settingsClose, null, 5, false, true },
        { P.settingsClose, null, 50, true, false },
        { P.raceExit, null, 2, false, false },
        { P.raceExit, null, 3, false, true },
        { P.raceExit, null, 30, true, false },
        { P.activity, null, 0, true, true },
        { P.partinstall, null, 0, true, true },
        { P.casino, null, 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placement_is_offered_by_its_quest_its_race_count_and_whether_the_player_paid(P placement, string? tag, int races, bool paid, bool offered)
    {
        // Pins the race exit threshold, so that the rows with 2 and 3 races lie on either side of
        // it.
        AppConfig.ADS_RACE_EXIT_RACES_COUNT = 3;
        mAds.WaitForAds();
        // Without an ad tag the player still has a quest, so a refusal comes from the missing tag
        // and not from an empty quest list.
        mAds.Quests(tag is null ? ["daily_race"] : [tag]);
        mAds.Variable("race.count", races);
        mAds.Variable("_hasPayed", paid ? 1 : 0);
        Assert.Equal(offered, AdsManager.AdIsReady(placement));
    }

    [Fact]
    public void Without_quests_or_a_loaded_interstitial_nothing_is_offered_and_without_a_manager_the_caller_still_hears_no()
    {
        mAds.Variable("race.count", 10);
        Assert.False(AdsManager.AdIsReady(P.energy));
        mAds.Until(() => AdsManager.instance?.currentAdsProvider is not null, "the provider");
        // The provider exists before its interstitial has loaded, and a provider alone is not
        // enough for this placement.
        Assert.False(AdsManager.AdIsReady(P.activity));

        // With the manager gone ShowAd still has to call back, and at once: no step follows before
        // the answer is checked.
        EngineObject.Destroy(mAds.Manager.SceneObject);
        mAds.Steps(1);
        bool? heard = null;
        AdsManager.ShowAd(P.casino, ok => heard = ok);
        Assert.False(heard);
    }

    /// <summary>
    /// The view being watched is the one that counts: 4 before makes it the fifth and fires that
    /// milestone. 41 and 8 views match none.
    /// </summary>
    [Theory]
    [InlineData(0, AppEventNames.ADS_VIEWS_COUNT_1)]
    [InlineData(4, AppEventNames.ADS_VIEWS_COUNT_5)]
    [InlineData(9, AppEventNames.ADS_VIEWS_COUNT_10)]
    [InlineData(19, AppEventNames.ADS_VIEWS_COUNT_20)]
    [InlineData(39, AppEventNames.ADS_VIEWS_COUNT_40)]
    [InlineData(40, null)]
    [InlineData(7, null)]
    public void A_watched_ad_counts_a_view_and_fires_its_milestone_to_facebook_and_the_cloud(int viewsBefore, string? milestone)
    {
        Preferences.SetInt(AdsManager.ADS_VIEWS_COUNT_PLAYER_PREFS, viewsBefore);
        mAds.WaitForAds();
        // Facebook starts up separately from the ads, so the test waits for it before causing an
        // event it should receive.
        mAds.Until(() => mAds.Sdks.Facebook.IsInitialized, "facebook");

        Assert.True(mAds.Show(P.casino));
        mAds.Steps(3);

        Assert.Equal(viewsBefore + 1, Preferences.GetInt(AdsManager.ADS_VIEWS_COUNT_PLAYER_PREFS));
        var names = mAds.Sdks.Facebook.AppEvents.Select(e => e.Name).ToArray();
        var cloud = mAds.Sdks.CloudAnalytics.Events.Select(e => e.Name).ToArray();
        Assert.Equal(milestone is null ? [] : [milestone], names);
        // Both services must get the same events in the same order, including none at all.
        Assert.Equal(names, cloud);
        Assert.All(mAds.Sdks.Facebook.AppEvents, e => Assert.Equal(1f, e.ValueToSum));
    }

    [Fact]
    public void A_second_ad_asked_for_while_one_runs_is_refused_at_once()
    {
        mAds.WaitForAds();
        bool? first = null;
        bool? second = null;
        AdsManager.ShowAd(P.casino, ok => first = ok);
        // Refused without a step in between, while the first ad has not answered yet; the refusal
        // must not disturb the first ad either.
        AdsManager.ShowAd(P.activity, ok => second = ok);
        Assert.False(second);
        Assert.Null(first);
        mAds.Until(() => first.HasValue, "the first ad");
        Assert.True(first);
        Assert.Single(mAds.Viewer.Played);
    }

    /// <summary>
    /// The delay runs from the close: 0.05 s and 0.15 s fall inside the 0.2 s allowed, 0.5 s does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(0.05, true)]
    [InlineData(0.15, true)]
    [InlineData(0.5, false)]
    public void A_reward_that_comes_within_a_fifth_of_a_second_after_the_close_still_counts(double rewardDelay, bool watched)
    {
        mAds.Sdks.Ads.RewardDelaySeconds = rewardDelay;
        mAds.WaitForAds();
        Assert.Equal(watched, mAds.Show(P.partinstall));
    }

    [Fact]
    public void A_quest_placement_with_no_video_loaded_says_so_and_answers_no_once_the_message_is_closed()
    {
        mAds.Sdks.Ads.HasFill = false;
        mAds.Quests(AdsManager.ADS_QUEST_TAG_ENERGY);
        mAds.Until(() => AdsManager.instance?.currentAdsProvider is not null, "the provider");
        // A quest placement is on offer even with no video loaded; the lack is told only when the
        // ad is asked for.
        Assert.True(AdsManager.AdIsReady(P.energy));

        bool? result = null;
        AdsManager.ShowAd(P.energy, ok => result = ok);
        mAds.Until(() => mAds.Messages.IsShown, "the not-ready message");
        // The answer waits for the player to close the message, however many steps pass.
        mAds.Steps(5);
        Assert.Null(result);
        mAds.Messages.Hide();
        mAds.Until(() => result.HasValue, "the answer");
        Assert.False(result);
        // The manager must be free again after the failed try, or it would refuse later ads.
        Assert.False(mAds.Manager.nowShow);
        Assert.Empty(mAds.Viewer.Played);
    }

    /// <summary>
    /// Only the second row meets every condition. The others differ from it in one thing each: a
    /// race too few, a payment, an open chat, or a social network action in progress.
    /// </summary>
    [Theory]
    [InlineData(4, false, false, false, false)]
    [InlineData(5, false, false, false, true)]
    [InlineData(5, true, false, false, false)]
    [InlineData(5, false, true, false, false)]
    [InlineData(5, false, false, true, false)]
    public void Coming_back_to_the_game_shows_an_interstitial_to_a_player_of_five_races_who_never_paid(int races, bool paid, bool chatShown, bool viral, bool shown)
    {
        mAds.WaitForAds();
        mAds.Variable("race.count", races);
        mAds.Variable("_hasPayed", paid ? 1 : 0);
        UIChat.IsShown = chatShown;
        if (viral)
        {
            Velkor.Social.SocialNetwork.mProvider = new AppEventsTests.ViewerProvider(Velkor.Social.SocialNetworkType.VKONTAKTE, "77") { IsViralProcessActive = true };
        }

        mAds.Host.SetFocus(false);
        mAds.Steps(1);
        mAds.Host.SetFocus(true);
        // Twenty steps are 0.4 s, enough for an ad of 0.1 s to start and finish.
        mAds.Steps(20);
        Assert.Equal(shown ? 1 : 0, mAds.Viewer.Played.Count(p => p.Kind == Sdk.Ads.AdKind.Interstitial));
        // The flag must be down after the return in every case, including the one with the social
        // action.
        Assert.False(mAds.Manager.isViralUnfocused);
    }

    [Fact]
    public void A_failed_interstitial_load_is_tried_again_later_and_later()
    {
        mAds.Sdks.Ads.HasFill = false;
        mAds.Sdks.Ads.LoadSeconds = 0.01;
        mAds.Host.FrameDelta = 0.1;
        // 300 steps of 0.1 s make 30 s. Tries come at about 0, 2, 6, 14 and 30 s; the last falls
        // on the edge, so 4 or 5 are accepted.
        mAds.Steps(300);
        var loads = mAds.Sdks.Ads.Log.Calls.Count(c => c.Method == "LoadInterstitial");
        // 30 s of game time: waits of 2, 4, 8 and 16 s
        Assert.InRange(loads, 4, 5);
        // The wait doubles with each failure and is capped at 300 s: the ninth would be 512 s, and
        // the fortieth must not overflow.
        Assert.Equal([2f, 4f, 8f, 16f, 300f, 300f], new[] { 1, 2, 3, 4, 9, 40 }.Select(MediationAdsVideo_Interstitial.ReloadDelay));
    }
}
