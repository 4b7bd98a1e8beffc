using Engine;
using Game.Tests.Widgets;
using Velkor;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Phone;

/// <summary>The phone's energy, inactive-friends and new-friends pages: their lists, choices, social requests and the server commands that follow.</summary>
public sealed class FriendPagesTests : IDisposable
{
    private readonly PhoneFixture mGame = new();

    /// <summary>
    /// The reward of 5 and the EUR label are the source of the amounts checked on the inactive and
    /// new-friends pages.
    /// </summary>
    public FriendPagesTests() =>
        LocaleManager.SetLocaleData(string.Join('\n', "PDA_FRINEDS_REWARD_VALUE=5", "MONEY_EUR=EUR", "ASK_ENERGY_POST_TITLE=Energy!",
            "ASK_ENERGY_POST_TEXT=Send energy in %game_url%", "URL_GAME_OD=https://ok.example/game", "FRIENDS_INVITE_TITLE=Race", "FRIENDS_INVITE_MESSAGE=Race me"));

    public void Dispose() => mGame.Dispose();

    private UIPDA Phone => mGame.Phone;

    /// <summary>
    /// The fields are set on the user that User.GetUser holds for the id, so the pages find the
    /// friend without being handed it. plays separates the friends who already have the game from
    /// those who can still be invited.
    /// </summary>
    private static DC_User Friend(string id, bool online = false, bool plays = true)
    {
        var user = User.GetUser(id, "OD", false);
        user.friend = true;
        user.friendApp = plays;
        user.networkInfo.online = online;
        user.networkInfo.first_name = "Anna" + id;
        user.networkInfo.last_name = "Lee";
        return user;
    }

    /// <summary>
    /// The steps after the event let the page open and build its cells before a test reads them.
    /// </summary>
    private void Open(pagePDA page)
    {
        GameEventDispatcher.GameEvent(ClientEvent.WindowPDAShow, [page]);
        mGame.Host.Step(15);
    }

    private List<string> Commands(string name) =>
        [.. mGame.Sent.Where(s => s.Command == name).Select(s => RecordConvert.ToText(s.Data?["networkid"]))];

    /// <summary>
    /// A null in the result is an empty place that pads the list, not a friend without an id.
    /// </summary>
    private static List<string?> Cells(UIPDABaseListController page) => [.. page.mList.Select(c => c?.user.id)];

    /// <summary>
    /// Pooled cells stay in the tree when unused, so the inactive ones are left out.
    /// </summary>
    private static List<T> Shown<T>(SceneObject root)
        where T : Component => [.. root.GetComponentsInChildren<T>().Where(c => c.SceneObject.ActiveInHierarchy)];

    private void Answer(ClientEvent kind, ExpandoObject data)
    {
        GameEventDispatcher.GameEvent(kind, [data]);
        mGame.Host.Step(3);
    }

    [Fact]
    public void The_energy_page_lists_friends_not_asked_yet_online_first_and_asks_the_chosen_ones()
    {
        var provider = new RequestingProvider(SocialNetworkType.ODNOKLASSNIKI);
        SocialNetwork.mProvider = provider;
        Friend("a");
        Friend("b", online: true);
        Friend("c");
        Open(pagePDA.Energy);

        // the first opening asks the network for the friends, then the server for who was asked today
        Assert.Equal(1, provider.FriendRequests);
        Assert.Empty(Commands("friend.getEnergyInvites"));
        // The empty friend list is enough here: the page shows the users set up above, and the
        // event itself releases the request to the server.
        SocialNetwork.DispatchEvent(SocialNetwork.FriendsEventHandlers, new ExpandoObject { ["data"] = new List<object?>() });
        Assert.Single(mGame.Sent, s => s.Command == "friend.getEnergyInvites");
        // The server names c as already asked, which takes that friend off the list.
        Answer(ClientEvent.ResponseFriendGetEnergyInvites, new ExpandoObject { ["list"] = new List<object?> { "c" } });

        var page = Phone.panelEnergy!;
        // b is online and so comes before a; nulls fill the list up to eight places.
        Assert.Equal(["b", "a", null, null, null, null, null, null], Cells(page));
        Assert.Equal(2, Shown<UIPDAFriendEnergyItem>(page.rootItems!).Count);
        // The list has six empty places but eight blanks are shown, so the pooled rows draw blank
        // cells beyond the end of the list too.
        Assert.Equal(8, Shown<UIPDAEmptyItem>(page.rootItems!).Count);
        Assert.True(page.btnSendInvite!.SceneObject.ActiveSelf);
        var cells = Shown<UIPDAFriendEnergyItem>(page.rootItems!);
        Assert.Equal("Annab\nLee", cells[0].labelName!.Text);
        Assert.True(cells[0].online!.ActiveSelf);
        Assert.False(cells[1].online!.ActiveSelf);

        // both chosen; the network reached only one, so one command
        foreach (var cell in cells)
        {
            PointerClick.Click(mGame.Host, cell.GetComponent<UIButton>()!);
            mGame.Host.Step();
        }

        Assert.All(cells, c => Assert.True(c.selected && !c.buttonOver!.ActiveSelf));
        PointerClick.Click(mGame.Host, page.btnSendInvite);
        mGame.Host.Step();
        var request = Assert.Single(provider.Requests);
        Assert.Equal(["b", "a"], request.Ids);
        // %game_url% in the locale text has been replaced by the value of URL_GAME_OD.
        Assert.Equal(("Energy!", "Send energy in https://ok.example/game"), (request.Title, request.Text));
        RequestingProvider.Sent("a");
        Assert.Equal(["a"], Commands("friend.inviteEnergy"));

        // a later answer without a request waiting sends nothing; a later opening asks the server at once
        RequestingProvider.Sent("b");
        Assert.Equal(["a"], Commands("friend.inviteEnergy"));
        // Moving to another page first makes the next call a real opening of the energy page.
        Phone.LogPage();
        Phone.Energy();
        Assert.Equal(2, mGame.Sent.Count(s => s.Command == "friend.getEnergyInvites"));
        Assert.Equal(1, provider.FriendRequests);
    }

    [Theory]
    [InlineData("3004,3005", new[] { "3004", "3005" })]
    [InlineData("3004", new[] { "3004" })]
    [InlineData("", new string[0])]
    [InlineData(null, new string[0])]
    public void The_recipients_come_as_a_list_or_as_ids_joined_by_commas(string? joined, string[] ids)
    {
        // Both forms must give the same ids. An empty or null text gives an empty list rather than
        // one blank id, and so does a record with no "to" at all.
        Assert.Equal(ids, UIPDAFriendPage.Recipients(new ExpandoObject { ["to"] = joined }));
        Assert.Equal(ids, UIPDAFriendPage.Recipients(new ExpandoObject { ["to"] = ids.Cast<object?>().ToList() }));
        Assert.Empty(UIPDAFriendPage.Recipients(new ExpandoObject()));
    }

    [Fact]
    public void A_failed_request_keeps_the_choice_and_sends_no_command()
    {
        var provider = new RequestingProvider(SocialNetworkType.ODNOKLASSNIKI);
        SocialNetwork.mProvider = provider;
        Friend("a");
        Open(pagePDA.Energy);
        SocialNetwork.DispatchEvent(SocialNetwork.FriendsEventHandlers, new ExpandoObject { ["data"] = new List<object?>() });
        Answer(ClientEvent.ResponseFriendGetEnergyInvites, new ExpandoObject { ["list"] = new List<object?>() });
        var cell = Shown<UIPDAFriendEnergyItem>(Phone.panelEnergy!.rootItems!).Single();
        cell.Select();
        Phone.panelEnergy.Send();

        RequestingProvider.Failed();
        // The failure has ended the wait, so an answer that comes afterwards belongs to no request
        // and must not send a command.
        RequestingProvider.Sent("a");

        Assert.Empty(Commands("friend.inviteEnergy"));
        // The choice survives, so the player can send again without choosing anew.
        Assert.True(cell.selected);
        Assert.False(Phone.panelEnergy.Waiting);
    }

    [Fact]
    public void On_VK_a_tap_asks_that_friend_at_once_and_leaves_the_choice_as_it_was()
    {
        var provider = new RequestingProvider(SocialNetworkType.VKONTAKTE);
        SocialNetwork.mProvider = provider;
        Friend("a");
        Open(pagePDA.Energy);
        SocialNetwork.DispatchEvent(SocialNetwork.FriendsEventHandlers, new ExpandoObject { ["data"] = new List<object?>() });
        Answer(ClientEvent.ResponseFriendGetEnergyInvites, new ExpandoObject { ["list"] = new List<object?>() });
        // On this network a tap sends at once, so there is no choice to send and the button is
        // hidden.
        Assert.False(Phone.panelEnergy!.btnSendInvite!.SceneObject.ActiveSelf);

        var cell = Shown<UIPDAFriendEnergyItem>(Phone.panelEnergy.rootItems!).Single();
        PointerClick.Click(mGame.Host, cell.GetComponent<UIButton>()!);
        mGame.Host.Step();
        Assert.Equal(["a"], Assert.Single(provider.Requests).Ids);
        Assert.False(cell.selected);
        RequestingProvider.Sent("a");
        Assert.Equal(["a"], Commands("friend.inviteEnergy"));
    }

    [Fact]
    public void The_inactive_page_adds_up_the_batches_of_one_check_and_calls_the_chosen_friends_back()
    {
        var provider = new RequestingProvider(SocialNetworkType.ODNOKLASSNIKI);
        SocialNetwork.mProvider = provider;
        Open(pagePDA.Inactive);
        Assert.Equal(1, mGame.Count(ClientEvent.FriendListGetListInactive));
        var page = Phone.panelInactive!;

        // Builds one answer with ids from "n" + from up to "n" + (from + count - 1); active tells
        // for each number whether that friend still plays.
        static ExpandoObject Batch(int from, int count, Func<int, bool> active) => new()
        {
            ["list"] = Enumerable.Range(from, count).Select(i => (object?)new ExpandoObject { ["networkid"] = "n" + i, ["active"] = active(i) }).ToList(),
        };

        // 120 friends who play come back in three answers; every tenth of them is away
        Answer(ClientEvent.ResponseUserCheckInactive, Batch(0, 50, i => i % 10 != 0));
        Answer(ClientEvent.ResponseUserCheckInactive, Batch(50, 50, i => i % 10 != 0));
        Answer(ClientEvent.ResponseUserCheckInactive, Batch(100, 20, i => i % 10 != 0));
        // Numbers divisible by ten are away: five in the first batch, five in the second and two
        // in the third, so twelve in all, kept in order of arrival.
        Assert.Equal(["n0", "n10", "n20", "n30", "n40", "n50", "n60", "n70", "n80", "n90", "n100", "n110"], Cells(page).Take(12));
        Assert.Equal(12, page.mList.Count);
        // Twelve friends at 5 EUR each make 60 EUR.
        Assert.Equal(("12", "5 EUR", "60 EUR"), (page.labelInactiveValue2!.Text, page.labelInactiveValue3!.Text, page.labelInactiveValue1!.Text));

        // a repeated answer adds nobody twice; a new opening starts a new check
        Answer(ClientEvent.ResponseUserCheckInactive, Batch(0, 50, i => i % 10 != 0));
        Assert.Equal(12, page.mList.Count(c => c is not null));
        // Leaving the page and coming back starts the list afresh; without that, the next answer
        // would be added to the twelve friends already there.
        Phone.Quests();
        Phone.Inactive();
        Answer(ClientEvent.ResponseUserCheckInactive, Batch(0, 3, i => i != 1));
        // Of n0 to n2 just n1 is away, and the list is padded to eight places again.
        Assert.Equal(["n1", null, null, null, null, null, null, null], Cells(page));

        var cell = Shown<UIPDAFriendInactiveItem>(page.rootInactive!).Single();
        PointerClick.Click(mGame.Host, cell.GetComponent<UIButton>()!);
        mGame.Host.Step();
        page.Send();
        Assert.Equal(["n1"], Assert.Single(provider.Requests).Ids);
        RequestingProvider.Sent("n1");
        Assert.Equal(["n1"], Commands("user.invite"));
    }

    [Fact]
    public void With_no_friend_to_invite_the_new_friends_page_shows_ten_invite_buttons_and_a_count_of_nought()
    {
        SocialNetwork.mProvider = new RequestingProvider(SocialNetworkType.ODNOKLASSNIKI);
        Open(pagePDA.NewFriends);
        var page = Phone.panelNewFriends!;

        // This page pads to ten places, and each empty place shows an invite button instead of a
        // blank cell.
        Assert.Equal(10, page.mList.Count);
        Assert.All(page.mList, Assert.Null);
        Assert.Equal(10, Shown<UIButtonFriendAdd>(page.rootItems!).Count);
        Assert.Equal(UIPDABaseListController.RING_ROWS, Shown<UIScrollViewPoolItem>(page.rootItems!).Count);
        // The award is the count times the reward, 0 x 5, while the prize for one friend stays at
        // 5 EUR.
        Assert.Equal(("0", "0 EUR", "5 EUR"), (page.labelNewFriendsCount!.Text, page.labelNewFriendsAward!.Text, page.labelNewFriendsPrize!.Text));
    }

    [Fact]
    public void Invited_friends_drop_off_the_new_friends_page_after_the_request_went_out()
    {
        var provider = new RequestingProvider(SocialNetworkType.ODNOKLASSNIKI);
        SocialNetwork.mProvider = provider;
        // p already plays and must therefore be missing from the list of friends to invite.
        Friend("p", plays: true);
        foreach (var id in new[] { "x", "y", "z" })
        {
            Friend(id, plays: false);
        }

        // the first look only asks the network
        Open(pagePDA.NewFriends);
        var page = Phone.panelNewFriends!;
        // The answer is empty: it tells the page to fill itself, and the names come from the users
        // set up above.
        Answer(ClientEvent.ResponseGetInvitableFriends, new ExpandoObject());
        Assert.Equal(["x", "y", "z", null, null, null, null, null, null, null], Cells(page));
        Assert.Equal(("3", "15 EUR"), (page.labelNewFriendsCount!.Text, page.labelNewFriendsAward!.Text));

        var cells = Shown<UIPDANewFriendsItem>(page.rootItems!);
        cells[0].Select();
        cells[2].Select();
        page.Send();
        Assert.Equal(["x", "z"], Assert.Single(provider.Requests).Ids);
        // The mark is set when the request goes out, before the network has answered.
        Assert.True(User.GetUser("x", "OD", false).invited);
        RequestingProvider.Sent("x", "z");
        // The list is rebuilt after the answer, so a few steps pass before x and z are gone.
        mGame.Host.Step(4);
        Assert.Equal(["y", null, null, null, null, null, null, null, null, null], Cells(page));
        // The other two pages send a server command for each friend reached; this one sends none.
        Assert.DoesNotContain(mGame.Sent, s => s.Command is "user.invite" or "friend.inviteEnergy");
    }
}
