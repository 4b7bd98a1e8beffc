/*
 * Tests the recycling scroll list and the arrows of a scrolling strip. PooledList builds a ring of
 * linked rows that is shorter than the data; as the list scrolls, rows that leave one end are
 * given new data indices and ask for their content through a callback. The tests scroll either
 * with Drag, which plays a whole pointer gesture and waits for the list to settle, or with
 * MoveRelative, which shifts the view directly. They then compare the indices held by the rows
 * with the indices that were filled. The arrow test stands apart and uses a plain grid without a
 * pool.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Widgets;

public class PoolTests
{
    /// <summary>A list 200 high of rows 50 high, built the way an owner builds its ring.</summary>
    private sealed class PooledList
    {
        /// <summary>
        /// Order matters here: rows are linked and filled first, then the data count is set, the
        /// view reset and the grid laid out once. The ring needs at least one row, because its ends
        /// are joined after the loop.
        /// </summary>
        public PooledList(WidgetHost w, int ring, int data)
        {
            View = UIFactory.AddScrollView(w.Panel.SceneObject, "List", 300, 200, UIScrollMovement.Vertical, 1);
            Controller = View.SceneObject.AddComponent<UIScrollViewPoolController>();
            Controller.scrollView = View;
            // One row is kept as a spare: four rows of 50 fill the height of 200, and a ring of
            // five leaves one waiting outside.
            Controller.numVisible = ring - 1;
            var root = UIFactory.AddChild(View.SceneObject, "Grid");
            // The view reaches from -100 to 100, so a first row centred at 75 covers 50 to 100 and
            // touches the top edge.
            root.Transform.LocalPosition = new Vector3(0f, 75f, 0f);
            var grid = root.AddComponent<UIGrid>();
            grid.Arrangement = UIGridArrangement.Vertical;
            grid.CellHeight = 50f;
            var template = UIFactory.AddSprite(w.Panel.SceneObject, UISkin.Atlas, UISkin.Panel, 280, 50, 2);
            template.SceneObject.AddComponent<BoxCollider>();
            template.SceneObject.AddComponent<UIDragScrollView>();
            var item = template.SceneObject.AddComponent<UIScrollViewPoolItem>();
            item.panel = View.Panel;
            item.poolController = Controller;
            template.SceneObject.SetActive(false);
            for (var i = 0; i < ring; i++)
            {
                var row = Lib.AddObject(item, root.Transform, active: true)!;
                row.itemDataIndex = i;
                row.OnScrollViewItemNeedData = Fill;
                if (i > 0)
                {
                    // Both directions are linked, since rows are recycled from the top when
                    // scrolling forward and from the bottom when scrolling back.
                    row.prevPoolItem = Rows[i - 1];
                    Rows[i - 1].nextPoolItem = row;
                }

                Fill(row);
                Rows.Add(row);
            }

            // Joining the ends makes the chain a ring, so the row after the last one is the first.
            Rows[^1].nextPoolItem = Rows[0];
            Rows[0].prevPoolItem = Rows[^1];
            Controller.dataItemsCount = data;
            View.ResetPosition();
            grid.Reposition();
            // The grid must not run again, or it would put recycled rows back in their starting
            // cells.
            grid.Enabled = false;
            // The initial fills are dropped, so Fills records just what recycling asks for.
            Fills.Clear();
            w.Host.Step();
        }

        public UIScrollView View { get; }

        public UIScrollViewPoolController Controller { get; }

        public List<UIScrollViewPoolItem> Rows { get; } = [];

        public List<int> Fills { get; } = [];

        /// <summary>
        /// Sorted, because a recycled row keeps its place in Rows while its data index changes.
        /// </summary>
        public int[] Indices => [.. Rows.Select(r => r.itemDataIndex).Order()];

        public int[] VisibleIndices => [.. Rows.Where(r => View.Panel!.IsVisible(r.itemBackoundSprite)).Select(r => r.itemDataIndex).Order()];

        /// <summary>
        /// Notes the requested index and sets the sprite that VisibleIndices tests against the
        /// panel.
        /// </summary>
        private void Fill(UIScrollViewPoolItem row)
        {
            Fills.Add(row.itemDataIndex);
            row.itemBackoundSprite = row.GetComponent<UISprite>();
        }
    }

    /// <summary>
    /// Presses at the centre, moves by the given pixels in equal parts with a frame after each, and
    /// releases. A drag of 150 in 10 steps moves 15 a frame; positive values push the content up,
    /// towards later rows. Up to 600 frames are then allowed for momentum and spring to die down.
    /// </summary>
    private static void Drag(WidgetHost w, float by, int steps = 10)
    {
        var from = w.Screen(0f, 0f);
        w.Host.MovePointer(from);
        w.Host.Step();
        w.Host.PressButton();
        w.Host.Step();
        for (var i = 1; i <= steps; i++)
        {
            w.Host.MovePointer(from + new Vector2(0f, by * i / steps));
            w.Host.Step();
        }

        w.Host.ReleaseButton();
        w.Host.Step();
        w.Host.StepUntil(() => Settled(w), 600);
    }

    /// <summary>
    /// The list is looked up by the name PooledList gives it. A view without a SpringPanel counts
    /// as settled once its momentum is zero.
    /// </summary>
    private static bool Settled(WidgetHost w)
    {
        var sv = SceneObject.Find("List")!.GetComponent<UIScrollView>()!;
        return sv.CurrentMomentum == Vector3.Zero && sv.GetComponent<SpringPanel>() is not { Enabled: true };
    }

    [Fact]
    public void Scrolling_to_the_end_shows_the_last_rows_and_scrolling_back_the_first()
    {
        using var w = new WidgetHost();
        var list = new PooledList(w, ring: 5, data: 10);
        Assert.Equal([0, 1, 2, 3, 4], list.Indices);
        // Ten rows of 50 in a height of 200 leave 300 to scroll; six drags of 150 go well beyond
        // that, so the list ends against its limit.
        for (var i = 0; i < 6; i++)
        {
            Drag(w, 150f);
        }

        Assert.Equal([5, 6, 7, 8, 9], list.Indices);
        Assert.Contains(9, list.VisibleIndices);
        Assert.Equal(5, list.Rows.Count);
        for (var i = 0; i < 6; i++)
        {
            Drag(w, -150f);
        }

        Assert.Equal([0, 1, 2, 3, 4], list.Indices);
        Assert.Contains(0, list.VisibleIndices);
        // Even when pulled past either end, the pool must not ask for an index outside the data.
        Assert.All(list.Fills, i => Assert.InRange(i, 0, 9));
    }

    [Fact]
    public void A_list_at_rest_recycles_nothing_even_with_rows_out_of_view()
    {
        using var w = new WidgetHost();
        var list = new PooledList(w, ring: 5, data: 10);
        // Row 0 moves from 50..100 to 170..220, wholly above the view. With neither a drag nor
        // momentum, it still must not be recycled.
        list.View.MoveRelative(new Vector3(0f, 120f, 0f));
        w.Host.Step(10);
        Assert.Equal([0, 1, 2, 3, 4], list.Indices);
        Assert.Empty(list.Fills);
        Assert.DoesNotContain(0, list.VisibleIndices);
    }

    [Fact]
    public void A_list_shorter_than_its_ring_never_moves_a_row()
    {
        using var w = new WidgetHost();
        // Three items leave two of the five rows without data, so there is nothing to recycle
        // towards, whichever way the list is dragged.
        var list = new PooledList(w, ring: 5, data: 3);
        var before = list.Rows.Select(r => r.Transform.LocalPosition).ToArray();
        Drag(w, 200f);
        Drag(w, -200f);
        Assert.Equal(before, list.Rows.Select(r => r.Transform.LocalPosition));
        Assert.Empty(list.Fills);
    }

    [Fact]
    public void A_fast_flick_moves_every_row_that_left_in_one_frame()
    {
        using var w = new WidgetHost();
        var list = new PooledList(w, ring: 5, data: 20);
        list.View.CurrentMomentum = new Vector3(0f, 1f, 0f);

        // three rows leave the top at once
        list.View.MoveRelative(new Vector3(0f, 160f, 0f));
        // A tiny momentum keeps the list counted as moving while adding hardly any distance. Rows
        // 0, 1 and 2 have left the view, and each takes its index plus the ring size: 5, 6 and 7,
        // all within one frame.
        list.View.CurrentMomentum = new Vector3(0f, 0.001f, 0f);
        w.Host.Step();
        Assert.Equal([3, 4, 5, 6, 7], list.Indices);
        Assert.Equal([5, 6, 7], list.Fills);
    }

    [Fact]
    public void Arrows_hide_when_all_cells_fit_and_show_while_more_lie_ahead()
    {
        using var w = new WidgetHost();
        var view = UIFactory.AddScrollView(w.Panel.SceneObject, "Strip", 250, 60, UIScrollMovement.Horizontal, 1);
        var grid = UIFactory.AddChild(view.SceneObject, "Grid").AddComponent<UIGrid>();
        grid.CellWidth = 50f;
        for (var i = 0; i < 5; i++)
        {
            UIFactory.AddWidget(grid.SceneObject, "Cell " + i, 40, 40);
        }

        var arrows = UIFactory.AddChild(w.Panel.SceneObject, "Arrows").AddComponent<UIShowArrows>();
        arrows.container = view.Panel;
        arrows.grid = grid;
        arrows.arrow1 = UIFactory.AddChild(w.Panel.SceneObject, "Left");
        arrows.arrow2 = UIFactory.AddChild(w.Panel.SceneObject, "Right");
        w.Host.Step(2);
        Assert.Equal(1, arrows.direction);
        // Five cells of 50 exactly fill the width of 250, so neither arrow has anything to point
        // at.
        Assert.Equal(5f, arrows.numVisible, 3);
        Assert.True(arrows.limit2 > arrows.limit1);
        Assert.False(arrows.arrow1.ActiveSelf);
        Assert.False(arrows.arrow2.ActiveSelf);

        // Eight cells take 400, which is 150 more than the view: at the start more lies to the
        // right only.
        for (var i = 5; i < 8; i++)
        {
            UIFactory.AddWidget(grid.SceneObject, "Cell " + i, 40, 40);
        }

        w.Host.Step();
        Assert.False(arrows.arrow1.ActiveSelf);
        Assert.True(arrows.arrow2.ActiveSelf);
        // A shift of 200 exceeds the 150 of overflow, so the end is reached and the arrows swap.
        view.MoveRelative(new Vector3(-200f, 0f, 0f));
        w.Host.Step();
        Assert.True(arrows.arrow1.ActiveSelf);
        Assert.False(arrows.arrow2.ActiveSelf);
    }
}
