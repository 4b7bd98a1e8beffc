/*
 * Checks a pooled list that shows users two to a row by filling a small fixed ring of rows again
 * and again. The constructor builds a page, a list root and detached templates by hand; a test
 * then calls FillList, which makes the padded mList, and BuildRing, which makes linked rows under
 * the root. FillRow puts the entries for a row's itemDataIndex into its two cells. The choice is
 * kept in mList and not in the row, so the tests compare both.
 */
using Engine;

namespace Game.Tests.Friends;

/// <summary>The pooled friend lists: padding to whole rows, the ring of five rows, and choices that outlive recycled rows.</summary>
public sealed class PooledFriendListTests : IDisposable
{
    /// <summary>
    /// A field initializer runs before the constructor body, so the host exists before the first
    /// SceneObject is made.
    /// </summary>
    private readonly HeadlessHost mHost = new();
    private readonly TwoCellPage mPage;
    private readonly SceneObject mRoot;
    private readonly UIScrollViewPoolController mPool;

    public PooledFriendListTests()
    {
        mPage = new SceneObject("Page").AddComponent<TwoCellPage>();
        mPage.mSubItemPosition = mPage.TwoCellPositions();
        mRoot = new SceneObject("List");
        mPool = mRoot.AddComponent<UIScrollViewPoolController>();
        var templates = new SceneObject("Templates");
        // The templates sit outside mRoot, so the row search in Rows does not count them.
        templates.SetActive(false);
        mPage.gridItem = Child(templates, "Row").AddComponent<UIScrollViewPoolItem>();
        var item = Child(templates, "Item").AddComponent<UIPDABaseListItem>();
        item.buttonSelect = Child(item.SceneObject, "Select");
        item.backgroundSprite = Child(item.SceneObject, "Back").AddComponent<UISprite>();
        mPage.Item = item;
        var filler = Child(templates, "Filler").AddComponent<UIPDAEmptyItem>();
        filler.backgroundSprite = Child(filler.SceneObject, "Back").AddComponent<UISprite>();
        mPage.Filler = filler.SceneObject;
    }

    public void Dispose() => mHost.Dispose();

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private static List<DC_User> Users(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new DC_User("u" + i, "AN"))];

    /// <summary>
    /// Searches the scene again on each use, inactive children included, then keeps rows whose own
    /// flag is on. Take a copy when two checks must see the same list.
    /// </summary>
    private List<UIScrollViewPoolItem> Rows => [.. mRoot.GetComponentsInChildren<UIScrollViewPoolItem>(true).Where(r => r.SceneObject.ActiveSelf)];

    /// <summary>
    /// Reads the user id from each child in order; a filler has no list item and a blank item has
    /// no user, so both read as "-".
    /// </summary>
    private static List<string> Cells(UIScrollViewPoolItem row) =>
        [.. Enumerable.Range(0, row.Transform.ChildCount).Select(i => row.Transform.GetChild(i).SceneObject).Select(c => c.GetComponent<UIPDABaseListItem>()?.user?.id ?? "-")];

    /// <summary>
    /// Padding takes the larger of eight and the user count, rounded up to an even number: 9 users
    /// give 10 entries and 5 data rows, 11 give 12 and 6. The ring has RING_ROWS rows even when, as
    /// with 0 or 8 users, there are just 4 rows of data.
    /// </summary>
    [Theory]
    [InlineData(0, 8, 4)]
    [InlineData(9, 10, 5)]
    [InlineData(11, 12, 6)]
    [InlineData(8, 8, 4)]
    public void The_list_is_padded_to_eight_and_to_whole_rows_and_five_rows_are_made(int users, int entries, int dataRows)
    {
        mPage.FillList(Users(users), 8);
        mPage.BuildRing(mRoot, mPool);

        Assert.Equal(entries, mPage.mList.Count);
        Assert.Equal(dataRows, mPool.dataItemsCount);
        var rows = Rows;
        Assert.Equal(UIPDABaseListController.RING_ROWS, rows.Count);
        // The ring is closed: the last row's next is the first, and the first row's previous is
        // the last.
        Assert.Same(rows[0], rows[^1].nextPoolItem);
        Assert.Same(rows[^1], rows[0].prevPoolItem);
        Assert.All(rows, r => Assert.Equal(2, r.Transform.ChildCount));
        if (users == 9)
        {
            Assert.Equal(["u8", "-"], Cells(rows[4]));
        }

        if (users == 0)
        {
            Assert.All(rows, r => Assert.Equal(["-", "-"], Cells(r)));
        }
    }

    [Fact]
    public void A_choice_survives_the_row_being_refilled_and_only_the_first_cell_of_a_user_follows_it()
    {
        var users = Users(20);
        // User 3 is appended a second time as entry 20, giving two entries for one user object.
        mPage.FillList(users.Append(users[3]), 8);
        mPage.BuildRing(mRoot, mPool);
        // Row index 1 holds entries 2 and 3, so its second cell shows user 3; index 7 below holds
        // entries 14 and 15.
        var row = Rows[1];
        var cell = row.Transform.GetChild(1).SceneObject.GetComponent<UIPDABaseListItem>()!;
        Assert.Same(users[3], cell.user);
        cell.selected = true;

        // the pool moves the row away and back
        row.itemDataIndex = 7;
        mPage.FillRow(row);
        Assert.Equal(["u14", "u15"], Cells(row));
        row.itemDataIndex = 1;
        mPage.FillRow(row);
        // The cell is fetched again because a refill may leave another object in that place.
        var again = row.Transform.GetChild(1).SceneObject.GetComponent<UIPDABaseListItem>()!;
        Assert.True(again.selected);
        Assert.True(again.buttonSelect!.ActiveSelf);
        Assert.Equal([true, false], mPage.mList.Where(c => ReferenceEquals(c?.user, users[3])).Select(c => c!.selected));

        // a user without a cell changes nothing; a row outside a list only toggles its mark
        mPage.SelectCell(new DC_User("u3", "AN"), false);
        Assert.True(mPage.FindUserCell(users[3])!.selected);
        var loose = Lib.AddObject(mPage.Item!, mRoot.Transform, true)!;
        loose.user = users[5];
        loose.selected = true;
        Assert.True(loose.buttonSelect!.ActiveSelf);
        Assert.False(mPage.FindUserCell(users[5])!.selected);
    }

    private sealed class TwoCellPage : UIPDABaseListController
    {
        public UIPDABaseListItem? Item;
        public SceneObject? Filler;

        protected override UIPDABaseListItem? ItemTemplate => Item;

        protected override SceneObject? FillerTemplate => Filler;
    }
}
