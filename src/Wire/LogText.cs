using System.Globalization;

namespace Velkor;

/// <summary>Keeps log lines short: a long text is cut, with its full length noted.</summary>
public static class LogText
{
    /// <summary>The most of a record's text one log line carries.</summary>
    public const int RecordCap = 8192;

    public static string Cap(string? text, int max = RecordCap)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(max);
        if (text is null || text.Length <= max)
        {
            return text ?? string.Empty;
        }

        // a cut must not split a surrogate pair
        var cut = max > 0 && char.IsHighSurrogate(text[max - 1]) ? max - 1 : max;
        return text[..cut] + "... (" + text.Length.ToString(CultureInfo.InvariantCulture) + " chars)";
    }
}
