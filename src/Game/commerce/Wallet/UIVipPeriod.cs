using Engine;
using Velkor.Utils;

/// <summary>One VIP card: its days, and its price on the card and on the buy button.</summary>
public class UIVipPeriod : Behaviour
{
    public UILabel? labelButton;
    public UILabel? labelCardPrice;
    public UILabel? labelCardDay;

    public void SetData(string period)
    {
        WidgetUtil.SetText(labelCardDay, LocaleManager.GetString("PREMIUM_WINDOW_CARD_DAYS_" + period));
        if (Price(period, Player.instance?.calendar) is not { } price)
        {
            return;
        }

        var text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        WidgetUtil.SetText(labelButton, LocaleManager.GetString("PREMIUM_WINDOW_PERIOD_" + period).Replace("%price%", text, StringComparison.Ordinal));
        WidgetUtil.SetText(labelCardPrice, LocaleManager.GetString("PREMIUM_WINDOW_CARD_PRICE").Replace("%price%", text, StringComparison.Ordinal));
    }

    /// <summary>
    /// The EUR price of a period: the calendar's (its sale price during a VIP sale), else the
    /// game's own. A period the calendar prices below zero takes the game's own, but for the first;
    /// none for a period that is not "0", "1" or "2" while the calendar has prices.
    /// </summary>
    public static int? Price(string period, DC_Calendar? calendar)
    {
        if (calendar?.GetInfo("premium.price") is not { } entry)
        {
            return Default(period);
        }

        int? price = period switch
        {
            "0" => calendar.PremiumSale ? calendar.PremiumPrices[0] : entry.param?.price0,
            "1" => calendar.PremiumSale ? calendar.PremiumPrices[1] : entry.param?.price1,
            "2" => calendar.PremiumSale ? calendar.PremiumPrices[2] : entry.param?.price2,
            _ => null,
        };
        return price < 0 && period != "0" ? Default(period) : price;
    }

    private static int Default(string period) => LocaleManager.GetInt("PREMIUM_WINDOW_PRICE_" + period);

}
