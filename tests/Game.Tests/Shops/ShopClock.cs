namespace Game.Tests.Shops;

/// <summary>The local game server's clock, moved on by the test to run the fitting timers out.</summary>
internal sealed class ShopClock : TimeProvider
{
    private long mTicks = DateTimeOffset.UtcNow.UtcTicks;

    public override DateTimeOffset GetUtcNow() => new(Interlocked.Read(ref mTicks), TimeSpan.Zero);

    public void Advance(TimeSpan by) => Interlocked.Add(ref mTicks, by.Ticks);
}
