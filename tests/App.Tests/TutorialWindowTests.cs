using System.Numerics;
using App.Tests.Window;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace App.Tests;

/// <summary>
/// A new player in the real window follows the tutorial: the notes are tapped and the arrows
/// followed with the real pointer, and every arrow's tip is checked to stand on the control it
/// is about; each step is captured to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests : IAsyncLifetime
{
    // the tip of the arrow, at rest, is 28 below its centre; a little past it must be the control
    private static readonly Vector3 PastTheTip = new(0f, -44f, 0f);

    private readonly WindowFixture _window;
    private readonly SignedInGarage _game;

    public TutorialWindowTests(WindowFixture window)
    {
        _window = window;
        _game = new SignedInGarage(window, "tutorial-window");
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => _game.DisposeAsync().AsTask();

    private static UITutorialPanel? Note() => EngineObject.FindObjectsOfType<UITutorialPanel>().FirstOrDefault(p => p.IsAlive);

    private static bool NoteReady(string key) =>
        Note() is { mTimeout: <= 0f } note && note.SceneObject.FindInChildren("Label")?.GetComponent<UILabel>()?.Text == LocaleManager.GetString(key)
        && note.SceneObject.FindInChildren("Panel")?.GetComponent<UIPanel>() is { Alpha: > 0.99f } && SignedInGarage.FadesDone();

    private static TutorialArrowHolder? Arrow(TutorialArrowPlace place) =>
        EngineObject.FindObjectsOfType<TutorialArrowHolder>().FirstOrDefault(h => h.IsAlive && h.place == place && EngineObject.IsLive(h.mArrow) && h.SceneObject.ActiveInHierarchy);

    private static Vector3 PointedAt(TutorialArrowHolder holder) => holder.mArrow!.Transform.TransformPoint(PastTheTip);

    private void Read(string key, string shot)
    {
        _game.Pump(() => NoteReady(key), "the note " + key, settle: 10);
        _game.Capture(shot);
        var panel = Note()!.SceneObject.FindInChildren("Panel")!.Transform;
        RealPointer.Click(_window.Host, RealPointer.ToWindow(_window.Host, panel, panel.Position));
        _game.Pump(() => !NoteReady(key), "the note " + key + " to close", settle: 10);
    }

    /// <summary>The arrow stands on its control, whose collider takes the point past its tip; returns where that is in the window.</summary>
    private (int X, int Y) Follow(TutorialArrowPlace place, SceneObject control, string shot)
    {
        _game.Pump(() => Arrow(place) is not null, "the arrow at " + place, settle: 20);
        _game.Capture(shot);
        var point = PointedAt(Arrow(place)!);
        var collider = control.GetComponent<BoxCollider>();
        var inside = collider is not null ? collider.ContainsFlat(point) : control.GetComponent<UIWidget>()!.WorldRect.Contains(new Vector2(point.X, point.Y));
        Assert.True(inside, "the arrow at " + place + " points beside " + control.Name);
        return RealPointer.ToWindow(_window.Host, control.Transform, point);
    }

    private (int X, int Y) Centre(SceneObject control) => RealPointer.ToWindow(_window.Host, control.Transform, control.Transform.Position);

    private static SceneObject Live(string name) =>
        EngineObject.FindObjectsOfType<UIWidget>().Select(w => w.SceneObject).First(o => o.IsAlive && o.Name == name && o.ActiveInHierarchy);

    [WindowFact(WindowNeeds.Pointer)]
    public void A_new_player_taps_the_notes_and_follows_the_arrows_to_the_race_the_hood_and_the_car_to_buy()
    {
        _game.Start();
        Read("TUTORIAL_GARAGE_MSG_HI", "tutorial-greeting");

        // the race button: followed, it opens the race choice and the arrow goes
        var race = Follow(TutorialArrowPlace.RaceButton, Live("ButtonRace"), "tutorial-race-arrow");
        RealPointer.Click(_window.Host, race);
        var selector = EngineObject.FindObjectOfType<UIRaceSelector>()!;
        _game.Pump(() => selector.show && Arrow(TutorialArrowPlace.RaceButton) is null, "the race choice without the arrow");
        selector.Hide();

        // the styling section teaches its own note; back in the garage the chain goes on: the gadgets, the friends, the bottom bar
        RealPointer.Click(_window.Host, Centre(Live("ButtonStyling")));
        Read("TUTORIAL_VISUALSHOP_MSG", "tutorial-styling");
        RealPointer.Click(_window.Host, Centre(Live("ButtonGarage")));
        _game.Pump(() => Arrow(TutorialArrowPlace.Gadgets) is not null, "the garage again");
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
        RealPointer.Click(_window.Host, hood);
        Read("TUTORIAL_UNDERHOOD_MSG", "tutorial-under-the-hood");

        // a player still on the car shop's road: the money at the top, then the buy button, which opens the buy window
        ((Velkor.ExpandoObject)Global.Server!.Pers.Info["tutorialStage"]!)["carshop"] = 1;
        EngineObject.FindObjectOfType<UIBottomPanel>()!.SelectCarShop();
        _game.Pump(() => Arrow(TutorialArrowPlace.TopPanel) is not null, "the car shop");
        Follow(TutorialArrowPlace.TopPanel, EngineObject.FindObjectOfType<UITopPanelLeft>()!.labelMoneyRUR!.SceneObject, "tutorial-top-panel");
        Read("TUTORIAL_MSG_PA", "tutorial-top-panel-note");
        Read("TUTORIAL_MSG_BUY_CAR", "tutorial-buy-note");
        var buy = Follow(TutorialArrowPlace.Carshop, EngineObject.FindObjectOfType<UICarShopCarInfo>()!.buttonBuy!.SceneObject, "tutorial-buy-arrow");
        RealPointer.Click(_window.Host, buy);
        var window = EngineObject.FindObjectOfType<UICarShopWindowBuy>()!;
        _game.Pump(() => window.panel is { Alpha: > 0.99f }, "the buy window");
        _game.Capture("tutorial-buy-window");
    }
}
