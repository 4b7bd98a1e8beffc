using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Tutorial.WindowTests;

/// <summary>
/// A new player in the real window follows the tutorial: the notes are tapped and the arrows
/// followed with the real pointer, and every arrow's tip is checked to stand on the control it
/// is about; each step is captured to look at. A signed-in game keeps its world, so this one has
/// a process, and a window, of its own.
/// </summary>
public sealed class TutorialWindowTests : IAsyncLifetime
{
    // the tip of the arrow, at rest, is 28 below its centre; a little past it must be the control
    private static readonly Vector3 PastTheTip = new(0f, -44f, 0f);

    private readonly LocalGame _game = new("tutorial-window");
    private OwnWindow? _window;

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync()
    {
        _window?.Host.MakeCurrent();
        return _game.StopAsync(() => _window?.Dispose());
    }

    private static bool FadesDone() => LocalGame.FadesDone();

    private void Start()
    {
        _window = new OwnWindow("tutorial window");
        _game.Start();
    }

    private void Pump(Func<bool> until, string what, int settle = 30) => _window!.Pump(until, what, settle);

    private void Capture(string name) => _window!.Capture(name, "TUTORIAL_SHOTS");

    private (int X, int Y) ToWindow(Transform under, Vector3 world) => _window!.ToWindow(under, world);

    private void Click((int X, int Y) at) => _window!.Press(at, "the tutorial's walk");

    private static UITutorialPanel? Note() => EngineObject.FindObjectsOfType<UITutorialPanel>().FirstOrDefault(p => p.IsAlive);

    private static bool NoteReady(string key) =>
        Note() is { mTimeout: <= 0f } note && note.SceneObject.FindInChildren("Label")?.GetComponent<UILabel>()?.Text == LocaleManager.GetString(key)
        && note.SceneObject.FindInChildren("Panel")?.GetComponent<UIPanel>() is { Alpha: > 0.99f } && FadesDone();

    private static TutorialArrowHolder? Arrow(TutorialArrowPlace place) =>
        EngineObject.FindObjectsOfType<TutorialArrowHolder>().FirstOrDefault(h => h.IsAlive && h.place == place && EngineObject.IsLive(h.mArrow) && h.SceneObject.ActiveInHierarchy);

    private static Vector3 PointedAt(TutorialArrowHolder holder) => holder.mArrow!.Transform.TransformPoint(PastTheTip);

    private void Read(string key, string shot)
    {
        Pump(() => NoteReady(key), "the note " + key, settle: 10);
        Capture(shot);
        var panel = Note()!.SceneObject.FindInChildren("Panel")!.Transform;
        Click(ToWindow(panel, panel.Position));
        Pump(() => !NoteReady(key), "the note " + key + " to close", settle: 10);
    }

    /// <summary>The arrow stands on its control, whose collider takes the point past its tip; returns where that is in the window.</summary>
    private (int X, int Y) Follow(TutorialArrowPlace place, SceneObject control, string shot)
    {
        Pump(() => Arrow(place) is not null, "the arrow at " + place, settle: 20);
        Capture(shot);
        var point = PointedAt(Arrow(place)!);
        var collider = control.GetComponent<BoxCollider>();
        var inside = collider is not null ? collider.ContainsFlat(point) : control.GetComponent<UIWidget>()!.WorldRect.Contains(new Vector2(point.X, point.Y));
        Assert.True(inside, "the arrow at " + place + " points beside " + control.Name);
        return ToWindow(control.Transform, point);
    }

    private (int X, int Y) Centre(SceneObject control) => ToWindow(control.Transform, control.Transform.Position);

    private static SceneObject Live(string name) =>
        EngineObject.FindObjectsOfType<UIWidget>().Select(w => w.SceneObject).First(o => o.IsAlive && o.Name == name && o.ActiveInHierarchy);

    [WindowFact(WindowNeeds.Pointer)]
    public void A_new_player_taps_the_notes_and_follows_the_arrows_to_the_race_the_hood_and_the_car_to_buy()
    {
        Start();
        Read("TUTORIAL_GARAGE_MSG_HI", "tutorial-greeting");

        // the race button: followed, it opens the race choice and the arrow goes
        var race = Follow(TutorialArrowPlace.RaceButton, Live("ButtonRace"), "tutorial-race-arrow");
        Click(race);
        var selector = EngineObject.FindObjectOfType<UIRaceSelector>()!;
        Pump(() => selector.show && Arrow(TutorialArrowPlace.RaceButton) is null, "the race choice without the arrow");
        selector.Hide();
        Pump(() => !selector.show && FadesDone(), "the race choice to close", settle: 40);

        // the styling section teaches its own note; back in the garage the chain goes on: the gadgets, the friends, the bottom bar
        Click(Centre(Live("ButtonStyling")));
        Read("TUTORIAL_VISUALSHOP_MSG", "tutorial-styling");
        Click(Centre(Live("ButtonGarage")));
        Pump(() => Arrow(TutorialArrowPlace.Gadgets) is not null, "the garage again");
        var gadgets = EngineObject.FindObjectOfType<UIGadgets>()!.buttons.Where(b => b.SceneObject.ActiveInHierarchy).ToList();
        var point = PointedAt(Arrow(TutorialArrowPlace.Gadgets)!);
        Assert.Contains(gadgets, b => b.GetComponentInChildren<BoxCollider>() is { } c && c.ContainsFlat(point));
        Read("TUTORIAL_GADGET_MSG", "tutorial-gadgets");
        Follow(TutorialArrowPlace.Friendslist, Live("ButtonFriend"), "tutorial-friends");
        Read("TUTORIAL_FRIENDSLIST_MSG", "tutorial-friends-note");
        Follow(TutorialArrowPlace.BottomPanel, Live("ButtonParts"), "tutorial-bottom-bar");
        Read("TUTORIAL_BOTTOM_PANEL_MSG", "tutorial-bottom-note");
        Read("TUTORIAL_UNDERHOOD_MSG_HI", "tutorial-hood-hi");

        // the hood's button, followed, opens the hood and its note
        var hood = Follow(TutorialArrowPlace.Underhood, Live("ButtonUnderhood"), "tutorial-hood-arrow");
        Click(hood);
        Read("TUTORIAL_UNDERHOOD_MSG", "tutorial-under-the-hood");

        // a player still on the car shop's road: the money at the top, then the buy button, which opens the buy window
        ((Velkor.ExpandoObject)Global.Server!.Pers.Info["tutorialStage"]!)["carshop"] = 1;
        EngineObject.FindObjectOfType<UIBottomPanel>()!.SelectCarShop();
        Pump(() => Arrow(TutorialArrowPlace.TopPanel) is not null, "the car shop");
        Follow(TutorialArrowPlace.TopPanel, EngineObject.FindObjectOfType<UITopPanelLeft>()!.labelMoneyRUR!.SceneObject, "tutorial-top-panel");
        Read("TUTORIAL_MSG_PA", "tutorial-top-panel-note");
        Read("TUTORIAL_MSG_BUY_CAR", "tutorial-buy-note");
        var buy = Follow(TutorialArrowPlace.Carshop, EngineObject.FindObjectOfType<UICarShopCarInfo>()!.buttonBuy!.SceneObject, "tutorial-buy-arrow");
        Click(buy);
        var window = EngineObject.FindObjectOfType<UICarShopWindowBuy>()!;
        Pump(() => window.panel is { Alpha: > 0.99f }, "the buy window");
        Capture("tutorial-buy-window");
        window.Hide();
        Pump(() => window.panel is { Alpha: < 0.01f } && FadesDone(), "the buy window to close");
    }
}
