/*
 * Builds the rows of the friends bar and watches the pointer that slides it in and out. UpdateList
 * puts the data in mUsers, where null stands for an invite button, and makes a fixed ring of eight
 * linked rows. While scrolling, the pool gives a row a new data index and calls FillRow, which
 * looks up the user for it. Start must publish the two button prototypes before the first
 * UpdateList, because the rows copy them as they are shown.
 */
using System.Globalization;
using Engine;

public partial class UIFriendList
{
    /// <summary>Height of a filler invite row.</summary>
    public const int FILLER_ROW_HEIGHT = 70;

    /// <summary>Rebuilds the rows: the invite row, the first seven friends, invite rows up to eight.</summary>
    public void UpdateList()
    {
        var friends = User.GetAppFriends();
        if (friends.Count > 0)
        {
            // Cleared just when a friend was found, as Show keeps the bar away while this is set.
            mFirstUpdate = false;
        }

        var own = Player.Data?.id;
        // Index 0 is the invite row, so friends begin at 1 and data index and row number agree.
        var users = new List<DC_User?> { null };
        users.AddRange(Ordered(friends).Where(u => u.id != own));
        mUsers = users;
        // Counted before the fillers are added to the same list. With 3 friends this is 4, while
        // mUsers grows to 8.
        var dataRows = users.Count;
        if (rootFriends is null || scrollPoolItem is null)
        {
            return;
        }

        Lib.RemoveObjects(rootFriends.Transform);
        var rows = new List<FriendListPoolItem> { MakeRow(0, "0") };
        for (var i = 1; i < users.Count && rows.Count < RING_ROWS; i++)
        {
            rows.Add(MakeRow(i, i.ToString(CultureInfo.InvariantCulture)));
        }

        while (rows.Count < RING_ROWS)
        {
            // The index lies one past the end of the list, so the row shows the invite button; the
            // null added below then makes that index valid.
            var filler = MakeRow(mUsers.Count, "x");
            filler.itemHeight = FILLER_ROW_HEIGHT;
            mUsers.Add(null);
            rows.Add(filler);
        }

        for (var i = 0; i < rows.Count; i++)
        {
            // Closes the ring: of eight rows, row 7 is followed by row 0 and row 0 preceded by row
            // 7. Adding rows.Count keeps the index from going negative.
            rows[i].nextPoolItem = rows[(i + 1) % rows.Count];
            rows[i].prevPoolItem = rows[(i + rows.Count - 1) % rows.Count];
        }

        if (poolController is not null)
        {
            // the invite row scrolls with the friends: without it the last friend could never come into view
            poolController.dataItemsCount = dataRows;
            poolController.scrollView?.ResetPosition();
        }

        if (rootFriends.GetComponent<UIGrid>() is { } grid)
        {
            grid.Reposition();
            // The grid lays the rows out once and is then switched off, so it can't undo the
            // places the pool gives them.
            grid.Enabled = false;
        }
    }

    /// <summary>The pool moved a row to a new data index.</summary>
    public void FillRow(UIScrollViewPoolItem item)
    {
        if (item is not FriendListPoolItem row)
        {
            return;
        }

        var index = row.itemDataIndex;
        // An index outside the list shows the invite button instead of failing.
        row.Show(index >= 0 && index < mUsers.Count ? mUsers[index] : null);
        row.SceneObject.Name = index.ToString(CultureInfo.InvariantCulture);
    }

    private FriendListPoolItem MakeRow(int index, string name)
    {
        // The caller must have checked scrollPoolItem and rootFriends for null, as UpdateList
        // does.
        var row = Lib.AddObject(scrollPoolItem!, rootFriends!.Transform, true)!;
        row.itemDataIndex = index;
        row.OnScrollViewItemNeedData = FillRow;
        row.Show(index < mUsers.Count ? mUsers[index] : null);
        row.SceneObject.Name = name;
        return row;
    }

    protected override void Start()
    {
        foreach (var template in new Behaviour?[] { buttonFriend, buttonFriendAdd })
        {
            if (template is not null)
            {
                template.SceneObject.SetActive(false);
                // Kept under the bar itself, since UpdateList removes the children of rootFriends.
                template.Transform.SetParent(Transform, false);
            }
        }

        FriendListPoolItem.ButtonFriendPrototype = buttonFriend;
        FriendListPoolItem.ButtonInvitePrototype = buttonFriendAdd;
        ShowAuthOrFriends();
        mFirstUpdate = true;
        if (rootFriends?.GetComponent<UIGrid>() is { } grid)
        {
            grid.Sorting = UIGridSorting.None;
        }

        UpdateList();
    }

    protected override void Update()
    {
        if (UICamera.CurrentCamera is null)
        {
            return;
        }

        var width = Screen.Width;
        // The active edge is wider while the bar is out: at a width of 1200 it is 240 shown and
        // 200 hidden.
        var zone = shown ? width / 5 : width / 6;
        var x = Input.PointerPosition.X;
        over = x < zone;
        if (!over)
        {
            // Zero means no countdown is running; Hide sets it back to zero.
            if (timer != 0f)
            {
                timer -= Time.DeltaTime;
                if (timer <= 0f)
                {
                    Hide();
                }
            }

            return;
        }

        // Refilled on each frame inside the zone, so the five seconds count from the moment the
        // pointer leaves it.
        timer = SHOW_SECONDS;
        // A negative point1_x means no swipe has begun, so a lasting touch sets the start once and
        // doesn't drag it along.
        if (Input.GetButtonDown(0) || (Input.TouchCount > 0 && point1_x < 0f))
        {
            point1_x = x;
        }

        if (point1_x > 0f)
        {
            // At a width of 1200 a move of more than 60 to the right shows the bar, while hiding
            // takes more than 120 to the left.
            if (x - point1_x > width / 20)
            {
                Show();
                point1_x = -1f;
            }
            else if (point1_x - x > width / 10)
            {
                Hide();
                point1_x = -1f;
            }
        }
    }
}
