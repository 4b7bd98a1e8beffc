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
        // the shell: a dome cut by the rim, which runs from the nape down to the chin
        var dx = (x - 60f) / 56f;
        var dy = (y - 60f) / 50f;
        var d = (dx * dx) + (dy * dy);
        var rim = 36f - (x * 0.2f);
        if (d > 1f || y < rim)
        {
            return new Color32(0, 0, 0, 0);
        }

        byte a = (byte)(255 * Math.Clamp((1f - d) * 14f, 0f, 1f) * Math.Clamp((y - rim) * 0.5f, 0f, 1f));
        if (y < rim + 4f)
        {
            return Mix(new Color32(16, 18, 24), new Color32(16, 18, 24), 0f, a);
        }

        if (x > 64 && y >= 46 && y < 76)
        {
            // the visor, with a glint along its top edge
            var glint = y > 68 && x > 72 ? 0.45f : 0f;
            return Mix(visor, new Color32(150, 185, 230), glint, a);
        }

        // light from above, darker towards the rim
        var light = 0.6f + (0.4f * Math.Clamp((y - rim) / 70f, 0f, 1f));
        var lit = new Color32((byte)(shell.R * light), (byte)(shell.G * light), (byte)(shell.B * light));
        if (x < 66 && Math.Abs(y - (100f - (x * 0.45f))) < 5f)
        {
            return Mix(stripe, stripe, 0f, a);
        }

        var highlight = Math.Abs(dx + 0.3f) < 0.14f && dy > 0.45f ? 0.4f : 0f;
        return Mix(lit, new Color32(255, 255, 255), highlight, a);
    }

    private static Color32 Mix(Color32 a, Color32 b, float t, byte alpha) =>
        new((byte)(a.R + ((b.R - a.R) * t)), (byte)(a.G + ((b.G - a.G) * t)), (byte)(a.B + ((b.B - a.B) * t)), alpha);
}
