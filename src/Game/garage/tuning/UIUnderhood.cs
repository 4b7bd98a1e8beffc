using Engine;

/// <summary>
/// The under-the-hood panel, as far as its tuning tabs go: it shows on the hood screen and switches
/// among the engine speed, gearing and engine control unit panels. Its list of fitted parts comes
/// with its own screen.
/// </summary>
public partial class UIUnderhood : GameEvent
{
    public UIPanel? panel;
    public SceneObject? objRPM;
    public SceneObject? objGear;
    public SceneObject? objECU;
    public SceneObject? friendClose;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        OnListEvent(eName, args);
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                var here = type == GarageSceneType.CarUnder;
                if (panel is not null)
                {
                    UIMessageWindow.Play(panel, here);
                }

                friendClose?.SetActive(Player.curFriend is not null);
                if (here)
                {
                    ShowRPM();
                }

                break;
            case ClientEvent.UnderhoodRPMShow:
                ShowRPM();
                break;
            case ClientEvent.UnderhoodGearShow:
                ShowGear();
                break;
            case ClientEvent.UnderhoodECUShow:
                ShowECU();
                break;
        }
    }

    public void ShowRPM() => Show(objRPM)?.GetComponent<UIRPM>()?.UpdateRPM();

    public void ShowGear() => Show(objGear)?.GetComponent<UIGear>()?.UpdateGear();

    public void ShowECU()
    {
        Show(objECU)?.GetComponent<UIECU>()?.UpdateECU();
        Debug.Log("ECU");
    }

    private SceneObject? Show(SceneObject? chosen)
    {
        foreach (var sub in new[] { objRPM, objGear, objECU })
        {
            sub?.SetActive(ReferenceEquals(sub, chosen));
        }

        foreach (var label in FindObjectsOfType<LocaleLabel>())
        {
            label.SetText(false);
        }

        return chosen;
    }

    protected override void Start()
    {
        if (panel is not null && ListGUI.curScene != GarageSceneType.CarUnder)
        {
            panel.Alpha = 0f;
        }

        // a copy made after the car was announced lists the car already in view
        car ??= Player.instance?.currentCar;
        UpdateList(mCurrentPage);
    }
}
