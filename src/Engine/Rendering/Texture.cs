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

    private Image? _image;

    // a picture still in its file's bytes, decoded when first drawn or read
    private byte[]? _encoded;
    private readonly Lock _decoding = new();

    private Texture(int width, int height, byte[] encoded)
    {
        Width = width;
        Height = height;
        _encoded = encoded;
    }

    /// <summary>
    /// The CPU pixels, decoded on first use for a texture made by <see cref="FromEncodedLater"/>; null for a
    /// render target, and for a texture made no longer readable once the GPU has them.
    /// </summary>
    public Image? Image
    {
        get
        {
            if (_encoded is not null)
            {
                Decode();
            }

            return _image;
        }
        private set => _image = value;
    }

    /// <summary>False while the pixels are still in the file's bytes.</summary>
    public bool IsDecoded => _encoded is null;

    /// <summary>Set by <see cref="Apply(bool, bool)"/>: the renderer lets the CPU pixels go once it has uploaded them.</summary>
    internal bool ReleasePixelsOnUpload { get; private set; }

    public FilterMode Filter { get; set; } = FilterMode.Bilinear;
    public WrapMode Wrap { get; set; } = WrapMode.Clamp;

    public bool IsDisposed { get; private set; }

    /// <summary>Set by a renderer that holds GPU memory for this texture, so it is freed on dispose.</summary>
    internal IGpuResourceOwner? GpuOwner { get; set; }

    /// <summary>
    /// A texture of a PNG or JPEG that keeps the file's bytes (not a copy) and decodes them when it is first
    /// drawn or read: a picture waiting to be shown weighs its file, not its pixels. Null when the bytes
    /// have no picture header; a body that will not decode later gives a blank picture of the size.
    /// </summary>
    public static Texture? FromEncodedLater(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        return Media.ImageCodec.ReadSize(bytes) is { } size ? new Texture(size.Width, size.Height, bytes) : null;
    }

    public static Texture FromEncoded(ReadOnlySpan<byte> bytes) =>
        Media.ImageCodec.Decode(bytes) is { } image ? new Texture(image) : throw new InvalidDataException("not a picture");

    public Color GetPixel(int x, int y) => (Image ?? throw new InvalidOperationException("no CPU pixels: a render target, or a picture made no longer readable")).GetPixel(x, y);

    public void SetPixel(int x, int y, Color32 c) => (Image ?? throw new InvalidOperationException("no CPU pixels: a render target, or a picture made no longer readable")).SetPixel(x, y, c);

    /// <summary>Marks the pixels changed; the next draw uploads them.</summary>
    public void Apply()
    {
        // pixels not decoded yet have not changed either
        if (IsDecoded)
        {
            _image?.Touch();
        }
    }

    /// <summary>
    /// As <see cref="Apply()"/>; with <paramref name="makeNoLongerReadable"/> a picture that is only shown
    /// keeps one copy, the renderer's: the CPU pixels go after the next upload (a renderer that keeps no
    /// GPU copies keeps them). Mipmaps are not made, so <paramref name="updateMipmaps"/> changes nothing.
    /// </summary>
    public void Apply(bool updateMipmaps, bool makeNoLongerReadable)
    {
        _ = updateMipmaps;
        Apply();
        ReleasePixelsOnUpload |= makeNoLongerReadable;
    }

    private void Decode()
    {
        lock (_decoding)
        {
            if (_encoded is not { } bytes)
            {
                return;
            }

            var image = Media.ImageCodec.Decode(bytes);
            if (image is null || image.Width != Width || image.Height != Height)
            {
                EngineLog.Warning($"picture {Name} did not decode; it stays blank");
                image = new Image(Width, Height);
            }

            _image = image;
            _encoded = null;
        }
    }

    /// <summary>Called by a renderer holding the pixels on the GPU.</summary>
    internal void ReleasePixels()
    {
        if (ReleasePixelsOnUpload)
        {
            Image = null;
        }
    }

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
