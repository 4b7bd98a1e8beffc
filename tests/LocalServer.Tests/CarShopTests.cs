/*
 * Plays a customer of the car shop against a running server. Each server test signs in one player,
 * sets money, reputation or slots directly with server.Change, sends shop requests, and then reads
 * user.info or the shop list to see what really changed. State has to be set before the request it
 * should influence, and balances read before the purchase they are compared with. The ordering of
 * cars by worth is tested on its own, without a server.
 */
using System.Collections;
using LocalServer.Game;
using LocalServer.Game.Data;
using LocalServer.Game.Handlers;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The car shop's rules on the server: locks, limited cars, garage slots and selling.</summary>
public sealed class CarShopTests
{
    /// <summary>
    /// Both replies go into one DC_ShopData, first the general one and then the car group from
    /// offset 0. Each call asks the server again, so locks and amounts are those of that moment.
    /// </summary>
    private static List<DC_ShopCar> Cars(RawGameClient client)
    {
        var shop = new DC_ShopData();
        shop.SetData(client.Request("shop.get"));
        shop.SetData(client.Request("shop.get", ("offset", 0), ("groupID", ShopGroups.Cars)));
        return shop.cars!;
    }

    /// <summary>
    /// At level 1, car 103 needs 102 unlocked first: unlocking it answers parentLocked, and buying
    /// it then fails on reputation. With 102 unlocked, or from level 2 on, both steps answer ok.
    /// </summary>
    public static TheoryData<int, int[], int, string, string> Locks => new()
    {
        // player level, cars unlocked before, the car asked for; what unlocking and then buying it answer
        { 1, [], 102, "ok", "ok" },
        { 1, [], 103, "parentLocked", "notEnoughReputation" },
        { 1, [102], 103, "ok", "ok" },
        { 2, [], 103, "ok", "ok" },
        { 4, [], 103, "ok", "ok" },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public async Task A_car_above_the_players_level_is_bought_only_once_unlocked_and_unlocked_only_after_the_one_before(
        int level, int[] unlocked, int itemId, string unlock, string buy)
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("40");
        var data = server.Change("40", d =>
        {
            // One point past the level's limit puts the player in that level; level 1 simply
            // starts at zero.
            d.Reputation = level == 1 ? 0 : PlayerLevels.LimitOf(level) + 1;
            d.MoneyRU = 1_000_000;
            // Written straight into the data, so these earlier unlocks cost nothing and do not
            // disturb the euro balance read below.
            d.UnlockedCars.UnionWith(unlocked);
        });
        var euros = data.MoneyEU;
        var car = Catalogue.CarByItem(itemId)!;
        // Has to be read before the unlock request, which may change it.
        var lockedBefore = Cars(client).Single(c => c.itemid == itemId).isLocked;

        Assert.Equal(unlock, client.Request("shop.unlock", ("itemID", itemId))["errorCode"]);
        Assert.Equal(buy, client.Request("shop.buy", ("itemID", itemId))["errorCode"]);

        Assert.Equal(car.Level > level && !unlocked.Contains(itemId), lockedBefore);
        // An ok answer alone does not mean a payment: unlocking a car that was already open also
        // answers ok and must cost nothing.
        var paidUnlock = lockedBefore && unlock == "ok";
        // The unlock price is the only change allowed in the euro balance, so buying these cars
        // must not take euros.
        Assert.Equal(euros - (paidUnlock ? Prices.CarUnlockEU(car) : 0), (int)client.Request("user.info")["moneyEU"]!);
        // The car stays locked only if it was locked and the unlock was refused, as in the second
        // row.
        Assert.Equal(!paidUnlock && lockedBefore, Cars(client).Single(c => c.itemid == itemId).isLocked);
    }

    [Fact]
    public async Task Only_limited_cars_have_an_amount_the_pieces_left_and_the_last_one_goes_once()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("41");
        // Reputation, euros and slots are set high so that only the limit itself can refuse a
        // purchase.
        server.Change("41", d => { d.Reputation = 10_000_000; d.MoneyEU = 100_000; d.CarSlots = ShopHandlers.MaxCarSlots; });

        var amounts = Cars(client).ToDictionary(c => c.itemid, c => c.amount);
        Assert.Equal(Catalogue.Cars.ToDictionary(c => c.Id, c => c.Limit), amounts);
        Assert.Equal("ok", client.Request("shop.buy", ("itemID", 112))["errorCode"]);
        Assert.Equal(9, Cars(client).Single(c => c.itemid == 112).amount);
        // One of ten pieces is gone, so nine more purchases empty the stock exactly.
        for (var i = 0; i < 9; i++)
        {
            Assert.Equal("ok", client.Request("shop.buy", ("itemID", 112))["errorCode"]);
        }

        // Read before the refused purchase, to show that a refusal takes no money.
        var money = client.Request("user.info")["moneyEU"];
        Assert.Equal("maxAmountReached", client.Request("shop.buy", ("itemID", 112))["errorCode"]);
        Assert.Equal(money, client.Request("user.info")["moneyEU"]);
    }

    [Fact]
    public async Task Slots_are_bought_up_to_fifty_and_a_full_garage_refuses_a_car()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("42");
        // With a single slot the car a new player starts with already fills the garage.
        server.Change("42", d => { d.CarSlots = 1; d.MoneyEU = 10_000; });

        Assert.Equal("tooManyCars", client.Request("shop.buy", ("itemID", 101))["errorCode"]);
        // One below the maximum, so the first slot bought reaches it and the second is refused.
        server.Change("42", d => d.CarSlots = ShopHandlers.MaxCarSlots - 1);
        Assert.Equal("ok", client.Request("shop.buyCarSlot")["errorCode"]);
        Assert.Equal("maxAmountReached", client.Request("shop.buyCarSlot")["errorCode"]);
        Assert.Equal(ShopHandlers.MaxCarSlots, client.Request("user.info")["carSlots"]);
    }

    [Fact]
    public async Task Selling_pays_the_cars_shown_price_and_the_most_valuable_car_left_becomes_current()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("43");
        server.Change("43", d => { d.Reputation = 10_000_000; d.MoneyRU = 10_000_000; d.MoneyEU = 10_000; d.CarSlots = 10; });
        // Car 110, expected to be current in the end, is bought in the middle. A rule that took
        // the first or the last car bought would fail.
        foreach (var item in new[] { 105, 110, 102 })
        {
            Assert.Equal("ok", client.Request("shop.buy", ("itemID", item))["errorCode"]);
        }

        var info = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));
        // The prices come from the reply the client sees, so the payout is compared with what the
        // player was shown.
        var sold = info.cars!.Single(c => c.id == info.currentCarID);
        var before = (info.moneyRU, info.moneyEU);
        Assert.Equal("ok", client.Request("shop.sellCar", ("id", sold.id))["errorCode"]);
        info = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));

        Assert.Equal((before.moneyRU + sold.priceRU, before.moneyEU + sold.priceEU), (info.moneyRU, info.moneyEU));
        Assert.Equal(Catalogue.CarByItem(110)!.ModelId, info.cars!.Single(c => c.id == info.currentCarID).modelID);
    }

    /// <summary>
    /// The first two rows place the worth of one euro between 16,999 and 17,001 rubles. At 17,000,
    /// the 200,000 euros in the third row are 3.4 billion rubles, past int.MaxValue; in 32-bit
    /// arithmetic that would wrap to a negative number and lose to 2 billion.
    /// </summary>
    [Theory]
    [InlineData(16999, 0, 0, 1, false)]
    [InlineData(17001, 0, 0, 1, true)]
    [InlineData(0, 200_000, 2_000_000_000, 0, true)]
    public void Cars_are_ordered_by_their_worth_in_rubles_without_overflow(int aRU, int aEU, int bRU, int bEU, bool aFirst)
    {
        Assert.Equal(aFirst, CarOrder.Value((aRU, aEU)) > CarOrder.Value((bRU, bEU)));
        // The largest euro price must still give more than an int can hold, so Value has to
        // compute and return a wider type.
        Assert.True(CarOrder.Value((0, int.MaxValue)) > int.MaxValue);
    }

    [Fact]
    public async Task A_part_is_sold_only_for_the_car_it_fits_and_only_once()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("44");
        // The new player drives car 101, so an engine for 102 does not fit and is refused as
        // wrongCar.
        var other = Catalogue.PartFor(102, PartKinds.Engine)!;
        var own = Catalogue.PartFor(101, PartKinds.Engine)!;
        // Refused as maxAmountReached without having been bought here: the starting car already
        // has this part.
        var fitted = Catalogue.PartFor(101, PartKinds.Intake)!;

        Assert.Equal("wrongCar", client.Request("shop.buy", ("itemID", other.Id))["errorCode"]);
        Assert.Equal("maxAmountReached", client.Request("shop.buy", ("itemID", fitted.Id))["errorCode"]);
        var bought = client.Request("shop.buy", ("itemID", own.Id));
        Assert.Equal(("ok", own.Id, ShopGroups.Parts), (bought["errorCode"], bought["itemID"], bought["groupID"]));
        Assert.All(((IList)client.Request("shop.get", ("offset", 0), ("groupID", ShopGroups.Parts))["shopItems"]!).Cast<ExpandoObject>(),
            p => Assert.Contains(new[] { "engine", "injection", "exhaust", "suspension", "transmission", "weight", "fuelsystem", "exclusive" },
                g => ((string)p["stringID"]!).StartsWith(g, StringComparison.Ordinal)));
    }
}
