/*
 * Carries out the sign-in as a chain of callbacks on the SocialNetwork events. InitGameCenter
 * signs in the device account, and its profile sets mGameCenterProfileInitialized, without which
 * setSocNet refuses other networks. InitRegularSocNet then resumes the stored network, starts the
 * game by itself on a first run, or leaves the choice to the buttons. The paths to the game meet
 * in play and StartGame, where CheckMerge decides whether InitApp is called. The field socialNet
 * holds the current choice throughout, and handlers are attached before the call whose answer they
 * await.
 */
using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using LoginEvent = AMPManagerEventLoginScreen;

public partial class UILogin
{
    public void InitGameCenter()
    {
        Debug.Log("[UILogout::InitGameCenter]");
        SetStatus("Google Play Games initialization");
        fader?.SetActive(true);
        panelGPGAuthNeeded?.SetActive(true);
        // Removing a handler that is not attached does nothing, so this pair of steps leaves one
        // subscription however often the method runs. Without it a second call would make every
        // answer arrive twice.
        SocialNetwork.InitializedEvent -= OnGCSocNetInit;
        SocialNetwork.InitializationFailedEvent -= OnGCSocNetInitFailed;
        SocialNetwork.InitializedEvent += OnGCSocNetInit;
        SocialNetwork.InitializationFailedEvent += OnGCSocNetInitFailed;
        SocialNetwork.Init(SocialNetworkType.PLATFORM_SOCIAL_API);
        Debug.Log("[UILogin] SocNet Init Called");
        btnInitGameCenter?.SetActive(false);
    }

    private void OnGCSocNetInit(DataEventArgs e)
    {
        Debug.Log("[UILogin] OnGCSocNetInit", SocialNetwork.ViewerID);
        LogScreen(LoginEvent.LoginScreenTypes.SignInToMobileServicesSuccess);
        SetStatus("Google Play Games initialization succeeded " + SocialNetwork.ViewerID);
        SocialNetwork.InitializedEvent -= OnGCSocNetInit;
        SocialNetwork.InitializationFailedEvent -= OnGCSocNetInitFailed;
        // Kept apart from the current provider, which a later network replaces, so that LogOut can
        // return to the device account.
        Global.mGameCenterSocialProvider = SocialNetwork.Provider;
        socialNet = SocialNetworkType.STRING_PLATFORM_SOCIAL_API;
        SocialNetwork.ProfilesEvent -= OnGCSocNetPers;
        SocialNetwork.ProfilesEvent += OnGCSocNetPers;
        SocialNetwork.RequestProfiles(SocialNetwork.ViewerID);
    }

    private void OnGCSocNetInitFailed(DataEventArgs e)
    {
        Debug.Log("[UILogin] OnGCSocNetInitFailed");
        LogScreen(LoginEvent.LoginScreenTypes.SignInToMobileServicesFail);
        SetStatus("Google Play Games initialization failed");
        // Both device handlers are still attached here, so when the dummy network initializes,
        // OnGCSocNetInit carries on as after a real sign-in and the player still reaches the login
        // buttons.
        SocialNetwork.Init(SocialNetworkType.DUMMY_PLATFORM_SOCIAL_API);
    }

    private void OnGCSocNetPers(DataEventArgs e)
    {
        // An answer without a usable profile is ignored and the handler stays attached, so a later
        // answer can still complete the step.
        if (FirstProfile(e) is not { } profile)
        {
            return;
        }

        Debug.Log("[UILogin] OnGCSocNetPers");
        SetStatus("Profile received");
        SocialNetwork.ProfilesEvent -= OnGCSocNetPers;
        // The id is set even when the dummy network supplied the profile, and before
        // UpdateCombinedID is called.
        profile.network_type.id = SocialNetworkType.PLATFORM_SOCIAL_API;
        profile.UpdateCombinedID();
        SetSocNetProfile(profile);
        Debug.Log("[UILogin::SetGameCenterProfileInitialized]");
        // Must be set before InitRegularSocNet, because setSocNet returns at once while it is
        // false and the stored network would not be resumed.
        mGameCenterProfileInitialized = true;
        SetStatus("Profile initialized");
        InitRegularSocNet();
    }

    private void InitRegularSocNet()
    {
        Debug.Log("[UILogin::InitRegularSocNet]");
        panelGPGAuthNeeded?.SetActive(false);
        socialNet = Preferences.GetString(LAST_LOGIN_NETWORK_KEY, string.Empty);
        Debug.Log("LAST_LOGIN_NETWORK " + socialNet);
        // With "FB" stored, for example, sign-in goes straight on to Facebook and the fader stays
        // up. Any other stored value falls through to the buttons.
        if (socialNet is "FB" or "VK" or "OD")
        {
            setSocNet(socialNet);
            return;
        }

        fader?.SetActive(false);
        // The key is saved before play, so this automatic start happens once. Later runs find the
        // key and wait for the player.
        if (!Preferences.HasKey(AUTOLOGIN_KEY))
        {
            Preferences.SetInt(AUTOLOGIN_KEY, 1);
            Preferences.Save();
            play();
        }
    }

    public void SetVK() => ClickNetwork(LoginEvent.LoginScreenBtnTypes.vk_button, "VK");

    public void SetOD() => ClickNetwork(LoginEvent.LoginScreenBtnTypes.ok_button, "OD");

    public void SetFB() => ClickNetwork(LoginEvent.LoginScreenBtnTypes.fb_button, "FB");

    /// <summary>
    /// The click is logged first, so it is recorded even when setSocNet ignores it because the
    /// device profile has not arrived.
    /// </summary>
    private void ClickNetwork(LoginEvent.LoginScreenBtnTypes button, string code)
    {
        LogScreen(LoginEvent.LoginScreenTypes.Click, button, LoginEvent.LoginScreenShowTypes.LoginBtnsState);
        setSocNet(code);
    }

    private void setSocNet(string code)
    {
        Debug.Log("[UILogin::setSocNet] " + code);
        if (!mGameCenterProfileInitialized)
        {
            return;
        }

        fader?.SetActive(true);
        // Set before the time limit starts: SignInLimit compares socialNet with its own code and
        // acts only if they still match.
        socialNet = code;
        // Drops the handlers and the time limit of an earlier attempt, so picking VK after FB
        // leaves one set of handlers and one running limit.
        StopListeningSocial();
        SocialNetwork.InitializedEvent += OnSocNetInit;
        SocialNetwork.InitializationFailedEvent += OnSocNetInitFailed;
        if (code != SocialNetworkType.STRING_PLATFORM_SOCIAL_API)
        {
            // Started before Init, so that an answer raised during that call already finds a limit
            // to cancel.
            mSignInLimit = StartRoutine(SignInLimit(code));
        }

        switch (code)
        {
            case "FB":
                Debug.Log("InitFacebook");
                SetStatus("Facebook");
                SocialNetwork.Init(SocialNetworkType.FACEBOOK, new ExpandoObject { ["permissions"] = FACEBOOK_PERMISSIONS });
                break;
            case "VK":
                Debug.Log("InitVKontakte");
                SetStatus("VK");
                SocialNetwork.Init(SocialNetworkType.VKONTAKTE, new ExpandoObject { ["app_id"] = VK_APP_ID, ["scope"] = VK_SCOPE });
                break;
            case "OD":
                Debug.Log("InitOD");
                SetStatus("Odnoklassniki");
                SocialNetwork.Init(SocialNetworkType.ODNOKLASSNIKI);
                break;
            case "AN":
                InitGameCenter();
                break;
        }

        Debug.Log("SocNet Init Called");
    }

    private void OnSocNetInit(DataEventArgs e)
    {
        Debug.Log("UILogin OnSocNetInit", SocialNetwork.ViewerID);
        // Only the success handler goes. The failure handler and the time limit stay, so a profile
        // request that gets no answer still ends in OnSocNetInitFailed.
        SocialNetwork.InitializedEvent -= OnSocNetInit;
        SocialNetwork.ProfilesEvent -= OnSocNetPers;
        SocialNetwork.ProfilesEvent += OnSocNetPers;
        SocialNetwork.RequestProfiles(SocialNetwork.ViewerID);
        if (SocialNetwork.Provider is FacebookProvider facebook)
        {
            facebook.ApplicationNamespace = FB_APP_NAMESPACE;
        }
        else if (SocialNetwork.Provider is OdnoklassnikiProvider { fader: null } od)
        {
            od.fader = OdnoklassnikiFader.Create().SceneObject;
        }
    }

    private void OnSocNetPers(DataEventArgs e)
    {
        if (FirstProfile(e) is not { } profile)
        {
            return;
        }

        Debug.Log("[UILogin] OnSocNetPers");
        SocialNetwork.ProfilesEvent -= OnSocNetPers;
        // The limit covers the whole way from Init to the profile, so it ends here and not when
        // the network reports itself initialized.
        StopSignInLimit();
        SetSocNetProfile(profile);
        if (!SocialNetwork.NetworkType.Equals(SocialNetworkType.PLATFORM_SOCIAL_API))
        {
            play();
        }
    }

    /// <summary>
    /// Reached from the network's failure event and from SignInLimit when time runs out. It
    /// detaches the handlers and clears the choice before the login scene is loaded again.
    /// </summary>
    private void OnSocNetInitFailed(DataEventArgs e)
    {
        Debug.Log("[UILogin] OnSocNetInitFailed");
        StopListeningSocial();
        socialNet = string.Empty;
        SceneLoader.GoToLogin();
    }

    /// <summary>
    /// Gives null when there is no data, the list is empty or its first entry is of another type.
    /// Further entries are ignored.
    /// </summary>
    private static SocialUserProfile? FirstProfile(DataEventArgs e) =>
        e.Data?["data"] is System.Collections.IList { Count: > 0 } list ? list[0] as SocialUserProfile : null;

    /// <summary>
    /// Profile and password are set together because the password is derived from the profile's id;
    /// changing one alone would leave them mismatched.
    /// </summary>
    private static void SetSocNetProfile(SocialUserProfile profile)
    {
        Debug.Log("[UILogin::SetSocNetProfile]");
        MainApp.userProfile = profile;
        MainApp.loginPass = GeneratePassword(profile.id);
    }

    /// <summary>
    /// Only the button comes through here. Automatic starts call play directly and so are not
    /// logged as clicks.
    /// </summary>
    public void Play()
    {
        LogScreen(LoginEvent.LoginScreenTypes.Click, LoginEvent.LoginScreenBtnTypes.play_button, LoginEvent.LoginScreenShowTypes.LoginBtnsState);
        play();
    }

    private void play()
    {
        Debug.Log("[UILogin::play] 1");
        if (!SocialNetwork.Initialized)
        {
            return;
        }

        Debug.Log("[UILogin::play] 2");
        // Stores the id of the network that is actually signed in, not socialNet.
        // InitRegularSocNet reads it at the next start.
        Preferences.SetString(LAST_LOGIN_NETWORK_KEY, SocialNetwork.NetworkType.StringID);
        Preferences.Save();
        StartGame();
    }

    private void StartGame()
    {
        Debug.Log("[UILogin::StartGame]");
        StopListeningSocial();
        fader?.SetActive(true);
        MainApp.network_type = socialNet;
        Debug.Log("[UILogin::CheckMerge]");
        // Must come before StartRoutine, or it would stop the merge check as well.
        StopAllRoutines();
        StartRoutine(CheckMerge());
    }

    private IEnumerator CheckMerge()
    {
        // Null means no answer yet, which is different from false, "no merge". The routine waits
        // for either value; on true the merge has taken over and InitApp is not called from here.
        bool? merging = null;
        CheckMergeHook(state => Debug.Log("got new state:" + state), started =>
        {
            merging = started;
            if (started)
            {
                Debug.Log("UI check merge started");
            }
        });
        yield return new WaitUntil(() => merging.HasValue);
        if (merging == true)
        {
            yield break;
        }

        MainApp.Instance?.InitApp();
        Debug.Log("[UILogin] LoginAndConnectManager inited");
    }

    public void LogOut()
    {
        Debug.Log("[UILogin::LogOut] 1");
        if (socialNet.Length == 0)
        {
            return;
        }

        Debug.Log("[UILogin::LogOut] 2");
        SocialNetwork.Logout();
        // If the device account is still initialized it becomes the current one again: leaving FB
        // puts the device's provider, network id and profile back. Otherwise no network remains
        // chosen.
        if (Global.mGameCenterSocialProvider is SocNetProvider { Initialized: true } device)
        {
            Debug.Log("[UILogin::LogOut] 3");
            SocialNetwork.Provider = device;
            socialNet = device.NetworkType.StringID;
            if (device.ViewerProfile is { } viewer)
            {
                Debug.Log("[UILogin::LogOut] 4");
                SetSocNetProfile(viewer);
            }
        }
        else
        {
            Debug.Log("[UILogin::LogOut] 5");
            socialNet = string.Empty;
        }

        Debug.Log("[UILogin::LogOut] 6");
        // Overwrites the stored choice, so the next start does not resume the network just left.
        Preferences.SetString(LAST_LOGIN_NETWORK_KEY, socialNet);
        Preferences.Save();
        Debug.Log("[UILogin::LogOut] 7");
    }

    public void OnRestartClick() => SceneLoader.GoToLogin();

    public void InstallGPG() => Application.OpenUrl("https://play.google.com/store/apps/details?id=com.google.android.play.games");
}
