/// <summary>
/// Builds the events for windows shown to the player. The plain ones have only a name and a null
/// property map, while others add how the window was opened or what it offered. Show types are sent
/// by member name, so they appear in lower case as declared in the base class.
/// </summary>
public class AMPManagerEventSettingsPopup : AMPManagerEventBase
{
    public AMPManagerEventSettingsPopup()
    {
        eventName = "Settings Window";
    }
}

public class AMPManagerEventStarterPackPopup : AMPManagerEventBase
{
    public AMPManagerEventStarterPackPopup()
    {
        eventName = "Starter Pack Window";
    }
}

public class AMPManagerEventLowEnergyPopup : AMPManagerEventBase
{
    public AMPManagerEventLowEnergyPopup()
    {
        eventName = "Low Energy Window";
    }
}

public class AMPManagerEventNewLevelPopup : AMPManagerEventBase
{
    public AMPManagerEventNewLevelPopup()
    {
        eventName = "New Level Window";
        // This constructor takes no show type, so the event is reported as autoshow every time.
        AddProp("show_type", ShowType.autoshow.ToString());
    }
}

public class AMPManagerEventWalletShow : AMPManagerEventBase
{
    public AMPManagerEventWalletShow(ShowType showType)
    {
        eventName = "Wallet";
        AddProp("show_type", showType.ToString());
    }
}

public class AMPManagerEventDailyBonusPopup : AMPManagerEventBase
{
    public AMPManagerEventDailyBonusPopup(int rewardGold, int rewardSilver)
    {
        eventName = "Daily Reward Window";

        // a bonus with nothing in it still sends a map, only an empty one
        eventProps = new OrderedDictionary<string, object>(StringComparer.Ordinal);
        // At most one reward is sent and gold takes precedence: (5, 100) adds only RewardGold, (0,
        // 100) adds RewardSilver, and (0, 0) leaves the map empty.
        if (rewardGold > 0)
        {
            AddProp("RewardGold", rewardGold);
        }
        else if (rewardSilver > 0)
        {
            AddProp("RewardSilver", rewardSilver);
        }
    }
}
