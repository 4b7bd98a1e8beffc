/*
 * Plays the whole way from the first scene to the garage against the local servers, for a new and
 * a returning device player. It waits first for the login panel to appear, then for the garage,
 * then for the panel to go, since absence proves something only after presence.
 */
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Signin;

/// <summary>The login panel belongs to the login screen: once sign-in reaches the main view it is gone.</summary>
public sealed class LoginScreenSwitchTests : SigninFixture
{
    public LoginScreenSwitchTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers();
    }

    /// <summary>
    /// Inactive panels count as alive too, so hiding the panel is not enough.
    /// </summary>
    private static bool LoginPanelAlive() =>
        EngineObject.FindObjectOfType<UILogin>(true) is not null || SceneObject.Find("LoginPanel") is not null;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reaching_the_main_view_takes_the_login_panel_away(bool returning)
    {
        if (returning)
        {
            // Registers the account under the id and generated password the device sign-in will
            // present, so the server already knows this player.
            Servers.Game.Players.Register("ANdevice-1", UILogin.GeneratePassword("device-1"), 0, "AN", "device-1");
        }

        SceneManager.LoadScene(SigninScenes.SCENE_START);

        Assert.True(Pump(() => SceneObject.FindObjectOfType<UILogin>() is not null, 30), "the login panel never showed");
        // Taken while the panel is listed, so that the later check looks at the same root's list.
        var root = Root.Current!;
        Assert.Contains(root.listGUI, part => part.GetComponent<UILogin>() is not null);

        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront, 60), "the garage never showed");
        Assert.True(Pump(() => !LoginPanelAlive(), 5), "the login panel stayed over the garage");
        Assert.DoesNotContain(root.listGUI, part => part.GetComponentInChildren<UILogin>(true) is not null);
        Assert.NotNull(SceneObject.FindObjectOfType<GarageScene>());
        Assert.NotNull(SceneObject.FindObjectOfType<LoaderFade>());

        // later frames bring nothing of it back
        Pump(() => false, 0.3);
        Assert.False(LoginPanelAlive());
    }
}
