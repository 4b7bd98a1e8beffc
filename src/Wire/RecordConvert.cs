using System.Globalization;
using Velkor;

/// <summary>
/// The one way to turn a record's values into texts, numbers and flags, in the invariant culture so a
/// record reads the same on every device. The Read forms never fail: a value that is no number reads
/// as 0 (false for a flag). The To forms are the typed fill's, which must fail on such a value.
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
    /// Any number kind, a boolean (1 or 0) or a number in text; a fraction rounds to the nearest
    /// integer, halves to even, and values beyond the 32-bit range stick to its ends.
    /// </summary>
    public static int ReadInt(object? value) =>
        value switch
        {
            int i => i,
            long l => (int)Math.Clamp(l, int.MinValue, int.MaxValue),
            bool b => b ? 1 : 0,
            string s => TryParse(s, out var d) ? Saturate(d) : 0,
            IConvertible c when IsNumber(c) => Saturate(c.ToDouble(CultureInfo.InvariantCulture)),
            _ => 0,
        };

    /// <summary>Any number kind, a boolean (1 or 0) or a number in text; anything else is 0.</summary>
    public static float ReadFloat(object? value) =>
        value switch
        {
            float f => f,
            int i => i,
            long l => l,
            double d => (float)d,
            bool b => b ? 1f : 0f,
            string s => TryParse(s, out var d) ? (float)d : 0f,
            IConvertible c when IsNumber(c) => c.ToSingle(CultureInfo.InvariantCulture),
            _ => 0f,
        };

    /// <summary>A boolean, a number other than 0, or the text "true" in any letter case.</summary>
    public static bool ReadBool(object? value) =>
        value switch
        {
            bool b => b,
            string s => string.Equals(s.Trim(), "true", StringComparison.OrdinalIgnoreCase),
            IConvertible c when IsNumber(c) => c.ToDouble(CultureInfo.InvariantCulture) != 0d,
            _ => false,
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
            string s => float.Parse(s, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture),
            null or bool => ReadFloat(value),
            _ when IsNumber(value) => ReadFloat(value),
            _ => throw CannotConvert(value, "a float"),
        };

    /// <exception cref="FormatException">A text other than "True" or "False" in any letter case.</exception>
    /// <exception cref="InvalidCastException">A value that is not a number, boolean or text.</exception>
    public static bool ToBool(object? value) =>
        value switch
        {
            null => false,
            bool b => b,
            string s => bool.Parse(s),
            IConvertible c when IsNumber(c) => c.ToDouble(CultureInfo.InvariantCulture) != 0d,
            _ => throw CannotConvert(value, "a boolean"),
        };

    /// <summary>True when the value is one of the number kinds a record can hold.</summary>
    public static bool IsNumber(object? value) =>
        value is IConvertible c && IsNumber(c);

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

    private static bool TryParse(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    // Out-of-range values stick to the ends and not-a-number gives 0, as a float-to-int conversion does.
    private static int Saturate(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        return (int)Math.Clamp(Math.Round(value, MidpointRounding.ToEven), int.MinValue, int.MaxValue);
    }

    private static bool IsNumber(IConvertible value) =>
        value.GetTypeCode() is >= TypeCode.SByte and <= TypeCode.Decimal;

    private static InvalidCastException CannotConvert(object value, string kind) =>
        new("A " + (value is ExpandoObject ? "record" : value.GetType().Name) + " cannot be converted to " + kind + ".");
}
