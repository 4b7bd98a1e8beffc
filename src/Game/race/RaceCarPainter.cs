/*
 * Computes race car pictures pixel by pixel into an Image and wraps each finished one in a new
 * Texture, so repeated calls allocate again. The four public builders are independent and keep no
 * state; what they share is the colour and profile tables and a few private helpers.
 * RaceCarTemplate takes the shadow and flame while building the object tree, then RaceCar paints
 * the body and wheels over its clear placeholders before trying the server's pictures, so these
 * stay visible when a download fails.
 */
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// Draws the side-view pictures of a race car when the content server has none: a body silhouette
/// per model family in the paint colour with glass and lights, wheels whose rims differ by set,
/// their floor shadow and the nitro flame. Rows count from the bottom, as every image here does.
/// </summary>
public static class RaceCarPainter
{
    /// <summary>
    /// RaceCarTemplate also sizes the body sprite and places the flame and light beam from these
    /// dimensions, so changing them moves those parts too.
    /// </summary>
    public const int BodyWidth = 320;
    public const int BodyHeight = 110;
    /// <summary>
    /// Shadow uses 32 as half of this width, so the two must change together.
    /// </summary>
    public const int WheelSize = 64;

    private static readonly Color32[] Paints =
    [
        new(200, 30, 36), new(230, 230, 235), new(20, 22, 26), new(255, 122, 26), new(1, 120, 220),
        new(240, 200, 40), new(40, 160, 80), new(120, 40, 160), new(150, 155, 165), new(1, 189, 254),
    ];

    private static readonly Color32[] Rims =
    [
        new(200, 205, 212), new(40, 42, 48), new(220, 180, 60), new(255, 122, 26), new(120, 200, 255), new(230, 60, 60),
    ];

    // roof and bonnet heights (fractions of the height) along the body, per family: coupe, hatch, muscle, sedan, supercar
    private static readonly float[][] Profiles =
    [
        [0.35f, 0.42f, 0.48f, 0.62f, 0.86f, 0.9f, 0.88f, 0.7f, 0.52f, 0.5f, 0.46f],
        [0.38f, 0.5f, 0.86f, 0.92f, 0.92f, 0.9f, 0.86f, 0.66f, 0.55f, 0.52f, 0.45f],
        [0.4f, 0.5f, 0.55f, 0.7f, 0.84f, 0.86f, 0.8f, 0.62f, 0.6f, 0.6f, 0.55f],
        [0.38f, 0.5f, 0.56f, 0.8f, 0.9f, 0.9f, 0.86f, 0.64f, 0.55f, 0.52f, 0.45f],
        [0.3f, 0.36f, 0.42f, 0.58f, 0.76f, 0.78f, 0.6f, 0.45f, 0.4f, 0.36f, 0.32f],
    ];

    /// <summary>
    /// Ids wrap round the table instead of failing: 10 gives entry 0, and -3 gives entry 3.
    /// </summary>
    public static Color32 Paint(int colorId) => Paints[Math.Abs(colorId) % Paints.Length];

    public static Texture Body(int modelId, int colorId)
    {
        var profile = Profiles[Math.Abs(modelId) % Profiles.Length];
        var paint = Paint(colorId);
        var image = new Image(BodyWidth, BodyHeight);
        var glass = new Color32(28, 36, 48);
        for (int x = 0; x < BodyWidth; x++)
        {
            // Dividing by the width minus one makes u reach exactly 1 in the last column, the
            // front end of the profile.
            float u = x / (float)(BodyWidth - 1);
            float top = Sample(profile, u) * BodyHeight;
            float bottom = BodyHeight * 0.12f;
            for (int y = (int)bottom; y < top; y++)
            {
                float v = (y - bottom) / Math.Max(1f, top - bottom);
                // Brightness climbs from about 0.7 at the sill to nearly 1.15 at the roof line.
                var c = Shade(paint, 0.7f + (0.45f * v));
                // Glass needs a row above 68.2 and more than 5 rows of roof over it, so low roof
                // lines get little or none.
                bool cabin = u is > 0.3f and < 0.72f && y > BodyHeight * 0.62f && y < top - 5;
                if (cabin)
                {
                    // The strip around the middle stays in paint as a pillar between the windows;
                    // a paler patch near the roof is the reflection.
                    c = u is > 0.5f and < 0.52f ? paint : (y > top - 14 && u > 0.4f && u < 0.46f ? new Color32(120, 140, 160) : glass);
                }

                image.SetPixel(x, y, c);
            }
        }

        // tail light at the back (left), headlight at the front (right), a sill line
        Block(image, 2, (int)(BodyHeight * 0.4f), 8, 10, new Color32(230, 30, 30));
        Block(image, BodyWidth - 12, (int)(BodyHeight * 0.36f), 10, 9, new Color32(255, 240, 190));
        Block(image, 30, (int)(BodyHeight * 0.2f), BodyWidth - 60, 3, Shade(paint, 0.45f));
        return new Texture(image) { Name = "race_car_" + colorId };
    }

    public static Texture Wheel(int wheelId)
    {
        var rim = Rims[Math.Abs(wheelId) % Rims.Length];
        // Spoke count and rim colour cycle separately, 4 against 6, so a look repeats after 12
        // ids; id 1 gives 5 spokes.
        int spokes = 4 + (Math.Abs(wheelId) % 4);
        var image = new Image(WheelSize, WheelSize);
        float r = WheelSize / 2f;
        for (int y = 0; y < WheelSize; y++)
        {
            for (int x = 0; x < WheelSize; x++)
            {
                // Half a pixel is added to measure from pixel centres, which keeps the wheel
                // symmetrical.
                float dx = x + 0.5f - r, dy = y + 0.5f - r;
                float d = MathF.Sqrt((dx * dx) + (dy * dy)) / r;
                if (d > 1f)
                {
                    continue;
                }

                Color32 c = new(18, 18, 20);
                if (d < 0.62f)
                {
                    // The angle is counted in spoke intervals, so whole numbers are spoke centres;
                    // 0.12 either side makes each spoke 24% of its interval.
                    float a = MathF.Atan2(dy, dx) * spokes / (2f * MathF.PI);
                    bool spoke = MathF.Abs(a - MathF.Round(a)) < 0.12f;
                    c = d < 0.14f || spoke || d > 0.56f ? rim : new Color32(50, 52, 58);
                }
                else if (d < 0.68f)
                {
                    c = new Color32(36, 36, 40);
                }

                image.SetPixel(x, y, c);
            }
        }

        return new Texture(image) { Name = "wheel_" + wheelId };
    }

    public static Texture Shadow()
    {
        var image = new Image(WheelSize, 16);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < WheelSize; x++)
            {
                float dx = (x - 32f) / 32f, dy = (y - 8f) / 8f;
                float d = (dx * dx) + (dy * dy);
                // Opacity falls with the squared distance, from 140 at pixel (32, 8) to 0 at the
                // ellipse's edge.
                image.SetPixel(x, y, new Color32(0, 0, 0, (byte)(d < 1f ? 140 * (1f - d) : 0)));
            }
        }

        return new Texture(image) { Name = "_wheel" };
    }

    public static Texture Flame()
    {
        var image = new Image(64, 24);
        for (int y = 0; y < 24; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float u = x / 63f;
                // The flame is a wedge, from nothing at the left to full height at the right.
                float half = 12f * u;
                float dy = MathF.Abs(y - 11.5f);
                if (dy < half)
                {
                    var c = Color32.Lerp(new Color32(80, 160, 255), new Color32(255, 230, 160), u);
                    // The divisor's floor of 1 matters in the narrow tip: in column 3, half is
                    // 0.57 and dy 0.5, giving alpha 178.
                    image.SetPixel(x, y, c with { A = (byte)(255 * (1f - (dy / Math.Max(1f, half)) * 0.6f)) });
                }
            }
        }

        return new Texture(image) { Name = "nitro" };
    }

    private static float Sample(float[] profile, float u)
    {
        float p = u * (profile.Length - 1);
        // Capping the index leaves a right-hand neighbour at u = 1, where the blend yields the
        // last entry. With 11 entries, u = 0.25 falls midway between entries 2 and 3.
        int i = Math.Min((int)p, profile.Length - 2);
        return profile[i] + ((profile[i + 1] - profile[i]) * (p - i));
    }

    private static Color32 Shade(Color32 c, float k) =>
        new((byte)Math.Clamp(c.R * k, 0f, 255f), (byte)Math.Clamp(c.G * k, 0f, 255f), (byte)Math.Clamp(c.B * k, 0f, 255f), c.A);

    private static void Block(Image image, int x, int y, int w, int h, Color32 c)
    {
        for (int j = y; j < y + h; j++)
        {
            for (int i = x; i < x + w; i++)
            {
                // Parts outside the image are skipped, so a block may overhang the edge.
                if (image.Contains(i, j))
                {
                    image.SetPixel(i, j, c);
                }
            }
        }
    }
}
