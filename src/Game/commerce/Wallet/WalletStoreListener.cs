using Engine;
using Sdk.Store;

/// <summary>
/// The store's one listener for the whole run: the store outlives the scene whose wallet started
/// it, so each answer goes to the wallet alive now. A purchase completed while none is alive is
/// still kept as pending and goes out at the next try.
/// </summary>
internal sealed class WalletStoreListener : IStorePurchaseListener
{
    private static Wallet? Live => EngineObject.FindObjectOfType<Wallet>(true) is { IsAlive: true } w ? w : null;

    public void OnInitialized(IStoreSession controller, IStoreExtensions extensions)
    {
        if (Live is { } wallet)
        {
            wallet.OnInitialized(controller, extensions);
        }
        else
        {
            Wallet.KeepStore(controller, extensions);
        }
    }

    public void OnInitializeFailed(StoreInitFailureReason reason)
    {
        if (Live is { } wallet)
        {
            wallet.OnInitializeFailed(reason);
        }
        else
        {
            Wallet.StoreInitializing = false;
        }
    }

    public PurchaseCompletion ProcessPurchase(StorePurchase purchase)
    {
        if (Live is { } wallet)
        {
            return wallet.ProcessPurchase(purchase);
        }

        Wallet.Pending.Add(purchase.Product.Definition.StoreSpecificId, purchase.Receipt.PurchaseToken);
        return PurchaseCompletion.Pending;
    }

    public void OnPurchaseFailed(StoreProduct product, PurchaseFailureReason reason) => Live?.OnPurchaseFailed(product, reason);
}
