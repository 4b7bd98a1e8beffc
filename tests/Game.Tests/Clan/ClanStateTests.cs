/*
 * Feeds hand-built server replies through the dispatcher fixture into one ClanState, then checks
 * the records it keeps, the events it raises and the requests it sends. The constructor puts that
 * state in Response.clanState, so the replies and the static Request.Clan calls work on the same
 * object the tests read. Whether a clan reply fills UserClanData or ClanDataForLeagues depends on
 * the signed-in player being in its member list, or on its isRequest mark. Sent requests and
 * events pile up during a test, so a count covers everything since the start or the last Clear.
 * The last tests check the level, colour and error text code of the clan panels.
 */
using Engine;
using Game.Tests.Reply;
using Ravenbolt.Clan;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Clan;

/// <summary>The clan state: member order, leagues, the own-clan refresh, lists and founding answers.</summary>
public sealed class ClanStateTests : IDisposable
{
    /// <summary>
    /// Putting this id in a reply's member list makes the clan the player's own; leaving it out
    /// makes it somebody else's.
    /// </summary>
    private const int Me = 7;
    private readonly DispatcherFixture f = new();
    private readonly ClanState clans;

    public ClanStateTests()
    {
        // Set before the state is built and before any reply comes, because clan replies are
        // sorted by this id.
        Response.userLogin = new DC_UserLogin { id = Me };
        clans = new ClanState(null);
        Response.clanState = clans;
        // Clears only the record of sent requests. The refresh of the own clan still counts as in
        // flight, which the refresh test relies on.
        f.Sent.Clear();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The network id is derived from the id, so member 3 gets "n3" and no two members share one.
    /// </summary>
    private static ExpandoObject Member(int id, int rating, int reputation = 0) =>
        new() { ["id"] = id, ["rating"] = rating, ["reputation"] = reputation, ["networkid"] = "n" + id, ["networktype"] = "OD" };

    private static ExpandoObject League(string id, int min, int max) => new() { ["stringID"] = id, ["minRating"] = min, ["maxRating"] = max, ["name"] = id };

    private void Leagues(params ExpandoObject[] leagues) =>
        f.Reply(("type", "common/clan.getLeagues"), ("errorCode", "ok"), ("list", leagues.Cast<object?>().ToList()));

    /// <summary>
    /// Sends a clan.get answer. With a null leagueId the leagueID key is left out altogether,
    /// rather than sent with a null value.
    /// </summary>
    private void Clan(int clanId, int leader, int rating, object? leagueId, params ExpandoObject[] members)
    {
        var reply = new List<(string, object?)>
        {
            ("type", "common/clan.get"), ("errorCode", "ok"), ("clanID", clanId), ("leaderID", leader), ("name", "Wolves"),
            ("maxUsers", 20), ("rating", rating), ("list", members.Cast<object?>().ToList()),
        };
        if (leagueId is not null)
        {
            reply.Add(("leagueID", leagueId));
        }

        f.Reply([.. reply]);
    }

    /// <summary>
    /// Ratings go by position, so ids 1, 2, 3 have 10, 50, 30. Leader 1 has the lowest rating yet
    /// comes first, followed by 2 and 3. Leader 9 is not in the list, so only the rating order 2,
    /// 3, 1 remains.
    /// </summary>
    public static TheoryData<int[], int, int[]> Orders => new()
    {
        // ids with ratings 10, 50, 30; the leader goes first whatever its rating
        { [1, 2, 3], 2, [2, 3, 1] },
        { [1, 2, 3], 1, [1, 2, 3] },
        { [1, 2, 3], 9, [2, 3, 1] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Members_go_by_rating_with_the_leader_first(int[] ids, int leader, int[] expected)
    {
        var ratings = new[] { 10, 50, 30 };
        var members = ids.Select((id, i) => new DC_ClanUser { id = id, rating = ratings[i] });
        Assert.Equal(expected, ClanState.LeaderFirst(members, leader).Select(m => m.id));
    }

    [Theory]
    [InlineData(100, "low")]
    [InlineData(199, "low")]
    [InlineData(200, "low")] // both ends belong; the earlier of two overlapping leagues wins
    [InlineData(201, "high")]
    [InlineData(-1, null)]
    public void A_rating_finds_the_first_league_whose_ends_take_it_in(int rating, string? league)
    {
        // The leagues share the rating 200, so table order decides there; -1 lies in neither range
        // and gives null.
        Leagues(League("low", 100, 200), League("high", 200, 300));
        Assert.Equal(league, clans.GetLeague(rating)?.stringID);
        Assert.Equal("high", clans.GetLeague("high")?.stringID);
        // Lookup by name is case-sensitive.
        Assert.Null(clans.GetLeague("High"));
    }

    [Theory]
    [InlineData("b_league", "b_league")]
    [InlineData("z_league", "e_league")]
    [InlineData(null, "e_league")]
    public void The_named_league_wins_over_the_rating_unless_it_names_none(string? named, string expected)
    {
        // The clan's rating of 120 lies in e_league only, so b_league can come from nothing but
        // the name. An unknown name and a missing one both fall back to the rating.
        Leagues(League("b_league", 20000, 39999), League("e_league", 0, 4999));
        Clan(5, 3, 120, named, Member(3, 120));
        Assert.Equal(expected, clans.ClanDataForLeagues.mLeague?.stringID);
    }

    [Fact]
    public void A_second_league_answer_replaces_the_table()
    {
        Leagues(League("a_league", 0, 10));
        // The second answer repeats a_league, so a table that was added to instead of replaced
        // would hold three entries.
        Leagues(League("a_league", 0, 10), League("b_league", 11, 20));
        Assert.Equal(["a_league", "b_league"], clans.mLeagues.Select(l => l.stringID));
    }

    [Fact]
    public void The_own_clan_sets_the_member_record_and_another_clan_becomes_the_leagues_clan()
    {
        // Me is sent second but leads the clan and has the higher rating, so users[0] shows that
        // the stored list was sorted.
        Clan(4, Me, 80, null, Member(3, 10), Member(Me, 70));
        Assert.Equal((4, Me), (clans.UserClanData.clanID, clans.UserClanData.users![0].id));
        // The answer about the own clan ends the refresh in flight.
        Assert.False(clans.mUpdatingMyClanInfo);

        // Me is not among these members, so the own record must keep clan 4. Both answers raise
        // ClanInfoUpdated, but only this one raises ClanFromLeaguesUpdated.
        Clan(9, 3, 10, null, Member(3, 10));
        Assert.Equal(9, clans.ClanDataForLeagues.clanID);
        Assert.Equal(4, clans.UserClanData.clanID);
        Assert.Single(f.Events.Of(ClientEvent.ClanFromLeaguesUpdated));
        Assert.Equal(2, f.Events.Of(ClientEvent.ClanInfoUpdated).Count());
    }

    [Fact]
    public void A_pending_request_becomes_the_own_record_marked_as_request()
    {
        // The only member listed is 3, so it is isRequest alone that sends this clan to the
        // player's own record.
        f.Reply(("type", "common/clan.get"), ("errorCode", "ok"), ("clanID", 6), ("leaderID", 3), ("isRequest", true), ("list", new List<object?> { Member(3, 5) }));
        Assert.Equal((6, true), (clans.UserClanData.clanID, clans.UserClanData.isRequest));
        Assert.Empty(f.Events.Of(ClientEvent.ClanFromLeaguesUpdated));
    }

    [Fact]
    public void The_own_clan_refresh_waits_for_its_answer_and_an_error_does_not_block_it()
    {
        // a refresh is in flight from the start: the window asks for the own clan as it opens
        Request.Clan.Update(false);
        Assert.Empty(f.Sent);
        // True sends the request even while another is in flight; false holds back until the
        // answer has come.
        Request.Clan.Update(true);
        Assert.Single(f.Sent);

        // an answer about another clan leaves it in flight
        Clan(9, 3, 10, null, Member(3, 10));
        Request.Clan.Update(false);
        Assert.Single(f.Sent);

        // An error answer ends the wait too, so the next Update(false) sends the second request.
        f.Reply(("type", "common/clan.get"), ("errorCode", "noSuchClan"));
        Request.Clan.Update(false);
        Assert.Equal(2, f.Sent.Count);

        // notInClan is more than a failure: it carries the founding price and minimum level, sets
        // the own clan id to -1 and leads on to a request for the invites.
        f.Reply(("type", "common/clan.get"), ("errorCode", "notInClan"), ("clan.createPriceEU", 50), ("clan.createMinLevel", 5));
        Assert.Equal((50, 5, -1), (clans.mClanCreationPrice, clans.mClanCreationMinLevel, clans.UserClanData.clanID));
        Assert.Equal("common/clan.invites", f.Sent[^1].Command);
        Assert.Equal(ClientEvent.ClanInfoUpdated, f.Events.Kinds.Last());
    }

    [Fact]
    public void A_search_answer_after_a_top_request_is_dropped_and_a_top_answer_always_taken()
    {
        // This row spells its size "maxusers", while the clan.get reply spells it "maxUsers".
        var row = new ExpandoObject { ["id"] = 1, ["name"] = "Wolves", ["users"] = 3, ["maxusers"] = 20, ["rating"] = 40 };
        Request.Clan.Search("wo");
        // The later request decides which answer is wanted, so the search answer below must leave
        // the list null.
        Request.Clan.RequestTop("a_league");
        f.Reply(("type", "common/clan.search"), ("errorCode", "ok"), ("list", new List<object?> { row, row }));
        Assert.Null(clans.mClanList);
        // An entry that is not a record is skipped, leaving one clan out of two entries.
        f.Reply(("type", "common/clan.top"), ("errorCode", "ok"), ("list", new List<object?> { row, "not a clan" }));
        Assert.Single(clans.mClanList!);
        // A failed top answer leaves the earlier list in place.
        f.Reply(("type", "common/clan.top"), ("errorCode", "noSuchLeague"));
        Assert.Single(clans.mClanList!);
    }

    [Fact]
    public void A_kick_push_leaves_no_own_clan_and_asks_again()
    {
        Clan(4, 3, 80, null, Member(3, 10), Member(Me, 70));
        // Drops what was sent so far, so the two clan.get commands expected below both follow from
        // the kick.
        f.Sent.Clear();
        f.Reply(("type", "common/clan.kicked"), ("errorCode", "ok"), ("clanID", 4));
        Assert.Equal(-1, clans.UserClanData.clanID);
        Assert.Equal(["common/clan.get", "common/clan.get"], f.Commands);
        Assert.Single(f.Events.Of(ClientEvent.ClanKicked));
    }

    [Fact]
    public void A_founding_error_raises_its_event_and_changes_nothing_else()
    {
        f.Reply(("type", "common/clan.create"), ("errorCode", "nameExists"));
        Assert.Single(f.Events.Of(ClientEvent.ClanCreationError));
        // -1 is the own clan id while no clan is known, so the failed founding has left the record
        // alone.
        Assert.Equal(-1, clans.UserClanData.clanID);
        Assert.Empty(f.Events.Of(ClientEvent.ClanCreated));
    }

    /// <summary>
    /// Reputation is clamped at both ends: zero and below give level 1, and a value far past the
    /// table stops at 199.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-5f, 1)]
    [InlineData(1e9f, 199)]
    public void A_member_level_comes_from_the_level_table(float reputation, int level) =>
        Assert.Equal(level, ClanInfoController.CalculateUserLevel(reputation));

    /// <summary>
    /// A limit is the last reputation that still belongs to the lower level: exactly the limit
    /// gives level 1, one point more gives level 2. Level 0 has the limit 0.
    /// </summary>
    [Fact]
    public void Levels_one_and_two_share_a_limit_and_one_more_point_is_level_two()
    {
        var limit = ClanInfoController.CalculateUserLevelLimit(2);
        Assert.Equal(limit, ClanInfoController.CalculateUserLevelLimit(1));
        Assert.Equal(1, ClanInfoController.CalculateUserLevel(limit));
        Assert.Equal(2, ClanInfoController.CalculateUserLevel(limit + 1));
        Assert.Equal(0, ClanInfoController.CalculateUserLevelLimit(0));
    }

    [Fact]
    public void The_leader_mark_colour_is_its_three_bytes()
    {
        var c = ClanInfoController.ToColor(ClanInfoController.LEADER_NAME_COLOR);
        // Channels are floats from 0 to 1, so they are scaled by 255 and rounded; a bare cast
        // could turn 221.99 into 221. Full alpha is exactly 1 and needs no rounding.
        Assert.Equal((3, 222, 255, 255), ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255), (int)(c.A * 255)));
    }

    [Theory]
    [InlineData("levelTooLow", "from 10")]
    [InlineData("nameExists", "taken")]
    [InlineData("badName", "failed")]
    [InlineData(null, "failed")]
    public void A_founding_error_shows_its_text(string? word, string text)
    {
        // %level% is filled from mClanCreationMinLevel, so 10 gives "from 10". An unknown error
        // word and a missing errorCode both end at the general text.
        LocaleManager.SetLocaleData("CLAN_CREATION_FAILED_LEVEL_TO_LOW=from %level%\nCLAN_CREATION_NAME_EXISTS=taken\nCLAN_CREATION_FAILED=failed");
        clans.mClanCreationMinLevel = 10;
        var panel = new SceneObject("Create").AddComponent<CreatingClanController>();
        var reply = new ExpandoObject { ["type"] = "common/clan.create" };
        if (word is not null)
        {
            reply["errorCode"] = word;
        }

        panel.OnClanCreationError(reply);
        // The message is the event's first argument, and Single also proves that only one was
        // shown.
        var message = (DC_Message)f.Events.Of(ClientEvent.WindowMessageShow).Single()![0];
        Assert.Equal(text, message.text);
    }
}
