namespace LocalServer.Tests;

/// <summary>A clock that stands still until the test moves it.</summary>
internal sealed class FakeClock(DateTimeOffset? start = null) : TimeProvider
{
    private long mTicks = (start ?? new DateTimeOffset(2026, 3, 10, 12, 0, 0, TimeSpan.Zero)).UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref mTicks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref mTicks, by.Ticks);
}
