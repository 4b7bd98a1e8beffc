/*
 * Checks the analytics events and the user profile that are assembled from game data instead of
 * from plain arguments. The constructor fills a small shop catalogue and signs in a player with
 * two cars, chosen so that one part fits an owned car and the other does not. Each test then
 * passes a reply or record to an event constructor and compares its flattened properties. The
 * install and profile tests also depend on the shared Player and ShopModule state, which must be
 * set before the event or profile is built.
 */
using Engine;
using Game.Tests.Data;
using Velkor;
using static Game.Tests.Data.RecordBuilder;

namespace Game.Tests.Commerce;

/// <summary>Events built from reply records, the catalogue and the player's own records.</summary>
public sealed class AnalyticsGlueTests : IDisposable
{
    /// <summary>
    /// The group id links both parts to the group named "parts", which is where the expected
    /// ItemGroup comes from.
    /// </summary>
    private const int PartsGroup = 3;
    private const int Turbo = 501;
    private const int Spoiler = 502;
    private readonly PlayerFixture f = new();

    public AnalyticsGlueTests()
    {
        var shop = new SceneObject("Shop").AddComponent<ShopModule>();
        shop.data.groups = [new DC_ShopGroup { id = PartsGroup, name = "parts" }];
        shop.data.parts =
        [
            new DC_ShopPart { id = Turbo, groupID = PartsGroup, stringID = "turbo", attrs = new DC_ShopAttrData { carID = 12 } },
            new DC_ShopPart { id = Spoiler, groupID = PartsGroup, stringID = "spoiler", attrs = new DC_ShopAttrData { carID = 99 } },
        ];
        var info = f.SignIn(1, 2);
        // Turbo is made for car 12, which is the second car's modelID, so its install reports
        // Volga. The spoiler's car 99 matches neither model, so its install has no CarName.
        info.cars![0].modelID = 11;
        info.cars[1].modelID = 12;
        info.cars[1].name = "Volga";
        info.carItemInstallPrice = 3;
    }

    public void Dispose()
    {
        f.Dispose();

        // a later test's player must not meet this one
    }

    /// <summary>
    /// A missing map is written as "(none)" so that it cannot be mistaken for an empty one, which
    /// gives an empty string.
    /// </summary>
    private static string Props(AMPManagerEventBase e) =>
        e.EventProps is null ? "(none)" : string.Join("|", e.EventProps.Select(kv => kv.Key + "=" + kv.Value));

    /// <summary>
    /// The level may arrive as a number or as text: "2" becomes 2, while unreadable text or a
    /// missing field becomes 0. A missing name is reported as empty.
    /// </summary>
    public static TheoryData<string, ExpandoObject, string> Badges => new()
    {
        { "plain", Rec(("id", 4), ("stringID", "winner"), ("level", 3)), "Name=winner|Level=3" },
        { "level as text", Rec(("stringID", "racer"), ("level", "2")), "Name=racer|Level=2" },
        { "bad level", Rec(("stringID", "racer"), ("level", "gold")), "Name=racer|Level=0" },
        { "empty record", Rec(), "Name=|Level=0" },
    };

    [Theory]
    [MemberData(nameof(Badges))]
    public void A_badge_is_reported_from_its_record(string why, ExpandoObject badge, string expected)
    {
        var e = new AMPManagerEventBadgeRecieved(badge);
        Assert.True(e.EventName == "Badge Recieved" && Props(e) == expected, why + ": " + Props(e));
    }

    [Fact]
    public void Sold_and_unlocked_cars_are_reported_from_their_records()
    {
        Assert.Equal("Car Name=Lada", Props(new AMPManagerEventCarSell(new DC_CarData { name = "Lada" })));
        // The two prices differ on purpose: the event must report the unlock price of 40, not
        // priceEU, which is 9.
        Assert.Equal("Car Name=Volga|Price Gold=40",
            Props(new AMPManagerEventCarUnlock(new DC_ShopCar { name = "Volga", attrs = new DC_ShopAttrData { priceEU = 9, shopUnlockMoneyEU = 40 } })));
        // A shop car with neither name nor attributes must still yield both properties, blank and
        // 0.
        Assert.Equal("Car Name=|Price Gold=0", Props(new AMPManagerEventCarUnlock(new DC_ShopCar())));
    }

    /// <summary>
    /// The reply's stringID picks the entry in carItems, whose itemid leads to the catalogue part,
    /// its group and its car. For "turbo" that gives 501, then group 3 and car 12, hence parts and
    /// Volga. Without a matching entry the id is 0 and the group blank, but the price is still
    /// reported if it is not 0.
    /// </summary>
    public static TheoryData<string, ExpandoObject, int, string> Installs => new()
    {
        {
            "part of a car the player owns",
            Rec(("stringID", "turbo"), ("carItems", L(Rec(("stringID", "nitro"), ("itemid", 7)), Rec(("stringID", "turbo"), ("itemid", Turbo))))),
            3, "ItemID=501|ItemStringID=turbo|ItemGroup=parts|CarName=Volga|Price Gold=3"
        },
        {
            "free install of a part for a car the player lacks",
            Rec(("stringID", "spoiler"), ("carItems", L(Rec(("stringID", "spoiler"), ("itemid", Spoiler))))),
            0, "ItemID=502|ItemStringID=spoiler|ItemGroup=parts"
        },
        {
            "item not among the installed ones",
            Rec(("stringID", "turbo"), ("carItems", L(Rec(("stringID", "nitro"), ("itemid", 7))))),
            3, "ItemID=0|ItemStringID=turbo|ItemGroup=|Price Gold=3"
        },
        { "reply without items", Rec(("stringID", "turbo")), 0, "ItemID=0|ItemStringID=turbo|ItemGroup=" },
    };

    [Theory]
    [MemberData(nameof(Installs))]
    public void An_install_is_reported_from_the_reply_the_catalogue_and_the_players_cars(string why, ExpandoObject reply, int installPrice, string expected)
    {
        // The price comes from the player's record, not the reply, so it has to be set before the
        // event is built.
        Player.UserInfo!.carItemInstallPrice = installPrice;
        // Counted before and after to show that looking a part up leaves the catalogue's size
        // unchanged.
        int partsBefore = ShopModule.Instance!.data.parts!.Count;

        var e = new AMPManagerEventGarageInstallItem(reply);

        Assert.True(e.EventName == "Garage Install Item" && Props(e) == expected, why + ": " + Props(e));
        Assert.Equal(partsBefore, ShopModule.Instance.data.parts!.Count);
    }

    [Fact]
    public void The_player_model_gives_the_analytics_profile()
    {
        var info = Player.UserInfo!;
        Player.NetworkInfo!.gender = 1;
        // The race rating and count come from these variables by their stringid. The carRating of
        // 777 set below must not show up as Race Rating, which is 1300.
        info.variables = [new DC_Variables { stringid = "race.count", value = 17 }, new DC_Variables { stringid = "race.rating", value = 1300 }];
        (info.moneyEU, info.moneyRU, info.energy, info.clanID, info.carSlots, info.carRating) = (5, 1000, 20, -1, 3, 777);

        var props = AMPManager.PlayerProfile!()!.ToProperties();

        Assert.Equal(
            "Gender=male|Level=1|Gold=5|Silver=1000|Energy=20|SocialID=7|Network Type=VK|Race Rating=1300|Race Count=17|Clan ID=-1|Cars Count=2|Cars Slots=3",
            string.Join("|", props.Select(kv => kv.Key + "=" + kv.Value)));

        // With no variables at all both values fall back to 0. The profile is requested again
        // because the earlier one was built from the old data.
        info.variables = null;
        Assert.Equal((0, 0), (AMPManager.PlayerProfile()!.RaceRating, AMPManager.PlayerProfile()!.RaceCount));
    }
}
