/*
 * Turns text into percent-encoded form with a length prefix, and turns such escapes back into
 * text. AppendEncoded goes over the text twice, since the length stands before the text: once to
 * count, once to write. Both passes size a character through Utf8Length, so the announced length
 * and the written text agree. Decode does not read the length prefix; it takes the encoded text
 * alone. No state is kept between calls.
 */
using System.Buffers;
using System.Text;

namespace Velkor.Quill;

/// <summary>RFC 3986 percent-encoding of Haxe strings: unreserved characters stay, the rest become %XX of their UTF-8 bytes.</summary>
internal static class PercentEncoding
{
    /// <summary>
    /// Only these ASCII characters pass through unescaped. A space becomes %20 and a plus sign %2B;
    /// Decode leaves a bare plus sign as it is.
    /// </summary>
    private static readonly SearchValues<char> Unreserved =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-._~");

    private const string Hex = "0123456789ABCDEF";

    /// <summary>Appends the encoded length, ":" and the encoded text.</summary>
    public static void AppendEncoded(StringBuilder sb, string text)
    {
        // The length counts characters after encoding, not before. For "a é" that is 1 + 3 + 6, so
        // "10:a%20%C3%A9" is appended.
        ReadOnlySpan<char> span = text.AsSpan();
        int firstReserved = span.IndexOfAnyExcept(Unreserved);
        // With nothing to escape, the encoded length is the text's own length and one append will
        // do. An empty text also ends here and gives "0:".
        if (firstReserved < 0)
        {
            sb.Append(span.Length).Append(':').Append(span);
            return;
        }

        ReadOnlySpan<char> rest = span[firstReserved..];
        int length = firstReserved;
        for (int i = 0; i < rest.Length; i++)
        {
            char c = rest[i];
            // Each UTF-8 byte takes three characters. The index goes by reference because a
            // surrogate pair uses up two chars; the loop's own step then moves past the low half.
            length += Unreserved.Contains(c) ? 1 : 3 * Utf8Length(rest, ref i);
        }

        sb.Append(length).Append(':').Append(span[..firstReserved]);
        // Twelve chars hold the longest escape, four bytes of three characters. The buffer is
        // taken once, outside the loop, because stack memory is not given back until the method
        // returns.
        Span<char> escaped = stackalloc char[12];
        for (int i = 0; i < rest.Length; i++)
        {
            char c = rest[i];
            if (Unreserved.Contains(c))
            {
                sb.Append(c);
                continue;
            }
            // Escape fills the buffer while the range is being worked out, so the slice appended
            // already holds the new characters.
            sb.Append(escaped[..Escape(rest, ref i, escaped)]);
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
        // Only a high half followed directly by a low half counts as a pair. A high half at the
        // end of the text falls through to the three-byte case.
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return 4;
        }
        // A lone surrogate is written as U+FFFD, three bytes, like any encoder does.
        return 3;
    }

    /// <summary>Writes the %XX groups of the character at i into output; returns the count of chars written.</summary>
    private static int Escape(ReadOnlySpan<char> text, ref int i, Span<char> output)
    {
        // Utf8Length may move i onto the low half, so the start is kept to read both halves
        // afterwards.
        int start = i;
        int count = Utf8Length(text, ref i);
        // A count of 4 comes only from a valid pair, so ConvertToUtf32 cannot throw here.
        int code = count == 4 ? char.ConvertToUtf32(text[start], text[start + 1]) : text[start];
        if (count == 3 && char.IsSurrogate((char)code))
        {
            code = 0xFFFD;
        }
        Span<byte> utf8 = stackalloc byte[4];
        // The lead byte carries the top bits and each later byte six more. For é (0xE9), 0xC0 | 3
        // gives C3 and 0x80 | 0x29 gives A9, written as %C3%A9.
        switch (count)
        {
            case 1:
                utf8[0] = (byte)code;
                break;
            case 2:
                utf8[0] = (byte)(0xC0 | (code >> 6));
                utf8[1] = (byte)(0x80 | (code & 0x3F));
                break;
            case 3:
                utf8[0] = (byte)(0xE0 | (code >> 12));
                utf8[1] = (byte)(0x80 | ((code >> 6) & 0x3F));
                utf8[2] = (byte)(0x80 | (code & 0x3F));
                break;
            default:
                utf8[0] = (byte)(0xF0 | (code >> 18));
                utf8[1] = (byte)(0x80 | ((code >> 12) & 0x3F));
                utf8[2] = (byte)(0x80 | ((code >> 6) & 0x3F));
                utf8[3] = (byte)(0x80 | (code & 0x3F));
                break;
        }
        for (int b = 0; b < count; b++)
        {
            output[b * 3] = '%';
            output[(b * 3) + 1] = Hex[utf8[b] >> 4];
            output[(b * 3) + 2] = Hex[utf8[b] & 0xF];
        }
        return count * 3;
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
        // Decoding never makes the text longer, so the input length is enough for the output. Long
        // inputs use pooled arrays to spare the stack; these may be larger than asked for, so only
        // the written part is ever read.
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
                // The whole run of escapes is gathered before decoding, because one character may
                // span several of them: %C3%A9 must reach the decoder as two bytes together. Bytes
                // that are not valid UTF-8 come out as U+FFFD.
                while (i + 2 < text.Length && text[i] == '%' && TryHex(text[i + 1], text[i + 2], out byte value))
                {
                    bytes[byteCount++] = value;
                    i += 3;
                }
                if (byteCount == 0)
                {
                    // Only the percent sign is copied here; the characters after it go through the
                    // loop again. So "%4" at the end and "%zz" both stay as they are.
                    output[written++] = c;
                    i++;
                    continue;
                }
                // Never more chars than bytes, and each byte took three input chars: the output cannot overflow.
                written += Encoding.UTF8.GetChars(bytes[..byteCount], output[written..]);
            }
            // The string takes its own copy of the characters before the finally block hands the
            // arrays back to the pool.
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
        // HexValue gives -1 for a character that is no hex digit, and the sign bit survives the
        // OR, so one bad digit is enough to fail. The value means something only when the result
        // is true.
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
