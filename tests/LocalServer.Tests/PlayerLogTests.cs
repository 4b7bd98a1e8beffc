/*
 * Checks the event log from both ends: lines are either added through PlayerLog.Add inside a world
 * write or caused by real commands, and then read back through "log.get" as a signed-in client
 * sees them. Each test opens its own CommunityWorld, so the log starts empty and exact counts can
 * be asserted. A line's "params" are parsed as JSON and its "infostr" is unserialized as Haxe,
 * because the two fields use different encodings. Sign-in has to come before IdOf, which looks up
 * the id the lines are written under.
 */
using System.Text.Json;
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using LocalServer.Game.Lottery;
using Velkor;
using Velkor.Quill;

namespace LocalServer.Tests;

/// <summary>The event log: pages of twenty, newest first, named values as JSON text and the other player as Haxe text; what writes into it.</summary>
public sealed class PlayerLogTests
{
    /// <summary>
    /// Writes 25 lines: medals 0 to 23, then a race win. Newest first, page one holds the win and
    /// medals 23 down to 5, and the page at offset 20 holds medals 4 down to 0.
    /// </summary>
    [Fact]
    public async Task Pages_come_newest_first_in_twenties_and_an_entry_about_someone_carries_his_profile()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1501");
        using var bob = world.SignIn("1502");
        bob.Request("user.setInfo", ("data", RawGameClient.Record(("first_name", "Bob"), ("last_name", "Ray"))));
        var annId = world.IdOf("1501");
        // One timestamp serves all 25 lines, so the expected order cannot come from the time and
        // has to follow the order of writing.
        var at = world.Server.Community.NowSeconds;
        world.Server.World.Write("test lines", w =>
        {
            for (var i = 0; i < 24; i++)
            {
                PlayerLog.Add(w, annId, at, "track.medal", 0, ("track", "Pier"), ("medal", i));
            }

            PlayerLog.Add(w, annId, at, "race.win", world.IdOf("1502"), ("name", "Bob Ray"), ("bet", 500));
        });

        var first = CommunityWorld.List(ann.Request("log.get", ("offset", 0)));
        var second = CommunityWorld.List(ann.Request("log.get", ("offset", PlayerLog.Portion)));

        Assert.Equal((PlayerLog.Portion, 5), (first.Count, second.Count));
        var newest = first[0];
        Assert.Equal("race.win", newest["type"]);
        var values = JsonDocument.Parse((string)newest["params"]!).RootElement;
        Assert.Equal(("Bob Ray", 500), (values.GetProperty("name").GetString(), values.GetProperty("bet").GetInt32()));
        // The unserialized text is a record whose "data" member holds the profile, hence the two
        // casts.
        var info = (ExpandoObject)((ExpandoObject)HaxeUnserializer.Run((string)newest["infostr"]!)!)["data"]!;
        Assert.Equal(("1502", "VK", "Bob", "Ray"), (info["id"], info["networktype"], info["first_name"], info["last_name"]));
        Assert.Matches(@"^\d\d\.\d\d\.\d{4} \d\d:\d\d$", (string)newest["date"]!);
        // The medal lines were added with 0 as the other player, and such a line has no "infostr"
        // member at all.
        Assert.False(first[1].HasMember("infostr"));
        Assert.Equal(["medal"], JsonDocument.Parse((string)second[^1]["params"]!).RootElement.EnumerateObject().Select(p => p.Name).Skip(1));
        Assert.Equal(0, JsonDocument.Parse((string)second[^1]["params"]!).RootElement.GetProperty("medal").GetInt32());
        // Bob is named in Ann's line but owns none, so his own log stays empty.
        Assert.Empty(CommunityWorld.List(bob.Request("log.get", ("offset", 0))));
    }

    [Fact]
    public async Task A_player_keeps_the_last_two_hundred_lines()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1511");
        var annId = world.IdOf("1511");
        world.Server.World.Write("test lines", w =>
        {
            // Writes Kept + 5 lines numbered from 0. With 200 kept, 0 to 4 fall out and 5 to 204
            // remain, so offset 199 yields a single line, number 5.
            for (var i = 0; i < PlayerLog.Kept + 5; i++)
            {
                PlayerLog.Add(w, annId, i, "friend.energy", 0, ("n", i));
            }
        });

        var last = CommunityWorld.List(ann.Request("log.get", ("offset", PlayerLog.Kept - 1)));

        var oldest = Assert.Single(last);
        Assert.Equal(5, JsonDocument.Parse((string)oldest["params"]!).RootElement.GetProperty("n").GetInt32());
    }

    [Fact]
    public async Task Purchases_store_packs_lottery_prizes_and_garage_gifts_each_leave_their_line()
    {
        await using var world = CommunityWorld.Open();
        using var ann = world.SignIn("1521");
        using var bob = world.SignIn("1522");
        bob.Request("user.setInfo", ("data", RawGameClient.Record(("first_name", "Bob"), ("last_name", "Ray"))));
        world.Change("1521", d => { d.MoneyRU = 10_000_000; d.MoneyEU = 10_000; d.CarSlots = 10; d.UnlockedCars.Add(105); });
        var car = Catalogue.CarByItem(105)!;
        var part = Catalogue.PartFor(105, PartKinds.Tires)!;
        // Finds the wheel's 10 EUR prize by content rather than by a fixed index, then plans it as
        // the draw so that the roll below has a known outcome.
        var prize = LotteryWheel.Prizes.ToList().FindIndex(p => p.Type == "moneyEU" && p.Amount == 10);
        world.Server.LotteryDraws.Plan(prize);

        // The car is bought before its tires, since the part's line is expected to name that car.
        foreach (var item in new[] { 1, car.Id, part.Id })
        {
            Assert.Equal("ok", ann.Request("shop.buy", ("itemID", item))["errorCode"]);
        }

        Assert.Equal("ok", ann.Request("common/payment/google.notify", ("serviceID", "rbmoney_101"), ("token", "simtok.rbmoney_101.log"))["errorCode"]);
        Assert.Equal("ok", ann.Request("gamble.roll", ("type", 0))["errorCode"]);
        Assert.Equal("ok", bob.Request("garage.giveBeer", ("id", world.IdOf("1521").ToString(System.Globalization.CultureInfo.InvariantCulture)))["errorCode"]);

        var lines = CommunityWorld.List(ann.Request("log.get", ("offset", 0)));

        // Flattens a line's values to "name=value" text and leaves out nested objects. The lottery
        // line holds just its "prize" object, so it flattens to an empty string and is checked
        // separately below.
        string Values(ExpandoObject line) => string.Join(", ", JsonDocument.Parse((string)line["params"]!).RootElement.EnumerateObject()
            .Where(p => p.Value.ValueKind != JsonValueKind.Object).Select(p => p.Name + "=" + p.Value));
        // The expected list runs backwards through the actions above, from Bob's beer to the
        // gadget bought first.
        Assert.Equal(
            [
                (LogTypes.GarageBeer, "name=Bob Ray, energy=" + GarageActions.BeerEnergy),
                (LogTypes.LotteryPrize, string.Empty),
                (LogTypes.StorePurchase, "moneyRU=0, moneyEU=10"),
                (LogTypes.ShopBuy, "item=" + part.Name + ", car=" + car.Name),
                (LogTypes.ShopBuy, "item=" + car.Name + ", car=" + car.Name),
                (LogTypes.ShopBuyItem, "item=" + Catalogue.GadgetByItem(1)!.Name),
            ],
            lines.Select(l => ((string)l["type"]!, Values(l))));
        var won = JsonDocument.Parse((string)lines[1]["params"]!).RootElement.GetProperty("prize");
        Assert.Equal(("moneyEU", 10), (won.GetProperty("type").GetString(), won.GetProperty("amount").GetInt32()));
        var giver = (ExpandoObject)((ExpandoObject)HaxeUnserializer.Run((string)lines[0]["infostr"]!)!)["data"]!;
        Assert.Equal("1522", giver["id"]);
        Assert.Empty(CommunityWorld.List(bob.Request("log.get", ("offset", 0))));
    }
}
