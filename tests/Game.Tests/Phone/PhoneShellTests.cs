/*
 * Checks how the phone chooses a page, marks its tab and shows that page's content, and how the
 * quest page draws a server reply. Most tests go through Open, which raises the same event the
 * game uses and steps frames until the phone has settled. The provider set by SignIn decides
 * whether the friend pages show a list or the sign-in panel, so it is set before the phone opens.
 * Quest replies are raised as events with data from QuestsReply, and the page is then redrawn
 * through Phone.Quests.
 */
using Engine;
using Game.Tests.Widgets;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Phone;

/// <summary>The phone's page choice, its tabs, the sign-in panel of the friend pages, and the quest pager.</summary>
public sealed class PhoneShellTests : IDisposable
{
    private readonly PhoneFixture mGame = new();

    public void Dispose() => mGame.Dispose();

    private UIPDA Phone => mGame.Phone;

    private static bool On(UIToggle? toggle) => toggle!.Value;

    /// <summary>
    /// A null page sends the event without arguments, which is the plain opening; otherwise the
    /// page is the only argument.
    /// </summary>
    private void Open(pagePDA? page)
    {
        GameEventDispatcher.GameEvent(ClientEvent.WindowPDAShow, page is { } p ? [p] : null);
        mGame.Host.Step(15);
    }

    [Theory]
    [InlineData(null, pagePDA.News)]
    [InlineData(pagePDA.News, pagePDA.News)]
    [InlineData(pagePDA.Quests, pagePDA.Quests)]
    [InlineData(pagePDA.Energy, pagePDA.Energy)]
    [InlineData(pagePDA.Log, pagePDA.Log)]
    public void A_hidden_phone_opens_on_the_page_asked_asks_for_the_quests_and_marks_its_tab(pagePDA? asked, pagePDA page)
    {
        // This provider is the device account's, so the Energy case must end on the sign-in panel,
        // as the last assertion expects.
        PhoneFixture.SignIn(SocialNetworkType.PLATFORM_SOCIAL_API);
        PhoneFixture.Calendar(("news", null));
        Open(asked);

        Assert.True(Phone.shown);
        Assert.Equal(page, Phone.curPage);
        // Other commands are filtered out, and the comparison with a one-item list demands exactly
        // one quest request.
        Assert.Equal(["quest.get"], mGame.Sent.Select(s => s.Command).Where(c => c == "quest.get"));
        Assert.Equal(1, mGame.Count(ClientEvent.FaderShow));
        Assert.True(Phone.panel!.SceneObject.ActiveSelf);
        var tabs = new Dictionary<pagePDA, UIToggle?>
        {
            [pagePDA.News] = Phone.btnNews, [pagePDA.Quests] = Phone.btnQuests, [pagePDA.Inactive] = Phone.btnFriends,
            [pagePDA.NewFriends] = Phone.btnNewFriends, [pagePDA.Energy] = Phone.btnEnergy, [pagePDA.Log] = Phone.btnLog,
        };
        // Goes over all six tabs, so a second marked tab fails just as a missing mark does.
        Assert.All(tabs, t => Assert.Equal(t.Key == page, On(t.Value)));

        // only the page of the marked tab shows
        Assert.Equal(page == pagePDA.News, mGame.News.IsOpen && mGame.News.inPDA);
        Assert.Equal(page == pagePDA.Quests, Phone.mQuestsPageContainer!.ActiveSelf);
        // The log page is hidden by its alpha, while the quest page and the sign-in panel are
        // switched off as objects.
        Assert.Equal(page == pagePDA.Log ? 1f : 0f, Phone.panelLog!.panel!.Alpha);
        Assert.Equal(page == pagePDA.Energy, Phone.panelRelogin!.ActiveSelf);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(pagePDA.News)]
    public void On_a_shown_phone_no_page_or_the_same_page_changes_nothing(pagePDA? again)
    {
        Open(null);
        // The first opening has its own request and fader event; they are cleared so that only the
        // repeated opening is judged.
        mGame.Sent.Clear();
        mGame.Events.Clear();

        Open(again);

        Assert.Empty(mGame.Sent);
        Assert.Equal(0, mGame.Count(ClientEvent.FaderShow));
        Assert.Equal(pagePDA.News, Phone.curPage);
    }

    [Fact]
    public void The_page_survives_hiding_and_the_tabs_and_close_button_work_with_the_pointer()
    {
        // Starts on a friend page so that the click has to move the mark from one tab to another
        // and take the sign-in panel away.
        Open(pagePDA.Inactive);
        PointerClick.Click(mGame.Host, Phone.btnQuests!.GetComponent<UIButton>()!);
        mGame.Host.Step(5);
        Assert.Equal(pagePDA.Quests, Phone.curPage);
        Assert.True(Phone.mQuestsPageContainer!.ActiveSelf);
        Assert.True(On(Phone.btnQuests) && !On(Phone.btnFriends));
        Assert.False(Phone.panelRelogin!.ActiveSelf);

        PointerClick.Click(mGame.Host, Phone.panel!.SceneObject.GetComponentsInChildren<UIButton>().First(b => b.SceneObject.Name == "ButtonClose"));
        // The closing needs frames to run before the panel object goes inactive.
        mGame.Host.Step(20);
        Assert.False(Phone.shown);
        Assert.False(Phone.panel.SceneObject.ActiveSelf);
        Assert.True(mGame.Count(ClientEvent.FaderHide) >= 1);

        // a plain opening of the hidden phone shows the news again; a page asked for is kept
        mGame.Sent.Clear();
        // The phone was closed on the quests, so landing on the news shows that an opening without
        // a page does not reuse the last one.
        Open(null);
        Assert.Equal(pagePDA.News, Phone.curPage);
        Assert.True(On(Phone.btnNews) && !On(Phone.btnQuests));
        Assert.Contains(mGame.Sent, s => s.Command == "quest.get");
    }

    [Theory]
    [InlineData(SocialNetworkType.PLATFORM_SOCIAL_API, true)]
    [InlineData(SocialNetworkType.ODNOKLASSNIKI, false)]
    public void The_friend_pages_of_a_device_account_show_the_sign_in_panel_instead_of_a_list(int network, bool relogin)
    {
        PhoneFixture.SignIn(network);
        // Only the first round opens a hidden phone; the next two change the page of one that is
        // already shown.
        foreach (var page in new[] { pagePDA.Inactive, pagePDA.NewFriends, pagePDA.Energy })
        {
            Open(page);
            Assert.Equal(relogin, Phone.panelRelogin!.ActiveSelf);
            UIPDAFriendPage list = page switch { pagePDA.Inactive => Phone.panelInactive!, pagePDA.NewFriends => Phone.panelNewFriends!, _ => Phone.panelEnergy! };
            // The list and the sign-in panel exclude each other: the list's alpha is 0 where the
            // panel is active and 1 where it is not.
            Assert.Equal(relogin ? 0f : 1f, list.panel!.Alpha);
        }
    }

    [Fact]
    public void The_quest_pager_shows_the_visible_quests_the_daily_one_with_its_timer_and_pages_within_its_cards()
    {
        Open(pagePDA.Quests);
        // The reply is raised after the opening, and Phone.Quests then rebuilds the cards from it;
        // the frames that follow let the cards fill in.
        GameEventDispatcher.GameEvent(ClientEvent.ResponseQuestGet, [QuestsReply()]);
        mGame.Host.Step();
        Phone.Quests();
        mGame.Host.Step(3);

        // The amount is the reply's questAmount of 3, although only two cards are drawn because
        // "Hidden offer" is not visible.
        Assert.Equal("3", Phone.labelQuestAmount!.Text);
        var cards = Phone.rootQuests!.GetComponentsInChildren<UIPDAQuest>().ToList();
        Assert.Equal(["Warm up", "Daily run"], cards.Select(c => c.labelNote!.Text));
        Assert.Equal(UIPDA.DAILY_CARD, cards[1].SceneObject.Name);
        Assert.True(cards[1].labelTimer!.SceneObject.ActiveSelf);
        // The reply leaves 7200 seconds, exactly two hours. A few frames have passed since, so the
        // timer has just dropped below 02:00:00; the seconds are left open.
        Assert.StartsWith("01:59:", cards[1].labelTimer!.Text, StringComparison.Ordinal);
        Assert.False(cards[0].labelTimer!.SceneObject.ActiveSelf);
        Assert.True(cards[0].labelPrizeRUR!.SceneObject.ActiveSelf);
        Assert.False(cards[0].labelPrizeEUR!.SceneObject.ActiveSelf);

        // the note's second piece names the task that has no name of its own
        var tasks = cards[0].rootList!.GetComponentsInChildren<UIPDAQuestTask>().ToList();
        // The task's name is empty, so the second piece of the note, "Drive your first races",
        // takes its place, followed by value 2 of 3.
        Assert.Equal(["Drive your first races 2/3"], tasks.Select(t => t.labelName!.Text));
        Assert.False(tasks[0].done!.ActiveSelf);

        // Two cards make two pages. Going back from the first changes nothing, and two steps
        // forward move the target by a single page width, because paging stops at the last card.
        var start = Phone.mQuestsSpringPanel!.Target.X;
        Phone.PrevPage();
        Assert.Equal(start, Phone.mQuestsSpringPanel.Target.X);
        Phone.NextPage();
        Phone.NextPage();
        Assert.Equal(start - Phone.mPageWidth, Phone.mQuestsSpringPanel.Target.X);
        Phone.PrevPage();
        Assert.Equal(start, Phone.mQuestsSpringPanel.Target.X);
    }

    [Fact]
    public void A_group_task_shows_its_check_button_which_asks_the_server_about_the_group()
    {
        Open(pagePDA.Quests);
        var reply = QuestsReply();
        // Here the value is the group's name and not a number, so the row shows no progress count
        // and is not done.
        var group = new ExpandoObject { ["type"] = "snsGroup", ["name"] = "Join the group", ["stringID"] = "snsGroup", ["value"] = "street_club", ["maxValue"] = 1, ["condValue"] = 0f };
        ((ExpandoObject)((List<object?>)reply["userQuests"]!)[0]!)["vars"] = new List<object?> { group };
        GameEventDispatcher.GameEvent(ClientEvent.ResponseQuestGet, [reply]);
        Phone.Quests();
        mGame.Host.Step(3);
        var task = Phone.rootQuests!.GetComponentsInChildren<UIPDAQuestTask>().First();
        Assert.Equal(("Join the group", false), (task.labelName!.Text, task.done!.ActiveSelf));
        // Clears the quest request of the opening, so that the click's command can be the only
        // one.
        mGame.Sent.Clear();

        PointerClick.Click(mGame.Host, task.btnCheck!);
        mGame.Host.Step();
        var sent = Assert.Single(mGame.Sent);
        // The group's name goes from the task's value into the command's "name" member.
        Assert.Equal(("quest.snsGroupJoined", "street_club"), (sent.Command, sent.Data!["name"]));
    }

    private static ExpandoObject QuestsReply()
    {
        // Makes a quest with one unnamed task and a reward of 1000 moneyRU, which is why only that
        // currency's label shows on a card.
        static ExpandoObject Quest(string note, bool daily, bool visible, int value, int max) => new()
        {
            ["note"] = note, ["isDaily"] = daily, ["isVisible"] = visible,
            ["vars"] = new List<object?> { new ExpandoObject { ["type"] = "var", ["name"] = string.Empty, ["stringID"] = "race.count", ["value"] = value, ["maxValue"] = max, ["condValue"] = 0f } },
            ["results"] = new List<object?> { new ExpandoObject { ["name"] = "moneyRU", ["value"] = 1000, ["type"] = "attr" } },
        };
        // Three quests cover the cases: a plain one at 2 of 3, an invisible one, and a daily one
        // already at 5 of 5. The first note holds a backslash and an n as two characters, which is
        // where its pieces are split.
        return new ExpandoObject
        {
            ["errorCode"] = "ok", ["questAmount"] = 3, ["timeLeft"] = 7200f,
            ["userQuests"] = new List<object?> { Quest("Warm up\\nDrive your first races", false, true, 2, 3), Quest("Hidden offer", false, false, 0, 1), Quest("Daily run", true, true, 5, 5) },
        };
    }
}
