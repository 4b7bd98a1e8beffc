using Velkor;

/// <summary>
/// What the analytics events read from reply records, the catalogue and the player's cars. Lookups never
/// add to the catalogue, and an odd value reads as empty or 0: an event must not break a reply.
/// </summary>
internal static class AnalyticsLookups
{
    /// <summary>The shop item id of the first installed item of that string id; 0 when none.</summary>
    public static int InstalledItemID(object? carItems, string stringID)
    {
        if (carItems is not System.Collections.IEnumerable items || carItems is string)
        {
            return 0;
        }

        foreach (object? item in items)
        {
            if (item is ExpandoObject record && record.ReadText("stringID") == stringID)
            {
                return record.ReadInt("itemid");
            }
        }

        return 0;
    }

    public static DC_ShopPart? Part(int id) => ShopModule.Instance?.data.parts?.Find(p => p.id == id);

    public static string GroupName(int groupID) =>
        ShopModule.Instance?.data.groups?.Find(g => g.id == groupID)?.name ?? string.Empty;

    /// <summary>The name of the player's car of that model; empty when there is none.</summary>
    public static string PlayerCarName(int modelID) =>
        modelID > 0 ? Player.UserInfo?.cars?.Find(c => c.modelID == modelID)?.name ?? string.Empty : string.Empty;
}
