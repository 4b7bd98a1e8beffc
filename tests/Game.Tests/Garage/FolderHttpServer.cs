/*
 * Answers HTTP requests on a free loopback port with files from one folder, or with 404, and
 * records the path of each request. The constructor picks the port and starts a background loop
 * that handles one request at a time; Dispose closes the listener, which ends the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Garage;

/// <summary>Serves the files of a folder over loopback HTTP, standing in for the upload server's pictures.</summary>
internal sealed class FolderHttpServer : IDisposable
{
    private readonly HttpListener mListener = new();
    private readonly string mRoot;

    public FolderHttpServer(string root)
    {
        mRoot = Path.GetFullPath(root);
        // Port 0 lets the system choose a free port. The listener's prefix needs a real number, so
        // the probe reads it and stops before the listener binds to it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        BaseUrl = FormattableString.Invariant($"http://127.0.0.1:{port}/");
        mListener.Prefixes.Add(BaseUrl);
        mListener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseUrl { get; }

    /// <summary>
    /// Filled on the loop's thread while a test may be reading, hence the concurrent queue; paths
    /// that end in 404 are recorded too.
    /// </summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose() => mListener.Close();

    private async Task Serve()
    {
        while (mListener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await mListener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            var path = context.Request.Url!.AbsolutePath;
            Requests.Enqueue(path);
            // The leading slash must go, because Path.Combine drops mRoot when the second part is
            // rooted.
            var file = Path.GetFullPath(Path.Combine(mRoot, path.TrimStart('/')));
            if (file.StartsWith(mRoot, StringComparison.Ordinal) && File.Exists(file))
            {
                var bytes = await File.ReadAllBytesAsync(file);
                context.Response.ContentType = "image/png";
                await context.Response.OutputStream.WriteAsync(bytes);
            }
            else
            {
                context.Response.StatusCode = 404;
            }

            context.Response.Close();
        }
    }
}
