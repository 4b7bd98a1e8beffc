/*
 * Checks the manager's loading and holding of garage car views, wheels and vinyls. A request names
 * a view, but whole bundles are loaded, and the latest car, wheel set or vinyl is held so that a
 * later request for it needs no download. The Get methods answer through a callback, at once if
 * the item is held and after some frames if not, while the TryGet methods look at what is held and
 * start nothing. Download counts and object identity tell the two cases apart.
 */
using Engine;
using Game.Tests.Core;
using Velkor.Ravenbolt;

namespace Game.Tests.Garage;

public sealed class CarSpritesManagerTests : GarageContentFixture
{
    /// <summary>
    /// A car's views come from two bundles, side and front. Both requests join one load of the
    /// pair, so each bundle is fetched once, and neither callback runs before the load is done.
    /// </summary>
    [Fact]
    public void Two_views_of_a_new_car_asked_in_one_frame_load_each_bundle_once_and_answer_after_both()
    {
        MakeManager();
        Sprite? angle = null, side = null;
        var answered = 0;
        CarSpritesManager.GetGarageCarSprite(12, 3, "angle", s => { angle = s; answered++; });
        CarSpritesManager.GetGarageCarSprite(12, 3, "side", s => { side = s; answered++; });
        Assert.Null(CarSpritesManager.TryGetGarageCarSprite(12, 3, "angle"));

        StepUntil(() => answered == 2, "both views");
        Assert.Equal(("angle", "side"), (angle?.name, side?.name));
        Assert.Equal(1, Downloads(CarsPath + "12/garage_3_side"));
        Assert.Equal(1, Downloads(CarsPath + "12/garage_3_front"));
    }

    [Fact]
    public void A_held_car_answers_inside_the_call_and_another_colour_replaces_it()
    {
        var manager = MakeManager();
        var done = false;
        CarSpritesManager.GetGarageCarSprite(12, 5, "close", _ => done = true);
        StepUntil(() => done, "colour 5");

        Sprite? now = null;
        CarSpritesManager.GetGarageCarSprite(12, 5, "under", s => now = s);
        // No frame is stepped between the request and this check, so the callback must have run
        // inside the call.
        Assert.Equal("under", now?.name);
        Assert.Same(now, CarSpritesManager.TryGetGarageCarSprite(12, 5, "under"));

        Sprite? three = null;
        CarSpritesManager.GetGarageCarSprite(12, 3, "close", s => three = s);
        // Asking for colour 3 lets go of colour 5 at once, before the new bundles have arrived, so
        // in between neither colour can be had.
        Assert.Null(CarSpritesManager.TryGetGarageCarSprite(12, 5, "close"));
        StepUntil(() => three is not null, "colour 3");
        Assert.Equal((12, 3), (manager.cachedCarGarageSprites!.carModelId, manager.cachedCarGarageSprites.carColor));
        Assert.Equal((1, 1), (Downloads(CarsPath + "12/garage_3_side"), Downloads(CarsPath + "12/garage_3_front")));
    }

    /// <summary>
    /// "front" names a bundle and not a view. A name that is not a view still loads the car and
    /// still gets its callback, with null; the car is then held, as the "side" lookup shows.
    /// </summary>
    [Theory]
    [InlineData("front")]
    [InlineData("")]
    [InlineData(null)]
    public void A_view_name_outside_the_list_loads_the_car_and_answers_none(string? view)
    {
        MakeManager();
        var answered = false;
        Sprite? got = null;
        CarSpritesManager.GetGarageCarSprite(4, 1, view, s => { got = s; answered = true; });
        StepUntil(() => answered, "the answer");
        Assert.Null(got);
        Assert.NotNull(CarSpritesManager.TryGetGarageCarSprite(4, 1, "side"));
    }

    /// <summary>
    /// All views of a wheel set come in one bundle, so "angle" is at hand without having been asked
    /// for. "close" has no wheel picture and answers null, which is a normal result and not a
    /// failed load.
    /// </summary>
    [Fact]
    public void Wheels_load_one_bundle_per_set_and_the_front_has_no_wheel_picture()
    {
        MakeManager();
        Sprite? side = null, close = null;
        var answered = 0;
        CarSpritesManager.GetGarageDisksSprite(2, 4, "side", s => { side = s; answered++; });
        CarSpritesManager.GetGarageDisksSprite(2, 4, "close", s => { close = s; answered++; });
        StepUntil(() => answered == 2, "the wheels");
        Assert.Equal("side", side?.name);
        Assert.Null(close);
        Assert.Equal(1, Downloads(CarsPath + "2/garage_disks_w4"));
        Assert.NotNull(CarSpritesManager.TryGetGarageDisksSprite(2, 4, "angle"));
        Assert.Null(CarSpritesManager.TryGetGarageDisksSprite(2, 5, "angle"));
    }

    [Fact]
    public void One_vinyl_asked_twice_while_loading_gives_both_the_same_pictures_with_a_missing_view_as_none()
    {
        MakeManager();
        Player.curFriend = UserWithId(20417);
        // Only views 2 and 3 are put on the server for vinyl 7 of owner 20417, so view 4 is the
        // missing one.
        PutVinyl(20417, 7, 2, 3);
        var got = new List<CarSpritesManager.VinylTextures>();
        CarSpritesManager.GetVinyl(7, got.Add);
        CarSpritesManager.GetVinyl(7, got.Add);
        StepUntil(() => got.Count == 2, "the vinyl");

        // Both callers share one VinylTextures object, so a release or change seen by one is seen
        // by the other.
        Assert.Same(got[0], got[1]);
        Assert.NotNull(got[0].GetTexture(2));
        Assert.NotNull(got[0].GetTexture(3));
        Assert.Null(got[0].GetTexture(4));
        Assert.Null(got[0].GetTexture(0));
    }

    /// <summary>
    /// Vinyl ids repeat between owners, so a held vinyl matches on owner and id together. The owner
    /// comes from Player.curFriend, which must therefore be set before GetVinyl is called.
    /// </summary>
    [Fact]
    public void The_same_vinyl_id_of_another_owner_is_not_the_held_one()
    {
        MakeManager();
        PutVinyl(20417, 7, 2, 3, 4);
        PutVinyl(31, 7, 2, 3, 4);
        Player.curFriend = UserWithId(20417);
        CarSpritesManager.VinylTextures? friends = null;
        CarSpritesManager.GetVinyl(7, v => friends = v);
        StepUntil(() => friends is not null, "the friend's vinyl");

        Player.curFriend = UserWithId(31);
        CarSpritesManager.VinylTextures? other = null;
        CarSpritesManager.GetVinyl(7, v => other = v);
        // Still null straight after the call: the held vinyl 7 of owner 20417 was not handed out
        // for owner 31.
        Assert.Null(other);
        StepUntil(() => other is not null, "the other owner's vinyl");
        Assert.Equal("31", other!.Owner);
        Assert.NotEqual(friends!.GetTexture(2)?.Name, other.GetTexture(2)?.Name);
        // Replacing the held vinyl releases its textures, so a caller that keeps the old object
        // gets null from it.
        Assert.Null(friends.GetTexture(2));
    }

    [Fact]
    public void Clearing_the_held_vinyl_makes_the_next_request_download_again()
    {
        MakeManager();
        Player.curFriend = UserWithId(31);
        PutVinyl(31, 2, 2, 3, 4);
        using var log = new LogCapture();
        CarSpritesManager.VinylTextures? first = null;
        CarSpritesManager.GetVinyl(2, v => first = v);
        StepUntil(() => first is not null, "the vinyl");
        // Served from the held vinyl, so it adds no texture loads to the log.
        CarSpritesManager.GetVinyl(2, v => Assert.Same(first, v));

        CarSpritesManager.ClearCachedVinyls();
        CarSpritesManager.VinylTextures? second = null;
        CarSpritesManager.GetVinyl(2, v => second = v);
        StepUntil(() => second is not null, "the vinyl again");
        Assert.NotSame(first, second);
        // Two loads of three views make 6 lines; the held answer in between adds none.
        Assert.Equal(6, log.Lines(LogLevel.Info).Count(l => l.Contains("[SourceLoader::loadTextureFromURL]", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Destroying the manager clears the static instance and the held car. The static methods must
    /// still be callable afterwards: TryGet gives null and clearing the vinyls does not throw.
    /// </summary>
    [Fact]
    public void Destroying_the_manager_releases_what_it_holds()
    {
        var manager = MakeManager();
        var done = false;
        CarSpritesManager.GetGarageCarSprite(1, 1, "side", _ => done = true);
        StepUntil(() => done, "the car");
        EngineObject.Destroy(manager.SceneObject);
        Host.Step();
        Assert.Null(CarSpritesManager.instance);
        Assert.Null(manager.cachedCarGarageSprites);
        Assert.Null(CarSpritesManager.TryGetGarageCarSprite(1, 1, "side"));
        CarSpritesManager.ClearCachedVinyls();
    }
}
