/*
 * Reads integers and floats out of Haxe text, starting at mPosition in mString and leaving
 * mPosition just past the characters taken. ReadDigits does the integer work, and ReadNumber
 * guards it against text that has already ended. ReadFloat marks off a run of float characters,
 * tries a cheap exact path and leaves the rest to float.TryParse. Box reuses ready-made objects
 * for small integers.
 */
using System.Globalization;

namespace Velkor.Quill;

public ref partial struct HaxeUnserializer
{
    /// <summary>A signed decimal integer that wraps on overflow; no digits give 0.</summary>
    private int ReadDigits()
    {
        ReadOnlySpan<char> s = mString;
        int pos = mPosition;
        bool negative = pos < s.Length && s[pos] == '-';
        if (negative)
        {
            pos++;
        }
        int k = 0;
        while (pos < s.Length)
        {
            // A character below '0' wraps to a huge uint, so this one comparison rejects both
            // sides of the digit range.
            uint digit = (uint)(s[pos] - '0');
            if (digit > 9)
            {
                break;
            }
            k = unchecked((k * 10) + (int)digit);
            pos++;
        }
        mPosition = pos;
        // "-2147483648" survives: k has wrapped to int.MinValue, and negating that gives the same
        // value.
        return negative ? unchecked(-k) : k;
    }

    /// <summary>ReadDigits where the text must not end before the number does.</summary>
    private int ReadNumber()
    {
        if (mPosition >= mString.Length)
        {
            throw Fail("Unexpected end of text in a number at position " + mPosition.ToString(CultureInfo.InvariantCulture));
        }
        return ReadDigits();
    }

    /// <summary>
    /// An empty run fails both parsers and throws. The error names start because mPosition already
    /// stands past the run.
    /// </summary>
    private object ReadFloat()
    {
        ReadOnlySpan<char> s = mString;
        int start = mPosition;
        int end = start;
        while (end < s.Length && IsFloatChar(s[end]))
        {
            end++;
        }
        mPosition = end;
        if (TryParseShortDecimal(s.Slice(start, end - start), out float quick))
        {
            return quick;
        }
        if (!float.TryParse(s.Slice(start, end - start), FloatStyle, CultureInfo.InvariantCulture, out float value))
        {
            throw Fail("Invalid float \"" + s[start..end].ToString() + "\" at position " + start.ToString(CultureInfo.InvariantCulture));
        }
        return value;
    }

    private static readonly float[] PowersOfTen = [1f, 1e1f, 1e2f, 1e3f, 1e4f, 1e5f, 1e6f, 1e7f, 1e8f, 1e9f, 1e10f];

    /// <summary>
    /// The common "-123.45" form with few digits: both the digits and the power of ten are exact floats, so one
    /// float division gives the correctly rounded value. Anything else goes to the general parser.
    /// </summary>
    private static bool TryParseShortDecimal(ReadOnlySpan<char> text, out float value)
    {
        value = 0;
        int i = 0;
        bool negative = text.Length > 0 && text[0] == '-';
        if (negative)
        {
            i = 1;
        }
        int mantissa = 0;
        int digits = 0;
        int fraction = -1;
        for (; i < text.Length; i++)
        {
            char c = text[i];
            uint digit = (uint)(c - '0');
            if (digit <= 9)
            {
                mantissa = (mantissa * 10) + (int)digit;
                // Seven digits reach at most 9999999, below 2^24, so the mantissa is an exact
                // float. Leading zeros count too: "0.0000001" has eight digits and goes to the
                // general parser.
                if (++digits > 7)
                {
                    return false;
                }
                if (fraction >= 0)
                {
                    fraction++;
                }
            }
            else if (c == '.' && fraction < 0)
            {
                fraction = 0;
            }
            else
            {
                return false;
            }
        }
        if (digits == 0 || fraction == 0)
        {
            return false;
        }
        // "-123.45" gives mantissa 12345 and fraction 2, so 12345 / 100 = 123.45, negated below.
        // Without a point, fraction stays -1 and the mantissa itself is the result.
        float result = fraction > 0 ? mantissa / PowersOfTen[fraction] : mantissa;
        // -0 keeps its sign, as the general parser gives it.
        value = negative ? -result : result;
        return true;
    }

    private static bool IsFloatChar(char c) => c is (>= '0' and <= '9') or '+' or ',' or '-' or '.' or '/' or 'E' or 'e';

    private static object Box(int value)
    {
        // Maps -128 to index 0 and 1023 to 1151, the last slot MakeSmallInts fills. Values below
        // -128 wrap to a huge uint, so they miss the table as large ones do.
        uint index = (uint)(value + 128);
        return index < (uint)SmallInts.Length ? SmallInts[index] : value;
    }

    private static object[] MakeSmallInts()
    {
        var boxes = new object[128 + 1024];
        for (int i = 0; i < boxes.Length; i++)
        {
            boxes[i] = i - 128;
        }
        return boxes;
    }
}
