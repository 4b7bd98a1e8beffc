namespace Sdk.Social;

/// <summary>What a sign-in dialog answered: the user and the access token, or why it failed.</summary>
public sealed record SocialSdkLogin(bool Success, SocialSdkProfile? Profile, string AccessToken, string Error)
{
    public static SocialSdkLogin Failed(string error) => new(false, null, string.Empty, error);
}
