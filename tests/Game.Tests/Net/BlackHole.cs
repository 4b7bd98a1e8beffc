using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Net;

/// <summary>
/// A loopback port whose connects get no answer: a listener that never accepts, with its
/// queue filled, so further handshakes are left hanging.
/// </summary>
internal sealed class BlackHole : IDisposable
{
    private readonly Socket mListener;
    private readonly List<Socket> mFillers = [];

    public BlackHole()
    {
        mListener = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        mListener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        mListener.Listen(0);
        while (mFillers.Count < 16)
        {
            var filler = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            mFillers.Add(filler);
            if (!filler.ConnectAsync(IPAddress.Loopback, Port).Wait(TimeSpan.FromMilliseconds(300)))
            {
                break;
            }
        }
    }

    public int Port => ((IPEndPoint)mListener.LocalEndPoint!).Port;

    public void Dispose()
    {
        mFillers.ForEach(f => f.Dispose());
        mListener.Dispose();
    }
}
