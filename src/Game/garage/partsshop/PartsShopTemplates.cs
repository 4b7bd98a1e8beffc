/*
 * Lays out the parts shop screen and registers it under SHOP. Shop creates the panel with its
 * UIPartsShop component, then CarPanel, Tabs and Row build the sections and store their labels,
 * bars, grid and row in that component. Texts and bars are left without data here, as this code
 * settles positions, depths and click bindings. Most positions are derived from the size
 * constants, so a change to one of them moves several sections.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>The parts shop screen: the car's figures on the left, the group tabs and the parts of the group on the right.</summary>
public static class PartsShopTemplates
{
    public const string SHOP = "UI/_Panels/PartsShop/Shop";

    /// <summary>The radio group of the tabs.</summary>
    public const int TABS_GROUP = 43;

    private const int CarWidth = 290;
    private const int ListWidth = 930;
    private const int Height = 470;
    private const int RowWidth = 450;
    private const int RowHeight = 100;

    public static void Register() => Templates.Register(SHOP, Shop);

    private static SceneObject Shop()
    {
        var panel = CarShopTemplates.Screen("PartsShop", AnchorType.Center, 16, 0f, -14f);
        var shop = panel.AddComponent<UIPartsShop>();
        shop.panel = panel.GetComponent<UIPanel>();
        // Car panel, a gap of 12 and list make 290 + 12 + 930 = 1232, centred on the screen. The
        // car panel's centre is at -616 + 145 = -471 and the list's at 616 - 465 = 151, which
        // leaves the 12 between their edges.
        CarPanel(Node(panel, "Car", -((CarWidth + ListWidth + 12) / 2f) + (CarWidth / 2f), 0), shop);
        var list = Node(panel, "List", ((CarWidth + ListWidth + 12) / 2f) - (ListWidth / 2f), 0);
        PanelSprite(list, "Back", ListWidth, Height, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        Tabs(list, shop);
        // The view is 470 - 86 = 384 high and is lowered by 36, so its top lies at 156. The tabs,
        // centred at 199 and 48 high, end at 175 and stay clear of it.
        var view = CarShopTemplates.Scroll(list, ListWidth - 16, Height - 86, 17);
        view.Transform.LocalPosition = new Vector3(0f, -36f, 0f);
        shop.springPanel = view.SceneObject.AddComponent<SpringPanel>();
        // The target is the view's resting place, so it has to be read after the position is set.
        shop.springPanel.Target = view.Transform.LocalPosition;
        shop.springPanel.Enabled = false;
        // The grid's origin is the centre of the first cell. With a step of 462 the two columns
        // stand at -231 and 231, even about the middle, and the first row is at 192 - 50 - 4 =
        // 138, just under the view's top edge.
        var grid = Node(view.SceneObject, "Grid", -(RowWidth / 2f) - 6f, ((Height - 86) / 2f) - (RowHeight / 2f) - 4f).AddComponent<UIGrid>();
        grid.CellWidth = RowWidth + 12;
        grid.CellHeight = RowHeight + 8;
        grid.MaxPerLine = 2;
        shop.rootList = grid;
        // The row hangs under the list and not under the grid, so it takes up no cell there.
        shop.item = Row(list);
        return panel.Transform.Parent!.SceneObject;
    }

    private static void CarPanel(SceneObject node, UIPartsShop shop)
    {
        PanelSprite(node, "Back", CarWidth, Height, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        var left = -(CarWidth / 2f) + 20f;
        var right = (CarWidth / 2f) - 20f;
        shop.labelName = Label(node, "Name", string.Empty, UISkin.HeadSize, UISkin.Text, left, 200, 2, bold: true);
        shop.labelName.Overflow = UILabelOverflow.ShrinkContent;
        shop.labelName.SetDimensions(CarWidth - 40, 30);
        UIFactory.AddRect(node, "Rule", CarWidth - 40, 1, UISkin.Line, 1).Transform.LocalPosition = new Vector3(0f, 176f, 0f);
        // Each entry pairs a caption key with the action that stores the value label in its field,
        // so the loop can build caption and value at one height: 144, 108, 72 and 36.
        var stats = new (string Key, Action<UILabel> Keep)[]
        {
            ("CARSHOP_SPEED_LABEL", l => shop.labelSpeed = l),
            ("SHOP_MASS_LABEL", l => shop.labelMass = l),
            ("SHOP_POWER_LABEL", l => shop.labelPower = l),
            ("SHOP_TORQUE_LABEL", l => shop.labelTorque = l),
        };
        for (var i = 0; i < stats.Length; i++)
        {
            var y = 144f - (i * 36f);
            WindowLook.Localised(Label(node, "Name" + i, string.Empty, UISkin.BodySize, UISkin.TextDim, left, y, 2), stats[i].Key);
            stats[i].Keep(Label(node, "Value" + i, string.Empty, UISkin.BodySize, UISkin.Text, right, y, 2, UIPivot.Right, bold: true));
        }

        WindowLook.Localised(Label(node, "Rating", string.Empty, UISkin.SmallSize, UISkin.TextDim, left, -14, 2), "CARSHOP_RATING");
        // The two bars share one place and size. "Max" lies at depth 2 and "Now" at 4, so the part
        // of "Max" that goes beyond "Now" stays in view.
        shop.bar2 = UIFactory.AddProgressBar(node, "Max", CarWidth - 40, 16, UISkin.Line, 2);
        shop.bar2.Transform.LocalPosition = new Vector3(left, -40f, 0f);
        shop.bar1 = UIFactory.AddProgressBar(node, "Now", CarWidth - 40, 16, UISkin.Accent, 4);
        shop.bar1.Transform.LocalPosition = new Vector3(left, -40f, 0f);
        // Without this, the upper bar's background would cover the fill of the bar beneath it.
        shop.bar1.Background!.Alpha = 0f;
        Icon(node, UISkin.IconGear, 96, UISkin.PanelRaised, 0, -140, 1);
    }

    private static void Tabs(SceneObject list, UIPartsShop shop)
    {
        var tabs = new (string Key, Action<UIPartsShop> Select)[]
        {
            ("SHOP_GROUP_ENGINE", static s => s.Group_Engine()),
            ("SHOP_GROUP_INJECTION", static s => s.Group_Injection()),
            ("SHOP_GROUP_EXHAUST", static s => s.Group_Exhaust()),
            ("SHOP_GROUP_SUSPENSION", static s => s.Group_Suspension()),
            ("SHOP_GROUP_TRANSMISSION", static s => s.Group_Transmission()),
            ("SHOP_GROUP_WEIGHT", static s => s.Group_Weight()),
            ("SHOP_GROUP_FUELSYSTEM", static s => s.Group_Fuelsystem()),
            ("SHOP_GROUP_EXCLUSIVE", static s => s.Group_Exclusive()),
        };
        const float Step = 112f;
        for (var i = 0; i < tabs.Length; i++)
        {
            // Eight tabs at a step of 112 run from -392 to 392. The factor 3.5 is half of the
            // seven steps between them, so it has to change with the number of tabs. A width of
            // 106 leaves 6 between neighbours.
            var tab = Button(list, "Tab" + i, string.Empty, 106, 48, -(Step * 3.5f) + (Step * i), (Height / 2f) - 36f, UIButtonStyle.Outline, 2, tabs[i].Key);
            var label = tab.SceneObject.GetComponentInChildren<UILabel>()!;
            // Captions shrink to fit 96 by 24, so a long translation stays inside its tab.
            label.FontSize = UISkin.SmallSize;
            label.Overflow = UILabelOverflow.ShrinkContent;
            label.SetDimensions(96, 24);
            var on = UIFactory.AddRect(tab.SceneObject, "On", 90, 4, UISkin.Accent, 4);
            on.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
            var toggle = tab.SceneObject.AddComponent<UIToggle>();
            toggle.Group = TABS_GROUP;
            toggle.ActiveSprite = on;
            // The first tab starts selected, and the underline's alpha is set below to agree with
            // that from the start.
            toggle.StartsActive = i == 0;
            on.Alpha = i == 0 ? 1f : 0f;
            // The toggle handles the underline, while this binding calls the shop's group method;
            // a tab needs both.
            UIClickBinding.Bind(tab, shop, tabs[i].Select);
        }
    }

    /// <summary>
    /// Builds the one row that is stored as shop.item. It is returned inactive, so whoever uses it
    /// must activate what is to be seen.
    /// </summary>
    private static UIPartsShopItem Row(SceneObject parent)
    {
        var row = Node(parent, "Item", 0, 0);
        row.AddComponent<UIWidget>().SetDimensions(RowWidth, RowHeight);
        // The collider makes the whole row clickable, and UIDragScrollView lets a drag that starts
        // on a row move the list.
        row.AddComponent<BoxCollider>();
        row.AddComponent<UIDragScrollView>();
        var item = row.AddComponent<UIPartsShopItem>();
        var back = PanelSprite(row, "Back", RowWidth, RowHeight, 0, 0, 1, Color.White);
        var button = row.AddComponent<UIButton>();
        button.TweenTarget = back;
        button.HoverColor = UISkin.Line;
        button.PressedColor = UISkin.PanelColor;
        UIClickBinding.Bind(button, item, static i => i.Select());
        item.button = button;
        // Positions are measured from the row's left edge, -225: the picture is centred at -175
        // and the texts begin at -121.
        var left = -(RowWidth / 2f);
        PanelSprite(row, "Frame", 84, 84, left + 50, 0, 2, UISkin.PanelColor);
        item.spriteIcon = Node(row, "Picture", left + 50, 0).AddComponent<UITexture>();
        item.spriteIcon.Depth = 3;
        item.spriteIcon.SetDimensions(78, 78);
        // The gear shares the picture's centre and lies one depth above it, so it shows over the
        // picture while active.
        var fitting = Node(row, "Installing", left + 50, 0);
        Icon(fitting, UISkin.IconGear, 44, UISkin.Warning, 0, 0, 4);
        item.upgrade = fitting;
        item.labelName = Label(row, "Name", string.Empty, UISkin.BodySize, UISkin.Text, left + 104, 28, 4, bold: true);
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        item.labelName.SetDimensions(220, 24);
        item.labelReputation = Label(row, "Profit", string.Empty, UISkin.SmallSize, UISkin.Warning, left + 104, 4, 4);
        item.labelPower = Label(row, "Power", string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 104, -18, 4);
        item.labelPrice = Label(row, "Price", string.Empty, UISkin.BodySize, UISkin.SoftCurrency, (RowWidth / 2f) - 16f, -28, 4, UIPivot.Right, bold: true);
        // Four lights 20 apart stand at 143, 163, 183 and 203, inside the right edge at 225. They
        // are added from left to right, so index 0 in lightPoints is the leftmost.
        var points = Node(row, "Points", (RowWidth / 2f) - 82f, 26);
        for (var i = 0; i < 4; i++)
        {
            var light = UIFactory.AddSprite(points, UISkin.Atlas, UISkin.RadioDot, 18, 18, 4);
            light.Transform.LocalPosition = new Vector3(i * 20f, 0f, 0f);
            item.lightPoints.Add(light);
        }

        item.points = points;
        var full = Node(row, "Full", left + 80, -32);
        Icon(full, UISkin.CheckMark, 26, UISkin.SoftCurrency, 0, 0, 5);
        item.upgradeFull = full;
        item.rootSaleIcon = Node(row, "Sale", left + 18, 36).Transform;
        row.SetActive(false);
        return item;
    }
}
