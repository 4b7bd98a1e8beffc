/*
 * Checks how Precalculate turns a car record into force, speed and shift tables, and how the
 * finished model treats gear writes and Reset. Tests take the coupe record, often with one field
 * changed, build a car from it and compare the result with numbers worked by hand. The comparisons
 * are exact, so a different order of float operations or another rounding can fail them. Records
 * that must be refused go straight to Precalculate on a new model.
 */
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

public class RaceCarPrecalculateTests
{
    [Fact]
    public void The_coupe_gets_its_hand_worked_force_tables()
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe());

        // air: 0.3 · 1.25 · 2 · 0.5 = 0.375; friction: 1200 · 0.014 = 16.8 (as a float 16.800001)
        Assert.Equal(1200f, car.Mass);
        Assert.Equal(0.375f, car.AirForceCoef);
        Assert.Equal(16.800001f, car.ForceFriction);
        Assert.Equal(4, car.NumGears);
        Assert.Equal((800, 7000, 6800, 3000, 5500),
            (car.MinRPM, car.MaxRPM, car.DamageRPM, car.ExtraTractionMinRPM, car.ExtraTractionMaxRPM));

        // wheel radius 25 · 2.54 / 100 / 2 = 0.3175 m, k = 300 / 0.3175 = 944.8819 N at the wheel per unit ratio;
        // ratios 3.5 · (3, 2, 1.4, 1) = 10.5, 7, 4.9, 3.5; m = round(0.8 · k · ratio):
        // 7937.008 → 7937, 5291.34 → 5291, 3703.94 → 3704, 2645.67 → 2646.
        // cap = round(1200 · 9.8 · 0.5 · 1.5) + round(m / 6) = 8820 + ... is above every m, so nothing is capped.
        Assert.Equal([7937f, 5291f, 3704f, 2646f], car.ForcesNormal);
        // Each value is half of the already rounded normal force, which is why 7937 leaves 3968.5
        // and not a whole number.
        Assert.Equal([3968.5f, 2645.5f, 1852f, 1323f], car.ForcesReduced);

        // rpm per m/s: 60 / (2 · 0.3175 · π) = 30.076525, times each ratio
        Assert.Equal([315.8035f, 210.53568f, 147.37497f, 105.26784f], car.TireGears);
    }

    [Fact]
    public void The_coupe_shifts_where_the_fading_gear_meets_the_next_gears_full_traction()
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe());

        // 5500 + (FN[i+1] − FN[i]) · (7000 − 5500) / (FR[i] − FN[i]), truncated:
        // (5291 − 7937) · 1500 / −3968.5 = 1000.126 → 6500; (3704 − 5291) · 1500 / −2645.5 = 899.83 → 6399;
        // (2646 − 3704) · 1500 / −1852 = 856.91 → 6356; the top gear shifts at rpmDamage.
        Assert.Equal([6500, 6399, 6356, 6800], car.ShiftRPMs);
    }

    /// <summary>
    /// Each row gives a name, the engine moment, the ratios and the expected points. The first
    /// ratio is the final drive that multiplies the rest, so three ratios make two gears and two
    /// points. The last point is 6800 in each row because the top gear has no next gear to meet.
    /// </summary>
    public static TheoryData<string, float, object[], int[]> ShiftCases => new()
    {
        // second gear 3.5 · 3 = 10.5 stronger than first 3.5 · 2 = 7: the quotient is negative, held at 5500
        { "next gear stronger", 300f, [3.5f, 2f, 3f], [5500, 6800] },
        // FN 7937 → 2646 with FR 3968.5: 5500 + 2000.25 = 7500, held at the limiter 7000
        { "next gear far below", 300f, [3.5f, 3f, 1f], [7000, 6800] },
        // 2000 N·m caps both gears' tables at 17639: 0 · 1500 / 0 is not a number, truncated to 0
        { "two equal gears capped alike", 2000f, [3.5f, 3f, 3f], [0, 6800] },
        // first gear capped in both tables (FR = FN, divisor 0); second gear capped higher: +∞ → 7000
        { "capped gear, stronger next", 2000f, [3.5f, 3f, 3.5f], [7000, 6800] },
        // same divisor 0, second gear weaker (11760 < 17639): −∞ → 5500
        { "capped gear, weaker next", 2000f, [3.5f, 3f, 1f], [5500, 6800] },
        { "one gear only", 300f, [3.5f, 3f], [6800] },
    };

    [Theory]
    [MemberData(nameof(ShiftCases))]
    public void Shift_points_stay_within_the_fading_band(string why, float engineMoment, object[] ratios, int[] expected)
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe(engineMoment, ratios));

        // Comparing inside Assert.True lets the failure name the case and print the points that
        // came out.
        Assert.True(expected.SequenceEqual(car.ShiftRPMs), why + ": got " + string.Join(", ", car.ShiftRPMs));
    }

    [Fact]
    public void Traction_is_capped_at_the_grip_plus_a_sixth_of_the_engine_force()
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe(2000f, 3.5f, 3f, 1f));

        // k = 2000 / 0.3175 = 6299.2129; m = round(0.8 · k · 10.5) = 52913, cap 8820 + round(52913 / 6) = 17639,
        // both tables capped; gear 2: m = round(0.8 · k · 3.5) = 17638, cap 8820 + 2940 = 11760, FR 8819 below it
        Assert.Equal([17639f, 11760f], car.ForcesNormal);
        // Half of 52913 is 26456.5, still above the cap, so first gear has the same force in both
        // tables. Half of 17638 is 8819, below 11760, so second gear keeps it.
        Assert.Equal([17639f, 8819f], car.ForcesReduced);
    }

    /// <summary>
    /// The threshold is 0.1 inclusive, for single and double precision alike; anything lower,
    /// missing or unreadable becomes 0.75. NaN needs its own row because an ordered comparison with
    /// it is false either way. Text holding a number is accepted here, whereas
    /// RaceCarRecord.ReadFloat reads text as 0.
    /// </summary>
    public static TheoryData<string, object?, float> EfficiencyCases => new()
    {
        // first-gear force round(kpd · 944.8819 · 10.5): 0.1 → 992, 0.75 → 7441
        { "single-precision 0.1 stays", 0.1f, 992f },
        { "double 0.1 stays", 0.1, 992f },
        { "below 0.1", 0.09f, 7441f },
        { "missing", null, 7441f },
        { "not a number", float.NaN, 7441f },
        { "not a number kind", "fast", 7441f },
        { "a number in text", "0.8", 7937f },
        { "ordinary", 0.8f, 7937f },
    };

    [Theory]
    [MemberData(nameof(EfficiencyCases))]
    public void A_missing_or_implausible_efficiency_falls_back_to_three_quarters(string why, object? kpd, float firstGearForce)
    {
        ExpandoObject record = TestCars.Coupe(300f, 3.5f, 3f);
        // Null in a row means that the key is absent from the record, not that it is stored with a
        // null value.
        if (kpd == null)
        {
            record.Remove("transmissionKPD");
        }
        else
        {
            record["transmissionKPD"] = kpd;
        }

        RaceCarParameters car = TestCars.Build(record);

        Assert.True(firstGearForce == car.ForcesNormal[0], why + ": got " + car.ForcesNormal[0]);
    }

    /// <summary>
    /// A half goes to the even neighbour: 6999.5 and 7000.5 both read as 7000, while 7001.5 reads
    /// as 7002. These halves are exact in single precision, so they are true ties.
    /// </summary>
    public static TheoryData<object, int> WholeNumberCases => new()
    {
        { 7000, 7000 },
        { 7000L, 7000 },
        { 6999.5f, 7000 },
        { 7000.5f, 7000 },
        { 7001.5, 7002 },
        { 6999.4f, 6999 },
    };

    [Theory]
    [MemberData(nameof(WholeNumberCases))]
    public void Engine_speeds_with_a_fraction_round_to_the_nearest_even(object sent, int read)
    {
        ExpandoObject record = TestCars.Coupe();
        record["rpmMax"] = sent;

        Assert.Equal(read, TestCars.Build(record).MaxRPM);
    }

    /// <summary>
    /// The ratio list needs one entry more than the gear count, for the final drive. The coupe has
    /// five entries for four gears, so claiming five gears leaves it one short. Each action changes
    /// a record made fresh for its row.
    /// </summary>
    public static TheoryData<string, Action<ExpandoObject>> BrokenRecords => new()
    {
        { "no forward gear", r => r["numTransmissions"] = 0 },
        { "negative gear count", r => r["numTransmissions"] = -2 },
        { "no ratios", r => r.Remove("transmissions") },
        { "ratios not a list", r => r["transmissions"] = "3.5,3" },
        { "one ratio short", r => r["numTransmissions"] = 5 },
        { "a ratio that is text", r => ((List<object?>)r["transmissions"]!)[2] = "2" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void A_record_without_enough_ratios_fails_with_a_clear_error(string why, Action<ExpandoObject> breakIt)
    {
        ExpandoObject record = TestCars.Coupe();
        breakIt(record);
        var car = new RaceCarParameters();

        // The type and the message prefix are both checked, so a stray cast or index error from
        // deeper in the calculation does not pass as a refusal.
        var error = Assert.Throws<InvalidDataException>(() => car.Precalculate(record));
        Assert.True(error.Message.StartsWith("Race car record: ", StringComparison.Ordinal), why + ": " + error.Message);
    }

    /// <summary>
    /// Reset puts the car in first gear at the idle speed of the loaded record, 800, not at the
    /// default 740. It clears the motion, the 100 km/h time and the burning nitro, but NitroFull
    /// and the tables stay, so a car can be raced again without a new Precalculate.
    /// </summary>
    [Fact]
    public void A_new_model_has_the_default_engine_speeds_and_reset_keeps_tables_and_nitro()
    {
        var car = new RaceCarParameters();
        Assert.Equal((740, 7000, 7000), (car.MinRPM, car.MaxRPM, car.DamageRPM));

        car.Precalculate(TestCars.Coupe());
        car.NitroFull = true;
        car.Gear = 3;
        car.Speed = 20f;
        car.Throttle = car.RPMLimiter = car.Nitro = car.NitroUsed = true;
        car.Acceleration = 4f;
        car.Reached100kmhTime = 6f;
        car.mNitroUseTimeLeft = 1f;
        car.RPM = car.CalculatedRPM = 5000;

        car.Reset();

        Assert.Equal((1, 0f, 0f, 800, 800), (car.Gear, car.Speed, car.Acceleration, car.RPM, car.CalculatedRPM));
        Assert.False(car.Throttle || car.RPMLimiter || car.Nitro || car.NitroUsed);
        Assert.Equal((0f, 0f), (car.Reached100kmhTime, car.mNitroUseTimeLeft));
        Assert.True(car.NitroFull);
        Assert.Equal([6500, 6399, 6356, 6800], car.ShiftRPMs);
    }

    /// <summary>
    /// The setter clamps instead of throwing. The upper bound is the coupe's four gears, so the car
    /// must be built before its gear is written.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(7, 4)]
    public void Gears_outside_the_box_are_held_at_neutral_or_top(int written, int stored)
    {
        RaceCarParameters car = TestCars.Build(TestCars.Coupe());

        car.Gear = written;

        Assert.Equal(stored, car.Gear);
    }
}
