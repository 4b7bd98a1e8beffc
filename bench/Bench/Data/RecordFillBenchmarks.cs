using BenchmarkDotNet.Attributes;
using LocalServer.Game.Data;
using Velkor;
using Velkor.Quill;

namespace Bench.Data;

/// <summary>
/// Filling the typed records from replies as they arrive: a rival's "user.info" through the reflective
/// filler, and the whole catalogue merged group by group.
/// </summary>
[MemoryDiagnoser]
public class RecordFillBenchmarks
{
    private ExpandoObject mInfo = null!;
    private ExpandoObject[] mShop = [];

    [GlobalSetup]
    public void Setup()
    {
        var data = new GameData();
        mInfo = RoundTrip(UserInfoRecords.Build(data.Rivals[2]));
        mShop =
        [
            RoundTrip(CatalogueRecords.Record(("itemGroups", CatalogueRecords.ItemGroups()))),
            .. ShopGroups.All.Select(g => RoundTrip(CatalogueRecords.Record(("shopItems", CatalogueRecords.ShopItems(g.Id))))),
        ];
    }

    [Benchmark]
    public DC_UserInfo UserInfoFill() => DataClass.Parse<DC_UserInfo>(mInfo);

    [Benchmark]
    public int CatalogueMerge()
    {
        var shop = new DC_ShopData();
        foreach (var reply in mShop)
        {
            shop.SetData(reply);
        }

        return shop.cars!.Count;
    }

    // the kinds the game sees are those the Haxe reader gives
    private static ExpandoObject RoundTrip(ExpandoObject record) => (ExpandoObject)HaxeUnserializer.Run(HaxeSerializer.Run(record))!;
}
