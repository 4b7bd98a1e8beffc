namespace Sdk.Store;

public enum StoreProductType
{
    /// <summary>Bought again and again; each purchase must be consumed before the next.</summary>
    Consumable,

    NonConsumable,

    Subscription,
}
