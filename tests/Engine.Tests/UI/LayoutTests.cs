/*
 * Checks the geometry of the UI: virtual screen size, anchors, alpha through nested panels, draw
 * order and clipping. Each test builds a UiFixture, some with a given window size, and steps the
 * host so that layout and drawing happen before the checks. Virtual coordinates have their origin
 * at the screen centre with y up, so the edges lie at plus and minus half the active size. Draw
 * order and clipping are read from the commands the fixture's renderer recorded for the last
 * frame.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The virtual height stays at 720 and the width follows the window's shape: 2340 by 1080 gives
    /// 2340 * 720 / 1080 = 1560.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1280f, 720f)]
    [InlineData(1920, 1080, 1280f, 720f)]
    [InlineData(960, 720, 960f, 720f)]
    [InlineData(2340, 1080, 1560f, 720f)]
    public void The_root_fits_the_virtual_screen_to_the_window_height(int w, int h, float vw, float vh)
    {
        using var ui = new UiFixture(w, h);
        ui.Host.Step();
        Assert.Equal(vh, ui.Root.ActiveHeight, 3);
        Assert.Equal(vw, ui.Root.ActiveWidth, 1);
        // An orthographic size is half the visible height, hence 360 for 720.
        Assert.Equal(vh / 2f, ui.Root.Camera!.OrthographicSize, 3);
    }

    /// <summary>
    /// At 960 by 720 the right edge is at 480. A 1920 by 1080 window still gives 640, because
    /// anchors work in virtual units and not in pixels.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, UIPivot.TopLeft, -640f, 360f)]
    [InlineData(1280, 720, UIPivot.BottomRight, 640f, -360f)]
    [InlineData(1280, 720, UIPivot.Top, 0f, 360f)]
    [InlineData(960, 720, UIPivot.TopRight, 480f, 360f)]
    [InlineData(960, 720, UIPivot.Left, -480f, 0f)]
    [InlineData(1920, 1080, UIPivot.Right, 640f, 0f)]
    public void Anchors_sit_on_their_side_of_the_screen(int w, int h, UIPivot side, float x, float y)
    {
        using var ui = new UiFixture(w, h);
        var a = UIFactory.AddChild(ui.Root.SceneObject, "Anchor").AddComponent<UIAnchor>();
        a.Side = side;
        ui.Host.Step();
        Assert.Equal(new Vector2(x, y), new Vector2(a.Transform.Position.X, a.Transform.Position.Y));
    }

    [Fact]
    public void Anchors_follow_a_resized_window_and_keep_out_of_the_unsafe_area()
    {
        using var ui = new UiFixture();
        var a = UIFactory.AddChild(ui.Root.SceneObject, "Anchor").AddComponent<UIAnchor>();
        a.Side = UIPivot.TopLeft;
        a.PixelOffset = new Vector2(10f, -10f);
        ui.Host.Step();
        // The left edge at -640 plus the offset of 10. After the resize the edge is at -480, which
        // gives -470.
        Assert.Equal(-630f, a.Transform.Position.X, 3);

        ui.Host.SetScreenSize(960, 720);
        ui.Host.Step();
        Assert.Equal(-470f, a.Transform.Position.X, 3);

        // a notch of 60 screen pixels on the left at 960 x 720 is 60 virtual pixels
        UIRoot.SafeAreaOverride = new Rect(60f, 0f, 900f, 720f);
        ui.Host.Step();
        // The unsafe strip and the offset add up: -480 + 60 + 10 = -410.
        Assert.Equal(-410f, a.Transform.Position.X, 3);
    }

    [Fact]
    public void Widget_alpha_is_multiplied_through_nested_panels()
    {
        using var ui = new UiFixture();
        ui.Panel.Alpha = 0.5f;
        var inner = UIFactory.AddPanel(ui.Parent, "Inner", 1);
        inner.Alpha = 0.5f;
        var s = UIFactory.AddRect(inner.SceneObject, "Rect", 10, 10, Color.White with { A = 0.8f }, 0);
        var outer = UIFactory.AddRect(ui.Parent, "Outer", 10, 10, Color.White, 0);
        ui.Host.Step();
        // 0.5 * 0.5 * 0.8 = 0.2 for the nested rectangle, while the outer one passes through a
        // single panel and gets 0.5.
        Assert.Equal(0.2f, s.FinalAlpha, 4);
        Assert.Equal(0.5f, outer.FinalAlpha, 4);
        Assert.Equal(0.2f, s.CalculateFinalAlpha(), 4);
        // A widget belongs to the nearest panel above it, not to the outermost one.
        Assert.Same(inner, s.Panel);
    }

    [Fact]
    public void Panels_draw_their_widgets_in_depth_order_and_panels_in_theirs()
    {
        using var ui = new UiFixture();
        var top = UIFactory.AddPanel(ui.Root.SceneObject, "Top", 5);
        UIFactory.AddRect(top.SceneObject, "T", 10, 10, Color.Red, 0);
        // B is created before A but has the greater depth, so the expected order cannot come from
        // creation order. Red comes last although its widget depth is 0, because its panel has
        // depth 5.
        UIFactory.AddRect(ui.Parent, "B", 10, 10, Color.Green, 3);
        UIFactory.AddRect(ui.Parent, "A", 10, 10, Color.Blue, 1);
        ui.Host.Step();
        var colors = ui.Renderer.LastFrame.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Quad).Select(c => c.Color).ToList();
        Assert.Equal([Color.Blue, Color.Green, Color.Red], colors);
    }

    [Fact]
    public void A_clipping_panel_pushes_its_region_and_skips_widgets_outside_it()
    {
        using var ui = new UiFixture();
        var clip = UIFactory.AddPanel(ui.Parent, "Clip", 1, new Rect(-50f, -50f, 100f, 100f));
        // The region is given in the panel's own space, so moving the panel by 100 shifts its left
        // edge from -50 to 50 in the pushed rectangle.
        clip.Transform.LocalPosition = new Vector3(100f, 0f, 0f);
        var inside = UIFactory.AddRect(clip.SceneObject, "In", 20, 20, Color.Red, 0);
        var outside = UIFactory.AddRect(clip.SceneObject, "Out", 20, 20, Color.Green, 0);
        outside.Transform.LocalPosition = new Vector3(0f, 200f, 0f);
        ui.Host.Step();
        var cmds = ui.Renderer.LastFrame.Commands.ToArray();
        var push = Assert.Single(cmds, c => c.Kind == DrawCommandKind.ClipPush);
        Assert.Equal(new Rect(50f, -50f, 100f, 100f), push.Rect);
        Assert.Single(cmds, c => c.Kind == DrawCommandKind.Quad);
        Assert.True(clip.IsVisible(inside));
        Assert.False(clip.IsVisible(outside));

        // the clip offset moves the region, as a scroll view does
        clip.ClipOffset = new Vector2(0f, 200f);
        // The region now covers y 150 to 250, which leaves out the widget at 0 and takes in the
        // one at 200. The change shows without another step.
        Assert.False(clip.IsVisible(inside));
        Assert.True(clip.IsVisible(outside));
    }
}
