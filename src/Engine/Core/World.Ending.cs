/*
 * Sends pause, focus and quit events to the behaviours in _appEvents, and completes the
 * destruction of objects and components queued during the frame. FlushDestroyed empties both
 * queues through FinishComponent, which runs the last hooks, and then compacts the world's lists.
 * The flags EnabledNow and Awoken record which hooks are still owed.
 */
namespace Engine;

// application events and the end-of-frame destruction
internal sealed partial class World
{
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
            // Unlike pause and focus, this tests liveness and the object's activity directly, not
            // IsActiveAndEnabled.
            if ((b.Hooks & Hooks.OnApplicationQuit) != 0 && b.IsAlive && b.SceneObject.ActiveInHierarchy)
            {
                Safe(b, static x => x.CallQuit());
            }
        }
    }

    /// <summary>Runs OnDisable and OnDestroy of everything destroyed this frame and forgets it.</summary>
    public void FlushDestroyed()
    {
        // Whoever queues a destruction must also set this flag, or the queues are not looked at.
        if (!_anyDead)
        {
            return;
        }

        // hooks may destroy more; keep going until nothing is left
        while (_pendingDestroy.Count > 0 || _pendingComponentDestroy.Count > 0)
        {
            // Count is read again on every step, so entries added by a hook are handled before
            // Clear. A component queued during the object loop below waits for the next pass of
            // the outer loop.
            for (var i = 0; i < _pendingComponentDestroy.Count; i++)
            {
                var c = _pendingComponentDestroy[i];
                FinishComponent(c);
                // Removed after its hooks, so the owner still lists the component while they run.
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
        // The dead keys are copied to a list first, so nothing is removed while the cache is being
        // enumerated.
        foreach (var key in TemplateCache.Where(kv => !kv.Value.IsAlive).Select(kv => kv.Key).ToList())
        {
            TemplateCache.Remove(key);
        }
    }

    /// <summary>
    /// An object's own components finish before those of its children.
    /// </summary>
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
            // Cleared before the hook runs, so a component reached twice, by itself and through
            // its object, gets the hook once.
            b.EnabledNow = false;
            if ((b.Hooks & Hooks.OnDisable) != 0)
            {
                Safe(b, static x => x.CallOnDisable());
            }
        }

        // A behaviour that was never awoken gets no OnDestroy; for the others it follows
        // OnDisable.
        if (b.Awoken)
        {
            b.Awoken = false;
            if ((b.Hooks & Hooks.OnDestroy) != 0)
            {
                Safe(b, static x => x.CallOnDestroy());
            }
        }
    }
}
