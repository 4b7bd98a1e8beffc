/*
 * Tests the TextUtil methods that turn prices, car figures and part figures into display texts.
 * Most of them format a number and put it in place of %value% in a locale string, so the
 * constructor loads a small table before each case. The expected texts mix this table's wording
 * with TextUtil's own rules for rounding, currency and grade. Power and speed texts also read the
 * current Player and AppConfig.locale.
 */
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

namespace Game.Tests.Core;

public sealed class TextUtilTests
{
    /// <summary>
    /// The currency names are plain words, so an expected text shows at once which of the two
    /// currencies was chosen.
    /// </summary>
    private const string Texts = """
        MONEY_RUR=silver
        MONEY_EUR=gold
        CARSHOP_PCS=%value% pcs
        CARSHOP_SPEED_VALUE=%value% km/h
        CARSHOP_ACCELERATION_VALUE=%value% s
        SHOP_POWER_LABEL=Power:
        SHOP_POWER_VALUE=%value% hp
        SHOP_TORQUE_LABEL=Torque:
        SHOP_TORQUE_VALUE=%value% Nm
        SHOP_MASS_LABEL=Mass:
        SHOP_MASS_VALUE=%value% kg
        UNDERHOOD_ITEM_PROFIT=+%value% rep
        UNDERHOOD_ITEM_POWER=+%value% hp
        UNDERHOOD_ITEM_WEIGHT=%value% kg
        UNDERHOOD_RPM_PRICE_7000=15
        """;

    public TextUtilTests() => LocaleManager.SetLocaleData(Texts);

    /// <summary>
    /// Zero is still written out as a price, and the comma grouping must not depend on the culture
    /// of the machine.
    /// </summary>
    [Theory]
    [InlineData(0, "0 silver")]
    [InlineData(1500, "1,500 silver")]
    [InlineData(-20, "-20 silver")]
    [InlineData(1234567, "1,234,567 silver")]
    public void Soft_money_texts_group_thousands_without_decimals(int value, string text)
    {
        Assert.Equal(text, TextUtil.GetRUR(value));
        Assert.Equal(text, TextUtil.GetPriceInt(value));
        Assert.Equal(text.Replace("silver", "gold", StringComparison.Ordinal), TextUtil.GetEUR(value));
    }

    /// <summary>
    /// A currency with a zero amount is left out, but when both are zero the soft one is shown so
    /// that the text is not empty.
    /// </summary>
    [Theory]
    [InlineData(5, 1000, "5 gold + 1,000 silver")]
    [InlineData(5, 0, "5 gold")]
    [InlineData(0, 2500, "2,500 silver")]
    [InlineData(0, 0, "0 silver")]
    public void Car_prices_show_both_currencies_when_both_are_asked(int eu, int ru, string text) =>
        Assert.Equal(text, TextUtil.GetPrice(new DC_CarData { priceEU = eu, priceRU = ru }));

    [Fact]
    public void Item_prices_show_one_currency()
    {
        Assert.Equal("7 gold", TextUtil.GetPrice(new DC_ShopAttrData { priceEU = 7 }));
        // When both prices are set, GetPrice takes priceRU and rounds it, 1234.6 to 1,235.
        // GetPriceUpgradeFull takes priceEU first and cuts decimals off, 99.9 to 99.
        Assert.Equal("1,235 silver", TextUtil.GetPrice(new DC_ShopAttrData { priceEU = 7, priceRU = 1234.6f }));
        Assert.Equal("7 gold", TextUtil.GetPriceUpgradeFull(new DC_ShopAttrData { priceEU = 7, priceRU = 99f }));
        Assert.Equal("99 silver", TextUtil.GetPriceUpgradeFull(new DC_ShopAttrData { priceRU = 99.9f }));
        Assert.Equal("20 gold", TextUtil.GetCarSlotPrice(new DC_UserInfo { carSlotPrice = 20 }));
    }

    /// <summary>
    /// The soft price is multiplied by 0.2, 0.3 and 0.5 for grades 0 to 2 and by 1.1 from grade 4
    /// on, so 1001 at grade 0 gives 200.2, shown as 200. Grade 3 costs 1 gold whatever the item's
    /// prices are. At grade 1 a gold price wins over the soft one and is not scaled.
    /// </summary>
    [Theory]
    [InlineData(0, 1001f, 0, "200 silver")]
    [InlineData(1, 1000f, 0, "300 silver")]
    [InlineData(2, 1000f, 0, "500 silver")]
    [InlineData(3, 1000f, 0, "1 gold")]
    [InlineData(3, 0f, 40, "1 gold")]
    [InlineData(4, 1000f, 0, "1,100 silver")]
    [InlineData(7, 1000f, 0, "1,100 silver")]
    [InlineData(1, 1000f, 40, "40 gold")]
    public void Upgrade_prices_by_grade(int grade, float priceRU, int priceEU, string text) =>
        Assert.Equal(text, TextUtil.GetPriceUpgrade(new DC_ShopAttrData { priceRU = priceRU, priceEU = priceEU }, grade));

    /// <summary>
    /// Grades below zero share the lowest factor, and grade 4 drops back to 1.0 after the 1.1 of
    /// grades 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.3f)]
    [InlineData(0, 0.6f)]
    [InlineData(1, 1.0f)]
    [InlineData(2, 1.1f)]
    [InlineData(3, 1.1f)]
    [InlineData(4, 1.0f)]
    [InlineData(-5, 0.3f)]
    public void Power_factors_by_grade(int grade, float factor) => Assert.Equal(factor, TextUtil.CalculateGradeParamCoef(grade));

    /// <summary>
    /// At grades 2 and 3 the part gives at least its plain power plus the player's grade3minPower.
    /// Power 10 scales to 11 but is lifted to 10 + 5 = 15, while power 100 scales to 110, already
    /// above 105. Grades 0 and 1 only scale: 12.5 * 0.6 = 7.5, rounded to 8.
    /// </summary>
    [Theory]
    [InlineData(0, 25f, 5, 15)]
    [InlineData(2, 10f, 5, 15)]
    [InlineData(2, 100f, 5, 110)]
    [InlineData(1, 10f, 5, 10)]
    [InlineData(3, 10f, 5, 15)]
    [InlineData(0, 12.5f, 0, 8)]
    public void Part_power_lifts_weak_parts_from_grade_two_to_the_players_minimum(int grade, float power, int minPower, int expected)
    {
        // CaclGradePower is not handed the player, so a Player with its data must exist in a host
        // before the call.
        using var host = new HeadlessHost();
        var player = new SceneObject("Player").AddComponent<Player>();
        player.data = new DC_User("1", "VK") { userInfo = new DC_UserInfo { grade3minPower = minPower } };

        Assert.Equal(expected, TextUtil.CaclGradePower(grade, new DC_ShopAttrData { enginePower = power }));
        Assert.Equal("+" + expected + " hp", TextUtil.GetPartPower(grade, new DC_ShopAttrData { enginePower = power }));
    }

    [Theory]
    [InlineData("en", 100, "62")]
    [InlineData("de", 100, "100")]
    [InlineData(null, 100, "100")]
    [InlineData("en", 350, "217")]
    public void Speeds_are_in_miles_for_english(string? locale, int speed, string text)
    {
        AppConfig.locale = locale;
        Assert.Equal(text, TextUtil.ConvertSpeed(speed));
        // The unit comes from the locale table and not from the conversion, so with this table it
        // reads km/h for "en" too.
        Assert.Equal(text + " km/h", TextUtil.GetMaxSpeedInt(speed));
    }

    [Fact]
    public void Car_and_part_figures()
    {
        // The fractions show which figures keep decimals: engine power and acceleration time do,
        // torque is cut (210.9 to 210) and reputation is rounded (12.6 to 13). The speeds stay as
        // given only while the locale is not "en".
        var shopCar = new DC_ShopCar { amount = 3, maxSpeed = 200, timeTo100kph = 6.5f, enginePower = 150.5f, engineMoment = 210.9f, mass = 1200 };
        var car = new DC_CarData { maxSpeed = 180, enginePower = 99f, engineMoment = 140.7f, mass = 1100 };
        var attrs = new DC_ShopAttrData { reputation = 12.6f, mass = -4 };

        Assert.Equal("3 pcs", TextUtil.GetPCS(shopCar));
        Assert.Equal("200 km/h", TextUtil.GetMaxSpeed(shopCar));
        Assert.Equal("180 km/h", TextUtil.GetMaxSpeed(car));
        Assert.Equal("6.5 s", TextUtil.GetTimeTo100(shopCar));
        // For a shop car the text starts with the label from the table; for an owned car it is the
        // value alone.
        Assert.Equal("Power: 150.5 hp", TextUtil.GetEnginePower(shopCar));
        Assert.Equal("99 hp", TextUtil.GetEnginePower(car));
        Assert.Equal("Torque: 210 Nm", TextUtil.GetEngineMoment(shopCar));
        Assert.Equal("140 Nm", TextUtil.GetEngineMoment(car));
        Assert.Equal("Mass: 1200 kg", TextUtil.GetMass(shopCar));
        Assert.Equal("1100 kg", TextUtil.GetMass(car));
        Assert.Equal("+13 rep", TextUtil.GetPartProfit(attrs));
        Assert.Equal("-4 kg", TextUtil.GetPartMass(attrs));
    }

    [Fact]
    public void Engine_speed_prices_come_from_the_locale_numbers()
    {
        Assert.Equal("15 gold", TextUtil.GetBuyRPM(7000));
        // No price is listed for 7500, so the number lookup gives zero and the text is left empty.
        Assert.Equal(string.Empty, TextUtil.GetBuyRPM(7500));
    }

    /// <summary>
    /// Escaped brackets are decoded before tags are removed, so &amp;lt;b&amp;gt; disappears like a
    /// real tag. A tag may span a line break, and a lone &lt; without a closing bracket stays.
    /// </summary>
    [Theory]
    [InlineData("a&lt;b&gt;c<i>d</i>", "acd")]
    [InlineData("<p\nclass='x'>line</p>", "line")]
    [InlineData("no tags", "no tags")]
    [InlineData("1 < 2", "1 < 2")]
    [InlineData("", "")]
    public void Html_stripping_removes_every_tag(string text, string expected) => Assert.Equal(expected, TextUtil.StripHTML(text));
}
