namespace Sdk.Vk;

/// <summary>A saved photo: its ids, its album, its caption and where the picture is served from.</summary>
public sealed record VkPhoto(long Id, string OwnerId, long AlbumId, string Text, string Url, long Date)
{
    /// <summary>The attachment text a post names it by.</summary>
    public string Attachment => "photo" + OwnerId + "_" + Id;
}
