/// <summary>One car a user owns.</summary>
public class DC_CarData
{
    public string? name;
    public int id;
    public bool hasVinyl;
    public int mass;
    public int vinylID;
    public float momentMax;
    public int rpmMax;
    public bool vinylSet;
    public int rpmMaxModel;
    public float momentAbsoluteMax;
    public float enginePower;
    public float vinylRaceScaleX;
    public float vinylRaceScaleY;
    public int modelMaxSpeed;
    public int modelID;
    public int colorID;
    public int priceEU;
    public int priceRU;
    public int numItems;
    public float momentModel;
    public float momentBase;
    public int rpmMaxMax;
    public float engineMoment;
    public float momentBonus;
    public int maxSpeed;
    public int vinylRaceOffsetX;
    public int vinylRaceOffsetY;
    public int diskID;

    /// <summary>A copy with every field; the garage shows such a copy, never the cached record.</summary>
    public DC_CarData Clone() => (DC_CarData)MemberwiseClone();
}
