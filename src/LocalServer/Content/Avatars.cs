using Engine;
using Engine.Media;

namespace LocalServer.Content;

/// <summary>Pictures the content server draws itself: the stand-in avatar of the device account and the bots' faces.</summary>
internal static class Avatars
{
    /// <summary>A driver's helmet in the game's colours on a round dark badge.</summary>
    public static byte[] DummyAvatar(int size)
    {
        var image = new Image(size, size);
        var background = new Color32(0x1B, 0x20, 0x29);
        var ring = new Color32(0xFF, 0x7A, 0x1A);
        var helmet = new Color32(0xE9, 0xED, 0xF3);
        var visor = new Color32(0x25, 0x2C, 0x38);
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = x - c;
                var dy = y - c;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                Color32 pixel;
                if (d > c + 0.5f)
                {
                    pixel = new Color32(0, 0, 0, 0);
                }
                else if (d > c - size * 0.06f)
                {
                    pixel = ring;
                }
                else
                {
                    pixel = background;
                    // rows count from the bottom: the helmet sits in the lower two thirds
                    var hx = dx / (size * 0.30f);
                    var hy = (y - size * 0.42f) / (size * 0.30f);
                    if (hx * hx + hy * hy <= 1f && y > size * 0.16f)
                    {
                        pixel = helmet;
                        if (hy is > -0.15f and < 0.35f && dx > -size * 0.05f)
                        {
                            pixel = visor;
                        }
                    }
                }

                image.SetPixel(x, y, pixel);
            }
        }

        return ImageCodec.EncodeToPng(image);
    }

    // one colour per bot, so the pool's bots tell apart at a glance
    private static readonly Color32[] BotColours =
    [
        new(0xFF, 0x4D, 0x4F), new(0x01, 0xBD, 0xFE), new(0x7B, 0xD6, 0x4A), new(0xFF, 0xC8, 0x3D),
        new(0xB0, 0x6C, 0xFF), new(0xFF, 0x7A, 0x1A), new(0x3D, 0xD6, 0xC6), new(0xE9, 0xED, 0xF3),
    ];

    /// <summary>Bot k's picture: a helmet in the bot's colour on a dark square, as a JPEG.</summary>
    public static byte[] BotAvatar(int k, int size)
    {
        var image = new Image(size, size);
        var background = new Color32(0x25, 0x2C, 0x38);
        var helmet = BotColours[Math.Abs(k) % BotColours.Length];
        var visor = new Color32(0x10, 0x13, 0x18);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // rows count from the bottom: the helmet stands on the lower edge
                var hx = (x - size * 0.5f) / (size * 0.36f);
                var hy = (y - size * 0.40f) / (size * 0.40f);
                var pixel = background;
                if (hx * hx + hy * hy <= 1f && y > size * 0.08f)
                {
                    pixel = hy is > -0.25f and < 0.3f && hx > -0.2f ? visor : helmet;
                }

                image.SetPixel(x, y, pixel);
            }
        }

        return ImageCodec.EncodeToJpg(image, 90);
    }
}
