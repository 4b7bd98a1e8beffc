namespace Sdk.Store;

/// <summary>What the store shows for a product, in the player's currency and language.</summary>
public sealed record StoreProductMetadata(string LocalizedPriceString, string LocalizedTitle, string LocalizedDescription, string IsoCurrencyCode, decimal LocalizedPrice)
{
    public static readonly StoreProductMetadata None = new(string.Empty, string.Empty, string.Empty, string.Empty, 0m);
}
