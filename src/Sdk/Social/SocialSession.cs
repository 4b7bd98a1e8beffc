using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Sdk.Common;

namespace Sdk.Social;

/// <summary>
/// A simulated network's stored sign-in: who, the access token, when it runs out and what it may
/// do. Kept in a file only the user can read, so the next start is still signed in.
/// </summary>
public sealed class SocialSession(SecretFile file, TimeProvider clock)
{
    private JsonObject? current = file.Read() as JsonObject;

    public string? UserId => current is null ? null : SdkJson.Text(current["user_id"]);

    /// <summary>The token text: a secret, never logged.</summary>
    public string? Token => current is null ? null : SdkJson.Text(current["access_token"]);

    public IReadOnlyList<string> Permissions =>
        current?["permissions"] is JsonArray a ? a.Select(SdkJson.Text).ToArray() : [];

    public DateTimeOffset ExpiresAt =>
        current?["expires_at"] is JsonValue e && e.TryGetValue<long>(out var at) ? DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(at, 0, 253402300799)) : DateTimeOffset.MinValue;

    public int SecondsLeft => current is null ? 0 : (int)Math.Clamp((ExpiresAt - clock.GetUtcNow()).TotalSeconds, 0, int.MaxValue);

    public bool IsValid => current is not null && SecondsLeft > 0;

    public void Start(string userId, int lifetimeSeconds, IEnumerable<string>? permissions = null)
    {
        current = new JsonObject
        {
            ["user_id"] = userId,
            ["access_token"] = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)),
            ["expires_at"] = clock.GetUtcNow().AddSeconds(lifetimeSeconds).ToUnixTimeSeconds(),
            ["permissions"] = new JsonArray((permissions ?? []).Select(p => (JsonNode)p).ToArray()),
        };
        file.Write(current);
    }

    public void End()
    {
        current = null;
        file.Delete();
    }
}
