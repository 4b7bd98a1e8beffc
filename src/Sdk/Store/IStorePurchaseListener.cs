namespace Sdk.Store;

/// <summary>What the game hears from the store; every call comes on the main thread.</summary>
public interface IStorePurchaseListener
{
    void OnInitialized(IStoreSession controller, IStoreExtensions extensions);

    void OnInitializeFailed(StoreInitFailureReason reason);

    /// <summary>A purchase completed at the store, or one left unconsumed by an earlier run, handed over again.</summary>
    PurchaseCompletion ProcessPurchase(StorePurchase purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason);
}
