/*
 * Draws the skin's icons as white 32 by 32 images whose alpha holds the shape, so a sprite's
 * colour can tint them. AddIcons pairs icon names with images, and Icon turns a signed distance
 * function, negative inside, into pixel coverage. Shapes are combined by arithmetic on distances:
 * Min joins two, Max keeps their overlap, and Max with a negated distance cuts a hole.
 */
using System.Numerics;
using static Engine.SkinPainter;

namespace Engine;

public static partial class UISkin
{
    private const int IconSize = 32;

    private static void AddIcons(List<(string, Image)> images)
    {
        // Subtracting 1.7 from the distance to a segment gives it that half width, so the strokes
        // are 3.4 wide with round ends.
        images.Add((IconClose, Icon(static (x, y) => MathF.Min(Segment(x, y, new(9f, 9f), new(23f, 23f)), Segment(x, y, new(9f, 23f), new(23f, 9f))) - 1.7f)));
        images.Add((IconPlus, Icon(static (x, y) => MathF.Min(Segment(x, y, new(7f, 16f), new(25f, 16f)), Segment(x, y, new(16f, 7f), new(16f, 25f))) - 2f)));
        images.Add((IconMinus, Icon(static (x, y) => Segment(x, y, new(7f, 16f), new(25f, 16f)) - 2f)));
        images.Add((IconStar, Icon(static (x, y) => Polygon(x, y, Star(16f, 15.5f, 13.5f, 5.6f)))));
        images.Add((IconCoin, Icon(static (x, y) =>
        {
            var outer = Circle(x, y, 16f, 16f, 13f);
            // Becomes a clear band in the disc, from radius 7.2 to 9.8.
            var ring = MathF.Abs(Circle(x, y, 16f, 16f, 8.5f)) - 1.3f;
            return MathF.Max(outer, -ring);
        })));
        images.Add((IconGem, Icon(static (x, y) => Polygon(x, y, [new(16f, 4f), new(28f, 19f), new(23f, 26f), new(9f, 26f), new(4f, 19f)]))));
        images.Add((IconLock, Icon(static (x, y) =>
        {
            var body = RoundRect(x, y, 7f, 4f, 18f, 14f, 3f);
            var shackle = MathF.Abs(Circle(x, y, 16f, 19f, 6f)) - 1.8f;
            var arc = y < 18f ? MathF.Max(shackle, 18f - y) : shackle;
            var hole = Circle(x, y, 16f, 11f, 2f);
            return MathF.Max(MathF.Min(body, arc), -hole);
        })));
        images.Add((IconEnergy, Icon(static (x, y) => Polygon(x, y, [new(19f, 29f), new(8f, 14f), new(15f, 14f), new(12f, 3f), new(24f, 18f), new(17f, 18f)]))));
        images.Add((IconGear, Icon(static (x, y) =>
        {
            var a = MathF.Atan2(y - 16f, x - 16f);
            // Makes eight teeth per turn: where the cosine is 1 the radius is 10.5 + 2.5 = 13, and
            // where it is 0.2 or less it stays at 10.5.
            var teeth = 10.5f + (2.5f * MathF.Max(0f, MathF.Cos(a * 8f) * 2f - 0.4f) / 1.6f);
            var outer = new Vector2(x - 16f, y - 16f).Length() - MathF.Min(teeth, 13f);
            return MathF.Max(outer, -Circle(x, y, 16f, 16f, 4.5f));
        })));
        images.Add((IconUser, Icon(static (x, y) =>
        {
            var head = Circle(x, y, 16f, 21f, 6f);
            var body = RoundRect(x, y, 6f, 3f, 20f, 12f, 6f);
            // Cutting the body at y 12.5 flattens the shoulders and leaves a gap below the head,
            // which ends at y 15.
            return MathF.Min(head, MathF.Max(body, y - 12.5f));
        })));
        images.Add((IconTrophy, Icon(static (x, y) =>
        {
            var cup = MathF.Max(Circle(x, y, 16f, 20f, 9f), y - 27f);
            var stem = RoundRect(x, y, 14f, 8f, 4f, 6f, 1f);
            var foot = RoundRect(x, y, 10f, 4f, 12f, 4f, 1.5f);
            var handles = MathF.Abs(Circle(x, y, 16f, 21f, 11.5f)) - 1.4f;
            return MathF.Min(MathF.Min(cup, MathF.Min(stem, foot)), MathF.Max(handles, 18f - y));
        })));
    }

    private static Image Icon(Func<float, float, float> field) =>
        Paint(IconSize, IconSize, (x, y) => WithCoverage(Color.White, Fill(field(x, y))));

    private static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starts at the top and turns 36 degrees per point, so outer and inner corners
            // alternate. The star icon's first point is (16, 29).
            var a = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            pts[i] = new Vector2(cx + (r * MathF.Cos(a)), cy + (r * MathF.Sin(a)));
        }

        return pts;
    }
}
