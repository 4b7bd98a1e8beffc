using System.Diagnostics;
using System.Globalization;
using Engine;

namespace App.Tests.Window;

/// <summary>Presses and releases the real X pointer in this process's window while the window keeps drawing.</summary>
internal static class RealPointer
{
    /// <summary>A click at a point of the window, y down from its top as X counts it.</summary>
    public static void Click(WindowHost host, int x, int y)
    {
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        var script = $"W=$(xdotool search --pid {pid} | head -1); [ -n \"$W\" ] || exit 3; "
            + $"xdotool mousemove --window $W {x} {y} && sleep 0.2 && xdotool mousedown 1 && sleep 0.15 && xdotool mouseup 1 && sleep 0.2";
        using var xdo = Process.Start(new ProcessStartInfo("sh", ["-c", script]) { RedirectStandardError = true })!;

        // keep the window pumping while the pointer acts; the bound only guards a hung tool
        for (var i = 0; i < 1200 && !xdo.HasExited; i++)
        {
            host.Step();
        }

        if (!xdo.HasExited)
        {
            xdo.Kill();
        }

        Assert.True(xdo.ExitCode == 0, "xdotool failed: " + xdo.StandardError.ReadToEnd());
    }
}
