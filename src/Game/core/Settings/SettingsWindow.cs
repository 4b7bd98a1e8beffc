/*
 * Opens and closes the settings panel on SoundOptionShow and SoundOptionHide. Show slides the
 * panel in, fills in the profile and the language list and hides the vinyl quad; OnHide slides it
 * out, brings the quad back and asks for an ad. Language picks count only while mFullyShown is
 * true, from a second after opening. The shown flag lives in the current GameState, and the
 * switches pass their changes to SoundSwitches, which stores them.
 */
using System.Collections;
using Engine;
using Velkor.Social;
using Velkor.Utils;
using ravenbolt.ads;

namespace Velkor.Ravenbolt;

/// <summary>
/// The settings window: the sound and music switches, the language, the links to the rules,
/// help, policy and community pages, the signed-in profile and the logout. The ads read
/// <see cref="shown"/> so that none covers it.
/// </summary>
public partial class SettingsWindow : GameEvent, ISoundSwitches
{
    public const string MUSIC_OBJECT = "AmbientSound";

    /// <summary>How long the window ignores the language list after it opened, in seconds.</summary>
    public const float FULLY_SHOWN_DELAY = 1f;

    public static bool shown { get => State.shown; set => State.shown = value; }

    public TweenPosition? panel;
    public SceneObject? buttonSoundOff;
    public SceneObject? buttonMusicOff;
    public SceneObject? panelAuth;
    public SceneObject? panelUser;
    public SceneObject? iconVK;
    public SceneObject? iconFB;
    public SceneObject? iconOD;
    public UITexture? avatar;
    public SceneObject? preloader;
    public UILabel? labelUserName;
    public UIPopupList? popupLanguages;
    public UILabel? labelSelectedLanguage;
    public SceneObject? buttonVKGames;
    public bool mFullyShown;

    private static Values State => GameState.Current.SettingsWindow;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.SoundOptionShow)
        {
            Show();
        }
        else if (eName == ClientEvent.SoundOptionHide)
        {
            OnHide();
        }
    }

    public void Hide() => OnHide();

    /// <summary>
    /// Turns the sound off: SetSound gets false, stores 0 and shows the "off" button. SoundOff and
    /// the music pair work the same way round.
    /// </summary>
    public void SoundOn() => SoundSwitches.SetSound(false, buttonSoundOff);

    public void SoundOff() => SoundSwitches.SetSound(true, buttonSoundOff);

    public void MusicOn() => SoundSwitches.SetMusic(false, buttonMusicOff, MUSIC_OBJECT);

    public void MusicOff() => SoundSwitches.SetMusic(true, buttonMusicOff, MUSIC_OBJECT);

    public void OnAvatarLoaded(DataImage image) => preloader?.SetActive(false);

    /// <summary>
    /// Copies shown instead of setting true: OnHide leaves the timer running, so closing within the
    /// second must not unlock the list.
    /// </summary>
    public void SetFullyShown() => mFullyShown = shown;

    protected override void Start()
    {
        SoundSwitches.Restore(buttonSoundOff, buttonMusicOff, MUSIC_OBJECT);
        if (popupLanguages is not null)
        {
            FillLanguages();
            popupLanguages.OnChange.Add(OnLanguageSelected);
        }

        // opened before its first frame: the event came first, the panel stays
        if (!shown)
        {
            panel?.SceneObject.SetActive(false);
        }
    }

    private void Show()
    {
        AMPManager.LogEvent(new AMPManagerEventSettingsPopup());
        // Locks the list before FillLanguages replaces its items, so a change reported meanwhile
        // is not taken for the player's choice.
        mFullyShown = false;
        shown = true;
        SlidingPanel.Show(panel);
        ShowProfile();
        // the texts may have come after the window was made
        FillLanguages();
        if (labelSelectedLanguage is not null)
        {
            labelSelectedLanguage.Text = LocaleManager.GetString(LanguageKey(UILoginLocalization.localization));
        }

        // Drops a timer left from an earlier opening: after opening at 0 s, closing and reopening
        // at 0.8 s, it would unlock the list 0.2 s later.
        CancelInvoke(nameof(SetFullyShown));
        Invoke(nameof(SetFullyShown), FULLY_SHOWN_DELAY);
        RenderedVinylQuad.SetVisible(false);
    }

    private void OnHide()
    {
        // Cleared before ShowAd below, because the ads read this flag.
        shown = false;
        mFullyShown = false;
        SlidingPanel.Hide(panel);
        StartRoutine(RestoreVinyl());
        AdsManager.ShowAd(AdsManager.PlacementId.settingsClose, null);
    }

    private void FillLanguages()
    {
        if (popupLanguages is not null)
        {
            popupLanguages.Items.Clear();
            popupLanguages.Items.AddRange(Languages.Select(l => LocaleManager.GetString(l.Key)));
        }
    }

    private static IEnumerator RestoreVinyl()
    {
        // The quad hidden by Show returns 0.3 s after closing starts, not at once over the sliding
        // panel.
        yield return new WaitSeconds(0.3f);
        RenderedVinylQuad.RestoreVisible();
    }

    private void ShowProfile()
    {
        var type = SocialNetwork.NetworkType.mValue;
        // These two types count as signed out: the sign-in panel shows and no network icon does.
        var signedIn = type is not SocialNetworkType.NONE and not SocialNetworkType.PLATFORM_SOCIAL_API;
        panelUser?.SetActive(signedIn);
        panelAuth?.SetActive(!signedIn);
        iconVK?.SetActive(type == SocialNetworkType.VKONTAKTE);
        buttonVKGames?.SetActive(type == SocialNetworkType.VKONTAKTE);
        iconOD?.SetActive(type == SocialNetworkType.ODNOKLASSNIKI);
        iconFB?.SetActive(type == SocialNetworkType.FACEBOOK);
        // Without a profile the avatar, name and preloader stay as they were.
        if (SocialNetwork.ViewerProfile is not { } profile)
        {
            return;
        }

        // Must come before Load: OnAvatarLoaded turns the preloader off, and a callback that came
        // at once would otherwise be undone.
        preloader?.SetActive(true);
        ImageLoader.Load(profile.photo_small, OnAvatarLoaded, avatar, true);
        if (labelUserName is not null)
        {
            labelUserName.Text = Global.PrepareName(profile.first_name + "\n" + profile.last_name);
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
    }
}
