/*
 * Builds the scene objects for the gadget column, the two buy windows and the low-energy window,
 * and registers each builder under its template path. A builder creates the nodes, adds the
 * component that runs them and hands it references to its labels, grids and marks; the contents
 * are filled in later by that component. The Buttons table drives both the column and the pictures
 * inside the buy windows, so the two stay in step. Its ids also serve as node names, by which
 * UIGadgetWindow finds the picture to show.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt;
using static GarageBarsLayout;

/// <summary>The gadget column of the front view, the two gadget buy windows and the low-energy window.</summary>
public static class GadgetTemplates
{
    public const string COLUMN = "UI/_Panels/Gadgets";
    public const string WINDOW = "UI/_Panels/Gadgets/Window";
    public const string WINDOW_ADS = "UI/_Panels/Gadgets/WindowWithAds";

    /// <summary>
    /// Side of a column button. Column adds 8 for spacing, so the grid step is 86 and three buttons
    /// take up 258.
    /// </summary>
    private const int Cell = 78;
    private const int Offer = 60;
    /// <summary>
    /// Depth of both buy windows; the low-energy window uses 111, one above.
    /// </summary>
    private const int WindowDepth = 110;

    /// <summary>The buttons in column order: the id each opens, its picture and what it calls.</summary>
    private static readonly (string Id, Action<UIGadgets> Select)[] Buttons =
    [
        (UIGadgets.STRINGID_VIP, static g => g.Select_Vip()),
        (UIGadgets.STRINGID_COFFEE, static g => g.Select_Coffee()),
        (UIGadgets.STRINGID_FUEL, static g => g.Select_Fuel()),
        (UIGadgets.STRINGID_NITRO, static g => g.Select_Nos()),
        (UIGadgets.STRINGID_CROWBAR, static g => g.Select_Wrench()),
        (UIGadgets.STRINGID_TOOLBOX, static g => g.Select_Tools()),
        (UIGadgets.STRINGID_SPRAY, static g => g.Select_Paint()),
    ];

    public static void Register()
    {
        Templates.Register(COLUMN, Column);
        Templates.Register(WINDOW, () => BuyWindow<UIGadgetWindow>("GadgetWindow"));
        Templates.Register(WINDOW_ADS, () => BuyWindow<UIGadgetWindowWithAds>("GadgetWindowWithAds"));
        Templates.Register(NotEnoughEnergyWindow.PATH, EnergyWindow);
    }

    /// <summary>Builds the two buy windows under the parent, each waiting transparent for its event.</summary>
    public static void Build(Transform parent)
    {
        // Registration comes first because the two calls below ask for their templates by path.
        Register();
        Templates.Instantiate(WINDOW, parent);
        Templates.Instantiate(WINDOW_ADS, parent);
    }

    private static SceneObject Column()
    {
        var panel = Template("Gadgets", AnchorType.Left, 18);
        var home = new Vector3(56f, -84f, 0f);
        panel.Transform.LocalPosition = home;
        var gadgets = panel.AddComponent<UIGadgets>();
        // The slide runs from 320 left of home (x -264) to home (x 56), so PlayForward brings the
        // column in and PlayReverse takes it out. It starts disabled, so nothing moves until
        // UIGadgets.Show or Hide plays it.
        var slide = panel.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (home - new Vector3(320f, 0f, 0f), home, 0.25f, false);
        slide.Method = UITweenMethod.EaseOut;
        gadgets.panel = slide;
        var grid = Node(panel, "Grid", 0, 0).AddComponent<UIGrid>();
        (grid.CellWidth, grid.CellHeight, grid.MaxPerLine) = (Cell + 8, Cell + 8, 3);
        gadgets.grid = grid;
        TutorialArrowHolder.Add(panel, TutorialArrowPlace.Gadgets, 165, 0, -90);
        foreach (var (id, select) in Buttons)
        {
            // The list is searched by stringID later, so its order matters for the layout alone.
            gadgets.buttons.Add(GadgetButton(grid.SceneObject, id, gadgets, select));
        }

        // offered to the right of the column while nitro or fuel is not held
        var offers = Node(panel, "Offers", (Cell + 8) * 3f, 0);
        for (var i = 0; i < 2; i++)
        {
            var id = i == 0 ? UIGadgets.STRINGID_NITRO : UIGadgets.STRINGID_FUEL;
            // Nitro sits at y 0 and fuel at -68, one icon height plus 8 lower.
            var icon = AdsIcon(offers, id, 0, -i * (Offer + 8), true);
            // A click opens the gadget's buy window, just as the column button does; the ad itself
            // starts from that window's ad button.
            UIClickBinding.Bind(icon.videoAdsIcon!, gadgets, i == 0 ? static g => g.Select_Nos() : static g => g.Select_Fuel());
            gadgets.notActiveAdsIcons.Add(icon);
        }

        var friend = Node(panel, "FriendClose", 0, 0);
        Icon(friend, UISkin.IconLock, 30, UISkin.TextDim, -40, Cell / 2f, 30);
        gadgets.friendClose = friend;
        friend.SetActive(false);
        // Template returns the inner panel, while the template's root object is the panel's
        // parent.
        return panel.Transform.Parent!.SceneObject;
    }

    private static UIGadgetButton GadgetButton(SceneObject grid, string id, UIGadgets gadgets, Action<UIGadgets> select)
    {
        var node = Node(grid, id, 0, 0);
        var button = Button(node, "Button", string.Empty, Cell, Cell, 0, 0, UIButtonStyle.Plain, 2);
        UIClickBinding.Bind(button, gadgets, select);
        GadgetPictures.Add(button.SceneObject, id, 44, 4);
        var item = node.AddComponent<UIGadgetButton>();
        item.stringID = id;
        // VIP is measured in time, not pieces. Its label goes to the shared UIGadgets.labelTimer,
        // which UIGadgets.Update rewrites, and labelCount stays null, so UpdateButtons skips the
        // count for this button.
        if (id == UIGadgets.STRINGID_VIP)
        {
            gadgets.labelTimer = Label(node, "Timer", string.Empty, UISkin.SmallSize, UISkin.Warning, 0, -(Cell / 2f) + 10f, 6, UIPivot.Center, bold: true);
        }
        else
        {
            var badge = UIFactory.AddRect(node, "Count", 34, 22, UISkin.Accent, 5);
            badge.Transform.LocalPosition = new Vector3((Cell / 2f) - 14f, -(Cell / 2f) + 10f, 0f);
            item.labelCount = Label(badge.SceneObject, "Label", "0", UISkin.SmallSize, UISkin.Text, 0, 0, 6, UIPivot.Center, bold: true);
        }

        // Ad marks exist for nitro and fuel alone; the other buttons keep a null adsIcon, which
        // UpdateButtons checks for.
        if (id is UIGadgets.STRINGID_NITRO or UIGadgets.STRINGID_FUEL)
        {
            item.adsIcon = AdsIcon(node, id, (Cell / 2f) - 10f, (Cell / 2f) - 10f, false);
        }

        item.rootSaleIcon = Node(node, "Sale", -(Cell / 2f) + 12f, (Cell / 2f) - 12f).Transform;
        return item;
    }

    /// <summary>
    /// Makes the large offer beside the column or the small mark on a button. The component sits on
    /// the outer node and what it switches is the child mark, so hiding the mark does not
    /// deactivate the object that runs the polling.
    /// </summary>
    private static UIGadgetButtonAdsIcon AdsIcon(SceneObject parent, string id, float x, float y, bool large)
    {
        var node = Node(parent, "Ads_" + id, x, y);
        var icon = node.AddComponent<UIGadgetButtonAdsIcon>();
        icon.StringID = id;
        SceneObject mark;
        if (large)
        {
            var button = UIFactory.AddButton(node, "Video", string.Empty, Offer, Offer, UIButtonStyle.Plain, 7);
            GadgetPictures.Add(button.SceneObject, id, 34, 8).Transform.LocalPosition = new Vector3(-6f, 4f, 0f);
            var play = UIFactory.AddRect(button.SceneObject, "Play", 24, 18, UISkin.Accent, 9);
            play.Transform.LocalPosition = new Vector3((Offer / 2f) - 12f, -(Offer / 2f) + 9f, 0f);
            UIFactory.AddLabel(play.SceneObject, "\u25B6", UISkin.SmallSize, UISkin.Text, 10);
            mark = button.SceneObject;
        }
        else
        {
            // a mark on the button: a click on it is a click on the button
            var play = UIFactory.AddRect(node, "Video", 26, 20, UISkin.Accent, 7);
            UIFactory.AddLabel(play.SceneObject, "\u25B6", UISkin.SmallSize, UISkin.Text, 8);
            mark = play.SceneObject;
        }

        icon.videoAdsIcon = mark;
        // Hidden at first; Poll shows the mark once the icon is active and its ad is ready.
        mark.SetActive(false);
        return icon;
    }

    /// <summary>
    /// Both buy windows share this layout. T decides which events open and close the window,
    /// through its ShowEvent and HideEvent, and which second button it gets.
    /// </summary>
    private static SceneObject BuyWindow<T>(string name)
        where T : UIGadgetWindow, new()
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var panel = WindowLook.Window(root, "Panel", 580, 340, WindowDepth);
        var body = panel.SceneObject;
        var window = body.AddComponent<T>();
        window.panel = panel;
        window.labelTitle = WindowLook.Title(body, string.Empty, 124f, 520);
        var frame = UIFactory.AddSprite(body, UISkin.Atlas, UISkin.PanelRaisedSprite, 128, 128, 5);
        frame.Transform.LocalPosition = new Vector3(-190f, 20f, 0f);
        var pictures = Node(body, "Icon", -190f, 20f);
        window.spriteIcon = pictures;
        // A picture for each gadget is built up front and named with the gadget's id, because
        // UIGadgetWindow.Show compares that name with the stringID and leaves one picture active.
        // A gadget missing from Buttons would open with an empty frame.
        foreach (var (id, _) in Buttons)
        {
            var picture = Node(pictures, id, 0, 0);
            GadgetPictures.Add(picture, id, 88, 6);
            window.gadgetsSprites.Add(picture);
        }

        window.labelMessage = WindowLook.Body(body, 40f, 330, 90);
        window.labelMessage.Transform.LocalPosition = new Vector3(70f, 40f, 0f);
        window.labelPrice = UIFactory.AddLabel(body, string.Empty, UISkin.HeadSize, UISkin.Text, 6, UISkin.BoldFont);
        window.labelPrice.Transform.LocalPosition = new Vector3(70f, -34f, 0f);
        // With a cell width of 220, a start at -110 puts two buttons at -110 and 110, centred
        // under the window.
        var buttons = Node(body, "Buttons", -110f, -124f).AddComponent<UIGrid>();
        buttons.CellWidth = 220f;
        WindowLook.Button(buttons.SceneObject, "BtnBuy", "BTN_MSG_WINDOW_BUY", 0f, 0f, 200, UIButtonStyle.Accent, window.Buy);
        // The ad window gets the free button in place of Cancel and keeps the grid and that
        // button, since its Show hides the button when no ad is offered and centres the grid
        // again. It can still be dismissed with the close button below.
        if (window is UIGadgetWindowWithAds ads)
        {
            ads.buttonsGrid = buttons;
            ads.adsBtn = WindowLook.Button(buttons.SceneObject, "BtnAds", "GADGET_BTN_ADS", 0f, 0f, 200, UIButtonStyle.Outline, ads.Free).SceneObject;
        }
        else
        {
            WindowLook.Button(buttons.SceneObject, "BtnCancel", "BTN_MSG_WINDOW_CANCEL", 0f, 0f, 200, UIButtonStyle.Outline, window.Hide);
        }

        var close = WindowLook.Button(body, "BtnClose", string.Empty, 262f, 142f, 44, UIButtonStyle.Outline, window.Hide);
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 20, UISkin.Text, 8);
        // Both buttons were created at 0, 0, so the grid has to lay them out after the last one is
        // added.
        buttons.Reposition();
        return root;
    }

    private static SceneObject EnergyWindow()
    {
        var root = new SceneObject("AskEnergyWindow") { Layer = UIRoot.UILayer };
        // The dialog component and NotEnoughEnergyWindow share the root; the first is given the
        // panel, the second handles the three buttons.
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        var panel = WindowLook.Window(root, "Window", 600, 380, 111);
        dialog.panel = panel;
        var window = root.AddComponent<NotEnoughEnergyWindow>();
        var body = panel.SceneObject;
        UIFactory.AddIcon(body, UISkin.IconEnergy, 60, UISkin.Warning, 6).Transform.LocalPosition = new Vector3(0f, 126f, 0f);
        WindowLook.Localised(WindowLook.Title(body, string.Empty, 74f, 540), "LOW_ENERGY_TITLE");
        var text = WindowLook.Localised(WindowLook.Body(body, 14f, 500, 70), "LOW_ENERGY_TEXT");
        text.Alignment = UILabelAlignment.Center;
        var coffee = WindowLook.Button(body, NotEnoughEnergyWindow.COFFEE_BUTTON, "LOW_ENERGY_COFFEE", -130f, -100f, 230, UIButtonStyle.Accent, window.BuyCoffee);
        GadgetPictures.Add(coffee.SceneObject, UIGadgets.STRINGID_COFFEE, 30, 8).Transform.LocalPosition = new Vector3(-90f, 0f, 0f);
        var friend = WindowLook.Button(body, NotEnoughEnergyWindow.FRIEND_BUTTON, "LOW_ENERGY_FRIENDS", 130f, -100f, 230, UIButtonStyle.Outline, window.AskFriend);
        UIFactory.AddIcon(friend.SceneObject, UISkin.IconUser, 24, UISkin.Text, 8).Transform.LocalPosition = new Vector3(-90f, 0f, 0f);
        var close = WindowLook.Button(body, NotEnoughEnergyWindow.CLOSE_BUTTON, string.Empty, 264f, 154f, 44, UIButtonStyle.Outline, window.Close);
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 20, UISkin.Text, 8);
        return root;
    }
}
