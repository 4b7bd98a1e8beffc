using Engine;

/// <summary>Player text that must keep to its room: each line is cut with an ellipsis where it would run past the width.</summary>
public static class LabelFit
{
    public const string Ellipsis = "…";

    /// <summary>Writes the text into the label as plain text, every line fitted to the width.</summary>
    public static void SetText(UILabel? label, string? text, float maxWidth)
    {
        if (label is null || !label.IsAlive)
        {
            return;
        }

        // names come from other players: no colour codes
        label.SupportEncoding = false;
        label.Text = Fit(label.ActiveFont, label.FontSize, text ?? string.Empty, maxWidth);
    }

    public static string Fit(Font font, float size, string text, float maxWidth)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(text);
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = FitLine(font, size, lines[i], maxWidth);
        }

        return string.Join('\n', lines);
    }

    private static string FitLine(Font font, float size, string line, float maxWidth)
    {
        if (font.Measure(line, size).X <= maxWidth)
        {
            return line;
        }

        // the longest start that still fits with the ellipsis after it
        int lo = 0, hi = line.Length;
        while (lo < hi)
        {
            var mid = (lo + hi + 1) / 2;
            if (font.Measure(Cut(line, mid) + Ellipsis, size).X <= maxWidth)
            {
                lo = mid;
            }
            else
            {
                hi = mid - 1;
            }
        }

        return Cut(line, lo) + Ellipsis;
    }

    private static string Cut(string line, int length)
    {
        // never between the halves of a character outside the basic plane
        if (length > 0 && length < line.Length && char.IsHighSurrogate(line[length - 1]))
        {
            length--;
        }

        return line[..length].TrimEnd();
    }
}
