/*
 * Plays clan life through the game server's commands: founding, requests, leadership, expulsion,
 * leagues and search. Most tests begin with Founder, which signs a player in, pays for a clan and
 * hands back its id, and then let other clients act on that clan. Answers come from Request, while
 * WaitFor picks up what the server pushes to the other player concerned. One test restarts the
 * server on the same folder to see what is kept, and another fills the clan tables directly under
 * their lock to reach the limits.
 */
using LocalServer.Game.Community;
using LocalServer.Game.Data;
using Microsoft.Data.Sqlite;
using Velkor;

namespace LocalServer.Tests;

/// <summary>Clans: founding, joining by request, leadership and expulsion, leagues, and the pushes that reach members online.</summary>
public sealed class ClanTests : IDisposable
{
    /// <summary>
    /// Derived from the level founding requires, one point past that level's limit, so the tests
    /// follow when the required level changes.
    /// </summary>
    private static readonly int FounderReputation = Game.PlayerLevels.LimitOf(Prices.ClanCreateMinLevel) + 1;

    private readonly string mFolder = Directory.CreateTempSubdirectory("clan-tests").FullName;

    /// <summary>
    /// The pools are cleared first because a pooled connection would still hold the database file
    /// in the folder being deleted.
    /// </summary>
    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        Directory.Delete(mFolder, recursive: true);
    }

    /// <summary>
    /// Signs in a player who can found a clan, founds it and returns the client, which the caller
    /// must dispose. The player has to sign in before the money is set, because Change looks up an
    /// existing player.
    /// </summary>
    private static RawGameClient Founder(CommunityWorld world, string networkId, string clanName, out int clanId)
    {
        var client = world.SignIn(networkId, reputation: FounderReputation);
        // Exactly the price is given, so the balance asserted below is 0 and the charge is checked
        // on each use.
        world.Change(networkId, d => d.MoneyEU = Prices.ClanCreateEU);
        // The "get" list names values to be sent back in the same answer, here the balance after
        // paying.
        var created = client.Request("common/clan.create", ("name", clanName), ("note", "fast"), ("get", new List<object?> { "moneyEU" }));
        Assert.Equal(("ok", 0), (created["errorCode"], created["moneyEU"]));
        clanId = (int)created["clanID"]!;
        return client;
    }

    /// <summary>
    /// Each refused case breaks one rule and keeps the others, so the answer can only come from
    /// that rule. "WOLVES" against "Wolves" shows that names are compared without regard to case,
    /// and the bad name has a single letter besides its spaces and control character.
    /// </summary>
    [Theory]
    [InlineData("ok", FounderState.Ready, "Night Owls")]
    [InlineData("badName", FounderState.Ready, " \u0007x ")]
    [InlineData("levelTooLow", FounderState.LowLevel, "Night Owls")]
    [InlineData("nameExists", FounderState.Ready, "WOLVES")]
    [InlineData("notEnoughMoney", FounderState.Poor, "Night Owls")]
    [InlineData("alreadyInClan", FounderState.InClan, "Night Owls")]
    public async Task Founding_checks_the_name_the_level_the_money_and_the_clan(string answer, FounderState state, string name)
    {
        await using var world = CommunityWorld.Open();
        using var wolves = Founder(world, "1300", "Wolves", out _);
        // In the InClan case the player founds Ravens first, which uses up the money. The change
        // below then gives 100 again, so the refusal cannot be for lack of money.
        using var client = state == FounderState.InClan ? Founder(world, "1301", "Ravens", out _) : world.SignIn("1301", reputation: FounderReputation);
        world.Change("1301", d =>
        {
            // One short of the price, the nearest amount that must still be refused.
            d.MoneyEU = state == FounderState.Poor ? Prices.ClanCreateEU - 1 : 100;
            d.Reputation = state == FounderState.LowLevel ? 0 : FounderReputation;
        });

        var reply = client.Request("common/clan.create", ("name", name), ("note", "n"), ("get", new List<object?> { "moneyEU" }));

        Assert.Equal(answer, reply["errorCode"]);
        // Only success costs anything: 100 less the price. A refusal leaves the balance as it was
        // set, one below the price for Poor and 100 otherwise.
        Assert.Equal(answer == "ok" ? 100 - Prices.ClanCreateEU : state == FounderState.Poor ? Prices.ClanCreateEU - 1 : 100, world.DataOf("1301").MoneyEU);
    }

    [Fact]
    public async Task Without_a_clan_the_answer_is_not_in_clan_with_the_founding_conditions_asked_for()
    {
        await using var world = CommunityWorld.Open();
        using var client = world.SignIn("1310");

        // The values asked for must come even though the answer itself is an error, since a player
        // without a clan is the one who needs the founding conditions.
        var reply = client.Request("common/clan.get", ("get", new List<object?> { "clan.createPriceEU", "clan.createMinLevel" }));

        Assert.Equal(("notInClan", Prices.ClanCreateEU, Prices.ClanCreateMinLevel), (reply["errorCode"], reply["clan.createPriceEU"], reply["clan.createMinLevel"]));
        // A clanID of 0 stands for having no clan.
        Assert.Equal(0, client.Request("user.info")["clanID"]);
    }

    [Fact]
    public async Task A_request_accepted_a_leader_made_and_a_member_expelled_reach_the_players_by_push()
    {
        // Declared outside the block because the ids are compared again after the restart.
        int clanId, annId, bobId;
        await using (var world = CommunityWorld.Open(mFolder))
        {
            using var ann = Founder(world, "1320", "Wolves", out clanId);
            // 777 is an arbitrary value that must turn up in bob's row of the member list.
            using var bob = world.SignIn("1321", reputation: 777);
            annId = world.IdOf("1320");
            bobId = world.IdOf("1321");

            Assert.Equal("ok", bob.Request("common/clan.addRequest", ("clanID", clanId))["errorCode"]);
            var asked = ann.WaitFor("common/clan.newRequest");
            Assert.Equal((clanId, bobId), (asked["clanID"], asked["userID"]));
            // While a request is pending, clan.get answers with the clan asked to join and
            // isRequest set, not with notInClan.
            var pending = bob.Request("common/clan.get");
            Assert.Equal((clanId, true), (pending["clanID"], pending["isRequest"]));
            var requests = CommunityWorld.List(ann.Request("common/clan.getRequests"));
            Assert.Equal([bobId], requests.Select(r => r["id"]));

            Assert.Equal("ok", ann.Request("common/clan.acceptRequest", ("userID", bobId))["errorCode"]);
            Assert.Equal(clanId, bob.WaitFor("common/clan.accepted")["clanID"]);
            var clan = bob.Request("common/clan.get");
            Assert.Equal((clanId, "Wolves", annId, ClanRecords.MaxUsers, false), (clan["clanID"], clan["name"], clan["leaderID"], clan["maxUsers"], clan["isRequest"]));
            var members = CommunityWorld.List(clan);
            // Members come in the order they joined, the founder first.
            Assert.Equal([annId, bobId], members.Select(m => m["id"]));
            Assert.Equal(("1321", "VK", 777, 1000), (members[1]["networkid"], members[1]["networktype"], members[1]["reputation"], members[1]["rating"]));
            // The clan's rating is the sum of its members' ratings, 1000 + 1000 = 2000, which is
            // below the 5000 where d_league begins.
            Assert.Equal((2000, "e_league"), (clan["rating"], clan["leagueID"]));
            Assert.Equal(clanId, bob.Request("user.info")["clanID"]);

            Assert.Equal("ok", ann.Request("common/clan.setLeader", ("userID", bobId))["errorCode"]);
            Assert.Equal(clanId, bob.WaitFor("common/clan.isLeader")["clanID"]);
            // Leadership moves as a whole: ann loses the right to expel at once, and bob may now
            // expel her.
            Assert.Equal("notLeader", ann.Request("common/clan.kick", ("userID", bobId))["errorCode"]);
            Assert.Equal("ok", bob.Request("common/clan.kick", ("userID", annId))["errorCode"]);
            Assert.Equal(clanId, ann.WaitFor("common/clan.kicked")["clanID"]);
            Assert.Equal("notInClan", ann.Request("common/clan.get")["errorCode"]);
            // The expulsion is also written to ann's log, where it is the first entry of the first
            // page.
            Assert.Equal("clan.kicked", world.Server.Community.Log.Page(annId, 0)[0].Type);

            // refused and closed: the one who asked is told both times
            Assert.Equal("ok", ann.Request("common/clan.addRequest", ("clanID", clanId))["errorCode"]);
            Assert.Equal("ok", bob.Request("common/clan.refuseRequest", ("userID", annId))["errorCode"]);
            Assert.Equal(clanId, ann.WaitFor("common/clan.refused")["clanID"]);
            // Left unanswered on purpose, so that a pending request is there to be kept over the
            // restart and then closed by deleting the clan.
            Assert.Equal("ok", ann.Request("common/clan.addRequest", ("clanID", clanId))["errorCode"]);
        }

        await using var again = CommunityWorld.Open(mFolder);
        using var bobAgain = again.SignIn("1321");
        var kept = bobAgain.Request("common/clan.get");
        Assert.Equal((clanId, bobId), (kept["clanID"], kept["leaderID"]));
        Assert.Equal([annId], CommunityWorld.List(bobAgain.Request("common/clan.getRequests")).Select(r => r["id"]));
        // Ann must be online before the clan is deleted, or there would be no connection to push
        // the refusal to.
        using var annAgain = again.SignIn("1320");
        Assert.Equal("ok", bobAgain.Request("common/clan.delete")["errorCode"]);
        // Deleting a clan refuses whoever is still waiting, with the same push as a refusal by the
        // leader.
        Assert.Equal(clanId, annAgain.WaitFor("common/clan.refused")["clanID"]);
    }

    [Fact]
    public async Task Requests_stop_at_one_pending_a_full_clan_and_a_clan_with_too_many_waiting()
    {
        await using var world = CommunityWorld.Open();
        using var ann = Founder(world, "1330", "Wolves", out var wolves);
        using var eve = Founder(world, "1331", "Ravens", out var ravens);
        using var bob = world.SignIn("1332");

        Assert.Equal("alreadyInClan", eve.Request("common/clan.addRequest", ("clanID", wolves))["errorCode"]);
        Assert.Equal("noSuchClan", bob.Request("common/clan.addRequest", ("clanID", 9999))["errorCode"]);
        Assert.Equal("ok", bob.Request("common/clan.addRequest", ("clanID", wolves))["errorCode"]);
        Assert.Equal("hasRequest", bob.Request("common/clan.addRequest", ("clanID", ravens))["errorCode"]);
        // Withdrawing frees bob to ask again. The second withdrawal finds nothing left, and wolves
        // has no request when it is filled below.
        Assert.Equal("ok", bob.Request("common/clan.removeRequest")["errorCode"]);
        Assert.Equal("noRequest", bob.Request("common/clan.removeRequest")["errorCode"]);

        // The server's own threads use these tables too, so they are changed only under the lock.
        lock (world.Server.Clans.Lock)
        {
            var clan = world.Server.Clans.All[ravens];
            // Eve is already a member, so MaxUsers - 1 invented ids make the clan exactly full.
            clan.Members.AddRange(Enumerable.Range(50000, ClanRecords.MaxUsers - 1));
            // Exactly the number allowed to wait, so bob's request would be the first one too
            // many. Wolves itself still has room for members.
            world.Server.Clans.All[wolves].Requests.UnionWith(Enumerable.Range(60000, Game.Handlers.ClanHandlers.MaxRequests));
        }

        Assert.Equal("maxUsers", bob.Request("common/clan.addRequest", ("clanID", ravens))["errorCode"]);
        Assert.Equal("tooManyRequests", bob.Request("common/clan.addRequest", ("clanID", wolves))["errorCode"]);
    }

    /// <summary>
    /// The cases sit on the edges: 4999 is still e_league and 5000 already d_league, 19999 is
    /// c_league and 20000 b_league. The top league has no upper end, so the largest int belongs to
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0, "e_league")]
    [InlineData(4999, "e_league")]
    [InlineData(5000, "d_league")]
    [InlineData(19999, "c_league")]
    [InlineData(20000, "b_league")]
    [InlineData(40000, "a_league")]
    [InlineData(int.MaxValue, "a_league")]
    public void A_rating_belongs_to_the_league_whose_ends_take_it_in(int rating, string league)
    {
        Assert.Equal(league, ClanLeague.Of(rating).StringId);
    }

    [Fact]
    public async Task Leagues_list_their_clans_strongest_first_and_search_finds_by_part_of_the_name()
    {
        await using var world = CommunityWorld.Open();
        using var ann = Founder(world, "1340", "Night Wolves", out var weak);
        using var eve = Founder(world, "1341", "Day Wolves", out var strong);
        using var max = Founder(world, "1342", "Ravens", out _);
        // Each clan has only its founder, so the player's rating is the clan's: 4000 stays in
        // e_league, 9000 falls in d_league, and ann's clan keeps the starting 1000.
        world.Change("1341", d => d.Rating = 4000);
        world.Change("1342", d => d.Rating = 9000);

        var leagues = CommunityWorld.List(ann.Request("common/clan.getLeagues"));
        Assert.Equal(["a_league", "b_league", "c_league", "d_league", "e_league"], leagues.Select(l => l["stringID"]));
        var top = CommunityWorld.List(ann.Request("common/clan.top", ("leagueID", "e_league")));
        Assert.Equal([(strong, 4000), (weak, 1000)], top.Select(c => (c["id"], c["rating"])));
        Assert.Equal((1, ClanRecords.MaxUsers), (top[0]["users"], top[0]["maxusers"]));
        Assert.Equal(["Ravens"], CommunityWorld.List(ann.Request("common/clan.top", ("leagueID", "d_league"))).Select(c => c["name"]));
        Assert.Equal("noSuchLeague", ann.Request("common/clan.top", ("leagueID", "z_league"))["errorCode"]);
        // The search ignores case and matches inside the name. Both clans are found, the stronger
        // one first, and Ravens is left out.
        Assert.Equal(["Day Wolves", "Night Wolves"], CommunityWorld.List(ann.Request("common/clan.search", ("name", "wolves"))).Select(c => c["name"]));

        // Ann has a clan of her own, but an explicit clanID shows the other one, and isRequest
        // stays false as she has not asked to join it.
        var other = ann.Request("common/clan.get", ("clanID", strong));
        Assert.Equal((strong, false, "e_league"), (other["clanID"], other["isRequest"], other["leagueID"]));
    }

    [Fact]
    public async Task Network_infos_name_players_by_server_id_with_their_pictures()
    {
        await using var world = CommunityWorld.Open();
        // Served for players who have given no picture of their own, as bob has not.
        world.Server.Community.Cards.DefaultPhoto = "http://127.0.0.1/avatar.png";
        using var ann = world.SignIn("1350");
        ann.Request("user.setInfo", ("data", RawGameClient.Record(("first_name", "Ann"), ("last_name", "Lee"), ("photo_medium", "http://127.0.0.1/ann.png"))));
        using var bob = world.SignIn("1351");

        // The ids are sent as strings. "x" is not a number and must be passed over without
        // spoiling the answer for the other two.
        var reply = bob.Request("user.getNetworkInfos", ("list", new List<object?> { world.IdOf("1350").ToString(System.Globalization.CultureInfo.InvariantCulture), world.IdOf("1351").ToString(System.Globalization.CultureInfo.InvariantCulture), "x" }));

        var infos = CommunityWorld.List(reply).Select(i => (ExpandoObject)i["info"]!).ToList();
        // Ann's photo_medium comes back as photo_small. Bob never sent a name, so his is made of
        // the network and his id, "VK1351".
        Assert.Equal([("1350", "Ann", "http://127.0.0.1/ann.png"), ("1351", "VK1351", "http://127.0.0.1/avatar.png")],
            infos.Select(i => (i["id"], i["first_name"], i["photo_small"])));
    }

    /// <summary>
    /// What the founding player lacks or already has in a case. It is public because a public test
    /// method takes it as a parameter.
    /// </summary>
    public enum FounderState
    {
        Ready,
        LowLevel,
        Poor,
        InClan,
    }
}
