using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The racer's helmet of the wait screen, seen from the side: a glossy shell in the racer's colour
/// with a stripe, a dark visor with a glint and the chin bar. Rows count from the bottom.
/// </summary>
public static class RaceHelmetPicture
{
    public const int Width = 128;
    public const int Height = 112;

    public static Texture Draw(Color32 shell, bool facingRight)
    {
        var image = new Image(Width, Height);
        var visor = new Color32(20, 24, 32);
        var stripe = new Color32(233, 237, 243);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                // drawn facing right; the other side reads the columns backwards
                var u = facingRight ? x : Width - 1 - x;
                image.SetPixel(x, y, Pixel(u, y, shell, visor, stripe));
            }
        }

        return new Texture(image) { Name = "helmet" };
    }

    private static Color32 Pixel(int x, int y, Color32 shell, Color32 visor, Color32 stripe)
    {
        var dx = (x - 60f) / 58f;
        var dy = (y - 46f) / 56f;
        var d = (dx * dx) + (dy * dy);
        if (d > 1f || y < 6)
        {
            return new Color32(0, 0, 0, 0);
        }

        // the open face: a cut-out below the visor at the front
        if (x > 88 && y < 34 && y > 14)
        {
            return new Color32(0, 0, 0, 0);
        }

        var edge = Math.Clamp((1f - d) * 12f, 0f, 1f);
        byte a = (byte)(255 * edge);
        if (x > 70 && y >= 34 && y < 64)
        {
            // the visor, with a soft glint across its top
            var glint = y > 54 && x > 78 && x < 112 ? 0.35f : 0f;
            return Mix(visor, new Color32(160, 190, 230), glint, a);
        }

        if (Math.Abs(y - (76 - (x * 0.18f))) < 4f)
        {
            return Mix(stripe, stripe, 0f, a);
        }

        // light from the upper left, darker towards the bottom
        var light = 0.55f + (0.45f * Math.Clamp((y / (float)Height) + ((60f - x) / 240f), 0f, 1f));
        var lit = new Color32((byte)(shell.R * light), (byte)(shell.G * light), (byte)(shell.B * light));
        var highlight = Math.Abs(dx + 0.35f) < 0.12f && dy > 0.35f ? 0.45f : 0f;
        return Mix(lit, new Color32(255, 255, 255), highlight, a);
    }

    private static Color32 Mix(Color32 a, Color32 b, float t, byte alpha) =>
        new((byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), alpha);
}
