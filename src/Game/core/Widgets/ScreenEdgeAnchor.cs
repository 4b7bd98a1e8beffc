using System.Numerics;
using Engine;

/// <summary>
/// Keeps its object at a fixed distance from the left or the right edge of the screen, so a
/// control designed for the wide screen stays in view on a narrower one. It moves the object only
/// when the screen's width changes, so a parent's zoom still carries it along.
/// </summary>
public class ScreenEdgeAnchor : Behaviour
{
    /// <summary>Virtual pixels from the edge to the object's origin.</summary>
    public float inset;

    public bool right;

    private float mWidth = -1f;

    public static ScreenEdgeAnchor Add(SceneObject target, bool right, float inset)
    {
        ArgumentNullException.ThrowIfNull(target);
        var anchor = target.AddComponent<ScreenEdgeAnchor>();
        anchor.right = right;
        anchor.inset = inset;
        return anchor;
    }

    protected override void Start() => Place();

    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (UIRoot.Find(Transform) is not { } root || Transform.Parent is not { } parent || root.ActiveWidth == mWidth)
        {
            return;
        }

        mWidth = root.ActiveWidth;
        var edge = (right ? 1f : -1f) * ((mWidth / 2f) - inset);
        var inRoot = root.Transform.InverseTransformPoint(parent.TransformPoint(Transform.LocalPosition));
        var target = parent.InverseTransformPoint(root.Transform.TransformPoint(new Vector3(edge, inRoot.Y, inRoot.Z)));
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(target.X, p.Y, p.Z);
    }
}
