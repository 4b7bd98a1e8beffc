/*
 * Plays races against bots in a world whose clock the tests move by hand, then reads the
 * competition's rating, prize and log through client requests and the server's own data. The first
 * test stays inside one round, the second steps over its end, and the third checks the calendar
 * entry without a world. Races must come before the clock is advanced, since wins count for the
 * round in which they are made.
 */
using LocalServer.Game.Community;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The running tournament: the calendar names it, wins score, and an ended round pays its best player once.</summary>
public sealed class TournamentTests
{
    /// <summary>
    /// A reputation, not a level number: one point past the limit of the lowest level that may take
    /// part.
    /// </summary>
    private static readonly int Level = Game.PlayerLevels.LimitOf(TournamentRules.MinLevel) + 1;

    [Fact]
    public async Task Wins_from_the_level_up_score_and_the_rating_lists_them_best_first_with_the_time_to_the_prize()
    {
        await using var world = CommunityWorld.Open();
        using var low = world.SignIn("1101", reputation: 0);
        using var one = world.SignIn("1102", reputation: Level);
        using var two = world.SignIn("1103", reputation: Level);
        CommunityWorld.RaceBot(low);
        CommunityWorld.RaceBot(one);
        CommunityWorld.RaceBot(two);
        CommunityWorld.RaceBot(two);
        // This third race is too slow to win, so it leaves the player's score at 2.
        CommunityWorld.RaceBot(two, timeMs: 900000f);
        world.Clock.Advance(TimeSpan.FromHours(2));

        var rating = one.Request("competition.rating");

        var top = CommunityWorld.List(rating, "top");
        // The player with no reputation also raced, yet is missing from the list and has 0 points
        // below.
        Assert.Equal([("1103", 2), ("1102", 1)], top.Select(r => (((ExpandoObject)r["networkinfo"]!)["id"], r["rating"])));
        Assert.Equal(1, rating["points"]);
        // day-long rounds start at midnight (UTC): two hours past noon leaves ten
        Assert.Equal(10 * 3600, rating["timeLeft"]);
        // No round has ended yet, so the winner's fields are blank and the network info is left
        // out altogether.
        Assert.Equal(("", 0, false), (rating["winnerNetworkID"], rating["winnerLevel"], rating.HasMember("winnerNetworkInfo")));
        Assert.Equal(0, low.Request("competition.rating")["points"]);
    }

    [Fact]
    public async Task An_ended_round_pays_its_winner_once_tells_him_and_starts_the_next_from_nothing()
    {
        await using var world = CommunityWorld.Open();
        using var winner = world.SignIn("1111", reputation: Level);
        using var other = world.SignIn("1112", reputation: Level);
        CommunityWorld.RaceBot(winner);
        CommunityWorld.RaceBot(winner);
        CommunityWorld.RaceBot(other);
        // Read after the races, so that their own rewards do not blur the comparison with the
        // prize.
        var money = world.DataOf("1111").MoneyEU;

        // Moving on by a full round's length lands in the next round from any moment of this one.
        world.Clock.Advance(TimeSpan.FromHours(TournamentRules.RoundHours));
        var rating = other.Request("competition.rating");

        // The winner made no rating request of his own; the message reaches him after the other
        // player's.
        var told = winner.WaitFor("competition.winner");
        Assert.Equal((2, TournamentRules.PrizeEU), (told["points"], told["rewardMoneyEU"]));
        Assert.Equal(money + TournamentRules.PrizeEU, world.DataOf("1111").MoneyEU);
        Assert.Equal(("1111", Game.PlayerLevels.Of(Level)), (rating["winnerNetworkID"], rating["winnerLevel"]));
        Assert.Equal("1111", ((ExpandoObject)rating["winnerNetworkInfo"]!)["id"]);
        Assert.Empty(CommunityWorld.List(rating, "top"));
        Assert.Equal(0, rating["points"]);

        // Both players ask again in the new round, and the winner's money must stay where the
        // single prize left it.
        other.Request("competition.rating");
        winner.Request("competition.rating");
        Assert.Equal(money + TournamentRules.PrizeEU, world.DataOf("1111").MoneyEU);
        Assert.Equal("competition.win", world.Server.Community.Log.Page(world.IdOf("1111"), 0)[0].Type);
    }

    [Fact]
    public void The_calendar_s_tournament_entry_carries_every_number_the_game_reads()
    {
        var events = Game.Data.CalendarRecords.Events();
        // Takes the first entry of either type, so the next assertion also requires the race to be
        // listed ahead of any car rental.
        var entry = CommunityWorld.List(events).First(e => e["type"] is "race.competition" or "rent.car");

        Assert.Equal("race.competition", entry["type"]);
        var parameters = (ExpandoObject)entry["params"]!;
        foreach (var member in new[] { "modelID", "minLevel", "rewardMoneyRU", "rewardMoneyEU", "time" })
        {
            // IsType wants exactly int: a missing member, a long or a float fails.
            Assert.IsType<int>(parameters[member]);
        }
    }
}
