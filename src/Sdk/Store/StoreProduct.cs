namespace Sdk.Store;

/// <summary>A registered product as the store knows it, with the receipt of its purchase not yet consumed.</summary>
public sealed class StoreProduct(StoreProductDefinition definition, StoreProductMetadata metadata, bool availableToPurchase)
{
    public StoreProductDefinition Definition { get; } = definition;

    public StoreProductMetadata Metadata { get; } = metadata;

    /// <summary>The store sells it: it knows the product and it is on sale.</summary>
    public bool AvailableToPurchase { get; internal set; } = availableToPurchase;

    /// <summary>The purchase of this product the store still holds (bought, not consumed), or none.</summary>
    public StoreReceipt? Receipt { get; internal set; }

    public bool HasReceipt => Receipt is not null;

    public override string ToString() => Definition.Id;
}
