/*
 * Holds the built-in palette, font sizes, sprite names and default fonts, and builds the atlas
 * those names refer to. Register only hands UIAtlas a builder under AtlasPath; the drawing happens
 * when that path is first loaded or Atlas is first read, whichever comes first. Both routes end at
 * the same lazily built instance. Build gathers images and border widths, packs the images into
 * one texture, then applies the borders to the packed sprites.
 */
namespace Engine;

/// <summary>
/// The game's look before any content arrives: one palette (a night-time garage with one hot
/// accent) and an atlas of rounded panels, buttons, bars, checks, arrows and icons drawn at start.
/// Panels are drawn in their colours; buttons, bars and icons are white so widgets tint them.
/// </summary>
public static partial class UISkin
{
    public static readonly Color Background = Color.Hex("101318");
    public static readonly Color PanelColor = Color.Hex("1B2029");
    public static readonly Color PanelRaised = Color.Hex("252C38");
    public static readonly Color Line = Color.Hex("333C4A");
    public static readonly Color Text = Color.Hex("E9EDF3");
    public static readonly Color TextDim = Color.Hex("9AA4B2");
    public static readonly Color Disabled = Color.Hex("5A6473");
    public static readonly Color Accent = Color.Hex("FF7A1A");
    public static readonly Color AccentHover = Color.Hex("FF9445");
    public static readonly Color AccentPressed = Color.Hex("D9600A");
    public static readonly Color HardCurrency = Color.Hex("01BDFE");
    public static readonly Color SoftCurrency = Color.Hex("7BD64A");
    public static readonly Color Warning = Color.Hex("FFC83D");
    public static readonly Color Error = Color.Hex("FF4D4F");
    public static readonly Color Fader = new(0f, 0f, 0f, 0.6f);

    public const int TitleSize = 30;
    public const int HeadSize = 22;
    public const int BodySize = 18;
    public const int SmallSize = 14;
    public const int DashboardSize = 40;

    /// <summary>
    /// Sprite names are looked up in the atlas by ordinal comparison, so upper and lower case count
    /// as different.
    /// </summary>
    public const string White = "white";
    public const string Panel = "panel";
    public const string PanelRaisedSprite = "panel_raised";
    public const string Window = "window";
    public const string ButtonFilled = "button";
    public const string ButtonOutline = "button_outline";
    public const string InputField = "input";
    public const string BarBackground = "bar_bg";
    public const string BarFill = "bar_fill";
    public const string CheckBox = "checkbox";
    public const string CheckMark = "check";
    public const string Radio = "radio";
    public const string RadioDot = "radio_dot";
    public const string Knob = "knob";
    public const string ArrowLeft = "arrow_left";
    public const string ArrowRight = "arrow_right";
    public const string ArrowUp = "arrow_up";
    public const string ArrowDown = "arrow_down";
    public const string Glow = "glow";
    public const string Shadow = "shadow";
    public const string IconClose = "icon_close";
    public const string IconPlus = "icon_plus";
    public const string IconMinus = "icon_minus";
    public const string IconStar = "icon_star";
    public const string IconCoin = "icon_coin";
    public const string IconGem = "icon_gem";
    public const string IconLock = "icon_lock";
    public const string IconEnergy = "icon_energy";
    public const string IconGear = "icon_gear";
    public const string IconUser = "icon_user";
    public const string IconTrophy = "icon_trophy";
    /// <summary>
    /// A prefix, not a full sprite name. UIAtlas.GetNamesWithPrefix returns matches in ordinal
    /// order, where spinner_10 comes before spinner_2, so frame numbers need equal digit counts to
    /// play in sequence.
    /// </summary>
    public const string SpinnerPrefix = "spinner_";

    /// <summary>The packaged path the skin atlas is registered under.</summary>
    public const string AtlasPath = "UI/Atlases/Skin";

    /// <summary>
    /// Lazy runs Build once even when several threads ask together; if Build throws, the same
    /// exception is thrown again on later reads.
    /// </summary>
    private static readonly Lazy<UIAtlas> Built = new(Build);

    public static UIAtlas Atlas => Built.Value;

    public static Font Font => Engine.Font.Default;

    public static Font BoldFont => Engine.Font.DefaultBold;

    /// <summary>Registers the skin atlas under <see cref="AtlasPath"/>.</summary>
    public static void Register() => UIAtlas.Register(AtlasPath, () => Atlas);

    private static UIAtlas Build()
    {
        var images = new List<(string, Image)>();
        // Maps a sprite name to one border width that serves all four sides.
        var borders = new Dictionary<string, int>(StringComparer.Ordinal);
        AddShapes(images, borders);
        AddIcons(images);
        var atlas = UIAtlas.FromImages("Skin", images);
        // The packer assigns a texture even for an empty image list, so the null-forgiving
        // operator holds here.
        atlas.Texture!.Filter = FilterMode.Bilinear;
        // Borders go on after packing because the sprite records don't exist before it. A border
        // whose name matches no sprite is skipped.
        foreach (var (name, b) in borders)
        {
            atlas.GetSprite(name)?.SetBorder(b, b, b, b);
        }

        return atlas;
    }
}
