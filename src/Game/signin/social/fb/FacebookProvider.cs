/*
 * Signs the player in to Facebook and sends app requests and link shares, reporting each outcome
 * through the SocialNetwork events. Init starts the SDK by way of FBSDKInitializer; OnInitComplete
 * then accepts an existing session or opens the login, whose answer comes to OnLogin. Both drop
 * their answer when this object is no longer the current provider. Requests and shares raise
 * IsViralProcessActive before they call the SDK, and their callbacks lower it again.
 */
using System.Text.RegularExpressions;
using Sdk;
using Sdk.Facebook;

namespace Velkor.Social;

/// <summary>
/// The player's Facebook: sign-in with read permissions, profiles and friends through Graph
/// requests, app requests to friends and link shares, through the Facebook SDK.
/// </summary>
public partial class FacebookProvider : SocNetProvider, ISocNetUserWallPoster, ISocNetUserRequestSender, ISocNetInvitableFriendsRequester
{
    /// <summary>
    /// ReadPermissions keeps just these; any other name in the "permissions" parameter is dropped
    /// before the login.
    /// </summary>
    public static readonly IReadOnlyList<string> SUPPORTED_READ_PERMISSIONS = ["public_profile", "email", "user_friends"];

    private List<string> mPermissions = [];
    private IFacebookSdk? mSdk;

    public FacebookProvider()
        : base(SocialNetworkType.FACEBOOK)
    {
    }

    /// <summary>Set by the login screen; nothing reads it.</summary>
    public string ApplicationNamespace { get; set; } = string.Empty;

    /// <summary>The permissions asked for at sign-in.</summary>
    public IReadOnlyList<string> Permissions => mPermissions;

    /// <summary>
    /// Looked up on first use and then kept, so creating a provider does not touch SdkServices.
    /// </summary>
    private IFacebookSdk Sdk => mSdk ??= SdkServices.Current.Sdks.Facebook;

    public override void Init(ExpandoObject? parameters, string? private_key)
    {
        // White space is removed and empty entries fall out: "email, user_friends,," becomes
        // "email" and "user_friends". Without parameters the list is empty.
        mPermissions = parameters is null
            ? []
            : Regex.Replace(RecordConvert.ToText(parameters["permissions"]), @"\s+", string.Empty)
                .Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
        // Comes after the permissions are stored, because with an SDK that is already initialised
        // the callback runs inside this very call.
        FBSDKInitializer.InitFBSDK(OnInitComplete);
    }

    public void OnInitComplete(bool success)
    {
        if (!ReferenceEquals(SocialNetwork.Provider, this))
        {
            // replaced while the SDK started: its answer belongs to nobody
            return;
        }

        if (!success)
        {
            mInitialized = false;
            DispatchEvent(SocialNetwork.InitializationFailedEventHandlers, (ExpandoObject?)null);
            return;
        }

        Debug.Log("FB.Init completed: Is user logged in? " + (Sdk.IsLoggedIn ? "True" : "False"));
        // A session that is still valid skips the login dialog, and the permissions are not looked
        // at again.
        if (Sdk.IsLoggedIn)
        {
            mInitialized = true;
            DispatchEvent(SocialNetwork.InitializedEventHandlers, (ExpandoObject?)null);
            return;
        }

        var asked = ReadPermissions(mPermissions);
        Debug.Log("permissions: " + string.Join(",", asked));
        Sdk.LogInWithReadPermissions(asked, OnLogin);
    }

    /// <summary>Only the supported read permissions, in the order asked.</summary>
    public static IReadOnlyList<string> ReadPermissions(IEnumerable<string> asked) =>
        asked.Where(p => SUPPORTED_READ_PERMISSIONS.Contains(p)).ToArray();

    public void OnLogin(FacebookLoginResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        // The login can be answered after another provider has taken over, so the check made in
        // OnInitComplete is repeated.
        if (!ReferenceEquals(SocialNetwork.Provider, this))
        {
            return;
        }

        if (!string.IsNullOrEmpty(result.Error))
        {
            // Listeners hear of the failed initialisation first and get the error text second; the
            // other failure at the end of this method keeps the same order.
            DispatchEvent(SocialNetwork.InitializationFailedEventHandlers, (ExpandoObject?)null);
            DispatchEvent(SocialNetwork.ErrorEventHandlers, "Error Response:\n" + result.Error);
            return;
        }

        // An answer without an error does not prove a sign-in, so the SDK's own state decides; one
        // with neither error nor login falls through to the failure below.
        if (Sdk.IsLoggedIn)
        {
            mInitialized = true;
            DispatchEvent(SocialNetwork.InitializedEventHandlers, (ExpandoObject?)null);
            return;
        }

        DispatchEvent(SocialNetwork.InitializationFailedEventHandlers, (ExpandoObject?)null);
        DispatchEvent(SocialNetwork.ErrorEventHandlers, "Facebook Login failed");
    }

    public override string GetViewerID()
    {
        // The token's user id refreshes the stored one; without a token the last known id is
        // returned.
        if (Sdk.CurrentAccessToken is { } token)
        {
            mViewerID = token.UserId;
        }

        return mViewerID;
    }

    public override void Logout()
    {
        base.Logout();
        Sdk.LogOut();
        // Emptied by hand because GetViewerID falls back on this value when there is no token and
        // would go on giving the old player's id.
        mViewerID = string.Empty;
        mInitialized = false;
    }

    /// <summary>An app request to no one in particular: the dialog offers the friends who do not play.</summary>
    public override void ShowInviteWindow(string text) => SendUserRequest(Array.Empty<string>(), text, text, null);

    public void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data) =>
        SendUserRequest([user_id], title, text, extra_data);

    public void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data)
    {
        var data = extra_data ?? new ExpandoObject();
        // A ref_id the caller supplied is kept; otherwise the viewer's id is written into the same
        // record, so the caller's extra_data gains that key.
        if (!data.HasMember("ref_id"))
        {
            data["ref_id"] = ViewerID;
        }

        // Raised before the SDK is called: set afterwards, it would stay on if the callback had
        // already run.
        IsViralProcessActive = true;
        // With a null or empty list, To is null and the "app_non_users" filter applies, which is
        // how ShowInviteWindow uses it. With named users the filter is left out.
        var none = user_ids is not { Length: > 0 };
        Sdk.AppRequest(new FacebookAppRequest(text, title)
        {
            To = none ? null : user_ids,
            Filters = none ? ["app_non_users"] : null,
            ExcludeIds = null,
            MaxRecipients = 0,
            Data = ExpandoObject.ConvertToJSONString(data),
        }, onUserRequest);
    }

    public void onUserRequest(FacebookAppRequestResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        // Lowered ahead of the events, so a listener can tell that the request is over and may
        // start another.
        IsViralProcessActive = false;
        Debug.Log("[FB] onUserRequest response.RawResult: " + LogRedactor.Redact(result.RawResult));
        if (string.IsNullOrEmpty(result.Error))
        {
            var record = new ExpandoObject();
            // Copied entry by entry, since the event takes an ExpandoObject and the SDK gives a
            // dictionary.
            foreach (var (key, value) in result.ResultDictionary)
            {
                record[key] = value;
            }

            DispatchEvent(SocialNetwork.UsersRequestSentEventHandlers, record);
            return;
        }

        Debug.LogError("[FB] ERROR: " + result.Error);
        DispatchEvent(SocialNetwork.UsersRequestFailedEventHandlers, (ExpandoObject?)null);
    }

    /// <summary>Facebook shares the picture's address as a link; no picture, no post.</summary>
    public override void WallPost(string title, string text, string image_url, ExpandoObject? extra_params)
    {
        if (!string.IsNullOrEmpty(image_url))
        {
            PostUrlLink(image_url);
        }
    }

    public void UserWallPost(string user_id, string title, string text, string image_id, ExpandoObject? extra_params)
    {
    }

    public void PostUrlLink(string linkUrl)
    {
        Debug.Log("[FaceBook provider postLink:]" + linkUrl);
        // Without a login there is an error event but no wall post event, and IsViralProcessActive
        // is not touched.
        if (!Sdk.IsLoggedIn)
        {
            OnError(null);
            return;
        }

        IsViralProcessActive = true;
        Sdk.ShareLink(linkUrl, string.Empty, string.Empty, string.Empty, OnLinkPost);
    }

    public void OnLinkPost(FacebookShareResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        IsViralProcessActive = false;
        // Cancelling counts as not posted but is no error: the event then carries false with no
        // error event before it. A real error raises both, the error event first.
        var ok = string.IsNullOrEmpty(result.Error) && !result.Cancelled;
        if (!string.IsNullOrEmpty(result.Error))
        {
            Debug.Log("[MobileSocPluginProviderFB::Call ShareLink] errorMsg:" + result.Error);
            AssertResult(result.Error);
        }

        DispatchEvent(SocialNetwork.WallPostEventHandlers, new ExpandoObject { ["result"] = ok });
    }

    /// <summary>True when the answer failed; the failure is raised as <c>ErrorEvent</c>.</summary>
    public bool AssertResult(string? error)
    {
        if (string.IsNullOrEmpty(error))
        {
            return false;
        }

        // The error text is not passed on, so a caller that wants it in the log writes it itself,
        // as OnLinkPost does.
        OnError(null);
        return true;
    }
}
