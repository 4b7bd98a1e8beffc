/*
 * Keeps a crowd of simulated players racing in background tasks while the benchmark thread sends
 * pings and waits for the race counter to advance. Setup starts the server, launches one Race task
 * per player and lets the measuring begin only when all have signed in. The tasks run on between
 * rounds until Cleanup cancels them, prints the percentiles and removes the data folder. The race
 * counters are shared between threads and updated with Interlocked; the ping list is touched only
 * by the benchmark's own calls.
 */
using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using LocalServer.Game;

namespace Bench.Load;

/// <summary>
/// The local game server under load: 500 connected players who log in and race bots over and
/// over, each race kept in the world's database. The measured operation is the time the players
/// take for a thousand races; meanwhile one well-behaved client pings every few milliseconds, and
/// the percentiles of its round trips are printed when the run ends.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class GameServerLoadBench
{
    private readonly List<double> mPings = [];
    private readonly CancellationTokenSource mStop = new();
    private readonly List<Task> mLoad = [];
    private string mFolder = string.Empty;
    private GameServer mServer = null!;
    private LoadClient mPinger = null!;
    private int mRaces;
    private int mFailures;

    [Params(500)]
    public int Players { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        mFolder = Directory.CreateTempSubdirectory("load-bench").FullName;
        mServer = GameServer.Start(new GameServerOptions { DataDirectory = mFolder, ListenIPv6 = false });
        mServer.Races.PoolWait = TimeSpan.Zero;
        // Each player signals once, after signing in. A single sign-in that fails leaves the count
        // above zero, and Setup then gives up after two minutes.
        var ready = new CountdownEvent(Players);
        for (var i = 0; i < Players; i++)
        {
            var id = "load" + i.ToString(CultureInfo.InvariantCulture);
            mLoad.Add(Task.Run(() => Race(id, ready, mStop.Token)));
        }

        if (!ready.Wait(TimeSpan.FromMinutes(2)))
        {
            throw new TimeoutException("the players did not all log in");
        }

        mPinger = SignIn("pinger").GetAwaiter().GetResult();
    }

    public const int RacesPerRound = 1000;

    [Benchmark]
    public void ThousandRaces()
    {
        // The target is relative because the counter never resets: a round that starts at 1,240
        // ends at 2,240. Races already under way at the start count towards it.
        var until = Volatile.Read(ref mRaces) + RacesPerRound;
        while (Volatile.Read(ref mRaces) < until)
        {
            // Only the round trip is timed; the pause that spaces the pings out falls outside the
            // clock.
            var clock = Stopwatch.StartNew();
            mPinger.RequestAsync("user.ping", CancellationToken.None).GetAwaiter().GetResult();
            mPings.Add(clock.Elapsed.TotalMilliseconds);
            Thread.Sleep(5);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The order matters: the players stop before their server goes away, and the server is
        // disposed before the folder holding its data is deleted.
        mStop.Cancel();
        try
        {
            Task.WaitAll(mLoad.ToArray(), TimeSpan.FromSeconds(30));
        }
        catch (AggregateException)
        {
        }

        mPinger.Dispose();
        mServer.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(mFolder, recursive: true);
        List<double> pings = [.. mPings.Order()];

        // Picks by rank from the sorted list: with 200 pings, a share of 0.5 gives index 100. The
        // clamp keeps a share of 1 on the last element, and the list must not be empty.
        double At(double share) => pings[Math.Min(pings.Count - 1, (int)(share * pings.Count))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"// load: {Players} players, {mRaces} bot races done, {mFailures} failed; ping over {pings.Count}: p50 {At(0.5):F2} ms, p99 {At(0.99):F2} ms, max {pings[^1]:F2} ms"));
    }

    /// <summary>
    /// Each request waits for its answer before the next is sent, so the login follows a finished
    /// registration. The id "load7" registers as "VKload7" with the password "pload7".
    /// </summary>
    private async Task<LoadClient> SignIn(string networkId)
    {
        var client = await LoadClient.ConnectAsync(mServer.GameEndPoint).ConfigureAwait(false);
        var password = "p" + networkId;
        await client.RequestAsync("user.register", CancellationToken.None, ("name", "VK" + networkId), ("password", password), ("gender", 1),
            ("networktype", "VK"), ("networkid", networkId)).ConfigureAwait(false);
        await client.RequestAsync("user.login", CancellationToken.None, ("name", "$VK$"), ("password", password), ("loginNetworkID", networkId)).ConfigureAwait(false);
        await client.RequestAsync("user.info", CancellationToken.None).ConfigureAwait(false);
        return client;
    }

    // a player between races looks at the garage for a moment, then races a bot for a small stake
    private async Task Race(string networkId, CountdownEvent ready, CancellationToken stop)
    {
        using var client = await SignIn(networkId).ConfigureAwait(false);
        ready.Signal();
        // Seeding from the id gives the players different pauses, so they do not race in step.
        var random = new Random(networkId.GetHashCode(StringComparison.Ordinal));
        try
        {
            while (!stop.IsCancellationRequested)
            {
                await Task.Delay(200 + random.Next(800), stop).ConfigureAwait(false);
                var start = await client.RequestAsync("race.start", stop, ("raceType", 0), ("bet", 10), ("betCurrency", 0)).ConfigureAwait(false);
                // A refused start counts as a failure and goes back to the pause at the top, not
                // straight into another try.
                if (start["errorCode"] as string != "ok")
                {
                    Interlocked.Increment(ref mFailures);
                    continue;
                }

                await client.RequestAsync("race.ready", stop).ConfigureAwait(false);
                // The waits must follow the order in which the server sends, because ReceiveAsync
                // discards whatever arrives ahead of the type it is asked for.
                await client.ReceiveAsync("race.go", stop).ConfigureAwait(false);
                await Task.Delay(500 + random.Next(500), stop).ConfigureAwait(false);
                // The reported time lies between 8,000 and 13,999. This is a plain send because
                // the answer comes under another type, "race.finished".
                await client.SendAsync("race.finish", ("time", 8000f + random.Next(6000)), ("speed", 180f), ("timeTo100kph", 5f)).ConfigureAwait(false);
                await client.ReceiveAsync("race.finished", stop).ConfigureAwait(false);
                Interlocked.Increment(ref mRaces);
                await client.RequestAsync("user.info", stop).ConfigureAwait(false);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }
}
