/*
 * Builds the scene objects of the fitted-parts list in code and hands them to UIUnderhood. Build
 * makes the panel, the tabs, the scrolling grid and three row templates, and stores them in the
 * hood's listPanel, rootList, item, itemShop and itemRepairAll. The templates are left inactive,
 * since UpdateList copies them to make the visible rows. Positions are measured from the centre of
 * the parent, and the depth offsets from Depth decide what covers what inside a row.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>The fitted-parts list of the hood screen, on the right: group tabs, part rows with wear frames, repair-all and shop rows.</summary>
public static class UnderhoodListTemplate
{
    private const int Width = 440;
    private const int Height = 490;
    private const int RowWidth = 416;
    private const int RowHeight = 84;
    private const int Depth = 19;

    /// <summary>
    /// The order here is the order on screen, and Build's layout counts on nine entries: five
    /// above, four below. The delegates take the hood as an argument, so the table can be static.
    /// </summary>
    private static readonly (string Key, Action<UIUnderhood> Select)[] Tabs =
    [
        ("UNDERHOOD_GROUP_CRASH", static h => h.Group_Crash()),
        ("SHOP_GROUP_ENGINE", static h => h.Group_Engine()),
        ("SHOP_GROUP_INJECTION", static h => h.Group_Injection()),
        ("SHOP_GROUP_EXHAUST", static h => h.Group_Exhaust()),
        ("SHOP_GROUP_SUSPENSION", static h => h.Group_Suspension()),
        ("SHOP_GROUP_TRANSMISSION", static h => h.Group_Transmission()),
        ("SHOP_GROUP_WEIGHT", static h => h.Group_Weight()),
        ("SHOP_GROUP_FUELSYSTEM", static h => h.Group_Fuelsystem()),
        ("SHOP_GROUP_EXCLUSIVE", static h => h.Group_Exclusive()),
    ];

    /// <summary>Adds the list under the hood panel, kept at the right edge of the screen.</summary>
    public static void Build(SceneObject panel, UIUnderhood hood)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(hood);

        // where the right edge of the wide screen is, seen from the panel on the left; the anchor keeps it there on others
        var atRight = 640f - 14f - (Width / 2f) - (panel.Transform.LocalPosition.X - 640f);
        var list = Node(panel, "Parts", atRight, -16);
        // The offset is the list centre's distance from the right edge, 14 + 220 = 234, the same
        // distance that atRight is worked out from.
        ScreenEdgeAnchor.Add(list, right: true, 14f + (Width / 2f));
        hood.listPanel = list;
        PanelSprite(list, "Back", Width, Height, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        for (var i = 0; i < Tabs.Length; i++)
        {
            // five tabs above four
            var first = i < 5;
            var width = first ? 80 : 102;
            // Both rows keep gaps of 4. The upper centres run -168, -84, 0, 84, 168 at width 80;
            // the lower ones -159, -53, 53, 159 at width 102.
            var x = first ? -168f + (84f * i) : -159f + (106f * (i - 5));
            var tab = Button(list, "Tab" + i, string.Empty, width, 36, x, (Height / 2f) - (first ? 28f : 68f), UIButtonStyle.Outline, 2, Tabs[i].Key);
            var label = tab.SceneObject.GetComponentInChildren<UILabel>()!;
            label.FontSize = UISkin.SmallSize;
            // Translated names differ in length, so the text shrinks to fit the tab instead of
            // running over its edge.
            label.Overflow = UILabelOverflow.ShrinkContent;
            label.SetDimensions(width - 8, 22);
            UIClickBinding.Bind(tab, hood, Tabs[i].Select);
        }

        var view = CarShopTemplates.Scroll(list, Width - 16, Height - 104, Depth);
        // The view is 386 high, so moved down by 44 it reaches from 149 to -237. That leaves 10
        // below the lower tabs, whose bottom edge is at 159, and 8 above the panel's own edge.
        view.Transform.LocalPosition = new Vector3(0f, -44f, 0f);
        // The first row's centre lies at 193 - 42 - 4 = 147, which leaves a margin of 4 above the
        // row inside the view.
        var grid = Node(view.SceneObject, "Grid", 0, ((Height - 104) / 2f) - (RowHeight / 2f) - 4f).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // The step of 90 leaves a gap of 6 between part rows.
        grid.CellHeight = RowHeight + 6;
        hood.rootList = grid;
        // The templates hang on the list, not on the grid, because UpdateList empties the grid
        // before it fills it.
        hood.item = PartRow(list);
        hood.itemShop = WideRow(list, "ItemShop", "UNDERHOOD_PARTS_SHOP", UISkin.IconPlus, UIButtonStyle.Outline, hood, static h => h.GoToShop());
        hood.itemRepairAll = WideRow(list, "ItemRepairAll", "UNDERHOOD_REPAIR_ALL", UISkin.IconGear, UIButtonStyle.Accent, hood, static h => h.RepairAll());
    }

    /// <summary>
    /// Makes the template for a part and wires its parts into the fields that SetData fills.
    /// </summary>
    private static UIUnderhoodItem PartRow(SceneObject parent)
    {
        var row = Node(parent, "Item", 0, 0);
        row.AddComponent<UIWidget>().SetDimensions(RowWidth, RowHeight);
        row.AddComponent<BoxCollider>();
        row.AddComponent<UIDragScrollView>();
        var item = row.AddComponent<UIUnderhoodItem>();
        var back = PanelSprite(row, "Back", RowWidth, RowHeight, 0, 0, Depth + 1, Color.White);
        var button = row.AddComponent<UIButton>();
        // Hover and press colours act on the back sprite, so the picture and the texts keep
        // theirs.
        button.TweenTarget = back;
        button.HoverColor = UISkin.Line;
        button.PressedColor = UISkin.PanelColor;
        UIClickBinding.Bind(button, item, static i => i.OnItemClick());
        var left = -(RowWidth / 2f);
        // The three frames share one place, and SetData shows at most one of them. A frame is 76
        // wide and the picture back 68, drawn one depth above it, so 4 of the frame's colour shows
        // on each side.
        item.frameGreen = Frame(row, "FrameGreen", UISkin.SoftCurrency, left + 44);
        item.frameYellow = Frame(row, "FrameYellow", UISkin.Warning, left + 44);
        item.frameRed = Frame(row, "FrameRed", UISkin.Error, left + 44);
        PanelSprite(row, "PictureBack", 68, 68, left + 44, 0, Depth + 3, UISkin.PanelColor);
        item.texture = Node(row, "Picture", left + 44, 0).AddComponent<UITexture>();
        item.texture.Depth = Depth + 4;
        item.texture.SetDimensions(64, 64);
        item.labelName = Label(row, "Name", string.Empty, UISkin.BodySize, UISkin.Text, left + 90, 22, Depth + 4, bold: true);
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        item.labelName.SetDimensions(220, 24);
        item.labelReputation = Label(row, "Profit", string.Empty, UISkin.SmallSize, UISkin.Warning, left + 90, -2, Depth + 4);
        item.labelPower = Label(row, "Power", string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 90, -24, Depth + 4);
        // Four points for the grades 0 to 3, placed at x 122, 142, 162 and 182. They have to be
        // added from left to right, as SetData lights them by index.
        for (var i = 0; i < 4; i++)
        {
            var light = UIFactory.AddSprite(row, UISkin.Atlas, UISkin.RadioDot, 16, 16, Depth + 4);
            light.Transform.LocalPosition = new Vector3((RowWidth / 2f) - 86f + (i * 20f), 22f, 0f);
            item.lightPoints.Add(light);
        }

        row.SetActive(false);
        return item;
    }

    private static SceneObject Frame(SceneObject row, string name, Color colour, float x)
    {
        var frame = UIFactory.AddRect(row, name, 76, 76, colour, Depth + 2);
        frame.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        // Hidden until SetData picks a frame by the part's wear.
        frame.SceneObject.SetActive(false);
        return frame.SceneObject;
    }

    /// <summary>
    /// Makes a full-width button row whose click goes to the hood, as such a row holds no part. The
    /// outer node is the template that gets switched on and off, and the button sits inside it.
    /// </summary>
    private static SceneObject WideRow(SceneObject parent, string name, string key, string icon, UIButtonStyle style, UIUnderhood hood, Action<UIUnderhood> click)
    {
        var row = Node(parent, name, 0, 0);
        // Eight lower than a part row, so in the grid's step of 90 these buttons stand 14 apart.
        var button = Button(row, "Button", string.Empty, RowWidth, RowHeight - 8, 0, 0, style, Depth + 1, key);
        button.SceneObject.AddComponent<UIDragScrollView>();
        UIClickBinding.Bind(button, hood, click);
        Icon(button.SceneObject, icon, 26, UISkin.Text, -(RowWidth / 2f) + 34f, 0, Depth + 3);
        row.SetActive(false);
        return row;
    }
}
