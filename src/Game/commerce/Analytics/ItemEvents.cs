/*
 * Builds the events for items and cars that are bought, installed, sold or unlocked. Constructors
 * taking plain values write the properties directly, while those taking a reply or a car record
 * first work the values out and then use the same path. Ids and text keys are written even when
 * they are 0 or empty, but an empty car name on an item event is left out. The install event
 * depends on AnalyticsLookups, which answers with 0, null or empty text when it finds nothing, so
 * a partial reply still gives an event.
 */
using Velkor;

/// <summary>A bought or upgraded item, with what the catalogue and the player's cars say about it.</summary>
public class AMPManagerEventPurchaseItem : AMPManagerEventBase
{
    public enum BuyTypes
    {
        Buy = 0,
        Upgrade = 1,
    }

    /// <param name="carName">The player's car the item belongs to; left out when empty.</param>
    /// <param name="priceGold">Left out unless above 0, as is <paramref name="priceSilver"/>.</param>
    public AMPManagerEventPurchaseItem(
        BuyTypes buyType, int itemId, string? itemStringId, string? itemGroup, string? carName, int priceGold, int priceSilver)
    {
        eventName = "Purchase Item";
        AddProp("BuyType", buyType.ToString());
        AddProp("ItemID", itemId);
        AddProp("ItemStringID", itemStringId ?? string.Empty);
        AddProp("ItemGroup", itemGroup ?? string.Empty);
        AddPropWhenNotEmpty("CarName", carName);
        AddPropWhenPositive("Price Gold", priceGold);
        AddPropWhenPositive("Price Silver", priceSilver);
    }
}

public class AMPManagerEventGarageInstallItem : AMPManagerEventBase
{
    public AMPManagerEventGarageInstallItem(int itemId, string? itemStringId, string? itemGroup, string? carName, int priceGold)
    {
        // Both constructors end in Fill, so the two ways of building this event send the same keys
        // in the same order.
        Fill(itemId, itemStringId, itemGroup, carName, priceGold);
    }

    /// <summary>From the "garage.install" reply, the catalogue and the player's current install price.</summary>
    public AMPManagerEventGarageInstallItem(ExpandoObject reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        // Read first because the reply identifies the item by this text, and the numeric id is
        // then looked up with it.
        string stringId = RecordConvert.ToText(reply["stringID"]);
        // Gives 0 when no installed item carries that string id; the event is then still sent,
        // with ItemID 0.
        int itemId = AnalyticsLookups.InstalledItemID(reply["carItems"], stringId);
        DC_ShopPart? part = AnalyticsLookups.Part(itemId);
        // A part missing from the catalogue gives an empty group and car model 0, for which
        // PlayerCarName returns empty text and Fill drops CarName. The price comes from the
        // player's record, not from the reply.
        Fill(
            itemId,
            stringId,
            part is null ? string.Empty : AnalyticsLookups.GroupName(part.groupID),
            AnalyticsLookups.PlayerCarName(part?.attrs?.carID ?? 0),
            Player.UserInfo?.carItemInstallPrice ?? 0);
    }

    private void Fill(int itemId, string? itemStringId, string? itemGroup, string? carName, int priceGold)
    {
        eventName = "Garage Install Item";
        AddProp("ItemID", itemId);
        AddProp("ItemStringID", itemStringId ?? string.Empty);
        AddProp("ItemGroup", itemGroup ?? string.Empty);
        AddPropWhenNotEmpty("CarName", carName);
        AddPropWhenPositive("Price Gold", priceGold);
    }
}

public class AMPManagerEventCarSell : AMPManagerEventBase
{
    public AMPManagerEventCarSell(string carName)
    {
        eventName = "Car Sell";
        AddProp("Car Name", carName ?? string.Empty);
    }

    /// <summary>
    /// The check sits in the initializer because the other constructor runs before this body could
    /// test anything.
    /// </summary>
    public AMPManagerEventCarSell(DC_CarData car)
        : this(car?.name ?? throw new ArgumentNullException(nameof(car)))
    {
    }
}

public class AMPManagerEventCarUnlock : AMPManagerEventBase
{
    public AMPManagerEventCarUnlock(string carName, int priceGold)
    {
        eventName = "Car Unlock";
        AddProp("Car Name", carName ?? string.Empty);
        // Written even at 0, unlike the prices of item events, so a car without an unlock cost
        // still shows a price.
        AddProp("Price Gold", priceGold);
    }

    /// <summary>The catalogue car, priced at its unlock cost in gold.</summary>
    public AMPManagerEventCarUnlock(DC_ShopCar car)
        : this((car ?? throw new ArgumentNullException(nameof(car))).name ?? string.Empty, car.attrs?.shopUnlockMoneyEU ?? 0)
    {
    }
}
