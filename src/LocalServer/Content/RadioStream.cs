using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace LocalServer.Content;

/// <summary>
/// The radio: an endless MP3 stream over HTTP, the music loop sent again and again at the pace it
/// plays (running a few seconds ahead, for the player's buffer), until the listener hangs up or the
/// server stops.
/// </summary>
public sealed class RadioStream(TimeSpan ahead)
{
    public const int BitsPerSecond = 96_000;
    public const int Chunk = 4096;

    private readonly Lazy<byte[]?> mLoop = new(() =>
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "Sounds", "radio.mp3");
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    });

    public async Task Serve(HttpContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (mLoop.Value is not { Length: > 0 } loop)
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var stopping = context.RequestServices.GetService<IHostApplicationLifetime>()?.ApplicationStopping ?? CancellationToken.None;
        using var stop = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, stopping);
        context.Response.ContentType = "audio/mpeg";
        context.Response.Headers.CacheControl = "no-cache";
        var started = DateTime.UtcNow;
        long sent = 0;
        var at = 0;
        try
        {
            while (!stop.IsCancellationRequested)
            {
                var length = Math.Min(Chunk, loop.Length - at);
                await context.Response.Body.WriteAsync(loop.AsMemory(at, length), stop.Token).ConfigureAwait(false);
                await context.Response.Body.FlushAsync(stop.Token).ConfigureAwait(false);
                sent += length;
                at = (at + length) % loop.Length;

                // keep the stream a few seconds ahead of what has played, no more
                var due = TimeSpan.FromSeconds((double)sent * 8 / BitsPerSecond) - ahead - (DateTime.UtcNow - started);
                if (due > TimeSpan.Zero)
                {
                    await Task.Delay(due, stop.Token).ConfigureAwait(false);
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (IOException)
        {
        }
    }
}
