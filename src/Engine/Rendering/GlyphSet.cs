namespace Engine;

/// <summary>The characters every font is rasterised with: Latin, Cyrillic, punctuation and currency signs.</summary>
public static class GlyphSet
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1: accents, ©, «», °, ±, ×, ÷
        (0x0100, 0x017F), // Latin Extended-A
        (0x0400, 0x045F), // Cyrillic
        (0x0490, 0x0491), // Ґ ґ
        (0x2010, 0x2027), // dashes, quotes, bullet, ellipsis
        (0x2030, 0x203A), // per mille, primes, single guillemets
        (0x20A0, 0x20BF), // currency signs incl. €, ₽
        (0x2116, 0x2116), // №
        (0x2122, 0x2122), // ™
        (0x2190, 0x2193), // arrows
        (0x2212, 0x2212), // minus
        (0x221E, 0x221E), // ∞
        (0x25B2, 0x25BC), // triangles
        (0x2605, 0x2606), // stars
        (0x2713, 0x2715), // check and cross
        (0xFFFD, 0xFFFD), // replacement character
    ];

    public static int[] Codepoints { get; } = Build();

    /// <summary>What a character outside the set is drawn as.</summary>
    public const int Fallback = '?';

    public static bool Contains(int codepoint) => Array.BinarySearch(Codepoints, codepoint) >= 0;

    private static int[] Build()
    {
        var list = new List<int>();
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                list.Add(c);
            }
        }

        return [.. list];
    }
}
