namespace Engine;

/// <summary>The clock of the running host. Inside FixedUpdate the time and delta are the fixed step's.</summary>
public static class Time
{
    private static Clock C => World.Current.Clock;

    /// <summary>Scaled seconds the last frame took (the fixed step inside FixedUpdate).</summary>
    public static float DeltaTime
    {
        get
        {
            var c = C;
            return (float)(c.InFixedStep ? c.FixedDeltaTime : c.DeltaTime);
        }
    }

    public static float UnscaledDeltaTime => (float)C.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => (float)C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }

    public static float FixedDeltaTime
    {
        get => (float)C.FixedDeltaTime;
        set => C.FixedDeltaTime = Math.Max(0.0001f, value);
    }

    /// <summary>Longest frame the clock will count; longer stalls are cut so the fixed steps cannot pile up.</summary>
    public static float MaximumDeltaTime
    {
        get => (float)C.MaximumDeltaTime;
        set => C.MaximumDeltaTime = Math.Max(0.001f, value);
    }

    /// <summary>Scaled game seconds since start; the fixed time inside FixedUpdate.</summary>
    public static float GameTime => (float)GameTimeAsDouble;

    public static double GameTimeAsDouble
    {
        get
        {
            var c = C;
            return c.InFixedStep ? c.FixedTime : c.GameTime;
        }
    }

    public static float UnscaledTime => (float)C.UnscaledTime;

    public static float FixedTime => (float)C.FixedTime;

    /// <summary>Real seconds since the host started, not cut and not scaled.</summary>
    public static float RealtimeSinceStartup => (float)C.RealTime;

    public static double RealtimeSinceStartupAsDouble => C.RealTime;

    public static long FrameCount => C.FrameCount;

    public static bool InFixedTimeStep => C.InFixedStep;

    /// <summary>Milliseconds of real time since the host started.</summary>
    public static long TickMilliseconds => (long)(C.RealTime * 1000.0);
}
