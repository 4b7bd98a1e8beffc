using System.Diagnostics;
using System.Globalization;
using Engine;

namespace App.Tests.Window;

/// <summary>Presses the real X pointer on this process's window while the window host keeps running frames.</summary>
internal static class RealPointer
{
    public static void Click(WindowHost host, (int X, int Y) at)
    {
        var pid = Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
        var script = $"W=$(xdotool search --pid {pid} | head -1); [ -n \"$W\" ] || exit 3; "
            + $"xdotool mousemove --window $W {at.X} {at.Y} && sleep 0.15 && xdotool mousedown 1 && sleep 0.12 && xdotool mouseup 1 && sleep 0.15";
        using var xdo = Process.Start(new ProcessStartInfo("sh", ["-c", script]) { RedirectStandardError = true })!;

        // the window keeps running while the pointer acts; the bound only guards a hung tool
        for (var i = 0; i < 2400 && !xdo.HasExited; i++)
        {
            host.Step();
        }

        if (!xdo.HasExited)
        {
            xdo.Kill();
        }

        for (var i = 0; i < 3; i++)
        {
            host.Step();
        }

        Assert.True(xdo.ExitCode == 0, "xdotool failed: " + xdo.StandardError.ReadToEnd());
    }
}
