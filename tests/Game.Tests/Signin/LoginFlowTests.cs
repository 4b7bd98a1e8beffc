/*
 * Follows sign-in on the login panel from the stored preferences to the profile, password and last
 * network it leaves behind. Tests seed the preferences and any scripted SDK failure first, then
 * call OpenLogin, because the panel decides on opening whether to sign in by itself or wait for a
 * button. Sign-in reaches CheckMergeHook, which counts the call and approves it at once, so
 * mMergeChecks tells how many sign-ins got that far. Language choice and the loading of login
 * texts are tested on the same panel.
 */
using Engine;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;

namespace Game.Tests.Signin;

/// <summary>The login panel in "Main", with the merge check standing in for the road to the game server.</summary>
public sealed class LoginFlowTests : SigninFixture
{
    /// <summary>
    /// Counts sign-ins that reached the merge check; zero means the panel is still waiting or the
    /// sign-in failed earlier.
    /// </summary>
    private int mMergeChecks;

    public LoginFlowTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        // Must be in place before the main scene loads, since a first start signs in during the
        // opening frames. Calling done within the hook lets sign-in finish without waiting for an
        // answer.
        GameState.Current.UILogin.CheckMergeHook = (_, done) =>
        {
            mMergeChecks++;
            done(true);
        };
    }

    /// <summary>
    /// Three frames let the panel set itself up and, on a first start, complete the device sign-in
    /// before the caller looks.
    /// </summary>
    private UILogin OpenLogin()
    {
        SceneManager.LoadScene(SceneLoader.SCENE_MAIN);
        Host.Step(3);
        return SceneObject.FindObjectOfType<UILogin>()!;
    }

    /// <summary>
    /// A button that is null counts as hidden, the same as an inactive one.
    /// </summary>
    private static bool Shown(SceneObject? button) => button is { ActiveSelf: true };

    /// <summary>
    /// No preference is stored here, and that is what makes it a first start: the device account
    /// "AN" signs in unasked, whatever the language.
    /// </summary>
    [Theory]
    [InlineData("ru_RU.UTF-8")]
    [InlineData("en_US.UTF-8")]
    public void The_first_start_plays_with_the_device_account_without_any_button(string locale)
    {
        SystemLanguage(locale);
        var login = OpenLogin();
        Assert.NotNull(MainApp.Instance);
        Assert.False(Shown(login.vkBtn) || Shown(login.odkBtn) || Shown(login.fbBtn) || Shown(login.laterBtn) || Shown(login.backGO));
        Assert.Equal(1, Preferences.GetInt(UILogin.AUTOLOGIN_KEY));
        Assert.Equal("AN", Preferences.GetString(UILogin.LAST_LOGIN_NETWORK_KEY));
        Assert.Equal(1, mMergeChecks);
        // The combined id is the network code followed by the id within that network: "AN" and
        // "device-1".
        Assert.Equal("ANdevice-1", MainApp.userProfile!.CombinedUserID);
        // The password is derived, not stored: the MD5 of the id followed by the configured key.
        Assert.Equal(Server.CalculateMD5Hash("device-1" + SigninSettings.Current.PasswordKey), MainApp.loginPass);
    }

    [Theory]
    [InlineData("ru_RU.UTF-8", true)]
    [InlineData("en_US.UTF-8", false)]
    public void A_returning_device_player_waits_with_the_buttons_of_the_language(string locale, bool russianNetworks)
    {
        SystemLanguage(locale);
        // The autologin mark with "AN" as last network means a returning device player, who must
        // press a button rather than be signed in.
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, "AN");
        var login = OpenLogin();
        Host.Step(5);
        Assert.Equal(0, mMergeChecks);
        // VK and OD appear only for Russian, while FB and the play button appear in both cases.
        Assert.Equal((russianNetworks, russianNetworks, true, true), (Shown(login.vkBtn), Shown(login.odkBtn), Shown(login.fbBtn), Shown(login.laterBtn)));
        Assert.False(Shown(login.fader));

        login.Play();
        Assert.Equal(1, mMergeChecks);
        Assert.Equal("AN", Preferences.GetString(UILogin.LAST_LOGIN_NETWORK_KEY));
    }

    [Theory]
    [InlineData("VK", "1001")]
    [InlineData("OD", "2002")]
    [InlineData("FB", "3003")]
    public void A_player_back_from_a_network_signs_in_with_it_without_a_press(string code, string id)
    {
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, code);
        var login = OpenLogin();
        // The fader already covers the panel while the network's sign-in is under way, unlike the
        // waiting screen, where it is hidden.
        Assert.True(Shown(login.fader));
        Assert.True(Pump(() => mMergeChecks == 1));
        Assert.Equal(code + id, MainApp.userProfile!.CombinedUserID);
        Assert.Equal(Server.CalculateMD5Hash(id + SigninSettings.Current.PasswordKey), MainApp.loginPass);
        Assert.Equal(code, MainApp.network_type);
        Assert.Equal(code, Preferences.GetString(UILogin.LAST_LOGIN_NETWORK_KEY));
    }

    [Fact]
    public void A_network_button_signs_in_with_that_network()
    {
        // Autologin is marked but no last network is stored, so the panel waits and the merge
        // check counted below comes from the button.
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        var login = OpenLogin();
        login.SetFB();
        Assert.True(Pump(() => mMergeChecks == 1));
        Assert.Equal("FB3003", MainApp.userProfile!.CombinedUserID);
        Assert.Equal("FB", Preferences.GetString(UILogin.LAST_LOGIN_NETWORK_KEY));
    }

    [Fact]
    public void A_failed_network_sign_in_returns_to_the_login_screen_without_the_last_network()
    {
        // Scripted before the panel opens, because the stored "VK" starts the authorization at
        // once.
        Sdks.Vk.Script.FailNext("authorize");
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, "VK");
        OpenLogin();
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SceneLoader.SCENE_LOADER));
        // Forgetting the network breaks a loop: with "VK" still stored, the next login screen
        // would start the same sign-in again.
        Assert.False(Preferences.HasKey(UILogin.LAST_LOGIN_NETWORK_KEY));
        Assert.Equal(0, mMergeChecks);
        Assert.True(LogHas("[UILogin] OnSocNetInitFailed"));
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SigninScenes.SCENE_START), "the logout path ends in the first scene");
        Assert.Null(MainApp.Instance);
    }

    [Fact]
    public void A_network_that_never_answers_ends_in_the_failure_path()
    {
        // The SDK drops the request without any answer, so only the sign-in timeout, cut to 2
        // seconds, can end the wait.
        Sdks.Odnoklassniki.Script.DropNext("authorize");
        Game.SigninSettings.SignInTimeoutSeconds = 2f;
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        Preferences.SetString(UILogin.LAST_LOGIN_NETWORK_KEY, "OD");
        OpenLogin();
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SceneLoader.SCENE_LOADER));
        Assert.True(LogHas("timed out"));
        Assert.False(Preferences.HasKey(UILogin.LAST_LOGIN_NETWORK_KEY));
    }

    [Fact]
    public void The_status_keeps_the_last_two_lines()
    {
        var login = OpenLogin();
        // Opening the panel may have written status lines, so the text is cleared before counting.
        // After "two" it holds "one" and "two"; "three" pushes "one" out.
        login.status!.Text = string.Empty;
        login.SetStatus("one");
        login.SetStatus("two");
        login.SetStatus("three");
        Assert.Equal("two\nthree", login.status.Text);
    }

    [Fact]
    public void Back_shows_only_while_there_is_a_network_to_log_out_of()
    {
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        var login = OpenLogin();
        login.socialNet = string.Empty;
        // The button follows socialNet when a frame runs, not at the assignment, so each change
        // needs a step before the check.
        Host.Step();
        Assert.False(Shown(login.backGO));
        login.socialNet = "VK";
        Host.Step();
        Assert.True(Shown(login.backGO));
    }

    [Fact]
    public void Logging_out_of_a_network_falls_back_to_the_device_account()
    {
        Preferences.SetInt(UILogin.AUTOLOGIN_KEY, 1);
        var login = OpenLogin();
        login.SetVK();
        Assert.True(Pump(() => mMergeChecks == 1));
        login.LogOut();
        // Read straight after LogOut with no frame between: the switch to "AN", whose network id
        // is 100, is done within the call.
        Assert.Equal(("AN", 100), (login.socialNet, SocialNetwork.NetworkType.id));
        Assert.Equal("ANdevice-1", MainApp.userProfile!.CombinedUserID);
        Assert.Equal("AN", Preferences.GetString(UILogin.LAST_LOGIN_NETWORK_KEY));
    }

    /// <summary>
    /// A system language without login texts of its own, here "pt", falls back to "en". A stored
    /// choice wins over the system, even one that differs from it.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("ru_RU.UTF-8", "ru")]
    [InlineData("pt_BR.UTF-8", "en")]
    public void The_language_follows_the_system_until_one_is_chosen(string locale, string code)
    {
        SystemLanguage(locale);
        Assert.Equal(code, UILoginLocalization.InitialCode());
        Preferences.SetString(UILoginLocalization.LOCALIZATION_KEY, "it");
        Assert.Equal("it", UILoginLocalization.InitialCode());
    }

    [Fact]
    public void Choosing_a_language_loads_its_login_texts()
    {
        StartServers();
        var login = OpenLogin();
        var language = login.SceneObject.GetComponent<UILoginLocalization>()!;
        // The load started by opening the panel must end first, so that the texts seen later
        // belong to the Russian choice.
        Assert.True(Pump(() => !language.Loading));
        language.SetRU();
        Assert.Equal("ru", MainApp.locale);
        Assert.True(Pump(() => Velkor.Utils.LocaleManager.GetString("LOGIN_BTN_PLAY") == "Играть"));
        Assert.Equal("RU", language.labelLoc!.Text);
        Assert.Equal("ru", Preferences.GetString(UILoginLocalization.LOCALIZATION_KEY));
        // The caption sits on the button's first child, and reading it there shows that labels
        // already on screen are refreshed too.
        var playCaption = login.laterBtn!.Transform.GetChild(0).SceneObject.GetComponent<LabelText>()!;
        Assert.Equal("Играть", playCaption.Text);
    }

    [Fact]
    public void Login_texts_that_arrive_after_the_games_texts_leave_the_games_texts_in_place()
    {
        StartServers();
        var login = OpenLogin();
        var language = login.SceneObject.GetComponent<UILoginLocalization>()!;
        Assert.True(Pump(() => !language.Loading));

        // the login texts are on their way when the game's own texts are handed over
        language.SetEN();
        // Proves the overlap is real: the game's texts below are set while the login texts are
        // still loading.
        Assert.True(language.Loading);
        Velkor.Utils.LocaleManager.SetLocaleData("LOGIN_BTN_PLAY=Play\nMONEY_EUR=EUR\n");
        Assert.True(Pump(() => !language.Loading));
        Host.Step(2);
        Assert.Equal("EUR", Velkor.Utils.LocaleManager.GetString("MONEY_EUR"));
        // The amount's unit is looked up under MONEY_EUR, so a table overwritten by the late login
        // texts would spoil this result as well.
        Assert.Equal("2 EUR", TextUtil.GetEUR(2));
    }
}
