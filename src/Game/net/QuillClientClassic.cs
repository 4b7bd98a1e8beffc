/*
 * Holds the connection's state and the public calls, and brings a connection up. StartConnect
 * drops any earlier connection, resolves the host and launches CompleteConnect, which on success
 * starts the receive thread and the watchdog. Outcomes and records are put in mDispatchEventQueue
 * from whichever thread produced them and reach subscribers when DeliverQueuedEvents runs. Changes
 * of connection state are made under mStateLock, so that a finishing connect and a disconnect
 * cannot both act on the same attempt.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Velkor.Quill.Async;
using static Velkor.Quill.Async.QuillClient;

namespace Velkor.Quill;

/// <summary>
/// The client of one TCP connection to a game server: resolves and connects, writes requests
/// (Haxe text and a zero byte), reads frames on a background thread and hands decoded records
/// and connection changes to the main thread from its per-frame update. Ping replies skip the
/// queue and are delivered on the receive thread.
/// </summary>
public partial class QuillClientClassic
{
    public const int RECEIVE_BUFFER_SIZE = QuillClient.RECEIVE_BUFFER_SIZE;
    public const int MESSAGE_BUFFER_SIZE = QuillClient.MESSAGE_BUFFER_SIZE;
    public const string PING_CMD_STR = QuillClient.PING_CMD_STR;

    /// <summary>A black-holed server must end in a failure, not in a wait without end.</summary>
    public static readonly TimeSpan DefaultConnectTimeout = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Size of one socket read, not a limit on frames: the assembler joins longer ones across
    /// reads.
    /// </summary>
    private const int ReadChunk = 1024;

    public string debug_log = string.Empty;

    /// <summary>
    /// Filled from the receive, timer and connect threads and emptied by DeliverQueuedEvents.
    /// </summary>
    private readonly ConcurrentQueue<QueuedEvent> mDispatchEventQueue = new();
    /// <summary>
    /// Separate from mStateLock, so a send that blocks on a stalled server does not keep disconnect
    /// from closing the socket.
    /// </summary>
    private readonly object mSendLock = new();
    /// <summary>
    /// Guards the pending attempt and the switch between connected and disconnected, together with
    /// the socket, assembler and thread that go with it.
    /// </summary>
    private readonly object mStateLock = new();

    private volatile Socket? socketConnection;
    private Thread? clientReceiveThread;
    private string host = string.Empty;
    private int port = -1;
    private FrameAssembler? mBufferStream;
    private volatile bool mConnected;
    /// <summary>
    /// Set at the end of disconnect, cleared when a new connect gets its socket, and read by Update
    /// to release the scene object.
    /// </summary>
    private volatile bool needDestroy;
    /// <summary>
    /// True between the two locked parts of disconnect; read and written only under mStateLock.
    /// </summary>
    private bool nowDisconnect;
    /// <summary>
    /// Also serves as the identity of the current attempt: CompleteConnect treats itself as
    /// abandoned when this no longer refers to its own source.
    /// </summary>
    private CancellationTokenSource? mPendingConnect;
    private int mBadFrames;

    public static ReadOnlySpan<byte> MESSAGE_MARKER => QuillClient.MESSAGE_MARKER;

    public event QuillServerEventHandler? ConnectionSucceeded;

    public event QuillServerEventHandler? ConnectionFailed;

    public event QuillServerEventHandler? ConnectionLost;

    public event QuillServerEventHandler? DataReceived;

    /// <summary>How long a connect may take before it counts as failed.</summary>
    public TimeSpan ConnectTimeout { get; set; } = DefaultConnectTimeout;

    /// <summary>Largest payload a compressed frame may inflate to.</summary>
    public int MaxInflatedSize { get; set; } = FrameAssembler.DefaultMaxInflatedSize;

    public bool Connected => mConnected;

    public AddressFamily AddressFamily => socketConnection?.AddressFamily ?? AddressFamily.Unknown;

    /// <summary>Frames dropped as unreadable since the connection was made.</summary>
    public int BadFrames => Volatile.Read(ref mBadFrames);

    /// <summary>Disconnected and waiting to be released at the next update.</summary>
    public bool NeedDestroy => needDestroy;

    public string Host => host;

    public int Port => port;

    public void Connect(string host, int port) => StartConnect(host, port, ipv6Only: false);

    public void ConnectV6(string host, int port) => StartConnect(host, port, ipv6Only: true);

    public void SendRequest(string messageType, ExpandoObject? data)
    {
        data ??= new ExpandoObject();
        // The type is written into the caller's own record, replacing a value already there, so a
        // reused record keeps the last type it was sent with.
        data[MessageNames.MessageType] = messageType;
        Debug.Log("[TCPClassicClient] SendRequest " + LogRedactor.ToSafeJSON(data));
        sendMsg(HaxeSerializer.Run(data));
    }

    public void SendRequest(string messageType) => SendRequest(messageType, new ExpandoObject());

    /// <summary>Writes the record as it is: no message type, no log line.</summary>
    public void SendRequest(ExpandoObject data) => sendMsg(HaxeSerializer.Run(data));

    public void Disconnect(QuillServerEventHandler? callback = null)
    {
        // The connection is closed before the callback runs, on the caller's thread. The callback
        // also runs when there was nothing to close, and ConnectionLost is not raised for a
        // requested disconnect.
        disconnect(stopReceiveThread: true);
        callback?.Invoke(new DataEventArgs(null));
    }

    /// <summary>The per-frame delivery: every queued event in arrival order.</summary>
    internal void DeliverQueuedEvents()
    {
        // Drains until the queue is empty, so events that a handler causes during delivery are
        // still handed out in the same frame.
        while (mDispatchEventQueue.TryDequeue(out var queued))
        {
            DoDispatchEvent(queued.handler, queued.data);
        }
    }

    /// <summary>
    /// Name resolution blocks the calling thread; the connect itself goes on in the background. The
    /// result comes as ConnectionSucceeded or ConnectionFailed through the queue, never as a return
    /// value or directly from here.
    /// </summary>
    private void StartConnect(string host, int port, bool ipv6Only)
    {
        var prefix = ipv6Only ? "[QuillClient::connectV6]" : "[QuillClient::connect]";
        Debug.Log(string.Format(CultureInfo.InvariantCulture, prefix + " host:{0}; port:{1}", host, port));
        AMPManager.LogEvent(new AMPManagerEventBeginServerConnect(host));
        this.host = host;
        this.port = port;
        // The previous connection or attempt has to be gone before new state is stored, otherwise
        // its teardown would hit the new socket. The needDestroy flag it may raise is cleared
        // below with the new socket.
        disconnect(stopReceiveThread: true);

        try
        {
            var addresses = Dns.GetHostAddresses(host);
            var list = new StringBuilder();
            var v4 = new List<IPAddress>();
            var v6 = new List<IPAddress>();
            foreach (var address in addresses)
            {
                var family = address.AddressFamily switch
                {
                    AddressFamily.InterNetwork => "IPv4",
                    AddressFamily.InterNetworkV6 => "IPv6",
                    var other => other.ToString(),
                };
                Debug.Log("[QuillClient] Got Address for host:[" + host + "]; type:[" + family + "]; ip:[" + address + "]");
                list.Append(list.Length > 0 ? ",[" : "[").Append(address).Append(']');
                if (address.AddressFamily == AddressFamily.InterNetwork)
                {
                    v4.Add(address);
                }
                else if (address.AddressFamily == AddressFamily.InterNetworkV6)
                {
                    v6.Add(address);
                }
            }

            Debug.Log("[QuillClient] OS Support IPv6: " + (Socket.OSSupportsIPv6 ? "True" : "False"));
            AMPManager.LogEvent(new AMPManagerEventGetServerIP(list.ToString()));

            // IPv4 is preferred. A host with two IPv4 and one IPv6 address is tried on the two by
            // Connect and on the one by ConnectV6; a host with only IPv6 addresses uses them
            // either way. An empty choice is thrown into the catch below and becomes
            // ConnectionFailed.
            var useV6 = ipv6Only || v4.Count == 0;
            var targets = useV6 ? v6 : v4;
            if (targets.Count == 0)
            {
                throw new SocketException((int)SocketError.HostNotFound);
            }

            var socket = new Socket(useV6 ? AddressFamily.InterNetworkV6 : AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
            {
                ReceiveBufferSize = RECEIVE_BUFFER_SIZE,
                NoDelay = true,
            };
            // The timeout starts after name resolution, so it covers the connect alone. disconnect
            // cancels through the same source.
            var attempt = new CancellationTokenSource(ConnectTimeout);
            // The attempt must be stored before CompleteConnect starts, because that compares
            // mPendingConnect with its own source and would otherwise take itself for abandoned.
            lock (mStateLock)
            {
                needDestroy = false;
                socketConnection = socket;
                mPendingConnect = attempt;
            }

            // Not awaited: CompleteConnect catches connect errors itself and reports them as
            // events.
            _ = CompleteConnect(socket, targets.ToArray(), port, attempt);
        }
#pragma warning disable CA1031 // every way a name fails to resolve ends in the same failure event
        catch (Exception e) when (e is SocketException or ArgumentException)
#pragma warning restore CA1031
        {
            Debug.Log("TCPClassic Socket exception: " + e.Message);
            AMPManager.LogEvent(new AMPManagerEventEndServerConnect(false, e.Message));
            QueueEvent(ConnectionFailed);
        }
    }

    private async Task CompleteConnect(Socket socket, IPAddress[] addresses, int port, CancellationTokenSource attempt)
    {
        string? error = null;
        try
        {
            // The code after this may continue on a pool thread, which is why the outcome is
            // queued instead of raised directly.
            await socket.ConnectAsync(addresses, port, attempt.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Cancellation can also come from disconnect, but then the attempt is found abandoned
            // below and this text is discarded.
            error = "connect timed out after " + ((int)ConnectTimeout.TotalMilliseconds).ToString(CultureInfo.InvariantCulture) + " ms";
        }
#pragma warning disable CA1031 // any failure of the attempt is reported as a failed connection
        catch (Exception e)
#pragma warning restore CA1031
        {
            error = e.Message;
        }

        lock (mStateLock)
        {
            // If a second Connect starts while the first is under way, its disconnect clears
            // mPendingConnect and a new source follows. The first attempt then matches neither,
            // closes its own socket and raises no event.
            var abandoned = !ReferenceEquals(mPendingConnect, attempt);
            if (!abandoned)
            {
                mPendingConnect = null;
            }

            // Disposed under the lock that disconnect holds while cancelling, so another thread
            // cannot cancel a source that is already disposed.
            attempt.Dispose();
            if (abandoned)
            {
                // the owner disconnected or connected elsewhere meanwhile: nobody waits for this one
                socket.Dispose();
                return;
            }

            if (error is null)
            {
                // Has to be true before the receive thread starts, since ReceiveLoop would
                // otherwise end at its first check.
                mConnected = true;
                AMPManager.LogEvent(new AMPManagerEventEndServerConnect(true, string.Empty));
                // Each connection gets a new assembler, so half a frame from an earlier one cannot
                // be joined to new data.
                var assembler = new FrameAssembler(MESSAGE_BUFFER_SIZE, MaxInflatedSize, line => Debug.LogWarning(line));
                mBufferStream = assembler;
                clientReceiveThread = new Thread(() => ReceiveLoop(socket, assembler))
                {
                    IsBackground = true,
                    Name = "QuillClient receive " + host + ":" + port.ToString(CultureInfo.InvariantCulture),
                };
                clientReceiveThread.Start();
                StartWatchdog();
                QueueEvent(ConnectionSucceeded);
                return;
            }

            socket.Dispose();
            // Clears the field only while it still holds this attempt's socket.
            if (ReferenceEquals(socketConnection, socket))
            {
                socketConnection = null;
            }
        }

        AMPManager.LogEvent(new AMPManagerEventServerConnectError(error));
        QueueEvent(ConnectionFailed);
        Debug.Log("[QuillClientClassic] On client connect exception " + error);
    }

    /// <summary>
    /// Takes the subscribers as they are now; with none the handler is null and delivery skips it.
    /// </summary>
    private void QueueEvent(QuillServerEventHandler? handler) => mDispatchEventQueue.Enqueue(new QueuedEvent(handler, null));
}
