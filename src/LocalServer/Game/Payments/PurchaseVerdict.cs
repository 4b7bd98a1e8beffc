namespace LocalServer.Game.Payments;

/// <summary>What the store says of a purchase token.</summary>
public enum PurchaseVerdict
{
    /// <summary>A purchase the store charged for.</summary>
    Valid,

    /// <summary>No such purchase, or it was cancelled or refunded: it will never be good.</summary>
    Cancelled,

    /// <summary>The store could not be asked now; the game asks again later.</summary>
    Unavailable,
}
