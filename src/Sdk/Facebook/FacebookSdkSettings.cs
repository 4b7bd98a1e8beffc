namespace Sdk.Facebook;

/// <summary>The SDK's own settings.</summary>
public sealed record FacebookSdkSettings
{
    public string AppId { get; init; } = "300000000000003";

    public int TokenLifetimeSeconds { get; init; } = 60 * 86400;

    /// <summary>The currency the viewer's profile reports.</summary>
    public string UserCurrency { get; init; } = "EUR";
}
