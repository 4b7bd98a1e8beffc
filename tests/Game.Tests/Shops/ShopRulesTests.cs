/*
 * Checks the shops' rules by calling their static methods directly, mostly with small hand-made
 * records and without building the windows. The cases cover unlocking, the order of cars, the rows
 * of the garage and the price and state of a part's row. The constructor loads the shop texts
 * first, because several results are finished labels such as "200 RUR". The last test differs in
 * that its method reads static settings, which have to be filled before the call.
 */
using System.Xml;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Shops;

/// <summary>The rules of the car shop, the player's car list and the parts shop rows.</summary>
public sealed class ShopRulesTests : IDisposable
{
    private readonly HeadlessHost mHost = new();

    public ShopRulesTests() => ShopTexts.Load();

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// The level must be strictly below the car's: 1 against 5 offers the unlocking, 5 against 5
    /// does not. A car that is not locked never offers it.
    /// </summary>
    [Theory]
    [InlineData(1, 5, true, true)]
    [InlineData(5, 5, true, false)]
    [InlineData(9, 5, true, false)]
    [InlineData(1, 5, false, false)]
    [InlineData(0, 0, true, false)]
    public void A_car_is_unlocked_for_money_only_below_its_level_and_while_locked(int level, int carLevel, bool locked, bool unlock)
    {
        var car = new DC_ShopCar { isLocked = locked, attrs = new DC_ShopAttrData { minReputationLevel = carLevel } };
        Assert.Equal(unlock, UICarShopCarInfo.ShowsUnlock(car, level));
    }

    [Fact]
    public void The_list_keeps_catalogue_order_and_gives_limited_cars_their_own_row()
    {
        // An amount above 0 makes a car limited, here the one with id 1; the ids are out of order
        // to show that the list is not sorted.
        DC_ShopCar[] cars = [new() { id = 3, amount = 0 }, new() { id = 1, amount = 4 }, new() { id = 2, amount = 0 }];
        Assert.Equal([(3, false), (1, true), (2, false)], UICarShopCarsList.Rows(cars).Select(r => (r.Car.id, r.Limited)));
        Assert.Empty(UICarShopCarsList.Rows(null));
    }

    private static DC_CarData Car(int id, int ru, int eu) => new() { id = id, priceRU = ru, priceEU = eu };

    /// <summary>
    /// Car 2 at 1 EUR is worth 17,000 and so comes before car 1 at 16,999. Cars 3 and 4 tie at 500
    /// and may come in either order, so their ids are sorted before the comparison.
    /// </summary>
    [Fact]
    public void Cars_are_ordered_by_value_with_one_EUR_worth_17000_RUR()
    {
        DC_CarData[] cars = [Car(1, 16999, 0), Car(2, 0, 1), Car(3, 500, 0), Car(4, 500, 0), Car(5, 0, 200000)];
        var sorted = UIUserCarsWindow.Order(cars);
        Assert.Equal([5, 2, 1], sorted[..3].Select(c => c.id));
        Assert.Equal([3, 4], sorted[3..].Select(c => c.id).Order());

        // the EUR part alone passes 32 bits
        Assert.Equal(17000L * 200000, UIUserCarsWindow.Value(cars[4]));
    }

    /// <summary>
    /// Cars owned, slots, expected rows. Each free slot gives a BuyCar, one BuySlot follows, and a
    /// single Empty is added when that makes fewer than four rows: 1 car with 2 slots has three and
    /// gets it, 1 with 3 has four and does not. At 50 slots no further slot is offered, and a
    /// player without cars gets no rows.
    /// </summary>
    public static TheoryData<int, int, string> Slots => new()
    {
        { 1, 2, "Car BuyCar BuySlot Empty" },
        { 2, 2, "Car Car BuySlot Empty" },
        { 1, 3, "Car BuyCar BuyCar BuySlot" },
        { 3, 2, "Car Car BuySlot Empty" },
        { 2, 50, "Car Car" + string.Concat(Enumerable.Repeat(" BuyCar", 48)) },
        { 1, 0, "BuySlot Empty" },
        { 0, 5, "" },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_garage_lists_a_row_per_slot_then_one_more_slot_and_a_filler_for_short_lists(int cars, int slots, string rows)
    {
        var owned = Enumerable.Range(1, cars).Select(i => Car(i, i * 1000, 0)).ToList();
        Assert.Equal(rows, string.Join(" ", UIUserCarsWindow.Rows(owned, slots).Select(r => r.Kind)));
    }

    /// <summary>
    /// The cars are ordered before the list is cut: of 1000, 9000 and 5000 with two slots, the last
    /// two stay, dearest first.
    /// </summary>
    [Fact]
    public void Cars_beyond_the_slots_are_the_cheapest_and_not_listed()
    {
        var owned = new List<DC_CarData> { Car(1, 1000, 0), Car(2, 9000, 0), Car(3, 5000, 0) };
        var listed = UIUserCarsWindow.Rows(owned, 2).Where(r => r.Kind == UIUserCarsWindow.RowKind.Car).Select(r => r.Car!.id);
        Assert.Equal([2, 3], listed);
    }

    /// <summary>
    /// A null for installed means that the part is not fitted. The base price of 1,000 RUR makes
    /// the price of each grade easy to check.
    /// </summary>
    private static DC_ShopPart Part(int canUpgrade, DC_CarItemData? installed, int priceEU = 0, float priceRU = 1000f, float power = 10f, int mass = 0) =>
        new()
        {
            name = "Turbo",
            stringID = "engine_turbo",
            attrs = new DC_ShopAttrData { canUpgrade = canUpgrade, priceEU = priceEU, priceRU = priceRU, enginePower = power, mass = mass },
            carItem = installed,
        };

    /// <summary>
    /// A timeLeft above 0 means that the part is still being fitted.
    /// </summary>
    private static DC_CarItemData Fitted(int grade, int timeLeft = 0, int canUpgrade = 1) =>
        new() { grade = grade, timeLeft = timeLeft, attrs = new DC_ShopAttrData { canUpgrade = canUpgrade } };

    /// <summary>
    /// After the name and the part come price, points shown, points lit, full and installing. From
    /// 1,000 RUR grade 0 costs 200 and grade 1 costs 300. An upgradable fitted part lights its
    /// grade plus one, so grade 2 lights three. Time left goes before the grade: grade 3 with 60
    /// left is "Installing" and not yet full.
    /// </summary>
    public static TheoryData<string, DC_ShopPart, string, bool, int, bool, bool> Rows => new()
    {
        { "not fitted, upgradable: grade 0 price", Part(1, null), "200 RUR", false, 0, false, false },
        { "not fitted, not upgradable: full price", Part(0, null), "1,000 RUR", false, 0, false, false },
        { "not fitted, EUR price", Part(1, null, priceEU: 7), "7 EUR", false, 0, false, false },
        { "grade 0 fitted: grade 1 price", Part(1, Fitted(0)), "300 RUR", true, 1, false, false },
        { "grade 2 fitted: the top grade for 1 EUR, three lights", Part(1, Fitted(2)), "1 EUR", true, 3, false, false },
        { "grade 3 fitted and done", Part(1, Fitted(3)), "Fully upgraded", true, 4, true, false },
        { "grade 3 still fitting", Part(1, Fitted(3, timeLeft: 60)), "Installing", true, 4, false, true },
        { "grade 1 still fitting", Part(1, Fitted(1, timeLeft: 60)), "Installing", true, 2, false, true },
        { "fitted, cannot be upgraded: treated as the top grade", Part(0, Fitted(0, canUpgrade: 0)), "Fully upgraded", false, 0, true, false },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_part_row_prices_the_next_grade_and_marks_fitting_and_full_parts(string name, DC_ShopPart part, string price, bool points, int lit, bool full, bool installing)
    {
        var row = UIPartsShopItem.State(part);
        // The five values are compared as one tuple, so the message adds the case and the whole
        // row to show which of them differs.
        Assert.True((price, points, lit, full, installing) == (row.Price, row.Points, row.LitPoints, row.Full, row.Installing), name + ": " + row);
    }

    [Fact]
    public void A_part_with_power_and_mass_shows_its_mass_and_one_that_cannot_be_upgraded_becomes_grade_3()
    {
        Assert.Equal("5 kg", UIPartsShopItem.State(Part(1, null, power: 10f, mass: 5)).Stat);
        Assert.Equal(string.Empty, UIPartsShopItem.State(Part(1, null, power: 0f)).Stat);
        var fitted = Fitted(1, canUpgrade: 0);
        // Called for its side effect: State writes grade 3 into the fitted item it is given, so
        // whoever holds that item sees the change.
        UIPartsShopItem.State(Part(0, fitted));
        Assert.Equal(3, fitted.grade);
    }

    /// <summary>
    /// For model 1 and "engine", engine_2 drops out by its model and turbo_engine because the word
    /// is not at the start. An empty group lists nothing, although every id starts with an empty
    /// string.
    /// </summary>
    [Fact]
    public void A_group_lists_the_parts_of_the_car_whose_id_starts_with_its_word()
    {
        DC_ShopPart Of(string id, int model) => new() { stringID = id, attrs = new DC_ShopAttrData { carID = model } };
        DC_ShopPart[] parts = [Of("engine_1", 1), Of("turbo_engine", 1), Of("engine_2", 2), Of("engine_3", 1), Of("exhaust_1", 1)];
        Assert.Equal(["engine_1", "engine_3"], UIPartsShop.PartsOf(parts, 1, "engine").Select(p => p.stringID));
        Assert.Empty(UIPartsShop.PartsOf(parts, 1, string.Empty));
    }

    [Theory]
    [InlineData(SocialNetworkType.VKONTAKTE, true)]
    [InlineData(SocialNetworkType.ODNOKLASSNIKI, true)]
    [InlineData(SocialNetworkType.FACEBOOK, false)]
    [InlineData(SocialNetworkType.PLATFORM_SOCIAL_API, false)]
    public void Only_networks_with_a_wall_offer_the_boast(int network, bool post) => Assert.Equal(post, UICarShopWindowBuyed.CanPost(network));

    /// <summary>
    /// The picture is looked up under the current provider's node, which is AN here, so one under
    /// VK is not found. A pattern has its placeholders filled, giving "/post/car_104.png" for car
    /// 104. Otherwise the item with the car's id counts, the first if there are two, and without a
    /// match the result is empty.
    /// </summary>
    [Theory]
    [InlineData("<p><AN><cars><pattern>%img_path%car_%item_id%.png</pattern></cars></AN></p>", "/post/car_104.png")]
    [InlineData("<p><AN><cars><item id=\"104\">one.png</item><item id=\"104\">two.png</item></cars></AN></p>", "one.png")]
    [InlineData("<p><AN><cars><item id=\"7\">one.png</item></cars></AN></p>", "")]
    [InlineData("<p><VK><cars><pattern>x</pattern></cars></VK></p>", "")]
    public void The_wall_post_picture_of_a_car_comes_from_the_post_pictures_of_the_network(string xml, string picture)
    {
        var document = new XmlDocument();
        document.LoadXml(xml);
        // The method takes the pictures, the path and the network from static members, so all
        // three are set before it is called.
        Global.postImagesConfig = document.DocumentElement;
        Global.WALL_POST_IMAGES_PATH = "/post/";
        SocialNetwork.Provider = new PlatformSocialAPIFakeProvider();
        Assert.Equal(picture, UICarShopWindowBuyed.GetWallPostImage(104, string.Empty));
    }
}
