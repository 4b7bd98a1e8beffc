/*
 * Checks how the facade logs a player in on the main connection and then on the chat connection,
 * and what it sends before, during and after that. The inherited helpers run the client, while the
 * local server records the messages it receives by connection role, and the asserts compare the
 * two sides. The main and chat connections have no common order, so a test that looks at both
 * waits for each.
 */
using LocalServer.Game;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Net;

public sealed class ServerFacadeLoginTests : FacadeTestBase
{
    [Fact]
    public void An_unknown_player_registers_after_user_not_found_and_is_logged_in_with_chat()
    {
        ConnectAndLogIn("100");

        // The order is the point: the first login fails because the player is unknown,
        // registration follows, and the login then succeeds without a second ConnectionSucceeded.
        Assert.Equal(
            ["ConnectionSucceeded", "LoginFailed", "RegistrationSuccess", "LoginSucceeded"],
            Events);
        Assert.True(Facade.LoggedIn);
        Assert.True(Facade.Pers.JustRegistered);
        Assert.Equal("VK100", Facade.MyLoginName);
        var register = Assert.Single(Received(ServerRole.Common, "user.register"));
        Assert.Equal("VK", register.Data["networktype"]);
        Assert.Equal("web", register.Data["platform"]);

        Until(() => Facade.CommunicatorChat?.LoggedIn == true, "the chat login");
        // The channel list is requested after the chat login, so it needs a wait of its own.
        Until(() => Received(ServerRole.Chat, "chat.getChannels").Count == 1, "the channel list request");
        var chatLogin = Assert.Single(Received(ServerRole.Chat, "user.login"));
        Assert.Equal(Password, chatLogin.Data["password"]);
    }

    [Fact]
    public void Passwords_never_reach_the_log()
    {
        using var log = new LogCapture();

        ConnectAndLogIn("101");
        Until(() => Facade.CommunicatorChat?.LoggedIn == true, "the chat login");

        // Finding the login's own line proves that the capture works; otherwise an empty log would
        // pass the next check.
        Assert.True(log.Contains("[Server] LoginMD5() data= "));
        Assert.DoesNotContain(log.Lines, l => l.Contains(Password, StringComparison.Ordinal));
    }

    [Fact]
    public void User_disconnecting_makes_the_login_go_again_every_second_until_ok()
    {
        // Registering the player first keeps the unknown-player failure out of the login count
        // below.
        Game.Players.Register("VK102", Password, 1, "VK", "102");
        Game.Script.AnswerNextLogins("userDisconnecting", 2);

        ConnectAndLogIn("102");

        // Two scripted refusals and the accepted attempt make three logins.
        Assert.Equal(3, Received(ServerRole.Common, "user.login").Count);
        // The refusals are handled inside the facade and do not reach listeners for data.
        Assert.DoesNotContain(Data, d => d["errorCode"] is "userDisconnecting");
        Assert.Equal(1, Count(nameof(Server.LoginSucceeded)));
    }

    [Fact]
    public void The_client_time_goes_only_on_the_main_connection_and_only_once_logged_in()
    {
        Facade.Connect();
        Until(() => Facade.Connected, "the connection");
        Facade.Request("before.login", Records.Make(("x", 1)));
        // The handler must be in place before LoginMD5, because the unknown player's login fails
        // first and registration is what leads to LoggedIn.
        Facade.LoginFailed += _ => Facade.RegisterUser("VK103", Password, 0, "103", false);
        Facade.LoginMD5(LoginName, Password, "103");
        Until(() => Facade.LoggedIn && Facade.CommunicatorChat?.LoggedIn == true, "both logins");

        Facade.Request("after.login", Records.Make(("x", 1)));
        Facade.Request("after.login.bare");
        Facade.Request("chat.say", Records.Make(("text", "hi")));
        Until(() => Received(ServerRole.Chat, "chat.say").Count == 1 && Received(ServerRole.Common, "after.login.bare").Count == 1, "the requests");

        Assert.False(Received(ServerRole.Common, "before.login")[0].Data.HasMember("_clientTime"));
        Assert.All(Received(ServerRole.Common, "user.login"), m => Assert.False(m.Data.HasMember("_clientTime")));
        Assert.IsType<int>(Received(ServerRole.Common, "after.login")[0].Data["_clientTime"]);
        // A request made without a record gets no _clientTime, even after the login.
        Assert.False(Received(ServerRole.Common, "after.login.bare")[0].Data.HasMember("_clientTime"));
        Assert.False(Received(ServerRole.Chat, "chat.say")[0].Data.HasMember("_clientTime"));
    }

    [Fact]
    public void Keep_alive_pings_carry_the_client_time_on_the_main_connection_only_and_the_lag_is_measured()
    {
        Facade.Disconnect();
        // The new facade is stored in Facade because the login and the checks below work on that
        // one; its 100 ms interval brings several pings within the wait.
        Facade = MakeFacade(new ServerParameters
        {
            Host = "127.0.0.1",
            Port = Game.GameEndPoint.Port,
            NetworkType = 1,
            PingIntervalMs = 100,
        });
        ConnectAndLogIn("104");
        Until(() => Facade.CommunicatorChat?.LoggedIn == true, "the chat login");
        Facade.Request("user.info", Records.Make(("x", 1)));

        Until(() => Received(ServerRole.Common, "user.ping").Count >= 2 && Received(ServerRole.Chat, "user.ping").Count >= 2, "pings on both connections");

        Assert.All(Received(ServerRole.Common, "user.ping"), m => Assert.IsType<int>(m.Data["_clientTime"]));
        // A chat ping holds its messageType and nothing else.
        Assert.All(Received(ServerRole.Chat, "user.ping"), m => Assert.Equal(["messageType"], m.Data.GetDynamicMemberNames()));
        // The real lag varies from run to run, so just its range is checked, with the longest
        // permitted wait as the upper bound.
        Assert.InRange(Facade.Lag, 0, (int)Wait.Safety.TotalMilliseconds);
    }

    [Fact]
    public void A_second_login_with_the_same_name_while_logged_in_sends_nothing()
    {
        ConnectAndLogIn("105");
        // The count is taken as a baseline because registering a new player already involved more
        // than one login.
        var logins = Received(ServerRole.Common, "user.login").Count;

        Facade.LoginMD5(Facade.MyLoginName, Password, "105");
        // The marker follows on the same connection, so once it has arrived a login sent before it
        // would have been recorded as well.
        Facade.Request("marker");
        Until(() => Received(ServerRole.Common, "marker").Count == 1, "the marker");

        Assert.Equal(logins, Received(ServerRole.Common, "user.login").Count);
    }

    [Fact]
    public void Activity_notices_go_only_while_logged_in()
    {
        Facade.Connect();
        Until(() => Facade.Connected, "the connection");
        // Sent while connected but not logged in, this notice must be dropped; otherwise the final
        // check would find two idle messages instead of one.
        Facade.NotifyDeactivated();
        Facade.LoginFailed += _ => Facade.RegisterUser("VK106", Password, 0, "106", false);
        Facade.LoginMD5(LoginName, Password, "106");
        Until(() => Facade.LoggedIn, "the login");

        Facade.NotifyDeactivated();
        Facade.NotifyActivated();
        // the server notes a message before it handles it: wait for the handling too
        Until(() => Received(ServerRole.Common, "activity.active").Count == 1 && !Game.Players.FindByNetwork("VK", "106")!.Idle, "the activity notices");

        Assert.Single(Received(ServerRole.Common, "activity.idle"));
    }
}
