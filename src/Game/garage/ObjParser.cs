/*
 * Turns OBJ text into a Mesh, or into one error message. Parse empties the buffers and walks the
 * text line by line; ReadLine picks the reader by the line's tag and collects positions, texture
 * coordinates and face corners in lists. The first error is kept in mError and ends the walk. Once
 * the text is read, CheckCorners tests the corner numbers against the lists, and BuildMesh runs
 * only if no error was found. An instance can be used again for another text, but not for two at
 * once, since the lists and number buffers belong to it.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;

/// <summary>
/// Reads the car meshes' OBJ text: positions, texture coordinates and faces of
/// vertex/texture-coordinate corners. Every corner becomes a vertex of its own and polygons
/// become triangle fans. Numbers are read with a digit-by-power table instead of the general
/// parser, into buffers reused across lines. Anything outside that format is an error naming
/// its line, never a wrong mesh.
/// </summary>
public sealed class ObjParser
{
    /// <summary>
    /// The range sets the table's 33 columns and also the longest number ParseFloat takes:
    /// exponents 16 down to 0 before the point, and -1 down to -16 after it.
    /// </summary>
    public const int MIN_POW_10 = -16;
    public const int MAX_POW_10 = 16;
    public const int NUM_POWS_10 = MAX_POW_10 - MIN_POW_10 + 1;

    /// <summary>Digits of a whole number beyond this would overflow a 32-bit integer.</summary>
    private const int MaxIntDigits = 9;

    /// <summary>d × 10^(j − 16) at d × 33 + j, in single precision.</summary>
    private static readonly float[] pow10 = GenerateLookupTable();

    private readonly List<Vector3> vertices = [];
    private readonly List<Vector2> uv = [];
    private readonly List<Vector3> normals = [];
    /// <summary>
    /// Corner numbers as they stand in the text, counted from 1. A corner's place in this list
    /// becomes its vertex index in the mesh.
    /// </summary>
    private readonly List<(int Vertex, int Uv)> faceData = [];
    /// <summary>
    /// The current face's corners as indexes into faceData, cleared by ReadFace at the start of a
    /// face.
    /// </summary>
    private readonly List<int> intArray = [];
    private readonly List<int> triangles = [];
    private readonly StringBuilder sbFloat = new(32);
    private readonly StringBuilder sbInt = new(16);
    private string? mError;
    private int mLine;

    /// <summary>The mesh of an OBJ text, or null with the reason in <paramref name="error"/>.</summary>
    public Mesh? Parse(string text, out string? error)
    {
        ArgumentNullException.ThrowIfNull(text);
        vertices.Clear();
        uv.Clear();
        normals.Clear();
        faceData.Clear();
        triangles.Clear();
        mError = null;
        mLine = 0;
        var start = 0;
        while (start < text.Length && mError is null)
        {
            var end = text.IndexOf('\n', start);
            // The end lies just after the line break, so the next line starts there; the last line
            // may lack a break and ends with the text. For "v 1 2 3" and a break, start is 0, the
            // break is at 7 and end is 8.
            end = end < 0 ? text.Length : end + 1;
            mLine++;
            ReadLine(text, start, end);
            start = end;
        }

        if (mError is null)
        {
            // Waits until the whole text is read, because a face may stand before the positions it
            // refers to.
            CheckCorners();
        }

        error = mError;
        return mError is null ? BuildMesh() : null;
    }

    public static float[] GenerateLookupTable()
    {
        var table = new float[NUM_POWS_10 * 10];
        for (var d = 0; d < 10; d++)
        {
            for (var j = 0; j < NUM_POWS_10; j++)
            {
                // For digit 3 and j = 18 the place is 3 × 33 + 18 = 117 and the value 3 × 10^2 =
                // 300.
                table[(d * NUM_POWS_10) + j] = MathF.Pow(10f, j + MIN_POW_10) * d;
            }
        }

        return table;
    }

    /// <summary>The number in the buffer: a "-" at most at the front, digits and at most one point; null when it is none.</summary>
    public static float? ParseFloat(StringBuilder value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var length = value.Length;
        // A point equal to the length means none was found. The digit loops then treat the whole
        // buffer as the part before the point, and the second one does not run.
        var point = length;
        var negative = false;
        for (var i = 0; i < length; i++)
        {
            var c = value[i];
            if (c == '.')
            {
                if (point != length)
                {
                    return null;
                }

                point = i;
            }
            else if (c == '-' && (i > 0 || negative))
            {
                return null;
            }
            else if (c == '-')
            {
                negative = true;
            }
        }

        var first = negative ? 1 : 0;
        // Keeps the table lookups below within a digit's own 33 entries, and turns down an empty
        // buffer, a lone "-", "." and "-.". Forms such as "5." and ".5" pass. Other characters are
        // not tested here, so the caller must put only digits, "-" and "." into the buffer, as
        // GetFloat does.
        if (point - first > MAX_POW_10 + 1 || length - point - 1 > -MIN_POW_10 || length == first || (length == first + 1 && point == first))
        {
            return null;
        }

        var sum = 0f;
        for (var i = first; i < point; i++)
        {
            // Subtracting MIN_POW_10 moves to the column of 10^0. For "12.5" the places are 33 +
            // 16 + 1 = 50 for 10 and 66 + 16 = 82 for 2; the loop below adds place 165 + 16 - 1 =
            // 180 for 0.5.
            sum += pow10[((value[i] - '0') * NUM_POWS_10) - MIN_POW_10 + (point - i - 1)];
        }

        for (var i = point + 1; i < length; i++)
        {
            sum += pow10[((value[i] - '0') * NUM_POWS_10) - MIN_POW_10 - (i - point)];
        }

        return negative ? -sum : sum;
    }

    /// <summary>The whole number in the buffer (digits only); null when empty or too long for 32 bits.</summary>
    public static int? IntParseFast(StringBuilder value)
    {
        ArgumentNullException.ThrowIfNull(value);
        // Nine digits reach 999,999,999 at most, which fits an int, so the loop needs no overflow
        // check.
        if (value.Length is 0 or > MaxIntDigits)
        {
            return null;
        }

        var result = 0;
        for (var i = 0; i < value.Length; i++)
        {
            result = (result * 10) + (value[i] - '0');
        }

        return result;
    }

    private static bool IsBlank(char c) => c is ' ' or '\t';

    private static bool IsLineEnd(char c) => c is '\r' or '\n';

    private static int SkipBlanks(string text, int at, int end)
    {
        while (at < end && IsBlank(text[at]))
        {
            at++;
        }

        return at;
    }

    private void ReadLine(string text, int start, int end)
    {
        var length = end - start;
        // The blank after the tag keeps "v" apart from "vt" and "vn". A line that matches none of
        // the tags, such as a comment or a group name, is passed over without an error, as is one
        // that begins with a blank.
        if (length >= 2 && text[start] == 'v' && IsBlank(text[start + 1]))
        {
            var at = start + 2;
            var x = GetFloat(text, ref at, end);
            var y = GetFloat(text, ref at, end);
            var z = GetFloat(text, ref at, end);
            vertices.Add(new Vector3(x, y, z));
            EndOfLine(text, at, end);
        }
        else if (length >= 3 && text[start] == 'v' && text[start + 1] == 't' && IsBlank(text[start + 2]))
        {
            var at = start + 3;
            var u = GetFloat(text, ref at, end);
            var v = GetFloat(text, ref at, end);

            // a third texture coordinate (w) is allowed by the format and not used
            at = SkipBlanks(text, at, end);
            if (at < end && !IsLineEnd(text[at]))
            {
                GetFloat(text, ref at, end);
            }

            uv.Add(new Vector2(u, v));
            EndOfLine(text, at, end);
        }
        else if (length >= 3 && text[start] == 'v' && text[start + 1] == 'n' && IsBlank(text[start + 2]))
        {
            var at = start + 3;
            // Arguments are evaluated from left to right, and each call moves the position on, so
            // the three numbers arrive in x, y, z order.
            normals.Add(new Vector3(GetFloat(text, ref at, end), GetFloat(text, ref at, end), GetFloat(text, ref at, end)));
            EndOfLine(text, at, end);
        }
        else if (length >= 2 && text[start] == 'f' && IsBlank(text[start + 1]))
        {
            ReadFace(text, start + 2, end);
        }
    }

    private void ReadFace(string text, int at, int end)
    {
        intArray.Clear();
        var before = faceData.Count;
        at = SkipBlanks(text, at, end);
        // Stops at the first character that is not a digit, so a relative index such as -1/-1 is
        // not read as a corner and ends in the failure below.
        while (mError is null && at < end && char.IsAsciiDigit(text[at]))
        {
            var vertex = GetInt(text, ref at, end, '/');
            var texture = GetInt(text, ref at, end, ' ');
            faceData.Add((vertex, texture));
            // With 3 corners from earlier faces, a quad gets the indexes 3, 4, 5 and 6.
            intArray.Add(before + intArray.Count);
            at = SkipBlanks(text, at, end);
        }

        if (mError is null && at < end && !IsLineEnd(text[at]))
        {
            Fail("a face corner must be a vertex number and a texture-coordinate number, as in 3/7");
        }

        // Fans out from the first corner: indexes 0, 1, 2, 3 give the triangles 0, 1, 2 and 0, 2,
        // 3. A face of fewer than three corners adds no triangle.
        for (var k = 1; k + 1 < intArray.Count; k++)
        {
            triangles.Add(intArray[0]);
            triangles.Add(intArray[k]);
            triangles.Add(intArray[k + 1]);
        }
    }

    /// <summary>Reads a number and steps over one separator; blanks before it are skipped.</summary>
    private float GetFloat(string text, ref int at, int end)
    {
        sbFloat.Clear();
        at = SkipBlanks(text, at, end);
        while (at < end && (char.IsAsciiDigit(text[at]) || text[at] is '-' or '.'))
        {
            sbFloat.Append(text[at]);
            at++;
        }

        if (at < end && !IsBlank(text[at]) && !IsLineEnd(text[at]))
        {
            Fail("unexpected \"" + text[at] + "\" in a number");
            return 0f;
        }

        // May step past the line's end when the number closes it, so later reads test for at < end
        // and not for equality. They then find an empty buffer and report a missing number instead
        // of reading into the next line.
        at++;
        if (sbFloat.Length > (MAX_POW_10 + 1) + (-MIN_POW_10) + 2)
        {
            Fail("a number is too long");
            return 0f;
        }

        var value = ParseFloat(sbFloat);
        if (value is null)
        {
            Fail(sbFloat.Length == 0 ? "a number is missing" : "\"" + sbFloat + "\" is not a plain decimal number of at most 17 digits before and 16 after the point");
            return 0f;
        }

        return value.Value;
    }

    /// <summary>Reads a whole number that must be followed by the separator (a blank also allows the line's end).</summary>
    private int GetInt(string text, ref int at, int end, char separator)
    {
        sbInt.Clear();
        // Lets a tenth digit in, one more than allowed, so that IntParseFast sees the number is
        // too long and refuses it.
        while (at < end && char.IsAsciiDigit(text[at]) && sbInt.Length <= MaxIntDigits)
        {
            sbInt.Append(text[at]);
            at++;
        }

        // The end of the text is accepted for either separator. A last corner "3" without its "/"
        // still fails, because the texture number read next is empty.
        var ok = at >= end || (separator == '/' ? text[at] == '/' : IsBlank(text[at]) || IsLineEnd(text[at]));
        at++;
        if (IntParseFast(sbInt) is not { } value || !ok)
        {
            Fail("a face corner must be a vertex number and a texture-coordinate number, as in 3/7");
            return 0;
        }

        return value;
    }

    private void EndOfLine(string text, int at, int end)
    {
        at = SkipBlanks(text, at, end);
        if (mError is null && at < end && !IsLineEnd(text[at]))
        {
            Fail("more numbers than the line takes");
        }
    }

    private void CheckCorners()
    {
        for (var k = 0; k < faceData.Count; k++)
        {
            var (vertex, texture) = faceData[k];
            // Zero is refused as a position but let through as a texture number, where BuildMesh
            // takes it to mean no texture coordinate.
            if (vertex < 1 || vertex > vertices.Count || texture > uv.Count)
            {
                // Set directly and not through Fail, since mLine stands at the last line by now.
                // The corner number counts through the faces of the whole text.
                mError = string.Format(CultureInfo.InvariantCulture, "face corner {0} refers to {1}/{2}, but there are {3} positions and {4} texture coordinates",
                    k + 1, vertex, texture, vertices.Count, uv.Count);
                return;
            }
        }
    }

    private void Fail(string message)
    {
        // Keeps the first message: after a bad number the readers return 0 and go on with the
        // line, and what they report then would hide the cause.
        mError ??= "line " + mLine.ToString(CultureInfo.InvariantCulture) + ": " + message;
    }

    private Mesh BuildMesh()
    {
        // One vertex per corner lets a position carry different texture coordinates in different
        // faces. The triangle indexes already point into faceData, so they fit these arrays
        // unchanged.
        var meshVertices = new Vector3[faceData.Count];
        var meshUv = new Vector2[faceData.Count];
        for (var k = 0; k < faceData.Count; k++)
        {
            var (vertex, texture) = faceData[k];
            meshVertices[k] = vertices[vertex - 1];
            meshUv[k] = texture > 0 ? uv[texture - 1] : Vector2.Zero;
        }

        return new Mesh { Name = "ObjLoader", Vertices = meshVertices, Uv = meshUv, Triangles = [.. triangles] };
    }
}
