/*
 * Turns catalogue entries into the named-member records the client receives. DataHandlers.ShopGet
 * asks for ItemGroups when the request has no int group id, and otherwise for ShopItems, which
 * picks the builder for that group; the builders all end in Record. Cars alone depend on the
 * player and on the remaining stock, so ShopGet counts the stock first and then builds the list
 * under the player's lock. Nothing is cached here: each call builds new records.
 */
using Velkor;

namespace LocalServer.Game.Data;

/// <summary>
/// The catalogue as "shop.get" carries it. Every member has the exact kind the client's reader
/// demands: ids and prices in the hard currency are ints, figures such as the 0-100 time are floats.
/// </summary>
public static class CatalogueRecords
{
    /// <summary>
    /// Keeps the order of ShopGroups.All. The cast to object is needed because the result is a
    /// List&lt;object?&gt;, not a list of records.
    /// </summary>
    public static List<object?> ItemGroups() =>
        ShopGroups.All.Select(g => (object?)Record(("id", g.Id), ("name", g.Name))).ToList();

    /// <summary>The items of one group; an unknown group has none. Cars are shown locked or open as they are for <paramref name="player"/>.</summary>
    public static List<object?> ShopItems(int groupId, PlayerData? player = null, IReadOnlyDictionary<int, int>? carsLeft = null) =>
        groupId switch
        {
            ShopGroups.Cars => Catalogue.Cars.Select(c => (object?)Car(c, player, carsLeft)).ToList(),
            ShopGroups.Parts => Catalogue.Parts.Select(p => (object?)Part(p)).ToList(),
            ShopGroups.Gadgets => Catalogue.Gadgets.Select(g => (object?)Gadget(g)).ToList(),
            ShopGroups.Disks => Catalogue.Disks.Select(d => (object?)Look(d, "diskID")).ToList(),
            ShopGroups.Colors => Catalogue.Colors.Select(c => (object?)Look(c, "colorID")).ToList(),
            ShopGroups.Vinyl => Catalogue.Vinyls.Select(v => (object?)Look(v, "vinylID")).ToList(),
            _ => [],
        };

    /// <summary>A catalogue car; only a limited car has an amount, the pieces left.</summary>
    public static ExpandoObject Car(ShopCarModel car, PlayerData? player = null, IReadOnlyDictionary<int, int>? carsLeft = null)
    {
        ArgumentNullException.ThrowIfNull(car);
        // Without a player the car is judged as for level 1: the level 1 Kestrel is open, the
        // level 2 Tundra locked. With one, reputation and unlocked cars decide, so the caller
        // should hold that player's lock.
        var locked = player is null ? car.Level > 1 : CarLocks.IsLocked(car, player);
        // With 3 of the 25 Kaijus owned, carsLeft holds 22 and that is sent. A missing dictionary
        // or entry falls back to the full limit. A sold-out car and an unlimited one both get 0;
        // maxAmount below tells them apart, 25 against 1.
        var amount = car.Limit > 0 ? carsLeft?.GetValueOrDefault(car.Id, car.Limit) ?? car.Limit : 0;
        // The id members carry the catalogue item id, while carID in attrs carries the model id:
        // 105 and 5 for the Falco. Power, torque and mass appear both at the top and in attrs and
        // must stay equal. The onSale flag changes no price here.
        return Record(
            ("id", car.Id),
            ("groupID", ShopGroups.Cars),
            ("itemid", car.Id),
            ("name", car.Name),
            ("stringID", car.StringId),
            ("note", car.Motto),
            ("manufMotto", car.Motto),
            ("type", "car"),
            ("typeID", 100),
            ("amount", amount),
            ("mass", car.Mass),
            ("buyWithItems", false),
            ("timeTo100kph", car.TimeTo100),
            ("enginePower", car.Power),
            ("engineMoment", car.Torque),
            ("maxSpeed", car.MaxSpeed),
            ("minRating", car.MinRating),
            ("maxRating", car.MaxRating),
            ("slotID", 0),
            ("isDisabled", false),
            ("itemsCount", 12),
            ("isBreakable", false),
            ("isLocked", locked),
            ("attrs", Record(
                ("carID", car.ModelId),
                ("reputation", car.Level * 100),
                ("priceRU", car.PriceRU),
                ("priceEU", car.PriceEU),
                ("maxAmount", Math.Max(1, car.Limit)),
                ("addToShop", 1),
                ("minReputationLevel", car.Level),
                ("shopUnlockMoneyEU", Prices.CarUnlockEU(car)),
                ("stealMoneyRU", 0),
                ("stealChance", 0f),
                ("enginePower", car.Power),
                ("engineMoment", car.Torque),
                ("canUpgrade", 0),
                ("mass", car.Mass),
                ("colorID", 1),
                ("diskID", 1),
                ("onSale", car.Id == 105))));
    }

    /// <summary>
    /// A part knows its car by model id, so the note looks the name up with CarByModel and says
    /// "car" if there is none. Its type id also serves as the slot id.
    /// </summary>
    public static ExpandoObject Part(ShopPartModel part)
    {
        ArgumentNullException.ThrowIfNull(part);
        // Reputation is a float here but an int for cars, and the 10f keeps it so: level 9 gives
        // 90f. The steal money is a quarter of the RUR price in whole numbers, 500 giving 125, and
        // 0 for a part sold only for EUR, which has the higher steal chance instead.
        return Record(
            ("id", part.Id),
            ("groupID", ShopGroups.Parts),
            ("itemid", part.Id),
            ("name", part.Name),
            ("stringID", part.StringId),
            ("note", part.Name + " for the " + (Catalogue.CarByModel(part.CarModelId)?.Name ?? "car")),
            ("typeID", part.TypeId),
            ("slotID", part.TypeId),
            ("isDisabled", false),
            ("isBreakable", part.Breakable),
            ("attrs", Record(
                ("carID", part.CarModelId),
                ("reputation", part.Level * 10f),
                ("priceRU", part.PriceRU),
                ("priceEU", part.PriceEU),
                ("maxAmount", 1),
                ("addToShop", 1),
                ("minReputationLevel", part.Level),
                ("stealMoneyRU", part.PriceRU / 4),
                ("stealChance", part.PriceEU > 0 ? 0.15f : 0.05f),
                ("enginePower", part.Power),
                ("engineMoment", part.Torque),
                ("canUpgrade", 1),
                ("mass", part.Mass),
                ("onSale", false))));
    }

    /// <summary>
    /// The amount is the pack size one purchase brings, 3 for nitro, and not how many the player
    /// holds. The note falls back to the gadget's name when GadgetNotes has no text.
    /// </summary>
    public static ExpandoObject Gadget(ShopSimpleItem gadget)
    {
        ArgumentNullException.ThrowIfNull(gadget);
        return Record(
            ("id", gadget.Id),
            ("groupID", ShopGroups.Gadgets),
            ("itemid", gadget.Id),
            ("name", gadget.Name),
            ("stringID", gadget.StringId),
            ("note", GadgetNotes.Of(gadget.StringId, gadget.Name)),
            ("type", "gadget"),
            ("typeID", gadget.TypeId),
            ("amount", GadgetPacks.Of(gadget.StringId)),
            ("timeLeft", 0f),
            ("slotID", 0),
            ("isDisabled", false),
            ("isBreakable", false),
            ("attrs", Record(
                ("priceRU", gadget.PriceRU),
                ("priceEU", gadget.PriceEU),
                ("maxAmount", 99),
                ("addToShop", 1),
                ("minReputationLevel", gadget.Level),
                ("canUpgrade", 0),
                ("onSale", false))));
    }

    /// <summary>A paint, wheel set or sticker; <paramref name="lookMember"/> names its look id.</summary>
    public static ExpandoObject Look(ShopSimpleItem item, string lookMember)
    {
        ArgumentNullException.ThrowIfNull(item);
        // Group and type come from the item, so one builder serves three groups, and only the
        // look's member name differs: wheels 306 with "diskID" yield diskID 6 beside itemid 306.
        return Record(
            ("id", item.Id),
            ("groupID", item.GroupId),
            ("itemid", item.Id),
            ("name", item.Name),
            ("stringID", item.StringId),
            ("note", item.Name),
            ("typeID", item.TypeId),
            ("slotID", 0),
            ("isDisabled", false),
            ("isBreakable", false),
            ("attrs", Record(
                (lookMember, item.Look),
                ("priceRU", item.PriceRU),
                ("priceEU", item.PriceEU),
                ("maxAmount", 1),
                ("addToShop", 1),
                ("minReputationLevel", item.Level),
                ("canUpgrade", 0),
                ("onSale", false))));
    }

    /// <summary>
    /// Values are passed as objects and keep the type they were written with, so 0f stays a float
    /// and 0 an int. Changing a literal's type at a call changes the kind the client reads.
    /// </summary>
    public static ExpandoObject Record(params (string Name, object? Value)[] members)
    {
        // A new object each time lets a caller add members later, as DataHandlers.Typed does with
        // "type", without touching another reply.
        var record = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            record[name] = value;
        }

        return record;
    }
}
