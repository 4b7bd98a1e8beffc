/*
 * Replaces Russian letters one by one through a table that Build fills once, when the class is
 * first used. Transliterate copies characters missing from the table unchanged and adjusts the
 * case of letters that become several Latin ones. It reads the table without changing it.
 */
using System.Globalization;
using System.Text;

/// <summary>Cyrillic to Latin, for player names shown in every language but Russian.</summary>
public static class Translit
{
    private static readonly Dictionary<string, string> mTranslitDictionary = Build();

    public static string Transliterate(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return string.Empty;
        }

        var result = new StringBuilder(text.Length + 8);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (!mTranslitDictionary.TryGetValue(c.ToString(), out var latin))
            {
                result.Append(c);
                continue;
            }

            var isCapital = c == char.ToUpper(c, CultureInfo.InvariantCulture);
            // Only a capital with a longer Latin form needs its neighbour checked: "Жук" gives
            // "Zhuk", "ЖУК" gives "ZHUK". The last character has no neighbour and keeps the full
            // form, so "Ж" alone gives "ZH".
            if (i < text.Length - 1 && latin.Length >= 2 && isCapital)
            {
                var next = text[i + 1];
                if (next == char.ToLower(next, CultureInfo.InvariantCulture))
                {
                    // a capital before a small letter starts a word: Zh, not ZH
                    result.Append(latin[0]).Append(latin[1..].ToLowerInvariant());
                    continue;
                }
            }

            result.Append(latin);
        }

        return result.ToString();
    }

    private static Dictionary<string, string> Build()
    {
        string[] capitals =
        [
            "А", "A", "Б", "B", "В", "V", "Г", "G", "Д", "D", "Е", "E", "Ё", "E", "Ж", "ZH", "З", "Z", "И", "I",
            "Й", "Y", "К", "K", "Л", "L", "М", "M", "Н", "N", "О", "O", "П", "P", "Р", "R", "С", "S", "Т", "T",
            "У", "U", "Ф", "F", "Х", "KH", "Ц", "TS", "Ч", "CH", "Ш", "SH", "Щ", "SHCH", "Ъ", "'", "Ы", "Y",
            "Ь", string.Empty, "Э", "E", "Ю", "YU", "Я", "YA",
        ];
        // Room for 33 letters in both cases.
        var map = new Dictionary<string, string>(66, StringComparer.Ordinal);
        for (var i = 0; i < capitals.Length; i += 2)
        {
            // Entries go in pairs, Cyrillic then Latin, so the list must keep an even length. Add
            // throws on a repeated letter, which would make the class unusable.
            map.Add(capitals[i], capitals[i + 1]);
            map.Add(capitals[i].ToLowerInvariant(), capitals[i + 1].ToLowerInvariant());
        }

        return map;
    }
}
