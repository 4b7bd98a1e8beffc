/*
 * Adapts one of the SocialServices SDKs, picked by network type in the constructor, to the
 * provider interface. Init hands its parameters to the SDK's login as text, and OnLogin finishes
 * the sign-in: it stores token and viewer and raises the initialized event, or raises the failure
 * event. Profile requests go to the same SDK, and ToProfile converts what it returns.
 */
using Sdk.Social;

namespace Velkor.Social;

/// <summary>
/// Stand-in for the VK, Odnoklassniki and Facebook providers: signs in through the network's
/// simulated SDK, answers profile requests, and has no friends, posts or invitations yet.
/// </summary>
public class SimulatedSocNetProvider : SocNetProvider
{
    private readonly ISocialLoginSdk mSdk;

    public SimulatedSocNetProvider(int networkType)
        : base(networkType)
    {
        // A type other than VKONTAKTE or ODNOKLASSNIKI, even NONE, gets the Facebook SDK.
        mSdk = networkType switch
        {
            SocialNetworkType.VKONTAKTE => SocialServices.VK,
            SocialNetworkType.ODNOKLASSNIKI => SocialServices.OK,
            _ => SocialServices.FB,
        };
    }

    /// <summary>The network's access token after sign-in; sent with the VK login, never logged.</summary>
    public string AccessToken { get; private set; } = string.Empty;

    public string ApplicationNamespace { get; set; } = string.Empty;

    public override void Init(ExpandoObject? parameters, string? private_key)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        // Null parameters count as an empty record, so the SDK still gets a dictionary, just
        // without entries.
        foreach (var name in parameters?.GetDynamicMemberNames() ?? [])
        {
            texts[name] = RecordConvert.ToText(parameters![name]);
        }

        // The provider becomes initialized only in OnLogin, so callers must wait for an event and
        // not rely on Init having returned.
        mSdk.Login(texts, OnLogin);
    }

    public override void DoRequestProfiles(string[] userids, DataCallback callback) =>
        mSdk.RequestProfiles(userids, found =>
        {
            var profiles = found.Select(ToProfile).ToList();
            // Cached before the callback runs, so a listener that looks up one of these profiles
            // can already find it. SetProfileData skips those without an id or first name.
            profiles.ForEach(SetProfileData);
            callback?.Invoke(new ExpandoObject { ["data"] = profiles });
        });

    public override void Logout()
    {
        base.Logout();
        mSdk.Logout();
    }

    public override void DoRequestAppFriends()
    {
    }

    public override void DoRequestFriends()
    {
    }

    public override void ShowInviteWindow(string text) => Debug.Log("[SimulatedSocNetProvider] invitations come later");

    public override void WallPost(string title, string text, string image, ExpandoObject? extra_params) =>
        DispatchEvent(SocialNetwork.WallPostEventHandlers, new ExpandoObject { ["result"] = false });

    private void OnLogin(SocialSdkLogin answer)
    {
        if (!ReferenceEquals(SocialNetwork.Provider, this))
        {
            // replaced while the dialog was open: its answer belongs to nobody
            return;
        }

        if (!answer.Success || answer.Profile is null)
        {
            Debug.Log("[SimulatedSocNetProvider] sign-in failed: " + answer.Error);
            DispatchEvent(SocialNetwork.InitializationFailedEventHandlers, (ExpandoObject?)null);
            return;
        }

        AccessToken = answer.AccessToken;
        var profile = ToProfile(answer.Profile);
        mViewerID = profile.id;
        SetProfileData(profile);
        // Set before the event is raised: SocialNetwork.ViewerID and ViewerProfile stay empty
        // until this flag is true, and listeners may read them at once.
        mInitialized = true;
        DispatchEvent(SocialNetwork.InitializedEventHandlers, (ExpandoObject?)null);
    }

    private SocialUserProfile ToProfile(SocialSdkProfile p) =>
        new(p.Id, NetworkType)
        {
            first_name = p.FirstName,
            last_name = p.LastName,
            photo_small = p.PhotoSmall,
            photo_medium = p.PhotoMedium.Length > 0 ? p.PhotoMedium : p.PhotoSmall,
            link = p.Link,
            gender = p.Gender,
        };
}
