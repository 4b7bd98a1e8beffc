namespace Engine;

/// <summary>Shelf packing of pictures into one image, tallest first, with a pixel of padding.</summary>
internal static class AtlasPacker
{
    private const int Padding = 1;

    public static UIAtlas Pack(string name, List<(string Name, Image Image)> images)
    {
        var order = images.OrderByDescending(static i => i.Image.Height).ThenBy(static i => i.Name, StringComparer.Ordinal).ToList();
        var area = order.Sum(static i => (long)(i.Image.Width + Padding) * (i.Image.Height + Padding));
        var widest = order.Count == 0 ? 1 : order.Max(static i => i.Image.Width + Padding);
        var width = 64;
        while ((long)width * width < area || width < widest)
        {
            width *= 2;
        }

        var places = new List<(string, Image, int, int)>();
        int x = 0, y = 0, shelf = 0;
        foreach (var (n, img) in order)
        {
            if (x + img.Width > width)
            {
                x = 0;
                y += shelf + Padding;
                shelf = 0;
            }

            places.Add((n, img, x, y));
            x += img.Width + Padding;
            shelf = Math.Max(shelf, img.Height);
        }

        var height = 64;
        while (height < y + shelf)
        {
            height *= 2;
        }

        var target = new Image(width, height);
        var atlas = new UIAtlas(name);
        foreach (var (n, img, px, py) in places)
        {
            var rgba = img.Format == ImageFormat.Rgba32 ? img : img.ConvertTo(ImageFormat.Rgba32);
            target.SetPixels32(px, py, rgba.Width, rgba.Height, rgba.GetPixels32());
            atlas.AddSprite(new UISpriteData(n, px, py, img.Width, img.Height));
        }

        atlas.Texture = new Texture(target) { Name = name };
        return atlas;
    }
}
