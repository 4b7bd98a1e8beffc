/*
 * Collects outlines as lists of points for a canvas to fill. Every drawing method ends up in
 * MoveTo, which starts a contour, or LineTo, which extends the current one, and these two alone
 * apply the transform. Curves and arcs become short straight pieces on the way. Methods return the
 * shape itself so that calls can be chained, and later calls add to what is already there.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>
/// A path of closed contours, flattened to polygons as it is built. Points pass through the
/// current transform, so one drawing can be placed, scaled or sheared as a whole.
/// </summary>
internal sealed class Shape
{
    private readonly List<List<Vector2>> mContours = [];
    private List<Vector2>? mCurrent;
    /// <summary>
    /// Kept as given, before the transform, because curves compute from it and pass their points
    /// back through LineTo. Storing the transformed point would apply the transform twice.
    /// </summary>
    private Vector2 mLast;

    public Shape(Matrix3x2? transform = null) => Transform = transform ?? Matrix3x2.Identity;

    public Matrix3x2 Transform { get; }

    public IReadOnlyList<List<Vector2>> Contours => mContours;

    public Shape MoveTo(float x, float y)
    {
        mCurrent = [];
        mContours.Add(mCurrent);
        mLast = new Vector2(x, y);
        mCurrent.Add(Vector2.Transform(mLast, Transform));
        return this;
    }

    public Shape LineTo(float x, float y)
    {
        if (mCurrent is null)
        {
            return MoveTo(x, y);
        }

        mLast = new Vector2(x, y);
        mCurrent.Add(Vector2.Transform(mLast, Transform));
        return this;
    }

    /// <summary>
    /// Starts from the last point given, so a MoveTo or LineTo should come first; on a new shape
    /// the curve would be computed from (0, 0).
    /// </summary>
    public Shape QuadTo(float cx, float cy, float x, float y)
    {
        var p0 = mLast;
        var c = new Vector2(cx, cy);
        var p1 = new Vector2(x, y);
        for (var i = 1; i <= 12; i++)
        {
            var t = i / 12f;
            var u = 1 - t;
            var p = u * u * p0 + 2 * u * t * c + t * t * p1;
            LineTo(p.X, p.Y);
        }

        return this;
    }

    public Shape CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        var p0 = mLast;
        var c1 = new Vector2(c1x, c1y);
        var c2 = new Vector2(c2x, c2y);
        var p1 = new Vector2(x, y);
        // Starts at 1 because the starting point is already in the contour. At i = 16, u is 0 and
        // the curve lands exactly on its end.
        for (var i = 1; i <= 16; i++)
        {
            var t = i / 16f;
            var u = 1 - t;
            var p = u * u * u * p0 + 3 * u * u * t * c1 + 3 * u * t * t * c2 + t * t * t * p1;
            LineTo(p.X, p.Y);
        }

        return this;
    }

    /// <summary>An arc of an ellipse from angle a0 to a1 (radians, y down, so positive turns clockwise on screen).</summary>
    public Shape ArcTo(float cx, float cy, float rx, float ry, float a0, float a1, bool join = true)
    {
        // Aims at pieces about 4 units long, measured before the transform, with at least 8. A
        // full circle of radius 78 gets 122, and one of radius 5 gets 8.
        var steps = Math.Max(8, (int)(MathF.Abs(a1 - a0) * MathF.Max(rx, ry) / 4f));
        for (var i = 0; i <= steps; i++)
        {
            var a = a0 + (a1 - a0) * i / steps;
            var x = cx + rx * MathF.Cos(a);
            var y = cy + ry * MathF.Sin(a);
            if (i == 0 && !join)
            {
                MoveTo(x, y);
            }
            else
            {
                LineTo(x, y);
            }
        }

        return this;
    }

    /// <summary>
    /// Needs at least one point; an empty array throws. The closing edge is implied, so the first
    /// point is not repeated.
    /// </summary>
    public Shape Polygon(params Vector2[] points)
    {
        MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            LineTo(points[i].X, points[i].Y);
        }

        return this;
    }

    public Shape Ellipse(float cx, float cy, float rx, float ry) => ArcTo(cx, cy, rx, ry, 0, MathF.Tau, join: false);

    public Shape Rect(float x, float y, float w, float h) => Polygon(new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h));

    public Shape RoundRect(float x, float y, float w, float h, float r)
    {
        // Caps the radius at half the shorter side so that opposite corners cannot overlap.
        r = MathF.Min(r, MathF.Min(w, h) / 2);
        ArcTo(x + w - r, y + r, r, r, -MathF.PI / 2, 0, join: false);
        // Joining each arc to the one before adds the straight side between them.
        ArcTo(x + w - r, y + h - r, r, r, 0, MathF.PI / 2);
        ArcTo(x + r, y + h - r, r, r, MathF.PI / 2, MathF.PI);
        ArcTo(x + r, y + r, r, r, MathF.PI, MathF.PI * 1.5f);
        return this;
    }

    /// <summary>A thick line along the points, as quads and round joints that nonzero filling unites.</summary>
    public Shape Stroke(float width, params Vector2[] points)
    {
        var h = width / 2;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            // Points this close have no usable direction, and normalizing a zero vector gives NaN.
            // Their circles are still added below, so a single point yields a dot.
            if (d.LengthSquared() < 1e-6f)
            {
                continue;
            }

            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * h;
            Polygon(a + n, b + n, b - n, a - n);
        }

        foreach (var p in points)
        {
            Ellipse(p.X, p.Y, h, h);
        }

        return this;
    }
}
