/*
 * Fixes the rules behind the championship map without a server or a scene: who may enter a track,
 * which message a refusal shows, which point and icon a track gets, how a king's time is written
 * and when the fuel gadget counts as owned. The rules are static methods fed with plain values or
 * an ExpandoObject. CheckConditions returns a reason, empty for a pass, and MessageKey turns such
 * a reason into a text key. Only the culture test changes shared state, and it puts it back.
 */
using System.Globalization;
using Velkor;
using Velkor.Ravenbolt;
using static Velkor.Ravenbolt.RaceMapPointWindow;

namespace Game.Tests.Championship;

/// <summary>The rules of the championship map and its track window, as tables.</summary>
public sealed class ChampionshipRulesTests
{
    /// <summary>
    /// Sets no level and no car, takes power from 0 to 2000 and permits fuel.
    /// </summary>
    private static readonly TrackConditions Open = new(0, 0, 0f, 2000f, false);

    /// <summary>
    /// A track is given as level, car, lowest power, highest power and fuel ban; a player as having
    /// a car, level, car, power and owning fuel. The rows fix the order of checks: car present,
    /// level, right car, fuel, power. With fuel owned, a power of 120 passes the range 90 to 100,
    /// so it must first be divided by something between 1.2 and 1.33; without fuel the same 120 is
    /// refused.
    /// </summary>
    public static TheoryData<string, TrackConditions, PlayerFacts, string> Entries => new()
    {
        // the car is checked before anything else: a player without one fails every track
        { "no car on a track the player could race", Open, new PlayerFacts(false, 20, 0, 100f, false), "noCar" },
        { "no car and too low a level", new TrackConditions(10, 3, 0f, 50f, true), new PlayerFacts(false, 1, 0, 900f, true), "noCar" },
        { "level below the track's", new TrackConditions(10, 0, 0f, 2000f, false), new PlayerFacts(true, 9, 1, 100f, false), "notEnoughReputation" },
        { "level before the car", new TrackConditions(10, 3, 0f, 2000f, false), new PlayerFacts(true, 9, 1, 100f, false), "notEnoughReputation" },
        { "level 0 never fails", Open, new PlayerFacts(true, 0, 1, 100f, false), "" },
        { "the wrong car", new TrackConditions(0, 3, 0f, 2000f, false), new PlayerFacts(true, 5, 1, 100f, false), "wrongCar" },
        { "car 0 takes any car", Open, new PlayerFacts(true, 5, 7, 100f, false), "" },
        { "fuel owned on a fuel-free track, before the power", new TrackConditions(0, 0, 500f, 600f, true), new PlayerFacts(true, 5, 1, 100f, true), "fuelDisabled" },
        { "fuel divides the power back out", new TrackConditions(0, 0, 90f, 100f, false), new PlayerFacts(true, 5, 1, 120f, true), "" },
        { "the same car without fuel is too strong", new TrackConditions(0, 0, 90f, 100f, false), new PlayerFacts(true, 5, 1, 120f, false), "enginePowerTooHigh" },
        { "too weak", new TrackConditions(0, 0, 150f, 400f, false), new PlayerFacts(true, 5, 1, 149f, false), "notEnoughEnginePower" },
        { "the lower bound passes", new TrackConditions(0, 0, 150f, 400f, false), new PlayerFacts(true, 5, 1, 150f, false), "" },
        { "the upper bound passes", new TrackConditions(0, 0, 150f, 400f, false), new PlayerFacts(true, 5, 1, 400f, false), "" },
        { "an upper bound of 0 fails every powered car", new TrackConditions(0, 0, 0f, 0f, false), new PlayerFacts(true, 5, 1, 1f, false), "enginePowerTooHigh" },
    };

    /// <summary>
    /// The label and the actual reason go into the failure message, since the arguments alone
    /// hardly tell one row from another.
    /// </summary>
    [Theory]
    [MemberData(nameof(Entries))]
    public void The_entry_checks_run_in_their_order_and_stop_at_the_first_failure(string why, TrackConditions track, PlayerFacts player, string reason) =>
        Assert.True(CheckConditions(track, player) == reason, why + ": " + CheckConditions(track, player));

    /// <summary>
    /// A reason without a message of its own falls back to the general RACE_TRACK_INIT_FAILED.
    /// </summary>
    [Theory]
    [InlineData("noCar", "RACE_TRACK_NO_CAR")]
    [InlineData("wrongCar", "RACE_TRACK_WRONG_CAR")]
    [InlineData("notEnoughReputation", "RACE_TRACK_NOT_ENOUGH_REPUTATION")]
    [InlineData("notEnoughEnginePower", "RACE_TRACK_NOT_ENOUGH_ENGINE_POWER")]
    [InlineData("enginePowerTooHigh", "RACE_TRACK_ENGINE_POWER_TOO_HIGH")]
    [InlineData("fuelDisabled", "RACE_TRACK_FUEL_DISABLED")]
    [InlineData("somethingElse", "RACE_TRACK_INIT_FAILED")]
    public void Each_refusal_shows_its_own_message(string reason, string key) => Assert.Equal(key, MessageKey(reason));

    /// <summary>
    /// The first three parts between underscores make the key. Without a fourth part the type picks
    /// the icon: 1 gives OneMile, 0 and 2 give QuarterMile. With one, the type no longer counts in
    /// these rows: limited gives Limited even for type 1, and the empty part after
    /// map_industry_yard_ gives QuarterMile for type 1.
    /// </summary>
    [Theory]
    [InlineData("map_port_pier", 1, "map_port_pier", RaceMapItem.TrackType.OneMile)]
    [InlineData("map_port_pier", 0, "map_port_pier", RaceMapItem.TrackType.QuarterMile)]
    [InlineData("map_port_pier", 2, "map_port_pier", RaceMapItem.TrackType.QuarterMile)]
    [InlineData("map_industry_yard_", 1, "map_industry_yard", RaceMapItem.TrackType.QuarterMile)]
    [InlineData("map_port_docks_limited", 0, "map_port_docks", RaceMapItem.TrackType.Limited)]
    [InlineData("map_port_docks_limited_x", 1, "map_port_docks", RaceMapItem.TrackType.Limited)]
    public void A_tracks_place_names_its_point_and_its_icon(string clientData, int type, string key, RaceMapItem.TrackType icon)
    {
        var point = RaceMapWindow.PointOf(new ExpandoObject { ["clientData"] = clientData, ["type"] = type });
        Assert.Equal((key, icon), point);
    }

    /// <summary>
    /// A point needs three parts: map_port has two and an empty string has one. Null is accepted
    /// and gives no point either.
    /// </summary>
    [Theory]
    [InlineData("map_port")]
    [InlineData("")]
    [InlineData(null)]
    public void A_short_or_missing_place_shows_no_point(string? clientData) =>
        Assert.Null(RaceMapWindow.PointOf(new ExpandoObject { ["clientData"] = clientData, ["type"] = 0 }));

    [Fact]
    public void A_kings_time_has_three_decimals_in_the_devices_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal("9.876", FormatTime(9876));
            // Russian writes a decimal comma, so 12345 ms must come out as 12,345 if the current
            // culture is used.
            CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
            Assert.Equal("12,345", FormatTime(12345));
        }
        finally
        {
            // Runs even when an assertion fails, so the Russian comma cannot leak into later
            // formatting.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(true, "gadget_fuel")]
    [InlineData(false, "gadget_nitro")]
    public void The_fuel_gadget_is_owned_when_the_inventory_holds_it(bool owned, string stringID)
    {
        // The wanted item comes second, so looking at the first entry alone would not find it. An
        // info object without any inventory counts as not owning the gadget.
        var info = new ExpandoObject { ["inventory"] = new List<object?> { new ExpandoObject { ["stringID"] = "gadget_spray" }, new ExpandoObject { ["stringID"] = stringID } } };
        Assert.Equal(owned, OwnsFuelGadget(info));
        Assert.False(OwnsFuelGadget(new ExpandoObject()));
    }
}
