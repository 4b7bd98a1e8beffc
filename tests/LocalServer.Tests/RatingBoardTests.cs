/*
 * Signs in three players with set reputations, lets them race bots, and has the first ask for
 * user.rating. One reply carries the king, five boards and the asking player's own figures. The
 * numbers checked follow from the races: each adds 20 reputation, and the two race boards keep a
 * player's best time for the short and the long distance. Finally the world's clock is moved on a
 * day to show that the daily figures start again.
 */
using Velkor;

namespace LocalServer.Tests;

/// <summary>The party's boards: the king and five boards from the world and the rivals, with the player's own standing.</summary>
public sealed class RatingBoardTests
{
    /// <summary>
    /// Reduces a board to pairs of network id and rating in the order sent, so order and values are
    /// compared together.
    /// </summary>
    private static List<(object? Id, object? Value)> Board(ExpandoObject reply, string name) =>
        CommunityWorld.List(reply, name).Select(r => (r["networkid"], r["rating"])).ToList();

    [Fact]
    public async Task Three_players_and_the_rivals_fill_the_boards_each_in_its_own_order()
    {
        await using var world = CommunityWorld.Open();
        world.Server.Community.Cards.DefaultPhoto = "http://127.0.0.1/rb2/dummyavatar50.png";
        using var ann = world.SignIn("1201", reputation: 5000);
        using var bob = world.SignIn("1202", reputation: 2000000);
        using var cid = world.SignIn("1203", reputation: 100);
        CommunityWorld.RaceBot(ann, 11000f);
        CommunityWorld.RaceBot(ann, 11500f);
        CommunityWorld.RaceBot(bob, 10000f);
        CommunityWorld.RaceBot(cid, 30000f, longDistance: true);

        var reply = ann.Request("user.rating");

        var king = (ExpandoObject)reply["king"]!;
        // Bob's 2000000 plus 20 for his one race.
        Assert.Equal(("1202", 2000000 + 20), (king["networkid"], king["rating"]));
        var photo = ((ExpandoObject)king["networkinfo"]!)["photo_small"];
        Assert.Equal("http://127.0.0.1/rb2/dummyavatar50.png", photo);
        foreach (var member in new[] { "name", "networkid", "rating", "userid", "networkinfo" })
        {
            Assert.True(king.HasMember(member), member);
        }

        var reputation = Board(reply, "ratings");
        Assert.Equal(("1202", 2000020), reputation[0]);
        // A rival takes second place, so rivals are ranked among the players here.
        Assert.Equal("9003", reputation[1].Id);
        // The sort is stable, so equal ratings keep their places and only a real step upwards
        // fails.
        Assert.Equal(reputation.OrderByDescending(r => (int)r.Value!).ToList(), reputation);
        // Ann ran 11000 and 11500 and appears once with the lower; shorter times rank first.
        Assert.Equal([("1202", 10000), ("1201", 11000)], Board(reply, "races0"));
        Assert.Equal([("1203", 30000)], Board(reply, "races1"));
        // Ann's two races give 2 x 20 = 40, the others' single races 20 each.
        Assert.Equal([("1201", 40), ("1202", 20), ("1203", 20)], Board(reply, "euroRatings"));
        Assert.Equal(("1201", 1024), Board(reply, "eloRatings")[0]);
        // A best result of 0 means no race over that distance: Ann ran no long one.
        Assert.Equal((40, 1024, 11000, 0), (reply["reputationGainedToday"], reply["eloRating"], reply["bestRaceResult0"], reply["bestRaceResult1"]));

        // the day's board starts empty the next morning
        world.Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = ann.Request("user.rating");
        Assert.Empty(CommunityWorld.List(tomorrow, "euroRatings"));
        Assert.Equal(0, tomorrow["reputationGainedToday"]);
    }
}
