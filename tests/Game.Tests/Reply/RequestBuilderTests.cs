
/*
 * Checks what the static Request builders hand over to be sent, without a connection: ReplyFixture
 * records each command and f.Wire turns it into the text form compared here. Besides sending,
 * several builders leave state behind for the reply, namely Player.buyItemID, Response.bought_car,
 * Request.LastRequestPurchaseInfo and Request.CheckOnlinePortionsCount, and the later tests check
 * those. Casino rolls also queue analytics events, read back through f.AnalyticsEvents.
 */
namespace Game.Tests.Reply;

public sealed class RequestBuilderTests : IDisposable
{
    private readonly ReplyFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Rows hold a label, the call and the expected line; "-" means no data. In Haxe's serialized
    /// form o...g is an object, a...h a list, i an integer, z zero, t true, and y a string with its
    /// length. Strings are URL-encoded before being counted, so "hi there" becomes y10:hi%20there.
    /// Keys appear in the order they were added, so reordering them in a builder fails the row.
    /// ShopSellCar(0) shows that a zero id is still sent, as idz.
    /// </summary>
    public static TheoryData<string, Action, string> Builders => new()
    {
        { "own info", () => Request.GetUserInfo(), "user.info -" },
        { "other info", () => Request.GetUserInfo("123", "VK"), "user.info oy9:networkidy3:123y11:networktypey2:VKg" },
        { "unlock", () => Request.ShopUnlock(5), "shop.unlock oy6:itemIDi5g" },
        { "sell car", () => Request.ShopSellCar(0), "shop.sellCar oy2:idzg" },
        { "change car", () => Request.ChangeCar(77), "user.setCurrentCar oy2:idi77g" },
        { "beer", () => Request.GiveBeer("42"), "garage.giveBeer oy2:idy2:42g" },
        { "money", () => Request.GiveMoney("42"), "garage.giveMoney oy2:idy2:42g" },
        { "tyres", () => Request.PunctureTire("42"), "garage.punctureTire oy2:idy2:42g" },
        { "cops", () => Request.CallCops("42"), "garage.callCops oy2:idy2:42g" },
        { "set rpm", () => Request.SetRPM(7500), "customize.setRPM oy3:rpmi7500g" },
        { "buy rpm", Request.BuyRPM, "customize.buyRPM -" },
        { "max speed", () => Request.SetMaxSpeed(-3), "customize.setMaxSpeed oy5:speedi-3g" },
        { "repair all", Request.RepairAll, "garage.repairAll -" },
        { "steal", () => Request.Steal(9, 2, "nos1"), "garage.steal oy2:idi9y5:carIDi2y8:stringIDy4:nos1y3:getay6:energyhg" },
        { "ecu", Request.BuyMomentBonus, "customize.buyMomentBonus -" },
        { "ecu reset", Request.ResetMomentBonus, "customize.resetMomentBonus -" },
        { "car slot", Request.BuyCarSlot, "shop.buyCarSlot -" },
        { "disks", () => Request.SetDisks(3), "customize.setDisks oy2:idi3g" },
        { "network info", () => Request.GetNetworkInfo("11", "OD"), "chat.getNetworkInfo oy2:idy2:11y11:networktypey2:ODg" },
        { "say", () => Request.ChatSay("hi there"), "chat.say oy4:texty10:hi%20thereg" },
        { "mute", () => Request.ChatMute("11", "VK", "spam"), "chat.mute oy4:namey2:11y11:networktypey2:VKy3:msgy4:spamg" },
        { "rating", Request.UserRating, "user.rating -" },
        { "key", Request.GetKey, "customize.getKey -" },
        { "vip", () => Request.PremiumBuy(2), "premium.buy oy4:typei2g" },
        { "gamble get", Request.GambleGet, "gamble.get -" },
        { "gamble roll", () => Request.GambleRoll(1, 100, false), "gamble.roll oy4:typei1g" },
        { "quests", Request.QuestGet, "quest.get -" },
        { "quest variable", () => Request.QuestIncrementVariable("x"), "common/quest.incVar oy4:namey1:xg" },
        { "group", () => Request.CheckGroupJoined("club"), "quest.snsGroupJoined oy4:namey4:clubg" },
        { "energy invites", Request.FriendGetEnergyInvites, "friend.getEnergyInvites -" },
        { "return friend", () => Request.ReturnFriend("5"), "user.invite oy9:networkidy1:5g" },
        { "ask energy", () => Request.AskEnergy("5"), "friend.inviteEnergy oy9:networkidy1:5g" },
        { "inactive", () => Request.UserCheckInactive(["1", "22"]), "user.checkInactive oy4:listay1:1y2:22hg" },
        { "vinyl get", Request.VinylGet, "vinyl.get -" },
        { "race count", Request.RaceGetCount, "race.getCount -" },
    };

    [Theory]
    [MemberData(nameof(Builders))]
    public void A_builder_sends_one_command_with_its_arguments_in_order(string what, Action build, string wire)
    {
        build();

        // Compared inside Assert.True so that a failure names the row and prints what was sent. An
        // extra command fails it as well.
        Assert.True(f.Wire.SequenceEqual([wire]), what + ": sent " + string.Join(" | ", f.Wire));
    }

    [Fact]
    public void Before_init_and_after_tear_down_nothing_is_sent()
    {
        // The fixture turns this on so that builders work without a facade. With it off and no
        // facade connected, the builders must drop the command quietly instead of throwing.
        GameState.Current.Request.SendsWithoutFacade = false;
        Request.GetUserInfo();
        Request.PremiumBuy(1);

        Assert.Empty(f.Sent);
    }

    [Fact]
    public void Only_a_roll_the_player_can_pay_for_logs_a_casino_purchase_priced_by_currency()
    {
        // Arguments are type, price and whether the player can pay. Type 0 is logged with a gold
        // price, 1 with a silver one and 2 as free, so the 100 given for type 2 does not appear.
        Request.GambleRoll(0, 100, true);
        Request.GambleRoll(1, 30, true);
        Request.GambleRoll(2, 100, true);
        Request.GambleRoll(0, 100, false);

        // The roll that cannot be paid for is still sent; it is just not logged as a purchase.
        // That gives four commands but three events.
        Assert.Equal(4, f.Sent.Count);
        Assert.Equal(
            ["Purchase Casino{Type=Gold,Price Gold=100}", "Purchase Casino{Type=Silver,Price Silver=30}", "Purchase Casino{Type=Free}"],
            f.AnalyticsEvents());
    }

    [Fact]
    public void A_vip_purchase_keeps_its_type_for_the_reply()
    {
        Request.PremiumBuy(3);

        // The property holds a plain object whose type depends on the request, so the type is
        // checked along with the value.
        Assert.Equal(3, Assert.IsType<int>(Request.LastRequestPurchaseInfo));
    }

    [Theory]
    [InlineData(false, "garage.install oy8:stringIDy6:nitro1g")]
    [InlineData(true, "garage.install oy8:stringIDy6:nitro1y3:adstg")]
    public void A_fast_install_adds_the_ad_flag_only_when_the_ad_pays(bool freeForAd, string wire)
    {
        // The part's stringID goes on the wire, while its numeric id, 31, stays on the client as
        // Player.buyItemID.
        Request.FastInstall(new DC_ShopPart { id = 31, stringID = "nitro1" }, freeForAd);

        Assert.Equal([wire], f.Wire);
        Assert.Equal(31, Player.buyItemID);
    }

    [Fact]
    public void Buying_a_gadget_clears_the_bought_car_and_keeps_the_last_purchase()
    {
        // Both values are set beforehand so the test can tell clearing from never having been set:
        // the car must go, the purchase info must stay.
        Response.bought_car = new DC_ShopCar { itemid = 4 };
        Request.LastRequestPurchaseInfo = "earlier";

        Request.ShopBuy(7, 1);

        Assert.Null(Response.bought_car);
        Assert.Equal("earlier", Request.LastRequestPurchaseInfo);
        // The second argument of ShopBuy is not sent; the command holds the item id alone.
        Assert.Equal(["shop.buy oy6:itemIDi7g"], f.Wire);
        Assert.Equal(7, Player.buyItemID);
    }

    [Fact]
    public void Online_checks_go_out_fifty_at_a_time_and_never_past_the_list()
    {
        var ids = Enumerable.Range(0, 120).Select(i => "n" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();

        // The first call gives 50 + 50 + 20. A count of 0 sends nothing even though the list is
        // full, and a count of 5 over a list of two is cut down to 2.
        Request.UserCheckOnline(new DC_CheckOnlineSend { count = 120, list = ids });
        Request.UserCheckOnline(new DC_CheckOnlineSend { count = 0, list = ids });
        Request.UserCheckOnline(new DC_CheckOnlineSend { count = 5, list = ["a", "b"] });

        Assert.Equal([50, 50, 20, 2], f.Sent.Select(s => (int)s.Data!["count"]!));
        // The third portion starts at index 100, so the ids keep their order and no portion
        // overlaps another.
        Assert.Equal(ids.Skip(100), ((List<object?>)f.Sent[2].Data!["list"]!).Cast<string>());
        // The counter adds up over separate calls: three portions from the first, none from the
        // second, one from the third.
        Assert.Equal(4, Request.CheckOnlinePortionsCount);
    }

    [Fact]
    public void A_refusal_names_the_challenge_in_order_and_a_livery_save_keeps_its_prices()
    {
        Request.RaceRefuse(new DC_RaceChallenged { challengerID = 3, networkid = "77", raceType = 1, betCurrency = 0, bet = 500 });
        // VinylSet receives no prices. It finds them through the screen's car, so both objects
        // must exist with their totals set before the call.
        var screen = new Engine.SceneObject("Vinyls").AddComponent<VinylScreen>();
        screen.car = screen.SceneObject.AddComponent<VinylCar>();
        screen.car.TotalPriceEU = 4;
        screen.car.TotalPriceRU = 900;

        Request.VinylSet([], [12], []);

        // Empty lists are still sent, as "ah". betCurrency 0 is written as z, and the vinyl
        // command also asks for both balances through "get".
        Assert.Equal(
        [
            "race.refuse oy12:challengerIDi3y9:networkidy2:77y8:raceTypei1y11:betCurrencyzy3:beti500g",
            "vinyl.set oy7:listAddahy10:listRemoveai12hy10:listChangeahy3:getay7:moneyRUy7:moneyEUhg",
        ], f.Wire);
        // The EU total comes first, then the RU total. Code that logs the reply reads the array by
        // position, so the order matters.
        Assert.Equal(new object[] { 4, 900 }, Request.LastRequestPurchaseInfo);
    }
}
