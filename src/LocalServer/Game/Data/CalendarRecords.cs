using Velkor;
using static LocalServer.Game.Data.CatalogueRecords;

namespace LocalServer.Game.Data;

/// <summary>What the server has on: sales and news for "calendar.events", and the daily rewards.</summary>
public static class CalendarRecords
{
    /// <summary>Soft and hard currency given on each day of the week-long cycle.</summary>
    public static IReadOnlyList<int> RewardsRU { get; } = [500, 1000, 1500, 2000, 3000, 4000, 6000];

    public static IReadOnlyList<int> RewardsEU { get; } = [0, 0, 1, 0, 2, 0, 5];

    public static ExpandoObject Events() =>
        Record(
            ("errorCode", "ok"),
            ("list", new List<object?>
            {
                Record(("type", "news"), ("id", 3), ("params", Record(("shopButton", true), ("goto", "shopCar"), ("gotoModelID", 5)))),
                Record(("type", "payment.money"), ("id", 10), ("params", Record(("price", 30)))),
                Record(("type", "premium.price"), ("id", 7), ("params", Numbered(Prices.VipEU))),
                Record(("type", "customize.buyRPM"), ("id", 8), ("params", Numbered(Prices.RpmEU))),
                Record(("type", "customize.buyMoment"), ("id", 9), ("params", Record(("price", Prices.EngineUnitEU)))),
                Record(("type", "news"), ("id", 12), ("params", Record(("shopButton", false)))),
                Community.TournamentRules.CalendarEntry(),
            }));

    /// <summary>
    /// Credits the day's reward once a day (UTC) and describes it; call with the player's lock held.
    /// Days in a row go round the cycle; a day missed starts it again.
    /// </summary>
    public static ExpandoObject DailyMoney(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return DailyMoney(player, player.Clock.GetUtcNow().UtcDateTime);
    }

    /// <summary>True when today's reward was not credited yet.</summary>
    public static bool RewardDue(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        return player.LastRewardDay != DateOnly.FromDateTime(player.Clock.GetUtcNow().UtcDateTime).DayNumber;
    }

    public static ExpandoObject DailyMoney(PlayerData player, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(player);
        int amountRU = 0;
        int amountEU = 0;
        var today = DateOnly.FromDateTime(now).DayNumber;
        if (player.LastRewardDay != today)
        {
            var inARow = player.LastRewardDay == today - 1;
            player.LastRewardDay = today;
            player.RewardDay = inARow ? (player.RewardDay % RewardsRU.Count) + 1 : 1;
            amountRU = RewardsRU[player.RewardDay - 1];
            amountEU = RewardsEU[player.RewardDay - 1];
            player.MoneyRU += amountRU;
            player.MoneyEU += amountEU;
        }

        return Record(
            ("errorCode", "ok"),
            ("day", player.RewardDay),
            ("moneyRU", player.MoneyRU),
            ("moneyEU", player.MoneyEU),
            ("amountRU", amountRU),
            ("amountEU", amountEU),
            ("rewardsRU", RewardsRU.Select(r => (object?)r).ToList()),
            ("rewardsEU", RewardsEU.Select(r => (object?)r).ToList()));
    }

    // a sale entry's prices, "price0" first
    private static ExpandoObject Numbered(IReadOnlyList<int> prices) =>
        Record(prices.Select((p, i) => ("price" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), (object?)p)).ToArray());
}
