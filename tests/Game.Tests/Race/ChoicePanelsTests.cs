/*
 * Runs the pool and challenge panels through the same route as the game: an event opens a panel, a
 * stake is picked from its list, and a distance button writes the choice into Global and starts
 * the race. Each test gets a fresh host, server facade and pair of panels from the constructor,
 * but Global, Request, GameState and the locale table are static, so the constructor points them
 * at this test's objects before the panels are built. Commands sent on the way are recorded by
 * name.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Utils;

namespace Game.Tests.Race;

/// <summary>The pool and challenge panels with their stake list, headless, with the commands they send recorded.</summary>
public sealed class ChoicePanelsTests : IDisposable
{
    private const string Texts = """
        MONEY_RUR=RUR
        MONEY_EUR=EUR
        BET_WIN_BET_FREE=Free race
        BET_WIN_BET_EUR_1=100
        BET_WIN_BET_RUR_2=500
        BET_WIN_BET_EUR_2=10
        BET_WIN_BET_RUR_3=1000
        BET_WIN_BET_EUR_3=25
        BET_WIN_BET_RUR_4=5000
        BET_WIN_BET_EUR_4=50
        """;

    private readonly HeadlessHost mHost = new();
    private readonly Server mFacade;
    private readonly UIRaceSelector mSelector;
    private readonly UIRaceChallenge mChallenge;

    public ChoicePanelsTests()
    {
        LocaleManager.SetLocaleData(Texts);
        mFacade = new Server(new ServerParameters { Host = "127.0.0.1", Port = 1, Locale = "en", NetworkType = 1 });
        Global.Server = mFacade;
        Request.Init(mFacade);
        // Keeps the command name and drops its arguments. The hook has to be in place before a
        // panel opens its list, or the popularity query would go unrecorded.
        GameState.Current.Request.Sent = (command, _) => Sent.Add(command);
        var root = UIRoot.Create();
        mSelector = RaceChoiceTemplate.BuildSelector(root.SceneObject);
        mChallenge = RaceChoiceTemplate.BuildChallenge(root.SceneObject);
        // One frame passes before a test body runs, so the panels are looked at after the host has
        // stepped them once.
        mHost.Step();
    }

    private List<string> Sent { get; } = [];

    public void Dispose()
    {
        mFacade.Disconnect();
        mHost.Dispose();
    }

    /// <summary>
    /// Rows come back in list order, so an index is a stake: 0 is the free race, 1 is 100 EUR, 2 is
    /// 500 RUR. The lookup is repeated at each call and needs a panel whose list has been built.
    /// </summary>
    private static UIRaceBetListItem[] Rows(UIRaceChoicePanel panel) =>
        panel.raceBetList!.rootItems!.SceneObject.GetComponentsInChildren<UIRaceBetListItem>();

    [Fact]
    public void Both_panels_start_closed_and_open_on_their_events()
    {
        Assert.False(mSelector.panel!.ActiveSelf);
        Assert.False(mChallenge.panel!.ActiveSelf);
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        Assert.True(mSelector.show && mSelector.panel.ActiveSelf);
        Assert.False(mChallenge.show);
    }

    [Fact]
    public void Opening_selects_the_free_race_and_402_m_at_once_starts_a_free_pool_race()
    {
        // Leftovers of an earlier challenge. A pool race must clear both, or it would be started
        // against the old user or as a championship race.
        Global.challenge_user_network_id = "left over";
        mFacade.Race.championship_challenge = true;
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        mHost.Step();
        Assert.Equal("Free race", mSelector.labelBetName!.Text);
        Assert.Equal(8, Rows(mSelector).Length);
        Assert.Equal(RaceBetItems.CURRENCY_FREE, mSelector.curBet!.betCurrency);

        mSelector.Race402();
        // Stake 0, not in EUR, short distance, no challenged user: the whole race mode is compared
        // at once so that a single stale field fails the test.
        Assert.Equal((0, false, false, ""), (Global.race_bet, Global.race_bet_eur, Global.race_distance_long, Global.challenge_user_network_id));
        Assert.True(mFacade.Race.Active);
        Assert.False(mFacade.Race.championship_challenge);
        Assert.False(mSelector.show);
        Assert.Equal(SceneLoader.SCENE_RACE, SceneLoader.sceneNameToLoad);
    }

    [Fact]
    public void A_chosen_stake_and_1600_m_set_the_race_mode()
    {
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        mSelector.ClickList();
        Assert.True(mSelector.raceBetList!.show);

        // the rows are copies of one template row: the pointer must reach the one it is on
        mHost.Step(60);
        // A real pointer click at the row's place, unlike the direct Select call in the challenge
        // test, so it also proves that hit testing tells the copied rows apart. The 60 frames
        // before it give the list time to slide in.
        Widgets.PointerClick.Click(mHost, Rows(mSelector)[1]);
        Assert.False(mSelector.raceBetList.show);
        Assert.Equal("100 EUR", mSelector.labelBetName!.Text);

        mSelector.Race1600();
        Assert.Equal((100, true, true), (Global.race_bet, Global.race_bet_eur, Global.race_distance_long));
    }

    [Fact]
    public void A_stake_chosen_while_the_panel_is_closed_changes_nothing()
    {
        var stake = new DC_BetItem("500 RUR", 0, 500, 1f, 1f, 1f, 1f);
        // The event reaches both panels at once, so each has to check that it is open. Without
        // that check a pick made in one panel would also change the other.
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelectBet, [stake]);
        Assert.Null(mSelector.curBet);
        Assert.Null(mChallenge.curBet);
    }

    [Fact]
    public void The_list_asks_for_popularity_and_fills_each_bar_from_the_reply()
    {
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        // Forgets whatever opening the panel sent, so the next assertion sees only what the list
        // itself asks for.
        Sent.Clear();
        mSelector.ClickList();
        Assert.Equal(["race.getCount"], Sent);

        var list = new ExpandoObject();
        list["100"] = 3;
        list["500"] = 5;
        var reply = new ExpandoObject();
        reply["type"] = "race.getCount";
        reply["list"] = list;
        GameEventDispatcher.GameEvent(ClientEvent.ResponseRaceGetCount, [reply]);
        var bars = Rows(mSelector).Select(r => (r.data!.bet, r.sliderRate!.Value)).ToArray();
        // Counts are matched by amount: 3 of five fills 0.6 and 5 fills the bar. The stakes that
        // the reply leaves out stay at 0.
        Assert.Equal([(0, 0f), (100, 0.6f), (500, 1f), (10, 0f), (1000, 0f), (25, 0f), (5000, 0f), (50, 0f)], bars);

        // closing the list again asks nothing
        mSelector.ClickList();
        // The click toggles the list. The count is still one because only the opening click sends
        // the query.
        Assert.Single(Sent);
    }

    [Fact]
    public void The_list_slides_its_clip_region_down_when_shown_and_back_when_hidden()
    {
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        var list = mSelector.raceBetList!;
        // 200 is the hidden position and -120 the shown one. The slide is animated over frames, so
        // each change is followed by 120 steps before the region is measured.
        Assert.Equal(200f, list.panel!.BaseClipRegion.Y, 1);
        list.Show();
        mHost.Step(120);
        Assert.Equal(-120f, list.panel.BaseClipRegion.Y, 1);
        GameEventDispatcher.GameEvent(ClientEvent.RaceBetListHide);
        mHost.Step(120);
        Assert.Equal(200f, list.panel.BaseClipRegion.Y, 1);
    }

    [Fact]
    public void A_challenge_names_the_user_and_the_stake()
    {
        var user = new DC_User("12345", "VK");
        GameEventDispatcher.GameEvent(ClientEvent.RaceChallenge, [user]);
        Assert.True(mChallenge.show);
        Assert.False(mSelector.show);
        Assert.Equal("Free race", mChallenge.labelBetName!.Text);
        // Picks 500 RUR by a direct call. The challenge panel is the open one, so the stake lands
        // there and its currency gives race_bet_eur false below.
        Rows(mChallenge)[2].Select();
        mChallenge.Race402();
        Assert.Equal(("12345", "VK"), (Global.challenge_user_network_id, Global.challenge_user_network_type));
        Assert.Equal((500, false, false), (Global.race_bet, Global.race_bet_eur, Global.race_distance_long));
        Assert.True(mFacade.Race.Active);
        Assert.Equal(SceneLoader.SCENE_RACE, SceneLoader.sceneNameToLoad);
    }

    [Fact]
    public void Opening_and_closing_pair_the_fader_that_a_click_does_not_close()
    {
        var seen = new List<(ClientEvent, object?)>();
        // The listener must exist before the panel opens, or the FaderShow event would be missed.
        new SceneObject("Listener").AddComponent<Recorder>().Seen = seen;
        GameEventDispatcher.GameEvent(ClientEvent.RaceSelector);
        mSelector.Hide();
        // The filter drops other events, such as the one that opened the panel, but keeps the
        // order. FaderShow carries false, which tells the fader that a click must not close it,
        // and hiding the panel closes the stake list before the fader goes.
        Assert.Equal([(ClientEvent.FaderShow, false), (ClientEvent.RaceBetListHide, null), (ClientEvent.FaderHide, null)],
            seen.Where(e => e.Item1 is ClientEvent.FaderShow or ClientEvent.FaderHide or ClientEvent.RaceBetListHide));
        // Hide does not have to switch the object off at once, so frames are run before the panel
        // is expected to be inactive.
        mHost.Step(60);
        Assert.False(mSelector.panel!.ActiveSelf);
    }

    /// <summary>
    /// The amount counts only if it parses: "many EUR" yields neither a stake nor the EUR flag, the
    /// same result as text without a currency, an empty text or null.
    /// </summary>
    [Theory]
    [InlineData("250 EUR", 250, true)]
    [InlineData("1000 RUR", 1000, false)]
    [InlineData("Спонсорский", 0, false)]
    [InlineData("many EUR", 0, false)]
    [InlineData("", 0, false)]
    [InlineData(null, 0, false)]
    public void The_old_stake_window_reads_the_amount_before_its_currency(string? value, int bet, bool eur) =>
        Assert.Equal((bet, eur), RaceBetWindow.ParseStake(value));

    private sealed class Recorder : GameEvent
    {
        public List<(ClientEvent, object?)>? Seen;

        /// <summary>
        /// Keeps just the first argument, and null for an event without arguments, so that the
        /// expected list can be written as plain pairs.
        /// </summary>
        public override void OnGameEvent(ClientEvent eName, object[]? args) =>
            Seen?.Add((eName, args is { Length: > 0 } ? args[0] : null));
    }
}
