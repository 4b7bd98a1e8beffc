/// <summary>A purchase summary.</summary>
public class DC_ShopBuy : DataClass
{
    /// <summary>
    /// Only holds values and computes none, so whoever creates the summary must fill every field.
    /// </summary>
    public float carPower;
    public int groupID;
    public int itemID;
    public int itemReputation;
    public string? itemName;
    public float carRating;
    public float carMass;
    public float carMoment;
}
