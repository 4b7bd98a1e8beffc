/*
 * Breaks coloured text into lines at one font size and records where each run starts, how wide the
 * lines are and whether everything fitted. Layout first tries TryOneRun for text of one colour on
 * one line. Otherwise it gathers words into lines, cuts those over the limit, and then measures
 * the merged runs to place them, with y growing downwards. The caller may pass the same Result
 * again, as UILabel does while it looks for a font size that fits.
 */
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>One coloured piece of a laid-out label: its text and where its box starts, in the label's top-left space.</summary>
public readonly record struct UILabelRun(string Text, Color Color, float X, float Y);

/// <summary>Word wrapping of coloured segments into lines at one font size.</summary>
internal static class UILabelLayout
{
    public sealed class Result
    {
        public void Clear()
        {
            Runs.Clear();
            LineWidths.Clear();
            Fits = true;
            Width = 0f;
            Height = 0f;
        }

        public List<UILabelRun> Runs { get; } = [];

        /// <summary>
        /// One width per kept line, empty lines included, although an empty line has no run.
        /// </summary>
        public List<float> LineWidths { get; } = [];

        /// <summary>
        /// False when a word is wider than the wrap width or lines were cut by maxLines. Height is
        /// not judged here; UILabel compares it itself.
        /// </summary>
        public bool Fits { get; set; } = true;

        public float Width { get; set; }

        public float Height { get; set; }
    }

    /// <summary>Lays out the segments; <paramref name="maxWidth"/> 0 or less means no wrapping.</summary>
    public static Result Layout(List<UILabelMarkup.Segment> segments, Font font, float size, float lineHeight, float maxWidth, int maxLines) =>
        Layout(segments, font, size, lineHeight, maxWidth, maxLines, new Result());

    /// <summary>Lays out into <paramref name="result"/>, cleared first; one line of one colour that fits costs no allocation.</summary>
    public static Result Layout(List<UILabelMarkup.Segment> segments, Font font, float size, float lineHeight, float maxWidth, int maxLines, Result result)
    {
        result.Clear();
        // TryOneRun writes to the result only after its last check, so a refusal leaves it still
        // cleared.
        if (TryOneRun(segments, font, size, maxWidth, result))
        {
            return result;
        }

        var lines = new List<List<(string Text, Color Color)>>();
        var line = new List<(string Text, Color Color)>();
        var lineWidth = 0f;
        lines.Add(line);
        var wrap = maxWidth > 0f;

        // Stores the width of the line being closed. The last line is closed after the loop
        // instead, which keeps LineWidths and lines equal in count.
        void NewLine()
        {
            result.LineWidths.Add(lineWidth);
            line = [];
            lines.Add(line);
            lineWidth = 0f;
        }

        foreach (var seg in segments)
        {
            // Only '\n' forces a new line, and "a\n\nb" gives three parts with an empty line in
            // the middle. A new segment carries on in the current line.
            var parts = seg.Text.Split('\n');
            for (var p = 0; p < parts.Length; p++)
            {
                if (p > 0)
                {
                    NewLine();
                }

                foreach (var word in Words(parts[p]))
                {
                    var w = font.Measure(word, size).X;
                    var isSpace = word.Length > 0 && char.IsWhiteSpace(word[0]);
                    // Half a pixel of tolerance absorbs rounding: at width 100 with 70 used, a
                    // word of 30.4 stays and one of 31 wraps. A word at the start of a line stays
                    // there however wide it is, as wrapping it would only leave an empty line.
                    if (wrap && lineWidth + w > maxWidth + 0.5f && lineWidth > 0f)
                    {
                        if (isSpace)
                        {
                            // Blanks that would cross the edge are dropped instead of opening the
                            // next line.
                            continue;
                        }

                        NewLine();
                    }

                    if (wrap && w > maxWidth + 0.5f)
                    {
                        // Words are not split; one that is too wide sticks out and is reported,
                        // which makes UILabel try a smaller font under ShrinkContent.
                        result.Fits = false;
                    }

                    Append(line, word, seg.Color);
                    lineWidth += w;
                }
            }
        }

        result.LineWidths.Add(lineWidth);
        // With a limit of 2 and 5 lines, the last 3 go from both lists so that their indices still
        // match; 0 means no limit.
        if (maxLines > 0 && lines.Count > maxLines)
        {
            result.Fits = false;
            lines.RemoveRange(maxLines, lines.Count - maxLines);
            result.LineWidths.RemoveRange(maxLines, result.LineWidths.Count - maxLines);
        }

        var y = 0f;
        var maxW = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            var x = 0f;
            foreach (var (text, color) in lines[i])
            {
                result.Runs.Add(new UILabelRun(text, color, x, y));
                x += font.Measure(text, size).X;
            }

            // Replaces the sum of single word widths, which only guided wrapping, with the width
            // of the merged runs as they will be drawn.
            result.LineWidths[i] = x;
            maxW = MathF.Max(maxW, x);
            y += lineHeight;
        }

        result.Width = maxW;
        // The last line adds its own height without extra spacing: 3 lines at size 20, font line
        // height 1.2 and a step of 28 give 2 * 28 + 24 = 80.
        result.Height = lines.Count == 0 ? 0f : ((lines.Count - 1) * lineHeight) + (size * font.LineHeight);
        return result;
    }

    /// <summary>The common case: a single run on a single line that needs no wrapping.</summary>
    private static bool TryOneRun(List<UILabelMarkup.Segment> segments, Font font, float size, float maxWidth, Result result)
    {
        if (segments.Count > 1)
        {
            return false;
        }

        // Empty text has no segment. It yields no run but still one line of width 0, so an empty
        // label keeps the height of a line.
        var text = segments.Count == 1 ? segments[0].Text : string.Empty;
        if (text.Contains('\n', StringComparison.Ordinal))
        {
            return false;
        }

        var width = font.Measure(text, size).X;
        // The tolerance must equal the one used for wrapping, or the two ways would disagree on
        // text near the edge.
        if (maxWidth > 0f && width > maxWidth + 0.5f)
        {
            return false;
        }

        if (text.Length > 0)
        {
            result.Runs.Add(new UILabelRun(text, segments[0].Color, 0f, 0f));
        }

        result.LineWidths.Add(width);
        result.Width = width;
        result.Height = size * font.LineHeight;
        return true;
    }

    /// <summary>
    /// Joins neighbouring words of one colour, so a line of a single colour ends up as one run and
    /// one draw call to AddText.
    /// </summary>
    private static void Append(List<(string Text, Color Color)> line, string word, Color color)
    {
        if (line.Count > 0 && line[^1].Color == color)
        {
            line[^1] = (line[^1].Text + word, color);
        }
        else
        {
            line.Add((word, color));
        }
    }

    /// <summary>Words and the runs of blanks between them, in order.</summary>
    private static IEnumerable<string> Words(string text)
    {
        // Splits where blank and non-blank characters meet: "ab  c" gives "ab", "  " and "c".
        // Nothing is lost, so joining the pieces restores the text.
        var sb = new StringBuilder();
        var space = false;
        foreach (var c in text)
        {
            var isSpace = c == ' ' || c == '\t';
            if (sb.Length > 0 && isSpace != space)
            {
                yield return sb.ToString();
                sb.Clear();
            }

            space = isSpace;
            sb.Append(c);
        }

        if (sb.Length > 0)
        {
            yield return sb.ToString();
        }
    }

    public static Vector2 Size(Result r) => new(r.Width, r.Height);
}
