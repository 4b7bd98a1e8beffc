/*
 * Wraps one TCP connection to the game server as an awaitable request and reply channel. Outgoing
 * records become zero-terminated Haxe text; incoming bytes pass through the frame assembler and
 * the unserializer into a queue, from which ReceiveAsync picks by type. The buffer, assembler and
 * queue have no lock, so only one receive may run at a time.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velkor;
using Velkor.Quill;

namespace Bench.Load;

/// <summary>A player's connection as the load sees it: Haxe text out, whole records in, awaited by type.</summary>
internal sealed class LoadClient : IDisposable
{
    private readonly Socket mSocket;
    private readonly NetworkStream mStream;
    private readonly FrameAssembler mFrames = new();
    /// <summary>
    /// Holds records that came in the same read as an awaited one, for the next ReceiveAsync to
    /// look at first.
    /// </summary>
    private readonly Queue<ExpandoObject> mRecords = new();
    private readonly byte[] mBuffer = new byte[16 * 1024];

    private LoadClient(Socket socket)
    {
        mSocket = socket;
        mSocket.NoDelay = true;
        // The stream owns the socket, so disposing the stream also closes the connection.
        mStream = new NetworkStream(socket, ownsSocket: true);
    }

    public static Task<LoadClient> ConnectAsync(IPEndPoint endPoint) =>
        ConnectAsync(new Socket(endPoint.AddressFamily, SocketType.Stream, ProtocolType.Tcp), endPoint);

    /// <summary>Connects a socket made beforehand, so that a crowd's sockets can all be made before it connects.</summary>
    public static async Task<LoadClient> ConnectAsync(Socket socket, IPEndPoint endPoint)
    {
        await socket.ConnectAsync(endPoint).ConfigureAwait(false);
        return new LoadClient(socket);
    }

    public async Task SendAsync(string type, params (string Name, object? Value)[] members)
    {
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        // Set last, so it replaces a member that has the same name.
        record["messageType"] = type;
        var bytes = Encoding.UTF8.GetBytes(HaxeSerializer.Run(record) + "\0");
        await mStream.WriteAsync(bytes).ConfigureAwait(false);
    }

    /// <summary>The next record of the type; others before it are dropped.</summary>
    public async Task<ExpandoObject> ReceiveAsync(string type, CancellationToken cancel)
    {
        while (true)
        {
            while (mRecords.Count > 0)
            {
                var record = mRecords.Dequeue();
                if (record["type"] as string == type)
                {
                    return record;
                }
            }

            // Reached only with the queue empty; reading sooner could wait on the network for a
            // record already here.
            var read = await mStream.ReadAsync(mBuffer, cancel).ConfigureAwait(false);
            if (read == 0)
            {
                throw new IOException("the server closed the connection");
            }

            mFrames.Append(mBuffer.AsSpan(0, read));
            while (mFrames.TryNext(out var text))
            {
                if (HaxeUnserializer.Run(text) is ExpandoObject record)
                {
                    mRecords.Enqueue(record);
                }
            }
        }
    }

    /// <summary>
    /// Cancelling ends only the wait for the reply; the send takes no token.
    /// </summary>
    public async Task<ExpandoObject> RequestAsync(string type, CancellationToken cancel, params (string Name, object? Value)[] members)
    {
        await SendAsync(type, members).ConfigureAwait(false);
        return await ReceiveAsync(type, cancel).ConfigureAwait(false);
    }

    public void Dispose() => mStream.Dispose();
}
