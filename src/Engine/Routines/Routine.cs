/*
 * Represents a running iterator as a stack, so that a nested iterator can run to its end before
 * the one below it continues. Code driving it works on Top, uses Push to enter an inner iterator
 * and Pop to leave it, and keeps the current wait in the internal fields. Stop and Finish end it
 * early or normally, dispose what is left and tell the owner.
 */
using System.Collections;

namespace Engine;

internal enum WaitKind
{
    None,
    NextFrame,
    Seconds,
    RealSeconds,
    EndOfFrame,
    FixedStep,
    Condition,
    Operation,
    Task,
}

/// <summary>A running iterator. The handle stops it and can itself be yielded to wait for its end.</summary>
public sealed class Routine : IAsyncOperation
{
    private readonly List<IEnumerator> _stack = new(2);

    internal WaitKind Kind;
    internal double WakeAt;
    internal long WaitStamp;
    internal object? WaitOn;

    internal Routine(IEnumerator body, Behaviour? owner, string? name)
    {
        _stack.Add(body);
        Owner = owner;
        Name = name;
    }

    /// <summary>
    /// Builds a handle that is already done, with an empty stack and no owner, so Top is null.
    /// </summary>
    private Routine(string? name)
    {
        Name = name;
        IsDone = true;
    }

    public string? Name { get; }

    /// <summary>The behaviour it belongs to; none for application routines.</summary>
    public Behaviour? Owner { get; }

    public bool IsDone { get; private set; }

    public bool IsRunning => !IsDone;

    float IAsyncOperation.Progress => IsDone ? 1f : 0f;

    internal bool IsInvoke { get; init; }

    internal static Routine Finished(string? name) => new(name);

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        Finish();
    }

    internal IEnumerator? Top => _stack.Count > 0 ? _stack[^1] : null;

    internal void Push(IEnumerator inner) => _stack.Add(inner);

    /// <summary>Pops the finished iterator; false when the whole routine is over.</summary>
    internal bool Pop()
    {
        // Needs a non-empty stack. A false result does not set IsDone; Finish does that.
        var top = _stack[^1];
        _stack.RemoveAt(_stack.Count - 1);
        (top as IDisposable)?.Dispose();
        return _stack.Count > 0;
    }

    internal int Depth => _stack.Count;

    internal void Finish()
    {
        // Set before any disposal, so a finally block that calls Stop on this routine returns at
        // once instead of disposing again.
        IsDone = true;
        Kind = WaitKind.None;
        WaitOn = null;
        // Innermost first, as nested finally blocks would unwind; an exception is logged and the
        // outer iterators are still disposed.
        for (var i = _stack.Count - 1; i >= 0; i--)
        {
            try
            {
                (_stack[i] as IDisposable)?.Dispose();
            }
#pragma warning disable CA1031 // a finally block of a stopped routine must not break the caller
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLog.Exception(e, Owner);
            }
        }

        _stack.Clear();
        Owner?.ForgetRoutine(this);
    }
}
