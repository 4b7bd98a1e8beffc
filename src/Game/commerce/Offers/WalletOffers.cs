/// <summary>
/// Where the offers meet the store: the price text of a product and a purchase of it. Until the
/// store is in this build, no price is known and nothing can be bought.
/// </summary>
public static class WalletOffers
{
    /// <summary>The store's price text of the product; none while the store has not told it.</summary>
    public static string? Price(string sku) => null;

    /// <summary>Starts the purchase of the product; false when there is no store to buy from.</summary>
    public static bool Buy(string sku) => false;
}
