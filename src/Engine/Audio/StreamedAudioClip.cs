using System.Collections.Concurrent;
using NLayer;

namespace Engine;

/// <summary>Where a streamed clip is: waiting for its first samples, playable, or given up.</summary>
public enum StreamedClipState
{
    Loading,
    Ready,
    Failed,
}

/// <summary>
/// An endless MP3 stream over HTTP, decoded as it arrives on a worker thread into a short queue
/// of samples that a source drains as it plays. The worker stays only a few seconds ahead: when
/// the queue is full it waits, so a stream that never ends costs a fixed amount of memory.
/// </summary>
public sealed class StreamedAudioClip : IDisposable
{
    private const float AheadSeconds = 4f;
    private const float ReadySeconds = 0.5f;

    private readonly ConcurrentQueue<float[]> _chunks = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly SemaphoreSlim _room = new(0);
    private float[]? _current;
    private int _currentAt;
    private long _queuedSamples;
    private volatile int _channels;
    private volatile int _frequency;
    private volatile StreamedClipState _state = StreamedClipState.Loading;

    private StreamedAudioClip(string url) => Url = url;

    public string Url { get; }

    public StreamedClipState State => _state;

    /// <summary>Why the stream failed, for the log; empty otherwise.</summary>
    public string Error { get; private set; } = string.Empty;

    public int Channels => _channels;

    public int Frequency => _frequency;

    /// <summary>Playable once half a second is queued, and for as long as the stream runs.</summary>
    public bool IsReadyToPlay => _state == StreamedClipState.Ready;

    /// <summary>Starts the request; only http and https addresses are fetched.</summary>
    public static StreamedAudioClip Open(string? url)
    {
        var clip = new StreamedAudioClip(url ?? string.Empty);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            clip.Fail("not an http address");
            return clip;
        }

        _ = Task.Run(() => clip.Run(uri), CancellationToken.None);
        return clip;
    }

    /// <summary>Takes up to the buffer's length of interleaved samples; fewer (or none) when the stream lags.</summary>
    public int Read(Span<float> buffer)
    {
        var taken = 0;
        while (taken < buffer.Length)
        {
            if (_current is null || _currentAt >= _current.Length)
            {
                if (!_chunks.TryDequeue(out _current))
                {
                    break;
                }

                _currentAt = 0;
                Interlocked.Add(ref _queuedSamples, -_current.Length);
                _room.Release();
            }

            var n = Math.Min(buffer.Length - taken, _current.Length - _currentAt);
            _current.AsSpan(_currentAt, n).CopyTo(buffer[taken..]);
            _currentAt += n;
            taken += n;
        }

        return taken;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _room.Release();
    }

    private async Task Run(Uri uri)
    {
        try
        {
            using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
            using var connect = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token);
            connect.CancelAfter(TimeSpan.FromSeconds(15));
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, connect.Token).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            await using var body = await response.Content.ReadAsStreamAsync(_stop.Token).ConfigureAwait(false);
            using var mpeg = new MpegFile(new ForwardOnlyStream(body));
            if (mpeg.Channels < 1 || mpeg.SampleRate < 1)
            {
                Fail("no audio in the stream");
                return;
            }

            (_channels, _frequency) = (mpeg.Channels, mpeg.SampleRate);
            Decode(mpeg);
        }
#pragma warning disable CA1031 // an unreachable or broken station is a silent radio, never a crash
        catch (Exception e)
#pragma warning restore CA1031
        {
            if (!_stop.IsCancellationRequested)
            {
                Fail(e.Message);
            }
        }
    }

    private void Decode(MpegFile mpeg)
    {
        var chunk = 1152 * 4 * _channels;
        var ahead = (long)(AheadSeconds * _frequency * _channels);
        var ready = (long)(ReadySeconds * _frequency * _channels);
        while (!_stop.IsCancellationRequested)
        {
            var buffer = new float[chunk];
            var n = mpeg.ReadSamples(buffer, 0, buffer.Length);
            if (n <= 0)
            {
                Fail("the stream ended");
                return;
            }

            _chunks.Enqueue(n == buffer.Length ? buffer : buffer[..n]);
            var queued = Interlocked.Add(ref _queuedSamples, n);
            if (queued >= ready && _state == StreamedClipState.Loading)
            {
                _state = StreamedClipState.Ready;
            }

            while (Interlocked.Read(ref _queuedSamples) > ahead && !_stop.IsCancellationRequested)
            {
                _room.Wait(TimeSpan.FromMilliseconds(200));
            }
        }
    }

    private void Fail(string why)
    {
        Error = why;
        _state = StreamedClipState.Failed;
    }
}
