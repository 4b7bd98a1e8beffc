using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>
/// The engine bay seen from the front with the hood up, drawn in a 1024 × 512 frame (the front of
/// the car at the bottom, the windscreen beyond the top edge) and placed by a transform. The parts
/// the under-the-hood panel lists sit where a player looks for them, in frame pixels:
/// engine and plenum in the middle (330..700, 120..330), turbo and exhaust manifold right of it
/// (700..860, 150..330), air box and intake on the left (110..300, 110..260), battery top left
/// (110..250, 290..400), ECU by the battery (260..340, 300..380), strut towers at the top corners
/// (suspension), gearbox bell housing under the firewall (430..600, 40..120), radiator along the
/// front (160..870, 420..490), fuse box on the firewall left of the gearbox (232..410, 56..126), brake fluid by the firewall (760..820, 60..125), washer fluid beside the gearbox, coolant right of
/// the turbo (780..890, 300..390).
/// </summary>
internal sealed class EngineBayPainter
{
    private static readonly Rgba Black = Rgba.Hex(0x0A0B0D);
    private static readonly Rgba Alloy = Rgba.Hex(0x9AA1AA);
    private static readonly Rgba Rubber = Rgba.Hex(0x16171A);

    private readonly Canvas mCanvas;
    private readonly Matrix3x2 mPlace;

    private EngineBayPainter(Canvas canvas, Matrix3x2 place)
    {
        mCanvas = canvas;
        mPlace = place;
    }

    /// <summary>The whole picture of the under-the-hood screen.</summary>
    public static Canvas Under(int modelId, int colorId)
    {
        var canvas = new Canvas(CarProfile.PictureWidth, CarProfile.PictureHeight);
        Draw(canvas, Matrix3x2.Identity, modelId, colorId);
        return canvas;
    }

    /// <summary>Draws the bay into a canvas, the 1024 × 512 frame placed by the transform.</summary>
    public static void Draw(Canvas canvas, Matrix3x2 place, int modelId, int colorId)
    {
        var style = CarLooks.ShapeOf(modelId).Style;
        var (paint, _) = CarLooks.PaintOf(colorId);
        var p = new EngineBayPainter(canvas, place);
        p.Walls(paint);
        p.Radiator();
        p.Struts(paint);
        p.Gearbox();
        p.Engine(style is BodyStyle.Muscle or BodyStyle.Supercar, style == BodyStyle.Supercar ? Rgba.Hex(0xD9A31A) : Rgba.Hex(0xC8102E));
        p.Turbo();
        p.Fuses();
        p.AirBox();
        p.Battery();
        p.Reservoirs();
        p.Hoses();
    }

    private Shape S() => new(mPlace);

    private Vector2 T(float x, float y) => Vector2.Transform(new Vector2(x, y), mPlace);

    private Paint Down(float y0, float y1, params (float, Rgba)[] stops) => Paint.Linear(T(0, y0), T(0, y1), stops);

    private Paint Across(float x0, float x1, params (float, Rgba)[] stops) => Paint.Linear(T(x0, 0), T(x1, 0), stops);

    private void Fill(Shape shape, Paint paint, float opacity = 1f) => mCanvas.Fill(shape, paint, opacity);

    // the bay: inner fenders in the body colour falling away into the dark, the firewall at the back
    private void Walls(Rgba paint)
    {
        Fill(S().RoundRect(40, 16, 944, 488, 40), Down(16, 504, (0f, paint.Shade(0.25f)), (0.1f, paint.Shade(-0.1f)), (1f, paint.Shade(-0.6f))));
        var pit = S().MoveTo(96, 40).LineTo(928, 40).CubicTo(960, 200, 950, 380, 900, 470).LineTo(124, 470).CubicTo(74, 380, 64, 200, 96, 40);
        Fill(pit, Down(40, 470, (0f, Rgba.Hex(0x1D2025)), (0.5f, Rgba.Hex(0x0F1114)), (1f, Rgba.Hex(0x07080A))));
        Fill(S().Rect(96, 40, 832, 56), Down(40, 96, (0f, Rgba.Hex(0x2A2E35)), (1f, Rgba.Hex(0x14161A))));
        var ribs = S();
        for (var x = 140; x < 900; x += 52)
        {
            ribs.Rect(x, 46, 3, 44);
        }

        Fill(ribs, Rgba.Hex(0x000000), 0.35f);
        // the lip catching the light stays inside the rounded corners
        Fill(S().RoundRect(80, 17, 864, 6, 3), paint.Shade(0.4f), 0.6f);
    }

    private void Radiator()
    {
        Fill(S().RoundRect(160, 420, 710, 72, 8), Rgba.Hex(0x1B1D21));
        var fins = S();
        for (var x = 170f; x < 862; x += 7)
        {
            fins.Rect(x, 428, 2.5f, 56);
        }

        Fill(fins, Rgba.Hex(0x3A3E45));
        Fill(S().RoundRect(150, 410, 730, 14, 5), Across(150, 880, (0f, Rgba.Hex(0x2B2E34)), (0.5f, Rgba.Hex(0x50555D)), (1f, Rgba.Hex(0x2B2E34))));
        Fill(S().Ellipse(820, 416, 18, 10), Rgba.Hex(0xE9EDF3));
        Fill(S().Ellipse(820, 416, 11, 6), Rgba.Hex(0x8A9099));
    }

    // the suspension strut towers: domes with the top mount and three studs
    private void Struts(Rgba paint)
    {
        foreach (var x in new[] { 150f, 874f })
        {
            Fill(S().Ellipse(x, 120, 62, 56), Paint.Radial(T(x - 14, 104), new Vector2(70, 64), (0f, paint.Shade(0.2f)), (0.7f, paint.Shade(-0.25f)), (1f, paint.Shade(-0.6f))));
            Fill(S().Ellipse(x, 118, 28, 26), Paint.Radial(T(x - 6, 112), new Vector2(30, 28), (0f, Alloy.Shade(0.5f)), (1f, Alloy.Shade(-0.5f))));
            Fill(S().Ellipse(x, 118, 8, 8), Black);
            var studs = S();
            for (var i = 0; i < 3; i++)
            {
                var a = (i * MathF.Tau / 3) - 0.5f;
                studs.Ellipse(x + (MathF.Cos(a) * 44), 120 + (MathF.Sin(a) * 40), 5, 5);
            }

            Fill(studs, Alloy.Shade(0.3f));
        }
    }

    private void Gearbox()
    {
        Fill(S().MoveTo(430, 44).LineTo(600, 44).CubicTo(620, 80, 600, 120, 570, 126).LineTo(460, 126).CubicTo(430, 120, 410, 80, 430, 44),
            Across(420, 610, (0f, Alloy.Shade(-0.55f)), (0.4f, Alloy.Shade(-0.1f)), (1f, Alloy.Shade(-0.6f))));
        var bolts = S();
        for (var i = 0; i < 6; i++)
        {
            bolts.Ellipse(446 + (i * 28), 118, 4, 4);
        }

        Fill(bolts, Alloy.Shade(0.4f));
    }

    // the engine: block, one cam cover (or a bank each side for a V), the plenum and its runners, coil packs
    private void Engine(bool vee, Rgba accent)
    {
        Fill(S().RoundRect(330, 130, 370, 210, 26), Down(130, 340, (0f, Rgba.Hex(0x3A3E45)), (1f, Rgba.Hex(0x121417))));
        var banks = vee ? new[] { (340f, 170f), (530f, 170f) } : [(350f, 330f)];
        foreach (var (x, w) in banks)
        {
            // the cylinder head in bare alloy, the cam cover bolted on top of it
            Fill(S().RoundRect(x - 8, 140, w + 6, 96, 20), Down(140, 236, (0f, Alloy.Shade(0.1f)), (0.5f, Alloy.Shade(-0.3f)), (1f, Alloy.Shade(-0.7f))));
            var headBolts = S();
            for (var bx = x + 6; bx < x + w - 14; bx += (w - 20) / 5f)
            {
                headBolts.Ellipse(bx, 146, 3.5f, 3.5f);
            }

            Fill(headBolts, Alloy.Shade(0.5f));
            var cover = S().RoundRect(x, 150, w - 10, 70, 24);
            Fill(cover, Down(150, 220, (0f, accent.Shade(0.45f)), (0.35f, accent), (1f, accent.Shade(-0.5f))));
            var ribs = S();
            for (var rx = x + 20; rx < x + w - 30; rx += 16)
            {
                ribs.RoundRect(rx, 160, 6, 44, 3);
            }

            Fill(ribs, Rgba.Hex(0xFFFFFF), 0.18f);
            var coils = S();
            var count = vee ? 4 : 4;
            for (var i = 0; i < count; i++)
            {
                var cx = x + 24 + (i * (w - 58) / (count - 1));
                coils.RoundRect(cx - 11, 224, 22, 30, 5);
            }

            Fill(coils, Down(224, 254, (0f, Rgba.Hex(0x2E3137)), (1f, Black)));
        }

        Fill(S().Ellipse(vee ? 420 : 420, 186, 13, 13), Rgba.Hex(0xF2C94C));
        Fill(S().Ellipse(vee ? 420 : 420, 186, 6, 6), Rgba.Hex(0x8A6A10));

        // intake plenum across the front of the engine with its runners
        var runners = S();
        for (var i = 0; i < (vee ? 8 : 4); i++)
        {
            var x = 360 + (i * (vee ? 42 : 90));
            runners.RoundRect(x, 250, 24, 52, 10);
        }

        Fill(runners, Across(340, 700, (0f, Alloy.Shade(-0.2f)), (0.5f, Alloy.Shade(0.3f)), (1f, Alloy.Shade(-0.3f))));
        Fill(S().RoundRect(350, 292, 330, 48, 22), Down(292, 340, (0f, Alloy.Shade(0.5f)), (0.4f, Alloy), (1f, Alloy.Shade(-0.6f))));
        Fill(S().Ellipse(350, 316, 30, 28), Paint.Radial(T(344, 308), new Vector2(32, 30), (0f, Alloy.Shade(0.4f)), (1f, Alloy.Shade(-0.5f))));
        Fill(S().Ellipse(350, 316, 17, 16), Black);
    }

    // the turbo to the right of the engine: manifold, hot side in a heat shield, the cold side piped to the intake
    private void Turbo()
    {
        var manifold = S();
        for (var i = 0; i < 4; i++)
        {
            manifold.Stroke(18, new Vector2(700, 170 + (i * 34)), new Vector2(740, 180 + (i * 30)), new Vector2(770, 240));
        }

        Fill(manifold, Across(690, 780, (0f, Rgba.Hex(0x6B4A3A)), (0.5f, Rgba.Hex(0x9A7A62)), (1f, Rgba.Hex(0x4A3328))));
        Fill(S().Ellipse(790, 250, 58, 56), Paint.Radial(T(776, 232), new Vector2(64, 62), (0f, Rgba.Hex(0xD9DDE2)), (0.6f, Rgba.Hex(0x8A9099)), (1f, Rgba.Hex(0x3C4046))));
        var shield = S();
        for (var i = 0; i < 5; i++)
        {
            shield.Stroke(3, new Vector2(748, 222 + (i * 14)), new Vector2(832, 214 + (i * 16)));
        }

        Fill(shield, Rgba.Hex(0x000000), 0.25f);
        Fill(S().Ellipse(790, 250, 22, 22), Black);
        Fill(S().Ellipse(790, 250, 8, 8), Alloy);
    }

    private void AirBox()
    {
        Fill(S().RoundRect(110, 190, 190, 86, 18), Down(190, 276, (0f, Rgba.Hex(0x2C2F35)), (1f, Rgba.Hex(0x101215))));
        Fill(S().RoundRect(122, 200, 166, 20, 8), Rgba.Hex(0xFFFFFF), 0.08f);
        var clips = S().Rect(128, 268, 14, 12).Rect(268, 268, 14, 12);
        Fill(clips, Alloy);
        Fill(S().Stroke(44, new Vector2(290, 232), new Vector2(330, 268), new Vector2(336, 316)), Down(220, 320, (0f, Rgba.Hex(0x26292E)), (1f, Rubber)));
        var pleats = S();
        for (var i = 0; i < 5; i++)
        {
            pleats.Stroke(4, new Vector2(298 + (i * 8), 236 + (i * 9)), new Vector2(318 + (i * 8), 222 + (i * 9)));
        }

        Fill(pleats, Rgba.Hex(0x000000), 0.4f);
    }

    private void Battery()
    {
        Fill(S().RoundRect(110, 296, 140, 104, 10), Down(296, 400, (0f, Rgba.Hex(0x2B2E33)), (1f, Rgba.Hex(0x0E0F12))));
        Fill(S().RoundRect(118, 304, 124, 16, 5), Rgba.Hex(0xFFFFFF), 0.1f);
        Fill(S().Ellipse(138, 312, 11, 9), Rgba.Hex(0xC62828));
        Fill(S().Ellipse(222, 312, 11, 9), Rgba.Hex(0x2B2E33));
        Fill(S().Ellipse(222, 312, 5, 4), Alloy);
        Fill(S().Stroke(7, new Vector2(138, 312), new Vector2(150, 270), new Vector2(190, 250)), Rgba.Hex(0xA31515));

        // the engine control unit beside it, its plug facing the engine
        Fill(S().RoundRect(262, 310, 76, 66, 8), Down(310, 376, (0f, Alloy.Shade(0.2f)), (1f, Alloy.Shade(-0.5f))));
        var fins = S();
        for (var y = 318; y < 370; y += 9)
        {
            fins.Rect(270, y, 60, 3);
        }

        Fill(fins, Rgba.Hex(0x000000), 0.3f);
        Fill(S().RoundRect(326, 330, 18, 26, 4), Black);
    }

    // the fuse box on the firewall, lid off: a row of blade fuses in their colours, two relays, the loom to the battery
    private void Fuses()
    {
        Fill(S().Stroke(10, new Vector2(250, 124), new Vector2(236, 200), new Vector2(210, 290)), Down(120, 300, (0f, Rgba.Hex(0x2A2D33)), (1f, Rubber)));
        Fill(S().RoundRect(234, 60, 176, 64, 9), Rgba.Hex(0x000000), 0.45f);
        Fill(S().RoundRect(232, 56, 176, 64, 9), Down(56, 120, (0f, Rgba.Hex(0x3A3E45)), (0.15f, Rgba.Hex(0x2A2D33)), (1f, Rgba.Hex(0x111316))));
        Fill(S().RoundRect(240, 64, 106, 48, 5), Rgba.Hex(0x0C0D10));
        Rgba[] colours = [Rgba.Hex(0xC62828), Rgba.Hex(0x2D7BDB), Rgba.Hex(0xF2C94C), Rgba.Hex(0x3FA34D), Rgba.Hex(0xE9EDF3), Rgba.Hex(0xE07B24)];
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 8; i++)
            {
                var x = 246f + (i * 12.5f);
                var y = 68f + (row * 22f);
                var colour = colours[((row * 3) + i) % colours.Length];
                Fill(S().RoundRect(x, y, 9, 18, 2), Down(y, y + 18, (0f, colour.Shade(0.35f)), (0.5f, colour), (1f, colour.Shade(-0.45f))));
            }
        }

        foreach (var x in new[] { 354f, 382f })
        {
            Fill(S().RoundRect(x, 66, 22, 44, 4), Down(66, 110, (0f, Rgba.Hex(0x4A4F57)), (1f, Rgba.Hex(0x1A1C20))));
            Fill(S().Rect(x + 4, 70, 14, 3), Rgba.Hex(0xFFFFFF), 0.2f);
        }

        Fill(S().Rect(236, 57, 168, 2), Rgba.Hex(0xFFFFFF), 0.12f);
    }

    // fluid reservoirs: coolant in a milky tank, washer fluid, brake fluid with its yellow cap
    private void Reservoirs()
    {
        Fill(S().RoundRect(780, 300, 110, 86, 14), Down(300, 386, (0f, Rgba.Hex(0xE6E9EE)), (1f, Rgba.Hex(0xA6ADB6))), 0.9f);
        Fill(S().RoundRect(786, 340, 98, 40, 10), Rgba.Hex(0x26C6A6), 0.55f);
        Fill(S().Ellipse(860, 304, 18, 14), Rgba.Hex(0x1B1D21));
        Fill(S().RoundRect(760, 66, 60, 56, 10), Down(66, 122, (0f, Rgba.Hex(0xE9E4C8)), (1f, Rgba.Hex(0xA89F7A))), 0.95f);
        Fill(S().Ellipse(790, 70, 20, 13), Rgba.Hex(0xF2C94C));
        Fill(S().Ellipse(680, 84, 26, 22), Rgba.Hex(0x1B1D21));
        Fill(S().Ellipse(680, 84, 18, 15), Rgba.Hex(0x2D9CDB));
        Fill(S().Ellipse(676, 80, 6, 5), Rgba.Hex(0xFFFFFF), 0.5f);
    }

    private void Hoses()
    {
        var hoses = S()
            .Stroke(14, new Vector2(640, 338), new Vector2(660, 380), new Vector2(700, 414))
            .Stroke(12, new Vector2(830, 380), new Vector2(810, 404), new Vector2(760, 414))
            .Stroke(8, new Vector2(790, 122), new Vector2(720, 110), new Vector2(640, 126));
        Fill(hoses, Down(100, 420, (0f, Rgba.Hex(0x2A2D33)), (1f, Rubber)));
        var clamps = S().Rect(650, 360, 20, 6).Rect(812, 396, 14, 6);
        Fill(clamps, Alloy.Shade(0.3f));
    }
}
