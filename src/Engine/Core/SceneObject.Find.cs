/*
 * Looks up scene objects by name or by path, without a cache: a call walks the root lists of the
 * loaded scenes. Find hands a name containing '/' to FindByPath and otherwise runs FindActive on
 * the roots in order. FindByPath matches the root itself and leaves the remaining names to
 * Transform.Find. FindInChildren is separate: it starts from an object the caller already has and
 * ignores the active flag.
 */
namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The first active object with this name in the loaded scenes; a name with '/' is a path from a root.</summary>
    public static SceneObject? Find(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        if (nameOrPath.Contains('/', StringComparison.Ordinal))
        {
            return FindByPath(nameOrPath);
        }

        foreach (var scene in World.Current.Scenes.AllWithPersistent())
        {
            foreach (var root in scene.RootList)
            {
                var found = root.SceneObject.FindActive(nameOrPath);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>An active object by its path from a root ("Root/Panel/Button"); a leading '/' is allowed.</summary>
    public static SceneObject? FindByPath(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.TrimStart('/');
        var slash = trimmed.IndexOf('/', StringComparison.Ordinal);
        // For "/Root/Panel/Button" the trimmed text is "Root/Panel/Button", slash is 4, the root
        // name is "Root" and "Panel/Button" goes to Transform.Find.
        var rootName = slash < 0 ? trimmed : trimmed[..slash];
        foreach (var scene in World.Current.Scenes.AllWithPersistent())
        {
            foreach (var root in scene.RootList)
            {
                if (root.Name != rootName || !root.SceneObject.ActiveInHierarchy)
                {
                    continue;
                }

                var found = slash < 0 ? root : root.Find(trimmed[(slash + 1)..]);
                // Transform.Find ignores activity, so the result is tested here. Roots may share a
                // name, so a miss moves on to the next root.
                if (found is not null && found.SceneObject.ActiveInHierarchy)
                {
                    return found.SceneObject;
                }
            }
        }

        return null;
    }

    /// <summary>Depth first through this object's descendants (not itself), active or not.</summary>
    public SceneObject? FindInChildren(string name)
    {
        foreach (var child in Transform.ChildList)
        {
            if (!child.IsAlive)
            {
                continue;
            }

            if (child.Name == name)
            {
                return child.SceneObject;
            }

            // A child's whole subtree comes before its next sibling, so a deep match under the
            // first child beats a direct second child.
            var deeper = child.SceneObject.FindInChildren(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    private SceneObject? FindActive(string name)
    {
        // An inactive object ends the search of its branch, because nothing below it can be active
        // in the hierarchy.
        if (!ActiveInHierarchy)
        {
            return null;
        }

        if (Name == name)
        {
            return this;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.FindActive(name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
