using System.Collections.Concurrent;

namespace TestSupport;

/// <summary>
/// One thread that owns a window for its whole life. Work handed to it runs there, and so do
/// the continuations of whatever that work awaits.
/// </summary>
public sealed class WindowThread : IDisposable
{
    private readonly BlockingCollection<Action> _queue = [];
    private readonly Thread _thread;

    public WindowThread(string name)
    {
        // a hung test must not keep the test process alive
        _thread = new Thread(Loop) { IsBackground = true, Name = name };
        _thread.Start();
    }

    public bool IsCurrent => Thread.CurrentThread == _thread;

    /// <summary>Runs the work on this thread and completes with it.</summary>
    public Task<T> RunAsync<T>(Func<Task<T>> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        if (!TryQueue(() => _ = Complete(work, done)))
        {
            throw new ObjectDisposedException(_thread.Name);
        }

        return done.Task;
    }

    /// <summary>Runs the action on this thread and waits for it.</summary>
    public void Invoke(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsCurrent)
        {
            action();
            return;
        }

        RunAsync(() =>
        {
            action();
            return Task.FromResult(true);
        }).GetAwaiter().GetResult();
    }

    /// <summary>Ends the thread once what was queued has run.</summary>
    public void Dispose()
    {
        _queue.CompleteAdding();
        if (!IsCurrent)
        {
            _thread.Join();
        }
    }

    private bool TryQueue(Action action)
    {
        try
        {
            return _queue.TryAdd(action);
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static async Task Complete<T>(Func<Task<T>> work, TaskCompletionSource<T> done)
    {
        try
        {
            done.SetResult(await work());
        }
#pragma warning disable CA1031 // handed to whoever waits for the work
        catch (Exception e)
#pragma warning restore CA1031
        {
            done.SetException(e);
        }
    }

    private void Loop()
    {
        SynchronizationContext.SetSynchronizationContext(new Context(this));
        foreach (var action in _queue.GetConsumingEnumerable())
        {
            action();
        }
    }

    private sealed class Context(WindowThread owner) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state)
        {
            // work that comes back after the thread ended runs on the pool, where a window refuses it
            if (!owner.TryQueue(() => d(state)))
            {
                ThreadPool.QueueUserWorkItem(_ => d(state));
            }
        }

        public override void Send(SendOrPostCallback d, object? state) => owner.Invoke(() => d(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
