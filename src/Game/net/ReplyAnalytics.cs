/*
 * Fills analytics events from server replies by looking up the ids they carry in the loaded shop
 * data. PurchaseItem finds the item's group first and lets the group name decide which shop table
 * is searched; GarageInstall goes the other way, from item name to id to part to group. Both use
 * CarName to name the player's car that an item belongs to.
 */
using Velkor;

/// <summary>The analytics records that the reply dispatcher builds from purchase and install replies.</summary>
internal static class ReplyAnalytics
{
    public static AMPManagerEventPurchaseItem PurchaseItem(AMPManagerEventPurchaseItem.BuyTypes buyType, ExpandoObject data)
    {
        int itemId;
        int groupId;
        // A Buy reply has the ids at its top level; for other types they come from the first entry
        // of carItems, where the item id is spelled "itemid".
        if (buyType == AMPManagerEventPurchaseItem.BuyTypes.Buy)
        {
            itemId = RecordConvert.ToInt(data["itemID"]);
            groupId = RecordConvert.ToInt(data["groupID"]);
        }
        else
        {
            // A missing or empty list, or a first entry that is not a record, leaves first null,
            // and null is then what ToInt receives for both ids.
            var first = (data["carItems"] as System.Collections.IList)?.Count > 0 ? ((System.Collections.IList)data["carItems"]!)[0] as ExpandoObject : null;
            itemId = RecordConvert.ToInt(first?["itemid"]);
            groupId = RecordConvert.ToInt(first?["groupID"]);
        }

        // Null when the shop data has no such group; the switch then takes its default and reports
        // the bare item id with zero prices.
        var group = ShopModule.Instance?.data.groups?.Find(g => g.id == groupId)?.name;
        string? stringId = string.Empty;
        DC_ShopAttrData? attrs = null;
        int gold = 0;
        int silver = 0;
        var shop = ShopModule.Instance?.data;
        switch (group)
        {
            case "cars":
                var car = shop?.GetCarByItemId(itemId);
                stringId = car?.name;
                (gold, silver) = Prices(car?.attrs);
                // Returns early because the item is itself the car: its name goes out as the
                // item's name and the separate car name stays null.
                return new AMPManagerEventPurchaseItem(buyType, itemId, stringId, group, null, gold, silver);
            case "colors":
                (stringId, attrs) = Entry(shop?.colors?.Find(p => p.id == itemId));
                break;
            case "disks":
                (stringId, attrs) = Entry(shop?.disks?.Find(p => p.id == itemId));
                break;
            case "vinyl":
                (stringId, attrs) = Entry(shop?.vinyls?.Find(p => p.id == itemId));
                break;
            case "gadgets":
                var gadget = shop?.gadgets?.Find(g => g.id == itemId);
                (stringId, attrs) = (gadget?.stringID, gadget?.attrs);
                break;
            case "parts":
                // the part the purchase request remembered, priced by its own rules
                if (Request.LastRequestPurchaseInfo is DC_ShopPart part)
                {
                    // The names and prices come from the remembered request, while the item id is
                    // still the one in the reply.
                    return new AMPManagerEventPurchaseItem(buyType, itemId, part.stringID, group, CarName(part.attrs), part.GetPriceEUR(), part.GetPriceRUR());
                }

                // Without a remembered part the event still goes out, with an empty name and zero
                // prices.
                return new AMPManagerEventPurchaseItem(buyType, itemId, string.Empty, group, null, 0, 0);
            default:
                return new AMPManagerEventPurchaseItem(buyType, itemId, string.Empty, group, null, 0, 0);
        }

        (gold, silver) = Prices(attrs);
        // Shared end for colors, disks, vinyl and gadgets. An item not found has null attributes,
        // giving a null name, no car and zero prices.
        return new AMPManagerEventPurchaseItem(buyType, itemId, stringId, group, CarName(attrs), gold, silver);
    }

    public static AMPManagerEventGarageInstallItem GarageInstall(ExpandoObject data)
    {
        var stringId = data["stringID"] as string;
        // The id is taken from the first carItems entry with the reply's stringID, and stays 0
        // when none matches.
        var itemId = 0;
        if (data["carItems"] is System.Collections.IList items)
        {
            foreach (var entry in items)
            {
                if (entry is ExpandoObject item && item["stringID"] as string == stringId)
                {
                    itemId = RecordConvert.ToInt(item["itemid"]);
                    break;
                }
            }
        }

        var part = ShopModule.Instance?.data.parts?.Find(p => p.id == itemId);
        // The group is reached through the part, so an unknown part leaves both the group and the
        // car name null.
        var group = part is null ? null : ShopModule.Instance?.data.groups?.Find(g => g.id == part.groupID)?.name;
        return new AMPManagerEventGarageInstallItem(itemId, stringId, group, CarName(part?.attrs), Player.UserInfo?.carItemInstallPrice ?? 0);
    }

    private static (string?, DC_ShopAttrData?) Entry(DC_ShopPart? part) => (part?.stringID, part?.attrs);

    private static (int Gold, int Silver) Prices(DC_ShopAttrData? attrs) => attrs is null ? (0, 0) : (attrs.priceEU, (int)attrs.priceRU);

    /// <summary>
    /// Looks only among the player's own cars: an item without attributes, with a carID of 0 or
    /// less, or for a model the player lacks gives null.
    /// </summary>
    private static string? CarName(DC_ShopAttrData? attrs) =>
        attrs is { carID: > 0 } ? Player.UserInfo?.cars?.Find(c => c.modelID == attrs.carID)?.name : null;
}
