/*
 * Checks how label text is parsed for colour codes, split into runs and fitted to a size. Most
 * tests inspect Runs or the printed size directly, and one reads the text commands of a recorded
 * frame. Tests that change the overflow mode call Build before reading sizes.
 */
using Engine;

namespace Engine.Tests.UI;

public class LabelTests
{
    [Fact]
    public void Colour_codes_colour_the_text_after_them_and_end_with_the_dash_code()
    {
        // Colours nest: the first [-] returns from green to red and the second from red to white.
        // [zz] is not a colour code, so it stays in the text.
        var segs = UILabelMarkup.Parse("a[ff0000]b[00ff00]c[-]d[-]e[zz]", Color.White, true);
        Assert.Equal(["a", "b", "c", "d", "e[zz]"], segs.Select(s => s.Text));
        Assert.Equal([Color.White, Color.Red, Color.Green, Color.Red, Color.White], segs.Select(s => s.Color));
        Assert.Equal("abcde[zz]", UILabelMarkup.Strip("a[ff0000]b[00ff00]c[-]d[-]e[zz]"));
    }

    [Fact]
    public void With_markup_off_player_text_shows_as_typed()
    {
        using var ui = new UiFixture();
        var l = UIFactory.AddLabel(ui.Parent, "[ff0000]hi[-]", 18, Color.White, 0);
        Assert.Equal("hi", string.Concat(l.Runs.Select(r => r.Text)));
        // Switching this off must rebuild the runs by the next read, with no explicit Build call.
        l.SupportEncoding = false;
        Assert.Equal("[ff0000]hi[-]", string.Concat(l.Runs.Select(r => r.Text)));
    }

    [Fact]
    public void Labels_draw_one_text_run_per_colour_tinted_by_the_widget()
    {
        using var ui = new UiFixture();
        var l = UIFactory.AddLabel(ui.Parent, "Win [7BD64A]+100[-] RUR", 18, Color.White with { A = 0.5f }, 0);
        ui.Host.Step();
        var texts = ui.Renderer.LastFrame.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).ToList();
        Assert.Equal(["Win ", "+100", " RUR"], texts.Select(t => t.Text));
        // The label's alpha of 0.5 carries into the coloured run, while its white tint leaves the
        // green channel unchanged.
        Assert.Equal(0.5f, texts[1].Color.A, 3);
        Assert.Equal(Color.Hex("7BD64A").G, texts[1].Color.G, 3);
        Assert.True(l.PrintedSize.X > 50f);
    }

    [Fact]
    public void Resizing_labels_take_the_size_of_their_text()
    {
        using var ui = new UiFixture();
        var l = UIFactory.AddLabel(ui.Parent, "Garage", 20, Color.White, 0);
        var one = l.Width;
        l.Text = "Garage\nGarage";
        l.Build();
        // Two equal lines are as wide as one, and the height is two lines of 1.2 times the font
        // size, rounded up.
        Assert.Equal(one, l.Width);
        Assert.Equal((int)MathF.Ceiling((20f * 1.2f) + (20f * 1.2f)), l.Height);

        l.Overflow = UILabelOverflow.ResizeHeight;
        // Half the width of one "Garage" is too narrow for even a single word, yet three lines are
        // expected: words wrap whole and are not split.
        l.Width = one / 2;
        l.Text = "Garage Garage Garage";
        l.Build();
        Assert.Equal(3, l.Runs.Select(r => r.Y).Distinct().Count());
    }

    [Fact]
    public void Shrinking_labels_get_smaller_until_the_text_fits_and_clamping_ones_cut_lines()
    {
        using var ui = new UiFixture();
        var l = UIFactory.AddLabel(ui.Parent, "Championship of the night city", 30, Color.White, 0);
        l.Overflow = UILabelOverflow.ShrinkContent;
        l.SetDimensions(200, 40);
        l.Build();
        Assert.True(l.PrintedFontSize < 30f);
        // The extra half unit leaves room for rounding in the measured size.
        Assert.True(l.PrintedSize.X <= 200.5f && l.PrintedSize.Y <= 40.5f);

        l.Overflow = UILabelOverflow.ClampContent;
        l.FontSize = 20;
        // A line at size 20 takes about 24 units, so a height of 30 holds one. The text is cut
        // there and the font size stays at 20.
        l.SetDimensions(120, 30);
        l.Build();
        Assert.Equal(20f, l.PrintedFontSize);
        Assert.Single(l.Runs.Select(r => r.Y).Distinct());
    }
}
