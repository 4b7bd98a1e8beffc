/*
 * Covers how DC_ShopData merges server answers, how DC_ShopPart works out prices and how
 * ShopModule passes answers on as events. Groups have to be merged before items, because an item
 * is routed to its list by the name of the group that its groupID points to. Groups, Car and Items
 * build these answers. A list such as cars stays null until a first record of that kind is added,
 * and later merges find existing records by id.
 */
using Engine;
using Game.Tests.Core;
using Velkor;
using static Game.Tests.Data.RecordBuilder;

namespace Game.Tests.Data;

public class ShopDataTests
{
    /// <summary>
    /// Group 7 deliberately has no name, so that items pointing to it cannot be routed.
    /// </summary>
    private static ExpandoObject Groups() =>
        Rec(("itemGroups", L(Rec(("id", 1), ("name", "cars")), Rec(("id", 2), ("name", "parts")), Rec(("id", 3), ("name", "gadgets")),
            Rec(("id", 4), ("name", "disks")), Rec(("id", 5), ("name", "colors")), Rec(("id", 6), ("name", "vinyl")), Rec(("id", 7)))));

    /// <summary>
    /// priceRU is an object so that a test can pass an int, a float or a text. The model id is ten
    /// times the item id, so item 10 has carID 100 and a lookup that mixes the two up fails. Extra
    /// members land on the item itself, not in attrs.
    /// </summary>
    private static ExpandoObject Car(int id, object priceRU, int priceEU, params (string, object?)[] extra) =>
        Rec([("id", id), ("groupID", 1), ("name", "car" + id), ("attrs", Rec(("priceRU", priceRU), ("priceEU", priceEU), ("carID", id * 10))), .. extra]);

    private static ExpandoObject Items(params ExpandoObject[] items) => Rec(("shopItems", L([.. items])));

    [Fact]
    public void Items_are_routed_by_their_groups_name_and_filled_in_exact_kinds()
    {
        var shop = new DC_ShopData();
        shop.SetData(Groups());
        shop.SetData(Items(
            Car(10, 5000, 0, ("timeTo100kph", 7.5f), ("maxRating", 900), ("isLocked", true)),
            Rec(("id", 20), ("groupID", 2), ("name", ""), ("stringID", "turbo_1"), ("attrs", Rec(("enginePower", 25), ("reputation", 5), ("stealChance", 0.25f)))),
            Rec(("id", 30), ("groupID", 3), ("stringID", "nitro"), ("amount", 4), ("timeLeft", 1.5f)),
            Rec(("id", 40), ("groupID", 4), ("attrs", Rec(("diskID", 3)))),
            Rec(("id", 50), ("groupID", 5), ("attrs", Rec(("colorID", 8)))),
            Rec(("id", 60), ("groupID", 6), ("stringID", "flames"))));

        var car = Assert.Single(shop.cars!);
        Assert.Equal((10, "car10", 7.5f, 900, true, 100), (car.id, car.name, car.timeTo100kph, car.maxRating, car.isLocked, car.attrs!.carID));
        Assert.Equal(5000f, car.attrs.priceRU);
        var part = Assert.Single(shop.parts!);
        // Part 20 arrived with an empty name, which its stringID replaces. Its enginePower was
        // sent as the int 25 and is accepted for a float attribute.
        Assert.Equal(("turbo_1", 25f, 5f, 0.25f), (part.name, part.attrs!.enginePower, part.attrs.reputation, part.attrs.stealChance));
        Assert.Equal((4, 1.5f), (shop.GetGadgetByName("nitro")!.amount, shop.gadgets![0].timeLeft));
        Assert.Equal(3, Assert.Single(shop.disks!).attrs!.diskID);
        Assert.Equal(8, Assert.Single(shop.colors!).attrs!.colorID);
        Assert.Same(shop.vinyls![0], shop.GetVinylByStringID("flames"));
        Assert.Same(car, shop.GetCarByModelID(100));
        // maxRatingCars is static, so other shop data in the same process may have raised it
        // already; only a lower bound can be checked.
        Assert.True(DC_ShopCar.maxRatingCars >= 900);
    }

    [Fact]
    public void Items_of_unnamed_or_unknown_groups_are_skipped_and_the_group_is_made()
    {
        var shop = new DC_ShopData();
        shop.SetData(Groups());
        // The three items cover a group without a name, a group id not announced before and an
        // item without an id. Looking up 99 makes a nameless group as a side effect.
        shop.SetData(Items(Rec(("id", 1), ("groupID", 7)), Rec(("id", 2), ("groupID", 99)), Rec(("name", "no id"), ("groupID", 1))));

        Assert.Null(shop.cars);
        Assert.Null(shop.parts);
        Assert.Contains(shop.groups!, g => g.id == 99 && g.name is null);
        Assert.Equal(0, shop.GetGroupByName("nothing"));
        Assert.Equal(6, shop.GetGroupByName("vinyl"));
    }

    /// <summary>
    /// Six rows put a valid car 11 before the broken item, so the merge fails midway; the last two
    /// break the item list itself. Kinds must match exactly here: timeTo100kph refuses the int 5,
    /// and mass refuses the float 1200. A missing groupID fails as well.
    /// </summary>
    public static TheoryData<ExpandoObject> WrongKinds => new()
    {
        Items(Car(11, 1, 0), Car(12, 1, 0, ("timeTo100kph", 5))),
        Items(Car(11, 1, 0), Car(12, 1, 0, ("mass", 1200f))),
        Items(Car(11, 1, 0), Car(12, 1, 0, ("name", 5))),
        Items(Car(11, 1, 0), Rec(("id", 12), ("name", "no group"))),
        Items(Car(11, 1, 0), Rec(("id", 12), ("groupID", 1), ("attrs", 5))),
        Items(Car(11, 1, 0), Rec(("id", 12), ("groupID", 1), ("attrs", Rec(("priceEU", 1.5f))))),
        Rec(("shopItems", Rec())),
        Rec(("shopItems", L(5))),
    };

    [Theory]
    [MemberData(nameof(WrongKinds))]
    public void A_member_of_the_wrong_kind_aborts_the_merge_where_it_stands(ExpandoObject answer)
    {
        var shop = new DC_ShopData();
        shop.SetData(Groups());
        shop.SetData(Items(Car(1, 900, 0)));

        // Car 11 costs 1 and would sort ahead of car 1 at 900, so finding car 1 still in front
        // shows that the sort was not reached.
        Assert.Throws<InvalidCastException>(() => shop.SetData(answer));

        // the first car of the answer went in and the list was not sorted again
        Assert.Equal(1, shop.cars![0].id);
    }

    [Fact]
    public void Cars_sort_cheapest_first_with_a_million_per_hard_unit_and_without_wrapping()
    {
        var shop = new DC_ShopData();
        shop.SetData(Groups());
        // The sort key is priceRU plus a million per priceEU. Car 4 at 999999.5 therefore comes
        // before car 1 at 1000100. Cars 5 and 3 reach 2.2 and 3 billion, above int.MaxValue, so an
        // int key would wrap to a negative number and put them first.
        shop.SetData(Items(Car(1, 100, 1), Car(2, 50000, 0), Car(3, 0, 3000), Car(4, 999999.5f, 0), Car(5, 0, 2200)));
        // GetCar makes this record without attrs, and such a car goes last. The merge after it is
        // needed to sort the list again with car 6 in it.
        shop.GetCar(6).name = "no attributes";
        shop.SetData(Items(Car(7, 10, 0)));

        Assert.Equal([7, 2, 4, 1, 5, 3, 6], shop.cars!.Select(c => c.id));
    }

    [Fact]
    public void Lookups_by_id_make_and_keep_an_empty_record_for_an_unknown_id()
    {
        var shop = new DC_ShopData();

        var part = shop.GetPart(77);

        Assert.Same(part, shop.GetPart(77));
        Assert.Equal(77, part.id);
        Assert.Single(shop.parts!);
        // These two lookups return null for an unknown key, unlike GetPart, which adds a record.
        Assert.Null(shop.GetCarByItemId(1));
        Assert.Null(shop.GetGadgetByName("x"));
    }

    [Fact]
    public void Merges_update_records_member_by_member()
    {
        var shop = new DC_ShopData();
        shop.SetData(Groups());
        shop.SetData(Items(Rec(("id", 5), ("groupID", 2), ("stringID", "ecu"), ("attrs", Rec(("priceRU", 100), ("mass", 3))))));
        // This answer carries only a new price, so stringID and mass must survive from the first
        // one.
        shop.SetData(Items(Rec(("id", 5), ("groupID", 2), ("attrs", Rec(("priceRU", 150.5f))))));
        shop.SetData(Items(Car(9, 1, 0, ("isLocked", true))));
        shop.SetData(Items(Rec(("id", 9), ("groupID", 1))));

        var part = Assert.Single(shop.parts!);
        Assert.Equal(("ecu", 150.5f, 3), (part.stringID, part.attrs!.priceRU, part.attrs.mass));
        // No name was sent, and it stays null; in the routing test the stringID took the place of
        // a name that was sent empty.
        Assert.Null(part.name);
        // isLocked is the exception to keeping old values: an answer that leaves it out sets it
        // back to false.
        Assert.False(shop.cars![0].isLocked);
    }

    public static TheoryData<int?, int, int> UpgradePrices => new()
    {
        // installed grade (none: not installed), soft price, hard price
        { null, 300, 0 },
        { 0, 300, 0 },
        { 1, 500, 0 },
        { 2, 0, 1 },
        { 3, 1100, 0 },
        { 4, 1100, 0 },
        { 9, 1100, 0 },
    };

    [Theory]
    [MemberData(nameof(UpgradePrices))]
    public void Upgradable_parts_cost_the_next_grades_share_and_the_top_grade_one_hard_unit(int? installed, int priceRU, int priceEU)
    {
        var part = new DC_ShopPart
        {
            attrs = new DC_ShopAttrData { canUpgrade = 1, priceRU = 1000f, priceEU = 0 },
            carItem = installed is { } grade ? new DC_CarItemData { grade = grade } : null,
        };

        // The table's 300 is not used for the row without an installed part, which costs 200, or
        // 20 percent of 1000. With grade 0 installed the next step costs 30 percent, and with
        // grade 2 it costs one hard unit and no soft money.
        Assert.Equal(installed is null ? 200 : priceRU, part.GetPriceRUR());
        Assert.Equal(priceEU, part.GetPriceEUR());
    }

    [Fact]
    public void Plain_parts_cost_their_prices_and_the_upgrade_rounds_half_up()
    {
        var plain = new DC_ShopPart { attrs = new DC_ShopAttrData { priceRU = 999.9f, priceEU = 7 } };
        // A part that cannot be upgraded drops the fraction, so 999.9 costs 999.
        Assert.Equal((999, 7), (plain.GetPriceRUR(), plain.GetPriceEUR()));

        var attrs = new DC_ShopAttrData { priceRU = 1003f, priceEU = 4 };
        // Upgrade shares are rounded instead of cut: 20 percent of 1003 is 200.6 and gives 201,
        // and 30 percent is 300.9 and gives 301.
        Assert.Equal(201, DC_ShopPart.getPriceUpgradeRUR(attrs, 0));
        Assert.Equal(301, DC_ShopPart.getPriceUpgradeRUR(attrs, 1));
        Assert.Equal(4, DC_ShopPart.getPriceUpgradeEUR(attrs, 1));
        Assert.Equal((1003, 4), (DC_ShopPart.getPriceUpgradeFullRUR(attrs), DC_ShopPart.getPriceUpgradeFullEUR(attrs)));
    }

    [Fact]
    public void The_module_announces_the_update_before_it_marks_itself_loaded()
    {
        using var bus = new BusFixture();
        var module = new SceneObject("Shop").AddComponent<ShopModule>();
        var seen = new List<bool>();
        bus.Make("listener", (_, e, _) =>
        {
            if (e == ClientEvent.ShopDataUpdated)
            {
                // The flag is read inside the handler, because after the event it would be too
                // late to see whether the module had already set it.
                seen.Add(ShopModule.loaded);
            }
        });

        GameEventDispatcher.GameEvent(ClientEvent.ResponseShopGet, [Groups()]);
        GameEventDispatcher.GameEvent(ClientEvent.ResponseShopGet, [Items(Car(1, "bad", 0))]);
        GameEventDispatcher.GameEvent(ClientEvent.ResponseShopGet, [Items(Car(1, 10, 0))]);
        GameEventDispatcher.GameEvent(ClientEvent.ResponseShopGet, [Rec()]);

        // Four answers lead to three announcements. The flag is still false during the second and
        // true only during the last, so it is set after an announcement and not before it.
        Assert.Equal([false, false, true], seen);
        Assert.True(ShopModule.loaded);
        Assert.Same(module, ShopModule.Instance);
        Assert.Equal(1, ShopModule.GetGroupID("cars"));
        Assert.True(ShopModule.ThisGadget(ShopModule.GetGadgetByID(123).id));
        // The list may still be null at this point, hence the fallback to 0. GetPartByID adds a
        // record for the unknown id 55, which raises the count by one.
        int before = module.data.parts?.Count ?? 0;
        Assert.Equal(55, ShopModule.GetPartByID(55).id);
        Assert.Equal(before + 1, module.data.parts!.Count);

        // loaded is static and would outlive this module if Deinit did not clear it.
        ShopModule.Deinit();
        Assert.False(ShopModule.loaded);
    }
}
