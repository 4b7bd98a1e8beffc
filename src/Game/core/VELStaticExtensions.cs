/*
 * Wraps text in rich-text tags. The string overload parses its format into a dictionary and passes
 * it to the other overload, which nests the tags from the inside out: colour, size, then styles.
 * So "Hi" with "style:b;color:red" becomes "<b><color=red>Hi</color></b>", whatever the order of
 * the parts.
 */
using System.Globalization;

namespace Velkor.Utils;

/// <summary>Rich-text wrapping for coloured log lines.</summary>
public static class VELStaticExtensions
{
    /// <summary>Format is "name:value" parts separated by ";", as in "color:red;style:b".</summary>
    public static string SetFormating(this string text, string format)
    {
        var parameters = new Dictionary<TextParameter, string>();
        foreach (var part in (format ?? string.Empty).Split(';'))
        {
            // Only the first two pieces count: "color:red:x" still gives red.
            var pieces = part.Split(':');
            if (pieces.Length < 2 || pieces[1].Length == 0)
            {
                // a name without a value says nothing; skipping it keeps the line readable
                continue;
            }

            // Case is ignored but spaces are not trimmed, so " size" after "; " matches no name
            // and its part is dropped.
            TextParameter? parameter = pieces[0].ToLowerInvariant() switch
            {
                "color" => TextParameter.Color,
                "size" => TextParameter.Size,
                "style" => TextParameter.Style,
                _ => null,
            };
            if (parameter is { } p)
            {
                // The indexer overwrites, so a repeated name keeps its last value instead of
                // throwing.
                parameters[p] = pieces[1];
            }
        }

        return text.SetFormating(parameters);
    }

    public static string SetFormating(this string text, IReadOnlyDictionary<TextParameter, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var result = text ?? string.Empty;
        if (parameters.TryGetValue(TextParameter.Color, out var color))
        {
            result = string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", color, result);
        }

        if (parameters.TryGetValue(TextParameter.Size, out var size))
        {
            result = string.Format(CultureInfo.InvariantCulture, "<size={0}>{1}</size>", size, result);
        }

        if (parameters.TryGetValue(TextParameter.Style, out var styles))
        {
            // Each style wraps the result so far: "b,i" puts the i tag outside the b tag.
            foreach (var style in styles.Split(','))
            {
                if (style.Length > 0)
                {
                    result = string.Format(CultureInfo.InvariantCulture, "<{0}>{1}</{0}>", style, result);
                }
            }
        }

        return result;
    }
}
