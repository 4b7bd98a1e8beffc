namespace Sdk.Store;

/// <summary>A purchase the store completed and hands to the game.</summary>
public sealed record StorePurchase(StoreProduct Product, StoreReceipt Receipt);
