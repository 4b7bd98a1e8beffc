namespace Sdk.Store;

/// <summary>Why the store did not complete a purchase; the game logs the name.</summary>
public enum PurchaseFailureReason
{
    UserCancelled,
    PaymentDeclined,
    ProductUnavailable,
    PurchasingUnavailable,
    ExistingPurchasePending,
    NetworkError,
    Unknown,
}
