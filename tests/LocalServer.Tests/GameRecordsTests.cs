/*
 * Sends real community requests and parses each reply into the game's DC_ record types through
 * Fill, then compares the typed fields with known values. One player's state builds up through the
 * test: a race sets the ratings, which the clan then reports, and a chat message becomes history
 * on the next join. The steps therefore cannot be reordered freely.
 */
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The community replies fill the game's own records with nothing left at its default that the reply meant to set.</summary>
public sealed class GameRecordsTests
{
    // the game's filler fails loud here, where a wrong kind would otherwise give an empty record and a log line
    private static T Fill<T>(ExpandoObject record)
        where T : new() => DataClass.Parse(record, new T());

    [Fact]
    public async Task Boards_clans_chat_and_friends_read_back_through_the_game_s_records()
    {
        await using var world = CommunityWorld.Open();
        // Set before the ratings are asked for, so the king's photo has a known address to
        // compare.
        world.Server.Community.Cards.DefaultPhoto = "http://127.0.0.1/a.png";
        using var ann = world.SignIn("1801", reputation: 100000);
        world.Change("1801", d => d.MoneyEU = 100);
        // This race supplies the numbers read below: the best result 12005, and 20 reputation
        // gained, which turns 100000 into 100020.
        CommunityWorld.RaceBot(ann, 12005f);

        var party = Fill<DC_PartyRatings>(ann.Request("user.rating"));
        Assert.Equal("http://127.0.0.1/a.png", party.king!.networkinfo!.photo_small);
        Assert.Equal((12005, "1801"), (party.bestRaceResult0, party.races0!.Single().networkid));
        Assert.Equal(20, party.reputationGainedToday);

        var clanId = (int)ann.Request("common/clan.create", ("name", "Wolves"), ("note", "n"))["clanID"]!;
        var clan = ann.Request("common/clan.get", ("clanID", clanId));
        // The one clan reply is read twice, its list entry as a member and the reply itself as the
        // clan.
        var member = Fill<DC_ClanUser>(CommunityWorld.List(clan).Single());
        Assert.Equal((world.IdOf("1801"), "1801", "VK", 100020, 1012), (member.id, member.networkid, member.networktype, member.reputation, member.rating));
        var own = Fill<DC_ClanData>(clan);
        Assert.Equal((clanId, world.IdOf("1801"), 1012, "Wolves", 20), (own.clanID, own.leaderID, own.rating, own.name, own.maxUsers));
        Assert.Equal(("Wolves", 1, 20), CommunityWorld.List(ann.Request("common/clan.top", ("leagueID", "e_league"))).Select(Fill<DC_Clan>).Select(c => (c.name, c.users, c.maxusers)).Single());
        Assert.Equal(5, CommunityWorld.List(ann.Request("common/clan.getLeagues")).Select(Fill<DC_League>).Count(l => l.maxRating >= l.minRating));

        using var chat = world.Chat(ann);
        chat.Request("chat.join", ("id", 1));
        // Takes the list sent for the first join, so the later wait gets the one for the second
        // join.
        chat.WaitFor("user.list");
        chat.Request("chat.say", ("text", "hi"));
        var heard = Fill<DC_ChatAdd>(chat.WaitFor("chat.add"));
        Assert.Equal(("hi", "1801", "VK"), (heard.text, heard.nid, heard.nt));
        // Joining again brings a fresh user.list, now with the earlier message in its history.
        chat.Request("chat.join", ("id", 1));
        var history = Fill<DC_UserList>(chat.WaitFor("user.list"));
        Assert.Equal((1, "hi", "1801"), (history.channelID, history.msgs!.Single().text, history.msgs![0].networkInfo!.id));

        var inactive = Fill<DC_UserCheckInactive>(ann.Request("user.checkInactive", ("list", new List<object?> { "1801" })));
        Assert.Equal(("1801", true), (inactive.list!.Single().networkid, inactive.list![0].active));
    }
}
