/*
 * Turns a CarShape's heights and 0-to-1 positions into picture pixels. The constructor centres the
 * car across the picture, lists key points around its body and passes them through CatmullRom once
 * to get the outline. At converts a position along the car and Up a height above the floor; the
 * wheel centres and the glass use them too, so they follow the body when a model is stretched or
 * lowered.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>The side outline of a car as a smooth closed curve, in picture pixels (y down, nose to the right).</summary>
internal sealed class CarProfile
{
    public const int PictureWidth = 1024;
    public const int PictureHeight = 512;
    public const float Floor = 430;

    public CarProfile(CarShape shape)
    {
        Shape = shape;
        // Shape, Tail and Bottom must be set before the keys, which read them directly or through
        // At. A length of 806.4 gives 512 - 403.2 = 108.8.
        Tail = PictureWidth / 2f - shape.Length / 2;
        Bottom = Floor - shape.Clearance;
        // List order is drawing order: up the tail, over the roof, down the nose and back along
        // the underside. Positions below 0 or above 1 let the bumpers bulge slightly past Tail and
        // Nose.
        var keys = new List<Vector2>
        {
            At(0.01f, Bottom - 4),
            At(-0.004f, Up(shape.Tail) + (Bottom - Up(shape.Tail)) * 0.45f),
            At(0.006f, Up(shape.Tail)),
            At(shape.DeckT * 0.55f, Up(shape.Deck) - 2),
            At(shape.DeckT, Up(shape.Deck)),
            At(shape.RoofRearT, Up(shape.Roof) + 6),
            At((shape.RoofRearT + shape.RoofFrontT) / 2, Up(shape.Roof)),
            At(shape.RoofFrontT, Up(shape.Roof) + 4),
            At(shape.CowlT, Up(shape.Cowl)),
            At(0.5f * (shape.CowlT + 1), Up((shape.Cowl + shape.HoodFront) / 2) - 2),
            At(0.975f, Up(shape.HoodFront)),
            At(1.003f, Up(shape.Nose)),
            At(1.006f, Up(shape.Nose) + (Bottom - Up(shape.Nose)) * 0.55f),
            At(0.985f, Bottom - 3),
            At(0.7f, Bottom),
            At(0.3f, Bottom),
        };
        Outline = CatmullRom(keys, 10);
    }

    public CarShape Shape { get; }

    public float Tail { get; }

    public float Bottom { get; }

    public IReadOnlyList<Vector2> Outline { get; }

    public float Nose => Tail + Shape.Length;

    /// <summary>
    /// One radius above the floor, so the bottom of the wheel just touches it.
    /// </summary>
    public Vector2 FrontWheel => new(At(Shape.FrontWheelT, 0).X, Floor - Shape.WheelRadius);

    public Vector2 RearWheel => new(At(Shape.RearWheelT, 0).X, Floor - Shape.WheelRadius);

    public Vector2 At(float t, float y) => new(Tail + Shape.Length * t, y);

    public float Up(float height) => Floor - height;

    /// <summary>The side glass: from the rear window base over the roof to the windscreen base, above the belt.</summary>
    public Vector2[] Glass()
    {
        var s = Shape;
        var belt = Up(s.Belt);
        var roof = Up(s.Roof) + 13;
        var rearBase = At(s.DeckT, 0).X + 14;
        var cowl = At(s.CowlT, 0).X - 16;
        // For a length of 806.4 and the coupe's other values, the belt is at y = 264, the base
        // runs from x = 245.6 to 600.8, and the roof edge is at 181.
        return
        [
            new(rearBase + (s.Style == BodyStyle.Hatch ? 8 : 18), belt),
            new(At(s.RoofRearT, 0).X + 10, roof + 2),
            new(At(s.RoofFrontT, 0).X - 2, roof),
            new(cowl, belt),
        ];
    }

    // centripetal: the curve keeps to the keys without overshooting at the steep windscreen
    private static List<Vector2> CatmullRom(List<Vector2> keys, int steps)
    {
        var points = new List<Vector2>();
        var n = keys.Count;
        for (var i = 0; i < n; i++)
        {
            // Indices wrap round, so the last key joins the first and the curve closes.
            var p0 = keys[(i - 1 + n) % n];
            var p1 = keys[i];
            var p2 = keys[(i + 1) % n];
            var p3 = keys[(i + 2) % n];
            // Square roots of the distances space the knots; the small addition keeps the divisors
            // above zero when two keys coincide.
            var t1 = MathF.Sqrt(Vector2.Distance(p0, p1)) + 1e-3f;
            var t2 = t1 + MathF.Sqrt(Vector2.Distance(p1, p2)) + 1e-3f;
            var t3 = t2 + MathF.Sqrt(Vector2.Distance(p2, p3)) + 1e-3f;
            // Step 0 lands exactly on p1, and p2 is left to the next segment, so no joint is added
            // twice: 16 keys give 160 points.
            for (var s = 0; s < steps; s++)
            {
                var t = t1 + (t2 - t1) * s / steps;
                var a1 = ((t1 - t) * p0 + t * p1) / t1;
                var a2 = ((t2 - t) * p1 + (t - t1) * p2) / (t2 - t1);
                var a3 = ((t3 - t) * p2 + (t - t2) * p3) / (t3 - t2);
                var b1 = ((t2 - t) * a1 + t * a2) / t2;
                var b2 = ((t3 - t) * a2 + (t - t1) * a3) / (t3 - t1);
                points.Add(((t2 - t) * b1 + (t - t1) * b2) / (t2 - t1));
            }
        }

        return points;
    }
}
