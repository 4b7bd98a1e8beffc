using Engine;
using Engine.Media;

namespace LocalServer.Content;

/// <summary>
/// The pictures of the simulated networks' people: a head and shoulders on a colour of the
/// person's own, so friends tell apart in the lists.
/// </summary>
internal static class SocialAvatars
{
    public const int MinSize = 16;
    public const int MaxSize = 256;

    private static readonly Color32[] Backgrounds =
    [
        new(0x2E, 0x6F, 0xD8), new(0xD8, 0x4A, 0x3B), new(0x3B, 0xA5, 0x5C), new(0xE0, 0x9A, 0x1F),
        new(0x8E, 0x57, 0xD6), new(0x1F, 0xA8, 0xB8), new(0xC2, 0x44, 0x8C), new(0x5D, 0x6B, 0x7D),
    ];

    private static readonly Color32[] Skins = [new(0xF1, 0xC8, 0xA6), new(0xD9, 0xA5, 0x7E), new(0xA8, 0x72, 0x4E), new(0xF6, 0xD9, 0xC0)];

    /// <summary>The PNG of person <paramref name="id"/> of a network, <paramref name="size"/> pixels square (kept within 16 to 256).</summary>
    public static byte[] Png(string network, string id, int size)
    {
        size = Math.Clamp(size, MinSize, MaxSize);
        var seed = Seed(network + ":" + id);
        var background = Backgrounds[seed % Backgrounds.Length];
        var skin = Skins[(seed / 7) % Skins.Length];
        var shirt = new Color32((byte)(background.R / 3), (byte)(background.G / 3), (byte)(background.B / 3));
        var image = new Image(size, size);
        var c = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // rows count from the bottom: the shoulders stand on the lower edge, the head above them
                var headX = (x - c) / (size * 0.19f);
                var headY = (y - size * 0.60f) / (size * 0.22f);
                var bodyX = (x - c) / (size * 0.36f);
                var bodyY = (y - size * 0.05f) / (size * 0.30f);
                var pixel = background;
                if (headX * headX + headY * headY <= 1f)
                {
                    pixel = skin;
                }
                else if (bodyX * bodyX + bodyY * bodyY <= 1f)
                {
                    pixel = shirt;
                }

                image.SetPixel(x, y, pixel);
            }
        }

        return ImageCodec.EncodeToPng(image);
    }

    private static int Seed(string text)
    {
        var h = 17;
        foreach (var ch in text)
        {
            h = unchecked(h * 31 + ch);
        }

        return h & int.MaxValue;
    }
}
