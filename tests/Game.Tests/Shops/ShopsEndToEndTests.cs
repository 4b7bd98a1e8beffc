/*
 * Plays one long visit to the garage against local servers and checks that the price on screen is
 * the money that leaves or enters the purse. Each purchase runs the same path: read the price
 * text, copy the money, press the widget's button, confirm, pump until the client shows the
 * result, then compare. The steps depend on each other: the car bought first is the one sold
 * later, while the starting car is made current again, gets the part and the tuning, and is raced
 * at the end. A shared clock drives the game server's time, so fitting timers end without real
 * waiting.
 */
using Engine;
using Game.Tests.Signin;
using LocalServer;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Shops;

/// <summary>Buying, fitting, tuning and selling through the shop screens, against the local servers.</summary>
public sealed class ShopsEndToEndTests : SigninFixture
{
    /// <summary>
    /// Handed to the game server in the constructor, so advancing it in the test moves the server's
    /// time, not the client's.
    /// </summary>
    private readonly ShopClock mClock = new();

    public ShopsEndToEndTests()
    {
        SigninScenes.Register();
        RaceSceneBuilder.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers(new LocalServersOptions { Game = { Clock = mClock } });
        Servers.Game.Races.PoolWait = TimeSpan.Zero;
        Host.FrameDelta = 1.0 / 60.0;
    }

    /// <summary>
    /// Takes the first live component of the type and throws when there is none. It does not wait,
    /// so the object must already exist; callers then pump on its state, such as a panel fading in.
    /// </summary>
    private static T Find<T>()
        where T : Behaviour =>
        EngineObject.FindObjectsOfType<T>().First(c => c.IsAlive);

    /// <summary>
    /// A panel counts as shown once its fade has all but ended; a missing, destroyed or half-faded
    /// one gives false, which makes this usable as a pump condition.
    /// </summary>
    private static bool Shown(UIPanel? panel) => panel is { IsAlive: true, Alpha: > 0.99f };

    /// <summary>
    /// Read anew at each use, so a check after a pump sees the present user info rather than an
    /// object held from before the server's answer.
    /// </summary>
    private static DC_UserInfo Info => Player.UserInfo!;

    /// <summary>
    /// A tuple of numbers, so storing it in a local keeps the old amounts while the user info goes
    /// on changing.
    /// </summary>
    private static (int RU, int EU) Money => (Info.moneyRU, Info.moneyEU);

    /// <summary>The amounts of a price text such as "9,000 RUR" or "1 EUR".</summary>
    private static (int RU, int EU) Amount(string text)
    {
        // The colour tag and the thousands commas are removed before parsing: "9,000 RUR" becomes
        // (9000, 0) and "1 EUR" becomes (0, 1). The text must hold a number, a space and a
        // currency; a second word other than EUR counts as roubles, and a text without a number
        // throws.
        var words = text.Replace("[01bdfe]", string.Empty, StringComparison.Ordinal).Split(' ');
        var value = int.Parse(words[0].Replace(",", string.Empty, StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
        return words[1] == "EUR" ? (0, value) : (value, 0);
    }

    /// <summary>
    /// Positive for money spent. For a sale the arguments are swapped, so that the gain comes out
    /// positive.
    /// </summary>
    private static (int RU, int EU) Less((int RU, int EU) before, (int RU, int EU) after) => (before.RU - after.RU, before.EU - after.EU);

    private void Yes()
    {
        // The dialog is found first and then waited for, because its object exists while it is
        // still hidden. Callers must already have triggered the question.
        var dialog = Find<global::UIDialogWindow>();
        Assert.True(Pump(() => dialog.IsShown), "no dialog");
        dialog.Yes();
    }

    /// <summary>
    /// Searches the visible rows again at each call instead of holding on to one, and throws when
    /// the part is not listed.
    /// </summary>
    private UIPartsShopItem Row(string stringId) =>
        EngineObject.FindObjectsOfType<UIPartsShopItem>().First(r => r.IsAlive && r.SceneObject.ActiveInHierarchy && r.part?.stringID == stringId);

    /// <summary>
    /// Unlike Row, gives false when the part has no visible row, so it can be polled while the list
    /// changes.
    /// </summary>
    private bool RowReads(string stringId, Func<UIPartsShopItem, bool> test) =>
        EngineObject.FindObjectsOfType<UIPartsShopItem>().Any(r => r.IsAlive && r.SceneObject.ActiveInHierarchy && r.part?.stringID == stringId && test(r));

    [Fact]
    public void A_car_and_a_part_are_bought_fitted_upgraded_the_car_sold_and_the_tuning_raced_at_the_prices_shown()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo?.cars is { Count: 1 }, 60), "no garage");
        // Kept for the whole test: it tells the starting car from the bought one when choosing,
        // fitting and selling.
        var firstCar = Info.currentCarID;

        // the car shop: the first catalogue car, bought at the price its window shows
        Find<UIBottomPanel>().SelectCarShop();
        Assert.True(Pump(() => EngineObject.FindObjectsOfType<UICarsListItem>().Count(r => r.IsAlive && r.SceneObject.ActiveInHierarchy) >= 8), "no car list");
        var info = Find<UICarShopCarInfo>();
        Assert.True(Pump(() => info.car is not null && info.buttonBuy!.SceneObject.ActiveSelf), "no car selected to buy");
        var before = Money;
        info.Buy();
        var buy = Find<UICarShopWindowBuy>();
        Assert.True(Pump(() => Shown(buy.panel)), "no buy window");
        // Read before the purchase, since it is the price the player agreed to that must match the
        // money spent.
        var shown = Amount(buy.labelPrice!.Text);
        buy.Buy();
        var bought = Find<UICarShopWindowBuyed>();
        Assert.True(Pump(() => bought.mShown && Info.cars!.Count == 2), "no car-bought window");
        Assert.Equal(shown, Less(before, Money));
        bought.Hide();
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront), "not back in the garage");

        // the new car is current; the first one is made current again from the car list
        Assert.NotEqual(firstCar, Info.currentCarID);
        Find<UIUserCarsPanel>().ShowUserCars();
        var cars = Find<UIUserCarsWindow>();
        Assert.True(Pump(() => cars.carItems.Count == 2 && Shown(cars.panel)), "no car list window");
        cars.carItems.First(r => r.car!.id == firstCar).Select();
        // Both the user info and the player object must have switched, because the tuning checks
        // further down read the player's current car.
        Assert.True(Pump(() => Info.currentCarID == firstCar && Player.instance!.currentCar?.id == firstCar), "the first car did not become current");

        // the parts shop: a part bought goes on its fitting timer, and is fitted once the server's time has passed
        Find<UIBottomPanel>().SelectPartsShop();
        Assert.True(Pump(() => EngineObject.FindObjectsOfType<UIPartsShopItem>().Any(r => r.IsAlive && r.SceneObject.ActiveInHierarchy)), "no parts listed");
        // A part without a EUR price is picked, and its string id is kept rather than its row, so
        // that later lookups work on whatever row shows it then.
        var part = EngineObject.FindObjectsOfType<UIPartsShopItem>().First(r => r.IsAlive && r.SceneObject.ActiveInHierarchy && r.part!.attrs!.priceEU == 0).part!.stringID!;
        before = Money;
        // The price must be read before buying: during fitting the same label shows the installing
        // text, which Amount cannot parse.
        var price = Amount(Row(part).price);
        Row(part).Select();
        Yes();
        var timer = Find<UIPartTimerWindow>();
        Assert.True(Pump(() => Shown(timer.panel) && RowReads(part, r => r.upgrade!.ActiveSelf)), "no fitting notice");
        Assert.Equal(price, Less(before, Money));
        Assert.Equal(LocaleManager.GetString("SHOP_ITEM_INSTALLING"), Row(part).price);
        timer.Hide();
        // The jump alone changes nothing on the client; the user info asked for next brings back
        // the part as fitted.
        mClock.Advance(TimeSpan.FromMinutes(3));
        Request.GetUserInfo();
        Assert.True(Pump(() => RowReads(part, r => !r.upgrade!.ActiveSelf && r.points!.ActiveSelf)), "the part was not fitted when its time ran out");

        // one grade up, then fitted at once for the fast-install price; the delivery notice follows
        before = Money;
        // The row of a fitted part now shows the price of its next grade, so the amount is read
        // again.
        price = Amount(Row(part).price);
        Row(part).Select();
        Yes();
        Assert.True(Pump(() => RowReads(part, r => r.upgrade!.ActiveSelf)), "the upgrade is not being fitted");
        Assert.Equal(price, Less(before, Money));
        Find<UIPartTimerWindow>().Hide();
        // Selecting a part that is still being fitted opens the fast-install window instead of a
        // purchase question.
        Row(part).Select();
        var fast = Find<UIPartsWindowWithAds>();
        Assert.True(Pump(() => Shown(fast.panel)), "no fast-install window");
        Assert.Equal(ravenbolt.ads.AdsManager.AdIsReady(ravenbolt.ads.AdsManager.PlacementId.partinstall), fast.adsBtn!.ActiveSelf);
        // The money is copied again so that the fast-install price is checked apart from the
        // upgrade already paid.
        before = Money;
        price = Amount(fast.labelPrice!.Text);
        fast.Buy();
        var delivery = Find<UIPartDeliveryWindow>();
        Assert.True(Pump(() => Shown(delivery.panel) && RowReads(part, r => !r.upgrade!.ActiveSelf)), "no delivery notice");
        Assert.Equal(price, Less(before, Money));
        // The first purchase and one upgrade leave the part at grade 1. A part missing from the
        // user info gives null and fails the check.
        Assert.Equal(1, Info.GetCarItemByID(Row(part).part!.id)?.grade);
        delivery.Hide();

        // the bought car sells for the price its sell window names
        Find<UIBottomPanel>().SelectGarage();
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront), "not back in the garage");
        Find<UIUserCarsPanel>().ShowUserCars();
        cars = Find<UIUserCarsWindow>();
        Assert.True(Pump(() => cars.carItems.Count == 2 && Shown(cars.panel)), "no car list window");
        // The car that is not the starting one, which is the car bought above; the current car
        // stays and is tuned next.
        var other = cars.carItems.First(r => r.car!.id != firstCar);
        other.Sell();
        var sell = Find<UIUserCarsWindowSell>();
        Assert.True(Pump(() => Shown(sell.panel)), "no sell window");
        var worth = TextUtil.GetPrice(other.car!);
        Assert.Contains(worth, sell.labelText!.Text, StringComparison.Ordinal);
        before = Money;
        sell.Sell();
        Assert.True(Pump(() => Info.cars!.Count == 1), "the car was not sold");
        // The arguments are swapped because a sale adds money: the amount gained must equal the
        // worth named in the window.
        Assert.Equal(Amount(worth), Less(Money, before));
        Assert.Same(other.car, UIUserCarsWindowSell.CarToSell);
        cars.Hide();

        // under the hood: a higher rev limit bought and chosen, shorter gears, a chipped engine
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarUnder]);
        var hood = Find<UIUnderhood>();
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarUnder && hood.objRPM!.ActiveSelf), "no hood screen");
        var rpm = hood.objRPM!.GetComponent<UIRPM>()!;
        // Looks the item up afresh at each call, so checks after a purchase or a choice do not
        // depend on an item held from before it.
        UIRPMItem Item(Func<UIRPMItem, bool> test) => rpm.rootItems!.SceneObject.GetComponentsInChildren<UIRPMItem>().First(test);
        var toBuy = Item(i => i.data!.itemLockEnabled);
        // Copied as a number, since it identifies the item after the purchase and is the limit
        // expected in the race.
        var limit = toBuy.data!.rpm;
        before = Money;
        price = Amount(toBuy.priceBuy);
        toBuy.Buy();
        Yes();
        Assert.True(Pump(() => Item(i => i.data!.rpm == limit).data!.itemLock == false), "the rev limit was not bought");
        Assert.Equal(price, Less(before, Money));
        // Buying a limit unlocks it without setting it, so choosing it is a second step with its
        // own question.
        Item(i => i.data!.rpm == limit).Select();
        Yes();
        Assert.True(Pump(() => Player.instance!.currentCar!.rpmMax == limit), "the rev limit was not set");

        hood.ShowGear();
        var gear = hood.objGear!.GetComponent<UIGear>()!;
        var model = gear.car!.modelMaxSpeed;
        // Five percent under the model's top speed, by whole-number division: 200 gives 190. That
        // lies within the tenth the slider reaches, and the value is set directly instead of
        // dragged.
        gear.setSpeed = model - (model / 20);
        before = Money;
        gear.Select();
        Yes();
        Assert.True(Pump(() => Player.instance!.currentCar!.maxSpeed == model - (model / 20)), "the gearing was not set");
        Assert.Equal(Amount(LocaleManager.GetString("SET_MAX_SPEED_WIN_PRICE")), Less(before, Money));

        hood.ShowECU();
        var ecu = hood.objECU!.GetComponent<UIECU>()!;
        Assert.True(ecu.buttonApply!.IsEnabled);
        Assert.False(ecu.buttonRevert!.IsEnabled);
        // Taken before chipping, so the comparison at the end shows that the bonus really raised
        // the torque.
        var torque = UIECU.Torque(ecu.car!);
        before = Money;
        price = Amount(ecu.labelPrice!.Text);
        ecu.Chip();
        Yes();
        Assert.True(Pump(() => Player.instance!.currentCar!.momentBonus > 0 && ecu.buttonRevert.IsEnabled), "the engine was not chipped");
        Assert.Equal(price, Less(before, Money));
        var tuned = Player.instance!.currentCar!;
        Assert.True(UIECU.Torque(tuned) > torque);

        // the next race runs on the tuned car
        Find<UIBottomPanel>().Race();
        Assert.True(Pump(() => EngineObject.FindObjectOfType<UIRaceSelector>()?.panel?.ActiveInHierarchy == true), "no race choice");
        Find<UIRaceSelector>().Race402();
        // Waits until the race car's parameters are filled in, not just until the scene exists;
        // while any link is missing the condition is false.
        Assert.True(Pump(() => SceneObject.Find("RaceScript")?.GetComponent<RaceScript>()?.mCarPlayer?.CarParams is { MaxRPM: > 0 }, 60), "the race never started");
        var raced = SceneObject.Find("RaceScript")!.GetComponent<RaceScript>()!.mCarPlayer!.CarParams!;
        Assert.Equal(limit, raced.MaxRPM);
        // The damage limit follows the bought one at 200 below it: a limit of 8000 gives 7800.
        Assert.Equal(limit - 200, raced.DamageRPM);
    }
}
