/*
 * Drives the reward windows and their dialogs on a headless host: daily bonus, rating prompt, VIP
 * prices, wallet, sale flag, starter pack, badges, quests and new levels. The constructor builds
 * the window tree once for each test; a test then sets static state such as the login or provider,
 * raises a game event or calls a window directly, and steps frames by hand. Results are read from
 * labels, active flags and recorded posts. State must be set before the event that reads it, and
 * time passes as FrameDelta multiplied by the steps taken.
 */
using System.Xml;
using Engine;
using Game.Tests.Reply;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Rewards;

/// <summary>The reward windows of "Main" and the dialogs they open, on a headless host.</summary>
public sealed class RewardWindowsTests : IDisposable
{
    /// <summary>
    /// At 0.05 seconds a frame, Step(20) stands for one second of play; timer tests change the
    /// value as they go.
    /// </summary>
    private readonly HeadlessHost mHost = new() { FrameDelta = 0.05 };
    /// <summary>
    /// Each test instance gets a folder of its own, so data saved by one test cannot reach another
    /// through the disk.
    /// </summary>
    private readonly string mData = Directory.CreateTempSubdirectory("rewards-").FullName;

    public RewardWindowsTests()
    {
        // The data folder is redirected and the texts loaded before any window is built, so that
        // building already sees both.
        Application.DataDirectoryOverride = mData;
        LocaleManager.SetLocaleData(
            "MONEY_RUR=RUR\nMONEY_EUR=EUR\nPREMIUM_WINDOW_PRICE_0=10\nPREMIUM_WINDOW_PRICE_1=25\nPREMIUM_WINDOW_PRICE_2=60\n"
            + "USER_LEVEL_REACHED_POST_TEXT=Level %level% %game_url%\nURL_GAME_VK=vk.test\nAN_BUY_WIN_AMOUNT_RUR_1_FIRST=20 000\nAN_BUY_WIN_AMOUNT_RUR_1=10 000\n"
            + "RATE_APP_URL_ANDROID=https://store.test/app");
        var ui = UIRoot.Create("UI");
        // The reward windows are attached to the same UI root as the main ones, which is why the
        // root comes first. Two frames then pass before a test looks at anything.
        MainWindows.Build(ui, new SceneObject("Root").AddComponent<Root>());
        RewardWindows.Build(ui.SceneObject);
        mHost.Step(2);
    }

    public void Dispose()
    {
        mHost.Dispose();
        // Deletes recursively, since tests may leave files in the folder, and only after the host
        // has been shut down.
        Directory.Delete(mData, true);
    }

    /// <summary>
    /// The null-forgiving mark hides a missing component from the compiler; the test then fails
    /// where it first uses the result.
    /// </summary>
    private static T Find<T>()
        where T : Component => EngineObject.FindObjectOfType<T>()!;

    /// <summary>
    /// With both amounts at 0 the text is the EUR one for 0, so EUR is the fallback and not a sign
    /// that EUR was credited.
    /// </summary>
    [Theory]
    [InlineData(1000f, 5f, "RUR")]
    [InlineData(0f, 5f, "EUR")]
    [InlineData(0f, 0f, "EUR")]
    public void The_daily_bonus_shows_the_RUR_credited_or_else_the_EUR(float ru, float eu, string currency)
    {
        var text = UIDailyBonus.BonusText(new DC_UserDailyMoney { amountRU = ru, amountEU = eu });
        Assert.Equal(currency == "RUR" ? TextUtil.GetPriceInt((int)ru) : TextUtil.GetPriceEUR((int)eu), text);
    }

    [Fact]
    public void One_daily_bonus_opens_the_window_once_however_often_the_garage_shows()
    {
        var daily = Find<UIDailyBonus>();
        // The event carries no data; the window takes the bonus from this static field, so the
        // field has to be filled first.
        UIDailyBonus.userDailyMoney = new DC_UserDailyMoney { day = 3, amountRU = 1500 };
        GameEventDispatcher.GameEvent(ClientEvent.ResponseDailyMoney);
        Assert.True(daily.IsShown);
        Assert.Equal([3], daily.days.Where(d => d.SceneObject.ActiveSelf).Select(d => d.dayID));
        daily.Hide();
        // The bonus was used up by the first showing, so entering the front view again, even
        // twice, must not reopen the window.
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        Assert.False(daily.IsShown);

        // the next day's message, in play, shows again
        UIDailyBonus.userDailyMoney = new DC_UserDailyMoney { day = 4, amountEU = 2 };
        GameEventDispatcher.GameEvent(ClientEvent.ResponseDailyMoney);
        Assert.True(daily.IsShown);
        // Showing the bonus clears the field, which leaves nothing for a later event to show.
        Assert.Null(UIDailyBonus.userDailyMoney);
    }

    [Fact]
    public void The_rate_prompt_opens_once_a_run_waits_out_a_race_and_never_returns_after_an_answer()
    {
        // The two scenes have empty loaders; they exist so that the prompt can be asked for once
        // in a race and once outside it.
        SceneManager.Register("RaceProbe", _ => { });
        SceneManager.Register("GarageProbe", _ => { });
        SceneManager.LoadScene("RaceProbe");
        mHost.Step();
        RateGameWindow.Show();
        mHost.Step();
        Assert.Null(EngineObject.FindObjectOfType<RateGameWindow>());
        // During the race no window appears, but one callback waits under the main scene's key.
        Assert.Single(SceneLoader.mCallbacks![SceneLoader.SCENE_MAIN]);

        SceneManager.LoadScene("GarageProbe");
        mHost.Step();
        // The test runs the waiting callback itself, in place of the scene loader.
        SceneLoader.mCallbacks[SceneLoader.SCENE_MAIN][0]();
        mHost.Step();
        Assert.Single(EngineObject.FindObjectsOfType<RateGameWindow>());
        // A second request in the same run must not add another window beside the open one.
        RateGameWindow.Show();
        mHost.Step();
        Assert.Single(EngineObject.FindObjectsOfType<RateGameWindow>());

        var opened = new List<Uri>();
        // Addresses are collected in a list, so the test opens no browser.
        Application.UrlOpener = opened.Add;
        Find<RateGameWindow>().GoRate();
        Assert.Equal(["https://store.test/app"], opened.Select(u => u.AbsoluteUri));
        Assert.Equal(1, Preferences.GetInt(RateGameWindow.RATE_GAME_PERFORMED));
        // Clearing the session flag leaves the saved answer as the one thing that can hold the
        // prompt back. The twenty frames below give a late window a full second to appear.
        RateGameWindow.mDontShowThisGameSession = false;
        RateGameWindow.Show();
        mHost.Step(20);
        Assert.Null(EngineObject.FindObjectOfType<RateGameWindow>());
    }

    /// <summary>
    /// Accepted are http, https and market addresses. A file path, another scheme, an empty text
    /// and a locale key that was never translated are refused, so a missing translation opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("https://play.google.com/store/apps/details?id=x", true)]
    [InlineData("http://example.test/rate", true)]
    [InlineData("market://details?id=x", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("RATE_APP_URL_ANDROID", false)]
    [InlineData("", false)]
    public void The_rate_prompt_opens_only_a_web_or_store_address(string text, bool opens) =>
        Assert.Equal(opens, RateGameWindow.IsStoreAddress(text, out _));

    /// <summary>
    /// The fallback to the locale prices 10, 25 and 60 differs by period. In the second row a first
    /// price of -1 is passed through as it is; in the third, -1 and -4 for the later periods are
    /// replaced by 25 and 60.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 5, 7, "10 25 60")]
    [InlineData(true, -1, 5, 7, "-1 5 7")]
    [InlineData(true, 3, -1, -4, "3 25 60")]
    public void VIP_periods_take_the_calendar_price_or_the_games_own(bool inCalendar, int p0, int p1, int p2, string prices)
    {
        var calendar = new DC_Calendar();
        if (inCalendar)
        {
            calendar.SetData(new ExpandoObject
            {
                ["list"] = new List<object?> { new ExpandoObject { ["type"] = "premium.price", ["id"] = 7, ["params"] = new ExpandoObject { ["price0"] = p0, ["price1"] = p1, ["price2"] = p2 } } },
            });
        }

        Assert.Equal(prices, string.Join(" ", new[] { "0", "1", "2" }.Select(p => UIVipPeriod.Price(p, calendar))));
        if (inCalendar)
        {
            // a period the window has no card for names no price
            Assert.Null(UIVipPeriod.Price("9", calendar));
        }
    }

    /// <summary>
    /// The number is made of 200 for RUR or 100 for EUR, plus the row, plus 1000 until the player
    /// has paid: RUR row 1 gives 1201 before and EUR row 1 gives 101 after. The text key gets
    /// _FIRST under the same condition.
    /// </summary>
    [Theory]
    [InlineData("RUR", 1, false, 1201, "AN_BUY_WIN_AMOUNT_RUR_1_FIRST")]
    [InlineData("EUR", 6, false, 1106, "AN_BUY_WIN_AMOUNT_EUR_6_FIRST")]
    [InlineData("RUR", 3, true, 203, "AN_BUY_WIN_AMOUNT_RUR_3")]
    [InlineData("EUR", 1, true, 101, "AN_BUY_WIN_AMOUNT_EUR_1")]
    public void Wallet_rows_sell_the_first_purchase_packs_until_the_player_has_paid(string type, int row, bool paid, int sku, string key)
    {
        Assert.Equal(sku, UIWalletItem.Sku(type, row, paid));
        Assert.Equal(key, UIWalletItem.AmountKey(type, row, paid));
    }

    [Fact]
    public void The_wallet_builds_twelve_rows_and_drops_the_banner_once_paid()
    {
        // The wallet reads the payment state from the login, so this must be set before the window
        // is shown.
        Response.userLogin = new DC_UserLogin { hasPayed = false };
        GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [true]);
        mHost.Step();
        var wallet = Find<UIWallet>();
        Assert.True(wallet.IsShown);
        Assert.True(wallet.isAutoShow);
        Assert.Equal(12, wallet.mButtons.Count);
        // The amount comes from the first-purchase text and the currency name from MONEY_RUR.
        Assert.Equal("20 000 RUR", wallet.mButtons[0].labelMoney!.Text);
        Assert.True(wallet.firstPaymentBar!.ActiveSelf);
        Assert.All(wallet.mButtons, b => Assert.True(b.iconSale!.ActiveSelf));

        Response.userLogin.hasPayed = true;
        // The rows already on screen were built for an unpaid player; Reinit builds them again
        // from the changed login.
        UIWallet.Reinit();
        mHost.Step();
        Assert.Equal(12, wallet.mButtons.Count);
        // The two roots together hold two children that are not rows, hence 14 - 2 = 12. Old rows
        // left behind by Reinit would raise the sum.
        Assert.Equal(12, wallet.rootRURItems!.ChildCount + wallet.rootEURItems!.ChildCount - 2);
        Assert.Equal([201, 202, 203, 204, 205, 206, 101, 102, 103, 104, 105, 106], wallet.mButtons.Select(b => b.sku));
        Assert.Equal("10 000 RUR", wallet.mButtons[0].labelMoney!.Text);
        Assert.False(wallet.firstPaymentBar.ActiveSelf);
        GameEventDispatcher.GameEvent(ClientEvent.WalletHide);
        Assert.False(wallet.IsShown);
    }

    [Fact]
    public void The_sale_flag_counts_five_minutes_once_however_many_calendars_come()
    {
        Response.userLogin = new DC_UserLogin { hasPayed = false };
        var icon = new SceneObject("Sale").AddComponent<TopPanelWalletSaleIcon>();
        icon.flag = new SceneObject("Flag");
        icon.labelTimer = UIFactory.AddLabel(icon.flag, string.Empty, 14, Color.White, 0);
        mHost.Step();
        Assert.Equal("05:00", icon.labelTimer.Text);
        // If each calendar message started a countdown of its own, the label would lose several
        // seconds for each one that passes.
        for (var i = 0; i < 5; i++)
        {
            GameEventDispatcher.GameEvent(ClientEvent.ResponseCalendarEvents, [new ExpandoObject()]);
        }

        mHost.FrameDelta = 0.1;
        // 12 frames of 0.1 make 1.2 seconds, so a single countdown has dropped by one, from 05:00
        // to 04:59.
        mHost.Step(12);
        Assert.Equal("04:59", icon.labelTimer.Text);
        // Longer frames shorten the wait: the 299 seconds left take about 600 steps, well below
        // the limit of 3000.
        mHost.FrameDelta = 0.5;
        Assert.True(mHost.StepUntil(() => icon.labelTimer.Text == "SALE", 3000), "still " + icon.labelTimer.Text);
        // Starting a purchase hides the flag and empties the label, even though the countdown has
        // already ended in "SALE".
        GameEventDispatcher.GameEvent(ClientEvent.WalletPurchaseInitiated);
        Assert.False(icon.flag.ActiveSelf);
        Assert.Equal(string.Empty, icon.labelTimer.Text);
    }

    /// <summary>
    /// 180 seconds are taken off: 3780 becomes 3600, one hour, and 181 becomes 1. Hours are not
    /// folded into days, so 90180 gives 25:00:00.
    /// </summary>
    [Theory]
    [InlineData(3780, "01:00:00")]
    [InlineData(181, "00:00:01")]
    [InlineData(90180, "25:00:00")]
    public void The_starter_pack_shows_three_minutes_less_than_the_server_counts(int serverSeconds, string shown)
    {
        StarterPackButton.ReadOffer(Quests(serverSeconds));
        Assert.True(StarterPackButton.mBeginnerPackAvailable);
        Assert.Equal(shown, StarterPackButton.FormatTime(StarterPackButton.mBeginnerPackTimeLeft));

        // a list without the offer leaves it standing
        StarterPackButton.ReadOffer(new DC_Quests { userQuests = [new DC_Quest { name = "other" }] });
        Assert.True(StarterPackButton.mBeginnerPackAvailable);
    }

    /// <summary>
    /// ReadOffer finds the offer by the starter_pack tag and takes its seconds from the variable of
    /// type timer.
    /// </summary>
    private static DC_Quests Quests(int seconds) => new()
    {
        userQuests = [new DC_Quest { tags = ["starter_pack"], vars = [new DC_QuestTask { type = "timer", value = seconds }] }],
    };

    [Fact]
    public void Two_starter_pack_buttons_count_the_offer_down_once_and_show_only_on_the_front_view()
    {
        var first = Find<StarterPackButton>();
        // Both buttons read the same static time left, so the copy shows whether each one also
        // subtracts from it.
        var second = Instantiate(first);
        mHost.Step();
        // The server's 190 seconds leave 10 on the button after the 180 are taken off.
        GameEventDispatcher.GameEvent(ClientEvent.ResponseQuestGet, [QuestReply(190)]);
        Assert.True(first.button!.ActiveSelf);
        // four seconds: counted twice, the offer would have lost about eight
        mHost.FrameDelta = 0.1;
        mHost.Step(40);
        // 10 less four seconds is 6, with up to one more allowed for frame rounding; a double
        // count would have left about 2.
        Assert.InRange(StarterPackButton.mBeginnerPackTimeLeft, 6, 7);
        Assert.Equal(first.txtTimer!.Text, second.txtTimer!.Text);

        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarShop]);
        Assert.False(first.button.ActiveSelf);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        Assert.True(first.button.ActiveSelf);
        // Twelve seconds outlast the 6 or 7 that remain, so the offer ends and the button goes,
        // although the front view is still showing.
        mHost.Step(120);
        Assert.False(StarterPackButton.mBeginnerPackAvailable);
        Assert.False(first.button.ActiveSelf);
    }

    /// <summary>
    /// Copies the button's parent object, not the button alone, and returns the button found inside
    /// the copy.
    /// </summary>
    private static StarterPackButton Instantiate(StarterPackButton button) =>
        EngineObject.Instantiate(button.SceneObject.Transform.Parent!.SceneObject)!.GetComponentInChildren<StarterPackButton>()!;

    /// <summary>
    /// The same offer as a loose object, the form in which the event delivers it; Quests builds the
    /// typed form for ReadOffer.
    /// </summary>
    private static ExpandoObject QuestReply(int seconds) => new()
    {
        ["userQuests"] = new List<object?>
        {
            new ExpandoObject
            {
                ["id"] = 1, ["name"] = "starter", ["tags"] = new List<object?> { "starter_pack" },
                ["vars"] = new List<object?> { new ExpandoObject { ["type"] = "timer", ["value"] = seconds } },
            },
        },
    };

    /// <summary>
    /// The index is the level less one, held within 0 to 2: level 5 gives 2 and level 0 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    public void A_badge_is_tinted_by_its_level(int level, int colour) => Assert.Equal(colour, AchievementReachedWindow.TintIndex(level));

    [Fact]
    public void The_badge_window_shows_the_badge_kind_and_its_tint()
    {
        // Level 5 lies above the three tints and must use the last one. The spaces around the
        // badge's stringID must not stop its icon from being found.
        var window = AchievementReachedWindow.Show(new ExpandoObject { ["id"] = 3, ["level"] = 5, ["name"] = "Racer", ["note"] = "Win races", ["stringID"] = " badge_wins " })!;
        Assert.Equal(("Racer", "Win races"), (window.txtSelectedBadgeName!.Text, window.txtSelectedBadgeNote!.Text));
        Assert.Equal(UISkin.IconStar, window.imgSelectedBadge!.SpriteName);
        Assert.Equal(window.colors[2], window.imgSelectedBadge.Color);
    }

    [Fact]
    public void Badge_pictures_come_from_the_pattern_or_from_the_entry_of_the_same_level()
    {
        SocialNetwork.Provider = new TestSocNetProvider(SocialNetworkType.VKONTAKTE);
        Global.WALL_POST_IMAGES_PATH = "http://img/";
        Global.postImagesConfig = Xml("<p><VK><achievements><pattern>%img_path%a_%ach_id%.png</pattern></achievements></VK></p>");
        Assert.Equal("http://img/a_7.png", AchievementReachedWindow.GetWallPostImage(7, 1, string.Empty));
        // A pattern has no level in it, so levels 1 and 3 of badge 7 share one picture.
        Assert.Equal("http://img/a_7.png", AchievementReachedWindow.GetWallPostImage(7, 3, string.Empty));
        Global.postImagesConfig = Xml("<p><VK><achievements><achievement id=\"7\" level=\"2\" big=\"b.png\">s.png</achievement></achievements></VK></p>");
        Assert.Equal("s.png", AchievementReachedWindow.GetWallPostImage(7, 2, string.Empty));
        Assert.Equal("b.png", AchievementReachedWindow.GetWallPostImage(7, 2, "big"));
        // Without a pattern both id and level must match; level 1 does not borrow the entry of
        // level 2.
        Assert.Equal(string.Empty, AchievementReachedWindow.GetWallPostImage(7, 1, string.Empty));
        Global.postImagesConfig = null;
        Assert.Equal(string.Empty, AchievementReachedWindow.GetWallPostImage(7, 2, string.Empty));
    }

    private static XmlElement Xml(string text)
    {
        // With no resolver the parser fetches nothing from outside the given text.
        var doc = new XmlDocument { XmlResolver = null };
        doc.LoadXml(text);
        return doc.DocumentElement!;
    }

    /// <summary>
    /// The order of the results decides, not the currency: 3 EUR listed before 500 RUR is the
    /// reward, and results that are not money are passed over.
    /// </summary>
    [Theory]
    [InlineData("part:1,moneyRU:500", "500 RUR")]
    [InlineData("moneyEU:3,moneyRU:500", "3 EUR")]
    [InlineData("part:1", "")]
    [InlineData("", "")]
    public void A_quest_reward_is_its_first_money_result(string results, string reward)
    {
        // Empty pieces are removed so that the empty row gives an empty list; otherwise reading
        // the value after the colon would throw.
        var list = results.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(r => (object?)new ExpandoObject { ["name"] = r.Split(':')[0], ["value"] = int.Parse(r.Split(':')[1], System.Globalization.CultureInfo.InvariantCulture) })
            .ToList();
        Assert.Equal(reward, QuestCompleteWindow.RewardText(new ExpandoObject { ["name"] = "Q", ["results"] = list }));
    }

    [Fact]
    public void The_quest_window_names_the_quest_and_its_reward_and_posts_it_once()
    {
        var provider = new TestSocNetProvider(SocialNetworkType.VKONTAKTE);
        SocialNetwork.Provider = provider;
        // Posting needs this shared toggle on, along with a provider and a picture configuration,
        // all set before the window is closed.
        Global.boast_checker_state = true;
        Global.postImagesConfig = Xml("<p><VK><quest_complete>%img_path%q.png</quest_complete></VK></p>");
        Global.WALL_POST_IMAGES_PATH = "http://img/";
        var quest = new ExpandoObject { ["name"] = "Street name", ["results"] = new List<object?> { new ExpandoObject { ["name"] = "moneyRU", ["value"] = 500 } } };
        var window = QuestCompleteWindow.Show(quest)!;
        // Inactive labels are searched too, so a hidden label is still found and its text
        // compared.
        string Label(string name) => window.SceneObject.GetComponentsInChildren<UILabel>(true).First(l => l.SceneObject.Name == name).Text;
        Assert.Equal(("Street name", "500 RUR"), (Label("Label QuestName"), Label("Label Reward Value")));
        window.OnButtonCloseClick();
        // The second close must add no post, as a repeated click would.
        window.OnButtonCloseClick();
        Assert.Equal(["http://img/q.png"], provider.Posts.Select(p => p.Image));

        // a quest without money empties both reward labels
        var bare = QuestCompleteWindow.Show(new ExpandoObject { ["name"] = "Join", ["results"] = new List<object?>() })!;
        Assert.Equal((string.Empty, string.Empty), (Text(bare, "Label Reward"), Text(bare, "Label Reward Value")));
        static string Text(QuestCompleteWindow w, string name) => w.SceneObject.GetComponentsInChildren<UILabel>(true).First(l => l.SceneObject.Name == name).Text;
    }

    /// <summary>
    /// Closing posts on VKONTAKTE with the toggle on. The other two networks post nothing even when
    /// the toggle is on.
    /// </summary>
    [Theory]
    [InlineData(SocialNetworkType.VKONTAKTE, true, 1)]
    [InlineData(SocialNetworkType.VKONTAKTE, false, 0)]
    [InlineData(SocialNetworkType.FACEBOOK, true, 0)]
    [InlineData(SocialNetworkType.PLATFORM_SOCIAL_API, true, 0)]
    public void A_new_level_posts_once_a_showing_and_only_where_posting_is_on(int network, bool toggle, int posts)
    {
        var provider = new TestSocNetProvider(network);
        SocialNetwork.Provider = provider;
        Global.boast_checker_state = toggle;
        Global.postImagesConfig = Xml("<p><VK><levelup>%img_path%l_%level%.png</levelup></VK></p>");
        Global.WALL_POST_IMAGES_PATH = "http://img/";
        var window = Find<UINewLevelWindow>();
        GameEventDispatcher.GameEvent(ClientEvent.ResponseUserLevel, [new ExpandoObject { ["level"] = 4, ["energy"] = 100, ["reputation"] = 900 }]);
        Assert.True(window.IsShown);
        // The share block is visible where posting is possible, whatever state the toggle is in.
        Assert.Equal(network == SocialNetworkType.VKONTAKTE, window.checkerBlock!.ActiveSelf);
        window.OnButtonCloseClick();
        window.OnButtonCloseClick();
        Assert.Equal(posts, provider.Posts.Count);
        if (posts > 0)
        {
            // %level% is filled in both the text and the picture path, and %game_url% from
            // URL_GAME_VK.
            Assert.Equal(("Level 4 vk.test", "http://img/l_4.png"), (provider.Posts[0].Text, provider.Posts[0].Image));
        }

        // the next level posts again; the toggle's last state carries over
        GameEventDispatcher.GameEvent(ClientEvent.ResponseUserLevel, [new ExpandoObject { ["level"] = 5 }]);
        Assert.Equal(toggle, window.toggleShare!.Value);
        window.OnButtonCloseClick();
        // Each showing allows one post, so two levels give 1 * 2 = 2, or 0 where nothing is
        // posted.
        Assert.Equal(posts * 2, provider.Posts.Count);
    }

    [Fact]
    public void Without_a_signed_in_network_no_window_posts()
    {
        SocialNetwork.Provider = null;
        Global.boast_checker_state = true;
        // With no provider, Close reports that nothing was posted even when asked to share, and
        // the player's stored choice stays on.
        Assert.False(WallPostRule.Close(true, null));
        Assert.True(Global.boast_checker_state);
    }
}
