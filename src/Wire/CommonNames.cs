/*
 * Maps a span of characters to a shared string when it spells a known member name, so a reader
 * need not allocate one. Group sorts the names into buckets by length once, when the type is
 * initialised; TryGet then searches only the bucket of the text's length. Nothing changes after
 * that.
 */
namespace Velkor.Quill;

/// <summary>
/// Member names that nearly every message carries. Reading one hands back the one shared string
/// instead of a new copy for each record.
/// </summary>
internal static class CommonNames
{
    /// <summary>
    /// Has to stay declared above ByLength: static initialisers run in textual order, and Group
    /// reads this array. Case counts, so "itemID" and "itemid" are separate entries.
    /// </summary>
    private static readonly string[] Names =
    [
        "_clientTime", "a", "accel", "ads", "amount", "amountEU", "amountRU", "bet", "betCommission", "betCurrency",
        "botParams", "carColorID", "carID", "carItems", "carName", "carOther", "carPower", "carVinylID", "cars",
        "channel", "clanID", "colorID", "currency", "data", "diskID", "distance", "energy", "enginePower", "errorCode",
        "first_name", "gear", "gender", "get", "groupID", "id", "info", "infoUID", "invitable", "isAllowed", "isBot",
        "isPremium", "isWinner", "itemID", "itemid", "key", "lang", "last_name", "level", "link", "list", "log",
        "matrix", "maxRating", "medal", "messageType", "minRating", "modelID", "moneyEU", "moneyEUR", "moneyRU",
        "moneyRUR", "msgID", "name", "networkid", "networktype", "nitro", "online", "otherHasNitro", "otherID",
        "otherNetworkID", "password", "photo_medium", "platform", "position", "premiumLeft", "raceHost", "raceID",
        "racePort", "raceType", "rating", "reputation", "result", "resultTime", "rpm", "selfHasFuel", "selfHasNitro",
        "speed", "stage", "stringID", "text", "throttle", "time", "trackID", "transmissions", "tutorialStage", "type",
        "variables", "vinylID", "vinylRaceOffsetX", "vinylRaceOffsetY", "vinylRaceScaleX", "vinylRaceScaleY"
    ];

    /// <summary>
    /// Sets the number of buckets. Group leaves out a longer name without an error, so raise this
    /// before adding one. The names listed reach 16 characters, which leaves the buckets above that
    /// empty.
    /// </summary>
    public const int LongestName = 24;

    // by length, then by first letter: a lookup compares a handful of candidates at most
    private static readonly string[][] ByLength = Group();

    public static bool TryGet(ReadOnlySpan<char> text, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out string? name)
    {
        // Keeps the bucket index in range; empty or longer text is simply not a common name.
        if ((uint)text.Length <= LongestName && text.Length > 0)
        {
            foreach (string candidate in ByLength[text.Length])
            {
                // The first character rejects most candidates cheaply before the full comparison.
                if (candidate[0] == text[0] && text.SequenceEqual(candidate))
                {
                    name = candidate;
                    return true;
                }
            }
        }

        name = null;
        return false;
    }

    private static string[][] Group()
    {
        var groups = new string[LongestName + 1][];
        for (int length = 0; length <= LongestName; length++)
        {
            // Lengths without names get an empty array, not null, so TryGet can loop without a
            // check.
            groups[length] = [.. Names.Where(n => n.Length == length).Order(StringComparer.Ordinal)];
        }

        return groups;
    }
}
