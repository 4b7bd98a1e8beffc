/// <summary>What the player's records say about the player, as analytics user properties want it.</summary>
public sealed record AnalyticsUserProfile(
    int Gender,
    int Level,
    int MoneyEU,
    int MoneyRU,
    int Energy,
    string NetworkId,
    string NetworkType,
    int RaceRating,
    int RaceCount,
    int ClanId,
    int CarsCount,
    int CarSlots)
{
    /// <summary>The properties in the order the dashboards expect them.</summary>
    public OrderedDictionary<string, object> ToProperties() =>
        new(StringComparer.Ordinal)
        {
            ["Gender"] = Gender == 1 ? "male" : "female",
            ["Level"] = Level,
            ["Gold"] = MoneyEU,
            ["Silver"] = MoneyRU,
            ["Energy"] = Energy,
            ["SocialID"] = NetworkId ?? string.Empty,
            ["Network Type"] = NetworkType ?? string.Empty,
            ["Race Rating"] = RaceRating,
            ["Race Count"] = RaceCount,
            ["Clan ID"] = ClanId,
            ["Cars Count"] = CarsCount,
            ["Cars Slots"] = CarSlots,
        };
}
