/*
 * Runs a number of bot races in one window and one process, so that growth in memory from race to
 * race can be seen. For each race, Run resets the shared RaceState, lets BotRaceStart load the
 * scene and send the go, then times two phases through Frames: until the race starts, and until it
 * finishes. Replies reach the server object by direct calls from BotRaceStart. Screenshots are
 * taken in the first race only, and only when a folder is given.
 */
using System.Diagnostics;
using System.Globalization;
using Bench.Race;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace Bench.Window;

/// <summary>
/// Bot races one after another in one process, in a real window: the frame rate of each countdown
/// and of each race under way, and resident memory after each race. Needs a display.
/// </summary>
internal static class WindowRaces
{
    public static int Run(int races, string? shots)
    {
        using var host = new WindowHost(new WindowOptions { Title = "Bench races" });
        var server = new Server(new ServerParameters { Host = "127.0.0.1", Port = 1, Locale = "en" });
        RaceSceneBuilder.Register();
        var step = host.Step;
        long first = 0;
        try
        {
            for (var race = 1; race <= races; race++)
            {
                // RaceState is static and outlives the scene, so the previous race's finished flag
                // must be cleared before the next one opens.
                RaceState.Reset();
                var script = BotRaceStart.Open(server, step);
                // from the go: the cars slide in and the countdown's large numbers grow and shrink
                var countdown = Frames(step, () => !RaceState.mRaceStarted, race == 1 ? Shot(shots, "countdown") : null, 150);
                var driver = new BenchDriver();
                // The driver acts before the step, so its input is in place for that frame. A new
                // driver for each race starts with no cooldown left over.
                var underWay = Frames(() => { driver.Act(script.mCarPlayer); return step(); }, () => !RaceState.mRaceFinished, race == 1 ? Shot(shots, "race") : null);
                // Up to 120 more frames run outside both timings, before the last screenshot and
                // the memory reading.
                for (var i = 0; i < 120 && step(); i++)
                {
                }

                if (race == 1 && shots is not null)
                {
                    Graphics.CaptureScreenToPng(Path.Combine(shots, "after.png"));
                }

                var rss = Resident();
                // The first race sets the reference, so its own line shows +0 and later lines show
                // the change since then.
                first = race == 1 ? rss : first;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"race {race}: countdown {countdown.Fps:F1} fps over {countdown.Frames} frames, under way {underWay.Fps:F1} fps over {underWay.Frames} frames, resident {rss} MiB ({rss - first:+0;-0} against the first), managed heap {GC.GetTotalMemory(false) >> 20} MiB after {GC.CollectionCount(2)} full collections, font atlases {host.RaylibRenderer.FontAtlasCount}, textures {host.RaylibRenderer.GpuTextures.Count} of {host.RaylibRenderer.GpuTextures.Bytes >> 20} MiB"));
            }
        }
        finally
        {
            server.Disconnect();
            RaceState.Reset();
        }

        return 0;
    }

    /// <summary>
    /// The shift turns bytes into whole MiB, rounding down: 314,572,800 bytes gives 300.
    /// </summary>
    public static long Resident()
    {
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64 >> 20;
    }

    /// <summary>
    /// Checks the condition before each step and counts only steps that returned true. The shot is
    /// taken once, when the count reaches shotAt, so a shorter phase leaves no picture; its time is
    /// part of the measured span. The 1e-9 floor keeps the division defined when no time has
    /// elapsed.
    /// </summary>
    private static (int Frames, double Fps) Frames(Func<bool> step, Func<bool> during, Action? shot, int shotAt = 20)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (during() && step())
        {
            frames++;
            if (frames == shotAt)
            {
                shot?.Invoke();
            }
        }

        return (frames, frames / Math.Max(clock.Elapsed.TotalSeconds, 1e-9));
    }

    private static Action? Shot(string? folder, string name) =>
        folder is null ? null : () => Graphics.CaptureScreenToPng(Path.Combine(folder, name + ".png"));
}
