using System.Globalization;

namespace Velkor.Ravenbolt;

/// <summary>
/// Reads the numbers and flags of a race car record. The server sends a number as an integer or a
/// float depending on its size and the text format, so every reader takes whatever kind it finds.
/// A missing member, null or a value that is no number reads as 0 (false for a flag).
/// </summary>
public static class RaceCarRecord
{
    public static float ReadFloat(ExpandoObject car, string key)
    {
        ArgumentNullException.ThrowIfNull(car);
        return ToFloat(car[key]);
    }

    /// <summary>An integer member; a fraction is rounded to the nearest integer, halves to even.</summary>
    public static int ReadInt(ExpandoObject car, string key)
    {
        ArgumentNullException.ThrowIfNull(car);
        return ToInt(car[key]);
    }

    public static bool ReadBool(ExpandoObject car, string key)
    {
        ArgumentNullException.ThrowIfNull(car);
        return car[key] is bool flag && flag;
    }

    /// <summary>True when the value is one of the number kinds a record can hold.</summary>
    public static bool IsNumber(object? value) =>
        value is int or long or float or double or short or byte or sbyte or ushort or uint or ulong or decimal;

    public static float ToFloat(object? value) => value switch
    {
        float f => f,
        int i => i,
        long l => l,
        double d => (float)d,
        _ when IsNumber(value) => Convert.ToSingle(value, CultureInfo.InvariantCulture),
        _ => 0f,
    };

    public static int ToInt(object? value) => value switch
    {
        int i => i,
        long l => (int)Math.Clamp(l, int.MinValue, int.MaxValue),
        float f => Saturate(Math.Round((double)f, MidpointRounding.ToEven)),
        double d => Saturate(Math.Round(d, MidpointRounding.ToEven)),
        _ when IsNumber(value) => Saturate(Math.Round(Convert.ToDouble(value, CultureInfo.InvariantCulture), MidpointRounding.ToEven)),
        _ => 0,
    };

    // Out-of-range values stick to the ends and not-a-number gives 0, as a float-to-int conversion does.
    private static int Saturate(double value) => double.IsNaN(value) ? 0 : (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
