using System.Numerics;
using Engine;

/// <summary>
/// A pooled friend list: the cells of every friend, and a ring of five rows the scroll pool moves
/// and refills, each row holding as many cells as there are cell positions.
/// </summary>
public class UIPDABaseListController : GameEvent
{
    /// <summary>Rows that exist whatever the number of friends.</summary>
    public const int RING_ROWS = 5;

    public UIScrollViewPoolItem? gridItem;
    public float cellWidth = 215f;
    public List<PDAUserCell?> mList = new(8);
    public Vector3[] mSubItemPosition = [];

    /// <summary>The two cell positions of a phone page's row.</summary>
    public Vector3[] TwoCellPositions() => [Vector3.Zero, new Vector3(cellWidth, 0f, 0f)];

    public void SelectCell(DC_User? user, bool selected)
    {
        if (FindFirst(user) is { } cell)
        {
            cell.selected = selected;
        }
    }

    public virtual PDAUserCell? FindUserCell(DC_User? user) => FindFirst(user);

    /// <summary>The cells of the users in order, then empty slots up to the minimum and to a whole number of rows.</summary>
    public void FillList(IEnumerable<DC_User> users, int minEntries)
    {
        ArgumentNullException.ThrowIfNull(users);
        mList.Clear();
        foreach (var user in users)
        {
            mList.Add(new PDAUserCell(user, false));
        }

        var perRow = Math.Max(1, mSubItemPosition.Length);
        while (mList.Count < minEntries || mList.Count % perRow != 0)
        {
            mList.Add(null);
        }
    }

    /// <summary>Rebuilds the rows under the list root: the ring of five, linked both ways, and the pool told how many rows of data there are.</summary>
    public void BuildRing(SceneObject listRoot, UIScrollViewPoolController? pool)
    {
        ArgumentNullException.ThrowIfNull(listRoot);
        Lib.RemoveObjects(listRoot.Transform);
        if (gridItem is null)
        {
            return;
        }

        MakeRing(listRoot.Transform, RING_ROWS, FillRow, PlaceCells);
        if (pool is not null)
        {
            pool.dataItemsCount = mList.Count / Math.Max(1, mSubItemPosition.Length);
            pool.scrollView?.ResetPosition();
        }

        if (listRoot.GetComponent<UIGrid>() is { } grid)
        {
            grid.Reposition();
            grid.Enabled = false;
        }
    }

    /// <summary>Rows made from the row template under the root, each linked to the next and the last back to the first; the first, or none for no rows.</summary>
    protected UIScrollViewPoolItem? MakeRing(Transform root, int rows, Action<UIScrollViewPoolItem> needData, Action<UIScrollViewPoolItem, int> fill)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(fill);
        UIScrollViewPoolItem? first = null;
        UIScrollViewPoolItem? previous = null;
        for (var i = 0; i < rows && gridItem is not null; i++)
        {
            var row = Lib.AddObject(gridItem, root, true)!;
            row.itemDataIndex = i;
            row.OnScrollViewItemNeedData = needData;
            row.prevPoolItem = previous;
            if (previous is not null)
            {
                previous.nextPoolItem = row;
            }

            first ??= row;
            fill(row, i);
            previous = row;
        }

        if (first is not null)
        {
            previous!.nextPoolItem = first;
            first.prevPoolItem = previous;
        }

        return first;
    }

    /// <summary>The pool moved the row to the other end of the ring: it shows the cells of its new index.</summary>
    public void FillRow(UIScrollViewPoolItem row)
    {
        ArgumentNullException.ThrowIfNull(row);
        Lib.RemoveObjects(row.Transform);
        PlaceCells(row, row.itemDataIndex);
    }

    /// <summary>The page's cell template.</summary>
    protected virtual UIPDABaseListItem? ItemTemplate => null;

    /// <summary>What stands in an empty slot.</summary>
    protected virtual SceneObject? FillerTemplate => null;

    private void PlaceCells(UIScrollViewPoolItem row, int rowIndex)
    {
        for (var k = 0; k < mSubItemPosition.Length; k++)
        {
            var index = (rowIndex * mSubItemPosition.Length) + k;
            if (index < mList.Count && mList[index] is { } cell && ItemTemplate is { } template)
            {
                var item = Lib.AddObject(template, row.Transform, true)!;
                item.SetData(cell.user);
                item.Transform.LocalPosition = mSubItemPosition[k];
                item.controller = this;
                item.selected = cell.selected;
                row.itemBackoundSprite = item.backgroundSprite;
            }
            else if (FillerTemplate is { } filler && Lib.AddObject(filler, row.Transform, true) is { } empty)
            {
                empty.Transform.LocalPosition = mSubItemPosition[k];
                row.itemBackoundSprite = empty.GetComponent<UIPDAEmptyItem>()?.backgroundSprite ?? row.itemBackoundSprite;
            }
        }
    }

    private PDAUserCell? FindFirst(DC_User? user)
    {
        foreach (var cell in mList)
        {
            if (cell is not null && ReferenceEquals(cell.user, user))
            {
                return cell;
            }
        }

        return null;
    }
}
