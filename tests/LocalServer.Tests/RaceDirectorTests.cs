/*
 * Starts a local server for each test and plays races against it over real sockets, checking both
 * the replies and the server's own state. Player opens a main connection and logs in;
 * RaceConnection opens a second one for the same player, which live races need for ready, report
 * and finish. Next waits for pushed records, and First picks a player's own value from a two-sided
 * result. PoolWait decides the path: zero gives a bot race at once, while a long wait holds a
 * player in the pool for an opponent. It has to be set before race.start is sent.
 */
using System.Collections;
using LocalServer.Game;
using Velkor;

namespace LocalServer.Tests;

/// <summary>Races of the local server, spoken to by bare protocol clients.</summary>
public sealed class RaceDirectorTests : IAsyncLifetime
{
    /// <summary>
    /// Holds main and race connections alike, so that DisposeAsync closes the sockets before it
    /// stops the server.
    /// </summary>
    private readonly List<RawGameClient> mClients = [];
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    public Task InitializeAsync()
    {
        mServers = LocalServers.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        foreach (var client in mClients)
        {
            client.Dispose();
        }

        await mServers.DisposeAsync();
    }

    /// <summary>
    /// Registers and then logs in with the same password. The id returned is the server's own
    /// number from the login reply, not the network id, and it is what Game.Races and the race
    /// connection are addressed by.
    /// </summary>
    private (RawGameClient Client, int Id) Player(string networkId)
    {
        var client = RawGameClient.Connect(Game.GameEndPoint);
        mClients.Add(client);
        var password = ("hash-" + networkId);
        client.Request("user.register", ("name", "VK" + networkId), ("password", password), ("gender", 1),
            ("networktype", "VK"), ("networkid", networkId));
        var login = client.Request("user.login", ("name", "$VK$"), ("password", password), ("loginNetworkID", networkId));
        return (client, (int)login["id"]!);
    }

    private RawGameClient RaceConnection(int id, string networkId)
    {
        var race = RawGameClient.Connect(Game.RaceEndPoint);
        mClients.Add(race);
        // The password has to be built just as Player built it, or this login fails; the id stands
        // in for the network name used on the main connection.
        Assert.Equal("ok", race.Request("user.login", ("id", id), ("password", ("hash-" + networkId)))["errorCode"]);
        return race;
    }

    /// <summary>The next record of a type; records of other types in between are skipped.</summary>
    private static ExpandoObject Next(RawGameClient client, string type)
    {
        // Skipped records are gone for good, so calls must follow the order in which the server
        // sends. Fifty records of other types end the search with an exception, and a silent
        // server ends it through the client's receive timeout.
        for (var i = 0; i < 50; i++)
        {
            var record = client.Receive();
            if (record["type"] as string == type)
            {
                return record;
            }
        }

        throw new InvalidOperationException("no " + type);
    }

    /// <summary>
    /// Result members are lists with the receiver's own value at index 0: in the live race below
    /// each player reads its own time there.
    /// </summary>
    private static object? First(ExpandoObject record, string key) => ((IList)record[key]!)[0];

    [Fact]
    public void Every_race_takes_its_energy_and_a_start_without_it_is_refused_unless_a_coffee_is_held()
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        var (client, id) = Player("7");
        var data = Game.Data.FindById(Game.Players, id)!;
        // Stakes nothing, so energy alone decides whether the start is accepted.
        ExpandoObject Start() => client.Request("race.start", ("raceType", 0), ("bet", 0), ("betCurrency", 2), ("id", 0));

        Assert.Equal("ok", Start()["errorCode"]);
        Assert.Equal(LocalServer.Game.Data.PlayerEnergy.Full - LocalServer.Game.Data.PlayerEnergy.Race, data.Energy);

        lock (data.Lock)
        {
            // One below the price of a race is the highest energy that must still be refused. The
            // loop then uses up the coffees, since UseOne returns true as long as it had one to
            // take; a coffee left over would let the start through.
            data.Energy = LocalServer.Game.Data.PlayerEnergy.Race - 1;
            while (LocalServer.Game.Data.GadgetPacks.UseOne(data, LocalServer.Game.Data.GadgetPacks.Coffee))
            {
            }
        }

        Assert.Equal("notEnoughEnergy", Start()["errorCode"]);
        // A refused start must leave the energy as it was.
        Assert.Equal(LocalServer.Game.Data.PlayerEnergy.Race - 1, data.Energy);

        // the coffee is drunk for the race: full energy less the race's
        lock (data.Lock)
        {
            LocalServer.Game.Data.GadgetPacks.Give(data, LocalServer.Game.Data.GadgetPacks.Coffee, 1);
        }

        Assert.Equal("ok", Start()["errorCode"]);
        Assert.Equal((LocalServer.Game.Data.PlayerEnergy.Full - LocalServer.Game.Data.PlayerEnergy.Race, 0),
            (data.Energy, LocalServer.Game.Data.GadgetPacks.Held(data, LocalServer.Game.Data.GadgetPacks.Coffee)));
    }

    /// <summary>
    /// A time of 1000 ms beats the bot and 600000 ms, ten minutes, loses to it. With a stake of 100
    /// the purse ends 100 higher or lower, and the rating ends at 1012 or 992.
    /// </summary>
    [Theory]
    [InlineData(1000u, true, 100, 1012)]
    [InlineData(600000u, false, -100, 992)]
    public void A_bot_race_runs_from_start_to_result_and_pays_the_winner(uint time, bool wins, int moneyWon, int rating)
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        var (client, id) = Player("1");
        // Read before the start, so the difference checked at the end covers the whole race,
        // whenever the stake is taken.
        var before = Game.Data.FindById(Game.Players, id)!.MoneyRU;

        var start = client.Request("race.start", ("raceType", 0), ("bet", 100), ("betCurrency", 0), ("id", 0));
        Assert.Equal("ok", start["errorCode"]);
        Assert.Equal(true, start["isBot"]);
        Assert.Equal(0, start["raceType"]);
        Assert.IsType<ExpandoObject>(start["carSelf"]);
        Assert.Equal(2500, start["nitroTime"]);
        var bot = Assert.IsType<ExpandoObject>(start["botParams"]);
        Assert.NotEmpty(Assert.IsType<List<object?>>(bot["log"]));
        Assert.False(start.HasMember("raceHost"));

        Assert.Equal("ok", client.Request("race.ready")["errorCode"]);
        // The go has to arrive before the finish is sent: as the give-up test shows, a race ended
        // before the go is not scored.
        Next(client, "race.go");
        client.Send("race.report", ("time", 3000), ("distance", 4000), ("nitro", true));
        client.Send("race.finish", ("log", new List<object?>()), ("speed", 40f), ("timeTo100kph", 5f), ("time", time));
        // The acknowledgement race.finish comes ahead of the result race.finished. Waiting for
        // them the other way round would drop the first and then fail.
        Assert.Equal("ok", Next(client, "race.finish")["errorCode"]);
        var finished = Next(client, "race.finished");

        Assert.Equal(wins, finished["isWinner"]);
        Assert.Equal(0, finished["betCurrency"]);
        Assert.Equal(100, First(finished, "bet"));
        // The time may arrive boxed as an integer or a float, and a direct cast accepts only the
        // exact type, so it is converted first.
        Assert.Equal((float)time, Convert.ToSingle(First(finished, "resultTime"), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(rating, First(finished, "newRatings"));
        Assert.Equal(2, ((IList)finished["enginePower"]!).Count);
        Assert.Equal(before + moneyWon, Game.Data.FindById(Game.Players, id)!.MoneyRU);
        Assert.Equal(1, Game.Data.FindById(Game.Players, id)!.Variables["race.count"]);
        Assert.Equal(rating, Game.Races.Wallet(id).Rating);
        // Once the result is out the player is in neither the pool nor a race, which race.check
        // reports as notInPool.
        Assert.Equal("notInPool", client.Request("race.check", ("time", 1))["errorCode"]);
    }

    /// <summary>
    /// Currencies 0 and 1 are checked against the purse, and 31 is already too much of currency 1
    /// for a new player. Currency 2 accepts 999999, so no purse limits it. Currency 7 is refused as
    /// a bad request even for a small stake.
    /// </summary>
    [Theory]
    [InlineData(999999, 0, "notEnoughMoney")]
    [InlineData(31, 1, "notEnoughMoney")]
    [InlineData(5, 7, "badRequest")]
    [InlineData(999999, 2, "ok")]
    public void A_stake_beyond_the_purse_or_an_unknown_currency_is_refused(int bet, int currency, string errorCode)
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        var (client, _) = Player("2");

        Assert.Equal(errorCode, client.Request("race.start", ("raceType", 1), ("bet", bet), ("betCurrency", currency))["errorCode"]);
    }

    [Fact]
    public void A_player_waits_in_the_pool_until_broken_on_request_and_then_is_not_in_it()
    {
        // Far longer than the test runs, so no bot race can end the wait before Break does.
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        var (client, id) = Player("3");

        Assert.Equal("inPool", client.Request("race.start", ("raceType", 0), ("betCurrency", 2))["errorCode"]);
        Assert.Equal("ok", client.Request("race.check", ("time", 1))["errorCode"]);

        Assert.True(Game.Races.Break(id));
        Next(client, "race.broken");
        Assert.Equal("notInPool", client.Request("race.check", ("time", 2))["errorCode"]);
        // The first Break took the player out, so a second finds nothing to break and returns
        // false.
        Assert.False(Game.Races.Break(id));
    }

    [Fact]
    public void Giving_up_a_bot_race_under_way_loses_it_and_before_the_go_just_ends_it()
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        var (client, _) = Player("4");

        client.Request("race.start", ("raceType", 0), ("betCurrency", 2));
        // No ready was sent, so the race has not begun: stopping ends it, and the same player can
        // start again straight away.
        Assert.Equal("ok", client.Request("race.stop")["errorCode"]);
        Assert.Equal("notInPool", client.Request("race.check")["errorCode"]);

        client.Request("race.start", ("raceType", 0), ("betCurrency", 2));
        client.Request("race.ready");
        Next(client, "race.go");
        client.Send("race.stop");
        // After the go the stop is still answered with ok, but a lost result follows it.
        Assert.Equal("ok", Next(client, "race.stop")["errorCode"]);
        Assert.Equal(false, Next(client, "race.finished")["isWinner"]);
    }

    [Fact]
    public void Two_players_who_ask_together_race_live_through_the_race_connection()
    {
        // Must outlast the time the second player needs to ask, or the first would be given a bot
        // instead.
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        var (a, idA) = Player("10");
        var (b, idB) = Player("11");

        Assert.Equal("inPool", a.Request("race.start", ("raceType", 1), ("betCurrency", 2))["errorCode"]);
        // The first player is already waiting, so the second one's request is answered with the
        // race itself, while the first receives it as a push. Hence Request for one and Next for
        // the other.
        var startB = b.Request("race.start", ("raceType", 1), ("betCurrency", 2));
        var startA = Next(a, "race.start");

        foreach (var (start, other) in new[] { (startA, idB), (startB, idA) })
        {
            Assert.Equal("ok", start["errorCode"]);
            Assert.Equal(false, start["isBot"]);
            Assert.Equal(other, start["otherID"]);
            Assert.Equal(Game.RaceEndPoint.Port, start["racePort"]);
            Assert.IsType<ExpandoObject>(start["carOther"]);
            Assert.False(start.HasMember("botParams"));
        }

        Assert.Equal(startA["raceID"], startB["raceID"]);
        var raceA = RaceConnection(idA, "10");
        var raceB = RaceConnection(idB, "11");
        Assert.Equal("ok", raceA.Request("race.ready")["errorCode"]);
        // Both players report ready before either go is awaited.
        Assert.Equal("ok", raceB.Request("race.ready")["errorCode"]);
        Next(raceA, "race.go");
        Next(raceB, "race.go");

        raceA.Send("race.report", ("time", 500), ("distance", 250), ("speed", 1000), ("accel", 400), ("rpm", 4000));
        // A report sent on one race connection comes out on the other player's.
        var relayed = Next(raceB, "race.report");
        Assert.Equal(500, relayed["time"]);
        Assert.Equal(250, relayed["distance"]);
        Assert.Equal(400, relayed["accel"]);

        raceB.Send("race.finish", ("log", new List<object?>()), ("speed", 50f), ("timeTo100kph", 4f), ("time", 30000));
        // Waiting here makes sure the server has handled B's finish before A's is sent. A
        // therefore crosses second yet wins with 29000 against 30000: the reported time decides,
        // not the order of arrival.
        Next(raceA, "race.otherFinished");
        // A record with nitro in the finish log is what makes nitroUsed true in the result.
        raceA.Send("race.finish", ("log", new List<object?> { RawGameClient.Record(("nitro", true)) }), ("speed", 52f), ("time", 29000));

        // Results arrive on the main connections, though the finishes were sent on the race
        // connections.
        var finishedA = Next(a, "race.finished");
        var finishedB = Next(b, "race.finished");
        Assert.Equal(true, finishedA["isWinner"]);
        Assert.Equal(false, finishedB["isWinner"]);
        Assert.Equal(true, First(finishedA, "nitroUsed"));
        Assert.Equal(29000, Convert.ToInt32(First(finishedA, "resultTime"), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(30000, Convert.ToInt32(First(finishedB, "resultTime"), System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(1012, Game.Races.Wallet(idA).Rating);
        Assert.Equal(992, Game.Races.Wallet(idB).Rating);

        // each finds the race in the event log, naming the other
        var lineA = Game.Community.Log.Page(idA, 0)[0];
        var lineB = Game.Community.Log.Page(idB, 0)[0];
        Assert.Equal(("race.win", idB, "race.lose", idA), (lineA.Type, lineA.OtherId, lineB.Type, lineB.OtherId));
    }

    [Fact]
    public void Breaking_a_live_race_tells_both_players()
    {
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        var (a, idA) = Player("20");
        var (b, _) = Player("21");
        a.Request("race.start", ("raceType", 0), ("betCurrency", 2));
        b.Request("race.start", ("raceType", 0), ("betCurrency", 2));
        Next(a, "race.start");

        // Breaking by one player's id has to reach the opponent as well.
        Assert.True(Game.Races.Break(idA));

        Next(a, "race.broken");
        Next(b, "race.broken");
    }

    [Fact]
    public void A_waiting_player_gets_a_bot_race_pushed_when_nobody_comes()
    {
        // Long enough for the inPool reply to go out first, short enough for the bot race to
        // follow quickly.
        Game.Races.PoolWait = TimeSpan.FromMilliseconds(30);
        var (client, _) = Player("30");

        Assert.Equal("inPool", client.Request("race.start", ("raceType", 0), ("betCurrency", 2))["errorCode"]);
        var pushed = Next(client, "race.start");

        Assert.Equal("ok", pushed["errorCode"]);
        Assert.Equal(true, pushed["isBot"]);
    }

    [Fact]
    public void A_live_racer_who_never_reaches_the_line_loses_after_the_wait()
    {
        Game.Races.PoolWait = TimeSpan.FromSeconds(60);
        // Once one racer has finished, this is how long the server waits for the other. B reports
        // ready but sends no finish, so A wins with whatever time it gave.
        Game.Races.LiveFinishWait = TimeSpan.FromMilliseconds(50);
        var (a, idA) = Player("40");
        var (b, idB) = Player("41");
        a.Request("race.start", ("raceType", 0), ("betCurrency", 2));
        b.Request("race.start", ("raceType", 0), ("betCurrency", 2));
        Next(a, "race.start");
        var raceA = RaceConnection(idA, "40");
        var raceB = RaceConnection(idB, "41");
        raceA.Request("race.ready");
        raceB.Request("race.ready");
        Next(raceA, "race.go");

        raceA.Send("race.finish", ("log", new List<object?>()), ("speed", 40f), ("time", 20000));

        Assert.Equal(true, Next(a, "race.finished")["isWinner"]);
        Assert.Equal(false, Next(b, "race.finished")["isWinner"]);
    }
}
