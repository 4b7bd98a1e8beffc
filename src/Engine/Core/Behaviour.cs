/*
 * Gives game components their overridable hooks, an enabled switch and routines tied to their
 * lifetime. The hooks are protected, so the engine reaches them through the internal Call methods,
 * while the world is told of enabled changes and runs the routines. Routines lists those started
 * here, so that they can be stopped by name or all together.
 */
using System.Collections;

namespace Engine;

/// <summary>
/// A component with life-cycle hooks. Override only the hooks you need: the frame finds the
/// overridden ones once per type and never calls the others.
/// </summary>
public abstract partial class Behaviour : Component
{
    /// <summary>
    /// ResetAfterClone leaves this alone, so a copy of a disabled behaviour is disabled too.
    /// </summary>
    private bool _enabled = true;

    internal Hooks Hooks;
    internal bool Awoken;
    internal bool EnabledNow;
    internal bool Started;
    internal bool StartQueued;
    internal bool AwaitingBatch;
    internal List<Routine>? Routines;

    /// <summary>Turning a behaviour off stops its frame hooks; its routines keep running until the object is deactivated.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            // Stored before the world is told, so IsActiveAndEnabled already reflects the new
            // value during SyncBehaviour. Without an owner, or once destroyed, only the flag
            // changes.
            _enabled = value;
            var owner = OwnerOrNull;
            if (owner is not null && IsAlive)
            {
                owner.World.SyncBehaviour(this);
            }
        }
    }

    public bool IsActiveAndEnabled => IsAlive && _enabled && OwnerOrNull is { ActiveInHierarchy: true };

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationFocus(bool focused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void CallAwake() => Awake();

    internal void CallOnEnable() => OnEnable();

    internal void CallStart() => Start();

    internal void CallUpdate() => Update();

    internal void CallFixedUpdate() => FixedUpdate();

    internal void CallLateUpdate() => LateUpdate();

    internal void CallOnDisable() => OnDisable();

    internal void CallOnDestroy() => OnDestroy();

    internal void CallPause(bool paused) => OnApplicationPause(paused);

    internal void CallFocus(bool focused) => OnApplicationFocus(focused);

    internal void CallQuit() => OnApplicationQuit();

    /// <summary>Starts a routine owned by this behaviour; it runs to its first wait at once.</summary>
    public Routine StartRoutine(IEnumerator routine, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        // Enabled is not tested: a disabled behaviour on an active object may still start
        // routines. A refused start returns a finished routine rather than null, so callers can
        // use the result unchecked.
        if (!IsAlive || OwnerOrNull is not { ActiveInHierarchy: true } owner)
        {
            EngineLog.Warning("[Routine] cannot start " + (name ?? "a routine") + " on inactive or destroyed " + Name);
            return Routine.Finished(name);
        }

        var r = new Routine(routine, this, name);
        (Routines ??= []).Add(r);
        // The routine is listed before it starts, because it may end during its first run and
        // ForgetRoutine could not remove it if it were added afterwards.
        owner.World.Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        // A routine owned by another behaviour is ignored.
        if (routine is not null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopRoutine(string name)
    {
        if (Routines is null)
        {
            return;
        }

        // Stops every listed routine with this name. Going backwards keeps the lower indices valid
        // when an entry is removed, and the bound is tested again in case a stop removes several.
        for (var i = Routines.Count - 1; i >= 0; i--)
        {
            if (i < Routines.Count && Routines[i].Name == name)
            {
                Routines[i].Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        if (Routines is null)
        {
            return;
        }

        var list = Routines;
        // The list is detached first, so ForgetRoutine cannot shift entries under the loop. A
        // routine started while the others stop goes into a new list and is kept.
        Routines = null;
        for (var i = 0; i < list.Count; i++)
        {
            list[i].Stop();
        }
    }

    internal void ForgetRoutine(Routine routine) => Routines?.Remove(routine);

    internal override void ResetAfterClone(SceneObject owner)
    {
        base.ResetAfterClone(owner);
        // The member-wise clone carries the original's progress flags and the same routine list.
        // Clearing them lets the copy begin its own life cycle and keeps its routines apart from
        // the original's.
        Awoken = false;
        EnabledNow = false;
        Started = false;
        StartQueued = false;
        AwaitingBatch = false;
        Routines = null;
    }
}
