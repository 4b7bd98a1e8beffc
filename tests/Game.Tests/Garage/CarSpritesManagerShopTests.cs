/*
 * Checks how the garage's sprite manager fetches shop previews, full-size pictures and small car
 * pictures. Each test makes a manager through the fixture, asks through static methods with a
 * callback, and steps frames until the answers arrive. Downloads() then counts the requests for a
 * path, which tells a shared download from a repeated one.
 */
using Velkor.Ravenbolt;

namespace Game.Tests.Garage;

public sealed class CarSpritesManagerShopTests : GarageContentFixture
{
    private const string Shop = "/rb2/en/client/Android/";

    [Fact]
    public void Previews_asked_twice_share_one_download_and_a_later_ask_downloads_again()
    {
        MakeManager();
        var got = new List<(int Who, Sprite[]? Sprites)>();
        CarSpritesManager.GetShopPreviewColorSprites(s => got.Add((1, s)));
        // Asked before a frame has passed, so it joins the download in progress; both callbacks
        // get the same array, in the order of asking.
        CarSpritesManager.GetShopPreviewColorSprites(s => got.Add((2, s)));
        StepUntil(() => got.Count == 2, "the previews");
        Assert.Equal([1, 2], got.Select(g => g.Who));
        Assert.Same(got[0].Sprites, got[1].Sprites);
        Assert.Contains(got[0].Sprites!, s => s.name == "color12");
        Assert.Equal(1, Downloads(Shop + "colors/preview"));

        Sprite[]? wheels = null;
        CarSpritesManager.GetShopPreviewDisksSprites(s => wheels = s);
        // The earlier answer is not kept for later askers: once it has been delivered, a new
        // request downloads again, and the count goes to 2.
        CarSpritesManager.GetShopPreviewColorSprites(s => got.Add((3, s)));
        StepUntil(() => got.Count == 3 && wheels is not null, "the second round");
        Assert.Equal(2, Downloads(Shop + "colors/preview"));
        Assert.Contains(wheels!, s => s.name == "wheel8");
    }

    /// <summary>
    /// The name picks both the bundle and the sprite within it. The "preview" bundle exists but has
    /// no sprite called "preview", so the answer is null; a missing bundle also answers null, and
    /// the callback still runs.
    /// </summary>
    [Theory]
    [InlineData("full3", true)]
    [InlineData("preview", false)]
    [InlineData("nothing", false)]
    public void A_full_picture_is_the_sprite_of_exactly_that_name(string name, bool found)
    {
        MakeManager();
        var answers = new List<Sprite?>();
        CarSpritesManager.GetShopColorFullSprite(name, answers.Add);
        CarSpritesManager.GetShopColorFullSprite(name, answers.Add);
        StepUntil(() => answers.Count == 2, "the full picture");
        Assert.All(answers, a => Assert.Equal(found ? name : null, a?.name));
        Assert.Equal(1, Downloads(Shop + "colors/" + name));

        // the name is free again once answered
        CarSpritesManager.GetShopDisksFullSprite("full2", answers.Add);
        CarSpritesManager.GetShopColorFullSprite(name, answers.Add);
        StepUntil(() => answers.Count == 4, "the second round");
        Assert.Equal(2, Downloads(Shop + "colors/" + name));
        Assert.Contains(answers, a => a?.name == "full2");
    }

    /// <summary>
    /// The answer has one place per car, in the order given. Model 0 has no picture and keeps its
    /// place as null, and the two equal cars share one download and one sprite.
    /// </summary>
    [Fact]
    public void Small_pictures_come_in_car_order_with_none_for_a_car_without_one()
    {
        MakeManager();
        Sprite?[]? got = null;
        var cars = new[] { Car(3, 2), Car(0, 2), Car(5, 4), Car(3, 2) };
        CarSpritesManager.GetCarsSmallPreviewSprites(cars, s => got = s);
        StepUntil(() => got is not null, "the small pictures");
        Assert.Equal(["close_s2", null, "close_s4", "close_s2"], got!.Select(s => s?.name));
        Assert.Same(got![0], got[3]);
        Assert.Equal(1, Downloads(CarsPath + "3/small/close_s2"));
    }

    [Fact]
    public void Small_pictures_of_no_cars_come_one_frame_later_and_nothing_comes_without_a_manager()
    {
        MakeManager();
        Sprite?[]? got = null;
        CarSpritesManager.GetCarsSmallPreviewSprites([], s => got = s);
        // The callback does not run inside the call, even with nothing to load, so a caller must
        // not expect the result at once.
        Assert.Null(got);
        Host.Step();
        Assert.Empty(got!);

        // With the manager gone the request is dropped: the callback is not called at all, not
        // even with null.
        Engine.EngineObject.Destroy(CarSpritesManager.instance!.SceneObject);
        Host.Step();
        var called = false;
        CarSpritesManager.GetCarsSmallPreviewSprites([Car(3, 2)], _ => called = true);
        Settle();
        Assert.False(called);
    }

    private static DC_CarData Car(int model, int colour) => new() { modelID = model, colorID = colour };
}
