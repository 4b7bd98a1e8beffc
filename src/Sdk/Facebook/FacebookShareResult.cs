namespace Sdk.Facebook;

/// <summary>What the link-share dialog answered: the error text, that it was cancelled, or the new post's id.</summary>
public sealed record FacebookShareResult(string? Error, bool Cancelled, string PostId, string RawResult);
