/*
 * Runs the sign-in from the first scene to a logged-in player against local servers. The
 * constructor registers the real scenes, sets the language and starts the servers before a test
 * loads the first scene, because the content address is set while they start. Progress is then
 * followed from both ends: Pump waits on client state, and Sent counts what the game server has
 * received.
 */
using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Signin;

/// <summary>The whole road from the first scene to a logged-in player, against the local servers.</summary>
public sealed class SignInEndToEndTests : SigninFixture
{
    public SignInEndToEndTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers();
    }

    /// <summary>
    /// The count covers everything received since the servers started, so it is never reset between
    /// two logins of one test.
    /// </summary>
    private int Sent(string type) => Servers.Game.Received.Count(m => m.Type == type);

    private bool LoggedIn() => Global.Server is { LoggedIn: true };

    [Fact]
    public void First_start_registers_the_device_account_and_a_later_start_logs_it_in()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(LoggedIn, 60), "the first start never logged in");
        Assert.Equal(SceneLoader.SCENE_MAIN, SceneManager.ActiveSceneName);
        var player = Servers.Game.Players.FindByNetwork("AN", "device-1");
        Assert.NotNull(player);
        Assert.Equal("ANdevice-1", player.Name);
        Assert.Equal(1, Sent("user.register"));
        Assert.True(Pump(() => Sent("user.setInfo") == 1), "the signed-in profile reaches the server");

        // back through the logout path: the first scene again, the buttons wait, Play logs in
        SceneLoader.GoToLogin();
        // Waiting for the missing MainApp as well as the scene ensures the old application object
        // is gone before the new login screen is used.
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SigninScenes.SCENE_START && MainApp.Instance is null, 30));
        Assert.True(Pump(() => SceneObject.FindObjectOfType<UILogin>() is { mGameCenterProfileInitialized: true }, 30));
        var login = SceneObject.FindObjectOfType<UILogin>()!;
        Assert.True(login.laterBtn!.ActiveSelf);

        // no garage is set up for a player who is not signed in: the login screen stays in view
        Assert.True(Pump(() => SceneObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f }, 10), "the loading fade stayed over the login screen");
        // These frames give a wrongly started garage time to show itself before its absence is
        // asserted.
        Host.Step(30);
        Assert.NotEqual(GarageSceneType.CarFront, ListGUI.curScene);
        login.Play();
        Assert.True(Pump(LoggedIn, 30), "the second start never logged in");
        // Still one registration after two logins: the second start reused the device account.
        Assert.Equal(1, Sent("user.register"));
        Assert.True(Servers.Game.Received.Count(m => m.Type == "user.login" && m.Data["name"] as string == "$AN$") >= 2);

        var secret = SigninSettings.Current.PasswordKey;
        var password = MainApp.loginPass!;
        Assert.DoesNotContain(Log.Entries, e => e.Text.Contains(secret, StringComparison.Ordinal) || e.Text.Contains(password, StringComparison.Ordinal));
    }

    [Fact]
    public void A_configuration_that_cannot_be_read_shows_the_sign_and_the_retry_connects()
    {
        Servers.Content.BrokenConfig = true;
        // The limits are set before the scene loads, so that the failing start gives up quickly.
        GameState.Current.ConfigsLoader.MaxConfigAttempts = 2;
        GameState.Current.ConfigsLoader.ConfigRetryDelaySeconds = 0.05f;
        var failures = 0;
        MainApp.ConfigsLoadFailed += Count;
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => SceneObject.FindObjectOfType<UILogin>() is { noConnectionSign.ActiveSelf: true }, 60));
        // One event is expected for the whole failed load, not one per attempt.
        Assert.Equal(1, failures);
        Assert.Null(Global.Server);
        Assert.True(LogHas("[MainApp::initApp] configs load failed!!!"));

        Servers.Content.BrokenConfig = false;
        var login = SceneObject.FindObjectOfType<UILogin>()!;
        login.OnRetryConnectClick();
        // No frame has been stepped since the click, so the sign must be hidden by the handler
        // itself.
        Assert.False(login.noConnectionSign!.ActiveSelf);
        Assert.True(Pump(LoggedIn, 60));

        void Count() => failures++;
    }
}
