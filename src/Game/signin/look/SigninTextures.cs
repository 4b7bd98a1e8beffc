/*
 * Draws textures pixel by pixel and keeps them in a cache that belongs to the current game state.
 * Rounded and Backdrop work alike: they build a key from their arguments, return the cached
 * texture if there is one, and otherwise draw, store and return a new one. Callers with equal
 * arguments therefore share one texture, and changing it would show everywhere it is used. Row 0
 * is the bottom of the picture.
 */
using Engine;

/// <summary>Pictures the sign-in screens draw at start: rounded panels and buttons and the night backdrop.</summary>
internal static class SigninTextures
{
    private static Dictionary<string, Texture> Cache => State.Cache;

    /// <summary>A rounded rectangle, filled or outlined, with a lighter top edge and a soft shadow margin.</summary>
    public static Texture Rounded(int width, int height, int radius, Color fill, bool outline = false, int shadow = 0)
    {
        // Every argument that affects the picture must be in the key, or a call with a different
        // look would get the texture cached first.
        var key = string.Join('|', "r", width, height, radius, fill.ToColor32(), outline, shadow);
        if (Cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        // The shadow margin is added on both sides: width 100 with shadow 6 gives an image 112
        // wide.
        var w = width + shadow * 2;
        var h = height + shadow * 2;
        var image = new Image(w, h);
        var edge = Color.Lerp(fill, Color.White, 0.25f);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Measured from the pixel's centre, hence the 0.5, relative to the middle of the
                // image.
                var d = RoundedDistance(x + 0.5f - w / 2f, y + 0.5f - h / 2f, width / 2f, height / 2f, radius);
                Color c;
                if (d <= 0f)
                {
                    // Opacity rises over the first pixel inside the edge, which smooths the curve:
                    // d = -0.5 gives half, -1 and deeper gives full.
                    var inside = Math.Clamp(-d, 0f, 1f);
                    // For height 40, radius 8 and shadow 6 this admits rows 42 to 45, the top four
                    // of the shape. The limit on d then keeps the light to a thin band that
                    // follows the corners.
                    var top = y >= h - shadow - 2 - radius / 4 && d > -2.5f;
                    c = outline ? (d > -2f ? fill : Color.Clear) : (top ? edge : fill);
                    c = c with { A = c.A * inside };
                }
                else if (shadow > 0 && d < shadow)
                {
                    // Falls from 1 at the shape to 0 at the margin's end. Halfway out t is 0.5, so
                    // the opacity is 0.35 * 0.25, about 0.09.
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

    /// <summary>A street at night: a blue-grey sky, a city line with lit windows, a road to the horizon under a warm lamp.</summary>
    public static Texture Backdrop(int width, int height)
    {
        var key = "backdrop|" + width + "x" + height;
        if (Cache.TryGetValue(key, out var cached))
        {
            return cached;
        }

        var image = new Image(width, height);
        var horizon = height * 0.36f;
        // The fixed seed makes a given size come out the same each time. An extra draw would shift
        // all the values after it.
        var rng = new Random(7);
        var skyline = new float[width];
        // One flag for each 4 by 4 cell; the extra one covers a cut-off cell, as at width 10,
        // where x = 9 falls in cell 2.
        var lit = new bool[width / 4 + 1, height / 4 + 1];
        for (var x = 0; x < width;)
        {
            var bw = rng.Next(20, 70);
            var bh = height * (0.06f + (float)rng.NextDouble() * 0.24f);
            // The inner loop advances x, so each pass of the outer one is a building 20 to 69
            // pixels wide, the last cut at the image's edge.
            for (var i = 0; i < bw && x < width; i++, x++)
            {
                skyline[x] = horizon + bh;
            }
        }

        for (var i = 0; i < lit.GetLength(0); i++)
        {
            for (var j = 0; j < lit.GetLength(1); j++)
            {
                lit[i, j] = rng.NextDouble() < 0.22;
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
                    c = Color.Lerp(Color.Hex("2A3147"), Color.Hex("161C2A"), t);
                    if (y < skyline[x])
                    {
                        c = Color.Hex("121722");
                        var wx = x % 4;
                        var wy = y % 4;
                        // A window is the 2 by 2 corner of a lit cell, kept clear of the roof line
                        // and the horizon.
                        if (wx < 2 && wy < 2 && y < skyline[x] - 3 && y > horizon + 2 && lit[x / 4, y / 4])
                        {
                            c = Color.Hex("5A4E32");
                        }
                    }
                }
                else
                {
                    // rows below the horizon: the road narrows towards it, the kerbs catch the light
                    var t = y / horizon;
                    c = Color.Lerp(Color.Hex("0B0D11"), Color.Hex("171B23"), t);
                    // At width 1000 the road's half-width shrinks from 565 at the bottom, beyond
                    // the picture's sides, to 15 at the horizon.
                    var half = (1f - t) * width * 0.55f + width * 0.015f;
                    var dx = Math.Abs(x - width / 2f);
                    if (dx < half)
                    {
                        c = Color.Lerp(Color.Hex("1A1E26"), Color.Hex("20252E"), t);
                        var edge = half - dx;
                        if (edge < 1.5f + (1f - t) * 3f)
                        {
                            c = Color.Hex("8C8F96");
                        }

                        // Depth grows from about 0.93 at the bottom to 12.5 at the horizon, so the
                        // dashes get shorter with distance. The 0.08 prevents a division by zero
                        // where t is 1.
                        var depth = 1f / (0.08f + (1f - t));
                        var dash = (int)(depth * 3f) % 2 == 0;
                        if (dash && Math.Abs(x - width / 2f) < 0.5f + (1f - t) * 4f)
                        {
                            c = Color.Hex("C9A64A");
                        }
                    }
                }

                // the warm cone of a street lamp on the right
                var lx = (x - width * 0.74f) / (width * 0.30f);
                var ly = (y - height * 0.05f) / (height * 0.9f);
                // Strongest at the lamp's centre and zero once the weighted sum reaches 1. It is
                // blended last, so it tints sky, houses and road alike, by at most 0.22.
                var cone = 1f - Math.Clamp(lx * lx + ly * ly * 0.4f, 0f, 1f);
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
        // Negative inside, zero on the edge, positive outside. For half-sizes 50 and 20 with
        // radius 8, the centre gives qx = -42 and qy = -12, so the result is -12 - 8 = -20, the
        // distance to the nearest side.
        var qx = Math.Abs(px) - (hw - r);
        var qy = Math.Abs(py) - (hh - r);
        var ox = Math.Max(qx, 0f);
        var oy = Math.Max(qy, 0f);
        return MathF.Sqrt(ox * ox + oy * oy) + Math.Min(Math.Max(qx, qy), 0f) - r;
    }

    private static Values State => GameState.Current.SigninTextures;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        /// <summary>
        /// Shared by both kinds of picture; the "r" and "backdrop" prefixes keep their keys apart.
        /// </summary>
        public readonly Dictionary<string, Texture> Cache = new(StringComparer.Ordinal);
    }
}
