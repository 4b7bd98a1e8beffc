/*
 * Shows one prize and holds the machine until the player closes it. LotteryDialogShow leads to
 * Show, which fills the window; the OK button leads to OnButtonCloseClick, which may post the
 * prize to the wall and then calls Hide. Hide raises LotteryNextRoll, and UILottery waits for that
 * event before it plays the next prize or frees its levers. The static methods for names and
 * pictures need no open window.
 */
using System.Xml;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

/// <summary>The lottery's prize window, with the wall post of the prize; it also names prizes for the phone's log.</summary>
public class UILotteryWinWindow : GameEvent
{
    /// <summary>
    /// These ids must stay equal to the item ids in UILottery, which choose the icon and reels of
    /// the same prizes.
    /// </summary>
    public const int PRIZE_NITRO_ITEM_ID = 361;
    public const int PRIZE_FUEL_ITEM_ID = 363;
    public const int PRIZE_COFFEE_ITEM_ID = 364;

    public UIPanel? panel;
    public UISprite? icon;
    public UILabel? labelPrice;
    public SceneObject? checkerBlock;
    public UIToggle? toggleShare;
    public DC_LotteryWin? win;
    public DC_GambleRollPrize? prize;
    /// <summary>
    /// Keeps the answer of WallPostRule.Open until the window closes, when WallPostRule.Close needs
    /// it.
    /// </summary>
    private bool mCanPost;
    /// <summary>
    /// Lets Hide act once per shown prize; without it a second call would raise LotteryNextRoll
    /// again and start another prize too early.
    /// </summary>
    private bool mShown;

    public bool IsShown => mShown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.LotteryDialogShow when args is [DC_LotteryWin shownWin, ..]:
                // The prize is optional: without it the window still shows the win, but closing it
                // posts nothing.
                Show(shownWin, args.Length > 1 ? args[1] as DC_GambleRollPrize : null);
                break;
            case ClientEvent.LotteryDialogHide:
                Hide();
                break;
        }
    }

    public void Show(DC_LotteryWin shownWin, DC_GambleRollPrize? shownPrize)
    {
        win = shownWin;
        prize = shownPrize;
        mShown = true;
        UIMessageWindow.Play(panel, true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow);
        if (icon is not null)
        {
            icon.SpriteName = shownWin.iconName;
        }

        if (labelPrice is not null)
        {
            labelPrice.Text = shownWin.price ?? string.Empty;
        }

        mCanPost = WallPostRule.Open(checkerBlock, toggleShare);
    }

    public void OnButtonCloseClick()
    {
        if (!mShown)
        {
            return;
        }

        // Close stands first in the condition so that it runs on each closing, even when win or
        // prize is missing.
        if (WallPostRule.Close(mCanPost, toggleShare) && win is not null && prize is not null)
        {
            var title = WallPostRule.WithGameUrl(LocaleManager.GetString("SLOTMACHINE_PRIZE_POST_TITLE"));
            var text = WallPostRule.WithGameUrl(LocaleManager.GetString("SLOTMACHINE_PRIZE_POST_TEXT").Replace("%value%", GetPrizeName(prize), StringComparison.Ordinal));
            SocialNetwork.WallPost(title, text, PostPicture(prize), null);
        }

        // Must follow the post, because Hide clears win.
        Hide();
    }

    public void Hide()
    {
        if (!mShown)
        {
            return;
        }

        // Cleared before the events go out, so a handler that calls Hide again returns at once.
        mShown = false;
        win = null;
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        UIMessageWindow.Play(panel, false);
        GameEventDispatcher.GameEvent(ClientEvent.LotteryNextRoll);
    }

    protected override void Awake()
    {
        base.Awake();
        WindowButtons.Bind(SceneObject, "BtnOk", OnButtonCloseClick);
    }

    protected override void Start()
    {
        if (panel is not null)
        {
            panel.Alpha = 0f;
        }
    }

    /// <summary>The picture of the prize's post: an item by its id, any other prize by its type.</summary>
    public static string PostPicture(DC_GambleRollPrize prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        try
        {
            // No network settings, or an empty "gamble" element, means a post without a picture.
            if (WallPostRule.NetworkConfig()?["gamble"] is not { } gamble || !gamble.HasChildNodes)
            {
                return string.Empty;
            }

            // the item pictures are the "gamble" element's own children
            var node = prize.type == "item"
                ? gamble.SelectSingleNode("item[@id='" + prize.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + "']")
                : gamble[prize.type ?? string.Empty];
            return node?.InnerText ?? string.Empty;
        }
        catch (Exception e) when (e is XmlException or System.Xml.XPath.XPathException or ArgumentException)
        {
            // A malformed setting or an unusable element name costs only the picture; the post
            // itself still goes out.
            return string.Empty;
        }
    }

    public static string GetPrizeName(DC_GambleRollPrize prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        return GetPrizeName(prize.type, prize.id, prize.amount);
    }

    public static string GetPrizeName(ExpandoObject prize)
    {
        ArgumentNullException.ThrowIfNull(prize);
        // A missing member becomes null or 0, so a record without a type ends up with an empty
        // name.
        string? Member(string name) => prize.TryGetMember(name, out var value) ? RecordConvert.ToText(value) : null;
        int Number(string name) => prize.TryGetMember(name, out var value) ? RecordConvert.ToInt(value) : 0;
        return GetPrizeName(Member("type"), Number("id"), Number("amount"));
    }

    /// <summary>
    /// The other overloads end here. Only reputation and money have the amount filled in, money
    /// through FormatPriceValue and reputation as plain digits; the remaining texts are returned as
    /// they stand, and an unknown type or item id gives an empty string.
    /// </summary>
    public static string GetPrizeName(string? type, int id, int amount) => type switch
    {
        "item" => id switch
        {
            PRIZE_NITRO_ITEM_ID => LocaleManager.GetString("SLOTMACHINE_PRIZE_NITRO"),
            PRIZE_FUEL_ITEM_ID => LocaleManager.GetString("SLOTMACHINE_PRIZE_FUEL"),
            PRIZE_COFFEE_ITEM_ID => LocaleManager.GetString("SLOTMACHINE_PRIZE_COFFEE"),
            _ => string.Empty,
        },
        "reputation" => Value("SLOTMACHINE_PRIZE_REPUTATION", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        "garageSlot" => LocaleManager.GetString("SLOTMACHINE_PRIZE_GARAGESLOT"),
        "moneyRU" => Value("SLOTMACHINE_PRIZE_RUR", TextUtil.FormatPriceValue(amount)),
        "moneyEU" => Value("SLOTMACHINE_PRIZE_EUR", TextUtil.FormatPriceValue(amount)),
        "car" => LocaleManager.GetString("SLOTMACHINE_PRIZE_CAR"),
        _ => string.Empty,
    };

    /// <summary>
    /// Puts an already formatted value into the text, so each caller decides how its number looks.
    /// </summary>
    private static string Value(string key, string value) => LocaleManager.GetString(key).Replace("%value%", value, StringComparison.Ordinal);
}
