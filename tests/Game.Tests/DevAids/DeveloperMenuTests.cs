/*
 * Signs in against local servers through the real start scene, then checks the developer menu in
 * the garage that comes up. The constructor registers the scenes, sets the language and starts the
 * servers, and these must be in place before SignIn loads the first scene. SignIn polls until the
 * garage is usable, and Shows decides whether a window has an active panel that is visibly opaque.
 * One test switches DeveloperSettings.Enabled on before signing in and walks through the menu, the
 * other leaves it alone and expects no aids.
 */
using Engine;
using Game.Tests.Signin;
using Velkor.Ravenbolt;

namespace Game.Tests.DevAids;

/// <summary>The developer menu over a signed-in garage on the local servers: every entry opens its window, and players never see it.</summary>
public sealed class DeveloperMenuTests : SigninFixture
{
    public DeveloperMenuTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers();
    }

    private bool SignIn()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        // Waits for the garage, the player's data and the shop, and for the loading fade to clear.
        // The negated pattern also holds when no LoaderFade exists, so a fade that was already
        // removed does not block the wait.
        return Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.ready && ShopModule.loaded
            && EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f }, 60);
    }

    /// <summary>A live copy of the window component with a part of it on screen.</summary>
    private static bool Shows(Type window) =>
        EngineObject.FindObjectsOfType<Component>(true).Any(c => window.IsInstanceOfType(c) && c.SceneObject.ActiveInHierarchy
            && c.SceneObject.GetComponentsInChildren<UIPanel>().Any(p => p.CalculateFinalAlpha() > 0.5f && p.SceneObject.ActiveInHierarchy && p.Alpha > 0.5f));

    [Fact]
    public void Every_entry_of_the_menu_opens_its_window()
    {
        Game.DeveloperSettings.Enabled = true;
        Assert.True(SignIn(), "the garage never came up");
        // the daily bonus skips a player who registered this session, as the game does
        Global.Server!.Pers.JustRegistered = false;
        var menu = EngineObject.FindObjectOfType<DeveloperMenu>(true);
        Assert.NotNull(menu);
        var buttons = menu!.panel!.SceneObject.GetComponentsInChildren<UIButton>(true).Where(b => b.SceneObject.Name.StartsWith("Window", StringComparison.Ordinal)).ToList();
        // Also guards the loop below, which pairs buttons and entries by index.
        Assert.Equal(DeveloperWindows.All.Select(e => e.Caption), buttons.Select(b => b.SceneObject.GetComponentInChildren<UILabel>(true)!.Text));

        var failures = new List<string>();
        for (var i = 0; i < buttons.Count; i++)
        {
            var entry = DeveloperWindows.All[i];
            // The log keeps growing over the loop. Skipping this many errors later charges an
            // entry with just the errors logged during its own turn.
            var errors = Log.Entries.Count(e => e.Level >= LogLevel.Error);
            // A window that is already visible would make the click prove nothing, so this counts
            // as a failure too.
            var before = Shows(entry.Window);
            menu.Show();
            Host.Step(15);
            buttons[i].OnClick();
            // Waits one second longer than the opener's own limit, so a window that appears right
            // at that limit is still seen.
            Pump(() => Shows(entry.Window), TestShowWindow.EditorWaitSeconds + 1);
            Host.Step(15);
            var logged = Log.Entries.Where(e => e.Level >= LogLevel.Error).Skip(errors).Select(e => e.Text).ToList();
            // Failures are collected instead of asserted at once, so one slow run reports every
            // broken entry. A menu still shown after the click is a failure as well.
            if (before || !Shows(entry.Window) || menu.IsShown || logged.Count > 0)
            {
                failures.Add($"{entry.Caption}: shown before {before}, after {Shows(entry.Window)}, menu {menu.IsShown}, errors [{string.Join(" | ", logged)}]");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void A_player_s_garage_has_no_developer_aids()
    {
        Assert.True(SignIn(), "the garage never came up");
        Assert.Null(EngineObject.FindObjectOfType<DeveloperMenu>(true));
        Assert.Null(EngineObject.FindObjectOfType<TestShowWindow>(true));
        Assert.Null(EngineObject.FindObjectOfType<DetectLeaks>(true));
        Assert.Null(EngineObject.FindObjectOfType<LogReporterLoader>(true));
        Assert.DoesNotContain(EngineObject.FindObjectsOfType<UIButton>(true), b => b.SceneObject.Name == "ButtonDeveloper");
    }
}
