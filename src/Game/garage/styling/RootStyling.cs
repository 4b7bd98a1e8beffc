using Velkor.Ravenbolt;

/// <summary>The root of a scene that shows the styling panel on its own.</summary>
public class RootStyling : SceneRoot
{
    protected override void Enter()
    {
        Global.Server?.Request("user.info");
        RefreshLabels();
        Global.Server?.Request("quest.get");
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.Styling]);
    }
}
