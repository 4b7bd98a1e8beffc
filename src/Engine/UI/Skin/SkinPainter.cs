using System.Numerics;

namespace Engine;

/// <summary>Anti-aliased shapes drawn into CPU images for the generated skin; coordinates y up, pixel centres at +0.5.</summary>
internal static class SkinPainter
{
    public delegate Color Shader(float x, float y);

    public static Image Paint(int width, int height, Shader shader)
    {
        var img = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = shader(x + 0.5f, y + 0.5f);
                img.SetPixel(x, y, new Color(Clamp(c.R), Clamp(c.G), Clamp(c.B), Clamp(c.A)).ToColor32());
            }
        }

        return img;
    }

    /// <summary>Signed distance to a rounded rectangle given by its min corner and size; negative inside.</summary>
    public static float RoundRect(float x, float y, float x0, float y0, float w, float h, float r)
    {
        var cx = x0 + (w / 2f);
        var cy = y0 + (h / 2f);
        var qx = MathF.Abs(x - cx) - ((w / 2f) - r);
        var qy = MathF.Abs(y - cy) - ((h / 2f) - r);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    public static float Circle(float x, float y, float cx, float cy, float r) => new Vector2(x - cx, y - cy).Length() - r;

    public static float Segment(float x, float y, Vector2 a, Vector2 b)
    {
        var p = new Vector2(x, y);
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
        return Vector2.Distance(p, a + (ab * t));
    }

    /// <summary>Signed distance to a simple polygon (convex or not); negative inside.</summary>
    public static float Polygon(float x, float y, ReadOnlySpan<Vector2> pts)
    {
        var inside = false;
        var best = float.MaxValue;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            best = MathF.Min(best, Segment(x, y, a, b));
            if ((a.Y > y) != (b.Y > y) && x < ((b.X - a.X) * (y - a.Y) / (b.Y - a.Y)) + a.X)
            {
                inside = !inside;
            }
        }

        return inside ? -best : best;
    }

    /// <summary>Coverage of a pixel by the inside of a distance field.</summary>
    public static float Fill(float d) => Clamp(0.5f - d);

    /// <summary>Coverage of a line of the given width along the zero of a distance field.</summary>
    public static float Stroke(float d, float width) => Clamp((width / 2f) + 0.5f - MathF.Abs(d));

    public static Color Over(Color top, Color bottom)
    {
        var a = top.A + (bottom.A * (1f - top.A));
        if (a <= 0f)
        {
            return Color.Clear;
        }

        return new Color(
            ((top.R * top.A) + (bottom.R * bottom.A * (1f - top.A))) / a,
            ((top.G * top.A) + (bottom.G * bottom.A * (1f - top.A))) / a,
            ((top.B * top.A) + (bottom.B * bottom.A * (1f - top.A))) / a,
            a);
    }

    public static Color WithCoverage(Color c, float coverage) => c with { A = c.A * coverage };

    private static float Clamp(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
