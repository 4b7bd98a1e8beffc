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
    private const int MaxErrorTypeLength = 64;

    private readonly object mSendLock = new();
    private readonly Queue<byte[]> mOutgoing = new();
    private long mQueuedBytes;
    private bool mWriting;
    private bool mClosing;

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
        if (!reply.HasMember(MessageNames.Type))
        {
            reply[MessageNames.Type] = request[MessageNames.MessageType] as string ?? string.Empty;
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
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            ServerLog.LogError("[GameServer] reply not sent: " + e.Message);
            // the answer names the type, cut short: the type itself may be what made the reply too large
            var error = new ExpandoObject();
            error["type"] = LogText.Cap(record["type"] as string, MaxErrorTypeLength);
            error["errorCode"] = e is InvalidOperationException ? "replyTooLarge" : "serverError";
            frame = ServerFrameWriter.Encode(HaxeSerializer.Run(error), mServer.Options.CompressAbove);
        }

        SendRaw(frame);
    }

    /// <summary>
    /// Queues bytes as they stand (tests use it for broken frames); a writer sends them in order. A
    /// client that lets more than the cap pile up is not reading, and is dropped.
    /// </summary>
    public void SendRaw(ReadOnlySpan<byte> bytes)
    {
        if (Stalled)
        {
            return;
        }

        var copy = bytes.ToArray();
        bool start;
        long queued;
        lock (mSendLock)
        {
            if (Closed || mClosing)
            {
                return;
            }

            queued = mQueuedBytes + copy.Length;
            start = queued <= mServer.Options.SendBufferCap && !mWriting;
            if (queued <= mServer.Options.SendBufferCap)
            {
                mOutgoing.Enqueue(copy);
                mQueuedBytes = queued;
                mWriting = true;
            }
        }

        if (queued > mServer.Options.SendBufferCap)
        {
            Drop("its send buffer passed " + mServer.Options.SendBufferCap.ToString(CultureInfo.InvariantCulture)
                + " bytes: the client is not reading");
        }
        else if (start)
        {
            _ = Task.Run(WriteQueueAsync);
        }
    }

    /// <summary>True once the session stalled: it answers nothing more and sends nothing more.</summary>
    public bool Stalled { get; private set; }

    /// <summary>Sends the given bytes (the start of a frame, say) and then falls silent with the socket open.</summary>
    public void Stall(ReadOnlySpan<byte> lastBytes)
    {
        SendRaw(lastBytes);
        Stalled = true;
    }

    /// <summary>Bytes queued for this connection and not written yet.</summary>
    public long QueuedBytes
    {
        get
        {
            lock (mSendLock)
            {
                return mQueuedBytes;
            }
        }
    }

    /// <summary>Closes once what is queued has gone out (or its write timed out).</summary>
    public void Close()
    {
        lock (mSendLock)
        {
            mClosing = true;
            if (mWriting)
            {
                return;
            }
        }

        CloseNow();
    }

    /// <summary>Closes at once, dropping what is still queued (the server is stopping).</summary>
    internal void Abort() => CloseNow();

    private void Drop(string why)
    {
        ServerLog.LogWarning("[GameServer] session " + Id.ToString(CultureInfo.InvariantCulture) + " dropped: " + why);
        CloseNow();
    }

    private void CloseNow()
    {
        lock (mSendLock)
        {
            if (Closed)
            {
                return;
            }

            Closed = true;
            mOutgoing.Clear();
            mQueuedBytes = 0;
        }

        mStream.Dispose();
    }

    private async Task WriteQueueAsync()
    {
        var closeAfter = false;
        while (true)
        {
            byte[] next;
            lock (mSendLock)
            {
                if (Closed || mOutgoing.Count == 0)
                {
                    mWriting = false;
                    closeAfter = mClosing;
                    break;
                }

                next = mOutgoing.Peek();
            }

            using var timeout = new CancellationTokenSource(mServer.Options.WriteTimeout);
            try
            {
                await mStream.WriteAsync(next, timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                Drop("a write took longer than " + mServer.Options.WriteTimeout.TotalSeconds.ToString(CultureInfo.InvariantCulture) + " s");
                return;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException or SocketException)
            {
                CloseNow();
                return;
            }

            lock (mSendLock)
            {
                if (mOutgoing.Count > 0)
                {
                    mOutgoing.Dequeue();
                    mQueuedBytes -= next.Length;
                }
            }
        }

        if (closeAfter)
        {
            CloseNow();
        }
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
            // the client has gone or broke the protocol: what is still queued goes out if it can
            Close();
        }
    }
}
