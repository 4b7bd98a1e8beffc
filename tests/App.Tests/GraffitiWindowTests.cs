/*
 * Sprays the garage wall through real pointer events and follows the picture from the wall's
 * texture to the image server. Drag runs xdotool in a child process while the test thread keeps
 * stepping the window, so the strokes arrive as they would from a player. The test opens the
 * editor, turns the wall's corner into window pixels, drags a zigzag, counts the painted pixels,
 * then saves and polls the server until the picture is served.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using App.Tests.Window;
using Engine;
using Velkor.Ravenbolt;

namespace App.Tests;

/// <summary>The garage wall sprayed with the real X pointer in the window, saved, and served back by the image server.</summary>
[Collection(WindowCollection.Name)]
public sealed class GraffitiWindowTests : IAsyncLifetime
{
    private readonly WindowFixture _window;
    private readonly SignedInGarage _game;

    public GraffitiWindowTests(WindowFixture window)
    {
        _window = window;
        _game = new SignedInGarage(window, "graffiti-window");
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => _game.DisposeAsync().AsTask();

    /// <summary>
    /// The wall texture is part of the condition, so callers that waited for a non-null result can
    /// use textureGraffiti at once.
    /// </summary>
    private static GarageScene? Front() =>
        EngineObject.FindObjectsOfType<GarageScene>().FirstOrDefault(v => v.sceneType == GarageSceneType.CarFront && v.IsAlive && v.textureGraffiti is not null);

    private static UIGraffiti? Editor() => EngineObject.FindObjectsOfType<UIGraffiti>().FirstOrDefault(e => e.IsAlive);

    // a pointer path in window pixels (y down, as X counts it), pressed from its first point to its last
    private void Drag(IReadOnlyList<(int X, int Y)> path)
    {
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        // The window is looked up by this process's id and the first match is taken; with no match
        // the shell leaves with 3, which the exit code check at the end reports.
        var script = new StringBuilder($"W=$(xdotool search --pid {pid} | head -1); [ -n \"$W\" ] || exit 3; ");
        // The steps are chained with &&, so the first failing one ends the script with its error
        // code. The pauses spread the moves over several drawn frames.
        script.Append(CultureInfo.InvariantCulture, $"xdotool mousemove --window $W {path[0].X} {path[0].Y} && sleep 0.2 && xdotool mousedown 1 && sleep 0.1");
        foreach (var (x, y) in path.Skip(1))
        {
            script.Append(CultureInfo.InvariantCulture, $" && xdotool mousemove --window $W {x} {y} && sleep 0.04");
        }

        script.Append(" && xdotool mouseup 1 && sleep 0.2");
        using var xdo = Process.Start(new ProcessStartInfo("sh", ["-c", script.ToString()]) { RedirectStandardError = true })!;
        // Stepping must go on while the child runs, since the window handles its input on this
        // thread. The bound of 3000 steps keeps a stuck script from hanging the test.
        for (var i = 0; i < 3000 && !xdo.HasExited; i++)
        {
            _window.Host.Step();
        }

        if (!xdo.HasExited)
        {
            xdo.Kill();
        }

        // A few more steps let the window take in the button release before the caller looks at
        // the result.
        for (var i = 0; i < 5; i++)
        {
            _window.Host.Step();
        }

        Assert.True(xdo.ExitCode == 0, "xdotool failed: " + xdo.StandardError.ReadToEnd());
    }

    [WindowFact(WindowNeeds.Pointer)]
    public async Task The_wall_is_sprayed_with_the_real_pointer_and_saved()
    {
        _game.Start();
        // A positive infoUID is awaited too, because the saved picture is later requested under
        // that id.
        _game.Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Front() is not null && Editor() is not null && Player.UserInfo is { infoUID: > 0 }
            && SignedInGarage.FadesDone(), "the garage front");
        Front()!.GraffitiEditShow();
        _game.Pump(() => Editor()!.show, "the graffiti editor");

        // across the door above the car, in window pixels
        var wall = Front()!.textureGraffiti!;
        var root = UIRoot.Find(wall.Transform)!;
        // The upper left corner of the wall: local y grows upwards, so the top is Y plus Height.
        var corner = wall.Transform.TransformPoint(new System.Numerics.Vector3(wall.LocalRect.X, wall.LocalRect.Y + wall.LocalRect.Height, 0f));
        var local = root.Transform.InverseTransformPoint(corner);
        var top = root.LocalToScreen(new System.Numerics.Vector2(local.X, local.Y));
        // Screen y is counted from the bottom and the pointer's from the top, hence the
        // subtraction. The stroke starts 60 pixels right of the corner and 110 below it.
        var (x0, y0) = ((int)top.X + 60, _window.Host.ScreenHeight - (int)top.Y + 110);
        // Sixteen points, 24 pixels apart, in a sawtooth of 0, 14, 28 and 42 pixels: point 5 lies
        // 120 to the right and 14 down.
        Drag([.. Enumerable.Range(0, 16).Select(i => (x0 + (i * 24), y0 + ((i % 4) * 14)))]);
        var picture = wall.MainTexture!.Image!;
        var painted = picture.GetPixels32().Count(p => p.A > 200);
        Assert.True(painted > 1500, "the pointer painted " + painted + " pixels of the wall");
        _game.Capture("graffiti-sprayed");

        Editor()!.Save();
        var id = Player.UserInfo!.infoUID;
        using var http = new HttpClient();
        var stored = false;
        // Saving is not finished when Save returns, so the server is asked up to 40 times, with
        // the game pumped before each request.
        for (var i = 0; i < 40 && !stored; i++)
        {
            _game.Pump(() => true, "a moment", 10);
            using var response = await http.GetAsync(new Uri(GarageScene.GraffitiImagePath(id)));
            stored = response.StatusCode == HttpStatusCode.OK;
        }

        Assert.True(stored, "the image server does not serve the saved wall");
        _game.Pump(() => !Editor()!.show, "the editor to close");
        _game.Capture("graffiti-saved");
    }
}
