/*
 * Checks text measurement, which works from font advances alone and needs neither a host nor a
 * window. Expected sizes are built from Advance and LineHeight rather than fixed numbers.
 */
using Engine;

namespace Engine.Tests.Rendering;

public sealed class FontTests
{
    [Fact]
    public void Text_measures_without_a_window_from_the_font_advances()
    {
        var font = Font.Default;
        var a = font.Advance('A', 20f);
        var b = font.Advance('Б', 20f);
        Assert.InRange(a, 8f, 20f);
        Assert.InRange(b, 8f, 20f);
        Assert.Equal(a + b, font.Measure("AБ", 20f).X, 3);
        // Spacing goes between characters and not after the last, so two characters add 3 once.
        Assert.Equal(a + b + 3f, font.Measure("AБ", 20f, spacing: 3f).X, 3);
        Assert.Equal(20f, font.Measure("AБ", 20f).Y);
    }

    [Fact]
    public void Sizes_scale_lines_stack_and_the_widest_line_counts()
    {
        var font = Font.Default;
        Assert.Equal(font.Measure("Гараж", 10f).X * 3f, font.Measure("Гараж", 30f).X, 2);
        var two = font.Measure("ab\nabcd", 18f);
        Assert.Equal(font.Measure("abcd", 18f).X, two.X, 3);
        // The first line counts as the font size alone, and each further line adds size times
        // LineHeight.
        Assert.Equal(18f + (18f * font.LineHeight), two.Y, 3);
        Assert.Equal(0f, font.Measure(string.Empty, 18f).X);
    }

    [Fact]
    public void Bold_is_wider_and_characters_outside_the_set_use_the_fallback()
    {
        Assert.True(Font.DefaultBold.Measure("Money", 18f).X > Font.Default.Measure("Money", 18f).X);
        // The code point lies outside the glyph set, so it takes the advance of the question mark.
        Assert.Equal(Font.Default.Advance('?', 18f), Font.Default.Advance(0x4E2D, 18f));
        Assert.True(GlyphSet.Contains('₽') && GlyphSet.Contains('€') && GlyphSet.Contains('ё') && GlyphSet.Contains('№'));
    }
}
