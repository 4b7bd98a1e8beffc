/*
 * Feeds hand-built server replies into the facade's tournament module and checks the state it
 * keeps and the events it raises. The helpers build the records, OnResponse takes them directly,
 * and the asserts then read the module's properties. InitializeAsync hooks three facade events to
 * one list of names, so a check late in a test also counts what earlier replies in that test
 * raised. xUnit makes a new instance for each test, so the list starts empty.
 */
using Game.Tests.Net;
using Velkor;
using Velkor.Ravenbolt.Net;
using static Game.Tests.Net.Records;

namespace Game.Tests.Championship;

/// <summary>The tournament module keeps the running competition and the last rating the server sent.</summary>
public sealed class TournamentModuleTests : FacadeTestBase
{
    /// <summary>
    /// Names in the order raised, without their data; a reply that must stay silent shows up as a
    /// missing name.
    /// </summary>
    private readonly List<string> mRaised = [];

    private Tournament Tournament => Facade.Tournament;

    public override async Task InitializeAsync()
    {
        // The handlers attach to Facade, so the base set-up is awaited first.
        await base.InitializeAsync();
        Facade.TournamentRating += _ => mRaised.Add(nameof(Server.TournamentRating));
        Facade.TournamentWon += _ => mRaised.Add(nameof(Server.TournamentWon));
        Facade.TournamentAvailable += _ => mRaised.Add(nameof(Server.TournamentAvailable));
    }

    private static ExpandoObject Row(string id, int rating) =>
        Make(("networkinfo", Make(("id", id), ("networktype", "VK"))), ("rating", rating));

    /// <summary>
    /// The winner, points and time are the same in each reply built here, so even one without rows
    /// carries winner 77.
    /// </summary>
    private static ExpandoObject Rating(string errorCode, params ExpandoObject[] top) =>
        Make(("type", "competition.rating"), ("errorCode", errorCode), ("top", top.Cast<object?>().ToList()), ("points", 4), ("timeLeft", 3725),
            ("winnerNetworkID", "77"), ("winnerNetworkInfo", Make(("id", "77"))), ("winnerLevel", 9));

    private static ExpandoObject Calendar(params ExpandoObject[] list) =>
        Make(("type", "calendar.events"), ("errorCode", "ok"), ("list", list.Cast<object?>().ToList()));

    private static ExpandoObject Event(string type, string model, int modelID = 5, int minLevel = 3) =>
        Make(("type", type), ("params", Make(("modelID", modelID), ("minLevel", minLevel), ("modelName", model), ("rewardMoneyRU", 100), ("rewardMoneyEU", 7), ("time", 24))));

    [Fact]
    public void A_rating_is_sorted_best_first_even_at_the_ends_of_the_range_and_keeps_the_winner()
    {
        // The extremes catch a comparison by subtraction: int.MinValue - 3 wraps to 2147483645,
        // which would rank the lowest row above 3.
        Tournament.OnResponse(Rating("ok", Row("a", 3), Row("b", 10), Row("c", int.MinValue), Row("d", 7), Row("e", int.MaxValue)));

        Assert.Equal([int.MaxValue, 10, 7, 3, int.MinValue], Tournament.RatingList!.Select(r => r.ReadInt("rating")));
        Assert.Equal(("77", 9, 4, 3725), (Tournament.Winner!.networkID, Tournament.Winner.level, Tournament.MyPoints, Tournament.NextRewardTimeout));
        Assert.Equal([nameof(Server.TournamentRating)], mRaised);

        // An accepted reply without rows replaces the five old ones with an empty list and still
        // raises the event, so the count goes to 2.
        Tournament.OnResponse(Rating("ok"));
        Assert.Empty(Tournament.RatingList!);
        Assert.Equal(2, mRaised.Count);

        // a refusal changes nothing; a winner's notice touches no record
        Tournament.OnResponse(Rating("notLoggedIn", Row("z", 1)));
        Tournament.OnResponse(Make(("type", "competition.winner"), ("errorCode", "ok")));
        Assert.Empty(Tournament.RatingList!);
        Assert.Equal("77", Tournament.Winner!.networkID);
        // Four replies give three names: the refusal adds none and the winner's notice adds the
        // last.
        Assert.Equal([nameof(Server.TournamentRating), nameof(Server.TournamentRating), nameof(Server.TournamentWon)], mRaised);
    }

    [Fact]
    public void The_first_competition_of_the_calendar_counts_and_a_rent_car_leaves_the_tournament_closed()
    {
        // The news entry has no params and is passed over. The race comes before the rent car, so
        // its values are kept and no reward car is named.
        Tournament.OnResponse(Calendar(Make(("type", "news")), Event("race.competition", "Kestrel"), Event("rent.car", "Vortex")));
        Assert.True(Tournament.Available);
        Assert.Equal((5, 3, "Kestrel", 100, 7, 24), (Tournament.CarModelID, Tournament.MinLevel, Tournament.EventCarName, Tournament.EventRewardMoneyRUR, Tournament.EventRewardMoneyEUR, Tournament.EventTimeout));
        Assert.Null(Tournament.EventRewardCarName);

        // The same two kinds in reverse order: now the rent car decides, and its minLevel of 0
        // replaces the earlier 3.
        Tournament.OnResponse(Calendar(Event("rent.car", "Vortex", minLevel: 0), Event("race.competition", "Kestrel")));
        Assert.False(Tournament.Available);
        Assert.Equal(("Vortex", 0), (Tournament.EventRewardCarName, Tournament.MinLevel));

        // a calendar without either keeps what was known
        Tournament.OnResponse(Calendar(Make(("type", "news"))));
        // This reply has no list member at all, which must be taken like a list without a match.
        Tournament.OnResponse(Make(("type", "calendar.events"), ("errorCode", "ok")));
        Assert.False(Tournament.Available);
        Assert.Equal("Vortex", Tournament.EventRewardCarName);
        // Four calendars were handled, but the two without a matching entry raised nothing.
        Assert.Equal(2, mRaised.Count(e => e == nameof(Server.TournamentAvailable)));
    }
}
