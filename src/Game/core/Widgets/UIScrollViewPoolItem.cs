/*
 * Update starts a walk only while the scroll view has vertical momentum and no other row is
 * checking, which the flag on the shared controller guards. CheckVisibility tests the row's
 * background against the panel, passes a row out of view to LeftAtTop or LeftAtBottom by the sign
 * of the momentum, then recurses into both neighbours. MoveNextTo makes the jump and calls the
 * owner. The rows have to form a closed ring through prevPoolItem and nextPoolItem, with
 * consecutive data indexes between its ends.
 */
using System.Numerics;
using Engine;

/// <summary>
/// One row of a recycled list. While the list moves, a row that leaves the view jumps to the other
/// end of the ring, takes the next data index and asks its owner to fill it; the check walks on to
/// the neighbours, so a fast flick moves every row that left.
/// </summary>
public class UIScrollViewPoolItem : Behaviour
{
    public UIPanel? panel;
    public UIScrollViewPoolController? poolController;
    public UISprite? itemBackoundSprite;
    public int itemHeight;
    public int itemDataIndex;
    public Action<UIScrollViewPoolItem>? OnScrollViewItemNeedData;
    public UIScrollViewPoolItem? prevPoolItem;
    public UIScrollViewPoolItem? nextPoolItem;
    /// <summary>
    /// Starts true, so a row that begins outside the view counts as changed on its first check.
    /// </summary>
    public bool mVisible = true;
    public bool mForceCheckVisibility;
    public bool mVisiblityChecked;
    public bool mRepositioned;

    protected override void Start()
    {
        if (itemHeight == 0 && itemBackoundSprite is { IsAlive: true } bg)
        {
            itemHeight = bg.Height;
        }
    }

    protected override void Update()
    {
        var controller = poolController;
        if (controller is not { IsAlive: true } || controller.scrollView is not { IsAlive: true } view)
        {
            return;
        }

        if (!controller.checking && view.CurrentMomentum.Y != 0f)
        {
            controller.checking = true;
            try
            {
                CheckVisibility(this);
            }
            finally
            {
                controller.checking = false;
            }
        }

        // A row moved by another row's walk gets here in its own Update.
        if (mRepositioned)
        {
            mRepositioned = false;
            GetComponent<UIGrid>()?.Reposition();
        }
    }

    private static void CheckVisibility(UIScrollViewPoolItem? r)
    {
        // A row already on the walk is skipped, or the two-way recursion would bounce between
        // neighbours; the force flag lets a moved row be checked again.
        if (r is null || !r.IsAlive || r.itemBackoundSprite is not { IsAlive: true } bg || (r.mVisiblityChecked && !r.mForceCheckVisibility))
        {
            return;
        }

        r.mVisiblityChecked = true;
        try
        {
            var visible = r.panel is { IsAlive: true } p && p.IsVisible(bg);
            var changed = visible != r.mVisible;
            // An unchanged row ends the walk here, so it spreads only through rows that changed or
            // were forced.
            if (!changed && !r.mForceCheckVisibility)
            {
                return;
            }

            r.mForceCheckVisibility = false;
            r.mVisible = visible;
            if (!visible && r.poolController is { } c && c.scrollView is { } view)
            {
                if (view.CurrentMomentum.Y > 0f)
                {
                    LeftAtTop(r, c, changed);
                }
                else
                {
                    LeftAtBottom(r, c, changed);
                }
            }

            CheckVisibility(r.prevPoolItem);
            CheckVisibility(r.nextPoolItem);
        }
        finally
        {
            r.mVisiblityChecked = false;
        }
    }

    private static void LeftAtTop(UIScrollViewPoolItem r, UIScrollViewPoolController c, bool changed)
    {
        if (r.itemDataIndex >= c.minVisibleIndex)
        {
            c.minVisibleIndex = r.itemDataIndex + 1;
        }

        // With 20 items and numVisible 8 the limit is 11: row 10 still moves behind 18 and becomes
        // 19, the last item, while row 11 stays put.
        if (r.itemDataIndex < c.dataItemsCount - c.numVisible - 1 && r.prevPoolItem is { } prev)
        {
            MoveNextTo(r, prev, -r.itemHeight, prev.itemDataIndex + 1, changed);
        }
    }

    private static void LeftAtBottom(UIScrollViewPoolItem r, UIScrollViewPoolController c, bool changed)
    {
        if (c.minVisibleIndex >= r.itemDataIndex - c.numVisible)
        {
            c.minVisibleIndex = r.itemDataIndex - c.numVisible - 1;
        }

        // With numVisible 8, row 9 moves before row 1 and becomes 0; row 8 stays, as its next
        // index would be -1.
        if (r.itemDataIndex > c.numVisible && r.nextPoolItem is { } next)
        {
            MoveNextTo(r, next, r.itemHeight, next.itemDataIndex - 1, changed);
        }
    }

    private static void MoveNextTo(UIScrollViewPoolItem r, UIScrollViewPoolItem neighbour, float dy, int index, bool changed)
    {
        var before = r.Transform.LocalPosition;
        var n = neighbour.Transform.LocalPosition;
        r.Transform.LocalPosition = new Vector3(n.X, n.Y + dy, n.Z);
        r.itemDataIndex = index;
        // Position and index are set first, because the owner is handed the row itself to fill.
        r.OnScrollViewItemNeedData?.Invoke(r);
        if (MathF.Abs(r.Transform.LocalPosition.Y - before.Y) > 1f || !neighbour.mVisible)
        {
            // Only a row whose visibility just changed forces itself again; one found still hidden
            // on a forced check does not.
            if (changed)
            {
                r.mForceCheckVisibility = true;
            }

            neighbour.mForceCheckVisibility = true;
            r.mRepositioned = true;
        }
    }
}
