namespace Sdk.Store;

/// <summary>A product as the game registered it: its own id, the id in the store in use, and its type.</summary>
public sealed record StoreProductDefinition(string Id, string StoreSpecificId, StoreProductType Type);
