namespace LocalServer.Tests;

/// <summary>A clock the test moves by hand.</summary>
internal sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private DateTimeOffset mNow = start;

    public override DateTimeOffset GetUtcNow() => mNow;

    public void Advance(TimeSpan by) => mNow += by;
}
