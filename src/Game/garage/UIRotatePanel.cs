using Engine;

/// <summary>
/// Steps the car view around: front, three-quarter, side and back to the front, and the editor's
/// three views in their own ring. Turning to the three-quarter and side views is counted.
/// </summary>
public class UIRotatePanel : GameEvent
{
    public UIButton? button;
    public GarageSceneType type = GarageSceneType.None;

    /// <summary>The view after the one given and the section counted for the turn, if any.</summary>
    public static (GarageSceneType Next, AMPManagerEventGarageClick.AngleTypes? Section) NextOf(GarageSceneType current) => current switch
    {
        GarageSceneType.CarFront => (GarageSceneType.CarAngle, AMPManagerEventGarageClick.AngleTypes.Angle),
        GarageSceneType.CarAngle => (GarageSceneType.CarSide, AMPManagerEventGarageClick.AngleTypes.Side),
        _ => (GarageSceneViewer.NextOf(current), null),
    };

    public void NextScene()
    {
        // the screen's own panel may have been asleep when the view changed: the switcher's view is the one shown
        var current = ListGUI.curScene;
        var (next, section) = NextOf(current);
        if (next == current)
        {
            return;
        }

        if (section is { } counted)
        {
            AMPManager.LogEvent(new AMPManagerEventGarageClick(counted));
        }

        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [next]);
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.SceneSetted && args is [GarageSceneType setted, ..])
        {
            type = setted;
        }
    }

    protected override void Awake() => button?.OnClickList.Add(NextScene);
}
