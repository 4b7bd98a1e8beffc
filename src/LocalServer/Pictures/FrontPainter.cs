/*
 * Paints the front view of a car back to front as filled vector shapes, so each later fill covers
 * what lies beneath it. Close works out the main heights once from the model's CarShape, paints
 * tyres, cabin and body, and hands over to Face for lamps, grille and plate. With the hood open,
 * EngineBayPainter fills the opening and a raised lid is added last. The body shape acts as a clip
 * on the canvas while the bay and the face are painted, so Face relies on state that Close sets
 * and releases. Under only forwards to EngineBayPainter.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>The front garage pictures: the closed car ("close"), the hood up ("open") and the engine bay ("under").</summary>
internal static class FrontPainter
{
    /// <summary>
    /// The mirror axis: left and right parts are placed at equal distances from it, often through a
    /// sign sx of -1 or 1.
    /// </summary>
    private const float Cx = CarProfile.PictureWidth / 2f;

    /// <summary>
    /// The returned canvas is not the one the car is painted on: the car is laid over a ground
    /// shadow at the end.
    /// </summary>
    public static Canvas Close(int modelId, int colorId, bool hoodOpen)
    {
        var shape = CarLooks.ShapeOf(modelId);
        var (c, gloss) = CarLooks.PaintOf(colorId);
        var p = new CarProfile(shape);
        var canvas = new Canvas(CarProfile.PictureWidth, CarProfile.PictureHeight);
        // Most horizontal positions are fractions of this half width, so they follow the model,
        // while plain pixel amounts such as the mirror size stay the same for every car.
        var half = shape.Width / 2;
        // Turns a height on the car into a picture y. Since y grows downwards, the roof has a
        // smaller y than the belt, and adding to a result moves down the picture.
        float Up(float h) => p.Up(h);
        var bottom = p.Bottom;
        var nose = Up(shape.Nose);
        var hood = Up(shape.HoodFront);
        var cowl = Up(shape.Cowl + 10);
        var belt = Up(shape.Belt + 6);
        var roof = Up(shape.Roof);

        // tyres at the corners, behind the bumper
        foreach (var sx in new[] { -1f, 1f })
        {
            // The tyre is 80 wide and centred 62 inside the body's side, so its outer edge ends 22
            // inside it. The body is filled later and hides the upper part.
            var x = Cx + sx * (half - 62);
            canvas.Fill(new Shape().RoundRect(x - 40, CarProfile.Floor - shape.WheelRadius * 1.3f, 80, shape.WheelRadius * 1.3f, 14), Paint.Linear(new Vector2(x - 40, 0), new Vector2(x + 40, 0), (0f, Rgba.Hex(0x08080A)), (0.5f, Rgba.Hex(0x222327)), (1f, Rgba.Hex(0x08080A))));
        }

        // greenhouse: pillars in paint, windscreen glass
        var cabin = new Shape().MoveTo(Cx - half * 0.8f, belt).LineTo(Cx - half * 0.6f, roof + 18).QuadTo(Cx, roof - 8, Cx + half * 0.6f, roof + 18).LineTo(Cx + half * 0.8f, belt);
        canvas.Fill(cabin, Paint.Linear(new Vector2(0, roof), new Vector2(0, belt), (0f, c.Shade(0.3f)), (1f, c.Shade(-0.2f))));
        // Slightly narrower than the cabin, so a rim of paint stays visible as pillars: with a
        // half width of 200 it is 16 pixels at the belt (0.8 against 0.72) and 10 near the roof
        // (0.6 against 0.55).
        var screen = new Shape().MoveTo(Cx - half * 0.72f, belt + 2).LineTo(Cx - half * 0.55f, roof + 26).QuadTo(Cx, roof + 6, Cx + half * 0.55f, roof + 26).LineTo(Cx + half * 0.72f, belt + 2);
        canvas.Fill(screen, Paint.Linear(new Vector2(0, roof), new Vector2(0, belt), (0f, Rgba.Hex(0x3A475A)), (0.5f, Rgba.Hex(0x151B25)), (1f, Rgba.Hex(0x07090C))));
        // Cuts the slanted highlight off at the edge of the glass. It must be released before the
        // mirrors, which lie outside the glass.
        canvas.Clip(screen);
        canvas.Fill(new Shape().Polygon(new(Cx - half * 0.2f, roof), new(Cx + half * 0.05f, roof), new(Cx - half * 0.25f, belt), new(Cx - half * 0.5f, belt)), Rgba.Hex(0xFFFFFF), 0.14f);
        canvas.Clip(null);
        foreach (var sx in new[] { -1f, 1f })
        {
            // The centre sits 28 beyond the cabin's foot and the mirror is 56 wide, so on both
            // sides its inner edge just touches the cabin at 0.8 of the half width.
            var m = new Shape().RoundRect(Cx + sx * (half * 0.8f + 28) - 28, belt - 34, 56, 30, 10);
            canvas.Fill(m, c.Shade(-0.1f));
            canvas.Fill(new Shape().RoundRect(Cx + sx * (half * 0.8f + 28) - 22, belt - 28, 44, 16, 6), Rgba.Hex(0x0E1117));
        }

        // the body below the belt: fenders, hood and bumper
        var body = new Shape().MoveTo(Cx - half * 0.86f, belt).CubicTo(Cx - half * 0.98f, hood - 10, Cx - half * 1.02f, nose, Cx - half * 0.98f, bottom - 20)
            .LineTo(Cx - half * 0.9f, bottom).LineTo(Cx + half * 0.9f, bottom).LineTo(Cx + half * 0.98f, bottom - 20)
            .CubicTo(Cx + half * 1.02f, nose, Cx + half * 0.98f, hood - 10, Cx + half * 0.86f, belt);
        // The stops at 0.3 and 0.32 almost coincide, which turns the change from 0.05 to -0.12
        // into a crease instead of a soft blend. Gloss brightens only the top stop: a gloss of 0.5
        // lifts it from 0.25 to 0.35.
        canvas.Fill(body, Paint.Linear(new Vector2(0, belt), new Vector2(0, bottom), (0f, c.Shade(0.25f + gloss * 0.2f)), (0.3f, c.Shade(0.05f)), (0.32f, c.Shade(-0.12f)), (0.7f, c.Shade(-0.05f)), (1f, c.Shade(-0.5f))));
        // Stays in force through the engine bay and Face, so neither can spill past the body's
        // outline.
        canvas.Clip(body);
        canvas.Fill(new Shape().Ellipse(Cx, belt + 6, half * 0.7f, 14), Rgba.Hex(0xFFFFFF), 0.1f + gloss * 0.25f);
        canvas.Fill(new Shape().Stroke(3, new(Cx - half * 0.25f, belt + 4), new(Cx - half * 0.3f, hood - 6)).Stroke(3, new(Cx + half * 0.25f, belt + 4), new(Cx + half * 0.3f, hood - 6)), Rgba.Hex(0x000000), 0.18f);
        if (hoodOpen)
        {
            // the same bay as the under-the-hood screen, squeezed into the opening
            float bx = Cx - (half * 0.78f), bw = half * 1.56f, by = belt - 6, bh = hood + 8 - belt;
            // The matrices apply from left to right: shift, scale, then move into place. Point
            // (40, 16) of the bay lands on (bx, by) and (984, 504) on the opening's far corner, 2
            // below the hood line. Another order would scale the final offset too.
            EngineBayPainter.Draw(canvas, Matrix3x2.CreateTranslation(-40, -16) * Matrix3x2.CreateScale(bw / 944, bh / 488) * Matrix3x2.CreateTranslation(bx, by), modelId, colorId);
        }

        // Comes after the bay because the lamps' glow reaches 12 above the hood line and has to
        // lie over it, and before the clip is released.
        Face(canvas, shape, half, hood, nose, bottom, c);
        canvas.Clip(null);
        // Tested a second time because the lid rises above the belt, outside the body, and would
        // be cut away while the clip was still set.
        if (hoodOpen)
        {
            // the hood stands up in front of the windscreen, its underside towards us
            var lid = new Shape().Polygon(new(Cx - half * 0.8f, belt - 4), new(Cx - half * 0.66f, roof - 40), new(Cx + half * 0.66f, roof - 40), new(Cx + half * 0.8f, belt - 4));
            canvas.Fill(lid, c.Shade(-0.35f));
            var pad = new Shape().Polygon(new(Cx - half * 0.72f, belt - 14), new(Cx - half * 0.6f, roof - 28), new(Cx + half * 0.6f, roof - 28), new(Cx + half * 0.72f, belt - 14));
            canvas.Fill(pad, Paint.Linear(new Vector2(0, roof), new Vector2(0, belt), (0f, Rgba.Hex(0x3B3F46)), (1f, Rgba.Hex(0x1C1E22))));
            var ribs = new Shape();
            for (var i = -2; i <= 2; i++)
            {
                // The ribs lean inwards with the lid: the outermost run from 0.44 of the half
                // width at the foot to 0.36 at the top, which keeps them on the pad.
                ribs.Stroke(6, new Vector2(Cx + i * half * 0.22f, belt - 20), new Vector2(Cx + i * half * 0.18f, roof - 22));
            }

            canvas.Fill(ribs, Rgba.Hex(0x000000), 0.3f);
        }

        // Has to follow all the car's fills, as anything painted later would be missing from the
        // mirror image.
        canvas.Reflect((int)CarProfile.Floor + 2, 80, 0.16f);
        // A fill can only go on top of what is there, so the shadow gets its own canvas and the
        // finished car is drawn over it. This also keeps the shadow out of the reflection.
        var result = new Canvas(canvas.Width, canvas.Height);
        result.Fill(new Shape().Ellipse(Cx, CarProfile.Floor, half + 80, 30), Paint.Radial(new Vector2(Cx, CarProfile.Floor), new Vector2(half + 80, 30), (0f, Rgba.Hex(0x000000, 0.8f)), (1f, Rgba.Hex(0x000000, 0f))));
        result.Draw(canvas, 0, 0);
        return result;
    }

    /// <summary>The engine bay seen close from above, the fenders in the car's paint at the sides.</summary>
    public static Canvas Under(int modelId, int colorId) => EngineBayPainter.Under(modelId, colorId);

    /// <summary>
    /// Expects hood, nose and bottom as picture y values, already converted by Up, and the body
    /// clip still set by the caller.
    /// </summary>
    private static void Face(Canvas canvas, CarShape shape, float half, float hood, float nose, float bottom, Rgba c)
    {
        // headlights by style
        foreach (var sx in new[] { -1f, 1f })
        {
            var x = Cx + sx * half * 0.68f;
            // Offsets multiplied by sx are mirrored, so minus always points to the car's middle
            // and plus to its side. The hatch lamp is symmetrical and needs no sign.
            Shape lamp = shape.Style switch
            {
                BodyStyle.Muscle => new Shape().Ellipse(x - sx * 18, hood + 26, 24, 24).Ellipse(x + sx * 40, hood + 26, 20, 20),
                BodyStyle.Supercar => new Shape().Polygon(new(x - sx * 70, hood + 14), new(x + sx * 60, hood + 4), new(x + sx * 56, hood + 20), new(x - sx * 60, hood + 28)),
                BodyStyle.Hatch => new Shape().RoundRect(x - 50, hood + 8, 100, 38, 14),
                _ => new Shape().Polygon(new(x - sx * 60, hood + 10), new(x + sx * 56, hood + 6), new(x + sx * 60, hood + 34), new(x - sx * 50, hood + 40)),
            };
            canvas.Fill(lamp, Paint.Linear(new Vector2(0, hood), new Vector2(0, hood + 44), (0f, Rgba.Hex(0xFFFFFF)), (1f, Rgba.Hex(0x8FA4BC))));
            canvas.Fill(new Shape().Ellipse(x, hood + 24, 80, 36), Paint.Radial(new Vector2(x, hood + 24), new Vector2(80, 36), (0f, Rgba.Hex(0xFFFFFF, 0.3f)), (1f, Rgba.Hex(0xFFFFFF, 0f))));
        }

        // grille, intake and plate
        var gw = shape.Style == BodyStyle.Supercar ? half * 0.2f : half * 0.42f;
        var grille = new Shape().RoundRect(Cx - gw, hood + 12, gw * 2, nose - hood + 6, 12);
        canvas.Fill(grille, Rgba.Hex(0x0C0D10));
        var bars = new Shape();
        // The grille ends at nose + 18, while the last bar starts above nose + 10 and is 2.5 high,
        // so the bars stay inside it.
        for (var y = hood + 20; y < nose + 10; y += 9)
        {
            bars.Rect(Cx - gw + 8, y, gw * 2 - 16, 2.5f);
        }

        canvas.Fill(bars, Rgba.Hex(0x5B6068));
        var iw = shape.Style is BodyStyle.Supercar or BodyStyle.Coupe ? half * 0.75f : half * 0.55f;
        canvas.Fill(new Shape().RoundRect(Cx - iw, bottom - 46, iw * 2, 30, 10), Rgba.Hex(0x0B0C0E));
        // Painted after the grille, whose lowest 6 pixels it covers.
        canvas.Fill(new Shape().RoundRect(Cx - 58, nose + 12, 116, 26, 4), Rgba.Hex(0xEDEFF2));
        canvas.Fill(new Shape().Rect(Cx - 50, nose + 22, 100, 5), Rgba.Hex(0x30343A), 0.7f);
        // Spans the full width although the body's foot is narrower; the caller's clip trims the
        // ends.
        canvas.Fill(new Shape().Rect(Cx - half, bottom - 10, half * 2, 10), Rgba.Hex(0x000000), 0.4f);
        _ = c;
    }
}
