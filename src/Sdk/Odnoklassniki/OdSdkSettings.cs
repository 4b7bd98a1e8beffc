namespace Sdk.Odnoklassniki;

/// <summary>The SDK's own settings: the application's id and public key, and where photos are uploaded.</summary>
public sealed record OdSdkSettings
{
    public string AppId { get; init; } = "512000000001";

    public string AppKey { get; init; } = "CBAOKGAME0000000";

    public int SessionLifetimeSeconds { get; init; } = 30 * 86400;

    /// <summary>Where published photos are posted as multipart "file1" (the local image server); none: photos are not uploaded.</summary>
    public string UploadAddress { get; init; } = string.Empty;
}
