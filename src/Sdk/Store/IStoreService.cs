namespace Sdk.Store;

/// <summary>The platform store's purchase service.</summary>
public interface IStoreService
{
    bool IsInitialized { get; }

    /// <summary>Starts the store with the products; the answer comes later to the listener.</summary>
    void Initialize(IStorePurchaseListener listener, StoreConfiguration configuration);
}
