/*
 * Checks which connection a command leaves on and what becomes of a reply on its way to the
 * facade's listeners. Each test starts with the main and chat connections logged in and the
 * recorded events cleared. Commands are checked in the server's record of received messages, and
 * replies are made with Push, which sends a record to the player and waits for a closing marker.
 * The chat and race connections are opened, kept or replaced according to the replies, so some
 * tests compare the communicator objects before and after.
 */
using Sdk;
using System.Net.Sockets;
using LocalServer.Game;
using Velkor;
using Velkor.Ravenbolt.Net;
using static Game.Tests.Net.Records;

namespace Game.Tests.Net;

public sealed class ServerFacadeRoutingTests : FacadeTestBase
{
    /// <summary>
    /// The player must already be registered, which the login in InitializeAsync sees to; before
    /// that the lookup finds nobody.
    /// </summary>
    private int UserId => Game.Players.FindByNetwork("VK", "200")!.Id;

    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        ConnectAndLogIn("200");
        Until(() => Facade.CommunicatorChat?.LoggedIn == true, "the chat login");
        Until(() => Data.Any(d => d["type"] is "chat.getChannels"), "the channel list reply");

        // the login's own pushes come on the common connection, in no order with the chat's
        Until(() => Data.Any(d => d["type"] is "user.dailyMoney"), "the login's pushes");
        // Cleared after the login's replies have come in, so that the tests can compare whole
        // lists of types and events.
        Data.Clear();
        Events.Clear();
    }

    private List<string?> DataTypes() => Data.Select(d => d["type"] as string).ToList();

    /// <summary>
    /// Sends the record and then a marker of type until over the same path, so when the marker
    /// shows up in Data the record has been handled. Within one test each marker needs a new name:
    /// a second "end" would be met at once by the first, hence end1, end2 and end3 below.
    /// </summary>
    private void Push(ExpandoObject record, string until)
    {
        Game.Push(UserId, record);
        Game.Push(UserId, Make(("type", until)));
        Until(() => Data.Any(d => d["type"] as string == until), until);
    }

    [Fact]
    public void Chat_commands_go_on_the_chat_connection_except_mute()
    {
        Facade.Request("chat.say", Make(("text", "hi")));
        Facade.Request("chat.mute", Make(("nid", "1")));
        Facade.Request("shop.get");

        Until(() => Received(ServerRole.Common, "shop.get").Count == 1 && Received(ServerRole.Chat, "chat.say").Count == 1, "the commands");
        // chat.mute goes to the main connection despite its prefix, so the prefix alone does not
        // decide the route.
        Assert.Single(Received(ServerRole.Common, "chat.mute"));
        Assert.Empty(Received(ServerRole.Common, "chat.say"));
    }

    [Fact]
    public void A_chat_command_while_the_chat_connection_is_down_is_dropped_not_sent_elsewhere()
    {
        Game.CloseSessions(ServerRole.Chat);
        Until(() => Facade.CommunicatorChat?.Connected == false, "the chat connection to drop");
        Until(() => Count(nameof(Server.ConnectionFailed)) >= 1, "the failure event");

        Facade.Request("chat.say", Make(("text", "lost")));
        // The marker goes out after the chat command, so its arrival shows that the command had
        // its chance to be sent. The check then covers the messages of every role, not just chat.
        Facade.Request("marker");
        Until(() => Received(ServerRole.Common, "marker").Count == 1, "the marker");

        Assert.DoesNotContain(Game.Received, m => m.Type == "chat.say");
    }

    [Fact]
    public void A_live_race_opens_the_race_connection_and_race_commands_use_it_while_logged_in()
    {
        Facade.Race.mInitialized = true;
        // No race connection exists yet, so this report goes out on the main connection and is the
        // single one counted there further down.
        Facade.Request("race.report", Make(("d", 1)));
        Game.Races.StartNextRaceLiveAlone();
        Facade.Request("race.start");

        Until(() => Facade.CommunicatorRace?.LoggedIn == true, "the race login");
        Until(() => Count(nameof(Server.RaceInitialized)) == 1, "race initialised");
        var raceLogin = Assert.Single(Received(ServerRole.Race, "user.login"));
        Assert.Equal(UserId.ToString(System.Globalization.CultureInfo.InvariantCulture), raceLogin.Data["id"]);

        Facade.Request("race.ready");
        Facade.Request("race.report", Make(("d", 2)));
        Facade.Request("race.finish", Make(("log", "l")));
        // race.check stays on the main connection even while the race connection is logged in.
        Facade.Request("race.check");
        Until(() => Received(ServerRole.Race, "race.finish").Count == 1 && Received(ServerRole.Common, "race.check").Count == 1, "the race commands");
        Assert.Single(Received(ServerRole.Race, "race.ready"));
        Assert.Single(Received(ServerRole.Race, "race.report"));
        // The race connection got the report with d = 2, and the main one still has just the
        // report with d = 1.
        Assert.Single(Received(ServerRole.Common, "race.report"));

        Facade.DisconnectRace();
        Until(() => Received(ServerRole.Race, "race.logout").Count == 1, "the race logout");
        Facade.Request("race.report", Make(("d", 3)));
        // With the race connection gone, reports fall back to the main one: d = 1 and d = 3 make
        // two.
        Until(() => Received(ServerRole.Common, "race.report").Count == 2, "the report on the main connection");
        Assert.False(Facade.RaceConnected);
    }

    [Fact]
    public void A_bot_race_start_makes_no_race_connection()
    {
        // The reply is ok and names a host and port, so the missing race connection cannot be put
        // down to a missing address.
        Push(Make(("type", "race.start"), ("errorCode", "ok"), ("isBot", true), ("raceHost", "127.0.0.1"), ("racePort", 1)), "end");

        Assert.Null(Facade.CommunicatorRace);
    }

    [Fact]
    public void Items_of_a_server_notify_list_arrive_as_records_of_their_own()
    {
        Push(Make(("type", "server.notify"), ("serverNotify", new List<object?> { Make(("type", "a")), Make(("type", "b")) })), "end1");
        Push(Make(("type", "user.info"), ("serverNotify", new List<object?> { Make(("type", "c")) })), "end2");
        Push(Make(("type", "server.notify"), ("serverNotify", new List<object?>())), "end3");

        // The first record is a mere carrier, so a and b arrive without it; user.info is delivered
        // itself, followed by its item c; the empty list adds nothing.
        Assert.Equal(["a", "b", "end1", "user.info", "c", "end2", "end3"], DataTypes());
    }

    /// <summary>
    /// Type and word decide together: notEnoughReputation raises its event for garage.callCops but
    /// not for race.start or garage.giveMoney. The last case shows that the word is matched by
    /// case. A null expectation means no such event.
    /// </summary>
    [Theory]
    [InlineData("shop.buy", "notEnoughMoney", nameof(Server.NotEnoughtMoney))]
    [InlineData("race.start", "notEnoughMoney", nameof(Server.NotEnoughtMoney))]
    [InlineData("gadget.use", "notEnoughEnergy", nameof(Server.NotEnoughtEnergy))]
    [InlineData("garage.callCops", "notEnoughReputation", nameof(Server.NotEnoughtReputation))]
    [InlineData("race.start", "notEnoughReputation", null)]
    [InlineData("garage.giveMoney", "notEnoughReputation", null)]
    [InlineData("shop.buy", "NotEnoughMoney", null)]
    public void Error_words_raise_their_events_and_the_reply_still_arrives(string type, string word, string? expected)
    {
        Push(Make(("type", type), ("errorCode", word)), "end");

        // Other events may occur, so the list is narrowed to this family; the prefix has to keep
        // the spelling of the event names.
        Assert.Equal(expected is null ? [] : [expected], Events.Where(e => e.StartsWith("NotEnought", StringComparison.Ordinal)));
        Assert.Equal([type, "end"], DataTypes());
    }

    [Fact]
    public void Every_reply_leaves_a_breadcrumb_naming_its_connection_type_and_error_word()
    {
        var reporter = new Sdk.Crash.SimulatedCrashReporter();
        // Must be set before the push, because the breadcrumb is left while the reply is being
        // handled.
        SdkServices.Current.CrashReporter = reporter;
        Push(Make(("type", "shop.buy"), ("errorCode", "notEnoughMoney")), "end");

        Assert.Contains("[Server::OnResponse] communicator_name:common; event_type:shop.buy; error_code:notEnoughMoney", reporter.Breadcrumbs);
    }

    [Theory]
    [InlineData("error")]
    [InlineData("debug")]
    public void Error_and_debug_records_reach_nobody(string type)
    {
        // The record carries an error word and a nested item, both of which have an effect in
        // other replies; here neither an event nor the record x may come out.
        Push(Make(("type", type), ("errorCode", "notEnoughMoney"), ("serverNotify", new List<object?> { Make(("type", "x")) })), "end");

        Assert.Equal(["end"], DataTypes());
        Assert.Empty(Events);
    }

    [Fact]
    public void A_login_reply_naming_a_chat_server_on_another_port_replaces_the_chat_connection()
    {
        var old = Facade.CommunicatorChat!;
        using var otherChat = new ScriptedPeer();

        // A login reply pushed in mid-session is handled like the first one, and its chat address
        // is compared with the current connection. The host is the same, so the port alone makes
        // the difference.
        Push(Make(("type", "user.login"), ("errorCode", "ok"), ("id", UserId), ("chatHost", "127.0.0.1"), ("chatPort", otherChat.Port)), "end");

        // The swap is done by the time the marker arrives, but the new connection still has to be
        // established, which is why Connected is awaited below.
        Assert.NotSame(old, Facade.CommunicatorChat);
        Assert.Equal(otherChat.Port, Facade.CommunicatorChat!.ServerPort);
        Until(() => Facade.CommunicatorChat.Connected, "the new chat connection");
        Assert.False(old.Connected);
        Assert.Equal("user.login", otherChat.Receive()["messageType"]);
    }

    [Fact]
    public void A_login_reply_naming_the_same_chat_server_keeps_the_chat_connection()
    {
        var old = Facade.CommunicatorChat!;

        Push(Make(("type", "user.login"), ("errorCode", "ok"), ("id", UserId), ("chatHost", "127.0.0.1"), ("chatPort", Game.ChatEndPoint.Port)), "end");

        Assert.Same(old, Facade.CommunicatorChat);
        // A repeated login reply must not disturb a chat session that is already logged in.
        Assert.True(old.LoggedIn);
    }

    [Fact]
    public void A_lost_main_connection_raises_connection_failed_and_nothing_reconnects()
    {
        Game.CloseSessions(ServerRole.Common);

        Until(() => Count(nameof(Server.ConnectionFailed)) >= 1, "the failure event");
        // These frames would let an automatic reconnect begin, if there were one, before the state
        // is checked.
        Wait.Frames(Frame);
        Assert.False(Facade.Connected);
        Assert.Equal(AddressFamily.Unknown, Facade.CommunicatorCommon.AddressFamily);
    }
}
