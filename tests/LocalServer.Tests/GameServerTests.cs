/*
 * Tests the message layer of the game server over real connections: registering, logging in, error
 * words, compression, pushes, and the separate chat and race endpoints. Most tests connect a raw
 * client and, where a player is needed, call Register and then Login, because login refuses
 * unknown network ids. The id in the login reply is what the chat login, race login and Push use
 * to name the player.
 */
using LocalServer.Game;
using Velkor;
using static LocalServer.Tests.RawGameClient;

namespace LocalServer.Tests;

/// <summary>
/// Replies are checked field by field, since the type, errorCode and echoed _clientTime are what a
/// client relies on to match an answer to its request.
/// </summary>
public sealed class GameServerTests : IAsyncLifetime
{
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    public Task InitializeAsync()
    {
        // The low threshold of 512 lets one test see both kinds of reply: a ping stays under it
        // and a type name of over 2000 characters goes above it.
        mServers = LocalServers.Start(new LocalServersOptions { Game = new GameServerOptions { CompressAbove = 512 } });
        return Task.CompletedTask;
    }

    public async Task DisposeAsync() => await mServers.DisposeAsync();

    /// <summary>
    /// Adds only a prefix. Equal texts give equal passwords and different texts differ, which is
    /// all the login checks need.
    /// </summary>
    private static string Hash(string text) => "hash-" + text;

    /// <summary>
    /// The name is built as "VK" plus the network id, and login later returns it, as in VK42.
    /// </summary>
    private static ExpandoObject Register(RawGameClient client, string networkId, string password) =>
        client.Request("user.register", ("name", "VK" + networkId), ("password", password), ("register", true),
            ("gender", 1), ("networktype", "VK"), ("networkid", networkId), ("platform", "web"));

    /// <summary>
    /// The name sent is the same for everyone; the player is found by loginNetworkID.
    /// </summary>
    private static ExpandoObject Login(RawGameClient client, string networkId, string password) =>
        client.Request("user.login", ("name", "$VK$"), ("password", password), ("loginNetworkID", networkId),
            ("lang", "en"), ("platform", "web"));

    [Fact]
    public void An_unknown_player_is_not_found_registers_and_then_logs_in()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        var password = Hash("secret");

        Assert.Equal("userNotFound", Login(client, "42", password)["errorCode"]);
        Assert.Equal("ok", Register(client, "42", password)["errorCode"]);
        // The network id alone decides: registering again is refused even with the right password.
        Assert.Equal("networkidExists", Register(client, "42", password)["errorCode"]);
        Assert.Equal("wrongPassword", Login(client, "42", Hash("other"))["errorCode"]);

        var login = Login(client, "42", password);
        Assert.Equal("user.login", login["type"]);
        Assert.Equal("ok", login["errorCode"]);
        Assert.Equal("VK42", login["name"]);
        Assert.IsType<int>(login["id"]);
        // The login reply tells the client where to open its chat connection, so the port must be
        // the one actually in use.
        Assert.Equal(Game.ChatEndPoint.Port, login["chatPort"]);
        Assert.Equal("127.0.0.1", login["chatHost"]);
    }

    [Theory]
    [InlineData("no.such.command")]
    [InlineData("")]
    public void An_unknown_message_type_gets_an_error_word_not_silence(string type)
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);

        // Even an unknown command must return the client's time, or the caller could not pair the
        // error with its request.
        var reply = client.Request(type, ("_clientTime", 77));

        Assert.Equal(type, reply["type"]);
        Assert.Equal("unknownCommand", reply["errorCode"]);
        Assert.Equal(77, reply["_clientTime"]);
    }

    [Fact]
    public void Text_that_is_not_a_record_is_answered_with_an_error_record()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        // Sent as bare text, so the server has no message type to echo and answers with type
        // "error" instead.
        client.SendText("w-not-haxe");

        var reply = client.Receive();

        Assert.Equal("error", reply["type"]);
        Assert.Equal("badMessage", reply["errorCode"]);

        // the connection stays usable
        Assert.Equal("unknownCommand", client.Request("x")["errorCode"]);
    }

    [Fact]
    public void The_client_time_is_echoed_and_the_ping_answered()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);

        // A negative time comes back unchanged, so the value is echoed and not checked against a
        // range.
        var reply = client.Request("user.ping", ("_clientTime", -123456));

        Assert.Equal("user.ping", reply["type"]);
        Assert.Equal("ok", reply["errorCode"]);
        Assert.Equal(-123456, reply["_clientTime"]);
    }

    [Fact]
    public void Small_replies_go_plain_and_large_ones_compressed()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);

        client.Request("user.ping");
        // The unknown type is repeated in the reply, so a long type makes a long reply.
        var large = client.Request("no.such." + new string('x', 2000));

        Assert.Equal("unknownCommand", large["errorCode"]);
        // Flags holds one entry per reply in order of arrival: 0 for the plain ping, 1 for the
        // compressed error.
        Assert.Equal([0, 1], client.Flags);
    }

    [Fact]
    public void Chat_and_race_connections_log_in_with_the_server_id_and_race_start_names_the_race_server()
    {
        using var common = RawGameClient.Connect(Game.GameEndPoint);
        var password = Hash("pw");
        Register(common, "7", password);
        var id = (int)Login(common, "7", password)["id"]!;

        using var chat = RawGameClient.Connect(Game.ChatEndPoint);
        // The id is sent as text here and as a number on the next line. Getting wrongPassword
        // shows the text form was recognised as the player.
        Assert.Equal("wrongPassword", chat.Request("user.login", ("id", id.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("password", "x"))["errorCode"]);
        Assert.Equal("ok", chat.Request("user.login", ("id", id), ("password", password))["errorCode"]);

        // Has to come before race.start; it lets a lone player get a live race, seen as isBot
        // false.
        Game.Races.StartNextRaceLiveAlone();
        var start = common.Request("race.start");
        Assert.Equal("ok", start["errorCode"]);
        Assert.Equal(false, start["isBot"]);
        Assert.Equal(Game.RaceEndPoint.Port, start["racePort"]);

        using var race = RawGameClient.Connect(Game.RaceEndPoint);
        Assert.Equal("ok", race.Request("user.login", ("id", id), ("password", password), ("raceID", start["raceID"]))["errorCode"]);
        // The login message itself is recorded without a user id, as the connection had no player
        // yet when it arrived.
        Assert.Contains(Game.Received, m => m.Role == ServerRole.Race && m.Type == "user.login" && m.UserId is null);
    }

    [Theory]
    [InlineData("activity.idle", true)]
    [InlineData("activity.active", false)]
    public void Activity_notices_set_the_players_idle_mark(string type, bool idle)
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        Assert.Equal("notLoggedIn", client.Request(type)["errorCode"]);
        var password = Hash("pw");
        // Putting the message type into the network id gives each row its own player.
        Register(client, "9" + type, password);
        Login(client, "9" + type, password);

        Assert.Equal("ok", client.Request(type)["errorCode"]);
        Assert.Equal(idle, Game.Players.FindByNetwork("VK", "9" + type)!.Idle);
    }

    [Fact]
    public void Scripted_login_answers_come_first_then_the_normal_ones()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        // Two scripted answers are used up by the first two logins. The third reaches the normal
        // check, and since player 1 never registered it says userNotFound.
        Game.Script.AnswerNextLogins("userDisconnecting", 2);

        Assert.Equal("userDisconnecting", Login(client, "1", "p")["errorCode"]);
        Assert.Equal("userDisconnecting", Login(client, "1", "p")["errorCode"]);
        Assert.Equal("userNotFound", Login(client, "1", "p")["errorCode"]);
    }

    [Fact]
    public void A_push_reaches_the_players_connection()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        var password = Hash("pw");
        Register(client, "55", password);
        var id = (int)Login(client, "55", password)["id"]!;

        // Push returns 1 here, with the player logged in on a single connection.
        Assert.Equal(1, Game.Push(id, Record(("type", "calendar.events"))));
        Assert.Equal("calendar.events", client.Receive()["type"]);
    }
}
