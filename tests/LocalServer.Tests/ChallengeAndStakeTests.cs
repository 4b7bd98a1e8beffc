/*
 * Runs challenges and staked races between raw clients on a server that is started fresh for each
 * test. Player connects, registers and signs in a client and keeps it for disposal. Replies and
 * server pushes share one connection, so tests read them with Next, which drops records until the
 * wanted type appears; calls to Next must therefore follow the order in which records arrive. The
 * stake table and the commission are also tested as plain objects, with a hand-moved clock for the
 * table.
 */
using System.Collections;
using LocalServer.Game;
using LocalServer.Game.Race;
using Velkor;

namespace LocalServer.Tests;

/// <summary>Challenges between two players, the stake popularity table and the cut of won stakes.</summary>
public sealed class ChallengeAndStakeTests : IAsyncLifetime
{
    /// <summary>
    /// Filled by Player, so connections are closed even if a test fails halfway or ignores the
    /// client it was given.
    /// </summary>
    private readonly List<RawGameClient> mClients = [];
    /// <summary>
    /// Null until InitializeAsync has run, which xUnit does before each test method.
    /// </summary>
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    public Task InitializeAsync()
    {
        mServers = LocalServers.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        // Clients are closed first, while the server they talk to is still running.
        foreach (var client in mClients)
        {
            client.Dispose();
        }

        await mServers.DisposeAsync();
    }

    /// <summary>
    /// The id comes from the login reply, as the server assigns it. The password only has to be the
    /// same text in both requests.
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

    /// <summary>
    /// Records of other types are read and lost, so waiting for a later push first would discard an
    /// earlier one. After 50 records without a match it throws, which ends the test with the
    /// missing type's name.
    /// </summary>
    private static ExpandoObject Next(RawGameClient client, string type)
    {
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

    private int MoneyRU(int id) => Game.Data.For(Game.Players.FindById(id)!).MoneyRU;

    [Fact]
    public void An_accepted_challenge_starts_a_live_race_for_both()
    {
        var (alice, aliceId) = Player("501");
        var (bob, _) = Player("502");

        // The opponent is addressed by network id and type; the push to Bob then carries Alice's
        // player id, which his answer needs.
        var sent = alice.Request("race.challenge", ("raceType", 1), ("bet", 100), ("betCurrency", 0), ("networkid", "502"), ("networktype", "VK"));
        Assert.Equal("ok", sent["errorCode"]);
        var challenged = Next(bob, "race.challenged");
        Assert.Equal(aliceId, challenged["challengerID"]);
        Assert.Equal("501", challenged["networkid"]);
        Assert.Equal((1, 100, 0), (challenged["raceType"], challenged["bet"], challenged["betCurrency"]));
        Assert.Equal(1, Game.Races.OpenChallenges);

        // the client sends the push back as it came
        var accept = RawGameClient.Record([.. challenged.GetDynamicMemberNames().Where(k => k is not "type" and not "errorCode").Select(k => (k, challenged[k]))]);
        // Sent without waiting for a reply, because the answer and the race.start push both follow
        // on this connection and are picked up in that order.
        bob.Send("race.accept", [.. accept.GetDynamicMemberNames().Select(k => (k, accept[k]))]);
        Assert.Equal("ok", Next(bob, "race.accept")["errorCode"]);
        var bobStart = Next(bob, "race.start");
        var aliceStart = Next(alice, "race.start");
        Assert.Equal(("ok", false, 1), (bobStart["errorCode"], bobStart["isBot"], bobStart["raceType"]));
        // Each side is told about the other one: Alice gets Bob's network id, Bob gets Alice's
        // player id.
        Assert.Equal("502", aliceStart["otherNetworkID"]);
        Assert.Equal(aliceId, bobStart["otherID"]);
        Assert.True(aliceStart.HasMember("raceHost"));
        // Accepting uses the challenge up, so it cannot be accepted a second time.
        Assert.Equal(0, Game.Races.OpenChallenges);
    }

    [Fact]
    public void A_refused_challenge_tells_the_challenger_and_cannot_be_accepted_after()
    {
        var (alice, aliceId) = Player("511");
        var (bob, _) = Player("512");
        alice.Request("race.challenge", ("raceType", 0), ("bet", 0), ("betCurrency", 2), ("networkid", "512"), ("networktype", "VK"));
        Next(bob, "race.challenged");

        Assert.Equal("ok", bob.Request("race.refuse", ("challengerID", aliceId))["errorCode"]);
        Assert.Equal("512", Next(alice, "race.refused")["networkid"]);
        // The refusal removed the challenge, so the same challenger id no longer matches anything.
        Assert.Equal("notChallenger", bob.Request("race.accept", ("challengerID", aliceId))["errorCode"]);
    }

    /// <summary>
    /// In order: an account nobody registered, the challenger herself, a stake beyond her purse,
    /// and the right id on the wrong network. The last row shows that the id alone does not find a
    /// player.
    /// </summary>
    [Theory]
    [InlineData("999", "VK", 0, "userNotOnline")]
    [InlineData("521", "VK", 0, "badRequest")]
    [InlineData("522", "VK", 9999999, "notEnoughMoney")]
    [InlineData("522", "FB", 0, "userNotOnline")]
    public void A_challenge_needs_someone_else_online_and_a_stake_in_the_purse(string networkId, string networkType, int bet, string errorCode)
    {
        var (alice, _) = Player("521");
        // The result is not needed, but the connection stays open in mClients, so 522 counts as
        // online.
        Player("522");
        var reply = alice.Request("race.challenge", ("raceType", 0), ("bet", bet), ("betCurrency", 0), ("networkid", networkId), ("networktype", networkType));
        Assert.Equal(errorCode, reply["errorCode"]);
    }

    [Fact]
    public void Accepting_someone_elses_challenge_is_refused()
    {
        var (alice, aliceId) = Player("531");
        var (bob, _) = Player("532");
        var (carol, _) = Player("533");
        alice.Request("race.challenge", ("raceType", 0), ("betCurrency", 2), ("networkid", "532"), ("networktype", "VK"));
        Next(bob, "race.challenged");
        // Carol names a real challenger who did not challenge her; Bob, who was challenged, names
        // the wrong one. Both sides of the pair have to match.
        Assert.Equal("notChallenger", carol.Request("race.accept", ("challengerID", aliceId))["errorCode"]);
        Assert.Equal("notChallenger", bob.Request("race.accept", ("challengerID", aliceId + 100))["errorCode"]);
    }

    [Fact]
    public void The_count_table_holds_the_race_starts_by_stake()
    {
        // With no waiting time in the pool, a lone client's race need not wait for a second
        // player.
        Game.Races.PoolWait = TimeSpan.Zero;
        var (client, _) = Player("541");
        Assert.Empty(((ExpandoObject)client.Request("race.getCount")["list"]!).GetDynamicMemberNames());

        // The table goes by the amount and not the currency: two stakes of 100 in currency 0 and
        // one in currency 1 make three under "100". The 7 in currency 2 is counted under "0".
        foreach (var (bet, currency) in new[] { (100, 0), (100, 0), (500, 0), (7, 2), (100, 1) })
        {
            client.Request("race.start", ("raceType", 0), ("bet", bet), ("betCurrency", currency));
            client.Request("race.stop");
        }

        var list = (ExpandoObject)client.Request("race.getCount")["list"]!;
        Assert.Equal([("0", 1), ("100", 3), ("500", 1)], list.GetDynamicMemberNames().Select(k => (k, (int)list[k]!)));
    }

    [Fact]
    public void Old_starts_leave_the_count_table()
    {
        // The clock lambda captures this variable, so assigning it moves the board's time without
        // any real waiting.
        var now = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);
        var board = new RaceCountBoard { Clock = () => now, Window = TimeSpan.FromMinutes(10) };
        board.Note(100);
        now = now.AddMinutes(6);
        board.Note(100);
        // A negative stake is counted under "0".
        board.Note(-5);
        Assert.Equal(2, board.Counts()["100"]);
        Assert.Equal(1, board.Counts()["0"]);
        // It is now 12:11. The start noted at 12:00 is eleven minutes old and leaves the
        // ten-minute window; the one from 12:06 stays.
        now = now.AddMinutes(5);
        Assert.Equal(1, board.Counts()["100"]);
    }

    /// <summary>
    /// Half is a percentage taken twice. For a stake of 55 at 5, ten percent is 5.5, and the
    /// remaining 49.5 is rounded down to 49. A value of 80 is held at 50, which takes the whole
    /// stake, and without a stake the figure shown is 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 100, 0)]
    [InlineData(5, 100, 90, 5)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(5, 55, 49, 5)]
    [InlineData(80, 100, 0, 50)]
    public void The_cut_comes_off_a_won_stake(int half, int bet, int winnings, int figure)
    {
        var commission = new BetsCommission { Half = half };
        Assert.Equal((winnings, figure), (commission.Winnings(bet), commission.For(bet)));
    }

    [Fact]
    public void A_won_bot_race_pays_the_stake_less_the_cut_and_says_so()
    {
        Game.Races.PoolWait = TimeSpan.Zero;
        Game.Races.Commission.Half = 5;
        var (client, id) = Player("551");
        // Read before the start, so the final check measures the net gain over the whole race.
        var before = MoneyRU(id);
        client.Request("race.start", ("raceType", 0), ("bet", 100), ("betCurrency", 0));
        client.Request("race.ready");
        Next(client, "race.go");
        client.Send("race.finish", ("log", new List<object?>()), ("speed", 40f), ("timeTo100kph", 5f), ("time", 1000u));
        var finished = Next(client, "race.finished");
        Assert.Equal(true, finished["isWinner"]);
        // The two fives together make ten percent of the stake of 100, which leaves the 90 checked
        // next.
        Assert.Equal(new List<object?> { 5, 5 }, (IList)finished["betCommission"]!);
        Assert.Equal(before + 90, MoneyRU(id));
    }
}
