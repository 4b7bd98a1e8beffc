/*
 * Reset takes the panel's position as the unscrolled origin, reads the direction and the number of
 * visible cells from the grid, and has RecalculateLimits turn them into two thresholds. Update
 * then compares the panel's position with these every frame and switches the arrows. A changed
 * child count renews only the thresholds; a changed cell size, arrangement or view size needs
 * another Reset.
 */
using System.Numerics;
using Engine;

/// <summary>Shows the two arrows of a scrolling grid while more cells lie before or after the visible ones.</summary>
public class UIShowArrows : Behaviour
{
    /// <summary>1 for a horizontal grid, 0 for a vertical one.</summary>
    public int direction;
    public UIPanel? container;
    public UIGrid? grid;
    public SceneObject? arrow1;
    public SceneObject? arrow2;
    public float limit1;
    public float limit2;
    public float numVisible = 5f;
    public Vector3 mPanelStartPosition;
    public int mGridChildrenCount;

    public void Reset()
    {
        if (container is not { IsAlive: true } c)
        {
            return;
        }

        // The limits count from this position, so Reset belongs to a moment when the list is not
        // scrolled.
        mPanelStartPosition = c.Transform.LocalPosition;
        if (grid is { IsAlive: true } g)
        {
            direction = g.Arrangement == UIGridArrangement.Horizontal ? 1 : 0;
            var view = ViewSize(c);
            // May be a fraction; a cell size of 0 gives 0 instead of a division by zero.
            numVisible = direction == 1
                ? (g.CellWidth != 0f ? view.X / g.CellWidth : 0f)
                : (g.CellHeight != 0f ? view.Y / g.CellHeight : 0f);
        }

        RecalculateLimits();
    }

    public void DelayedReset() => Invoke(Reset, 0.2f);

    protected override void Start() => Reset();

    protected override void Update()
    {
        if (container is not { IsAlive: true } c || grid is not { IsAlive: true } g)
        {
            return;
        }

        if (g.Transform.ChildCount != mGridChildrenCount)
        {
            RecalculateLimits();
        }

        var p = c.Transform.LocalPosition;
        if (direction == 1)
        {
            SetActive(arrow1, p.X < limit1);
            SetActive(arrow2, p.X > limit2);
        }
        else
        {
            SetActive(arrow1, p.Y > limit1);
            SetActive(arrow2, p.Y < limit2);
        }
    }

    private void RecalculateLimits()
    {
        if (container is not { IsAlive: true } c || grid is not { IsAlive: true } g)
        {
            return;
        }

        var n = g.Transform.ChildCount;
        mGridChildrenCount = n;
        if (direction == 1)
        {
            limit1 = c.ClipOffset.X - (g.CellWidth / 2f) + mPanelStartPosition.X;
            // With cells of 100, 10 children, 5 visible and the start at 0, limit1 is -50 and
            // limit2 is -450: each arrow switches half a cell from its end. With 3 children limit2
            // is 250, so arrow2 stays hidden at the start.
            limit2 = limit1 - (g.CellWidth * (n - 1 - numVisible));
        }
        else
        {
            // Signs are mirrored here, since a vertical list moves its panel towards positive y.
            limit1 = (g.CellHeight / 2f) + c.ClipOffset.Y + mPanelStartPosition.Y;
            limit2 = limit1 + (g.CellHeight * (n - 1 - numVisible));
        }
    }

    private static Vector2 ViewSize(UIPanel panel) =>
        panel.HasClipping ? new Vector2(panel.BaseClipRegion.Z, panel.BaseClipRegion.W) : new Vector2(Screen.Width, Screen.Height);

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj is { IsAlive: true } o && o.ActiveSelf != active)
        {
            o.SetActive(active);
        }
    }
}
