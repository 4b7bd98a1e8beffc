/*
 * Checks how VELConnectionInfo.Check turns a connected flag, the lag and the time since the last
 * reply into a status, and how UIConnectWindow handles a lost server. The constructor builds the
 * main windows on a headless host and finds both components in the scene. Tests then call Check
 * directly with a chosen time, or raise events and step the host, and read the result from the
 * status, the callback count and the captured log.
 */
using Engine;
using Game.Tests.Core;

namespace Game.Tests.Windows;

public sealed class ConnectionStatusTests : IDisposable
{
    private readonly HeadlessHost host;
    private int disconnects;
    private readonly VELConnectionInfo info;
    private readonly UIConnectWindow window;
    private readonly Net.LogCapture log = new();

    public ConnectionStatusTests()
    {
        host = new HeadlessHost();
        var ui = UIRoot.Create("UI");
        MainWindows.Build(ui, new SceneObject("Root").AddComponent<Root>());
        info = SceneObject.FindObjectOfType<VELConnectionInfo>()!;
        window = SceneObject.FindObjectOfType<UIConnectWindow>()!;
        // Ages in these tests count from here: a check at 119 sees a reply 19 seconds old.
        Response.LastResponseTime = 100f;
        host.Step();
    }

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    [Theory]
    [InlineData(299, 119f, VELConnectionStatus.ONLINE, false)]
    [InlineData(300, 105f, VELConnectionStatus.BAD_CONNECTION, false)]
    [InlineData(300, 120f, VELConnectionStatus.DISCONNECTED, true)]
    [InlineData(5000, 119.9f, VELConnectionStatus.BAD_CONNECTION, false)]
    public void Lag_and_the_age_of_the_last_reply_give_the_status(int lag, float now, VELConnectionStatus status, bool disconnects)
    {
        // The rows pin two limits. A lag of 299 stays ONLINE even after 19 seconds of silence,
        // while from 300 the age decides: 19.9 seconds is BAD_CONNECTION and 20 is DISCONNECTED,
        // which also logs and runs the callback.
        info.Check(true, lag, now, () => this.disconnects++);

        Assert.Equal(status, info.status);
        Assert.Equal(disconnects, log.Contains("DISCONNECT detected</b>"));
        Assert.Equal(disconnects ? 1 : 0, this.disconnects);
    }

    [Fact]
    public void A_silent_server_is_not_cut_off_while_the_reconnect_window_shows()
    {
        GameEventDispatcher.GameEvent(ClientEvent.ServerConnectFail);

        // Lag 300 and an age of 30 seconds would run the callback if the window were hidden; here
        // just the status changes.
        info.Check(true, 300, 130f, () => disconnects++);

        Assert.Equal(VELConnectionStatus.DISCONNECTED, info.status);
        Assert.False(log.Contains("DISCONNECT detected</b>"));
        Assert.Equal(0, disconnects);
    }

    [Fact]
    public void A_lost_connection_is_reported_once_however_long_it_stays_down()
    {
        info.Check(true, 10, 101f, () => disconnects++);
        for (var i = 0; i < 5; i++)
        {
            info.Check(false, 10, 102f + i, () => disconnects++);
        }

        Assert.Equal(VELConnectionStatus.DISCONNECTED, info.status);
        Assert.Single(log.Lines, l => l.Contains("DISCONNECT detected by Global.Server", StringComparison.Ordinal));
    }

    [Fact]
    public void The_reconnect_button_is_locked_for_ten_seconds_then_comes_back()
    {
        GameEventDispatcher.GameEvent(ClientEvent.ServerConnectFail);
        GameEventDispatcher.GameEvent(ClientEvent.ServerConnectFail);
        Assert.True(UIConnectWindow.shown);

        window.Reconnect();
        window.Reconnect();
        Assert.Single(log.Lines, l => l.Contains("Reconnect button pressed", StringComparison.Ordinal));
        Assert.False(window.buttonReconnect!.ActiveSelf);
        Assert.True(window.labelConnecting!.ActiveSelf);

        // ten seconds of fixed steps at the normal time scale
        host.FrameDelta = 0.1;
        // 99 steps of 0.1 make 9.9 seconds, just short of the lock's end; three more reach 10.2,
        // which leaves room for rounding.
        host.Step(99);
        Assert.False(window.buttonReconnect.ActiveSelf);
        host.Step(3);
        Assert.True(window.buttonReconnect.ActiveSelf);
        window.Reconnect();
        Assert.Equal(2, log.Lines.Count(l => l.Contains("Reconnect button pressed", StringComparison.Ordinal)));
    }

    [Fact]
    public void Connected_while_hidden_changes_nothing()
    {
        GameEventDispatcher.GameEvent(ClientEvent.ServerConnected);

        Assert.False(UIConnectWindow.shown);
    }
}
