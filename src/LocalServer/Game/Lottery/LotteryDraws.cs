using System.Collections.Concurrent;

namespace LocalServer.Game.Lottery;

/// <summary>Where the lottery's luck comes from: chance, or the prizes a test lines up in advance.</summary>
public sealed class LotteryDraws
{
    private readonly ConcurrentQueue<int> mPlanned = new();

    /// <summary>The next spins land on these prizes (indexes into <see cref="LotteryWheel.Prizes"/>), in order.</summary>
    public void Plan(params int[] prizeIndexes)
    {
        ArgumentNullException.ThrowIfNull(prizeIndexes);
        foreach (var index in prizeIndexes)
        {
            mPlanned.Enqueue(index);
        }
    }

    internal int Next() => mPlanned.TryDequeue(out var index) ? index : LotteryWheel.IndexOf(Random.Shared.Next(LotteryWheel.TotalWeight));
}
