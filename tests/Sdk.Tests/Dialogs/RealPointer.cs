using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Sdk.Tests.Dialogs;

/// <summary>Clicks with the real X pointer, the way a player does, while the window keeps drawing.</summary>
internal static class RealPointer
{
    public static bool Available =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "xdotool")));

    /// <summary>Clicks until <paramref name="landed"/> says the click arrived: other tests' windows may share the screen and cover ours for a moment.</summary>
    public static void Click(WindowHost host, UIRoot root, SceneObject widget, Func<bool> landed)
    {
        for (var attempt = 0; attempt < 3 && !landed(); attempt++)
        {
            Click(host, root, widget);
        }
    }

    public static void Click(WindowHost host, UIRoot root, SceneObject widget)
    {
        var screen = Screens.ScreenOf(root, widget);

        // X counts y down from the window's top
        var x = ((int)screen.X).ToString(CultureInfo.InvariantCulture);
        var y = (host.ScreenHeight - (int)screen.Y).ToString(CultureInfo.InvariantCulture);
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        var script = $"W=$(xdotool search --pid {pid} | head -1); [ -n \"$W\" ] || exit 3; xdotool windowraise $W; "
            + $"xdotool mousemove --window $W {x} {y} && sleep 0.2 && xdotool mousedown 1 && sleep 0.15 && xdotool mouseup 1 && sleep 0.2";
        using var xdo = Process.Start(new ProcessStartInfo("sh", ["-c", script]) { RedirectStandardError = true })!;

        // the bound only guards a hung tool
        for (var i = 0; i < 1200 && !xdo.HasExited; i++)
        {
            host.Step();
        }

        if (!xdo.HasExited)
        {
            xdo.Kill();
        }

        host.Step();
        Assert.True(xdo.ExitCode == 0, "xdotool failed: " + xdo.StandardError.ReadToEnd());
    }
}
