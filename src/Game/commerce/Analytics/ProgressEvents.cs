/*
 * Builds the events for player progress: badges, quests, clan creation and finished races.
 * Constructors set the name and add properties in the order they are to be sent, with null text
 * turned into an empty string. The badge event can also be built from a reply record, which is
 * unpacked into the plain constructor, and the race event first reduces its bet to a named stake.
 */
using Velkor;

public class AMPManagerEventBadgeRecieved : AMPManagerEventBase
{
    public AMPManagerEventBadgeRecieved(string stringID, int level)
    {
        eventName = "Badge Recieved";
        AddProp("Name", stringID ?? string.Empty);
        AddProp("Level", level);
    }

    /// <summary>From the "badge.received" record.</summary>
    public AMPManagerEventBadgeRecieved(ExpandoObject badge)
        : this(
            RecordConvert.ToText((badge ?? throw new ArgumentNullException(nameof(badge)))["stringID"]),
            RecordConvert.ReadInt(badge["level"]))
    {
    }
}

public class AMPManagerEventQuestCompleted : AMPManagerEventBase
{
    public AMPManagerEventQuestCompleted(string questName)
    {
        eventName = "Quest Completed";
        AddProp("Name", questName ?? string.Empty);
    }
}

public class AMPManagerEventCreateClan : AMPManagerEventBase
{
    public AMPManagerEventCreateClan(int priceGold)
    {
        eventName = "Create Clan";
        // Added without a check for 0, so the key is present whatever the price.
        AddProp("Price Gold", priceGold);
    }
}

public class AMPManagerEventRaceFinish : AMPManagerEventBase
{
    public enum stakeType
    {
        Sponsor = 0,
        EUR_1 = 1,
        EUR_5 = 2,
        EUR_10 = 3,
        EUR_50 = 4,
        RUR_5000 = 5,
        RUR_10000 = 6,
        RUR_50000 = 7,
    }

    /// <param name="betCurrency">0 silver, 1 gold, 2 a sponsor race.</param>
    public AMPManagerEventRaceFinish(
        int distance, bool bot, bool nitro, bool raceFuel, string carName, bool win, int betCurrency, int betValue)
    {
        eventName = "Race Finish";
        AddProp("Distance", distance);
        // The currency and amount are not sent themselves, only the name of the stake they map to.
        AddProp("Stake", Stake(betCurrency, betValue).ToString());
        AddProp("Bot", bot);
        AddProp("Nitro", nitro);
        AddProp("Race Fuel", raceFuel);
        AddProp("CarName", carName ?? string.Empty);
        AddProp("win", win);
    }

    /// <summary>
    /// Matches the exact pair of currency and amount: (1, 5) gives EUR_5 and (0, 5000) gives
    /// RUR_5000. Any pair not listed falls to Sponsor, so (2, 0) does, and so does an unlisted
    /// amount such as (0, 7000). A new stake needs both an enum member and a case here.
    /// </summary>
    public static stakeType Stake(int betCurrency, int betValue) =>
        (betCurrency, betValue) switch
        {
            (0, 5000) => stakeType.RUR_5000,
            (0, 10000) => stakeType.RUR_10000,
            (0, 50000) => stakeType.RUR_50000,
            (1, 1) => stakeType.EUR_1,
            (1, 5) => stakeType.EUR_5,
            (1, 10) => stakeType.EUR_10,
            (1, 50) => stakeType.EUR_50,
            _ => stakeType.Sponsor,
        };
}
