namespace Sdk.Vk;

/// <summary>A post the SDK publishes itself: the text, pictures it uploads first, a link, and the wall (group 0: the user's own).</summary>
public sealed record VkWallShare(string Text, IReadOnlyList<VkSharePicture> Pictures, string Link, long GroupId = 0);
