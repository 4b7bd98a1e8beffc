/*
 * Paints the textures pixel by pixel in code: each public method fills an Image and wraps it in a
 * named Texture. Road and City draw from generators with fixed seeds, so the same arguments repeat
 * the same picture. Both wrap with Repeat because RaceSceneBuilder stretches their UV range beyond
 * 1. Dial converts pixels to rpm on the needle's own angle scale, and the two must change together
 * or the needle points beside its marks.
 */
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>The pictures of the race scene made at start: road tiles, the night city by theme, the tachometer.</summary>
public static class RaceScenery
{
    /// <summary>One road tile: asphalt with a kerb and a dashed lane line, repeated four times per wrap.</summary>
    public static Texture Road(Color32 asphalt)
    {
        var image = new Image(256, 128);
        var random = new Random(7);
        for (int y = 0; y < 128; y++)
        {
            for (int x = 0; x < 256; x++)
            {
                int grain = random.Next(-8, 9);
                var c = new Color32(Clamp(asphalt.R + grain), Clamp(asphalt.G + grain), Clamp(asphalt.B + grain + 2));
                // The top 8 rows are the kerb, in blocks of 32 pixels: eight blocks fill the
                // width, an even number, so the colours still alternate where tiles meet. The lane
                // line covers x 0 to 149 and leaves a gap of 106, which makes the dash when
                // repeated.
                if (y >= 120)
                {
                    c = (x / 32) % 2 == 0 ? new Color32(210, 210, 215) : new Color32(200, 40, 40);
                }
                else if (y is >= 62 and < 66 && x < 150)
                {
                    c = new Color32(230, 220, 160);
                }
                else if (y < 4)
                {
                    c = new Color32(60, 64, 72);
                }

                image.SetPixel(x, y, c);
            }
        }

        return new Texture(image) { Wrap = WrapMode.Repeat, Name = "road" };
    }

    /// <summary>The far city of a theme: building silhouettes with lit windows under a sky gradient.</summary>
    public static Texture City(int theme)
    {
        Color32[] skyTop = [new(20, 28, 52), new(44, 30, 60), new(14, 20, 34), new(6, 8, 14), new(60, 40, 50)];
        Color32[] skyLow = [new(70, 80, 120), new(200, 110, 80), new(40, 60, 90), new(16, 20, 34), new(220, 150, 90)];
        Color32[] block = [new(22, 26, 38), new(34, 24, 40), new(18, 24, 32), new(10, 12, 18), new(40, 30, 36)];
        var image = new Image(1024, 256);
        // The theme shifts the seed, so each theme gets its own skyline as well as its own
        // colours.
        var random = new Random(100 + theme);
        for (int y = 0; y < 256; y++)
        {
            // The remainder keeps the palette index in range for a theme of 5 or more; row 0 gets
            // the low colour and row 255 the top one.
            var sky = Color32.Lerp(skyLow[theme % 5], skyTop[theme % 5], y / 255f);
            for (int x = 0; x < 1024; x++)
            {
                image.SetPixel(x, y, sky);
            }
        }

        int bx = 0;
        while (bx < 1024)
        {
            int w = random.Next(30, 90);
            int h = random.Next(60, 220);
            // The last building is cut off at the right edge so that SetPixel never gets a column
            // beyond the image.
            for (int x = bx; x < Math.Min(1024, bx + w); x++)
            {
                for (int y = 0; y < h; y++)
                {
                    // Windows take columns 4 to 7 of every 10, counted from the building's left
                    // wall, and rows 6 to 10 of every 14, but not the top 6 rows of the building.
                    bool window = (x - bx) % 10 is > 3 and < 8 && y % 14 is > 5 and < 11 && y < h - 6;
                    // A random number is drawn only for window pixels, so changing the window
                    // pattern also changes the size of every building after the first.
                    var lit = window && random.NextDouble() < (theme == RaceSceneryThemes.Dark ? 0.5 : 0.3);
                    image.SetPixel(x, y, lit ? new Color32(255, 210, 120) : block[theme % 5]);
                }
            }

            // The upper bound is exclusive: gaps run from 0 to 11 pixels, and 0 lets two buildings
            // touch.
            bx += w + random.Next(0, 12);
        }

        return new Texture(image) { Wrap = WrapMode.Repeat, Name = "city_" + theme };
    }

    /// <summary>The dial of a tachometer up to <paramref name="maxRpm"/>, the red zone from its damage speed.</summary>
    public static Texture Dial(int maxRpm)
    {
        const int size = 256;
        var image = new Image(size, size);
        float r = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                // The distance is measured in radii, 1 at the edge of the dial; the corners beyond
                // it are skipped and never painted.
                float d = MathF.Sqrt((dx * dx) + (dy * dy)) / r;
                if (d > 1f)
                {
                    continue;
                }

                // the needle's angle at this point, in the needle's degrees (150 at rest, -150 at 10000 rpm)
                float angle = MathF.Atan2(dx, dy) * 180f / MathF.PI;
                // The angle is 0 straight up and grows clockwise, so -150 gives 0 rpm, 0 gives
                // 5000 and 150 gives 10000. The gap at the bottom falls outside that range and is
                // left without a scale.
                float rpm = (150f - (-angle)) * 10000f / 300f;
                Color32 c = d > 0.95f ? new Color32(80, 88, 100) : new Color32(22, 26, 34);
                // The scale runs 1000 rpm past the top speed but not beyond 10000: a 7000 dial is
                // marked up to 8000 and turns red from 6500.
                if (d is > 0.78f and < 0.92f && rpm is >= 0f and <= 10000f && rpm <= maxRpm + 1000)
                {
                    // A tick fills the first 60 rpm of each thousand, which is 1.8 degrees of the
                    // dial.
                    bool tick = rpm % 1000f < 60f;
                    bool red = rpm >= maxRpm - 500;
                    if (tick)
                    {
                        // Ticks span the whole band from 0.78 to 0.92, the coloured strip only its
                        // part outside 0.86, so ticks reach further inwards.
                        c = red ? new Color32(255, 77, 79) : new Color32(233, 237, 243);
                    }
                    else if (d > 0.86f)
                    {
                        c = red ? new Color32(150, 30, 34) : new Color32(51, 60, 74);
                    }
                }

                image.SetPixel(x, y, c);
            }
        }

        return new Texture(image) { Name = "dial_" + maxRpm };
    }

    public static Texture Needle()
    {
        // The rows up to 60 stay transparent, so the picture turns around its middle while only
        // the half pointing outwards is seen.
        var image = new Image(8, 128);
        for (int y = 0; y < 128; y++)
        {
            for (int x = 0; x < 8; x++)
            {
                image.SetPixel(x, y, y > 60 ? new Color32(255, 122, 26) : new Color32(0, 0, 0, 0));
            }
        }

        return new Texture(image) { Name = "needle" };
    }

    /// <summary>
    /// A plain cast would wrap around: 258 would become 2 and leave dark specks in a bright colour.
    /// </summary>
    private static byte Clamp(int v) => (byte)Math.Clamp(v, 0, 255);
}

/// <summary>Theme numbers of the race background.</summary>
public static class RaceSceneryThemes
{
    public const int Dark = ParallaxBackground.DARK_THEME_INDEX;
}
