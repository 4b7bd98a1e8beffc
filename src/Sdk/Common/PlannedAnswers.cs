namespace Sdk.Common;

/// <summary>Answers a test planned for the coming questions, handed out in order. Safe from any thread.</summary>
public sealed class PlannedAnswers<T>
{
    private readonly Lock gate = new();
    private readonly Queue<T> queue = new();

    public void Add(IEnumerable<T> answers)
    {
        ArgumentNullException.ThrowIfNull(answers);
        lock (gate)
        {
            foreach (var a in answers)
            {
                queue.Enqueue(a);
            }
        }
    }

    /// <summary>The next planned answer, or <paramref name="fallback"/> when none is left.</summary>
    public T Take(T fallback)
    {
        lock (gate)
        {
            return queue.Count > 0 ? queue.Dequeue() : fallback;
        }
    }
}
