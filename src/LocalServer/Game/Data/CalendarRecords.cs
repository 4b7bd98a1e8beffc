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
                Record(("type", "news"), ("id", 3), ("params", Record(("shopButton", true), ("goto", "carshop"), ("gotoModelID", 5)))),
                Record(("type", "payment.money"), ("id", 10), ("params", Record(("price", 30)))),
                Record(("type", "premium.price"), ("id", 7), ("params", Record(("price0", 10), ("price1", 25), ("price2", 60)))),
                Record(("type", "customize.buyRPM"), ("id", 8), ("params", Record(("price0", 5), ("price1", 10), ("price2", 15), ("price3", 20), ("price4", 30)))),
                Record(("type", "customize.buyMoment"), ("id", 9), ("params", Record(("price", 12)))),
                Record(("type", "news"), ("id", 12), ("params", Record(("shopButton", false)))),
            }));

    /// <summary>Credits the day's reward once per run and describes it; call with the player's lock held.</summary>
    public static ExpandoObject DailyMoney(PlayerData player)
    {
        ArgumentNullException.ThrowIfNull(player);
        int amountRU = 0;
        int amountEU = 0;
        if (!player.DailyRewardTaken)
        {
            player.DailyRewardTaken = true;
            player.RewardDay = (player.RewardDay % RewardsRU.Count) + 1;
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
}
