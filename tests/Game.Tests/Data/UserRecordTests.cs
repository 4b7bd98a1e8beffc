/*
 * Checks the data records by themselves, without a host or a signed-in player: photo fallbacks,
 * the rating from installed items, lookups, copying, filling from a record and writing one. Most
 * tests build a record, call one method and compare plain values. RecordBuilder supplies the input
 * for the daily money, and the sticker test goes the other way and inspects the record produced.
 */
namespace Game.Tests.Data;

public class UserRecordTests
{
    [Fact]
    public void Photos_fall_back_from_big_to_medium_to_small()
    {
        var info = new DC_NetworkInfo { photo_small = "s" };
        Assert.Equal(("s", "s"), (info.photo_medium, info.photo_big));

        // Writes the field behind photo_big, so the getter has to treat an empty string like null
        // and move on to medium.
        info.mPhotoBig = string.Empty;
        info.photo_medium = "m";
        Assert.Equal(("m", "m"), (info.photo_medium, info.photo_big));

        info.photo_big = "b";
        Assert.Equal("b", info.photo_big);
        info.netid = "OD";
        Assert.Equal("OD", info.networktype);
    }

    /// <summary>
    /// Grade 0 yields a fifth of the price with the fraction cut off: 999 gives 199.8 and so 199.
    /// Grade 2 yields half, and grade 4 gives 1100 for 1000. Grades outside the range take the
    /// nearest end, so 7 rates like 4 and -1 like 0. A price in EU raises the result as well, from
    /// 500 to 25500 for 3.
    /// </summary>
    public static TheoryData<int, float, int, int> AddRatings => new()
    {
        { 2, 1000f, 0, 500 },
        { 2, 1000f, 3, 25500 },
        { 0, 999f, 0, 199 },
        { 4, 1000f, 0, 1100 },
        { 7, 1000f, 0, 1100 },
        { -1, 1000f, 0, 200 },
    };

    [Theory]
    [MemberData(nameof(AddRatings))]
    public void Installed_items_add_rating_by_grade(int grade, float priceRU, int priceEU, int expected)
    {
        var info = new DC_UserInfo { carItems = [new DC_CarItemData { grade = grade, attrs = new DC_ShopAttrData { priceRU = priceRU, priceEU = priceEU } }] };
        Assert.Equal(expected, info.GetAddRating());
    }

    [Fact]
    public void A_fresh_profile_has_no_money_yet_and_lookups_find_nothing()
    {
        var info = new DC_UserInfo();

        // Money starts at -1, so a real balance of 0 can be told from one that has not arrived.
        // The lookups below run with neither carItems nor inventory set and must cope with that.
        Assert.Equal((-1, -1), (info.moneyRU, info.moneyEU));
        Assert.Equal(0, info.GetAddRating());
        Assert.Null(info.GetCarItemByType(1));
        Assert.Null(info.GetCarItemByID(1));
        Assert.Equal(0, info.GetCountGadget("nitro"));
        Assert.Equal(1, info.level);
    }

    [Fact]
    public void Lookups_take_the_first_match()
    {
        var first = new DC_CarItemData { id = 5, typeID = 2 };
        var info = new DC_UserInfo
        {
            carItems = [first, new DC_CarItemData { id = 5, typeID = 2 }],
            inventory = [new DC_ShopGadget { stringID = "nitro", amount = 3 }, new DC_ShopGadget { stringID = "nitro", amount = 9 }],
        };

        Assert.Same(first, info.GetCarItemByID(5));
        Assert.Same(first, info.GetCarItemByType(2));
        // Two entries share the name, with amounts 3 and 9. The result is the first amount, not
        // the sum of 12.
        Assert.Equal(3, info.GetCountGadget("nitro"));
    }

    [Fact]
    public void A_car_copy_has_every_field_and_is_its_own_object()
    {
        var car = new DC_CarData { id = 3, name = "x", momentBonus = 1.5f, diskID = 4, vinylRaceOffsetY = -2 };
        var copy = car.Clone();
        copy.id = 9;

        Assert.Equal(("x", 1.5f, 4, -2, 3), (copy.name, copy.momentBonus, copy.diskID, copy.vinylRaceOffsetY, car.id));
    }

    [Fact]
    public void Daily_money_fills_from_its_members()
    {
        var money = new DC_UserDailyMoney();
        // The input mixes types on purpose of conversion: day 2.5 becomes 2, 200.4 becomes 200 and
        // the text "300" becomes a number. Members absent from the record keep their defaults, 0
        // for amountEU and null for rewardsEU.
        money.SetData(RecordBuilder.Rec(("moneyRU", 1500), ("day", 2.5f), ("rewardsRU", RecordBuilder.L(100, 200.4f, "300"))));

        Assert.Equal((1500f, 2, 0f), (money.moneyRU, money.day, money.amountEU));
        Assert.Equal([100, 200, 300], money.rewardsRU);
        Assert.Null(money.rewardsEU);
    }

    [Fact]
    public void A_sticker_becomes_a_record_in_the_wire_order()
    {
        var sticker = new DC_VinylSticker
        {
            id = 4, stringID = "flame", color = 2, index = 1, vinylID = 9,
            position = new DC_VinylPosition { x = 1f, y = 2f, z = 3f },
            matrix = new DC_VinylMatrix { a = 1f, d = 1f, tx = 5f },
        };

        var record = sticker.ToExpandoObject();

        // Compares names as a sequence, so reordering the members breaks the test even when the
        // values are right.
        Assert.Equal(["id", "stringID", "color", "index", "vinylID", "position", "matrix"], record.GetDynamicMemberNames());
        Assert.Equal(2f, ((Velkor.ExpandoObject)record["position"]!)["y"]);
        // All six matrix members are written, although b, c and ty were left at zero.
        Assert.Equal(["a", "b", "c", "d", "tx", "ty"], ((Velkor.ExpandoObject)record["matrix"]!).GetDynamicMemberNames());
        Assert.Throws<InvalidOperationException>(() => new DC_VinylSticker().ToExpandoObject());
    }
}
