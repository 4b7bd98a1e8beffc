using Raylib_cs;

namespace Engine.Rendering.Raylib;

/// <summary>Glyph atlases: rasterised ones for body sizes, a distance field per font for large text.</summary>
public sealed partial class RaylibRenderer
{
    /// <summary>The size a font's distance field is made at; it draws cleanly from a third of it to several times it.</summary>
    public const int DistanceFieldSize = 48;

    // the field is one channel; its values step by a quarter per pixel around the outline at 0.5
    private const string DistanceFieldShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float d = texture(texture0, fragTexCoord).r - 0.5;
            float w = max(0.7 * fwidth(d), 1e-4);
            finalColor = vec4(fragColor.rgb, fragColor.a * smoothstep(-w, w, d));
        }
        """;

    private readonly FontAtlasCache<GpuFont> _fonts = new(LoadAtlas, static f => f.Dispose());
    private readonly HashSet<int> _fontsSeen = [];
    private Raylib_cs.Shader? _distanceShader;

    /// <summary>Glyph atlases held now; bounded whatever sizes text is drawn at.</summary>
    public int FontAtlasCount => _fonts.Count;

    private static GpuFont LoadAtlas(Font font, FontAtlasKey key) =>
        key.IsDistanceField ? GpuFont.StartDistanceField(font) : GpuFont.Rasterise(font, key.PixelSize);

    /// <summary>The atlas for text at a pixel size; large text waits on the rasterised largest size until its field is made.</summary>
    private GpuFont FontFor(Font font, float pixelSize)
    {
        if (_fontsSeen.Add(font.Id))
        {
            // the field takes a moment to make: start it the first time the font is drawn at all
            _fonts.Get(font, FontAtlasKey.DistanceField(font.Id));
        }

        var gpu = _fonts.Get(font, pixelSize);
        return gpu.IsDistanceField && !gpu.TryFinish() ? _fonts.Get(font, FontAtlasCache<GpuFont>.LargestExactSize) : gpu;
    }

    private unsafe void BeginDistanceField()
    {
        Finish();
        if (_distanceShader is null)
        {
            var bytes = System.Text.Encoding.UTF8.GetBytes(DistanceFieldShader + "\0");
            fixed (byte* fs = bytes)
            {
                _distanceShader = Raylib_cs.Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
            }
        }

        var shader = _distanceShader.Value;
        Rlgl.SetShader(shader.Id, shader.Locs);
    }

    private static unsafe void EndDistanceField()
    {
        Finish();
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    private void UnloadDistanceShader()
    {
        if (_distanceShader is { } shader && shader.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib_cs.Raylib.UnloadShader(shader);
        }

        _distanceShader = null;
    }
}
