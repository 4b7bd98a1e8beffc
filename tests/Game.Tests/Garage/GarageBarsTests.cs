/*
 * Checks the garage's top bar, bottom bar and change bubbles by raising client events and reading
 * the widgets. The constructor registers the screens, sets up a cached user as the current player
 * and adds a recorder for bubble events. Bar() creates one bar from its template and steps a
 * frame, so a test starts from a bar that has already refreshed once. Later changes are made to
 * mUser or sent as events, and their effects are read straight after the dispatch with no further
 * frame.
 */
using System.Text.RegularExpressions;
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Garage;

public sealed class GarageBarsTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly List<object?[]> mBubbles = [];
    private readonly DC_User mUser;

    public GarageBarsTests()
    {
        GarageScreens.Register();
        new SceneObject("Player").AddComponent<Player>();

        // the bar reads the player through the user cache, as the server names the player
        mUser = User.GetUser("1001", "AN", false);
        mUser.userInfo = new DC_UserInfo { networkid = "1001", networktype = "AN", moneyRU = 25500, moneyEU = 30, energy = 100, reputation = 12345, carName = "car_kestrel" };
        Player.Data = mUser;
        new SceneObject("Recorder").AddComponent<BubbleRecorder>().Bubbles = mBubbles;
    }

    public void Dispose()
    {
        mHost.Dispose();
    }

    /// <summary>
    /// Player data must be set before this call if the first refresh is to show it. The component
    /// is looked for in inactive children too, since parts of a template may start hidden.
    /// </summary>
    private T Bar<T>(string path)
        where T : Behaviour
    {
        var bar = Templates.Instantiate(path)!.GetComponentInChildren<T>(true)!;
        mHost.Step();
        return bar;
    }

    /// <summary>
    /// Thousands are cut off and not rounded: 15999 gives "15K". 10000 is the first value to be
    /// shortened, and 9999 is written in full.
    /// </summary>
    [Theory]
    [InlineData(12345, "12K")]
    [InlineData(20000, "20K")]
    [InlineData(15999, "15K")]
    [InlineData(10000, "10K")]
    [InlineData(9999, "9999")]
    [InlineData(0, "0")]
    public void Reputation_is_written_short_from_ten_thousand_up(int value, string text) => Assert.Equal(text, UITopPanelLeft.Short(value));

    /// <summary>
    /// The first refresh only records the values; each later one sends the difference from the last
    /// values seen. Here the money changes give 1500 and -2, each with the pivot of its own label.
    /// </summary>
    [Fact]
    public void The_first_refresh_shows_no_bubble_and_later_ones_one_per_changed_value()
    {
        var bar = Bar<UITopPanelLeft>(GarageBars.TOP_LEFT);
        Assert.Empty(mBubbles);
        Assert.True(Regex.IsMatch(bar.labelReputation!.Text, "^12K / \\d+K?$"), "reputation reads '" + bar.labelReputation.Text + "' at level " + Global.CalculateUserLevel(12345));
        Assert.Equal("100%", bar.labelEnergy!.Text);
        Assert.Equal(1f, bar.barEnergy!.Value);

        mUser.userInfo!.moneyRU += 1500;
        mUser.userInfo.moneyEU -= 2;
        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
        Assert.Equal([(object?)1500, -2], mBubbles.Select(b => b[0]));
        Assert.Same(bar.pivotRUR, mBubbles[0][1]);
        Assert.Same(bar.pivotEUR, mBubbles[1][1]);

        mUser.userInfo.energy = 90;
        // The event's name does not limit what is compared: an event about roubles also finds the
        // energy change from 100 to 90 and sends -10.
        GameEventDispatcher.GameEvent(ClientEvent.PlayerRURChanged);
        Assert.Equal(3, mBubbles.Count);
        Assert.Equal((object?)-10, mBubbles[2][0]);
        Assert.Same(bar.pivotEnergy, mBubbles[2][1]);

        // Nothing has changed since the last refresh, so the count stays at 3; the remembered
        // values moved on with the previous bubble.
        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
        Assert.Equal(3, mBubbles.Count);
    }

    [Fact]
    public void Level_one_starts_the_reputation_bar_at_zero()
    {
        // Half of the level 2 limit keeps the player at level 1, where the bar runs from 0 to that
        // limit and so stands near 0.5.
        mUser.userInfo!.reputation = Global.CalculateUserLevelLimit(2) / 2;
        var bar = Bar<UITopPanelLeft>(GarageBars.TOP_LEFT);
        Assert.Equal(1, Global.CalculateUserLevel(mUser.userInfo.reputation));
        Assert.True(Math.Abs(mUser.userInfo.reputation / (float)Global.CalculateUserLevelLimit(2) - bar.barReputation!.Value) < 0.01f, $"bar {bar.barReputation.Value} at {mUser.userInfo.reputation} of {Global.CalculateUserLevelLimit(2)}");
    }

    [Fact]
    public void A_bubble_shows_the_signed_change_on_the_bubble_of_its_sign()
    {
        var bubbles = Bar<UIBubbles>(GarageBars.BUBBLES);
        GameEventDispatcher.GameEvent(ClientEvent.BubbleShow, [150]);
        GameEventDispatcher.GameEvent(ClientEvent.BubbleShow, [-150]);
        Assert.Equal("+150", bubbles.positive!.labelValue!.Text);
        Assert.Equal("-150", bubbles.negative!.labelValue!.Text);
        // Zero has no sign and goes to the negative bubble, replacing the "-150" there.
        GameEventDispatcher.GameEvent(ClientEvent.BubbleShow, [0]);
        Assert.Equal("0", bubbles.negative.labelValue.Text);
    }

    /// <summary>
    /// SceneSetted reports a screen that is now in place, and the bar follows it by switching a
    /// toggle. A button press raises SceneSet, which asks for a screen.
    /// </summary>
    [Theory]
    [InlineData(GarageSceneType.CarShop, 4)]
    [InlineData(GarageSceneType.PartsShop, 3)]
    [InlineData(GarageSceneType.Styling, 2)]
    [InlineData(GarageSceneType.Chat, 7)]
    [InlineData(GarageSceneType.Party, 5)]
    [InlineData(GarageSceneType.Lottery, 6)]
    [InlineData(GarageSceneType.CarFront, 1)]
    public void Each_screen_marks_its_section(GarageSceneType screen, int id)
    {
        Bar<UIBottomPanel>(GarageBars.BOTTOM);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [screen]);
        Assert.Equal(id, Selected());
    }

    [Theory]
    [InlineData("ButtonGarage", ClientEvent.SceneSet, GarageSceneType.CarFront)]
    [InlineData("ButtonStyling", ClientEvent.SceneSet, GarageSceneType.Styling)]
    [InlineData("ButtonParts", ClientEvent.SceneSet, GarageSceneType.PartsShop)]
    [InlineData("ButtonCars", ClientEvent.SceneSet, GarageSceneType.CarShop)]
    [InlineData("ButtonParty", ClientEvent.SceneSet, GarageSceneType.Party)]
    [InlineData("ButtonCasino", ClientEvent.SceneSet, GarageSceneType.Lottery)]
    [InlineData("ButtonChat", ClientEvent.SceneSet, GarageSceneType.Chat)]
    [InlineData("ButtonRace", ClientEvent.RaceSelector, null)]
    [InlineData("ButtonPDA", ClientEvent.WindowPDAShow, null)]
    public void A_pointer_click_on_a_bar_button_raises_its_event(string button, ClientEvent kind, GarageSceneType? screen)
    {
        // The bar is placed under a UI root because this test sends a real pointer click through
        // the host and does not call the handler itself.
        var root = UIRoot.Create();
        Templates.Instantiate(GarageBars.BOTTOM, root.Transform);
        mHost.Step();
        var seen = new List<object?[]>();
        var recorder = new SceneObject("Seen").AddComponent<BubbleRecorder>();
        // The recorder listens for one kind of event, so it must be told which before the click.
        recorder.Kind = kind;
        recorder.Bubbles = seen;
        var target = SceneObject.FindObjectsOfType<UIButton>().Single(b => b.SceneObject.Name == button);
        Widgets.PointerClick.Click(mHost, target);
        var raised = Assert.Single(seen);
        // A null screen means the event has no screen to compare; that it was raised exactly once
        // is the whole check.
        if (screen is { } type)
        {
            Assert.Equal(type, raised[0]);
        }
    }

    /// <summary>
    /// CarShopLockButtons disables the section buttons and the race button and shows the lock
    /// object. Arriving at CarFront is what lifts the lock, so the order of the events matters.
    /// </summary>
    [Fact]
    public void The_bar_locks_without_a_car_and_unlocks_on_the_garage_front()
    {
        var bar = Bar<UIBottomPanel>(GarageBars.BOTTOM);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarShop]);
        GameEventDispatcher.GameEvent(ClientEvent.CarShopLockButtons);
        Assert.True(bar.objLockButtons!.ActiveSelf);
        Assert.All(bar.buttons, b => Assert.False(b.Button!.IsEnabled));
        Assert.False(bar.buttonRace!.IsEnabled);

        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        Assert.False(bar.objLockButtons.ActiveSelf);
        Assert.True(bar.buttonRace.IsEnabled);
    }

    [Fact]
    public void A_friends_garage_keeps_the_friend_toggle_and_the_garage_button_brings_the_own_garage_back()
    {
        var bar = Bar<UIBottomPanel>(GarageBars.BOTTOM);
        Player.curFriend = new DC_User("77", "VK");
        GameEventDispatcher.GameEvent(ClientEvent.FriendGarageEnter);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarFront]);
        // In a friend's garage CarFront marks toggle 0, where the player's own garage marks 1.
        Assert.Equal(0, Selected());

        // Set to CarFront so that the None checked below must come from SelectGarage. That call
        // clears curFriend and resets the scene.
        ListGUI.curScene = GarageSceneType.CarFront;
        bar.SelectGarage();
        Assert.Null(Player.curFriend);
        Assert.Equal(GarageSceneType.None, ListGUI.curScene);
    }

    [Fact]
    public void The_quest_badge_shows_the_open_quests_and_hides_at_none()
    {
        var bar = Bar<UIBottomPanel>(GarageBars.BOTTOM);
        Assert.False(bar.mail!.ActiveSelf);
        var reply = new Velkor.ExpandoObject();
        reply["questAmount"] = 3;
        GameEventDispatcher.GameEvent(ClientEvent.ResponseQuestGet, [reply]);
        Assert.True(bar.mail.ActiveSelf);
        Assert.Equal("3", bar.labelMail!.Text);
        // A reply without questAmount counts as no open quests and hides the badge that the
        // previous reply had shown.
        GameEventDispatcher.GameEvent(ClientEvent.ResponseQuestGet, [new Velkor.ExpandoObject()]);
        Assert.False(bar.mail.ActiveSelf);
    }

    /// <summary>
    /// Gives null when no toggle is active or when the active one has no UIBottomButton. The 7 here
    /// is an argument of the lookup and has nothing to do with section id 7, which Chat marks.
    /// </summary>
    private static int? Selected() => UIToggle.GetActiveToggle(7)?.SceneObject.GetComponent<UIBottomButton>()?.id;

    /// <summary>
    /// Keeps the arguments of each event of the chosen Kind, bubbles by default. An event without
    /// arguments is stored as an empty array, so it still counts, but its first element must not be
    /// read.
    /// </summary>
    private sealed class BubbleRecorder : GameEvent
    {
        public List<object?[]> Bubbles { get; set; } = [];

        public ClientEvent Kind { get; set; } = ClientEvent.BubbleShow;

        public override void OnGameEvent(ClientEvent eName, object[]? args)
        {
            if (eName == Kind)
            {
                Bubbles.Add(args ?? []);
            }
        }
    }
}
