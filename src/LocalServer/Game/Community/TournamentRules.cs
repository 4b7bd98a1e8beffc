using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// The tournament that always runs: rounds of a fixed length, one point per race won by a player
/// from its level up (with the event's car, when it names one), and a money prize for the round's best.
/// </summary>
public static class TournamentRules
{
    public const int RoundHours = 24;

    public const int MinLevel = 3;

    /// <summary>The car model the points are for; 0: every car.</summary>
    public const int CarModelId = 0;

    public const int PrizeRU = 0;

    public const int PrizeEU = 15;

    /// <summary>Players the rating lists.</summary>
    public const int Top = 20;

    public static long RoundSeconds => RoundHours * 3600L;

    public static long RoundAt(long unixSeconds) => unixSeconds / RoundSeconds;

    /// <summary>The calendar's entry for the running tournament.</summary>
    public static ExpandoObject CalendarEntry() => new()
    {
        ["type"] = "race.competition",
        ["id"] = 11,
        ["params"] = new ExpandoObject
        {
            ["modelID"] = CarModelId,
            ["minLevel"] = MinLevel,
            ["modelName"] = CarModelId > 0 ? Catalogue.CarByModel(CarModelId)?.Name ?? string.Empty : string.Empty,
            ["rewardMoneyRU"] = PrizeRU,
            ["rewardMoneyEU"] = PrizeEU,
            ["time"] = RoundHours,
        },
    };

    /// <summary>Whether a won race with this car by a player of this level earns a point.</summary>
    public static bool Scores(int level, int modelId) => level >= MinLevel && (CarModelId <= 0 || modelId == CarModelId);
}
