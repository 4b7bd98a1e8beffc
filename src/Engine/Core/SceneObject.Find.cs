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

            var deeper = child.SceneObject.FindInChildren(name);
            if (deeper is not null)
            {
                return deeper;
            }
        }

        return null;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var c in World.Current.Components)
        {
            if (c is T t && c.IsAlive && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Every live component of the type across the loaded scenes, in creation order; fills a list the caller keeps.</summary>
    public static void FindObjectsOfType<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        var all = World.Current.Components;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c is T t && c.IsAlive && (includeInactive || c.SceneObject.ActiveInHierarchy))
            {
                results.Add(t);
            }
        }
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        FindObjectsOfType(list, includeInactive);
        return [.. list];
    }

    /// <summary>Moves the object's root into the persistent scene, so single loads leave it alone.</summary>
    public static void KeepAcrossScenes(SceneObject? obj)
    {
        if (IsDead(obj) || obj!.IsTemplate)
        {
            return;
        }

        var root = obj.Transform.Root.SceneObject;
        var persistent = root.World.Scenes.Persistent;
        if (root.Scene == persistent)
        {
            return;
        }

        root.Transform.Detach();
        root.MoveToScene(persistent);
        persistent.RootList.Add(root.Transform);
    }

    /// <summary>Copies an object or template with its whole tree; under <paramref name="parent"/> it keeps its local pose.</summary>
    public static SceneObject? Instantiate(SceneObject? original, Transform? parent = null)
    {
        if (IsDead(original))
        {
            EngineLog.Warning("[SceneObject] instantiate of a destroyed or missing object");
            return null;
        }

        if (parent is not null && !parent.IsAlive)
        {
            parent = null;
        }

        return ObjectCopier.Copy(original!, parent, keepWorldPose: true);
    }

    /// <summary>Copies the component's object and returns the matching component of the copy.</summary>
    public static T? Instantiate<T>(T? original, Transform? parent = null)
        where T : Component
    {
        if (IsDead(original))
        {
            return null;
        }

        var index = original!.SceneObject.ComponentList.IndexOf(original);
        var copy = Instantiate(original.SceneObject, parent);
        return copy is not null && index >= 0 && index < copy.ComponentList.Count ? copy.ComponentList[index] as T : null;
    }

    private SceneObject? FindActive(string name)
    {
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
