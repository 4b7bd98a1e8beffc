using Engine;
using Velkor;

/// <summary>A part, wheel set, paint or vinyl of the catalogue, with its prices by grade.</summary>
public class DC_ShopPart
{
    public string? name;
    public int id;
    public string? note;
    public int typeID;
    public string? stringID;
    public int slotID;
    public bool isDisabled;
    public int groupID;
    public int itemid;
    public bool isBreakable;
    public DC_ShopAttrData? attrs;
    public Texture? icon;
    public Texture? iconFull;

    /// <summary>The installed item of this kind on the car being shown; decides upgrade prices.</summary>
    public DC_CarItemData? carItem;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShopReader.Text(data, "name", ref name);
        ShopReader.Text(data, "note", ref note);
        ShopReader.Int(data, "typeID", ref typeID);
        ShopReader.Text(data, "stringID", ref stringID);
        ShopReader.Int(data, "slotID", ref slotID);
        ShopReader.Bool(data, "isDisabled", ref isDisabled);
        ShopReader.Int(data, "groupID", ref groupID);
        ShopReader.Int(data, "itemid", ref itemid);
        ShopReader.Bool(data, "isBreakable", ref isBreakable);
        attrs = DC_ShopAttrData.Merge(data, attrs);
        if (name is { Length: 0 })
        {
            name = stringID;
        }
    }

    /// <summary>The soft-currency price: the next grade's upgrade for upgradable parts.</summary>
    public int GetPriceRUR()
    {
        DC_ShopAttrData a = attrs ?? new DC_ShopAttrData();
        if (a.canUpgrade != 0)
        {
            return getPriceUpgradeRUR(a, carItem is null ? 0 : carItem.grade + 1);
        }

        return (int)a.priceRU;
    }

    /// <summary>The hard-currency price: the next grade's upgrade when a part of this kind is installed.</summary>
    public int GetPriceEUR()
    {
        DC_ShopAttrData a = attrs ?? new DC_ShopAttrData();
        if (a.canUpgrade != 0 && carItem is not null)
        {
            return getPriceUpgradeEUR(a, carItem.grade + 1);
        }

        return a.priceEU;
    }

    /// <summary>The upgrade to the top grade costs no soft currency; the others a share of the full price.</summary>
    public static int getPriceUpgradeRUR(DC_ShopAttrData attrs, int g)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        float[] coefs = TextUtil.GradesPriceCoefs;
        if (coefs.Length == g + 2)
        {
            return 0;
        }

        // an installed top grade has no further upgrade; it is priced like the last one
        return (int)(coefs[Math.Clamp(g, 0, coefs.Length - 1)] * attrs.priceRU + 0.5f);
    }

    /// <summary>The upgrade to the top grade costs one hard-currency unit; the others the full price.</summary>
    public static int getPriceUpgradeEUR(DC_ShopAttrData attrs, int g)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        return TextUtil.GradesPriceCoefs.Length == g + 2 ? 1 : attrs.priceEU;
    }

    public static int getPriceUpgradeFullRUR(DC_ShopAttrData attrs)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        return (int)attrs.priceRU;
    }

    public static int getPriceUpgradeFullEUR(DC_ShopAttrData attrs)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        return attrs.priceEU;
    }
}
