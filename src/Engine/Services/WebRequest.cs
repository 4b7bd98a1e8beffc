/*
 * Runs a request on a worker task and hands the outcome back to the world that sent it. A factory
 * stores the address, the method and a function that builds the body; Send arms the time-out and
 * picks the HTTP or file runner by address scheme. Both runners, and the early failures in Send,
 * end in Deliver, which posts one action that fills the result properties, marks the request done
 * and raises Completed. Workers write just the progress value directly, so read the results once
 * IsDone is true.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Engine;

/// <summary>
/// One HTTP (or file://) request. Make it with a factory, then <see cref="Send"/>; it finishes
/// on the main thread in a later frame, can be yielded by routines and never throws: failures
/// land in <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IAsyncOperation, IDisposable
{
    /// <summary>
    /// One client serves all requests so that connections are reused; its own time-out is off
    /// because each request has a timer in its token source.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AutomaticDecompression = System.Net.DecompressionMethods.All })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly Dictionary<string, string> _headers = new(StringComparer.OrdinalIgnoreCase);
    private readonly HttpMethod _method;
    /// <summary>
    /// Called when the request runs, not when it is made, so a failure to build the body, such as a
    /// content type that does not parse, is caught in RunHttp and ends in Error.
    /// </summary>
    private readonly Func<HttpContent?> _content;
    private CancellationTokenSource? _cts;
    private volatile float _progress;
    private World? _world;
    private string? _text;
    private volatile bool _abortedByCaller;

    private WebRequest(string url, HttpMethod method, Func<HttpContent?> content)
    {
        Url = url;
        _method = method;
        _content = content;
        // Copied here, so a later change of the default leaves this request alone.
        TimeoutSeconds = DefaultTimeoutSeconds;
    }

    /// <summary>Time-out of every new request of the running host, in seconds.</summary>
    public static double DefaultTimeoutSeconds
    {
        get => World.Current.Application.WebTimeoutSeconds;
        set => World.Current.Application.WebTimeoutSeconds = value;
    }

    public string Url { get; }

    public string Method => _method.Method;

    public double TimeoutSeconds { get; set; }

    public bool IsDone { get; private set; }

    public bool IsSent { get; private set; }

    public float Progress => IsDone ? 1f : _progress;

    /// <summary>HTTP status; 0 when no answer came. file:// gives 200 or 404.</summary>
    public int StatusCode { get; private set; }

    /// <summary>None on success; a transport failure, time-out or an HTTP status of 400 and above otherwise.</summary>
    public string? Error { get; private set; }

    public bool IsSuccess => IsDone && Error is null;

    public byte[] Bytes { get; private set; } = [];

    public string Text => _text ??= DecodeText(Bytes);

    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } = new Dictionary<string, string>();

    /// <summary>Raised on the main thread when the request is done.</summary>
    public event Action<WebRequest>? Completed;

    public static WebRequest Get(string url) => new(url, HttpMethod.Get, static () => null);

    public static WebRequest Head(string url) => new(url, HttpMethod.Head, static () => null);

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var list = fields.ToList();
        return new WebRequest(url, HttpMethod.Post, () => new FormUrlEncodedContent(list));
    }

    public static WebRequest PostMultipart(string url, MultipartForm form)
    {
        ArgumentNullException.ThrowIfNull(form);
        // The form is read when the worker builds the body, so it must be complete and left alone
        // once Send is called.
        return new WebRequest(url, HttpMethod.Post, () =>
        {
            var content = new MultipartFormDataContent();
            foreach (var (name, value) in form.Fields)
            {
                var part = new StringContent(value, Encoding.UTF8);
                // StringContent sets text/plain with a charset; clearing it leaves the field part
                // with its disposition header alone.
                part.Headers.ContentType = null;
                // Quote also strips line breaks, so a name stays inside its header line; a"b is
                // sent as "a%22b".
                part.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data") { Name = Quote(name) };
                content.Add(part);
            }

            foreach (var (name, data, fileName, type) in form.Files)
            {
                var part = new ByteArrayContent(data);
                part.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
                part.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data")
                {
                    Name = Quote(name),
                    FileName = Quote(fileName),
                };
                content.Add(part);
            }

            return content;
        });
    }

    /// <summary>A POST with a body of your own.</summary>
    public static WebRequest Post(string url, byte[] body, string contentType)
    {
        ArgumentNullException.ThrowIfNull(body);
        return new WebRequest(url, HttpMethod.Post, () =>
        {
            var content = new ByteArrayContent(body);
            content.Headers.ContentType = MediaTypeHeaderValue.Parse(contentType);
            return content;
        });
    }

    public static WebRequest Post(string url, string body, string contentType) => Post(url, Encoding.UTF8.GetBytes(body ?? string.Empty), contentType);

    // servers differ on bare names; the quoted form is the one every server reads
    private static string Quote(string value) => "\"" + value.Replace("\"", "%22", StringComparison.Ordinal).Replace("\r", string.Empty, StringComparison.Ordinal).Replace("\n", string.Empty, StringComparison.Ordinal) + "\"";

    public WebRequest SetRequestHeader(string name, string value)
    {
        _headers[name] = value;
        return this;
    }

    /// <summary>Starts the request; sending twice does nothing. Returns the request for chaining and yielding.</summary>
    public WebRequest Send()
    {
        if (IsSent)
        {
            return this;
        }

        IsSent = true;
        // Remembered here so that Deliver posts to the sending world even if another is current by
        // then.
        _world = World.Current;
        _cts = new CancellationTokenSource();
        // Zero or less means no time limit. The timer covers the whole request, body included, and
        // changing TimeoutSeconds after this point does not move it.
        if (TimeoutSeconds > 0)
        {
            _cts.CancelAfter(TimeSpan.FromSeconds(TimeoutSeconds));
        }

        if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri))
        {
            Deliver(0, "Malformed address: " + Url, [], null);
            return this;
        }

        // The token is taken out now because Dispose sets _cts to null while a runner may still
        // need it.
        var token = _cts.Token;
        // CancellationToken.None lets the runner start even when the request is already cancelled;
        // with the token passed here it might never run, and nothing would be delivered.
        _ = uri.Scheme switch
        {
            "http" or "https" => Task.Run(() => RunHttp(uri, token), CancellationToken.None),
            "file" => Task.Run(() => RunFile(uri, token), CancellationToken.None),
            _ => Fail("Unsupported address scheme: " + uri.Scheme),
        };
        return this;
    }

    /// <summary>Gives up; the request finishes in a later frame with an error.</summary>
    public void Abort()
    {
        // Set before cancelling, because the runner reads the flag to tell an abort from a
        // time-out.
        _abortedByCaller = true;
        _cts?.Cancel();
    }

    public void Dispose()
    {
        _abortedByCaller = true;
        _cts?.Cancel();
        _cts?.Dispose();
        _cts = null;
    }

    private Task Fail(string error)
    {
        Deliver(0, error, [], null);
        return Task.CompletedTask;
    }

    private async Task RunHttp(Uri uri, CancellationToken token)
    {
        try
        {
            using var message = new HttpRequestMessage(_method, uri) { Content = _content() };
            foreach (var (name, value) in _headers)
            {
                // Headers that belong to content, such as Content-Type, are refused by the message
                // and offered to the body instead; without a body they are dropped.
                if (!message.Headers.TryAddWithoutValidation(name, value))
                {
                    message.Content?.Headers.TryAddWithoutValidation(name, value);
                }
            }

            // Returns as soon as the headers are in, so the loop below can report progress while
            // the body arrives.
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var h in response.Headers.Concat(response.Content.Headers))
            {
                headers[h.Key] = string.Join(", ", h.Value);
            }

            var length = response.Content.Headers.ContentLength;
            using var body = new MemoryStream();
            await using (var stream = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false))
            {
                var buffer = new byte[81920];
                int read;
                while ((read = await stream.ReadAsync(buffer, token).ConfigureAwait(false)) > 0)
                {
                    body.Write(buffer, 0, read);
                    // Without a Content-Length, as with a body decompressed on the way, progress
                    // stays 0 until the end. With one, 50,000 of 200,000 bytes gives 0.25, and the
                    // cap of 0.99 leaves 1 to a finished request.
                    if (length > 0)
                    {
                        _progress = Math.Min(0.99f, (float)body.Length / length.Value);
                    }
                }
            }

            var status = (int)response.StatusCode;
            // An error status still delivers its body and headers, so callers can read the
            // server's answer next to Error.
            var error = status >= 400 ? "HTTP/1.1 " + status.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + response.ReasonPhrase : null;
            Deliver(status, error, body.ToArray(), headers);
        }
        catch (OperationCanceledException)
        {
            Deliver(0, IsTimedOut() ? "Request timeout" : "Request aborted", [], null);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            Deliver(0, e.Message, [], null);
        }
    }

    private async Task RunFile(Uri uri, CancellationToken token)
    {
        try
        {
            var path = uri.LocalPath;
            if (!File.Exists(path))
            {
                Deliver(404, "File not found: " + path, [], null);
                return;
            }

            // A HEAD request just checks that the file exists.
            var bytes = _method == HttpMethod.Head ? [] : await File.ReadAllBytesAsync(path, token).ConfigureAwait(false);
            Deliver(200, null, bytes, null);
        }
        catch (OperationCanceledException)
        {
            Deliver(0, IsTimedOut() ? "Request timeout" : "Request aborted", [], null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Deliver(0, e.Message, [], null);
        }
    }

    /// <summary>
    /// A cancellation the caller did not ask for comes from the timer, which is armed when the
    /// limit is above zero.
    /// </summary>
    private bool IsTimedOut() => TimeoutSeconds > 0 && !_abortedByCaller;

    private void Deliver(int status, string? error, byte[] bytes, Dictionary<string, string>? headers)
    {
        (_world ?? World.Current).Post(() =>
        {
            StatusCode = status;
            Error = error;
            Bytes = bytes;
            ResponseHeaders = headers ?? new Dictionary<string, string>();
            IsDone = true;
            _cts?.Dispose();
            _cts = null;
            // Taken and cleared before the call, so handlers run once and are not kept alive by a
            // finished request.
            var completed = Completed;
            Completed = null;
            completed?.Invoke(this);
        });
    }

    private static string DecodeText(byte[] bytes)
    {
        var span = bytes.AsSpan();
        // GetString would keep a byte order mark as an invisible first character, so it is cut
        // off. The bytes are read as UTF-8 whatever the Content-Type says.
        if (span.StartsWith(Encoding.UTF8.Preamble))
        {
            span = span[Encoding.UTF8.Preamble.Length..];
        }

        return Encoding.UTF8.GetString(span);
    }
}
