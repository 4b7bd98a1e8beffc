/*
 * Tests the communicator that wraps the message client with login state, lag measurement and loss
 * reporting. Each test gets its own ScriptedPeer, whose port is given to Init in the constructor,
 * and plays the server's side by hand. Events land in mEvents and reply types in mData, while the
 * host is stepped through Frame to have them delivered. ConnectAndLogIn brings a test to the
 * logged-in state.
 */
using System.Collections.Concurrent;
using Engine;
using Velkor.Ravenbolt.Net;
using static Game.Tests.Net.Records;

namespace Game.Tests.Net;

public sealed class ServerCommunicatorTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly ScriptedPeer mPeer = new();
    private readonly ServerCommunicator_QuillClassic mCommon = new("Common") { MeasureLag = true };
    private readonly ConcurrentQueue<string> mEvents = new();
    private readonly ConcurrentQueue<string?> mData = new();

    public ServerCommunicatorTests()
    {
        mCommon.ConnectionSucceeded += (_, _) => mEvents.Enqueue("succeeded");
        mCommon.ConnectionFailed += (_, _) => mEvents.Enqueue("failed");
        mCommon.ConnectionLost += (_, _) => mEvents.Enqueue("lost");
        mCommon.DataReceived += (_, e) => mData.Enqueue(e.Data?["type"] as string);
        mCommon.Init("127.0.0.1", mPeer.Port, "ws://unused:");
    }

    public void Dispose()
    {
        // The communicator closes first and gets one step to finish, while the host and the peer
        // still exist.
        mCommon.Disconnect();
        mHost.Step();
        mHost.Dispose();
        mPeer.Dispose();
    }

    private void Frame() => mHost.Step();

    private void ConnectAndLogIn()
    {
        mCommon.Connect();
        Wait.Until(() => mCommon.Connected, Frame, "the connection");
        mCommon.Login(Make(("name", "n")));
        // Ignored because the first login is still unanswered. Had it been sent, a later Receive
        // in the calling test would return it instead of the message expected there.
        mCommon.Login(Make(("name", "twice")));
        Assert.Equal("n", mPeer.Receive()["name"]);
        mPeer.SendRecord(Make(("type", "user.login"), ("errorCode", "ok")));
        Wait.Until(() => mCommon.LoggedIn, Frame, "the login");
    }

    [Fact]
    public void The_lag_is_the_tick_count_minus_the_echoed_client_time()
    {
        ConnectAndLogIn();
        // The login reply echoed no client time, so nothing has been measured yet.
        Assert.Equal(0, mCommon.Lag);

        mCommon.Request("user.info", Make(("x", 1)));
        var stamp = Assert.IsType<int>(mPeer.Receive()["_clientTime"]);
        // Echoing a stamp 5000 ms older than the one sent makes the lag at least 5000. The upper
        // bound leaves room for a slow machine, up to the safety time.
        mPeer.SendRecord(Make(("type", "user.info"), ("_clientTime", stamp - 5000)));

        Wait.Until(() => mData.Contains("user.info"), Frame, "the reply");
        Assert.InRange(mCommon.Lag, 5000, 5000 + (int)Wait.Safety.TotalMilliseconds);
    }

    [Fact]
    public void Two_logins_before_the_reply_send_one_request_and_only_ok_logs_in()
    {
        mCommon.Connect();
        Wait.Until(() => mCommon.Connected, Frame, "the connection");
        mCommon.Login(Make(("name", "first")));
        mCommon.Login(Make(("name", "second")));
        Assert.Equal("first", mPeer.Receive()["name"]);

        mPeer.SendRecord(Make(("type", "user.login"), ("errorCode", "wrongPassword")));
        Wait.Until(() => mData.Contains("user.login"), Frame, "the refusal");
        Assert.False(mCommon.LoggedIn);

        // The refusal ends the pending login, so a new one may go out. Receiving "third" next also
        // proves that "second" was never sent.
        mCommon.Login(Make(("name", "third")));
        Assert.Equal("third", mPeer.Receive()["name"]);
        mPeer.SendRecord(Make(("type", "user.login"), ("errorCode", "ok")));
        Wait.Until(() => mCommon.LoggedIn, Frame, "the login");

        mPeer.SendRecord(Make(("type", "user.logout"), ("errorCode", "ok")));
        Wait.Until(() => !mCommon.LoggedIn, Frame, "the logout");
    }

    [Fact]
    public void Connect_while_connected_does_nothing_more()
    {
        mCommon.Connect();
        Wait.Until(() => mCommon.Connected, Frame, "the connection");
        var client = mCommon.Client;

        mCommon.Connect();
        Wait.Frames(Frame);

        Assert.Same(client, mCommon.Client);
        Assert.Equal(["succeeded"], mEvents);
    }

    [Fact]
    public void A_vanished_client_is_reported_once_however_often_it_is_polled()
    {
        ConnectAndLogIn();
        var client = mCommon.Client!;

        // the socket goes away under the communicator, before the loss reaches it
        client.Disconnect();
        // Each poll sees that the client is gone, but only one "failed" may come of a hundred
        // polls.
        for (var i = 0; i < 100; i++)
        {
            Assert.False(mCommon.Connected);
        }

        // The empty step shows that the report needs no host update.
        Wait.Until(() => mEvents.Contains("failed"), () => { }, "the detection");
        Wait.Frames(() => { });
        Assert.Equal(1, mEvents.Count(e => e == "failed"));
        Assert.False(mCommon.LoggedIn);
    }

    [Fact]
    public void Disconnect_sends_the_logout_notice_and_reports_the_close()
    {
        ConnectAndLogIn();

        mCommon.Disconnect();

        // The notice was written before the socket closed, so the peer can still read it
        // afterwards.
        Assert.Equal("common/user.logout", mPeer.Receive()["messageType"]);
        // Closing is reported as "failed", and already by the time Disconnect returns, as no frame
        // runs in between.
        Assert.Equal(["succeeded", "failed"], mEvents);
        Assert.False(mCommon.Connected);
    }
}
