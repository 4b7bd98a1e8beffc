/*
 * Checks where UIGrid and UITable put their children, comparing positions exactly. Reposition lays
 * cells out at once, while RepositionNow leaves the work to the next host step. Positions step to
 * the right and downwards, so lower rows have negative y.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class GridTests
{
    [Fact]
    public void A_grid_places_cells_in_rows_sorted_by_name_when_asked()
    {
        using var ui = new UiFixture();
        var grid = UIFactory.AddChild(ui.Parent, "Grid").AddComponent<UIGrid>();
        grid.CellWidth = 50f;
        grid.CellHeight = 40f;
        grid.MaxPerLine = 2;
        grid.Sorting = UIGridSorting.Alphabetic;
        foreach (var n in new[] { "c", "a", "hidden", "b" })
        {
            UIFactory.AddWidget(grid.SceneObject, n, 10, 10);
        }

        // The inactive child must not disturb the layout of the other three.
        grid.Transform.Find("hidden")!.SceneObject.SetActive(false);
        var calls = 0;
        grid.OnReposition = () => calls++;
        grid.Reposition();
        Vector3 At(string n) => grid.Transform.Find(n)!.LocalPosition;
        Assert.Equal(new Vector3(0f, 0f, 0f), At("a"));
        // With two cells per line, "b" takes the second column at x 50 and "c" wraps to the next
        // line at y -40.
        Assert.Equal(new Vector3(50f, 0f, 0f), At("b"));
        Assert.Equal(new Vector3(0f, -40f, 0f), At("c"));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Repositioning_can_wait_for_the_end_of_the_frame()
    {
        using var ui = new UiFixture();
        var grid = UIFactory.AddChild(ui.Parent, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = 30f;
        ui.Host.Step();
        UIFactory.AddWidget(grid.SceneObject, "a", 10, 10);
        var b = UIFactory.AddWidget(grid.SceneObject, "b", 10, 10);
        // This only marks the grid: "b" is still at zero on the next line, moves one 30-unit row
        // down during the step, and the flag then clears itself.
        grid.RepositionNow = true;
        Assert.Equal(Vector3.Zero, b.Transform.LocalPosition);
        ui.Host.Step();
        Assert.Equal(new Vector3(0f, -30f, 0f), b.Transform.LocalPosition);
        Assert.False(grid.RepositionNow);
    }

    [Fact]
    public void A_table_stacks_cells_by_their_own_sizes()
    {
        using var ui = new UiFixture();
        var table = UIFactory.AddChild(ui.Parent, "Table").AddComponent<UITable>();
        table.Columns = 2;
        var cells = new List<UIWidget>();
        foreach (var (w, h) in new[] { (100, 20), (50, 40), (80, 30) })
        {
            var cell = UIFactory.AddChild(table.SceneObject, "Cell");
            var widget = UIFactory.AddWidget(cell, "W", w, h);
            // A centred pivot puts the widget's corner away from its cell's origin, so the table
            // has to align by bounds and not by cell position.
            widget.Pivot = UIPivot.Center;
            cells.Add(widget);
        }

        table.Reposition();

        // top-left corners: (0, 0), (100, 0) and, below the taller first row, (0, -40)
        Rect R(int i) => cells[i].WorldRect;
        // Y points up, so YMax is the top edge. The second column starts at 100, the wider of 100
        // and 80, and the second row at -40, the taller of 20 and 40.
        Assert.Equal(new Vector2(0f, 0f), new Vector2(R(0).X, R(0).YMax));
        Assert.Equal(new Vector2(100f, 0f), new Vector2(R(1).X, R(1).YMax));
        Assert.Equal(new Vector2(0f, -40f), new Vector2(R(2).X, R(2).YMax));
    }
}
