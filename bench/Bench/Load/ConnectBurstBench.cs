using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LocalServer.Game;

namespace Bench.Load;

/// <summary>
/// Many players connecting at the same moment to a game server that has just started: each one's
/// connect and first ping round trip. The percentiles over all iterations are printed at the end.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class ConnectBurstBench
{
    private readonly List<double> mConnects = [];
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
    public void ConnectAtOnce()
    {
        using var go = new ManualResetEventSlim();
        var clients = new Task<LoadClient>[Clients];
        var times = new double[Clients];
        for (var i = 0; i < Clients; i++)
        {
            var n = i;
            clients[i] = Task.Factory.StartNew(
                () =>
                {
                    go.Wait();
                    var clock = Stopwatch.StartNew();
                    var client = LoadClient.ConnectAsync(mServer.GameEndPoint).GetAwaiter().GetResult();
                    client.RequestAsync("user.ping", CancellationToken.None).GetAwaiter().GetResult();
                    times[n] = clock.Elapsed.TotalMilliseconds;
                    return client;
                },
                TaskCreationOptions.LongRunning);
        }

        go.Set();
        Task.WaitAll(clients);
        foreach (var client in clients)
        {
            client.Result.Dispose();
        }

        lock (mConnects)
        {
            mConnects.AddRange(times);
        }
    }

    [GlobalCleanup]
    public void Report()
    {
        List<double> all = [.. mConnects.Order()];
        if (all.Count == 0)
        {
            return;
        }

        double At(double share) => all[Math.Min(all.Count - 1, (int)(share * all.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// connect burst: {Clients} clients at once, {all.Count} connects: p50 {At(0.5):F2} ms, p99 {At(0.99):F2} ms, max {all[^1]:F2} ms"));
    }
}
