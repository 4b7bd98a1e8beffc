using Engine;

/// <summary>
/// The pictures the magazine draws itself: the plain studio wall a photo falls back on, the
/// cover's backdrop and the gloss laid over the whole page.
/// </summary>
public static class PhotoMagazineArt
{
    public const int PLAIN_WIDTH = 1280;
    public const int PLAIN_HEIGHT = 720;

    /// <summary>A dark studio wall that brightens towards the floor's centre, where the car stands.</summary>
    public static Image PlainBackground()
    {
        var image = new Image(PLAIN_WIDTH, PLAIN_HEIGHT, ImageFormat.Rgba32);
        var row = new Color32[PLAIN_WIDTH];
        for (var y = 0; y < PLAIN_HEIGHT; y++)
        {
            var v = (float)y / PLAIN_HEIGHT;
            for (var x = 0; x < PLAIN_WIDTH; x++)
            {
                var u = ((float)x / PLAIN_WIDTH) - 0.5f;
                var light = MathF.Max(0f, 1f - MathF.Sqrt((u * u * 2.2f) + ((v - 0.25f) * (v - 0.25f) * 3f)));
                var floor = y < PLAIN_HEIGHT * 0.35f ? 0.08f : 0f;
                row[x] = Shade(0x16, 0x1A, 0x22, (light * 0.9f) + floor);
            }

            image.SetPixels32(0, y, PLAIN_WIDTH, 1, row);
        }

        return image;
    }

    /// <summary>The cover's backdrop: a deep night sky fading into the accent's warm glow at the bottom.</summary>
    public static Image CoverBackdrop(int width, int height)
    {
        var image = new Image(width, height, ImageFormat.Rgba32);
        var row = new Color32[width];
        for (var y = 0; y < height; y++)
        {
            var v = (float)y / height;
            for (var x = 0; x < width; x++)
            {
                var u = ((float)x / width) - 0.5f;
                var glow = MathF.Max(0f, 1f - MathF.Sqrt((u * u * 3f) + (v * v * 2.4f)));
                var top = MathF.Max(0f, v - 0.55f) * 0.5f;
                var r = 0.05f + (glow * 0.95f) + (top * 0.1f);
                var g = 0.06f + (glow * 0.42f) + (top * 0.15f);
                var b = 0.11f + (glow * 0.12f) + (top * 0.35f);
                row[x] = new Color32(Byte(r), Byte(g), Byte(b), 255);
            }

            image.SetPixels32(0, y, width, 1, row);
        }

        return image;
    }

    /// <summary>The glossy sheen: a soft white band across the upper left and a faint bright rim.</summary>
    public static Image Gloss(int width, int height)
    {
        var image = new Image(width, height, ImageFormat.Rgba32);
        var row = new Color32[width];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // distance from a diagonal line across the upper left
                var d = (((float)x / width) * 0.8f) - ((float)y / height) + 0.55f;
                var band = MathF.Max(0f, 1f - MathF.Abs(d) / 0.22f);
                var sheen = d < 0f ? 0.05f : 0f;
                var edge = x < 2 || y < 2 || x >= width - 2 || y >= height - 2 ? 0.25f : 0f;
                var a = MathF.Min(1f, (band * band * 0.22f) + sheen + edge);
                row[x] = new Color32(255, 255, 255, Byte(a));
            }

            image.SetPixels32(0, y, width, 1, row);
        }

        return image;
    }

    private static Color32 Shade(int r, int g, int b, float light)
    {
        light = Math.Clamp(light, 0f, 1.5f);
        return new Color32(Byte((r / 255f) + (light * 0.32f)), Byte((g / 255f) + (light * 0.34f)), Byte((b / 255f) + (light * 0.38f)), 255);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f), 0, 255);
}
