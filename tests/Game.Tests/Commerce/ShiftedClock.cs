namespace Game.Tests.Commerce;

/// <summary>The real time moved by an offset a test sets: a later start without waiting for it.</summary>
internal sealed class ShiftedClock(TimeSpan offset) : TimeProvider
{
    public TimeSpan Offset { get; set; } = offset;

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
}
