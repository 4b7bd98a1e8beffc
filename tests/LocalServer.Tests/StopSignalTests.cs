/*
 * Starts the servers as a child process, connects a client, sends a stop signal and expects exit
 * code 0 and a closing message within the time allowed. The open client matters: a shutdown that
 * waited for clients to leave would hang here.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace LocalServer.Tests;

/// <summary>The servers' own program, stopped the way a terminal (Ctrl+C) and a service manager (SIGTERM) stop it.</summary>
public sealed partial class StopSignalTests : IDisposable
{
    private static readonly TimeSpan HangGuard = TimeSpan.FromSeconds(10);
    private readonly string _data = Directory.CreateTempSubdirectory("stop-signal").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// 2 is SIGINT, which Ctrl+C sends, and 15 is SIGTERM.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(15)]
    public async Task A_stop_signal_stops_the_servers_with_a_client_connected_and_exits_cleanly(int signal)
    {
        // Port 0 lets the system pick a free port, so the real one has to be read from the output
        // below.
        using var servers = ChildProcess.StartDotnet(typeof(Program).Assembly.Location, ["--game-port", "0", "--data-dir", _data]);
        Assert.True(servers.WaitForOutput("press Ctrl+C to stop", TimeSpan.FromSeconds(60)), "the servers did not start:\n" + servers.Output);
        var port = int.Parse(GamePort().Match(servers.Output).Groups[1].Value, CultureInfo.InvariantCulture);
        using var client = new TcpClient();
        await client.ConnectAsync("127.0.0.1", port);

        servers.Signal(signal);

        var code = servers.WaitForExit(HangGuard);
        // A null code means that the wait ran out, so a hang and a wrong exit code fail with
        // different messages.
        Assert.True(code is not null, "still running after the signal:\n" + servers.Output);
        Assert.True(code == 0, $"exit code {code}:\n" + servers.Output);
        Assert.Contains("stopped", servers.Output, StringComparison.Ordinal);
    }

    [GeneratedRegex(@"game server: 127\.0\.0\.1:(\d+)")]
    private static partial Regex GamePort();
}
