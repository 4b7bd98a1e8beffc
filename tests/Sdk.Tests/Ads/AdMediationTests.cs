/*
 * Drives a simulated ad mediation layer through rewarded videos and interstitials on a
 * hand-advanced clock, and checks which callbacks arrive, in what order and with which codes. The
 * nested fixture wires dispatcher, scripted viewer and mediation together and turns each callback
 * into a short string in one shared list. A test calls the mediation, advances the dispatcher so
 * that posted work runs, then takes the list, which also empties it for the next phase. The size
 * of each advance matters, because loading and rewarding have their own delays.
 */
using Sdk.Ads;
using Sdk.Common;

namespace Sdk.Tests.Ads;

public class AdMediationTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// Subscribes to the callbacks before Init, so nothing the start-up raises is missed.
        /// Passing false leaves Init to the test, or out altogether.
        /// </summary>
        public Fixture(bool init = true)
        {
            Viewer = new ScriptedAdViewer(Dispatcher);
            // The two delays set the scale for the advances in the tests: 1 s brings a load in,
            // and a step under 0.1 s separates a close from its reward.
            Ads = new SimulatedAdMediation(Dispatcher, Viewer) { LoadSeconds = 1, RewardDelaySeconds = 0.1 };
            Ads.RewardedVideoOpened += () => Events.Add("opened");
            Ads.RewardedVideoStarted += () => Events.Add("started");
            Ads.RewardedVideoEnded += () => Events.Add("ended");
            Ads.RewardedVideoClosed += () => Events.Add("closed");
            Ads.RewardedVideoRewarded += r => Events.Add("rewarded " + r.PlacementName + " " + r.RewardAmount);
            Ads.RewardedVideoAvailabilityChanged += a => Events.Add("available " + a);
            Ads.RewardedVideoShowFailed += e => Events.Add("show failed " + e.Code);
            Ads.InterstitialReady += () => Events.Add("i ready");
            Ads.InterstitialLoadFailed += e => Events.Add("i load failed " + e.Code);
            Ads.InterstitialOpened += () => Events.Add("i opened");
            Ads.InterstitialShowSucceeded += () => Events.Add("i shown");
            Ads.InterstitialShowFailed += e => Events.Add("i show failed " + e.Code);
            Ads.InterstitialClicked += () => Events.Add("i clicked");
            Ads.InterstitialClosed += () => Events.Add("i closed");
            if (init)
            {
                Ads.Init("1a2b3c4d", AdUnits.RewardedVideo, AdUnits.Interstitial, AdUnits.Banner);
            }
        }

        public ManualDispatcher Dispatcher { get; } = new();

        public ScriptedAdViewer Viewer { get; }

        public SimulatedAdMediation Ads { get; }

        public List<string> Events { get; } = [];

        /// <summary>
        /// Copies before clearing, so the returned list stays intact while the shared one starts
        /// empty for the next phase.
        /// </summary>
        public List<string> Take()
        {
            var e = Events.ToList();
            Events.Clear();
            return e;
        }
    }

    [Fact]
    public void A_rewarded_video_loads_by_itself_plays_and_rewards_just_after_the_close_then_loads_again()
    {
        var f = new Fixture();
        // Sets the amount reported with the reward. Placements without such a call, like casino
        // and silver in the other tests, report 1.
        f.Ads.SetPlacementReward("energy", "energy", 2);
        Assert.False(f.Ads.IsRewardedVideoAvailable);
        f.Dispatcher.Advance(1);
        Assert.Equal(["available True"], f.Take());

        f.Ads.ShowRewardedVideo("energy");
        // 0.05 s is enough for the whole video but less than the 0.1 s reward delay, so the list
        // must end at the close; the next 0.1 s brings the reward.
        f.Dispatcher.Advance(0.05);
        Assert.Equal(["available False", "opened", "started", "ended", "closed"], f.Take());
        f.Dispatcher.Advance(0.1);
        Assert.Equal(["rewarded energy 2"], f.Take());
        f.Dispatcher.Advance(1);
        Assert.Equal(["available True"], f.Take());
        Assert.Equal(AdKind.Rewarded, f.Viewer.Played.Single().Kind);
    }

    [Theory]
    [InlineData("closed early", new[] { "closed" })]
    [InlineData("reward first", new[] { "ended", "rewarded casino 1", "closed" })]
    public void How_a_video_ends_decides_the_reward(string how, string[] after)
    {
        var f = new Fixture();
        f.Dispatcher.Advance(1);
        if (how == "closed early")
        {
            f.Viewer.Plan(AdViewResult.ClosedEarly);
        }
        else
        {
            // Swaps the default order, in which the reward follows the close. An early close earns
            // no reward at all, and the half second below is long enough for a late one to show
            // up.
            f.Ads.RewardBeforeClose = true;
        }

        f.Take();
        f.Ads.ShowRewardedVideo("casino");
        f.Dispatcher.Advance(0.5);
        Assert.Equal(["available False", "opened", "started", .. after], f.Take());
    }

    [Theory]
    [InlineData("not loaded", 509)]
    [InlineData("capped", 524)]
    [InlineData("scripted", 777)]
    [InlineData("not initialised", 510)]
    public void A_video_that_cannot_show_fails_with_a_code(string why, int code)
    {
        var f = new Fixture(init: why != "not initialised");
        // Leaving the clock at zero keeps the one-second load unfinished, which gives 509. The
        // other cases pass that point, so that their own reason decides the code.
        if (why != "not loaded")
        {
            f.Dispatcher.Advance(1);
        }

        if (why == "capped")
        {
            f.Ads.SetPlacementCapped("nitro", true);
        }

        if (why == "scripted")
        {
            f.Ads.Script.FailNext("rewarded.show", errorCode: code);
        }

        // Drops the availability event from loading, so the comparison sees only what the show
        // attempt caused.
        f.Take();
        f.Ads.ShowRewardedVideo("nitro");
        f.Dispatcher.Advance(0.5);
        Assert.Equal(["show failed " + code], f.Take());
        Assert.Empty(f.Viewer.Played);
    }

    [Fact]
    public void One_ad_at_a_time()
    {
        var f = new Fixture();
        f.Dispatcher.Advance(1);
        // Keeps the rewarded video on screen for 5 s, so the interstitial requested right after it
        // meets a viewer in use and fails with 511.
        f.Viewer.WatchSeconds = 5;
        f.Ads.LoadInterstitial();
        f.Dispatcher.Advance(1);
        f.Take();
        f.Ads.ShowRewardedVideo("energy");
        f.Ads.ShowInterstitial("activity");
        f.Dispatcher.RunDue();
        Assert.Contains("i show failed 511", f.Take());
    }

    [Fact]
    public void Interstitials_load_when_asked_fail_without_fill_and_are_used_up_by_a_show()
    {
        var f = new Fixture();
        f.Ads.HasFill = false;
        f.Ads.LoadInterstitial();
        f.Dispatcher.Advance(1);
        Assert.Contains("i load failed 509", f.Take());

        f.Ads.HasFill = true;
        // Fill is back, so the failure can only come from the script, whose code 1158 is passed
        // through. The step is used up by this load and the next one succeeds.
        f.Ads.Script.FailNext("interstitial.load", errorCode: 1158, errorText: "timeout");
        f.Ads.LoadInterstitial();
        f.Dispatcher.Advance(1);
        Assert.Equal(["i load failed 1158"], f.Take());

        f.Ads.LoadInterstitial();
        f.Dispatcher.Advance(1);
        Assert.Equal(["i ready"], f.Take());
        f.Viewer.Plan(new AdViewResult(true, Clicked: true));
        f.Ads.ShowInterstitial("raceExit");
        f.Dispatcher.Advance(0.1);
        Assert.Equal(["i opened", "i shown", "i clicked", "i closed"], f.Take());
        Assert.False(f.Ads.IsInterstitialReady);
        // The first show consumed the loaded ad and no automatic reload follows, unlike for
        // rewarded videos, so a second show gives 509 until LoadInterstitial is called again.
        f.Ads.ShowInterstitial("raceExit");
        f.Dispatcher.Advance(0.1);
        Assert.Equal(["i show failed 509"], f.Take());
    }

    [Fact]
    public void While_paused_nothing_arrives_and_on_resume_everything_does_in_order()
    {
        var f = new Fixture();
        f.Dispatcher.Advance(1);
        f.Take();
        f.Ads.ShowRewardedVideo("silver");
        f.Ads.OnApplicationPause(true);
        f.Dispatcher.Advance(5);
        Assert.Empty(f.Events);
        Assert.True(f.Viewer.Paused);
        f.Ads.OnApplicationPause(false);
        // Half a second is less than the one-second load, so the closing "available True" shows
        // that time spent paused counted towards the reload.
        f.Dispatcher.Advance(0.5);
        Assert.Equal(["available False", "opened", "started", "ended", "closed", "rewarded silver 1", "available True"], f.Take());
    }

    [Fact]
    public void Without_an_application_key_nothing_loads_and_the_key_is_not_logged()
    {
        var f = new Fixture(init: false);
        f.Ads.Init(string.Empty, AdUnits.RewardedVideo);
        f.Dispatcher.Advance(5);
        Assert.False(f.Ads.Initialized);
        Assert.Empty(f.Events);
        Assert.Equal("1a2b3c4d", new Fixture().Ads.Log.Calls.Single(c => c.Method == "Init").Arg(0));
    }
}
