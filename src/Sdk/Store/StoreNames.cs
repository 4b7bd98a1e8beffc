namespace Sdk.Store;

/// <summary>The stores a product can carry its own id for.</summary>
public static class StoreNames
{
    public const string GooglePlay = "GooglePlay";
    public const string AppleAppStore = "AppleAppStore";
}
