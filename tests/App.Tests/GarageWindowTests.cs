/*
 * Drives a signed-in game through its garage in the real window and judges the captured frames by
 * how many coloured pixels they hold. Each step follows one pattern: trigger a view change, pump
 * the game until Shows reports that view fully drawn, capture it, and for some views count pixels
 * with Painted. The walks for graffiti, styling and vinyls run on the same game session, so each
 * starts from the scene the step before left behind. DisposeAsync ends that session.
 */
using System.Diagnostics;
using System.Globalization;
using App.Tests.Window;
using Engine;
using Velkor.Ravenbolt;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>The garage in the real window: signed in against the local servers, its views and its vinyl editor captured to look at.</summary>
[Collection(WindowCollection.Name)]
public sealed class GarageWindowTests : IAsyncLifetime
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;
    private readonly SignedInGarage _game;

    public GarageWindowTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
        _game = new SignedInGarage(window, "garage-window");
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => _game.DisposeAsync().AsTask();

    private static GarageScene? View(GarageSceneType type) =>
        EngineObject.FindObjectsOfType<GarageScene>().FirstOrDefault(v => v.sceneType == type && v.IsAlive);

    /// <summary>
    /// Being the current scene is not enough: the view's car must also have its texture and be
    /// active, and the fades must be over. Waiting on less could capture an empty or half-dark
    /// garage.
    /// </summary>
    private static bool Shows(GarageSceneType type) =>
        ListGUI.curScene == type && View(type) is { spriteCar: { MainTexture: not null } car } && car.SceneObject.ActiveInHierarchy
        && SignedInGarage.FadesDone();

    /// <summary>Bright or strongly coloured pixels in a band of the capture: paint, lights and rims, which the dim garage has few of.</summary>
    private static int Painted(Image frame, int y0, int y1)
    {
        // Samples every second pixel both ways between x 300 and 979. A band from 180 to 420 gives
        // 120 rows of 340 samples, 40800 in all, so the limit of 2000 asks for about 5 percent.
        var n = 0;
        for (var y = y0; y < y1; y += 2)
        {
            for (var x = 300; x < 980; x += 2)
            {
                var c = frame.GetPixel32(x, y);
                var max = Math.Max(c.R, Math.Max(c.G, c.B));
                // The condition covers the whole "or": (200, 130, 150) counts because its channels
                // lie 70 apart, while (200, 150, 150) does not, with a spread of 50 and a maximum
                // under 206.
                n += max > 205 || max - Math.Min(c.R, Math.Min(c.G, c.B)) > 60 ? 1 : 0;
            }
        }

        return n;
    }

    [WindowFact]
    public void The_garage_shows_the_car_front_side_and_under_the_hood_and_its_vinyl_editor_dresses_it()
    {
        _game.Start();
        _game.Pump(() => Shows(GarageSceneType.CarFront), "the garage front");
        var front = _game.Capture("garage-front");
        Assert.True(Painted(front, 180, 420) > 2000, "no coloured car in the front view");
        GraffitiWalk.Run(_game, _window, _output);

        // the frame rate in the garage, for the record: the host paces itself to 60
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 120; i++)
        {
            _window.Host.Step();
        }

        // 120 steps in 2.0 seconds give 60.0. The figure is written out and not asserted, so a
        // slow machine does not fail here.
        var fps = 120 / clock.Elapsed.TotalSeconds;
        _output.WriteLine("garage frame rate: " + fps.ToString("F1", CultureInfo.InvariantCulture) + " fps");
        File.WriteAllText(Path.Combine(AppContext.BaseDirectory, "garage-fps.txt"), fps.ToString("F1", CultureInfo.InvariantCulture));

        EngineObject.FindObjectOfType<UIRotatePanel>()!.NextScene();
        _game.Pump(() => Shows(GarageSceneType.CarAngle), "the three-quarter view");
        _game.Capture("garage-angle");
        EngineObject.FindObjectOfType<UIRotatePanel>()!.NextScene();
        _game.Pump(() => Shows(GarageSceneType.CarSide), "the side view");
        var side = _game.Capture("garage-side");
        Assert.True(Painted(side, 180, 420) > 2000, "no coloured car in the side view");

        // The third turn wraps from the side back to the front, which has to be up again because
        // the hood is opened on the front view.
        EngineObject.FindObjectOfType<UIRotatePanel>()!.NextScene();
        _game.Pump(() => Shows(GarageSceneType.CarFront), "the front again");
        View(GarageSceneType.CarFront)!.SetUnderhood();
        _game.Pump(() => Shows(GarageSceneType.CarUnder), "under the hood");
        var under = _game.Capture("garage-under");
        Assert.True(Painted(under, 150, 500) > 2000, "no engine bay under the hood");

        StylingWalk.Run(_game);
        VinylEditorWalk.Run(_game, _window, _output);
    }
}
