/*
 * Fills a shop module with five parts, builds the parts shop from its template and checks which
 * rows show after a tab press or a change of car. The list needs both a car and a group: a tab
 * pressed early is remembered until CarCurrentUpdated brings the car. Each action is followed by a
 * step, so the list is read after the frame has run.
 */
using Engine;

namespace Game.Tests.Shops;

/// <summary>The parts shop's list follows the current car and the chosen group.</summary>
public sealed class PartsShopListTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly UIPartsShop mShop;

    public PartsShopListTests()
    {
        ShopTexts.Load();
        GarageScreens.Register();
        var module = new SceneObject("Shop").AddComponent<ShopModule>();
        // For model 7 the group "exhaust" leaves parts 2 and 3: part 4 belongs to model 8, and
        // part 5 has the word in the middle of its id.
        module.data.parts =
        [
            Part(1, "engine_1", 7), Part(2, "exhaust_1", 7), Part(3, "exhaust_2", 7), Part(4, "exhaust_3", 8), Part(5, "turbo_exhaust", 7),
        ];
        mShop = Templates.Instantiate(PartsShopTemplates.SHOP, UIRoot.Create().Transform)!.GetComponentInChildren<UIPartsShop>(true)!;
        mHost.Step(2);
    }

    public void Dispose() => mHost.Dispose();

    private static DC_ShopPart Part(int id, string stringId, int model) =>
        new() { id = id, itemid = id, typeID = id, name = stringId, stringID = stringId, attrs = new DC_ShopAttrData { carID = model, priceRU = 1000f, canUpgrade = 1 } };

    /// <summary>
    /// Counts active rows alone, so a hidden row is not taken for a listed one.
    /// </summary>
    private string[] Listed() =>
        mShop.rootList!.SceneObject.GetComponentsInChildren<UIPartsShopItem>().Where(r => r.SceneObject.ActiveSelf).Select(r => r.part!.stringID!).ToArray();

    [Fact]
    public void A_tab_pressed_before_the_first_car_waits_for_it_and_keeps_its_group()
    {
        mShop.Group_Exhaust();
        mHost.Step();
        Assert.Empty(Listed());

        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [new DC_CarData { name = "Kestrel", modelID = 7 }]);
        mHost.Step();
        Assert.Equal(["exhaust_1", "exhaust_2"], Listed());

        // a first car with no tab pressed lists the engine parts
        mShop.curGroup = string.Empty;
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [new DC_CarData { name = "Kestrel", modelID = 7 }]);
        mHost.Step();
        Assert.Equal(["engine_1"], Listed());
        Assert.Equal("Kestrel", mShop.labelName!.Text);
    }
}
