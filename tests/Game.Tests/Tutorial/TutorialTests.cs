/*
 * Raises client events at the tutorial component on a headless host and reads back the note's
 * label, the arrows in their holders and the stage record in Pers.Info. The constructor builds the
 * containers, the arrow holders, the settings and the component, and the tests start from that
 * scene. A typical test raises an event, steps the host so the note or arrow appears, checks it,
 * then calls Tap to close the note and let the next step show. Sends are counted from request
 * lines in the log. Much of the state is static (Global.Server, AppConfig, MainApp.sound,
 * Player.curFriend), so a test that depends on a value sets it first.
 */
using System.Numerics;
using Engine;
using Game.Tests.Core;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Utils;

namespace Game.Tests.Tutorial;

/// <summary>
/// The tutorial on a headless host with no server behind it: which screen starts which tutorial,
/// the stage record and what is sent of it, the note's two seconds, the arrows and the failures.
/// </summary>
public sealed class TutorialTests : IDisposable
{
    private const string SentLine = "user.setTutorialStage";

    private readonly HeadlessHost mHost = new();
    private readonly LogCapture mLog = new();
    private readonly SceneObject mScreen;

    public TutorialTests()
    {
        // Notes are built from templates found by path, so these must be registered before any
        // note is asked for.
        TutorialTemplates.Register();
        var ui = UIRoot.Create("UI");
        // Notes are hung under these two containers by name. Without its container a note gets no
        // parent, which a test below checks.
        UIFactory.AddChild(ui.SceneObject, Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_LEFT);
        UIFactory.AddChild(ui.SceneObject, Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_RIGHT);
        mScreen = UIFactory.AddChild(ui.SceneObject, "Screen");
        foreach (var place in Enum.GetValues<TutorialArrowPlace>())
        {
            // Each place gets a holder, so whichever arrow a step asks for has somewhere to
            // appear. The 0 and 60 become the arrow's local position.
            TutorialArrowHolder.Add(UIFactory.AddChild(mScreen, place.ToString()), place, 0, 60);
        }

        // With sound off no voice line is fetched, so only the test that turns it on waits for the
        // network.
        MainApp.sound = false;
        // The address must not be empty, because the tutorial holds its steps back until it is
        // set.
        AppConfig.mResourceServerAddress = "http://127.0.0.1:9/rb2";
        // Pers is reached through Global.Server, so the helpers below would throw without one.
        Global.Server = new Server(new ServerParameters { Host = "127.0.0.1", Port = 9 });
        new SceneObject("Tutorial").AddComponent<Velkor.Ravenbolt.Tutorial>();
        mHost.Step();
    }

    private static Pers Pers => Global.Server!.Pers;

    /// <summary>
    /// Null both when the record is missing and when the value is not an ExpandoObject. Tests use
    /// it with an exclamation mark only after the tutorial or the test itself has put a record
    /// there.
    /// </summary>
    private static ExpandoObject? Stage => Pers.Info["tutorialStage"] as ExpandoObject;

    private static UITutorialPanel? Panel() => EngineObject.FindObjectsOfType<UITutorialPanel>().FirstOrDefault(p => p.IsAlive);

    /// <summary>
    /// A missing note, label or component reads as an empty text, so one comparison covers both
    /// "this note" and "no note".
    /// </summary>
    private static string PanelText() => Panel()?.SceneObject.FindInChildren("Label")?.GetComponent<UILabel>()?.Text ?? string.Empty;

    /// <summary>
    /// Gives one entry per holder with a live arrow, without removing duplicates: two holders of
    /// the same place count twice, and a test below relies on that.
    /// </summary>
    private static TutorialArrowPlace[] Arrows() =>
        EngineObject.FindObjectsOfType<TutorialArrowHolder>().Where(h => h.IsAlive && EngineObject.IsLive(h.mArrow)).Select(h => h.place).ToArray();

    /// <summary>
    /// Counts from the start of the test, not since the last check, so expected values only grow.
    /// Both fragments must be in the same entry.
    /// </summary>
    private int Sent => mLog.Entries.Count(e => e.Text.Contains(SentLine, StringComparison.Ordinal) && e.Text.Contains("request:", StringComparison.Ordinal));

    public void Dispose()
    {
        mHost.Dispose();
        mLog.Dispose();
    }

    private static void Raise(ClientEvent e, params object[] args) => GameEventDispatcher.GameEvent(e, args);

    /// <summary>
    /// Having a car changes what starts: without one the garage shows nothing and the car shop
    /// begins at its first note; with one the garage greets and the shop goes to its last note.
    /// </summary>
    private static void GiveCar()
    {
        Pers.Info["carID"] = 3;
        Pers.Info["carName"] = "Kestrel";
    }

    private void Tap(bool wait = true)
    {
        if (wait)
        {
            // The cast drops any part of a frame, so two more are added to be surely past the
            // limit. Two seconds at 1/60 of a second a frame come to about 122 steps.
            mHost.Step((int)(UITutorialPanel.MIN_SHOW_TIMEOUT / mHost.FrameDelta) + 2);
        }

        mHost.Click(new Vector2(5f, 700f));
        // Closing the note and showing the next step take effect on later frames, so callers can
        // check right after Tap.
        mHost.Step(3);
    }

    /// <summary>
    /// Columns are the event, the screen passed with it (null passes no argument), whether the
    /// player is at a friend's, whether he has a car, and the expected text key. Neighbouring rows
    /// change one condition at a time, so a failing row points at the condition that went wrong.
    /// </summary>
    public static TheoryData<ClientEvent, GarageSceneType?, bool, bool, string> Triggers => new()
    {
        { ClientEvent.SceneSetted, GarageSceneType.CarFront, false, true, "TUTORIAL_GARAGE_MSG_HI" },
        { ClientEvent.SceneSetted, GarageSceneType.CarFront, false, false, "" },
        { ClientEvent.SceneSetted, GarageSceneType.CarFront, true, true, "" },
        { ClientEvent.SceneSetted, GarageSceneType.CarAngle, false, true, "" },
        { ClientEvent.SceneSetted, GarageSceneType.CarUnder, false, true, "TUTORIAL_UNDERHOOD_MSG" },
        { ClientEvent.SceneSetted, GarageSceneType.CarUnder, true, true, "TUTORIAL_UNDERHOOD_FRIEND_MSG" },
        { ClientEvent.SceneSetted, GarageSceneType.CarShop, false, false, "TUTORIAL_MSG_HI_RACER" },
        { ClientEvent.SceneSetted, GarageSceneType.CarShop, false, true, "TUTORIAL_MSG_CARSHOP" },
        { ClientEvent.SceneSetted, GarageSceneType.PartsShop, false, true, "TUTORIAL_SHOP_MSG" },
        { ClientEvent.SceneSetted, GarageSceneType.Styling, false, true, "TUTORIAL_VISUALSHOP_MSG" },
        { ClientEvent.SceneSetted, GarageSceneType.Chat, false, true, "TUTORIAL_CHAT_MSG" },
        { ClientEvent.SceneSetted, GarageSceneType.Party, false, true, "TUTORIAL_PARTY_MSG" },
        { ClientEvent.SceneSetted, GarageSceneType.Lottery, false, true, "TUTORIAL_SLOTMACHINE_MSG" },
        { ClientEvent.SceneSetted, GarageSceneType.VinylsSide, false, true, "" },
        { ClientEvent.FriendGarageEnter, null, true, true, "TUTORIAL_GARAGE_FRIEND_MSG_HI" },
        { ClientEvent.WindowPDAShow, null, false, true, "TUTORIAL_PHONE_MSG" },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Each_screen_starts_its_own_tutorial(ClientEvent e, GarageSceneType? screen, bool atFriend, bool hasCar, string key)
    {
        if (hasCar)
        {
            GiveCar();
        }

        // Set in both cases because the field is static and could still hold the friend of an
        // earlier row.
        Player.curFriend = atFriend ? new DC_User("42", "VK") : null;
        Raise(e, screen is { } s ? [s] : []);
        mHost.Step();
        Assert.Equal(key.Length == 0 ? string.Empty : LocaleManager.GetString(key), PanelText());
        // A note stores its next step with one request; a row that shows nothing must not send
        // either.
        Assert.Equal(key.Length == 0 ? 0 : 1, Sent);
    }

    [Fact]
    public void A_note_stays_two_seconds_and_a_tap_then_shows_the_next_step_whose_arrow_is_sent_with_the_next_note()
    {
        GiveCar();
        Raise(ClientEvent.SceneSetted, GarageSceneType.CarFront);
        mHost.Step();
        Assert.Equal("Anchor BottomLeft", Panel()!.Transform.Parent!.SceneObject.Name);
        // The next step is stored as soon as the note shows, not when it is closed.
        Assert.Equal(1, RecordConvert.ReadInt(Stage!["garage"]));
        Assert.Equal(1, Sent);

        // a tap too soon, then triggers while the note is up: nothing changes
        Tap(wait: false);
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        mHost.Step();
        Assert.Equal(LocaleManager.GetString("TUTORIAL_GARAGE_MSG_HI"), PanelText());
        // The chat's event is dropped, not queued, and its stage stays unset, so the chat note can
        // still come on a later visit.
        Assert.False(Stage!.HasMember("chat"));

        // after two seconds the tap closes it: the race button's arrow, stored here only
        Tap();
        Assert.Null(Panel());
        Assert.Equal([TutorialArrowPlace.RaceButton], Arrows());
        Assert.Equal(2, RecordConvert.ReadInt(Stage!["garage"]));
        // The stage moved from 1 to 2 but the count did not: a step with only an arrow changes the
        // local record alone.
        Assert.Equal(1, Sent);

        // the race button hides its arrow; the next garage visit sends both steps at once
        TutorialArrowHolder.Hide(TutorialArrowPlace.RaceButton);
        mHost.Step();
        Assert.Empty(Arrows());
        Raise(ClientEvent.SceneSetted, GarageSceneType.CarFront);
        mHost.Step();
        Assert.Equal(LocaleManager.GetString("TUTORIAL_GADGET_MSG"), PanelText());
        Assert.Equal([TutorialArrowPlace.Gadgets], Arrows());
        Assert.Equal(2, Sent);
        // Stage 2 asks for row 3, whose next is 4, so the request carries 4 and the arrow's 2
        // never went out by itself.
        Assert.Contains(mLog.Entries, l => l.Text.Contains("{\"stage\":{\"garage\":4}}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_never_shows_a_step_twice_and_a_negative_stage_never_shows()
    {
        GiveCar();
        // An empty record is put in place first, since the tutorial has not yet made one to write
        // the chat's stage into.
        Pers.Info["tutorialStage"] = new ExpandoObject();
        Stage!["chat"] = -1;
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        // Raised straight after the chat event to prove that one showed nothing: had a chat note
        // come up, this event would have been dropped and the greeting missing.
        Raise(ClientEvent.SceneSetted, GarageSceneType.CarFront);
        mHost.Step();
        Assert.Equal(LocaleManager.GetString("TUTORIAL_GARAGE_MSG_HI"), PanelText());
        Tap();
        Assert.Equal([TutorialArrowPlace.RaceButton], Arrows());

        // the record going back (another device's older write) brings no shown step back in this run
        Stage!["garage"] = 0;
        Raise(ClientEvent.SceneSetted, GarageSceneType.CarFront);
        // Both numbers are tried because 0 is the greeting and 1 the arrow, and both have been
        // shown. Neither may bring a note back, remove the arrow or send anything.
        Stage!["garage"] = 1;
        Raise(ClientEvent.SceneSetted, GarageSceneType.CarFront);
        mHost.Step();
        Assert.Null(Panel());
        Assert.Equal([TutorialArrowPlace.RaceButton], Arrows());
        Assert.Equal(1, Sent);
    }

    [Fact]
    public void A_stage_that_is_not_a_record_stops_the_tutorial_and_a_missing_one_starts_empty()
    {
        // A number cannot hold stages, so the event is ignored. Null is different: a new record is
        // made and the chat stored in it as 1.
        Pers.Info["tutorialStage"] = 5;
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        mHost.Step();
        Assert.Null(Panel());

        Pers.Info["tutorialStage"] = null;
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        mHost.Step();
        Assert.Equal(1, RecordConvert.ReadInt(Stage!["chat"]));
    }

    [Fact]
    public void An_under_the_hood_visit_takes_the_hood_arrow_away()
    {
        Player.curFriend = new DC_User("42", "VK");
        Raise(ClientEvent.FriendGarageEnter);
        mHost.Step();
        Tap();
        Assert.Equal([TutorialArrowPlace.Underhood], Arrows());
        // The friend is still set, so one event does two things: it removes the arrow and shows
        // the friend's version of the hood note.
        Raise(ClientEvent.SceneSetted, GarageSceneType.CarUnder);
        mHost.Step();
        Assert.Empty(Arrows());
        Assert.Equal(LocaleManager.GetString("TUTORIAL_UNDERHOOD_FRIEND_MSG"), PanelText());
    }

    [Fact]
    public void A_screen_built_again_shows_the_arrow_that_is_up_and_a_holder_shows_only_its_own()
    {
        GiveCar();
        Raise(ClientEvent.SceneSetted, GarageSceneType.CarFront);
        mHost.Step();
        Tap();
        // Single holds only until the second holder for this place is added below.
        var arrow = EngineObject.FindObjectsOfType<TutorialArrowHolder>().Single(h => h.place == TutorialArrowPlace.RaceButton).mArrow!;
        Assert.Equal(new Vector3(0f, 60f, 0f), arrow.Transform.LocalPosition);

        var again = UIFactory.AddChild(mScreen, "RaceButtonAgain");
        // The holder is added while its object is inactive and then switched on, with no call to
        // Show: it must pick up the arrow already up by itself.
        again.SetActive(false);
        var holder = TutorialArrowHolder.Add(again, TutorialArrowPlace.RaceButton, 0, 60);
        again.SetActive(true);
        mHost.Step();
        Assert.True(EngineObject.IsLive(holder.mArrow));
        Assert.Equal(2, Arrows().Length);

        // Showing another place replaces the current one, so both race button arrows go.
        TutorialArrowHolder.Show(TutorialArrowPlace.Carshop);
        mHost.Step();
        Assert.Equal([TutorialArrowPlace.Carshop], Arrows());
        TutorialArrowHolder.HideAll();
        mHost.Step();
        Assert.Empty(Arrows());
    }

    [Fact]
    public void A_step_asked_before_the_configuration_waits_for_it()
    {
        AppConfig.mResourceServerAddress = string.Empty;
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        // The waiting step is kept by name in a static field, which is why a component created
        // later can pick it up.
        Assert.Equal(Velkor.Ravenbolt.Tutorial.STAGE_CHAT, Velkor.Ravenbolt.Tutorial.mStepWaitingForInit);

        // the component that starts after the request shows it once the address is known
        new SceneObject("Tutorial2").AddComponent<Velkor.Ravenbolt.Tutorial>();
        // Five frames without an address must neither show the step nor lose it.
        mHost.Step(5);
        Assert.Null(Panel());
        AppConfig.mResourceServerAddress = "http://127.0.0.1:9/rb2";
        mHost.Step(2);
        Assert.Equal(LocaleManager.GetString("TUTORIAL_CHAT_MSG"), PanelText());
        // Cleared once shown, so the step is not started a second time.
        Assert.Equal(string.Empty, Velkor.Ravenbolt.Tutorial.mStepWaitingForInit);
    }

    [Fact]
    public void A_note_without_its_template_or_container_still_moves_the_tutorial_on()
    {
        // no right-hand container: the note stands at the top of the scene
        EngineObject.Destroy(SceneObject.Find(Velkor.Ravenbolt.Tutorial.PANEL_ANCHOR_RIGHT));
        // The step lets the destruction take effect before the note looks for its container.
        mHost.Step();
        Raise(ClientEvent.SceneSetted, GarageSceneType.Lottery);
        mHost.Step();
        Assert.Null(Panel()!.Transform.Parent);
        Assert.Equal(Vector3.Zero, Panel()!.Transform.LocalPosition);
        Tap();

        // The chat's note stands on the left, so a left template that builds nothing leaves it
        // without a panel. The direct call covers a path that was never registered.
        Templates.Register(Velkor.Ravenbolt.Tutorial.PANEL_PATH_LEFT, () => null!);
        Assert.Null(UITutorialPanel.Show("UI/_Panels/NoSuchNote", string.Empty, "text", "http://127.0.0.1:9/x.mp3"));
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        mHost.Step();
        Assert.Null(Panel());
        // The stage is stored and sent although nothing was seen, so a missing template cannot
        // hold a player at the same step. The two sends are the slot machine's and the chat's.
        Assert.Equal(1, RecordConvert.ReadInt(Stage!["chat"]));
        Assert.Equal(2, Sent);
    }

    [Fact]
    public void A_voice_line_that_cannot_be_fetched_is_logged_and_the_note_stays_and_with_sound_off_none_is_fetched()
    {
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        mHost.Step(30);
        Assert.DoesNotContain(mLog.Entries, e => e.Text.Contains("[UITutorialPanel]", StringComparison.Ordinal));
        // The chat note has to be closed first, or the party's event would be dropped.
        Tap();

        MainApp.sound = true;
        Raise(ClientEvent.SceneSetted, GarageSceneType.Party);
        var url = Velkor.Ravenbolt.Tutorial.GetStepSoundPath("party", 0);
        Assert.EndsWith("/voice_tutorial_mobile/party0.mp3", url, StringComparison.Ordinal);
        // The fetch takes real time, not host frames, so the wait is bounded by the clock while
        // the host keeps stepping.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!mLog.Entries.Any(e => e.Text.Contains("[UITutorialPanel] Could not play sound: " + url + " Error: ", StringComparison.Ordinal)))
        {
            Assert.True(DateTime.UtcNow < deadline, "no error line: " + string.Join("\n", mLog.Entries.Select(e => e.Text).TakeLast(5)));
            mHost.Step();
            Thread.Sleep(2);
        }

        // A failed voice line costs only the sound; the note must still be up.
        Assert.Equal(LocaleManager.GetString("TUTORIAL_PARTY_MSG"), PanelText());
    }

    [Fact]
    public void A_note_gone_with_its_screen_unasked_lets_the_next_step_show()
    {
        Raise(ClientEvent.SceneSetted, GarageSceneType.Chat);
        mHost.Step();
        // Destroyed directly, so the closing that a tap does never runs. The shown flag is static
        // and must still fall back to false, or later notes would be held off.
        EngineObject.Destroy(Panel()!.SceneObject);
        mHost.Step();
        Assert.False(UITutorialPanel.shown);
        Raise(ClientEvent.SceneSetted, GarageSceneType.Party);
        mHost.Step();
        Assert.Equal(LocaleManager.GetString("TUTORIAL_PARTY_MSG"), PanelText());
    }
}
