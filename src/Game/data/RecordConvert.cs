using System.Globalization;
using Velkor;

/// <summary>
/// The general conversions of answer values to field kinds. Numbers are read and written in the
/// invariant culture, so a record fills the same on every device.
/// </summary>
public static class RecordConvert
{
    /// <summary>Absent gives the empty text; a record gives its text form.</summary>
    public static string ToText(object? value) =>
        value switch
        {
            null => string.Empty,
            string s => s,
            bool b => b ? "True" : "False",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };

    /// <summary>
    /// Floats round to the nearest integer, halves to even; anything above the 32-bit range is capped,
    /// anything below it fails.
    /// </summary>
    /// <exception cref="FormatException">A text that is not a decimal integer.</exception>
    /// <exception cref="OverflowException">Below the 32-bit range, or a float beyond the 64-bit range.</exception>
    /// <exception cref="InvalidCastException">A value that is not a number, boolean or text.</exception>
    public static int ToInt(object? value)
    {
        long wide = ToLong(value);
        if (wide > int.MaxValue)
        {
            return int.MaxValue;
        }

        return checked((int)wide);
    }

    /// <exception cref="FormatException">A text that is not a number.</exception>
    /// <exception cref="InvalidCastException">A value that is not a number, boolean or text.</exception>
    public static float ToFloat(object? value) =>
        value switch
        {
            null => 0f,
            float f => f,
            double d => (float)d,
            int i => i,
            long l => l,
            bool b => b ? 1f : 0f,
            string s => float.Parse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
            IConvertible c when IsNumber(c) => c.ToSingle(CultureInfo.InvariantCulture),
            _ => throw CannotConvert(value, "a float"),
        };

    /// <exception cref="FormatException">A text other than "True" or "False" in any letter case.</exception>
    /// <exception cref="InvalidCastException">A value that is not a number, boolean or text.</exception>
    public static bool ToBool(object? value) =>
        value switch
        {
            null => false,
            bool b => b,
            int i => i != 0,
            long l => l != 0,
            float f => f != 0f,
            double d => d != 0d,
            string s => bool.Parse(s),
            IConvertible c when IsNumber(c) => c.ToDouble(CultureInfo.InvariantCulture) != 0d,
            _ => throw CannotConvert(value, "a boolean"),
        };

    private static long ToLong(object? value) =>
        value switch
        {
            null => 0L,
            int i => i,
            long l => l,
            float f => RoundToLong(f),
            double d => RoundToLong(d),
            bool b => b ? 1L : 0L,
            string s => long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture),
            IConvertible c when IsNumber(c) => c.ToInt64(CultureInfo.InvariantCulture),
            _ => throw CannotConvert(value, "an integer"),
        };

    private static long RoundToLong(double value)
    {
        double rounded = Math.Round(value, MidpointRounding.ToEven);
        // 2^63 itself is not a long; NaN fails here too
        if (!(rounded >= -9.2233720368547758E18 && rounded < 9.2233720368547758E18))
        {
            throw new OverflowException("Value " + value.ToString(CultureInfo.InvariantCulture) + " is outside the 64-bit integer range.");
        }

        return (long)rounded;
    }

    private static bool IsNumber(IConvertible value) =>
        value.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Decimal;

    private static InvalidCastException CannotConvert(object value, string kind) =>
        new("A " + (value is ExpandoObject ? "record" : value.GetType().Name) + " cannot be converted to " + kind + ".");
}
