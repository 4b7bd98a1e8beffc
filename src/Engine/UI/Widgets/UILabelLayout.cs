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
        public List<UILabelRun> Runs { get; } = [];

        public List<float> LineWidths { get; } = [];

        public bool Fits { get; set; } = true;

        public float Width { get; set; }

        public float Height { get; set; }
    }

    /// <summary>Lays out the segments; <paramref name="maxWidth"/> 0 or less means no wrapping.</summary>
    public static Result Layout(List<UILabelMarkup.Segment> segments, Font font, float size, float lineHeight, float maxWidth, int maxLines)
    {
        var result = new Result();
        var lines = new List<List<(string Text, Color Color)>>();
        var line = new List<(string Text, Color Color)>();
        var lineWidth = 0f;
        lines.Add(line);
        var wrap = maxWidth > 0f;

        void NewLine()
        {
            result.LineWidths.Add(lineWidth);
            line = [];
            lines.Add(line);
            lineWidth = 0f;
        }

        foreach (var seg in segments)
        {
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
                    if (wrap && lineWidth + w > maxWidth + 0.5f && lineWidth > 0f)
                    {
                        if (isSpace)
                        {
                            continue;
                        }

                        NewLine();
                    }

                    if (wrap && w > maxWidth + 0.5f)
                    {
                        result.Fits = false;
                    }

                    Append(line, word, seg.Color);
                    lineWidth += w;
                }
            }
        }

        result.LineWidths.Add(lineWidth);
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

            result.LineWidths[i] = x;
            maxW = MathF.Max(maxW, x);
            y += lineHeight;
        }

        result.Width = maxW;
        result.Height = lines.Count == 0 ? 0f : ((lines.Count - 1) * lineHeight) + (size * font.LineHeight);
        return result;
    }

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
