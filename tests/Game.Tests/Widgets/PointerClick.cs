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
