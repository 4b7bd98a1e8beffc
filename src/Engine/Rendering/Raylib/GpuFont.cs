using Raylib_cs;

namespace Engine.Rendering.Raylib;

/// <summary>
/// A font's glyph atlas on the GPU. The atlas is cut to the rows its glyphs fill (the packer sizes
/// it generously); a distance field keeps one channel and is made on a worker thread (it takes a
/// while for the whole glyph set), uploaded on the drawing thread once it is there.
/// </summary>
internal sealed unsafe class GpuFont : IDisposable
{
    // room around each rasterised glyph, so bilinear sampling never reads a neighbour
    private const int GlyphPadding = 4;

    private readonly Dictionary<int, int> _index = [];
    private readonly int _size;
    private Task<AtlasData>? _making;
    private bool _disposed;

    private GpuFont(bool distanceField, int size)
    {
        IsDistanceField = distanceField;
        _size = size;
    }

    public Raylib_cs.Font Font { get; private set; }

    public bool IsDistanceField { get; }

    public static GpuFont Rasterise(Font font, int size)
    {
        var gpu = new GpuFont(false, size);
        gpu.Upload(Make(font.Data, size, FontType.Default, GlyphPadding));
        return gpu;
    }

    public static GpuFont StartDistanceField(Font font)
    {
        var data = font.Data;
        return new GpuFont(true, RaylibRenderer.DistanceFieldSize)
        {
            _making = Task.Run(() => Make(data, RaylibRenderer.DistanceFieldSize, FontType.Sdf, 0)),
        };
    }

    /// <summary>True when the atlas can be drawn from; uploads a finished field first.</summary>
    public bool TryFinish()
    {
        if (Font.Texture.Id != 0)
        {
            return true;
        }

        if (_making is not { IsCompleted: true } making)
        {
            return false;
        }

        _making = null;
        if (!making.IsCompletedSuccessfully || making.Result.Glyphs == null)
        {
            EngineLog.Warning("a font's distance field could not be made; large text stays rasterised");
            return false;
        }

        Upload(making.Result);
        return true;
    }

    public int IndexOf(int codepoint) =>
        _index.TryGetValue(codepoint, out var i) ? i : _index.GetValueOrDefault(GlyphSet.Fallback, 0);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_making is { } making)
        {
            // a field still being made is freed when it is done
            making.ContinueWith(static t => Free(t.Result), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
            _making = null;
        }

        if (Font.Texture.Id != 0 || Font.Glyphs != null)
        {
            Raylib_cs.Raylib.UnloadFont(Font);
            Font = default;
        }
    }

    /// <summary>Glyphs and their atlas, all on the CPU: safe off the drawing thread.</summary>
    private static AtlasData Make(byte[] ttf, int size, FontType type, int padding)
    {
        var codepoints = GlyphSet.Codepoints;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib_cs.Raylib.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, type);
            if (glyphs == null)
            {
                return default;
            }

            Rectangle* recs = null;
            var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, padding, type == FontType.Sdf ? 1 : 0);
            var used = 0f;
            for (var i = 0; i < codepoints.Length; i++)
            {
                used = MathF.Max(used, recs[i].Y + recs[i].Height + padding);

                // the atlas holds the glyphs now; their own bitmaps are not needed again
                Raylib_cs.Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }

            var height = Math.Clamp((int)MathF.Ceiling(used), 1, atlas.Height);
            if (height < atlas.Height)
            {
                Raylib_cs.Raylib.ImageCrop(&atlas, new Rectangle(0, 0, atlas.Width, height));
            }

            if (type == FontType.Sdf)
            {
                KeepAlphaOnly(&atlas);
            }

            return new AtlasData(glyphs, recs, codepoints.Length, atlas);
        }
    }

    // the field lies in the alpha of a grey-and-alpha image whose grey is all white: one channel holds it
    private static void KeepAlphaOnly(Raylib_cs.Image* atlas)
    {
        if (atlas->Format != PixelFormat.UncompressedGrayAlpha)
        {
            return;
        }

        var pixels = atlas->Width * atlas->Height;
        var source = (byte*)atlas->Data;
        var single = (byte*)Raylib_cs.Raylib.MemAlloc((uint)pixels);
        for (var i = 0; i < pixels; i++)
        {
            single[i] = source[(2 * i) + 1];
        }

        Raylib_cs.Raylib.MemFree(source);
        atlas->Data = single;
        atlas->Format = PixelFormat.UncompressedGrayscale;
    }

    private void Upload(AtlasData atlas)
    {
        if (atlas.Glyphs == null)
        {
            return;
        }

        var texture = Raylib_cs.Raylib.LoadTextureFromImage(atlas.Atlas);
        Raylib_cs.Raylib.UnloadImage(atlas.Atlas);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Font = new Raylib_cs.Font
        {
            BaseSize = _size,
            GlyphCount = atlas.Count,
            GlyphPadding = IsDistanceField ? 0 : GlyphPadding,
            Texture = texture,
            Recs = atlas.Recs,
            Glyphs = atlas.Glyphs,
        };
        for (var i = 0; i < atlas.Count; i++)
        {
            _index[atlas.Glyphs[i].Value] = i;
        }
    }

    private static void Free(AtlasData atlas)
    {
        if (atlas.Glyphs == null)
        {
            return;
        }

        Raylib_cs.Raylib.UnloadFontData(atlas.Glyphs, atlas.Count);
        Raylib_cs.Raylib.MemFree(atlas.Recs);
        Raylib_cs.Raylib.UnloadImage(atlas.Atlas);
    }

    private readonly struct AtlasData(GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Raylib_cs.Image Atlas { get; } = atlas;
    }
}
