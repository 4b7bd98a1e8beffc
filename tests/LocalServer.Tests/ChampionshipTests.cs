/*
 * Checks championship tracks at three levels: the entry rules on hand-made drivers and tracks, the
 * list of real tracks, and whole races played through a CommunityWorld. In a race test a client
 * signs in, RaceTrack runs a race with a chosen time, and the pushes that follow are compared with
 * the track's rewards. Successive wins on a track bring bronze, silver and gold, and from gold on
 * the time decides who is king. One test opens the world twice on mFolder, so medals and crown
 * must survive in storage.
 */
using LocalServer.Game;
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Microsoft.Data.Sqlite;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The championship tracks: who may enter, the medals each win brings, and the crown of the fastest gold medallist.</summary>
public sealed class ChampionshipTests : IDisposable
{
    /// <summary>
    /// Creates the folder at once under a unique name, so Dispose can delete it even for tests that
    /// do not use it.
    /// </summary>
    private readonly string mFolder = Directory.CreateTempSubdirectory("championship-tests").FullName;

    public void Dispose()
    {
        // Closed SQLite connections stay in a pool and keep the database file open, which can make
        // deleting the folder fail. The pools are emptied first for that reason.
        SqliteConnection.ClearAllPools();
        Directory.Delete(mFolder, recursive: true);
    }

    // a Kestrel Hatch with no parts has 75 hp
    private static PlayerData Driver(bool car = true, int level = 10, bool fuel = false)
    {
        // One point past the limit puts the driver in the given level. The default of 10 keeps the
        // level rule out of cases that test something else.
        var data = new PlayerData { UserId = 1, Name = "VK1", NetworkType = "VK", NetworkId = "1", Reputation = PlayerLevels.LimitOf(level) + 1 };
        if (car)
        {
            data.Cars.Add(new OwnedCar { Id = 7, ItemId = 101 });
            // Refers to the owned car's Id, 7, and not to its catalogue number, 101.
            data.CurrentCarId = 7;
        }

        if (fuel)
        {
            // The inventory is keyed by the gadget's Id, so it is looked up by its StringId first.
            data.Inventory[Catalogue.Gadgets.Single(g => g.StringId == ChampionshipTrack.FuelGadget).Id] = 1;
        }

        return data;
    }

    /// <summary>
    /// The defaults let in any driver with a car: no level, no fixed model, 0 to 2000 hp, fuel
    /// allowed. A case therefore narrows only the rules it is about.
    /// </summary>
    private static ChampionshipTrack Track(int minLevel = 0, int carModel = 0, int minPower = 0, int maxPower = 2000, bool fuelDisabled = false) =>
        new(99, "Test", "map_test_point", 0, minLevel, carModel, minPower, maxPower, fuelDisabled, false, "", [(1, 0), (2, 0), (0, 1)], 501, 20000);

    /// <summary>
    /// A null refusal means the driver may enter. At 75 hp a minimum of 76 or a maximum of 74
    /// refuses, while 75 to 75 lets the driver in. In the last two rows only the fuel differs: with
    /// it the driver fits into 60 to 63 hp, without it the same car is too strong.
    /// </summary>
    public static TheoryData<string, PlayerData, ChampionshipTrack, string?> Entries => new()
    {
        // each case also breaks every later rule, so only the order gives its word
        { "no car comes first", Driver(car: false, level: 1), Track(minLevel: 50, carModel: 2, maxPower: 1), "noCar" },
        { "level before car", Driver(level: 1), Track(minLevel: 5, carModel: 2, maxPower: 1), "notEnoughReputation" },
        { "car before fuel", Driver(fuel: true), Track(carModel: 2, fuelDisabled: true), "wrongCar" },
        { "fuel before power", Driver(fuel: true), Track(fuelDisabled: true, maxPower: 1), "fuelDisabled" },
        { "too weak", Driver(), Track(minPower: 76), "notEnoughEnginePower" },
        { "too strong", Driver(), Track(maxPower: 74), "enginePowerTooHigh" },
        { "both bounds are inside", Driver(), Track(minPower: 75, maxPower: 75), null },
        { "level 0 and car 0 take anyone", Driver(level: 1), Track(minLevel: 0, carModel: 0), null },
        { "fuel counts the power back down", Driver(fuel: true), Track(minPower: 60, maxPower: 63), null },
        { "the same car without fuel is too strong", Driver(), Track(minPower: 60, maxPower: 63), "enginePowerTooHigh" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_entry_checks_run_in_the_map_s_order(string why, PlayerData driver, ChampionshipTrack track, string? refusal)
    {
        // Assert.True is used for its message, which names the case and the word that was actually
        // returned.
        Assert.True(refusal == track.Refusal(driver), why + ": " + track.Refusal(driver));
    }

    [Fact]
    public void Every_track_names_a_map_point_and_carries_what_the_map_reads()
    {
        var ids = ChampionshipTracks.All.Select(t => t.Id).ToList();
        // Distinct keeps the first of each id in order, so the two lists are equal only if no id
        // repeats.
        Assert.Equal(ids.Distinct(), ids);
        foreach (var track in ChampionshipTracks.All)
        {
            // Split keeps empty pieces, so "a_b_c" gives three parts and "a_b_c_" gives four with
            // an empty last one. Both four-part forms are looked for after the loop.
            var parts = track.Place.Split('_');
            Assert.InRange(parts.Length, 3, 4);
            Assert.True(track.MaxEnginePower > track.MinEnginePower, track.Name);
            Assert.Equal(3, track.Rewards.Count);
            Assert.True(track.Rewards.All(r => r.RU > 0 || r.EU > 0), track.Name);
            var record = track.Record(2);
            foreach (var member in new[] { "id", "name", "clientData", "type", "medal", "carName", "carID", "minEnginePower",
                "maxEnginePower", "fuelDisabled", "nitroDisabled", "note", "rewards" })
            {
                Assert.True(record.HasMember(member), member);
            }

            // the map writes a level limit for every track that names one, so an open track names none
            Assert.Equal(track.MinLevel > 0, record.HasMember("minLevel"));
        }

        Assert.Contains(ChampionshipTracks.All, t => t.Place.Split('_').Length == 4 && t.Place.EndsWith('_'));
        Assert.Contains(ChampionshipTracks.All, t => t.Place.Split('_').Length == 4 && !t.Place.EndsWith('_'));
    }

    [Fact]
    public async Task Wins_earn_bronze_silver_and_gold_once_each_and_the_fastest_gold_takes_the_crown_for_good()
    {
        var track = ChampionshipTracks.Find(1)!;
        await using (var world = CommunityWorld.Open(mFolder))
        {
            using var first = world.SignIn("1001");
            // Taken before the first race, as the base for the prize money added up below.
            var money = world.DataOf("1001").MoneyRU;
            for (var medal = 1; medal <= 3; medal++)
            {
                // Every race must be won for the medal to rise, so the loop counter is also the
                // medal expected next.
                Assert.Equal(true, CommunityWorld.RaceTrack(first, track.Id, 9000f)["isWinner"]);
                var reward = first.WaitFor("track.reward");
                Assert.Equal((medal, track.Rewards[medal - 1].RU, track.Rewards[medal - 1].EU), (reward["medal"], reward["amountRU"], reward["amountEU"]));
            }

            // The crown comes with the third win, since only a driver with gold can hold it.
            var crowned = first.WaitFor("track.isKing");
            Assert.Equal((track.Id, 9000), (crowned["trackID"], crowned["resultTime"]));
            // Only bronze and silver are added: on this track the gold reward brings no rubles.
            Assert.Equal(money + track.Rewards[0].RU + track.Rewards[1].RU, world.DataOf("1001").MoneyRU);

            // a fourth win brings no medal: after the result the next thing the player hears is the answer to the next request
            CommunityWorld.RaceTrack(first, track.Id, 9500f);
            first.Send("track.get");
            Assert.Equal("track.get", first.Receive()["type"]);

            // a slower gold leaves the crown where it is; a faster one takes it
            using var second = world.SignIn("1002");
            for (var i = 0; i < 3; i++)
            {
                CommunityWorld.RaceTrack(second, track.Id, 9200f);
            }

            // The second player now has gold too, but with 9200 against a standing 9000. The first
            // player's later 9500 has not replaced that better time.
            Assert.Equal("1001", King(second, track.Id)["networkid"]);
            // A win after gold earns no medal but can still take the crown, here with 8800 against
            // 9000.
            CommunityWorld.RaceTrack(second, track.Id, 8800f);
            Assert.Equal(track.Id, second.WaitFor("track.isKing")["trackID"]);
            // The first entry on page 0 is the newest one; it names the player who took the crown.
            var lost = world.Server.Community.Log.Page(world.IdOf("1001"), 0)[0];
            Assert.Equal(("track.kingLost", world.IdOf("1002")), (lost.Type, lost.OtherId));
        }

        // The first world has been disposed by now, so everything read below was loaded from the
        // folder.
        await using var again = CommunityWorld.Open(mFolder);
        using var client = again.SignIn("1001");
        var tracks = CommunityWorld.List(client.Request("track.get"), "tracks");
        Assert.Equal(3, tracks.Single(t => (int)t["id"]! == track.Id)["medal"]);
        // Medals are kept per track: three wins on track 1 leave track 2 without one.
        Assert.Equal(0, tracks.Single(t => (int)t["id"]! == 2)["medal"]);
        var king = King(client, track.Id);
        Assert.Equal(("1002", "VK", 8800), (king["networkid"], king["networktype"], king["resultTime"]));
        Assert.IsType<ExpandoObject>(king["networkinfo"]);
    }

    [Fact]
    public async Task Before_anyone_has_gold_each_track_is_held_by_its_rival_and_a_lost_race_earns_nothing()
    {
        await using var world = CommunityWorld.Open();
        using var client = world.SignIn("1010");
        var reply = client.Request("track.get");
        var kings = CommunityWorld.List(reply, "kings");
        Assert.Equal(ChampionshipTracks.All.Count, kings.Count);
        // With no gold medallists, the holder shown for each track is one of the server's own
        // rivals.
        Assert.All(kings, k => Assert.Contains(world.Server.Data.Rivals, r => r.NetworkId == (string)k["networkid"]!));

        // A time this long is sure to lose against the rival.
        var result = CommunityWorld.RaceTrack(client, 1, 600000f);
        Assert.Equal(false, result["isWinner"]);
        Assert.Equal(0, CommunityWorld.List(client.Request("track.get"), "tracks")[0]["medal"]);
    }

    [Fact]
    public async Task A_track_start_names_the_fuel_and_turns_nitro_off_where_the_track_bans_it()
    {
        await using var world = CommunityWorld.Open();
        // The high reputation keeps the level rule from refusing the tracks started below.
        using var client = world.SignIn("1020", reputation: 100000);
        world.Change("1020", d => d.Inventory[Catalogue.Gadgets.Single(g => g.StringId == ChampionshipTrack.FuelGadget).Id] = 1);

        // The reply and the race.start push both have to report the fuel.
        Assert.Equal(true, client.Request("track.start", ("trackID", 1))["selfHasFuel"]);
        Assert.Equal(true, client.WaitFor("race.start")["selfHasFuel"]);
        Assert.Equal("ok", client.Request("track.start", ("trackID", 3))["errorCode"]);
        var noNitro = client.WaitFor("race.start");
        // The ban holds for both sides, so the opponent is shown without nitro as well.
        Assert.Equal((false, false), (noNitro["selfHasNitro"], noNitro["otherHasNitro"]));
        // The player still carries the fuel after two starts, and this track does not allow it, so
        // the start itself is refused.
        Assert.Equal("fuelDisabled", client.Request("track.start", ("trackID", 6))["errorCode"]);
    }

    /// <summary>
    /// Asks the server each time, so it gives the present holder. Single also fails the test if a
    /// track has no king or more than one.
    /// </summary>
    private static ExpandoObject King(RawGameClient client, int trackId) =>
        CommunityWorld.List(client.Request("track.get"), "kings").Single(k => (int)k["trackID"]! == trackId);
}
