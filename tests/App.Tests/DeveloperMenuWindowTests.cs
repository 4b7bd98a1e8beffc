using System.Numerics;
using App.Tests.Window;
using Engine;
using Velkor.Ravenbolt;

namespace App.Tests;

/// <summary>The developer menu in the real window: opened from its corner button with the real pointer, and a few windows opened and closed through it.</summary>
[Collection(WindowCollection.Name)]
public sealed class DeveloperMenuWindowTests : IAsyncLifetime
{
    // windows that need no download: the window's game is shared with the tests before, whose servers are gone
    private static readonly string[] Walked = ["Settings", "Wallet", "Achievement", "Lottery winners"];

    private readonly WindowFixture _window;
    private readonly SignedInGarage _game;

    public DeveloperMenuWindowTests(WindowFixture window)
    {
        _window = window;
        _game = new SignedInGarage(window, "developer-menu");
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public async Task DisposeAsync()
    {
        // the window's game is shared with the next window tests, which are players' runs
        DeveloperSettings.Current.Enabled = false;
        await _game.DisposeAsync();
    }

    private static bool Shows(Type window) =>
        EngineObject.FindObjectsOfType<Component>(true).Any(c => window.IsInstanceOfType(c) && c.SceneObject.ActiveInHierarchy
            && c.SceneObject.GetComponentsInChildren<UIPanel>().Any(p => p.Alpha > 0.5f && p.CalculateFinalAlpha() > 0.5f));

    [WindowFact(WindowNeeds.Pointer)]
    public void The_corner_button_opens_the_menu_and_its_buttons_open_and_close_windows()
    {
        _ = _window.Host;
        DeveloperSettings.Current.Enabled = true;
        _game.Start();
        _game.Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.ready && SignedInGarage.FadesDone(), "the garage", 60);
        _game.Capture("developer-garage");
        var menu = EngineObject.FindObjectOfType<DeveloperMenu>(true)!;
        var corner = EngineObject.FindObjectsOfType<UIButton>().Single(b => b.SceneObject.Name == "ButtonDeveloper");

        foreach (var caption in Walked)
        {
            var entry = DeveloperWindows.All.Single(e => e.Caption == caption);
            Click(corner);
            _game.Pump(() => menu.IsShown && menu.panel!.CalculateFinalAlpha() > 0.99f, "the developer menu");
            if (caption == Walked[0])
            {
                _game.Capture("developer-menu");
            }

            var button = menu.panel!.SceneObject.GetComponentsInChildren<UIButton>().Single(b => b.SceneObject.GetComponentInChildren<UILabel>()!.Text == caption);
            Click(button);
            _game.Pump(() => !menu.IsShown && Shows(entry.Window), "the " + caption + " window", 40);
            var name = "developer-" + caption.ToLowerInvariant().Replace(' ', '-');
            _game.Capture(name);

            // the window's own close button, with the pointer again
            var window = EngineObject.FindObjectsOfType<Component>().First(c => entry.Window.IsInstanceOfType(c));
            var close = CloseButton(window) ?? throw new InvalidOperationException("no close button in " + caption + " (" + name + ".png)");
            Click(close);
            _game.Pump(() => !Shows(entry.Window), "the " + caption + " window to close", 40);
        }
    }

    private static UIButton? CloseButton(Component window)
    {
        var buttons = window.SceneObject.GetComponentsInChildren<UIButton>();
        return buttons.FirstOrDefault(b => b.SceneObject.Name.Contains("Close", StringComparison.Ordinal))
            ?? buttons.FirstOrDefault(b => b.SceneObject.Name.Contains("Ok", StringComparison.Ordinal));
    }

    /// <summary>A press and release of the real X pointer on the widget, while the window keeps drawing.</summary>
    private void Click(Component target)
    {
        var host = _window.Host;
        var widget = target.SceneObject.GetComponent<UIWidget>()!;
        var root = UIRoot.Find(widget.Transform)!;
        var centre = widget.WorldRect.Center;
        var local = root.Transform.InverseTransformPoint(new Vector3(centre, 0f));
        var screen = root.LocalToScreen(new Vector2(local.X, local.Y));
        var x = (int)screen.X;
        var y = host.ScreenHeight - (int)screen.Y;
        RealPointer.Click(host, x, y);
        host.Step();
    }
}
