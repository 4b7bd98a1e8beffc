/*
 * Registers the templates of the map and of the track window, and builds the map's object tree.
 * Build lays out the window, paints the picture and creates a RaceMapItem for each entry of
 * Points, then gives the list to RaceMapWindow. The place keys tie this to the server's data:
 * RaceMapWindow derives the same key from a track and looks for the point that carries it. The
 * medal colours, the depth and the Medals and Spinner helpers can be used by other screens too.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

namespace Velkor.Ravenbolt;

/// <summary>
/// The championship map ("UI/_Panels/Map"): the night map of the town with a point for each place a
/// track can be held, and the track window that a point opens ("UI/_Panels/MapSelectPoint").
/// </summary>
public static class RaceMapTemplate
{
    /// <summary>
    /// The fractions in Points are scaled by this size, so changing it moves the points along with
    /// the picture.
    /// </summary>
    public const int MapWidth = 1040;
    public const int MapHeight = 500;
    /// <summary>
    /// Base depth of the map window. RaceMapPointTemplate adds 4 and 5 to it to lie on top, so
    /// these two must be kept apart.
    /// </summary>
    public const int Depth = 105;

    public static readonly Color Bronze = Color.Hex("CD7F32");
    public static readonly Color Silver = Color.Hex("C9D1DB");
    public static readonly Color Gold = Color.Hex("FFC83D");

    /// <summary>The places of the map, as the server's tracks name them, and where they lie (fractions of the map, y up).</summary>
    public static readonly IReadOnlyList<(string Key, float U, float V)> Points =
    [
        ("map_port_pier", 0.2f, 0.24f),
        ("map_port_docks", 0.36f, 0.3f),
        ("map_airfield_runway", 0.25f, 0.8f),
        ("map_industry_yard", 0.44f, 0.53f),
        ("map_city_bridge", 0.585f, 0.43f),
        ("map_city_boulevard", 0.73f, 0.56f),
        ("map_city_centre", 0.86f, 0.3f),
        ("map_hills_pass", 0.86f, 0.8f),
    ];

    /// <summary>
    /// Both Show methods call this before opening a window; the Exists tests make repeated calls
    /// harmless.
    /// </summary>
    public static void Register()
    {
        if (!Templates.Exists(RaceMapWindow.PREFAB_PATH))
        {
            Templates.Register(RaceMapWindow.PREFAB_PATH, Build);
        }

        if (!Templates.Exists(RaceMapPointWindow.PREFAB_PATH))
        {
            Templates.Register(RaceMapPointWindow.PREFAB_PATH, RaceMapPointTemplate.Build);
        }
    }

    private static SceneObject Build()
    {
        var root = new SceneObject("Map") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<UIDialogWindow>();
        var window = root.AddComponent<RaceMapWindow>();
        // The window is 1080 by 610; the extra height makes room for the title and the close
        // button above the map.
        var panel = WindowLook.Window(root, "MapWindow", MapWidth + 40, MapHeight + 110, Depth);
        dialog.panel = panel;
        var go = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(go, LocaleManager.GetString("CHAMPIONSHIP_MAP_TITLE"), (MapHeight / 2f) + 22f, 600), "CHAMPIONSHIP_MAP_TITLE");
        // RaceMapWindow.Awake binds the click through the name BtnClose.
        var close = Button(go, "BtnClose", string.Empty, 48, 48, (MapWidth / 2f) - 10f, (MapHeight / 2f) + 22f, UIButtonStyle.Outline, 6);
        Icon(close.SceneObject, UISkin.IconClose, 22, UISkin.Text, 0f, 0f, 8);

        var map = UIFactory.AddChild(go, "MapPicture").AddComponent<UITexture>();
        map.MainTexture = ChampionshipMapPicture.Paint();
        map.SetDimensions(MapWidth, MapHeight);
        map.Depth = 2;
        // Lowered by 30, the map reaches from -280 to 220, which keeps it below the title at 272.
        map.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        // Six units larger than the map and one depth below it, so 3 units show on each side as a
        // border.
        var frame = PanelSprite(go, "MapFrame", MapWidth + 6, MapHeight + 6, 0f, -30f, 1, UISkin.Line);
        frame.SceneObject.Name = "MapFrame";

        var items = new List<RaceMapItem?>();
        foreach (var (key, u, v) in Points)
        {
            // Turns a fraction counted from the lower left corner into an offset from the centre:
            // map_port_pier at 0.2 and 0.24 lands at -312 and -130.
            items.Add(Point(map.SceneObject, key, (u - 0.5f) * MapWidth, (v - 0.5f) * MapHeight));
        }

        window.items = [.. items];
        return root;
    }

    private static RaceMapItem Point(SceneObject map, string key, float x, float y)
    {
        var node = Node(map, key, x, y);
        var item = node.AddComponent<RaceMapItem>();
        // RaceMapWindow compares this with the key from PointOf, so it must stay the exact place
        // key.
        item.TrackName = key;
        var hit = UIFactory.AddWidget(node, "Hit", 150, 130, 3);
        // Moved down by 10, the area spans -75 to 55 and so takes in the pin and the whole plate,
        // whose lower edge is at -73.
        hit.Transform.LocalPosition = new Vector3(0f, -10f, 0f);
        hit.SceneObject.AddComponent<BoxCollider>();
        var button = hit.SceneObject.AddComponent<UIButton>();
        button.TintStates = false;
        item.button = button;

        var glow = Icon(node, UISkin.Glow, 54, UISkin.Accent with { A = 0.55f }, 0f, 0f, 4);
        glow.SceneObject.Name = "Glow";
        Icon(node, UISkin.Knob, 18, UISkin.Accent, 0f, 0f, 6).SceneObject.Name = "Pin";

        var plate = PanelSprite(node, "Plate", 148, 58, 0f, -44f, 5, UISkin.PanelColor with { A = 0.92f });
        // Shows the place key only until RaceMapItem.SetData writes the track's name.
        item.LabelTrackName = Label(plate.SceneObject, "LabelTrackName", key, UISkin.SmallSize + 1, UISkin.Text, 0f, 12f, 7, UIPivot.Center, bold: true);
        item.LabelTrackName.Overflow = UILabelOverflow.ShrinkContent;
        item.LabelTrackName.SetDimensions(138, 20);

        // The three badges share one spot on the plate; SetTrackType shows the one that fits and
        // turns the others off.
        item.QuarterMileIcon = Badge(plate.SceneObject, "QuarterMileIcon", "402", null);
        item.OneMileIcon = Badge(plate.SceneObject, "OneMileIcon", "1600", null);
        item.LimitedIcon = Badge(plate.SceneObject, "LimitedIcon", "402", UISkin.IconLock);
        (item.MedalBronze, item.MedalSilver, item.MedalGold) = Medals(plate.SceneObject, 26f, -12f, 16, 7);

        var king = Node(node, "KingContainer", 0f, 46f);
        PanelSprite(king, "KingFrame", 50, 50, 0f, 0f, 5, Gold);
        item.KingAvatar = BoardLayout.Avatar(king, "KingAvatar", 44, 0f, 0f, 6);
        // One depth above the avatar, so the spinner covers it while the picture loads.
        item.KingAvatarPreloader = Spinner(king, 24, 7);
        Icon(king, UISkin.IconTrophy, 20, Gold, 0f, 32f, 8).SceneObject.Name = "Crown";
        // RaceMapItem hides this container in Awake and shows it once the track has a king to
        // display.
        item.KingContainer = king;
        return item;
    }

    /// <summary>The three medals of a track, dim where not won; the won ones are the returned objects.</summary>
    public static (SceneObject Bronze, SceneObject Silver, SceneObject Gold) Medals(SceneObject parent, float x, float y, int size, int depth)
    {
        var row = Node(parent, "Medals", x, y);
        var won = new SceneObject[3];
        var colours = new[] { Bronze, Silver, Gold };
        var names = new[] { "MedalBronze", "MedalSilver", "MedalGold" };
        for (var i = 0; i < 3; i++)
        {
            // Centres the row on its node with gaps of 4: for a size of 16 the stars stand at -20,
            // 0 and 20.
            var at = (i - 1) * (size + 4f);
            Icon(row, UISkin.IconStar, size, UISkin.Disabled with { A = 0.6f }, at, 0f, depth).SceneObject.Name = "Empty" + names[i];
            var medal = Icon(row, UISkin.IconStar, size, colours[i], at, 0f, depth + 1).SceneObject;
            medal.Name = names[i];
            // Starts off, so the dim star beneath it is what shows until the medal is won.
            medal.SetActive(false);
            won[i] = medal;
        }

        return (won[0], won[1], won[2]);
    }

    public static SceneObject Spinner(SceneObject parent, int size, int depth)
    {
        // Starts on frame 0 of the spinner sprites; the animation then runs through the sprites
        // that share the prefix.
        var spinner = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.SpinnerPrefix + "0", size, size, depth);
        spinner.Color = UISkin.Accent;
        var anim = spinner.SceneObject.AddComponent<UISpriteAnimation>();
        anim.NamePrefix = UISkin.SpinnerPrefix;
        anim.FramesPerSecond = 12;
        anim.Snap = false;
        spinner.SceneObject.Name = "Preloader";
        return spinner.SceneObject;
    }

    // the distance of a point: metres on a small pill, with a lock for a track limited to one car
    private static SceneObject Badge(SceneObject plate, string name, string text, string? icon)
    {
        var badge = PanelSprite(plate, name, 58, 20, -36f, -12f, 6, UISkin.PanelRaised);
        // With a lock the text moves 7 to the right and, below, loses one more size step, to leave
        // room for the icon on the left.
        var label = Label(badge.SceneObject, "Label", text + " m", UISkin.SmallSize - 1, UISkin.TextDim, icon is null ? 0f : 7f, 0f, 7, UIPivot.Center, bold: true);
        if (icon is not null)
        {
            Icon(badge.SceneObject, icon, 12, UISkin.Warning, -20f, 0f, 7);
            label.FontSize = UISkin.SmallSize - 2;
        }

        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }
}
