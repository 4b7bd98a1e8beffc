public partial class Request
{
    public static void ShopBuy(int id, int groupId)
    {
        // ShopBuyCar sends the same "shop.buy" command and sets this field; clearing it keeps an
        // earlier car from being taken for the subject of this purchase.
        Response.bought_car = null;
        if (IsPartsGroup(groupId))
        {
            // Set before the send, so the context is in place when the reply comes. The part is
            // looked up because the caller passes only its id.
            LastRequestPurchaseInfo = ShopModule.GetPartByID(id);
        }

        Send("shop.buy", Args(("itemID", id)));
        Player.buyItemID = id;
    }

    public static void UpgradeCarItem(DC_ShopPart part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (IsPartsGroup(part.groupID))
        {
            // The caller already holds the part, so no catalogue lookup is needed as in ShopBuy.
            LastRequestPurchaseInfo = part;
        }

        Send("garage.upgrade", Args(("stringID", part.stringID)));
        Player.buyItemID = part.id;
    }

    public static void FastInstall(DC_ShopPart part, bool freeForAd)
    {
        ArgumentNullException.ThrowIfNull(part);
        var data = Args(("stringID", part.stringID));
        if (freeForAd)
        {
            // Added only for an install paid by watching an ad; otherwise the member is absent,
            // not false.
            data["ads"] = true;
        }

        Send("garage.install", data);
        Player.buyItemID = part.id;
    }

    public static void FastInstall(DC_CarItemData part)
    {
        ArgumentNullException.ThrowIfNull(part);
        Send("garage.install", Args(("stringID", part.stringID)));
        Player.buyItemID = part.id;
    }

    public static void Repair(DC_CarItemData part)
    {
        ArgumentNullException.ThrowIfNull(part);
        Send("garage.repair", Args(("stringID", part.stringID)));
        Player.buyItemID = part.id;
    }

    // with no catalogue there is no "parts" group, and id 0 names none
    private static bool IsPartsGroup(int groupId)
    {
        var parts = ShopModule.GetGroupID("parts");
        return parts != 0 && groupId == parts;
    }
}
