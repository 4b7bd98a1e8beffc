/*
 * Sets out how loosely typed record members become ints, floats, flags and text. The Read methods
 * answer odd input with 0, false or an empty string, while the To conversions of RecordConvert
 * throw for much of the same input. The tests store one value under a name and read it back, so
 * the tables serve as the conversion rules.
 */
using Velkor;

namespace Game.Tests.Data;

public class RecordReadTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 3.5 gives 4 and -2.5 gives -2. Values outside
    /// the int range stop at its nearest end, and NaN, a nested record or unreadable text gives 0.
    /// </summary>
    public static TheoryData<object?, int> IntCases => new()
    {
        { null, 0 },
        { "5000", 5000 },
        { " 12 ", 12 },
        { "2.5", 2 },
        { "many", 0 },
        { true, 1 },
        { 2.5f, 2 },
        { 3.5f, 4 },
        { -2.5, -2 },
        { float.NaN, 0 },
        { 1e12f, int.MaxValue },
        { -5_000_000_000L, int.MinValue },
        { (short)12, 12 },
        { new ExpandoObject(), 0 },
    };

    [Theory]
    [MemberData(nameof(IntCases))]
    public void Whole_numbers_round_halves_to_even_stick_to_the_range_and_read_0_when_odd(object? stored, int read)
    {
        var record = new ExpandoObject();
        record["v"] = stored;

        Assert.Equal(read, record.ReadInt("v"));
        Assert.Equal(read, RecordConvert.ReadInt(stored));
    }

    /// <summary>
    /// A comma is not a decimal point in invariant text, so 1,5 reads as 0. The long 16777217 is
    /// 2^24 + 1, which a float cannot hold, and it becomes 16777216.
    /// </summary>
    public static TheoryData<object?, float> FloatCases => new()
    {
        { null, 0f },
        { "1.5", 1.5f },
        { "1,5", 0f },
        { false, 0f },
        { 7, 7f },
        { 16_777_217L, 16_777_216f },
        { 0.1, 0.1f },
        { 1.25f, 1.25f },
        { new List<object?>(), 0f },
    };

    [Theory]
    [MemberData(nameof(FloatCases))]
    public void Floats_take_any_number_kind_and_invariant_text(object? stored, float read)
    {
        var record = new ExpandoObject();
        record["v"] = stored;

        Assert.Equal(read, record.ReadFloat("v"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(null, false)]
    [InlineData("TRUE", true)]
    [InlineData("yes", false)]
    [InlineData(1, true)]
    [InlineData(0.0, false)]
    public void A_flag_is_a_boolean_a_number_other_than_0_or_the_text_true(object? stored, bool read)
    {
        var record = new ExpandoObject();
        record["nitro"] = stored;

        Assert.Equal(read, record.ReadBool("nitro"));
        Assert.False(new ExpandoObject().ReadBool("nitro"));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData(true, "True")]
    [InlineData(1.5f, "1.5")]
    [InlineData(-3, "-3")]
    public void Texts_are_invariant_and_a_missing_member_is_empty(object? stored, string read)
    {
        var record = new ExpandoObject();
        record["v"] = stored;

        Assert.Equal(read, record.ReadText("v"));
        Assert.Equal(string.Empty, record.ReadText("missing"));
    }

    [Fact]
    public void The_typed_fill_conversions_fail_where_the_readers_give_0()
    {
        // The two ends differ: too large a long stops at int.MaxValue, while too small a one
        // throws.
        Assert.Equal(int.MaxValue, RecordConvert.ToInt(5_000_000_000L));
        Assert.Throws<OverflowException>(() => RecordConvert.ToInt(-5_000_000_000L));
        Assert.Throws<OverflowException>(() => RecordConvert.ToInt(float.NaN));
        // ReadInt gives 2 for this same text, and ReadBool gives false for yes. Swapping one
        // family for the other changes which input fails.
        Assert.Throws<FormatException>(() => RecordConvert.ToInt("2.5"));
        Assert.Throws<FormatException>(() => RecordConvert.ToBool("yes"));
        Assert.Throws<InvalidCastException>(() => RecordConvert.ToFloat(new ExpandoObject()));
        Assert.Equal(1.5f, RecordConvert.ToFloat("1.5"));
    }
}
