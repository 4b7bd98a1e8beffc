namespace LocalServer.Game.Community;

/// <summary>Text players write for others to read (chat lines, clan names and notes), without control characters and cut to length.</summary>
public static class PlayerText
{
    public static string Clean(string text, int maxLength, bool keepLineBreaks = false)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new string(text.Where(c => (keepLineBreaks && c == '\n') || !char.IsControl(c)).ToArray()).Trim();
        return kept.Length <= maxLength ? kept : kept[..maxLength];
    }
}
