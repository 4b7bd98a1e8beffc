/*
 * Checks the first scene's decision between showing the update panel, showing the no-connection
 * sign and going on to the main scene. Each scene test sets up the content server's version and
 * the probe address, then opens the scene through StartScene and pumps until a panel appears or
 * the active scene changes. The comparison of version numbers is tested on its own through
 * IsNewer.
 */
using Engine;
using Game.Tests.Net;
using Velkor.Social;

namespace Game.Tests.Signin;

public sealed class InitialCheckConnectionTests : SigninFixture
{
    private readonly List<string> mOpened = [];

    /// <summary>
    /// Version 1.4.9 counts as installed in the scene tests. The main scene is only a marker
    /// object, so arriving there shows in the scene name without a login starting.
    /// </summary>
    public InitialCheckConnectionTests()
    {
        Application.Version = "1.4.9";
        SigninScenes.Register();
        SceneManager.Register(SceneLoader.SCENE_MAIN, 1, _ => new SceneObject("MainMarker"));
    }

    [Theory]
    [InlineData("1.4.9", "1.5.0", true)]
    [InlineData("1.5.0", "1.5.0.7", false)]
    [InlineData("2.0.0", "1.9.9", false)]
    [InlineData("1.4.9", "1.4.10", true)]
    [InlineData("1.4.9", "1.5", null)]
    [InlineData("1.4.9", "1.x.0", null)]
    [InlineData("1.4.9", "1.5.0\n", true)]
    public void Versions_compare_by_their_first_three_numbers(string installed, string available, bool? newer) =>
        Assert.Equal(newer, InitialCheckConnection.IsNewer(installed, available));

    /// <summary>
    /// The servers, settings and language must be in place before this call, as the scene begins
    /// its check when it opens. The single frame brings the component into being.
    /// </summary>
    private InitialCheckConnection StartScene()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Host.Step();
        return SceneObject.FindObjectOfType<InitialCheckConnection>()!;
    }

    [Theory]
    [InlineData("ru_RU.UTF-8", "Для продолжения необходимо обновить игру.\n (Версия 1.5.0)", "Обновить")]
    [InlineData("en_GB.UTF-8", "New version is available\n(1.5.0)", "Update")]
    public void A_newer_version_on_the_server_shows_the_update_panel(string locale, string message, string caption)
    {
        SystemLanguage(locale);
        StartServers().Content.Version = "1.5.0";
        var check = StartScene();
        Assert.True(Pump(() => check.panelNewVersion!.ActiveSelf));
        Assert.Equal(message, check.labelVersion!.Text);
        Assert.Equal(caption, check.labelBtnDownload!.Text);
        // More frames with the panel open show that the game waits there and does not slip on to
        // main.
        Host.Step(10);
        Assert.Equal(SigninScenes.SCENE_START, SceneManager.ActiveSceneName);
    }

    [Fact]
    public void The_same_version_goes_on_to_main()
    {
        StartServers().Content.Version = "1.4.9";
        StartScene();
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SceneLoader.SCENE_MAIN));
    }

    [Fact]
    public void No_connection_shows_the_sign_and_never_asks_for_the_version()
    {
        var servers = StartServers();
        using var refusing = new RefusingPort();
        // The probe goes to a port that refuses connections while the content server stays up, so
        // a request count of zero shows the version step was held back, not that it failed.
        SigninSettings.Current.ReachabilityProbeUrl = "http://127.0.0.1:" + refusing.Port + "/";
        var check = StartScene();
        Assert.True(Pump(() => check.noConnectionSign!.ActiveSelf));
        Host.Step(30);
        Assert.Equal(0, servers.Content.RequestCount("/rb2/version_android.txt"));

        // the retry shows the check again, a refused probe too, before the sign comes back
        check.OnBtnRestart();
        Host.Step(10);
        Assert.False(check.noConnectionSign!.ActiveSelf, "the retry showed nothing");
        Assert.True(SceneObject.Find("Progress")!.ActiveSelf);
        Assert.True(Pump(() => check.noConnectionSign!.ActiveSelf));

        // with the network back the game goes on
        SigninSettings.Current.ReachabilityProbeUrl = string.Empty;
        servers.Content.Version = "1.4.9";
        check.OnBtnRestart();
        // Checked without stepping a frame: the button itself hides the sign.
        Assert.False(check.noConnectionSign!.ActiveSelf);
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SceneLoader.SCENE_MAIN));
    }

    [Fact]
    public void A_version_file_that_cannot_be_had_does_not_block_the_start()
    {
        var servers = StartServers();
        // The probe is answered by the running content server and only the version file is sought
        // at the refusing port, so the connection check passes and just the second step fails.
        SigninSettings.Current.ReachabilityProbeUrl = servers.Content.BaseUrl + "/";
        using var refusing = new RefusingPort();
        SigninSettings.Current.ContentServer = "http://127.0.0.1:" + refusing.Port;
        StartScene();
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SceneLoader.SCENE_MAIN));
    }
}
