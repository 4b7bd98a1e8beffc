namespace Sdk.Social;

/// <summary>The sign-in part of a social network's mobile SDK.</summary>
public interface ISocialLoginSdk
{
    /// <summary>The network's two-letter code ("VK", "OD", "FB").</summary>
    string NetworkCode { get; }

    bool LoggedIn { get; }

    /// <summary>Opens the sign-in; <paramref name="done"/> runs later, on the main thread.</summary>
    void Login(IReadOnlyDictionary<string, string> parameters, Action<SocialSdkLogin> done);

    /// <summary>Profiles of the given ids that the network knows; unknown ids are left out.</summary>
    void RequestProfiles(IReadOnlyList<string> ids, Action<IReadOnlyList<SocialSdkProfile>> done);

    void Logout();
}
