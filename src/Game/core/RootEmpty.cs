using Engine;

/// <summary>A root that only goes away when the screen fader comes in.</summary>
public class RootEmpty : GameEvent
{
    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.ScreenFaderIn)
        {
            EngineObject.Destroy(SceneObject);
        }
    }
}
