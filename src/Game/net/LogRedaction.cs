/*
 * Builds a redacted copy of a record and serializes the copy, so the record itself can still be
 * sent with its secrets intact. Redact chooses by runtime type and recurses through RedactRecord
 * and RedactList, which call back into it for each nested value.
 */
using System.Collections;
using Velkor;

namespace Velkor.Quill;

/// <summary>JSON text of a record for the game log, with secrets blanked at any depth.</summary>
internal static class LogRedaction
{
    public const string Hidden = "***";

    // login passwords, the social access token and upload keys
    private static readonly HashSet<string> SecretNames = new(StringComparer.Ordinal) { "password", "auth", "key" };

    public static string ToSafeJSON(ExpandoObject? record) =>
        record is null ? "null" : ExpandoObject.ConvertToJSONString(Redact(record));

    /// <summary>
    /// A byte array is also an IList, so its case has to come before the list case or it would be
    /// copied element by element.
    /// </summary>
    private static object? Redact(object? value) =>
        value switch
        {
            ExpandoObject record => RedactRecord(record),
            byte[] => value,
            IList list => RedactList(list),
            _ => value,
        };

    private static ExpandoObject RedactRecord(ExpandoObject record)
    {
        var copy = new ExpandoObject();
        foreach (var name in record.GetDynamicMemberNames())
        {
            var value = record[name];
            // The name is tested before recursing, so a whole record or list under a secret name
            // collapses to the mask. Null stays null, which keeps a missing secret visible in the
            // log.
            copy[name] = SecretNames.Contains(name) && value is not null ? Hidden : Redact(value);
        }

        return copy;
    }

    private static List<object?> RedactList(IList list)
    {
        var copy = new List<object?>(list.Count);
        foreach (var item in list)
        {
            copy.Add(Redact(item));
        }

        return copy;
    }
}
