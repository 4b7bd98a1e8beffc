/*
 * Checks colour parsing, blending and byte conversion, together with rectangle edges and
 * intersection. The tests call static methods and plain values, so they need no host.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// The hash is optional, case does not matter and surrounding spaces are ignored. Six digits
    /// mean full alpha; eight give it in the last pair, as 80 gives 128.
    /// </summary>
    [Theory]
    [InlineData("FF7A1A", 255, 122, 26, 255)]
    [InlineData("#101318", 16, 19, 24, 255)]
    [InlineData("01BDFE80", 1, 189, 254, 128)]
    [InlineData(" #e9edf3 ", 233, 237, 243, 255)]
    public void Hex_text_parses_into_its_bytes(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out var c));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), c.ToColor32());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("FFF")]
    [InlineData("GG0000")]
    [InlineData("#1234567")]
    public void Bad_hex_text_is_refused(string? text)
    {
        // The same bad text makes TryParseHex return false and Hex throw. Hex gets an empty string
        // in place of null.
        Assert.False(Color.TryParseHex(text, out _));
        Assert.Throws<FormatException>(() => Color.Hex(text ?? string.Empty));
    }

    [Fact]
    public void Lerp_clamps_its_factor_and_bytes_round_trip()
    {
        var a = Color.Black;
        var b = Color.White;
        Assert.Equal(b, Color.Lerp(a, b, 2f));
        Assert.Equal(a, Color.Lerp(a, b, -1f));
        // Half of 255 is 127.5, which must round up to 128 rather than be cut to 127.
        Assert.Equal(new Color32(128, 128, 128, 255), Color.Lerp(a, b, 0.5f).ToColor32());
        Assert.Equal("FF7A1A", Color.Hex("ff7a1a").ToHex());
    }

    [Fact]
    public void Rect_counts_y_upward_and_intersects()
    {
        var r = new Rect(10f, 20f, 100f, 50f);
        Assert.Equal(70f, r.YMax);
        // The lower edges belong to the rect and the upper ones do not: x=110 is 10 + 100 and
        // already outside.
        Assert.True(r.Contains(new System.Numerics.Vector2(10f, 20f)));
        Assert.False(r.Contains(new System.Numerics.Vector2(110f, 20f)));
        // Overlap runs from x=60 to 110 and from y=20 to 70. Rects that do not meet give width 0,
        // not a negative one.
        Assert.Equal(new Rect(60f, 20f, 50f, 50f), r.Intersect(new Rect(60f, 0f, 500f, 500f)));
        Assert.Equal(0f, r.Intersect(new Rect(500f, 500f, 1f, 1f)).Width);
    }
}
