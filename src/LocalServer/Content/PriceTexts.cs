using System.Globalization;
using System.Text;
using LocalServer.Game.Data;

namespace LocalServer.Content;

/// <summary>
/// The locale texts that name a price the game server charges, written from the server's own
/// table and served after the locale file, so a dialog never names a price other than the one taken.
/// </summary>
internal static class PriceTexts
{
    public static string For(string language)
    {
        var free = language == "ru" ? "Бесплатно" : "Free";
        string Eur(int price) => price == 0 ? free : price.ToString(CultureInfo.InvariantCulture) + " EUR";
        var text = new StringBuilder("\n");
        void Line(string key, string value) => text.Append(key).Append('=').Append(value).Append('\n');
        Line("SET_MAX_RPM_WIN_PRICE", free);
        Line("SET_MAX_SPEED_WIN_PRICE", Eur(Prices.GearSetEU));
        Line("CPU_CHIP_APPLY_WIN_PRICE", Eur(Prices.EngineUnitEU));
        Line("CPU_CHIP_REVERT_WIN_PRICE", free);
        for (var rpm = 6000; rpm <= Prices.TopRpm; rpm += 1000)
        {
            // read as a number by the game
            Line("UNDERHOOD_RPM_PRICE_" + rpm.ToString(CultureInfo.InvariantCulture), Prices.Rpm(rpm).ToString(CultureInfo.InvariantCulture));
        }

        for (var period = 0; period < Prices.VipEU.Count; period++)
        {
            var n = period.ToString(CultureInfo.InvariantCulture);
            Line("PREMIUM_WINDOW_PRICE_" + n, Prices.VipEU[period].ToString(CultureInfo.InvariantCulture));
            Line("PREMIUM_WINDOW_CARD_DAYS_" + n, Prices.VipDays[period].ToString(CultureInfo.InvariantCulture) + (language == "ru" ? " дн." : " days"));
        }

        return text.ToString();
    }
}
