/*
 * Follows a path one name at a time, taking the first live child that matches at each level and
 * never going back to a later sibling of the same name.
 */
namespace Engine;

public sealed partial class Transform
{
    /// <summary>A descendant by a relative path of names ("Panel/Button"), active or not.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        // Empty parts are dropped: "Panel//Button" equals "Panel/Button", and "/" returns this
        // transform.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in t._children)
            {
                if (child.IsAlive && child.Name == part)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            t = next;
        }

        return t;
    }
}
