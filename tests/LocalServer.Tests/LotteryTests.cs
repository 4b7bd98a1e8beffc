/*
 * Plays lottery spins against a server whose draws and clock the tests control. Index finds a
 * prize's place on the wheel and Plan fixes the results of coming spins, so it must be called
 * before the roll it is meant for. Replies are parsed into the game's own record classes, so a
 * field the game could not read would show up here. Time moves only through Advance, which makes
 * exact times and cooldowns testable.
 */
using LocalServer.Game.Lottery;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The lottery's spins, prizes and winners as the game's lottery records read them.</summary>
public sealed class LotteryTests
{
    /// <summary>
    /// Type, amount and gadget must all match, so an item prize is found only when its gadget is
    /// named. FindIndex gives -1 when nothing fits, which is no place on the wheel.
    /// </summary>
    private static int Index(string type, int amount, string? gadget = null) =>
        LotteryWheel.Prizes.ToList().FindIndex(p => p.Type == type && p.Amount == amount && p.Gadget == gadget);

    public static TheoryData<string, int, string?, int, int, int> Prizes => new()
    {
        // prize, amount, gadget; what the game is shown: item id; the RUR and EUR the spin leaves over its price
        { "nothing", 0, null, 0, 0, 0 },
        { "moneyRU", 20000, null, 0, 20000, 0 },
        { "moneyEU", 10, null, 0, 0, 10 },
        { "item", 1, "gadget_nitro", 361, 0, 0 },
        { "item", 1, "gadget_fuel", 363, 0, 0 },
        { "item", 1, "gadget_coffee", 364, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Prizes))]
    public async Task A_spin_takes_its_price_and_pays_the_prize_the_reels_show(string type, int amount, string? gadget, int itemId, int ru, int eu)
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("20");
        var before = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));
        server.Game.LotteryDraws.Plan(Index(type, amount, gadget));

        var roll = DataClass.Parse<DC_GambleRoll>(client.Request("gamble.roll", ("type", 0)));
        var after = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));

        var prize = Assert.Single(roll.prizes!);
        Assert.Equal((type, itemId), (prize.type, prize.id));
        // A spin of type 0 costs 1 EUR and the prize is added on top: winning 10 EUR leaves the
        // player 9 ahead, and "nothing" leaves them 1 behind.
        Assert.Equal((before.moneyRU + ru, before.moneyEU - 1 + eu), (after.moneyRU, after.moneyEU));
        if (gadget is not null)
        {
            Assert.Equal(before.GetCountGadget(gadget) + 1, after.GetCountGadget(gadget));
        }
    }

    [Fact]
    public async Task Big_prizes_enter_the_winners_list_and_the_latest_super_prize_names_the_super_winner()
    {
        await using var server = ClockedServer.Start();
        using var lucky = server.SignIn("21");
        using var looker = server.SignIn("22");
        Assert.Null(DataClass.Parse<DC_GambleGet>(looker.Request("gamble.get")).superWinner);

        // The spins fall five minutes apart, and the second, worth 200, is listed at 12:05. The
        // list runs from newest to oldest, so 200 stands before 10, and the empty third spin is
        // left out.
        server.Game.LotteryDraws.Plan(Index("moneyEU", 10), Index("moneyEU", 200), Index("nothing", 0));
        foreach (var _ in Enumerable.Range(0, 3))
        {
            lucky.Request("gamble.roll", ("type", 0));
            server.Clock.Advance(TimeSpan.FromMinutes(5));
        }

        // Read by the player who did not spin, so the winners are shown to others and not only to
        // the one who won.
        var get = DataClass.Parse<DC_GambleGet>(looker.Request("gamble.get"));
        Assert.Equal([200, 10], get.winnersList!.Select(w => w.prize!.amount));
        Assert.All(get.winnersList!, w => Assert.Equal(("21", "VK"), (w.networkid, w.networkinfo!.networktype)));
        Assert.Equal(("12:05", 1), (get.winnersList![0].time, get.winnersList[0].prize!.isSuper));
        Assert.Equal(200, get.superWinner!.prize!.amount);

        // a day on, the list is empty but the super winner stays
        server.Clock.Advance(TimeSpan.FromDays(1));
        get = DataClass.Parse<DC_GambleGet>(looker.Request("gamble.get"));
        Assert.Empty(get.winnersList!);
        Assert.Equal("21", get.superWinner!.networkid);
    }

    [Fact]
    public async Task The_free_spin_comes_back_after_its_cooldown_and_a_spin_without_the_money_is_refused()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("23");
        // Two draws are planned for the two spins that should succeed; the roll between them is
        // refused with "timeout".
        server.Game.LotteryDraws.Plan(Index("nothing", 0), Index("nothing", 0));

        Assert.Equal(0f, DataClass.Parse<DC_GambleGet>(client.Request("gamble.get")).timeLeft);
        Assert.Equal("ok", client.Request("gamble.roll", ("type", 2))["errorCode"]);
        // The full cooldown is 8 x 3600 = 28,800 seconds. Exact equality holds because no time
        // passes between the spin and the question. Advancing by exactly eight hours must be
        // enough to spin again.
        Assert.Equal(8 * 3600f, DataClass.Parse<DC_GambleGet>(client.Request("gamble.get")).timeLeft);
        Assert.Equal("timeout", client.Request("gamble.roll", ("type", 2))["errorCode"]);
        server.Clock.Advance(TimeSpan.FromHours(8));
        Assert.Equal("ok", client.Request("gamble.roll", ("type", 2))["errorCode"]);

        // With 9999 RUR the player cannot pay for a spin of type 1, and the refusal must leave the
        // balance as it was.
        server.Change("23", d => d.MoneyRU = 9999);
        Assert.Equal("notEnoughMoney", client.Request("gamble.roll", ("type", 1))["errorCode"]);
        Assert.Equal(9999, client.Request("user.info")["moneyRU"]);
    }

    [Fact]
    public async Task A_car_won_with_a_full_garage_brings_a_slot_for_it()
    {
        await using var server = ClockedServer.Start();
        using var client = server.SignIn("24");
        // With a single slot, the one car the player already has fills the garage.
        server.Change("24", d => d.CarSlots = 1);
        server.Game.LotteryDraws.Plan(Index("car", 1));

        var roll = DataClass.Parse<DC_GambleRoll>(client.Request("gamble.roll", ("type", 0)));
        var info = DataClass.Parse<DC_UserInfo>(client.Request("user.info"));

        // The slot must come before the car, so that there is room when the car is added. Slots
        // and cars both go from 1 to 2.
        Assert.Equal(["garageSlot", "car"], roll.prizes!.Select(p => p.type));
        Assert.True(roll.prizes!.All(p => p.addToWinners));
        Assert.Equal((2, 2), (info.carSlots, info.cars!.Count));
    }
}
