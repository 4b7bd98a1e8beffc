using System.Collections;
using Engine;

namespace Sdk.Common;

/// <summary>
/// Answers through the running host: the next frame, or after a wait in real seconds, so a time
/// scale of 0 (the game held still under a network's screen) does not hold the answers back.
/// </summary>
public sealed class EngineDispatcher : ISdkDispatcher
{
    public void Post(Action action, double delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (delaySeconds <= 0)
        {
            Application.RunOnMainThread(action);
            return;
        }

        // the routine is started on the main thread: posting is the only thing safe from any thread
        Application.RunOnMainThread(() => RoutineRunner.Start(After((float)delaySeconds, action), "sdk answer"));
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitRealSeconds(seconds);
        action();
    }
}
