/*
 * Describes one gadget, either in the shop's list or in DC_UserInfo.inventory. For the shop,
 * DC_ShopData finds or creates it by id and calls SetData, which merges the answer's members and
 * passes the nested attributes to DC_ShopAttrData.Merge.
 */
using Velkor;

/// <summary>A gadget of the catalogue, or one in a user's inventory.</summary>
public class DC_ShopGadget
{
    public string? name;
    /// <summary>
    /// Not read by SetData; DC_ShopData.GetGadget assigns it when it creates the record.
    /// </summary>
    public int id;
    public string? note;
    /// <summary>
    /// For an inventory entry, this is the count DC_UserInfo.GetCountGadget returns.
    /// </summary>
    public int amount;
    public float timeLeft;
    public string? type;
    public int typeID;
    public string? stringID;
    public int slotID;
    public bool isDisabled;
    public int groupID;
    public int itemid;
    public bool isBreakable;
    public DC_ShopAttrData? attrs;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShopReader.Text(data, "name", ref name);
        ShopReader.Text(data, "note", ref note);
        ShopReader.Int(data, "amount", ref amount);
        ShopReader.Float(data, "timeLeft", ref timeLeft);
        ShopReader.Text(data, "type", ref type);
        ShopReader.Int(data, "typeID", ref typeID);
        ShopReader.Text(data, "stringID", ref stringID);
        ShopReader.Int(data, "slotID", ref slotID);
        ShopReader.Bool(data, "isDisabled", ref isDisabled);
        ShopReader.Int(data, "groupID", ref groupID);
        ShopReader.Int(data, "itemid", ref itemid);
        ShopReader.Bool(data, "isBreakable", ref isBreakable);
        // Assigned back because Merge creates the object when attrs is still null.
        attrs = DC_ShopAttrData.Merge(data, attrs);
    }
}
