using System.Numerics;
using Engine;

namespace Game.Tests.Widgets;

/// <summary>Clicks a widget where it shows on the screen, through the event system's ray cast, as a player's pointer does.</summary>
internal static class PointerClick
{
    public static void Click(HeadlessHost host, Component target)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Click(ScreenCentre(target));
        host.Step(3);
    }

    /// <summary>Where a widget shows on the screen, in pixels from the lower left corner.</summary>
    public static Rect ScreenRect(UIWidget widget)
    {
        ArgumentNullException.ThrowIfNull(widget);
        var root = UIRoot.Find(widget.Transform) ?? throw new InvalidOperationException(widget.SceneObject.Name + " is under no UI root");
        var world = widget.WorldRect;
        Vector2 Screen(float x, float y)
        {
            var local = root.Transform.InverseTransformPoint(new Vector3(x, y, 0f));
            return root.LocalToScreen(new Vector2(local.X, local.Y));
        }

        var min = Screen(world.X, world.Y);
        var max = Screen(world.X + world.Width, world.Y + world.Height);
        return Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    public static Vector2 ScreenCentre(Component target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var widget = target as UIWidget ?? target.SceneObject.GetComponent<UIWidget>()
            ?? throw new InvalidOperationException(target.SceneObject.Name + " has no widget to click");
        var root = UIRoot.Find(widget.Transform) ?? throw new InvalidOperationException(target.SceneObject.Name + " is under no UI root");
        var centre = widget.WorldRect.Center;
        var local = root.Transform.InverseTransformPoint(new Vector3(centre, 0f));
        return root.LocalToScreen(new Vector2(local.X, local.Y));
    }
}
