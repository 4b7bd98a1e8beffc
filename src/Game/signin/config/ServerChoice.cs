using System.Globalization;
using Velkor;

namespace ravenbolt;

/// <summary>Picks one game server from the list by load: lightly loaded servers are preferred.</summary>
public static class ServerChoice
{
    /// <summary>Uniform integer from 0 up to, not including, the bound; tests pin it.</summary>
    public static Func<int, int> NextInt => State.NextInt;

    public static ExpandoObject Choose(IReadOnlyList<ExpandoObject> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var n = list.Count;
        var total = 0;
        foreach (var record in list)
        {
            total += Cnt(record);
        }

        if (total < 2 * n)
        {
            return list[NextInt(n)];
        }

        if (n >= 3)
        {
            var limit = 0.5f / n;
            foreach (var record in list)
            {
                if ((float)Cnt(record) / total <= limit)
                {
                    return record;
                }
            }
        }

        var sorted = list.OrderBy(Cnt).ToList();
        var r = NextInt(total);
        var bound = 0;
        foreach (var record in sorted)
        {
            var end = bound + total - Cnt(record);
            if (r >= bound && r < end)
            {
                return record;
            }

            bound = end;
        }

        return sorted[^1];
    }

    public static int Cnt(ExpandoObject record) => record.ReadInt("cnt");

    private static Values State => GameState.Current.ServerChoice;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Func<int, int> NextInt = bound => Random.Shared.Next(bound);
    }
}
