/// <summary>Base of every game-event listener: registered while alive, told of every event.</summary>
public class GameEvent : GameEventA
{
    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
    }

    protected override void Awake() => GameEventDispatcher.Add(this);

    // a subclass with its own OnDestroy that skips this stays listed; delivery skips it once dead
    protected override void OnDestroy() => GameEventDispatcher.Remove(this);

    public void RemoveEvent() => GameEventDispatcher.Remove(this);
}
