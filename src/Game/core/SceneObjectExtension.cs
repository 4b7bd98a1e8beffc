using Engine;

public static class SceneObjectExtension
{
    /// <summary>The first descendant of that name, depth first; the transform itself is not tested.</summary>
    public static Transform? FindInChildren(this Transform transform, string name)
    {
        ArgumentNullException.ThrowIfNull(transform);
        return transform.SceneObject.FindInChildren(name)?.Transform;
    }
}
