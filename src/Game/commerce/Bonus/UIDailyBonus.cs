using Engine;
using Velkor.Utils;
using Velkor.Ravenbolt;

/// <summary>
/// The daily bonus window: which day of the login series the player reached and what the server
/// credited for it, once per login.
/// </summary>
public class UIDailyBonus : GameEvent
{
    public static DC_UserDailyMoney? userDailyMoney { get => State.userDailyMoney; set => State.userDailyMoney = value; }

    public static bool mPerformed { get => State.mPerformed; set => State.mPerformed = value; }

    public UIPanel? panel;
    public UILabel? labelMessage;
    public UILabel? labelBonus;
    public List<UIDailyBonusItem> days = [];
    private bool mInitialized;
    private bool mNeedToShow;
    private bool mShown;

    public bool IsShown => mShown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseDailyMoney:
                // each message is one day credited: a day that turns while playing shows too
                mPerformed = false;
                Show();
                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType.CarFront, ..]:
                Show();
                break;
            case ClientEvent.ResponseUserLogin:
                mPerformed = false;
                break;
        }
    }

    public void Show()
    {
        // a bonus that came while the garage was loading stays up when the garage shows
        if (mShown)
        {
            return;
        }

        if (mPerformed || userDailyMoney is null || Global.Server?.Pers.JustRegistered == true)
        {
            userDailyMoney = null;
            Hide();
            return;
        }

        if (!mInitialized)
        {
            mNeedToShow = true;
            return;
        }

        mNeedToShow = false;
        mPerformed = true;
        var bonus = userDailyMoney;
        foreach (var day in days)
        {
            day.SceneObject.SetActive(day.dayID == bonus.day);
        }

        if (labelBonus is not null)
        {
            labelBonus.Text = BonusText(bonus);
        }

        mShown = true;
        SceneObject.SetActive(true);
        UIMessageWindow.Play(panel, true);
        AMPManager.LogEvent(new AMPManagerEventDailyBonusPopup((int)bonus.amountEU, (int)bonus.amountRU));
        userDailyMoney = null;
    }

    /// <summary>The RUR credited, or the EUR when no RUR came.</summary>
    public static string BonusText(DC_UserDailyMoney bonus)
    {
        ArgumentNullException.ThrowIfNull(bonus);
        return bonus.amountRU > 0 ? TextUtil.GetPriceInt((int)bonus.amountRU) : TextUtil.GetPriceEUR((int)bonus.amountEU);
    }

    public void Hide()
    {
        if (!mShown)
        {
            return;
        }

        mShown = false;
        UIMessageWindow.Play(panel, false);
    }

    /// <summary>The close button: the window goes, and its object with it a little later.</summary>
    public void Remove()
    {
        Hide();
        StartRoutine(WidgetUtil.DestroyAfter(SceneObject, 2f));
    }

    protected override void Start()
    {
        if (panel is not null)
        {
            panel.Alpha = 0f;
        }

        mInitialized = true;
        if (mNeedToShow)
        {
            Show();
        }
    }

    private static Values State => GameState.Current.UIDailyBonus;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public DC_UserDailyMoney? userDailyMoney;
        public bool mPerformed;
    }
}
