/*
 * Converts strings to and from percent-encoded form. AppendEncoded makes two passes over the text,
 * one to measure and one to write, because the length stands in front of the encoded text;
 * Utf8Length drives both passes and so keeps the prefix and the output in agreement. Decode works
 * the other way on the bare text, without a length prefix, collecting runs of escapes with TryHex
 * and decoding each run as a unit.
 */
using System.Buffers;
using System.Text;

namespace Velkor.Quill;

/// <summary>RFC 3986 percent-encoding of Haxe strings: unreserved characters stay, the rest become %XX of their UTF-8 bytes.</summary>
internal static class PercentEncoding
{
    private static readonly SearchValues<char> Unreserved =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-._~");

    private const string Hex = "0123456789ABCDEF";

    /// <summary>Appends the encoded length, ":" and the encoded text.</summary>
    public static void AppendEncoded(StringBuilder sb, string text)
    {
        ReadOnlySpan<char> span = text.AsSpan();
        int firstReserved = span.IndexOfAnyExcept(Unreserved);
        if (firstReserved < 0)
        {
            // Nothing needs escaping, so the encoded length equals the text length: "abc" gives
            // "3:abc" and an empty string gives "0:".
            sb.Append(span.Length).Append(':').Append(span);
            return;
        }

        // Measuring pass. For "a é" the prefix "a" counts 1, the space 3 and é, two UTF-8 bytes,
        // 6, so the result is "10:a%20%C3%A9".
        int length = firstReserved;
        ReadOnlySpan<char> rest = span[firstReserved..];
        // Four bytes hold the longest UTF-8 form of one character; the buffer is reused for each
        // escaped character.
        Span<byte> utf8 = stackalloc byte[4];
        for (int i = 0; i < rest.Length; i++)
        {
            char c = rest[i];
            if (Unreserved.Contains(c))
            {
                length++;
            }
            else
            {
                length += 3 * Utf8Length(rest, ref i);
            }
        }

        sb.Append(length).Append(':').Append(span[..firstReserved]);
        for (int i = 0; i < rest.Length; i++)
        {
            char c = rest[i];
            if (Unreserved.Contains(c))
            {
                sb.Append(c);
                continue;
            }
            int start = i;
            int count = Utf8Length(rest, ref i);
            // Utf8Length may have moved i onto the low half of a pair, so the slice holds one or
            // two chars. Encode has to write exactly count bytes, or stale bytes from the previous
            // character would be printed.
            Encode(rest.Slice(start, i - start + 1), utf8);
            for (int b = 0; b < count; b++)
            {
                sb.Append('%').Append(Hex[utf8[b] >> 4]).Append(Hex[utf8[b] & 0xF]);
            }
        }
    }

    /// <summary>Number of UTF-8 bytes of the character at i; a surrogate pair moves i past its low half.</summary>
    private static int Utf8Length(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (c < 0x80)
        {
            return 1;
        }
        if (c < 0x800)
        {
            return 2;
        }
        // A pair is counted once, as four bytes. i is left on the low half and the caller's loop
        // increment then steps past it; a high half at the end of the text falls through to the
        // lone case.
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return 4;
        }
        // A lone surrogate is written as U+FFFD, three bytes, like any encoder does.
        return 3;
    }

    private static void Encode(ReadOnlySpan<char> chars, Span<byte> utf8)
    {
        // Must yield the same three bytes that Utf8Length counted for a lone surrogate, otherwise
        // the length prefix would not match the text.
        if (chars.Length == 1 && char.IsSurrogate(chars[0]))
        {
            utf8[0] = 0xEF;
            utf8[1] = 0xBF;
            utf8[2] = 0xBD;
            return;
        }
        Encoding.UTF8.GetBytes(chars, utf8);
    }

    /// <summary>Decodes %XX runs as UTF-8; a malformed escape is kept as it stands.</summary>
    public static string Decode(ReadOnlySpan<char> text)
    {
        int firstPercent = text.IndexOf('%');
        if (firstPercent < 0)
        {
            return new string(text);
        }

        char[]? rentedChars = null;
        byte[]? rentedBytes = null;
        // An escape shrinks three chars to at most one, so the input length is enough for the
        // output. A rented array may be longer than asked for, which is why the result is cut to
        // written.
        Span<char> output = text.Length <= 512 ? stackalloc char[text.Length] : (rentedChars = ArrayPool<char>.Shared.Rent(text.Length));
        Span<byte> bytes = text.Length <= 512 ? stackalloc byte[text.Length / 3 + 1] : (rentedBytes = ArrayPool<byte>.Shared.Rent(text.Length / 3 + 1));
        try
        {
            text[..firstPercent].CopyTo(output);
            int written = firstPercent;
            int i = firstPercent;
            while (i < text.Length)
            {
                char c = text[i];
                if (c != '%')
                {
                    output[written++] = c;
                    i++;
                    continue;
                }
                int byteCount = 0;
                // Adjacent escapes are gathered before decoding because one character can span
                // several: %C3%A9 is é only when both bytes are decoded together. The bound i + 2
                // leaves a cut-off escape such as "%4" at the end to the malformed case.
                while (i + 2 < text.Length && text[i] == '%' && TryHex(text[i + 1], text[i + 2], out byte value))
                {
                    bytes[byteCount++] = value;
                    i += 3;
                }
                if (byteCount == 0)
                {
                    // Just the percent sign is copied; the chars after it go through the loop as
                    // ordinary text, so "%zz" comes out as "%zz".
                    output[written++] = c;
                    i++;
                    continue;
                }
                // Never more chars than bytes, and each byte took three input chars: the output cannot overflow.
                written += Encoding.UTF8.GetChars(bytes[..byteCount], output[written..]);
            }
            return new string(output[..written]);
        }
        finally
        {
            if (rentedChars != null)
            {
                ArrayPool<char>.Shared.Return(rentedChars);
            }
            if (rentedBytes != null)
            {
                ArrayPool<byte>.Shared.Return(rentedBytes);
            }
        }
    }

    private static bool TryHex(char high, char low, out byte value)
    {
        int h = HexValue(high);
        int l = HexValue(low);
        value = (byte)((h << 4) | l);
        // An invalid digit is -1, which has all bits set, so the OR is negative if either digit is
        // bad: '4' and 'g' give 4 | -1 = -1. The value is meaningful only when this returns true.
        return (h | l) >= 0;
    }

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'F' => c - 'A' + 10,
        >= 'a' and <= 'f' => c - 'a' + 10,
        _ => -1,
    };
}
