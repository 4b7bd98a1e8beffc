/*
 * Keeps one catalogue car and merges each shop answer into it. DC_ShopData finds or creates the
 * car by id, calls SetData, and re-sorts its car list afterwards by the prices in attrs. SetData
 * also raises the class-wide maxRatingCars, which lives in the current GameState rather than in a
 * static field, so it belongs to one game.
 */
using Velkor;

/// <summary>A car of the catalogue.</summary>
public class DC_ShopCar
{
    /// <summary>The largest <see cref="maxRating"/> of any car read since start; the scale of rating bars.</summary>
    public static int maxRatingCars { get => State.maxRatingCars; set => State.maxRatingCars = value; }

    public string? name;
    /// <summary>
    /// Set by DC_ShopData.GetCar on creation; SetData does not read it, so a merge cannot change
    /// the identity the list is searched by.
    /// </summary>
    public int id;
    public int mass;
    public string? note;
    public string? manufMotto;
    public string? type;
    public int amount;
    public int typeID;
    public bool buyWithItems;
    public string? stringID;
    public float timeTo100kph;
    public float enginePower;
    public int maxRating;
    public int slotID;
    public bool isDisabled;
    public int groupID;
    public int itemid;
    public int itemsCount;
    public int minRating;
    public bool isBreakable;
    public bool isLocked;
    public float engineMoment;
    public int maxSpeed;
    /// <summary>
    /// Null until an answer brings attributes; until then CompareCars puts the car last and
    /// GetCarByModelID passes over it.
    /// </summary>
    public DC_ShopAttrData? attrs;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        ShopReader.Text(data, "name", ref name);
        ShopReader.Int(data, "mass", ref mass);
        ShopReader.Text(data, "note", ref note);
        ShopReader.Text(data, "manufMotto", ref manufMotto);
        ShopReader.Text(data, "type", ref type);
        ShopReader.Int(data, "amount", ref amount);
        ShopReader.Int(data, "typeID", ref typeID);
        ShopReader.Bool(data, "buyWithItems", ref buyWithItems);
        ShopReader.Text(data, "stringID", ref stringID);
        ShopReader.Float(data, "timeTo100kph", ref timeTo100kph);
        ShopReader.Float(data, "enginePower", ref enginePower);
        ShopReader.Int(data, "maxRating", ref maxRating);
        ShopReader.Int(data, "slotID", ref slotID);
        ShopReader.Bool(data, "isDisabled", ref isDisabled);
        ShopReader.Int(data, "groupID", ref groupID);
        ShopReader.Int(data, "itemid", ref itemid);
        ShopReader.Int(data, "itemsCount", ref itemsCount);
        ShopReader.Int(data, "minRating", ref minRating);
        ShopReader.Bool(data, "isBreakable", ref isBreakable);

        // an answer without the flag means unlocked, whatever an earlier answer said
        isLocked = false;
        // Needs the reset above, because the reader leaves the field alone when the member is
        // missing.
        ShopReader.Bool(data, "isLocked", ref isLocked);
        ShopReader.Float(data, "engineMoment", ref engineMoment);
        ShopReader.Int(data, "maxSpeed", ref maxSpeed);
        // Merged before the maximum is updated, so an "attrs" of the wrong kind throws and leaves
        // maxRatingCars as it was.
        attrs = DC_ShopAttrData.Merge(data, attrs);
        // Must follow the reading of maxRating. The scale only grows here: after cars rated 400
        // and then 350 it stays at 400.
        maxRatingCars = Math.Max(maxRatingCars, maxRating);
    }

    /// <summary>
    /// Looked up on each access, so the static property follows whichever GameState is current.
    /// </summary>
    private static Values State => GameState.Current.DC_ShopCar;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        /// <summary>
        /// Starts at 0, so the first car with a positive maxRating sets the scale.
        /// </summary>
        public int maxRatingCars;
    }
}
