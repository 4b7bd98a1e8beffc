using System.Globalization;

namespace Velkor.Social;

/// <summary>Reading the networks' answers: JSON text that may be empty or broken, and ids of any number kind.</summary>
internal static class SocialJson
{
    /// <summary>The record of the text; none for an empty text, broken JSON or a value that is not a record.</summary>
    public static ExpandoObject? Read(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            return ExpandoObject.FromJSONString(text);
        }
        catch (JSONParseException)
        {
            return null;
        }
    }

    /// <summary>A 64-bit integer from a number or a decimal text; anything else is 0.</summary>
    public static long ReadLong(object? value) =>
        value switch
        {
            long l => l,
            int i => i,
            string s => long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0,
            _ when RecordConvert.IsNumber(value) => Convert.ToInt64(value, CultureInfo.InvariantCulture),
            _ => 0,
        };
}
