namespace Sdk.Odnoklassniki;

/// <summary>
/// The Odnoklassniki mobile SDK as the game uses it. Every answer comes later, on the main thread.
/// Dialogs call their answer callback (when the user acted) and then their closed callback.
/// </summary>
public interface IOdnoklassnikiSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>Whether one of the SDK's dialogs is open.</summary>
    bool IsWidgetActive { get; }

    void Init(Action<bool> done);

    void Authorize(Action<bool> done);

    /// <summary>The signed-in user's record, or none when nobody is signed in.</summary>
    void GetCurrentUser(Action<OdUser?> done, IReadOnlyList<string>? extraFields = null);

    /// <summary>Records of at most 100 users, in the order asked; unknown ids are left out; an error gives an empty list.</summary>
    void GetUsers(IReadOnlyList<string> uids, IReadOnlyList<string> fields, bool emptyPictures, Action<IReadOnlyList<OdUser>> done);

    /// <summary>An API method by name ("friends.get").</summary>
    void CallApi(string method, IReadOnlyDictionary<string, string>? args, Action<OdApiResponse> done);

    /// <summary>Ids of the signed-in user's friends who have the game.</summary>
    void GetAppFriends(Action<IReadOnlyList<string>> done);

    void ShowInvite(string message, IReadOnlyList<string>? preselected, Action<OdDialogAnswer> answered, Action closed);

    void ShowSuggest(string message, IReadOnlyList<string> recipients, Action<OdDialogAnswer> answered, Action closed);

    void ShowPublish(IReadOnlyList<OdMediaItem> media, Action<OdDialogAnswer> answered, Action closed);

    void Logout();
}
