/*
 * Builds the styling screen and its buy window in code and registers both builders by name, so
 * Register has to run before either panel can be created from its name. Panel ties the three list
 * buttons to UIStyling, adds a horizontal scroll view with a grid and hands the component a model
 * item made by Item. Window assembles a UIStylingWindow whose Buy and Hide methods serve the two
 * buttons. Panel depths set what lies on top: scroll view 17, item 18, its buy button 19, tabs 20,
 * window 110.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>
/// The styling screen over the garage door, clear of the car: the three list buttons down the left
/// beside a carousel that runs the width of the screen, and the buy window that waits over every screen.
/// </summary>
public static class UIStylingTemplate
{
    public const string PANEL = "UI/_Panels/Styling";
    public const string WINDOW = "UI/_Panels/StylingWindow";
    /// <summary>
    /// Width of a grid cell. The item's back and hit area are 12 units narrower, 158, which leaves
    /// a gap between neighbours.
    /// </summary>
    public const int CELL = 170;
    private const int CarouselWidth = 1280;
    private const int CarouselHeight = 180;
    /// <summary>
    /// Has to stay below CarouselHeight: 172 in 180 leaves 4 units above and below the item.
    /// </summary>
    private const int ItemHeight = 172;
    private const int WindowDepth = 110;

    public static void Register()
    {
        Templates.Register(PANEL, Panel);
        Templates.Register(WINDOW, Window);
    }

    private static SceneObject Panel()
    {
        var panel = CarShopTemplates.Screen("Styling", AnchorType.Top, 16, 0f, -216f);
        var styling = panel.AddComponent<UIStyling>();
        styling.panel = panel.GetComponent<UIPanel>();
        // above the carousel: items far from the centre are faded out but still under the pointer
        var tabs = UIFactory.AddPanel(panel, "Tabs", 20).SceneObject;
        Button(tabs, "BtnPaints", "STYLING_PAINTS", 150, 44, -550, 56, UIButtonStyle.Outline, 4, "STYLING_PAINTS");
        // The button is found again by its scene name, so the name here must match the one given
        // to Button above; First throws if no button bears it.
        UIClickBinding.Bind(panel.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == "BtnPaints"), styling, static s => s.Paints());
        Button(tabs, "BtnDisks", "STYLING_DISKS", 150, 44, -550, 0, UIButtonStyle.Outline, 4, "STYLING_DISKS");
        UIClickBinding.Bind(panel.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == "BtnDisks"), styling, static s => s.Disks());
        Button(tabs, "BtnVinyls", "STYLING_VINYLS", 150, 44, -550, -56, UIButtonStyle.Accent, 4, "STYLING_VINYLS");
        UIClickBinding.Bind(panel.GetComponentsInChildren<UIButton>(true).First(b => b.SceneObject.Name == "BtnVinyls"), styling, static s => s.Vinyls());

        var view = UIFactory.AddScrollView(panel, "Scroll", CarouselWidth, CarouselHeight, UIScrollMovement.Horizontal, 17);
        view.RestrictWithinPanel = false;
        view.DragEffect = UIScrollDragEffect.Momentum;
        var grid = Node(view.SceneObject, "Grid", 0, 0).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Horizontal;
        grid.CellWidth = CELL;
        grid.MaxPerLine = 0;
        styling.rootItems = grid;
        // The model hangs under the panel and not under the grid, so it does not take a cell in
        // the row.
        styling.prefItem = Item(panel);
        // Screen hands back an inner node; the template's root is its parent.
        return panel.Transform.Parent!.SceneObject;
    }

    /// <summary>
    /// Builds the model carousel entry. Hit widget, collider and drag handler sit on the root while
    /// the visible parts hang under Scale, so scaling that node leaves the touch area as it is.
    /// </summary>
    private static SceneObject Item(SceneObject parent)
    {
        var root = Node(parent, "Item", 0, 0);
        root.AddComponent<UIPanel>().Depth = 18;
        var hit = root.AddComponent<UIWidget>();
        hit.SetDimensions(CELL - 12, ItemHeight);
        root.AddComponent<BoxCollider>();
        root.AddComponent<UIDragScrollView>();
        var item = root.AddComponent<UIStylingItem>();
        var scale = Node(root, "Scale", 0, 0);
        item.scale = scale.Transform;
        PanelSprite(scale, "Back", CELL - 12, ItemHeight, 0, 0, 0, UISkin.PanelColor.WithAlpha(0.94f));
        var picture = UIFactory.AddChild(scale, "Picture").AddComponent<UITexture>();
        picture.SetDimensions(92, 92);
        picture.Transform.LocalPosition = new Vector3(0f, 34f, 0f);
        picture.Depth = 2;
        item.sprite = picture;
        item.labelName = Label(scale, "Name", string.Empty, UISkin.SmallSize, UISkin.Text, 0, -20, 3, UIPivot.Center, bold: true);
        item.labelName.SetDimensions(CELL - 24, 24);
        // Names come from data and can be long: the text shrinks to stay inside 146 by 24 instead
        // of running into the next item.
        item.labelName.Overflow = UILabelOverflow.ShrinkContent;
        item.labelPrice = Label(scale, "Price", string.Empty, UISkin.SmallSize, UISkin.SoftCurrency, 0, -40, 3, UIPivot.Center);
        var buy = Node(scale, "Buy", 0, -70);
        // A panel of its own, one above the item's 18, because the button lies inside the area of
        // the item's collider: centred at -70 and 28 high, it spans -84 to -56, and the back ends
        // at -86.
        buy.AddComponent<UIPanel>().Depth = 19;
        item.button = Button(buy, "BtnBuy", "STYLING_BUY", CELL - 40, 28, 0, 0, UIButtonStyle.Accent, 2, "STYLING_BUY");
        UIClickBinding.Bind(item.button, item, static i => i.Select());
        // Shares the place of the buy button at -70, so only one of the two should be visible at a
        // time; this one starts hidden.
        var owned = Node(scale, "Bought", 0, -70);
        Icon(owned, UISkin.CheckMark, 24, UISkin.SoftCurrency, -44, 0, 3);
        WindowLook.Localised(Label(owned, "Label", string.Empty, UISkin.SmallSize, UISkin.SoftCurrency, 10, 0, 3, UIPivot.Center, bold: true), "STYLING_OWNED");
        item.bought = owned;
        owned.SetActive(false);
        return root;
    }

    private static SceneObject Window()
    {
        var root = new SceneObject("StylingWindow") { Layer = UIRoot.UILayer };
        var panel = WindowLook.Window(root, "Panel", 600, 440, WindowDepth);
        var window = panel.SceneObject.AddComponent<UIStylingWindow>();
        window.panel = panel;
        window.labelTitle = WindowLook.Title(panel.SceneObject, string.Empty, 180f, 540);
        var icon = UIFactory.AddChild(panel.SceneObject, "Icon").AddComponent<UITexture>();
        // Only a starting size: UIStylingWindow.Show sets the dimensions of the picture once it
        // arrives.
        icon.SetDimensions(200, 200);
        icon.Transform.LocalPosition = new Vector3(0f, 30f, 0f);
        icon.Depth = 4;
        window.spriteIcon = icon;
        window.labelMessage = WindowLook.Body(panel.SceneObject, -90f, 520, 50);
        window.labelPrice = UIFactory.AddLabel(panel.SceneObject, string.Empty, UISkin.HeadSize, UISkin.Text, 6, UISkin.BoldFont);
        window.labelPrice.Transform.LocalPosition = new Vector3(0f, -136f, 0f);
        // The component keeps the label inside the button because Show writes the caption again
        // each time. The click goes to the window instance, so that component has to be added
        // before the buttons.
        window.labelYes = WindowLook.Button(panel.SceneObject, "BtnBuy", "BTN_MSG_WINDOW_BUY", -110f, -186f, 200, UIButtonStyle.Accent, window.Buy).SceneObject.GetComponentInChildren<UILabel>(true);
        window.labelNo = WindowLook.Button(panel.SceneObject, "BtnCancel", "BTN_MSG_WINDOW_CANCEL", 110f, -186f, 200, UIButtonStyle.Outline, window.Hide).SceneObject.GetComponentInChildren<UILabel>(true);
        return root;
    }
}
