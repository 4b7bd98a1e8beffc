namespace Sdk.Facebook;

/// <summary>
/// The Facebook mobile SDK as the game uses it. Every answer comes later, on the main thread.
/// While the SDK's own screens cover the game it calls the hide-game callback with false, and
/// with true when the game shows again.
/// </summary>
public interface IFacebookSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    FacebookAccessToken? CurrentAccessToken { get; }

    void Init(Action onInitComplete, Action<bool> onHideGame);

    /// <summary>Signs in asking only read permissions; a publish or manage permission is an error.</summary>
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<FacebookLoginResult> done);

    /// <summary>A Graph GET of <paramref name="path"/> ("me", an id, "me/friends", "me/invitable_friends") with form fields such as "fields" and "limit".</summary>
    void GraphGet(string path, IReadOnlyDictionary<string, string>? formFields, Action<FacebookGraphResult> done);

    void AppRequest(FacebookAppRequest request, Action<FacebookAppRequestResult> done);

    void ShareLink(string contentUrl, string title, string description, string photoUrl, Action<FacebookShareResult> done);

    /// <summary>Marks the app active for app events.</summary>
    void ActivateApp();

    void LogAppEvent(string name, float? valueToSum = null, IReadOnlyDictionary<string, object>? parameters = null);

    void LogOut();
}
