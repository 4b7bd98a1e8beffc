/*
 * Builds a table from codepoint to advance in pixels at the given size, and returns it empty when
 * the font or the native library cannot be loaded.
 */
using Raylib_cs;

namespace Engine;

/// <summary>
/// Reads glyph advances with Raylib's font loader, which rasterises on the CPU and needs no
/// window or GL context.
/// </summary>
internal static class FontMetrics
{
    public static unsafe Dictionary<int, float> ReadAdvances(byte[] ttf, int size, int[] codepoints)
    {
        var result = new Dictionary<int, float>(codepoints.Length);
        try
        {
            // Pinned so the collector cannot move the arrays while native code reads them.
            fixed (byte* data = ttf)
            fixed (int* cps = codepoints)
            {
                var glyphs = Raylib.LoadFontData(data, ttf.Length, size, cps, codepoints.Length, FontType.Default);
                if (glyphs == null)
                {
                    EngineLog.Warning("font metrics: the font file could not be read");
                    return result;
                }

                for (var i = 0; i < codepoints.Length; i++)
                {
                    var g = glyphs[i];
                    // A zero advance falls back to the bitmap's extent: width 10 and offset 2 give
                    // 12.
                    result[g.Value] = g.AdvanceX != 0 ? g.AdvanceX : g.Image.Width + g.OffsetX;
                }

                // The glyphs are native memory, freed once their advances are copied.
                Raylib.UnloadFontData(glyphs, codepoints.Length);
            }
        }
        catch (DllNotFoundException e)
        {
            // With an empty table, Font.Advance uses 0.6 of the size.
            EngineLog.Warning("font metrics: the native library is missing, text widths are estimated: " + e.Message);
        }

        return result;
    }
}
