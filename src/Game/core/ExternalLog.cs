using System.Collections;
using System.Text;
using Engine;

namespace Velkor;

/// <summary>
/// The remote client log: purchase diagnostics posted to the client-log host and echoed to the
/// local log at the next frame. Off while no host is set; secrets are blanked before anything leaves.
/// </summary>
public class ExternalLog : Behaviour
{
    public const string LogPath = "/site/clientLog/log.phtml";

    public static ExternalLog? mInstance { get => State.mInstance; set => State.mInstance = value; }

    /// <summary>Platform name and, once signed in, the combined social id; set at each login.</summary>
    public static string mode { get => State.mode; set => State.mode = value; }

    public string header = "-------";

    private readonly Queue<string[]> mLocalMessages = new();

    /// <summary>The client-log host ("host", "host:port" or an http(s) address); posting is off while empty.</summary>
    public static string? LogHost => State.LogHost;

    /// <summary>The full address posts go to, or none while the remote log is off or the host is unusable.</summary>
    public static string? Endpoint
    {
        get
        {
            var host = LogHost?.Trim();
            if (string.IsNullOrEmpty(host))
            {
                return null;
            }

            var text = host.Contains("://", StringComparison.Ordinal) ? host : "http://" + host;
            if (!Uri.TryCreate(text, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            {
                return null;
            }

            return new UriBuilder(uri.Scheme, uri.Host, uri.Port, LogPath).Uri.AbsoluteUri;
        }
    }

    public static void Log(string[]? lines)
    {
        LogExternal(lines);
        if (IsLive(mInstance) && lines is { Length: > 0 })
        {
            mInstance!.mLocalMessages.Enqueue(LogRedactor.Redact(lines));
        }
    }

    public static void LogExternal(string[]? lines)
    {
        if (IsLive(mInstance) && lines is { Length: > 0 })
        {
            mInstance!.Post(lines);
        }
    }

    /// <summary>The text posted for the lines: the header line, then one line per string.</summary>
    public string BuildBody(string[] lines)
    {
        var body = new StringBuilder();
        body.Append(header).Append(' ').Append(mode).Append('\n');
        foreach (var line in lines)
        {
            body.Append(LogRedactor.Redact(line)).Append('\n');
        }

        return body.ToString();
    }

    protected override void Awake() => Singletons.Claim(ref State.mInstance, this, keepAcrossScenes: true);

    protected override void Update()
    {
        while (mLocalMessages.TryDequeue(out var lines))
        {
            Debug.Log(lines);
        }
    }

    protected override void OnDestroy()
    {
        if (mInstance == this)
        {
            mInstance = null;
        }
    }

    private void Post(string[] lines)
    {
        var endpoint = Endpoint;
        if (endpoint is null)
        {
            return;
        }

        StartRoutine(PostRoutine(endpoint, BuildBody(lines)), "ExternalLogPost");
    }

    // the answer does not matter: a lost diagnostic is not worth a retry
    private static IEnumerator PostRoutine(string endpoint, string body)
    {
        using var request = WebRequest.PostForm(endpoint, [new KeyValuePair<string, string>("msg", body)]).Send();
        yield return request;
    }

    private static Values State => GameState.Current.ExternalLog;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ExternalLog? mInstance;
        public string mode = string.Empty;
        public string? LogHost;
    }
}
