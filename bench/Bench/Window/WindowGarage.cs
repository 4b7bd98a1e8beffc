/*
 * Opens a window, shows the garage's side view and steps it in three equal timed stretches,
 * printing a line after each so that drift in frame rate or memory shows within one run. An
 * optional screenshot follows the last stretch, outside the measured time.
 */
using System.Diagnostics;
using System.Globalization;
using Bench.Garage;
using Engine;

namespace Bench.Window;

/// <summary>The garage's side view in a real window: frames per second over a stretch, and resident memory. Needs a display.</summary>
internal static class WindowGarage
{
    public static int Run(int seconds, string? shots)
    {
        using var host = new WindowHost(new WindowOptions { Title = "Bench garage" });
        var content = GarageSideView.Open(host.Step);
        try
        {
            for (var stretch = 1; stretch <= 3; stretch++)
            {
                var clock = Stopwatch.StartNew();
                var frames = 0;
                // Dividing by 3.0 keeps fractions: 20 seconds gives stretches of about 6.67 s. A
                // false result from Step ends the stretch early.
                while (clock.Elapsed.TotalSeconds < seconds / 3.0 && host.Step())
                {
                    frames++;
                }

                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"garage stretch {stretch}: {frames / clock.Elapsed.TotalSeconds:F1} fps over {frames} frames, resident {WindowRaces.Resident()} MiB, font atlases {host.RaylibRenderer.FontAtlasCount}"));
            }

            if (shots is not null)
            {
                Graphics.CaptureScreenToPng(Path.Combine(shots, "garage.png"));
            }
        }
        finally
        {
            // Run is synchronous, so it blocks on the asynchronous disposal. This completes before
            // the using declaration disposes the host.
            content.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        return 0;
    }
}
