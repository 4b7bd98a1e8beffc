/*
 * Draws a car from its model's outline in two passes that share one view matrix. Body stacks its
 * layers in a fixed order: far wheels and swept depth (angled view only), near side, details,
 * glass, lights, and finally reflection and ground shadow. Wheels puts the near wheels on a
 * separate canvas of the same size, so a caller lays it over the body at 0, 0; both need the same
 * model and the same angle to line up. Coordinates are those of the flat side view, with y growing
 * downwards, and the helpers receive a factory whose shapes carry the view.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>
/// The side and three-quarter garage pictures of a car: the body (with the far wheels) and, as
/// a layer of its own, the near wheels. The three-quarter view is the side view squeezed and
/// tilted, with the outline swept back into depth for the front, hood and roof.
/// </summary>
internal static class SidePainter
{
    /// <summary>Sideways squeeze of the three-quarter view.</summary>
    public const float AngleSqueeze = 0.8f;

    /// <summary>
    /// Offset from the near side to the far side, in side-view pixels and applied before the view
    /// matrix. In the three-quarter view it comes out as about 77 right and 30 up: 96 × 0.8, and
    /// −34 + 96 × 0.045.
    /// </summary>
    private static readonly Vector2 Depth = new(96, -34);

    /// <summary>
    /// The middle of the floor line is moved to the origin first, so that squeeze and tilt pivot
    /// there, and is then put back 40 pixels further left, which leaves room for the depth on the
    /// right. A point 100 right of the centre lands 80 − 40 = 40 right of it and 4.5 lower, so the
    /// nose end dips.
    /// </summary>
    public static Matrix3x2 ViewOf(bool angle) => angle
        ? Matrix3x2.CreateTranslation(-CarProfile.PictureWidth / 2f, -CarProfile.Floor) *
          new Matrix3x2(AngleSqueeze, 0.045f, 0, 1, 0, 0) *
          Matrix3x2.CreateTranslation(CarProfile.PictureWidth / 2f - 40, CarProfile.Floor)
        : Matrix3x2.Identity;

    public static Canvas Body(int modelId, int colorId, bool angle)
    {
        var p = new CarProfile(CarLooks.ShapeOf(modelId));
        var (paint, gloss) = CarLooks.PaintOf(colorId);
        var view = ViewOf(angle);
        var body = new Canvas(CarProfile.PictureWidth, CarProfile.PictureHeight);
        Shape S() => new(view);
        // The near side is filled and clipped with this same outline, so the details end exactly
        // where the paint does.
        var outline = p.Outline.ToArray();
        var r = p.Shape.WheelRadius;

        if (angle)
        {
            // far wheels first, mostly hidden by the body
            foreach (var w in new[] { p.FrontWheel, p.RearWheel })
            {
                body.Fill(S().Ellipse(w.X + Depth.X * 0.75f, w.Y + Depth.Y * 0.5f, r * 0.8f, r * 0.92f), Rgba.Hex(0x0C0C0E));
            }

            Sweep(body, p, S, paint, gloss);
        }

        // The gradient's ends go through the view as well. At x 0 the tilt lifts both by the same
        // amount, so their distance stays that of the side view.
        var top = Vector2.Transform(new Vector2(0, p.Up(p.Shape.Roof)), view).Y;
        var bottom = Vector2.Transform(new Vector2(0, p.Bottom), view).Y;
        body.Fill(S().Polygon(outline), BodyPaint(paint, gloss, top, bottom));
        // The arches and the sill reach past the outline and are cut off by this clip. It has to
        // go before Glass, which sets and clears a clip of its own, and before Lights, whose glow
        // may spill over the edge.
        body.Clip(S().Polygon(outline));
        Details(body, p, S, paint, gloss);
        body.Clip(null);
        Glass(body, p, S, paint);
        Lights(body, p, S);
        return Compose(body, p, view, angle ? 0.75f : 1f);
    }

    public static Canvas Wheels(int modelId, int diskId, bool angle)
    {
        var p = new CarProfile(CarLooks.ShapeOf(modelId));
        var view = ViewOf(angle);
        var layer = new Canvas(CarProfile.PictureWidth, CarProfile.PictureHeight);
        var look = CarLooks.WheelOf(diskId);
        // The front wheel is drawn last and so lies on top wherever the two layers meet.
        foreach (var w in new[] { p.RearWheel, p.FrontWheel })
        {
            // The contact shadow uses a shape without the view, which keeps it a level ellipse;
            // its centre must therefore be transformed by hand. The wheel itself is passed
            // untransformed, together with the view.
            var foot = Vector2.Transform(new Vector2(w.X, CarProfile.Floor), view);
            layer.Fill(new Shape().Ellipse(foot.X, foot.Y, p.Shape.WheelRadius * 0.9f, 7), Rgba.Hex(0x000000), 0.6f);
            WheelPainter.Draw(layer, w, p.Shape.WheelRadius, look, view, angle ? 0.86f : 1f);
        }

        // Reflecting comes after the loop so that it takes in both wheels and their shadows.
        layer.Reflect((int)CarProfile.Floor, 70, 0.22f);
        return layer;
    }

    /// <summary>
    /// Vertical body gradient. Gloss lifts only the two upper stops: at 0.5 they become 0.28 and
    /// 0.15, at 0 they are 0.18 and 0.05. The close stops at 0.55 and 0.57 make a nearly hard step
    /// in tone along the flank.
    /// </summary>
    private static Paint BodyPaint(Rgba c, float gloss, float top, float bottom)
    {
        var from = new Vector2(0, top);
        var to = new Vector2(0, bottom);
        return Paint.Linear(from, to,
            (0f, c.Shade(0.18f + gloss * 0.2f)),
            (0.3f, c.Shade(0.05f + gloss * 0.2f)),
            (0.42f, c),
            (0.55f, c.Shade(-0.08f)),
            (0.57f, c.Shade(-0.22f)),
            (0.8f, c.Shade(-0.12f)),
            (1f, c.Shade(-0.5f)));
    }

    /// <summary>
    /// Builds the depth of the car by dragging each outline edge along Depth into a quad; the
    /// modulo joins the last point to the first. It must run before the near side is filled, which
    /// then covers the part of the sweep that lies behind it.
    /// </summary>
    private static void Sweep(Canvas canvas, CarProfile p, Func<Shape> s, Rgba c, float gloss)
    {
        var o = p.Outline;
        var sweep = s();
        for (var i = 0; i < o.Count; i++)
        {
            var a = o[i];
            var b = o[(i + 1) % o.Count];
            sweep.Polygon(a, b, b + Depth, a + Depth);
        }

        canvas.Fill(sweep, Paint.Linear(new Vector2(0, p.Up(p.Shape.Roof) - 40), new Vector2(0, p.Bottom), (0f, c.Shade(0.25f + gloss * 0.2f)), (0.5f, c.Shade(-0.05f)), (1f, c.Shade(-0.45f))));

        // windscreen: the swept line from the roof's front to the cowl
        var k = o.Count / 16;
        var screen = s();
        // The index ranges rely on the outline being sixteen equal runs of k points, with the
        // windscreen as the run from 7k to 8k. The loop stops short of both ends to leave painted
        // frame: with 160 points, k is 10 and the edges 72 to 78 become glass. Changing how the
        // outline is sampled means changing these numbers too.
        for (var i = 7 * k + 2; i < 8 * k - 1; i++)
        {
            screen.Polygon(o[i], o[i + 1], o[i + 1] + Depth, o[i] + Depth);
        }

        canvas.Fill(screen, Paint.Linear(o[7 * k], o[8 * k], (0f, Rgba.Hex(0x2A3342)), (1f, Rgba.Hex(0x07090D))));
        canvas.Fill(s().Polygon(o[7 * k + 4] + Depth * 0.35f, o[7 * k + 4] + Depth * 0.5f, o[8 * k - 2] + Depth * 0.3f, o[8 * k - 2] + Depth * 0.15f), Rgba.Hex(0xFFFFFF), 0.18f);

        // the nose: headlights, grille and the intake under it
        var lamp = p.At(1f, p.Up(p.Shape.HoodFront) + 8);
        var lampLow = p.At(1.004f, p.Up(p.Shape.Nose) + 4);
        // The pairs are fractions of the way across the nose, mirrored about 0.5, so both lamps
        // are equally wide. The grille below starts at 0.32 and ends at 0.68, which keeps it
        // between them.
        foreach (var (f0, f1) in new[] { (0.08f, 0.3f), (0.7f, 0.92f) })
        {
            canvas.Fill(s().Polygon(lamp + Depth * f0, lamp + Depth * f1, lampLow + Depth * f1, lampLow + Depth * f0), Paint.Linear(lamp, lampLow, (0f, Rgba.Hex(0xFFFFFF)), (1f, Rgba.Hex(0xB8C4D4))));
        }

        var grille = p.At(1.004f, p.Up(p.Shape.Nose) + 10);
        var grilleLow = p.At(1.002f, p.Bottom - 14);
        canvas.Fill(s().Polygon(grille + Depth * 0.32f, grille + Depth * 0.68f, grilleLow + Depth * 0.72f, grilleLow + Depth * 0.28f), Rgba.Hex(0x0D0E11));
        canvas.Fill(s().Polygon(grilleLow + Depth * 0.05f, grilleLow + Depth * 0.95f, grilleLow + new Vector2(0, 8) + Depth * 0.95f, grilleLow + new Vector2(0, 8) + Depth * 0.05f), Rgba.Hex(0x16181C));
    }

    private static void Details(Canvas canvas, CarProfile p, Func<Shape> s, Rgba c, float gloss)
    {
        var shape = p.Shape;
        var r = shape.WheelRadius;
        // wheel arches: dark wells with a lit lip
        foreach (var w in new[] { p.FrontWheel, p.RearWheel })
        {
            // The light ellipse is 2 pixels larger in radius than the dark one drawn over it, and
            // that rest is the visible lip.
            canvas.Fill(s().Ellipse(w.X, w.Y, r + 9, r + 9), c.Shade(0.3f), 0.5f);
            canvas.Fill(s().Ellipse(w.X, w.Y, r + 7, r + 7), Rgba.Hex(0x0A0A0C));
        }

        var crease = p.Up(shape.Belt) + 24;
        var line = s();
        // The light line and the dark one after it follow the same three points, the dark one 3
        // pixels lower, so the pair reads as a fold in the metal.
        line.Stroke(3, p.At(0.03f, crease + 2), p.At(0.5f, crease), p.At(0.97f, crease + 6));
        canvas.Fill(line, Rgba.Hex(0xFFFFFF), 0.16f + gloss * 0.15f);
        canvas.Fill(s().Stroke(2, p.At(0.03f, crease + 5), p.At(0.5f, crease + 3), p.At(0.97f, crease + 9)), Rgba.Hex(0x000000), 0.25f);
        canvas.Fill(s().Ellipse(p.At(0.5f, 0).X, p.Up(shape.Belt) + 8, shape.Length * 0.36f, 5), Rgba.Hex(0xFFFFFF), 0.12f + gloss * 0.25f);

        // sill and door gaps
        canvas.Fill(s().Rect(p.Tail, p.Bottom - 22, shape.Length, 22), Paint.Linear(new Vector2(0, p.Bottom - 22), new Vector2(0, p.Bottom), (0f, Rgba.Hex(0x000000, 0.1f)), (1f, Rgba.Hex(0x000000, 0.55f))));
        var doorFront = p.At(shape.CowlT - 0.03f, 0).X;
        // Positions run from 0 at the tail to 1 at the nose, so the smaller offset of the sedan
        // puts its rear door edge further back and leaves length for two doors.
        var doorRear = p.At(shape.Style is BodyStyle.Sedan ? shape.RoofRearT + 0.02f : shape.RoofRearT + 0.1f, 0).X;
        // The gaps are collected in one shape and filled once, so the half-transparent black does
        // not get darker where strokes meet.
        var gaps = s();
        gaps.Stroke(2, new Vector2(doorFront, p.Up(shape.Belt)), new Vector2(doorFront + 6, p.Bottom - 14));
        gaps.Stroke(2, new Vector2(doorRear, p.Up(shape.Belt)), new Vector2(doorRear - 4, p.Bottom - 14));
        gaps.Stroke(2, new Vector2(doorRear - 4, p.Bottom - 14), new Vector2(doorFront + 6, p.Bottom - 14));
        if (shape.Style is BodyStyle.Sedan or BodyStyle.Hatch)
        {
            // The dividing gap sits 6 pixels ahead of the midpoint: door edges at 600 and 300 give
            // 456, and the handle behind it spans 412 to 446.
            var mid = (doorFront + doorRear) / 2 + 6;
            gaps.Stroke(2, new Vector2(mid, p.Up(shape.Belt)), new Vector2(mid, p.Bottom - 14));
            canvas.Fill(s().RoundRect(mid - 44, crease + 10, 34, 8, 4), c.Shade(-0.3f));
        }

        canvas.Fill(gaps, Rgba.Hex(0x000000), 0.45f);
        canvas.Fill(s().RoundRect(doorFront - 70, crease + 10, 36, 8, 4), c.Shade(-0.3f));
        if (shape.Style == BodyStyle.Supercar)
        {
            // side intake ahead of the rear wheel
            var x = p.RearWheel.X + r + 24;
            canvas.Fill(s().Polygon(new(x, crease + 18), new(x + 110, crease + 10), new(x + 60, p.Bottom - 26), new(x + 6, p.Bottom - 30)), Rgba.Hex(0x0B0C0F), 0.9f);
        }
    }

    private static void Glass(Canvas canvas, CarProfile p, Func<Shape> s, Rgba c)
    {
        // The points are used by position: 0 and 3 are the rear and front ends of the lower edge,
        // and 1 gives the height of the top. Another order would break the gradient, the glare and
        // the trim.
        var g = p.Glass();
        var glass = s().Polygon(g);
        canvas.Fill(glass, Paint.Linear(g[1], g[0], (0f, Rgba.Hex(0x334052)), (0.6f, Rgba.Hex(0x111620)), (1f, Rgba.Hex(0x07090C))));
        canvas.Clip(s().Polygon(g));
        var span = g[3].X - g[0].X;
        // The glare leans with its top towards the nose and overshoots the glass by 5 pixels above
        // and below, which the clip trims. With a span of 200 it runs from 110–144 at the top to
        // 68–100 at the bottom.
        canvas.Fill(s().Polygon(new(g[0].X + span * 0.55f, g[1].Y - 5), new(g[0].X + span * 0.72f, g[1].Y - 5), new(g[0].X + span * 0.5f, g[0].Y + 5), new(g[0].X + span * 0.34f, g[0].Y + 5)), Rgba.Hex(0xFFFFFF), 0.16f);
        canvas.Fill(s().Polygon(new(g[0].X + span * 0.76f, g[1].Y - 5), new(g[0].X + span * 0.8f, g[1].Y - 5), new(g[0].X + span * 0.58f, g[0].Y + 5), new(g[0].X + span * 0.54f, g[0].Y + 5)), Rgba.Hex(0xFFFFFF), 0.12f);
        var pillar = p.At(p.Shape.RoofRearT + (p.Shape.Style == BodyStyle.Sedan ? 0.12f : 0.16f), 0).X;
        if (p.Shape.Style is BodyStyle.Sedan or BodyStyle.Hatch or BodyStyle.Muscle)
        {
            // The height of 400 is just more than enough; the clip cuts the pillar to the window.
            canvas.Fill(s().Rect(pillar, g[1].Y - 10, 14, 400), c.Shade(-0.55f));
        }

        // The trim and the mirror lie partly outside the glass, so the clip ends here.
        canvas.Clip(null);
        canvas.Fill(s().Stroke(3, g[0], g[3]), Rgba.Hex(0x9AA3AE), 0.8f);
        // mirror on the door, ahead of the glass
        var m = new Vector2(g[3].X - 10, g[3].Y - 4);
        canvas.Fill(s().RoundRect(m.X - 26, m.Y - 18, 34, 18, 7), c.Shade(-0.1f));
        canvas.Fill(s().RoundRect(m.X - 24, m.Y - 16, 30, 6, 3), Rgba.Hex(0xFFFFFF), 0.25f);
    }

    private static void Lights(Canvas canvas, CarProfile p, Func<Shape> s)
    {
        var shape = p.Shape;
        var head = p.At(0.965f, p.Up(shape.HoodFront) + 6);
        canvas.Fill(s().Polygon(head, head + new Vector2(30, 4), head + new Vector2(26, 18), head + new Vector2(-26, 12)), Paint.Linear(head, head + new Vector2(0, 18), (0f, Rgba.Hex(0xFFFFFF)), (1f, Rgba.Hex(0x9FB2C8))));
        canvas.Fill(s().Ellipse(head.X + 14, head.Y + 9, 40, 16), Paint.Radial(new Vector2(head.X + 14, head.Y + 9), new Vector2(40, 16), (0f, Rgba.Hex(0xFFFFFF, 0.35f)), (1f, Rgba.Hex(0xFFFFFF, 0f))));
        var tail = p.At(0.006f, p.Up(shape.Tail) + 6);
        canvas.Fill(s().Polygon(tail, tail + new Vector2(40, 0), tail + new Vector2(36, 14), tail + new Vector2(-2, 18)), Paint.Linear(tail, tail + new Vector2(0, 18), (0f, Rgba.Hex(0xFF5A5A)), (1f, Rgba.Hex(0x8A0A12))));
        canvas.Fill(s().Ellipse(tail.X + 12, tail.Y + 9, 34, 16), Paint.Radial(new Vector2(tail.X + 12, tail.Y + 9), new Vector2(34, 16), (0f, Rgba.Hex(0xFF3030, 0.3f)), (1f, Rgba.Hex(0xFF3030, 0f))));
    }

    /// <summary>
    /// The body is reflected in place before the shadow exists, so the shadow is not mirrored with
    /// it. The shadow then goes on a fresh canvas and the body over it. For a length of 400 the
    /// shadow's half-width is 278 in the side view and 216 at a scale of 0.75.
    /// </summary>
    private static Canvas Compose(Canvas body, CarProfile p, Matrix3x2 view, float shadowScale)
    {
        body.Reflect((int)CarProfile.Floor + 2, 90, 0.16f);
        var result = new Canvas(body.Width, body.Height);
        var centre = Vector2.Transform(new Vector2(CarProfile.PictureWidth / 2f, CarProfile.Floor), view);
        var radius = new Vector2(p.Shape.Length * 0.62f * shadowScale + 30, 34);
        result.Fill(new Shape().Ellipse(centre.X, centre.Y, radius.X, radius.Y), Paint.Radial(centre, radius, (0f, Rgba.Hex(0x000000, 0.75f)), (0.6f, Rgba.Hex(0x000000, 0.45f)), (1f, Rgba.Hex(0x000000, 0f))));
        result.Draw(body, 0, 0);
        return result;
    }
}
