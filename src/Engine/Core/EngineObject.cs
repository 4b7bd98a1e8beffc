namespace Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays reachable through stale
/// references, so callers test <see cref="IsAlive"/> instead of comparing with null.
/// </summary>
public abstract partial class EngineObject
{
    private string _name = string.Empty;

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? string.Empty;
    }

    /// <summary>False from the moment <see cref="Destroy(EngineObject?)"/> is called.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True when the reference is missing or points at a destroyed object.</summary>
    public static bool IsDead(EngineObject? obj) => obj is null || !obj.IsAlive;

    public static bool IsLive(EngineObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>Destroys an object or a component at the end of the frame; a dead or missing one is ignored.</summary>
    public static void Destroy(EngineObject? obj)
    {
        switch (obj)
        {
            case SceneObject so when so.IsAlive:
                so.World.DestroyObject(so);
                break;
            case Component c when c.IsAlive:
                c.SceneObject.World.DestroyComponent(c);
                break;
        }
    }

    /// <summary>Destroys after a delay in scaled seconds; the delay runs as an application routine.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds)
    {
        if (IsDead(obj))
        {
            return;
        }

        if (delaySeconds <= 0f)
        {
            Destroy(obj);
            return;
        }

        RoutineRunner.Start(DestroyLater(obj!, delaySeconds));
    }

    private static System.Collections.IEnumerator DestroyLater(EngineObject obj, float delay)
    {
        yield return new WaitSeconds(delay);
        Destroy(obj);
    }

    public override string ToString() => IsAlive ? Name : Name + " (destroyed)";
}
