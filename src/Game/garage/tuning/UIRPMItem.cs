using System.Globalization;
using Engine;
using Velkor.Ravenbolt;

/// <summary>One maximum engine speed of the selector: a bare label, a choice, the current one or a buy button.</summary>
public class UIRPMItem : Behaviour
{
    public UILabel? labelRPM;
    public UILabel? labelPrice;
    public SceneObject? itemEmpty;
    public UIButton? itemButton;
    public UIButton? itemLock;
    public SceneObject? checkMark;
    public Transform? rootSaleIcon;
    public DC_RPMItem? data;
    public string priceBuy = string.Empty;

    public void Init(DC_RPMItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        data = item;
        if (labelRPM is not null)
        {
            labelRPM.Text = item.rpm.ToString(CultureInfo.InvariantCulture);
        }

        checkMark?.SetActive(item.button && item.select);
        itemEmpty?.SetActive(item.button && !item.select);
        itemButton?.SceneObject.SetActive(item.button);
        priceBuy = string.Empty;
        if (item.itemLock)
        {
            itemButton?.SceneObject.SetActive(false);
            itemLock?.SceneObject.SetActive(true);
            priceBuy = TextUtil.GetBuyRPM(item.rpm);
        }
        else
        {
            itemLock?.SceneObject.SetActive(false);
        }

        if (labelPrice is not null)
        {
            labelPrice.Text = priceBuy;
        }

        if (item.rpm == 5000)
        {
            itemEmpty?.SetActive(false);
            itemButton?.SceneObject.SetActive(false);
            itemLock?.SceneObject.SetActive(false);
        }

        TuningDialog.SetEnabled(itemLock, item.itemLockEnabled);
        TextUtil.SetSaleIcon(Player.instance?.calendar?.RPMSale == true && priceBuy.Length > 0, rootSaleIcon);
    }

    public void Select()
    {
        if (data is not { } item || checkMark is { ActiveSelf: true })
        {
            return;
        }

        TuningDialog.Show("SET_MAX_RPM_WIN_HEADER", "SET_MAX_RPM_WIN_TEXT", Velkor.Utils.LocaleManager.GetString("SET_MAX_RPM_WIN_PRICE"),
            item.icon, "BTN_MSG_WINDOW_APPLY", () => Request.SetRPM(item.rpm));
    }

    public void Buy()
    {
        if (data is not { } item)
        {
            return;
        }

        var price = priceBuy;
        TuningDialog.Show("BUY_MAX_RPM_WIN_HEADER", "BUY_MAX_RPM_WIN_TEXT", price, item.icon, "BTN_MSG_WINDOW_APPLY", () =>
        {
            Request.LastRequestPurchaseInfo = PurchaseInfo(item.rpm, price);
            Request.BuyRPM();
        });
    }

    /// <summary>
    /// What the purchase event records: the speed and the amount before the first blank of the price,
    /// thousands grouped as the price texts write them. A price with no number there records 0: the
    /// analytics never stop the purchase from being sent.
    /// </summary>
    public static object[] PurchaseInfo(int rpm, string? price)
    {
        var text = (price ?? string.Empty).Trim();
        var blank = text.IndexOf(' ', StringComparison.Ordinal);
        var head = (blank < 0 ? text : text[..blank]).Trim();
        var amount = int.TryParse(head, NumberStyles.Integer | NumberStyles.AllowThousands, Global.MoneyFormatter, out var value) ? value : 0;
        return [rpm.ToString(CultureInfo.InvariantCulture), amount];
    }
}
