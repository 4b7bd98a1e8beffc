/*
 * Checks which object receives pointer and touch input and which events come out of it: clicks,
 * double clicks, hover and press looks, drags and presses outside a window. Each test builds a
 * UiFixture, places widgets with colliders, collects callbacks in a list or counter and compares
 * the result exactly, so extra events fail as well as missing ones. Positions are virtual units
 * with the origin at the screen centre, and ui.Screen converts them where the host is driven
 * directly. The last test leaves widgets aside and casts rays at 3D colliders.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.UI;

public class EventTests
{
    [Fact]
    public void A_click_goes_to_the_deepest_widget_under_the_pointer()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var low = ui.Button("Low", 0f, 0f, 1);
        var high = ui.Button("High", 20f, 0f, 5);
        low.OnClickList.Add(() => clicks.Add("Low"));
        high.OnClickList.Add(() => clicks.Add("High"));
        ui.Host.Step();

        // At x 10 the buttons overlap and depth 5 beats depth 1. At x -45 the pointer is left of
        // High, which is shifted by 20, so Low gets the click.
        ui.Click(10f, 0f);
        ui.Click(-45f, 0f);
        Assert.Equal(["High", "Low"], clicks);
    }

    [Fact]
    public void A_higher_panel_takes_the_pointer_before_deeper_widgets_of_a_lower_one()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        var front = UIFactory.AddPanel(ui.Root.SceneObject, "Front", 10);
        // Depth 50 does not help this button, because panel depth is compared before widget depth.
        // Front's button wins with depth 0 inside a panel of depth 10.
        ui.Button("Behind", 0f, 0f, 50).OnClickList.Add(() => clicks.Add("Behind"));
        ui.Button("Front", 0f, 0f, 0, front.SceneObject).OnClickList.Add(() => clicks.Add("Front"));
        ui.Host.Step();
        ui.Click(0f, 0f);
        Assert.Equal(["Front"], clicks);
    }

    /// <summary>
    /// The panel's alpha decides whether the veil is hit: 0 lets the click through, while 0.05
    /// still blocks it. The rectangle's own alpha does not count, so a fully clear one in an opaque
    /// panel still takes the click.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, "Under")]
    [InlineData(0.6f, 1f, "Veil")]
    [InlineData(0.05f, 1f, "Veil")]
    [InlineData(1f, 0f, "Veil")]
    public void A_veil_whose_panel_faded_out_lets_clicks_through_but_a_clear_hit_area_does_not(float panelAlpha, float rectAlpha, string expected)
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("Under", 0f, 0f, 0).OnClickList.Add(() => clicks.Add("Under"));
        var veil = UIFactory.AddPanel(ui.Root.SceneObject, "Veil", 50);
        var dark = UIFactory.AddRect(veil.SceneObject, "Dark", 4000, 4000, new Color(0f, 0f, 0f, rectAlpha), 0);
        // The collider makes the rectangle a hit target; at 4000 by 4000 it covers the button
        // whatever the alpha values are.
        dark.SceneObject.AddComponent<BoxCollider>();
        UIEventListener.Get(dark.SceneObject).onClick = _ => clicks.Add("Veil");
        veil.Alpha = panelAlpha;
        ui.Host.Step();

        ui.Click(0f, 0f);
        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void Parts_of_a_widget_cut_away_by_its_panel_are_not_hit()
    {
        using var ui = new UiFixture();
        var clicks = new List<string>();
        ui.Button("Back", 0f, 80f, 0, w: 300, h: 100).OnClickList.Add(() => clicks.Add("Back"));
        // The clip region covers y -50 to 50, while Row spans 10 to 70 and Back 30 to 130. At y 30
        // the visible part of Row takes the click. At y 60 the pointer is inside Row's bounds but
        // beyond the clip edge, so Back gets it.
        var clip = UIFactory.AddPanel(ui.Root.SceneObject, "Clip", 5, new Rect(-100f, -50f, 200f, 100f));
        ui.Button("Row", 0f, 40f, 0, clip.SceneObject, 200, 60).OnClickList.Add(() => clicks.Add("Row"));
        ui.Host.Step();

        ui.Click(0f, 30f);
        ui.Click(0f, 60f);
        Assert.Equal(["Row", "Back"], clicks);
    }

    [Fact]
    public void Disabled_buttons_take_no_clicks_and_show_the_disabled_look()
    {
        using var ui = new UiFixture();
        var n = 0;
        var b = ui.Button("B", 0f, 0f, 0);
        b.OnClickList.Add(() => n++);
        ui.Host.Step();
        // Taken after the first step as the reference look. Enabling the button again must bring
        // back exactly this colour, and it does so without a further step.
        var normal = b.Target!.Color;
        b.IsEnabled = false;
        ui.Click(0f, 0f);
        Assert.Equal(0, n);
        Assert.NotEqual(normal, b.Target.Color);
        b.IsEnabled = true;
        Assert.Equal(normal, b.Target.Color);
        ui.Click(0f, 0f);
        Assert.Equal(1, n);
    }

    [Fact]
    public void Hover_and_press_change_the_button_colour()
    {
        using var ui = new UiFixture();
        var b = ui.Button("B", 0f, 0f, 0);
        ui.Host.Step();
        var normal = b.Target!.Color;
        ui.Host.MovePointer(ui.Screen(0f, 0f));
        ui.Host.Step();
        Assert.Equal(b.HoverColor, b.Target.Color);
        ui.Host.PressButton();
        ui.Host.Step();
        Assert.Equal(b.PressedColor, b.Target.Color);
        // Release and move are handed to the host together, then two frames run before the colour
        // must be back to normal.
        ui.Host.ReleaseButton();
        ui.Host.MovePointer(ui.Screen(400f, 300f));
        ui.Host.Step(2);
        Assert.Equal(normal, b.Target.Color);
    }

    [Fact]
    public void A_press_outside_a_window_is_reported_and_one_inside_is_not()
    {
        using var ui = new UiFixture();
        var window = UIFactory.AddWidget(ui.Parent, "Window", 300, 200);
        window.SceneObject.AddComponent<BoxCollider>();
        var inner = ui.Button("Inner", 0f, 0f, 2, window.SceneObject);
        var other = ui.Button("Other", 400f, 0f, 0);
        var outside = new List<SceneObject?>();
        window.SceneObject.AddComponent<UIClickOutside>().ClickedOutside += outside.Add;
        ui.Host.Step();

        // The first click hits the child button and the second hits bare window, which extends to
        // x 150 and y 100. Objects below the window in the hierarchy count as inside.
        ui.Click(0f, 0f);
        ui.Click(120f, 80f);
        Assert.Empty(outside);
        ui.Click(400f, 0f);
        ui.Click(-500f, -300f);
        // The event carries the object that was pressed, or null when the press hit nothing, as at
        // (-500, -300).
        Assert.Equal([other.SceneObject, null], outside);
        Assert.NotNull(inner);
    }

    [Fact]
    public void Drags_send_start_moves_and_end_and_no_click()
    {
        using var ui = new UiFixture();
        var target = UIFactory.AddWidget(ui.Parent, "Pad", 200, 200);
        target.SceneObject.AddComponent<BoxCollider>();
        var l = UIEventListener.Get(target.SceneObject);
        var log = new List<string>();
        var moved = Vector2.Zero;
        // A single callback reports both edges of a press: true on the way down, false on release.
        l.onPress = (_, p) => log.Add(p ? "press" : "release");
        l.onDragStart = _ => log.Add("start");
        l.onDrag = (_, d) => moved += d;
        l.onDragEnd = _ => log.Add("end");
        l.onClick = _ => log.Add("click");
        ui.Host.Step();

        // The pointer moves 60 units in 6 steps and stays on the 200 by 200 pad. The missing click
        // is therefore due to the drag and not to leaving the target. The release is reported
        // before the drag end.
        ui.Drag(new Vector2(0f, 0f), new Vector2(0f, 60f), 6);
        Assert.Equal(["press", "start", "release", "end"], log);

        // the threshold eats the first pixels; the rest arrive as drag deltas
        Assert.InRange(moved.Y, 45f, 60f);
    }

    [Fact]
    public void Two_quick_clicks_make_a_double_click_and_touches_click_too()
    {
        using var ui = new UiFixture();
        var target = UIFactory.AddWidget(ui.Parent, "Pad", 200, 200);
        target.SceneObject.AddComponent<BoxCollider>();
        var l = UIEventListener.Get(target.SceneObject);
        int clicks = 0, doubles = 0;
        l.onClick = _ => clicks++;
        l.onDoubleClick = _ => doubles++;
        ui.Host.Step();
        // The second click raises a click as well as the double click, so the counters end at 2
        // and 1.
        ui.Click(0f, 0f);
        ui.Click(0f, 0f);
        Assert.Equal(2, clicks);
        Assert.Equal(1, doubles);

        // The touch counts while it is held and drops out of TouchCount after its release, which
        // also brings the third click.
        ui.Host.BeginTouch(3, ui.Screen(10f, 10f));
        ui.Host.Step();
        Assert.Equal(1, UICamera.TouchCount);
        ui.Host.EndTouch(3);
        ui.Host.Step();
        Assert.Equal(3, clicks);
        Assert.Equal(0, UICamera.TouchCount);
    }

    [Fact]
    public void Camera_rays_hit_the_nearest_3d_collider()
    {
        using var ui = new UiFixture();
        var camGo = new SceneObject("Garage Camera");
        var cam = camGo.AddComponent<Camera>();
        cam.Orthographic = false;
        camGo.Transform.LocalPosition = new Vector3(0f, 0f, -10f);
        var near = new SceneObject("Near");
        // One unit wide around the origin, so the face towards the camera lies at z -0.5, the hit
        // point checked below.
        near.AddComponent<BoxCollider>().Size = Vector3.One;
        var far = new SceneObject("Far");
        // This box stands behind Near but reaches x -2 to 2, so a ray at x 1.5 passes Near and
        // hits it.
        far.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 1f);
        far.Transform.LocalPosition = new Vector3(0f, 0f, 5f);
        var mesh = new SceneObject("Car");
        // Two triangles form a flat 2 by 2 square; moved to x 3 it spans 2 to 4, clear of the Far
        // box's edge at 2.
        mesh.AddComponent<MeshCollider>().SharedMesh = new Mesh
        {
            Vertices = [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        mesh.Transform.LocalPosition = new Vector3(3f, 0f, 0f);
        ui.Host.Step();

        // (640, 360) is the middle of a 1280 by 720 screen, so the ray runs along the camera's
        // axis through Near and Far, and the closer one must be returned.
        Assert.True(Physics.Raycast(cam, new Vector2(640f, 360f), out var hit));
        Assert.Same(near, hit.Collider.SceneObject);
        Assert.Equal(-0.5f, hit.Point.Z, 3);
        Assert.True(Physics.Raycast(new Ray(new Vector3(1.5f, 0f, -10f), Vector3.UnitZ), out hit));
        Assert.Same(far, hit.Collider.SceneObject);
        Assert.True(Physics.Raycast(new Ray(new Vector3(3f, 0f, -10f), Vector3.UnitZ), out hit));
        Assert.Same(mesh, hit.Collider.SceneObject);
        Assert.False(Physics.Raycast(new Ray(new Vector3(30f, 0f, -10f), Vector3.UnitZ), out _));
    }
}
