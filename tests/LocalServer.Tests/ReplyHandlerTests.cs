/*
 * Sends the game's commands to a local server over sockets and checks the reply, the records
 * pushed afterwards and what the server kept. The test framework makes a new instance for each
 * test and table row, so InitializeAsync starts a server and DisposeAsync stops it around each
 * one. SignedIn gives a registered, logged-in client. Where a test needs more reputation than a
 * new player has, it sets it directly in the server's data, under that data's lock.
 */
using LocalServer.Game;
using LocalServer.Game.Handlers;
using Velkor;

namespace LocalServer.Tests;

/// <summary>The local server answers what the request builders send, keeping the player's money, energy, cars and parts.</summary>
public sealed class ReplyHandlerTests : IAsyncLifetime
{
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    public Task InitializeAsync()
    {
        mServers = LocalServers.Start();
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await mServers.DisposeAsync();

    /// <summary>
    /// Registering and logging in are both done here, so calling it again with the same network id
    /// signs the same player in once more.
    /// </summary>
    private RawGameClient SignedIn(string networkId) => RawGameClient.SignIn(Game.GameEndPoint, networkId);

    /// <summary>
    /// Each row holds a command, its members and the expected errorCode. Rows run on their own,
    /// each with a new sign-in, so none may count on what an earlier row did. Pairs show where a
    /// rule turns: an RPM of 6200 is accepted and 7000 refused, and item 102 can be unlocked while
    /// 103 still has a locked parent.
    /// </summary>
    public static TheoryData<string, (string, object?)[], string> Commands => new()
    {
        { "customize.setRPM", [("rpm", 6200)], "ok" },
        { "customize.setRPM", [("rpm", 7000)], "badRequest" },
        { "customize.buyRPM", [], "ok" },
        { "customize.setMaxSpeed", [("speed", 160)], "ok" },
        { "customize.setMaxSpeed", [("speed", 250)], "badRequest" },
        { "customize.buyMomentBonus", [], "ok" },
        { "customize.resetMomentBonus", [], "ok" },
        { "customize.setDisks", [("id", 1)], "ok" },
        { "customize.setDisks", [("id", 99)], "noSuchItem" },
        { "customize.getKey", [], "ok" },
        { "shop.buyCarSlot", [], "ok" },
        { "shop.unlock", [("itemID", 102)], "ok" },
        { "shop.unlock", [("itemID", 103)], "parentLocked" },
        { "shop.unlock", [("itemID", 9999)], "noSuchItem" },
        { "premium.buy", [("type", 0)], "ok" },
        { "premium.buy", [("type", 7)], "badRequest" },
        { "gamble.get", [], "ok" },
        { "gamble.roll", [("type", 1)], "ok" },
        { "quest.get", [], "ok" },
        { "common/quest.incVar", [("name", "x")], "ok" },
        { "quest.snsGroupJoined", [("name", "club")], "notInGroup" },
        { "friend.getEnergyInvites", [], "ok" },
        { "user.invite", [("networkid", "5")], "noSuchUser" },
        { "friend.inviteEnergy", [("networkid", "5")], "ok" },
        { "user.checkInactive", [("list", new List<object?> { "9001", "1" })], "ok" },
        { "user.rating", [], "ok" },
        { "user.postWall", [("get", new List<object?> { "moneyRU" })], "ok" },
        { "vinyl.get", [], "ok" },
        { "vinyl.set", [("listAdd", new List<object?>()), ("listRemove", new List<object?>()), ("listChange", new List<object?>())], "ok" },
        { "race.getCount", [], "ok" },
        { "garage.repairAll", [], "ok" },
        { "garage.install", [("stringID", "injection_intake")], "ok" },
        { "garage.repair", [("stringID", "no_such_part")], "noSuchItem" },
        { "garage.giveBeer", [("id", "9001")], "ok" },
        { "garage.giveBeer", [("id", "nobody")], "noSuchUser" },
        { "garage.steal", [("id", 501), ("carID", 0), ("stringID", "engine_turbo"), ("get", new List<object?> { "energy" })], "noStealItem" },
        { "common/friendsBlob.get", [], "ok" },
        { "common/invite.sent", [], "ok" },
        { "competition.rating", [], "ok" },
        { "chat.mute", [("name", "5"), ("networktype", "VK"), ("msg", "spam")], "notModerator" },
        { "common/clan.getLeagues", [], "ok" },
        { "common/clan.leave", [], "notInClan" },
        { "common/clan.invites", [], "ok" },
        { "user.setInfo", [("data", RawGameClient.Record(("id", "100"), ("networktype", "VK"), ("first_name", "Ann"), ("last_name", "Lee")))], "ok" },
        { "user.setInfo", [], "badRequest" },
        { "user.setTutorialStage", [("stage", RawGameClient.Record(("garage", 2)))], "ok" },
        { "user.setTutorialStage", [("stage", 3)], "badRequest" },
        { "chat.getChannels", [], "ok" },
        { "chat.say", [("text", "hello")], "notInChannel" },
        { "chat.join", [("id", 1)], "ok" },
        { "chat.join", [("id", 100)], "notInClan" },
        { "chat.join", [("id", 7)], "noSuchChannel" },
        { "log.get", [("offset", 0)], "ok" },
        { "appPrizes.start", [], "ok" },
        { "appPrizes.finish", [("sig", "00")], "noToken" },
        { "track.get", [], "ok" },
        { "track.start", [("trackID", 1)], "ok" },
        { "track.start", [("trackID", 3)], "notEnoughReputation" },
        { "track.start", [("trackID", 0)], "noSuchTrack" },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void Every_command_the_game_sends_is_answered(string command, (string, object?)[] args, string errorCode)
    {
        using var client = SignedIn("100");

        var reply = client.Request(command, args);

        // Request also returns on a record of type error, so the type is checked to tell a proper
        // answer from a general error.
        Assert.Equal(command, reply["type"]);
        Assert.Equal(errorCode, reply["errorCode"]);
    }

    [Fact]
    public void The_tutorial_progress_comes_back_with_the_next_login_as_a_record_by_tutorial_name()
    {
        // The block closes the first connection before the second sign-in, so the stages read
        // below come from what the server kept and not from a live session.
        using (var first = SignedIn("110"))
        {
            // A new player gets an empty record and not a missing member.
            Assert.Empty(Assert.IsType<ExpandoObject>(first.Login!["tutorialStage"]).GetDynamicMemberNames());
            first.Request("user.setTutorialStage", ("stage", RawGameClient.Record(("garage", 4), ("shop", -1))));
        }

        using var again = SignedIn("110");
        var stage = Assert.IsType<ExpandoObject>(again.Login!["tutorialStage"]);
        Assert.Equal(["garage", "shop"], stage.GetDynamicMemberNames());
        Assert.Equal(4, stage["garage"]);
        // Negative stages must survive the round trip too.
        Assert.Equal(-1, stage["shop"]);
    }

    [Fact]
    public void A_track_start_is_followed_by_the_bot_race_it_starts_and_the_list_names_every_track_member()
    {
        using var client = SignedIn("111");

        var tracks = ((System.Collections.IList)client.Request("track.get")["tracks"]!).Cast<ExpandoObject>().ToList();
        Assert.NotEmpty(tracks);
        foreach (var member in new[] { "id", "name", "clientData", "type", "minEnginePower", "maxEnginePower", "rewards" })
        {
            Assert.All(tracks, t => Assert.True(t.HasMember(member), member));
        }

        // Only some track needs to carry minLevel, unlike the members above, which each track must
        // have.
        Assert.Contains(tracks, t => t.HasMember("minLevel"));

        Assert.Equal(3, ((System.Collections.IList)tracks[0]["rewards"]!).Count);
        Assert.Equal("ok", client.Request("track.start", ("trackID", tracks[0]["id"]))["errorCode"]);
        // The reply to track.start only accepts the request; the race itself follows as a separate
        // race.start record, and WaitFor skips what comes between.
        var race = client.WaitFor("race.start");
        Assert.Equal("ok", race["errorCode"]);
        Assert.Equal(true, race["isBot"]);
        Assert.Equal(false, race["selfHasFuel"]);
    }

    [Fact]
    public void What_a_player_says_goes_out_on_the_chat_connection_as_a_chat_line()
    {
        using var speaker = SignedIn("112");
        var data = Game.Data.For(Game.Players.FindByNetwork("VK", "112")!);
        // The data is shared with the server that runs in this same process, so it is changed
        // under its lock.
        lock (data.Lock)
        {
            data.Reputation = 100000;
        }

        using var chat = RawGameClient.Connect(Game.ChatEndPoint);
        // Chat uses a connection of its own, logged in by the id from the main login. The password
        // must repeat the hash that SignIn made, "secret" followed by the network id.
        Assert.Equal("ok", chat.Request("user.login", ("id", speaker.Login!["id"]), ("password", Velkor.Ravenbolt.Net.Server.CalculateMD5Hash("secret112")))["errorCode"]);
        var channels = ((System.Collections.IList)chat.Request("chat.getChannels")["list"]!).Cast<ExpandoObject>().ToList();
        Assert.All(channels, c => Assert.IsType<int>(c["id"]));
        // Joining comes first, since speaking outside a channel is answered with notInChannel, as
        // the command table shows.
        Assert.Equal("ok", chat.Request("chat.join", ("id", channels[0]["id"]))["errorCode"]);

        Assert.Equal("ok", chat.Request("chat.say", ("text", "  see you at the line  "))["errorCode"]);
        var said = chat.WaitFor("chat.add");
        // The spaces around the text sent are trimmed off before it goes out.
        Assert.Equal("see you at the line", said["text"]);
        Assert.Equal("112", said["nid"]);
    }

    [Fact]
    public void Buying_spends_the_money_and_the_info_shows_the_new_car()
    {
        using var client = SignedIn("101");
        // The car is first refused for lack of reputation; unlocking it lifts that bar, so the
        // same request then succeeds.
        Assert.Equal("notEnoughReputation", client.Request("shop.buy", ("itemID", 102))["errorCode"]);
        Assert.Equal("ok", client.Request("shop.unlock", ("itemID", 102))["errorCode"]);
        var before = client.Request("user.info");

        var bought = client.Request("shop.buy", ("itemID", 102));
        Assert.Equal("ok", bought["errorCode"]);
        // The balance is read after the unlock, so the difference is the price of the car alone,
        // 16000.
        Assert.Equal((int)before["moneyRU"]! - 16000, bought["moneyRU"]);

        var after = client.Request("user.info");
        Assert.Equal(2, ((System.Collections.IList)after["cars"]!).Count);
        // A second purchase is refused for money and not because the car is already owned: what is
        // left no longer covers 16000.
        Assert.Equal("notEnoughMoney", client.Request("shop.buy", ("itemID", 102))["errorCode"]);
    }

    [Fact]
    public void A_gift_of_money_reaches_the_other_player_as_a_push_naming_the_giver()
    {
        using var giver = SignedIn("102");
        using var receiver = SignedIn("103");

        // giving money takes a level above the first
        var data = Game.Data.FindById(Game.Players, (int)giver.Login!["id"]!)!;
        lock (data.Lock)
        {
            // One point past the limit of the required level puts the giver just over the bar.
            data.Reputation = LocalServer.Game.PlayerLevels.LimitOf(LocalServer.Game.Data.GarageActions.MoneyMinLevel) + 1;
        }

        // A player whose reputation was not raised is refused, which shows that the change above
        // is what lets the giver through.
        Assert.Equal("notEnoughReputation", SignedIn("101").Request("garage.giveMoney", ("id", "103"))["errorCode"]);
        Assert.Equal("ok", giver.Request("garage.giveMoney", ("id", "103"))["errorCode"]);

        // Request sends a message of the push's own type and then returns the first record of that
        // type, which is how the push is picked up here.
        var push = receiver.Request("garage.receiveMoney");
        Assert.Equal("102", push["networkid"]);
        Assert.Equal("VK", push["networktype"]);
    }

    [Fact]
    public void Online_checks_tell_connected_players_and_rivals_from_strangers()
    {
        using var client = SignedIn("104");
        using var friend = SignedIn("105");

        var reply = client.Request("user.checkOnline", ("count", 3), ("list", new List<object?> { "105", "9001", "777" }));

        var items = ((System.Collections.IList)reply["list"]!).Cast<ExpandoObject>().ToList();
        // Answers keep the order of the list sent: 105 is connected, 9001 is a rival and counts as
        // online, and 777 is unknown.
        Assert.Equal([true, true, false], items.Select(i => i["on"]));
    }

    [Fact]
    public void Without_a_clan_the_price_is_named_and_creating_costs_gold_a_new_player_lacks()
    {
        using var client = SignedIn("106");
        var data = Game.Data.For(Game.Players.FindByNetwork("VK", "106")!);
        lock (data.Lock)
        {
            data.Reputation = 100000;
        }

        Assert.Equal("notInClan", client.Request("common/clan.get", ("get", new List<object?> { "clan.createPriceEU" }))["errorCode"]);
        var created = client.Request("common/clan.create", ("name", "Wolves"), ("note", "fast"), ("get", new List<object?> { "moneyEU" }));
        // With reputation raised to 100000 the refusal that remains is about money.
        Assert.Equal("notEnoughMoney", created["errorCode"]);
    }

    [Fact]
    public void A_push_from_the_tests_reaches_the_player()
    {
        using var client = SignedIn("107");
        var id = Game.Players.FindByNetwork("VK", "107")!.Id;

        // Push returns a count, which is 1 with the player's single connection open.
        Assert.Equal(1, Game.Push(id, Pushes.ItemStolen("nos_1")));

        // The item's name must arrive unchanged in the pushed record, fetched by asking for its
        // type.
        Assert.Equal("nos_1", client.Request("garage.itemStolen")["item"]);
    }
}
