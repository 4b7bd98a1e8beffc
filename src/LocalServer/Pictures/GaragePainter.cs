/*
 * Paints the empty garage, 1280 by 720, that other pictures use as a backdrop. Interior builds the
 * wall with its door, lets Tools and Shelf furnish both sides, then adds the floor, its reflection
 * and finally the light. The order carries the effect: what should be mirrored in the floor is
 * painted before Reflect, and joints, lamp and vignette after it. Positions are fixed pixels for
 * this size, so the scene does not scale with the constants.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>The garage behind the car: concrete floor with a reflection, back wall with a roller door and tools, a cone of light.</summary>
internal static class GaragePainter
{
    /// <summary>
    /// MagazinePainter sizes its own vignette by these two as well.
    /// </summary>
    public const int Width = 1280;
    public const int Height = 720;
    /// <summary>
    /// The y where wall and floor meet; the door and the tyre stack are placed from it.
    /// </summary>
    private const float Horizon = 470;

    /// <summary>
    /// Each call paints a new canvas, so a caller may go on drawing on the result, as
    /// MagazinePainter.Garage does.
    /// </summary>
    public static Canvas Interior()
    {
        var c = new Canvas(Width, Height);
        c.Fill(new Shape().Rect(0, 0, Width, Horizon), Paint.Linear(new Vector2(0, 0), new Vector2(0, Horizon), (0f, Rgba.Hex(0x0B0E13)), (1f, Rgba.Hex(0x1E2530))));
        var panels = new Shape();
        for (var x = 0; x < Width; x += 160)
        {
            panels.Rect(x, 0, 3, Horizon);
        }

        panels.Rect(0, 150, Width, 3).Rect(0, 330, Width, 3);
        c.Fill(panels, Rgba.Hex(0x000000), 0.35f);

        // roller door: frame, slats and a handle
        const float dx = 380, dw = 520, dy = 110;
        // Sticks out 16 at the left, right and top only; the extra 16 in height makes up for the
        // higher start, so the frame still ends at the floor line.
        c.Fill(new Shape().Rect(dx - 16, dy - 16, dw + 32, Horizon - dy + 16), Rgba.Hex(0x3A424E));
        c.Fill(new Shape().Rect(dx, dy, dw, Horizon - dy), Paint.Linear(new Vector2(0, dy), new Vector2(0, Horizon), (0f, Rgba.Hex(0x56606E)), (1f, Rgba.Hex(0x2E3540))));
        var slats = new Shape();
        for (var y = dy + 18; y < Horizon; y += 22)
        {
            slats.Rect(dx, y, dw, 3);
        }

        c.Fill(slats, Rgba.Hex(0x000000), 0.4f);
        var shine = new Shape();
        // Starts 3 below the first slat, which is the slat's thickness, and uses the same step of
        // 22. Each light line therefore sits directly under a dark one and reads as a lit edge;
        // change both loops together.
        for (var y = dy + 21; y < Horizon; y += 22)
        {
            shine.Rect(dx, y, dw, 1.5f);
        }

        c.Fill(shine, Rgba.Hex(0xFFFFFF), 0.12f);
        c.Fill(new Shape().RoundRect(dx + dw / 2 - 40, Horizon - 40, 80, 10, 4), Rgba.Hex(0x1A1E24));
        var warning = new Shape();
        // Stripes 18 wide at a step of 36 leave equal gaps, and the lower edge is shifted by 12
        // for the slant. This only collects outlines; the dark band is filled first and the
        // stripes over it.
        for (var x = dx - 16f; x < dx + dw + 16; x += 36)
        {
            warning.Polygon(new(x, dy - 30), new(x + 18, dy - 30), new(x + 30, dy - 16), new(x + 12, dy - 16));
        }

        c.Fill(new Shape().Rect(dx - 16, dy - 30, dw + 32, 14), Rgba.Hex(0x14171C));
        c.Fill(warning, Rgba.Hex(0xFFC83D), 0.85f);

        // Tools and shelf must be in place before Reflect, or they would have no mirror image in
        // the floor.
        Tools(c);
        Shelf(c);

        // floor: concrete getting lighter towards us, with the wall mirrored in it
        c.Fill(new Shape().Rect(0, Horizon, Width, Height - Horizon), Paint.Linear(new Vector2(0, Horizon), new Vector2(0, Height), (0f, Rgba.Hex(0x262C35)), (1f, Rgba.Hex(0x3A414C))));
        // Needs the floor already filled, because a floor painted afterwards would cover the
        // reflection.
        c.Reflect((int)Horizon, 220, 0.22f);
        var joints = new Shape();
        for (var i = -6; i <= 6; i++)
        {
            // Gaps of 110 at the wall widen to 300 at the front edge, which gives the perspective:
            // the joint for i = 2 runs from x 860 to x 1240. Extended upwards, all joints meet at
            // about y 325.
            joints.Stroke(2, new Vector2(Width / 2f + i * 110, Horizon), new Vector2(Width / 2f + i * 300, Height));
        }

        joints.Rect(0, 560, Width, 2);
        c.Fill(joints, Rgba.Hex(0x000000), 0.25f);
        // Covers the seam between wall and floor, from y 464 to 472.
        c.Fill(new Shape().Rect(0, Horizon - 6, Width, 8), Rgba.Hex(0x12151A));

        // the lamp and its cone, warm on the car's place
        c.Fill(new Shape().RoundRect(Width / 2f - 110, 0, 220, 14, 5), Rgba.Hex(0x2B3038));
        c.Fill(new Shape().Rect(Width / 2f - 100, 12, 200, 5), Rgba.Hex(0xFFF4DA));
        // Widens from 200 at the lamp to 1040 near the floor and fades from 0.22 to 0.02, so its
        // lower edge hardly shows.
        c.Fill(new Shape().Polygon(new(Width / 2f - 100, 16), new(Width / 2f + 100, 16), new(Width / 2f + 520, Height - 90), new(Width / 2f - 520, Height - 90)),
            Paint.Linear(new Vector2(0, 16), new Vector2(0, Height - 90), (0f, Rgba.Hex(0xFFE9BF, 0.22f)), (1f, Rgba.Hex(0xFFE9BF, 0.02f))));
        c.Fill(new Shape().Ellipse(Width / 2f, 600, 560, 110), Paint.Radial(new Vector2(Width / 2f, 600), new Vector2(560, 110), (0f, Rgba.Hex(0xFFE2A8, 0.28f)), (1f, Rgba.Hex(0xFFE2A8, 0f))));
        // Goes last so that it darkens the lamplight too. The inner half of the radius stays
        // clear, and the top corners, at about 0.98 of it, get nearly the full 0.6.
        c.Fill(new Shape().Rect(0, 0, Width, Height), Paint.Radial(new Vector2(Width / 2f, 380), new Vector2(900, 560), (0.5f, Rgba.Hex(0x000000, 0f)), (1f, Rgba.Hex(0x000000, 0.6f))));
        return c;
    }

    /// <summary>
    /// Uses plain numbers throughout: the red box ends at 380 + 90 = 470, the same as Horizon, and
    /// would float or sink if only that constant were changed.
    /// </summary>
    private static void Tools(Canvas c)
    {
        c.Fill(new Shape().Rect(60, 120, 260, 200), Rgba.Hex(0x2A313C));
        var holes = new Shape();
        // Gives 12 rows of 16 holes, gathered in one shape and painted by a single fill.
        for (var y = 132; y < 316; y += 16)
        {
            for (var x = 72; x < 316; x += 16)
            {
                holes.Ellipse(x, y, 1.6f, 1.6f);
            }
        }

        c.Fill(holes, Rgba.Hex(0x000000), 0.5f);
        var tool = Rgba.Hex(0x9AA4B2);
        for (var i = 0; i < 5; i++)
        {
            var x = 90 + i * 26f;
            var len = 70 + i * 12;
            c.Fill(new Shape().Stroke(7, new Vector2(x, 150), new Vector2(x, 150 + len)).Ellipse(x, 146, 9, 9), tool);
            // Repeats the board's colour so that the disc looks like a hole through the tool's
            // head; the two colours have to change together.
            c.Fill(new Shape().Ellipse(x, 146, 4, 4), Rgba.Hex(0x2A313C));
        }

        c.Fill(new Shape().Stroke(9, new Vector2(250, 150), new Vector2(250, 260)).RoundRect(226, 140, 48, 22, 5), Rgba.Hex(0xB5542A));
        c.Fill(new Shape().Stroke(6, new Vector2(290, 160), new Vector2(290, 280)), Rgba.Hex(0xFF7A1A));
        c.Fill(new Shape().RoundRect(70, 380, 200, 90, 8), Rgba.Hex(0xA8231C));
        c.Fill(new Shape().Rect(70, 410, 200, 3).Rect(70, 440, 200, 3), Rgba.Hex(0x000000), 0.45f);
    }

    private static void Shelf(Canvas c)
    {
        // a stack of tyres and a shelf of cans on the right
        for (var i = 0; i < 4; i++)
        {
            // Stacks from the floor upwards. A step of 44 for tyres 42 high leaves a gap of 2
            // between them.
            var y = Horizon - 34 - i * 44f;
            c.Fill(new Shape().RoundRect(1000, y - 20, 150, 42, 18), Rgba.Hex(0x111215));
            c.Fill(new Shape().RoundRect(1010, y - 12, 130, 6, 3), Rgba.Hex(0x33363C));
        }

        c.Fill(new Shape().Rect(960, 110, 260, 8).Rect(960, 200, 260, 8), Rgba.Hex(0x4A5260));
        var colours = new[] { 0xFF7A1A, 0x01BDFE, 0x7BD64A, 0xE9EDF3, 0xFFC83D };
        for (var i = 0; i < 8; i++)
        {
            // The heights make the cans stand on the boards: 72 + 38 = 110 here and 164 + 36 = 200
            // in the row below. The lower row starts two colours further on, so cans above each
            // other differ, and the remainder wraps five colours over eight cans.
            c.Fill(new Shape().RoundRect(972 + i * 30, 72, 22, 38, 4), Rgba.Hex((uint)colours[i % colours.Length]), 0.9f);
            c.Fill(new Shape().RoundRect(975 + i * 30, 164, 24, 36, 3), Rgba.Hex((uint)colours[(i + 2) % colours.Length]), 0.75f);
        }
    }
}
