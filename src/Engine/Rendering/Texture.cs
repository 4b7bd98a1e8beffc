namespace Engine;

public enum FilterMode
{
    Point,
    Bilinear,
}

public enum WrapMode
{
    Clamp,
    Repeat,
}

/// <summary>
/// A picture the renderer can sample: either CPU pixels uploaded when first drawn (and again
/// after they change), or a render target's colour buffer.
/// </summary>
public class Texture : IDisposable
{
    private static int _nextId;

    public Texture(Image image)
    {
        ArgumentNullException.ThrowIfNull(image);
        Image = image;
        Width = image.Width;
        Height = image.Height;
    }

    public Texture(int width, int height, ImageFormat format = ImageFormat.Rgba32)
        : this(new Image(width, height, format))
    {
    }

    protected Texture(int width, int height, bool gpuOnly)
    {
        _ = gpuOnly;
        Width = width;
        Height = height;
    }

    /// <summary>Unique per texture; renderers key their GPU copies by it.</summary>
    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public string Name { get; set; } = string.Empty;
    public int Width { get; }
    public int Height { get; }

    /// <summary>The CPU pixels; null for a render target.</summary>
    public Image? Image { get; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    public bool IsDisposed { get; private set; }

    /// <summary>Set by a renderer that holds GPU memory for this texture, so it is freed on dispose.</summary>
    internal IGpuResourceOwner? GpuOwner { get; set; }

    public static Texture FromEncoded(ReadOnlySpan<byte> bytes) =>
        Media.ImageCodec.Decode(bytes) is { } image ? new Texture(image) : throw new InvalidDataException("not a picture");

    public Color GetPixel(int x, int y) => (Image ?? throw new InvalidOperationException("a render target has no CPU pixels")).GetPixel(x, y);

    public void SetPixel(int x, int y, Color32 c) => (Image ?? throw new InvalidOperationException("a render target has no CPU pixels")).SetPixel(x, y, c);

    /// <summary>Marks the pixels changed; the next draw uploads them.</summary>
    public void Apply() => Image?.Touch();

    public byte[] EncodeToPng() => Media.ImageCodec.EncodeToPng(Image ?? Graphics.ReadTexture(this));

    public byte[] EncodeToJpg(int quality = 75) => Media.ImageCodec.EncodeToJpg(Image ?? Graphics.ReadTexture(this), quality);

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (IsDisposed)
        {
            return;
        }

        IsDisposed = true;
        GpuOwner?.Release(this);
        GpuOwner = null;
    }
}

/// <summary>A renderer that keeps GPU copies of textures; the copies are freed on the main thread.</summary>
internal interface IGpuResourceOwner
{
    void Release(Texture texture);
}
