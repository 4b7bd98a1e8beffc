/*
 * Paints one portrait from filled vector shapes, with a palette picked by number. Draw works from
 * back to front on a single canvas: back hair, neck, jacket, collar, arms, face, then the front
 * hair and earrings. Each fill covers what lies beneath it, so the order of the blocks decides
 * what is hidden, and moving one changes the picture. Coordinates are fixed pixels measured
 * sideways from the centre line cx, and mirrored parts are drawn by loops whose side is -1 for the
 * left and 1 for the right.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>
/// The magazine's cover model: a woman from the head to the hips in a zipped racing jacket,
/// hands on her hips, hair down; four looks differ in skin, hair and jacket.
/// </summary>
internal static class CoverModelPainter
{
    public const int Width = 420;
    public const int Height = 640;

    /// <summary>
    /// One row per look, as 0xRRGGBB values. Draw's index arithmetic relies on there being four
    /// rows.
    /// </summary>
    private static readonly (uint Skin, uint Hair, uint Jacket, uint Trim, uint Lips)[] Looks =
    [
        (0xF2C9A8, 0x2A1B14, 0xFF7A1A, 0x1B2029, 0xC2485A),
        (0xC68B62, 0x0F0B0A, 0x1F4FB8, 0xE9EDF3, 0xA8324A),
        (0xF6D7C0, 0xD9A441, 0xC8102E, 0xF2C200, 0xD0566A),
        (0x8A5A3C, 0x1A1010, 0x101318, 0xFF7A1A, 0x8E2A3C),
    ];

    public static Canvas Draw(int number)
    {
        // Numbers count from 1 and repeat every four: 1 gives row 0, 4 gives row 3 and 5 gives row
        // 0 again. Zero gives row 3, and the sign is ignored.
        var look = Looks[(Math.Abs(number) + 3) % 4];
        Rgba skin = Rgba.Hex(look.Skin), hair = Rgba.Hex(look.Hair), jacket = Rgba.Hex(look.Jacket), trim = Rgba.Hex(look.Trim), lips = Rgba.Hex(look.Lips);
        var c = new Canvas(Width, Height);
        // Nearly every x below is an offset from this line, at 210, so a new Width moves the
        // figure but doesn't scale it.
        const float cx = Width / 2f;

        // long hair behind the head and the shoulders
        var back = new Shape().MoveTo(cx - 78, 120).CubicTo(cx - 128, 170, cx - 128, 300, cx - 150, 390).CubicTo(cx - 100, 410, cx - 60, 380, cx - 40, 330)
            .LineTo(cx + 40, 330).CubicTo(cx + 60, 380, cx + 100, 410, cx + 150, 390).CubicTo(cx + 128, 300, cx + 128, 170, cx + 78, 120).CubicTo(cx + 40, 60, cx - 40, 60, cx - 78, 120);
        // The gradient is fixed to canvas heights, not to a shape, so the long hair and the crown
        // ellipse share the same tone where they overlap and show no seam.
        var hairPaint = Paint.Linear(new Vector2(0, 40), new Vector2(0, 400), (0f, hair.Shade(0.12f)), (1f, hair.Shade(-0.35f)));
        c.Fill(back, hairPaint);
        // Raises the top of the head to y = 46, above the upper curve of the long hair.
        c.Fill(new Shape().Ellipse(cx, 112, 84, 66), hairPaint);

        // neck with its shadow under the chin
        c.Fill(new Shape().RoundRect(cx - 26, 200, 52, 110, 20), Paint.Linear(new Vector2(0, 210), new Vector2(0, 300), (0f, skin.Shade(-0.3f)), (0.4f, skin.Shade(-0.08f)), (1f, skin)));

        // the jacket: shoulders, a waist, the hips; racing stripes down the sides
        var body = new Shape().MoveTo(cx - 112, Height).CubicTo(cx - 100, 560, cx - 96, 520, cx - 98, 480).CubicTo(cx - 108, 420, cx - 146, 380, cx - 150, 340)
            .CubicTo(cx - 148, 312, cx - 110, 296, cx - 40, 290).LineTo(cx + 40, 290).CubicTo(cx + 110, 296, cx + 148, 312, cx + 150, 340)
            .CubicTo(cx + 146, 380, cx + 108, 420, cx + 98, 480).CubicTo(cx + 96, 520, cx + 100, 560, cx + 112, Height);
        // Runs across the body with both edges dark and the brightest band at 0.3, x = 150, which
        // makes the torso look round and lit from the left.
        c.Fill(body, Paint.Linear(new Vector2(cx - 150, 0), new Vector2(cx + 150, 0), (0f, jacket.Shade(-0.45f)), (0.3f, jacket.Shade(0.1f)), (0.55f, jacket), (1f, jacket.Shade(-0.5f))));
        // The stripes, belt and zip below are plain straight shapes that ignore the waist; the
        // clip cuts them to the jacket's outline.
        c.Clip(body);
        foreach (var side in new[] { -1f, 1f })
        {
            // At y = 480 the stripe lies about 99 to 114 from the centre while the jacket ends at
            // 98, so it disappears at the waist and shows again over the hips.
            c.Fill(new Shape().Polygon(new(cx + (side * 118), 300), new(cx + (side * 134), 300), new(cx + (side * 96), Height), new(cx + (side * 82), Height)), trim, 0.9f);
        }

        c.Fill(new Shape().Rect(0, 560, Width, 18), trim, 0.8f);
        c.Fill(new Shape().Rect(cx - 2, 300, 4, Height - 300), Rgba.Hex(0x2A2D33), 0.8f);
        // Must be lifted before the collar and arms, which reach outside the jacket's outline.
        c.Clip(null);

        // the stand-up collar, open at the throat, and a badge on the chest
        c.Fill(new Shape().MoveTo(cx - 56, 268).LineTo(cx - 20, 300).LineTo(cx - 46, 322).LineTo(cx - 70, 290), jacket.Shade(-0.25f));
        c.Fill(new Shape().MoveTo(cx + 56, 268).LineTo(cx + 20, 300).LineTo(cx + 46, 322).LineTo(cx + 70, 290), jacket.Shade(-0.15f));
        // Painted after the zip, so it hides the zip's top and the zip appears to start at the
        // point of the open neck, y = 336.
        c.Fill(new Shape().Polygon(new(cx - 20, 300), new(cx + 20, 300), new(cx, 336)), skin.Shade(-0.12f));
        c.Fill(new Shape().RoundRect(cx + 46, 360, 48, 28, 6), trim);
        c.Fill(new Shape().RoundRect(cx + 52, 366, 36, 16, 4), jacket.Shade(-0.2f));

        // arms bent, hands on the hips
        foreach (var side in new[] { -1f, 1f })
        {
            var shoulder = new Vector2(cx + (side * 132), 332);
            var elbow = new Vector2(cx + (side * 172), 452);
            var hand = new Vector2(cx + (side * 96), 500);
            // The right sleeve is darker, in keeping with the light from the left.
            var sleeve = jacket.Shade(side < 0 ? -0.2f : -0.32f);
            c.Fill(new Shape().Stroke(46, shoulder, elbow), sleeve);
            // A radius of 23 is half the upper arm's width of 46, so the disc rounds the bend
            // where the two strokes meet.
            c.Fill(new Shape().Ellipse(elbow.X, elbow.Y, 23, 23), sleeve);
            // Stops 14 pixels outside the hand's centre, so the hand, filled later, overlaps the
            // end of the sleeve.
            c.Fill(new Shape().Stroke(38, elbow, hand + new Vector2(side * 14, -4)), sleeve.Shade(0.06f));
            c.Fill(new Shape().Stroke(6, shoulder + new Vector2(side * 12, 6), elbow + new Vector2(side * 12, 0)), trim, 0.8f);
            c.Fill(new Shape().Ellipse(hand.X, hand.Y, 20, 16), skin.Shade(-0.05f));
        }

        // the face
        var face = new Shape().MoveTo(cx, 74).CubicTo(cx + 44, 74, cx + 64, 112, cx + 62, 160).CubicTo(cx + 60, 206, cx + 30, 240, cx, 242)
            .CubicTo(cx - 30, 240, cx - 60, 206, cx - 62, 160).CubicTo(cx - 64, 112, cx - 44, 74, cx, 74);
        // The centre sits 14 pixels left of the middle. At y = 140 the left cheek, 48 away, stays
        // within the lighter part, while the right, 76 away, passes the 0.7 stop and starts to
        // darken.
        c.Fill(face, Paint.Radial(new Vector2(cx - 14, 140), new Vector2(90, 120), (0f, skin.Shade(0.12f)), (0.7f, skin), (1f, skin.Shade(-0.25f))));
        c.Fill(new Shape().Ellipse(cx - 34, 186, 16, 10), Rgba.Hex(0xE0707A), 0.25f);
        c.Fill(new Shape().Ellipse(cx + 34, 186, 16, 10), Rgba.Hex(0xE0707A), 0.25f);

        // eyes half closed under fine brows, a nose in shadow, red lips
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * 24);
            c.Fill(new Shape().MoveTo(ex - 15, 160).CubicTo(ex - 6, 150, ex + 6, 150, ex + 15, 160).CubicTo(ex + 6, 166, ex - 6, 166, ex - 15, 160), Rgba.Hex(0xFFFFFF), 0.95f);
            // The iris is about as tall as the eye opening, and the lid line drawn after it covers
            // its upper edge, giving the half-closed look.
            c.Fill(new Shape().Ellipse(ex, 159, 6, 6), Rgba.Hex(0x3B2618));
            // Shifted to the right in both eyes, not mirrored, so the two glints agree on one
            // light.
            c.Fill(new Shape().Ellipse(ex + 2, 157, 2, 2), Rgba.Hex(0xFFFFFF));
            c.Fill(new Shape().Stroke(3, new(ex - 16, 159), new(ex - 6, 152), new(ex + 8, 152), new(ex + 17, 157)), Rgba.Hex(0x1A1210));
            // Multiplying by side mirrors the brow: its inner end is always the one towards the
            // nose, and the peak lies between the ends.
            c.Fill(new Shape().Stroke(2.5f, new(ex - side * 16, 141), new(ex - side * 4, 135), new(ex + side * 15, 138)), hair.Shade(-0.1f), 0.9f);
        }

        c.Fill(new Shape().Stroke(2.5f, new(cx - 3, 176), new(cx - 6, 194), new(cx + 3, 197)), skin.Shade(-0.3f), 0.45f);
        var mouth = new Shape().MoveTo(cx - 18, 214).CubicTo(cx - 10, 206, cx - 3, 208, cx, 210).CubicTo(cx + 3, 208, cx + 10, 206, cx + 18, 214)
            .CubicTo(cx + 8, 224, cx - 8, 224, cx - 18, 214);
        c.Fill(mouth, lips);
        c.Fill(new Shape().Ellipse(cx + 4, 218, 6, 2), Rgba.Hex(0xFFFFFF), 0.35f);

        // the hair over the forehead, swept to one side, a gold earring below it
        var front = new Shape().MoveTo(cx - 72, 170).CubicTo(cx - 80, 90, cx - 40, 56, cx + 8, 58).CubicTo(cx + 60, 60, cx + 82, 100, cx + 72, 170)
            .CubicTo(cx + 64, 130, cx + 40, 104, cx + 10, 100).CubicTo(cx - 20, 104, cx - 50, 128, cx - 72, 170);
        // Has to follow the face, since its lower edge dips to about y = 100 and covers the top of
        // the forehead, which begins at 74.
        c.Fill(front, Paint.Linear(new Vector2(cx - 60, 60), new Vector2(cx + 60, 160), (0f, hair.Shade(0.25f)), (0.5f, hair), (1f, hair.Shade(-0.25f))));
        c.Fill(new Shape().Stroke(4, new(cx - 30, 72), new(cx + 10, 68), new(cx + 46, 84)), Rgba.Hex(0xFFFFFF), 0.18f);
        // Set 64 from the centre, just outside the jaw at this height, so the earrings show
        // against the back hair.
        c.Fill(new Shape().Ellipse(cx + 64, 200, 6, 6), Rgba.Hex(0xF2C200));
        c.Fill(new Shape().Ellipse(cx - 64, 200, 6, 6), Rgba.Hex(0xF2C200));
        return c;
    }
}
