using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>One money pack of the wallet: the amount it brings, its store price, a sale badge, and its buy button.</summary>
public class UIWalletItem : Behaviour
{
    public UILabel? labelMoney;
    public UILabel? labelVoice;
    public SceneObject? iconSale;
    public string moneyType = "RUR";
    public int sku;

    public void SetData(string type, int id, int product)
    {
        moneyType = type;
        sku = product;
        if (labelMoney is not null)
        {
            labelMoney.Text = LocaleManager.GetString(AmountKey(type, id, UIWallet.HasPayed)) + " "
                + LocaleManager.GetString(type == "EUR" ? "MONEY_EUR" : "MONEY_RUR");
        }

        iconSale?.SetActive(!UIWallet.HasPayed || Player.instance?.calendar?.WalletSale == true);
        UpdatePrice();
    }

    /// <summary>The locale key of a pack's amount, by platform, currency, row and first purchase.</summary>
    public static string AmountKey(string type, int id, bool hasPayed) =>
        (Application.Platform == RuntimePlatform.IPhone ? "IO" : "AN") + "_BUY_WIN_AMOUNT_" + type + "_"
        + id.ToString(CultureInfo.InvariantCulture) + (hasPayed ? string.Empty : "_FIRST");

    /// <summary>The product number of row i (1 to 6): first-purchase packs until the player has paid.</summary>
    public static int Sku(string type, int id, bool hasPayed) => (hasPayed ? 0 : 1000) + (type == "EUR" ? 100 : 200) + id;

    public void UpdatePrice()
    {
        if (labelVoice is null)
        {
            return;
        }

        if (Wallet.SkuPrices?.GetValueOrDefault(Wallet.SKU_MONEY_PREFIX + sku.ToString(CultureInfo.InvariantCulture)) is { } price)
        {
            labelVoice.Text = price;
        }
        else if (labelVoice.Text.Length == 0)
        {
            // until the store names its price the button just says what it does
            labelVoice.Text = LocaleManager.GetString("WALLET_BUY");
        }
    }

    /// <summary>The row's buy button: the store dialog opens and the wallet closes.</summary>
    public void Select()
    {
        Debug.Log("Покупка: " + moneyType + " (" + sku.ToString(CultureInfo.InvariantCulture) + ")");
        FindObjectOfType<Wallet>()?.BuyItem(sku);
        GameEventDispatcher.GameEvent(ClientEvent.WalletHide);
    }

    // rows are copies of one template: each binds its own button
    protected override void Awake()
    {
        if (SceneObject.GetComponentInChildren<UIButton>(true) is { } button)
        {
            button.OnClickList.Clear();
            button.OnClickList.Add(Select);
        }
    }
}
