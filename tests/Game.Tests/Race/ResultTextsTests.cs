/*
 * Pins down, value by value, how ResultTexts turns race figures into the strings of the result
 * window, and how ResultRecord drops a commission when nothing was staked. The constructor loads a
 * small set of locale strings into the static LocaleManager before each test, and the texts with
 * words in them, such as rating, power and currency, are built from these. The rows concentrate on
 * rounding ties, signs, zero and negative input.
 */
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Race;

public sealed class ResultTextsTests
{
    private const string Texts = """
        RACE_RESULT_ELO_RATING=Rating %value% (%delta%)
        RACE_RESULT_POWER=%value% hp
        RACE_RESULT_100KMH=0-100: %value% s
        MONEY_RUR=silver
        MONEY_EUR=gold
        """;

    public ResultTextsTests() => LocaleManager.SetLocaleData(Texts);

    /// <summary>
    /// The comparison is exact and case-sensitive, so a regional form or a null locale falls back
    /// to metric.
    /// </summary>
    [Theory]
    [InlineData("en", true)]
    [InlineData("ru", false)]
    [InlineData("EN", false)]
    [InlineData("en-US", false)]
    [InlineData(null, false)]
    public void Only_the_exact_en_locale_races_in_miles(string? locale, bool imperial) =>
        Assert.Equal(imperial, ResultTexts.IsImperial(locale));

    /// <summary>
    /// Metres per second are multiplied by 3.6 for km/h, so 30 gives 108, or by about 2.237 for
    /// mph, giving 67.11. Trailing zeros are dropped, and zero or less reads as dashes.
    /// </summary>
    [Theory]
    [InlineData(30.0, false, "108")]
    [InlineData(30.0, true, "67.11")]
    [InlineData(0.0, false, "---")]
    [InlineData(-1.0, true, "---")]
    [InlineData(41.25, false, "148.5")]
    [InlineData(27.7778, false, "100")]
    public void Final_speed_is_hundredths_in_the_unit_system(double metresPerSecond, bool imperial, string text) =>
        Assert.Equal(text, ResultTexts.FinalSpeed(metresPerSecond, imperial));

    /// <summary>
    /// The value is rounded to a whole unit before the decimals are added: 30.2 m/s is 108.72 km/h
    /// and reads 109.00. Unlike the final speed, zero is written as a number.
    /// </summary>
    [Theory]
    [InlineData(30.2f, false, "109.00")]
    [InlineData(30.2f, true, "68.00")]
    [InlineData(34.1667f, false, "123.00")]
    [InlineData(0f, false, "0.00")]
    public void Provisional_speed_is_whole_units_with_two_zero_decimals(float metresPerSecond, bool imperial, string text) =>
        Assert.Equal(text, ResultTexts.ProvisionalSpeed(metresPerSecond, imperial));

    [Theory]
    [InlineData(6.0f, "6.00")]
    [InlineData(5.234f, "5.23")]
    [InlineData(4.125, "4.12")] // a tie goes to the even hundredth
    [InlineData(4.135, "4.14")]
    public void The_time_to_100_is_a_time_and_reads_the_same_in_miles(double seconds, string text) =>
        Assert.Equal(text, ResultTexts.Time100(seconds));

    [Theory]
    [InlineData(12345.0, "12.345")]
    [InlineData(9000.0, "9.000")]
    [InlineData(10500.4, "10.500")]
    [InlineData(0.0, "0.000")]
    public void Race_times_are_milliseconds_shown_as_seconds(double ms, string text) =>
        Assert.Equal(text, ResultTexts.RaceTime(ms));

    /// <summary>
    /// Thousands are rounded with ties to even, so 12.5 becomes 12 while 13.5 becomes 14; 9999 is
    /// still written in full.
    /// </summary>
    [Theory]
    [InlineData(0, "+0")]
    [InlineData(9999, "+9999")]
    [InlineData(10000, "+10K")]
    [InlineData(12500, "+12K")]
    [InlineData(13500, "+14K")]
    [InlineData(20, "+20")]
    public void Reputation_from_ten_thousand_up_is_written_in_thousands(double value, string text) =>
        Assert.Equal(text, ResultTexts.Reputation(value));

    /// <summary>
    /// A figure of zero or below gives a single space, not an empty string.
    /// </summary>
    [Theory]
    [InlineData(5.0, "-10%")]
    [InlineData(2.5, "-5%")]
    [InlineData(0.0, " ")]
    [InlineData(-3.0, " ")]
    public void Commission_is_shown_as_twice_the_server_figure(double commission, string text) =>
        Assert.Equal(text, ResultTexts.Commission(commission));

    /// <summary>
    /// Only the outcome sets the sign; the stake's own sign is dropped, so -250 on a win reads
    /// +250.
    /// </summary>
    [Theory]
    [InlineData(true, 100, "+100")]
    [InlineData(false, 100, "-100")]
    [InlineData(true, -250, "+250")]
    [InlineData(false, -250, "-250")]
    public void The_stake_carries_the_sign_of_the_outcome(bool plus, int bet, string text) =>
        Assert.Equal(text, ResultTexts.BetValue(plus, bet));

    /// <summary>
    /// The change is after minus before, 1487 - 1500 = -13, and no change still carries a plus.
    /// </summary>
    [Theory]
    [InlineData(1500, 1487, "Rating 1487 (-13)")]
    [InlineData(1500, 1500, "Rating 1500 (+0)")]
    [InlineData(1000, 1012, "Rating 1012 (+12)")]
    public void Rating_shows_the_new_value_and_a_signed_change(int before, int after, string text) =>
        Assert.Equal(text, ResultTexts.Rating(before, after));

    [Theory]
    [InlineData(250.0, "250 hp")]
    [InlineData(123.456, "123.46 hp")]
    [InlineData(99.005, "99 hp")]
    public void Power_is_rounded_to_hundredths(double power, string text) =>
        Assert.Equal(text, ResultTexts.Power(power));

    /// <summary>
    /// Any other code, such as 2, falls back to the silver name.
    /// </summary>
    [Theory]
    [InlineData(1, "gold")]
    [InlineData(0, "silver")]
    [InlineData(2, "silver")]
    public void Only_currency_1_is_the_hard_one(int currency, string text) =>
        Assert.Equal(text, ResultTexts.Currency(currency));

    [Fact]
    public void Commission_goes_when_there_is_no_stake()
    {
        var data = new ExpandoObject();
        data["bet"] = new List<object?> { 0, 0 };
        data["betCommission"] = new List<object?> { 5, 5 };
        // The record is built once and must see the later changes to data, as the second half of
        // the test relies on.
        var record = new ResultRecord(data);
        record.DropCommissionWithoutStake();
        Assert.Equal(0.0, record.Number("betCommission", 0));
        Assert.Equal(0.0, record.Number("betCommission", 1));

        data["bet"] = new List<object?> { 100, 100 };
        // With a stake present the commission stays, and a null entry reads as 0.
        data["betCommission"] = new List<object?> { 5, null };
        record.DropCommissionWithoutStake();
        Assert.Equal(5.0, record.Number("betCommission", 0));
        Assert.Equal(0.0, record.Number("betCommission", 1));
        Assert.False(record.Has("missing", 0));
    }
}
