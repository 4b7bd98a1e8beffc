/*
 * Holds prices, engine figures and other attributes shared by catalogue cars, gadgets and parts.
 * Their SetData methods call Merge, which finds the nested "attrs" record, creates the object if
 * needed and lets SetData here fill it field by field. The prices then drive car sorting, part
 * prices and the added rating of installed items.
 */
using Velkor;

/// <summary>Attributes of a catalogue item, also of an installed item.</summary>
public class DC_ShopAttrData
{
    /// <summary>
    /// DC_ShopData.GetCarByModelID matches a model against this number, not against the catalogue
    /// car's own id.
    /// </summary>
    public int carID;
    public float reputation;
    public int priceEU;
    /// <summary>
    /// Kept as a float; DC_ShopPart drops the fraction when it returns the full price as an int.
    /// </summary>
    public float priceRU;
    public int maxAmount;
    public int addToShop;
    public int minReputationLevel;
    public int shopUnlockMoneyEU;
    public int stealMoneyRU;
    public float stealChance;
    public float enginePower;
    /// <summary>
    /// Used as a flag by DC_ShopPart: nonzero selects the price by grade.
    /// </summary>
    public int canUpgrade;
    public float engineMoment;
    public int diskID;
    public int colorID;
    public int mass;
    public int dontSell;
    public int fastInstall;
    public bool onSale;
    public int vinylID;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShopReader.Int(data, "carID", ref carID);
        ShopReader.Number(data, "reputation", ref reputation);
        ShopReader.Int(data, "priceEU", ref priceEU);
        ShopReader.Number(data, "priceRU", ref priceRU);
        ShopReader.Int(data, "maxAmount", ref maxAmount);
        ShopReader.Int(data, "addToShop", ref addToShop);
        ShopReader.Int(data, "minReputationLevel", ref minReputationLevel);
        ShopReader.Int(data, "shopUnlockMoneyEU", ref shopUnlockMoneyEU);
        ShopReader.Int(data, "stealMoneyRU", ref stealMoneyRU);
        ShopReader.Float(data, "stealChance", ref stealChance);
        ShopReader.Number(data, "enginePower", ref enginePower);
        ShopReader.Int(data, "canUpgrade", ref canUpgrade);
        ShopReader.Number(data, "engineMoment", ref engineMoment);
        ShopReader.Int(data, "diskID", ref diskID);
        ShopReader.Int(data, "colorID", ref colorID);
        ShopReader.Int(data, "mass", ref mass);
        ShopReader.Bool(data, "onSale", ref onSale);
        ShopReader.Int(data, "vinylID", ref vinylID);
    }

    /// <summary>Creates the attributes when missing, then merges the member "attrs" into them.</summary>
    internal static DC_ShopAttrData? Merge(ExpandoObject data, DC_ShopAttrData? attrs)
    {
        if (!data.TryGetMember("attrs", out object? value))
        {
            // Without the member the caller gets its own reference back, which may still be null.
            return attrs;
        }

        if (value is not ExpandoObject record)
        {
            throw ShopReader.WrongKind("attrs", value, "a record");
        }

        // The caller must store the result, since a first merge creates the object; later merges
        // update the existing one in place.
        attrs ??= new DC_ShopAttrData();
        attrs.SetData(record);
        return attrs;
    }
}
