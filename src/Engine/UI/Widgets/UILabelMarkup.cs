/*
 * Splits label text into segments of one colour by reading bracketed codes. Parse walks the text
 * once, collecting plain characters in a buffer and asking TryCode at each '['. A code first
 * flushes the buffer as a segment and then changes the colour, with a stack holding the colours to
 * return to. A bracket that starts no valid code stays in the text.
 */
using System.Text;

namespace Engine;

/// <summary>Colour codes in label text: "[rrggbb]" (or "[rrggbbaa]") starts a colour, "[-]" returns to the one before.</summary>
public static class UILabelMarkup
{
    /// <summary>
    /// Parse emits no segment with empty text, and empty or null input gives an empty list.
    /// </summary>
    public readonly record struct Segment(string Text, Color Color);

    /// <summary>Splits text into runs of one colour; with markup off the text is one run as it stands.</summary>
    public static List<Segment> Parse(string? text, Color baseColor, bool encoding)
    {
        var result = new List<Segment>();
        Parse(text, baseColor, encoding, result);
        return result;
    }

    /// <summary>Parse into a list that is cleared first; text without codes is one run of the same string.</summary>
    public static void Parse(string? text, Color baseColor, bool encoding, List<Segment> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        result.Clear();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (!encoding || !text.Contains('[', StringComparison.Ordinal))
        {
            result.Add(new Segment(text, baseColor));
            return;
        }

        var stack = new Stack<Color>();
        var color = baseColor;
        var sb = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && TryCode(text, i, out var len, out var code, out var pop))
            {
                if (sb.Length > 0)
                {
                    // The buffered text belongs to the colour before the code, so it has to be
                    // flushed before that colour changes.
                    result.Add(new Segment(sb.ToString(), color));
                    sb.Clear();
                }

                if (pop)
                {
                    // A "[-]" without an open colour falls back to the base colour.
                    color = stack.Count > 0 ? stack.Pop() : baseColor;
                }
                else
                {
                    // Saves the colour in force, so codes nest: in "[ff0000]a[00ff00]b[-]c[-]d" a
                    // is red, b green, c red again and d the base colour.
                    stack.Push(color);
                    color = code;
                }

                i += len;
                continue;
            }

            sb.Append(text[i]);
            i++;
        }

        if (sb.Length > 0)
        {
            result.Add(new Segment(sb.ToString(), color));
        }
    }

    /// <summary>The text without its colour codes.</summary>
    public static string Strip(string? text)
    {
        var sb = new StringBuilder();
        // The base colour is arbitrary here, since only the text of each segment is used.
        foreach (var s in Parse(text, Color.White, true))
        {
            sb.Append(s.Text);
        }

        return sb.ToString();
    }

    /// <summary>
    /// On success length covers the brackets too, so Parse can step over the whole code: 3 for
    /// "[-]", 8 or 10 for a colour.
    /// </summary>
    private static bool TryCode(string text, int at, out int length, out Color color, out bool pop)
    {
        color = default;
        pop = false;
        length = 0;
        if (at + 2 < text.Length && text[at + 1] == '-' && text[at + 2] == ']')
        {
            pop = true;
            length = 3;
            return true;
        }

        foreach (var digits in (ReadOnlySpan<int>)[6, 8])
        {
            var end = at + 1 + digits;
            // The bracket must close right after the digits: for "[ff0000]" at 0, end is 7. An
            // eight-digit code has a digit there, fails the first pass and matches on the second.
            if (end < text.Length && text[end] == ']' && IsHex(text.AsSpan(at + 1, digits)) && Color.TryParseHex(text.Substring(at + 1, digits), out color))
            {
                length = digits + 2;
                return true;
            }
        }

        return false;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        return true;
    }
}
