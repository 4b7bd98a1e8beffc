/*
 * Sends oversized, malformed or unread traffic through RawGameClient and checks both the reply and
 * that the server still answers. A shop.get refused with notLoggedIn serves as the sign of life,
 * since it needs no account. xUnit makes a new instance for each test case, so each has its own
 * servers, started with a small record window and send cap. The log sink collects lines about
 * dropped clients for the test that waits for one.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Engine;
using LocalServer.Game;
using Velkor;

namespace LocalServer.Tests;

/// <summary>What a broken or hostile client sends must cost it its answer or its connection, never the server.</summary>
public sealed class HostileClientTests : IAsyncLifetime
{
    /// <summary>
    /// The flood task polls this queue while log lines may still be arriving, so it has to bear use
    /// from several threads.
    /// </summary>
    private readonly ConcurrentQueue<string> mDrops = new();
    private IDisposable mSink = null!;
    private LocalServers mServers = null!;

    private GameServer Game => mServers.Game;

    public Task InitializeAsync()
    {
        // The sink is in place before the servers start and is removed after they stop, so a drop
        // logged at either end is still seen.
        mSink = EngineLog.AddSink(e =>
        {
            if (e.Text.Contains("dropped", StringComparison.Ordinal))
            {
                mDrops.Enqueue(e.Text);
            }
        });
        mServers = LocalServers.Start(new LocalServersOptions
        {
            Game = new GameServerOptions { RecordWindow = 16, SendBufferCap = 256 * 1024 },
        });
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await mServers.DisposeAsync();
        mSink.Dispose();
    }

    /// <summary>
    /// The texts are small beside what they claim: 4000 runs of "u99999" take 24,002 characters
    /// with the outer pair, yet stand for 4000 x 99,999 = 399,960,000 nulls. The single run uses
    /// 2147483647, the largest int.
    /// </summary>
    public static TheoryData<string, string> HostileTexts => new()
    {
        { "a long run of exception tokens", new string('x', 200_000) },
        { "a huge null run", "au2147483647h" },
        { "null runs", "a" + string.Concat(Enumerable.Repeat("u99999", 4000)) + "h" },
        { "deep lists", new string('a', 50_000) },
    };

    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void A_hostile_text_gets_an_error_reply_and_the_server_serves_on(string what, string text)
    {
        using var hostile = RawGameClient.Connect(Game.GameEndPoint);
        hostile.SendText(text);

        var reply = hostile.Receive();

        Assert.Equal(("error", "badMessage"), (reply["type"], reply["errorCode"]));
        // The same connection is used again, so a bad message costs only its own answer here; the
        // second client then shows that others are served too.
        Assert.Equal("notLoggedIn", hostile.Request("shop.get")["errorCode"]);
        using var other = RawGameClient.Connect(Game.GameEndPoint);
        Assert.True("notLoggedIn" == (string?)other.Request("shop.get")["errorCode"], what);
    }

    [Fact]
    public void A_reply_too_large_for_a_frame_is_answered_with_a_short_error()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        var random = new Random(3);
        var type = new string(Enumerable.Range(0, 200_000).Select(_ => (char)random.Next('!', '~')).ToArray());

        client.Send(type);
        var reply = client.Receive();

        Assert.Equal("replyTooLarge", reply["errorCode"]);
        // The reply repeats the request's type, so the error must shorten it or it would be too
        // large for a frame as well.
        Assert.True(((string)reply["type"]!).Length < 200, "the error carried the whole type back");
        Assert.Equal("notLoggedIn", client.Request("shop.get")["errorCode"]);
    }

    [Fact]
    public void A_reply_the_format_cannot_carry_is_answered_with_a_short_error()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        // A completed round trip ensures that the server has registered the session; Single would
        // throw if it were not there yet.
        client.Request("shop.get");
        var session = Game.Sessions.Single();

        session.Send(RawGameClient.Record(("type", "odd.push"), ("value", new object())));

        var reply = client.Receive();

        Assert.Equal(("odd.push", "serverError"), (reply["type"], reply["errorCode"]));
    }

    [Fact]
    public async Task A_client_that_never_reads_is_dropped_while_a_new_client_signs_in()
    {
        using var hog = RawGameClient.Connect(Game.GameEndPoint);
        var random = new Random(5);
        var type = new string(Enumerable.Range(0, 8_000).Select(_ => (char)random.Next('!', '~')).ToArray());
        // The hog never calls Receive, so its replies pile up on the server. The flood runs in the
        // background to let the player register and log in meanwhile. At most it sends 8,000 x
        // 8,000 = 64 million characters.
        var flood = Task.Run(() =>
        {
            // far more replies than the kernel buffers and the cap hold together; the loop ends once the server lets go
            for (var i = 0; i < 8_000; i++)
            {
                try
                {
                    hog.Send(type);
                }
                catch (SocketException)
                {
                    return;
                }

                // Sends can go on succeeding for a while after the server has dropped the client,
                // so the log is checked as well as the exception.
                if (!mDrops.IsEmpty)
                {
                    return;
                }
            }
        });

        using var player = RawGameClient.Connect(Game.GameEndPoint);
        var registered = player.Request("user.register", ("name", "VK77"), ("password", "hash-77"), ("register", true),
            ("gender", 1), ("networktype", "VK"), ("networkid", "77"), ("platform", "web"));
        var login = player.Request("user.login", ("name", "$VK$"), ("password", "hash-77"), ("loginNetworkID", "77"), ("lang", "en"));
        // The limit turns a flood that never ends into a failed test instead of a hang.
        await flood.WaitAsync(TimeSpan.FromMinutes(2));

        Assert.Equal(("ok", "ok"), (registered["errorCode"], login["errorCode"]));
        Assert.Contains(mDrops, l => l.Contains("not reading", StringComparison.Ordinal));
        // The player's session is the one left: the hog must be gone from the list, not merely
        // logged as dropped.
        Assert.Single(Game.Sessions);
    }

    [Fact]
    public void The_recorder_keeps_only_its_window_of_the_latest_messages()
    {
        using var client = RawGameClient.Connect(Game.GameEndPoint);
        for (var i = 0; i < 100; i++)
        {
            client.Send("user.ping", ("n", i));
        }

        var last = client.Request("shop.get");

        Assert.Equal("notLoggedIn", last["errorCode"]);
        var held = Game.Received.ToList();
        Assert.Equal(16, held.Count);
        Assert.Equal("shop.get", held[^1].Type);
        // There are 101 messages: pings 0 to 99, then shop.get. The window of 16 therefore holds
        // pings 85 to 99, which are 15, and shop.get last, while Total also counts those pushed
        // out.
        Assert.Equal(Enumerable.Range(85, 15), held.Take(15).Select(m => (int)m.Data["n"]!));
        Assert.Equal(101, Game.Recorder.Total);
    }
}
