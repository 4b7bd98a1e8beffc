using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>
/// The photo magazine's pictures: the cover star (a racing driver in suit and helmet, arms folded,
/// in one of four liveries) and the garage backgrounds the car photos are composed on.
/// </summary>
internal static class MagazinePainter
{
    public const int GirlWidth = 420;
    public const int GirlHeight = 640;

    private static readonly (uint Suit, uint Trim, uint Helmet)[] Liveries =
    [
        (0xFF7A1A, 0x1B2029, 0xF4F4F6),
        (0x1F4FB8, 0xE9EDF3, 0x101318),
        (0xC8102E, 0xF2C200, 0xF2C200),
        (0x0F5A32, 0xE9EDF3, 0xC9A13B),
    ];

    /// <summary>The cover star of a number 1 to 4, on a clear background.</summary>
    public static Canvas Girl(int number)
    {
        var (suitHex, trimHex, helmetHex) = Liveries[(Math.Abs(number) + 3) % 4];
        Rgba suit = Rgba.Hex(suitHex), trim = Rgba.Hex(trimHex), helmet = Rgba.Hex(helmetHex);
        var c = new Canvas(GirlWidth, GirlHeight);
        const float cx = GirlWidth / 2f;

        // torso and shoulders in the suit, a belt of trim across
        var torso = new Shape().MoveTo(cx - 150, GirlHeight).LineTo(cx - 160, 380).CubicTo(cx - 160, 320, cx - 120, 300, cx - 60, 292)
            .LineTo(cx + 60, 292).CubicTo(cx + 120, 300, cx + 160, 320, cx + 160, 380).LineTo(cx + 150, GirlHeight);
        c.Fill(torso, Paint.Linear(new Vector2(cx - 160, 0), new Vector2(cx + 160, 0), (0f, suit.Shade(-0.45f)), (0.35f, suit.Shade(0.15f)), (0.6f, suit), (1f, suit.Shade(-0.5f))));
        c.Clip(torso);
        c.Fill(new Shape().Polygon(new(cx - 30, 292), new(cx + 30, 292), new(cx + 14, GirlHeight), new(cx - 14, GirlHeight)), trim, 0.9f);
        c.Fill(new Shape().Rect(0, 560, GirlWidth, 26), trim, 0.85f);
        c.Clip(null);

        // arms folded: each forearm slants up to the other elbow, the near one over, gloves at the ends
        foreach (var (tilt, y, near) in new[] { (-0.16f, 462f, false), (0.16f, 500f, true) })
        {
            var m = Matrix3x2.CreateRotation(tilt, new Vector2(cx, y));
            var arm = new Shape(m).RoundRect(cx - 136, y - 30, 272, 60, 30);
            c.Fill(new Shape(m * Matrix3x2.CreateTranslation(0, 6)).RoundRect(cx - 136, y - 30, 272, 60, 30), Rgba.Hex(0x000000), 0.3f);
            c.Fill(arm, Paint.Linear(new Vector2(0, y - 34), new Vector2(0, y + 34), (0f, suit.Shade(near ? 0.3f : 0.05f)), (0.5f, near ? suit : suit.Shade(-0.15f)), (1f, suit.Shade(-0.5f))));
            c.Fill(new Shape(m).Rect(cx + (near ? -70 : 40), y - 28, 10, 56), trim, 0.8f);
            var glove = Vector2.Transform(new Vector2(near ? cx + 120 : cx - 120, y), m);
            c.Fill(new Shape().Ellipse(glove.X, glove.Y, 28, 32), Paint.Linear(new Vector2(0, y - 32), new Vector2(0, y + 32), (0f, Rgba.Hex(0x3A3D42)), (1f, Rgba.Hex(0x111214))));
        }

        // a badge on the chest
        c.Fill(new Shape().RoundRect(cx + 52, 340, 54, 34, 6), trim);
        c.Fill(new Shape().RoundRect(cx + 58, 346, 42, 22, 4), suit.Shade(-0.2f));

        // collar and helmet with its visor, a little smaller than life so the shoulders carry it
        c.Fill(new Shape().RoundRect(cx - 62, 262, 124, 46, 20), Rgba.Hex(0x15171B));
        var hm = Matrix3x2.CreateScale(0.8f, new Vector2(cx, 292));
        var shell = new Shape(hm).MoveTo(cx - 118, 230).CubicTo(cx - 130, 90, cx - 60, 40, cx, 40).CubicTo(cx + 60, 40, cx + 130, 90, cx + 118, 230)
            .CubicTo(cx + 110, 272, cx + 60, 286, cx, 286).CubicTo(cx - 60, 286, cx - 110, 272, cx - 118, 230);
        c.Fill(shell, Paint.Radial(new Vector2(cx - 40, 100), new Vector2(190, 190), (0f, helmet.Shade(0.5f)), (0.5f, helmet), (1f, helmet.Shade(-0.55f))));
        c.Clip(shell);
        c.Fill(new Shape(hm).Polygon(new(cx - 18, 30), new(cx + 18, 30), new(cx + 26, 300), new(cx - 26, 300)), suit);
        c.Fill(new Shape(hm).Rect(0, 236, GirlWidth, 16), suit, 0.9f);
        c.Clip(null);
        var visor = new Shape(hm).MoveTo(cx - 100, 150).CubicTo(cx - 60, 124, cx + 60, 124, cx + 100, 150).LineTo(cx + 92, 206)
            .CubicTo(cx + 50, 220, cx - 50, 220, cx - 92, 206);
        c.Fill(visor, Paint.Linear(new Vector2(0, 130), new Vector2(0, 220), (0f, Rgba.Hex(0x3A4A66)), (0.5f, Rgba.Hex(0x121822)), (1f, Rgba.Hex(0x05070A))));
        c.Clip(visor);
        c.Fill(new Shape(hm).Polygon(new(cx - 70, 120), new(cx - 30, 120), new(cx - 70, 230), new(cx - 110, 230)), Rgba.Hex(0xFFFFFF), 0.22f);
        c.Fill(new Shape(hm).Polygon(new(cx - 10, 120), new(cx + 4, 120), new(cx - 36, 230), new(cx - 50, 230)), Rgba.Hex(0xFFFFFF), 0.12f);
        c.Clip(null);
        c.Fill(new Shape(hm).Stroke(5, new(cx - 100, 150), new(cx - 92, 206)).Stroke(5, new(cx + 100, 150), new(cx + 92, 206)), Rgba.Hex(0x2A2D33));
        return c;
    }

    /// <summary>The garage behind a magazine photo of the car: "front", "angle" or "side" light the room differently.</summary>
    public static Canvas Garage(string view)
    {
        var c = GaragePainter.Interior();
        var (x, tint) = view switch
        {
            "angle" => (520f, Rgba.Hex(0xFFB066)),
            "side" => (760f, Rgba.Hex(0x9CC8FF)),
            _ => (640f, Rgba.Hex(0xFFE2B0)),
        };

        // a second lamp on the wall side, and the photographer's vignette
        c.Fill(new Shape().Ellipse(x, 380, 520, 300), Paint.Radial(new Vector2(x, 380), new Vector2(520, 300), (0f, tint.WithAlpha(0.18f)), (1f, tint.WithAlpha(0f))));
        c.Fill(new Shape().Rect(0, 0, GaragePainter.Width, GaragePainter.Height),
            Paint.Radial(new Vector2(GaragePainter.Width / 2f, GaragePainter.Height / 2f), new Vector2(820, 520), (0.6f, Rgba.Hex(0x000000, 0f)), (1f, Rgba.Hex(0x000000, 0.55f))));
        return c;
    }
}
