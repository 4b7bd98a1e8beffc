/*
 * Builds the user info window in code and registers it under UserInfoWindow.PATH. Window lays the
 * parts out from the top down and stores the labels and sprites that data will fill in the
 * UserInfoWindow component; UIDialogWindow on the same root handles closing. Captions are created
 * empty and take their text from localisation keys. Badges keep their own references in a
 * UserInfoWindowBadgeItem each, while the panel for the chosen badge belongs to the window and
 * starts hidden.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

namespace Velkor.Ravenbolt;

/// <summary>The user info window: the profile on top, seven race figures in tiles, the badges and the chosen badge's progress.</summary>
public static class UserInfoTemplate
{
    public const int Width = 800;
    public const int Height = 540;

    /// <summary>The badges the window has a place for, in their order.</summary>
    public static readonly string[] Badges = ["badge_races", "badge_wins", "badge_level", "badge_garage", "badge_mileage"];

    private const int TileWidth = 176;
    private const int TileHeight = 70;
    private const int BadgeSize = 84;

    /// <summary>
    /// Passes Window as the factory, so the tree is not built at registration.
    /// </summary>
    public static void Register() => Templates.Register(UserInfoWindow.PATH, Window);

    private static SceneObject Window()
    {
        var root = new SceneObject("UserInfo") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        var panel = WindowLook.Window(root, "Window", Width, Height, 112);
        dialog.panel = panel;
        var body = panel.SceneObject;
        var window = root.AddComponent<UserInfoWindow>();
        // The helper is given an empty action because the real click is bound two lines below,
        // with the dialog as its target.
        var close = WindowLook.Button(body, "BtnClose", string.Empty, (Width / 2f) - 36f, (Height / 2f) - 36f, 44, UIButtonStyle.Outline, static () => { });
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 20, UISkin.Text, 8);
        UIClickBinding.Bind(close, dialog, static d => d.Hide());

        // Anchors for the rest of the layout: top is 270 - 72 = 198 and left is -400 + 40 = -360.
        // Moving top shifts the profile, tiles, badges and progress box together.
        var top = (Height / 2f) - 72f;
        var left = -(Width / 2f) + 40f;
        // Frame, user icon and avatar stack at depths 4, 5 and 6, so the icon shows wherever no
        // picture covers it.
        PanelSprite(body, "AvatarFrame", 96, 96, left + 48, top, 4, UISkin.PanelRaised);
        Icon(body, UISkin.IconUser, 48, UISkin.TextDim, left + 48, top, 5);
        window.imgAvatar = BoardLayout.Avatar(body, "Avatar", 88, left + 48, top, 6);
        window.txtUserName = Label(body, "Name", string.Empty, UISkin.HeadSize, UISkin.Text, left + 116, top + 16, 6, bold: true);
        // A player's name is shown literally; brackets in it are not read as label markup.
        window.txtUserName.SupportEncoding = false;
        window.txtUserName.Overflow = UILabelOverflow.ShrinkContent;
        window.txtUserName.SetDimensions(330, 56);
        window.txtID = Label(body, "Id", string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 116, top - 30, 6);
        Stat(body, "LEVEL", 150f, top + 14, UISkin.IconStar, UISkin.Accent, out window.txtLevel);
        Stat(body, "REPUTATION", 150f, top - 22, UISkin.IconTrophy, UISkin.Warning, out window.txtReputation);
        UIFactory.AddRect(body, "Rule", Width - 80, 1, UISkin.Line, 5).Transform.LocalPosition = new Vector3(0f, top - 62f, 0f);

        // Pairs each caption key with the window field that receives its value label. The order
        // here is the order on screen, so moving an entry moves its tile without touching the
        // data.
        var tiles = new (string Key, Action<UILabel> Keep)[]
        {
            ("USER_INFO_RACES", l => window.txtRacesCount = l),
            ("USER_INFO_WINS", l => window.txtWinsCount = l),
            ("USER_INFO_DAYS", l => window.txtDays = l),
            ("USER_INFO_MILEAGE", l => window.txtMilage = l),
            ("USER_INFO_RECORD_SHORT", l => window.txtRecordShort = l),
            ("USER_INFO_RECORD_LONG", l => window.txtRecordLong = l),
            ("USER_INFO_REACTION", l => window.txtReaction = l),
        };
        for (var i = 0; i < tiles.Length; i++)
        {
            // Four tiles to a row, centred: the columns are at -279, -93, 93 and 279. Whole-number
            // division picks the row, so i = 5 gives column 1 of row 1, at x -93 and y 8.
            var x = -((TileWidth + 10) * 1.5f) + ((i % 4) * (TileWidth + 10));
            var y = top - 110f - ((i / 4) * (TileHeight + 10));
            tiles[i].Keep(Tile(body, tiles[i].Key, x, y));
        }

        var badgesY = top - 300f;
        WindowLook.Localised(Label(body, "BadgesCaption", string.Empty, UISkin.SmallSize, UISkin.TextDim, left, badgesY + 62, 6, bold: true), "USER_INFO_BADGES");
        for (var i = 0; i < Badges.Length; i++)
        {
            // The factor 2 centres exactly five badges: steps of 120 run from -240 to 240. Another
            // count in Badges needs (count - 1) / 2 here.
            Badge(body, Badges[i], -((BadgeSize + 36) * 2f) + (i * (BadgeSize + 36)), badgesY);
        }

        // The box is centred at -194 and 84 high, so its top at -152 stays 8 below the badges'
        // bottom at -144.
        Selected(body, window, badgesY - 92f);
        return root;
    }

    /// <summary>
    /// One key names three things: the value label, its caption object and the text key, so "LEVEL"
    /// gives "LEVELCaption" and "USER_INFO_LEVEL".
    /// </summary>
    private static void Stat(SceneObject body, string key, float x, float y, string icon, Color colour, out UILabel? value)
    {
        Icon(body, icon, 22, colour, x, y, 6);
        WindowLook.Localised(Label(body, key + "Caption", string.Empty, UISkin.SmallSize, UISkin.TextDim, x + 20, y, 6), "USER_INFO_" + key);
        value = Label(body, key, string.Empty, UISkin.BodySize, UISkin.Text, x + 150, y, 6, UIPivot.Right, bold: true);
    }

    /// <summary>
    /// Returns only the value label; the caption needs no later access.
    /// </summary>
    private static UILabel Tile(SceneObject body, string key, float x, float y)
    {
        var tile = PanelSprite(body, key, TileWidth, TileHeight, x, y, 4, UISkin.PanelRaised).SceneObject;
        var caption = WindowLook.Localised(Label(tile, "Caption", string.Empty, UISkin.SmallSize - 1, UISkin.TextDim, 0, 16, 5, UIPivot.Center), key);
        caption.Overflow = UILabelOverflow.ShrinkContent;
        caption.SetDimensions(TileWidth - 12, 20);
        return Label(tile, "Value", string.Empty, UISkin.HeadSize, UISkin.Text, 0, -12, 5, UIPivot.Center, bold: true);
    }

    private static void Badge(SceneObject body, string id, float x, float y)
    {
        var node = Node(body, id, x, y);
        node.AddComponent<UIWidget>().SetDimensions(BadgeSize, BadgeSize);
        node.AddComponent<BoxCollider>();
        PanelSprite(node, "Back", BadgeSize, BadgeSize, 0, 0, 4, UISkin.PanelRaised);
        var item = node.AddComponent<UserInfoWindowBadgeItem>();
        // The id ties this place to a badge in the data and must keep its exact spelling.
        item.string_id = id;
        // Four trophies in different colours lie on the same spot. Only tier 0 starts active, so
        // showing another tier means hiding this one too.
        UISprite Tier(string name, int tier)
        {
            var sprite = Icon(node, UISkin.IconTrophy, 48, UserInfoWindowBadgeItem.TierColour(tier), 0, 6, 6);
            sprite.SceneObject.Name = name;
            sprite.SceneObject.SetActive(tier == 0);
            return sprite;
        }

        (item.icon_none, item.icon_bronze, item.icon_silver, item.icon_gold) = (Tier("None", 0), Tier("Bronze", 1), Tier("Silver", 2), Tier("Gold", 3));
        // The text key comes from the id: "badge_races" becomes "USER_INFO_BADGE_RACES". A new id
        // in Badges needs a matching text.
        var caption = WindowLook.Localised(Label(node, "Caption", string.Empty, UISkin.SmallSize - 2, UISkin.TextDim, 0, -(BadgeSize / 2f) + 12, 6, UIPivot.Center), "USER_INFO_" + id.ToUpperInvariant());
        caption.Overflow = UILabelOverflow.ShrinkContent;
        caption.SetDimensions(BadgeSize - 6, 16);
    }

    private static void Selected(SceneObject body, UserInfoWindow window, float y)
    {
        // under the chosen badge's box, seen until a badge is tapped
        WindowLook.Localised(Label(body, "Hint", string.Empty, UISkin.SmallSize, UISkin.TextDim, 0, y, 3, UIPivot.Center), "USER_INFO_BADGE_HINT");
        // Depth 4 covers the hint's depth 3, so the hint needs no switching of its own when the
        // box opens.
        var box = PanelSprite(body, "SelectedBadge", Width - 80, 84, 0, y, 4, UISkin.Background).SceneObject;
        window.selectedBadgeCntainer = box;
        var left = -((Width - 80) / 2f);
        window.imgSelectedBadge = Icon(box, UISkin.IconTrophy, 52, UISkin.Warning, left + 44, 0, 6);
        window.txtSelectedBadgeName = Label(box, "Name", string.Empty, UISkin.BodySize, UISkin.Text, left + 84, 22, 6, bold: true);
        window.txtSelectedBadgeNote = Label(box, "Note", string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 84, -2, 6);
        window.txtSelectedBadgeValue = Label(box, "Value", string.Empty, UISkin.SmallSize, UISkin.Text, -left - 20, 22, 6, UIPivot.Right, bold: true);
        var barWidth = Width - 200;
        var back = UIFactory.AddSprite(box, UISkin.Atlas, UISkin.BarBackground, barWidth, 10, 6);
        back.Type = UISpriteType.Sliced;
        // The bar is 600 wide and centred at -360 + 84 + 300 = 24, so its left end at -276 lines
        // up with the name and note.
        back.Transform.LocalPosition = new Vector3(left + 84 + (barWidth / 2f), -26f, 0f);
        var fill = UIFactory.AddSprite(box, UISkin.Atlas, UISkin.BarFill, barWidth, 10, 7);
        // The filled type lets FillAmount, from 0 to 1, cut the sprite to the progress, so its
        // width stays that of the background.
        fill.Type = UISpriteType.Filled;
        fill.Color = UISkin.Accent;
        fill.FillAmount = 0f;
        fill.Transform.LocalPosition = back.Transform.LocalPosition;
        window.imgSelectedProgressBar = fill;
        // Closed at the start, as no badge is chosen yet.
        box.SetActive(false);
    }
}
