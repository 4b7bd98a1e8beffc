using System.Text.RegularExpressions;

namespace Velkor;

/// <summary>Blanks the values of passwords, tokens and keys in a log line.</summary>
public static partial class LogRedactor
{
    public const string Mask = "***";

    public static string Redact(string? line)
    {
        if (string.IsNullOrEmpty(line))
        {
            return line ?? string.Empty;
        }

        return SecretPair().Replace(line, m =>
        {
            var value = m.Groups["value"].Value;
            var quote = value.Length > 1 && (value[0] == '"' || value[0] == '\'') ? value[0].ToString() : string.Empty;
            return m.Groups["name"].Value + m.Groups["sep"].Value + quote + Mask + quote;
        });
    }

    public static string[] Redact(string[] lines) => Array.ConvertAll(lines, Redact);

    // name=value, name: value and "name":"value", for any name that holds one of the secret words
    [GeneratedRegex(
        """(?<name>["']?[A-Za-z0-9_.\-]*(?:password|passwd|pwd|token|auth|secret|key|signature|receipt)[A-Za-z0-9_.\-]*["']?)(?<sep>\s*[:=]\s*)(?<value>"(?:[^"\\]|\\.)*"|'[^']*'|[^\s,;&}\]"']+)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex SecretPair();
}
