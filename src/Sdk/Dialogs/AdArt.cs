/*
 * Paints the picture one pixel at a time: Draw fixes the horizon and sun from the size, then sends
 * rows at or above the horizon to Sky and the rest to Ground, with y growing upwards. Both layer
 * colours through Mix, later layers covering earlier ones. Hash stands in for randomness, so a
 * given size always gives the same picture.
 */
using Engine;

namespace Sdk.Dialogs;

/// <summary>
/// The picture of the simulated ad: a night skyline against a low sun, a road running to the
/// horizon and a grid glowing on the ground, drawn on the CPU in the game's palette.
/// </summary>
internal static class AdArt
{
    public static Texture Draw(int width = 640, int height = 360)
    {
        var image = new Image(width, height);
        var horizon = (int)(height * 0.42f);
        var sunX = width * 0.5f;
        // At height 360 the horizon is row 151 and the sun's centre 194.2 with radius 72, so
        // Ground hides its lowest part.
        var sunY = horizon + (height * 0.12f);
        var sunR = height * 0.2f;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, (y >= horizon ? Sky(x, y, horizon, height, sunX, sunY, sunR, width) : Ground(x, y, horizon, width)).ToColor32());
            }
        }

        return new Texture(image) { Name = "Sdk Ad", Filter = FilterMode.Bilinear };
    }

    private static Color Sky(int x, int y, int horizon, int height, float sunX, float sunY, float sunR, int width)
    {
        var t = (y - horizon) / (float)(height - horizon);
        var sky = Mix(Color.Hex("3A1740"), Color.Hex("0B0E1A"), MathF.Pow(t, 0.7f));
        var glow = MathF.Exp(-MathF.Pow((y - horizon) / (height * 0.12f), 2f)) * 0.55f;
        sky = Mix(sky, Color.Hex("FF7A1A"), glow);
        var dx = x - sunX;
        var dy = y - sunY;
        var d = MathF.Sqrt((dx * dx) + (dy * dy));
        if (d < sunR)
        {
            var band = (sunY - y) / sunR;
            // Cuts stripes below the sun's centre only: band 0.35 gives 3.15, odd with a small
            // fraction, so a gap; 0.40 gives 3.6, which rounds to 4 and stays sun.
            var gap = band > 0.05f && (int)((band * 9f) + 0.5f) % 2 == 1 && ((band * 9f) % 1f) < 0.45f;
            if (!gap)
            {
                var sun = Mix(Color.Hex("FFD25A"), Color.Hex("FF4D6A"), Math.Clamp(0.5f - ((y - sunY) / (2f * sunR)), 0f, 1f));
                sky = Mix(sky, sun, Math.Clamp(sunR - d, 0f, 1f));
            }
        }
        else
        {
            sky = Mix(sky, Color.Hex("FF9445"), MathF.Exp(-(d - sunR) / (sunR * 0.35f)) * 0.25f);
        }

        // the skyline: blocks of steady heights, some windows lit
        var block = x / 14;
        // Hashing the block number gives its 14 columns one roof height; every fifth block may
        // rise higher.
        var top = horizon + (int)(((Hash(block) % 1000) / 1000f) * height * (block % 5 == 2 ? 0.30f : 0.17f)) + 4;
        if (y <= top)
        {
            var lit = (x % 14) is > 3 and < 11 && (y - horizon) % 9 is > 2 and < 6 && Hash((block * 131) + ((y - horizon) / 9)) % 7 == 0;
            return lit ? Color.Hex("FFB070") : Mix(Color.Hex("07080E"), Color.Hex("1B2029"), (y - horizon) / (float)Math.Max(1, top - horizon) * 0.4f);
        }

        // a few stars high up
        return Hash((x * 7919) + (y * 104729)) % 997 == 0 && t > 0.45f ? Mix(sky, Color.White, 0.8f) : sky;
    }

    private static Color Ground(int x, int y, int horizon, int width)
    {
        var depth = (horizon - y) / (float)horizon; // 0 at the horizon, 1 at the bottom
        var ground = Mix(Color.Hex("120A1C"), Color.Hex("06070B"), depth);
        var cx = width / 2f;
        // Dividing by depth makes lines of equal spread meet at the horizon: at width 640 the
        // road's half-width is 102 pixels at depth 1 and 51 at 0.5. The floor stops it vanishing.
        var spread = (x - cx) / Math.Max(0.02f, depth);
        var road = MathF.Abs(spread) < width * 0.16f;
        if (road)
        {
            ground = Mix(Color.Hex("15171E"), Color.Hex("0D0E13"), depth);
            // The logarithm shortens dashes with distance. It is negative here, so the remainder
            // is 0 or -1, never 1.
            var lane = MathF.Abs(spread) < width * 0.006f && (int)(MathF.Log(Math.Max(depth, 0.001f)) * 9f) % 2 == 0;
            var edge = MathF.Abs(MathF.Abs(spread) - (width * 0.155f)) < width * 0.004f;
            if (lane || edge)
            {
                ground = Mix(ground, lane ? Color.Hex("FFC83D") : Color.Hex("E9EDF3"), 0.85f);
            }
        }
        else
        {
            var column = MathF.Abs((spread / (width * 0.09f)) % 1f);
            var row = MathF.Abs((MathF.Log(Math.Max(depth, 0.001f)) * 5f) % 1f);
            // The depth factor cancels the division in spread, keeping upright lines equally wide
            // on screen.
            var line = MathF.Min(MathF.Min(column, 1f - column) * 12f * depth, MathF.Min(row, 1f - row) * 8f);
            // far away the lines crowd into noise: they fade into the haze instead
            var near = Math.Clamp((depth - 0.04f) / 0.25f, 0f, 1f);
            ground = Mix(ground, Color.Hex("FF7A1A"), Math.Clamp(1f - line, 0f, 1f) * (1f - (depth * 0.5f)) * 0.7f * near);
        }

        var haze = MathF.Exp(-depth * 9f) * 0.5f;
        return Mix(ground, Color.Hex("FF7A1A"), haze);
    }

    /// <summary>
    /// Does not clamp t, so callers must keep it within 0 to 1.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), 1f);

    private static int Hash(int v)
    {
        unchecked
        {
            var h = (uint)v * 2654435761u;
            h ^= h >> 15;
            // Clearing the sign bit keeps callers' remainders non-negative.
            return (int)(h & 0x7FFFFFFF);
        }
    }
}
