/*
 * Rectangle helpers for UI code that carry a flat Rect through transforms at z = 0 and return an
 * axis-aligned result, dropping the transformed z.
 */
using System.Numerics;

namespace Engine;

internal static class UIMath
{
    public static Rect WorldBounds(Transform t, Rect local)
    {
        // Four corners are needed because rotation can put an extreme at any of them: a 2 x 2
        // square centred on the origin and turned 45 degrees spans about 2.83 each way.
        var m = t.LocalToWorld;
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(local.XMax, local.Y, 0f), m);
        var c = Vector3.Transform(new Vector3(local.X, local.YMax, 0f), m);
        var d = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), m);
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return Rect.MinMax(minX, minY, maxX, maxY);
    }

    /// <summary>The rectangle of <paramref name="local"/> (in <paramref name="from"/>'s space) seen from <paramref name="to"/>'s space.</summary>
    public static Rect Relative(Transform to, Transform from, Rect local)
    {
        // Row vectors apply the left matrix first: out to world, then into the target's space. Min
        // and max below reorder corners that a negative scale has swapped.
        var m = from.LocalToWorld * to.WorldToLocal;
        var a = Vector3.Transform(new Vector3(local.X, local.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(local.XMax, local.YMax, 0f), m);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    public static Rect Union(Rect a, Rect b) =>
        Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.XMax, b.XMax), MathF.Max(a.YMax, b.YMax));

    /// <summary>
    /// NaN fails both comparisons and comes back unchanged.
    /// </summary>
    public static float Clamp01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
