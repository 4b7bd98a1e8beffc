namespace Sdk.Social;

/// <summary>An app request or invitation a simulated network delivered.</summary>
public sealed record SocialAppRequest(long Id, string FromId, string ToId, string Text, string Type, string Data);
