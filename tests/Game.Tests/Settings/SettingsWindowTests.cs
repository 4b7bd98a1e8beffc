/*
 * Runs the settings, sound and radio panels in a headless host and checks what clicks do to the
 * stored preferences, the static switches, the events sent and the pages opened. The constructor
 * points the data folder at a temporary one, collects opened addresses in a list, loads the texts
 * and listens to the events. A test sets its stored state first, then calls Build, which creates
 * the panels and empties the event list, and mostly Open after that. Steps between an action and
 * its check give the panels time to open or close.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Widgets;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Settings;

/// <summary>The settings window, the sound panel and the radio panel in a headless "Main", clicked as a player does.</summary>
public sealed class SettingsWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so each has an empty folder of its own; the
    /// first-start case, with no switch stored, relies on that.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("settings-").FullName;
    private readonly HeadlessHost host = new();
    private readonly List<(ClientEvent Kind, object[]? Args)> events = [];
    private readonly List<string> opened = [];
    private UIRoot? ui;

    public SettingsWindowTests()
    {
        Application.DataDirectoryOverride = folder;
        // Records the address instead of opening a browser. AbsoluteUri is the normalised form, so
        // the expected addresses are written with their trailing slash.
        Application.UrlOpener = uri => opened.Add(uri.AbsoluteUri);
        // The language names are the texts a test later picks in the popup, and the URL entries
        // are the pages the buttons must open.
        LocaleManager.SetLocaleData(string.Join('\n',
            "SETTINGS_WINDOW_LANGUAGE_RU=Русский", "SETTINGS_WINDOW_LANGUAGE_EN=English", "SETTINGS_WINDOW_LANGUAGE_DE=Deutsch",
            "SETTINGS_WINDOW_LANGUAGE_FR=Français", "SETTINGS_WINDOW_LANGUAGE_ES=Español", "SETTINGS_WINDOW_LANGUAGE_IT=Italiano",
            "URL_RULES=https://rules.example/", "URL_FAQ=https://faq.example/", "URL_POLICY=https://policy.example/",
            "URL_GROUP_VK=https://vk.example/group", "URL_GROUP_FB=https://fb.example/group"));
        // Gives the restart after a change of language a scene to load that holds nothing but a
        // marker.
        SceneManager.Register(SceneLoader.SCENE_LOADER, 2, _ => new SceneObject("LoaderMarker"));
        var listener = new SceneObject("Log").AddComponent<BusFixture.Listener>();
        listener.Handler = (_, kind, args) => events.Add((kind, args));
    }

    public void Dispose()
    {
        // The host goes first, so that it no longer works with the folder when that is deleted.
        host.Dispose();
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Looked up on each use. It is there only after a Build without a panel name, which makes the
    /// whole set of settings panels.
    /// </summary>
    private SettingsWindow Window => SceneObject.FindObjectOfType<SettingsWindow>()!;

    /// <summary>"Main" with its shared windows, the garage music and the settings and radio panels.</summary>
    private AudioSource Build(string musicObject = SettingsWindow.MUSIC_OBJECT, string? panel = null)
    {
        ui = UIRoot.Create("UI");
        MainWindows.Build(ui, new SceneObject("Root").AddComponent<Root>());
        var music = new SceneObject(musicObject).AddComponent<AudioSource>();
        // One second of silence in mono, 44,100 samples at 44,100 Hz; looping keeps it playing
        // until a switch stops it.
        music.Clip = new AudioClip("loop", new float[44100], 1, 44100);
        music.Loop = true;
        if (panel is null)
        {
            SettingsTemplates.Build(ui.Transform);
        }
        else
        {
            // A single panel is made from its template, which must be registered before it can be
            // instantiated by name.
            SettingsTemplates.Register();
            Templates.Instantiate(panel, ui.Transform);
        }

        host.Step(2);
        // Drops what the panels sent while starting, so a test sees just the events of its own
        // actions.
        events.Clear();
        return music;
    }

    private void Open()
    {
        // The same event opens the settings window or the separate sound panel, whichever Build
        // has made.
        GameEventDispatcher.GameEvent(ClientEvent.SoundOptionShow);
        host.Step(20);
    }

    private void Click(SceneObject? button)
    {
        Assert.NotNull(button);
        PointerClick.Click(host, button!.GetComponent<UIButton>()!);
    }

    /// <summary>
    /// Searches inactive buttons too. An unknown name gives null, which Click reports as a failed
    /// assertion.
    /// </summary>
    private SceneObject? Button(string name) =>
        Window.SceneObject.GetComponentsInChildren<UIButton>(true).FirstOrDefault(b => b.SceneObject.Name == name)?.SceneObject;

    /// <summary>
    /// A null leaves the key unwritten, as on a first start, and both switches come up on. A stored
    /// 0 means off and other values mean on: 7 switches the sound on and is written back as 1.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, false, false)]
    [InlineData(7, 1, true, true)]
    public void The_stored_choices_set_the_switches_and_a_first_start_writes_both_on(int? sound, int? music, bool soundOn, bool musicOn)
    {
        if (sound is { } s)
        {
            Preferences.SetInt(SoundSwitches.SOUND_KEY, s);
        }

        if (music is { } m)
        {
            Preferences.SetInt(SoundSwitches.MUSIC_KEY, m);
        }

        Build();

        Assert.Equal((soundOn, musicOn), (MainApp.sound, MainApp.music));
        // a switch that is on hides its "off" button; one that is off keeps the template's, which shows it
        Assert.Equal(!soundOn, Window.buttonSoundOff!.ActiveSelf);
        Assert.Equal(!musicOn, Window.buttonMusicOff!.ActiveSelf);
        // The default of -1 tells a key that was never written from a stored 0.
        Assert.Equal(soundOn ? 1 : 0, Preferences.GetInt(SoundSwitches.SOUND_KEY, -1));
        Assert.Equal(musicOn ? 1 : 0, Preferences.GetInt(SoundSwitches.MUSIC_KEY, -1));
        Assert.False(Window.panel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Switching_sound_and_music_off_and_on_takes_effect_at_once_and_is_kept()
    {
        var music = Build();
        music.Play();
        Open();

        Click(Button("ButtonSoundOn"));
        Assert.False(MainApp.sound);
        Assert.True(Window.buttonSoundOff!.ActiveSelf);
        Assert.Equal(0, Preferences.GetInt(SoundSwitches.SOUND_KEY, -1));

        Click(Button("ButtonMusicOn"));
        Assert.False(MainApp.music);
        Assert.False(music.IsPlaying);
        Assert.Equal(0, Preferences.GetInt(SoundSwitches.MUSIC_KEY, -1));

        // The "off" button is the one visible while the music is off, so clicking it switches the
        // music on and the same source plays again.
        Click(Window.buttonMusicOff);
        Assert.True(MainApp.music);
        Assert.True(music.IsPlaying);
        Assert.False(Window.buttonMusicOff!.ActiveSelf);
        Click(Window.buttonSoundOff);
        Assert.True(MainApp.sound);
        Assert.Equal((1, 1), (Preferences.GetInt(SoundSwitches.SOUND_KEY, -1), Preferences.GetInt(SoundSwitches.MUSIC_KEY, -1)));
    }

    [Fact]
    public void The_sound_panel_switches_the_race_music_and_without_music_only_stores_the_choice()
    {
        var music = Build(UISoundOptions.MUSIC_OBJECT, SettingsTemplates.SOUND_OPTIONS);
        var options = SceneObject.FindObjectOfType<UISoundOptions>()!;
        Open();
        Assert.True(UISoundOptions.show);
        Assert.True(options.panel!.SceneObject.ActiveSelf);

        // The methods are named after the state whose button is clicked: MusicOn answers the "on"
        // button and switches the music off, MusicOff switches it on again, hence the 1 stored
        // below.
        options.MusicOn();
        Assert.False(music.IsPlaying);
        EngineObject.Destroy(music.SceneObject);
        // Lets the destruction take effect, so that the next switch finds no music to play and
        // still has to store the choice.
        host.Step();
        options.MusicOff();
        Assert.Equal(1, Preferences.GetInt(SoundSwitches.MUSIC_KEY, -1));

        GameEventDispatcher.GameEvent(ClientEvent.SoundOptionHide);
        host.Step(30);
        Assert.False(UISoundOptions.show);
        Assert.False(options.panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Opening_and_closing_marks_the_window_for_the_ads_and_dims_the_screen()
    {
        Build();
        Open();
        Assert.True(SettingsWindow.shown);
        // The request must carry no arguments; null and an empty array both count as none.
        Assert.Contains(events, e => e.Kind == ClientEvent.FaderShow && e.Args is null or []);

        Click(Button("ButtonClose"));
        host.Step(30);
        Assert.False(SettingsWindow.shown);
        Assert.False(Window.mFullyShown);
        Assert.Contains(events, e => e.Kind == ClientEvent.FaderHide);
        Assert.False(Window.panel!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Open has already run 20 frames. A wait of 0.5 adds 30, which at 60 frames a second makes
    /// about 0.83 seconds, so the choice is ignored; 1.2 adds 72 and passes the second. Choosing
    /// the language already in use causes no restart, sends no event and stores nothing.
    /// </summary>
    [Theory]
    [InlineData("ru", "English", 0.5f, "ru")]
    [InlineData("ru", "English", 1.2f, "en")]
    [InlineData("en", "Deutsch", 1.2f, "de")]
    [InlineData("en", "English", 1.2f, "en")]
    [InlineData("it", "Русский", 1.2f, "ru")]
    public void A_language_is_taken_only_a_second_after_opening_and_a_new_one_restarts_at_login(string current, string chosen, float after, string result)
    {
        UILoginLocalization.localization = current;
        Build();
        Open();
        host.Step((int)(after * 60));

        Window.popupLanguages!.Set(chosen, true);
        host.Step();

        Assert.Equal(result, UILoginLocalization.localization);
        var restarts = result != current;
        Assert.Equal(restarts, SceneLoader.mGoToLogin);
        Assert.Equal(restarts, events.Any(e => e.Kind == ClientEvent.LocaleSelect && e.Args is [string code] && code == result));
        Assert.Equal(restarts ? result : string.Empty, Preferences.GetString("localization"));
    }

    /// <summary>
    /// With NONE no provider is set, and the group button falls back to the FB page.
    /// PLATFORM_SOCIAL_API does get a provider, yet it shows no profile and opens no page.
    /// </summary>
    [Theory]
    [InlineData(SocialNetworkType.NONE, false, "https://fb.example/group")]
    [InlineData(SocialNetworkType.PLATFORM_SOCIAL_API, false, null)]
    [InlineData(SocialNetworkType.VKONTAKTE, true, "https://vk.example/group")]
    [InlineData(SocialNetworkType.FACEBOOK, true, "https://fb.example/group")]
    public void Only_a_social_network_account_shows_the_profile_and_the_group_is_that_networks(int network, bool profile, string? group)
    {
        if (network != SocialNetworkType.NONE)
        {
            SocialNetwork.mProvider = SocialNetwork.DefaultProvider(network);
        }

        Build();
        Open();

        Assert.Equal(profile, Window.panelUser!.ActiveSelf);
        Assert.Equal(!profile, Window.panelAuth!.ActiveSelf);
        Assert.Equal(network == SocialNetworkType.VKONTAKTE, Window.iconVK!.ActiveSelf && Window.buttonVKGames!.ActiveSelf);
        Assert.Equal(network == SocialNetworkType.FACEBOOK, Window.iconFB!.ActiveSelf);

        Click(Button("ButtonGroup"));
        Assert.Equal(group is null ? [] : [group], opened);
    }

    [Fact]
    public void The_rules_help_and_policy_open_their_pages()
    {
        Build();
        Open();
        Click(Button("ButtonRules"));
        Click(Button("ButtonFAQ"));
        Click(Button("ButtonPolicy"));
        Assert.Equal(["https://rules.example/", "https://faq.example/", "https://policy.example/"], opened);

        ShellSettings.Current.MakerSiteUrl = "https://maker.example/";
        new SceneObject("Privacy").AddComponent<UIPrivacyPolicyBtn>().OnClick();
        // The three pages opened above are still in the list, so just the last entry belongs to
        // this click.
        Assert.Equal("https://maker.example/privacy.html", opened[^1]);
    }

    [Fact]
    public void The_radio_panel_closes_on_a_click_beside_it()
    {
        Build();
        var radio = SceneObject.FindObjectOfType<UIRadio>()!;
        GameEventDispatcher.GameEvent(ClientEvent.RadioShow);
        host.Step(20);
        Assert.True(UIRadio.show);
        Assert.True(radio.panel!.SceneObject.ActiveSelf);

        // The point lies near the corner of the screen, outside the panel, and the click is real
        // pointer input rather than a call to the panel.
        host.Click(new System.Numerics.Vector2(40f, 40f));
        host.Step(30);
        Assert.False(UIRadio.show);
        Assert.False(radio.panel.SceneObject.ActiveSelf);
    }
}
