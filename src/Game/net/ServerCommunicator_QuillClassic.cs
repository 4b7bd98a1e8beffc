/*
 * Wraps a messaging client that may be replaced between connects, while the owner keeps this one
 * object and its event subscriptions. The order of use is Init or Init6 for the address, Connect,
 * then Login once ConnectionSucceeded has been raised. Requests sent while not connected are
 * dropped, and each one sent pushes back the next keep-alive ping. The flags are volatile because
 * client callbacks, timers and callers may touch them from different threads, and the timers are
 * guarded by a lock.
 */
using System.Globalization;
using System.Net.Sockets;
using Velkor.Quill;

namespace Velkor.Ravenbolt.Net;

/// <summary>
/// One logical connection to the game server ("Common", "Chat" or "Race") over its own
/// messaging client: address, login guard and state, keep-alive ping, the <c>_clientTime</c>
/// stamp with the lag it measures, the logout notice before closing, and the detection of a
/// client that went away while this side still counted itself connected.
/// </summary>
public partial class ServerCommunicator_QuillClassic
{
    public const string CLIENT_TIME_KEY = "_clientTime";
    public const int PING_INTERVAL_MS = 15000;

    private string mServerAddress = string.Empty;
    private int mServerPort;
    private string mWebSocketServerAddress = string.Empty;
    private volatile QuillClientClassic? mClient;
    private volatile bool mConnected;
    private volatile bool mLoggedIn;
    /// <summary>
    /// True from sending a login until its reply, a failure, a loss or a disconnect; it keeps a
    /// second login from going out meanwhile.
    /// </summary>
    private volatile bool mLogining;
    private volatile bool mPingAlive;
    private Timer? mPingAliveTimer;
    private volatile int mLag;
    /// <summary>
    /// Tells whether the handlers are attached to the current client, so that Connect can be called
    /// repeatedly without receiving each record twice.
    /// </summary>
    private bool mClentEventsHandlesSubscribed;
    private bool mIPv6Set;
    private Timer? mDisconnectDetection;
    private readonly object mTimerLock = new();

    public ServerCommunicator_QuillClassic(string name)
    {
        Name = name;
        mPingAlive = true;
        // Created unarmed; the first request that gets past the connected check starts it.
        mPingAliveTimer = new Timer(_ => OnPingTimer(), null, Timeout.Infinite, Timeout.Infinite);
    }

    public delegate void ServerCommunicatorEventHandler(object sender, DataEventArgs e);

    public event ServerCommunicatorEventHandler? ConnectionSucceeded;

    public event ServerCommunicatorEventHandler? ConnectionFailed;

    public event ServerCommunicatorEventHandler? ConnectionLost;

    public event ServerCommunicatorEventHandler? DataReceived;

    public bool MeasureLag { get; set; }

    public int Lag
    {
        get => mLag;
        private set => mLag = value;
    }

    public string Name { get; }

    public string ConnectionLog { get; private set; } = string.Empty;

    public string ServerAddress => mServerAddress;

    public int ServerPort => mServerPort;

    public bool ConnectedViaWebSocket => false;

    /// <summary>
    /// Needs both the login flag and a live connection, so a dead client counts as logged out even
    /// before the flag is cleared.
    /// </summary>
    public bool LoggedIn => mLoggedIn && Connected;

    /// <summary>
    /// Unknown until the first Connect creates a client, which makes IsIPv6 false until then.
    /// </summary>
    public AddressFamily AddressFamily => mClient?.AddressFamily ?? AddressFamily.Unknown;

    public bool IsIPv6 => AddressFamily == AddressFamily.InterNetworkV6;

    /// <summary>Milliseconds a connect of this connection may take.</summary>
    public int ConnectTimeoutMs { get; set; } = (int)QuillClientClassic.DefaultConnectTimeout.TotalMilliseconds;

    internal int PingIntervalMs { get; set; } = PING_INTERVAL_MS;

    /// <summary>Milliseconds of silence after a request before the connection counts as lost.</summary>
    public int ReplyTimeoutMs { get; set; } = (int)QuillClientClassic.DefaultReplyTimeout.TotalMilliseconds;

    internal QuillClientClassic? Client => mClient;

    public bool PingAlive
    {
        set
        {
            lock (mTimerLock)
            {
                mPingAlive = value;
                if (value)
                {
                    // Turning pings on swaps in an unarmed timer, so pinging resumes only after
                    // the next request. Turning them off leaves the timer running, but OnPingTimer
                    // then does nothing.
                    mPingAliveTimer?.Dispose();
                    mPingAliveTimer = new Timer(_ => OnPingTimer(), null, Timeout.Infinite, Timeout.Infinite);
                }
            }
        }
    }

    public string DebugLog
    {
        get => mClient?.debug_log ?? string.Empty;
        set
        {
            // Without a client, reading gives an empty string and writing is ignored.
            if (mClient is { } client)
            {
                client.debug_log = value;
            }
        }
    }

    /// <summary>
    /// Reading this can have an effect: if the client is gone while mConnected is still set, it
    /// returns false and schedules the ConnectionFailed event.
    /// </summary>
    public bool Connected
    {
        get
        {
            var client = mClient;
            if (client is not null && client.Connected)
            {
                // A connected client is not enough; the flag is set only once the success event
                // has been handled here.
                return mConnected;
            }

            if (!mConnected)
            {
                return false;
            }

            ArmDisconnectDetection();
            return false;
        }
    }

    public void Init(string host, int port, string webSocketURL)
    {
        // Only records the address and resets flags; nothing is opened until Connect. With port
        // 8080 the web socket address is the given URL followed by "8080/".
        mServerAddress = host;
        mServerPort = port;
        mWebSocketServerAddress = webSocketURL + port.ToString(CultureInfo.InvariantCulture) + "/";
        mConnected = false;
        mLoggedIn = false;
        mIPv6Set = false;
        ConnectionLog += "\nInit " + host + " " + port.ToString(CultureInfo.InvariantCulture) + "   " + mWebSocketServerAddress;
    }

    public void Init6(string host6, int port6)
    {
        mServerAddress = host6;
        mServerPort = port6;
        mConnected = false;
        mLoggedIn = false;
        // Makes Connect use ConnectV6; a later Init switches back.
        mIPv6Set = true;
        ConnectionLog += "\nInit6 " + host6 + " " + port6.ToString(CultureInfo.InvariantCulture);
    }

    public void Connect(bool tryWebSocket = false)
    {
        var port = mServerPort.ToString(CultureInfo.InvariantCulture);
        ConnectionLog += "\nConnecting...  " + mServerAddress + " " + port;
        var connected = Connected;
        Debug.Log("[ServerCommunicator] " + Name + " - Connect called. Connected = " + (connected ? "True" : "False"));
        if (connected)
        {
            return;
        }

        Debug.Log("[ServerCommunicator] " + Name + " - Trying to connect to " + mServerAddress + ":" + port);
        var client = mClient;
        // A client that is alive and not due for destruction is reused; otherwise a new one is
        // made and the old one detached, so its late events cannot change the state of the new
        // connection.
        if (client is null || client.NeedDestroy || !client.IsAlive)
        {
            if (client is not null && mClentEventsHandlesSubscribed)
            {
                Detach(client);
            }

            client = QuillClientClassic.CreateNew();
            client.SetObjectName("QuillClientClassic_" + Name);
            mClient = client;
            mClentEventsHandlesSubscribed = false;
        }

        if (!mClentEventsHandlesSubscribed)
        {
            client.ConnectionSucceeded += OnClientConnectionSucceeded;
            client.ConnectionFailed += OnClientConnectionFailed;
            client.ConnectionLost += OnClientConnectionLost;
            client.DataReceived += OnClientDataReceived;
            mClentEventsHandlesSubscribed = true;
        }

        // Timeouts are handed over at each Connect, so a change to the properties takes effect
        // with the next one.
        client.ConnectTimeout = TimeSpan.FromMilliseconds(ConnectTimeoutMs);
        client.ReplyTimeout = TimeSpan.FromMilliseconds(ReplyTimeoutMs);
        if (mIPv6Set)
        {
            client.ConnectV6(mServerAddress, mServerPort);
        }
        else
        {
            client.Connect(mServerAddress, mServerPort);
        }
    }

    public void Request(string command, ExpandoObject? data = null)
    {
        // Dropped silently, so callers that need delivery must check Connected first.
        if (!mConnected)
        {
            return;
        }

        // The stamp is written into the caller's record, and only after login. A request without a
        // record carries none and gives no lag reading.
        if (MeasureLag && data is not null && LoggedIn)
        {
            data[CLIENT_TIME_KEY] = Environment.TickCount;
        }

        mClient?.SendRequest(command, data);
        lock (mTimerLock)
        {
            // Each request restarts the countdown, so a ping goes out only after a full interval
            // without requests: with 15000 ms, a request at 10 s moves the next ping to 25 s.
            mPingAliveTimer?.Change(PingIntervalMs, PingIntervalMs);
        }
    }

    public void Login(ExpandoObject data)
    {
        // a login that cannot be sent must not hold the guard and block the next one
        if (mLogining || !mConnected)
        {
            return;
        }

        mLogining = true;
        Request("user.login", data);
    }

    /// <summary>
    /// Clears the flag locally and sends nothing; the server is told in Disconnect.
    /// </summary>
    public void Logout() => mLoggedIn = false;

    public void Disconnect()
    {
        mClentEventsHandlesSubscribed = false;
        if (mClient is { } client)
        {
            // Detached before closing, so the client's own closing events do not arrive on top of
            // the one raised at the end.
            Detach(client);
            // Sent directly on the client, because Request would drop it when not connected and
            // would start the ping timer again.
            client.SendRequest("common/user.logout");

            // also abandons an attempt still under way, so it cannot come alive unwatched
            client.Disconnect();
        }

        mConnected = false;
        mLoggedIn = false;
        mLogining = false;
        lock (mTimerLock)
        {
            // Stops the pings but keeps the timer, so a later connect can arm it again.
            mPingAliveTimer?.Change(Timeout.Infinite, Timeout.Infinite);
        }

        // Raised on each call, even if nothing was connected; an owner that does not want it must
        // unsubscribe first, as DetachChat does.
        ConnectionFailed?.Invoke(this, new DataEventArgs(null));
    }
}
