namespace App.Tests;

/// <summary>The App in its window, with its servers, stopped from outside as a terminal (Ctrl+C) and a service manager (SIGTERM) stop it.</summary>
public sealed class AppStopTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("app-stop").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    [WindowFact]
    public void A_stop_signal_closes_the_window_and_the_servers_and_exits_cleanly()
    {
        foreach (var signal in new[] { 2, 15 })
        {
            using var app = AppProcess.Start(new Dictionary<string, string?>(), "--data-dir", _data);
            Assert.True(app.WaitForOutput("window open", TimeSpan.FromSeconds(60)), "the window did not open:\n" + app.Output);

            app.Signal(signal);

            // the bound only guards against a hang; a clean stop takes a frame or two
            var code = app.WaitForExit(TimeSpan.FromSeconds(10));
            Assert.True(code is not null, $"still running after signal {signal}:\n" + app.Output);
            Assert.True(code == 0, $"exit code {code} after signal {signal}:\n" + app.Output);
            Assert.Contains("window closed after", app.Output, StringComparison.Ordinal);
            Assert.Contains("local servers stopped", app.Output, StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void A_stop_signal_while_the_servers_still_start_exits_cleanly()
    {
        using var app = AppProcess.Start(new Dictionary<string, string?>(), "--data-dir", _data);
        // the servers start beside the window: the game server's first line comes while the content server binds
        Assert.True(app.WaitForOutput("world kept in", TimeSpan.FromSeconds(60)), "the servers did not start:\n" + app.Output);
        app.Signal(2);

        var code = app.WaitForExit(TimeSpan.FromSeconds(30));
        Assert.True(code is not null, "still running after the signal:\n" + app.Output);
        Assert.True(code == 0, $"exit code {code} after the signal:\n" + app.Output);
        Assert.DoesNotContain("EXC", app.Output, StringComparison.Ordinal);
    }
}
