using System.Numerics;
using Engine;
using Game.Tests.Commerce;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Tutorial;

/// <summary>A new player walks the garage tutorial against the local servers; a new game on the same installation resumes from the server's record.</summary>
public sealed class TutorialEndToEndTests : StoreGames
{
    // a tap on the note itself, which closes it and presses nothing under it
    private static readonly Vector2 LeftNote = new(350f, 164f);
    private static readonly Vector2 RightNote = new(1280f - 264f, 164f);

    private static UITutorialPanel? Panel() => EngineObject.FindObjectsOfType<UITutorialPanel>().FirstOrDefault(p => p.IsAlive);

    private static string PanelText(HeadlessHost host) =>
        In(host, () => Panel()?.SceneObject.FindInChildren("Label")?.GetComponent<UILabel>()?.Text ?? string.Empty);

    private static string PanelAnchor(HeadlessHost host) => In(host, () => Panel()?.Transform.Parent?.SceneObject.Name ?? string.Empty);

    private static TutorialArrowPlace[] Arrows(HeadlessHost host) => In(host, () =>
        EngineObject.FindObjectsOfType<TutorialArrowHolder>().Where(h => h.IsAlive && EngineObject.IsLive(h.mArrow) && h.SceneObject.ActiveInHierarchy)
            .Select(h => h.place).Distinct().ToArray());

    private Dictionary<string, int> Stored(HeadlessHost host)
    {
        var data = ServerPlayer(host);
        lock (data.Lock)
        {
            return data.TutorialStage.ToDictionary(p => p.Key, p => p.Value);
        }
    }

    private static void Frames(HeadlessHost host, double seconds) => host.Step((int)Math.Ceiling(seconds / host.FrameDelta));

    private static void Screen(HeadlessHost host, GarageSceneType type) =>
        In(host, () =>
        {
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [type]);
            return 0;
        });

    /// <summary>Waits for the note with that text, taps it before two seconds (it stays), then after (it closes).</summary>
    private static void ReadNote(HeadlessHost host, string key, string anchor, Vector2 at)
    {
        var text = In(host, () => LocaleManager.GetString(key));
        Until(host, () => PanelText(host) == text, "the note " + key);
        Assert.Equal(anchor, PanelAnchor(host));
        host.Click(at);
        Frames(host, 0.5);
        Assert.Equal(text, PanelText(host));
        Frames(host, UITutorialPanel.MIN_SHOW_TIMEOUT);
        host.Click(at);
        Until(host, () => PanelText(host) != text, "the note " + key + " closed");
    }

    [Fact]
    public void A_new_player_walks_the_garage_tutorial_to_its_end_and_a_restart_does_not_start_it_again()
    {
        var folder = NewFolder();
        var (host, _, _) = StartGame(folder, "tutorial-device");
        host.FrameDelta = 1.0 / 60.0;

        // the greeting, then the race button's arrow, which the server does not hear of
        ReadNote(host, "TUTORIAL_GARAGE_MSG_HI", Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_LEFT, LeftNote);
        Until(host, () => Arrows(host) is [TutorialArrowPlace.RaceButton], "the race button's arrow");
        Assert.Null(In(host, Panel));
        Until(host, () => Stored(host).GetValueOrDefault("garage") == 1, "the greeting stored");

        // back from a race the chain goes on in the garage: gadgets, friends, the bottom bar, the hood
        In(host, () =>
        {
            GarageScene.raceFinished = true;
            SceneManager.LoadScene(SceneLoader.SCENE_MAIN);
            return 0;
        });
        Until(host, () => Stored(host).GetValueOrDefault("garage") == 4, "the gadgets' note stored");
        Assert.Equal(new Dictionary<string, int> { ["garage"] = 4 }, Stored(host));
        Until(host, () => Arrows(host) is [TutorialArrowPlace.Gadgets], "the gadgets' arrow");
        ReadNote(host, "TUTORIAL_GADGET_MSG", Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_LEFT, LeftNote);
        Assert.Equal([TutorialArrowPlace.Friendslist], Arrows(host));
        ReadNote(host, "TUTORIAL_FRIENDSLIST_MSG", Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_RIGHT, RightNote);
        Assert.Equal([TutorialArrowPlace.BottomPanel], Arrows(host));
        ReadNote(host, "TUTORIAL_BOTTOM_PANEL_MSG", Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_RIGHT, RightNote);
        ReadNote(host, "TUTORIAL_UNDERHOOD_MSG_HI", Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_LEFT, LeftNote);
        Assert.Equal([TutorialArrowPlace.Underhood], Arrows(host));
        Assert.Equal(7, Stored(host)["garage"]);

        // under the hood the arrow goes and the hood's own note comes, carrying the garage's end
        Screen(host, GarageSceneType.CarUnder);
        ReadNote(host, "TUTORIAL_UNDERHOOD_MSG", Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_RIGHT, RightNote);
        Assert.Empty(Arrows(host));
        Assert.Equal(new Dictionary<string, int> { ["garage"] = 8, ["underhood"] = 1 }, Stored(host));

        // the car shop of a player who drives starts at its last note
        Screen(host, GarageSceneType.CarShop);
        ReadNote(host, "TUTORIAL_MSG_CARSHOP", Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_LEFT, LeftNote);
        Assert.Equal(5, Stored(host)["carshop"]);

        // the same installation started again: the record comes with the login and nothing shows
        Kill(host);
        var (again, _, _) = StartGame(folder, "tutorial-device");
        Assert.Equal(8, In(again, () => RecordConvert.ReadInt((Global.Server!.Pers.Info["tutorialStage"] as Velkor.ExpandoObject)?["garage"])));
        Frames(again, 3);
        Assert.Null(In(again, Panel));
        Assert.Empty(Arrows(again));
        Screen(again, GarageSceneType.CarUnder);
        Frames(again, 1);
        Assert.Null(In(again, Panel));
    }
}
