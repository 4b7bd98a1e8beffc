/*
 * Pins down the text format ObjParser accepts and the mesh it builds from it. Accepted texts go
 * through Parse, which fails the test with the parser's own message when no mesh comes back;
 * refused texts call the parser directly and look for a fragment of the error. Together the cases
 * fix how corners become vertices, how numbers are read, and that a parser can be used again after
 * a refusal.
 */
using System.Numerics;
using System.Text;

namespace Game.Tests.Vinyl;

public class ObjParserTests
{
    /// <summary>
    /// Four positions and four texture coordinates, which faces number from 1: corner 3/3 is
    /// position (1, 1, 0) with coordinate (1, 1). The closing newline lets a test append its face
    /// line directly.
    /// </summary>
    private const string Square = "v 0 0 0\nv 1 0 0\nv 1 1 0\nv 0 1 0\nvt 0 0\nvt 1 0\nvt 1 1\nvt 0 1\n";

    private static Engine.Mesh Parse(string text)
    {
        var mesh = new ObjParser().Parse(text, out var error);
        Assert.True(mesh is not null, "the text was refused: " + error);
        return mesh;
    }

    [Fact]
    public void Corners_become_vertices_of_their_own_and_polygons_become_fans()
    {
        var quad = Parse(Square + "f 1/1 2/2 3/3 4/4\n");
        Assert.Equal(4, quad.Vertices.Length);
        // The fan turns around the first corner: corners 1 2 3 4 become triangles 1 2 3 and 1 3 4,
        // written from zero as 0 1 2 and 0 2 3.
        Assert.Equal([0, 1, 2, 0, 2, 3], quad.Triangles);
        Assert.Equal(new Vector2(1, 1), quad.Uv[2]);

        // shared positions are not welded: each face has corners of its own
        var two = Parse(Square + "f 1/1 2/2 3/3\nf 1/1 3/3 4/4\n");
        Assert.Equal(6, two.Vertices.Length);
        Assert.Equal([0, 1, 2, 3, 4, 5], two.Triangles);
        Assert.Equal(two.Vertices[0], two.Vertices[3]);
    }

    /// <summary>
    /// The face names the same corner three times, so one position is enough for a triangle. The
    /// rows vary the spacing, the line endings and the final newline, and mix in comment, o, g and
    /// s lines that must not disturb the result.
    /// </summary>
    [Theory]
    [InlineData("v 1 2 3\nvt 0 0\nf 1/1 1/1 1/1\n", 1f, 2f, 3f)]
    [InlineData("v     1 2 3\nvt 0 0\nf 1/1 1/1 1/1", 1f, 2f, 3f)]
    [InlineData("# a comment\no car\nv -12.5 .25 90000000\r\nvt 0 0\r\ng body\ns off\nf 1/1 1/1 1/1\r\n", -12.5f, 0.25f, 9e7f)]
    public void Positions_are_read_from_any_line_and_a_last_line_without_newline_counts(string text, float x, float y, float z)
    {
        var mesh = Parse(text);
        Assert.Equal(new Vector3(x, y, z), mesh.Vertices[0]);
        Assert.Equal(3, mesh.Triangles.Length);
    }

    [Fact]
    public void A_corner_without_texture_coordinate_gets_zero_and_a_text_without_faces_no_triangles()
    {
        // Number 0 is allowed for the texture coordinate and yields (0, 0), while a vertex number
        // of 0 is refused, as the "f 0/1" case below shows.
        var mesh = Parse("v 1 1 1\nvt 0.5 0.5\nf 1/0 1/1 1/0\n");
        Assert.Equal([Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero], mesh.Uv);

        var bare = Parse("v 1 2 3\nvt 0 0\nvn 0 0 1\n");
        Assert.Empty(bare.Triangles);
        // Vertices come from face corners, so a position that no face names leaves nothing in the
        // mesh.
        Assert.Empty(bare.Vertices);
    }

    /// <summary>
    /// The allowed error is a millionth of the expected value, so it scales with the number: 90 for
    /// 90000000, but only 0.0000000001 for 0.0001.
    /// </summary>
    [Theory]
    [InlineData("-12.5", -12.5f)]
    [InlineData("3", 3f)]
    [InlineData(".25", 0.25f)]
    [InlineData("90000000", 9e7f)]
    [InlineData("0.0001", 0.0001f)]
    [InlineData("12345678901234567", 1.2345679e16f)]
    public void Numbers_are_summed_from_the_power_table(string text, float expected) =>
        Assert.Equal(expected, ObjParser.ParseFloat(new StringBuilder(text))!.Value, MathF.Abs(expected) * 1e-6f);

    [Theory]
    [InlineData(Square + "f 1/1 2/2 5/3\n", "refers to 5/3")]
    [InlineData(Square + "f 1/1 2/2 3/9\n", "refers to 3/9")]
    [InlineData(Square + "f 0/1 2/2 3/3\n", "refers to 0/1")]
    [InlineData(Square + "f 1 2 3\n", "vertex number and a texture-coordinate")]
    [InlineData(Square + "f 1/1/1 2/2/2 3/3/3\n", "vertex number and a texture-coordinate")]
    [InlineData(Square + "f 1//1 2//2 3//3\n", "vertex number and a texture-coordinate")]
    [InlineData(Square + "f -1/-1 -2/-2 -3/-3\n", "vertex number and a texture-coordinate")]
    [InlineData(Square + "f 12345678901/1 2/2 3/3\n", "vertex number and a texture-coordinate")]
    [InlineData("v 123456789012345678 0 0\n", "line 1")]
    [InlineData("v 0.12345678901234567 0 0\n", "line 1")]
    [InlineData("v 1.2.3 0 0\n", "not a plain decimal")]
    [InlineData("v 1.-2 0 0\n", "not a plain decimal")]
    [InlineData("v 1e5 0 0\n", "unexpected \"e\"")]
    [InlineData("v +1 0 0\n", "unexpected \"+\"")]
    [InlineData("v 1,5 0 0\n", "unexpected \",\"")]
    [InlineData("v 1 2\n", "missing")]
    [InlineData("v - 2 3\n", "not a plain decimal")]
    [InlineData("v 1 2 3 4\n", "more numbers")]
    [InlineData("v 1 2 3\nvt 0 0\nv x y z\n", "line 3")]
    public void Text_outside_the_format_is_refused_with_its_line(string text, string reason)
    {
        var mesh = new ObjParser().Parse(text, out var error);
        Assert.Null(mesh);
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void One_parser_reads_a_second_text_without_the_first_ones_lines()
    {
        var parser = new ObjParser();
        // The first text is refused halfway, the case most likely to leave lines behind. A
        // leftover would show up as a second error or a wrong vertex count.
        Assert.Null(parser.Parse("v 1 2\n", out _));
        var mesh = parser.Parse(Square + "f 1/1 2/2 3/3\n", out var error);
        Assert.Null(error);
        Assert.Equal(3, mesh!.Vertices.Length);
    }
}
