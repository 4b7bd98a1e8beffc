/*
 * Runs iterators, each wrapped in a Routine, from one wait to the next. Start steps a routine at
 * once up to its first wait; the Resume passes then find routines whose wait is over and hand them
 * to Step, which advances the iterator and lets Wait record what it yielded. Finished routines
 * stay in the list until it is compacted, so a pass can go by index while routines start or end
 * inside it. Compacting must not happen during a pass, which would then index past the shortened
 * list.
 */
using System.Collections;

namespace Engine;

/// <summary>Steps routines at the points of the frame their waits ask for.</summary>
internal sealed class RoutineScheduler(World world)
{
    // deep enough for any sane nesting; deeper means a routine yields itself
    private const int MaxDepth = 64;

    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count;

    /// <summary>
    /// The routine is listed before its first step, so code run by that step already finds it in
    /// Count and StopOwnerless. One that ends in this step stays listed until the next compaction.
    /// </summary>
    public void Start(Routine r)
    {
        _routines.Add(r);
        Step(r);
    }

    public void StopOwnerless()
    {
        for (var i = 0; i < _routines.Count; i++)
        {
            if (_routines[i].Owner is null)
            {
                _routines[i].Stop();
            }
        }
    }

    /// <summary>After Update: everything that waits on frames, time, conditions and operations.</summary>
    public void ResumeUpdate()
    {
        var clock = world.Clock;
        // The count is fixed before the loop: routines started by a step are appended behind it
        // and have already run to their first wait.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            // A wait set in this frame is not looked at until a later one, so even a WaitSeconds
            // of 0 costs a frame.
            if (r.IsDone || r.WaitStamp >= clock.FrameCount)
            {
                continue;
            }

            // Fixed-step and end-of-frame waits fall to the last arm, as their own passes resume
            // them. A faulted or cancelled task also counts as completed.
            var ready = r.Kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => clock.GameTime >= r.WakeAt,
                WaitKind.RealSeconds => clock.RealTime >= r.WakeAt,
                WaitKind.Condition => ConditionMet(r),
                WaitKind.Operation => ((IAsyncOperation)r.WaitOn!).IsDone,
                WaitKind.Task => ((Task)r.WaitOn!).IsCompleted,
                _ => false,
            };

            if (ready)
            {
                Step(r);
            }
        }
    }

    public void ResumeFixed()
    {
        var stamp = world.Clock.FixedStepCount;
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            // WaitStamp holds a fixed step count for this kind: a wait set at count 5 is still
            // held at 5 and resumes at 6.
            if (!r.IsDone && r.Kind == WaitKind.FixedStep && r.WaitStamp < stamp)
            {
                Step(r);
            }
        }
    }

    /// <summary>
    /// No stamp is compared here, so a wait set earlier in the same frame ends in that frame. A
    /// routine that yields another end-of-frame wait is not stepped twice, because the pass visits
    /// each index once.
    /// </summary>
    public void ResumeEndOfFrame()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsDone && r.Kind == WaitKind.EndOfFrame)
            {
                Step(r);
            }
        }
    }

    public void Compact() => _routines.RemoveAll(static r => r.IsDone);

    public void CompactIfNeeded()
    {
        // Looks at both ends first as a cheap test, then scans up to the first finished routine;
        // with none finished the list is left untouched.
        if (_routines.Count > 0 && (_routines[0].IsDone || _routines[^1].IsDone))
        {
            Compact();
        }
        else
        {
            for (var i = 0; i < _routines.Count; i++)
            {
                if (_routines[i].IsDone)
                {
                    Compact();
                    return;
                }
            }
        }
    }

    private static bool ConditionMet(Routine r)
    {
        try
        {
            return !((IWaitCondition)r.WaitOn!).KeepWaiting;
        }
#pragma warning disable CA1031 // a throwing condition ends its routine, not the frame
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Exception(e, r.Owner);
            r.Finish();
            // The routine is already finished, so false keeps ResumeUpdate from stepping it.
            return false;
        }
    }

    /// <summary>
    /// Loops rather than recursing: a nested iterator becomes the new Top and is advanced at once,
    /// and when it runs out its parent goes on in the same call. An exception at any depth ends the
    /// whole routine, outer iterators included.
    /// </summary>
    private void Step(Routine r)
    {
        while (!r.IsDone)
        {
            var top = r.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
#pragma warning disable CA1031 // a failing routine ends; the frame goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLog.Exception(e, r.Owner);
                r.Finish();
                return;
            }

            if (r.IsDone)
            {
                // the routine stopped itself or its owner while running
                return;
            }

            if (!moved)
            {
                // True means an outer iterator is left to continue; false means the outermost one
                // has run out.
                if (r.Pop())
                {
                    continue;
                }

                r.Finish();
                return;
            }

            if (Wait(r, top.Current))
            {
                return;
            }
        }
    }

    /// <summary>Sets the routine's wait; false when it should go on at once (a nested iterator).</summary>
    private bool Wait(Routine r, object? yielded)
    {
        var clock = world.Clock;
        r.WaitOn = null;
        r.WaitStamp = clock.FrameCount;
        // The order of cases decides for an object that fits several: a condition that is also an
        // iterator is polled, not pushed.
        switch (yielded)
        {
            case null:
                r.Kind = WaitKind.NextFrame;
                return true;
            case WaitSeconds s:
                r.Kind = WaitKind.Seconds;
                // Inside a fixed step the wait counts from that step's time. With GameTime at 10
                // and a wait of 0.5, WakeAt is 10.5.
                r.WakeAt = (clock.InFixedStep ? clock.FixedTime : clock.GameTime) + s.Seconds;
                return true;
            case WaitRealSeconds s:
                r.Kind = WaitKind.RealSeconds;
                r.WakeAt = clock.RealTime + s.Seconds;
                return true;
            case WaitEndOfFrame:
                r.Kind = WaitKind.EndOfFrame;
                return true;
            case WaitFixedStep:
                r.Kind = WaitKind.FixedStep;
                r.WaitStamp = clock.FixedStepCount;
                return true;
            case IWaitCondition c:
                r.Kind = WaitKind.Condition;
                r.WaitOn = c;
                return true;
            case IAsyncOperation op:
                r.Kind = WaitKind.Operation;
                r.WaitOn = op;
                return true;
            case Task t:
                r.Kind = WaitKind.Task;
                r.WaitOn = t;
                return true;
            case IEnumerator inner:
                if (r.Depth >= MaxDepth)
                {
                    EngineLog.Error("[Routine] nesting too deep in " + (r.Name ?? "a routine"));
                    r.Finish();
                    // True although nothing is awaited: it makes Step leave the routine it has
                    // just finished.
                    return true;
                }

                r.Push(inner);
                return false;
            default:
                r.Kind = WaitKind.NextFrame;
                return true;
        }
    }
}
