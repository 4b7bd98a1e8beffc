using Engine;

/// <summary>One delivery pass over a snapshot of the listeners.</summary>
public sealed class GameEventRun
{
    public GameEventRun(List<GameEvent>? listeners, ClientEvent eName, object[]? args)
    {
        if (listeners is null)
        {
            return;
        }

        // the copy lets handlers add and destroy listeners while the pass runs
        var snapshot = new List<GameEvent>(listeners);
        foreach (var listener in snapshot)
        {
            if (!EngineObject.IsLive(listener))
            {
                continue;
            }

            try
            {
                listener.OnGameEvent(eName, args);
            }
#pragma warning disable CA1031 // one broken listener must not keep the event from the others
            catch (Exception ex)
#pragma warning restore CA1031
            {
                Debug.LogError("[GameEventDispatcher] " + listener.GetType().Name + " failed on " + eName + ": " + ex, listener);
            }
        }
    }
}
