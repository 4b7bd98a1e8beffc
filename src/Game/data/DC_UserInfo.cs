/*
 * Holds a user's profile, money, cars, installed items and inventory, and answers lookups over
 * them. New answers enter through UpdateFields, which parses into this same object and, on
 * request, raises one event: PlayerDataChanged for the player's own record, otherwise
 * UserDataChanged with the matching DC_User. The lookups treat a list that is still null as empty.
 */
using Velkor;

/// <summary>A user's game profile as "user.info" gives it.</summary>
public class DC_UserInfo
{
    // the add-rating factor of an installed item, by its grade
    private static readonly float[] AddRatingCoefs = [0.2f, 0.3f, 0.5f, 1.0f, 1.1f];

    public int carID;
    public int grade3minPower;
    public string? name;
    public string? type;
    public float carPower;
    public bool carVinylSet;
    public string? networkid;
    public string? networktype;
    public int carVinylID;
    public int carItemInstallPrice;
    public string? errorCode;
    public int reputation;
    public int carMaxRating;
    public int energy;
    public int carColorID;
    public bool isModerator;
    public List<DC_Variables>? variables;
    public int grade3minMoment;
    public int carSlots;
    public int currentCarID;
    public int infoUID;
    public int id;
    public List<int>? carTransmissionCoefs;
    public int carMaxSpeed;
    public int carSlotPrice;
    public int moneyEU;
    public int moneyRU;
    public int carRating;
    public int carMass;
    public string? carName;
    public int carDiskID;
    public float carMoment;
    public int carMoneyEU;
    public int carMoneyRU;
    public bool isPremium;
    public float premiumLeft;
    public List<int>? carDisks;
    public List<DC_CarData>? cars;
    public List<DC_CarItemData>? carItems;
    public List<int>? garageDisabled;
    public List<DC_ShopGadget>? inventory;
    public int appPrizesCount;
    public int clanID;

    public DC_UserInfo()
    {
        // -1: the amount has not arrived yet
        moneyEU = -1;
        // Distinguishes a balance not yet received from a real balance of 0, so check for -1
        // before showing or spending it.
        moneyRU = -1;
    }

    /// <summary>
    /// Computed from reputation on each read, so it cannot lag behind an update.
    /// </summary>
    public int level => Velkor.Ravenbolt.Global.CalculateUserLevel(reputation);

    /// <summary>
    /// Gives the first match in list order, or null when nothing matches or carItems is null.
    /// </summary>
    public DC_CarItemData? GetCarItemByType(int typeID) => carItems?.Find(i => i.typeID == typeID);

    public DC_CarItemData? GetCarItemByID(int itemId) => carItems?.Find(i => i.id == itemId);

    /// <summary>The rating the installed items add.</summary>
    public int GetAddRating()
    {
        if (carItems is null)
        {
            return 0;
        }

        int sum = 0;
        foreach (DC_CarItemData item in carItems)
        {
            // a grade past the table takes the top factor rather than failing the whole sum
            float k = AddRatingCoefs[Math.Clamp(item.grade, 0, AddRatingCoefs.Length - 1)];
            // An item without attributes or without prices adds nothing.
            int value = 0;
            if (item.attrs is { } attrs)
            {
                if (attrs.priceRU != 0f)
                {
                    // The cast drops the fraction per item, before summing. Grade 2 has factor
                    // 0.5, so a priceRU of 1000 gives 500.
                    value = (int)(attrs.priceRU * k);
                }

                if (attrs.priceEU != 0)
                {
                    // Replaces the soft-price value instead of adding to it, so a nonzero hard
                    // price decides alone. Grade 2 with a priceEU of 3 gives 0.5 * 3 * 17000 =
                    // 25500, whatever priceRU is.
                    value = (int)(k * attrs.priceEU * 17000f);
                }
            }

            sum += value;
        }

        return sum;
    }

    /// <summary>
    /// Returns the amount of the first matching entry, not a sum over entries; 0 when the inventory
    /// is null or lacks the gadget.
    /// </summary>
    public int GetCountGadget(string stringID) => inventory?.Find(g => g.stringID == stringID)?.amount ?? 0;

    /// <summary>Refills this record from an answer; with notify, tells the game whose profile changed.</summary>
    public void UpdateFields(ExpandoObject data, bool notify)
    {
        // Must run first: the code below identifies the user by infoUID, networkid and networktype
        // as they stand after the answer.
        DataClass.Parse(data, this);
        if (!notify)
        {
            return;
        }

        // Compares infoUID, not references, so a separate record of the player also counts as the
        // player's own.
        if (Player.UserInfo is { } own && own.infoUID == infoUID)
        {
            GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
            return;
        }

        // Reached for other users, and also while Player.UserInfo is null; the event carries the
        // DC_User, not this record.
        DC_User user = User.GetUser(networkid, networktype, true);
        GameEventDispatcher.GameEvent(ClientEvent.UserDataChanged, [user]);
    }
}
