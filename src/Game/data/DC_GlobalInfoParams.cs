/*
 * Takes the prices and button settings of a calendar entry from a record, one named member at a
 * time. Each field is written only when its member is present, so repeated calls to SetData
 * accumulate, and a field that has never arrived keeps its default of zero, false or null.
 */
using Velkor;

/// <summary>The parameters of a calendar entry.</summary>
public class DC_GlobalInfoParams
{
    public int price;
    public int price0;
    public int price1;
    public int price2;
    public int price3;
    public int price4;
    public int price5;
    public bool shopButton;
    public string? buttonGoto;
    public int gotoModelID;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        SetInt(data, "price", ref price);
        SetInt(data, "price0", ref price0);
        SetInt(data, "price1", ref price1);
        SetInt(data, "price2", ref price2);
        SetInt(data, "price3", ref price3);
        SetInt(data, "price4", ref price4);
        SetInt(data, "price5", ref price5);
        if (data.HasMember("shopButton"))
        {
            shopButton = RecordConvert.ToBool(data["shopButton"]);
        }

        if (data.HasMember("goto"))
        {
            // The member's name differs from the field's: "goto" in the record, buttonGoto here.
            buttonGoto = RecordConvert.ToText(data["goto"]);
        }

        SetInt(data, "gotoModelID", ref gotoModelID);
    }

    /// <summary>
    /// Passing the field by ref lets an absent member leave it untouched, where a returned default
    /// would overwrite it.
    /// </summary>
    private static void SetInt(ExpandoObject data, string name, ref int field)
    {
        if (data.HasMember(name))
        {
            field = RecordConvert.ToInt(data[name]);
        }
    }
}
