/*
 * Tests the friends bar both through its static helpers and as a live list built from the
 * registered template. The constructor registers the template and sets up the player first,
 * because Bar instantiates by path and the list works from the shared User cache. Friend puts
 * users into that cache, so friends made before Bar appear in its first fill, while later ones
 * need UpdateList. Rows and Shown then turn the pooled rows into short strings that can be
 * compared in order.
 */
using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Friends;

/// <summary>The friends bar: its order, its rows and their count, the inactive check's portions, and sliding in with no friends.</summary>
public sealed class FriendsBarTests : IDisposable
{
    private readonly HeadlessHost mHost = new();
    private readonly DC_User mOwn;

    public FriendsBarTests()
    {
        UIFriendListTemplate.Register();
        new SceneObject("Player").AddComponent<Player>();
        mOwn = User.GetUser("1001", "AN", false);
        mOwn.userInfo = new DC_UserInfo { networkid = "1001", networktype = "AN", cars = [new DC_CarData()] };
        Player.Data = mOwn;
    }

    public void Dispose() => mHost.Dispose();

    /// <summary>
    /// Finds a reputation for a level by trial, as the game offers the opposite calculation. It
    /// tries each limit from 0 to level + 1 and the value just above it, and takes the first that
    /// yields the level. For level 1 that is up to six candidates. First throws if none fits, so a
    /// changed formula fails loudly.
    /// </summary>
    private static int ReputationOf(int level) =>
        Enumerable.Range(0, level + 2).SelectMany(k => new[] { Global.CalculateUserLevelLimit(k), Global.CalculateUserLevelLimit(k) + 1 })
            .First(r => Global.CalculateUserLevel(r) == level);

    private static DC_User Friend(string id, int level, bool online, string first = "Anna")
    {
        var user = User.GetUser(id, "AN", false);
        // Both flags are set, so the user counts as a friend who has the app, which the bar's
        // friend rows show.
        user.friend = user.friendApp = true;
        user.userInfo = new DC_UserInfo { reputation = ReputationOf(level) };
        user.networkInfo.online = online;
        user.networkInfo.first_name = first;
        user.networkInfo.last_name = "Sokolova";
        return user;
    }

    private UIFriendList Bar()
    {
        var bar = Templates.Instantiate(UIFriendListTemplate.PATH)!.GetComponentInChildren<UIFriendList>(true)!;
        mHost.Step();
        return bar;
    }

    private static List<FriendListPoolItem> Rows(UIFriendList bar) =>
        [.. bar.rootFriends!.GetComponentsInChildren<FriendListPoolItem>(true)];

    /// <summary>
    /// Pooled rows carry a friend button and an invite button, and the active one tells what the
    /// row shows. A "?" means neither is active.
    /// </summary>
    private static string Shown(FriendListPoolItem row) =>
        row.mButtonFriend is { } f && f.SceneObject.ActiveSelf ? f.user!.id : row.mButtonInvite is { } i && i.SceneObject.ActiveSelf ? "invite" : "?";

    [Fact]
    public void Online_friends_rank_a_thousand_times_ahead_of_their_level()
    {
        var strongOffline = Friend("1", 20, false);
        var weakOnline = Friend("2", 1, true);
        var midOnline = Friend("3", 4, true);
        // Level 1 online still comes before level 20 offline, and among the online ones the higher
        // level leads.
        Assert.Equal([midOnline, weakOnline, strongOffline], UIFriendList.Ordered([strongOffline, weakOnline, midOnline]));
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(50, new[] { 50 })]
    [InlineData(120, new[] { 50, 50, 20 })]
    public void The_inactive_check_asks_in_portions_of_fifty(int friends, int[] portions)
    {
        var users = Enumerable.Range(0, friends).Select(i => new DC_User("n" + i, "AN")).ToList();
        var asked = UIFriendList.InactivePortions(users);
        // 120 friends split into 50, 50 and a rest of 20, and no friends give no portion rather
        // than an empty one. The next line checks that no id is lost, repeated or moved.
        Assert.Equal(portions, asked.Select(p => p.Count));
        Assert.Equal(users.Select(u => (object?)u.id), asked.SelectMany(p => p));
    }

    [Fact]
    public void A_name_keeps_eleven_characters_of_each_part_on_two_lines()
    {
        var name = UIButtonFriend.NameOf(new DC_NetworkInfo { first_name = "Konstantinopol", last_name = "Li" });
        // The first name has 14 characters and loses its last three, while the short surname stays
        // whole.
        Assert.Equal("Konstantino\nLi", name);
    }

    [Fact]
    public void Without_friends_the_invite_rows_fill_the_bar_and_the_end_of_the_check_lets_it_slide_in()
    {
        var bar = Bar();
        Assert.Equal(Enumerable.Repeat("invite", UIFriendList.RING_ROWS), Rows(bar).Select(Shown));
        // The data holds one item, the invite entry, even though it is drawn in all the ring's
        // rows.
        Assert.Equal(1, bar.poolController!.dataItemsCount);
        Assert.True(bar.FirstUpdate);
        bar.Show();
        // While FirstUpdate is set, Show has no effect. With no friends, the event that ends the
        // online check clears it.
        Assert.False(bar.shown);

        GameEventDispatcher.GameEvent(ClientEvent.CheckOnlineAllPortionsReceived);
        Assert.False(bar.FirstUpdate);
        bar.Show();
        Assert.True(bar.shown);
        Assert.Equal(UIFriendList.SHOW_SECONDS, bar.timer);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ten_friends_fill_seven_rows_under_the_invite_row_and_all_of_them_can_scroll_into_view(bool later)
    {
        var bar = later ? Bar() : null;
        for (var i = 0; i < 10; i++)
        {
            // Levels fall from 10 for f0 to 1 for f9, so the expected order matches the order of
            // creation.
            Friend("f" + i, 10 - i, online: true);
        }

        if (bar is null)
        {
            bar = Bar();
        }
        else
        {
            bar.UpdateList();
            mHost.Step(3);
        }

        // With friends present the flag clears without the event that the empty bar had to wait
        // for.
        Assert.False(bar.FirstUpdate);
        Assert.Equal(["invite", "f0", "f1", "f2", "f3", "f4", "f5", "f6"], Rows(bar).Select(Shown));
        // Ten friends plus the invite entry, which takes index 0.
        Assert.Equal(11, bar.poolController!.dataItemsCount);
        // Seven different levels show that the rows were filled from their own friends and not
        // left with a repeated label.
        Assert.Equal(7, Rows(bar).Skip(1).Select(r => r.mButtonFriend!.labelLevel!.Text).Distinct().Count());

        // the pool brings the last friend in at the end of the ring
        var row = Rows(bar)[0];
        // Does by hand what scrolling would do: a row is given a new data index and filled again.
        // Index 10 is the tenth friend, f9, because the invite entry shifts friends by one.
        row.itemDataIndex = 10;
        bar.FillRow(row);
        Assert.Equal("f9", Shown(row));
        Assert.Equal("10", row.SceneObject.Name);
    }
}
