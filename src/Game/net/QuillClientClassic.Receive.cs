/*
 * Moves data between the socket and the rest of the client and tears the connection down.
 * ReceiveLoop feeds raw chunks to the frame assembler, AssembleFrames parses the complete frames,
 * and DispatchEvent queues the records or, for pings, delivers them at once; sendMsg is the way
 * out. Failures on either side go through disconnect and then queue ConnectionLost. mConnected is
 * the shared switch: disconnect clears it before closing the socket, so that the read error this
 * causes is taken as expected.
 */
using System.Buffers;
using System.Net.Sockets;
using System.Text;
using Velkor.Quill.Async;

namespace Velkor.Quill;

public partial class QuillClientClassic
{
    /// <summary>
    /// Body of the receive thread. Socket and assembler come in as arguments, so the loop does not
    /// depend on the fields that disconnect sets to null.
    /// </summary>
    private void ReceiveLoop(Socket socket, FrameAssembler assembler)
    {
        var chunk = new byte[ReadChunk];
        try
        {
            while (mConnected)
            {
                var read = socket.Receive(chunk);
                // Zero bytes means the server ended its side. While still connected this is thrown
                // so that it takes the same path as a read error and ends in ConnectionLost; after
                // a local disconnect the loop just stops.
                if (read == 0)
                {
                    if (mConnected)
                    {
                        throw new IOException("the server closed the connection");
                    }

                    break;
                }

                assembler.Append(chunk.AsSpan(0, read));
                var records = AssembleFrames(assembler);
                // One read may hold part of a frame or several frames. A decoded record ends the
                // watchdog's wait for a reply, while leftover bytes tell it that a frame is still
                // incomplete.
                NoteReceived(records > 0, assembler.Buffered > 0);
            }
        }
        catch (SocketException e) when (mConnected)
        {
            Debug.Log("TCPClassic Socket exception: " + e.Message);
            OnReadFailure();
        }
#pragma warning disable CA1031 // whatever breaks the read ends the connection, never the process
        catch (Exception e) when (mConnected)
        {
            Debug.Log("TCPClassic read stream exception: " + e.Message);
            OnReadFailure();
        }
        catch (Exception) when (!mConnected)
#pragma warning restore CA1031
        {
            // closed from elsewhere: the blocking read ends with an error, nothing to report
        }
    }

    private void OnReadFailure()
    {
        if (!mConnected)
        {
            return;
        }

        // Called from the receive loop and from the watchdog timer. The receive thread is not
        // joined, since in the first case it is the current thread.
        disconnect(stopReceiveThread: false);
        QueueEvent(ConnectionLost);
    }

    /// <summary>Hands on every whole frame received; returns how many records came out.</summary>
    private int AssembleFrames(FrameAssembler assembler)
    {
        var records = 0;
        while (assembler.TryNextText(out var text))
        {
            object? value;
            try
            {
                // The text is parsed before the next TryNextText call. A parse error is reported
                // to the assembler and the loop goes on with the next frame, so the connection
                // survives it.
                value = HaxeUnserializer.Run(text);
            }
#pragma warning disable CA1031 // a payload that does not parse costs that frame only
            catch (Exception e)
#pragma warning restore CA1031
            {
                assembler.ReportBadFrame("payload does not parse: " + e.Message);
                continue;
            }

            if (value is null)
            {
                // A null payload is only logged: it is neither counted as a record nor reported as
                // a bad frame, so it does not end the wait for a reply.
                Debug.LogError("[TCPClassic] Deserialized response is null! sourceMsg: " + LogText.Cap(text.ToString()));
            }
            else if (value is ExpandoObject record)
            {
                records++;
                DispatchEvent(DataReceived, record);
            }
            else
            {
                assembler.ReportBadFrame("payload is not a record: " + value.GetType().Name);
            }
        }

        // Publishes the assembler's count so that other threads can read BadFrames without
        // touching the assembler, which belongs to this thread.
        Volatile.Write(ref mBadFrames, assembler.BadFrames);
        return records;
    }

    private void DispatchEvent(QuillClient.QuillServerEventHandler? handler, ExpandoObject? data)
    {
        // A ping can overtake records queued before it, and its subscribers run on the receive
        // thread, so they must not count on being on the main thread.
        if (data?[MessageNames.Type] is string type && type == PING_CMD_STR)
        {
            DoDispatchEvent(handler, data);
            return;
        }

        // The subscriber list is captured here, not at delivery: a handler removed before the next
        // update still gets this event, and one added later does not.
        mDispatchEventQueue.Enqueue(new QueuedEvent(handler, data));
    }

    private static void DoDispatchEvent(QuillClient.QuillServerEventHandler? handler, ExpandoObject? data)
    {
        if (handler is null)
        {
            return;
        }

        try
        {
            handler(new DataEventArgs(data));
        }
#pragma warning disable CA1031 // a failing subscriber must not stop the delivery of later events
        catch (Exception e)
#pragma warning restore CA1031
        {
            Debug.LogError("[QuillClient] DoDispatchEvent error: " + e.GetType().FullName + " " + e.Message
                + "\nErrorData: " + LogRedactor.ToSafeJSON(data));
        }
    }

#pragma warning disable IDE1006, CA1707 // the wire names of the system
    /// <summary>
    /// Writes one message, blocking until the socket takes it. Without a live connection the text
    /// is dropped silently, so callers learn of it only through the connection events.
    /// </summary>
    private void sendMsg(string text)
#pragma warning restore IDE1006, CA1707
    {
        if (!mConnected)
        {
            return;
        }

        // Read once into a local, because disconnect on another thread may set the field to null
        // between the checks and the send.
        var socket = socketConnection;
        if (socket is null)
        {
            Debug.Log("[TCPClassicClient] socketConnection is null");
            return;
        }

        if (!socket.Connected)
        {
            return;
        }

        var length = Encoding.UTF8.GetByteCount(text);
        var bytes = ArrayPool<byte>.Shared.Rent(length + 1);
        try
        {
            Encoding.UTF8.GetBytes(text, bytes);
            // The rented array may be larger than needed and hold old content, so the terminator
            // is written explicitly and exactly length + 1 bytes are sent: "é" goes out as two
            // bytes and a zero.
            bytes[length] = 0;
            // Keeps messages sent from different threads from mixing their bytes.
            lock (mSendLock)
            {
                socket.Send(bytes.AsSpan(0, length + 1));
            }

            NoteSent();
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            Debug.Log("TCPClassic Socket exception: " + e.Message);
            if (mConnected)
            {
                disconnect(stopReceiveThread: true);
                QueueEvent(ConnectionLost);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(bytes);
        }
    }

    /// <summary>
    /// Works in three steps: claim the disconnect under mStateLock, close the socket without it,
    /// then clear the fields under it again. The lock is not held while joining, because the
    /// receive thread may need it to finish its own failure handling.
    /// </summary>
    private void disconnect(bool stopReceiveThread)
    {
        Thread? receiveThread;
        Socket? socket;
        lock (mStateLock)
        {
            // an attempt still under way is abandoned: its socket is closed when it completes;
            // forgotten before the cancel, whose completion may run on this very thread
            var pending = mPendingConnect;
            mPendingConnect = null;
            pending?.Cancel();
            // A second caller, or one that only had a pending connect to cancel, leaves here;
            // needDestroy is then not set by this call.
            if (nowDisconnect || !mConnected)
            {
                return;
            }

            mConnected = false;
            nowDisconnect = true;
            StopWatchdog();
            receiveThread = clientReceiveThread;
            socket = socketConnection;
        }

        if (mBufferStream is not null)
        {
            Debug.Log("ClassicTCPClient::Disconnect clear bufferStream");
        }

        if (socket is not null)
        {
            Debug.Log("TCPClassic::Disconnect close tcp");
            try
            {
                // a close over unread data resets the connection, and the reset drops what is still
                // queued to send (the logout just written): end the sending, read until the server
                // closes its side (a short while at most), then close
                var graceful = socket.Connected && stopReceiveThread && receiveThread != Thread.CurrentThread;
                // With mConnected already false the receive loop leaves after its next read, and
                // DrainUntilClosed reads on in its place. Both share one deadline, so together
                // they take about CloseWaitMs at most.
                if (graceful)
                {
                    socket.Shutdown(SocketShutdown.Send);
                    var deadline = Environment.TickCount64 + CloseWaitMs;
                    receiveThread?.Join(CloseWaitMs);
                    DrainUntilClosed(socket, deadline);
                }
                else if (socket.Connected)
                {
                    socket.Shutdown(SocketShutdown.Both);
                }

                socket.Close();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                Debug.Log("[TCPClassicClient::disconnect error:]" + e.Message);
            }
            finally
            {
                socket.Dispose();
            }
        }

        // closing the socket ends the blocking read; the buffer goes once the thread is out
        if (stopReceiveThread && receiveThread is not null && receiveThread != Thread.CurrentThread)
        {
            // The current thread is excluded because a ping subscriber may disconnect from the
            // receive thread itself, and joining itself would only run out the five seconds.
            receiveThread.Join(TimeSpan.FromSeconds(5));
        }

        lock (mStateLock)
        {
            socketConnection = null;
            mBufferStream = null;
            clientReceiveThread = null;
            // Makes the next Update destroy the scene object, unless StartConnect clears the flag
            // first for a new connection.
            needDestroy = true;
            nowDisconnect = false;
        }
    }

    private const int CloseWaitMs = 500;

    private static void DrainUntilClosed(Socket socket, long deadline)
    {
        var scratch = new byte[ReadChunk];
        while (true)
        {
            var left = deadline - Environment.TickCount64;
            // Stops at the deadline, when nothing arrives in the time left, or when a read returns
            // zero bytes. Poll takes microseconds, so the milliseconds are capped at 2147483
            // before multiplying by 1000 to stay within an int.
            if (left <= 0 || !socket.Poll((int)Math.Min(left, int.MaxValue / 1000) * 1000, SelectMode.SelectRead) || socket.Receive(scratch) == 0)
            {
                return;
            }
        }
    }

    private readonly record struct QueuedEvent(QuillClient.QuillServerEventHandler? handler, ExpandoObject? data);
}
