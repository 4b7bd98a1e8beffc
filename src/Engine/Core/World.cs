using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Everything one host runs: objects, behaviour lists per hook, routines, scenes, the clock,
/// and the class-wide state of the engine and of the layers above it. Main thread only, except
/// <see cref="Post"/> and the parts that say they take any thread.
/// </summary>
internal sealed partial class World
{
    // follows the flow of control, so timers and threads started in a frame keep the world they belong to
    private static readonly AsyncLocal<World?> s_current = new();

    // the same while a host has entered on this thread: a frame reads the world many times, and this is cheaper
    [ThreadStatic]
    private static World? t_entered;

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
        Preferences = new PreferenceStore(Application);
    }

    /// <summary>
    /// The world of the host whose frame runs (or that this flow of control made or entered last),
    /// or a detached one this flow sets up before it has a host.
    /// </summary>
    public static World Current
    {
        get
        {
            var current = t_entered ?? s_current.Value;
            if (current is not null)
            {
                return current;
            }

            current = new World();
            s_current.Value = current;
            return current;
        }
    }

    public static World? CurrentOrNull => t_entered ?? s_current.Value;

    public static void MakeCurrent(World? world)
    {
        s_current.Value = world;
        if (t_entered is not null)
        {
            t_entered = world;
        }
    }

    /// <summary>Makes the world current on this thread and flow until <see cref="Leave"/>; returns what to give back to it.</summary>
    public static (World? Flow, World? Entered) Enter(World world)
    {
        var saved = (s_current.Value, t_entered);
        s_current.Value = world;
        t_entered = world;
        return saved;
    }

    /// <summary>Ends an <see cref="Enter"/>: a flow that had no world keeps the entered one.</summary>
    public static void Leave((World? Flow, World? Entered) saved)
    {
        t_entered = saved.Entered;
        if (saved.Flow is { Ended: false } flow)
        {
            s_current.Value = flow;
        }
    }

    /// <summary>The host that runs this world; none while it is being set up.</summary>
    public HostBase? Host { get; set; }

    /// <summary>Its host has finished: the world is never taken over by another.</summary>
    public bool Ended { get; set; }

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
