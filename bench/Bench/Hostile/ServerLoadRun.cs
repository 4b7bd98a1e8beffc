/*
 * Puts a freshly started local server through three loads in turn over raw TCP sockets, and prints
 * timings and memory between them. Requests are built by Message as zero-terminated Haxe text, and
 * replies are cut out of the byte stream by a FrameAssembler in Drain or WaitFor. Server and
 * clients share one process, so the memory figures cover both sides.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using LocalServer;
using LocalServer.Game;
using Velkor;
using Velkor.Quill;

namespace Bench.Hostile;

/// <summary>
/// The local game server on loopback under load: a ping storm from many clients, clients that never
/// read while a new player signs in, and the hostile texts. Prints times and the server's memory.
/// </summary>
internal static class ServerLoadRun
{
    /// <summary>
    /// Returns 0 when all the loads have run; a failure leaves as an exception, after the finally
    /// block has shut the servers down.
    /// </summary>
    public static int Run(int clients, int pings)
    {
        var servers = LocalServers.Start();
        var game = servers.Game;
        try
        {
            Report("started", game);
            PingStorm(game, clients, pings);
            Report("after the ping storm", game);
            // Disposed sockets take a moment to be noticed at the other end, so the session count
            // is read after a pause.
            Thread.Sleep(500);
            Report("after its clients left", game);
            NonReaders(game, 60);
            Report("after the non-readers", game);
            Hostile(game);
            Report("after the hostile texts", game);
        }
        finally
        {
            servers.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }

        return 0;
    }

    /// <summary>
    /// At most eight clients run at a time and the others wait for a free slot. The client count
    /// must be at least 1, because a degree of parallelism of zero is refused.
    /// </summary>
    private static void PingStorm(GameServer game, int clients, int pings)
    {
        var clock = Stopwatch.StartNew();
        var ping = Message("user.ping");
        Parallel.For(0, clients, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(clients, 8) }, _ =>
        {
            using var client = Connect(game.GameEndPoint);
            // Replies are read on another task while this one sends; otherwise unread answers
            // could fill the socket buffers and stall both directions.
            var drain = Task.Run(() => Drain(client, pings));
            const int Batch = 100;
            var batch = string.Concat(Enumerable.Repeat(ping, Batch));
            var bytes = Encoding.UTF8.GetBytes(batch);
            // Pings leave in whole batches, so the number sent is rounded up: 250 asked for means
            // 300 sent, while Drain stops at 250 replies.
            for (var sent = 0; sent < pings; sent += Batch)
            {
                client.Send(bytes);
            }

            drain.Wait(TimeSpan.FromMinutes(5));
        });
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ping storm: {clients} clients x {pings:N0} pings answered in {clock.Elapsed.TotalSeconds:F1} s; the recorder holds {game.Received.Count} of {game.Recorder.Total:N0}"));
    }

    /// <summary>
    /// Measures how long one ordinary player takes to sign in while the other clients send without
    /// ever receiving, then how many of those clients the server has dropped.
    /// </summary>
    private static void NonReaders(GameServer game, int count)
    {
        var random = new Random(5);
        // The fixed seed gives the same 8,000-character type on each run. Fifty such messages make
        // a flood of at least 400,000 bytes, and 400 floods at least 160 MB per client.
        var type = new string(Enumerable.Range(0, 8_000).Select(_ => (char)random.Next('!', '~')).ToArray());
        var flood = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(Message(type), 50)));
        var hogs = Enumerable.Range(0, count).Select(_ => Connect(game.GameEndPoint)).ToList();
        var stop = new CancellationTokenSource();
        // threads of their own: blocked sends must not take the thread pool the server runs on
        var floods = hogs.Select(h => new Thread(() =>
        {
            try
            {
                for (var i = 0; i < 400 && !stop.IsCancellationRequested; i++)
                {
                    h.Send(flood);
                }
            }
            catch (SocketException)
            {
            }
        }) { IsBackground = true }).ToList();
        floods.ForEach(t => t.Start());

        // The floods get a second's head start, so the sign-in is timed against a server already
        // busy with them.
        Thread.Sleep(1000);
        var clock = Stopwatch.StartNew();
        using (var player = Connect(game.GameEndPoint))
        {
            // Both requests go out in a single send; WaitFor passes over the answer to the first
            // and returns on the login's.
            player.Send(Encoding.UTF8.GetBytes(Message("user.register", ("name", "VK990"), ("password", "hash-990"), ("register", true),
                ("gender", 1), ("networktype", "VK"), ("networkid", "990"), ("platform", "web"))
                + Message("user.login", ("name", "$VK$"), ("password", "hash-990"), ("loginNetworkID", "990"), ("lang", "en"))));
            WaitFor(player, "user.login");
        }

        var signIn = clock.Elapsed.TotalSeconds;
        var until = DateTime.UtcNow.AddMinutes(2);
        // The joins share one two-minute deadline, so each waits only for what is left of it, and
        // with nothing left a join merely polls.
        floods.ForEach(t => t.Join(until - DateTime.UtcNow is { Ticks: > 0 } left ? left : TimeSpan.Zero));
        stop.Cancel();
        // Counted while the flooding sockets are still undisposed on this side, so that closing
        // them here does not add to the dropped ones.
        var open = game.Sessions.Count();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"non-readers: {count} clients flooding without reading; a new player signed in in {signIn:F2} s; {count - open} of them dropped, {open} still open"));
        hogs.ForEach(h => h.Dispose());
    }

    private static void Hostile(GameServer game)
    {
        // Each text gets a connection of its own. The last one is 408,002 characters long but
        // announces 68,000 runs of 99,999 nulls, about 6.8 billion in all.
        foreach (var (what, text) in new[]
        {
            ("200,000 x", new string('x', 200_000)),
            ("a null run", "au2147483647h"),
            ("400 KB of null runs", "a" + string.Concat(Enumerable.Repeat("u99999", 68_000)) + "h"),
        })
        {
            var clock = Stopwatch.StartNew();
            using var client = Connect(game.GameEndPoint);
            client.Send([.. Encoding.UTF8.GetBytes(text), 0]);
            var reply = WaitFor(client, "error");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"hostile {what} ({text.Length:N0} chars): answered {reply["errorCode"]} in {clock.Elapsed.TotalMilliseconds:F0} ms"));
        }
    }

    /// <summary>
    /// The type is written after the members, so it wins over a member of the same name. Requests
    /// carry it as "messageType", while replies are matched on "type".
    /// </summary>
    private static string Message(string type, params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        record["messageType"] = type;
        return HaxeSerializer.Run(record) + "\0";
    }

    private static Socket Connect(IPEndPoint endPoint)
    {
        var socket = new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        socket.Connect(endPoint);
        return socket;
    }

    /// <summary>
    /// Counts whole frames of whatever type without decoding them, and returns early if the server
    /// closes the connection.
    /// </summary>
    private static void Drain(Socket socket, int replies)
    {
        var frames = new FrameAssembler();
        var chunk = new byte[64 * 1024];
        var seen = 0;
        while (seen < replies)
        {
            var read = socket.Receive(chunk);
            if (read == 0)
            {
                return;
            }

            frames.Append(chunk.AsSpan(0, read));
            while (frames.TryNext(out _))
            {
                seen++;
            }
        }
    }

    /// <summary>
    /// Drops the records that come before the wanted type. The 60-second timeout applies to each
    /// receive, not to the whole wait, and shows as a SocketException.
    /// </summary>
    private static ExpandoObject WaitFor(Socket socket, string type)
    {
        var frames = new FrameAssembler();
        var chunk = new byte[64 * 1024];
        socket.ReceiveTimeout = 60_000;
        while (true)
        {
            var read = socket.Receive(chunk);
            if (read == 0)
            {
                throw new IOException("the server closed the connection");
            }

            // A receive may end in the middle of a frame or hold several, so the assembler must
            // live across the turns of the loop.
            frames.Append(chunk.AsSpan(0, read));
            while (frames.TryNext(out var text))
            {
                if (HaxeUnserializer.Run(text) is ExpandoObject record && record["type"] as string == type)
                {
                    return record;
                }
            }
        }
    }

    private static void Report(string when, GameServer game)
    {
        // The forced collection leaves out garbage not yet collected, so that figures from
        // different stages can be compared.
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  memory {when}: managed {managed / 1048576.0:F1} MiB, resident {process.WorkingSet64 / 1048576.0:F1} MiB, {game.Sessions.Count()} sessions open"));
    }
}
