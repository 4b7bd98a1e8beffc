/*
 * Lays images out in rows, left to right and top down, and copies them into one RGBA texture with
 * a sprite record for each. Pack sorts and sizes first, assigns positions second, and allocates
 * the target only once the final height is known. Extrude then fills the border around each copied
 * image.
 */
namespace Engine;

/// <summary>
/// Shelf packing of pictures into one image, tallest first. Each picture's edge pixels are
/// repeated into its padding, so stretched sprites do not pick up their neighbours' colours.
/// </summary>
internal static class AtlasPacker
{
    /// <summary>
    /// Leaves one border pixel for each of two neighbours, which is as far as Extrude writes.
    /// </summary>
    private const int Padding = 2;

    public static UIAtlas Pack(string name, List<(string Name, Image Image)> images)
    {
        // Ordering equal heights by name keeps the layout independent of the input order when
        // names are unique.
        var order = images.OrderByDescending(static i => i.Image.Height).ThenBy(static i => i.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(static i => (long)(i.Image.Width + Padding) * (i.Image.Height + Padding));
        var widest = order.Count == 0 ? 1 : order.Max(static i => i.Image.Width + Padding);
        var width = 64;
        // Doubles until a square would cover the padded area and the widest image fits: an area of
        // 10000 passes over 64 (4096) and stops at 128 (16384).
        while ((long)width * width < area || width < widest)
        {
            width *= 2;
        }

        var places = new List<(string, Image, int, int)>();
        int x = 1, y = 1, shelf = 0;
        foreach (var (n, img) in order)
        {
            // The extra 1 reserves the right border pixel. On a fresh row this test can't fail,
            // because width is at least the widest image plus Padding.
            if (x + img.Width + 1 > width)
            {
                x = 1;
                y += shelf + Padding;
                shelf = 0;
            }

            places.Add((n, img, x, y));
            x += img.Width + Padding;
            shelf = Math.Max(shelf, img.Height);
        }

        var height = 64;
        // Height grows separately, since unused row ends can push the layout past the square
        // estimate.
        while (height < y + shelf + 1)
        {
            height *= 2;
        }

        var target = new Image(width, height);
        var atlas = new UIAtlas(name);
        foreach (var (n, img, px, py) in places)
        {
            var rgba = img.Format == ImageFormat.Rgba32 ? img : img.ConvertTo(ImageFormat.Rgba32);
            var pixels = rgba.GetPixels32();
            target.SetPixels32(px, py, rgba.Width, rgba.Height, pixels);
            Extrude(target, px, py, rgba.Width, rgba.Height);
            atlas.AddSprite(new UISpriteData(n, px, py, img.Width, img.Height));
        }

        atlas.Texture = new Texture(target) { Name = name };
        return atlas;
    }

    private static void Extrude(Image target, int x, int y, int w, int h)
    {
        // Running from -1 to w includes the corners, which clamping fills from the nearest corner
        // pixel.
        for (var i = -1; i <= w; i++)
        {
            var sx = Math.Clamp(i, 0, w - 1);
            Copy(target, x + sx, y, x + i, y - 1);
            Copy(target, x + sx, y + h - 1, x + i, y + h);
        }

        for (var j = 0; j < h; j++)
        {
            Copy(target, x, y + j, x - 1, y + j);
            Copy(target, x + w - 1, y + j, x + w, y + j);
        }
    }

    private static void Copy(Image target, int fx, int fy, int tx, int ty)
    {
        if (target.Contains(tx, ty) && target.Contains(fx, fy))
        {
            target.SetPixel(tx, ty, target.GetPixel32(fx, fy));
        }
    }
}
