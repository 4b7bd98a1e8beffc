using Raylib_cs;

namespace Engine.Rendering.Raylib;

/// <summary>
/// A font's glyph atlas on the GPU. A distance field is made on a worker thread (it takes a while
/// for the whole glyph set) and uploaded on the drawing thread once it is there.
/// </summary>
internal sealed unsafe class GpuFont : IDisposable
{
    private readonly Dictionary<int, int> _index = [];
    private Task<FieldData>? _making;
    private bool _disposed;

    private GpuFont(bool distanceField) => IsDistanceField = distanceField;

    public Raylib_cs.Font Font { get; private set; }

    public bool IsDistanceField { get; }

    public static GpuFont Rasterise(Font font, int size)
    {
        var codepoints = GlyphSet.Codepoints;
        var gpu = new GpuFont(false) { Font = Raylib_cs.Raylib.LoadFontFromMemory(".ttf", font.Data, size, codepoints, codepoints.Length) };
        Raylib_cs.Raylib.SetTextureFilter(gpu.Font.Texture, TextureFilter.Bilinear);
        gpu.Index();
        return gpu;
    }

    public static GpuFont StartDistanceField(Font font)
    {
        var data = font.Data;
        return new GpuFont(true) { _making = Task.Run(() => MakeField(data)) };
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

        var field = making.Result;
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(field.Atlas);
        Raylib_cs.Raylib.UnloadImage(field.Atlas);
        Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Font = new Raylib_cs.Font
        {
            BaseSize = RaylibRenderer.DistanceFieldSize,
            GlyphCount = field.Count,
            GlyphPadding = 0,
            Texture = texture,
            Recs = field.Recs,
            Glyphs = field.Glyphs,
        };
        Index();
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

    private static FieldData MakeField(byte[] ttf)
    {
        var codepoints = GlyphSet.Codepoints;
        fixed (byte* data = ttf)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib_cs.Raylib.LoadFontData(data, ttf.Length, RaylibRenderer.DistanceFieldSize, cps, codepoints.Length, FontType.Sdf);
            if (glyphs == null)
            {
                return default;
            }

            Rectangle* recs = null;
            var atlas = Raylib_cs.Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, RaylibRenderer.DistanceFieldSize, 0, 1);
            return new FieldData(glyphs, recs, codepoints.Length, atlas);
        }
    }

    private static void Free(FieldData field)
    {
        if (field.Glyphs == null)
        {
            return;
        }

        Raylib_cs.Raylib.UnloadFontData(field.Glyphs, field.Count);
        Raylib_cs.Raylib.MemFree(field.Recs);
        Raylib_cs.Raylib.UnloadImage(field.Atlas);
    }

    private void Index()
    {
        var font = Font;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            _index[font.Glyphs[i].Value] = i;
        }
    }

    private readonly struct FieldData(GlyphInfo* glyphs, Rectangle* recs, int count, Raylib_cs.Image atlas)
    {
        public GlyphInfo* Glyphs { get; } = glyphs;
        public Rectangle* Recs { get; } = recs;
        public int Count { get; } = count;
        public Raylib_cs.Image Atlas { get; } = atlas;
    }
}
