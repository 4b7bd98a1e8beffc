/*
 * Fills the lower part of the gallery's showcase window and the hint row at the bottom of the
 * screen. BuildLabels starts with the strip from BuildTrack and adds text samples, and BuildMotion
 * continues below them with bars, tiles, a spinner and a pulsing badge. Their positions are fixed
 * offsets from the window's centre, running from y 94 down to y -186, so moving or resizing one
 * sample means checking its neighbours. BuildBottomBar stands apart and leaves the placing of its
 * hints to a table.
 */
using System.Numerics;

namespace Engine;

public static partial class UiGallery
{
    private static void BuildTrack(SceneObject w)
    {
        // a texture widget: a strip of night road drawn at start, shown through its uv rect
        var img = new Image(256, 32);
        for (var y = 0; y < 32; y++)
        {
            for (var x = 0; x < 256; x++)
            {
                // Rows 0, 1, 30 and 31 become the border lines.
                var edge = y is < 2 or > 29;
                // Dashes of the centre line: rows 15 and 16, with 18 painted pixels and 14 bare
                // ones in every 32, which gives 8 dashes over the 256 pixels and lets the pattern
                // meet itself when the texture repeats.
                var lane = y is >= 15 and <= 16 && x % 32 < 18;
                // The road surface varies by row only, between about 0.06 and 0.12.
                var shade = 0.09f + (0.03f * MathF.Sin(y * 0.2f));
                var c = edge ? UISkin.Line : lane ? UISkin.Warning with { A = 1f } : new Color(shade, shade + 0.01f, shade + 0.03f);
                img.SetPixel(x, y, c.ToColor32());
            }
        }

        var tex = UIFactory.AddChild(w, "Track").AddComponent<UITexture>();
        tex.MainTexture = new Texture(img) { Name = "Gallery Track", Wrap = WrapMode.Repeat };
        // A width of 1.25 reads past the right edge of the image, 320 pixels out of 256, so the
        // repeat wrap set above is what continues the road.
        tex.UvRect = new Rect(0f, 0f, 1.25f, 1f);
        tex.SetDimensions(330, 28);
        tex.Depth = 30;
        tex.Transform.LocalPosition = new Vector3(0f, 94f, 0f);
        var flag = UIFactory.AddIcon(tex.SceneObject, UISkin.IconTrophy, 22, UISkin.Warning, 31);
        flag.Transform.LocalPosition = new Vector3(150f, 0f, 0f);
    }

    private static void BuildLabels(SceneObject w)
    {
        BuildTrack(w);
        var rich = UIFactory.AddLabel(w, "Best time [FF7A1A]10.42 s[-] on [01BDFE]402 m[-]\nДрэг-рейсинг: [7BD64A]+1 250 RUR[-]", UISkin.BodySize, UISkin.Text, 30);
        rich.Pivot = UIPivot.TopLeft;
        // -165 is half of the 330 content width, which leaves 20 on each side of the 370 wide
        // window.
        rich.Transform.LocalPosition = new Vector3(-165f, 62f, 0f);
        rich.SpacingY = 4f;
        var shrink = UIFactory.AddLabel(w, "A long title that shrinks to fit its box", UISkin.HeadSize, UISkin.TextDim, 30, UISkin.BoldFont);
        shrink.Overflow = UILabelOverflow.ShrinkContent;
        shrink.SetDimensions(330, 26);
        shrink.Pivot = UIPivot.Left;
        shrink.Alignment = UILabelAlignment.Left;
        shrink.Transform.LocalPosition = new Vector3(-165f, -8f, 0f);
        // The number ends at x 60 and its unit starts at x 66; with the pivots facing each other,
        // a longer number grows to the left, away from the unit.
        var speed = UIFactory.AddLabel(w, "248", 56, UISkin.Text, 30, UISkin.BoldFont);
        speed.Pivot = UIPivot.Right;
        speed.Effect = UILabelEffect.Shadow;
        speed.Transform.LocalPosition = new Vector3(60f, -80f, 0f);
        var unit = UIFactory.AddLabel(w, "km/h", UISkin.SmallSize, UISkin.TextDim, 30);
        unit.Pivot = UIPivot.Left;
        unit.Transform.LocalPosition = new Vector3(66f, -92f, 0f);
        var gear = UIFactory.AddSprite(w, UISkin.Atlas, UISkin.PanelRaisedSprite, 64, 64, 30);
        gear.Transform.LocalPosition = new Vector3(-120f, -80f, 0f);
        var g = UIFactory.AddLabel(gear.SceneObject, "4", 40, UISkin.Accent, 31, UISkin.BoldFont);
        g.Transform.LocalPosition = Vector3.Zero;
    }

    private static void BuildMotion(SceneObject w)
    {
        // a rev bar: a filled sprite whose fill rises and falls
        var track = UIFactory.AddSprite(w, UISkin.Atlas, UISkin.BarBackground, 330, 18, 30);
        track.Pivot = UIPivot.Left;
        track.Transform.LocalPosition = new Vector3(-165f, -140f, 0f);
        // The fill is 4 smaller than its track both ways and starts 2 further right, which leaves
        // a rim of 2 around it.
        var rev = UIFactory.AddSprite(w, UISkin.Atlas, UISkin.White, 326, 14, 31);
        rev.Type = UISpriteType.Filled;
        rev.Pivot = UIPivot.Left;
        rev.FillAmount = 0.72f;
        rev.Color = UISkin.Accent;
        rev.Transform.LocalPosition = new Vector3(-163f, -140f, 0f);
        var tiles = UIFactory.AddSprite(w, UISkin.Atlas, UISkin.IconStar, 160, 32, 30);
        tiles.Type = UISpriteType.Tiled;
        tiles.Color = UISkin.Warning with { A = 0.85f };
        tiles.Pivot = UIPivot.Left;
        tiles.Transform.LocalPosition = new Vector3(-165f, -186f, 0f);
        // Starts on frame 0 of the same prefix that the animation below is given, so both use one
        // set of frames.
        var spinner = UIFactory.AddSprite(w, UISkin.Atlas, UISkin.SpinnerPrefix + "0", 32, 32, 30);
        spinner.Color = UISkin.Accent;
        spinner.Transform.LocalPosition = new Vector3(30f, -186f, 0f);
        var anim = spinner.SceneObject.AddComponent<UISpriteAnimation>();
        anim.NamePrefix = UISkin.SpinnerPrefix;
        anim.FramesPerSecond = 12;
        anim.Snap = false;
        var badge = UIFactory.AddSprite(w, UISkin.Atlas, UISkin.ButtonFilled, 76, 30, 30);
        badge.Color = UISkin.Error;
        badge.Transform.LocalPosition = new Vector3(120f, -186f, 0f);
        var nb = UIFactory.AddLabel(badge.SceneObject, "NEW", UISkin.SmallSize, Color.White, 31, UISkin.BoldFont);
        nb.Transform.LocalPosition = Vector3.Zero;
        var pulse = badge.SceneObject.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.08f, 1.08f, 1f);
        pulse.Duration = 0.8f;
        pulse.Style = UITweenStyle.PingPong;
        pulse.Method = UITweenMethod.EaseInOut;
        var revTween = rev.SceneObject.AddComponent<TweenWidth>();
        revTween.From = 200;
        revTween.To = 326;
        revTween.Duration = 1.6f;
        revTween.Style = UITweenStyle.PingPong;
        revTween.Method = UITweenMethod.EaseInOut;
        revTween.Enabled = false;
    }

    private static void BuildBottomBar(SceneObject bottom)
    {
        var table = UIFactory.AddChild(bottom, "Hints").AddComponent<UITable>();
        table.Columns = 3;
        table.Padding = new Vector2(10f, 0f);
        table.Transform.LocalPosition = new Vector3(-560f, 40f, 0f);
        string[] hints = ["[FF7A1A]Drag[-] the list to scroll", "[FF7A1A]Click[-] a toggle", "[FF7A1A]Type[-] in the field"];
        foreach (var h in hints)
        {
            // Each hint gets a cell of its own, so the table has the cell to place and the label
            // keeps its local zero.
            var cell = UIFactory.AddChild(table.SceneObject, "Hint");
            var l = UIFactory.AddLabel(cell, h, UISkin.SmallSize, UISkin.TextDim, 5);
            l.Pivot = UIPivot.TopLeft;
            l.Transform.LocalPosition = Vector3.Zero;
        }

        // Runs after the loop so that the cells exist when the layout is made.
        table.Reposition();
    }
}
