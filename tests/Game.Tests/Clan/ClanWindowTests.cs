/*
 * Builds the clan window from its template, sends it server replies and checks the chosen panel,
 * its rows, the raised events and the commands sent. The usual path is Open, then a Clan reply,
 * then a host step, then a look at the rows through Rows or Members. The window and the replies
 * share the state in Response.clanState, and some tests write to it directly instead of sending a
 * reply. A visit to a friend is set up through the static Player.curFriend together with
 * FriendClanData. ShownPanel tells which panel is chosen, even while the window itself is closed.
 */
using Engine;
using Game.Tests.Reply;
using Ravenbolt.Clan;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Clan;

/// <summary>The clan window built from its template: which panel shows, the rows, the leagues list and the search field.</summary>
public sealed class ClanWindowTests : IDisposable
{
    private const int Me = 7;
    private readonly DispatcherFixture f = new();
    private readonly ClanWindow window;

    public ClanWindowTests()
    {
        Response.userLogin = new DC_UserLogin { id = Me };
        window = ClanWindowTemplate.Build(UIRoot.Create("UI").SceneObject);
        // The two steps let the freshly built window start up; what it asks for meanwhile is then
        // cleared, so tests see only their own requests.
        f.Host.Step(2);
        f.Sent.Clear();
    }

    private ClanState Clans => Response.clanState!;

    public void Dispose() => f.Dispose();

    private static ExpandoObject Member(int id, int rating) =>
        new() { ["id"] = id, ["rating"] = rating, ["reputation"] = rating, ["networkid"] = "n" + id, ["networktype"] = "OD" };

    /// <summary>
    /// Ratings rise with position: 10, 20, 30 and so on. A member listed later therefore ranks
    /// higher, unless an earlier one is the leader.
    /// </summary>
    private void Clan(int clanId, int leader, int maxUsers, bool isRequest, params int[] members) =>
        f.Reply(("type", "common/clan.get"), ("errorCode", "ok"), ("clanID", clanId), ("leaderID", leader), ("name", "[ff0000]Wolves"),
            ("note", "fast"), ("maxUsers", maxUsers), ("rating", 90), ("isRequest", isRequest),
            ("list", members.Select((m, i) => (object?)Member(m, 10 * (i + 1))).ToList()));

    /// <summary>
    /// This is a toggle, so call it only while the window is closed; a second call would close it
    /// again.
    /// </summary>
    private void Open()
    {
        window.ToggleClanWindow();
        f.Host.Step();
    }

    private string? Shown => window.ShownPanel?.Name;

    /// <summary>
    /// Looks only at the panel shown now, so fetch the component again after a reply or click that
    /// may change the panel.
    /// </summary>
    private T Panel<T>() where T : Behaviour => window.ShownPanel!.GetComponent<T>()!;

    /// <summary>
    /// A row without a clanUser is an empty place and is left out here; Rows includes it.
    /// </summary>
    private List<ItemFriend> Members() => [.. Rows().Where(r => r.clanUser is not null)];

    private List<ItemFriend> Rows() =>
        [.. Panel<ClanInfoController>().mListContainer!.GetChildList().Select(t => t.SceneObject.GetComponent<ItemFriend>()!)];

    /// <summary>
    /// The player's own clan comes first as leader, pending or plain member; ids 0 and -1 both mean
    /// no clan. A visited friend's clan wins over the own clan only when it is asked for, so the
    /// last two rows ignore the friend.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, string> Choices => new()
    {
        // own clan id, its leader, pending, a friend with clan 5 visited, the friend's clan asked for: the panel
        { 4, Me, false, false, true, "PanelEditClan" },
        { 4, Me, false, false, false, "PanelEditClan" },
        { 4, 3, true, false, true, "PanelClanInfoPendingRequest" },
        { 4, 3, false, false, true, "PanelMyClan" },
        { 0, 3, false, false, true, "PanelNoClan" },
        { -1, 3, false, false, true, "PanelNoClan" },
        { 4, 3, false, true, true, "PanelFriendClan" },
        { 4, 3, false, true, false, "PanelMyClan" },
        { -1, 3, false, true, false, "PanelNoClan" },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_panel_fits_the_players_situation(int clanId, int leader, bool pending, bool friend, bool friendClan, string panel)
    {
        Clans.UserClanData = new DC_ClanData { clanID = clanId, leaderID = leader, isRequest = pending };
        if (friend)
        {
            Player.curFriend = new DC_User("f1", "OD");
            Clans.FriendClanData = new DC_ClanData { clanID = 5 };
        }

        window.ShowMyClanWindow(friendClan);

        Assert.Equal(panel, Shown);
        // Choosing a panel must also hide the one before it.
        Assert.Single(window.allPanels, p => p!.ActiveSelf);
    }

    [Fact]
    public void The_toggle_opens_and_closes_and_a_friend_without_a_known_clan_never_opens_it()
    {
        window.ToggleClanWindow();
        Assert.True(window.IsShown);
        window.ToggleClanWindow();
        Assert.False(window.IsShown);

        // The friend's clan id of -1 means no clan to show, so the toggle answers with a message
        // and leaves the window closed.
        Player.curFriend = new DC_User("f1", "OD");
        Clans.FriendClanData = new DC_ClanData { clanID = -1 };
        window.ToggleClanWindow();
        Assert.False(window.IsShown);
        Assert.Single(f.Events.Of(ClientEvent.WindowMessageShow));
    }

    /// <summary>
    /// With 3 members and a size of 10 there are 10 rows, 7 of them empty. A size of 0 adds no
    /// empty places but still shows all 3 members.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 10)]
    [InlineData(0, 3, 3)]
    public void Member_rows_come_with_empty_places_up_to_the_clans_size(int maxUsers, int members, int rows)
    {
        Open();
        // Three members means the ids 1, 2 and Me. Me is in the list but does not lead, so the
        // plain member panel is expected.
        Clan(4, 3, maxUsers, false, [.. Enumerable.Range(1, members - 1), Me]);
        f.Host.Step();

        Assert.Equal("PanelMyClan", Shown);
        Assert.Equal(rows, Rows().Count);
        Assert.Equal(rows - members, Rows().Count(r => r.clanUser is null));
        Assert.Equal("[ff0000]Wolves", Panel<ClanInfoController>().nameTextInfo!.Text);
        // The name starts with a colour code; with encoding off it is shown as plain text and
        // cannot colour the label.
        Assert.False(Panel<ClanInfoController>().nameTextInfo!.SupportEncoding);
    }

    [Fact]
    public void The_leader_manages_every_member_but_himself_and_a_member_manages_none()
    {
        Open();
        // Ratings are Me 10, member 2 with 20 and member 3 with 30. The leader still comes first,
        // then 3 and 2, so the hidden kick button must be the first one.
        Clan(4, Me, 20, false, Me, 2, 3);
        f.Host.Step();
        Assert.Equal("PanelEditClan", Shown);
        Assert.Equal([false, true, true], Members().Select(r => r.mKickOrCancelBtn!.SceneObject.ActiveSelf));
        Assert.Equal([Me, 3, 2], Members().Select(r => r.clanUser!.id));

        // The same members under another leader: the open window moves to the member panel by
        // itself, and even the empty places offer no leader button.
        Clan(4, 3, 20, false, Me, 2, 3);
        f.Host.Step();
        Assert.Equal("PanelMyClan", Shown);
        Assert.All(Rows(), r => Assert.False(r.mLeaderOrAcceptBtn!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(1, ClientEvent.WindowDialogShow)]
    [InlineData(2, ClientEvent.WindowMessageShow)]
    public void Closing_the_clan_asks_with_one_member_and_explains_with_more(int members, ClientEvent shown)
    {
        Open();
        // With one member the range is empty and the leader is alone, which brings the dialog; a
        // second member brings only the message.
        Clan(4, Me, 20, false, [Me, .. Enumerable.Range(20, members - 1)]);
        f.Host.Step();
        Panel<LeaderClanController>().onBtnRemoveClanClick();
        Assert.Single(f.Events.Of(shown));
    }

    [Fact]
    public void Becoming_leader_while_closed_shows_the_notice_the_leaders_panel_and_asks_again()
    {
        f.Reply(("type", "common/clan.isLeader"), ("errorCode", "ok"), ("clanID", 4));
        // The panel is chosen although the window stays closed, so the next opening has the
        // leader's panel ready.
        Assert.False(window.IsShown);
        Assert.Equal("PanelEditClan", Shown);
        Assert.Single(f.Events.Of(ClientEvent.WindowMessageShow));
        Assert.Contains("common/clan.get", f.Commands);
    }

    [Fact]
    public void A_requests_answer_without_a_list_empties_the_requests()
    {
        Open();
        Clan(4, Me, 20, false, Me);
        // Request rows live in their own panel, which has to be the shown one for Rows to read
        // them.
        window.showPanel(window.mPanelRequests);
        f.Host.Step();
        f.Reply(("type", "common/clan.getRequests"), ("errorCode", "ok"), ("list", new List<object?> { Member(30, 5), Member(31, 6) }));
        Assert.Equal(2, Rows().Count);
        // On a request row this shared button is visible, unlike on the rows of a plain member's
        // clan.
        Assert.True(Rows()[0].mLeaderOrAcceptBtn!.SceneObject.ActiveSelf);
        // An ok answer without a list means no requests, not "nothing changed", so the old rows
        // must go.
        f.Reply(("type", "common/clan.getRequests"), ("errorCode", "ok"));
        f.Host.Step();
        Assert.Empty(Rows());
    }

    [Fact]
    public void The_leagues_list_numbers_its_rows_and_remembers_the_league()
    {
        Open();
        window.onBtnLeaguesClick();
        f.Host.Step(2);
        var leagues = Panel<LeaguesClanController>();
        // Opening the leagues asks for a_league, as no other league has been picked yet.
        Assert.Equal(("common/clan.top", "a_league"), (f.Sent[^1].Command, f.Sent[^1].Data!["leagueID"]));
        // Runs the button's click handlers directly, as a click would, and makes c_league the
        // chosen one.
        leagues.cLeagueBtn!.OnClickList.ForEach(a => a());
        // Ratings fall from 99 to 97, so the places 1, 2, 3 agree with the order sent.
        var rows = Enumerable.Range(1, 3).Select(i => (object?)new ExpandoObject { ["id"] = i, ["name"] = "C" + i, ["users"] = 12, ["maxusers"] = 20, ["rating"] = 100 - i }).ToList();
        f.Reply(("type", "common/clan.top"), ("errorCode", "ok"), ("list", rows));
        f.Host.Step();
        var items = leagues.mItemsContainer!.GetChildList().Select(t => t.SceneObject.GetComponent<ClanItem>()!).ToList();
        Assert.Equal(["1", "2", "3"], items.Select(i => i.placeText!.Text));
        Assert.Equal("12/20", items[0].populationText!.Text);

        // Leaving the panel and coming back must ask for c_league again, not for the a_league it
        // started with.
        window.showPanel(window.mPanelNoClan);
        window.showPanel(window.mPanelLeagues);
        Assert.Equal("c_league", f.Sent[^1].Data!["leagueID"]);

        // a row opens its clan
        f.Sent.Clear();
        // The second row holds clan 2, and that id has to appear in the request.
        items[1].GetComponent<UIButton>()!.OnClickList.ForEach(a => a());
        Assert.Equal(("common/clan.get", 2), (f.Sent[^1].Command, f.Sent[^1].Data!["clanID"]));
        Assert.Equal("PanelClanInfoFromLeagues", Shown);
    }

    /// <summary>
    /// An empty field gets its default text back and asks for the league list. Text typed in front
    /// of the default, "APLACEHOLDER", is cut to "A" and searched as it stands. "ABC" stays in the
    /// field but is searched as "abc".
    /// </summary>
    public static TheoryData<string, string, string?> Searches => new()
    {
        // typed text: what the field keeps, and the name searched for (none: the league's list again)
        { "", "PLACEHOLDER", null },
        { "APLACEHOLDER", "A", "A" },
        { "ABC", "ABC", "abc" },
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void The_search_field_follows_its_rules(string typed, string kept, string? searched)
    {
        Open();
        window.onBtnLeaguesClick();
        f.Host.Step(2);
        var leagues = Panel<LeaguesClanController>();
        leagues.mSearchTextFieldDefaultText!.Text = "PLACEHOLDER";
        // The field starts with a value that no case types, so even the empty text is a change.
        // Sent is cleared afterwards, which leaves the typed value's request as the only one.
        leagues.mSearchTextField!.SetValue("x", false);
        f.Sent.Clear();
        leagues.mSearchTextField.SetValue(typed, true);

        Assert.Equal(kept, leagues.mSearchTextField.Value);
        var (command, data) = f.Sent.Single();
        // The name searched for decides which command and which data key to expect: leagueID for
        // the list, name for a search.
        Assert.Equal(searched is null ? ("common/clan.top", "a_league") : ("common/clan.search", searched), (command, RecordConvert.ToText(data![searched is null ? "leagueID" : "name"])));
    }

    [Fact]
    public void A_visited_friend_without_a_clan_is_invited_by_a_player_in_a_clan()
    {
        var sender = new RequestSender();
        SocialNetwork.Provider = sender;
        // The player belongs to clan 4 while the friend has none; this is what turns the toggle
        // into an invitation dialog.
        var me = User.SetUserInfo(new ExpandoObject { ["networkid"] = "1", ["networktype"] = "OD", ["clanID"] = 4 });
        Player.Data = me;
        Player.curFriend = new DC_User("f1", "OD") { networkInfo = new DC_NetworkInfo { id = "f1" } };
        Clans.FriendClanData = new DC_ClanData { clanID = -1 };

        window.ToggleClanWindow();

        Assert.False(window.IsShown);
        var dialog = (DC_DialogData)f.Events.Of(ClientEvent.WindowDialogShow).Single()![0];
        // Answering yes sends the request, and the window then listens for both outcomes.
        dialog.callBackYes!();
        Assert.Equal(["f1"], sender.Sent);
        Assert.True(Listens(SocialNetwork.UsersRequestSentEventHandlers));
        // One outcome ends the listening for both, so a later request's result does not reach this
        // invitation's handlers.
        SocialNetwork.DispatchEvent(SocialNetwork.UsersRequestFailedEventHandlers, (ExpandoObject?)null);
        Assert.False(Listens(SocialNetwork.UsersRequestFailedEventHandlers));
        Assert.False(Listens(SocialNetwork.UsersRequestSentEventHandlers));
    }

    /// <summary>
    /// Finds handlers that are methods of a ClanWindow by their target. A lambda that captured
    /// local variables would have another target and not be counted; an event with no handlers
    /// gives false.
    /// </summary>
    private static bool Listens(Delegate? handlers) => handlers?.GetInvocationList().Any(d => d.Target is ClanWindow) == true;

    /// <summary>
    /// A social network that only records whom a request went to. It marks itself initialised in
    /// the constructor, since Init does nothing here, and both SendUserRequest overloads add to the
    /// same list.
    /// </summary>
    private sealed class RequestSender : SocNetProvider, ISocNetUserRequestSender
    {
        public RequestSender()
            : base(SocialNetworkType.ODNOKLASSNIKI) => mInitialized = true;

        public List<string> Sent { get; } = [];

        public override void Init(ExpandoObject? parameters, string? private_key)
        {
        }

        public override void DoRequestAppFriends()
        {
        }

        public override void DoRequestFriends()
        {
        }

        public override void ShowInviteWindow(string text)
        {
        }

        public override void WallPost(string title, string text, string image, ExpandoObject? extra_params)
        {
        }

        public void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data) => Sent.Add(user_id);

        public void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data) => Sent.AddRange(user_ids);
    }
}
