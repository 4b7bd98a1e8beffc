using System.Globalization;

namespace Velkor;

public sealed partial class JSONTokenizer
{
    // Small integers are the bulk of every record; their boxes are shared.
    private static readonly object[] SmallInts = MakeSmallInts();

    /// <summary>
    /// Reads a number: a 32-bit integer when it fits, else a 64-bit one, else (fraction, exponent or beyond
    /// 64 bits) a 32-bit float. Text is read in the invariant culture whatever the machine's locale.
    /// </summary>
    public JSONToken readNumber()
    {
        string s = jsonString;
        int start = mCharIndex;
        bool integral = true;
        string? hexText = null;

        if (ch == '-')
        {
            nextChar();
            if (!isDigit(ch))
            {
                throw parseError("Expecting a digit");
            }
        }

        if (ch == '0')
        {
            nextChar();
            if (isDigit(ch))
            {
                throw parseError("A digit cannot immediately follow 0");
            }
            if (!strict && ch == 'x')
            {
                hexText = ReadHexNumber(s[start] == '-');
            }
        }
        else
        {
            while (isDigit(ch))
            {
                nextChar();
            }
        }

        int fractionStart = mCharIndex;
        if (ch == '.')
        {
            integral = false;
            nextChar();
            if (!isDigit(ch))
            {
                throw parseError("Expecting a digit");
            }
            while (isDigit(ch))
            {
                nextChar();
            }
        }
        if (ch == 'e' || ch == 'E')
        {
            integral = false;
            nextChar();
            if (ch == '+' || ch == '-')
            {
                nextChar();
            }
            if (!isDigit(ch))
            {
                throw parseError("Scientific notation number needs exponent value");
            }
            while (isDigit(ch))
            {
                nextChar();
            }
        }
        int end = mCharIndex;

        ReadOnlySpan<char> text;
        if (hexText != null)
        {
            // The hex digits stand for their decimal value; a fraction or exponent after them still applies.
            text = string.Concat(hexText, s.AsSpan(fractionStart, end - fractionStart));
        }
        else
        {
            text = s.AsSpan(start, end - start);
        }
        return new JSONToken(JSONTokenType.NUMBER, NumberValue(text, integral));
    }

    private object NumberValue(ReadOnlySpan<char> text, bool integral)
    {
        if (integral)
        {
            if (text.Length <= 11 && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i32))
            {
                uint index = (uint)(i32 + 128);
                return index < (uint)SmallInts.Length ? SmallInts[index] : i32;
            }
            if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long i64))
            {
                return i64;
            }
        }
        float f = (float)double.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (float.IsInfinity(f))
        {
            throw parseError("Number " + f.ToString(CultureInfo.InvariantCulture) + " is not valid!");
        }
        return f;
    }

    private string ReadHexNumber(bool negative)
    {
        nextChar();
        if (!isHexDigit(ch))
        {
            throw parseError("Number in hex format require at least one hex digit after \"0x\"");
        }
        if (negative)
        {
            throw parseError("Number in hex format cannot be negative");
        }
        ulong value = 0;
        while (isHexDigit(ch))
        {
            value = (value << 4) | (uint)HexValue(ch);
            if (value > uint.MaxValue)
            {
                throw parseError("Number in hex format does not fit in 32 bits");
            }
            nextChar();
        }
        return unchecked((int)(uint)value).ToString(CultureInfo.InvariantCulture);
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
