/*
 * Turns delayed and repeating calls into routines flagged IsInvoke. A method name is first
 * resolved to a delegate by reflection, then StartInvoke wraps the call in InvokeBody, lists the
 * routine on the behaviour and hands it to the world's scheduler. Cancelling and querying walk
 * that same list through ForEachInvoke, matching by method name.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Delayed calls: each one is a routine of the behaviour, so they stop with it.</summary>
public abstract partial class Behaviour
{
    /// <summary>
    /// Failed lookups are cached as null too, so a missing name is searched for once per type but
    /// warned about on each call.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> MethodCache = new();

    /// <summary>Calls the parameterless method of this name after <paramref name="delay"/> scaled seconds.</summary>
    public void Invoke(string methodName, float delay) => StartInvoke(methodName, ResolveCall(methodName), delay, -1f);

    /// <summary>
    /// The routine is named after the delegate's method, so CancelInvoke(string) finds a method
    /// group by its name; a lambda has a generated one.
    /// </summary>
    public void Invoke(Action action, float delay)
    {
        ArgumentNullException.ThrowIfNull(action);
        StartInvoke(action.Method.Name, action, delay, -1f);
    }

    /// <summary>Calls the method after <paramref name="delay"/>, then every <paramref name="rate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float delay, float rate) =>
        StartInvoke(methodName, ResolveCall(methodName), delay, rate);

    public void InvokeRepeating(Action action, float delay, float rate)
    {
        ArgumentNullException.ThrowIfNull(action);
        StartInvoke(action.Method.Name, action, delay, rate);
    }

    public void CancelInvoke() => ForEachInvoke(null, static r => r.Stop());

    public void CancelInvoke(string methodName) => ForEachInvoke(methodName, static r => r.Stop());

    public bool IsInvoking()
    {
        var any = false;
        ForEachInvoke(null, _ => any = true);
        return any;
    }

    public bool IsInvoking(string methodName)
    {
        var any = false;
        ForEachInvoke(methodName, _ => any = true);
        return any;
    }

    private void ForEachInvoke(string? name, Action<Routine> action)
    {
        if (Routines is null)
        {
            return;
        }

        // Stopping a routine calls back into ForgetRoutine during this loop, so the list may
        // shrink. Walking backwards and rechecking the index against Count keeps the access in
        // range.
        for (var i = Routines.Count - 1; i >= 0; i--)
        {
            if (i < Routines.Count && Routines[i] is { IsInvoke: true, IsDone: false } r && (name is null || r.Name == name))
            {
                action(r);
            }
        }
    }

    private Action? ResolveCall(string methodName)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        var method = MethodCache.GetOrAdd((GetType(), methodName), static key =>
        {
            // Climbs from the runtime type to just below Behaviour, looking only at methods each
            // type declares. This finds private methods of base classes, and the most derived
            // match wins.
            for (var t = key.Item1; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var m = t.GetMethod(
                    key.Item2,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly,
                    Type.EmptyTypes);
                if (m is not null)
                {
                    return m;
                }
            }

            return null;
        });

        if (method is null)
        {
            EngineLog.Warning("[Invoke] no method " + methodName + " on " + GetType().Name);
            return null;
        }

        // Binds to this instance, so only the MethodInfo is shared through the cache. The method
        // must return void, or the delegate cannot be created.
        return (Action)method.CreateDelegate(typeof(Action), this);
    }

    private void StartInvoke(string name, Action? call, float delay, float rate)
    {
        // A null call means the name was not resolved, which has already been logged.
        if (call is null)
        {
            return;
        }

        if (!IsAlive || OwnerOrNull is not { ActiveInHierarchy: true } owner)
        {
            EngineLog.Warning("[Invoke] " + name + " not started on inactive or destroyed " + Name);
            return;
        }

        // Listed before it is started, so the call itself can already find or cancel its routine.
        var r = new Routine(InvokeBody(call, delay, rate), this, name) { IsInvoke = true };
        (Routines ??= []).Add(r);
        owner.World.Routines.Start(r);
    }

    private static IEnumerator InvokeBody(Action call, float delay, float rate)
    {
        if (delay > 0f)
        {
            yield return new WaitSeconds(delay);
        }
        else
        {
            // A zero or negative delay still yields once, so the call is not made on the
            // iterator's first step.
            yield return null;
        }

        call();
        // A negative rate means a single call; Invoke passes -1 for this.
        if (rate < 0f)
        {
            yield break;
        }

        // A rate of 0 yields null each round instead of a timed wait. With delay 2 and rate 0.5
        // the calls fall due at about 2, 2.5 and 3 seconds.
        var wait = rate > 0f ? new WaitSeconds(rate) : null;
        while (true)
        {
            yield return wait;
            call();
        }
    }
}
