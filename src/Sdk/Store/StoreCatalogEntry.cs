namespace Sdk.Store;

/// <summary>A product the simulated store sells, under the store's own id, at a price in the region's currency.</summary>
public sealed record StoreCatalogEntry(string StoreSpecificId, string Title, string Description, decimal Price);
