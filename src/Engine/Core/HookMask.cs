/*
 * Works out which Behaviour hooks a type overrides and caches the answer as a bit set. Of looks
 * the type up and runs Detect on a miss, which checks each row of Table by reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// One bit per hook, so a set fits in one value: Update with OnDestroy is 8 + 128 = 136.
/// </summary>
[Flags]
internal enum Hooks
{
    None = 0,
    Awake = 1 << 0,
    OnEnable = 1 << 1,
    Start = 1 << 2,
    Update = 1 << 3,
    FixedUpdate = 1 << 4,
    LateUpdate = 1 << 5,
    OnDisable = 1 << 6,
    OnDestroy = 1 << 7,
    OnApplicationPause = 1 << 8,
    OnApplicationFocus = 1 << 9,
    OnApplicationQuit = 1 << 10,
}

/// <summary>
/// Finds once per type which hooks a behaviour overrides, so the frame only visits
/// behaviours that have something to do in each phase.
/// </summary>
internal static class HookMask
{
    private static readonly ConcurrentDictionary<Type, Hooks> Cache = new();

    /// <summary>
    /// Names and parameter types must match the virtual methods of Behaviour exactly; a renamed
    /// hook would no longer be found.
    /// </summary>
    private static readonly (Hooks Hook, string Name, Type[] Args)[] Table =
    [
        (Hooks.Awake, "Awake", Type.EmptyTypes),
        (Hooks.OnEnable, "OnEnable", Type.EmptyTypes),
        (Hooks.Start, "Start", Type.EmptyTypes),
        (Hooks.Update, "Update", Type.EmptyTypes),
        (Hooks.FixedUpdate, "FixedUpdate", Type.EmptyTypes),
        (Hooks.LateUpdate, "LateUpdate", Type.EmptyTypes),
        (Hooks.OnDisable, "OnDisable", Type.EmptyTypes),
        (Hooks.OnDestroy, "OnDestroy", Type.EmptyTypes),
        (Hooks.OnApplicationPause, "OnApplicationPause", [typeof(bool)]),
        (Hooks.OnApplicationFocus, "OnApplicationFocus", [typeof(bool)]),
        (Hooks.OnApplicationQuit, "OnApplicationQuit", Type.EmptyTypes),
    ];

    /// <summary>
    /// Threads asking for a new type together may both run Detect, with equal results.
    /// </summary>
    public static Hooks Of(Type type) => Cache.GetOrAdd(type, Detect);

    private static Hooks Detect(Type type)
    {
        var hooks = Hooks.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (hook, name, args) in Table)
        {
            var method = type.GetMethod(name, flags, null, args, null);
            // A hook nobody overrides is still declared by Behaviour. An override in an
            // intermediate base class counts, and so does an empty one.
            if (method is not null && method.DeclaringType != typeof(Behaviour))
            {
                hooks |= hook;
            }
        }

        return hooks;
    }
}
