using System.Globalization;

namespace Sdk.Store;

/// <summary>
/// What the simulated store sells by default: the game's money packs "rbmoney_" + n (EUR packs
/// 101-106 and 1101-1106, RUR packs 201-206 and 1201-1206, the 11xx and 12xx being the
/// first-purchase variants) and the starter pack ("starter_pack", "special_offer"), at six price
/// tiers in the region's currency.
/// </summary>
public static class SimulatedStoreCatalog
{
    public static IReadOnlyList<StoreCatalogEntry> Default(StoreRegion region)
    {
        ArgumentNullException.ThrowIfNull(region);
        var list = new List<StoreCatalogEntry>();
        foreach (var series in new[] { 100, 200, 1100, 1200 })
        {
            for (var pack = 1; pack <= 6; pack++)
            {
                var n = series + pack;
                var money = series % 1000 == 100 ? "EUR" : "RUR";
                var first = series > 1000 ? " (first purchase bonus)" : string.Empty;
                list.Add(new StoreCatalogEntry(
                    "rbmoney_" + n.ToString(CultureInfo.InvariantCulture),
                    money + " pack " + pack.ToString(CultureInfo.InvariantCulture) + first,
                    "Game money for your garage",
                    Price(region, pack)));
            }
        }

        list.Add(new StoreCatalogEntry("starter_pack", "Starter pack", "A car, money and nitro to start with", Price(region, 2)));
        list.Add(new StoreCatalogEntry("special_offer", "Starter pack", "A car, money and nitro to start with", Price(region, 2)));
        return list;
    }

    /// <summary>The price of tier 1 to 6 in the region's currency.</summary>
    public static decimal Price(StoreRegion region, int tier)
    {
        ArgumentNullException.ThrowIfNull(region);
        decimal[] prices = region.CurrencyCode switch
        {
            "RUB" => [75m, 229m, 379m, 749m, 1490m, 3790m],
            _ => [0.99m, 2.99m, 4.99m, 9.99m, 19.99m, 49.99m],
        };
        return prices[Math.Clamp(tier, 1, 6) - 1];
    }
}
