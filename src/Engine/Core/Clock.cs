namespace Engine;

/// <summary>The time of one world; the host advances it, <see cref="Time"/> reads it.</summary>
internal sealed class Clock
{
    public double DeltaTime;
    public double UnscaledDeltaTime;
    public double TimeScale = 1.0;
    public double FixedDeltaTime = 0.02;
    public double MaximumDeltaTime = 1.0 / 3.0;
    public double GameTime;
    public double UnscaledTime;
    public double FixedTime;
    public double RealTime;
    public long FrameCount;
    public long FixedStepCount;
    public bool InFixedStep;

    /// <summary>Starts a frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void BeginFrame(double realDelta)
    {
        if (realDelta < 0 || double.IsNaN(realDelta))
        {
            realDelta = 0;
        }

        RealTime += realDelta;
        UnscaledDeltaTime = Math.Min(realDelta, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * TimeScale;
        UnscaledTime += UnscaledDeltaTime;
        GameTime += DeltaTime;
        FrameCount++;
    }
}
