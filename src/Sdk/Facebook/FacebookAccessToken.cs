namespace Sdk.Facebook;

/// <summary>The signed-in user's token: the user id, the granted permissions and when it runs out.</summary>
public sealed class FacebookAccessToken(string userId, string tokenString, IReadOnlyList<string> permissions, DateTimeOffset expirationTime)
{
    public string UserId { get; } = userId;

    /// <summary>A secret: never logged or shown.</summary>
    public string TokenString { get; } = tokenString;

    public IReadOnlyList<string> Permissions { get; } = permissions;

    public DateTimeOffset ExpirationTime { get; } = expirationTime;

    public override string ToString() => "Facebook token of " + UserId + " (" + string.Join(",", Permissions) + ")";
}
