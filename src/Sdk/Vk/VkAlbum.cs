namespace Sdk.Vk;

/// <summary>A photo album of a VK user.</summary>
public sealed record VkAlbum(long Id, string OwnerId, string Title, string Description, long Created);
