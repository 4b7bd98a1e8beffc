using Engine;

/// <summary>Pictures the sign-in screens draw at start: rounded panels and buttons and the night backdrop.</summary>
internal static class SigninTextures
{
    private static readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);

    /// <summary>A rounded rectangle, filled or outlined, with a lighter top edge and a soft shadow margin.</summary>
    public static Texture Rounded(int width, int height, int radius, Color fill, bool outline = false, int shadow = 0)
    {
        var key = string.Join('|', "r", width, height, radius, fill.ToColor32(), outline, shadow);
        if (Cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var w = width + shadow * 2;
        var h = height + shadow * 2;
        var image = new Image(w, h);
        var edge = Color.Lerp(fill, Color.White, 0.25f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var d = RoundedDistance(x + 0.5f - w / 2f, y + 0.5f - h / 2f, width / 2f, height / 2f, radius);
                Color c;
                if (d <= 0f)
                {
                    var inside = Math.Clamp(-d, 0f, 1f);
                    var top = y >= h - shadow - 2 - radius / 4 && d > -2.5f;
                    c = outline ? (d > -2f ? fill : Color.Clear) : (top ? edge : fill);
                    c = c with { A = c.A * inside };
                }
                else if (shadow > 0 && d < shadow)
                {
                    var t = 1f - d / shadow;
                    c = new Color(0f, 0f, 0f, 0.35f * t * t);
                }
                else
                {
                    c = Color.Clear;
                }

                image.SetPixel(x, y, c);
            }
        }

        var texture = new Texture(image) { Name = key };
        Cache[key] = texture;
        return texture;
    }

    /// <summary>A street at night: a blue-grey sky, a city line, a warm lamp cone on wet asphalt.</summary>
    public static Texture Backdrop(int width, int height)
    {
        var key = "backdrop|" + width + "x" + height;
        if (Cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var image = new Image(width, height);
        var sky = Color.Hex("1A2233");
        var ground = Color.Hex("0C0E12");
        var horizon = height * 0.36f;
        var rng = new Random(7);
        var skyline = new float[width];
        for (var x = 0; x < width;)
        {
            var bw = rng.Next(18, 60);
            var bh = height * (0.08f + (float)rng.NextDouble() * 0.22f);
            for (var i = 0; i < bw && x < width; i++, x++)
            {
                skyline[x] = horizon + bh;
            }
        }

        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                Color c;
                if (y > horizon)
                {
                    var t = (y - horizon) / (height - horizon);
                    c = Color.Lerp(Color.Hex("2A3147"), sky, t);
                    if (y < skyline[x])
                    {
                        c = Color.Hex("141925");
                        // lit windows in a loose grid
                        if ((x / 6 + y / 9) % 7 == 0 && x % 6 < 3 && y % 9 < 4)
                        {
                            c = Color.Hex("3D3A2E");
                        }
                    }
                }
                else
                {
                    var t = y / horizon;
                    c = Color.Lerp(ground, Color.Hex("171B23"), t);
                    // lane marks running to the horizon
                    var lane = Math.Abs(x - width / 2f) / (width / 2f);
                    if (lane < 0.01f + (1f - t) * 0.01f && (int)(MathF.Pow(1f - t, 0.5f) * 40) % 2 == 0)
                    {
                        c = Color.Lerp(c, Color.Hex("C9A64A"), 0.6f);
                    }
                }

                // the warm cone of a street lamp on the right
                var dx = (x - width * 0.72f) / (width * 0.30f);
                var dy = (y - height * 0.10f) / (height * 0.9f);
                var cone = 1f - Math.Clamp(dx * dx + dy * dy * 0.4f, 0f, 1f);
                c = Color.Lerp(c, Color.Hex("FFB264"), 0.22f * cone * cone);
                image.SetPixel(x, y, c);
            }
        }

        var texture = new Texture(image) { Name = key };
        Cache[key] = texture;
        return texture;
    }

    // signed distance to a rounded rectangle centred on the origin
    private static float RoundedDistance(float px, float py, float hw, float hh, float r)
    {
        var qx = Math.Abs(px) - (hw - r);
        var qy = Math.Abs(py) - (hh - r);
        var ox = Math.Max(qx, 0f);
        var oy = Math.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0f) - r;
    }
}
