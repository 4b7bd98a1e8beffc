/*
 * Covers what the client does once a server reply gets past the error check: which event it
 * raises, which requests it sends next and which state it keeps. Most tests push a record in with
 * f.Reply and then read f.Events, f.Commands or f.Sent. Several depend on what came before: pushes
 * are held until user.login, garage notices are muted between race.start and race.finished, and
 * purchase replies are explained by what the request remembered. The order of replies within a
 * test is therefore part of what it checks.
 */
using Game.Tests.Core;
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Reply;

public sealed class ResponseTableTests : IDisposable
{
    private readonly DispatcherFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Pairs a reply type with the event it must raise. A new reply that merely passes its record
    /// on can be covered by adding a row here.
    /// </summary>
    public static TheoryData<string, ClientEvent> Raising => new()
    {
        { "badge.get", ClientEvent.BadgeGet },
        { "chat.add", ClientEvent.ResponseChatAdd },
        { "chat.mute", ClientEvent.ResponseChatMute },
        { "chat.muted", ClientEvent.ResponseChatMuted },
        { "customize.getKey", ClientEvent.ResponseCustomizeGetKey },
        { "friend.getEnergyInvites", ClientEvent.ResponseFriendGetEnergyInvites },
        { "gamble.get", ClientEvent.ResponseGambleGet },
        { "gamble.roll", ClientEvent.ResponseGambleRoll },
        { "race.challenged", ClientEvent.ResponseRaceChallenged },
        { "race.getCount", ClientEvent.ResponseRaceGetCount },
        { "user.checkInactive", ClientEvent.ResponseUserCheckInactive },
        { "user.level", ClientEvent.ResponseUserLevel },
        { "user.list", ClientEvent.ResponseUserList },
        { "user.rating", ClientEvent.ResponseUserRating },
        { "quest.get", ClientEvent.ResponseQuestGet },
        { "garage.steal", ClientEvent.GarageStealSucceeded },
    };

    [Theory]
    [MemberData(nameof(Raising))]
    public void A_reply_is_raised_as_its_event_with_the_record(string type, ClientEvent kind)
    {
        f.Reply(("type", type), ("errorCode", "ok"));

        var args = Assert.Single(f.Events.Of(kind));
        // The first argument must be the reply record itself, recognised by its type, so listeners
        // can read all its fields.
        Assert.Equal(type, Assert.IsType<ExpandoObject>(args![0])["type"]);

        // a key answer also names its asker
        Assert.Equal(type == "customize.getKey" ? 2 : 1, args.Length);
    }

    [Theory]
    [InlineData("customize.buyMomentBonus", "user.info")]
    [InlineData("customize.resetMomentBonus", "user.info")]
    [InlineData("customize.setDisks", "user.info")]
    [InlineData("customize.setRPM", "user.info")]
    [InlineData("customize.setMaxSpeed", "user.info")]
    [InlineData("user.postWall", "user.info")]
    [InlineData("garage.install", "user.info")]
    [InlineData("garage.upgrade", "user.info")]
    [InlineData("premium.buy", "user.info")]
    [InlineData("shop.buyCarSlot", "user.info")]
    [InlineData("shop.sellCar", "user.info")]
    [InlineData("race.start", "user.info")]
    [InlineData("garage.steal", "user.info")]
    [InlineData("shop.unlock", "user.info shop.get")]
    [InlineData("user.setCurrentCar", "user.info shop.get")]
    [InlineData("quest.completed", "quest.get user.info")]
    [InlineData("garage.repair", "user.info")]
    [InlineData("user.setInfo", "")]
    [InlineData("race.finished", "")]
    [InlineData("tournament.unknown", "")]
    public void A_reply_sends_its_follow_up_requests(string type, string commands)
    {
        // Follow-ups are listed in sending order, separated by spaces. An empty string means none,
        // which also covers a type the table does not know: it must be ignored without an
        // exception.
        f.Reply(("type", type), ("errorCode", "ok"));

        Assert.Equal(commands, string.Join(" ", f.Commands));
    }

    [Fact]
    public void A_calendar_before_login_waits_and_only_the_newest_is_replayed()
    {
        // Two calendars arrive before any login. Nothing may be raised yet, and the second one
        // takes the place of the first in the buffer.
        f.Reply(("type", "calendar.events"), ("n", 1));
        f.Reply(("type", "calendar.events"), ("n", 2));
        Assert.Empty(f.Events.Of(ClientEvent.ResponseCalendarEvents));

        f.Reply(("type", "user.login"), ("errorCode", "ok"), ("id", 5), ("chatHost", "127.0.0.1"));

        // The inner Single proves there was one event and the outer one that it had one argument.
        // n is 2, so the older calendar was dropped and not queued.
        var replayed = Assert.IsType<ExpandoObject>(Assert.Single(Assert.Single(f.Events.Of(ClientEvent.ResponseCalendarEvents))!));
        Assert.Equal(2, replayed["n"]);
        Assert.Empty(f.Response.bufferCommands);
        Assert.Equal(5, Response.userLogin!.id);

        // Once logged in there is no buffering, so this one is raised at once and brings the total
        // to two.
        f.Reply(("type", "calendar.events"), ("n", 3));
        Assert.Equal(2, f.Events.Of(ClientEvent.ResponseCalendarEvents).Count());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Daily_money_before_login_is_replayed_by_a_login_with_a_count_unless_ignored(bool ignored, int raised)
    {
        // Set before the push and the login, so the flag is in force at both steps where the bonus
        // could be shown.
        Global.ignore_daily_bonus = ignored;
        f.Reply(("type", "user.dailyMoney"), ("day", 2));

        f.Reply(("type", "user.login"), ("errorCode", "ok"), ("tutorialStage", 1), ("loginCount", 3));

        Assert.Equal(raised, f.Events.Of(ClientEvent.ResponseDailyMoney).Count());
        Assert.Equal(ignored ? null : UIDailyBonus.userDailyMoney, UIDailyBonus.userDailyMoney);
        // The login reply also starts loading the catalogue, with one shop.get that carries no
        // group and so has no data.
        Assert.Equal(["shop.get"], f.Commands);
        Assert.Null(f.Sent[0].Data);
    }

    [Fact]
    public void Only_the_first_info_switches_to_the_main_view_and_starts_the_friend_requests()
    {
        // The same record is sent twice, so any difference between the two can come from nothing
        // but being first.
        f.Reply(("type", "user.info"), ("errorCode", "ok"), ("name", "me"));
        f.Reply(("type", "user.info"), ("errorCode", "ok"), ("name", "me"));

        // Both infos reach the listeners, but the scene change and the friend request happen once.
        // Repeating them would pull the player back to the main view at every refresh.
        Assert.Equal(2, f.Events.Of(ClientEvent.ResponseUserInfo).Count());
        var scene = Assert.Single(f.Events.Of(ClientEvent.SceneSet));
        Assert.Equal(GarageSceneType.Main, scene![0]);
        Assert.Equal(1, f.Provider.AppFriendRequests);
        Assert.Empty(f.Sent);

        // the routine asks again a second later and then every 3000 s
        f.Host.FrameDelta = 0.25;
        // Five frames of 0.25 s make 1.25 s, just past the one-second wait and far short of the
        // next round, so exactly one more request is due.
        f.Host.Step(5);
        Assert.Equal(2, f.Provider.AppFriendRequests);
    }

    [Fact]
    public void Garage_pushes_while_racing_show_nothing_and_ask_nothing()
    {
        // Starting a race mutes the garage pushes. It also asks for user.info, which is cleared
        // here so that the check below sees what the pushes themselves sent.
        f.Reply(("type", "race.start"), ("errorCode", "ok"));
        f.Sent.Clear();

        f.Reply(("type", "garage.receiveMoney"), ("networkid", "7"), ("networktype", "VK"));
        f.Reply(("type", "garage.itemStolen"), ("item", "nos"));

        Assert.Empty(f.Sent);
        // A money push would need the giver's profile for its text, so the profile requests are
        // checked as well as the commands.
        Assert.Empty(f.Provider.ProfileRequests);
        Assert.Empty(f.Events.Of(ClientEvent.WindowMessageShow));

        // Finishing the race lifts the mute. The same push now shows its notice, and the count of
        // one proves the earlier ones were dropped, not saved up.
        f.Reply(("type", "race.finished"), ("errorCode", "ok"));
        f.Reply(("type", "garage.itemStolen"), ("item", "nos"));
        Assert.Single(f.Events.Of(ClientEvent.WindowMessageShow));
    }

    [Fact]
    public void Buying_a_car_also_asks_for_the_parts_and_opens_the_bought_window()
    {
        var car = new DC_ShopCar { itemid = 40, name = "Coupe" };
        // A plain item comes first: its reply refreshes the player's info, but it opens no bought
        // window and does not reload the shop.
        Request.ShopBuy(12, 0);
        f.Reply(("type", "shop.buy"), ("errorCode", "ok"), ("itemID", 12));
        Assert.Equal(["shop.buy", "user.info"], f.Commands);
        Assert.Empty(f.Events.Of(ClientEvent.CarShopWindowBuyedShow));

        f.Sent.Clear();
        // ShopBuyCar remembers the car, and its reply is what opens the window. The reply has just
        // the item id, 40, so the rest must come from the remembered object.
        Request.ShopBuyCar(car);
        f.Reply(("type", "shop.buy"), ("errorCode", "ok"), ("itemID", 40));

        Assert.Equal(["shop.buy", "user.info", "shop.get"], f.Commands);
        // Same, not Equal: the window gets the very object that was passed to the request.
        Assert.Same(car, Assert.Single(f.Events.Of(ClientEvent.CarShopWindowBuyedShow))![0]);
    }

    [Fact]
    public void Every_handled_reply_is_announced_but_a_race_report_is_not_logged()
    {
        // Captures log lines until the end of the test, so it must be opened before the first
        // reply is handled.
        using var log = new Game.Tests.Net.LogCapture();
        f.Response.OnDataUpdated(new DataEventArgs(new ExpandoObject { ["type"] = "race.report", ["t"] = 1 }));
        f.Response.OnDataUpdated(new DataEventArgs(new ExpandoObject { ["type"] = "user.info", ["name"] = "Bo" }));

        // The announcement is the type, followed by the name if the record has one: "user.info Bo"
        // against a bare "race.report".
        Assert.Equal(["race.report", "user.info Bo"], f.Events.Of(ClientEvent.ComAdd).Select(a => (string)a![0]));
        Assert.DoesNotContain(log.Lines, l => l.Contains("[Response] race.report", StringComparison.Ordinal));
        Assert.Contains(log.Lines, l => l.Contains("[Response] user.info", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stolen_item_notice_names_the_item_and_clears_an_earlier_error_word()
    {
        // Leaves an error word behind on purpose, to see whether the next notice picks it up.
        f.Reply(("type", "shop.buy"), ("errorCode", "notEnoughMoney"));
        Assert.Equal("notEnoughMoney", f.Response.message.error);

        f.Reply(("type", "garage.itemStolen"), ("item", 17));

        // The second line ends with an empty word, so the push cleared the earlier error before
        // showing its own text.
        Assert.Equal(["system_message_header|not_enough_money|notEnoughMoney", "system_message_header|GARAGE_ITEM_STOLEN|"], f.Events.Messages);
    }

    [Fact]
    public void Purchase_replies_are_logged_from_what_the_request_remembered()
    {
        // Purchase replies carry a numeric groupID. This reply supplies the names, so group 3 is
        // logged as "parts" and group 1 as "gadgets".
        f.Reply(("type", "shop.get"), ("errorCode", "ok"), ("itemGroups", new List<object?>
        {
            new ExpandoObject { ["id"] = 3, ["name"] = "parts" },
            new ExpandoObject { ["id"] = 1, ["name"] = "gadgets" },
        }));
        // Puts gadget 5 in the catalogue with its price, as no request remembers it below: its
        // name and its 500 silver have to be looked up here.
        f.Reply(("type", "shop.get"), ("errorCode", "ok"), ("shopItems", new List<object?>
        {
            new ExpandoObject { ["id"] = 5, ["groupID"] = 1, ["stringID"] = "nitro_small", ["attrs"] = new ExpandoObject { ["priceRU"] = 500 } },
        }));
        // A part is logged from the remembered object instead. Its priceEU of 0 is left out of the
        // event, so just the silver price of 2000 appears.
        Request.LastRequestPurchaseInfo = new DC_ShopPart { id = 207, stringID = "intake_1", attrs = new DC_ShopAttrData { priceRU = 2000, priceEU = 0 } };
        f.Reply(("type", "shop.buy"), ("errorCode", "ok"), ("itemID", 207), ("groupID", 3));
        f.Reply(("type", "shop.buy"), ("errorCode", "ok"), ("itemID", 5), ("groupID", 1));
        // For an RPM purchase the array holds the value as text and then the gold price. It must
        // be set before the reply, which names neither.
        Request.LastRequestPurchaseInfo = new object[] { "7500", 3 };
        f.Reply(("type", "customize.buyRPM"), ("errorCode", "ok"));
        // For a livery the array is gold first and then silver, the same order in which VinylSet
        // stores it. The moneyRU of 100 in the reply is not taken for a price.
        Request.LastRequestPurchaseInfo = new object[] { 2, 900 };
        f.Reply(("type", "vinyl.set"), ("errorCode", "ok"), ("moneyRU", 100));

        Assert.Equal(
        [
            "Purchase Item{BuyType=Buy,ItemID=207,ItemStringID=intake_1,ItemGroup=parts,Price Silver=2000}",
            "Purchase Item{BuyType=Buy,ItemID=5,ItemStringID=nitro_small,ItemGroup=gadgets,Price Silver=500}",
            "Purchase RPM{RPM Value=7500,Price Gold=3}",
            "Purchase Vinyl{Price Gold=2,Price Silver=900}",
        ], f.AnalyticsEvents());
    }
}
