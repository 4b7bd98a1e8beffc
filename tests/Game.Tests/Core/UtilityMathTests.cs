/*
 * Tests two independent helpers: the 3x3 matrix used for placing things in the plane, and the
 * UIntCRC32 checksum. The matrix cases fix its conventions (row vectors, order of operations,
 * order of the nine values), and the checksum cases compare with published CRC-32 values, whether
 * the bytes come whole or in pieces.
 */
using System.Text;

namespace Game.Tests.Core;

public class UtilityMathTests
{
    /// <summary>
    /// Treats the point as a row vector (x, y, 1) on the left of the matrix, so the move sits in
    /// m20 and m21, and in a product the left matrix acts first.
    /// </summary>
    private static (float X, float Y) Apply(Matrix3x3 m, float x, float y) =>
        ((x * m.m00) + (y * m.m10) + m.m20, (x * m.m01) + (y * m.m11) + m.m21);

    /// <summary>
    /// The fourth case proves the order: (1, 0) turned by 90 degrees is (0, 1), and scaling by (1,
    /// 2) then gives (0, 2). Scaling first would leave (0, 1). In the last case (0, 1) turns to (1,
    /// 0), scales to (3, 0) and moves to (4, 1).
    /// </summary>
    [Theory]
    [InlineData(90f, 1f, 1f, 0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 2f, 3f, 2f, 5f, 1f, 1f, 4f, 8f)]
    [InlineData(180f, 1f, 1f, 10f, 20f, 1f, 0f, 9f, 20f)]
    [InlineData(90f, 1f, 2f, 0f, 0f, 1f, 0f, 0f, 2f)]
    [InlineData(-90f, 3f, 1f, 1f, 1f, 0f, 1f, 4f, 1f)]
    public void CreateTRS_rotates_then_scales_then_moves(
        float degrees, float sx, float sy, float tx, float ty, float px, float py, float ex, float ey)
    {
        var (x, y) = Apply(Matrix3x3.CreateTRS(tx, ty, degrees, sx, sy), px, py);
        Assert.Equal(ex, x, 4);
        Assert.Equal(ey, y, 4);
    }

    [Fact]
    public void Product_is_the_ordinary_matrix_product_and_translate_appends_a_move()
    {
        var a = new Matrix3x3(1, 2, 3, 4, 5, 6, 7, 8, 9);
        var b = new Matrix3x3(9, 8, 7, 6, 5, 4, 3, 2, 1);
        // The constructor takes the values row by row; the first cell is 1*9 + 2*6 + 3*3 = 30.
        Assert.Equal(new Matrix3x3(30, 24, 18, 84, 69, 54, 138, 114, 90), a * b);
        Assert.Equal(a * b, Matrix3x3.MultiplyMatrix3x3(a, b));

        var placed = Matrix3x3.CreateTRS(1, 2, 90, 1, 1);
        // The assignment has to copy the matrix, or Translate would change placed as well and the
        // comparison would fail.
        var moved = placed;
        moved.Translate(5, 7);
        // Translation on the right acts last, so the move is along the outer axes and is not
        // turned by the 90 degrees.
        Assert.Equal(placed * Matrix3x3.CreateTranslation(5, 7), moved);

        var copy = Matrix3x3.identity;
        copy.CopyFrom(a);
        Assert.True(copy.Equals(a));
        Assert.True(copy.Equals((object)a));
        Assert.False(copy.Equals("a matrix"));
        Assert.False(copy.Equals((object)b));
    }

    [Fact]
    public void ToString_lists_the_nine_values_in_invariant_text()
    {
        var m = new Matrix3x3(1.5f, 0, 0, 0, 1, 0, -2.25f, 3, 1);
        Assert.Equal(
            "[Matrix3x3: m00=1.5, m01=0, m02=0, m10=0, m11=1, m12=0, m20=-2.25, m21=3, m22=1]",
            m.ToString());
    }

    [Theory]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("", 0u)]
    [InlineData("a", 0xE8B7BE43u)]
    [InlineData("The quick brown fox jumps over the lazy dog", 0x414FA339u)]
    public void Crc_is_the_standard_crc32(string text, uint expected)
    {
        var crc = new UIntCRC32();
        crc.Update(Encoding.ASCII.GetBytes(text));
        Assert.Equal(expected, crc.Value);
    }

    /// <summary>
    /// The cuts cover a plain split, single bytes with an empty rest, an empty first piece and an
    /// empty middle piece. The lengths of a case must not add up to more than nine.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 })]
    [InlineData(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 1 })]
    [InlineData(new[] { 0, 9 })]
    [InlineData(new[] { 3, 0, 6 })]
    public void Crc_fed_in_pieces_equals_crc_of_the_whole(int[] cuts)
    {
        var bytes = Encoding.ASCII.GetBytes("123456789");
        var crc = new UIntCRC32();
        var at = 0;
        foreach (var len in cuts)
        {
            crc.Update(bytes[at..(at + len)]);
            at += len;
        }

        crc.Update(bytes[at..]);
        Assert.Equal(0xCBF43926u, crc.Value);

        // Reset must clear what was fed before, so the same bytes give the same value again on a
        // reused object.
        crc.Reset();
        Assert.Equal(0u, crc.Value);
        crc.Update(bytes);
        Assert.Equal(0xCBF43926u, crc.Value);
    }
}
