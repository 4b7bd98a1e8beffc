/*
 * Checks the three tuning widgets of the hood screen at two levels. The static calculations
 * (UIRPM.Items, UIGear.HandleX and SpeedAt, UIECU.Fills) are called directly with plain car data,
 * and the same rules are then read off real widgets that Hood builds in a headless host. Pointer
 * input is simulated frame by frame, and questions the widgets ask land in a shared dialog list.
 * Whatever a widget reads, such as the current car, the friend or the sale calendar, has to be set
 * before Hood is called.
 */
using Engine;

namespace Game.Tests.Shops;

/// <summary>The engine speed items, the gear slider and the engine unit bars of the hood screen.</summary>
public sealed class TuningWidgetTests : IDisposable
{
    /// <summary>
    /// A field initializer, so the host exists before the constructor body creates its first scene
    /// object.
    /// </summary>
    private readonly HeadlessHost mHost = new();
    private readonly Player mPlayer;
    /// <summary>
    /// The recorder gets this very list, so a test sees at once which questions the widgets asked,
    /// or that none were.
    /// </summary>
    private readonly List<DC_DialogData> mDialogs = [];

    public TuningWidgetTests()
    {
        // Loaded before a widget is built, because the price labels take their amounts from these
        // texts.
        ShopTexts.Load();
        GarageScreens.Register();
        mPlayer = new SceneObject("Player").AddComponent<Player>();
        new SceneObject("Dialogs").AddComponent<DialogRecorder>().Dialogs = mDialogs;
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// By default the model reaches 6500, the limit has been bought up to 8000, and 7000 is set;
    /// the top speed equals the model's.
    /// </summary>
    private static DC_CarData Car(int model = 6500, int maxMax = 8000, int rpm = 7000) =>
        new() { rpmMaxModel = model, rpmMaxMax = maxMax, rpmMax = rpm, maxSpeed = 200, modelMaxSpeed = 200 };

    private UIUnderhood Hood(DC_CarData car)
    {
        // The car must be current before the screen is instantiated; the two frames stepped below
        // let the widgets start and fill in from it.
        mPlayer.currentCar = car;
        // where the game puts it: on the left edge of the screen, the parts list on the right
        var root = Templates.Instantiate(TuningTemplates.UNDERHOOD, UIRoot.Create().Transform)!;
        root.Transform.LocalPosition = new System.Numerics.Vector3(-640f, 0f, 0f);
        var hood = root.GetComponentInChildren<UIUnderhood>(true)!;
        mHost.Step(2);
        return hood;
    }

    [Fact]
    public void A_car_of_6500_bought_to_8000_at_7000_shows_each_item_as_it_stands()
    {
        // With 6500, 8000 and 7000 the rules can be followed item by item: 5000 lies under the
        // model's limit and has no button, 9000 and 10000 lie above the bought 8000 and are
        // locked, just the next one up, 9000, can be bought, and 7000 is selected.
        var items = UIRPM.Items(Car());
        Assert.Equal([5000, 6500, 7000, 8000, 9000, 10000], items.Select(i => i.rpm));
        Assert.Equal([false, true, true, true, true, true], items.Select(i => i.button));
        Assert.Equal([false, false, false, false, true, true], items.Select(i => i.itemLock));
        Assert.Equal([false, false, false, false, true, false], items.Select(i => i.itemLockEnabled));
        Assert.Equal([false, false, true, false, false, false], items.Select(i => i.select));
        Assert.Equal(0.406f, UIRPM.BarFill(2), 3);

        // shown: the check on 7000, the choice marks on 6500 and 8000, buy buttons on 9000 (enabled) and 10000 (disabled)
        var rpm = Hood(Car()).objRPM!.GetComponent<UIRPM>()!;
        var rows = rpm.rootItems!.SceneObject.GetComponentsInChildren<UIRPMItem>();
        Assert.Equal(["5000", "6500", "7000", "8000", "9000", "10000"], rows.Select(r => r.labelRPM!.Text));
        Assert.Equal([false, false, true, false, false, false], rows.Select(r => r.checkMark!.ActiveSelf));
        // The choice mark is on for each item with a button except the selected one, so the locked
        // 9000 and 10000 carry it as well as a buy button.
        Assert.Equal([false, true, false, true, true, true], rows.Select(r => r.itemEmpty!.ActiveSelf));
        Assert.Equal([false, false, false, false, true, true], rows.Select(r => r.itemLock!.SceneObject.ActiveSelf));
        Assert.Equal([true, false], rows[4..].Select(r => r.itemLock!.IsEnabled));
        Assert.Equal("1,200 EUR", rows[4].priceBuy);
        // 7000 is the third item, so the widget's bar must agree with BarFill for index 2.
        Assert.Equal(0.406f, rpm.bar!.Value, 3);
    }

    [Fact]
    public void A_car_with_no_bought_maximum_reads_its_model_maximum_and_a_sale_prices_the_locked_items()
    {
        var car = Car(model: 7000, maxMax: 0, rpm: 7000);
        // Items does more than read: a bought maximum of 0 is replaced by the model's 7000 in the
        // car itself, which the next check relies on.
        Assert.Equal([false, false, false, true, true, true], UIRPM.Items(car).Select(i => i.itemLock));
        Assert.Equal(7000, car.rpmMaxMax);

        // The sale must be in the calendar before Hood builds the rows. The list has six items but
        // five prices, each one place behind its item: the fifth, 9000, takes price3 and the
        // sixth, 10000, takes price4.
        mPlayer.calendar = new DC_Calendar { RPMSale = true, list = [new DC_GlobalInfo { type = UIRPM.SALE_INFO, param = new DC_GlobalInfoParams { price0 = 4, price1 = 8, price2 = 12, price3 = 16, price4 = 24 } }] };
        var rows = Hood(Car()).objRPM!.GetComponent<UIRPM>()!.rootItems!.SceneObject.GetComponentsInChildren<UIRPMItem>();
        Assert.Equal(["", "", "", "", "16 EUR", "24 EUR"], rows.Select(r => r.labelPrice!.Text));
        Assert.Equal([false, false, false, false, true, true], rows.Select(r => r.rootSaleIcon!.ChildCount > 0));
    }

    /// <summary>
    /// The speed is recorded as text and the price as a whole number: "1,200 EUR" gives 1200 with
    /// comma and currency dropped, and a text without a number gives 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData("1,200 EUR", 1200)]
    [InlineData("15 EUR", 15)]
    [InlineData("  30 EUR ", 30)]
    [InlineData("", 0)]
    [InlineData("Free", 0)]
    public void The_bought_speed_is_recorded_with_its_price_whatever_the_price_text(string price, int amount) =>
        Assert.Equal(["9000", (object)amount], UIRPMItem.PurchaseInfo(9000, price));

    /// <summary>
    /// The speed's distance from the model, in tenths of the model, is scaled to the half path,
    /// with half a unit added away from the middle. For 180 of 200 that is -20 / 20 = -1, so -160
    /// and then -160.5. A model speed or path of zero puts the handle at 0.
    /// </summary>
    [Theory]
    [InlineData(200, 200, -160f, 0.5f)]
    [InlineData(200, 180, -160f, -160.5f)]
    [InlineData(200, 220, -160f, 160.5f)]
    [InlineData(0, 0, -160f, 0f)]
    [InlineData(200, 190, 0f, 0f)]
    public void The_gear_handle_stands_where_the_top_speed_puts_it(int model, int speed, float halfPath, float x) =>
        Assert.Equal(x, UIGear.HandleX(new DC_CarData { modelMaxSpeed = model, maxSpeed = speed }, halfPath), 3);

    /// <summary>
    /// The reverse of HandleX without the half unit: at -80 of a 160 half path the handle is half
    /// way, so half of a tenth of 200 is taken off, giving 190. The half path is passed as a
    /// negative number.
    /// </summary>
    [Theory]
    [InlineData(-160f, 200, 180)]
    [InlineData(0f, 200, 200)]
    [InlineData(160f, 200, 220)]
    [InlineData(-80f, 200, 190)]
    [InlineData(-80f, 0, 0)]
    public void The_gear_handle_sets_a_tenth_of_the_top_speed_per_half_path(float x, int model, int speed) =>
        Assert.Equal(speed, UIGear.SpeedAt(x, -160f, model));

    /// <summary>
    /// A half path of zero would otherwise be a divisor, so the model's speed comes back whatever
    /// the handle's position.
    /// </summary>
    [Fact]
    public void A_path_of_no_length_keeps_the_model_top_speed() => Assert.Equal(200, UIGear.SpeedAt(10f, 0f, 200));

    [Fact]
    public void A_drag_that_ends_where_it_began_asks_nothing_and_one_that_moves_asks_once()
    {
        var hood = Hood(Car());
        hood.panel!.Alpha = 1f;
        hood.ShowGear();
        mHost.Step();
        var slider = hood.objGear!.GetComponent<UIGear>()!;
        // The handle's centre is taken after a frame has passed with the gear page open, so the
        // press lands where the handle stands.
        var at = Game.Tests.Widgets.PointerClick.ScreenCentre(slider.heandler!.GetComponent<UIWidget>()!);
        mHost.MovePointer(at);
        mHost.PressButton();
        mHost.Step(2);
        mHost.ReleaseButton();
        mHost.Step(2);
        Assert.Empty(mDialogs);

        // The same press is repeated with a move of 80 units in between, so the movement alone
        // makes the difference between no question and one.
        mHost.MovePointer(at);
        mHost.PressButton();
        mHost.Step(2);
        mHost.MovePointer(at - new System.Numerics.Vector2(80f, 0f));
        mHost.Step(2);
        mHost.ReleaseButton();
        mHost.Step(2);
        var dialog = Assert.Single(mDialogs);
        Assert.Equal("Gearing", dialog.title);
        // the handle starts half a unit right of the middle, so 80 units left is a little short of 190
        Assert.Equal(191, slider.setSpeed);
    }

    [Fact]
    public void In_a_friends_garage_the_gear_handle_does_not_move()
    {
        // Set before the screen is built, so the widgets start out in a friend's garage.
        Player.curFriend = new DC_User("2002", "AN");
        var hood = Hood(Car());
        hood.panel!.Alpha = 1f;
        hood.ShowGear();
        mHost.Step();
        var slider = hood.objGear!.GetComponent<UIGear>()!;
        var at = Game.Tests.Widgets.PointerClick.ScreenCentre(slider.heandler!.GetComponent<UIWidget>()!);
        var x = slider.heandler.Transform.LocalPosition.X;
        mHost.MovePointer(at);
        mHost.PressButton();
        mHost.Step(2);
        mHost.MovePointer(at - new System.Numerics.Vector2(80f, 0f));
        mHost.Step(2);
        mHost.ReleaseButton();
        mHost.Step(2);
        // Compared without tolerance: the handle must not have moved at all under the same drag
        // that works in the player's own garage.
        Assert.Equal(x, slider.heandler.Transform.LocalPosition.X);
        Assert.Empty(mDialogs);
    }

    /// <summary>
    /// Both fills are measured from the model's torque up to the absolute maximum. With base 100,
    /// bonus 50, model 100 and absolute 200, the present fill is 50 / 100 = 0.5. A bonus of 200
    /// would give 2 and is held at 1, and an absolute maximum equal to the model gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(100f, 0f, 100f, 150f, 200f, 0f, 0.5f)]
    [InlineData(100f, 50f, 100f, 150f, 200f, 0.5f, 0.5f)]
    [InlineData(100f, 0f, 100f, 150f, 100f, 0f, 0f)]
    [InlineData(100f, 200f, 100f, 150f, 200f, 1f, 0.5f)]
    public void The_engine_unit_bars_show_the_torque_above_the_model(float baseTorque, float bonus, float model, float max, float absolute, float now, float most)
    {
        var car = new DC_CarData { momentBase = baseTorque, momentBonus = bonus, momentModel = model, momentMax = max, momentAbsoluteMax = absolute };
        Assert.Equal((now, most), UIECU.Fills(car));
    }

    /// <summary>
    /// Chipping is offered while base plus bonus is under the car's maximum, and reverting once
    /// there is a bonus. A bonus of 20 on 100, with 150 allowed, offers both; a bonus of 50 reaches
    /// the maximum and leaves just the revert.
    /// </summary>
    [Theory]
    [InlineData(0f, 150f, false, true, false)]
    [InlineData(50f, 150f, false, false, true)]
    [InlineData(20f, 150f, false, true, true)]
    [InlineData(20f, 150f, true, false, false)]
    public void The_engine_unit_offers_what_the_car_allows_and_nothing_in_a_friends_garage(float bonus, float max, bool friend, bool apply, bool revert)
    {
        if (friend)
        {
            Player.curFriend = new DC_User("2002", "AN");
        }

        var car = new DC_CarData { momentBase = 100f, momentBonus = bonus, momentModel = 100f, momentMax = max, momentAbsoluteMax = 200f };
        var hood = Hood(car);
        hood.ShowECU();
        var ecu = hood.objECU!.GetComponent<UIECU>()!;
        Assert.Equal(!friend, ecu.buttonApply!.SceneObject.ActiveSelf);
        Assert.Equal(!friend, ecu.labelPrice!.SceneObject.ActiveSelf);
        // In a friend's garage the apply button and the price are switched off altogether, so
        // enabled states are compared for the player's own car alone.
        if (!friend)
        {
            Assert.Equal((apply, revert), (ecu.buttonApply.IsEnabled, ecu.buttonRevert!.IsEnabled));
        }
    }
}
