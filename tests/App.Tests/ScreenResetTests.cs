using System.Globalization;

namespace App.Tests;

/// <summary>
/// An X server resets itself when its last client leaves, and a window that opens during the
/// reset fails inside Raylib, which then kills the process. The App's own look at the display
/// must not be what leaves the server empty just before its window opens.
/// </summary>
public sealed class ScreenResetTests : IDisposable
{
    private const int Screens = 4;
    private const int RunsPerScreen = 8;
    private readonly string _data = Directory.CreateTempSubdirectory("screen-reset").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact(WindowNeeds.VirtualScreen)]
    public async Task The_app_opens_its_window_on_a_screen_it_is_alone_on_without_crashing()
    {
        var refusals = await Task.WhenAll(Enumerable.Range(0, Screens).Select(s => Task.Run(() => OpenWindowsAlone(s))));
        Assert.All(refusals, r => Assert.True(r is null, "no window opened on a screen:\n" + r));
    }

    /// <summary>The last refusal's output when no window opened on the screen, else null.</summary>
    private string? OpenWindowsAlone(int screenIndex)
    {
        // a screen with the reset left on, as plain Xvfb and xvfb-run give; it prints its number
        using var screen = ChildProcess.Start("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"]);
        var display = screen.WaitForLine(l => l.Length > 0 && l.All(char.IsAsciiDigit), TimeSpan.FromSeconds(30));
        Assert.True(display is not null, "a virtual screen did not start:\n" + screen.Output);
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = ":" + display };

        // one at a time, so that each is the screen's only client
        var opened = 0;
        var refusal = string.Empty;
        for (var i = 0; i < RunsPerScreen; i++)
        {
            var data = Path.Combine(_data, string.Create(CultureInfo.InvariantCulture, $"{screenIndex}-{i}"));
            var (code, output) = AppProcess.Run(environment, "--scene", "EngineTest", "--frames", "1", "--data-dir", data);

            // a refusal while the server still resets after the last run is a clean exit; a crash is not
            Assert.True(code is AppRunner.ExitOk or AppRunner.ExitNoDisplay, $"run {i} on :{display} ended with {code}:\n" + output);
            opened += code == AppRunner.ExitOk ? 1 : 0;
            refusal = code == AppRunner.ExitOk ? refusal : output;
        }

        return opened > 0 ? null : refusal;
    }
}
