namespace Engine;

/// <summary>One glyph atlas of a font: rasterised at a pixel size, or the font's distance field (size 0).</summary>
public readonly record struct FontAtlasKey(int FontId, int PixelSize)
{
    public bool IsDistanceField => PixelSize == 0;

    public static FontAtlasKey DistanceField(int fontId) => new(fontId, 0);
}
