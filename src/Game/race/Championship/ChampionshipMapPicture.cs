using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The night map under the championship's points: the sea and the harbour's piers, the river and its
/// bridge, the city's blocks, the industrial yards, the old airfield and the hills, with the main roads.
/// Painted once per game at a quarter of the shown size; positions are fractions of the map (0..1, y up).
/// </summary>
public static class ChampionshipMapPicture
{
    public const int Width = 520;
    public const int Height = 250;

    private static readonly Color32 Sea = new(12, 24, 40);
    private static readonly Color32 SeaLight = new(18, 34, 54);
    private static readonly Color32 Land = new(27, 32, 42);
    private static readonly Color32 Street = new(20, 24, 32);
    private static readonly Color32 Block = new(37, 44, 56);
    private static readonly Color32 Yard = new(34, 38, 46);
    private static readonly Color32 Grass = new(22, 36, 30);
    private static readonly Color32 Contour = new(34, 52, 42);
    private static readonly Color32 Concrete = new(58, 64, 76);
    private static readonly Color32 Mark = new(150, 156, 166);
    private static readonly Color32 Road = new(92, 60, 34);
    private static readonly Color32 Pier = new(48, 54, 64);

    public static Texture Paint()
    {
        var image = new Image(Width, Height);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                image.SetPixel(x, y, At((x + 0.5f) / Width, (y + 0.5f) / Height));
            }
        }

        return new Texture(image) { Name = "championship_map" };
    }

    /// <summary>The coast line: land above it, sea below, on the harbour's side of the river.</summary>
    public static float Coast(float u) => 0.2f + (0.05f * MathF.Sin(u * 9f)) + (u > 0.6f ? (u - 0.6f) * -0.4f : 0f);

    private static Color32 At(float u, float v)
    {
        var riverX = 0.58f + (0.05f * MathF.Sin(v * 6f));
        var inRiver = MathF.Abs(u - riverX) < 0.018f;
        var bridge = MathF.Abs(v - 0.5f) < 0.012f;
        if (v < Coast(u))
        {
            // piers reach out from the harbour
            var pier = u < 0.45f && v > Coast(u) - 0.12f && Frac(u * 12f) < 0.18f;
            if (pier)
            {
                return Pier;
            }

            return Frac((u * 40f) + (v * 25f)) < 0.08f ? SeaLight : Sea;
        }

        if (inRiver)
        {
            return bridge ? Concrete : Sea;
        }

        if (OnRoad(u, v, riverX))
        {
            return Road;
        }

        // the airfield: a grass field with the runway and its dashed centre line
        if (u > 0.06f && u < 0.46f && v > 0.68f && v < 0.92f)
        {
            if (MathF.Abs(v - 0.8f) < 0.03f && u > 0.09f && u < 0.43f)
            {
                return MathF.Abs(v - 0.8f) < 0.004f && Frac(u * 30f) < 0.5f ? Mark : Concrete;
            }

            return Frac(u * 60f) < 0.5f ? Grass : Land;
        }

        // the hills: contour lines round two summits
        var hill = MathF.Min(Distance(u, v, 0.86f, 0.82f), Distance(u, v, 0.72f, 0.9f) * 1.3f);
        if (hill < 0.2f)
        {
            return Frac(hill * 40f) < 0.12f ? Contour : Grass;
        }

        // the city: blocks between streets, east of the river
        if (u > riverX + 0.03f && v < 0.66f)
        {
            return Frac(u * 30f) > 0.18f && Frac(v * 17f) > 0.22f ? Block : Street;
        }

        // the industrial yards: big sheds west of the river
        if (u > 0.28f && u < riverX - 0.03f && v < 0.64f)
        {
            return Frac(u * 11f) > 0.12f && Frac(v * 7f) > 0.16f ? Yard : Street;
        }

        return Frac((u * 18f) + (v * 31f)) < 0.04f ? Street : Land;
    }

    private static bool OnRoad(float u, float v, float riverX)
    {
        // the ring road, the coast road and the road over the bridge up to the hills
        const float half = 0.007f;
        return MathF.Abs(v - 0.64f) < half
            || MathF.Abs(v - (Coast(u) + 0.04f)) < half
            || (MathF.Abs(v - 0.5f) < half && u > 0.3f)
            || MathF.Abs(u - (0.5f + ((v - 0.64f) * 0.8f))) < half * 0.7f && v > 0.64f
            || (MathF.Abs(u - riverX) < 0.03f && MathF.Abs(v - 0.5f) < half);
    }

    private static float Distance(float u, float v, float cu, float cv)
    {
        var du = (u - cu) * 2.08f;
        var dv = v - cv;
        return MathF.Sqrt((du * du) + (dv * dv));
    }

    private static float Frac(float x) => x - MathF.Floor(x);
}
