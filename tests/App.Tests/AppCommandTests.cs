namespace App.Tests;

public sealed class AppCommandTests
{
    /// <summary>
    /// Options stays null when the runner was not called, which is how a test tells a refused
    /// command line from one that ran.
    /// </summary>
    private static (int Code, AppOptions? Options) Parse(params string[] args)
    {
        AppOptions? seen = null;
        var code = AppCommand.Create(o =>
        {
            seen = o;
            return 0;
        }).Parse(args).Invoke();
        return (code, seen);
    }

    [Fact]
    public void Options_reach_the_runner()
    {
        var (code, o) = Parse("--frames", "120", "--screenshot", "shot.png", "--data-dir", "/tmp/x", "--scene", "Garage");
        Assert.Equal(0, code);
        // The whole options object is compared, so an option not named on the command line must
        // also have kept its default.
        Assert.Equal(new AppOptions { Frames = 120, ScreenshotPath = "shot.png", DataDir = "/tmp/x", Scene = "Garage" }, o);
        Assert.Equal(new AppOptions { Headless = true, Frames = 5 }, Parse("--headless", "--frames", "5").Options);
        Assert.Equal(new AppOptions { Developer = true }, Parse("--dev").Options);
    }

    [Fact]
    public void Defaults_open_the_window_on_the_start_scene_until_closed()
    {
        var (_, o) = Parse();
        Assert.Equal(new AppOptions(), o);
        Assert.Equal(SigninScenes.SCENE_START, o!.Scene);
    }

    /// <summary>
    /// A screenshot is refused without --frames and also together with --headless; the first test
    /// shows it accepted with --frames and a window.
    /// </summary>
    [Theory]
    [InlineData("--frames", "-1")]
    [InlineData("--frames", "many")]
    [InlineData("--no-such-option")]
    [InlineData("--headless", "--frames", "3", "--screenshot", "shot.png")]
    [InlineData("--screenshot", "shot.png")]
    public void Bad_options_are_refused_before_anything_runs(params string[] args)
    {
        var (code, o) = Parse(args);
        Assert.NotEqual(0, code);
        Assert.Null(o);
    }

    [Fact]
    public void Help_lists_every_option_the_scenes_to_start_in_and_where_the_log_goes()
    {
        var output = new StringWriter();
        // The runner would return 99, so the exit code 0 below also proves that --help never
        // reached it.
        var command = AppCommand.Create(_ => 99);
        var code = command.Parse("--help").Invoke(new System.CommandLine.InvocationConfiguration { Output = output });
        Assert.Equal(0, code);
        foreach (var option in new[] { "--headless", "--frames", "--screenshot", "--data-dir", "--scene", "--content-server", "--dev", "--help", "RaceLocal", "gallery", "EngineTest", AppLogging.FileName })
        {
            Assert.Contains(option, output.ToString(), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void An_unknown_scene_is_an_error_exit()
    {
        var dir = Directory.CreateTempSubdirectory("app-scene").FullName;
        try
        {
            var logged = new System.Collections.Concurrent.ConcurrentBag<string>();
            // The sink is removed before the log is searched and before the directory is deleted.
            // The message must name both the bad scene and one that exists.
            using (Engine.EngineLog.AddSink(e => logged.Add(e.Text)))
            {
                Assert.Equal(AppRunner.ExitBadScene, AppRunner.Run(new AppOptions { Headless = true, DataDir = dir, Scene = "NoSuchScene" }));
            }

            Assert.Contains(logged, l => l.Contains("NoSuchScene", StringComparison.Ordinal) && l.Contains("RaceLocal", StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
