/*
 * Checks how garage views react to car events: which pictures they load, when they ignore an
 * event, and how the hood opens and closes. View makes a screen current and instantiates its
 * template, Show sends it a car and waits for the loading fade to hide, and the tests then look at
 * the sprites and at the server's download counts. A Recorder in the scene writes the events it
 * hears to mEvents, which Heard counts. The hood test also relies on static state in GarageScene
 * that passes from one view to the next.
 */
using Engine;

namespace Game.Tests.Garage;

public sealed class GarageSceneTests : GarageContentFixture
{
    private readonly List<(ClientEvent Kind, object? Arg)> mEvents = [];

    /// <summary>
    /// The base call comes first because it starts the servers and points the client at them. The
    /// recorder is handed the mEvents list itself, not a copy, and is in place before the manager
    /// is made.
    /// </summary>
    public override async Task InitializeAsync()
    {
        await base.InitializeAsync();
        GarageScreens.Register();
        new SceneObject("Recorder").AddComponent<Recorder>().Events = mEvents;
        MakeManager();
    }

    private int Heard(ClientEvent kind) => mEvents.Count(e => e.Kind == kind);

    /// <summary>
    /// The screen is made current before the view exists, since a view whose screen is not current
    /// ignores car events. The step gives the new view a frame before an event is sent to it.
    /// </summary>
    private GarageScene View(GarageSceneType type)
    {
        ListGUI.curScene = type;
        var view = Templates.Instantiate(GarageBacks.PATH + GarageBacks.BackName(type))!.GetComponent<GarageScene>()!;
        Host.Step();
        return view;
    }

    /// <summary>
    /// The count is taken before the event because hides add up over a test: with one heard
    /// earlier, this waits for the second. It suits only a car that makes the view load something;
    /// a repeated car raises no fade and the wait would time out.
    /// </summary>
    private void Show(GarageScene view, DC_CarData car)
    {
        var before = Heard(ClientEvent.LoaderFadeHide);
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [car]);
        StepUntil(() => Heard(ClientEvent.LoaderFadeHide) > before, "the car");
        Assert.True(view.spriteCar!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The id stays 1, so two cars differ only in model, colour and disk. These pick the files:
    /// Car(3, 2, 4) leads to 3/garage_2_side and 3/garage_disks_w4.
    /// </summary>
    private static DC_CarData Car(int model, int colour, int disk) => new() { id = 1, modelID = model, colorID = colour, diskID = disk };

    [Fact]
    public void Only_the_layers_a_car_change_touches_are_loaded_again()
    {
        var view = View(GarageSceneType.CarSide);
        Show(view, Car(3, 2, 4));
        Assert.Equal("side", view.spriteCar!.MainTexture!.Name);
        Assert.Equal("side", view.spriteWheels!.MainTexture!.Name);
        Assert.Same(GarageScene.EmptyTexture, view.textureVinyls!.MainTexture);
        // The side view fetches the front bundle of the same paint along with its own.
        Assert.Equal((1, 1, 1), (Downloads(CarsPath + "3/garage_2_side"), Downloads(CarsPath + "3/garage_2_front"), Downloads(CarsPath + "3/garage_disks_w4")));

        // the same car again: nothing at all, not even the fade
        var fades = Heard(ClientEvent.LoaderFadeHide);
        // Sent directly and not through Show, which would wait for a fade that must not come.
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [Car(3, 2, 4)]);
        Settle();
        Assert.Equal(fades, Heard(ClientEvent.LoaderFadeHide));

        // a new paint: the body only; the wheels keep their picture
        var wheels = view.spriteWheels.MainTexture;
        Show(view, Car(3, 5, 4));
        Assert.Equal((1, 1), (Downloads(CarsPath + "3/garage_5_side"), Downloads(CarsPath + "3/garage_disks_w4")));
        Assert.Same(wheels, view.spriteWheels.MainTexture);
        Assert.Equal(5, view.colorID);

        // another model: everything
        Show(view, Car(8, 5, 4));
        Assert.Equal((1, 1), (Downloads(CarsPath + "8/garage_5_side"), Downloads(CarsPath + "8/garage_disks_w4")));
        Assert.NotSame(wheels, view.spriteWheels.MainTexture);
    }

    [Fact]
    public void A_view_of_another_screen_or_the_car_shop_ignores_the_car()
    {
        var side = View(GarageSceneType.CarSide);
        // The side view stays alive but is no longer the current screen. Settling leaves time for
        // an unwanted download to reach the server before the count is read.
        ListGUI.curScene = GarageSceneType.CarFront;
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [Car(3, 2, 4)]);
        Settle();
        Assert.Null(side.carGarage);
        Assert.Equal(0, Downloads(CarsPath + "3/garage_2_side"));
    }

    [Theory]
    [InlineData(GarageSceneType.CarFront, 2)]
    [InlineData(GarageSceneType.CarAngle, 3)]
    [InlineData(GarageSceneType.CarSide, 4)]
    [InlineData(GarageSceneType.Styling, 4)]
    [InlineData(GarageSceneType.CarUnder, 0)]
    [InlineData(GarageSceneType.CarShop, 0)]
    public void Each_screen_shows_its_own_vinyl_picture(GarageSceneType screen, int view) => Assert.Equal(view, GarageScene.VinylViewOf(screen));

    [Fact]
    public void The_hood_opens_once_for_a_double_press_and_the_way_back_closes_it()
    {
        var front = View(GarageSceneType.CarFront);
        Show(front, Car(4, 3, 2));
        Assert.Equal("close", front.spriteCar!.MainTexture!.Name);

        // No frame is stepped between the presses or before the checks, so the animation flag and
        // the open picture must be set within the calls themselves.
        front.SetUnderhood();
        front.SetUnderhood();
        Assert.True(GarageScene.mUnderhoodAnimationIsPlaying);
        Assert.Equal("open", front.spriteCar.MainTexture!.Name);
        StepUntil(() => Heard(ClientEvent.SceneSet) > 0, "the end of the zoom");
        // The extra 40 frames give a second screen change time to appear; the list must still hold
        // just the one.
        Settle(40);
        Assert.Equal([GarageSceneType.CarUnder], mEvents.Where(e => e.Kind == ClientEvent.SceneSet).Select(e => e.Arg));
        Assert.False(GarageScene.mUnderhoodAnimationIsPlaying);

        // The recorder only notes the screen change, so the test makes the swap itself: old view
        // destroyed, new one instantiated.
        EngineObject.Destroy(front.SceneObject);
        var under = View(GarageSceneType.CarUnder);
        Show(under, Car(4, 3, 2));
        // This static flag outlives the view below the hood, and the next front view clears it
        // when its closing zoom ends.
        Assert.True(GarageScene.underSet);
        Assert.Equal("under", under.spriteCar!.MainTexture!.Name);
        Assert.Null(under.spriteWheels!.MainTexture);
        under.SetFront();
        under.SetFront();
        Assert.Equal(1, mEvents.Count(e => e.Kind == ClientEvent.SceneSet && Equals(e.Arg, GarageSceneType.CarFront)));

        // the new front view starts in the open hood, zooms out and closes it
        EngineObject.Destroy(under.SceneObject);
        var back = View(GarageSceneType.CarFront);
        // Show would step until the fade hides and could run past the open picture, so the event
        // is sent directly and followed by a single frame.
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [Car(4, 3, 2)]);
        Host.Step();
        Assert.Equal("open", back.spriteCar!.MainTexture!.Name);
        StepUntil(() => !GarageScene.underSet, "the closing zoom");
        Assert.Equal("close", back.spriteCar.MainTexture!.Name);
        Assert.False(GarageScene.mUnderhoodAnimationIsPlaying);
    }

    [Fact]
    public void The_car_shop_shows_the_chosen_catalogue_car_once()
    {
        var shop = View(GarageSceneType.CarShop);
        // The two numbers differ on purpose: the picture's path is built from carID 5, not from
        // the catalogue id 105.
        var car = new DC_ShopCar { id = 105, attrs = new DC_ShopAttrData { carID = 5 } };
        GameEventDispatcher.GameEvent(ClientEvent.CarShopCarSelect, [car]);
        StepUntil(() => shop.spriteCar!.MainTexture is not null, "the shop picture");
        Assert.Equal("shop", shop.spriteCar!.MainTexture!.Name);
        GameEventDispatcher.GameEvent(ClientEvent.CarShopCarSelect, [car]);
        Settle();
        Assert.Equal(1, Downloads("/rb2/en/client/Android/cars/5/shop"));
    }

    private sealed class Recorder : GameEvent
    {
        public List<(ClientEvent, object?)> Events { get; set; } = [];

        /// <summary>
        /// Keeps the first argument only; null or empty arguments are noted as null. A SceneSet
        /// with CarUnder becomes (SceneSet, CarUnder).
        /// </summary>
        public override void OnGameEvent(ClientEvent eName, object[]? args) => Events.Add((eName, args is [var a, ..] ? a : null));
    }
}
