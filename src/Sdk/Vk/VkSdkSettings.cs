namespace Sdk.Vk;

/// <summary>The SDK's own settings.</summary>
public sealed record VkSdkSettings
{
    public string AppId { get; init; } = "7000001";

    public string Scope { get; init; } = "friends,wall,photos";

    /// <summary>Lifetime of the tokens a sign-in gives, unless a test queues others.</summary>
    public int TokenLifetimeSeconds { get; init; } = 86400;

    /// <summary>
    /// Where photos are uploaded (the local image server). An upload gets this address with
    /// "album_id", "user_id" and a one-time "key" added; its answer must be the JSON record
    /// {"server", "photos_list", "aid", "hash"} with the key as "hash" and "photos_list" a JSON
    /// list text of {"url"} records, one per stored picture (<see cref="VkUploadAnswer"/>).
    /// </summary>
    public string UploadAddress { get; init; } = string.Empty;
}
