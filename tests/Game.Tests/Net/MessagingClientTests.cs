/*
 * Exercises the message client over loopback sockets: framing, compression, delivery thread,
 * time-outs, connection outcomes, owner disconnects and failing subscribers. The constructor turns
 * the client's events into entries in mEvents and mData, and the tests assert on those queues. A
 * reply such as user.info waits for an update, so a test steps the host through Frame, usually
 * inside Wait.Until, before it looks. A ScriptedPeer supplies exact bytes where the wire format
 * matters, while one test talks to a running GameServer. ConnectTo comes before the peer writes,
 * because the peer sends through an accepted socket.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using Engine;
using LocalServer.Game;
using Velkor;
using Velkor.Quill;
using static Game.Tests.Net.Records;

namespace Game.Tests.Net;

public sealed class MessagingClientTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly QuillClientClassic mClient = QuillClientClassic.CreateNew();
    private readonly ConcurrentQueue<string> mEvents = new();
    /// <summary>
    /// Concurrent because a ping reply is enqueued from the receive thread while the test thread
    /// may be reading.
    /// </summary>
    private readonly ConcurrentQueue<ExpandoObject> mData = new();

    public MessagingClientTests()
    {
        mClient.ConnectionSucceeded += _ => mEvents.Enqueue("succeeded");
        mClient.ConnectionFailed += _ => mEvents.Enqueue("failed");
        mClient.ConnectionLost += _ => mEvents.Enqueue("lost");
        mClient.DataReceived += e => mData.Enqueue(e.Data!);
    }

    /// <summary>
    /// The order matters: a disconnected client is released at its next update, so one more step
    /// has to run before the host goes away.
    /// </summary>
    public void Dispose()
    {
        mClient.Disconnect();
        mHost.Step();
        mHost.Dispose();
    }

    private void Frame() => mHost.Step();

    private void ConnectTo(ScriptedPeer peer)
    {
        mClient.Connect("127.0.0.1", peer.Port);
        Wait.Until(() => mEvents.Contains("succeeded"), Frame, "the connection");
        // Reading Client forces the accept. The connection can succeed from the listen backlog
        // alone, so without this the peer might not hold a socket yet.
        _ = peer.Client;
    }

    private List<string?> Types() => mData.Select(d => d["type"] as string).ToList();

    [Fact]
    public void Two_frames_in_one_write_are_both_delivered_in_order()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);

        // Both frames are joined into one array, so a single Send carries them and the client has
        // to find the boundary itself.
        peer.Send([
            .. ServerFrameWriter.Encode(HaxeSerializer.Run(Make(("type", "a")))),
            .. ServerFrameWriter.Encode(HaxeSerializer.Run(Make(("type", "b")))),
        ]);

        Wait.Until(() => mData.Count == 2, Frame, "two replies");
        Assert.Equal(["a", "b"], Types());
    }

    [Fact]
    public async Task Plain_and_compressed_replies_of_the_local_server_both_arrive()
    {
        await using var game = GameServer.Start(new GameServerOptions { CompressAbove = 200, ListenIPv6 = false });
        mClient.Connect("127.0.0.1", game.GameEndPoint.Port);
        Wait.Until(() => mClient.Connected, Frame, "the connection");

        // The _clientTime values 5, 6 and 7 tag the requests. The server echoes them, which lets
        // the test check that the replies keep the request order.
        mClient.SendRequest("x.small", Make(("_clientTime", 5)));
        mClient.SendRequest("x.large." + new string('c', 5000), Make(("_clientTime", 6)));
        mClient.SendRequest("x.small", Make(("_clientTime", 7)));

        Wait.Until(() => mData.Count == 3, Frame, "three replies");
        Assert.Equal([5, 6, 7], mData.Select(d => d["_clientTime"]));
        Assert.Equal("unknownCommand", mData.ElementAt(1)["errorCode"]);
        // Zero bad frames shows that no reply was dropped or misread on the way to the count of
        // three.
        Assert.Equal(0, mClient.BadFrames);
    }

    [Fact]
    public void A_frame_written_byte_by_byte_is_delivered_once_whole()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);
        var frame = ServerFrameWriter.Encode(HaxeSerializer.Run(Make(("type", "slow"), ("text", new string('s', 300)))));

        // Each byte gets its own Send. TCP may still merge some of them, so the client sees pieces
        // of unpredictable size.
        foreach (var b in frame)
        {
            peer.Send([b]);
        }

        Wait.Until(() => mData.Count == 1, Frame, "the reply");
        // Twenty more frames give a duplicate delivery time to show up before the list is
        // compared.
        Wait.Frames(Frame);
        Assert.Equal(["slow"], Types());
    }

    [Fact]
    public void A_bad_frame_is_skipped_and_the_good_one_after_it_arrives()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);

        // Three bad pieces precede the good frame: framed text that is not Haxe data, a compressed
        // body with its last four bytes cut off, and raw bytes with no frame around them.
        // BadFrames must end at 3, and the client must find the start of the good frame after the
        // noise.
        peer.Send([
            .. ServerFrameWriter.Frame("w-not-haxe"u8, 0),
            .. ServerFrameWriter.Frame(ServerFrameWriter.Compress("oy4:typey4:lostg"u8)[..^4], 1),
            .. "noise"u8.ToArray(),
            .. ServerFrameWriter.Encode(HaxeSerializer.Run(Make(("type", "good")))),
        ]);

        Wait.Until(() => mData.Count == 1, Frame, "the good reply");
        Assert.Equal(["good"], Types());
        Assert.Equal(3, mClient.BadFrames);
        Assert.True(mClient.Connected);
        Assert.DoesNotContain("lost", mEvents);
    }

    [Fact]
    public void A_ping_reply_is_delivered_on_the_receive_thread_before_any_update()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);
        var delivered = new ManualResetEventSlim();
        var threads = new ConcurrentQueue<int>();
        mClient.DataReceived += e =>
        {
            // The thread id is stored before the event is set, so it is certain to be in the queue
            // once the wait returns.
            threads.Enqueue(Environment.CurrentManagedThreadId);
            delivered.Set();
        };

        peer.SendRecord(Make(("type", "user.ping"), ("errorCode", "ok")));

        // no update runs here: only the receive thread can deliver it
        Assert.True(delivered.Wait(Wait.Safety), "the ping reply was not delivered without an update");
        Assert.NotEqual(Environment.CurrentManagedThreadId, Assert.Single(threads));

        peer.SendRecord(Make(("type", "user.info")));
        // The empty step lets about 100 ms pass without an update. The user.info record must stay
        // undelivered in that time, leaving one id in the queue, and the single Frame below then
        // brings the count to 2.
        Wait.Frames(() => { });
        Assert.Single(threads);
        Frame();
        Assert.Equal(2, threads.Count);
    }

    [Fact]
    public void A_request_is_haxe_text_with_the_message_type_last_and_secrets_stay_out_of_the_log()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);
        using var log = new LogCapture();

        // Both secret values contain 31337, so one search of the log covers the password and the
        // auth token.
        mClient.SendRequest("user.login", Make(("name", "n"), ("password", "pw-31337"), ("auth", "tok-31337")));
        mClient.SendRequest("user.info");

        var login = peer.Receive();
        Assert.Equal(["name", "password", "auth", "messageType"], login.GetDynamicMemberNames());
        Assert.Equal("pw-31337", login["password"]);
        // A request sent without data still carries messageType, and nothing else.
        Assert.Equal(["messageType"], peer.Receive().GetDynamicMemberNames());
        Assert.True(log.Contains("[TCPClassicClient] SendRequest "));
        Assert.DoesNotContain(log.Lines, l => l.Contains("31337", StringComparison.Ordinal));
    }

    [Fact]
    public void A_server_that_closes_mid_frame_ends_in_connection_lost()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);
        var frame = ServerFrameWriter.Encode(HaxeSerializer.Run(Make(("type", "cut"))));

        // Half a frame followed by a close must not surface as data: mData stays empty and the
        // loss is the outcome.
        peer.Send(frame[..(frame.Length / 2)]);
        peer.CloseClient();

        Wait.Until(() => mEvents.Contains("lost"), Frame, "connection lost");
        Assert.False(mClient.Connected);
        Assert.True(mClient.NeedDestroy);
        Assert.Empty(mData);
    }

    /// <summary>
    /// The time-out counts only while the client is owed something: a reply to a request, or the
    /// rest of a frame. Plain idleness keeps the connection.
    /// </summary>
    [Theory]
    [InlineData("silent after a request", true, false, true)]
    [InlineData("silent in the middle of a frame", false, true, true)]
    [InlineData("silent with nothing asked", false, false, false)]
    public void A_connection_silent_past_the_reply_time_out_is_lost(string what, bool request, bool halfFrame, bool lost)
    {
        using var peer = new ScriptedPeer();
        // Shortened from the client's own setting before connecting, so that the loss cases finish
        // quickly.
        mClient.ReplyTimeout = TimeSpan.FromMilliseconds(300);
        ConnectTo(peer);
        if (request)
        {
            mClient.SendRequest("user.info");
        }

        if (halfFrame)
        {
            var frame = ServerFrameWriter.Encode(HaxeSerializer.Run(Make(("type", "a"))));
            peer.Send(frame[..(frame.Length / 2)]);
        }

        // When no loss is expected, the second half of the condition is true at once and the wait
        // ends after one frame. The real check for that case is the marker below.
        Wait.Until(() => mEvents.Contains("lost") || !lost, Frame, what);
        if (!lost)
        {
            // with nothing asked, a silence twice the time-out costs nothing: a later record still arrives
            Thread.Sleep(600);
            Frame();
            peer.Send(ServerFrameWriter.Encode(HaxeSerializer.Run(Make(("type", "marker")))));
            Wait.Until(() => mData.Any(d => d["type"] as string == "marker"), Frame, "the marker");
        }

        Assert.Equal(lost, mEvents.Contains("lost"));
        Assert.Equal(!lost, mClient.Connected);
    }

    [Fact]
    public void A_server_that_never_answers_ends_in_connection_failed_after_the_time_out()
    {
        using var hole = new BlackHole();
        mClient.ConnectTimeout = TimeSpan.FromMilliseconds(500);
        using var log = new LogCapture();

        mClient.Connect("127.0.0.1", hole.Port);

        // Waits for whichever event comes first, so a wrong outcome fails at the comparison below
        // instead of running into the safety time.
        Wait.Until(() => !mEvents.IsEmpty, Frame, "the connect outcome");
        Assert.Equal(["failed"], mEvents);
        Assert.True(log.Contains("[QuillClientClassic] On client connect exception connect timed out"));
        Assert.False(mClient.Connected);
    }

    [Theory]
    [InlineData("127.0.0.1", false)]
    [InlineData("127.0.0.1", true)]
    [InlineData("host.invalid", false)]
    public void A_connect_that_cannot_succeed_ends_in_connection_failed(string host, bool ipv6Only)
    {
        using var closed = new ScriptedPeer();
        var port = closed.Port;
        // Closing the listener leaves a port where nobody answers. The number is read beforehand
        // because a disposed socket no longer gives its end point. The using statement disposes
        // the peer again, which does no harm.
        closed.Dispose();

        if (ipv6Only)
        {
            mClient.ConnectV6(host, port);
        }
        else
        {
            mClient.Connect(host, port);
        }

        Wait.Until(() => !mEvents.IsEmpty, Frame, "the connect outcome");
        // Five more frames would reveal a second event, such as a failure reported twice.
        Wait.Frames(Frame, 5);
        Assert.Equal(["failed"], mEvents);
        Assert.False(mClient.Connected);
    }

    [Fact]
    public void A_disconnect_by_the_owner_raises_nothing_and_a_second_one_does_nothing()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);
        var callbacks = 0;

        // The second call finds nothing left to close, yet its callback still runs, hence the
        // count of 2. No "lost" or "failed" is raised, since the owner asked for the close.
        mClient.Disconnect(_ => callbacks++);
        mClient.Disconnect(_ => callbacks++);
        Wait.Frames(Frame);

        Assert.Equal(["succeeded"], mEvents);
        Assert.Equal(2, callbacks);
        Assert.False(mClient.Connected);
        Assert.False(mClient.IsAlive, "a disconnected client is released at its next update");
        Assert.Equal(AddressFamily.Unknown, mClient.AddressFamily);
    }

    [Fact]
    public void A_failing_subscriber_is_logged_and_later_events_still_arrive()
    {
        using var peer = new ScriptedPeer();
        ConnectTo(peer);
        using var log = new LogCapture();
        // Added after the constructor's subscriber, so "boom" is already in mData when this one
        // throws. That is why two replies are expected rather than one.
        mClient.DataReceived += e =>
        {
            if (e.Data!["type"] is "boom")
            {
                throw new InvalidOperationException("subscriber fault");
            }
        };

        peer.SendRecord(Make(("type", "boom")));
        peer.SendRecord(Make(("type", "after")));

        Wait.Until(() => mData.Count == 2, Frame, "both replies");
        Assert.True(log.Contains("[QuillClient] DoDispatchEvent error: "));
        Assert.True(log.Contains("subscriber fault"));
    }
}
