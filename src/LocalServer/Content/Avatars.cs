using Engine;
using Engine.Media;

namespace LocalServer.Content;

/// <summary>Pictures the content server draws itself: the stand-in avatar of the device account.</summary>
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
}
