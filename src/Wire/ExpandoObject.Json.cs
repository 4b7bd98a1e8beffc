/*
 * Converts records to and from JSON text. Writing goes through WriteJson, which picks a form by
 * runtime type and recurses through WriteRecord and its own list cases, all appending to one
 * StringBuilder. The depth passed along starts at 0 and grows by one per container, which is what
 * stops a record that holds itself. Reading is left to JSONDecoder; FromJSONString only insists
 * that the result is a record or null.
 */
using System.Collections;
using System.Globalization;
using System.Text;

namespace Velkor;

public partial class ExpandoObject
{
    public string ToJSONString() => ConvertToJSONString(this);

    public static string ConvertToJSONString(object? value)
    {
        var sb = new StringBuilder();
        ConvertToJSONString(value, sb);
        return sb.ToString();
    }

    /// <summary>Appends the JSON text of any value; values without a JSON form are written as null.</summary>
    /// <exception cref="ArgumentException">The value nests too deeply (a record that holds itself).</exception>
    public static void ConvertToJSONString(object? value, StringBuilder sb)
    {
        // The text is added after whatever sb already holds. If the nesting check throws midway,
        // the part written so far remains in sb.
        ArgumentNullException.ThrowIfNull(sb);
        WriteJson(value, sb, 0);
    }

    /// <summary>Puts a backslash before every double quote.</summary>
    public static string EscapeCommas(string text)
    {
        // Commas are left alone despite the name. The writer does not use this method; its strings
        // go through WriteString.
        ArgumentNullException.ThrowIfNull(text);
        return text.Replace("\"", "\\\"", StringComparison.Ordinal);
    }

    /// <summary>The record of strict JSON text; null for the text null.</summary>
    /// <exception cref="JSONParseException">The text is not JSON, or its value is not a record.</exception>
    public static ExpandoObject? FromJSONString(string text) => FromJSONString(text, true);

    /// <inheritdoc cref="FromJSONString(string)"/>
    public static ExpandoObject? FromJSONString(string text, bool strict)
    {
        object? value = new JSONDecoder(text, strict).getValue();
        // The text null gives null, while a list, string, number or boolean at the top level is an
        // error that names what was found.
        return value switch
        {
            null => null,
            ExpandoObject record => record,
            _ => throw new JSONParseException("ExpandoObjectJSONParserError : expected a record but the text holds "
                + (value is IList ? "a list" : "a " + value.GetType().Name)),
        };
    }

    private static void WriteJson(object? value, StringBuilder sb, int depth)
    {
        // The order of cases matters: a string is also a sequence of characters, so it has to be
        // matched before IEnumerable or it would be written as a list.
        switch (value)
        {
            case ExpandoObject record:
                WriteRecord(record, sb, depth);
                return;
            case string text:
                WriteString(text, sb);
                return;
            case char c:
                WriteString(c.ToString(), sb);
                return;
            case bool b:
                sb.Append(b ? "true" : "false");
                return;
            // Kept apart from double because widening first would expose rounding digits: 0.1f is
            // written as 0.1, not 0.10000000149011612.
            case float f:
                // The invariant culture keeps the decimal point a dot, and lower case turns an
                // exponent such as 1E+20 into 1e+20.
                sb.Append(f.ToString(CultureInfo.InvariantCulture).ToLowerInvariant());
                return;
            case double d:
                sb.Append(d.ToString(CultureInfo.InvariantCulture).ToLowerInvariant());
                return;
            case int or long or short or sbyte or byte or ushort or uint or ulong:
                sb.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                return;
            // The common list type is walked by index; other sequences take the enumerator in the
            // next case, with the same output.
            case List<object?> list:
                CheckDepth(depth);
                sb.Append('[');
                for (int i = 0; i < list.Count; i++)
                {
                    if (i > 0)
                    {
                        sb.Append(',');
                    }
                    WriteJson(list[i], sb, depth + 1);
                }
                sb.Append(']');
                return;
            case IEnumerable sequence:
                CheckDepth(depth);
                sb.Append('[');
                bool first = true;
                foreach (object? element in sequence)
                {
                    if (!first)
                    {
                        sb.Append(',');
                    }
                    first = false;
                    WriteJson(element, sb, depth + 1);
                }
                sb.Append(']');
                return;
            // Reached by null itself and by types not listed above, such as decimal or DateTime.
            default:
                sb.Append("null");
                return;
        }
    }

    private static void WriteRecord(ExpandoObject record, StringBuilder sb, int depth)
    {
        CheckDepth(depth);
        sb.Append('{');
        // A record without a member table is written as {}.
        if (record.mMembers != null)
        {
            bool first = true;
            foreach (KeyValuePair<string, object?> member in record.mMembers)
            {
                if (!first)
                {
                    sb.Append(',');
                }
                first = false;
                // Receiving installations read this member under the short name.
                WriteString(member.Key == "params" ? "param" : member.Key, sb);
                sb.Append(':');
                WriteJson(member.Value, sb, depth + 1);
            }
        }
        sb.Append('}');
    }

    /// <summary>Standard JSON escapes, limited to those every reader of ours turns back into the character.</summary>
    private static void WriteString(string text, StringBuilder sb)
    {
        sb.Append('"');
        // Characters that need no escape are copied in runs. runStart marks the first one not yet
        // copied; for a"b the quote at index 1 flushes "a", moves runStart to 2 and writes the
        // escape, and the final append adds "b".
        int runStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // Characters beyond ASCII pass through unescaped; only controls below the space, the
            // quote and the backslash stop a run.
            if (c >= ' ' && c != '"' && c != '\\')
            {
                continue;
            }
            sb.Append(text, runStart, i - runStart);
            runStart = i + 1;
            switch (c)
            {
                case '"':
                    sb.Append("\\\"");
                    break;
                case '\\':
                    sb.Append("\\\\");
                    break;
                case '\n':
                    sb.Append("\\n");
                    break;
                case '\r':
                    sb.Append("\\r");
                    break;
                case '\t':
                    sb.Append("\\t");
                    break;
                default:
                    sb.Append("\\u00").Append(HexDigits[c >> 4]).Append(HexDigits[c & 0xF]);
                    break;
            }
        }
        sb.Append(text, runStart, text.Length - runStart).Append('"');
    }

    private const string HexDigits = "0123456789abcdef";

    /// <summary>
    /// Called before each container is opened, with the number of containers already around it, so
    /// at most MaxDepth can be nested. Without it a cycle would recurse until the stack overflows,
    /// which cannot be caught.
    /// </summary>
    private static void CheckDepth(int depth)
    {
        if (depth >= MaxDepth)
        {
            throw new ArgumentException("ExpandoObject nests too deeply to write as JSON (does it contain itself?)");
        }
    }
}
