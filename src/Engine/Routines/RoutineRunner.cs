using System.Collections;

namespace Engine;

/// <summary>Application-wide routines: they belong to no behaviour and survive scene loads.</summary>
public static class RoutineRunner
{
    public static Routine Start(IEnumerator routine, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var r = new Routine(routine, null, name);
        World.Current.Routines.Start(r);
        return r;
    }

    public static void Stop(Routine? routine) => routine?.Stop();

    /// <summary>Stops every application routine (behaviours' routines are left alone).</summary>
    public static void StopAll() => World.Current.Routines.StopOwnerless();
}
