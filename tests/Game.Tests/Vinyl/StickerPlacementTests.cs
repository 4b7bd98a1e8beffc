/*
 * Checks StickerPlacement against a small box mesh whose corners, texture coordinates and triangle
 * list sit in shared read-only arrays. FindTriangle turns a point into the offset of a triangle's
 * first index in that list, and InterpolateUV takes such an offset with a point and gives texture
 * coordinates. The tests call the two separately, with offsets written out by hand, so a wrong
 * search cannot disturb the interpolation cases.
 */
using System.Numerics;

namespace Game.Tests.Vinyl;

/// <summary>A box of a car, 2 long, 1 high, 2 wide: far side first, then the near side, the roof and the nose.</summary>
public class StickerPlacementTests
{
    private static readonly Vector3[] V =
    [
        // far side z = -1 (0..3), near side z = 1 (4..7), roof y = 1 (8..11), nose x = 2 (12..15)
        new(0, 0, -1), new(2, 0, -1), new(2, 1, -1), new(0, 1, -1),
        new(0, 0, 1), new(2, 0, 1), new(2, 1, 1), new(0, 1, 1),
        new(0, 1, 1), new(2, 1, 1), new(2, 1, -1), new(0, 1, -1),
        new(2, 0, 1), new(2, 0, -1), new(2, 1, -1), new(2, 1, 1),
    ];

    /// <summary>
    /// Runs parallel to V, so a corner and its texture coordinate share one index. On the near side
    /// u = x / 2 and v = y / 4, which gives (0.25, 0.05) for x = 0.5, y = 0.2.
    /// </summary>
    private static readonly Vector2[] Uv =
    [
        new(1, 0.5f), new(0, 0.5f), new(0, 0.75f), new(1, 0.75f),
        new(0, 0), new(1, 0), new(1, 0.25f), new(0, 0.25f),
        new(0, 0.75f), new(1, 0.75f), new(1, 1), new(0, 1),
        new(0.5f, 0.25f), new(1, 0.25f), new(1, 0.5f), new(0.5f, 0.5f),
    ];

    /// <summary>
    /// Two triangles of three indices per face, so the faces start at offsets 0, 6, 12 and 18.
    /// </summary>
    private static readonly int[] T = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7, 8, 9, 10, 8, 10, 11, 12, 13, 14, 12, 14, 15];

    /// <summary>
    /// Passes only triangles 6 and 9, because the roof and nose triangles have a corner at z = -1.
    /// </summary>
    private static bool Near(Vector3 a, Vector3 b, Vector3 c) => a.Z > 0 && b.Z > 0 && c.Z > 0;

    public static TheoryData<string, Vector3, bool, int> Searches => new()
    {
        { "the far side comes first and holds the projection, the near side holds the point itself", new(0.5f, 0.2f, 1f), false, 6 },
        { "a point on the far side stays there", new(0.5f, 0.2f, -1f), false, 0 },
        { "a point just off the roof takes the roof over the sides", new(1.5f, 1.01f, 0.2f), false, 12 },
        { "facing the screen, the near side is taken", new(0.5f, 0.2f, 1f), true, 6 },
        { "a point on an edge lies in the first triangle along it", new(1f, 0.5f, 1f), true, 6 },
        { "a corner lies in the first triangle with it", new(2f, 1f, 1f), true, 6 },
        { "the upper half of the near side", new(0.2f, 0.9f, 1f), true, 9 },
        { "outside every triangle the last selection stays", new(5f, 5f, 5f), true, 21 },
    };

    /// <summary>
    /// The 21 is the previous selection, returned when nothing matches. The near side's diagonal is
    /// y = x / 2: at x = 0.5 the point y = 0.2 is under 0.25 and gives 6, while (0.2, 0.9) is above
    /// it and gives 9.
    /// </summary>
    [Theory]
    [MemberData(nameof(Searches))]
    public void The_triangle_holding_the_point_is_found(string what, Vector3 p, bool facing, int expected) =>
        Assert.True(expected == StickerPlacement.FindTriangle(V, T, p, 21, facing ? Near : null), what);

    [Fact]
    public void When_no_triangle_faces_the_screen_the_last_one_holding_the_point_is_kept()
    {
        // every face of the box holds the projection of a point inside it; the nose comes last
        Assert.Equal(18, StickerPlacement.FindTriangle(V, T, new Vector3(0.5f, 0.2f, 0.3f), 0, (_, _, _) => false));
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 1f, 6, 0.25f, 0.05f)]
    [InlineData(1.5f, 0.8f, 1f, 9, 0.75f, 0.2f)]
    [InlineData(0.5f, 0.2f, -1f, 0, 0.75f, 0.55f)]
    public void Texture_coordinates_interpolate_over_the_side_in_the_x_y_plane(float x, float y, float z, int triangle, float u, float v)
    {
        var uv = StickerPlacement.InterpolateUV(V, Uv, T, triangle, new Vector3(x, y, z));
        Assert.Equal(u, uv.X, 1e-5f);
        Assert.Equal(v, uv.Y, 1e-5f);
    }

    /// <summary>
    /// Seen along z the roof and nose collapse to a line, so x-y weights would divide by a zero
    /// area; hence the finite check. The first point lies beyond triangle 12's diagonal and still
    /// gets v = 0.75 + 0.25 / 2 = 0.875, as the weights may go negative.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0f, 12, 0.25f, 0.875f)]
    [InlineData(2f, 0.5f, 0f, 18, 0.75f, 0.375f)]
    [InlineData(2f, 0.25f, 0.5f, 18, 0.625f, 0.3125f)]
    public void Triangles_edge_on_in_x_y_weigh_their_corners_in_their_own_plane(float x, float y, float z, int triangle, float u, float v)
    {
        var uv = StickerPlacement.InterpolateUV(V, Uv, T, triangle, new Vector3(x, y, z));
        Assert.True(float.IsFinite(uv.X) && float.IsFinite(uv.Y), $"uv {uv}");
        Assert.Equal(u, uv.X, 1e-5f);
        Assert.Equal(v, uv.Y, 1e-5f);
    }

    [Fact]
    public void Broken_triangle_lists_neither_throw_nor_match()
    {
        // Index 99 is past the 16 corners, and the last two indices make no whole triangle.
        int[] broken = [0, 1, 99, 0, 1];
        Assert.Equal(-1, StickerPlacement.FindTriangle(V, broken, new Vector3(0.5f, 0.2f, 1f), -1));
        Assert.Equal(System.Numerics.Vector2.Zero, StickerPlacement.InterpolateUV(V, Uv, broken, 0, Vector3.Zero));
        Assert.Equal(System.Numerics.Vector2.Zero, StickerPlacement.InterpolateUV(V, Uv, T, 99, Vector3.Zero));
    }
}
