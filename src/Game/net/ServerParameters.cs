namespace Velkor.Ravenbolt.Net;

/// <summary>The connection settings handed to the server facade at start-up.</summary>
public class ServerParameters
{
    public string Host = string.Empty;
    public int Port;
    public string Host6 = string.Empty;
    public int Port6;
    public string HttpTunnelURLSuffix = string.Empty;
    public string WebSocketURL = string.Empty;
    public int NetworkType;
    public string Locale = string.Empty;

    /// <summary>Milliseconds a connect may take before it fails; applies to all three connections.</summary>
    public int ConnectTimeoutMs = 10000;

    /// <summary>Milliseconds a server may stay silent after a request (a ping among them) before its connection counts as lost.</summary>
    public int ReplyTimeoutMs = 30000;

    // the keep-alive interval is fixed in play; tests shorten it to see pings
    internal int PingIntervalMs = ServerCommunicator_QuillClassic.PING_INTERVAL_MS;

    internal int ReloginIntervalMs = 1000;
}
