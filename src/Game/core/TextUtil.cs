/*
 * Builds display strings from car, part and user data without changing them. Prices go through
 * FormatPriceValue or the same MoneyFormatter and get a currency word from LocaleManager; figures
 * go through Num and then Keyed, which puts them into a localized template. Upgrade prices and
 * part power each take a factor from their own grade table, and the two tables are indexed
 * differently. SetSaleIcon stands apart: it changes the scene.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>Texts of money amounts, car and part figures and upgrade prices, in the locale's words.</summary>
public static class TextUtil
{
    /// <summary>
    /// Also the last index of mGradesParamCoefs, which CalculateGradeParamCoef relies on; change
    /// the constant and the table together.
    /// </summary>
    public const int MAX_GRADE = 3;

    /// <summary>
    /// Indexed by the grade itself. GetPriceUpgrade never reads index 3, as that grade has a fixed
    /// price. GradesPriceCoefs hands out this very array, so a caller that writes to it changes the
    /// prices.
    /// </summary>
    private static readonly float[] mGradesPriceCoefs = [0.2f, 0.3f, 0.5f, 1.0f, 1.1f];
    /// <summary>
    /// Indexed by grade + 1, so that grade -1 has a factor too.
    /// </summary>
    private static readonly float[] mGradesParamCoefs = [0.3f, 0.6f, 1.0f, 1.1f];
    /// <summary>
    /// The match is lazy and crosses line breaks, and takes plain and escaped brackets alike.
    /// Replace throws RegexMatchTimeoutException if matching lasts over a second.
    /// </summary>
    private static readonly Regex mStripHtmlRegex = new("(<|&lt;)[\\s\\S]*?(>|&gt;)", RegexOptions.Compiled, TimeSpan.FromSeconds(1));

    /// <summary>Price factor of a part upgrade, by the grade it goes to.</summary>
    public static float[] GradesPriceCoefs => mGradesPriceCoefs;

    public static string FormatPriceValue(int value) => value.ToString("N", Global.MoneyFormatter);

    public static string GetRUR(int value) => FormatPriceValue(value) + " " + LocaleManager.GetString("MONEY_RUR");

    public static string GetPriceInt(int value) => GetRUR(value);

    public static string GetEUR(int value) => FormatPriceValue(value) + " " + LocaleManager.GetString("MONEY_EUR");

    public static string GetPriceEUR(int value) => GetEUR(value);

    public static string GetPrice(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        // A car may cost both currencies, joined by " + "; a car with neither price reads as "0"
        // in roubles.
        if (car.priceEU > 0)
        {
            return car.priceRU > 0 ? GetEUR(car.priceEU) + " + " + GetRUR(car.priceRU) : GetEUR(car.priceEU);
        }

        return car.priceRU > 0 ? GetRUR(car.priceRU) : "0 " + LocaleManager.GetString("MONEY_RUR");
    }

    public static string GetPrice(DC_ShopAttrData attrs)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        // Roubles win here when both prices are set, unlike in GetPriceUpgradeFull, where euros
        // win. With both at zero the text is a zero euro price.
        if (attrs.priceRU == 0f)
        {
            return GetEUR(attrs.priceEU);
        }

        return attrs.priceRU.ToString("N", Global.MoneyFormatter) + " " + LocaleManager.GetString("MONEY_RUR");
    }

    public static string GetPriceUpgradeFull(DC_ShopAttrData attrs)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        // The cast drops any fraction of the rouble price, while GetPrice leaves it to the
        // formatter.
        return attrs.priceEU != 0 ? GetEUR(attrs.priceEU) : GetRUR((int)attrs.priceRU);
    }

    /// <summary>The price of upgrading to the grade: one hard unit to the top grade, else a share of the price.</summary>
    public static string GetPriceUpgrade(DC_ShopAttrData attrs, int grade)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        // The table has 5 entries, so this is grade 3. It is tested first, so a part with a euro
        // price also costs 1 here.
        if (grade == mGradesPriceCoefs.Length - 2)
        {
            return "1 " + LocaleManager.GetString("MONEY_EUR");
        }

        if (attrs.priceEU != 0)
        {
            return GetEUR(attrs.priceEU);
        }

        // grades past the table are priced like the last one instead of failing
        float coef = mGradesPriceCoefs[Math.Clamp(grade, 0, mGradesPriceCoefs.Length - 1)];
        // Adding 0.5 before the cast rounds to the nearest whole: grade 0 at 1234 gives 246.8,
        // then 247.3, so 247.
        return GetRUR((int)((coef * attrs.priceRU) + 0.5f));
    }

    public static string GetCarSlotPrice(DC_UserInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return GetEUR(info.carSlotPrice);
    }

    public static string GetPCS(DC_ShopCar car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return Keyed("CARSHOP_PCS", Num(car.amount));
    }

    /// <summary>km/h, or mph for English.</summary>
    public static string ConvertSpeed(int speed) =>
        Num(AppConfig.locale == "en" ? (int)(speed / 1.609344) : speed);

    public static string GetMaxSpeed(DC_ShopCar car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return GetMaxSpeedInt(car.maxSpeed);
    }

    public static string GetMaxSpeed(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return GetMaxSpeedInt(car.maxSpeed);
    }

    /// <summary>
    /// The number is converted before it enters the template: 200 reads as 124 in English, the
    /// fraction being dropped.
    /// </summary>
    public static string GetMaxSpeedInt(int speed) => Keyed("CARSHOP_SPEED_VALUE", ConvertSpeed(speed));

    public static string GetTimeTo100(DC_ShopCar car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return Keyed("CARSHOP_ACCELERATION_VALUE", Num(car.timeTo100kph));
    }

    public static string GetEnginePower(DC_ShopCar car)
    {
        ArgumentNullException.ThrowIfNull(car);
        // The shop car's text starts with a label; the DC_CarData overload gives the value alone.
        // Torque and mass differ in the same way.
        return LocaleManager.GetString("SHOP_POWER_LABEL") + " " + Keyed("SHOP_POWER_VALUE", Num(car.enginePower));
    }

    public static string GetEnginePower(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return Keyed("SHOP_POWER_VALUE", Num(car.enginePower));
    }

    public static string GetEngineMoment(DC_ShopCar car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return LocaleManager.GetString("SHOP_TORQUE_LABEL") + " " + Keyed("SHOP_TORQUE_VALUE", Num((int)car.engineMoment));
    }

    public static string GetEngineMoment(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return Keyed("SHOP_TORQUE_VALUE", Num((int)car.engineMoment));
    }

    public static string GetMass(DC_ShopCar car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return LocaleManager.GetString("SHOP_MASS_LABEL") + " " + Keyed("SHOP_MASS_VALUE", Num(car.mass));
    }

    public static string GetMass(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        return Keyed("SHOP_MASS_VALUE", Num(car.mass));
    }

    public static string GetPartProfit(DC_ShopAttrData attrs)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        return Keyed("UNDERHOOD_ITEM_PROFIT", attrs.reputation.ToString("F0", CultureInfo.InvariantCulture));
    }

    public static string GetPartPower(int grade, DC_ShopAttrData attrs) =>
        Keyed("UNDERHOOD_ITEM_POWER", Num(CaclGradePower(grade, attrs)));

    public static string GetPartMass(DC_ShopAttrData attrs)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        return Keyed("UNDERHOOD_ITEM_WEIGHT", Num(attrs.mass));
    }

    /// <summary>Power factor of a part by grade: -1 gives 0.3, 0 gives 0.6, 1 gives 1.0, 2 and 3 give 1.1.</summary>
    public static float CalculateGradeParamCoef(int grade)
    {
        // Tested before the clamp below, so grade 4 gives 1.0 and not the 1.1 of grade 3.
        if (grade > MAX_GRADE)
        {
            return 1.0f;
        }

        // grades below -1 take the lowest factor
        return mGradesParamCoefs[Math.Max(Math.Min(grade + 1, MAX_GRADE), 0)];
    }

    /// <summary>The part's power at the grade; from grade 2 a weak part is lifted to the player's minimum.</summary>
    public static int CaclGradePower(int grade, DC_ShopAttrData attrs)
    {
        ArgumentNullException.ThrowIfNull(attrs);
        float p = MathF.Round(CalculateGradeParamCoef(grade) * attrs.enginePower, MidpointRounding.ToEven);
        // With no user loaded the minimum is 0, so a part with positive power is not lifted.
        int minPower = Player.UserInfo?.grade3minPower ?? 0;
        // Applies when the 10% gain of the top factor is below the minimum. With power 50 and
        // minimum 8, 5 is less than 8, so the result is 50 + 8 = 58 instead of 55; with power 100
        // it stays 110.
        if (grade >= MAX_GRADE - 1 && attrs.enginePower * 0.1f < minPower)
        {
            p = MathF.Round(CalculateGradeParamCoef(1) * attrs.enginePower, MidpointRounding.ToEven) + minPower;
        }

        return (int)p;
    }

    public static string GetBuyRPM(int rpm)
    {
        int price = LocaleManager.GetInt("UNDERHOOD_RPM_PRICE_" + Num(rpm));
        // A price of 0 gives an empty text, not a zero price.
        return price == 0 ? string.Empty : GetEUR(price);
    }

    /// <summary>Puts the sale badge into the container; without a sale an existing badge stays.</summary>
    public static void SetSaleIcon(bool sale, Transform? container)
    {
        if (!sale || container is null)
        {
            return;
        }

        // Runs from the last child down, so the indexes still to come stay valid even if a child
        // leaves the container at once.
        for (int i = container.ChildCount - 1; i >= 0; i--)
        {
            EngineObject.Destroy(container.GetChild(i).SceneObject);
        }

        Templates.Instantiate("Icons/SaleSign", container);
    }

    /// <summary>
    /// Null gives an empty string. "&lt;b&gt;Hi&lt;/b&gt;" becomes "Hi", and an opening bracket
    /// with no closing one after it stays.
    /// </summary>
    public static string StripHTML(string? text) =>
        string.IsNullOrEmpty(text) ? string.Empty : mStripHtmlRegex.Replace(text, string.Empty);

    /// <summary>
    /// Replaces each "%value%" in the text; a text without the mark comes back unchanged, and the
    /// value is lost.
    /// </summary>
    private static string Keyed(string key, string value) =>
        LocaleManager.GetString(key).Replace("%value%", value, StringComparison.Ordinal);

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the decimal point, as in 5.4, whatever the system's locale.
    /// </summary>
    private static string Num(float value) => value.ToString(CultureInfo.InvariantCulture);
}
