namespace Sdk.Common;

/// <summary>
/// A dispatcher a test drives by hand: nothing runs until the test says so, and time moves only
/// when the test advances it.
/// </summary>
public sealed class ManualDispatcher : ISdkDispatcher
{
    private readonly Lock gate = new();
    private readonly List<(double Due, long Order, Action Action)> queue = [];
    private long order;

    /// <summary>Seconds advanced so far.</summary>
    public double Now { get; private set; }

    public int PendingCount
    {
        get
        {
            lock (gate)
            {
                return queue.Count;
            }
        }
    }

    public void Post(Action action, double delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        lock (gate)
        {
            queue.Add((Now + Math.Max(0, delaySeconds), order++, action));
        }
    }

    /// <summary>Runs what is due now, as one frame would; work posted meanwhile waits for the next call.</summary>
    public int RunDue()
    {
        List<Action> due;
        lock (gate)
        {
            due = queue.Where(e => e.Due <= Now + 1e-9).OrderBy(e => e.Due).ThenBy(e => e.Order).Select(e => e.Action).ToList();
            queue.RemoveAll(e => e.Due <= Now + 1e-9);
        }

        foreach (var action in due)
        {
            action();
        }

        return due.Count;
    }

    /// <summary>Runs frames until nothing due is left, then moves time to the next waiting answer, until the queue is empty or <paramref name="seconds"/> have passed.</summary>
    public void Advance(double seconds)
    {
        var end = Now + Math.Max(0, seconds);
        while (true)
        {
            for (var guard = 0; RunDue() > 0; guard++)
            {
                if (guard > 10_000)
                {
                    throw new InvalidOperationException("answers keep posting answers: a loop in the simulation");
                }
            }

            double next;
            lock (gate)
            {
                next = queue.Count == 0 ? double.PositiveInfinity : queue.Min(e => e.Due);
            }

            if (next > end + 1e-9)
            {
                Now = end;
                return;
            }

            Now = Math.Max(Now, next);
        }
    }

    /// <summary>Runs everything, however far ahead it waits (at most an hour of simulated time).</summary>
    public void RunAll() => Advance(3600);
}
