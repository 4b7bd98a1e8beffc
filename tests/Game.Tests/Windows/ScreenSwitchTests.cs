/*
 * Sends SceneSet events to the garage screens and watches ListGUI.curScene, the LoaderFade and the
 * recorded events. Car views change during delivery of the event; other switches wait in the
 * fade's callBacks queue until its panel is opaque. Tests therefore set curScene first, raise the
 * event, step the host to opacity with Opaque, and often step further so that queued work can run.
 * The main windows and garage screens must be built before the fade can be looked up.
 */
using Engine;
using Game.Tests.Core;

namespace Game.Tests.Windows;

/// <summary>Garage screens switch at once between car views and behind the loading fade otherwise.</summary>
public sealed class ScreenSwitchTests : IDisposable
{
    private readonly HeadlessHost host;
    private readonly List<ClientEvent> events = [];
    private readonly LoaderFade fade;

    public ScreenSwitchTests()
    {
        host = new HeadlessHost();
        var ui = UIRoot.Create("UI");
        var root = new SceneObject("Root").AddComponent<Root>();
        // The two containers are assigned before the build calls, which receive this root or its
        // scene object.
        root.rootBackGUI = new SceneObject("Back").Transform;
        root.rootCenter = new SceneObject("Center").Transform;
        MainWindows.Build(ui, root);
        GarageScreens.Build(root.SceneObject);
        var log = new SceneObject("Log").AddComponent<BusFixture.Listener>();
        log.Handler = (_, kind, _) => events.Add(kind);
        fade = SceneObject.FindObjectOfType<LoaderFade>()!;
        host.Step(2);
    }

    public void Dispose()
    {
        host.Dispose();
    }

    private static void Set(GarageSceneType type) => GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [type]);

    /// <summary>
    /// Steps until the panel's alpha reaches 1, with a limit of 120 steps so that a stuck fade
    /// fails with a message instead of looping forever.
    /// </summary>
    private void Opaque() => Assert.True(host.StepUntil(() => fade.panel!.Alpha >= 1f, 120), "the fade never became opaque");

    [Fact]
    public void Car_views_switch_in_the_same_delivery_without_the_fade()
    {
        // The starting screen is set directly, without an event, so the recorded events belong to
        // the switch under test.
        ListGUI.curScene = GarageSceneType.CarFront;

        Set(GarageSceneType.CarSide);

        Assert.Equal(GarageSceneType.CarSide, ListGUI.curScene);
        Assert.DoesNotContain(ClientEvent.LoaderFadeShow, events);
    }

    [Fact]
    public void Leaving_the_car_shop_goes_through_the_fade_and_runs_when_it_is_opaque()
    {
        ListGUI.curScene = GarageSceneType.CarShop;

        Set(GarageSceneType.CarFront);
        // Right after delivery the old screen must still be current: changing it now would show
        // the swap before the fade covers it.
        Assert.Equal(GarageSceneType.CarShop, ListGUI.curScene);
        Assert.Contains(ClientEvent.LoaderFadeShow, events);

        Opaque();
        host.Step();
        Assert.Equal(GarageSceneType.CarFront, ListGUI.curScene);
        Assert.Contains(ClientEvent.SceneSetted, events);
    }

    [Fact]
    public void The_screen_already_shown_only_lifts_the_fade()
    {
        // Asking for the current screen still raises the fade, so it has to be lowered again, but
        // no SceneSetted may follow because nothing changed.
        ListGUI.curScene = GarageSceneType.Chat;
        Set(GarageSceneType.Chat);
        Opaque();
        host.Step();

        Assert.Contains(ClientEvent.LoaderFadeHide, events);
        Assert.DoesNotContain(ClientEvent.SceneSetted, events);
    }

    [Fact]
    public void Queued_switches_run_one_a_frame_once_opaque_and_all_at_once_on_hide()
    {
        var ran = new List<int>();
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeShow, [(Action)(() => ran.Add(1))]);
        Assert.True(fade.shown);
        // Adding to the queue directly puts a second action behind the first, so the order and
        // pace can be seen: one has run when the panel turns opaque, and the next frame runs the
        // other.
        fade.callBacks!.Enqueue(() => ran.Add(2));
        Opaque();
        Assert.Single(ran);
        host.Step();
        Assert.Equal([1, 2], ran);

        // a show while shown runs at once; a hide runs what waits
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeShow, [(Action)(() => ran.Add(3))]);
        Assert.Equal([1, 2, 3], ran);
        fade.callBacks.Enqueue(() => ran.Add(4));
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        Assert.Equal([1, 2, 3, 4], ran);
    }

    [Fact]
    public void The_first_reveal_fires_first_load_once_and_not_after_user_not_found()
    {
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeShow);
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeShow);
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        // Two full show and hide rounds give one FirstLoad, so the first reveal uses up the
        // firstLoad flag.
        Assert.Single(events, e => e == ClientEvent.FirstLoad);

        events.Clear();
        // Setting the flag again makes this hide count as a first reveal, which leaves
        // userNotFound as the reason that no event is raised.
        fade.firstLoad = true;
        Response.userNotFound = true;
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
        Assert.DoesNotContain(ClientEvent.FirstLoad, events);
    }

    [Fact]
    public void A_switch_whose_screen_is_gone_is_dropped()
    {
        var doomed = new SceneObject("Doomed").AddComponent<ListGUI>();
        doomed.scene = GarageSceneType.Party;
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeShow, [(Action)doomed.SetScene]);
        // The owner is destroyed while its SetScene still waits in the queue, before the fade is
        // opaque.
        EngineObject.Destroy(doomed.SceneObject);
        Opaque();
        host.Step(3);

        // The screen staying at None shows that the switch to Party never took effect, and the
        // empty queue shows that its entry was removed rather than left to block later ones.
        Assert.Equal(GarageSceneType.None, ListGUI.curScene);
        Assert.Empty(fade.callBacks!);
    }

    // with no catalogue and no car there is no car view to lift the fade over the shops
    [Theory]
    [InlineData(GarageSceneType.CarShop)]
    [InlineData(GarageSceneType.PartsShop)]
    public void A_shop_with_nothing_to_show_lifts_the_fade(GarageSceneType section)
    {
        ListGUI.curScene = GarageSceneType.CarFront;
        Set(section);
        Opaque();

        // Both conditions matter: shown turns false when the hide begins, while alpha reaches 0
        // only when the fade-out has finished.
        Assert.True(host.StepUntil(() => !fade.shown && fade.panel!.Alpha <= 0f, 120), "the fade stayed over the notice");
        Assert.Equal(section, ListGUI.curScene);
    }

    [Theory]
    [InlineData(true, GarageSceneType.CarFront, "garage")]
    [InlineData(false, GarageSceneType.CarShop, null)]
    public void Arriving_at_the_main_view_opens_the_garage_or_the_car_shop(bool ownsCar, GarageSceneType next, string? _)
    {
        var player = SceneObject.FindObjectOfType<Player>()!;
        // Both rows keep currentCarID at 1, so the choice of screen follows from the cars list.
        // With car 1 in it Main leads to CarFront; with an empty list it leads to CarShop and also
        // locks the shop's buttons.
        player.data = new DC_User("1", "VK") { userInfo = new DC_UserInfo { currentCarID = 1, cars = ownsCar ? [new DC_CarData { id = 1 }] : [] } };
        Set(GarageSceneType.Main);
        Opaque();
        host.Step(3);

        Assert.Equal(next, ListGUI.curScene);
        Assert.Equal(!ownsCar, events.Contains(ClientEvent.CarShopLockButtons));
        Assert.True(Player.ready);
        Assert.True(host.StepUntil(() => events.Contains(ClientEvent.FirstLoad), 60), "the background lifts the fade");
        player.data = null;
    }
}
