/*
 * Paints a car part's picture from its string id. Draw picks the accent, lays down the shadow and
 * then runs the one drawing method that Kind's name selects. The drawing methods fill shapes from
 * back to front on the same canvas, so the order of the fills decides what covers what. Their
 * coordinates are canvas pixels with y pointing down, and Metal and Vertical take the gradient's
 * ends in those same pixels, so moving a shape means moving its gradient too.
 */
using System.Numerics;
using LocalServer.Game.Data;

namespace LocalServer.Pictures;

/// <summary>
/// The part pictures of the under-the-hood panel and the parts shop ("shopitems/&lt;stringID&gt;.png"):
/// a part drawn in brushed metal with an accent (blue for the shop's parts, red for the exclusive
/// ones), on a soft floor shadow, 256 × 256. The drawing is the one of the part kind the string id names.
/// </summary>
internal static class PartPainter
{
    /// <summary>
    /// The drawings use literal coordinates laid out for this size, so changing it resizes the
    /// canvas but not the part.
    /// </summary>
    public const int Size = 256;

    private static readonly Rgba Steel = Rgba.Hex(0xAEB4BC);
    private static readonly Rgba Dark = Rgba.Hex(0x24272D);
    private static readonly Rgba Rubber = Rgba.Hex(0x1A1B1E);

    public static Canvas Draw(string stringId)
    {
        ArgumentNullException.ThrowIfNull(stringId);
        var c = new Canvas(Size, Size);
        // Red needs both a matching id and the Exclusive flag; an id that matches no part kind
        // gets blue.
        var accent = PartKinds.All.Any(k => k.StringId == stringId && k.Exclusive) ? Rgba.Hex(0xE8322B) : Rgba.Hex(0x2F7BFF);
        // The gradient shares the ellipse's centre and radii, so the black fades to nothing
        // exactly at the rim. It is filled first so that the part covers it.
        c.Fill(new Shape().Ellipse(128, 226, 98, 16), Paint.Radial(new Vector2(128, 226), new Vector2(98, 16), (0f, Rgba.Hex(0x000000, 0.55f)), (1f, Rgba.Hex(0x000000, 0f))));
        // These names must match the ones Kind returns. "engine" has no arm and reaches its
        // drawing through the default, as would a new name added to Kind alone.
        Action<Canvas, Rgba> draw = Kind(stringId) switch
        {
            "turbo" => Turbo,
            "intake" => Intake,
            "exhaust" => Exhaust,
            "injection" => Injectors,
            "gearbox" => Gearbox,
            "clutch" => Clutch,
            "tires" => Tyre,
            "suspension" => Spring,
            "brakes" => Brake,
            "nitro" => Bottle,
            "body" => Panel,
            "shiftlight" => ShiftLight,
            _ => Engine,
        };
        draw(c, accent);
        return c;
    }

    /// <summary>The drawing a string id gets: that of the part kind it names, the engine for any other.</summary>
    public static string Kind(string stringId) =>
        PartKinds.All.FirstOrDefault(k => k.StringId == stringId)?.Type switch
        {
            PartKinds.Turbo or PartKinds.Exclusive => "turbo",
            PartKinds.Intake => "intake",
            PartKinds.Exhaust => "exhaust",
            PartKinds.Injection => "injection",
            PartKinds.Gearbox => "gearbox",
            PartKinds.Clutch => "clutch",
            PartKinds.Tires => "tires",
            PartKinds.Suspension => "suspension",
            PartKinds.Brakes => "brakes",
            PartKinds.Nitro => "nitro",
            PartKinds.Body => "body",
            PartKinds.ShiftLight => "shiftlight",
            _ => "engine",
        };

    /// <summary>
    /// Shades across x only, like a cylinder lit from the left: dark edge, highlight at 30%, plain
    /// tone at 55%, darkest at the right. Metal(112, 144, ...) puts the highlight at x = 121.6 and
    /// the plain tone at 129.6. Points beyond x0 and x1 keep the end colours.
    /// </summary>
    private static Paint Metal(float x0, float x1, Rgba tone) =>
        Paint.Linear(new Vector2(x0, 0), new Vector2(x1, 0), (0f, tone.Shade(-0.45f)), (0.3f, tone.Shade(0.35f)), (0.55f, tone), (1f, tone.Shade(-0.55f)));

    /// <summary>
    /// Shades down y only, lightest at the top. Vertical(110, 214, ...) reaches the plain tone at
    /// 110 + 0.45 × 104 = 156.8.
    /// </summary>
    private static Paint Vertical(float y0, float y1, Rgba tone) =>
        Paint.Linear(new Vector2(0, y0), new Vector2(0, y1), (0f, tone.Shade(0.4f)), (0.45f, tone), (1f, tone.Shade(-0.5f)));

    private static void Engine(Canvas c, Rgba accent)
    {
        c.Fill(new Shape().RoundRect(44, 110, 168, 104, 12), Vertical(110, 214, Steel.Shade(-0.15f)));
        c.Fill(new Shape().RoundRect(36, 72, 184, 48, 14), Vertical(72, 120, accent));
        var plugs = new Shape();
        for (var i = 0; i < 4; i++)
        {
            // The plugs start at x = 58, 98, 138 and 178. They end at y = 78, six pixels into the
            // cover that starts at 72, so no gap shows between them.
            plugs.RoundRect(58 + (i * 40), 52, 18, 26, 5);
        }

        c.Fill(plugs, Vertical(52, 78, Dark.Shade(0.3f)));
        var fins = new Shape();
        for (var y = 130; y < 206; y += 14)
        {
            fins.Rect(52, y, 152, 4);
        }

        c.Fill(fins, Rgba.Hex(0x000000), 0.3f);
        // Filled after the fins, which run on to x = 204, so the pulley hides their right ends
        // where they meet.
        c.Fill(new Shape().Ellipse(188, 168, 26, 26), Metal(162, 214, Steel));
        c.Fill(new Shape().Ellipse(188, 168, 9, 9), Dark);
        c.Fill(new Shape().RoundRect(44, 80, 120, 8, 4), Rgba.Hex(0xFFFFFF), 0.35f);
    }

    private static void Turbo(Canvas c, Rgba accent)
    {
        // The highlight sits up and left of the housing's centre by about 30 pixels. The far rim
        // is then about 108 from it, just inside the gradient's radius of 110, so the darkest tone
        // falls at the lower right.
        c.Fill(new Shape().Ellipse(112, 132, 78, 78), Paint.Radial(new Vector2(92, 110), new Vector2(110, 110), (0f, Steel.Shade(0.4f)), (0.6f, Steel.Shade(-0.1f)), (1f, Steel.Shade(-0.6f))));
        c.Fill(new Shape().RoundRect(150, 92, 86, 48, 14), Metal(150, 236, Steel));
        c.Fill(new Shape().Ellipse(112, 132, 40, 40), Dark);
        var blades = new Shape();
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var (s, co) = MathF.SinCos(a);
            // Each blade is a triangle from the hub to radius 36 at angle a and radius 30 at a +
            // 0.35 (about 20°). Blades are 45° apart, which leaves dark gaps between them, and the
            // uneven tips make them look swept.
            blades.Polygon(new(112, 132), new(112 + (co * 36), 132 + (s * 36)), new(112 + (MathF.Cos(a + 0.35f) * 30), 132 + (MathF.Sin(a + 0.35f) * 30)));
        }

        c.Fill(blades, Steel.Shade(0.2f));
        c.Fill(new Shape().Ellipse(112, 132, 9, 9), accent);
        // Both ellipses wind the same way, so only even-odd filling cuts out the inner one.
        // Nonzero filling would paint a full disc over the blades.
        c.Fill(new Shape().Ellipse(112, 132, 78, 78).Ellipse(112, 132, 70, 70), accent, 0.9f, evenOdd: true);
    }

    // a pod on a clamp, its row of lamps from green to the accent's red
    private static void ShiftLight(Canvas c, Rgba accent)
    {
        c.Fill(new Shape().RoundRect(112, 150, 32, 70, 8), Metal(112, 144, Steel));
        c.Fill(new Shape().RoundRect(28, 84, 200, 76, 30), Vertical(84, 160, Dark.Shade(0.25f)));
        // The last lamp takes the accent, which Draw makes red only for a part kind marked
        // Exclusive.
        var lamps = new[] { Rgba.Hex(0x43A047), Rgba.Hex(0x7CB342), Rgba.Hex(0xC0CA33), Rgba.Hex(0xFFC83D), accent };
        for (var i = 0; i < lamps.Length; i++)
        {
            // Centres run from x = 60 to 196 in steps of 34, which puts the third lamp on the
            // canvas's middle at 128.
            c.Fill(new Shape().Ellipse(60 + (i * 34), 122, 13, 13), lamps[i]);
            c.Fill(new Shape().Ellipse(56 + (i * 34), 117, 4, 4), Rgba.Hex(0xFFFFFF), 0.5f);
        }
    }

    private static void Intake(Canvas c, Rgba accent)
    {
        // The curve ends on the starting point, so it forms the bulged left end and closes the
        // outline.
        c.Fill(new Shape().MoveTo(40, 90).LineTo(150, 104).LineTo(150, 176).LineTo(40, 192).CubicTo(20, 170, 20, 112, 40, 90), Vertical(90, 192, accent));
        var pleats = new Shape();
        for (var x = 48; x < 146; x += 10)
        {
            pleats.Rect(x, 100, 4, 84);
        }

        c.Fill(pleats, Rgba.Hex(0x000000), 0.3f);
        c.Fill(new Shape().RoundRect(150, 112, 80, 56, 10), Metal(150, 230, Steel));
        // Filled last, from x = 146 to 160, to hide the seam at x = 150 where the filter meets the
        // pipe.
        c.Fill(new Shape().RoundRect(146, 106, 14, 68, 4), Dark);
    }

    private static void Exhaust(Canvas c, Rgba accent)
    {
        // The pipe's last point lies inside the muffler, which is filled next and covers the
        // joint.
        c.Fill(new Shape().Stroke(26, new(20, 100), new(60, 100), new(80, 140)), Metal(0, 60, Steel));
        // A corner radius of 36 is half the height of 72, so both ends become half circles.
        c.Fill(new Shape().RoundRect(70, 112, 120, 72, 36), Vertical(112, 184, Steel));
        c.Fill(new Shape().Ellipse(200, 148, 30, 34), Metal(170, 230, accent));
        c.Fill(new Shape().Ellipse(204, 148, 18, 22), Dark);
        c.Fill(new Shape().RoundRect(84, 122, 90, 8, 4), Rgba.Hex(0xFFFFFF), 0.4f);
    }

    // a fuel rail with four injectors hanging from it, each with its plug on the side
    private static void Injectors(Canvas c, Rgba accent)
    {
        for (var i = 0; i < 4; i++)
        {
            var x = 53 + (i * 50);
            // The tip starts at y = 192, two pixels above the nozzle's end at 194, so no seam
            // shows. Both contours wind clockwise; reversing one would cancel the overlap under
            // nonzero filling.
            c.Fill(new Shape().RoundRect(x - 6, 164, 12, 30, 4).Polygon(new(x - 6, 192), new(x + 6, 192), new(x, 206)), Metal(x - 6, x + 6, Steel.Shade(-0.25f)));
            c.Fill(new Shape().RoundRect(x - 14, 92, 28, 74, 9), Metal(x - 14, x + 14, Steel));
            c.Fill(new Shape().Rect(x - 15, 98, 30, 5).Rect(x - 7, 170, 14, 4), Dark);
            c.Fill(new Shape().RoundRect(x + 10, 108, 14, 24, 4), Vertical(108, 132, Dark.Shade(0.35f)));
        }

        // The rail comes after the loop so that it covers the tops of the injector bodies, which
        // start at y = 92, two pixels above its lower edge.
        c.Fill(new Shape().RoundRect(24, 62, 208, 32, 12), Vertical(62, 94, accent));
        // One gradient spans both caps, so the left one shows only its first stretch and the right
        // one only its last.
        c.Fill(new Shape().Ellipse(28, 78, 12, 12).Ellipse(228, 78, 12, 12), Metal(16, 240, Steel));
        c.Fill(new Shape().RoundRect(40, 68, 176, 6, 3), Rgba.Hex(0xFFFFFF), 0.35f);
    }

    /// <summary>
    /// Builds the outline from four points per tooth: root, tip, tip, root. Moving between radii
    /// takes a step of angle too, which slopes the flanks. With r = 76 and 14 teeth that is 56
    /// points, roots at radius 63.8 and a hole of radius 22.8, which even-odd filling cuts out.
    /// </summary>
    private static void Gear(Canvas c, float cx, float cy, float r, int teeth, Paint paint)
    {
        var pts = new List<Vector2>();
        for (var i = 0; i < teeth * 4; i++)
        {
            var a = i * MathF.Tau / (teeth * 4);
            var rr = (i % 4) is 1 or 2 ? r : r * 0.84f;
            pts.Add(new(cx + (MathF.Cos(a) * rr), cy + (MathF.Sin(a) * rr)));
        }

        c.Fill(new Shape().Polygon([.. pts]).Ellipse(cx, cy, r * 0.3f, r * 0.3f), paint, 1f, evenOdd: true);
    }

    private static void Gearbox(Canvas c, Rgba accent)
    {
        Gear(c, 96, 140, 76, 14, Metal(20, 172, Steel));
        // The centres are about 93 apart while the radii add up to 126, so the gears overlap and
        // this one, filled second, lies in front.
        Gear(c, 178, 96, 50, 10, Metal(128, 228, accent));
        c.Fill(new Shape().Ellipse(96, 140, 30, 30).Ellipse(96, 140, 18, 18), Dark, 1f, evenOdd: true);
    }

    private static void Clutch(Canvas c, Rgba accent)
    {
        c.Fill(new Shape().Ellipse(128, 128, 96, 96).Ellipse(128, 128, 30, 30), Metal(32, 224, Steel), 1f, evenOdd: true);
        c.Fill(new Shape().Ellipse(128, 128, 80, 80).Ellipse(128, 128, 50, 50), Vertical(48, 208, accent), 1f, evenOdd: true);
        var rivets = new Shape();
        for (var i = 0; i < 10; i++)
        {
            var a = i * MathF.Tau / 10;
            // Radius 65 is the middle of the accent ring, which runs from 50 to 80.
            rivets.Ellipse(128 + (MathF.Cos(a) * 65), 128 + (MathF.Sin(a) * 65), 5, 5);
        }

        c.Fill(rivets, Steel.Shade(0.4f));
        var splines = new Shape();
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            // The teeth point inwards from the plate's hole of radius 30, every 30° around it.
            splines.Stroke(4, new(128 + (MathF.Cos(a) * 18), 128 + (MathF.Sin(a) * 18)), new(128 + (MathF.Cos(a) * 28), 128 + (MathF.Sin(a) * 28)));
        }

        c.Fill(splines, Dark);
    }

    private static void Tyre(Canvas c, Rgba accent)
    {
        c.Fill(new Shape().Ellipse(128, 124, 102, 102).Ellipse(128, 124, 56, 56), Paint.Radial(new Vector2(110, 100), new Vector2(120, 120), (0f, Rubber.Shade(0.25f)), (1f, Rubber.Shade(-0.3f))), 1f, evenOdd: true);
        var tread = new Shape();
        for (var i = 0; i < 28; i++)
        {
            var a = i * MathF.Tau / 28;
            // The outer end is turned 0.08 radians further than the inner one, which slants each
            // mark. The marks are about 12.9° apart.
            tread.Stroke(5, new(128 + (MathF.Cos(a) * 86), 124 + (MathF.Sin(a) * 86)), new(128 + (MathF.Cos(a + 0.08f) * 100), 124 + (MathF.Sin(a + 0.08f) * 100)));
        }

        c.Fill(tread, Rgba.Hex(0x000000), 0.6f);
        // Has the same radius as the hole left in the rubber, so it fills that hole exactly.
        c.Fill(new Shape().Ellipse(128, 124, 56, 56), Metal(72, 184, Steel));
        c.Fill(new Shape().Ellipse(128, 124, 40, 40).Ellipse(128, 124, 14, 14), Dark, 1f, evenOdd: true);
        c.Fill(new Shape().Ellipse(128, 124, 74, 74).Ellipse(128, 124, 70, 70), accent, 0.9f, evenOdd: true);
    }

    private static void Spring(Canvas c, Rgba accent)
    {
        c.Fill(new Shape().RoundRect(116, 24, 24, 208, 10), Metal(116, 140, Steel));
        var coil = new Shape();
        for (var i = 0; i < 9; i++)
        {
            var y = 56 + (i * 18);
            // Each turn drops 9 pixels from left to right, and the next starts another 9 lower on
            // the left. The missing return strokes read as wire passing behind the rod.
            coil.Stroke(12, new(84, y), new(172, y + 9));
        }

        c.Fill(coil, Vertical(50, 220, accent));
        // Filled last so that the two seats cover the ends of the coil, whose first turn starts at
        // y = 56 and last ends at 209.
        c.Fill(new Shape().RoundRect(86, 40, 84, 14, 5).RoundRect(86, 210, 84, 14, 5), Metal(86, 170, Dark.Shade(0.4f)));
    }

    private static void Brake(Canvas c, Rgba accent)
    {
        c.Fill(new Shape().Ellipse(120, 134, 92, 92).Ellipse(120, 134, 24, 24), Metal(28, 212, Steel), 1f, evenOdd: true);
        var holes = new Shape();
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16;
            holes.Ellipse(120 + (MathF.Cos(a) * 62), 134 + (MathF.Sin(a) * 62), 4, 4);
        }

        c.Fill(holes, Dark);
        // Its radius of 40 covers the disc's centre hole of radius 24.
        c.Fill(new Shape().Ellipse(120, 134, 40, 40), Metal(80, 160, Steel.Shade(-0.2f)));
        // The outline stops at (150, 78), and filling closes it with a straight edge back to (160,
        // 52).
        c.Fill(new Shape().MoveTo(160, 52).CubicTo(224, 70, 236, 150, 206, 196).LineTo(176, 180).CubicTo(196, 146, 190, 94, 150, 78), Vertical(52, 196, accent));
    }

    private static void Bottle(Canvas c, Rgba accent)
    {
        c.Fill(new Shape().RoundRect(88, 58, 80, 168, 36), Metal(88, 168, accent));
        // The neck ends at y = 66, eight pixels inside the body, and the cap filled next overlaps
        // the neck's top by six.
        c.Fill(new Shape().RoundRect(112, 30, 32, 36, 8), Metal(112, 144, Steel));
        c.Fill(new Shape().RoundRect(104, 22, 48, 14, 5), Dark);
        c.Fill(new Shape().RoundRect(88, 120, 80, 34, 4), Rgba.Hex(0xFFFFFF), 0.85f);
        c.Fill(new Shape().Polygon(new(112, 126), new(144, 126), new(128, 148)), Dark);
    }

    private static void Panel(Canvas c, Rgba accent)
    {
        var panel = new Shape().MoveTo(30, 180).CubicTo(50, 90, 120, 50, 226, 60).LineTo(226, 200).LineTo(30, 200);
        c.Fill(panel, Rgba.Hex(0x2A2D33));
        // The weave's lines run well past the panel's outline, so they are cut to it here.
        c.Clip(panel);
        var weave = new Shape();
        // Lines lean right by 160 pixels, so those seen at the lower left must start off the
        // canvas: i = -11 starts at x = -110 and is near x = 32 by y = 200.
        for (var i = -20; i < 40; i++)
        {
            weave.Stroke(5, new(i * 10, 40), new((i * 10) + 160, 220));
        }

        c.Fill(weave, Rgba.Hex(0x3C4048), 0.9f);
        c.Fill(new Shape().Rect(0, 60, 256, 40), Rgba.Hex(0xFFFFFF), 0.12f);
        // Lifts the limit so that it does not apply to later fills on this canvas.
        c.Clip(null);
        c.Fill(new Shape().Stroke(6, new(40, 184), new(220, 184)), accent);
    }
}
