using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Everything one host runs: objects, behaviour lists per hook, routines, scenes, the clock.
/// Main thread only, except <see cref="Post"/>.
/// </summary>
internal sealed partial class World
{
    private static World? _current;

    private readonly List<Component> _components = [];
    private readonly List<Behaviour> _update = [];
    private readonly List<Behaviour> _fixedUpdate = [];
    private readonly List<Behaviour> _lateUpdate = [];
    private readonly List<Behaviour> _appEvents = [];
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<SceneObject> _pendingDestroy = [];
    private readonly List<Component> _pendingComponentDestroy = [];
    private readonly List<Behaviour> _batch = [];
    private readonly ConcurrentQueue<Action> _posted = new();
    private bool _anyDead;
    private int _batchDepth;

    public World()
    {
        Routines = new RoutineScheduler(this);
        Scenes = new SceneState(this);
    }

    /// <summary>The world of the running host, or a detached one when no host exists yet.</summary>
    public static World Current
    {
        get => _current ??= new World();
        set => _current = value;
    }

    public static World? CurrentOrNull => _current;

    public static void Reset() => _current = null;

    public Clock Clock { get; } = new();

    public RoutineScheduler Routines { get; }

    public SceneState Scenes { get; }

    public Dictionary<string, SceneObject> TemplateCache { get; } = new(StringComparer.Ordinal);

    public int BuildingTemplate { get; set; }

    public Scene TargetScene => Scenes.Target;

    public IReadOnlyList<Component> Components => _components;

    public void Post(Action action) => _posted.Enqueue(action);

    public void DrainPosted()
    {
        // bounded so work posted while draining waits for the next frame
        var n = _posted.Count;
        while (n-- > 0 && _posted.TryDequeue(out var action))
        {
            Safe(action);
        }
    }

    public void RegisterComponent(Component component)
    {
        if (component.SceneObject.IsTemplate)
        {
            return;
        }

        _components.Add(component);
        if (component is not Behaviour b)
        {
            return;
        }

        b.Hooks = HookMask.Of(b.GetType());
        if ((b.Hooks & Hooks.Update) != 0)
        {
            _update.Add(b);
        }

        if ((b.Hooks & Hooks.FixedUpdate) != 0)
        {
            _fixedUpdate.Add(b);
        }

        if ((b.Hooks & Hooks.LateUpdate) != 0)
        {
            _lateUpdate.Add(b);
        }

        if ((b.Hooks & (Hooks.OnApplicationPause | Hooks.OnApplicationFocus | Hooks.OnApplicationQuit)) != 0)
        {
            _appEvents.Add(b);
        }

        if (_batchDepth > 0)
        {
            b.AwaitingBatch = true;
            _batch.Add(b);
            return;
        }

        SyncBehaviour(b);
    }

    /// <summary>Holds back Awake and OnEnable of new behaviours until the outermost batch ends, so builders can wire fields first.</summary>
    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (--_batchDepth > 0)
        {
            return;
        }

        for (var i = 0; i < _batch.Count; i++)
        {
            var b = _batch[i];
            b.AwaitingBatch = false;
            if (b.IsAlive)
            {
                SyncBehaviour(b);
            }
        }

        _batch.Clear();
    }

    /// <summary>Brings a behaviour's hooks in line with its state: Awake once when first active, OnEnable/OnDisable on change.</summary>
    public void SyncBehaviour(Behaviour b)
    {
        if (b.AwaitingBatch)
        {
            return;
        }

        var active = b.IsAlive && b.SceneObject.ActiveInHierarchy;
        if (active && !b.Awoken)
        {
            b.Awoken = true;
            if ((b.Hooks & Hooks.Awake) != 0)
            {
                Safe(b, static x => x.CallAwake());
            }

            // Awake may have turned things off or destroyed the object
            active = b.IsAlive && b.SceneObject.ActiveInHierarchy;
        }

        var shouldRun = active && b.Enabled;
        if (shouldRun && !b.EnabledNow)
        {
            b.EnabledNow = true;
            if ((b.Hooks & Hooks.OnEnable) != 0)
            {
                Safe(b, static x => x.CallOnEnable());
            }

            if (!b.Started && !b.StartQueued)
            {
                b.StartQueued = true;
                _pendingStart.Add(b);
            }
        }
        else if (!shouldRun && b.EnabledNow)
        {
            b.EnabledNow = false;
            if ((b.Hooks & Hooks.OnDisable) != 0)
            {
                Safe(b, static x => x.CallOnDisable());
            }
        }
    }

    public void DestroyObject(SceneObject obj)
    {
        obj.MarkDeadTree();
        obj.Transform.Detach();
        _pendingDestroy.Add(obj);
        _anyDead = true;
    }

    public void DestroyComponent(Component c)
    {
        c.IsAlive = false;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
        }

        _pendingComponentDestroy.Add(c);
        _anyDead = true;
    }

    public void RunStarts()
    {
        // Start may create more behaviours; they start in the same pass
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var b = _pendingStart[i];
            b.StartQueued = false;
            if (!b.EnabledNow || !b.IsAlive || b.Started)
            {
                continue;
            }

            b.Started = true;
            if ((b.Hooks & Hooks.Start) != 0)
            {
                Safe(b, static x => x.CallStart());
            }
        }

        _pendingStart.Clear();
    }

    public void RunUpdate() => RunList(_update, static b => b.CallUpdate());

    public void RunFixedUpdate() => RunList(_fixedUpdate, static b => b.CallFixedUpdate());

    public void RunLateUpdate() => RunList(_lateUpdate, static b => b.CallLateUpdate());

    public void DispatchPause(bool paused)
    {
        for (var i = 0; i < _appEvents.Count; i++)
        {
            var b = _appEvents[i];
            if ((b.Hooks & Hooks.OnApplicationPause) != 0 && b.IsActiveAndEnabled)
            {
                Safe(() => b.CallPause(paused));
            }
        }
    }

    public void DispatchFocus(bool focused)
    {
        for (var i = 0; i < _appEvents.Count; i++)
        {
            var b = _appEvents[i];
            if ((b.Hooks & Hooks.OnApplicationFocus) != 0 && b.IsActiveAndEnabled)
            {
                Safe(() => b.CallFocus(focused));
            }
        }
    }

    public void DispatchQuit()
    {
        for (var i = 0; i < _appEvents.Count; i++)
        {
            var b = _appEvents[i];
            if ((b.Hooks & Hooks.OnApplicationQuit) != 0 && b.IsAlive && b.SceneObject.ActiveInHierarchy)
            {
                Safe(b, static x => x.CallQuit());
            }
        }
    }

    /// <summary>Runs OnDisable and OnDestroy of everything destroyed this frame and forgets it.</summary>
    public void FlushDestroyed()
    {
        if (!_anyDead)
        {
            return;
        }

        // hooks may destroy more; keep going until nothing is left
        while (_pendingDestroy.Count > 0 || _pendingComponentDestroy.Count > 0)
        {
            for (var i = 0; i < _pendingComponentDestroy.Count; i++)
            {
                var c = _pendingComponentDestroy[i];
                FinishComponent(c);
                c.OwnerOrNull?.ComponentList.Remove(c);
            }

            _pendingComponentDestroy.Clear();
            for (var i = 0; i < _pendingDestroy.Count; i++)
            {
                FinishTree(_pendingDestroy[i]);
            }

            _pendingDestroy.Clear();
        }

        _anyDead = false;
        Compact(_components);
        Compact(_update);
        Compact(_fixedUpdate);
        Compact(_lateUpdate);
        Compact(_appEvents);
        Routines.Compact();
        foreach (var key in TemplateCache.Where(kv => !kv.Value.IsAlive).Select(kv => kv.Key).ToList())
        {
            TemplateCache.Remove(key);
        }
    }

    private void FinishTree(SceneObject obj)
    {
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            FinishComponent(list[i]);
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            FinishTree(children[i].SceneObject);
        }
    }

    private static void FinishComponent(Component c)
    {
        if (c is not Behaviour b)
        {
            return;
        }

        if (b.EnabledNow)
        {
            b.EnabledNow = false;
            if ((b.Hooks & Hooks.OnDisable) != 0)
            {
                Safe(b, static x => x.CallOnDisable());
            }
        }

        if (b.Awoken)
        {
            b.Awoken = false;
            if ((b.Hooks & Hooks.OnDestroy) != 0)
            {
                Safe(b, static x => x.CallOnDestroy());
            }
        }
    }

    private static void RunList(List<Behaviour> list, Action<Behaviour> call)
    {
        // behaviours added during the pass wait for the next frame
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.EnabledNow && b.Started && b.IsAlive)
            {
                Safe(b, call);
            }
        }
    }

    private static void Compact<T>(List<T> list)
        where T : EngineObject => list.RemoveAll(static x => !x.IsAlive);

    internal static void Safe(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
#pragma warning disable CA1031 // one faulty behaviour must not stop the frame
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Exception(e, b);
        }
    }

    internal static void Safe(Action call)
    {
        try
        {
            call();
        }
#pragma warning disable CA1031 // one faulty callback must not stop the frame
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Exception(e);
        }
    }
}
