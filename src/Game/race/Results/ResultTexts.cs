using System.Globalization;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The number texts of the results window: speeds in the player's unit system, times, the
/// rating change, the stake, the commission and the reputation. Halves round to even throughout.
/// </summary>
public static class ResultTexts
{
    public const string Unknown = "---";

    /// <summary>Players who speak "en" to the server race in miles; everyone else in kilometres.</summary>
    public static bool IsImperial(string? serverLocale) => serverLocale == "en";

    /// <summary>A speed in m/s as km/h, or as mph in imperial units.</summary>
    public static double ConvertSpeed(double metresPerSecond, bool imperial) =>
        imperial ? metresPerSecond / Global.KM_PER_MILE * 3.6 : metresPerSecond * 3.6;

    /// <summary>The shortest text of a number: 108, 67.11, 0.5.</summary>
    public static string General(double value) => value.ToString(CultureInfo.InvariantCulture);

    public static string F2(double value) =>
        Math.Round(value, 2, MidpointRounding.ToEven).ToString("F2", CultureInfo.InvariantCulture);

    public static string F3(double value) =>
        Math.Round(value, 3, MidpointRounding.ToEven).ToString("F3", CultureInfo.InvariantCulture);

    /// <summary>The provisional speed: whole units, written with two zero decimals (123.00).</summary>
    public static string ProvisionalSpeed(double metresPerSecond, bool imperial) =>
        Math.Round(ConvertSpeed(metresPerSecond, imperial), MidpointRounding.ToEven).ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>The speed at the line from race.finished: hundredths, shortest text; "---" when none was reached.</summary>
    public static string FinalSpeed(double metresPerSecond, bool imperial) =>
        metresPerSecond <= 0 ? Unknown : General(Math.Round(ConvertSpeed(metresPerSecond, imperial), 2, MidpointRounding.ToEven));

    /// <summary>
    /// The 0-100 km/h time in seconds. It is a time, so it reads the same in either unit system:
    /// dividing it by the miles factor would show a car quicker than it is.
    /// </summary>
    public static string Time100(double seconds) => F2(seconds);

    /// <summary>A race time in milliseconds as seconds with three decimals.</summary>
    public static string RaceTime(double milliseconds) => F3(milliseconds / 1000.0);

    /// <summary>The stake won or lost: "+100" or "-100" whatever sign the server gave it.</summary>
    public static string BetValue(bool plus, double bet) =>
        (plus ? "+" : "-") + General(Math.Abs(bet));

    /// <summary>The commission taken, shown as twice the server's figure in percent; a blank when none.</summary>
    public static string Commission(double commission) =>
        commission > 0 ? "-" + General(2 * commission) + "%" : " ";

    /// <summary>Reputation gained; from ten thousand up in whole thousands (12500 is +12K, 13500 +14K).</summary>
    public static string Reputation(double value) =>
        value >= 10000
            ? "+" + General(Math.Round(value / 1000, MidpointRounding.ToEven)) + "K"
            : "+" + General(value);

    /// <summary>A rating change with its sign: "+0", "+12", "-13".</summary>
    public static string Delta(int delta) =>
        (delta >= 0 ? "+" : string.Empty) + delta.ToString(CultureInfo.InvariantCulture);

    public static string Rating(int before, int after) =>
        LocaleManager.GetString("RACE_RESULT_ELO_RATING")
            .Replace("%value%", after.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("%delta%", Delta(after - before), StringComparison.Ordinal);

    public static string Power(double enginePower) =>
        LocaleManager.GetString("RACE_RESULT_POWER")
            .Replace("%value%", General(Math.Round(enginePower, 2, MidpointRounding.ToEven)), StringComparison.Ordinal);

    public static string Acceleration(string value) =>
        LocaleManager.GetString("RACE_RESULT_100KMH").Replace("%value%", value, StringComparison.Ordinal);

    public static string Currency(int betCurrency) =>
        LocaleManager.GetString(betCurrency == 1 ? "MONEY_EUR" : "MONEY_RUR");
}
