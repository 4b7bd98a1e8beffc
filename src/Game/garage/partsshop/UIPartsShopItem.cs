/*
 * Presents one part as a shop row and carries out the player's choice on it. State works out price
 * text, lights and flags from the catalogue part and its carItem, and SetData paints them onto the
 * widgets. Select then opens either the fast install window or a confirmation dialog, whose yes
 * button calls Upgrade. SetData must come first, since Select, Upgrade and Install do nothing
 * while part is null.
 */
using Engine;
using Velkor.Utils;

/// <summary>A row of the parts shop: a part, its price for the next grade, its grade lights and whether it is being fitted.</summary>
public class UIPartsShopItem : Behaviour
{
    public UILabel? labelName;
    public UILabel? labelPrice;
    public UILabel? labelReputation;
    public UILabel? labelPower;
    public UITexture? spriteIcon;
    public UIButton? button;
    public SceneObject? upgrade;
    public SceneObject? points;
    public SceneObject? upgradeFull;
    public List<UIWidget> lightPoints = [];
    public Transform? rootSaleIcon;
    public DC_ShopPart? part;
    public string price = string.Empty;

    /// <summary>What a row shows of a part, worked out from the catalogue part and the one fitted of its kind.</summary>
    public sealed record RowState(string Price, bool Points, int LitPoints, bool Full, bool Installing, string Stat);

    /// <summary>
    /// The row of a part. A fitted part that cannot be upgraded counts as fully upgraded: its grade is
    /// written as 3 in place, as the rest of the garage reads it.
    /// </summary>
    public static RowState State(DC_ShopPart shopPart)
    {
        ArgumentNullException.ThrowIfNull(shopPart);
        var attrs = shopPart.attrs ?? new DC_ShopAttrData();
        var installed = shopPart.carItem;
        string priceText;
        if (installed is null)
        {
            // Nothing is fitted, so an upgradable part is priced at grade 0, the first one; a part
            // without grades has a single full price.
            priceText = attrs.canUpgrade != 0 ? TextUtil.GetPriceUpgrade(attrs, 0) : TextUtil.GetPriceUpgradeFull(attrs);
        }
        else
        {
            // Grades count from zero and the price is for the next one: a part fitted at grade 1
            // is priced at grade 2.
            priceText = attrs.canUpgrade != 0 ? TextUtil.GetPriceUpgrade(attrs, installed.grade + 1) : TextUtil.GetPriceUpgradeFull(attrs);
        }

        var stat = string.Empty;
        if (attrs.enginePower > 0f)
        {
            // A grade of -1 stands for a part that is not fitted, distinct from grade 0, which is
            // a fitted part.
            stat = TextUtil.GetPartPower(installed?.grade ?? -1, attrs);
        }

        // Mass is checked after power and overwrites it, so a part with both figures shows only
        // its mass.
        if (attrs.mass > 0)
        {
            stat = TextUtil.GetPartMass(attrs);
        }

        var showPoints = installed is not null;
        var lit = 0;
        if (installed is not null)
        {
            // The fitted item's own canUpgrade decides, and the catalogue's value is used only
            // when the item has no attributes.
            if ((installed.attrs?.canUpgrade ?? attrs.canUpgrade) != 0)
            {
                // One light more than the grade, as grades start at zero: grade 0 lights one and
                // grade 3 lights four.
                lit = installed.grade + 1;
            }
            else
            {
                // This changes the shared fitted item, not a copy, so calling State has a lasting
                // effect. It must run before full is worked out below, which tests for grade 3.
                installed.grade = 3;
                showPoints = false;
            }
        }

        var ownUpgrade = installed?.attrs?.canUpgrade ?? attrs.canUpgrade;
        // Grade 3 alone is not enough for an upgradable part: with timeLeft at 50 it is still
        // installing, and it becomes full at 0. A part that cannot be upgraded is full whatever
        // its timeLeft.
        var full = installed is { grade: 3 } && (installed.timeLeft == 0 || ownUpgrade == 0);
        var installing = installed is { timeLeft: > 0 } && ownUpgrade != 0;
        if (full)
        {
            priceText = LocaleManager.GetString("SHOP_ITEM_FULLY_UPGRADED");
        }

        if (installing)
        {
            priceText = LocaleManager.GetString("SHOP_ITEM_INSTALLING");
        }

        return new RowState(priceText, showPoints, lit, full && !installing, installing, stat);
    }

    public void SetData(DC_ShopPart shopPart)
    {
        ArgumentNullException.ThrowIfNull(shopPart);
        part = shopPart;
        TuningDialog.SetEnabled(button, true);
        // The full mark and the button are reset first, so data set again on a row that was full
        // does not keep its old look.
        upgradeFull?.SetActive(false);
        var state = State(shopPart);
        price = state.Price;
        labelName!.Text = shopPart.name ?? string.Empty;
        // Installing is tested before full, and only a row in neither state gets the currency
        // colour, since its text is then a real price.
        labelPrice!.Color = state.Installing ? UISkin.Warning : state.Full ? UISkin.TextDim : UISkin.SoftCurrency;
        labelPrice.Text = UICarShopWindowBuy.Coloured(price);
        labelReputation!.Text = shopPart.attrs is { } attrs ? TextUtil.GetPartProfit(attrs) : string.Empty;
        labelPower!.Text = state.Stat;
        PartPictures.Show(spriteIcon, shopPart.stringID);
        points?.SetActive(state.Points);
        for (var i = 0; i < lightPoints.Count; i++)
        {
            // With two lit points, indexes 0 and 1 get the accent colour and the rest the plain
            // one.
            lightPoints[i].Color = i < state.LitPoints ? UISkin.Accent : UISkin.Line;
        }

        if (state.Full)
        {
            upgradeFull?.SetActive(true);
            TuningDialog.SetEnabled(button, false);
        }

        upgrade?.SetActive(state.Installing);
        // The icon and the installing mark are never active together; one replaces the other.
        spriteIcon?.SceneObject.SetActive(!state.Installing);
        TextUtil.SetSaleIcon(shopPart.attrs?.onSale == true, rootSaleIcon);
    }

    public void Select()
    {
        if (part is null)
        {
            return;
        }

        // A part still being fitted cannot be bought or upgraded from here; the press offers to
        // finish the fitting instead.
        if (part.carItem is { timeLeft: > 0 })
        {
            GameEventDispatcher.GameEvent(ClientEvent.WindowPartsAdsShow, [part]);
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
        [
            new DC_DialogData
            {
                icon = spriteIcon?.MainTexture,
                title = part.name,
                text = part.carItem is not null ? LocaleManager.GetString("SHOP_UPGRADE_TEXT") : part.note,
                price = price,
                textYes = LocaleManager.GetString("BTN_MSG_WINDOW_BUY"),
                textNo = LocaleManager.GetString("BTN_MSG_WINDOW_CANCEL"),
                callBackYes = Upgrade,
            },
        ]);
    }

    /// <summary>
    /// Runs when the dialog is confirmed. It looks at carItem at that moment, so a fitted part is
    /// upgraded and one not fitted is bought.
    /// </summary>
    public void Upgrade()
    {
        if (part is null)
        {
            return;
        }

        if (part.carItem is not null)
        {
            Request.UpgradeCarItem(part);
        }
        else
        {
            Request.ShopBuy(part.itemid, part.groupID);
        }
    }

    public void Install()
    {
        if (part is not null)
        {
            // The false flag marks a finish without an ad; the ad windows pass true after a
            // watched one.
            Request.FastInstall(part, false);
        }
    }
}
