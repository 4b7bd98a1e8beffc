/*
 * Tests the invite window and its progress variant with seven made-up friends and a provider that
 * only records requests. The constructor installs the provider, creates the friends and builds the
 * window, in that order, so the window finds both. Tests then act on the window and step the host
 * to let rows and cells catch up. A confirmation from the network is imitated by raising
 * UsersRequestSentEventHandlers, since the provider itself answers nothing. The provider and the
 * users are static state that the window reads, so they must be in place before it is shown.
 */
using Engine;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Visit;

/// <summary>The invite window over a network that takes one request for many friends: rows of three, search, select-all and send.</summary>
public sealed class InviteWindowTests : IDisposable
{
    private static readonly (string First, string Last)[] Names =
        [("Ann", "Lee"), ("Bob", "Ray"), ("Cid", "Hanna"), ("Dan", "Moe"), ("Eve", "Fox"), ("Fay", "Kim"), ("Gus", "Ott")];

    private readonly HeadlessHost mHost = new();
    private readonly RequestProvider mProvider = new();
    private readonly UIInviteWindow mWindow;
    private readonly List<DC_User> mFriends;

    public InviteWindowTests()
    {
        SocialNetwork.mProvider = mProvider;
        mFriends = [.. Names.Select((n, i) =>
        {
            // The ids follow the order of Names, so f0 is Ann, f1 is Bob and f3 is Dan in the
            // assertions below.
            var user = User.GetUser("f" + i, "OK", false);
            (user.friend, user.networkInfo.first_name, user.networkInfo.last_name) = (true, n.First, n.Last);
            return user;
        })];
        User.GetFriendsNoApp();
        mWindow = Build();
        mHost.Step(2);
    }

    public void Dispose() => mHost.Dispose();

    private static UIInviteWindow Build()
    {
        // The templates must be registered before one can be instantiated by name.
        InviteTemplates.Register();
        return Templates.Instantiate(InviteTemplates.WINDOW)!.GetComponentInChildren<UIInviteWindow>()!;
    }

    /// <summary>
    /// Looks the rows up anew on each use and keeps the active ones only. A test that needs to
    /// follow one row over a change must hold on to the list it got.
    /// </summary>
    private List<UIScrollViewPoolItem> Rows => [.. mWindow.rootItems!.GetComponentsInChildren<UIScrollViewPoolItem>(true).Where(r => r.SceneObject.ActiveSelf)];

    /// <summary>
    /// Inactive cells are left out, so a row with one friend gives one name and an empty row gives
    /// none.
    /// </summary>
    private static List<string> Cells(UIScrollViewPoolItem row) =>
        [.. row.SceneObject.GetComponentsInChildren<UIFBInviteWindowItem>(true).Where(c => c.SceneObject.ActiveSelf).Select(c => c.user!.networkInfo.first_name!)];

    /// <summary>
    /// The change handler is called by hand after the value is set, and the step lets the rows be
    /// filled again before they are read.
    /// </summary>
    private void Search(string text)
    {
        mWindow.searchInputField!.SetValue(text, false);
        mWindow.OnSearchFieldChange();
        mHost.Step();
    }

    [Fact]
    public void Seven_friends_fill_four_rows_of_three_three_one_and_none_in_a_ring()
    {
        mWindow.Show();
        mHost.Step();

        var rows = Rows;
        // Seven friends need three data rows (3 + 3 + 1). The fourth row object is a spare with no
        // cells shown, which is why dataItemsCount is 3 and not 4.
        Assert.Equal([3, 3, 1, 0], rows.Select(r => Cells(r).Count));
        Assert.Equal(["Ann", "Bob", "Cid"], Cells(rows[0]));
        Assert.Equal(3, mWindow.poolController!.dataItemsCount);
        // The pool links its rows in a ring, so the last leads to the first and back.
        Assert.Same(rows[0], rows[^1].nextPoolItem);
        Assert.Same(rows[^1], rows[0].prevPoolItem);
        Assert.Equal(LocaleText("GIFT_MONEY_WINDOW_BTN_SELECT_NONE"), mWindow.labelBtnSelectAll!.Text);
        Assert.True(mWindow.btnSendInvite!.ActiveSelf);

        // the pool moves the last row to data row 2: its background stays, its cells change
        var last = rows[^1];
        // Data row 2 starts at friend 2 * 3 = 6, which is Gus, and no friends follow him.
        last.itemDataIndex = 2;
        mWindow.OnScrollViewItemNeedData(last);
        mHost.Step();
        Assert.Equal(["Gus"], Cells(last));
        Assert.True(last.itemBackoundSprite!.IsAlive);
    }

    [Fact]
    public void Choices_outlive_a_search_and_send_asks_only_the_chosen_friends_shown()
    {
        mWindow.Show();
        mHost.Step();
        foreach (var name in new[] { "Ann", "Bob", "Dan" })
        {
            Item(name).Select(false);
        }

        // The search finds "an" anywhere in either name and in any case: Ann, Dan, and Cid through
        // his last name Hanna.
        Search("an");
        Assert.Equal(["Ann", "Cid", "Dan"], Rows.SelectMany(Cells));
        // mList holds only the friends shown, here Ann, Cid and Dan. Bob is marked but hidden, so
        // he is not in it.
        Assert.Equal([true, false, true], mWindow.mList.Select(c => c!.selected));
        Assert.Equal(LocaleText("GIFT_MONEY_WINDOW_BTN_SELECT_ALL"), mWindow.labelBtnSelectAll!.Text);

        // Ann and Dan go out together in one request. Bob's mark does not count while the search
        // hides him.
        mWindow.Send();
        Assert.Equal(["f0", "f3"], Assert.Single(mProvider.Sent));
        // In this window the friends are flagged as invited by Send itself, before the network has
        // confirmed anything.
        Assert.True(mFriends[0].invited && mFriends[3].invited && !mFriends[1].invited);

        // once the network has sent it, the invited leave the list a physics step later; Bob keeps his mark
        SocialNetwork.DispatchEvent(SocialNetwork.UsersRequestSentEventHandlers, new ExpandoObject());
        mHost.Step(3);
        // An empty search brings back everyone not yet invited, which also makes Bob's cell
        // available to Item.
        Search(string.Empty);
        Assert.Equal(["Bob", "Cid", "Eve", "Fay", "Gus"], Rows.SelectMany(Cells));
        Assert.True(Item("Bob").selected);

        // select-all marks every shown friend, and the button then offers the opposite
        mWindow.OnBtnSelectAllPress();
        Assert.All(mWindow.mList, c => Assert.True(c!.selected));
        // Inactive cells are included here, so the marked state is checked on every cell of the
        // active rows, not only on those showing a friend.
        Assert.All(Rows.SelectMany(r => r.SceneObject.GetComponentsInChildren<UIFBInviteWindowItem>(true)), i => Assert.True(i.buttonSelect!.ActiveSelf));
        Assert.Equal(LocaleText("GIFT_MONEY_WINDOW_BTN_SELECT_NONE"), mWindow.labelBtnSelectAll!.Text);
    }

    [Fact]
    public void The_progress_window_counts_the_friends_the_network_confirms()
    {
        InviteTemplates.Register();
        var window = Templates.Instantiate(InviteTemplates.FB_WINDOW)!.GetComponentInChildren<UIFBInviteWindow>()!;
        mHost.Step(2);
        window.Show();
        mHost.Step();
        Assert.Equal(UIFBInviteWindow.Progress(0, 7).Text, window.labelProgress!.Text);
        foreach (var item in window.rootItems!.GetComponentsInChildren<UIFBInviteWindowItem>(true).Take(2))
        {
            item.Select(false);
        }

        window.Send();
        // Unlike the plain window, this one leaves the friend uninvited until the network
        // confirms.
        Assert.False(mFriends[0].invited);
        SocialNetwork.DispatchEvent(SocialNetwork.UsersRequestSentEventHandlers, new ExpandoObject());
        // One confirmation counts for both chosen friends, because they were sent in one request.
        Assert.Equal(2, window.mSentCount);
        Assert.Equal(UIFBInviteWindow.Progress(2, 7).Text, window.labelProgress.Text);
        // Two of seven is about 0.286, compared to three decimals.
        Assert.Equal(2f / 7f, window.progress!.Value, 3);
        // With no friends at all the bar must be empty, not the result of dividing zero by zero.
        Assert.Equal(0f, UIFBInviteWindow.Progress(0, 0).Value);
    }

    /// <summary>
    /// Finds only friends now on screen; for one hidden by a search, First throws.
    /// </summary>
    private UIFBInviteWindowItem Item(string name) =>
        mWindow.rootItems!.GetComponentsInChildren<UIFBInviteWindowItem>(true).First(i => i.SceneObject.ActiveSelf && i.user!.networkInfo.first_name == name);

    private static string LocaleText(string key) => Velkor.Utils.LocaleManager.GetString(key);

    /// <summary>A signed-in network that takes one request for many people and records it.</summary>
    private sealed class RequestProvider : SocNetProvider, ISocNetUserRequestSender
    {
        public RequestProvider()
            : base(SocialNetworkType.ODNOKLASSNIKI)
        {
            // The flag is set here because the test never calls Init, and the window needs a
            // network that counts as ready.
            mInitialized = true;
            mCacheAppFriends = false;
            mViewerID = "me";
        }

        /// <summary>
        /// One entry per request, holding all its ids, so Assert.Single also proves that the
        /// friends were not asked one by one.
        /// </summary>
        public List<string[]> Sent { get; } = [];

        public override void Init(ExpandoObject? parameters, string? private_key) => mInitialized = true;

        /// <summary>
        /// The friend requests do nothing: the test creates its friends itself.
        /// </summary>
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

        /// <summary>
        /// A request for one friend is stored as an array of one, so both overloads can be checked
        /// in the same list.
        /// </summary>
        public void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data) => Sent.Add([user_id]);

        public void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data) => Sent.Add(user_ids);
    }
}
