/// <summary>
/// How an item of the styling carousel is drawn at a distance from the centre: it shrinks to a
/// floor, slides towards the centre as it shrinks, and fades out; only items near the centre show
/// their buy button.
/// </summary>
public static class StylingCarousel
{
    public const float MIN_SCALE = 0.3f;
    public const float SHIFT = 360f;

    /// <summary>One at the centre, falling by a quarter every 180 units.</summary>
    public static float Factor(float distance) => (Math.Abs(distance) / -180f * 0.25f) + 1f;

    public static float Scale(float distance) => Math.Max(Factor(distance), MIN_SCALE);

    /// <summary>How far the shrunk item is pulled towards the centre.</summary>
    public static float Shift(float distance)
    {
        var s = 1f - Scale(distance);
        return (distance <= 0f ? SHIFT : -SHIFT) * s * s;
    }

    // the factor is held at zero: squared, a far item's negative factor would bring it back into view
    public static float Alpha(float distance)
    {
        var b = Math.Max(0f, Factor(distance));
        return b < MIN_SCALE ? b * b : b;
    }

    public static float ButtonAlpha(float scale) => scale > 0.9f ? 1f : Math.Max(0f, (scale - 0.8f) / 0.1f);

    /// <summary>Whether an item at the local x rests at the centre once the scroll reaches the target x.</summary>
    public static bool AtCentre(float itemX, float targetX) => (int)(0.5f - itemX) == (int)(targetX + 0.5f);
}
