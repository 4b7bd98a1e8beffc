/*
 * Turns a sticker's name into a finished canvas. Draw picks the canvas size, then hands the canvas
 * to the painter for that name; painters report true once they have drawn, and false becomes null
 * for the caller. Simple outlines go through Outlined, which adds the rim and the shaded face,
 * while motifs with holes, patterns or crossing strokes fill their layers themselves, dark parts
 * and light parts in a deliberate order. Coordinates are fixed pixels for the canvas size chosen
 * by IsLong, so a name's size and its painter have to be changed together.
 */
using System.Numerics;

namespace LocalServer.Pictures.Vinyl;

/// <summary>
/// The sticker pictures of the vinyl editor, one per catalogue sticker. Drawn in white and greys
/// with a dark edge, so that the editor's tint colours them and they still read on any paint.
/// Long ones (stripes, the sponsor bar) are 512 × 128, the others 256 × 256.
/// </summary>
internal static class StickerPainter
{
    private static readonly Rgba White = Rgba.Hex(0xFFFFFF);
    private static readonly Rgba Light = Rgba.Hex(0xD8DCE2);
    private static readonly Rgba Edge = Rgba.Hex(0x16181C);

    /// <summary>
    /// Draw sizes the canvas by this test, and the painters of these three names lay their shapes
    /// out for 512 × 128. The match is exact and case-sensitive.
    /// </summary>
    public static bool IsLong(string stringId) => stringId is "sticker_stripes" or "shape_stripe" or "extra_sponsor";

    /// <summary>The sticker, or null for a name that no sticker has.</summary>
    public static Canvas? Draw(string stringId)
    {
        ArgumentNullException.ThrowIfNull(stringId);
        // The canvas is made before the name is known to exist; for an unknown name it is simply
        // dropped.
        var c = IsLong(stringId) ? new Canvas(512, 128) : new Canvas(256, 256);
        // The prefix is cut off and the rest looked up by Letter: "letter_a" asks for "a", while
        // "letter_b" has no strokes there and so ends as null, like an unknown name in the switch.
        var drawn = stringId.StartsWith("letter_", StringComparison.Ordinal)
            ? Letter(c, stringId["letter_".Length..])
            : stringId switch
            {
                "sticker_stripes" => Stripes(c, 2),
                "shape_stripe" => Stripes(c, 1),
                "extra_sponsor" => Sponsor(c),
                "sticker_number" => Number(c),
                "sticker_flames" => Flames(c),
                "sticker_checker" => Checker(c),
                "sticker_star" or "shape_star" => Outlined(c, Star(128, 128, 112, 46, 5)),
                "sticker_lightning" => Outlined(c, new Shape().Polygon(new(150, 10), new(70, 140), new(122, 140), new(96, 246), new(190, 104), new(136, 104), new(176, 10))),
                "sticker_tribal" => Tribal(c),
                "sticker_skull" => Skull(c),
                "sticker_wing" => Wings(c),
                "sticker_dragon" => Dragon(c),
                "sticker_camo" => Camo(c),
                "sticker_crown" => Outlined(c, new Shape().Polygon(new(24, 200), new(14, 70), new(74, 130), new(128, 40), new(182, 130), new(242, 70), new(232, 200))),
                "shape_circle" => Outlined(c, new Shape().Ellipse(128, 128, 112, 112)),
                "shape_square" => Outlined(c, new Shape().RoundRect(20, 20, 216, 216, 14)),
                "shape_triangle" => Outlined(c, new Shape().Polygon(new(128, 16), new(244, 232), new(12, 232))),
                "shape_chevron" => Outlined(c, new Shape().Polygon(new(16, 40), new(128, 150), new(240, 40), new(240, 110), new(128, 220), new(16, 110))),
                "shape_ring" => Ring(c),
                "others_heart" => Outlined(c, new Shape().MoveTo(128, 230).CubicTo(20, 150, 10, 90, 40, 56).CubicTo(70, 22, 118, 34, 128, 76).CubicTo(138, 34, 186, 22, 216, 56).CubicTo(246, 90, 236, 150, 128, 230)),
                "others_target" => Target(c),
                "others_wave" => Wave(c),
                "others_tyre_tracks" => Tracks(c),
                "extra_splatter" => Splatter(c),
                "extra_scales" => Scales(c),
                "extra_circuit" => Circuit(c),
                _ => false,
            };
        return drawn ? c : null;
    }

    /// <summary>The editor's stand-in sticker for one whose picture is not there yet.</summary>
    public static Canvas Default()
    {
        // Same star as "sticker_star", but drawn without a lookup by name, so the result cannot be
        // null.
        var c = new Canvas(256, 256);
        Outlined(c, Star(128, 128, 112, 46, 5));
        return c;
    }

    /// <summary>
    /// Corners alternate between the outer and inner radius, starting straight up, at steps of π /
    /// points. With 5 points that is 36 degrees: for the sticker's star the first corner is (128,
    /// 16) and the second about (155, 91).
    /// </summary>
    private static Shape Star(float cx, float cy, float outer, float inner, int points)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (-MathF.PI / 2) + (i * MathF.PI / points);
            pts[i] = new(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return new Shape().Polygon(pts);
    }

    // a dark rim under a white face with a soft top light: reads as a cut vinyl sticker
    private static bool Outlined(Canvas c, Shape face, float rim = 6)
    {
        // A stroke is centred on its contour, so it is made twice the rim's width: the inner half
        // disappears under the face and 6 pixels stay visible outside. Repeating the first point
        // closes the loop, which means a contour must not be empty. Where parts of a face overlap,
        // the rim lines inside it are covered by the fills that follow.
        foreach (var contour in face.Contours)
        {
            c.Fill(new Shape().Stroke(rim * 2, [.. contour, contour[0]]), Edge);
        }

        c.Fill(face, Edge);
        // The gradient spans the canvas, not the face, so only what lies below 55 percent of the
        // canvas height turns grey.
        c.Fill(face, Paint.Linear(new Vector2(0, 0), new Vector2(0, c.Height), (0f, White), (0.55f, White), (1f, Light)));
        // The constant true lets a switch arm return this call directly.
        return true;
    }

    private static bool Stripes(Canvas c, int count)
    {
        var h = count == 1 ? 72f : 40f;
        var gap = 16f;
        // Centres the group vertically. Two stripes give (128 − 80 − 16) / 2 = 16, so they cover
        // 16 to 56 and 72 to 112; a single one covers 28 to 100.
        var top = (c.Height - (count * h) - ((count - 1) * gap)) / 2;
        for (var i = 0; i < count; i++)
        {
            Outlined(c, new Shape().RoundRect(8, top + (i * (h + gap)), c.Width - 16, h, 6), 4);
        }

        return true;
    }

    private static bool Sponsor(Canvas c)
    {
        Outlined(c, new Shape().Polygon(new(30, 20), new(500, 20), new(482, 108), new(12, 108)), 4);
        // Six slanted blocks, 40 wide and 64 apart, stand in for lettering; the last one's top
        // edge runs from 410 to 450, inside the bar.
        for (var i = 0; i < 6; i++)
        {
            c.Fill(new Shape().Polygon(new(90 + (i * 64), 36), new(130 + (i * 64), 36), new(116 + (i * 64), 92), new(76 + (i * 64), 92)), Edge, 0.85f);
        }

        return true;
    }

    private static bool Number(Canvas c)
    {
        Outlined(c, new Shape().Ellipse(128, 128, 116, 116));
        c.Fill(new Shape().Stroke(30, new(96, 84), new(140, 52), new(140, 204)).Stroke(30, new(100, 204), new(180, 204)), Edge);
        return true;
    }

    /// <summary>
    /// Each glyph is a list of polylines on the 256 × 256 canvas, so a new one needs just another
    /// row. A glyph that is not listed yields an empty list and false before anything is drawn.
    /// </summary>
    private static bool Letter(Canvas c, string letter)
    {
        Vector2[][] strokes = letter switch
        {
            "a" => [[new(40, 228), new(128, 28), new(216, 228)], [new(78, 152), new(178, 152)]],
            "e" => [[new(190, 36), new(64, 36), new(64, 220), new(190, 220)], [new(64, 128), new(170, 128)]],
            "k" => [[new(64, 28), new(64, 228)], [new(196, 32), new(66, 140)], [new(110, 104), new(200, 228)]],
            "m" => [[new(36, 228), new(50, 32), new(128, 160), new(206, 32), new(220, 228)]],
            "t" => [[new(32, 40), new(224, 40)], [new(128, 40), new(128, 228)]],
            "x" => [[new(48, 32), new(208, 224)], [new(208, 32), new(48, 224)]],
            "1" => [[new(84, 72), new(140, 32), new(140, 224)], [new(88, 224), new(192, 224)]],
            "7" => [[new(52, 40), new(204, 40), new(110, 228)]],
            _ => [],
        };
        if (strokes.Length == 0)
        {
            return false;
        }

        var face = new Shape();
        foreach (var s in strokes)
        {
            face.Stroke(44, s);
        }

        // The dark strokes are all laid down before the white face. Done stroke by stroke, the rim
        // of the second would cut across the first, for instance in the middle of the "x". The
        // widths 58 and 44 leave a rim of 7 on both sides.
        foreach (var s in strokes)
        {
            c.Fill(new Shape().Stroke(58, s), Edge);
        }

        c.Fill(face, Paint.Linear(new Vector2(0, 0), new Vector2(0, 256), (0f, White), (0.6f, White), (1f, Light)));
        return true;
    }

    private static bool Flames(Canvas c)
    {
        var s = new Shape().MoveTo(8, 200);
        var tips = new[] { (60f, 40f), (110f, 70f), (150f, 20f), (200f, 90f), (250f, 110f) };
        var x = 8f;
        // Each tongue rises to its tip and falls to a point 14 further right at height 170, which
        // x carries over as the start of the next. The first goes from (8, 200) up to (60, 40) and
        // down to (74, 170).
        foreach (var (tx, ty) in tips)
        {
            s.CubicTo(x + 20, 150, tx - 30, ty + 40, tx, ty).CubicTo(tx - 5, ty + 60, tx + 10, 150, tx + 14, 170);
            x = tx + 14;
        }

        // Closes the row of tongues with a flat base, so that the fill has a body beneath them.
        s.LineTo(250, 232).LineTo(8, 232);
        Outlined(c, s);
        c.Fill(new Shape().MoveTo(30, 220).CubicTo(60, 170, 90, 160, 110, 110).CubicTo(120, 170, 170, 150, 200, 130).CubicTo(200, 180, 230, 200, 240, 220), Light, 0.9f);
        return true;
    }

    private static bool Checker(Canvas c)
    {
        Outlined(c, new Shape().Polygon(new(20, 40), new(236, 24), new(236, 200), new(20, 216)), 4);
        var cells = new Shape();
        for (var i = 0; i < 6; i++)
        {
            for (var j = 0; j < 5; j++)
            {
                // Dark cells are those with an even sum, 15 of the 30; the others stay open and
                // show the white panel.
                if ((i + j) % 2 == 0)
                {
                    float x0 = 20 + (i * 36), x1 = x0 + 36;
                    // Follows the panel's sloping upper edge, from 40 at x 20 to 24 at x 236, so
                    // the cells lean with the panel.
                    float Top(float x) => 40 - ((x - 20) * 16 / 216);
                    // The lower edge has the same slope, which cancels out: the cell height is 176
                    // / 5 = 35.2 at either side. If the panel's corners change, these formulas
                    // must follow.
                    float h(float x) => (216 - ((x - 20) * 16 / 216) - Top(x)) / 5;
                    cells.Polygon(new(x0, Top(x0) + (j * h(x0))), new(x1, Top(x1) + (j * h(x1))), new(x1, Top(x1) + ((j + 1) * h(x1))), new(x0, Top(x0) + ((j + 1) * h(x0))));
                }
            }
        }

        c.Fill(cells, Edge);
        return true;
    }

    private static bool Tribal(Canvas c)
    {
        var s = new Shape().MoveTo(16, 150).CubicTo(60, 60, 140, 40, 240, 24).CubicTo(170, 60, 130, 100, 120, 150)
            .CubicTo(160, 120, 200, 120, 236, 140).CubicTo(180, 150, 140, 190, 120, 232).CubicTo(110, 180, 70, 150, 16, 150);
        return Outlined(c, s);
    }

    private static bool Skull(Canvas c)
    {
        // Cranium and jaw overlap between 150 and 204, and Outlined hides the rim lines in there,
        // so they read as one piece.
        var head = new Shape().Ellipse(128, 112, 96, 92).RoundRect(74, 150, 108, 84, 20);
        Outlined(c, head);
        c.Fill(new Shape().Ellipse(92, 112, 26, 30).Ellipse(164, 112, 26, 30).Polygon(new(128, 150), new(114, 178), new(142, 178)), Edge);
        c.Fill(new Shape().Rect(96, 200, 8, 30).Rect(124, 200, 8, 30).Rect(152, 200, 8, 30), Edge);
        return true;
    }

    private static bool Wings(Canvas c)
    {
        var s = new Shape();
        foreach (var side in new[] { -1f, 1f })
        {
            // Scaling by −1 about x 128 maps x to 256 − x, so one drawn wing serves both sides:
            // the tip at 6 reappears at 250.
            var m = Matrix3x2.CreateScale(side, 1, new Vector2(128, 128));
            var w = new Shape(m).MoveTo(120, 140).CubicTo(90, 60, 40, 50, 6, 60).CubicTo(30, 80, 20, 100, 40, 110)
                .CubicTo(20, 120, 26, 140, 52, 146).CubicTo(40, 160, 60, 176, 90, 170).CubicTo(100, 160, 112, 156, 120, 140);
            // A matrix belongs to a whole shape, so the already transformed points are copied into
            // a common one. Both wings then get rim and shading in a single call.
            foreach (var contour in w.Contours)
            {
                s.Polygon([.. contour]);
            }
        }

        return Outlined(c, s);
    }

    // a dragon's head in profile: horn swept back, jaws open, spines down the neck
    private static bool Dragon(Canvas c)
    {
        var head = new Shape().MoveTo(236, 112).CubicTo(210, 96, 180, 92, 150, 96).CubicTo(136, 80, 120, 62, 96, 50)
            .CubicTo(70, 34, 44, 22, 16, 18).CubicTo(44, 38, 70, 60, 86, 84).LineTo(66, 78).LineTo(80, 100)
            .CubicTo(70, 140, 52, 190, 40, 238).LineTo(134, 238).CubicTo(134, 200, 146, 176, 168, 160)
            .CubicTo(190, 156, 210, 156, 228, 160).LineTo(200, 142).CubicTo(214, 134, 226, 128, 240, 126).LineTo(236, 112);
        Outlined(c, head);
        c.Fill(new Shape().MoveTo(150, 104).CubicTo(160, 96, 176, 98, 182, 106).CubicTo(172, 112, 160, 112, 150, 104), Edge);
        c.Fill(new Shape().Polygon(new(224, 112), new(232, 116), new(224, 118)), Edge);
        var spines = new Shape();
        foreach (var (x, y) in new[] { (70f, 130f), (58f, 170f), (48f, 210f) })
        {
            // Each spine is a triangle pointing 26 pixels to the left of its anchor, out over the
            // back of the neck.
            spines.Polygon(new(x, y - 14), new(x - 26, y - 4), new(x - 2, y + 12));
        }

        c.Fill(spines, Edge);
        return true;
    }

    private static bool Camo(Canvas c)
    {
        var patch = new Shape().RoundRect(10, 10, 236, 236, 28);
        // The border is a larger rounded square under the patch, 6 pixels wider on each side. It
        // is filled before the clip is set, which would otherwise cut it away.
        c.Fill(new Shape().RoundRect(4, 4, 248, 248, 32), Edge);
        c.Fill(patch, White);
        c.Clip(patch);
        // The fixed seed gives the same pattern on each call. The draws are taken in the order x,
        // y, radius, so changing that order or a blob count also moves the blobs that come after
        // it.
        var rnd = new Random(7);
        // Tones go from light to dark, so the darkest patches end up on top.
        foreach (var (tone, count) in new[] { (Light, 9), (Rgba.Hex(0x8A9099), 8), (Rgba.Hex(0x3A3F47), 7) })
        {
            for (var i = 0; i < count; i++)
            {
                float cx = rnd.Next(0, 256), cy = rnd.Next(0, 256), r = rnd.Next(22, 40);
                var blob = new Shape().MoveTo(cx - r, cy).CubicTo(cx - r, cy - (r * 1.2f), cx + (r * 0.3f), cy - r, cx + r, cy - (r * 0.4f))
                    .CubicTo(cx + (r * 1.6f), cy + (r * 0.2f), cx + (r * 0.6f), cy + r, cx, cy + (r * 0.8f)).CubicTo(cx - (r * 0.6f), cy + (r * 0.9f), cx - (r * 1.3f), cy + (r * 0.5f), cx - r, cy);
                c.Fill(blob, tone);
            }
        }

        // Blobs may be centred right at the edge and rely on the clip; it is lifted so that the
        // returned canvas carries none.
        c.Clip(null);
        return true;
    }

    private static bool Ring(Canvas c)
    {
        // Even-odd filling turns the inner ellipse into a hole, which Outlined does not offer. The
        // white band is 8 pixels narrower at both edges, leaving a dark rim outside and inside.
        c.Fill(new Shape().Ellipse(128, 128, 118, 118).Ellipse(128, 128, 62, 62), Edge, 1f, evenOdd: true);
        c.Fill(new Shape().Ellipse(128, 128, 110, 110).Ellipse(128, 128, 70, 70), White, 1f, evenOdd: true);
        return true;
    }

    private static bool Target(Canvas c)
    {
        Outlined(c, new Shape().Ellipse(128, 128, 116, 116));
        // An even-odd ring from 56 to 84; the white of the disc remains visible around it and
        // between it and the dark centre.
        c.Fill(new Shape().Ellipse(128, 128, 84, 84).Ellipse(128, 128, 56, 56), Edge, 1f, evenOdd: true);
        c.Fill(new Shape().Ellipse(128, 128, 26, 26), Edge);
        return true;
    }

    private static bool Wave(Canvas c)
    {
        var s = new Shape().MoveTo(8, 150);
        for (var i = 0; i < 4; i++)
        {
            s.CubicTo(30 + (i * 60), 90, 50 + (i * 60), 90, 68 + (i * 60), 150);
        }

        s.LineTo(248, 200);
        // The lower edge is traced backwards, from right to left, with the control points swapped
        // and 50 pixels lower, so it runs parallel to the upper one and the band keeps its height.
        for (var i = 3; i >= 0; i--)
        {
            s.CubicTo(50 + (i * 60), 140, 30 + (i * 60), 140, 8 + (i * 60), 200);
        }

        return Outlined(c, s);
    }

    private static bool Tracks(Canvas c)
    {
        foreach (var x in new[] { 60f, 160f })
        {
            var blocks = new Shape();
            // Blocks are 14 high with 14 between them. The ninth starts at 236 and runs off the
            // bottom edge, so the track looks cut rather than finished.
            for (var y = 12f; y < 240; y += 28)
            {
                blocks.Polygon(new(x, y), new(x + 40, y + 8), new(x + 40, y + 22), new(x, y + 14));
            }

            c.Fill(blocks, White, 0.95f);
        }

        return true;
    }

    private static bool Splatter(Canvas c)
    {
        // Seeded, so the splash is the same on each call; each pass draws distance, two radii and
        // arm width in that order, and another draw in between would change the later drops.
        var rnd = new Random(11);
        var s = new Shape().Ellipse(128, 128, 70, 64);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.Tau / 12;
            var r = rnd.Next(70, 110);
            s.Ellipse(128 + (MathF.Cos(a) * r), 128 + (MathF.Sin(a) * r), rnd.Next(8, 22), rnd.Next(8, 22));
            // The arm ends at 90 percent of the drop's distance, which ties the drop to the centre
            // blob. The twelve arms stand 30 degrees apart.
            s.Stroke(rnd.Next(10, 22), new(128, 128), new(128 + (MathF.Cos(a) * r * 0.9f), 128 + (MathF.Sin(a) * r * 0.9f)));
        }

        c.Fill(s, White);
        return true;
    }

    private static bool Scales(Canvas c)
    {
        for (var row = 0; row < 7; row++)
        {
            // Odd rows are shifted by half a scale, 20 pixels. Starting at −1 gives them a scale
            // centred on x 0, which fills the gap at the left edge.
            for (var col = -1; col < 7; col++)
            {
                var x = (col * 40) + (row % 2 * 20) + 20;
                var y = row * 34;
                var scale = new Shape().MoveTo(x - 20, y).CubicTo(x - 20, y + 30, x + 20, y + 30, x + 20, y).CubicTo(x + 10, y + 10, x - 10, y + 10, x - 20, y);
                c.Fill(scale, row % 2 == 0 ? White : Light);
                c.Fill(new Shape().Stroke(3, new(x - 20, y), new(x, y + 22), new(x + 20, y)), Edge, 0.8f);
            }
        }

        return true;
    }

    private static bool Circuit(Canvas c)
    {
        // traces run square to the board and end in pads, around a chip in the middle
        var lines = new Shape();
        var pads = new Shape();
        var routes = new Vector2[][]
        {
            [new(96, 100), new(40, 100), new(40, 40)], [new(96, 128), new(20, 128)], [new(96, 156), new(60, 156), new(60, 220)],
            [new(160, 100), new(216, 100), new(216, 36)], [new(160, 128), new(236, 128)], [new(160, 156), new(196, 156), new(196, 224)],
            [new(112, 84), new(112, 24)], [new(144, 84), new(144, 48), new(180, 48)], [new(128, 172), new(128, 236)],
        };
        // The white parts are only collected here and filled after the dark ones, so that no rim
        // lies across a trace or pad.
        foreach (var r in routes)
        {
            lines.Stroke(9, r);
            pads.Ellipse(r[^1].X, r[^1].Y, 11, 11);
        }

        foreach (var r in routes)
        {
            // Dark strokes of 15 under white ones of 9 leave a rim of 3; the pads, 15 over 11,
            // leave 4.
            c.Fill(new Shape().Stroke(15, r), Edge);
            c.Fill(new Shape().Ellipse(r[^1].X, r[^1].Y, 15, 15), Edge);
        }

        c.Fill(lines, White);
        c.Fill(pads, White);
        c.Fill(new Shape().Ellipse(40, 40, 4, 4).Ellipse(216, 36, 4, 4).Ellipse(60, 220, 4, 4).Ellipse(196, 224, 4, 4), Edge);
        // The chip comes after the traces because they start a few pixels inside it, and its face
        // hides those ends.
        Outlined(c, new Shape().RoundRect(90, 80, 76, 96, 8), 4);
        c.Fill(new Shape().RoundRect(104, 96, 48, 64, 4), Light);
        return true;
    }
}
