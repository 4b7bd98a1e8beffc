/*
 * Checks how RaceCarRecord reads one field of a car record. Null or a value of the wrong kind
 * gives 0 or false and does not throw.
 */
using Velkor;
using Velkor.Ravenbolt;

namespace Game.Tests.Race;

public class RaceCarRecordTests
{
    /// <summary>
    /// Halves round to even, so 2.5 gives 2 and 3.5 gives 4. Values beyond the int range are held
    /// at its ends, and NaN gives 0.
    /// </summary>
    public static TheoryData<object?, int> IntCases => new()
    {
        { null, 0 },
        { "5000", 0 },
        { true, 0 },
        { 2.5f, 2 },
        { 3.5f, 4 },
        { -2.5, -2 },
        { float.NaN, 0 },
        { 1e12f, int.MaxValue },
        { -5_000_000_000L, int.MinValue },
        { (short)12, 12 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void Whole_numbers_take_any_number_kind_and_nothing_else(object? stored, int read)
    {
        var car = new ExpandoObject();
        car["v"] = stored;

        Assert.Equal(read, RaceCarRecord.ReadInt(car, "v"));
    }

    /// <summary>
    /// 16,777,217 is the first whole number that single precision cannot hold, so it reads as
    /// 16,777,216.
    /// </summary>
    public static TheoryData<object?, float> FloatCases => new()
    {
        { null, 0f },
        { "1.5", 0f },
        { 7, 7f },
        { 16_777_217L, 16_777_216f },
        { 0.1, 0.1f },
        { 1.25f, 1.25f },
    };

    [Theory]
    [MemberData(nameof(FloatCases))]
    public void Floats_take_any_number_kind_and_nothing_else(object? stored, float read)
    {
        var car = new ExpandoObject();
        car["v"] = stored;

        Assert.Equal(read, RaceCarRecord.ReadFloat(car, "v"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    [InlineData("true", false)]
    [InlineData(1, false)]
    public void A_flag_is_set_only_by_a_true_boolean(object? stored, bool read)
    {
        var car = new ExpandoObject();
        car["nitro"] = stored;

        Assert.Equal(read, RaceCarRecord.ReadBool(car, "nitro"));
        // A missing key reads as false too, like a stored null.
        Assert.False(RaceCarRecord.ReadBool(new ExpandoObject(), "nitro"));
    }
}
