using System.Collections.Concurrent;

namespace Sdk.Common;

/// <summary>Which calls of a simulated service fail, chosen by a test.</summary>
public sealed class FailurePlan
{
    private readonly ConcurrentDictionary<string, int> failures = new(StringComparer.Ordinal);

    /// <summary>The next <paramref name="times"/> calls of the method throw <see cref="SimulatedFailure"/>.</summary>
    public void FailNext(string method, int times = 1) => failures[method] = times;

    public void Clear() => failures.Clear();

    public void ThrowIfPlanned(string method)
    {
        while (failures.TryGetValue(method, out var left) && left > 0)
        {
            if (failures.TryUpdate(method, left - 1, left))
            {
                throw new SimulatedFailure(method + " failed (simulated)");
            }
        }
    }
}
