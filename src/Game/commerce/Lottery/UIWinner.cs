using Engine;
using Velkor.Utils;
using Velkor.Ravenbolt;

/// <summary>One row of the lottery's winners list: who won, when, and what.</summary>
public class UIWinner : Behaviour
{
    /// <summary>The super winner's large row, or an ordinary small one.</summary>
    public enum Style
    {
        Medium,
        Small,
    }

    public UILabel? labelTime;
    public UILabel? labelName;
    public UILabel? labelPrize;
    public UITexture? avatar;
    public SceneObject? preloader;
    public DC_User? user;
    public string br = " ";

    public void SetData(DC_GambleWinner winner, Style style)
    {
        ArgumentNullException.ThrowIfNull(winner);
        user = User.SetNetworkInfo(winner.networkinfo);
        if (style == Style.Medium)
        {
            br = "\n";
            WidgetUtil.SetText(labelTime, Global.CalculateUserLevel(winner.reputation).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        else
        {
            WidgetUtil.SetText(labelTime, winner.time ?? string.Empty);
            if (winner.prize is { } prize && PrizeName(prize) is { Length: > 0 } name)
            {
                WidgetUtil.SetText(labelPrize, name);
            }
        }

        ShowUser();
    }

    /// <summary>The prize as the list writes it: amounts as plain numbers; none for a prize it does not name.</summary>
    public static string PrizeName(DC_GambleRollPrize prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        var amount = prize.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string Value(string key) => Velkor.Utils.LocaleManager.GetString(key).Replace("%value%", amount, StringComparison.Ordinal);
        return prize.type switch
        {
            "moneyRU" => Value("SLOTMACHINE_PRIZE_RUR"),
            "moneyEU" => Value("SLOTMACHINE_PRIZE_EUR"),
            _ => UILotteryWinWindow.GetPrizeName(prize),
        };
    }

    public void ShowUser()
    {
        if (user is null)
        {
            return;
        }

        WidgetUtil.SetText(labelName, Global.PrepareName(user.networkInfo.first_name + br + user.networkInfo.last_name));
        if (avatar is not null && user.avatar is { } texture)
        {
            avatar.MainTexture = texture;
            avatar.Color = Color.White;
            preloader?.SetActive(false);
        }
        else
        {
            preloader?.SetActive(true);
            user.LoadAvatar();
        }
    }

    /// <summary>The row's click: the pop-up on its user.</summary>
    public void SetPopUp()
    {
        if (user is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
        }
    }

    // rows are copies of one template: each binds its own click
    protected override void Awake()
    {
        WindowButtons.BindClick(SceneObject, "Back", SetPopUp);
    }

}
