/*
 * Drives a client facade through the stages of a connection against local endpoints: time-out,
 * refusal, fall-back to IPv6, early disconnect, reconnect and replacement by a second facade. Each
 * test starts an action and then polls with the inherited Frame step until a named event has been
 * counted often enough. Results arrive during those steps, so the asserts on counts and state
 * follow a wait.
 */
using System.Net.Sockets;
using LocalServer.Game;
using Velkor.Ravenbolt.Net;

namespace Game.Tests.Net;

public sealed class ServerFacadeConnectionTests : FacadeTestBase
{
    [Fact]
    public void A_main_server_that_never_answers_ends_in_connection_failed_within_the_time_out()
    {
        using var hole = new BlackHole();
        var facade = MakeFacade(new ServerParameters { Host = "127.0.0.1", Port = hole.Port, ConnectTimeoutMs = 300 });

        facade.Connect();

        Wait.Until(() => Count(nameof(Server.ConnectionFailed)) == 1, Frame, "the failure");
        Assert.False(facade.Connected);
    }

    [Fact]
    public void A_failed_main_connection_tries_the_ipv6_host_once()
    {
        if (Game.GameEndPoint6 is null)
        {
            return; // no IPv6 loopback on this machine
        }

        using var refusing = new RefusingPort();
        var facade = MakeFacade(new ServerParameters
        {
            Host = "127.0.0.1",
            Port = refusing.Port,
            Host6 = "::1",
            Port6 = Game.GameEndPoint6!.Port,
        });

        facade.Connect();

        Wait.Until(() => Count(nameof(Server.ConnectionSucceeded)) == 1, Frame, "the IPv6 connection");
        Assert.True(facade.CommunicatorCommon.IsIPv6);
        // The refused IPv4 attempt must stay silent while the IPv6 host is still to be tried, so
        // no failure may be counted here.
        Assert.Equal(0, Count(nameof(Server.ConnectionFailed)));
    }

    [Fact]
    public void A_second_failure_after_the_ipv6_retry_raises_connection_failed_once()
    {
        using var refusing = new RefusingPort();
        // Without an IPv6 loopback a second IPv4 port supplies the number; connecting to ::1 is
        // expected to fail there too, so no early return is needed.
        using var refusing6 = Game.GameEndPoint6 is null ? new RefusingPort() : new RefusingPort(AddressFamily.InterNetworkV6);
        var facade = MakeFacade(new ServerParameters { Host = "127.0.0.1", Port = refusing.Port, Host6 = "::1", Port6 = refusing6.Port });

        facade.Connect();

        Wait.Until(() => Count(nameof(Server.ConnectionFailed)) == 1, Frame, "the failure");
        // Further frames give a late duplicate of the event time to show up before the exact count
        // is checked.
        Wait.Frames(Frame);
        Assert.Equal(1, Count(nameof(Server.ConnectionFailed)));
        Assert.Equal(0, Count(nameof(Server.ConnectionSucceeded)));
    }

    [Fact]
    public void A_facade_disconnected_before_its_first_connection_does_not_reconnect_over_ipv6()
    {
        if (Game.GameEndPoint6 is null)
        {
            return; // no IPv6 loopback on this machine
        }

        using var hole = new BlackHole();
        // Host6 points at the live game server, so an unwanted retry would succeed and leave an
        // IPv6 session behind; a dead address would hide it.
        var facade = MakeFacade(new ServerParameters
        {
            Host = "127.0.0.1",
            Port = hole.Port,
            Host6 = "::1",
            Port6 = Game.GameEndPoint6!.Port,
        });
        facade.Connect();

        facade.Disconnect();
        Wait.Frames(Frame, 50);

        Assert.False(facade.Connected);
        Assert.Equal(0, Count(nameof(Server.ConnectionSucceeded)));
        Assert.DoesNotContain(Game.Sessions, s => s.IPv6);
    }

    [Fact]
    public void Reconnect_after_a_lost_connection_connects_again()
    {
        ConnectAndLogIn("300");
        Game.CloseSessions(ServerRole.Common);
        Until(() => Count(nameof(Server.ConnectionFailed)) >= 1, "the failure");

        Facade.Reconnect();

        // ConnectAndLogIn already produced one success, so the reconnect makes the second.
        Until(() => Count(nameof(Server.ConnectionSucceeded)) == 2, "the second connection");
        Assert.Equal(AddressFamily.InterNetwork, Facade.CommunicatorCommon.AddressFamily);
    }

    [Fact]
    public void A_new_facade_disconnects_the_previous_one()
    {
        ConnectAndLogIn("301");
        var first = Facade;

        var second = MakeFacade(new ServerParameters { Host = "127.0.0.1", Port = Game.GameEndPoint.Port });

        Assert.False(first.Connected);
        Assert.Same(second, Server.mInstance);
        // The notice is read on the server's side, so it needs a wait, whereas the old facade is
        // already disconnected when MakeFacade returns.
        Until(() => Received(ServerRole.Common, "common/user.logout").Count == 1, "the logout notice");
    }
}
