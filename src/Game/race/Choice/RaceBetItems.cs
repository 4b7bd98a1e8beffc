using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>The stakes a race can be run for, in the order the lists show them, and their popularity.</summary>
public static class RaceBetItems
{
    public const int CURRENCY_RUR = 0;
    public const int CURRENCY_EUR = 1;
    public const int CURRENCY_FREE = 2;

    // There is no first soft-currency stake: the free race stands in its place.
    private static readonly (string Key, int Currency)[] Stakes =
    [
        ("BET_WIN_BET_FREE", CURRENCY_FREE),
        ("BET_WIN_BET_EUR_1", CURRENCY_EUR),
        ("BET_WIN_BET_RUR_2", CURRENCY_RUR),
        ("BET_WIN_BET_EUR_2", CURRENCY_EUR),
        ("BET_WIN_BET_RUR_3", CURRENCY_RUR),
        ("BET_WIN_BET_EUR_3", CURRENCY_EUR),
        ("BET_WIN_BET_RUR_4", CURRENCY_RUR),
        ("BET_WIN_BET_EUR_4", CURRENCY_EUR),
    ];

    /// <summary>A count of this many races at a stake fills its bar.</summary>
    public const float FULL_RATE = 5f;

    /// <summary>Builds the list anew from the locale table, so changed amounts show on the next opening.</summary>
    public static List<DC_BetItem> Build(Color colorRUR, Color colorEUR)
    {
        var items = new List<DC_BetItem>(Stakes.Length);
        foreach (var (key, currency) in Stakes)
        {
            var amount = currency == CURRENCY_FREE ? 0 : LocaleManager.GetInt(key);
            var name = currency switch
            {
                CURRENCY_FREE => LocaleManager.GetString(key),
                CURRENCY_EUR => TextUtil.GetEUR(amount),
                _ => TextUtil.GetRUR(amount),
            };
            var c = currency == CURRENCY_EUR ? colorEUR : colorRUR;
            items.Add(new DC_BetItem(name, currency, amount, c.R, c.G, c.B, c.A));
        }

        return items;
    }

    /// <summary>How many races the server counted at a stake; 0 without a table or an entry.</summary>
    public static int GetRate(ExpandoObject? list, string bet) =>
        list is not null && list.HasMember(bet) && list[bet] is int count ? count : 0;

    /// <summary>The bar of a stake: a fifth per race counted, full from five up.</summary>
    public static float Fill(int rate) => Math.Clamp(rate / FULL_RATE, 0f, 1f);
}
