/*
 * Plays two long runs through the client: one walks the garage views, the casino screen and the
 * race choice, the other races twice and comes back to the garage after each race. The constructor
 * readies scenes, language and servers, so a test begins by loading the start scene. From there
 * each step presses something on a panel and then waits through Pump for a condition, usually
 * Shows, which rests on View. The steps build on one another through static state such as
 * ListGUI.curScene, Player and RaceState, so their order matters. State and RaceLog only gather
 * text for the failure messages.
 */
using Engine;
using Game.Tests.Signin;
using Velkor.Ravenbolt;

namespace Game.Tests.Garage;

/// <summary>From the first scene through sign-in to the player's car in the garage, against the local servers.</summary>
public sealed class GarageEndToEndTests : SigninFixture
{
    public GarageEndToEndTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers();
    }

    /// <summary>
    /// Skips scenes that are no longer alive and gives null when none of the type is left, so it
    /// can be asked again and again while one view replaces another.
    /// </summary>
    private static GarageScene? View(GarageSceneType type) =>
        EngineObject.FindObjectsOfType<GarageScene>().FirstOrDefault(v => v.sceneType == type && v.IsAlive);

    /// <summary>
    /// The current screen alone is not enough: the view must be alive, its car sprite must have a
    /// picture, and that sprite must be active in the hierarchy. A null anywhere in the pattern
    /// counts as not shown, so this can be polled before the garage exists.
    /// </summary>
    private static bool Shows(GarageSceneType type) =>
        ListGUI.curScene == type && View(type) is { spriteCar: { MainTexture: not null } car } && car.SceneObject.ActiveInHierarchy;

    private static string State()
    {
        // The message is built before the assert runs, even when the assert passes, so the lookups
        // go through null-conditionals. The pending part lists the keys of the loader's callback
        // table, that is, the bundles still waited for.
        var front = View(GarageSceneType.CarFront);
        return $"screen {ListGUI.curScene}, view {front is not null}, model {front?.carGarage?.modelID}, picture {front?.spriteCar?.MainTexture?.Name}, "
            + $"player {Player.instance?.IsAlive} ready {Player.ready} info {Player.UserInfo?.currentCarID} friend {Player.curFriend?.id} go {Player.goFriendGarage?.id} "
            + $"shown {front?.spriteCar?.SceneObject.ActiveInHierarchy}, manager {CarSpritesManager.instance?.IsAlive}, pending {string.Join(" ", zrtools.SourceLoader.loadSpritesFromBundleCallbacksDict.Keys)}";
    }

    [Fact]
    public void After_sign_in_the_garage_shows_the_current_car_and_the_bottom_bar_switches_screens()
    {
        // Car and colour are checked against the player's own data below, so a view showing some
        // other car's picture would not pass.
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        var ok = Pump(() => Shows(GarageSceneType.CarFront), 60);
        Assert.True(ok, "the garage never showed the car: " + State());
        var car = Player.GetUserInfo()!;
        var front = View(GarageSceneType.CarFront)!;
        Assert.Equal((car.carID, car.carColorID), (front.carGarage!.modelID, front.colorID));
        Assert.Equal("close", front.spriteCar!.MainTexture!.Name);

        // the view button steps round to the three-quarter and the side view
        var rotate = EngineObject.FindObjectOfType<UIRotatePanel>()!;
        // The panel is looked up afresh for the next step, so the test does not depend on one
        // panel object outliving a change of view.
        rotate.NextScene();
        Assert.True(Pump(() => Shows(GarageSceneType.CarAngle)), "no three-quarter view");
        Assert.NotNull(View(GarageSceneType.CarAngle)!.spriteWheels!.MainTexture);
        EngineObject.FindObjectOfType<UIRotatePanel>()!.NextScene();
        Assert.True(Pump(() => Shows(GarageSceneType.CarSide)), "no side view");

        // the casino section brings up the slot machine
        var bar = EngineObject.FindObjectOfType<UIBottomPanel>()!;
        bar.SelectLottery();
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.Lottery && EngineObject.FindObjectOfType<UILottery>() is { IsAlive: true }), "no slot machine");
        // A missing toggle or button turns into null here and fails the comparison with 6, instead
        // of throwing.
        Assert.Equal(6, UIToggle.GetActiveToggle(7)?.SceneObject.GetComponent<UIBottomButton>()?.id);
        EngineObject.FindObjectOfType<UIBottomPanel>()!.SelectGarage();
        Assert.True(Pump(() => Shows(GarageSceneType.CarFront)), "not back in the garage");

        // the race button opens the race choice over the garage
        EngineObject.FindObjectOfType<UIBottomPanel>()!.Race();
        Assert.True(Pump(() => EngineObject.FindObjectOfType<UIRaceSelector>()?.panel?.ActiveInHierarchy == true), "the race button opened no race choice");
        // Errors that mention a tournament are tolerated; an error entry about anything else fails
        // the run even though each screen came up.
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error && !e.Text.Contains("tournament", StringComparison.OrdinalIgnoreCase));
    }

    // the scene and the race's own lines, to tell a lost request from a slow machine
    private string RaceLog() => SceneManager.ActiveSceneName + "\n" + string.Join("\n", Log.Entries.Select(e => e.Text)
        .Where(t => t.Contains("race", StringComparison.OrdinalIgnoreCase) || t.Contains("scene", StringComparison.OrdinalIgnoreCase)).TakeLast(40));

    [Fact]
    public void After_a_race_the_garage_button_of_the_results_brings_the_garage_back_each_time()
    {
        // Set before the start scene loads, so the pool wait, the frame step of 1/60 and the race
        // scene are in place before the first race is asked for.
        Servers.Game.Races.PoolWait = TimeSpan.Zero;
        Host.FrameDelta = 1.0 / 60.0;
        RaceSceneBuilder.Register();
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => Shows(GarageSceneType.CarFront), 60), "the garage never showed the car: " + State());
        // The second round starts from the garage that the first round's results brought back, so
        // state left over from a race shows up as a failure there. Panels, script and driver are
        // fetched or made anew in each round.
        for (var round = 1; round <= 2; round++)
        {
            EngineObject.FindObjectOfType<UIBottomPanel>()!.Race();
            Assert.True(Pump(() => EngineObject.FindObjectOfType<UIRaceSelector>()?.panel?.ActiveInHierarchy == true), "no race choice");
            EngineObject.FindObjectOfType<UIRaceSelector>()!.Race402();
            Assert.True(Pump(() => SceneObject.Find("RaceScript")?.GetComponent<RaceScript>() is not null && RaceState.mRaceStarted, 60), "round " + round + ": the race never started: " + RaceLog());
            var script = SceneObject.Find("RaceScript")!.GetComponent<RaceScript>()!;
            var driver = new Race.HeadlessDriver(Host);
            // The condition also does the driving: each poll lets the driver act on the player's
            // car before it looks for a result, so the race goes on only while this is being
            // pumped.
            Assert.True(Pump(() =>
            {
                driver.Act(script.mCarPlayer);
                return script.mResultWindow!.LastResult is not null;
            }, 120), "round " + round + ": no result");
            // Both keys are let go before leaving the race, so neither can still be held down in
            // the garage or at the start of the next round.
            Host.ReleaseKey(KeyCode.Space);
            Host.ReleaseKey(KeyCode.UpArrow);

            // the device player races under the device account's name, against a named bot
            Assert.Equal("The\nRacer", RaceState.mPlayerName);
            Assert.NotEmpty(RaceState.mOpponentName);

            script.mResultWindow!.btnGarage!.OnClick();
            // The car must show and the loading fade must be gone. A missing fade passes as well
            // as one with an alpha of 0.01 or less.
            Assert.True(Pump(() => Shows(GarageSceneType.CarFront) && EngineObject.FindObjectOfType<LoaderFade>() is not { panel.Alpha: > 0.01f }, 60),
                "round " + round + ": the garage did not come back: " + State());

            // the new garage's reply dispatcher listens to the connection the game already has
            Assert.Same(Global.Server, Response.server);
        }
    }
}
