/*
 * Fills an Image pixel by pixel and wraps it in a new named Texture, keeping no state between
 * calls. Panel and Outline get their antialiased corners from Coverage, which gives the share of a
 * pixel inside a rounded rectangle. LightPool and Slats need no shape test and work out a colour
 * straight from the pixel's position.
 */
using Engine;

namespace App;

/// <summary>Pictures drawn on the CPU for the test scene: rounded panels, outlines and a pool of light.</summary>
internal static class TestTextures
{
    /// <summary>A filled rounded rectangle with a 1 px lighter top edge.</summary>
    public static Texture Panel(int width, int height, int radius, Color fill, Color edge)
    {
        // Sizes below 1 are raised to 1, so a square-cornered panel of zero size still gives one
        // pixel.
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        var image = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var cover = Coverage(x, y, width, height, radius);
                // The edge tint goes on the rows with the largest y: one row when radius is 0, two
                // when it is rounded.
                var c = y == height - 1 || (y == height - 2 && radius > 0) ? Color.Lerp(fill, edge, 0.9f) : fill;
                image.SetPixel(x, y, c.WithAlpha(c.A * cover).ToColor32());
            }
        }

        return new Texture(image) { Name = "panel" };
    }

    /// <summary>A 2 px rounded outline on a faint fill of the same colour.</summary>
    public static Texture Outline(int width, int height, int radius, Color color)
    {
        var image = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var outer = Coverage(x, y, width, height, radius);
                // The same shape shrunk by 2 px on each side. Between the two shapes outer is 1
                // and inner 0, so alpha is 1; deep inside both are 1, so alpha is 0.12.
                var inner = Coverage(x - 2, y - 2, width - 4, height - 4, Math.Max(radius - 2, 0));
                var a = MathF.Max(outer - inner, 0f) + (inner * 0.12f);
                image.SetPixel(x, y, color.WithAlpha(a).ToColor32());
            }
        }

        return new Texture(image) { Name = "outline" };
    }

    /// <summary>A soft round pool of light fading into the background colour.</summary>
    public static Texture LightPool(int size, Color center, Color outside)
    {
        var image = new Image(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = ((x + 0.5f) / size) - 0.5f;
                var dy = ((y + 0.5f) / size) - 0.5f;
                // The factor 2.2 brings t to 1 at about 0.45 of the size from the centre, just
                // before the nearest edge. The smoothstep below then eases both ends.
                var t = Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy)) * 2.2f, 0f, 1f);
                image.SetPixel(x, y, Color.Lerp(center, outside, t * t * (3f - (2f * t))).ToColor32());
            }
        }

        return new Texture(image) { Name = "light pool" };
    }

    /// <summary>A roller door: horizontal slats with a dark groove between them.</summary>
    public static Texture Slats(int width, int height, int slat, Color face, Color groove)
    {
        var image = new Image(width, height);
        for (var y = 0; y < height; y++)
        {
            var inSlat = y % slat;
            // Two groove rows, then a shade toward the groove colour: row 10 of a 20-row slat is
            // mixed by 0.5 * 0.35 = 0.175.
            var c = inSlat < 2 ? groove : Color.Lerp(face, groove, inSlat / (float)slat * 0.35f);
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, c.ToColor32());
            }
        }

        return new Texture(image) { Name = "slats" };
    }

    private static float Coverage(int x, int y, int width, int height, int radius)
    {
        if (x < 0 || y < 0 || x >= width || y >= height)
        {
            return 0f;
        }

        if (radius <= 0)
        {
            return 1f;
        }

        // The nearest point of the rectangle inset by radius. Math.Clamp throws when its minimum
        // exceeds its maximum, so a rounded shape must be at least twice radius wide and high.
        // With radius 8, pixel (0, 0) lies about 10.6 away and gets 0.
        var cx = Math.Clamp(x + 0.5f, radius, width - radius);
        var cy = Math.Clamp(y + 0.5f, radius, height - radius);
        var d = MathF.Sqrt(((x + 0.5f - cx) * (x + 0.5f - cx)) + ((y + 0.5f - cy) * (y + 0.5f - cy)));
        return Math.Clamp(radius - d + 0.5f, 0f, 1f);
    }
}
