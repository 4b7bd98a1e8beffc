/*
 * Builds the scene objects of the player's car list in code and hands them to the UI classes that
 * drive them. Register files two builders under their keys, and each builder returns the root of a
 * finished tree. Window fills the fields of its UIUserCarsWindow with a grid and with inactive
 * rows made by CarRow, Slot and a bare node, so that component gets its parts here and looks none
 * of them up. CarRow is public and can also build the row for a friend's car.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>The player's cars: the two buttons of the front view and the window of garage slots.</summary>
public static class UserCarsTemplates
{
    public const string PANEL = "UI/_Panels/UserCars/Panel";
    public const string WINDOW = "UI/_Panels/UserCars/Window";

    /// <summary>The radio group of the car rows.</summary>
    public const int ROWS_GROUP = 42;

    /// <summary>
    /// Positions in the window are offsets from its centre, so the right edge lies at 640 / 2 = 320
    /// and the top at 500 / 2 = 250.
    /// </summary>
    private const int Width = 640;
    private const int Height = 500;
    public const int RowWidth = 580;
    public const int RowHeight = 100;

    /// <summary>
    /// Passes the builders as delegates, which leaves it to Templates when a tree is built.
    /// </summary>
    public static void Register()
    {
        Templates.Register(PANEL, Panel);
        Templates.Register(WINDOW, Window);
    }

    private static SceneObject Panel()
    {
        var panel = Template("UserCarsPanel", AnchorType.Left, 19);
        // Resting place of the panel and also the end of the slide; moving it shifts both
        // together.
        var home = new Vector3(100f, 140f, 0f);
        panel.Transform.LocalPosition = home;
        var cars = panel.AddComponent<UIUserCarsPanel>();
        cars.panel = panel.GetComponent<UIPanel>();
        // Both tweens start disabled, so adding them moves nothing yet. The slide runs from x =
        // 100 - 240 = -140 to x = 100 and lasts as long as the fade.
        var slide = panel.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (home - new Vector3(240f, 0f, 0f), home, 0.25f, false);
        slide.Method = UITweenMethod.EaseOut;
        var fade = panel.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (0f, 1f, 0.25f, false);
        var mine = Button(panel, "ButtonCars", string.Empty, 168, 52, 0, 30, UIButtonStyle.Plain, 2, "GARAGE_MY_CARS");
        UIClickBinding.Bind(mine, cars, static c => c.ShowUserCars());
        Icon(mine.SceneObject, UISkin.IconCoin, 22, UISkin.Text, -62, 0, 4);
        var clan = Button(panel, "ButtonClan", string.Empty, 168, 52, 0, -32, UIButtonStyle.Plain, 2, "GARAGE_CLAN");
        UIClickBinding.Bind(clan, cars, static c => c.ShowClanWindow());
        Icon(clan.SceneObject, UISkin.IconUser, 22, UISkin.Text, -62, 0, 4);
        // Shifts both captions 14 to the right, clear of the icons centred at x = -62.
        foreach (var label in new[] { mine, clan }.Select(b => b.SceneObject.GetComponentInChildren<UILabel>()!))
        {
            label.Transform.LocalPosition = new Vector3(14f, 0f, 0f);
        }

        // Template returns the inner panel, but the registered tree has to start at its parent, so
        // the parent is what goes back.
        return panel.Transform.Parent!.SceneObject;
    }

    private static SceneObject Window()
    {
        var root = new SceneObject("UserCarsWindow") { Layer = UIRoot.UILayer };
        var panel = WindowLook.Window(root, "Panel", Width, Height, 108);
        var window = panel.SceneObject.AddComponent<UIUserCarsWindow>();
        window.panel = panel;
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, string.Empty, (Height / 2f) - 40f, 500), "GARAGE_CAR_LIST_TITLE");
        var close = WindowLook.Button(panel.SceneObject, "BtnClose", string.Empty, (Width / 2f) - 36f, (Height / 2f) - 36f, 44, UIButtonStyle.Outline, window.Hide);
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 20, UISkin.Text, 8);
        // The view is 580 + 16 = 596 wide and 500 - 110 = 390 high; the grid offset below repeats
        // Height - 110 and must change with it.
        var view = CarShopTemplates.Scroll(panel.SceneObject, RowWidth + 16, Height - 110, 109);
        view.Transform.LocalPosition = new Vector3(0f, -36f, 0f);
        // Centre of the first row: 390 / 2 - 100 / 2 - 4 = 141, which leaves 4 between the row's
        // top edge and the top of the view.
        var grid = Node(view.SceneObject, "Grid", 0, ((Height - 110) / 2f) - (RowHeight / 2f) - 4f).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // A cell is 108 high for a row of 100, which gives a gap of 8.
        grid.CellHeight = RowHeight + 8;
        window.rootList = grid;
        window.buySlotSprite = UISkin.Atlas.GetSprite(UISkin.IconPlus);
        // The rows hang under the panel, not the grid, and stay inactive; the window holds them
        // through its item fields.
        window.itemCar = CarRow(panel.SceneObject);
        window.itemBuyCar = Slot(panel.SceneObject, "ItemBuyCar", "GARAGE_CAR_LIST_FREE_SLOT", UISkin.IconPlus, UISkin.TextDim, window.BuyCar);
        window.itemBuySlot = Slot(panel.SceneObject, "ItemBuySlot", "GARAGE_CAR_LIST_BUY_SLOT", UISkin.IconPlus, UISkin.Accent, window.BuySlot);
        // Has the size of a real row but no sprite or collider, so it takes up a row's space
        // without showing or catching anything.
        var empty = Node(panel.SceneObject, "ItemEmpty", 0, 0);
        empty.AddComponent<UIWidget>().SetDimensions(RowWidth, RowHeight);
        empty.SetActive(false);
        window.itemEmpty = empty;
        return root;
    }

    /// <summary>
    /// Shared base of the car and slot rows. It leaves the row active, so each caller adds its own
    /// parts and then switches the row off.
    /// </summary>
    private static SceneObject RowBase(SceneObject parent, string name)
    {
        var row = Node(parent, name, 0, 0);
        row.AddComponent<UIWidget>().SetDimensions(RowWidth, RowHeight);
        row.AddComponent<BoxCollider>();
        row.AddComponent<UIDragScrollView>();
        PanelSprite(row, "Back", RowWidth, RowHeight, 0, 0, 110, Color.White);
        return row;
    }

    /// <summary>A car row; a friend's car is only looked at, never sold.</summary>
    public static UIUserCarItem CarRow(SceneObject parent, bool friendCar = false)
    {
        var row = RowBase(parent, "ItemCar");
        var item = row.AddComponent<UIUserCarItem>();
        // Depth 111 puts the highlight above the backing at 110 and below the picture and texts at
        // 113.
        var on = PanelSprite(row, "Selected", RowWidth, RowHeight, 0, 0, 111, UISkin.Accent.WithAlpha(0.3f));
        var toggle = row.AddComponent<UIToggle>();
        toggle.Group = ROWS_GROUP;
        toggle.ActiveSprite = on;
        item.toggle = toggle;
        if (friendCar)
        {
            UIClickBinding.Bind(row, item, static i => i.SelectFriendCar());
        }
        else
        {
            UIClickBinding.Bind(row, item, static i => i.Select());
        }

        // Left edge of the row, -290; the picture is centred at -290 + 96 = -194 and the texts are
        // placed from the same edge.
        var left = -(RowWidth / 2f);
        item.sprite = Node(row, "Picture", left + 96, 0).AddComponent<UITexture>();
        item.sprite.Depth = 113;
        item.sprite.SetDimensions(140, 70);
        item.preloader = Icon(row, UISkin.SpinnerPrefix + "0", 32, UISkin.TextDim, left + 96, 0, 113).SceneObject;
        item.labelName = Label(row, "Name", string.Empty, UISkin.BodySize + 2, UISkin.Text, left + 196, 16, 113, bold: true);
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        item.labelName.SetDimensions(230, 28);
        item.labelMass = Label(row, "Mass", string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 196, -14, 113);
        item.labelPower = Label(row, "Power", string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 320, -14, 113);
        if (!friendCar)
        {
            var sell = Button(row, "ButtonSell", string.Empty, 120, 44, (RowWidth / 2f) - 72f, 0, UIButtonStyle.Outline, 113, "CARSHOP_SELL");
            UIClickBinding.Bind(sell, item, static i => i.Sell());
        }

        row.SetActive(false);
        return item;
    }

    /// <summary>
    /// Builds a row that is one large button; the click delegate is already bound to the window it
    /// was taken from.
    /// </summary>
    private static SceneObject Slot(SceneObject parent, string name, string key, string icon, Color colour, Action click)
    {
        var row = RowBase(parent, name);
        var button = row.AddComponent<UIButton>();
        // Looked up before the icon is added, while the backing is the only sprite placed in the
        // row, so the button tints the backing and not the icon.
        button.TweenTarget = row.GetComponentInChildren<UISprite>();
        button.OnClickList.Add(click);
        Icon(row, icon, 28, colour, -60, 0, 113);
        WindowLook.Localised(Label(row, "Text", string.Empty, UISkin.BodySize, colour, -34, 0, 113, bold: true), key);
        row.SetActive(false);
        return row;
    }
}
