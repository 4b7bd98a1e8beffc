/*
 * Gives a filled shape its colour point by point, either one fixed colour or a gradient. The
 * linear and radial paints each reduce a point to a single number t and pass it to the shared
 * Sample, which looks it up in the colour stops. The stops must be non-empty and ascend by At, and
 * a t outside them takes the nearest end's colour.
 */
using System.Numerics;

namespace LocalServer.Pictures;

/// <summary>What a filled shape is coloured with at a point.</summary>
internal abstract class Paint
{
    public abstract Rgba At(float x, float y);

    public static implicit operator Paint(Rgba c) => new SolidPaint(c);

    public static Paint Linear(Vector2 from, Vector2 to, params (float At, Rgba Colour)[] stops) => new LinearPaint(from, to, stops);

    public static Paint Radial(Vector2 centre, Vector2 radius, params (float At, Rgba Colour)[] stops) => new RadialPaint(centre, radius, stops);

    protected static Rgba Sample((float At, Rgba Colour)[] stops, float t)
    {
        if (t <= stops[0].At)
        {
            return stops[0].Colour;
        }

        for (var i = 1; i < stops.Length; i++)
        {
            if (t <= stops[i].At)
            {
                var span = stops[i].At - stops[i - 1].At;
                // With stops at 0, 0.3 and 0.55, t = 0.4 gives (0.4 - 0.3) / 0.25, so 0.4 of the
                // way from the second colour to the third.
                return Rgba.Lerp(stops[i - 1].Colour, stops[i].Colour, span <= 0 ? 1 : (t - stops[i - 1].At) / span);
            }
        }

        return stops[^1].Colour;
    }
}

internal sealed class SolidPaint(Rgba colour) : Paint
{
    public Rgba Colour { get; } = colour;

    public override Rgba At(float x, float y) => Colour;
}

internal sealed class LinearPaint(Vector2 from, Vector2 to, (float At, Rgba Colour)[] stops) : Paint
{
    /// <summary>
    /// Dividing by the squared length makes the dot product 0 at from and 1 at to. The floor of
    /// 1e-6 avoids dividing by zero when the two points coincide.
    /// </summary>
    private readonly Vector2 mAxis = (to - from) / Math.Max(1e-6f, (to - from).LengthSquared());

    public override Rgba At(float x, float y) => Sample(stops, Vector2.Dot(new Vector2(x, y) - from, mAxis));
}

internal sealed class RadialPaint(Vector2 centre, Vector2 radius, (float At, Rgba Colour)[] stops) : Paint
{
    public override Rgba At(float x, float y)
    {
        var dx = (x - centre.X) / radius.X;
        var dy = (y - centre.Y) / radius.Y;
        return Sample(stops, MathF.Sqrt(dx * dx + dy * dy));
    }
}
