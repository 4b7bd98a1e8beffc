/*
 * Checks the remote log: when lines are echoed locally, how the endpoint is built from the host
 * setting, how secrets are blanked and what is posted. ExternalLog's static calls need a component
 * on a scene object to have an effect, and its work is done as the host steps through frames. The
 * tests therefore add the component, log, step, and then read the LogCapture or the requests
 * received by a loopback HTTP listener.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Engine;
using Velkor;

namespace Game.Tests.Core;

public sealed class ExternalLogTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Read anew at each call, so it can be compared before and after a step. The thread filter
    /// works because the test steps the host on its own thread.
    /// </summary>
    private IReadOnlyList<string> Echoes() =>
        log.Entries.Where(e => e.ThreadId == Environment.CurrentManagedThreadId && e.Level == LogLevel.Info).Select(e => e.Text).ToArray();

    [Fact]
    public void Without_an_instance_nothing_is_posted_or_echoed()
    {
        ExternalLog.Log(["purchase started"]);
        host.Step();
        Assert.Empty(Echoes());
    }

    [Fact]
    public void Lines_are_echoed_at_the_next_frame_in_call_order_and_empty_calls_are_ignored()
    {
        new SceneObject("Log").AddComponent<ExternalLog>();
        ExternalLog.Log(["purchase", "sku_money_1"]);
        ExternalLog.Log([]);
        ExternalLog.Log(null);
        ExternalLog.Log(["verified"]);
        // Still empty before the step: logging just queues the lines, and the frame echoes them.
        // The empty and null calls leave no line afterwards either.
        Assert.Empty(Echoes());

        host.Step();
        Assert.Equal(["[LOG] purchase, sku_money_1", "[LOG] verified"], Echoes());
    }

    /// <summary>
    /// A bare host, with or without a port, gets the http scheme. With a full address, scheme and
    /// host are kept but its path is replaced, so "/ignored" disappears. Blank settings and schemes
    /// such as ftp give null, which means no posting.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("  ", null)]
    [InlineData("logs.example", "http://logs.example/site/clientLog/log.phtml")]
    [InlineData("logs.example:8080", "http://logs.example:8080/site/clientLog/log.phtml")]
    [InlineData("https://logs.example/ignored", "https://logs.example/site/clientLog/log.phtml")]
    [InlineData("ftp://logs.example", null)]
    public void The_endpoint_is_off_unless_a_usable_host_is_set(string? setting, string? endpoint)
    {
        GameState.Current.ExternalLog.LogHost = setting;
        Assert.Equal(endpoint, ExternalLog.Endpoint);
    }

    /// <summary>
    /// The key and its separator stay and the value becomes three stars. The value ends at the
    /// closing quote in JSON and at the ampersand in a query, so the id and user fields after it
    /// survive. Lines without such a key come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("token=abc123", "token=***")]
    [InlineData("purchaseToken: abc.def-1", "purchaseToken: ***")]
    [InlineData("{\"password\":\"hunter2\",\"id\":5}", "{\"password\":\"***\",\"id\":5}")]
    [InlineData("auth=xyz&user=7", "auth=***&user=7")]
    [InlineData("upload key = 9f9f", "upload key = ***")]
    [InlineData("sku_money_1 price 0.99", "sku_money_1 price 0.99")]
    [InlineData("", "")]
    public void Secrets_are_blanked(string line, string expected) => Assert.Equal(expected, LogRedactor.Redact(line));

    [Fact]
    public void The_body_is_the_header_and_mode_then_one_line_per_string()
    {
        var remote = new SceneObject("Log").AddComponent<ExternalLog>();
        ExternalLog.mode = "Linux VK42";
        // Redaction happens while the body is built, so callers may pass raw lines. The last line
        // ends with a newline too.
        Assert.Equal("------- Linux VK42\nfirst\nsecond token=***\n", remote.BuildBody(["first", "second token=abc"]));
    }

    [Fact]
    public void Each_call_posts_its_own_message_to_the_set_host()
    {
        var port = FreePort();
        using var listener = new HttpListener();
        listener.Prefixes.Add("http://127.0.0.1:" + port + "/");
        listener.Start();
        // Filled by the serving task while the test thread polls its count, hence the concurrent
        // queue.
        var bodies = new ConcurrentQueue<(string Path, string Body)>();
        var serving = Task.Run(async () =>
        {
            while (listener.IsListening)
            {
                HttpListenerContext ctx;
                try
                {
                    ctx = await listener.GetContextAsync();
                }
                catch (Exception e) when (e is HttpListenerException or ObjectDisposedException)
                {
                    // Stopping the listener makes the pending wait throw, which is the normal way
                    // out of this loop.
                    return;
                }

                using var reader = new StreamReader(ctx.Request.InputStream);
                bodies.Enqueue((ctx.Request.Url!.AbsolutePath, await reader.ReadToEndAsync()));
                ctx.Response.StatusCode = 200;
                ctx.Response.Close();
            }
        });

        GameState.Current.ExternalLog.LogHost = "127.0.0.1:" + port;
        ExternalLog.mode = "Linux";
        new SceneObject("Log").AddComponent<ExternalLog>();
        ExternalLog.Log(["buy sku_money_2", "receipt=SECRET-RECEIPT"]);
        ExternalLog.LogExternal(["second"]);

        var deadline = DateTime.UtcNow.AddSeconds(20); // safety net for the loopback round trip
        // The host has to be stepped here for queued messages to go out, and the short sleep gives
        // the round trip time. If the deadline passes, the loop just ends and the count check
        // below fails.
        while (bodies.Count < 2 && DateTime.UtcNow < deadline)
        {
            host.Step();
            Thread.Sleep(5);
        }

        listener.Stop();
        // The two posts may arrive in either order, so they are sorted by length: the body with
        // "second" is the shorter one.
        var got = bodies.OrderBy(b => b.Body.Length).ToArray();
        Assert.Equal(2, got.Length);
        Assert.All(got, b => Assert.Equal("/site/clientLog/log.phtml", b.Path));
        // Form encoding may write a space as a plus sign or as %20, so both are brought to the
        // second form. A real plus sign would arrive as %2B and isn't touched.
        Assert.Equal("msg=" + Uri.EscapeDataString("------- Linux\nsecond\n"), got[0].Body.Replace("+", "%20", StringComparison.Ordinal));
        var first = WebUtility.UrlDecode(got[1].Body);
        Assert.Equal("msg=------- Linux\nbuy sku_money_2\nreceipt=***\n", first);
        // Looks at entries of all levels and threads, so the receipt must not leak through the
        // local echo either.
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains("SECRET-RECEIPT", StringComparison.Ordinal));
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. Disposing the socket on return frees it for
        // the HTTP listener to bind.
        using var socket = new TcpListener(IPAddress.Loopback, 0);
        socket.Start();
        return ((IPEndPoint)socket.LocalEndpoint).Port;
    }
}
