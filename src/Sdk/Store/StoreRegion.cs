using System.Globalization;

namespace Sdk.Store;

/// <summary>The currency the store charges in and how it writes prices.</summary>
public sealed record StoreRegion(string CurrencyCode, string Symbol, bool SymbolFirst, bool WholeUnits, char DecimalSeparator)
{
    public static readonly StoreRegion Russia = new("RUB", "₽", false, true, ',');
    public static readonly StoreRegion Eurozone = new("EUR", "€", false, false, ',');
    public static readonly StoreRegion UnitedStates = new("USD", "$", true, false, '.');

    /// <summary>The price as the store shows it: "75 ₽", "1 490 ₽", "0,99 €", "$0.99".</summary>
    public string Format(decimal price)
    {
        var text = price.ToString(WholeUnits ? "#,0" : "#,0.00", CultureInfo.InvariantCulture)
            .Replace(",", " ", StringComparison.Ordinal)
            .Replace('.', DecimalSeparator);
        return SymbolFirst ? Symbol + text : text + " " + Symbol;
    }
}
