using System.Globalization;
using System.Net.Sockets;
using Velkor;
using Velkor.Quill;

namespace LocalServer.Game;

/// <summary>One client connection: reads zero-terminated Haxe messages, writes framed replies.</summary>
public sealed class GameSession
{
    private static int sNextId;

    private readonly GameServer mServer;
    private readonly Socket mSocket;
    private readonly NetworkStream mStream;
    private readonly object mSendLock = new();

    internal GameSession(GameServer server, ServerRole role, Socket socket)
    {
        mServer = server;
        Role = role;
        mSocket = socket;
        mSocket.NoDelay = true;
        mStream = new NetworkStream(socket, ownsSocket: true);
        Id = Interlocked.Increment(ref sNextId);
    }

    public int Id { get; }

    public ServerRole Role { get; }

    public bool IPv6 => mSocket.AddressFamily == AddressFamily.InterNetworkV6;

    /// <summary>The player logged in on this connection, or null.</summary>
    public PlayerState? Player { get; set; }

    public bool Closed { get; private set; }

    /// <summary>Sends a reply to a request: same type unless set, <c>_clientTime</c> echoed.</summary>
    public void Reply(ExpandoObject request, ExpandoObject reply)
    {
        if (!reply.HasMember("type"))
        {
            reply["type"] = request["messageType"] as string ?? string.Empty;
        }

        if (request.HasMember("_clientTime"))
        {
            reply["_clientTime"] = request["_clientTime"];
        }

        Send(reply);
    }

    public void Send(ExpandoObject record)
    {
        byte[] frame;
        try
        {
            frame = ServerFrameWriter.Encode(HaxeSerializer.Run(record), mServer.Options.CompressAbove);
        }
        catch (InvalidOperationException e)
        {
            ServerLog.LogError("[GameServer] reply not sent: " + e.Message);
            var error = new ExpandoObject();
            error["type"] = record["type"];
            error["errorCode"] = "replyTooLarge";
            frame = ServerFrameWriter.Encode(HaxeSerializer.Run(error), mServer.Options.CompressAbove);
        }

        SendRaw(frame);
    }

    /// <summary>Writes bytes as they stand (tests use it for broken frames).</summary>
    public void SendRaw(ReadOnlySpan<byte> bytes)
    {
        try
        {
            lock (mSendLock)
            {
                mStream.Write(bytes);
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
        {
            Close();
        }
    }

    public void Close()
    {
        if (Closed)
        {
            return;
        }

        Closed = true;
        mStream.Dispose();
    }

    internal async Task RunAsync(CancellationToken cancel)
    {
        var splitter = new ClientMessageSplitter();
        var buffer = new byte[16 * 1024];
        try
        {
            while (!cancel.IsCancellationRequested)
            {
                var read = await mStream.ReadAsync(buffer, cancel).ConfigureAwait(false);
                if (read == 0)
                {
                    break;
                }

                foreach (var text in splitter.Append(buffer.AsSpan(0, read)))
                {
                    mServer.Handle(this, text);
                }
            }
        }
        catch (InvalidDataException e)
        {
            ServerLog.LogWarning("[GameServer] session " + Id.ToString(CultureInfo.InvariantCulture) + " closed: " + e.Message);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or OperationCanceledException or SocketException)
        {
            // the client went away or the server is stopping
        }
        finally
        {
            Close();
        }
    }
}
