namespace Sdk.Social;

/// <summary>A post a simulated network published: on whose wall, by whom, with what.</summary>
public sealed record SocialPost(long Id, string OwnerId, string AuthorId, string Text, IReadOnlyList<string> Attachments, string Link = "");
