namespace Sdk.Facebook;

/// <summary>How a sign-in ended: an error text, cancelled by the user, or the new token.</summary>
public sealed record FacebookLoginResult(string? Error, bool Cancelled, FacebookAccessToken? AccessToken, string RawResult);
