namespace Engine.Media;

/// <summary>
/// A GET whose body is decoded into a texture on the main thread when it arrives. A failed
/// download or a body that is not a picture leaves <see cref="Texture"/> null and sets <see cref="Error"/>.
/// </summary>
public sealed class TextureRequest : IAsyncOperation, IDisposable
{
    private TextureRequest(string url)
    {
        Request = WebRequest.Get(url);
        Request.Completed += OnCompleted;
    }

    public WebRequest Request { get; }

    public string Url => Request.Url;

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : Request.Progress * 0.99f;

    public Texture? Texture { get; private set; }

    public string? Error { get; private set; }

    public bool IsSuccess => IsDone && Texture is not null;

    public event Action<TextureRequest>? Completed;

    /// <summary>Starts the download at once.</summary>
    public static TextureRequest Get(string url)
    {
        var r = new TextureRequest(url);
        r.Request.Send();
        return r;
    }

    public void Abort() => Request.Abort();

    public void Dispose() => Request.Dispose();

    private void OnCompleted(WebRequest request)
    {
        if (request.Error is { } error)
        {
            Error = error;
        }
        else if (ImageCodec.Decode(request.Bytes) is { } image)
        {
            Texture = new Texture(image) { Name = request.Url };
        }
        else
        {
            Error = "not a picture: " + request.Url;
            EngineLog.Warning(Error);
        }

        IsDone = true;
        Completed?.Invoke(this);
    }
}
