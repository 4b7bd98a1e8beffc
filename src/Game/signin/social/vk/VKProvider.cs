using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Sdk;
using Sdk.Vk;

namespace Velkor.Social;

/// <summary>
/// The player's VK: sign-in through the VK SDK, API methods by name with a query string, and
/// their answers turned into profiles and facade events.
/// </summary>
public partial class VKProvider : SocNetProvider, ISocNetUserWallPoster, ISocNetUserRequestSender, ISocNetInvitableFriendsRequester
{
    public const string PROFILE_FIELDS = "first_name,last_name,domain,sex,photo_50,photo_100,online,city,country";
    public const string KEY_USER_ID = "com.velkor.social.vk.VKAccessUserId";
    public const string KEY_TOKEN = "com.velkor.social.vk.VKAccessToken";
    public const string KEY_TOKEN_EXPIRY = "com.velkor.social.vk.VKAccessTokenExpiryDate";
    public const string KEY_ALBUM_ID = "com.velkor.social.vk.VKAppPhotoAlbumId";

    /// <summary>A token with less time left than this is not taken: the player signs in again.</summary>
    public const int MinTokenSeconds = 120;

    private IVkSdk? mVK;

    public VKProvider()
        : base(SocialNetworkType.VKONTAKTE)
    {
    }

    /// <summary>The SDK's current access token; sent to the game server as "auth", never logged.</summary>
    public string AccessToken => mVK?.AccessToken?.AccessToken ?? string.Empty;

    public override void Init(ExpandoObject? parameters, string? private_key)
    {
        // the application id and scope are the SDK's own settings
        if (mInitialized)
        {
            Debug.LogWarning("VKProvider is already initialized");
            return;
        }

        if (Preferences.HasKey(KEY_USER_ID))
        {
            mViewerID = Preferences.GetString(KEY_USER_ID, string.Empty);
        }

        var album = Preferences.GetString(KEY_ALBUM_ID, string.Empty);
        mAppPhotoAlbumID = album.Length == 0 || !long.TryParse(album, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? 0 : id;
        mVK = SdkServices.Current.Sdks.Vk;
        if (mVK.IsLoggedIn)
        {
            OnLoggedIn();
        }
        else
        {
            Login();
        }
    }

    public void Login()
    {
        var sdk = mVK!;
        sdk.SignedIn -= OnLoggedIn;
        sdk.AccessDenied -= OnAccessDenied;
        sdk.SignedIn += OnLoggedIn;
        sdk.AccessDenied += OnAccessDenied;
        sdk.Authorize();
    }

    public void OnLoggedIn()
    {
        var sdk = mVK!;
        if (Replaced())
        {
            return;
        }

        var token = sdk.AccessToken;
        if (token is null || token.ExpiresIn < MinTokenSeconds)
        {
            Login();
            return;
        }

        sdk.SignedIn -= OnLoggedIn;
        sdk.AccessDenied -= OnAccessDenied;
        mViewerID = token.UserId;
        mInitialized = true;
        DispatchEvent(SocialNetwork.InitializedEventHandlers, (ExpandoObject?)null);
    }

    public void OnLoginFailed(object? sender, EventArgs? e)
    {
        Debug.Log("[VKProvider] OnLoginFailed");
        mInitialized = false;
        if (mVK is { } sdk)
        {
            sdk.SignedIn -= OnLoggedIn;
            sdk.AccessDenied -= OnAccessDenied;
            sdk.ResetToken();
        }

        Preferences.DeleteKey(KEY_USER_ID);
        Preferences.DeleteKey(KEY_TOKEN);
        Preferences.DeleteKey(KEY_TOKEN_EXPIRY);
        Preferences.DeleteKey(KEY_ALBUM_ID);
        Preferences.Save();
        DispatchEvent(SocialNetwork.InitializationFailedEventHandlers, (ExpandoObject?)null);
    }

    /// <summary>VK has no invite dialog: the game opens its own invite window instead.</summary>
    public override void ShowInviteWindow(string text) => Debug.LogWarning("[VKProvider] ShowInviteWindow is not supported on VK");

    /// <summary>
    /// Sends one API method. The handler gets the answer record; a failed method raises
    /// <c>ErrorEvent</c> with VK's error record and hands the same record (without "response") to
    /// the handler, so every request is answered once.
    /// </summary>
    public void Request(string methodName, ExpandoObject? methodParams, DataCallback? completion_handler)
    {
        if (!mInitialized || mVK is null)
        {
            return;
        }

        Debug.Log("[VK] Request " + methodName + (methodParams is null ? string.Empty : SafeJson(methodParams)));
        var address = methodParams is null ? methodName : methodName + "?" + BuildParamsString(methodParams);
        var request = new VkRequest(address);
        mVK.Call(request, completion_handler is null ? null : r => OnAnswer(r, completion_handler));
    }

    /// <summary>The query string: every member in order, names and values escaped.</summary>
    public static string BuildParamsString(ExpandoObject methodParams)
    {
        ArgumentNullException.ThrowIfNull(methodParams);
        var parts = new List<string>();
        foreach (var name in methodParams.GetDynamicMemberNames())
        {
            parts.Add(Uri.EscapeDataString(name) + "=" + Uri.EscapeDataString(RecordConvert.ToText(methodParams[name])));
        }

        return string.Join("&", parts);
    }

    private void OnAnswer(VkRequest request, DataCallback handler)
    {
        var answer = SocialJson.Read(request.ResponseText);
        if (request.Error is null)
        {
            Debug.Log("[VK] Response " + (answer is null ? "null" : SafeJson(answer)));
            handler(answer ?? new ExpandoObject());
            return;
        }

        Debug.LogWarning("[VK] " + request.MethodName + " failed with error " + request.Error.ErrorCode + ": " + request.Error.ErrorMessage);
        var failure = answer ?? new ExpandoObject { ["error"] = new ExpandoObject { ["error_code"] = request.Error.ErrorCode, ["error_msg"] = request.Error.ErrorMessage } };
        DispatchEvent(SocialNetwork.ErrorEventHandlers, failure);
        handler(failure);
    }

    private void OnAccessDenied()
    {
        if (!Replaced())
        {
            OnLoginFailed(this, EventArgs.Empty);
        }
    }

    // a sign-in answered after the facade moved on to another provider belongs to nobody
    private bool Replaced()
    {
        if (ReferenceEquals(SocialNetwork.Provider, this) || mVK is not { } sdk)
        {
            return false;
        }

        sdk.SignedIn -= OnLoggedIn;
        sdk.AccessDenied -= OnAccessDenied;
        return true;
    }

    // upload addresses carry a one-time key, and the upload server's "hash" is that key: both are masked with the other secrets
    internal static string SafeJson(ExpandoObject record)
    {
        var shown = record;
        if (record.HasMember("hash"))
        {
            shown = record.Clone();
            shown["hash"] = LogRedactor.Mask;
        }

        return SafeAddress(LogRedactor.ToSafeJSON(shown));
    }

    /// <summary>The text with the one-time key of every upload address in it masked.</summary>
    internal static string SafeAddress(string text) => UploadKey().Replace(text, LogRedactor.Mask);

    [GeneratedRegex("(?<=[?&]key=)[^&\"\\\\\\s]+")]
    private static partial Regex UploadKey();
}
