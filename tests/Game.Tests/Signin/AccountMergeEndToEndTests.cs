/*
 * Runs the sign-in of a player who owns a device game and a VK game, from the check in the main
 * scene to the merged or refused result. A test first registers accounts on the local server, then
 * signs in with VK as the last network, waits for the choose-account window, clicks a card and
 * confirms. It then compares both sides: scenes, windows and texts on the client, and received
 * messages, accounts and sessions on the server. Accounts must exist before the main scene loads,
 * since the check looks them up then.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;
using Game.Tests.Widgets;
using LocalServer.Game;
using Velkor;
using Velkor.Quill;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Signin;

/// <summary>
/// A player who played on the device and then signs in with VK, which has a game of its own, against
/// the local servers: the choice of the game to keep, the merge, and the ways it can fail.
/// </summary>
public sealed class AccountMergeEndToEndTests : SigninFixture
{
    /// <summary>
    /// The client sends this id by itself when it looks up the device account, so it must equal the
    /// id the client reports for the device.
    /// </summary>
    private const string DeviceId = "device-1";
    private const string VkId = "1001";

    public AccountMergeEndToEndTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers();
    }

    /// <summary>
    /// Counts every message of the type since the server started, so an expected number covers the
    /// whole test up to that point.
    /// </summary>
    private int Sent(string type) => Servers.Game.Received.Count(m => m.Type == type);

    /// <summary>
    /// Meant for accounts that must exist: when the lookup finds nothing, reading the id of the
    /// result throws. Checks that an account is gone call FindByNetwork themselves.
    /// </summary>
    private PlayerState Account(string type, string id) => Servers.Game.Players.FindByNetwork(type, id)!;

    /// <summary>
    /// Registers both games and returns the device player's id. Without an argument the device
    /// account gets the password the client derives from the id; another password makes an account
    /// the client cannot prove to be its own.
    /// </summary>
    private int OwnBoth(string? devicePassword = null)
    {
        var players = Servers.Game.Players;
        var device = players.Register("AN" + DeviceId, devicePassword ?? UILogin.GeneratePassword(DeviceId), 0, "AN", DeviceId)!;
        players.Register("VK" + VkId, UILogin.GeneratePassword(VkId), 1, "VK", VkId);
        var data = Servers.Game.Data.For(device);
        // The server may use the same data while it runs, so the values are set and committed
        // under its lock. They are odd enough to recognise the device game later on its card and
        // in the garage.
        lock (data.Lock)
        {
            (data.MoneyRU, data.MoneyEU, data.Reputation) = (43210, 77, 2500);
            Servers.Game.Data.Commit(data);
        }

        return device.Id;
    }

    // a device player back with VK as the last network signs in with both, which runs the check
    private UIChooseAccountWindow SignInWithVk()
    {
        // Automatic sign-in with VK remembered as the last network makes the main scene start the
        // account check without a click.
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, "VK");
        SceneManager.LoadScene(SceneLoader.SCENE_MAIN);
        return WaitForWindow();
    }

    private UIChooseAccountWindow WaitForWindow()
    {
        UIChooseAccountWindow? window = null;
        // The window counts as open once its first card has an account and the OK button is still
        // hidden, meaning nothing is chosen. While the window does not exist the pattern is simply
        // false and the pump goes on.
        Assert.True(Pump(() => (window = SceneObject.FindObjectOfType<UIChooseAccountWindow>()) is { mAccount1.networkID.Length: > 0, buttonOK.ActiveSelf: false }, 30),
            "the choose-account window never opened");
        // Some more frames pass so the window can settle before a test clicks in it.
        Host.Step(15);
        return window!;
    }

    /// <summary>
    /// Follows the player's clicks in order: the card, which brings up the OK button, then OK, then
    /// the button in the confirmation window. That window appears after some frames, so it is
    /// looked for only after stepping.
    /// </summary>
    private void Choose(UIChooseAccountWindowAccount card)
    {
        PointerClick.Click(Host, card);
        var window = SceneObject.FindObjectOfType<UIChooseAccountWindow>()!;
        PointerClick.Click(Host, window.buttonOK!.GetComponent<UIButton>()!);
        Host.Step(15);
        var confirm = SceneObject.FindObjectOfType<MergeAccountsConfirmWindow>();
        Assert.NotNull(confirm);
        PointerClick.Click(Host, confirm.SceneObject.GetComponentsInChildren<UIButton>().First(b => b.SceneObject.Name == "BtnOk"));
    }

    /// <summary>
    /// Both sides must agree: the client regards itself as logged in, and the server has a session
    /// that belongs to this player. That also tells which of the two games was entered.
    /// </summary>
    private bool LoggedInAs(int userId) =>
        Global.Server is { LoggedIn: true } && Servers.Game.Sessions.Any(s => s.Player?.Id == userId);

    private void AssertNoPasswordLogged()
    {
        // Covers the configured key and the passwords derived from both ids, and looks for them in
        // the text of every log entry made so far.
        var secrets = new[] { SigninSettings.Current.PasswordKey, UILogin.GeneratePassword(DeviceId), UILogin.GeneratePassword(VkId) };
        Assert.DoesNotContain(Log.Entries, e => secrets.Any(s => e.Text.Contains(s, StringComparison.Ordinal)));
    }

    [Fact]
    public void The_player_keeps_the_device_game_and_plays_it_under_vk_after_the_merge()
    {
        var deviceId = OwnBoth();
        var window = SignInWithVk();

        // both accounts were looked up over the check's own connection; the game itself did not connect yet
        Assert.True(UIChooseAccountWindow.mShown);
        // Two lookups, one for each account, and neither a registration nor a login: the check
        // must not enter a game before the player has chosen.
        Assert.Equal((2, 0, 0), (Sent("user.info"), Sent("user.register"), Sent("user.login")));
        var (social, device) = (window.mAccount1!, window.mAccount2!);
        Assert.Equal(("VK", VkId, "AN", DeviceId), (social.networkType, social.networkID, device.networkType, device.networkID));
        // The amounts set in OwnBoth, which shows that the second card really describes the device
        // game.
        Assert.Equal(("77 EUR", "43210 RUR"), (device.labelGold!.Text, device.labelSilver!.Text));
        Assert.True(social.iconVK!.ActiveSelf && !social.iconAndroid!.ActiveSelf && device.iconAndroid!.ActiveSelf);
        Assert.False(window.buttonOK!.ActiveSelf);

        // a card once chosen can be switched but not cleared
        PointerClick.Click(Host, device);
        Assert.True(device.Selected && window.buttonOK.ActiveSelf);
        PointerClick.Click(Host, device);
        Assert.True(device.Selected);
        PointerClick.Click(Host, social);
        Assert.True(social.Selected && !device.Selected);
        Assert.Equal((0f, 1f), (device.frameSelected!.Alpha, social.frameSelected!.Alpha));

        Choose(device);
        Assert.True(Pump(() => SceneManager.ActiveSceneName == MergeAccounts.SCENE_NAME, 10), "the merge scene never loaded");
        Assert.False(UIChooseAccountWindow.mShown);
        Assert.True(Pump(() => LoggedInAs(deviceId), 60), "the merged game never signed in");

        // Single also proves that the merge was asked for just once. The chosen device game is the
        // primary account and the VK game the secondary, and the new network type is VK, so the
        // kept game changes its sign-in.
        var move = Servers.Game.Received.Single(m => m.Type == MergeAccounts.MOVE_USER_CMD).Data;
        Assert.Equal(("AN", DeviceId, "VK", VkId, "VK", true),
            (move["primaryNetworkType"], move["primaryNetworkID"], move["secondaryNetworkType"], move["secondaryNetworkID"], move["newNetworkType"], move["useSecondaryPassword"]));

        // the device's game now answers to VK, with everything it owned
        Assert.Equal(deviceId, Account("VK", VkId).Id);
        Assert.Null(Servers.Game.Players.FindByNetwork("AN", DeviceId));
        Assert.Equal("VK", SocialNetwork.NetworkType.StringID);
        Assert.True(Pump(() => Player.UserInfo is { reputation: 2500 }, 20), "the kept game's progress did not reach the garage");
        // Leaves time for a window or notice that would come late, so the checks for their absence
        // mean something.
        Host.Step(30);
        Assert.Null(SceneObject.FindObjectOfType<UIChooseAccountWindow>());
        Assert.Null(SceneObject.FindObjectOfType<MergeAccountsNotice>());
        AssertNoPasswordLogged();
    }

    [Fact]
    public void A_refused_merge_returns_to_main_with_a_message_and_both_games_as_they_were_and_is_not_offered_again()
    {
        // the device account was made with another password: the server refuses to move it
        var deviceId = OwnBoth(devicePassword: Server.CalculateMD5Hash("another device"));
        var vkGame = Account("VK", VkId).Id;
        var window = SignInWithVk();
        Choose(window.mAccount1!);
        Assert.True(Pump(() => Servers.Game.Received.Any(m => m.Type == MergeAccounts.MOVE_USER_CMD), 20));
        AssertBackWithMessage("MERGE_ACCOUNTS_FAILED");
        // Each network still leads to the player it had before, so a refusal leaves no half-done
        // merge.
        Assert.Equal((deviceId, vkGame), (Account("AN", DeviceId).Id, Account("VK", VkId).Id));

        // asking again would only be refused again: the player goes on with the network signed in with
        Assert.True(Pump(() => LoggedInAs(vkGame), 60), "the player was not let into the game after the refusal");
        Assert.False(UIChooseAccountWindow.mShown);
        // The refusal is remembered for the run, which is why the player is let into the VK game
        // instead of getting the same choice again.
        Assert.True(LogHas("the server refused to merge these accounts in this run"));
        AssertNoPasswordLogged();
    }

    [Fact]
    public void While_the_other_game_is_open_elsewhere_the_merge_waits_and_asks_again()
    {
        var deviceId = OwnBoth();
        var window = SignInWithVk();
        // Signed in after the window has opened, so the check itself is not affected. The using
        // declaration closes the socket even when an assertion fails.
        using var elsewhere = SignInElsewhere(DeviceId);
        Assert.True(Pump(() => Servers.Game.Sessions.Any(s => s.Player?.Id == deviceId), 10));

        Choose(window.mAccount1!);
        // A second request proves that the client repeats the question while the other session is
        // open, rather than giving up after the first answer.
        Assert.True(Pump(() => Sent(MergeAccounts.MOVE_USER_CMD) >= 2, 30), "the merge did not ask again");
        var status = SceneObject.FindObjectOfType<MergeAccounts>()!.labelStatus!;
        Assert.Equal(LocaleManager.GetString("MERGE_ACCOUNTS_WAIT_ONLINE"), status.Text);
        Assert.Equal(MergeAccounts.SCENE_NAME, SceneManager.ActiveSceneName);

        // Closing the socket ends the other session, so one of the next requests can go through
        // without any click by the player.
        elsewhere.Close();
        var vkGame = Account("VK", VkId).Id;
        Assert.True(Pump(() => LoggedInAs(vkGame), 60), "the merge never finished once the other game closed");
        Assert.Null(Servers.Game.Players.FindByNetwork("AN", DeviceId));
        Assert.Null(SceneObject.FindObjectOfType<MergeAccountsNotice>());
    }

    [Fact]
    public void A_merge_that_cannot_connect_returns_to_main_with_a_message()
    {
        var deviceId = OwnBoth();
        var window = SignInWithVk();
        // Changed only once the window is open: the account check needs the working server, and
        // the connection made for the merge is the one that must fail.
        AppConfig.serverPort = ClosedPort();
        Choose(window.mAccount2!);
        AssertBackWithMessage("MERGE_ACCOUNTS_NO_CONNECTION");
        Assert.True(LogHas("[MergeAccounts] OnConnectionFailed"));
        // The failure comes before anything is sent, so the server has nothing to undo and the
        // device account stays as it was.
        Assert.Equal(0, Sent(MergeAccounts.MOVE_USER_CMD));
        Assert.Equal(deviceId, Account("AN", DeviceId).Id);

        // nothing was refused: back in "Main" the choice is offered again
        WaitForWindow();
        Assert.True(UIChooseAccountWindow.mShown);
        AssertNoPasswordLogged();
    }

    [Fact]
    public void A_vk_account_the_server_does_not_know_yet_is_registered_without_logging_in_and_offered()
    {
        Servers.Game.Players.Register("AN" + DeviceId, UILogin.GeneratePassword(DeviceId), 0, "AN", DeviceId);
        var window = SignInWithVk();
        // One lookup and one registration more than when both accounts are known, and still no
        // login.
        Assert.Equal((3, 1, 0), (Sent("user.info"), Sent("user.register"), Sent("user.login")));
        var register = Servers.Game.Received.Single(m => m.Type == "user.register").Data;
        // The new account's name is the network type followed by the id, VK1001 here, just as
        // OwnBoth names the accounts it registers.
        Assert.Equal(("VK" + VkId, "VK", VkId), (register["name"], register["networktype"], register["networkid"]));
        Assert.Equal(("VK", VkId), (window.mAccount1!.networkType, window.mAccount1.networkID));
    }

    [Fact]
    public void A_player_with_no_device_game_on_the_server_goes_on_to_the_game_after_one_question()
    {
        Servers.Game.Players.Register("VK" + VkId, UILogin.GeneratePassword(VkId), 1, "VK", VkId);
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, "VK");
        SceneManager.LoadScene(SceneLoader.SCENE_MAIN);
        Assert.True(Pump(() => LoggedInAs(Account("VK", VkId).Id), 60));
        // Requests tied to a signed-in user are left out, so the check's own question remains.
        // Single then shows there was one, about the device account.
        var asked = Servers.Game.Received.Where(m => m.Type == "user.info" && m.UserId is null).ToList();
        Assert.Equal(("AN", DeviceId), (asked.Single().Data["networktype"], asked.Single().Data["networkid"]));
        Assert.Equal(0, Sent("user.register"));
        Assert.False(UIChooseAccountWindow.mShown);
    }

    private void AssertBackWithMessage(string key)
    {
        UIMessageWindow? message = null;
        // Scene and window are polled together, because the message belongs to the main scene that
        // is loaded after the failure; a window found in another scene does not count.
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SceneLoader.SCENE_MAIN
            && (message = SceneObject.FindObjectOfType<UIMessageWindow>()) is { IsShown: true }, 30), "no message in Main after the failed merge");
        Assert.Equal(LocaleManager.GetString(key), message!.labelMessage!.Text);
    }

    private static int ClosedPort()
    {
        // Port 0 lets the system pick a free port. Once the listener stops nothing answers there,
        // so a connection to that port is refused.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    // the device game signed in from another phone, over the bare protocol
    private Socket SignInElsewhere(string deviceId)
    {
        // The caller owns the socket, and the session lasts as long as it stays open. No answer is
        // read here, so the caller has to wait until the server lists the session.
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Connect(Servers.Game.GameEndPoint);
        var login = new ExpandoObject();
        login["messageType"] = "user.login";
        login["name"] = "$AN$";
        login["password"] = UILogin.GeneratePassword(deviceId);
        login["loginNetworkID"] = deviceId;
        login["lang"] = "en";
        login["platform"] = "web";
        // A message is the serialized object as UTF-8 followed by one zero byte, which marks its
        // end on the stream.
        socket.Send([.. Encoding.UTF8.GetBytes(HaxeSerializer.Run(login)), 0]);
        return socket;
    }
}
