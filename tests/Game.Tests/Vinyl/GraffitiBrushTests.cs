/*
 * Pins the arithmetic and formats behind the graffiti wall by calling static methods of
 * UIGraffiti, Painter, AppConfig and GarageScene directly. The painting tests let
 * Painter.PaintLine change a small image in memory and read single pixels back. The upload and
 * address tests compare whole bytes and strings, so a changed order or separator fails them. Only
 * the tests that set addresses or wrap an image in a Texture start a HeadlessHost.
 */
using System.Numerics;
using System.Text;
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Vinyl;

/// <summary>The graffiti wall's rules: the strip column, the brush width, the soft brush, and what a save sends where.</summary>
public sealed class GraffitiBrushTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    /// <summary>
    /// Alpha is 0 but the colour is not black, so blending at a soft edge starts from this grey.
    /// </summary>
    private static readonly Color32 Clean = new(0x56, 0x60, 0x6E, 0);

    private static Image Wall(int width = 64, int height = 48)
    {
        var image = new Image(width, height);
        image.Fill(Clean);
        return image;
    }

    /// <summary>
    /// Compares all four channels, so even the faintest change counts as paint.
    /// </summary>
    private static bool Painted(Image wall, int x, int y) => wall.GetPixel32(x, y) != Clean;

    /// <summary>
    /// The column is 93 plus the offset, wrapped into 0 to 349, scaled by the width over 350 and
    /// rounded down. Offset -100 gives -7, which wraps to 343; at width 256 that is 250.88, so
    /// column 250.
    /// </summary>
    public static TheoryData<float, int, int> Columns => new()
    {
        // the marker stands 93 strip pixels in: no offset samples column 93
        { 0f, 350, 93 },
        { -100f, 350, 343 },
        { 257f, 350, 0 },
        { 256.9f, 350, 349 },
        { -93f, 350, 0 },
        { 350f * 7 + 10f, 350, 103 },
        { -350f * 5 - 94f, 350, 349 },

        // a narrower picture is sampled in proportion
        { 0f, 256, 68 },
        { 257f, 256, 0 },
        { -100f, 256, 250 },
    };

    [Theory]
    [MemberData(nameof(Columns))]
    public void The_strip_column_under_the_marker_wraps_round_the_strip(float clipOffset, int rainbowWidth, int column) =>
        Assert.Equal(column, UIGraffiti.StripColumn(clipOffset, rainbowWidth));

    /// <summary>
    /// The radius is 3 plus 40 times the slider: 0.35 gives 3 + 14 = 17.
    /// </summary>
    [Theory]
    [InlineData(0f, 3f)]
    [InlineData(0.5f, 23f)]
    [InlineData(1f, 43f)]
    [InlineData(0.35f, 17f)]
    public void The_width_slider_gives_a_radius_of_3_to_43(float slider, float width) =>
        Assert.Equal(width, Painter.BrushWidth(slider, new Painter.BrushTool()), 3);

    /// <summary>
    /// Strength depends on distance relative to radius: 10 of 10 and 3 of 3 give the same 0.00262.
    /// Values are compared to four decimals, so the 0 at twice the radius means too small to see
    /// there.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.9428f)]
    [InlineData(5f, 10f, 0.3331f)]
    [InlineData(10f, 10f, 0.00262f)]
    [InlineData(20f, 10f, 0f)]
    [InlineData(3f, 3f, 0.00262f)]
    public void Paint_falls_off_from_the_stroke_to_almost_nothing_at_the_radius(float distance, float radius, float strength) =>
        Assert.Equal(strength, Painter.GaussFalloff(distance, radius), 4);

    [Theory]
    [InlineData(5f, 5f, 5f, 5f, 0f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, 4f, 3f)]
    [InlineData(0f, 0f, 10f, 0f, -4f, 3f)]
    [InlineData(0f, 0f, 10f, 0f, 14f, -3f)]
    public void The_nearest_point_keeps_to_the_segment(float fx, float fy, float tx, float ty, float px, float py)
    {
        var nearest = Painter.NearestPointStrict(new Vector2(fx, fy), new Vector2(tx, ty), new Vector2(px, py));
        // Works only for level segments running left to right, where the nearest point is px
        // clamped between the ends: 14 on a segment from 0 to 10 gives 10. Math.Clamp throws if fx
        // is greater than tx, so new rows must keep that order.
        var expected = fx == tx && fy == ty ? new Vector2(fx, fy) : new Vector2(Math.Clamp(px, fx, tx), fy);
        Assert.Equal(expected, nearest);
    }

    [Fact]
    public void A_tap_paints_one_round_dot_of_the_brush_width_covered_in_the_middle()
    {
        var wall = Wall();
        // A tap is a stroke that ends where it starts.
        Painter.PaintLine(wall, new Vector2(32f, 24f), new Vector2(32f, 24f), 10f, Red, 2f);

        // the middle takes the colour whole; the soft edge blends it with the wall
        Assert.Equal(new Color32(255, 0, 0, 255), wall.GetPixel32(32, 24));
        var edge = wall.GetPixel32(32 + 6, 24);
        Assert.InRange(edge.A, 1, 254);
        for (var y = 0; y < wall.Height; y++)
        {
            for (var x = 0; x < wall.Width; x++)
            {
                // Distances are taken from pixel centres, hence the half. The limit of 11 is the
                // radius of 10 plus one pixel of slack.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32f, 24f));
                if (d > 11f)
                {
                    Assert.False(Painted(wall, x, y), $"({x}, {y}) is {d:0.0} from the dot and was painted");
                }
            }
        }

        // round: pixel centres the same distance away, whichever way, get the same paint
        Assert.Equal(wall.GetPixel32(37, 24), wall.GetPixel32(26, 23));
        // The three centres lie (5.5, 0.5), (-5.5, -0.5) and (0.5, 5.5) from the dot, all equally
        // far.
        Assert.Equal(wall.GetPixel32(37, 24), wall.GetPixel32(32, 29));
    }

    [Fact]
    public void A_stroke_covers_its_length_and_a_stroke_at_the_edge_stays_inside_the_picture()
    {
        var wall = Wall();
        Painter.PaintLine(wall, new Vector2(8f, 10f), new Vector2(56f, 10f), 4f, Red, 2f);
        for (var x = 8; x < 56; x++)
        {
            // The clean wall's red is 0x56, so 255 means full cover, with no gaps along the
            // stroke.
            Assert.Equal(255, wall.GetPixel32(x, 10).R);
        }

        Assert.False(Painted(wall, 32, 20));

        // off the corner and beyond the picture: the pixels inside take the paint, nothing fails
        var corner = Wall(16, 16);
        Painter.PaintLine(corner, new Vector2(-3f, -3f), new Vector2(2f, 2f), 6f, Red, 2f);
        Assert.Equal(255, corner.GetPixel32(0, 0).R);
        // This stroke lies wholly outside the 16 by 16 picture, so it must change nothing and not
        // throw.
        Painter.PaintLine(corner, new Vector2(40f, 40f), new Vector2(60f, 60f), 6f, Red, 2f);
        Assert.False(Painted(corner, 15, 15));
    }

    [Fact]
    public void Paint_over_paint_blends_towards_the_new_colour()
    {
        var wall = Wall();
        Painter.PaintLine(wall, new Vector2(20f, 20f), new Vector2(20f, 20f), 8f, Red, 2f);
        Painter.PaintLine(wall, new Vector2(20f, 20f), new Vector2(20f, 20f), 8f, new Color(0f, 0f, 1f), 2f);
        Assert.Equal(new Color32(0, 0, 255, 255), wall.GetPixel32(20, 20));
        // Five pixels out the blue covers only partly, so some of the first dot's red remains.
        var rim = wall.GetPixel32(25, 20);
        Assert.True(rim.R > 0 && rim.B > rim.R, "the rim keeps some red under the blue: " + rim);
    }

    [Fact]
    public void The_upload_body_is_one_file_part_and_its_boundary_with_no_closing_dashes()
    {
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];
        var body = UIGraffiti.UploadBody(png);
        const string b = "---------------------------7d76d1b56035e";
        // Each delimiter line is the boundary with two more dashes in front. The picture is joined
        // as raw bytes, since 0x89 is not ASCII and would be lost in a text conversion.
        var expected = Encoding.ASCII.GetBytes("--" + b + "\r\nContent-Disposition: form-data; name=\"file\"; filename=\"picture.png\"\r\nContent-Type: image/png\r\n\r\n")
            .Concat(png).Concat(Encoding.ASCII.GetBytes("\r\n--" + b + "\r\n")).ToArray();
        Assert.Equal(expected, body);
        Assert.Equal("multipart/form-data; boundary=" + b, UIGraffiti.CONTENT_TYPE);
    }

    [Fact]
    public void Walls_are_sent_and_wiped_at_the_addresses_of_their_owners()
    {
        using var host = new HeadlessHost();
        AppConfig.UploadServerAddress = "http://images.test/";
        AppConfig.serverHost = "game.test";
        AppConfig.serverPort = 5000;
        Global.AntiCacheURLSuffix = "?v=7";

        // a friend's wall: the painter sends, the friend owns; a long drawing is marked
        Assert.Equal("http://images.test/upload/index.n?id=1001&id2=20417&n=0&key=a%26b&h=game.test&p=5000&r=1",
            AppConfig.GetDrawingImageUploadPath(1001, 20417, 0, "a&b", true));
        // Without the long drawing flag the r parameter is left out, not sent as 0.
        Assert.Equal("http://images.test/upload/index.n?id=1001&id2=1001&n=0&key=k&h=game.test&p=5000",
            AppConfig.GetDrawingImageUploadPath(1001, 1001, 0, "k", false));
        Assert.Equal("http://images.test/upload/index.n?id=1001&id2=1001&n=0&key=k&h=game.test&p=5000&a=delete",
            AppConfig.GetDeleteImagePath(1001, 1001, 0, "k"));
        // An owner of 0 means there is no wall to send to, so no address is built.
        Assert.Equal(string.Empty, AppConfig.GetDrawingImageUploadPath(1001, 0, 0, "k", true));

        // where the garage reads the wall back: a folder per ten thousand players
        Assert.Equal("http://images.test/upload/custom/2/20417_0.png?v=7", GarageScene.GraffitiImagePath(20417));
        // Whole division picks the folder: 20417 / 10000 is 2 and 31 / 10000 is 0. The suffix set
        // above appears on these reading addresses but not on the upload ones.
        Assert.Equal("http://images.test/upload/custom/0/31_0.png?v=7", GarageScene.GraffitiImagePath(31));
        Assert.Equal(string.Empty, GarageScene.GraffitiImagePath(0));
    }

    [Fact]
    public void A_picture_of_another_size_is_centred_on_the_wall()
    {
        using var host = new HeadlessHost();
        var small = new Image(4, 2);
        small.Fill(new Color32(255, 0, 0, 255));
        var fitted = UIGraffiti.FitToWall(new Texture(small), 8, 6).Image!;
        Assert.Equal((8, 6), (fitted.Width, fitted.Height));
        // The margins are (8 - 4) / 2 = 2 and (6 - 2) / 2 = 2, so the picture covers columns 2 to
        // 5 and rows 2 to 3. The pixels just outside stay transparent.
        Assert.Equal(255, fitted.GetPixel32(2, 2).R);
        Assert.Equal(255, fitted.GetPixel32(5, 3).A);
        Assert.Equal(0, fitted.GetPixel32(1, 2).A);
        Assert.Equal(0, fitted.GetPixel32(2, 4).A);

        var huge = new Image(40, 40);
        huge.SetPixel(20, 20, new Color32(0, 255, 0, 255));
        var cropped = UIGraffiti.FitToWall(new Texture(huge), 8, 6).Image!;
        // A larger picture is cropped, not shrunk: 16 columns and 17 rows are cut off first, which
        // brings (20, 20) to (4, 3).
        Assert.Equal(255, cropped.GetPixel32(4, 3).G);
    }
}
