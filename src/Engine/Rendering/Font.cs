using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// A TrueType font. Advances come from the font file itself at a fixed reference size and are
/// scaled, so text measures the same with and without a window and at every size; the
/// renderer rasterises glyphs per pixel size but places them by these advances.
/// </summary>
public sealed class Font
{
    /// <summary>The pixel size the advances are read at.</summary>
    public const int MetricsSize = 64;

    private static readonly Lazy<Font> DefaultFont = new(() => LoadAsset("DejaVuSans.ttf"));
    private static readonly Lazy<Font> DefaultBoldFont = new(() => LoadAsset("DejaVuSans-Bold.ttf"));
    private static int _nextId;

    private readonly Lazy<Dictionary<int, float>> _advances;

    public Font(string name, byte[] ttf)
    {
        ArgumentNullException.ThrowIfNull(ttf);
        Name = name ?? string.Empty;
        Data = ttf;
        _advances = new Lazy<Dictionary<int, float>>(() => FontMetrics.ReadAdvances(Data, MetricsSize, GlyphSet.Codepoints));
    }

    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public string Name { get; }

    /// <summary>The font file's bytes.</summary>
    public byte[] Data { get; }

    /// <summary>Distance between the tops of two lines, in multiples of the size.</summary>
    public float LineHeight { get; set; } = 1.2f;

    public static Font Default => DefaultFont.Value;

    public static Font DefaultBold => DefaultBoldFont.Value;

    public static Font Load(string path) => new(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    /// <summary>The advance of one character at a pixel size; characters outside the set use the fallback's.</summary>
    public float Advance(int codepoint, float size)
    {
        var table = _advances.Value;
        if (!table.TryGetValue(codepoint, out var a) && !table.TryGetValue(GlyphSet.Fallback, out a))
        {
            a = MetricsSize * 0.6f;
        }

        return a * size / MetricsSize;
    }

    /// <summary>Width of the widest line and height of all lines, with extra spacing between characters.</summary>
    public Vector2 Measure(string? text, float size, float spacing = 0f)
    {
        if (string.IsNullOrEmpty(text))
        {
            return new Vector2(0f, 0f);
        }

        var lines = 1;
        var width = 0f;
        var line = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                width = MathF.Max(width, LineWidth(line, count, spacing));
                line = 0f;
                count = 0;
                lines++;
                continue;
            }

            line += Advance(rune.Value, size);
            count++;
        }

        width = MathF.Max(width, LineWidth(line, count, spacing));
        return new Vector2(width, size + ((lines - 1) * size * LineHeight));
    }

    public override string ToString() => Name;

    private static float LineWidth(float advances, int count, float spacing) => count == 0 ? 0f : advances + ((count - 1) * spacing);

    private static Font LoadAsset(string file) =>
        Load(Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts", file));
}
