namespace Sdk.Vk;

/// <summary>
/// The VK mobile SDK as the game uses it. The application id and the scope are the SDK's own
/// settings. Every answer and event comes later, on the main thread.
/// </summary>
public interface IVkSdk
{
    /// <summary>A user is signed in with a token that has not run out.</summary>
    bool IsLoggedIn { get; }

    /// <summary>The current token, or none.</summary>
    VkAccessToken? AccessToken { get; }

    /// <summary>A sign-in gave a token.</summary>
    event Action? SignedIn;

    /// <summary>The user refused, or the sign-in failed.</summary>
    event Action? AccessDenied;

    /// <summary>Opens the sign-in.</summary>
    void Authorize();

    /// <summary>Forgets the stored token; the next start is signed out.</summary>
    void ResetToken();

    /// <summary>Sends one API method; <paramref name="done"/>, when given, gets the request back with its answer or error.</summary>
    void Call(VkRequest request, Action<VkRequest>? done);

    /// <summary>Uploads the pictures and posts them with the text and link; <paramref name="done"/> gets the post request with its answer or error.</summary>
    void WallShare(VkWallShare share, Action<VkRequest> done);
}
