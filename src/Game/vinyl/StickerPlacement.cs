using System.Numerics;

/// <summary>
/// Where a point of the car mesh lies on the car's texture: the triangle that holds the point
/// (seen along the triangle's normal) nearest to it, or the first one that also faces the screen,
/// and the point's texture coordinates interpolated from that triangle's corners.
/// </summary>
public static class StickerPlacement
{
    /// <summary>Below this the triangle is edge-on in the car's x-y plane.</summary>
    public const float EDGE_ON = 0.001f;

    /// <summary>
    /// The start index of the triangle that holds <paramref name="p"/>: with <paramref name="facesScreen"/>
    /// the first that also faces the screen, else the last one that held it; without it the one
    /// whose plane lies nearest the point, the first of equals (a stored point on the near side
    /// also projects into the far side, which may come first in the list, and would come back
    /// there); <paramref name="previous"/> when none holds it.
    /// </summary>
    public static int FindTriangle(Vector3[] vertices, int[] triangles, Vector3 p, int previous, Func<Vector3, Vector3, Vector3, bool>? facesScreen = null)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(triangles);
        var selected = previous;
        var nearest = float.PositiveInfinity;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (!Corners(vertices, triangles, t, out var a, out var b, out var c) || !Contains(a, b, c, p, out _, out _))
            {
                continue;
            }

            if (facesScreen is not null)
            {
                selected = t;
                if (facesScreen(a, b, c))
                {
                    break;
                }

                continue;
            }

            var distance = MathF.Abs(Vector3.Dot(Vector3.Normalize(Vector3.Cross(b - a, c - a)), p - a));
            if (distance < nearest)
            {
                (selected, nearest) = (t, distance);
            }
        }

        return selected;
    }

    /// <summary>
    /// Barycentric weights of the corners B and C for the point's projection onto the triangle's
    /// plane; the point lies in the triangle when they and the weight of A are in [0, 1], bounds included.
    /// </summary>
    public static bool Contains(Vector3 a, Vector3 b, Vector3 c, Vector3 p, out float beta, out float gamma)
    {
        var n = Vector3.Cross(b - a, c - a);
        var area = n.LengthSquared();
        if (area <= 0f || !float.IsFinite(area))
        {
            beta = gamma = 0f;
            return false;
        }

        beta = Vector3.Dot(n, Vector3.Cross(p - a, c - a)) / area;
        gamma = Vector3.Dot(n, Vector3.Cross(b - a, p - a)) / area;
        var alpha = 1f - beta - gamma;
        return beta is >= 0f and <= 1f && gamma is >= 0f and <= 1f && alpha is >= 0f and <= 1f;
    }

    /// <summary>
    /// The texture coordinates at the point, from the corners of the triangle starting at
    /// <paramref name="triangle"/>, weighed in the car's x-y plane; (0, 0) when the triangle is out of the lists.
    /// </summary>
    public static Vector2 InterpolateUV(Vector3[] vertices, Vector2[] uv, int[] triangles, int triangle, Vector3 p)
    {
        ArgumentNullException.ThrowIfNull(uv);
        if (triangle < 0 || !Corners(vertices, triangles, triangle, out var a, out var b, out var c))
        {
            return Vector2.Zero;
        }

        int ia = triangles[triangle], ib = triangles[triangle + 1], ic = triangles[triangle + 2];
        if (Math.Max(ia, Math.Max(ib, ic)) >= uv.Length)
        {
            return Vector2.Zero;
        }

        var e1 = new Vector3(b.X - a.X, c.X - a.X, a.X - p.X);
        var e2 = new Vector3(b.Y - a.Y, c.Y - a.Y, a.Y - p.Y);
        var s = Vector3.Cross(e1, e2);
        float wb, wc;
        if (MathF.Abs(s.Z) >= EDGE_ON)
        {
            wb = s.X / s.Z;
            wc = s.Y / s.Z;
        }
        else
        {
            // edge-on in x-y, the plane's x and y tell the corners apart too little (not at all on a
            // nose cap standing in x): weigh them in the triangle's own plane instead
            Contains(a, b, c, p, out wb, out wc);
        }

        return (uv[ia] * (1f - wb - wc)) + (uv[ib] * wb) + (uv[ic] * wc);
    }

    private static bool Corners(Vector3[] vertices, int[] triangles, int t, out Vector3 a, out Vector3 b, out Vector3 c)
    {
        a = b = c = default;
        if (t < 0 || t + 2 >= triangles.Length)
        {
            return false;
        }

        int ia = triangles[t], ib = triangles[t + 1], ic = triangles[t + 2];
        if ((uint)ia >= (uint)vertices.Length || (uint)ib >= (uint)vertices.Length || (uint)ic >= (uint)vertices.Length)
        {
            return false;
        }

        (a, b, c) = (vertices[ia], vertices[ib], vertices[ic]);
        return true;
    }
}
