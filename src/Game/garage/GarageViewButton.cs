using Engine;

/// <summary>Steps the car view around: front, three-quarter, side and back to the front.</summary>
public class GarageViewButton : Behaviour
{
    public UIButton? button;

    public void Next()
    {
        var next = GarageSceneViewer.NextOf(ListGUI.curScene);
        if (next != ListGUI.curScene)
        {
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [next]);
        }
    }

    protected override void Awake() => button?.OnClickList.Add(Next);
}
