/*
 * Covers wear, repair, gadget packs and vinyl saving, mostly through requests to a server whose
 * data lives in a temporary folder. The folder belongs to the test instance, so calling Start
 * twice in one test reopens the same data and acts as a restart. The wear test is the exception:
 * it calls PartWear directly on a hand-made player and starts no server.
 */
using LocalServer.Game;
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The player's own car: parts that wear and are repaired, gadgets bought in packs, and the vinyl saved and charged.</summary>
public sealed class GarageAndVinylTests : IDisposable
{
    private readonly string mFolder = Path.Combine(Path.GetTempPath(), "srv-garage-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// xUnit calls this after the test, when the await using blocks have already shut the servers
    /// down. The folder may be missing, because the wear test never starts a server.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(mFolder))
        {
            Directory.Delete(mFolder, recursive: true);
        }
    }

    /// <summary>
    /// Each call opens a new server on the same folder, so the earlier one should be disposed
    /// first.
    /// </summary>
    private LocalServers Start() => LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { DataDirectory = mFolder } });

    private static PlayerData DataOf(GameServer game, RawGameClient client) => game.Data.FindById(game.Players, (int)client.Login!["id"]!)!;

    /// <summary>
    /// From 100 life, one race costs type 8 six points, or twelve over the long distance; type 10
    /// loses four, type 11 eight and type 1 none.
    /// </summary>
    [Theory]
    [InlineData(8, false, 94)]
    [InlineData(8, true, 88)]
    [InlineData(10, false, 96)]
    [InlineData(11, false, 92)]
    [InlineData(1, false, 100)]
    public void A_race_wears_the_parts_that_wear(int partType, bool longDistance, int life)
    {
        var data = new PlayerData { UserId = 1, Name = "x", NetworkType = "VK", NetworkId = "1", CurrentCarId = 5 };
        var part = Catalogue.Parts.First(p => p.TypeId == partType);
        data.Items.Add(new InstalledItem { Id = 1, ItemId = part.Id, CarId = 5 });
        // Two controls that must stay at 100: this part sits on car 6, which is not being driven,
        // and the next one is on the right car but has TimeLeft set.
        data.Items.Add(new InstalledItem { Id = 2, ItemId = part.Id, CarId = 6 });
        data.Items.Add(new InstalledItem { Id = 3, ItemId = part.Id, CarId = 5, TimeLeft = 30 });

        PartWear.AfterRace(data, longDistance);

        Assert.Equal((life, 100, 100), (data.Items[0].Life, data.Items[1].Life, data.Items[2].Life));
    }

    [Fact]
    public async Task Worn_parts_show_their_repair_price_and_are_repaired_one_or_all_at_it()
    {
        await using var servers = Start();
        using var me = RawGameClient.SignIn(servers.Game.GameEndPoint, "9101");
        var data = DataOf(servers.Game, me);
        lock (data.Lock)
        {
            // Sets every breakable part to 70 first; the brake is added after the loop so that its
            // 40 is not overwritten.
            foreach (var item in data.Items.Where(i => Catalogue.PartByItem(i.ItemId)!.Breakable))
            {
                item.Life = 70;
            }

            data.Items.Add(new InstalledItem { Id = 88001, ItemId = Catalogue.PartFor(data.CurrentCar!.ItemId, PartKinds.Brakes)!.Id, CarId = data.CurrentCarId, Life = 40 });
            servers.Game.Data.Commit(data);
        }

        var items = ((List<object?>)me.Request("user.info")["carItems"]!).Cast<ExpandoObject>().ToList();
        var brake = items.Single(i => (int)i["typeID"]! == PartKinds.Brakes);
        var tyre = items.Single(i => (int)i["typeID"]! == PartKinds.Tires);
        // Both prices come to 10 per missing point: the brake lacks 60 and costs 600, the tyre
        // lacks 30 and costs 300.
        Assert.Equal((40, 600, 70, 300), (brake["life"], brake["repairPrice"], tyre["life"], tyre["repairPrice"]));

        var money = data.MoneyRU;
        var one = me.Request("garage.repair", ("stringID", brake["stringID"]));
        Assert.Equal(("ok", money - 600), (one["errorCode"], one["moneyRU"]));
        var all = me.Request("garage.repairAll");
        // The brake is already paid for, so repairing all adds just the tyre's 300: 600 + 300 =
        // 900.
        Assert.Equal(money - 900, all["moneyRU"]);
        Assert.All(DataOf(servers.Game, me).Items, i => Assert.Equal(100, i.Life));
    }

    [Fact]
    public async Task Gadgets_come_in_the_packs_the_catalogue_shows()
    {
        await using var servers = Start();
        using var me = RawGameClient.SignIn(servers.Game.GameEndPoint, "9201");
        var gadgets = ((List<object?>)me.Request("shop.get", ("groupID", ShopGroups.Gadgets))["shopItems"]!).Cast<ExpandoObject>().ToList();
        string[] column = ["gadget_nitro", "gadget_fuel", "gadget_crowbar", "gadget_spray", "gadget_coffee", "gadget_toolbox"];
        Assert.All(column, id => Assert.Contains(gadgets, g => (string)g["stringID"]! == id));

        var crowbar = gadgets.Single(g => (string)g["stringID"]! == "gadget_crowbar");
        Assert.Equal(GadgetPacks.Of("gadget_crowbar"), crowbar["amount"]);
        Assert.Equal("ok", me.Request("shop.buy", ("itemID", crowbar["itemid"]))["errorCode"]);
        // Bought twice on purpose: the packs must add up in one inventory entry, and Single below
        // fails if a second entry appears.
        Assert.Equal("ok", me.Request("shop.buy", ("itemID", crowbar["itemid"]))["errorCode"]);

        var held = ((List<object?>)me.Request("user.info")["inventory"]!).Cast<ExpandoObject>().Single(g => (string)g["stringID"]! == "gadget_crowbar");
        Assert.Equal(2 * GadgetPacks.Of("gadget_crowbar"), held["amount"]);
    }

    [Fact]
    public async Task A_vinyl_save_charges_the_added_stickers_keeps_the_changes_and_survives_a_restart()
    {
        // One sticker is charged in moneyRU and the other in moneyEU, so the first save checks
        // both balances.
        var stripes = Catalogue.VinylByString("sticker_stripes")!;
        var wings = Catalogue.VinylByString("sticker_wing")!;
        // vinylID is sent as 0 because the server fills it in from stringID; the stored sticker is
        // later expected to carry stripes.Look.
        ExpandoObject Sticker(int id, string stringId, float x) => RawGameClient.Record(("vinylID", 0), ("stringID", stringId), ("id", id), ("color", 0xFF8000), ("index", id),
            ("matrix", RawGameClient.Record(("a", 1f), ("b", 0f), ("c", 0f), ("d", 1f), ("tx", x), ("ty", 40f))), ("position", RawGameClient.Record(("x", 0.5f), ("y", 0.7f), ("z", 0.9f))));
        // Declared outside the blocks so the balances and group id from the first server can be
        // compared with the second.
        int moneyRU, moneyEU, group;
        // The block disposes the first server before the second one opens the same folder.
        await using (var servers = Start())
        {
            using var me = RawGameClient.SignIn(servers.Game.GameEndPoint, "9301");
            var empty = me.Request("vinyl.get");
            var looked = Assert.IsType<int>(empty["carVinylID"]);
            Assert.True(looked > 0, "a car has its vinyl group before its first save");
            Assert.Empty(Assert.IsType<List<object?>>(empty["list"]));
            var views = (ExpandoObject)empty["carVinylParams"]!;
            Assert.Equal(28, views.GetDynamicMemberNames().Count());
            // Each value must arrive as a float; a whole number sent as an int would fail this
            // check.
            Assert.All(views.GetDynamicMemberNames(), n => Assert.IsType<float>(views[n]));
            Assert.Equal((180f, 90f), (views["vinylSideAngle"], views["vinylCloseAngle"]));

            moneyRU = DataOf(servers.Game, me).MoneyRU;
            moneyEU = DataOf(servers.Game, me).MoneyEU;
            var first = me.Request("vinyl.set", ("listAdd", new List<object?> { Sticker(1, "sticker_stripes", 100), Sticker(2, "sticker_wing", 200) }),
                ("listRemove", new List<object?>()), ("listChange", new List<object?>()), ("get", new List<object?> { "moneyRU", "moneyEU" }));
            Assert.Equal(("ok", moneyRU - stripes.PriceRU, moneyEU - wings.PriceEU), (first["errorCode"], first["moneyRU"], first["moneyEU"]));
            group = (int)first["carVinylID"]!;
            // Saving keeps the group id that was shown before the first save, so the id can be
            // relied on from the start.
            Assert.Equal(looked, group);

            // a change and a removal cost nothing; a sticker from outside the catalogue refuses the save
            var second = me.Request("vinyl.set", ("listAdd", new List<object?>()), ("listRemove", new List<object?> { 2 }), ("listChange", new List<object?> { Sticker(1, "sticker_stripes", 300) }));
            // The balance stays where the first save left it, with only the stripes paid for.
            Assert.Equal(moneyRU - stripes.PriceRU, second["moneyRU"]);
            var refused = me.Request("vinyl.set", ("listAdd", new List<object?> { Sticker(3, "https://elsewhere.example/x.png", 1) }), ("listRemove", new List<object?>()), ("listChange", new List<object?>()));
            Assert.Equal("noSuchItem", refused["errorCode"]);
        }

        await using (var again = Start())
        {
            using var me = RawGameClient.SignIn(again.Game.GameEndPoint, "9301");
            var stored = me.Request("vinyl.get");
            Assert.Equal(group, stored["carVinylID"]);

            // as the editor reads it: the side view faces the camera from far enough to hold the whole car
            var parsed = DataClass.Parse<DC_Vinyl>(stored)!;
            // One sticker is left: number 2 was removed and number 3 was refused with its whole
            // save.
            Assert.Equal((group, 1), (parsed.carVinylID, parsed.list!.Count));
            Assert.Equal((20f, 180f), (parsed.carVinylParams!.vinylSideFOV, parsed.carVinylParams.vinylSideAngle));
            Assert.InRange(parsed.carVinylParams.vinylSideTranslateZ, 8f, 20f);
            // 300 is the position from the change, which replaced the 100 first saved.
            Assert.Equal(("sticker_stripes", 300f), (parsed.list[0].stringID, parsed.list[0].matrix!.tx));
            var sticker = Assert.IsType<ExpandoObject>(Assert.Single((List<object?>)stored["list"]!));
            // Reads the raw record as well, to check the colour and the vinylID the server filled
            // in.
            Assert.Equal(("sticker_stripes", stripes.Look, 0xFF8000, 300f), (sticker["stringID"], sticker["vinylID"], sticker["color"], ((ExpandoObject)sticker["matrix"]!)["tx"]));
            Assert.Equal(moneyRU - stripes.PriceRU, me.Request("user.info")["moneyRU"]);
        }
    }
}
