using System.Collections;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine;

namespace Engine.Tests.Services;

public sealed class WebRequestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly string _base;

    public WebRequestTests()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _base = "http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/";
        _listener.Prefixes.Add(_base);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
        _host.Dispose();
        _stop.Dispose();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            _ = Task.Run(() => Answer(ctx));
        }
    }

    private async Task Answer(HttpListenerContext ctx)
    {
        var req = ctx.Request;
        var res = ctx.Response;
        try
        {
            byte[] body;
            switch (req.Url!.AbsolutePath)
            {
                case "/text":
                    res.ContentType = "text/plain; charset=utf-8";
                    res.Headers["X-Test"] = "yes";
                    body = Encoding.UTF8.GetBytes("привет");
                    break;
                case "/bytes":
                    body = [0, 1, 2, 255];
                    break;
                case "/missing":
                    res.StatusCode = 404;
                    body = Encoding.UTF8.GetBytes("no");
                    break;
                case "/slow":
                    await Task.Delay(TimeSpan.FromSeconds(20), _stop.Token).ContinueWith(_ => { });
                    body = [];
                    break;
                default:
                    using (var reader = new StreamReader(req.InputStream, Encoding.UTF8))
                    {
                        var text = await reader.ReadToEndAsync();
                        body = Encoding.UTF8.GetBytes(req.HttpMethod + "\n" + req.ContentType + "\n" + text);
                    }

                    break;
            }

            if (req.HttpMethod != "HEAD")
            {
                await res.OutputStream.WriteAsync(body);
            }

            res.Close();
        }
        catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or IOException)
        {
        }
    }

    private WebRequest Run(WebRequest request)
    {
        request.Send();
        var sw = Stopwatch.StartNew();
        // the time limit is only a safety net; completion is counted in frames
        while (!request.IsDone && sw.Elapsed < TimeSpan.FromSeconds(15))
        {
            _host.Step();
            Thread.Sleep(1);
        }

        Assert.True(request.IsDone, "request did not finish");
        return request;
    }

    [Fact]
    public void Get_gives_text_bytes_status_and_headers_and_completes_on_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var completedOn = -1;
        var get = WebRequest.Get(_base + "text");
        get.Completed += _ => completedOn = Environment.CurrentManagedThreadId;
        Run(get);
        Assert.Null(get.Error);
        Assert.Equal(200, get.StatusCode);
        Assert.Equal("привет", get.Text);
        Assert.Equal("yes", get.ResponseHeaders["x-test"]);
        Assert.Equal(mainThread, completedOn);
        Assert.Equal(1f, get.Progress);

        Assert.Equal(new byte[] { 0, 1, 2, 255 }, Run(WebRequest.Get(_base + "bytes")).Bytes);
    }

    [Fact]
    public void Head_has_headers_and_no_body_and_an_error_status_is_an_error()
    {
        var head = Run(WebRequest.Head(_base + "text"));
        Assert.Equal(200, head.StatusCode);
        Assert.Empty(head.Bytes);
        Assert.Equal("yes", head.ResponseHeaders["X-Test"]);

        var missing = Run(WebRequest.Get(_base + "missing"));
        Assert.Equal(404, missing.StatusCode);
        Assert.Contains("404", missing.Error, StringComparison.Ordinal);
        Assert.Equal("no", missing.Text);
    }

    [Fact]
    public void Posts_send_forms_multipart_bodies_and_raw_bodies()
    {
        var form = Run(WebRequest.PostForm(_base + "echo", [new("msg", "a b&c=д")]));
        Assert.Equal("POST\napplication/x-www-form-urlencoded\nmsg=a+b%26c%3D%D0%B4", form.Text);

        var multipart = Run(WebRequest.PostMultipart(
            _base + "echo",
            new MultipartForm().AddField("key", "k1").AddFile("file", Encoding.ASCII.GetBytes("PNGDATA"), "view.png", "image/png")));
        var lines = multipart.Text;
        Assert.StartsWith("POST\nmultipart/form-data; boundary=", lines, StringComparison.Ordinal);
        Assert.Contains("form-data; name=\"key\"\r\n\r\nk1\r\n", lines, StringComparison.Ordinal);
        Assert.Contains("name=\"file\"; filename=\"view.png\"", lines, StringComparison.Ordinal);
        Assert.Contains("Content-Type: image/png", lines, StringComparison.Ordinal);
        Assert.Contains("PNGDATA", lines, StringComparison.Ordinal);

        var raw = Run(WebRequest.Post(_base + "echo", "{\"a\":1}", "application/json"));
        Assert.Equal("POST\napplication/json\n{\"a\":1}", raw.Text);
    }

    [Fact]
    public void A_slow_answer_times_out_and_a_refused_connection_is_an_error()
    {
        var slow = WebRequest.Get(_base + "slow");
        slow.TimeoutSeconds = 0.3;
        Run(slow);
        Assert.Equal("Request timeout", slow.Error);
        Assert.Equal(0, slow.StatusCode);

        var port = new Uri(_base).Port;
        _listener.Stop();
        var refused = Run(WebRequest.Get("http://127.0.0.1:" + port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/text"));
        Assert.NotNull(refused.Error);
        Assert.Equal(0, refused.StatusCode);
    }

    [Fact]
    public void File_addresses_read_from_disk_and_bad_addresses_fail_cleanly()
    {
        var path = Path.Combine(Path.GetTempPath(), "web-file-" + Guid.NewGuid().ToString("N") + ".config");
        File.WriteAllText(path, "<config/>");
        try
        {
            var file = Run(WebRequest.Get(new Uri(path).AbsoluteUri));
            Assert.Null(file.Error);
            Assert.Equal("<config/>", file.Text);
        }
        finally
        {
            File.Delete(path);
        }

        Assert.Equal(404, Run(WebRequest.Get(new Uri(path).AbsoluteUri)).StatusCode);
        Assert.NotNull(Run(WebRequest.Get("not a url")).Error);
        Assert.NotNull(Run(WebRequest.Get("gopher://x/")).Error);
    }

    [Fact]
    public void A_routine_can_wait_for_a_request()
    {
        string? text = null;
        IEnumerator Download()
        {
            var request = WebRequest.Get(_base + "text").Send();
            yield return request;
            text = request.Text;
        }

        RoutineRunner.Start(Download());
        var sw = Stopwatch.StartNew();
        while (text is null && sw.Elapsed < TimeSpan.FromSeconds(15))
        {
            _host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal("привет", text);
    }
}
