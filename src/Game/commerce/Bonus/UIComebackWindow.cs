using Engine;
using Velkor.Utils;

/// <summary>The returning player's window: the reward the server credited for coming back, shown once.</summary>
public class UIComebackWindow : GameEvent
{
    public static DC_Return? dataReturn { get => State.dataReturn; set => State.dataReturn = value; }

    public UIPanel? panel;
    public UILabel? labelHeader;
    public UILabel? labelText;
    public UILabel? labelBonusEUR;
    public UILabel? labelBonusRUR;
    private bool mShown;

    public bool IsShown => mShown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.SceneSetted && args is [GarageSceneType.CarFront, ..])
        {
            Show();
        }
    }

    public void Show()
    {
        if (mShown)
        {
            return;
        }

        if (dataReturn is not { } reward)
        {
            Hide();
            return;
        }

        mShown = true;
        WidgetUtil.SetText(labelHeader, LocaleManager.GetString("COMEBACK_WINDOW_HEADER"));
        WidgetUtil.SetText(labelText, LocaleManager.GetString("COMEBACK_WINDOW_TEXT"));
        WidgetUtil.SetText(labelBonusEUR, TextUtil.GetEUR(reward.amountEU));
        WidgetUtil.SetText(labelBonusRUR, TextUtil.GetRUR(reward.amountRU));
        SceneObject.SetActive(true);
        UIMessageWindow.Play(panel, true);
        dataReturn = null;
    }

    public void Hide()
    {
        UIMessageWindow.Play(panel, false);
        mShown = false;
    }

    /// <summary>The close button: the window goes, and its object with it a little later.</summary>
    public void Remove()
    {
        Hide();
        StartRoutine(WidgetUtil.DestroyAfter(SceneObject, 2f));
    }

    protected override void Start()
    {
        if (!mShown && panel is not null)
        {
            panel.Alpha = 0f;
        }
    }


    private static Values State => GameState.Current.UIComebackWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public DC_Return? dataReturn;
    }
}
