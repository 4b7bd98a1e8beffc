using Velkor;
using static LocalServer.Game.Data.CatalogueRecords;

namespace LocalServer.Game.Data;

/// <summary>
/// The quests that carry offers rather than tasks: one per kind of rewarded ad, whose variable the
/// game counts up after each ad watched and which pays at once, a few times a day; and the starter
/// pack, offered for the first days of a new player until it is bought.
/// </summary>
public static class OfferQuests
{
    public const string StarterPackName = "starter_pack";
    public const string StarterPackBought = "_starterPackBought";
    public const int AdsPerDay = 10;
    private const string AdsDayVariable = "_adsDay";

    public static IReadOnlyList<AdReward> AdRewards { get; } =
    [
        new("ads_energy", Energy: 25),
        new("ads_silver", MoneyRU: 1000),
        new("ads_nitro", Gadget: GadgetPacks.Nitro, Amount: 1),
        new("ads_fuel", Gadget: GadgetPacks.Fuel, Amount: 1),
    ];

    /// <summary>How long a new player is offered the starter pack.</summary>
    public static TimeSpan StarterPackTime { get; } = TimeSpan.FromDays(3);

    /// <summary>Seconds the starter offer still runs: 0 once bought, for a game started before the offer existed, or after it ran out.</summary>
    public static long StarterPackLeft(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.StartedAt <= 0 || data.Variables.GetValueOrDefault(StarterPackBought) > 0)
        {
            return 0;
        }

        return Math.Max(0, data.StartedAt + (long)StarterPackTime.TotalSeconds - data.Now);
    }

    /// <summary>The offer quests the player has now, as "quest.get" lists them.</summary>
    public static List<object?> Records(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var today = Today(data);
        var quests = new List<object?>();
        for (var i = 0; i < AdRewards.Count; i++)
        {
            var ad = AdRewards[i];
            var seen = Seen(data, ad.Tag, today);
            if (seen < AdsPerDay)
            {
                quests.Add(Quest(9001 + i, ad.Tag, "Watch an ad", ad.Tag, Record(("type", "var"), ("name", ad.Tag), ("stringID", ad.Tag),
                    ("value", seen), ("maxValue", AdsPerDay), ("condValue", 0f)), Results(ad)));
            }
        }

        // the game shows three minutes less than the offer has left, so it never sells a closed offer
        if (StarterPackLeft(data) is var left and > 0)
        {
            quests.Add(Quest(9100, StarterPackName, "Starter pack", StarterPackName, Record(("type", "timer"), ("name", "timer"),
                ("stringID", "timer"), ("value", (int)left), ("maxValue", 0), ("condValue", 0f)), []));
        }

        return quests;
    }

    /// <summary>Credits one watched ad of the kind the variable names; null for a name that is no ad, empty results once today's ads are used up.</summary>
    public static List<object?>? Reward(PlayerData data, string name)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (AdRewards.FirstOrDefault(a => a.Tag == name) is not { } ad)
        {
            return null;
        }

        var today = Today(data);
        var seen = Seen(data, ad.Tag, today);
        if (seen >= AdsPerDay)
        {
            return [];
        }

        data.Variables[AdsDayVariable] = today;
        data.Variables[ad.Tag] = seen + 1;
        data.Energy = Math.Min(PlayerEnergy.Full, data.Energy + ad.Energy);
        data.MoneyRU += ad.MoneyRU;
        if (ad.Gadget is { } stringId)
        {
            GadgetPacks.Give(data, stringId, ad.Amount);
        }

        return Results(ad);
    }

    private static int Today(PlayerData data) => DateOnly.FromDateTime(data.Clock.GetUtcNow().UtcDateTime).DayNumber;

    // the counters start again each day
    private static int Seen(PlayerData data, string tag, int today) =>
        data.Variables.GetValueOrDefault(AdsDayVariable) == today ? data.Variables.GetValueOrDefault(tag) : 0;

    private static List<object?> Results(AdReward ad) => QuestResults.Of(moneyRU: ad.MoneyRU, energy: ad.Energy, gadget: ad.Gadget, amount: ad.Amount);

    private static ExpandoObject Quest(int id, string name, string note, string tag, ExpandoObject variable, List<object?> results) =>
        Record(
            ("id", id),
            ("chainid", 0),
            ("name", name),
            ("note", note),
            ("isDaily", false),
            ("isVisible", false),
            ("tags", new List<object?> { tag }),
            ("vars", new List<object?> { variable }),
            ("results", results));
}
