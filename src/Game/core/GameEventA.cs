/*
 * Declares the method through which GameEventRun delivers an event; args may be null.
 */
using Engine;

public abstract class GameEventA : Behaviour
{
    public abstract void OnGameEvent(ClientEvent eName, object[]? args);
}
