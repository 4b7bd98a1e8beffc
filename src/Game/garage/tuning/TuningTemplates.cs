/*
 * Builds the underhood panel: a back, three tab buttons and three sections laid over one another
 * for engine speed, gearing and the engine control unit. Underhood calls Rpm, Gear and Ecu and
 * stores their nodes in UIUnderhood, whose Show methods the tabs call. Each section builder also
 * fills the fields of its own component, so UIRPM, UIGear and UIECU find their widgets ready. The
 * gear and ECU sections start inactive, which leaves engine speed as the first one on view.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>The tuning panels of the hood screen: tabs, the engine speed row, the gear path and the engine unit bars.</summary>
public static class TuningTemplates
{
    public const string UNDERHOOD = "UI/_Panels/Underhood";

    private const int Width = 470;
    private const int Height = 300;
    /// <summary>
    /// Length of the bars, centred in the 470 wide panel with 15 units free on each side. The
    /// spacing of the engine speed items is derived from it as well.
    /// </summary>
    private const float BarWidth = 440f;

    public static void Register() => Templates.Register(UNDERHOOD, Underhood);

    private static SceneObject Underhood()
    {
        // the left of the hood screen is free: the close-hood button keeps the right
        var panel = Template("Underhood", AnchorType.Left, 18);
        // The back is centred on the panel, so half its width, 235, plus 14 puts its left edge 14
        // units from the anchor.
        panel.Transform.LocalPosition = new Vector3((Width / 2f) + 14f, -20f, 0f);
        var hood = panel.AddComponent<UIUnderhood>();
        hood.panel = panel.GetComponent<UIPanel>();
        hood.panel!.Alpha = 0f;
        // Left disabled, with the panel's alpha at 0, so the panel stays invisible until the fade
        // is started.
        var fade = panel.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (0f, 1f, WindowLook.ShowSeconds, false);
        PanelSprite(panel, "Back", Width, Height, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        var tabs = new (string Name, string Key, Action<UIUnderhood> Show)[]
        {
            ("TabRPM", "UNDERHOOD_TAB_RPM", static h => h.ShowRPM()),
            ("TabGear", "UNDERHOOD_TAB_GEAR", static h => h.ShowGear()),
            ("TabECU", "UNDERHOOD_TAB_ECU", static h => h.ShowECU()),
        };
        for (var i = 0; i < tabs.Length; i++)
        {
            // Tabs stand at -150, 0 and 150, and their width of 140 leaves 10 units between them.
            // They are centred at 116, so they reach down to 94.
            var tab = Button(panel, tabs[i].Name, tabs[i].Key, 140, 44, -150 + (150 * i), (Height / 2f) - 34, UIButtonStyle.Outline, 2, tabs[i].Key);
            UIClickBinding.Bind(tab, hood, tabs[i].Show);
        }

        hood.objRPM = Rpm(panel);
        hood.objGear = Gear(panel);
        hood.objECU = Ecu(panel);
        UnderhoodListTemplate.Build(panel, hood);
        return panel.Transform.Parent!.SceneObject;
    }

    private static SceneObject Section(SceneObject panel, string name, string titleKey)
    {
        // Lowered by 30 to clear the tabs: the title at 96 inside the node stands at 66 on the
        // panel, below their lower edge at 94.
        var node = Node(panel, name, 0, -30);
        WindowLook.Localised(Label(node, "Title", string.Empty, UISkin.HeadSize, UISkin.Text, -(Width / 2f) + 24, 96, 2, bold: true), titleKey);
        return node;
    }

    private static SceneObject Rpm(SceneObject panel)
    {
        var node = Section(panel, "RPM", "UNDERHOOD_RPM_TITLE");
        var rpm = node.AddComponent<UIRPM>();
        var bar = UIFactory.AddProgressBar(node, "Bar", (int)BarWidth, 10, UISkin.Accent, 2);
        // The bar is placed by its left end, -220, so a full bar reaches 220.
        bar.Transform.LocalPosition = new Vector3(-BarWidth / 2f, -92f, 0f);
        rpm.bar = bar;

        // item b sits where the bar's fill for b ends
        var grid = Node(node, "Items", (-BarWidth / 2f) + (0.09f * BarWidth), -4).AddComponent<UIGrid>();
        // Start and step repeat the numbers of UIRPM.BarFill and must change with them. The first
        // item stands at -220 + 39.6 = -180.4 and each next one 69.52 further; the sixth is at
        // 167.2, where a fill of 0.88 ends. Cards are 64 wide, so a step much smaller would make
        // them overlap.
        grid.CellWidth = 0.158f * BarWidth;
        rpm.rootItems = grid;
        rpm.item = RpmItem(node);
        return node;
    }

    /// <summary>
    /// Builds the hidden model card that UIRPM copies for each speed. The parts for all its looks
    /// are present at once, and UIRPMItem.Init switches on those that fit the speed.
    /// </summary>
    private static UIRPMItem RpmItem(SceneObject parent)
    {
        var card = Node(parent, "Item", 0, 0);
        var item = card.AddComponent<UIRPMItem>();
        PanelSprite(card, "Back", 64, 136, 0, 0, 2, UISkin.PanelRaised);
        item.itemButton = Button(card, "ButtonSet", string.Empty, 64, 136, 0, 0, UIButtonStyle.Plain, 3);
        // Takes the colour of the back, so the button covers the card without standing out as a
        // button.
        item.itemButton.SceneObject.GetComponent<UISprite>()!.Color = UISkin.PanelRaised;
        UIClickBinding.Bind(item.itemButton, item, static i => i.Select());
        item.labelRPM = Label(card, "RPM", "0", UISkin.SmallSize + 2, UISkin.Text, 0, 44, 4, UIPivot.Center, bold: true);
        var empty = Icon(card, UISkin.Radio, 28, UISkin.TextDim, 0, 14, 4);
        item.itemEmpty = empty.SceneObject;
        // The ring with a dot occupies the same spot as the empty ring above; Init shows at most
        // one of them.
        var check = Node(card, "Check", 0, 14);
        Icon(check, UISkin.Radio, 28, UISkin.Accent, 0, 0, 4);
        Icon(check, UISkin.RadioDot, 28, UISkin.Accent, 0, 0, 5);
        item.checkMark = check;
        item.itemLock = Button(card, "ButtonBuy", string.Empty, 58, 44, 0, -38, UIButtonStyle.Accent, 4);
        UIClickBinding.Bind(item.itemLock, item, static i => i.Buy());
        // The price is the caption of the buy button, so hiding the button hides the price too.
        item.labelPrice = item.itemLock.SceneObject.GetComponentInChildren<UILabel>();
        item.labelPrice!.FontSize = UISkin.SmallSize - 1;
        // Hangs from the button and so disappears with it. At 52 above the button's centre of -38
        // it lands at 14, where the ring stands on cards that can be chosen.
        Icon(item.itemLock.SceneObject, UISkin.IconLock, 24, UISkin.Warning, 0, 52, 5);
        item.rootSaleIcon = Node(card, "Sale", 20, 70).Transform;
        card.SetActive(false);
        return item;
    }

    private static SceneObject Gear(SceneObject panel)
    {
        var node = Section(panel, "Gear", "UNDERHOOD_GEAR_TITLE");
        var gear = node.AddComponent<UIGear>();
        gear.labelSpeed = Label(node, "Speed", string.Empty, UISkin.DashboardSize, UISkin.Text, 0, 40, 3, UIPivot.Center, bold: true);
        var track = Node(node, "Track", 0, -40);
        UIFactory.AddRect(track, "Path", 330, 8, UISkin.TextDim.WithAlpha(0.45f), 2);
        // Five stops bound four sectors; for example, the first runs from -160 to -80 at height
        // -6. UIGear takes the first stop as half the path and the last as the right end, so the
        // stops must ascend, lie evenly around 0 and still give at least four sectors.
        int[] stops = [-160, -80, 0, 80, 160];
        int[] heights = [-6, 0, 0, -6];
        for (var s = 0; s < 4; s++)
        {
            gear.sectors.Add(new UIGear.Sector { x1 = stops[s], x2 = stops[s + 1], y = heights[s] });
        }

        foreach (var x in stops)
        {
            UIFactory.AddRect(track, "Tick", 2, 22, UISkin.TextDim, 3).Transform.LocalPosition = new Vector3(x, 0f, 0f);
        }

        var handle = Icon(track, UISkin.Knob, 44, UISkin.Accent, 0, 0, 5).SceneObject;
        handle.Name = "Handle";
        // Gives the handle an area to press; UIGear.Start listens for presses on this object.
        handle.AddComponent<BoxCollider>();
        gear.heandler = handle;
        WindowLook.Localised(Label(node, "Accel", string.Empty, UISkin.SmallSize, UISkin.TextDim, -160, -82, 3), "UNDERHOOD_GEAR_ACCEL");
        WindowLook.Localised(Label(node, "Top", string.Empty, UISkin.SmallSize, UISkin.TextDim, 160, -82, 3, UIPivot.Right), "UNDERHOOD_GEAR_SPEED");
        node.SetActive(false);
        return node;
    }

    private static SceneObject Ecu(SceneObject panel)
    {
        var node = Section(panel, "ECU", "UNDERHOOD_CPU_TITLE");
        var ecu = node.AddComponent<UIECU>();
        WindowLook.Localised(Label(node, "Torque", string.Empty, UISkin.SmallSize, UISkin.TextDim, -BarWidth / 2f, 58, 3), "SHOP_TORQUE_LABEL");
        // Both bars lie in the same place: the reachable torque at depth 2 and the present torque
        // over it at depth 4.
        ecu.bar2 = UIFactory.AddProgressBar(node, "Potential", (int)BarWidth, 22, UISkin.Line, 2);
        ecu.bar2.Transform.LocalPosition = new Vector3(-BarWidth / 2f, 30f, 0f);
        ecu.bar1 = UIFactory.AddProgressBar(node, "Now", (int)BarWidth, 22, UISkin.HardCurrency, 4);
        ecu.bar1.Transform.LocalPosition = new Vector3(-BarWidth / 2f, 30f, 0f);
        // The upper bar's background would cover the lower bar, so it is made transparent and the
        // part still to gain shows beyond the present fill.
        ecu.bar1.Background!.Alpha = 0f;
        ecu.labelPrice = Label(node, "Price", string.Empty, UISkin.HeadSize, UISkin.HardCurrency, 0, -10, 3, UIPivot.Center, bold: true);
        ecu.rootSaleIcon = Node(node, "Sale", 120, -10).Transform;
        ecu.buttonApply = Button(node, "ButtonApply", string.Empty, 200, 48, -108, -70, UIButtonStyle.Accent, 3, "UNDERHOOD_CPU_BTN_APPLY");
        UIClickBinding.Bind(ecu.buttonApply, ecu, static e => e.Chip());
        ecu.buttonRevert = Button(node, "ButtonRevert", string.Empty, 200, 48, 108, -70, UIButtonStyle.Outline, 3, "UNDERHOOD_CPU_BTN_REVERT");
        UIClickBinding.Bind(ecu.buttonRevert, ecu, static e => e.Revert());
        node.SetActive(false);
        return node;
    }
}
