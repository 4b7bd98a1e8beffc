/*
 * Carries the state of one installed item: DC_UserInfo computes its added rating from grade and
 * attrs, and DC_ShopPart prices the next upgrade from grade.
 */
using Engine;

/// <summary>An item installed on a car.</summary>
public class DC_CarItemData : DataClass
{
    public string? name;
    public int id;
    public int life;
    public int itemid;
    public bool isBreakable;
    public int typeID;
    public int lvl;
    public int mexp;
    public string? stringID;
    public int grade;
    public int groupID;
    public int exp;
    public int slotID;
    public int timeLeft;
    public DC_ShopAttrData? attrs;
    public Texture? icon;
    public int repairPrice;
}
