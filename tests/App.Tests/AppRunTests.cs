/*
 * Runs the built App as a child process and judges it by its exit code and output. The tests cover
 * a missing display, an unreachable one, and headless runs. DISPLAY is set for each child, so the
 * results do not hang on the display of the machine that runs the tests.
 */
namespace App.Tests;

public sealed class AppRunTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own directory, and Dispose
    /// removes it with the log inside.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("app-tests").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void With_no_display_the_app_says_so_and_exits_non_zero_without_a_crash()
    {
        var (code, output) = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--frames", "3", "--data-dir", _data);
        Assert.Equal(AppRunner.ExitNoDisplay, code);
        Assert.Contains("cannot open the game window: no display: DISPLAY is not set", output, StringComparison.Ordinal);
        // A crash would also exit non-zero, so the output is searched for the runtime's own crash
        // text.
        Assert.DoesNotContain("Unhandled exception", output, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unreachable_display_is_refused_the_same_way()
    {
        var (code, output) = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = ":9871" }, "--frames", "1", "--data-dir", _data);
        Assert.Equal(AppRunner.ExitNoDisplay, code);
        Assert.Contains("cannot open the X display \":9871\"", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_runs_the_frames_asked_for_and_logs_into_the_data_dir()
    {
        var (code, output) = AppProcess.Run(
            new Dictionary<string, string?> { ["DISPLAY"] = null },
            "--headless", "--frames", "3", "--data-dir", _data);
        // The child's output is passed as the failure message, since a bare exit code would not
        // show what went wrong.
        Assert.True(code == 0, output);
        Assert.Contains("headless run of 3 frames", output, StringComparison.Ordinal);
        Assert.Contains("headless run of 3 frames", File.ReadAllText(Path.Combine(_data, AppLogging.FileName)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_refuses_a_screenshot_it_could_not_draw()
    {
        var shot = Path.Combine(_data, "last.png");
        var (code, output) = AppProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = null }, "--headless", "--frames", "3", "--screenshot", shot);
        Assert.NotEqual(0, code);
        Assert.Contains("a headless run draws nothing", output, StringComparison.Ordinal);
        // The path lies in the test's fresh directory, so a file there could only come from this
        // run.
        Assert.False(File.Exists(shot));
    }
}
