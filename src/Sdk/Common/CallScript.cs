namespace Sdk.Common;

/// <summary>
/// What a test asks of the coming calls of a simulated service, method by method: failures,
/// slow answers, answers delivered twice, calls never answered. Unscripted calls are answered
/// normally after <see cref="DefaultDelaySeconds"/>. Safe from any thread.
/// </summary>
public sealed class CallScript
{
    private readonly Lock gate = new();
    private readonly Dictionary<string, Queue<ScriptedCall>> planned = new(StringComparer.Ordinal);
    private readonly Dictionary<string, double> delays = new(StringComparer.Ordinal);

    /// <summary>Delay of every answer nothing else was planned for.</summary>
    public double DefaultDelaySeconds { get; set; }

    /// <summary>Queues steps for the next calls of <paramref name="method"/>, one step per call, in order.</summary>
    public CallScript Plan(string method, params ScriptedCall[] steps)
    {
        ArgumentNullException.ThrowIfNull(method);
        lock (gate)
        {
            if (!planned.TryGetValue(method, out var queue))
            {
                planned[method] = queue = new Queue<ScriptedCall>();
            }

            foreach (var step in steps)
            {
                queue.Enqueue(step);
            }
        }

        return this;
    }

    public CallScript FailNext(string method, int times = 1, int errorCode = 0, string errorText = "") =>
        Plan(method, Enumerable.Repeat(new ScriptedCall(ScriptedOutcome.Fail, DefaultDelaySeconds, 1, errorCode, errorText), times).ToArray());

    public CallScript DropNext(string method, int times = 1) =>
        Plan(method, Enumerable.Repeat(new ScriptedCall(ScriptedOutcome.Drop), times).ToArray());

    public CallScript DelayNext(string method, double seconds, int times = 1) =>
        Plan(method, Enumerable.Repeat(new ScriptedCall(ScriptedOutcome.Answer, seconds), times).ToArray());

    public CallScript DuplicateNext(string method, int times = 1) =>
        Plan(method, Enumerable.Repeat(new ScriptedCall(ScriptedOutcome.Answer, DefaultDelaySeconds, 2), times).ToArray());

    /// <summary>Every later call of the method, once its planned steps are used, is answered after this delay.</summary>
    public CallScript DelayAll(string method, double seconds)
    {
        lock (gate)
        {
            delays[method] = seconds;
        }

        return this;
    }

    public void Clear()
    {
        lock (gate)
        {
            planned.Clear();
            delays.Clear();
        }
    }

    /// <summary>Takes the step for this call of <paramref name="method"/>.</summary>
    public ScriptedCall Next(string method)
    {
        lock (gate)
        {
            if (planned.TryGetValue(method, out var queue) && queue.Count > 0)
            {
                return queue.Dequeue();
            }

            var delay = delays.TryGetValue(method, out var d) ? d : DefaultDelaySeconds;
            return delay == 0 ? ScriptedCall.Normal : new ScriptedCall(ScriptedOutcome.Answer, delay);
        }
    }

    /// <summary>Delivers <paramref name="answer"/> as the step says: late, twice, or not at all.</summary>
    public static void Deliver(ISdkDispatcher dispatcher, ScriptedCall step, Action answer)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        ArgumentNullException.ThrowIfNull(step);
        if (step.Dropped)
        {
            return;
        }

        for (var i = 0; i < Math.Max(1, step.Copies); i++)
        {
            dispatcher.Post(answer, step.DelaySeconds);
        }
    }
}
