using System.Collections;
using System.Text.RegularExpressions;

namespace Velkor;

/// <summary>
/// Blanks secrets in what goes to a log: the values of passwords, tokens, keys and the like, in a text
/// line and in a record at any depth. Client and servers share the one list of secret names.
/// </summary>
public static partial class LogRedactor
{
    public const string Mask = "***";

    // words that make a member or parameter name secret: login passwords, social access tokens, upload
    // keys, store receipts and signatures
    private static readonly HashSet<string> SecretWords = new(StringComparer.Ordinal)
    {
        "password", "passwd", "pwd", "pass", "token", "auth", "secret", "key", "signature", "receipt",
    };

    /// <summary>True for a name one of whose words is a secret word ("password", "purchaseToken", "upload_key").</summary>
    public static bool IsSecretName(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return false;
        }

        var start = -1;
        for (var i = 0; i <= name.Length; i++)
        {
            var boundary = i == name.Length || !char.IsLetterOrDigit(name[i])
                || (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]));
            if (boundary && start >= 0)
            {
                if (SecretWords.Contains(name[start..i].ToLowerInvariant()))
                {
                    return true;
                }

                start = -1;
            }

            if (i < name.Length && char.IsLetterOrDigit(name[i]) && start < 0)
            {
                start = i;
            }
        }

        return false;
    }

    public static string Redact(string? line)
    {
        if (string.IsNullOrEmpty(line))
        {
            return line ?? string.Empty;
        }

        return NamedValue().Replace(line, m =>
        {
            if (!IsSecretName(m.Groups["name"].Value))
            {
                return m.Value;
            }

            var value = m.Groups["value"].Value;
            var quote = value.Length > 1 && (value[0] == '"' || value[0] == '\'') ? value[0].ToString() : string.Empty;
            return m.Groups["open"].Value + m.Groups["name"].Value + m.Groups["close"].Value + m.Groups["sep"].Value + quote + Mask + quote;
        });
    }

    public static string[] Redact(string[] lines) => Array.ConvertAll(lines, Redact);

    /// <summary>
    /// JSON text of a record for a log line: secret members blanked at any depth, cut at
    /// <see cref="LogText.RecordCap"/> with its length noted. The record is left alone.
    /// </summary>
    public static string ToSafeJSON(ExpandoObject? record) =>
        record is null ? "null" : LogText.Cap(ExpandoObject.ConvertToJSONString(RedactValue(record, 0)));

    private static object? RedactValue(object? value, int depth) =>
        depth >= ExpandoObject.MaxDepth ? null : value switch
        {
            ExpandoObject record => RedactRecord(record, depth),
            byte[] => value,
            IList list => RedactList(list, depth),
            _ => value,
        };

    private static ExpandoObject RedactRecord(ExpandoObject record, int depth)
    {
        var copy = new ExpandoObject();
        foreach (var name in record.GetDynamicMemberNames())
        {
            var value = record[name];
            copy[name] = IsSecretName(name) && value is not null ? Mask : RedactValue(value, depth + 1);
        }

        return copy;
    }

    private static List<object?> RedactList(IList list, int depth)
    {
        var copy = new List<object?>(list.Count);
        foreach (var item in list)
        {
            copy.Add(RedactValue(item, depth + 1));
        }

        return copy;
    }

    // name=value, name: value and "name":"value"; the evaluator keeps the pairs whose name is not secret
    [GeneratedRegex(
        """(?<open>["']?)(?<name>[A-Za-z0-9_.\-]+)(?<close>["']?)(?<sep>\s*[:=]\s*)(?<value>"(?:[^"\\]|\\.)*"|'[^']*'|[^\s,;&}\]"']+)""",
        RegexOptions.CultureInvariant)]
    private static partial Regex NamedValue();
}
