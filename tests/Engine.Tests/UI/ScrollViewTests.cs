/*
 * Checks a vertical scroll view during a drag, after release, when pulled past its start, at rest
 * and when moved by SpringPanel. The List helper builds the same list for each test, with row 0 at
 * the top of the view. Scrolling moves the view's transform and shifts the panel's ClipOffset by
 * the opposite amount, which keeps the visible window in place on screen. Moving up gives positive
 * y, and the content can travel from 0 to 300.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A vertical list 200 high showing 10 rows of 50 from its top.</summary>
    private static (UIScrollView View, List<UISprite> Rows) List(UiFixture ui, int rows = 10)
    {
        var sv = UIFactory.AddScrollView(ui.Parent, "List", 300, 200, UIScrollMovement.Vertical, 1);
        var grid = UIFactory.AddChild(sv.SceneObject, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = 50f;
        // The view's top is at y 100 and a row is 50 high, so the first row's centre belongs at
        // 75. Row i then sits at 75 - 50 * i.
        grid.Transform.LocalPosition = new Vector3(0f, 75f, 0f);
        var list = new List<UISprite>();
        for (var i = 0; i < rows; i++)
        {
            var row = UIFactory.AddSprite(grid.SceneObject, UISkin.Atlas, UISkin.Panel, 280, 50, 2);
            row.SceneObject.Name = "Row " + i;
            row.SceneObject.AddComponent<BoxCollider>();
            // The rows cover the view, so a drag begins on one of them; this component together
            // with the collider passes it on to the scroll view.
            row.SceneObject.AddComponent<UIDragScrollView>();
            list.Add(row);
        }

        grid.Reposition();
        ui.Host.Step();
        return (sv, list);
    }

    [Fact]
    public void Dragging_moves_the_content_and_the_clip_region_stays()
    {
        using var ui = new UiFixture();
        var (sv, _) = List(ui);
        var panel = sv.Panel!;
        // The button stays down so that momentum and clipping are checked in the middle of the
        // drag. The y range allows for the distance lost to the drag threshold.
        ui.Drag(new Vector2(0f, 0f), new Vector2(0f, 100f), 10, release: false);
        var y = sv.Transform.LocalPosition.Y;
        Assert.InRange(y, 85f, 100f);
        Assert.Equal(-y, panel.ClipOffset.Y, 3);
        Assert.True(panel.TryGetWorldClip(out var clip));
        Assert.Equal(new Rect(-150f, -100f, 300f, 200f), clip);
        Assert.True(sv.CurrentMomentum.Y > 0f);
        ui.Host.ReleaseButton();
        ui.Host.Step();
    }

    [Fact]
    public void After_release_momentum_carries_the_content_on_and_dies_away()
    {
        using var ui = new UiFixture();
        var (sv, _) = List(ui);
        var stopped = 0;
        sv.OnStoppedMoving += () => stopped++;
        // Covering 170 units in 4 steps leaves enough speed at release for the content to travel
        // on.
        ui.Drag(new Vector2(0f, -50f), new Vector2(0f, 120f), 4);
        var atRelease = sv.Transform.LocalPosition.Y;
        ui.Host.Step(10);
        var later = sv.Transform.LocalPosition.Y;
        Assert.True(later > atRelease + 5f, $"{later} after {atRelease}");
        // StepUntil gives up after 600 frames, so momentum that never fades fails here instead of
        // hanging the test.
        Assert.True(ui.Host.StepUntil(() => stopped == 1, 600));
        Assert.Equal(Vector3.Zero, sv.CurrentMomentum);
        var final = sv.Transform.LocalPosition.Y;
        ui.Host.Step(30);
        // Compared exactly: once the stop has been reported, nothing may creep any further.
        Assert.Equal(final, sv.Transform.LocalPosition.Y);

        // 10 rows of 50 in a view of 200 can move at most 300
        Assert.InRange(final, atRelease, 300.5f);
    }

    [Fact]
    public void Content_dragged_past_its_start_springs_back()
    {
        using var ui = new UiFixture();
        var (sv, _) = List(ui);
        // The list is already at its top, so pulling down by 170 gives a negative y. After release
        // it must return to 0, with the clip offset following.
        ui.Drag(new Vector2(0f, 50f), new Vector2(0f, -120f), 6);
        Assert.True(sv.Transform.LocalPosition.Y < -10f);
        Assert.True(ui.Host.StepUntil(() => MathF.Abs(sv.Transform.LocalPosition.Y) < 0.01f, 300));
        Assert.Equal(0f, sv.Panel!.ClipOffset.Y, 3);
    }

    [Fact]
    public void A_list_at_rest_stays_put_and_reset_goes_back_to_the_top()
    {
        using var ui = new UiFixture();
        var (sv, rows) = List(ui);
        // 180 lies within the travel of 0 to 300, so nothing should spring it back during the 20
        // frames.
        sv.MoveRelative(new Vector3(0f, 180f, 0f));
        ui.Host.Step(20);
        Assert.Equal(180f, sv.Transform.LocalPosition.Y, 3);
        // Row 0 has moved from 50..100 up to 230..280, above the view's top edge at 100.
        Assert.False(sv.Panel!.IsVisible(rows[0]));
        sv.ResetPosition();
        Assert.Equal(0f, sv.Transform.LocalPosition.Y, 3);
        Assert.True(sv.Panel.IsVisible(rows[0]));
        // Row 5 spans -200 to -150 after the reset, below the bottom edge at -100. The reset takes
        // effect without a step.
        Assert.False(sv.Panel.IsVisible(rows[5]));
    }

    [Fact]
    public void A_spring_panel_brings_the_content_to_its_target_and_reports()
    {
        using var ui = new UiFixture();
        var (sv, _) = List(ui);
        var done = 0;
        // OnFinished is attached before the host steps again, so the end of the movement cannot be
        // missed.
        SpringPanel.Begin(sv.SceneObject, new Vector3(0f, 150f, 0f), 13f).OnFinished = () => done++;
        Assert.True(ui.Host.StepUntil(() => done == 1, 300));
        Assert.Equal(150f, sv.Transform.LocalPosition.Y, 3);
        Assert.Equal(-150f, sv.Panel!.ClipOffset.Y, 3);
    }
}
