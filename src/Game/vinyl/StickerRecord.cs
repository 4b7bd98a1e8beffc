using System.Numerics;
using Engine;
using Velkor;

/// <summary>
/// The one record of a placed sticker: what "vinyl.get" answers, "vinyl.set" sends and the share
/// string carries. The writer composes the record's 2D matrix from the sticker's picture size,
/// scale, angle and texture position; the reader gets angle and scale back from it. Records
/// come from outside (the server, a pasted share string), so the reader checks every field and
/// accepts only catalogue stickers by their ids.
/// </summary>
public static class StickerRecord
{
    /// <summary>The square texture space the matrix places the sticker in, y down from the top-left corner.</summary>
    public const float TEXTURE_SPACE = 2048f;

    private const float Rounding = 1000f;
    private const float Degrees = 180f / MathF.PI;

    /// <summary>
    /// The picture's centre moved to the origin, turned and scaled, then moved to the texture
    /// position (u, v with v from the top) in the 2048-unit space.
    /// </summary>
    public static Matrix3x3 ComposeMatrix(float width, float height, Vector2 scale, float angle, Vector2 uv)
    {
        var m = Matrix3x3.CreateTranslation(-width / 2f, -height / 2f) * Matrix3x3.CreateTRS(0f, 0f, angle, scale.X, scale.Y);
        m.Translate(TEXTURE_SPACE * uv.X, TEXTURE_SPACE * uv.Y);
        return m;
    }

    /// <summary>The record in the key order the writers keep; rounded, the nine numbers are thousandths as integers.</summary>
    public static ExpandoObject Build(int vinylID, string stringID, int id, int color, int index, Matrix3x3 matrix, Vector3 position, bool rounded)
    {
        var record = new ExpandoObject();
        record["vinylID"] = vinylID;
        record["stringID"] = stringID;
        record["id"] = id;
        record["color"] = color;
        record["index"] = index;
        var m = new ExpandoObject();
        m["a"] = Number(matrix.m00, rounded);
        m["b"] = Number(matrix.m01, rounded);
        m["c"] = Number(matrix.m10, rounded);
        m["d"] = Number(matrix.m11, rounded);
        m["tx"] = Number(matrix.m20, rounded);
        m["ty"] = Number(matrix.m21, rounded);
        record["matrix"] = m;
        var p = new ExpandoObject();
        p["x"] = Number(position.X, rounded);
        p["y"] = Number(position.Y, rounded);
        p["z"] = Number(position.Z, rounded);
        record["position"] = p;
        return record;
    }

    /// <summary>Nearest integer, halves to the even neighbour, held inside the 32-bit range.</summary>
    public static int RoundHalfEven(float value) =>
        (int)Math.Clamp(Math.Round((double)value, MidpointRounding.ToEven), int.MinValue, int.MaxValue);

    /// <summary>0xRRGGBB, each channel truncated after scaling to 255; alpha is not kept.</summary>
    public static int PackColor(Color tint) =>
        (Channel(tint.R) << 16) | (Channel(tint.G) << 8) | Channel(tint.B);

    public static Color UnpackColor(int color) =>
        new(((color >> 16) & 255) / 255f, ((color >> 8) & 255) / 255f, (color & 255) / 255f, 1f);

    /// <summary>Into [−180, 180] by whole turns: 190 is −170, −540 is −180; 180 and −180 stay.</summary>
    public static float FoldAngle(float angle)
    {
        if (!float.IsFinite(angle))
        {
            return 0f;
        }

        angle %= 360f;
        if (angle > 180f)
        {
            angle -= 360f;
        }
        else if (angle < -180f)
        {
            angle += 360f;
        }

        return angle;
    }

    /// <summary>The angle of a record's matrix, in degrees, before folding.</summary>
    public static float AngleOf(float a, float c)
    {
        if (a != 0f)
        {
            var angle = -MathF.Atan(c / a) * Degrees;
            return a < 0f ? angle + 180f : angle;
        }

        return c > 0f ? -90f : 90f;
    }

    /// <summary>
    /// The scale of a record's matrix: the lengths of its turned axes. Dividing by the cosine of the
    /// read-back angle comes to the same wherever the cosine is large, and near a quarter turn the
    /// float noise of both would give any scale at all.
    /// </summary>
    public static Vector2 ScaleOf(float a, float b, float c, float d) =>
        new(MathF.Sqrt((a * a) + (c * c)), MathF.Sqrt((b * b) + (d * d)));

    /// <summary>
    /// Reads a record; false with the reason when a field is missing or not of its kind, or the
    /// sticker is no catalogue sticker. <paramref name="isCatalogueSticker"/> answers for a string id;
    /// an address is never one, so a record cannot make the client fetch what it names.
    /// </summary>
    public static bool TryDecode(ExpandoObject? record, bool rounded, Func<string, bool> isCatalogueSticker, out DecodedSticker sticker, out string error)
    {
        ArgumentNullException.ThrowIfNull(isCatalogueSticker);
        sticker = default;
        error = string.Empty;
        if (record is null)
        {
            error = "the sticker is not a record";
            return false;
        }

        if (record["stringID"] is not string stringID || stringID.Length == 0)
        {
            error = "the sticker has no string id";
            return false;
        }

        if (stringID.StartsWith("http", StringComparison.OrdinalIgnoreCase) || !isCatalogueSticker(stringID))
        {
            error = "\"" + stringID + "\" is no sticker of the catalogue";
            return false;
        }

        if (!TryInt(record["color"], out var color))
        {
            error = "the sticker's colour is not a whole number";
            return false;
        }

        int? id = null;
        if (record.HasMember("id"))
        {
            if (!TryInt(record["id"], out var value))
            {
                error = "the sticker's id is not a whole number";
                return false;
            }

            id = value;
        }

        var scale = rounded ? 1f / Rounding : 1f;
        if (record["matrix"] is not ExpandoObject m
            || !TryNumbers(m, scale, out var n, "a", "b", "c", "d", "tx", "ty"))
        {
            error = "the sticker has no matrix of six numbers";
            return false;
        }

        if (record["position"] is not ExpandoObject p || !TryNumbers(p, scale, out var at, "x", "y", "z"))
        {
            error = "the sticker has no position of three numbers";
            return false;
        }

        var angle = FoldAngle(AngleOf(n[0], n[2]));
        var matrix = new Matrix3x3(n[0], n[1], 0f, n[2], n[3], 0f, n[4], n[5], 1f);
        sticker = new DecodedSticker(stringID, id, UnpackColor(color), angle, ScaleOf(n[0], n[1], n[2], n[3]), new Vector3(at[0], at[1], at[2]), matrix);
        return true;
    }

    private static object Number(float value, bool rounded) => rounded ? (object)RoundHalfEven(value * Rounding) : value;

    private static int Channel(float value) => Math.Clamp((int)(value * 255f), 0, 255);

    private static bool TryInt(object? value, out int result)
    {
        switch (value)
        {
            case int i:
                result = i;
                return true;
            case long l when l is >= int.MinValue and <= int.MaxValue:
                result = (int)l;
                return true;
            default:
                result = 0;
                return false;
        }
    }

    private static bool TryNumbers(ExpandoObject record, float scale, out float[] values, params string[] keys)
    {
        values = new float[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            var value = record[keys[i]];
            if (value is bool || !RecordConvert.IsNumber(value))
            {
                return false;
            }

            var number = RecordConvert.ReadFloat(value) * scale;
            if (!float.IsFinite(number))
            {
                return false;
            }

            values[i] = number;
        }

        return true;
    }
}
