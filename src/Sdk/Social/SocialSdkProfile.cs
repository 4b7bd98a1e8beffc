namespace Sdk.Social;

/// <summary>The signed-in person as a network's SDK reports them.</summary>
public sealed record SocialSdkProfile(
    string Id,
    string FirstName,
    string LastName,
    string PhotoSmall = "",
    string PhotoMedium = "",
    string Link = "",
    int Gender = 0);
