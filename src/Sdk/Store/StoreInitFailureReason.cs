namespace Sdk.Store;

/// <summary>Why the store could not start; the game logs the name.</summary>
public enum StoreInitFailureReason
{
    PurchasingUnavailable,
    NoProductsAvailable,
    AppNotKnown,
    NetworkUnavailable,
}
