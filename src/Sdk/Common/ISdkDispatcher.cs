namespace Sdk.Common;

/// <summary>
/// Where a simulated service sends its answers: later, on the game's main thread, as a real
/// service's callbacks arrive.
/// </summary>
public interface ISdkDispatcher
{
    /// <summary>Runs <paramref name="action"/> on the main thread, in a later frame, after at least <paramref name="delaySeconds"/> of real time.</summary>
    void Post(Action action, double delaySeconds = 0);
}
