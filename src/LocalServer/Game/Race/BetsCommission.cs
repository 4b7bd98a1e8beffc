using Velkor;

namespace LocalServer.Game.Race;

/// <summary>
/// The house's cut of a won stake. The figure the server sends is half the cut: the client shows
/// twice it, as the percentage taken off the winnings. None unless set.
/// </summary>
public sealed class BetsCommission
{
    private int mHalf;

    /// <summary>Half the percentage taken from a won stake (5 takes 10 %), 0 to 50.</summary>
    public int Half
    {
        get => Volatile.Read(ref mHalf);
        set => Volatile.Write(ref mHalf, Math.Clamp(value, 0, 50));
    }

    /// <summary>What the winner gains from a stake: the stake less the cut, rounded down; nothing without a stake.</summary>
    public int Winnings(int bet) => bet <= 0 ? 0 : (int)((long)bet * (100 - (2 * Half)) / 100);

    /// <summary>The commission figure of race.finished: none for a free race.</summary>
    public int For(int bet) => bet > 0 ? Half : 0;

    /// <summary>Writes both racers' commission into a race.finished record.</summary>
    public void Stamp(ExpandoObject finished, int bet)
    {
        ArgumentNullException.ThrowIfNull(finished);
        finished["betCommission"] = new List<object?> { For(bet), For(bet) };
    }
}
