using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Media;
using Xunit.Abstractions;

namespace App.Tests.Road;

/// <summary>
/// The main road as a player walks it, five times over: the App on a fresh data folder in its own
/// virtual screen, driven with the real pointer and keyboard, and checked by what the screen shows.
/// </summary>
public sealed class MainRoadWindowTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Rounds = 5;

    // where the controls stand in the 1280x720 window, y down as X counts it
    private static readonly (int X, int Y) CarsSection = (652, 674);
    private static readonly (int X, int Y) GarageSection = (316, 674);
    private static readonly (int X, int Y) RaceButton = (1170, 672);
    private static readonly (int X, int Y) StakeButton = (640, 288);
    private static readonly (int X, int Y) ThirdStake = (520, 410);
    private static readonly (int X, int Y) Race402 = (500, 435);
    private static readonly (int X, int Y) ResultsGarage = (760, 608);
    private static readonly (int X, int Y) AdClose = (1240, 38);
    private const double AdSkipSeconds = 2.6;

    private readonly ITestOutputHelper mOutput;
    private readonly string mData = Directory.CreateTempSubdirectory("main-road").FullName;
    private ChildProcess? mScreen;
    private string mDisplay = string.Empty;

    public MainRoadWindowTests(ITestOutputHelper output) => mOutput = output;

    public void Dispose()
    {
        mScreen?.Dispose();
        Directory.Delete(mData, recursive: true);
    }

    [WindowFact(WindowNeeds.Pointer | WindowNeeds.VirtualScreen)]
    public void From_a_fresh_start_five_races_each_end_back_in_the_drawn_garage()
    {
        // a screen of its own: the real pointer and the keys reach this window and nothing else
        mScreen = ChildProcess.Start("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp", "-noreset"]);
        mDisplay = ":" + (mScreen.WaitForLine(l => l.Length > 0 && l.All(char.IsAsciiDigit), TimeSpan.FromSeconds(30))
            ?? throw new InvalidOperationException("a virtual screen did not start:\n" + mScreen.Output));
        using var app = AppProcess.Start(new Dictionary<string, string?> { ["DISPLAY"] = mDisplay, ["LC_ALL"] = "en_US.UTF-8" }, "--data-dir", Path.Combine(mData, "player"));
        Assert.True(app.WaitForOutput("window open", TimeSpan.FromSeconds(60)), "the window did not open:\n" + app.Output);
        var window = long.Parse(Xdo("search --name \"^Drag Racing$\"").Split('\n', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture);
        using var screen = new XWindowPixels(mDisplay);
        Color32[,] Look() => screen.Grab(window, Width, Height);

        Until(() => GarageShown(Look()), "the garage after sign-in", app);
        var adsClosed = 0;
        for (var round = 1; round <= Rounds; round++)
        {
            var at = "round " + round + ": ";
            Click(window, CarsSection);
            Until(() => SectionShown(Look()), at + "the car shop", app);

            // the garage's car goes as the switch begins; the section takes its clicks once the switch is over
            Thread.Sleep(1500);
            Click(window, GarageSection);
            Until(() => GarageShown(Look()), at + "the garage again from its section", app);

            Click(window, RaceButton);
            Until(() => RaceChoiceShown(Look()), at + "the race choice", app);
            ClickUntil(window, StakeButton, () => StakeListShown(Look()), at + "the stake list", app);
            ClickUntil(window, ThirdStake, () => RaceChoiceShown(Look()), at + "the stake list closed", app);
            ClickUntil(window, Race402, () => !RaceChoiceShown(Look()), at + "the race choice gone", app);

            // both racers are named on the wait screen until the go; the slide-in and the countdown take 4.5 s
            WaitForCount(app, "[RaceScript] StartAnimHelmet", round, TimeSpan.FromSeconds(60), at + "the opponent");
            if (round == 1)
            {
                Save(Look(), "road-wait-screen");
            }

            WaitForCount(app, "[RaceScript] OnRaceReady", round, TimeSpan.FromSeconds(60), at + "the go");

            Drive(app, round, () => RaceShown(Look()));
            WaitForCount(app, "ShowResults", round, TimeSpan.FromSeconds(60), at + "the results");
            Until(() => ResultsShown(Look()), at + "the results window", app);
            if (round == 1)
            {
                Save(Look(), "road-results");
            }

            Click(window, ResultsGarage);
            CloseExitAd(window, app, ref adsClosed);
            Until(() => GarageShown(Look()), at + "the garage after the race", app);
        }

        // every race went out with the stake of the third row, 500 RUR
        Assert.Equal(Rounds, app.Output.Split('\n').Count(l => l.Contains("race.start", StringComparison.Ordinal) && l.Contains("\"bet\":500", StringComparison.Ordinal) && l.Contains("request", StringComparison.Ordinal)));
    }

    /// <summary>The throttle from the go, and up a gear four times as the tutorial says: release Space, tap Up, press Space.</summary>
    private void Drive(ChildProcess app, int round, Func<bool> roadShown)
    {
        Thread.Sleep(300);
        Xdo("keydown space");
        var start = Stopwatch.StartNew();
        Assert.True(roadShown(), "round " + round + ": the race shows no road");
        foreach (var shiftAt in new[] { 7.2, 10.4, 14.4, 19.0 })
        {
            var wait = shiftAt - start.Elapsed.TotalSeconds;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
            }

            Xdo("keyup space sleep 0.03 keydown Up sleep 0.08 keyup Up sleep 0.03 keydown space");
        }

        WaitForCount(app, "FinishRace", round, TimeSpan.FromSeconds(90), "round " + round + ": the line");
        Xdo("keyup space");
    }

    // white paint and lights of the player's car in the middle of the garage; the loading fade and the notices have none
    private static bool GarageShown(Color32[,] p) => Count(p, 400, 880, 240, 470, c => Math.Min(c.R, Math.Min(c.G, c.B)) > 200) > 800 && Accent(p[1170, 690]);

    // the shop draws cars of its own, so the garage's car being gone is what tells the section opened
    private static bool SectionShown(Color32[,] p) => !GarageShown(p) && Accent(p[1170, 690]);

    // the kerb along the road, red and white in every theme
    private static bool RaceShown(Color32[,] p) => Count(p, 0, 1280, 440, 470, c => c.R > 170 && c.G < 80 && c.B < 80) > 100;

    // the open list covers the right half of the 402 m button, its left end still shows
    private static bool StakeListShown(Color32[,] p) => Accent(p[430, 435]) && !Accent(p[780, 435]) && !Accent(p[1170, 690]);

    private static bool RaceChoiceShown(Color32[,] p) => Accent(p[430, 435]) && Accent(p[780, 435]) && !Accent(p[1170, 690]);

    private static bool ResultsShown(Color32[,] p) => Accent(p[1010, 608]) && Count(p, 150, 600, 130, 180, c => c.R > 200 && c.G > 200 && c.B > 200) > 50;

    // the action colour of the skin, lit or dimmed a little
    private static bool Accent(Color32 c) => c.R > 180 && c.G is > 70 and < 160 && c.B < 80;

    private static int Count(Color32[,] p, int x0, int x1, int y0, int y1, Func<Color32, bool> test)
    {
        var n = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = x0; x < x1; x += 2)
            {
                n += test(p[x, y]) ? 1 : 0;
            }
        }

        return n;
    }

    private void Click(long window, (int X, int Y) at) =>
        Xdo(string.Create(CultureInfo.InvariantCulture, $"mousemove --window {window} {at.X} {at.Y} sleep 0.15 mousedown 1 sleep 0.12 mouseup 1"));

    private string Xdo(string arguments)
    {
        var info = new ProcessStartInfo("sh", ["-c", "xdotool " + arguments]) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = mDisplay;
        using var xdo = Process.Start(info)!;
        var output = xdo.StandardOutput.ReadToEnd();
        Assert.True(xdo.WaitForExit(TimeSpan.FromSeconds(30)) && xdo.ExitCode == 0, "xdotool " + arguments + " failed: " + xdo.StandardError.ReadToEnd());
        return output;
    }

    /// <summary>Leaving a race now and then shows an interstitial first: it is closed once it may be.</summary>
    private void CloseExitAd(long window, ChildProcess app, ref int closed)
    {
        // the exit decides at once whether an ad shows
        var deadline = DateTime.UtcNow.AddSeconds(3);
        while (DateTime.UtcNow < deadline)
        {
            if (app.Output.Split('\n').Count(l => l.Contains("[RaceScript::exitRace] start show ad", StringComparison.Ordinal)) > closed)
            {
                Thread.Sleep(TimeSpan.FromSeconds(AdSkipSeconds));
                Click(window, AdClose);
                closed++;
                return;
            }

            Thread.Sleep(100);
        }
    }

    /// <summary>
    /// Clicks until the click shows its effect: a list closing under load still swallows a click
    /// for a moment after it looks gone.
    /// </summary>
    private void ClickUntil(long window, (int X, int Y) at, Func<bool> took, string what, ChildProcess app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (true)
        {
            Click(window, at);
            var again = DateTime.UtcNow.AddSeconds(4);
            while (DateTime.UtcNow < again)
            {
                if (took())
                {
                    return;
                }

                Thread.Sleep(150);
            }

            Assert.True(DateTime.UtcNow < deadline, "the screen never showed " + what + ":\n" + Tail(app.Output));
        }
    }

    /// <summary>Polls the screen until it shows what is asked; the bound only stops a hung run.</summary>
    private static void Until(Func<bool> shows, string what, ChildProcess app)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!shows())
        {
            Assert.True(DateTime.UtcNow < deadline, "the screen never showed " + what + ":\n" + Tail(app.Output));
            Thread.Sleep(150);
        }
    }

    private static void WaitForCount(ChildProcess app, string text, int count, TimeSpan bound, string what)
    {
        var deadline = DateTime.UtcNow + bound;
        while (app.Output.Split('\n').Count(l => l.Contains(text, StringComparison.Ordinal)) < count)
        {
            Assert.True(DateTime.UtcNow < deadline, "never came: " + what + ":\n" + Tail(app.Output));
            Thread.Sleep(100);
        }
    }

    private static string Tail(string output) => output.Length > 4000 ? output[^4000..] : output;

    private void Save(Color32[,] pixels, string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, name + ".png");
        File.WriteAllBytes(path, ImageCodec.EncodeToPng(XWindowPixels.ToImage(pixels)));
        mOutput.WriteLine("saved " + path);
    }
}
