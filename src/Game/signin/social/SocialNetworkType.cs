/*
 * Holds a network id and converts it to and from its two-letter code. The constructors, properties
 * and setID overloads turn unknown input into NONE instead of throwing, so through them mValue
 * ends up as 0 to 10 or 100. Stored checks the range of numbers, and FromText reads a code or a
 * number in text. Instances compare with each other, with an id or with a code. They can be
 * changed, and the hash follows the value, so one used as a dictionary key must not be altered.
 */
using System.Globalization;

namespace Velkor.Social;

/// <summary>A social network id with its two-letter code.</summary>
public class SocialNetworkType
{
    public const int NONE = 0;
    public const int VKONTAKTE = 1;
    public const int MAILRU = 2;
    public const int ODNOKLASSNIKI = 3;
    public const int FACEBOOK = 4;
    public const int STUDIVZ = 5;
    public const int FOTOSTRANA = 6;
    public const int NEXTGAME = 7;
    public const int NASZA_KLASA = 8;
    public const int KONGREGATE = 9;
    public const int YAHOO_MOBAGE = 10;
    public const int PLATFORM_SOCIAL_API = 100;
    public const int DUMMY_PLATFORM_SOCIAL_API = 101;
    /// <summary>
    /// Highest id of the unbroken range and also the last index of Codes; the platform ids lie
    /// above it and are handled apart.
    /// </summary>
    public const int MAX_VALUE = 10;

    public const string STRING_NONE = "";
    public const string STRING_VKONTAKTE = "VK";
    public const string STRING_MAILRU = "MM";
    public const string STRING_ODNOKLASSNIKI = "OD";
    public const string STRING_FACEBOOK = "FB";
    public const string STRING_STUDIVZ = "VZ";
    public const string STRING_FOTOSTRANA = "FS";
    public const string STRING_NEXTGAME = "NG";
    public const string STRING_NASZA_KLASA = "NK";
    public const string STRING_KONGREGATE = "KG";
    public const string STRING_YAHOO_MOBAGE = "YJ";
    public const string STRING_PLATFORM_SOCIAL_API = "AN";

    /// <summary>
    /// The index is the id: Codes[4] is "FB". The order must follow the constants, and a new entry
    /// at the end needs MAX_VALUE raised with it.
    /// </summary>
    private static readonly string[] Codes =
    [
        STRING_NONE, STRING_VKONTAKTE, STRING_MAILRU, STRING_ODNOKLASSNIKI, STRING_FACEBOOK, STRING_STUDIVZ,
        STRING_FOTOSTRANA, STRING_NEXTGAME, STRING_NASZA_KLASA, STRING_KONGREGATE, STRING_YAHOO_MOBAGE,
    ];

    public int mValue;

    public SocialNetworkType(int id) => setID(id);

    public SocialNetworkType(object? value) => setID(value);

    public int id
    {
        get => mValue;
        set => setID(value);
    }

    public string StringID
    {
        get => GetNetworkStringID(mValue);
        set => mValue = GetIDByStringID(value);
    }

    /// <summary>
    /// Gives "VK" for 1 and "AN" for 100; 0, 101 and other ids give an empty text.
    /// </summary>
    public static string GetNetworkStringID(int id) =>
        id is >= 1 and <= MAX_VALUE ? Codes[id] : id == PLATFORM_SOCIAL_API ? STRING_PLATFORM_SOCIAL_API : string.Empty;

    public static int GetIDByStringID(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return NONE;
        }

        // Starts at 1 because entry 0 is the empty code of NONE, handled above. Case matters: "vk"
        // is not found.
        for (var i = 1; i < Codes.Length; i++)
        {
            if (string.Equals(Codes[i], text, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return string.Equals(text, STRING_PLATFORM_SOCIAL_API, StringComparison.Ordinal) ? PLATFORM_SOCIAL_API : NONE;
    }

    public void setID(int value) => mValue = Stored(value);

    /// <summary>
    /// Copies the value, so later changes to the other instance do not show here; null gives NONE.
    /// </summary>
    public void setID(SocialNetworkType? other) => mValue = other?.mValue ?? NONE;

    public void setID(string? text) => mValue = FromText(text);

    /// <summary>Records carry the network as its code, as a number or as the number in text.</summary>
    public void setID(object? value) =>
        mValue = value switch
        {
            SocialNetworkType type => type.mValue,
            string text => FromText(text),
            int number => Stored(number),
            long number => Stored(number),
            short number => Stored(number),
            sbyte number => Stored(number),
            byte number => Stored(number),
            ushort number => Stored(number),
            uint number => Stored(number),
            ulong number => number <= long.MaxValue ? Stored((long)number) : NONE,
            _ => NONE,
        };

    /// <summary>
    /// Takes a long so that the range is checked before narrowing: 4294967297 cast to int first
    /// would become 1, but here it gives NONE. 101 gives NONE as well.
    /// </summary>
    private static int Stored(long value) => value is >= NONE and <= MAX_VALUE or PLATFORM_SOCIAL_API ? (int)value : NONE;

    private static int FromText(string? text)
    {
        // The code is tried first, then the number: "OD" and "3" both give 3, "100" gives 100, and
        // "11" or " 3" give NONE, since only a leading sign is allowed beside the digits.
        var byCode = GetIDByStringID(text);
        return byCode == NONE && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? Stored(number)
            : byCode;
    }

    public bool Equals(int other) => mValue == other;

    public bool Equals(SocialNetworkType? other) => other is not null && other.mValue == mValue;

    /// <summary>
    /// Compares codes, not numbers in text: for FACEBOOK "FB" matches and "4" does not. Null counts
    /// as the empty code and so matches NONE.
    /// </summary>
    public bool Equals(string? text) => string.Equals(StringID, text ?? string.Empty, StringComparison.Ordinal);

    public override bool Equals(object? obj) =>
        obj switch
        {
            SocialNetworkType type => Equals(type),
            int value => Equals(value),
            string text => Equals(text),
            _ => false,
        };

    public override int GetHashCode() => mValue;

    public override string ToString() => StringID;

    /// <summary>
    /// Here null equals only null; an instance holding NONE is not equal to it.
    /// </summary>
    public static bool operator ==(SocialNetworkType? a, SocialNetworkType? b) =>
        a is null ? b is null : b is not null && a.mValue == b.mValue;

    public static bool operator !=(SocialNetworkType? a, SocialNetworkType? b) => !(a == b);

    /// <summary>
    /// Against a number null counts as NONE, so a null type == 0 is true.
    /// </summary>
    public static bool operator ==(SocialNetworkType? a, int b) => (a?.mValue ?? NONE) == b;

    public static bool operator !=(SocialNetworkType? a, int b) => !(a == b);
}
