/*
 * Shows the player's data and reports changes to it as bubbles. Start and the two player events
 * lead to UpdateData, which refreshes the whole bar each time. It compares the new values with
 * those kept from the last refresh, raises BubbleShow for a difference and stores the new ones;
 * UIBubbles turns that event into the floating number. The order matters: each comparison has to
 * come before its stored value is overwritten.
 */
using Velkor.Utils;
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// The left top bar: car name, level with the reputation bar, energy, both currencies and the
/// avatar. Every change of a currency or of the energy after its first refresh rises as a bubble.
/// </summary>
public class UITopPanelLeft : GameEvent
{
    public UITexture? avatar;
    public UILabel? labelCarName;
    public UILabel? labelLevel;
    public UILabel? labelReputation;
    public UILabel? labelEnergy;
    public UILabel? labelMoneyRUR;
    public UILabel? labelMoneyEUR;
    public UIProgressBar? barReputation;
    public UIProgressBar? barEnergy;
    public Transform? pivotRUR;
    public Transform? pivotEUR;
    public Transform? pivotEnergy;
    public UIButton? buttonWallet;
    public UIButton? buttonRadio;

    public DC_User? playerData;
    /// <summary>
    /// Here and in the two fields below, -1 marks a value not yet loaded; UpdateData raises no
    /// bubble against it.
    /// </summary>
    public int moneyRU = -1;
    public int moneyEU = -1;
    public int lastEnergy = -1;

    /// <summary>The reputation label's short form: in full below 10000, else thousands with "K" (15999 is 15K).</summary>
    public static string Short(int value) =>
        value < 10000 ? value.ToString(CultureInfo.InvariantCulture) : (value / 1000).ToString(CultureInfo.InvariantCulture) + "K";

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName is ClientEvent.PlayerDataChanged or ClientEvent.PlayerRURChanged)
        {
            UpdateData();
        }
    }

    public void UpdateData()
    {
        var info = Player.GetUserInfo();
        // Without an earlier refresh the whole balance would rise as a gain. Later, going from 500
        // to 450 gives a change of -50.
        if (playerData is not null && info is not null && moneyRU != -1 && moneyEU != -1)
        {
            if (info.moneyRU != moneyRU)
            {
                Bubble(info.moneyRU - moneyRU, pivotRUR);
            }

            if (info.moneyEU != moneyEU)
            {
                Bubble(info.moneyEU - moneyEU, pivotEUR);
            }
        }

        playerData = Player.GetUser();
        // Without user data the labels and the stored numbers stay as they were.
        if (playerData?.userInfo is not { } user)
        {
            return;
        }

        moneyEU = user.moneyEU;
        moneyRU = user.moneyRU;
        SetText(labelCarName, LocaleManager.GetString(user.carName ?? string.Empty));
        var level = Global.CalculateUserLevel(user.reputation);
        // Level 1 starts from 0, higher levels from their own limit.
        var lower = level > 1 ? Global.CalculateUserLevelLimit(level) : 0;
        var upper = Global.CalculateUserLevelLimit(level + 1);
        SetText(labelLevel, LocaleManager.GetString("TOPPANEL_LEVEL") + " " + level.ToString(CultureInfo.InvariantCulture));
        if (barReputation is not null)
        {
            // The share of the current level already covered: with limits 100 and 300, a
            // reputation of 150 gives 50 / 200 = 0.25. If the next limit isn't higher, the bar is
            // full and the division is skipped.
            barReputation.Value = upper > lower ? (float)((user.reputation - lower) / (double)(upper - lower)) : 1f;
        }

        SetText(labelReputation, Short(user.reputation) + " / " + Short(upper));
        if (barEnergy is not null)
        {
            barEnergy.Value = user.energy / 100f;
        }

        SetText(labelEnergy, user.energy.ToString(CultureInfo.InvariantCulture) + "%");
        // lastEnergy still holds the previous value here; it is overwritten only after this check.
        if (lastEnergy != -1 && lastEnergy != user.energy)
        {
            Bubble(user.energy - lastEnergy, pivotEnergy);
        }

        lastEnergy = user.energy;
        SetText(labelMoneyRUR, TextUtil.GetRUR(user.moneyRU));
        SetText(labelMoneyEUR, TextUtil.GetEUR(user.moneyEU));
        if (avatar is not null && playerData.networkInfo?.photo_small is { Length: > 0 } photo)
        {
            ImageLoader.Load(photo, avatar, false);
        }
    }

    public void WalletShow() => GameEventDispatcher.GameEvent(ClientEvent.WalletShow, [false]);

    public void RadioShow() => GameEventDispatcher.GameEvent(ClientEvent.RadioShow);

    protected override void Awake()
    {
        base.Awake();
        buttonWallet?.OnClickList.Add(WalletShow);
        buttonRadio?.OnClickList.Add(RadioShow);
    }

    protected override void Start() => UpdateData();

    /// <summary>
    /// The anchor may be null; UIBubbles then shows the bubble without moving it.
    /// </summary>
    private static void Bubble(int change, Transform? anchor) => GameEventDispatcher.GameEvent(ClientEvent.BubbleShow, [change, anchor!]);

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
