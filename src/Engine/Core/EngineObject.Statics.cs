namespace Engine;

// on the base class so behaviours can call them without a qualifier
public abstract partial class EngineObject
{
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
}
