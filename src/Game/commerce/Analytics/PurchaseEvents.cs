/// <summary>
/// Builds the events for purchases of slots, casino plays, car parts, VIP time and vinyls, and for
/// the outcome of setting up the purchaser. Some prices are passed in and others are fixed in the
/// constructor. Where a price goes through AddPropWhenPositive, 0 or less leaves the key out; where
/// it goes through AddProp, the key is there whatever the value.
/// </summary>
public class AMPManagerEventPurchaseCarSlot : AMPManagerEventBase
{
    public AMPManagerEventPurchaseCarSlot(int carSlotPrice)
    {
        eventName = "Purchase Car Slot";
        AddProp("Price Gold", carSlotPrice);
    }
}

public class AMPManagerEventPurchaseCasino : AMPManagerEventBase
{
    public enum Types
    {
        Gold = 0,
        Silver = 1,
        Free = 2,
    }

    public AMPManagerEventPurchaseCasino(int priceGold, int priceSilver)
    {
        eventName = "Purchase Casino";
        // Gold is tested first, so (5, 200) is typed Gold although both prices are then added, (0,
        // 200) is Silver, and (0, 0) is Free with no price key.
        var type = priceGold > 0 ? Types.Gold : priceSilver > 0 ? Types.Silver : Types.Free;
        AddProp("Type", type.ToString());
        AddPropWhenPositive("Price Gold", priceGold);
        AddPropWhenPositive("Price Silver", priceSilver);
    }
}

public class AMPManagerEventPurchaseECU : AMPManagerEventBase
{
    public AMPManagerEventPurchaseECU()
    {
        eventName = "Purchase ECU";
        // The price is fixed here rather than passed in, so callers cannot influence what is
        // reported.
        AddProp("Price Gold", 4);
    }
}

public class AMPManagerEventPurchaseGearSet : AMPManagerEventBase
{
    public AMPManagerEventPurchaseGearSet()
    {
        eventName = "Purchase GearSet";
        AddProp("Price Silver", 10000);
    }
}

public class AMPManagerEventPurchaseRPM : AMPManagerEventBase
{
    public AMPManagerEventPurchaseRPM(string rpmValue, int priceGold)
    {
        eventName = "Purchase RPM";
        AddProp("RPM Value", rpmValue ?? string.Empty);
        // A price of 0 leaves only "RPM Value" in the map.
        AddPropWhenPositive("Price Gold", priceGold);
    }
}

public class AMPManagerEventPurchaseVIP : AMPManagerEventBase
{
    public AMPManagerEventPurchaseVIP(int vipType)
    {
        eventName = "Purchase VIP";
        // The type selects price and length together: type 1 gives 9 gold for 5 days. An unknown
        // type gives 0 for both, and both keys are still sent because AddProp does not filter.
        var (price, days) = vipType switch
        {
            0 => (3, 1),
            1 => (9, 5),
            2 => (30, 30),
            _ => (0, 0),
        };
        AddProp("Price Gold", price);
        AddProp("Days", days);
    }
}

public class AMPManagerEventPurchaseVinyl : AMPManagerEventBase
{
    public AMPManagerEventPurchaseVinyl(int priceGold, int priceSilver)
    {
        eventName = "Purchase Vinyl";

        // an edit that cost nothing still has a (empty) map, unlike events that never have properties
        eventProps = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        AddPropWhenPositive("Price Gold", priceGold);
        AddPropWhenPositive("Price Silver", priceSilver);
    }
}

public class AMPManagerEventPurchaserInitResult : AMPManagerEventBase
{
    public enum InitResult
    {
        Success = 0,
        Failed = 1,
    }

    public AMPManagerEventPurchaserInitResult(InitResult result, int tryCount)
    {
        eventName = "Purchaser Init Result";
        AddProp("InitResult", result.ToString());
        AddProp("TryCount", tryCount);
    }
}
