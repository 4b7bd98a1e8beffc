using System.Globalization;
using System.Text;
using LocalServer.Game.Data;
using LocalServer.Game.Payments;

namespace LocalServer.Content;

/// <summary>
/// The locale texts that name a price the game server charges, written from the server's own
/// table and served after the locale file, so a dialog never names a price other than the one taken.
/// </summary>
internal static class PriceTexts
{
    /// <summary>An amount with its thousands apart, as the game writes money: 10 000.</summary>
    public static string Grouped(int amount) =>
        amount.ToString("#,0", new NumberFormatInfo { NumberGroupSeparator = " ", NumberGroupSizes = [3] });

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

        // the slot machine's levers name what a spin costs
        Line("SLOTMACHINE_LEVER_EUR", Prices.LotterySpinEU.ToString(CultureInfo.InvariantCulture) + " EUR");
        Line("SLOTMACHINE_LEVER_RUR", Grouped(Prices.LotterySpinRU) + " RUR");
        for (var period = 0; period < Prices.VipEU.Count; period++)
        {
            var n = period.ToString(CultureInfo.InvariantCulture);
            Line("PREMIUM_WINDOW_PRICE_" + n, Prices.VipEU[period].ToString(CultureInfo.InvariantCulture));
            var days = Prices.VipDays[period];
            Line("PREMIUM_WINDOW_CARD_DAYS_" + n, days.ToString(CultureInfo.InvariantCulture) + (language == "ru" ? " дн." : days == 1 ? " day" : " days"));
        }

        // what a money pack row says it brings, on both platforms, before and after the first purchase
        foreach (var platform in new[] { "AN", "IO" })
        {
            foreach (var (currency, euro) in new[] { ("RUR", false), ("EUR", true) })
            {
                for (var pack = 1; pack <= 6; pack++)
                {
                    var key = platform + "_BUY_WIN_AMOUNT_" + currency + "_" + pack.ToString(CultureInfo.InvariantCulture);
                    Line(key, Grouped(StoreProducts.Amount(euro, pack, first: false)));
                    Line(key + "_FIRST", Grouped(StoreProducts.Amount(euro, pack, first: true)));
                }
            }
        }

        Line("ADS_REWARD_ENERGY", Grouped(OfferQuests.AdRewards.Single(a => a.Tag == "ads_energy").Energy));
        Line("ADS_REWARD_RUR", Grouped(OfferQuests.AdRewards.Single(a => a.Tag == "ads_silver").MoneyRU));
        return text.ToString();
    }
}
