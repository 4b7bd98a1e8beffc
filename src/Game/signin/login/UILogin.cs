using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using zrtools;
using ravenbolt.loginconnect;
using LoginEvent = AMPManagerEventLoginScreen;

/// <summary>
/// The login panel: signs in with the device account first, then with the network used last
/// or the one the player picks, and hands the signed-in account to the application object.
/// </summary>
public partial class UILogin : GameEvent
{
    public const string LAST_LOGIN_NETWORK_KEY = "last_login_network";
    public const string AUTOLOGIN_KEY = "autologin_done";
    public const string FACEBOOK_PERMISSIONS = "public_profile,email,publish_actions,user_friends,user_photos";
    public const string VK_SCOPE = "friends,wall,photos";
    public const string FB_APP_NAMESPACE = "ravenbolt";

    public SceneObject? vkBtn;
    public SceneObject? fbBtn;
    public SceneObject? odkBtn;
    public SceneObject? appleBtn;
    public SceneObject? laterBtn;
    public SceneObject? backGO;
    public SceneObject? btnsTableLayout;
    public SceneObject? fader;
    public SceneObject? btnInitGameCenter;
    public SceneObject? panelGPGAuthNeeded;
    public SceneObject? panelGPGInstallNeeded;

    /// <summary>The sign shown when the configuration or the game server cannot be reached, with its retry button.</summary>
    public SceneObject? noConnectionSign;
    public ITextLabel? status;

    public string socialNet = string.Empty;

    private bool mBackAllowed;
    public bool mGameCenterProfileInitialized;

    private Routine? mSignInLimit;
    private bool mStarted;

    public static string VK_APP_ID => SigninSettings.Current.VkAppId;

    /// <summary>The account-merge check (a seam for tests of the login panel alone); it reports whether a merge took over.</summary>
    public static Action<Action<MergeCheckerManager.InitStates>?, Action<bool>> CheckMergeHook => State.CheckMergeHook;

    /// <summary>The login password: MD5 of the profile id and the salt shared with the game server.</summary>
    public static string GeneratePassword(string? id) => Server.CalculateMD5Hash((id ?? string.Empty) + SigninSettings.Current.PasswordKey);

    public static bool IsPlayServicesAvailable() => false;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.LocaleSelect && args is [string code, ..])
        {
            MainApp.locale = code;
        }
        else if (eName == ClientEvent.ServerConnectFail && IsAlive)
        {
            ShowNoConnection();
        }
    }

    public void SetStatus(string text)
    {
        if (status is null)
        {
            return;
        }

        var current = status.Text ?? string.Empty;
        var lineBreak = current.IndexOf('\n', StringComparison.Ordinal);
        if (lineBreak >= 0)
        {
            current = current[(lineBreak + 1)..];
        }

        status.Text = current + "\n" + text;
    }

    public void init()
    {
        Debug.Log("[UILogin::Start]");
        socialNet = string.Empty;
        panelGPGAuthNeeded?.SetActive(false);
        noConnectionSign?.SetActive(false);
        if (status is not null)
        {
            status.Text = string.Empty;
        }

        vkBtn?.SetActive(false);
        odkBtn?.SetActive(false);
        appleBtn?.SetActive(false);
        if (ZRTools.GetSystemLanguage() == SystemLanguage.Russian)
        {
            vkBtn?.SetActive(true);
            odkBtn?.SetActive(true);
        }

        if (!Preferences.HasKey(AUTOLOGIN_KEY))
        {
            foreach (var button in new[] { vkBtn, odkBtn, fbBtn, laterBtn, backGO, appleBtn })
            {
                button?.SetActive(false);
            }
        }

        fader?.SetActive(false);
        mBackAllowed = backGO is { ActiveSelf: true };
        InitGameCenter();
    }

    // Back logs out of a social network: with none signed in it would do nothing, so it shows only then
    protected override void LateUpdate()
    {
        if (backGO is { } back && back.ActiveSelf != (mBackAllowed && socialNet.Length > 0))
        {
            back.SetActive(!back.ActiveSelf);
        }
    }

    protected override void Start()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        MainApp.ConfigsLoadFailed += ShowNoConnection;
        init();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MainApp.ConfigsLoadFailed -= ShowNoConnection;
        StopListeningSocial();
        SocialNetwork.InitializedEvent -= OnGCSocNetInit;
        SocialNetwork.InitializationFailedEvent -= OnGCSocNetInitFailed;
        SocialNetwork.ProfilesEvent -= OnGCSocNetPers;
    }

    private static void LogScreen(LoginEvent.LoginScreenTypes type, LoginEvent.LoginScreenBtnTypes button = LoginEvent.LoginScreenBtnTypes.none, LoginEvent.LoginScreenShowTypes show = LoginEvent.LoginScreenShowTypes.None) =>
        AMPManager.LogEvent(new LoginEvent(type, button, show));

    private void ShowNoConnection()
    {
        if (!IsAlive)
        {
            return;
        }

        fader?.SetActive(false);
        noConnectionSign?.SetActive(true);
    }

    /// <summary>The retry button of the no-connection sign: loads the configuration and connects again.</summary>
    public void OnRetryConnectClick()
    {
        noConnectionSign?.SetActive(false);
        fader?.SetActive(true);
        MainApp.Instance?.InitApp();
    }

    private void StopListeningSocial()
    {
        SocialNetwork.InitializedEvent -= OnSocNetInit;
        SocialNetwork.InitializationFailedEvent -= OnSocNetInitFailed;
        SocialNetwork.ProfilesEvent -= OnSocNetPers;
        StopSignInLimit();
    }

    private void StopSignInLimit()
    {
        if (mSignInLimit is not null)
        {
            StopRoutine(mSignInLimit);
            mSignInLimit = null;
        }
    }

    // a network dialog that never answers ends like a failed sign-in, not in a hang
    private IEnumerator SignInLimit(string code)
    {
        yield return new WaitSeconds(SigninSettings.Current.SignInTimeoutSeconds);
        mSignInLimit = null;
        if (socialNet == code)
        {
            Debug.Log("[UILogin] sign-in with " + code + " timed out");
            OnSocNetInitFailed(new DataEventArgs(null));
        }
    }

    private static Values State => GameState.Current.UILogin;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Action<Action<MergeCheckerManager.InitStates>?, Action<bool>> CheckMergeHook = MergeCheckerManager.CheckMerge;
    }
}
