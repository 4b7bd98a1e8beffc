/*
 * Builds the car shop's panels in code and registers a builder for each under a template path.
 * Each builder creates the scene objects, adds the component that runs the panel
 * (UICarShopCarsList, UICarShopCarInfo or UICarShopLock) and fills that component's public fields
 * with the widgets it just made. Those components then work through these fields alone, so a
 * widget that is not assigned here is not updated later. Positions are offsets from the parent's
 * centre, derived from the shared width and height constants, and higher depths draw over lower
 * ones.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using static GarageBarsLayout;

/// <summary>The car shop screen: the car list on the left, the selected car's figures on the right, the level notice under the car.</summary>
public static class CarShopTemplates
{
    /// <summary>
    /// The paths are the keys under which Register files the builders, so a caller asking for a
    /// template must use the same text.
    /// </summary>
    public const string LIST = "UI/_Panels/CarShop/CarsList";
    public const string INFO = "UI/_Panels/CarShop/CarInfo";
    public const string LOCK = "UI/_Panels/CarShop/Lock";
    public const string SALE_SIGN = "Icons/SaleSign";

    /// <summary>The radio group of the list's rows.</summary>
    public const int ROWS_GROUP = 41;

    internal const int ListWidth = 300;
    internal const int ListHeight = 470;
    internal const int RowHeight = 68;
    private const int InfoWidth = 330;

    /// <summary>
    /// Hands over the builder methods themselves, not finished objects. It has to run before a
    /// template is asked for by one of these paths.
    /// </summary>
    public static void Register()
    {
        Templates.Register(LIST, List);
        Templates.Register(INFO, Info);
        Templates.Register(LOCK, Lock);
        Templates.Register(SALE_SIGN, SaleSign);
    }

    /// <summary>A fading panel under a screen anchor, transparent until its screen shows it.</summary>
    internal static SceneObject Screen(string name, AnchorType anchor, int depth, float x, float y)
    {
        var panel = Template(name, anchor, depth);
        panel.Transform.LocalPosition = new Vector3(x, y, 0f);
        // The tween starts disabled, otherwise it would fade the panel in as soon as it is built.
        // It stays on the panel ready to run from 0 to 1 when the screen is shown.
        var fade = panel.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (0f, 1f, WindowLook.ShowSeconds, false);
        // Matches the tween's starting value, so the panel is invisible before the first fade.
        panel.GetComponent<UIPanel>()!.Alpha = 0f;
        return panel;
    }

    internal static UIScrollView Scroll(SceneObject parent, int width, int height, int depth)
    {
        var view = UIFactory.AddScrollView(parent, "Scroll", width, height, UIScrollMovement.Vertical, depth);
        // A list shorter than the view has nothing to scroll to, so dragging is turned off for it.
        view.DisableDragIfFits = true;
        return view;
    }

    /// <summary>
    /// Builds the list panel with an empty grid and two hidden row patterns;
    /// UICarShopCarsList.CarsListUpdate copies the patterns into the grid, one per car.
    /// </summary>
    private static SceneObject List()
    {
        // Half the width plus 12 gives x = 162, which leaves a gap of 12 between the anchor and
        // the panel's left edge.
        var panel = Screen("CarShopCarsList", AnchorType.Left, 16, (ListWidth / 2f) + 12f, -14f);
        var list = panel.AddComponent<UICarShopCarsList>();
        list.panel = panel.GetComponent<UIPanel>();
        PanelSprite(panel, "Back", ListWidth, ListHeight, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        var view = Scroll(panel, ListWidth - 12, ListHeight - 12, 17);
        // DelayedSelect scrolls by moving this clipping panel, so it must be the scroll view's own
        // panel and not the outer one that fades.
        list.sizeClip = view.Panel;
        // The grid's origin is the centre of the first row: 235 - 6 - 34 = 195. Half a row higher
        // is 229, exactly the top of the view, which is 458 high.
        var grid = Node(view.SceneObject, "Grid", 0, (ListHeight / 2f) - 6f - (RowHeight / 2f)).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // Rows are 68 high and 72 apart, leaving a gap of 4.
        grid.CellHeight = RowHeight + 4;
        grid.MaxPerLine = 0;
        list.rootList = grid;
        // The patterns hang under the panel, not under the grid, because CarsListUpdate empties
        // the grid before each rebuild.
        list.item = Row(panel, "Item", limited: false);
        list.itemLim = Row(panel, "ItemLim", limited: true);
        // The panel sits under an anchor object, and the template is that whole branch, so the
        // parent is returned.
        return panel.Transform.Parent!.SceneObject;
    }

    /// <summary>
    /// Makes one row pattern. The limited kind differs by a badge and a label for the pieces, and
    /// leaves labelLim set where the plain kind leaves it null.
    /// </summary>
    private static UICarsListItem Row(SceneObject parent, string name, bool limited)
    {
        var row = Node(parent, name, 0, 0);
        var widget = row.AddComponent<UIWidget>();
        widget.SetDimensions(ListWidth - 20, RowHeight);
        // The collider makes the row clickable, and the drag component passes drags on to the
        // scroll view, so the list can be scrolled from on top of a row.
        row.AddComponent<BoxCollider>();
        row.AddComponent<UIDragScrollView>();
        var item = row.AddComponent<UICarsListItem>();
        PanelSprite(row, "Back", ListWidth - 20, RowHeight, 0, 0, 1, Color.White);
        // Lies one depth above the row's back and below its texts at depth 4, so the selection
        // tints the row without covering the labels.
        var on = PanelSprite(row, "Selected", ListWidth - 20, RowHeight, 0, 0, 2, UISkin.Accent.WithAlpha(0.3f));
        var toggle = row.AddComponent<UIToggle>();
        toggle.Group = ROWS_GROUP;
        toggle.ActiveSprite = on;
        // The item is passed in as an argument and the lambda is static, so the handler itself
        // captures no particular row.
        UIClickBinding.Bind(row, item, static i => i.Select(), onToggle: true);
        item.toggle = toggle;
        // Gives -126. The row's own edge is at -140, so the texts start 14 inside it.
        var left = -(ListWidth / 2f) + 24f;
        item.labelName = Label(row, "Name", string.Empty, UISkin.BodySize, UISkin.Text, left, 12, 4, bold: true);
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        item.labelName.SetDimensions(ListWidth - 90, 26);
        item.labelPrice = Label(row, "Price", string.Empty, UISkin.SmallSize + 1, UISkin.SoftCurrency, left, -14, 4, bold: true);
        // An empty node that marks where a sale sign goes; no sprite is created for it here.
        item.rootSaleIcon = Node(row, "Sale", (ListWidth / 2f) - 36f, 0).Transform;
        if (limited)
        {
            var badge = Badge(row, "Limited", 84, 22, UISkin.Warning, 4);
            // The centre is at 88 and the badge is 84 wide, so its right edge is at 130, in line
            // with the right-aligned pieces label above it.
            badge.Transform.LocalPosition = new Vector3((ListWidth / 2f) - 62f, -16f, 0f);
            WindowLook.Localised(Label(badge.SceneObject, "Text", string.Empty, UISkin.SmallSize - 2, UISkin.Background, 0, 0, 5, UIPivot.Center, bold: true), "CARSHOP_LIMITED");
            item.labelLim = Label(row, "Pieces", string.Empty, UISkin.SmallSize, UISkin.Warning, (ListWidth / 2f) - 20f, 14, 4, UIPivot.Right);
        }

        // The pattern itself must not appear as a row; it only serves to be copied.
        row.SetActive(false);
        return item;
    }

    /// <summary>
    /// Builds the details panel, with the buy and unlock buttons in one place;
    /// UICarShopCarInfo.CheckLock decides which of them shows.
    /// </summary>
    private static SceneObject Info()
    {
        var panel = Screen("CarShopCarInfo", AnchorType.Right, 16, -(InfoWidth / 2f) - 12f, -14f);
        var info = panel.AddComponent<UICarShopCarInfo>();
        info.panel = panel.GetComponent<UIPanel>();
        PanelSprite(panel, "Back", InfoWidth, ListHeight, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        // Gives -143, a margin of 22. The width of InfoWidth - 44 used below leaves the same
        // margin on the right.
        var left = -(InfoWidth / 2f) + 22f;
                info.labelName = Label(panel, "Name", string.Empty, UISkin.HeadSize + 2, UISkin.Text, left, 200, 2, bold: true);
        info.labelName.Overflow = UILabelOverflow.ShrinkContent;
        info.labelName.SetDimensions(InfoWidth - 44, 32);
        info.labelSlogan = Label(panel, "Slogan", string.Empty, UISkin.SmallSize, UISkin.TextDim, left, 170, 2);
        info.labelSlogan.Overflow = UILabelOverflow.ShrinkContent;
        info.labelSlogan.SetDimensions(InfoWidth - 44, 22);
        UIFactory.AddRect(panel, "Rule", InfoWidth - 44, 1, UISkin.Line, 1).Transform.LocalPosition = new Vector3(0f, 150f, 0f);
        // One setter per figure, in top to bottom order. The loop uses the index for the position
        // too, so moving an entry moves its line on the screen.
        var stats = new Action<UILabel>[]
        {
            l => info.labelSpeed = l,
            l => info.labelAccel = l,
            l => info.labelPower = l,
            l => info.labelMoment = l,
            l => info.labelMass = l,
        };
        for (var i = 0; i < stats.Length; i++)
        {
            // the figure texts of a catalogue car carry their names; the speed and the sprint get theirs here
            var y = 122f - (i * 34f);
            // The dot is 6 wide and centred 3 to the right of the margin, so its left edge lines
            // up with the texts. The five lines fall at y = 122, 88, 54, 20 and -14.
            UIFactory.AddRect(panel, "Dot" + i, 6, 6, UISkin.Accent, 2).Transform.LocalPosition = new Vector3(left + 3f, y, 0f);
            stats[i](Label(panel, "Value" + i, string.Empty, UISkin.BodySize, UISkin.Text, left + 16f, y, 2));
        }

        WindowLook.Localised(Label(panel, "Rating", string.Empty, UISkin.SmallSize, UISkin.TextDim, left, -52, 2), "CARSHOP_RATING");
        var bars = Node(panel, "Bars", left, -78);
        info.bar = bars.AddComponent<UIBarPotential>();
        // The paler bar for the highest rating lies under the full-colour bar for the lowest, so
        // the part that sticks out shows the range between them.
        info.bar.bar2 = UIFactory.AddProgressBar(bars, "Max", InfoWidth - 44, 16, UISkin.SoftCurrency.WithAlpha(0.35f), 2);
        info.bar.bar1 = UIFactory.AddProgressBar(bars, "Min", InfoWidth - 44, 16, UISkin.SoftCurrency, 4);
        // The upper bar's background would hide the lower bar, so it is made transparent.
        info.bar.bar1.Background!.Alpha = 0f;
        info.buttonBuy = Button(panel, "ButtonBuy", string.Empty, InfoWidth - 44, 56, 0, -184, UIButtonStyle.Accent, 3, "CARSHOP_BUY");
        UIClickBinding.Bind(info.buttonBuy, info, static i => i.Buy());
        TutorialArrowHolder.Add(info.buttonBuy.SceneObject, TutorialArrowPlace.Carshop, 0, 66);
        info.buttonUnlock = Button(panel, "ButtonUnlock", string.Empty, InfoWidth - 44, 56, 0, -184, UIButtonStyle.Accent, 3, "CARSHOP_UNLOCK");
        UIClickBinding.Bind(info.buttonUnlock, info, static i => i.Unlock());
        info.buttonUnlockLabel = info.buttonUnlock.SceneObject.GetComponentInChildren<LocaleLabel>(true);
        Icon(info.buttonUnlock.SceneObject, UISkin.IconLock, 26, UISkin.Text, -(InfoWidth / 2f) + 56f, 0, 6);
        // Both buttons share the same position, so one has to start hidden; buying is the default
        // until a car has been checked.
        info.buttonUnlock.SceneObject.SetActive(false);
        info.buySlotSprite = UISkin.Atlas.GetSprite(UISkin.IconPlus);
        return panel.Transform.Parent!.SceneObject;
    }

    /// <summary>
    /// Builds the level notice without a fade tween: UICarShopLock sets its alpha straight to 0 or
    /// 1.
    /// </summary>
    private static SceneObject Lock()
    {
        var panel = Template("CarShopLock", AnchorType.Center, 17);
        panel.Transform.LocalPosition = new Vector3(0f, -214f, 0f);
        var notice = panel.AddComponent<UICarShopLock>();
        notice.panel = panel.GetComponent<UIPanel>();
        notice.panel!.Alpha = 0f;
        PanelSprite(panel, "Back", 480, 56, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        UIFactory.AddRect(panel, "Edge", 480, 3, UISkin.Warning, 1).Transform.LocalPosition = new Vector3(0f, 26f, 0f);
        Icon(panel, UISkin.IconLock, 28, UISkin.Warning, -206, 0, 2);
        notice.labelInfo = Label(panel, "Info", string.Empty, UISkin.BodySize, UISkin.Warning, 12, 0, 2, UIPivot.Center, bold: true);
        return panel.Transform.Parent!.SceneObject;
    }

    /// <summary>A small filled badge in a bright colour.</summary>
    private static UISprite Badge(SceneObject parent, string name, int width, int height, Color colour, int depth)
    {
        var badge = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.ButtonFilled, width, height, depth);
        badge.SceneObject.Name = name;
        badge.Type = UISpriteType.Sliced;
        badge.Color = colour;
        return badge;
    }

    /// <summary>
    /// Has no screen anchor above it, so the sign itself is returned. Its depths of 8 and 9 lie
    /// over the row's own sprites and labels.
    /// </summary>
    private static SceneObject SaleSign()
    {
        var sign = new SceneObject("SaleSign") { Layer = UIRoot.UILayer };
        Badge(sign, "Badge", 40, 22, UISkin.Error, 8);
        var text = UIFactory.AddLabel(sign, "%", UISkin.SmallSize, UISkin.Text, 9, UISkin.BoldFont);
        text.Transform.LocalPosition = Vector3.Zero;
        return sign;
    }
}
