/*
 * Shows the gadgets found in inventory and opens their buy windows. Game events replace the
 * inventory and slide the column in or out, and UpdateButtons turns the current inventory, premium
 * state and catalogue into visible buttons, counts, sale signs and ad marks. Clicks go through the
 * Select methods, which raise the event of the matching window. Update does no more than rewrite
 * the VIP time while showTimer is set.
 */
using Engine;
using ravenbolt.ads;
using Velkor.Utils;

/// <summary>
/// The gadget column of the garage front view: the gadgets held with their counts, the VIP time
/// left, and the ad marks offering nitro or fuel; a friend's garage shows the friend's gadgets.
/// </summary>
public class UIGadgets : GameEvent
{
    public const string STRINGID_NITRO = "gadget_nitro";
    public const string STRINGID_FUEL = "gadget_fuel";
    public const string STRINGID_CROWBAR = "gadget_crowbar";
    public const string STRINGID_SPRAY = "gadget_spray";
    public const string STRINGID_COFFEE = "gadget_coffee";
    public const string STRINGID_TOOLBOX = "gadget_toolbox";
    public const string STRINGID_VIP = "vip";

    public TweenPosition? panel;
    public SceneObject? friendClose;
    public List<UIGadgetButtonAdsIcon> notActiveAdsIcons = [];
    public List<UIGadgetButton> buttons = [];
    public List<DC_ShopGadget>? inventory;
    public UILabel? labelTimer;
    public bool showTimer;
    public UIGrid? grid;

    /// <summary>Opens the buy window of a gadget; nothing when the catalogue has none of that id.</summary>
    public static void ShowWindow(string stringID)
    {
        if (ShopModule.GetGadget(stringID) is not { } gadget)
        {
            return;
        }

        switch (stringID)
        {
            // The flag tells the ad window whether to offer the free button. Coffee, crowbar and
            // toolbox open the same window with it hidden, while spray falls through to the plain
            // window.
            case STRINGID_NITRO or STRINGID_FUEL:
                GameEventDispatcher.GameEvent(ClientEvent.WindowGadgetAdsShow, [gadget, true]);
                break;
            case STRINGID_COFFEE or STRINGID_CROWBAR or STRINGID_TOOLBOX:
                GameEventDispatcher.GameEvent(ClientEvent.WindowGadgetAdsShow, [gadget, false]);
                break;
            default:
                GameEventDispatcher.GameEvent(ClientEvent.WindowGadgetShow, [gadget]);
                break;
        }
    }

    /// <summary>
    /// Any id but fuel, null included, maps to nitro, so the result has meaning for those two
    /// gadgets alone.
    /// </summary>
    public static AdsManager.PlacementId PlacementOf(string? stringID) =>
        stringID == STRINGID_FUEL ? AdsManager.PlacementId.racingfuel : AdsManager.PlacementId.nitro;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // Skipped while a friend is visited, or the player's own list would replace the
            // friend's in the column.
            case ClientEvent.PlayerDataChanged when Player.curFriend is null:
                inventory = Player.UserInfo?.inventory;
                UpdateButtons();
                break;
            // The column belongs to the front view: any other scene type slides it out.
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                if (type == GarageSceneType.CarFront)
                {
                    Show();
                }
                else
                {
                    Hide();
                }

                break;
            case ClientEvent.GadgetButtonsShow:
                Show();
                break;
            case ClientEvent.GadgetButtonsHide:
                Hide();
                break;
            case ClientEvent.FriendGarageEnter:
                // This swaps the list without redrawing; the next Show or other call of
                // UpdateButtons brings it to the screen.
                inventory = Player.curFriend?.userInfo?.inventory;
                break;
        }
    }

    public void UpdateButtons()
    {
        // With no inventory yet, the buttons, marks and timer all stay as they were.
        if (inventory is null)
        {
            return;
        }

        var info = Player.UserInfo;
        foreach (var button in buttons)
        {
            // Spray has an entry in the column but its button is kept hidden, whatever the
            // inventory holds.
            if (button.stringID == STRINGID_SPRAY)
            {
                button.SceneObject.SetActive(false);
                continue;
            }

            // Held means that the inventory has an entry for the id, whatever its amount: an entry
            // with amount 3 shows the button with "3", no entry hides it.
            var held = inventory.Find(g => g.stringID == button.stringID);
            if (held is not null && button.labelCount is { } count)
            {
                count.Text = held.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            button.SceneObject.SetActive(held is not null);
            if (button.stringID == STRINGID_VIP)
            {
                // This overrides the line above: the VIP button depends on isPremium, not on an
                // inventory entry.
                button.SceneObject.SetActive(info?.isPremium == true);
                TextUtil.SetSaleIcon(Player.instance?.calendar?.GetInfo("premium.price") is not null, button.rootSaleIcon);
            }

            // Runs after the VIP step, so a catalogue entry has the last word on the sale sign.
            // Without an entry the sign is left alone.
            if (ShopModule.GetGadget(button.stringID) is { } shopGadget)
            {
                TextUtil.SetSaleIcon(shopGadget.attrs?.onSale == true, button.rootSaleIcon);
            }

            var placement = PlacementOf(button.stringID);
            // The two marks of a gadget are opposites: the small one on the button is active while
            // the gadget is held, the large one beside the column while it is not.
            if (button.adsIcon is { } own)
            {
                own.SetAdPlacement(placement);
                own.ActivateAdsIcon(held is not null);
            }

            if (notActiveAdsIcons.Find(i => i.StringID == button.stringID) is { } other)
            {
                other.SetAdPlacement(placement);
                other.ActivateAdsIcon(held is null);
            }
        }

        var inFriend = Player.curFriend is not null;
        friendClose?.SetActive(inFriend);
        showTimer = info?.isPremium == true && !inFriend;
        labelTimer?.SceneObject.SetActive(showTimer);
        // Comes last, once each button's visibility is settled, so the grid lays out the final
        // set.
        grid?.Reposition();
    }

    public void Show()
    {
        // Refreshed before the slide, so the column comes in with current counts.
        UpdateButtons();
        panel?.PlayForward();
    }

    public void Hide() => panel?.PlayReverse();

    public void Select_Vip() => GameEventDispatcher.GameEvent(ClientEvent.VipDialogShow);

    public void Select_Coffee() => ShowWindow(STRINGID_COFFEE);

    public void Select_Fuel() => ShowWindow(STRINGID_FUEL);

    public void Select_Nos() => ShowWindow(STRINGID_NITRO);

    public void Select_Paint() => ShowWindow(STRINGID_SPRAY);

    public void Select_Wrench() => ShowIfNotHeld(STRINGID_CROWBAR);

    public void Select_Tools() => ShowIfNotHeld(STRINGID_TOOLBOX);

    protected override void Start()
    {
        // a garage loaded after a race starts with an empty catalogue
        if (!CatalogueHasGadgets())
        {
            Request.ShopGetGadgetList();
        }

        // A friend's inventory goes first; with no friend, or a friend without one, the player's
        // own is used.
        inventory = Player.curFriend?.userInfo?.inventory ?? Player.UserInfo?.inventory;
        UpdateButtons();
    }

    protected override void Update()
    {
        if (showTimer && labelTimer is not null)
        {
            labelTimer.Text = Lib.FloatToTime(Player.UserInfo?.premiumLeft ?? 0f);
        }
    }

    /// <summary>
    /// A missing module, a missing list and an empty list all count as no gadgets.
    /// </summary>
    private static bool CatalogueHasGadgets() => ShopModule.Instance?.data.gadgets is { Count: > 0 };

    /// <summary>
    /// A visible button means that the gadget is held, so a click on it does nothing; the window
    /// opens when the button is hidden or missing.
    /// </summary>
    private void ShowIfNotHeld(string stringID)
    {
        if (buttons.Find(b => b.stringID == stringID) is not { } button || !button.SceneObject.ActiveSelf)
        {
            ShowWindow(stringID);
        }
    }
}
