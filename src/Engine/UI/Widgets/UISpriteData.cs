/*
 * Holds the pixel rectangle and border widths that UISprite reads to compute texture coordinates
 * and slice positions.
 */
namespace Engine;

/// <summary>A named rectangle of an atlas in pixels (x, y from the bottom left) with its nine-slice borders.</summary>
public sealed class UISpriteData
{
    public UISpriteData(string name, int x, int y, int width, int height)
    {
        Name = name;
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    public string Name { get; }

    public int X { get; set; }

    public int Y { get; set; }

    public int Width { get; set; }

    public int Height { get; set; }

    public int BorderLeft { get; set; }

    public int BorderRight { get; set; }

    public int BorderTop { get; set; }

    public int BorderBottom { get; set; }

    /// <summary>
    /// The bitwise OR is zero only when all four widths are zero, so a single border is enough for
    /// slicing.
    /// </summary>
    public bool HasBorder => (BorderLeft | BorderRight | BorderTop | BorderBottom) != 0;

    /// <summary>
    /// Arguments run left, bottom, right, top, all of them int, so a swapped order compiles
    /// unnoticed. Returns this object so that the call can be chained.
    /// </summary>
    public UISpriteData SetBorder(int left, int bottom, int right, int top)
    {
        BorderLeft = left;
        BorderBottom = bottom;
        BorderRight = right;
        BorderTop = top;
        return this;
    }
}
