/*
 * Drives a graffiti session on the garage wall: it opens the editor, sprays a zigzag with xdotool,
 * then saves and waits until the wall's image address answers OK. Run needs a game whose car-front
 * scene already has a graffiti texture, and without xdotool it writes a note and returns before
 * touching the game. The pointer is moved by a separate shell process, so Drag steps the window
 * while that process runs; otherwise the presses and moves would not be handled as they happen.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text;
using Engine;
using Velkor.Ravenbolt;
using Xunit.Abstractions;

namespace App.Tests.Window;

/// <summary>The garage wall sprayed with the real X pointer in the window, saved, and served back by the image server.</summary>
internal static class GraffitiWalk
{
    public static void Run(SignedInGarage game, WindowFixture window, ITestOutputHelper output)
    {
        if (!OnPath("xdotool"))
        {
            output.WriteLine("graffiti walk left out: no xdotool to move the real pointer");
            return;
        }

        Front()!.GraffitiEditShow();
        game.Pump(() => Editor() is { show: true }, "the graffiti editor");

        // across the door above the car, in window pixels from the wall's top left corner
        var wall = Front()!.textureGraffiti!;
        var root = UIRoot.Find(wall.Transform)!;
        // LocalRect.Y is the bottom edge, so adding the height gives the top left corner, which
        // then goes from wall space through world space into the UI root's space.
        var corner = wall.Transform.TransformPoint(new System.Numerics.Vector3(wall.LocalRect.X, wall.LocalRect.Y + wall.LocalRect.Height, 0f));
        var local = root.Transform.InverseTransformPoint(corner);
        var top = root.LocalToScreen(new System.Numerics.Vector2(local.X, local.Y));
        // LocalToScreen counts y upward and xdotool counts it downward, hence the subtraction:
        // with a height of 720 and top.Y of 500, the stroke starts at 720 - 500 + 110 = 330.
        var (x0, y0) = ((int)top.X + 60, window.Host.ScreenHeight - (int)top.Y + 110);
        // Sixteen points 24 pixels apart span 360 pixels across, while y cycles through 0, 14, 28
        // and 42 so the stroke covers a band and not a single line.
        Drag(window, [.. Enumerable.Range(0, 16).Select(i => (x0 + (i * 24), y0 + ((i % 4) * 14)))]);
        var painted = wall.MainTexture!.Image!.GetPixels32().Count(p => p.A > 200);
        Assert.True(painted > 1500, "the pointer painted " + painted + " pixels of the wall");
        game.Capture("graffiti-sprayed");

        Editor()!.Save();
        var address = GarageScene.GraffitiImagePath(Player.UserInfo!.infoUID);
        using var http = new HttpClient();
        var stored = false;
        // The save finishes while frames run, so each of up to 40 tries first steps ten frames and
        // then asks the server once.
        for (var i = 0; i < 40 && !stored; i++)
        {
            game.Pump(() => true, "a moment", 10);
            using var response = http.Send(new HttpRequestMessage(HttpMethod.Get, address));
            stored = response.StatusCode == HttpStatusCode.OK;
        }

        Assert.True(stored, "the image server does not serve the saved wall");
        game.Pump(() => Editor() is { show: false }, "the editor to close");
        game.Capture("graffiti-saved");
    }

    private static GarageScene? Front() =>
        EngineObject.FindObjectsOfType<GarageScene>().FirstOrDefault(v => v.sceneType == GarageSceneType.CarFront && v.IsAlive && v.textureGraffiti is not null);

    private static UIGraffiti? Editor() => EngineObject.FindObjectsOfType<UIGraffiti>().FirstOrDefault(e => e.IsAlive);

    /// <summary>
    /// An unset PATH becomes one empty entry. Empty entries are skipped, since combining one with
    /// the tool's name would look in the current directory.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator).Any(d => d.Length > 0 && File.Exists(Path.Combine(d, tool)));

    // a pointer path in window pixels (y down, as X counts it), pressed from its first point to its last
    private static void Drag(WindowFixture window, IReadOnlyList<(int X, int Y)> path)
    {
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        // Exit code 3 means that no window of this process was found; the && chain after it stops
        // at the first failing step, so the final exit code tells whether the whole stroke ran.
        var script = new StringBuilder($"W=$(xdotool search --pid {pid} | head -1); [ -n \"$W\" ] || exit 3; ");
        script.Append(CultureInfo.InvariantCulture, $"xdotool mousemove --window $W {path[0].X} {path[0].Y} && sleep 0.2 && xdotool mousedown 1 && sleep 0.1");
        foreach (var (x, y) in path.Skip(1))
        {
            script.Append(CultureInfo.InvariantCulture, $" && xdotool mousemove --window $W {x} {y} && sleep 0.04");
        }

        script.Append(" && xdotool mouseup 1 && sleep 0.2");
        using var xdo = Process.Start(new ProcessStartInfo("sh", ["-c", script.ToString()]) { RedirectStandardError = true })!;

        // keep the window pumping while the pointer acts; the bound only guards a hung tool
        for (var i = 0; i < 3000 && !xdo.HasExited; i++)
        {
            window.Host.Step();
        }

        if (!xdo.HasExited)
        {
            xdo.Kill();
        }

        // A few more frames let the game handle the last moves and the release before the caller
        // counts pixels.
        for (var i = 0; i < 5; i++)
        {
            window.Host.Step();
        }

        Assert.True(xdo.ExitCode == 0, "xdotool failed: " + xdo.StandardError.ReadToEnd());
    }
}
