using System.Globalization;

namespace LocalServer.Game.Payments;

/// <summary>
/// The money packs and the starter pack. Pack i (1 to 6) is "rbmoney_" + (100 + i) for EUR and
/// (200 + i) for RUR; 1100 + i and 1200 + i are the same packs doubled, sold until the first
/// purchase. The wallet's amount texts are written from this table.
/// </summary>
public static class StoreProducts
{
    public const string StoreMoneyPrefix = "rbmoney_";
    public const string GameMoneyPrefix = "sku_money_";
    public const string StarterPackId = "sku_beginner_pack";

    /// <summary>EUR and RUR of packs 1 to 6 (the first-purchase packs bring twice as much).</summary>
    public static IReadOnlyList<int> PackEU { get; } = [10, 35, 65, 140, 300, 800];

    public static IReadOnlyList<int> PackRU { get; } = [10000, 35000, 65000, 140000, 300000, 800000];

    /// <summary>What packs 1 to 6 cost in US dollars; the starter pack costs what pack 2 does.</summary>
    public static IReadOnlyList<double> PackValue { get; } = [0.99, 2.99, 4.99, 9.99, 19.99, 49.99];

    public static StoreProduct StarterPack { get; } = new("starter_pack", StarterPackId, 50000, 50, 2.99, Nitro: 5);

    public static IReadOnlyList<StoreProduct> All { get; } = Build();

    /// <summary>A product by its store id ("rbmoney_101", "starter_pack", "special_offer") or its game id ("sku_money_101").</summary>
    public static StoreProduct? Find(string id) =>
        id == "special_offer" ? StarterPack : All.FirstOrDefault(p => p.StoreId == id || p.GameId == id);

    /// <summary>The amount a pack row shows: pack 1 to 6 of a currency, first-purchase or not.</summary>
    public static int Amount(bool euro, int pack, bool first) => (euro ? PackEU : PackRU)[pack - 1] * (first ? 2 : 1);

    private static List<StoreProduct> Build()
    {
        var list = new List<StoreProduct>();
        for (var pack = 1; pack <= 6; pack++)
        {
            foreach (var series in new[] { 100, 200, 1100, 1200 })
            {
                var n = (series + pack).ToString(CultureInfo.InvariantCulture);
                var euro = series % 1000 == 100;
                var amount = Amount(euro, pack, series > 1000);
                list.Add(new StoreProduct(StoreMoneyPrefix + n, GameMoneyPrefix + n, euro ? 0 : amount, euro ? amount : 0, PackValue[pack - 1]));
            }
        }

        list.Add(StarterPack);
        return list;
    }
}
