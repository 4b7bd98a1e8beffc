/*
 * Splits the whole text once, in the constructor, into sections that each map keys to values;
 * GetValue then only looks them up. Lines before the first header belong to the section with the
 * empty name, and a key repeated within a section keeps its last value.
 */
namespace Velkor.Utils;

/// <summary>Sections of key=value lines; section names and keys ignore letter case.</summary>
public sealed class IniReader
{
    private readonly Dictionary<string, Dictionary<string, string>> ini = new(StringComparer.InvariantCultureIgnoreCase);

    public IniReader(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Dictionary<string, string> current = NewSection(string.Empty);
        foreach (string piece in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            ReadOnlySpan<char> line = piece.AsSpan().Trim();
            if (line.Length == 0 || line[0] == ';' || line[0] == '#')
            {
                continue;
            }
            if (line.Length >= 2 && line[0] == '[' && line[^1] == ']')
            {
                current = NewSection(line[1..^1].ToString());
                continue;
            }
            int equals = line.IndexOf('=');
            if (equals < 0)
            {
                // A line without '=' becomes a key with empty text, so GetValue returns that text
                // and not the default.
                current[line.ToString()] = string.Empty;
                continue;
            }
            string key = line[..equals].Trim().ToString();
            // Only the first '=' splits, so "a=b=c" gives key a with value b=c. A written
            // backslash and n become a real line break.
            string value = line[(equals + 1)..].Trim().ToString().Replace("\\n", "\n", StringComparison.Ordinal);
            current[key] = value;
        }
    }

    /// <summary>The value of key in section, or the default when either is missing.</summary>
    public string? GetValue(string? key, string? section, string? defaultValue)
    {
        if (key == null || section == null
            || !ini.TryGetValue(section, out Dictionary<string, string>? entries)
            || !entries.TryGetValue(key, out string? value))
        {
            return defaultValue;
        }
        return value;
    }

    private Dictionary<string, string> NewSection(string name)
    {
        var section = new Dictionary<string, string>(StringComparer.InvariantCultureIgnoreCase);
        // A header seen again starts an empty section in place of the earlier one.
        ini[name] = section;
        return section;
    }
}
