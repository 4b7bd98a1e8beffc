/*
 * Feeds hand-built server records to ResultRecord.FinishEvent and compares the properties of the
 * resulting event with an expected tuple. Each row of Records supplies the distance flag, the
 * record and the tuple to one theory. The bot argument is true for every row, so the expected Bot
 * value is fixed.
 */
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Commerce;

/// <summary>The analytics record of a finished race, from the server's race.finished record.</summary>
public sealed class RaceFinishEventTests
{
    /// <summary>
    /// Lists report their first entry: nitroUsed of true, false gives Nitro true. Currency 0 with
    /// bet 10000 gives RUR_10000, and 1 with 5 gives EUR_5. Absent keys end as false or an empty
    /// string.
    /// </summary>
    public static TheoryData<bool, ExpandoObject, (int, string, bool, bool, string, bool)> Records => new()
    {
        {
            false,
            new ExpandoObject { ["isWinner"] = true, ["nitroUsed"] = new List<object> { true, false }, ["cars"] = new List<object> { "Vesta", "Bot" }, ["betCurrency"] = 0, ["bet"] = new List<object> { 10000, 10000 } },
            (402, "RUR_10000", true, false, "Vesta", true)
        },
        {
            true,
            new ExpandoObject { ["isWinner"] = false, ["fuelUsed"] = new List<object> { true }, ["cars"] = new List<object> { "Coupe" }, ["betCurrency"] = 1, ["bet"] = new List<object> { 5 } },
            (1600, "EUR_5", false, true, "Coupe", false)
        },
        {
            // no stake named: a sponsor race, whatever the bet
            false,
            new ExpandoObject { ["bet"] = new List<object> { 5000 } },
            (402, "Sponsor", false, false, string.Empty, false)
        },
        {
            false,
            new ExpandoObject { ["betCurrency"] = 0, ["bet"] = new List<object> { 123 } },
            (402, "Sponsor", false, false, string.Empty, false)
        },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_finish_event_carries_distance_stake_gadgets_car_and_result(bool longDistance, ExpandoObject record, (int Distance, string Stake, bool Nitro, bool Fuel, string Car, bool Win) expected)
    {
        var e = new ResultRecord(record).FinishEvent(longDistance, bot: true);
        Assert.Equal("Race Finish", e.EventName);
        // These casts unbox, so a property stored as another type, such as a long Distance, throws
        // instead of comparing.
        Assert.Equal(
            (expected.Distance, expected.Stake, true, expected.Nitro, expected.Fuel, expected.Car, expected.Win),
            ((int)e.EventProps!["Distance"], (string)e.EventProps!["Stake"], (bool)e.EventProps!["Bot"], (bool)e.EventProps!["Nitro"], (bool)e.EventProps!["Race Fuel"], (string)e.EventProps!["CarName"], (bool)e.EventProps!["win"]));
    }
}
