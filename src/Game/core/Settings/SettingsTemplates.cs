/*
 * Builds three windows in code and registers each builder under a template path. Each builder
 * creates a root with the window's behaviour on it, hangs a hidden panel from Window below it, and
 * hands the behaviour the nodes it will need later. Click handlers are static lambdas that receive
 * the behaviour as an argument. The settings window and the sound panel share SwitchRows through
 * ISoundSwitches. Positions are relative to the parent node, and a higher depth number draws over
 * a lower one.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using static GarageBarsLayout;

/// <summary>The settings window, the sound panel and the radio panel, as "Main" and the race place them.</summary>
public static class SettingsTemplates
{
    public const string SETTINGS = "UI/_Panels/SettingsWindow";
    public const string SOUND_OPTIONS = "UI/_Panels/SoundOptions";
    public const string RADIO = "UI/_Panels/Radio";

    private const int Depth = 110;

    /// <summary>
    /// Has to run before any of the three paths is instantiated. Build does so itself but places
    /// only two of them; the sound panel is left for others to instantiate by its path.
    /// </summary>
    public static void Register()
    {
        Templates.Register(SETTINGS, Settings);
        Templates.Register(SOUND_OPTIONS, SoundOptions);
        Templates.Register(RADIO, Radio);
    }

    /// <summary>Places the settings window and the radio under the centre of "Main".</summary>
    public static void Build(Transform center)
    {
        Register();
        Templates.Instantiate(SETTINGS, center);
        Templates.Instantiate(RADIO, center);
    }

    private static SceneObject Settings()
    {
        var root = new SceneObject("SettingsWindow") { Layer = UIRoot.UILayer };
        // The behaviour sits on the root and not on the panel, because the panel starts inactive
        // and something active has to be able to show it.
        var window = root.AddComponent<SettingsWindow>();
        var panel = Window(root, 760, 500, out var tween);
        window.panel = tween;
        WindowLook.Localised(WindowLook.Title(panel, string.Empty, 200f, 600), "SETTINGS_WINDOW_TITLE");
        Close(panel, 350f, 210f, window, static w => w.Hide());

        // The rows below count from this node: the language caption at y -128 ends up at 100 - 128
        // = -28 in the panel, and the list at x 110 at -200 + 110 = -90.
        var left = Node(panel, "Switches", -200f, 100f);
        (window.buttonSoundOff, window.buttonMusicOff) = SwitchRows(left, window);
        Caption(left, "SETTINGS_WINDOW_LANGUAGE", -128f);
        // Built without entries; the window receives the list and its text label as separate
        // fields.
        var languages = UIFactory.AddPopupList(Node(left, "Language", 110f, -128f), "PopupLanguages", [], 180, 8);
        window.popupLanguages = languages;
        window.labelSelectedLanguage = languages.TextLabel;

        Profile(panel, window);

        // A grid of three columns and two rows. Buttons are 230 by 48 at steps of 250 and 60,
        // which leaves gaps of 20 and 12, so a longer button needs a wider step.
        var links = Node(panel, "Links", 0f, -124f);
        Link(links, "ButtonRules", "SETTINGS_WINDOW_RULES", -250f, 0f, window, static w => w.ShowRules());
        Link(links, "ButtonFAQ", "SETTINGS_WINDOW_FAQ", 0f, 0f, window, static w => w.ShowFAQ());
        Link(links, "ButtonPolicy", "SETTINGS_WINDOW_POLICY", 250f, 0f, window, static w => w.ShowPolicy());
        Link(links, "ButtonGroup", "SETTINGS_WINDOW_GROUP", -250f, -60f, window, static w => w.ShowGroup());
        Link(links, "ButtonBugs", "SETTINGS_WINDOW_BUGS", 0f, -60f, window, static w => w.OpenBugGroup());
        // The only link kept in a field, which lets the window reach this button after building.
        window.buttonVKGames = Link(links, "ButtonVKGames", "SETTINGS_WINDOW_VK_GAMES", 250f, -60f, window, static w => w.ShowVKGames()).SceneObject;
        return root;
    }

    /// <summary>
    /// Builds two alternatives in the same place, one for a signed-in user and one for nobody
    /// signed in. The user part starts active and the other inactive; the window holds both, and
    /// showing them together would overlap them.
    /// </summary>
    private static void Profile(SceneObject panel, SettingsWindow window)
    {
        var box = Node(panel, "Profile", 190f, 36f);
        PanelSprite(box, "Back", 320, 200, 0f, 0f, 2, Color.White);
        var user = Node(box, "PanelUser", 0f, 0f);
        window.panelUser = user;
        // The frame is 100 wide and the avatar 96, so a border of 2 stays visible on each side.
        // Depths 3, 4 and 5 put the avatar over the frame and the gear over the avatar.
        UIFactory.AddRect(Node(user, "AvatarFrame", -100f, 30f), "Frame", 100, 100, UISkin.Line, 3);
        window.avatar = Node(user, "Avatar", -100f, 30f).AddComponent<UITexture>();
        window.avatar.SetDimensions(96, 96);
        window.avatar.Depth = 4;
        // With no picture yet, the plain texture tinted in the panel colour fills the avatar's
        // place.
        window.avatar.MainTexture = GarageSceneLook.White;
        window.avatar.Color = UISkin.PanelColor;
        window.preloader = Icon(user, UISkin.IconGear, 32, UISkin.TextDim, -100f, 30f, 5).SceneObject;
        window.labelUserName = Label(user, "UserName", string.Empty, UISkin.BodySize, UISkin.Text, -36f, 46f, 4, bold: true);
        // The three badges share one position and start hidden, so no more than one should be
        // active at a time.
        window.iconVK = Badge(user, "IconVK", "VK", Color.Hex("2787F5"));
        window.iconOD = Badge(user, "IconOD", "OK", Color.Hex("F7931E"));
        window.iconFB = Badge(user, "IconFB", "FB", Color.Hex("3B5998"));
        var logout = Button(user, "ButtonLogout", string.Empty, 280, 48, 0f, -62f, UIButtonStyle.Outline, 4, "SETTINGS_WINDOW_LOGOUT");
        UIClickBinding.Bind(logout, window, static w => w.Logout());

        var auth = Node(box, "PanelAuth", 0f, 0f);
        window.panelAuth = auth;
        Icon(auth, UISkin.IconUser, 48, UISkin.TextDim, 0f, 40f, 4);
        var text = WindowLook.Localised(WindowLook.Body(auth, -30f, 280, 80), "SETTINGS_WINDOW_NOT_SIGNED_IN");
        text.Depth = 4;
        auth.SetActive(false);
    }

    private static SceneObject Badge(SceneObject parent, string name, string text, Color colour)
    {
        var node = Node(parent, name, -10f, 10f);
        UIFactory.AddRect(node, "Back", 44, 24, colour, 4).SceneObject.Transform.LocalPosition = new Vector3(12f, 0f, 0f);
        Label(node, "Code", text, UISkin.SmallSize, UISkin.Text, 12f, 0f, 5, UIPivot.Center, bold: true);
        node.SetActive(false);
        return node;
    }

    private static SceneObject SoundOptions()
    {
        var root = new SceneObject("SoundOptions") { Layer = UIRoot.UILayer };
        var options = root.AddComponent<UISoundOptions>();
        var panel = Window(root, 440, 280, out var tween);
        options.panel = tween;
        WindowLook.Localised(WindowLook.Title(panel, string.Empty, 100f, 360), "SOUND_OPTIONS_TITLE");
        // Placed 30 in from the right and top edges: half of 440 is 220, less 30 gives 190, and
        // half of 280 is 140, less 30 gives 110. A change of panel size needs a new position here.
        Close(panel, 190f, 110f, options, static o => o.Hide());
        (options.buttonSoundOff, options.buttonMusicOff) = SwitchRows(Node(panel, "Switches", -90f, 10f), options);
        return root;
    }

    private static SceneObject Radio()
    {
        var root = new SceneObject("Radio") { Layer = UIRoot.UILayer };
        var radio = root.AddComponent<UIRadio>();
        var panel = Window(root, 460, 240, out var tween);
        radio.panel = tween;
        // plays while the panel shows
        panel.AddComponent<AudioSource>();
        // Start of RadioStream uses the AudioSource already added to this object. No address is
        // set here, so its Awake takes RadioUrl from the settings.
        panel.AddComponent<RadioStream>();
        WindowLook.Localised(WindowLook.Title(panel, string.Empty, 80f, 380), "RADIO_TITLE");
        Close(panel, 200f, 90f, radio, static r => r.Hide());
        Icon(panel, UISkin.RadioDot, 20, UISkin.Accent, -150f, -10f, 6);
        var text = WindowLook.Localised(WindowLook.Body(panel, -10f, 300, 60), "RADIO_TEXT");
        // Body is given no x, so the text is moved 20 to the right afterwards, away from the dot
        // at x -150; y repeats the -10 passed above.
        text.Transform.LocalPosition = new Vector3(20f, -10f, 0f);
        return root;
    }

    /// <summary>The window's panel: it slides down into place while it fades and grows, and sits hidden until shown.</summary>
    private static SceneObject Window(SceneObject root, int width, int height, out TweenPosition slide)
    {
        var panel = WindowLook.Window(root, "Panel", width, height, Depth).SceneObject;
        // The tween is created disabled and handed out through slide, so the caller's behaviour
        // can run it when the window is shown. It moves the panel from 40 above its place down to
        // zero.
        slide = panel.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (new Vector3(0f, 40f, 0f), Vector3.Zero, WindowLook.ShowSeconds, false);
        slide.Method = UITweenMethod.EaseOut;
        // Starts where the tween starts, so the panel does not appear at its final place and then
        // jump up.
        panel.Transform.LocalPosition = slide.From;
        panel.SetActive(false);
        return panel;
    }

    private static void Close<T>(SceneObject panel, float x, float y, T target, Action<T> call)
        where T : Behaviour
    {
        var close = Button(panel, "ButtonClose", string.Empty, 48, 48, x, y, UIButtonStyle.Outline, 6);
        // Depth 8 keeps the cross above the button's own depth of 6.
        Icon(close.SceneObject, UISkin.IconClose, 22, UISkin.Text, 0f, 0f, 8);
        UIClickBinding.Bind(close, target, call);
    }

    private static void Caption(SceneObject parent, string key, float y)
    {
        var label = Label(parent, "Caption", string.Empty, UISkin.BodySize, UISkin.TextDim, -110f, y, 6);
        // The label is created empty and gets its words from the LocaleLabel key, so it can follow
        // a language change through LocaleLabel.SetText.
        label.SceneObject.AddComponent<LocaleLabel>().text = key;
    }

    /// <summary>The sound and music rows, bound to the panel's switches; gives their "off" buttons.</summary>
    private static (SceneObject SoundOff, SceneObject MusicOff) SwitchRows<T>(SceneObject rows, T target)
        where T : Behaviour, ISoundSwitches
    {
        Caption(rows, "SETTINGS_WINDOW_SOUND", 0f);
        var (soundOn, soundOff) = Switch(rows, "Sound", 0f);
        // The button reading "on" shows while sound is on, so pressing it calls SoundOn, which by
        // the contract of ISoundSwitches switches sound off. SoundOff on the covering button
        // switches it on again. The music row works alike, so do not swap these handlers to suit
        // their names.
        UIClickBinding.Bind(soundOn, target, static t => t.SoundOn());
        UIClickBinding.Bind(soundOff, target, static t => t.SoundOff());
        Caption(rows, "SETTINGS_WINDOW_MUSIC", -64f);
        var (musicOn, musicOff) = Switch(rows, "Music", -64f);
        UIClickBinding.Bind(musicOn, target, static t => t.MusicOn());
        UIClickBinding.Bind(musicOff, target, static t => t.MusicOff());
        // The "off" buttons are enough for the caller: showing one covers its "on" button, and
        // hiding it uncovers that button again.
        return (soundOff, musicOff);
    }

    /// <summary>A switch: the "on" button, and over it the "off" button that shows while the switch is off.</summary>
    private static (UIButton On, SceneObject Off) Switch(SceneObject parent, string name, float y)
    {
        // Both buttons have the same position and size, and depth 9 against 6 puts "off" on top. A
        // name of "Sound" gives ButtonSoundOn and ButtonSoundOff.
        var on = Button(parent, "Button" + name + "On", string.Empty, 140, 48, 130f, y, UIButtonStyle.Accent, 6, "SETTINGS_WINDOW_ON");
        // filled, so that the "on" button under it does not show through
        var off = Button(parent, "Button" + name + "Off", string.Empty, 140, 48, 130f, y, UIButtonStyle.Plain, 9, "SETTINGS_WINDOW_OFF");
        // Relies on Button having created a UILabel below it; the search includes inactive
        // objects.
        off.SceneObject.GetComponentInChildren<UILabel>(true)!.Color = UISkin.TextDim;
        return (on, off.SceneObject);
    }

    /// <summary>
    /// Returns the button so that a caller can keep it, as the settings window does for one link;
    /// the other callers ignore it.
    /// </summary>
    private static UIButton Link<T>(SceneObject parent, string name, string key, float x, float y, T target, Action<T> call)
        where T : Behaviour
    {
        var button = Button(parent, name, string.Empty, 230, 48, x, y, UIButtonStyle.Outline, 6, key);
        UIClickBinding.Bind(button, target, call);
        return button;
    }
}
