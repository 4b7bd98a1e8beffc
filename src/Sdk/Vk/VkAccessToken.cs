namespace Sdk.Vk;

/// <summary>The signed-in user's token as the SDK hands it out: its text, seconds left, and the user id.</summary>
public sealed class VkAccessToken(string accessToken, int expiresIn, string userId)
{
    /// <summary>A secret: sent to the game server with the login, never logged or shown.</summary>
    public string AccessToken { get; } = accessToken;

    /// <summary>Seconds the token stays valid, counted when the token was read.</summary>
    public int ExpiresIn { get; } = expiresIn;

    public string UserId { get; } = userId;

    public override string ToString() => "VK token of " + UserId + ", " + ExpiresIn + " s left";
}
