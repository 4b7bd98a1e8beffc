using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Net;

/// <summary>
/// A loopback port that refuses connections: bound and never listening, and held until disposed,
/// so no other test's server can take it meanwhile (a port merely found free could be).
/// </summary>
internal sealed class RefusingPort : IDisposable
{
    private readonly Socket mSocket;

    public RefusingPort(AddressFamily family = AddressFamily.InterNetwork)
    {
        mSocket = new Socket(family, SocketType.Stream, ProtocolType.Tcp);
        mSocket.Bind(new IPEndPoint(family == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Loopback : IPAddress.Loopback, 0));
    }

    public int Port => ((IPEndPoint)mSocket.LocalEndPoint!).Port;

    public void Dispose() => mSocket.Dispose();
}
