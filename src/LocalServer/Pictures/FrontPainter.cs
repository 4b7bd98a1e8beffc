using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>The front garage pictures: the closed car ("close"), the hood up ("open") and the engine bay ("under").</summary>
internal static class FrontPainter
{
    private const float Cx = CarProfile.PictureWidth / 2f;

    public static Canvas Close(int modelId, int colorId, bool hoodOpen)
    {
        var shape = CarLooks.ShapeOf(modelId);
        var (c, gloss) = CarLooks.PaintOf(colorId);
        var p = new CarProfile(shape);
        var canvas = new Canvas(CarProfile.PictureWidth, CarProfile.PictureHeight);
        var half = shape.Width / 2;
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
            var x = Cx + sx * (half - 62);
            canvas.Fill(new Shape().RoundRect(x - 40, CarProfile.Floor - shape.WheelRadius * 1.3f, 80, shape.WheelRadius * 1.3f, 14), Paint.Linear(new Vector2(x - 40, 0), new Vector2(x + 40, 0), (0f, Rgba.Hex(0x08080A)), (0.5f, Rgba.Hex(0x222327)), (1f, Rgba.Hex(0x08080A))));
        }

        // greenhouse: pillars in paint, windscreen glass
        var cabin = new Shape().MoveTo(Cx - half * 0.8f, belt).LineTo(Cx - half * 0.6f, roof + 18).QuadTo(Cx, roof - 8, Cx + half * 0.6f, roof + 18).LineTo(Cx + half * 0.8f, belt);
        canvas.Fill(cabin, Paint.Linear(new Vector2(0, roof), new Vector2(0, belt), (0f, c.Shade(0.3f)), (1f, c.Shade(-0.2f))));
        var screen = new Shape().MoveTo(Cx - half * 0.72f, belt + 2).LineTo(Cx - half * 0.55f, roof + 26).QuadTo(Cx, roof + 6, Cx + half * 0.55f, roof + 26).LineTo(Cx + half * 0.72f, belt + 2);
        canvas.Fill(screen, Paint.Linear(new Vector2(0, roof), new Vector2(0, belt), (0f, Rgba.Hex(0x3A475A)), (0.5f, Rgba.Hex(0x151B25)), (1f, Rgba.Hex(0x07090C))));
        canvas.Clip(screen);
        canvas.Fill(new Shape().Polygon(new(Cx - half * 0.2f, roof), new(Cx + half * 0.05f, roof), new(Cx - half * 0.25f, belt), new(Cx - half * 0.5f, belt)), Rgba.Hex(0xFFFFFF), 0.14f);
        canvas.Clip(null);
        foreach (var sx in new[] { -1f, 1f })
        {
            var m = new Shape().RoundRect(Cx + sx * (half * 0.8f + 28) - 28, belt - 34, 56, 30, 10);
            canvas.Fill(m, c.Shade(-0.1f));
            canvas.Fill(new Shape().RoundRect(Cx + sx * (half * 0.8f + 28) - 22, belt - 28, 44, 16, 6), Rgba.Hex(0x0E1117));
        }

        // the body below the belt: fenders, hood and bumper
        var body = new Shape().MoveTo(Cx - half * 0.86f, belt).CubicTo(Cx - half * 0.98f, hood - 10, Cx - half * 1.02f, nose, Cx - half * 0.98f, bottom - 20)
            .LineTo(Cx - half * 0.9f, bottom).LineTo(Cx + half * 0.9f, bottom).LineTo(Cx + half * 0.98f, bottom - 20)
            .CubicTo(Cx + half * 1.02f, nose, Cx + half * 0.98f, hood - 10, Cx + half * 0.86f, belt);
        canvas.Fill(body, Paint.Linear(new Vector2(0, belt), new Vector2(0, bottom), (0f, c.Shade(0.25f + gloss * 0.2f)), (0.3f, c.Shade(0.05f)), (0.32f, c.Shade(-0.12f)), (0.7f, c.Shade(-0.05f)), (1f, c.Shade(-0.5f))));
        canvas.Clip(body);
        canvas.Fill(new Shape().Ellipse(Cx, belt + 6, half * 0.7f, 14), Rgba.Hex(0xFFFFFF), 0.1f + gloss * 0.25f);
        canvas.Fill(new Shape().Stroke(3, new(Cx - half * 0.25f, belt + 4), new(Cx - half * 0.3f, hood - 6)).Stroke(3, new(Cx + half * 0.25f, belt + 4), new(Cx + half * 0.3f, hood - 6)), Rgba.Hex(0x000000), 0.18f);
        if (hoodOpen)
        {
            Bay(canvas, Cx, half * 0.78f, belt - 6, hood + 2, c);
        }

        Face(canvas, shape, half, hood, nose, bottom, c);
        canvas.Clip(null);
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
                ribs.Stroke(6, new Vector2(Cx + i * half * 0.22f, belt - 20), new Vector2(Cx + i * half * 0.18f, roof - 22));
            }

            canvas.Fill(ribs, Rgba.Hex(0x000000), 0.3f);
        }

        canvas.Reflect((int)CarProfile.Floor + 2, 80, 0.16f);
        var result = new Canvas(canvas.Width, canvas.Height);
        result.Fill(new Shape().Ellipse(Cx, CarProfile.Floor, half + 80, 30), Paint.Radial(new Vector2(Cx, CarProfile.Floor), new Vector2(half + 80, 30), (0f, Rgba.Hex(0x000000, 0.8f)), (1f, Rgba.Hex(0x000000, 0f))));
        result.Draw(canvas, 0, 0);
        return result;
    }

    /// <summary>The engine bay seen close from above, the fenders in the car's paint at the sides.</summary>
    public static Canvas Under(int modelId, int colorId)
    {
        var (c, _) = CarLooks.PaintOf(colorId);
        var style = CarLooks.ShapeOf(modelId).Style;
        var canvas = new Canvas(CarProfile.PictureWidth, CarProfile.PictureHeight);
        canvas.Fill(new Shape().RoundRect(40, 20, 944, 480, 40), Paint.Linear(new Vector2(0, 20), new Vector2(0, 500), (0f, c.Shade(0.3f)), (1f, c.Shade(-0.5f))));
        Bay(canvas, Cx, 440, 40, 480, c, style == BodyStyle.Muscle ? 8 : style == BodyStyle.Supercar ? 6 : 4);
        return canvas;
    }

    private static void Bay(Canvas canvas, float cx, float half, float top, float bottom, Rgba paint, int cylinders = 4)
    {
        var h = bottom - top;
        canvas.Fill(new Shape().RoundRect(cx - half, top, half * 2, h, 18), Paint.Linear(new Vector2(0, top), new Vector2(0, bottom), (0f, Rgba.Hex(0x1A1C20)), (1f, Rgba.Hex(0x050506))));
        // radiator along the front
        var rad = new Shape().Rect(cx - half * 0.8f, bottom - h * 0.16f, half * 1.6f, h * 0.12f);
        canvas.Fill(rad, Rgba.Hex(0x2A2D32));
        var fins = new Shape();
        for (var x = cx - half * 0.8f; x < cx + half * 0.8f; x += 8)
        {
            fins.Rect(x, bottom - h * 0.16f, 2, h * 0.12f);
        }

        canvas.Fill(fins, Rgba.Hex(0x0D0E10));
        // engine: the cam cover with ribs and the plug leads
        var ew = half * 0.7f;
        var ey = top + h * 0.18f;
        var eh = h * 0.5f;
        canvas.Fill(new Shape().RoundRect(cx - ew, ey, ew * 2, eh, 22), Paint.Linear(new Vector2(0, ey), new Vector2(0, ey + eh), (0f, Rgba.Hex(0x8E949C)), (1f, Rgba.Hex(0x3C4046))));
        canvas.Fill(new Shape().RoundRect(cx - ew * 0.86f, ey + eh * 0.14f, ew * 1.72f, eh * 0.56f, 16), Paint.Linear(new Vector2(0, ey), new Vector2(0, ey + eh), (0f, Rgba.Hex(0xE8232F)), (1f, Rgba.Hex(0x7A0A12))));
        var ribs = new Shape();
        for (var i = 0; i < 9; i++)
        {
            var x = cx - ew * 0.7f + i * ew * 1.4f / 8;
            ribs.Stroke(Math.Max(2, h * 0.012f), new Vector2(x, ey + eh * 0.2f), new Vector2(x, ey + eh * 0.64f));
        }

        canvas.Fill(ribs, Rgba.Hex(0xFFFFFF), 0.25f);
        var leads = new Shape();
        for (var i = 0; i < cylinders; i++)
        {
            var x = cx - ew * 0.75f + (i + 0.5f) * ew * 1.5f / cylinders;
            leads.Ellipse(x, ey + eh * 0.84f, h * 0.022f, h * 0.022f);
            leads.Stroke(Math.Max(2, h * 0.01f), new Vector2(x, ey + eh * 0.84f), new Vector2(cx - ew * 1.05f, ey + eh * 0.4f + i * 4));
        }

        canvas.Fill(leads, Rgba.Hex(0x1565C0));
        // air filter, battery and reservoirs
        var fr = h * 0.16f;
        canvas.Fill(new Shape().Ellipse(cx + ew * 1.15f, top + h * 0.32f, fr, fr * 0.9f), Paint.Radial(new Vector2(cx + ew * 1.1f, top + h * 0.28f), new Vector2(fr, fr), (0f, Rgba.Hex(0xD9DDE2)), (1f, Rgba.Hex(0x52575E))));
        canvas.Fill(new Shape().Stroke(h * 0.07f, new Vector2(cx + ew * 1.15f, top + h * 0.45f), new Vector2(cx + ew * 0.9f, ey + eh * 0.9f)), Rgba.Hex(0x222428));
        canvas.Fill(new Shape().RoundRect(cx - half * 0.95f, top + h * 0.12f, half * 0.26f, h * 0.3f, 8), Rgba.Hex(0x1B1D21));
        canvas.Fill(new Shape().Ellipse(cx - half * 0.9f, top + h * 0.16f, h * 0.02f, h * 0.02f).Ellipse(cx - half * 0.74f, top + h * 0.16f, h * 0.02f, h * 0.02f), Rgba.Hex(0xC62828));
        canvas.Fill(new Shape().Ellipse(cx - half * 0.84f, top + h * 0.62f, h * 0.06f, h * 0.06f), Rgba.Hex(0xF2C94C));
        canvas.Fill(new Shape().Ellipse(cx + half * 0.86f, top + h * 0.66f, h * 0.05f, h * 0.05f), Rgba.Hex(0x2D9CDB));
        canvas.Fill(new Shape().Rect(cx - half, top, half * 2, 10), paint.Shade(-0.3f));
    }

    private static void Face(Canvas canvas, CarShape shape, float half, float hood, float nose, float bottom, Rgba c)
    {
        // headlights by style
        foreach (var sx in new[] { -1f, 1f })
        {
            var x = Cx + sx * half * 0.68f;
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
        for (var y = hood + 20; y < nose + 10; y += 9)
        {
            bars.Rect(Cx - gw + 8, y, gw * 2 - 16, 2.5f);
        }

        canvas.Fill(bars, Rgba.Hex(0x5B6068));
        var iw = shape.Style is BodyStyle.Supercar or BodyStyle.Coupe ? half * 0.75f : half * 0.55f;
        canvas.Fill(new Shape().RoundRect(Cx - iw, bottom - 46, iw * 2, 30, 10), Rgba.Hex(0x0B0C0E));
        canvas.Fill(new Shape().RoundRect(Cx - 58, nose + 12, 116, 26, 4), Rgba.Hex(0xEDEFF2));
        canvas.Fill(new Shape().Rect(Cx - 50, nose + 22, 100, 5), Rgba.Hex(0x30343A), 0.7f);
        canvas.Fill(new Shape().Rect(Cx - half, bottom - 10, half * 2, 10), Rgba.Hex(0x000000), 0.4f);
        _ = c;
    }
}
