/*
 * Holds a 2D placement as nine floats in a value type, with the translation in the bottom row.
 * Because points stand on the left, a * b applies a first and then b. The operator, Multiply and
 * Translate go through MultiplyMatrix3x3, and the equality operators go through Equals.
 */
using System.Globalization;

/// <summary>A 3 by 3 matrix for 2D placement; points are row vectors (x, y, 1) multiplied on the left.</summary>
public struct Matrix3x3 : IEquatable<Matrix3x3>
{
    /// <summary>
    /// The first digit is the row and the second the column: x becomes x * m00 + y * m10 + m20, and
    /// y becomes x * m01 + y * m11 + m21.
    /// </summary>
    public float m00;
    public float m01;
    public float m02;
    public float m10;
    public float m11;
    public float m12;
    public float m20;
    public float m21;
    public float m22;

    public Matrix3x3(float m00, float m01, float m02, float m10, float m11, float m12, float m20, float m21, float m22)
    {
        this.m00 = m00;
        this.m01 = m01;
        this.m02 = m02;
        this.m10 = m10;
        this.m11 = m11;
        this.m12 = m12;
        this.m20 = m20;
        this.m21 = m21;
        this.m22 = m22;
    }

    /// <summary>
    /// Start from this and not from default, which is all zeros and sends each point to the origin.
    /// </summary>
    public static Matrix3x3 identity => new(1f, 0f, 0f, 0f, 1f, 0f, 0f, 0f, 1f);

    public void CopyFrom(Matrix3x3 other) => this = other;

    public static Matrix3x3 CreateTranslation(float x, float y)
    {
        var m = identity;
        m.m20 = x;
        m.m21 = y;
        return m;
    }

    /// <summary>Rotate by the degrees, then scale along the axes, then move.</summary>
    public static Matrix3x3 CreateTRS(float tx, float ty, float degrees, float sx, float sy)
    {
        // Degrees to radians. Scaling comes after rotation, so sx multiplies the first column and
        // sy the second: with 90 degrees, sx 2 and sy 3, point (1, 0) turns to (0, 1) and ends
        // near (0, 3) before the move.
        var r = degrees * 0.017453292f;
        var cos = MathF.Cos(r);
        var sin = MathF.Sin(r);
        return new Matrix3x3(sx * cos, sy * sin, 0f, -sx * sin, sy * cos, 0f, tx, ty, 1f);
    }

    public static Matrix3x3 MultiplyMatrix3x3(Matrix3x3 a, Matrix3x3 b) =>
        new(
            (a.m00 * b.m00) + (a.m01 * b.m10) + (a.m02 * b.m20),
            (a.m00 * b.m01) + (a.m01 * b.m11) + (a.m02 * b.m21),
            (a.m00 * b.m02) + (a.m01 * b.m12) + (a.m02 * b.m22),
            (a.m10 * b.m00) + (a.m11 * b.m10) + (a.m12 * b.m20),
            (a.m10 * b.m01) + (a.m11 * b.m11) + (a.m12 * b.m21),
            (a.m10 * b.m02) + (a.m11 * b.m12) + (a.m12 * b.m22),
            (a.m20 * b.m00) + (a.m21 * b.m10) + (a.m22 * b.m20),
            (a.m20 * b.m01) + (a.m21 * b.m11) + (a.m22 * b.m21),
            (a.m20 * b.m02) + (a.m21 * b.m12) + (a.m22 * b.m22));

    public static Matrix3x3 operator *(Matrix3x3 a, Matrix3x3 b) => MultiplyMatrix3x3(a, b);

    public static Matrix3x3 Multiply(Matrix3x3 a, Matrix3x3 b) => MultiplyMatrix3x3(a, b);

    public static bool operator ==(Matrix3x3 a, Matrix3x3 b) => a.Equals(b);

    public static bool operator !=(Matrix3x3 a, Matrix3x3 b) => !a.Equals(b);

    /// <summary>
    /// The move is applied after the existing placement, so x and y are not rotated or scaled by
    /// it; with a last column of 0, 0, 1 they are simply added to m20 and m21.
    /// </summary>
    public void Translate(float x, float y) => this = MultiplyMatrix3x3(this, CreateTranslation(x, y));

    /// <summary>
    /// Exact comparison without tolerance: results that differ only by rounding are unequal.
    /// </summary>
    public readonly bool Equals(Matrix3x3 other) =>
        m00 == other.m00 && m01 == other.m01 && m02 == other.m02 &&
        m10 == other.m10 && m11 == other.m11 && m12 == other.m12 &&
        m20 == other.m20 && m21 == other.m21 && m22 == other.m22;

    public override readonly bool Equals(object? obj) => obj is Matrix3x3 other && Equals(other);

    /// <summary>
    /// Combine takes at most eight values, so the nine fields are hashed in groups of five and
    /// four.
    /// </summary>
    public override readonly int GetHashCode() =>
        HashCode.Combine(HashCode.Combine(m00, m01, m02, m10, m11), HashCode.Combine(m12, m20, m21, m22));

    public override readonly string ToString() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[Matrix3x3: m00={0}, m01={1}, m02={2}, m10={3}, m11={4}, m12={5}, m20={6}, m21={7}, m22={8}]",
            m00, m01, m02, m10, m11, m12, m20, m21, m22);
}
