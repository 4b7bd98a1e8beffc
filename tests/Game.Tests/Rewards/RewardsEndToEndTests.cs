/*
 * Plays the reward screens against the local servers: each test signs in, prepares the server or
 * the store, acts through the screens' own methods and pumps frames until the result shows. The
 * constructor registers the scenes and starts the servers with a clock the fixture owns, so a test
 * can turn the day without waiting. A draw must be planned before the lever is pulled, since the
 * server's answer settles the symbols and the prize. Balances are read from Player.UserInfo before
 * and after an action and compared by difference, so no test depends on the starting sum.
 */
using Engine;
using Game.Tests.Signin;
using LocalServer;
using LocalServer.Game;
using Sdk;
using Velkor.Ravenbolt;

namespace Game.Tests.Rewards;

/// <summary>The slot machine, the daily bonus, VIP time and a new level, against the local servers.</summary>
public sealed class RewardsEndToEndTests : SigninFixture
{
    // indexes of the server's prize wheel
    private const int Nothing = 0;
    /// <summary>
    /// Passed to LotteryDraws.Plan, so it has to match the order of the server's wheel.
    /// </summary>
    private const int Reputation = 5;
    /// <summary>
    /// Pays 10 EUR, which is a net gain of 9 after the stake of 1 EUR.
    /// </summary>
    private const int TenEuro = 7;

    /// <summary>
    /// Kept here as well as handed to the server, so that setting Shift later moves the time of a
    /// server already running.
    /// </summary>
    private readonly ShiftedClock mClock = new();

    public RewardsEndToEndTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers(new LocalServersOptions { Game = new GameServerOptions { Clock = mClock } });
        // Fixes the step at a thirtieth of a second, so 30 pumped frames make one second of game
        // time.
        Host.FrameDelta = 1.0 / 30.0;
    }

    /// <summary>
    /// Waits for the player record as well as the garage's front view, because the tests read
    /// Player.UserInfo straight after this returns.
    /// </summary>
    private void SignIn()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null, 60), "the garage never came");
    }

    /// <summary>
    /// Searches the scene on each call. The result may be null before the lottery opens: Ready
    /// copes with that through its pattern, while other callers need the screen to be there.
    /// </summary>
    private static UILottery Machine() => EngineObject.FindObjectOfType<UILottery>()!;

    private static T Find<T>()
        where T : Component => EngineObject.FindObjectOfType<T>()!;

    /// <summary>
    /// Describes windows, machine and reels for the message of a failed wait. As an argument it is
    /// built after the pump has ended, even when the wait succeeded, so a machine must exist by
    /// then.
    /// </summary>
    private static string State() =>
        $"windows {string.Join(",", EngineObject.FindObjectsOfType<UILotteryWinWindow>(true).Select(w => w.IsShown + "/" + w.SceneObject.ActiveInHierarchy))} machines {EngineObject.FindObjectsOfType<UILottery>(true).Length} wait {Machine().wait} win {Machine().lotteryWin?.price} prize {Machine().prize?.type} tweens {string.Join(",", Machine().tweenSlots.Select(t => t.Enabled + ":" + t.TweenFactor))}";

    /// <summary>
    /// A missing machine, a spin under way or an unset gambleGet all count as not ready.
    /// </summary>
    private bool Ready() => Machine() is { wait: false, gambleGet: not null };

    // the screen asks for the player, the quests and the invitations, answered in that order: a
    // player record that lands after a pull would undo the pull's deduction on the screen
    private void OpenLottery()
    {
        Find<UIBottomPanel>().SelectLottery();
        // The invitations are the last of the three answers, so their log line shows that the
        // player record has landed too.
        Assert.True(Pump(() => EngineObject.FindObjectOfType<UILottery>() is { IsAlive: true } && Ready() && LogHas("[Response] friend.getEnergyInvites")), "no slot machine");
    }

    [Fact]
    public void The_slot_machine_pays_a_win_shows_a_loss_and_is_free_again_after_a_refusal()
    {
        SignIn();
        OpenLottery();
        // The base for the later sums: 1 less at the pull, 9 more after the 10 EUR prize, 8 more
        // after the second, lost stake.
        var startEU = Player.UserInfo!.moneyEU;

        // a win: four on every reel, the prize window, the money added
        Servers.Game.LotteryDraws.Plan(TenEuro);
        Machine().Lever1();
        // No frame is pumped since the pull, so the stake must leave the shown balance within the
        // call itself.
        Assert.Equal(startEU - 1, Player.UserInfo!.moneyEU);
        Assert.True(Machine().wait);
        // The window can be found while still hidden; the same reference later proves that the
        // loss did not open it.
        var window = Find<UILotteryWinWindow>();
        Assert.True(Pump(() => window.IsShown), "no prize window: " + State() + string.Join("\n", Log.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Text)));
        Assert.Equal(["icon4", "icon4", "icon4"], Machine().spriteSlots.Select(s => s.SpriteName));
        Assert.Equal("10 EUR", window.labelPrice!.Text);
        Assert.Equal(startEU + 9, Player.UserInfo!.moneyEU);
        window.OnButtonCloseClick();
        Assert.True(Pump(Ready), "the machine did not come back after the prize");

        // a loss: three different symbols and no window
        Servers.Game.LotteryDraws.Plan(Nothing);
        Machine().Lever1();
        Assert.True(Pump(() => Machine().lotteryWin is { price: "" }), "the empty draw never came");
        // Three distinct names mean that no two reels agree, so a mere pair fails here as well.
        Assert.Equal(3, Machine().spriteSlots.Select(s => s.SpriteName).Distinct().Count());
        Assert.True(Pump(Ready), "the machine did not come back after a loss");
        Assert.False(window.IsShown);
        Assert.True(Pump(() => Player.UserInfo!.moneyEU == startEU + 8), "the balance after two spins: " + Player.UserInfo!.moneyEU);

        // the free spin, then one more while the cooldown runs: the server refuses it and the machine is free again
        Assert.Equal(0f, Machine().timer);
        Servers.Game.LotteryDraws.Plan(Nothing);
        Machine().Lever2();
        // The timer was 0 before the pull, so a positive value shows that the free spin was used
        // and the cooldown has begun.
        Assert.True(Pump(() => Ready() && Machine().timer > 0f), "the free spin never came back");
        // Clears the cooldown on the screen only. The server still counts it, which is how the
        // second pull gets sent and then refused.
        Machine().timer = 0f;
        Machine().Lever2();
        Assert.True(Machine().wait);
        Assert.True(Pump(() => !Machine().wait), "a refused spin left the machine busy");
        Assert.True(Machine().slotsReady!.ActiveSelf);
    }

    [Fact]
    public void A_reputation_prize_that_brings_a_level_opens_the_new_level_window()
    {
        SignIn();
        var level = Find<UINewLevelWindow>();
        // Read before the reputation is raised, as both the limit set below and the expected level
        // are reckoned from it.
        var before = Player.UserInfo!.level;
        OpenLottery();

        // the player stands just short of the next level; one reputation prize takes it there
        var session = Servers.Game.Sessions.First(x => x.Player is not null);
        var data = Servers.Game.Data.For(session.Player!);
        // The record belongs to the running server, so it is changed and committed under its own
        // lock.
        lock (data.Lock)
        {
            // Leaves the player 50 points short. The prize has to be worth at least that, but too
            // little for two levels, as exactly before + 1 is expected.
            data.Reputation = LocalServer.Game.PlayerLevels.LimitOf(before + 1) - 50;
            Servers.Game.Data.Commit(data, "test");
        }

        Servers.Game.LotteryDraws.Plan(Reputation);
        Machine().Lever1();
        Assert.True(Pump(() => level.IsShown), "no new level with the reputation prize");
        Assert.Equal(before + 1, level.data!.level);
        Assert.Equal(level.data.level.ToString(System.Globalization.CultureInfo.InvariantCulture), level.labelLevel!.Text);
        Assert.Equal((level.data.reputation, level.data.energy), (Player.UserInfo!.reputation, Player.UserInfo.energy));
        // The level window comes first; the prize window is awaited once this one has been closed.
        level.OnButtonCloseClick();
        Assert.False(level.IsShown);
        Assert.True(Pump(() => Find<UILotteryWinWindow>().IsShown), "no prize window after the level");
        Find<UILotteryWinWindow>().OnButtonCloseClick();
        Assert.True(Pump(Ready), "the machine did not come back");
    }

    [Fact]
    public void The_next_days_bonus_shows_once_and_VIP_time_is_bought_at_the_cards_price()
    {
        SignIn();

        // a later run of the same player: the day turns while playing
        Global.Server!.Pers.JustRegistered = false;
        mClock.Shift += TimeSpan.FromDays(1);
        var daily = Find<UIDailyBonus>();
        // Makes the server look at the shifted clock now, so the new day is noticed before the
        // wait begins.
        Servers.Game.Tick();
        Assert.True(Pump(() => daily.IsShown), "no daily bonus window");
        Assert.Equal(TextUtil.GetPriceInt(1000), daily.labelBonus!.Text);
        Assert.Single(daily.days, d => d.SceneObject.ActiveSelf);
        // The day of registration is day 1, and the clock moved on by one day makes it 2.
        Assert.Equal(2, daily.days.Single(d => d.SceneObject.ActiveSelf).dayID);
        daily.Remove();

        // the garage's front view again opens nothing more
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        Assert.False(daily.IsShown);

        var eur = Player.UserInfo!.moneyEU;
        var vip = Find<UIVipWindow>();
        GameEventDispatcher.GameEvent(ClientEvent.VipDialogShow);
        Assert.True(vip.IsShown);
        // Reckoned from the player's own calendar, so the test holds whatever price that gives.
        var price = UIVipPeriod.Price("0", Player.instance!.calendar);
        Assert.Equal(price + " EUR", vip.vipPeriod1!.labelCardPrice!.Text);
        vip.Buy();
        Assert.False(vip.IsShown);
        Assert.True(Pump(() => Player.UserInfo!.premiumLeft > 0f), "no VIP time");
        Assert.Equal(eur - price, Player.UserInfo!.moneyEU);
    }

    [Fact]
    public void A_wallet_pack_shows_the_stores_price_and_its_purchase_is_confirmed_with_the_ordinary_packs_after_it()
    {
        // the simulated store keeps its purchases in the game's own data folder, gone with the test
        SdkServices.Current.Sdks = new SimulatedSdks(new SimulatedSdkOptions { DataFolder = Application.PersistentDataPath }).ToSet();
        SignIn();
        Assert.True(Pump(() => Wallet.Initialized), "the store never started");
        GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [false]);
        var wallet = Find<UIWallet>();
        Assert.True(wallet.IsShown);
        var row = wallet.mButtons.First(b => b.sku == 1203);
        Assert.Equal(Wallet.SkuPrices!["sku_money_1203"], row.labelVoice!.Text);

        var rur = Player.UserInfo!.moneyRU;
        row.Select();
        Assert.False(wallet.IsShown);
        // Waits for the window and the raised balance together, because the next check compares
        // the two.
        Assert.True(Pump(() => EngineObject.FindObjectOfType<BalanceIncreasedWindow>() is not null && Player.UserInfo!.moneyRU > rur, 40), "no confirmation of the money");
        Assert.Equal(Player.UserInfo!.moneyRU - rur, Digits(EngineObject.FindObjectOfType<BalanceIncreasedWindow>()!.labelMoneyRUR!.Text));
        // After the purchase the list holds the 200s before the 100s; pack 1203 is gone, and so is
        // the first payment bar.
        Assert.Equal([201, 202, 203, 204, 205, 206, 101, 102, 103, 104, 105, 106], wallet.mButtons.Select(b => b.sku));
        Assert.False(wallet.firstPaymentBar!.ActiveSelf);
    }

    /// <summary>
    /// Keeps the digits alone, so "1,000 RUR" gives 1000. A text without digits makes the parse
    /// throw.
    /// </summary>
    private static int Digits(string text) => int.Parse(new string(text.Where(char.IsAsciiDigit).ToArray()), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The real time moved on by a shift the test sets.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        /// <summary>
        /// Zero until a test sets it. It is added to the real time at each reading, so the clock
        /// goes on running from the shifted point.
        /// </summary>
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
    }
}
