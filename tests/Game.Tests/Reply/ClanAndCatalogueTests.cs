/*
 * Tests clan requests, clan replies and the loading of the shop catalogue through one live
 * dispatcher. Requests are called directly and checked by what the fixture recorded as sent;
 * replies are fed in with f.Reply and checked by calls to RecordingClanState, raised events or
 * follow-up commands. The constructor swaps the recording state into Response.clanState and then
 * empties the sent list, so each test counts from zero.
 */
using Engine;
using Velkor;
using Ravenbolt.Clan;
using Velkor.Ravenbolt;

namespace Game.Tests.Reply;

public sealed class ClanAndCatalogueTests : IDisposable
{
    private readonly DispatcherFixture f = new();
    private readonly RecordingClanState clan;

    public ClanAndCatalogueTests()
    {
        clan = new RecordingClanState();
        Response.clanState = clan;
        // Making the clan state can itself ask for the own clan, so commands sent up to here are
        // dropped.
        f.Sent.Clear();
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each row pairs a request with its exact wire text: the command, a space, then the data, or a
    /// dash when there is none. The number after y is the length of the text that follows, as in
    /// y6:Wolves, so changing a name means changing its length too. Clan 0 with price -1 asks for
    /// the price and level settings, while a known price such as 500 sends no data.
    /// </summary>
    public static TheoryData<Action, string> ClanBuilders => new()
    {
        { () => Request.Clan.RequestClanInfo(0, -1), "common/clan.get oy3:getay18:clan.createPriceEUy19:clan.createMinLevelhg" },
        { () => Request.Clan.RequestClanInfo(0, 500), "common/clan.get -" },
        { () => Request.Clan.RequestClanInfo(12, -1), "common/clan.get oy6:clanIDi12g" },
        { () => Request.Clan.Kick(7, true), "common/clan.refuseRequest oy6:userIDi7g" },
        { () => Request.Clan.Kick(7, false), "common/clan.kick oy6:userIDi7g" },
        { () => Request.Clan.Create("Wolves", "fast"), "common/clan.create oy4:namey6:Wolvesy4:notey4:fasty3:getay7:moneyEUhg" },
        { () => Request.Clan.RequestTop("gold"), "common/clan.top oy8:leagueIDy4:goldg" },
        { () => Request.Clan.Join(3), "common/clan.addRequest oy6:clanIDi3g" },
        { () => Request.Clan.RequestNetworkInfos(["5", "6"]), "user.getNetworkInfos oy4:listay1:5y1:6hg" },
        { Request.Clan.Leave, "common/clan.leave -" },
    };

    [Theory]
    [MemberData(nameof(ClanBuilders))]
    public void A_clan_builder_sends_its_command(Action build, string wire)
    {
        build();

        Assert.Equal([wire], f.Wire);
    }

    [Fact]
    public void An_own_clan_update_goes_out_once_until_its_reply_unless_forced()
    {
        // the state is made with the own clan asked for: only a forced update goes out
        clan.UserClanData.clanID = 4;
        Request.Clan.Update(false);
        Request.Clan.Update(true);
        Request.Clan.Update(false);
        Assert.Single(f.Sent);

        // An error word ends the wait just as "ok" does. The count goes from 1 to 3, so the reply
        // and the unforced update add two commands between them.
        f.Reply(("type", "common/clan.get"), ("errorCode", "notInClan"));
        Request.Clan.Update(false);
        Assert.Equal(3, f.Sent.Count);
    }

    [Fact]
    public void Clan_replies_reach_the_model_whatever_their_error_word()
    {
        f.Reply(("type", "common/clan.kick"), ("errorCode", "notLeader"));
        f.Reply(("type", "common/clan.create"), ("errorCode", "ok"));

        // Both replies reach the clan state, the refused one too, and the dispatcher shows no
        // message and stores no error for it.
        Assert.Equal(["onResponseClanKick", "onResponseClanCreate"], clan.Calls);
        Assert.Empty(f.Events.Messages);
        Assert.Null(f.Response.message.error);
    }

    [Fact]
    public void Search_replies_are_ignored_after_a_top_request_until_the_next_search()
    {
        // Search and top replies share onResponseClanTop, so a late search reply would overwrite
        // the top list. Asking for the top shuts search replies out, and a new search lets them in
        // again.
        Request.Clan.RequestTop("gold");
        f.Reply(("type", "common/clan.search"), ("errorCode", "ok"));
        Assert.Empty(clan.Calls);

        Request.Clan.Search("wo");
        f.Reply(("type", "common/clan.search"), ("errorCode", "ok"));
        Assert.Equal(["onResponseClanTop"], clan.Calls);
    }

    [Theory]
    [InlineData("ok", "new words", 1)]
    [InlineData("tooLong", "old words", 0)]
    public void A_note_is_adopted_only_when_the_server_agrees(string word, string note, int raised)
    {
        clan.UserClanData.note = "old words";
        // The new words are held back until the reply. On "tooLong" the old note stays and no
        // ClanSetNote event is raised.
        Request.Clan.SetDescription("new words");

        f.Reply(("type", "common/clan.setNote"), ("errorCode", word));

        Assert.Equal(note, clan.UserClanData.note);
        Assert.Equal(raised, f.Events.Of(ClientEvent.ClanSetNote).Count());
    }

    [Fact]
    public void A_new_request_is_raised_and_the_request_list_asked_again()
    {
        // This reply has no errorCode. It raises the event and asks for the list, and the refusal
        // after it asks for the list a second time.
        f.Reply(("type", "common/clan.newRequest"), ("userID", 3));
        f.Reply(("type", "common/clan.refuseRequest"), ("errorCode", "ok"));

        Assert.Single(f.Events.Of(ClientEvent.ClanNewRequest));
        Assert.Equal(["common/clan.getRequests", "common/clan.getRequests"], f.Commands);
    }

    [Fact]
    public void The_catalogue_loads_group_by_group_and_the_cars_set_up_the_player()
    {
        Velkor.Ravenbolt.Net.Server.dataLogin = new ExpandoObject();
        // The viewer is given ID "1", which is what User.playerID must hold once the cars have
        // arrived.
        DataServices.Current.ViewerUser = () => new DC_User("1", "OD");
        f.Reply(("type", "user.login"), ("errorCode", "ok"), ("id", 8), ("chatHost", "h"), ("loginCount", 1));
        f.Reply(("type", "shop.get"), ("errorCode", "ok"), ("itemGroups", Groups()));

        var groups = new List<int>();
        // Each reply must trigger the request for the next group, so the newest command is read
        // before it is answered. The first five groups come back empty, and loading has to go on
        // regardless.
        for (var i = 0; i < 6; i++)
        {
            var last = f.Sent[^1];
            Assert.Equal("shop.get", last.Command);
            var id = (int)last.Data!["groupID"]!;
            groups.Add(id);
            Assert.True(User.playerID is null, "the player is set up only by the cars");
            f.Reply(("type", "shop.get"), ("errorCode", "ok"), ("shopItems", id == 6 ? Car() : new List<object?>()));
        }

        Assert.Equal([1, 2, 3, 4, 5, 6], groups);
        // One request follows the login and fetches the group list; the other six fetch one group
        // each.
        Assert.Equal(1 + 6, f.Commands.Count(c => c == "shop.get"));
        Assert.True(ShopModule.loaded);
        Assert.Equal("1", User.playerID);

        // a later catalogue reply only sets the player again
        f.Sent.Clear();
        f.Reply(("type", "shop.get"), ("errorCode", "ok"));
        Assert.Empty(f.Sent);

        // The login reply put ID 8 into dataLogin, and a later user.info reply must not replace
        // that record.
        f.Reply(("type", "user.info"), ("errorCode", "ok"), ("name", "me"));
        Assert.Equal(8, Velkor.Ravenbolt.Net.Server.dataLogin!["id"]);
    }

    /// <summary>
    /// None of the ten replies carries items, so the cars never arrive. The requests still stop at
    /// six, one per group, instead of starting over.
    /// </summary>
    [Fact]
    public void A_catalogue_without_cars_is_not_asked_for_forever()
    {
        f.Reply(("type", "shop.get"), ("errorCode", "ok"), ("itemGroups", Groups()));
        for (var i = 0; i < 10; i++)
        {
            f.Reply(("type", "shop.get"), ("errorCode", "ok"));
        }

        Assert.Equal(6, f.Commands.Count(c => c == "shop.get"));
    }

    /// <summary>
    /// IDs follow the position, starting at 1, so cars are group 6. The car below carries the same
    /// groupID, and the loading test relies on that number.
    /// </summary>
    private static List<object?> Groups() =>
        new[] { "gadgets", "parts", "disks", "colors", "vinyl", "cars" }
            .Select((name, i) => (object?)new ExpandoObject { ["id"] = i + 1, ["name"] = name }).ToList();

    private static List<object?> Car() =>
        [new ExpandoObject { ["id"] = 100, ["groupID"] = 6, ["itemid"] = 100, ["name"] = "Coupe" }];

    /// <summary>
    /// Records which handler a reply reached. Only the clan.get handler also runs its base, so the
    /// state's own bookkeeping for that reply still happens; for the other three the call alone is
    /// noted.
    /// </summary>
    private sealed class RecordingClanState() : ClanState(null)
    {
        public List<string> Calls { get; } = [];

        public override void onResponseClanGet(ExpandoObject data)
        {
            base.onResponseClanGet(data);
            Calls.Add(nameof(onResponseClanGet));
        }

        public override void onResponseClanTop(ExpandoObject data) => Calls.Add(nameof(onResponseClanTop));

        public override void onResponseClanKick(ExpandoObject data) => Calls.Add(nameof(onResponseClanKick));

        public override void onResponseClanCreate(ExpandoObject data) => Calls.Add(nameof(onResponseClanCreate));
    }
}
