using System.Numerics;

namespace Engine;

/// <summary>Keeps its object at one of the nine sides of the screen (or of its safe area), plus offsets.</summary>
public sealed class UIAnchor : Behaviour
{
    public UIPivot Side { get; set; } = UIPivot.Center;

    /// <summary>Fractions of the screen size added to the side's position.</summary>
    public Vector2 RelativeOffset { get; set; }

    /// <summary>Virtual pixels added to the side's position.</summary>
    public Vector2 PixelOffset { get; set; }

    public bool UseSafeArea { get; set; } = true;

    internal void Place()
    {
        var root = UIRoot.Find(Transform.Parent);
        if (root is null)
        {
            return;
        }

        float w = root.ActiveWidth, h = root.ActiveHeight;
        var rect = new Rect(-w / 2f, -h / 2f, w, h);
        if (UseSafeArea && Screen.Height > 0)
        {
            var safe = UIRoot.SafeArea;
            var min = root.ScreenToLocal(safe.Position);
            var max = root.ScreenToLocal(new Vector2(safe.XMax, safe.YMax));
            rect = Rect.MinMax(min.X, min.Y, max.X, max.Y);
        }

        var o = Side.Offset();
        var local = new Vector3(
            rect.X + (rect.Width * o.X) + (RelativeOffset.X * w) + PixelOffset.X,
            rect.Y + (rect.Height * o.Y) + (RelativeOffset.Y * h) + PixelOffset.Y,
            0f);
        var world = root.Transform.TransformPoint(local);
        var current = Transform.Position;
        world.Z = current.Z;
        if (Vector3.DistanceSquared(world, current) > 1e-6f)
        {
            Transform.Position = world;
        }
    }

    protected override void OnEnable()
    {
        UISystem.Add(UISystem.For(SceneObject.World).Anchors, this);
        Place();
    }

    protected override void OnDisable() => UISystem.For(SceneObject.World).Anchors.Remove(this);
}
