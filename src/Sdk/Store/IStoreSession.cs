namespace Sdk.Store;

/// <summary>The initialised store: its catalogue of the registered products, purchases and consumption.</summary>
public interface IStoreSession
{
    IReadOnlyList<StoreProduct> Products { get; }

    /// <summary>The product registered under the game's id, or none.</summary>
    StoreProduct? WithId(string id);

    StoreProduct? WithStoreSpecificId(string storeSpecificId);

    /// <summary>Starts a purchase; the answer is <see cref="IStorePurchaseListener.ProcessPurchase"/> or <see cref="IStorePurchaseListener.OnPurchaseFailed"/>.</summary>
    void Purchase(StoreProduct product);

    /// <summary>Consumes the product's held purchase, so it can be bought again and is not handed over again.</summary>
    void Consume(StoreProduct product);
}
