/*
 * Holds a scene node's components and works out whether the node is effectively active. SetActive
 * and a change of parent both lead to RefreshActivity, which combines the object's own flag with
 * its parent's state, passes the result to the behaviours through World.SyncBehaviour and then
 * goes down to the children. Component queries read the same list and skip dead entries.
 * Destruction has two stages: MarkDeadTree marks the subtree dead, and World.FlushDestroyed later
 * runs the OnDisable and OnDestroy hooks.
 */
namespace Engine;

/// <summary>A named node of a scene: a transform, an active flag, a layer and components.</summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    /// <summary>
    /// Cached result of RefreshActivity. The children compute their own state from it, so a change
    /// has to go through that method.
    /// </summary>
    private bool _activeInHierarchy;
    private int _layer;

    public SceneObject(string name = "SceneObject")
        : this(name, World.Current)
    {
    }

    internal SceneObject(string name, World world)
    {
        Name = name;
        World = world;
        Transform = new Transform(this);
        IsTemplate = world.BuildingTemplate > 0;
        // A template gets no scene and no place in a root list, and its cached activity stays
        // false. Any other object starts as an active root of the target scene; the Transform must
        // exist by then because the root list stores it.
        if (!IsTemplate)
        {
            Scene = world.TargetScene;
            Scene.RootList.Add(Transform);
            _activeInHierarchy = true;
        }
    }

    internal World World { get; }

    public Transform Transform { get; }

    /// <summary>The scene the object lives in; none for a template.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>Template objects are inert: no hooks run and no search finds them.</summary>
    public bool IsTemplate { get; internal set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// MarkDeadTree leaves the cached flag as it was, so liveness is tested on every read.
    /// </summary>
    public bool ActiveInHierarchy => IsAlive && _activeInHierarchy;

    public int Layer
    {
        get => _layer;
        // Layers stay within 0 to 31: 40 is stored as 31 and -1 as 0.
        set => _layer = Math.Clamp(value, 0, 31);
    }

    public int ComponentCount => _components.Count;

    internal List<Component> ComponentList => _components;

    /// <summary>Names from the root down, joined by '/'.</summary>
    public string Path
    {
        get
        {
            var parent = Transform.Parent;
            return parent is null ? Name : parent.SceneObject.Path + "/" + Name;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
        {
            return;
        }

        // The flag is written first because RefreshActivity reads it. Under an inactive parent it
        // is just remembered, and takes effect when the parent becomes active.
        _activeSelf = active;
        RefreshActivity();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        // Abstract types are rejected here because Activator could not create them. The type also
        // needs a public parameterless constructor, or CreateInstance throws.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException("not a component type: " + type.Name, nameof(type));
        }

        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    internal Component AddComponent(Component component)
    {
        // On a destroyed object the caller still gets a non-null component, but it is dead,
        // missing from the list and not registered with the world.
        if (!IsAlive)
        {
            EngineLog.Warning("[SceneObject] component added to destroyed " + Name);
            component.IsAlive = false;
            component.Attach(this);
            return component;
        }

        // The owner and the list entry are in place before the world is told about the component.
        component.Attach(this);
        _components.Add(component);
        World.RegisterComponent(component);
        return component;
    }

    /// <summary>The first live component of the type (classes or interfaces).</summary>
    public T? GetComponent<T>()
        where T : class
    {
        if (!IsAlive)
        {
            return null;
        }

        foreach (var c in _components)
        {
            if (c.IsAlive && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        // Despite the non-null type, the out value is null when the method returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends without clearing the list; GetComponentsInChildren relies on this to gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!IsAlive)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c.IsAlive && c is T t)
            {
                results.Add(t);
            }
        }
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return [.. list];
    }

    /// <summary>Searches this object and then its children depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        // An inactive object cuts off its whole branch unless includeInactive is set. Templates
        // are let through because they do not count as active and could otherwise not be searched
        // by default.
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy && !IsTemplate))
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy && !IsTemplate))
        {
            return;
        }

        GetComponents(results);
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>
    /// Starts with this object and climbs to the root. Inactive parents count too, as GetComponent
    /// tests liveness but not activity.
    /// </summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Gives 0 for an object without a scene, and -1 when the scene's root list does not hold it.
    /// </summary>
    internal int RootIndex() => Scene?.RootList.IndexOf(Transform) ?? 0;

    /// <summary>
    /// Updates the scene reference of the whole subtree; the root lists are left to
    /// Transform.Detach and Transform.SetParent.
    /// </summary>
    internal void MoveToScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.MoveToScene(scene);
        }
    }

    internal void ParentActivityChanged() => RefreshActivity();

    /// <summary>
    /// Runs no OnDisable or OnDestroy hook and removes nothing from the lists. Routines are stopped
    /// here, without waiting for the flush.
    /// </summary>
    internal void MarkDeadTree()
    {
        IsAlive = false;
        foreach (var c in _components)
        {
            if (c.IsAlive)
            {
                c.IsAlive = false;
                if (c is Behaviour b)
                {
                    b.StopAllRoutines();
                }
            }
        }

        foreach (var child in Transform.ChildList)
        {
            child.SceneObject.MarkDeadTree();
        }
    }

    private void RefreshActivity()
    {
        var parent = Transform.Parent;
        var now = IsAlive && !IsTemplate && _activeSelf && (parent is null || parent.SceneObject.ActiveInHierarchy);
        // Children depend on this object through its effective state alone, so no change here
        // means none below. Switching an object on under an inactive parent ends here.
        if (now == _activeInHierarchy)
        {
            return;
        }

        // Stored before the loops, because the children read it through ActiveInHierarchy when
        // they refresh.
        _activeInHierarchy = now;
        // An index loop copes with components being added while it runs, where a foreach would
        // throw.
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is Behaviour b && b.IsAlive)
            {
                if (!now)
                {
                    // deactivating an object ends the routines of its behaviours
                    b.StopAllRoutines();
                }

                World.SyncBehaviour(b);
            }
        }

        var children = Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.RefreshActivity();
        }
    }
}
