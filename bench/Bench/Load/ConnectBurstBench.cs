using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LocalServer.Game;

namespace Bench.Load;

/// <summary>
/// Many players connecting at the same moment to a game server that has just started: for each one,
/// the time from the moment the crowd starts to its first ping answer (200 real TCP connections,
/// asynchronous sockets all started in one go). The percentiles over all iterations are printed at the end.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class ConnectBurstBench
{
    // one list per burst; the first is the warmup, which also compiles the code on both sides
    private readonly List<double[]> mBursts = [];
    private string mFolder = string.Empty;
    private GameServer mServer = null!;

    [Params(200)]
    public int Clients { get; set; }

    [IterationSetup]
    public void StartServer()
    {
        mFolder = Directory.CreateTempSubdirectory("connect-bench").FullName;
        mServer = GameServer.Start(new GameServerOptions { DataDirectory = mFolder, ListenIPv6 = false });
    }

    [IterationCleanup]
    public void StopServer()
    {
        mServer.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(mFolder, recursive: true);
    }

    [Benchmark]
    public void ConnectAtOnce() => ConnectAtOnceAsync().GetAwaiter().GetResult();

    // every client an asynchronous socket, all of them started in one go: a thread per client would
    // measure threads waiting for cores rather than the server taking the crowd
    private async Task ConnectAtOnceAsync()
    {
        var endPoint = mServer.GameEndPoint;
        var sockets = new Socket[Clients];
        for (var i = 0; i < Clients; i++)
        {
            sockets[i] = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        }

        var clients = new Task<LoadClient>[Clients];
        var times = new double[Clients];
        var go = Stopwatch.GetTimestamp();
        for (var i = 0; i < Clients; i++)
        {
            clients[i] = ConnectAndPingAsync(sockets[i], endPoint, go, times, i);
        }

        await Task.WhenAll(clients).ConfigureAwait(false);
        foreach (var client in clients)
        {
            client.Result.Dispose();
        }

        lock (mBursts)
        {
            mBursts.Add(times);
        }
    }

    /// <summary>Milliseconds from the burst's start to this client's first ping answer.</summary>
    private static async Task<LoadClient> ConnectAndPingAsync(Socket socket, IPEndPoint endPoint, long go, double[] times, int n)
    {
        var client = await LoadClient.ConnectAsync(socket, endPoint).ConfigureAwait(false);
        await client.RequestAsync("user.ping", CancellationToken.None).ConfigureAwait(false);
        times[n] = Stopwatch.GetElapsedTime(go).TotalMilliseconds;
        return client;
    }

    [GlobalCleanup]
    public void Report()
    {
        List<double> all = [.. mBursts.Skip(1).SelectMany(b => b).Order()];
        if (all.Count == 0)
        {
            return;
        }

        double At(double share) => all[Math.Min(all.Count - 1, (int)(share * all.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// connect burst: {Clients} clients at once, {all.Count} connects after the warmup burst: p50 {At(0.5):F2} ms, p99 {At(0.99):F2} ms, max {all[^1]:F2} ms"));
    }
}
