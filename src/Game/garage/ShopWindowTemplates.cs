/*
 * Builds the shop windows in code and places them under one parent. Register ties a path to a
 * factory method, and Build registers the factories, then instantiates the paths listed in All. A
 * factory gets a root and a panel from Window, puts the window's own component on the panel, and
 * fills that component's fields with the labels, icons and buttons it creates. Texts that depend
 * on a car or part start empty, and the buttons call methods of the component.
 */
using System.Numerics;
using Engine;

/// <summary>The windows of the shops, built once over the screens: car bought, buy, unlock, sell, part fitting and delivery.</summary>
public static class ShopWindowTemplates
{
    public const string CAR_BUY = "UI/_Panels/CarShop/WindowBuy";
    public const string CAR_UNLOCK = "UI/_Panels/CarShop/WindowUnlock";
    public const string CAR_BOUGHT = "UI/_Panels/CarShop/WindowBuyed";
    public const string CAR_SELL = "UI/_Panels/UserCars/WindowSell";
    public const string PART_ADS = "UI/_Panels/PartsShop/WindowWithAds";
    public const string PART_TIMER = "UI/_Panels/PartsShop/WindowTimer";
    public const string PART_DELIVERY = "UI/_Panels/PartsShop/WindowDelivery";

    /// <summary>Above the modal fader, below the dialog and message windows.</summary>
    private const int Depth = 110;

    /// <summary>
    /// Drives Build, while Register names the factories separately. A new window needs its path in
    /// both: missing here it is registered but not placed, missing there it has no factory when
    /// Build asks for it.
    /// </summary>
    private static readonly string[] All = [CAR_BUY, CAR_UNLOCK, CAR_BOUGHT, CAR_SELL, PART_ADS, PART_TIMER, PART_DELIVERY];

    public static void Register()
    {
        Templates.Register(CAR_BUY, CarBuy);
        Templates.Register(CAR_UNLOCK, CarUnlock);
        Templates.Register(CAR_BOUGHT, CarBought);
        Templates.Register(CAR_SELL, CarSell);
        Templates.Register(PART_ADS, PartAds);
        Templates.Register(PART_TIMER, PartTimer);
        Templates.Register(PART_DELIVERY, PartDelivery);
    }

    /// <summary>Builds every shop window under the parent, each waiting transparent for its event.</summary>
    public static void Build(Transform parent)
    {
        // Comes first because the loop instantiates by path and needs the factories known by then.
        Register();
        foreach (var path in All)
        {
            Templates.Instantiate(path, parent);
        }
    }

    /// <summary>
    /// Returns two objects because they serve different ends: the root is what a factory hands back
    /// as the template, while the panel carries the component and is the parent of the content.
    /// Width and height are those of the panel.
    /// </summary>
    private static (SceneObject Root, UIPanel Panel) Window(string name, int width, int height)
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var panel = WindowLook.Window(root, "Panel", width, height, Depth);
        return (root, panel);
    }

    private static UILabel Price(SceneObject parent, float y)
    {
        // Starts without text; the caller stores the label in the component's labelPrice. The x is
        // fixed at 0, so a window that wants the price elsewhere has to move it afterwards, as
        // PartAds does.
        var label = UIFactory.AddLabel(parent, string.Empty, UISkin.HeadSize, UISkin.Text, 6, UISkin.BoldFont);
        label.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return label;
    }

    private static SceneObject CarBuy()
    {
        var (root, panel) = Window("CarShopWindowBuy", 580, 330);
        // The component sits on the panel and not on the root, so code looking for it from the
        // root has to search the children.
        var window = panel.SceneObject.AddComponent<UICarShopWindowBuy>();
        window.panel = panel;
        window.labelTitle = WindowLook.Title(panel.SceneObject, string.Empty, 118f, 520);
        window.labelMessage = WindowLook.Body(panel.SceneObject, 30f, 500, 100);
        window.labelPrice = Price(panel.SceneObject, -50f);
        // The pair stands at -110 and 110, 220 apart; with buttons 200 wide that leaves a gap of
        // 20. A wider button needs both positions moved.
        WindowLook.Button(panel.SceneObject, "BtnBuy", "BTN_MSG_WINDOW_BUY", -110f, -120f, 200, UIButtonStyle.Accent, window.Buy);
        WindowLook.Button(panel.SceneObject, "BtnCancel", "BTN_MSG_WINDOW_CANCEL", 110f, -120f, 200, UIButtonStyle.Outline, window.Hide);
        return root;
    }

    private static SceneObject CarUnlock()
    {
        var (root, panel) = Window("CarShopWindowUnlock", 580, 330);
        var window = panel.SceneObject.AddComponent<UICarShopWindowUnlock>();
        window.panel = panel;
        window.labelTitle = WindowLook.Title(panel.SceneObject, string.Empty, 118f, 520);
        window.labelMessage = WindowLook.Body(panel.SceneObject, 30f, 500, 100);
        window.labelPrice = Price(panel.SceneObject, -50f);
        var unlock = WindowLook.Button(panel.SceneObject, "BtnUnlock", "CARSHOP_UNLOCK", -110f, -120f, 200, UIButtonStyle.Accent, window.Unlock);
        // The icon is a child of the button, so -76 is counted from the button and not from the
        // panel, and the icon follows when the button is moved.
        UIFactory.AddIcon(unlock.SceneObject, UISkin.IconLock, 22, UISkin.Text, 8).Transform.LocalPosition = new Vector3(-76f, 0f, 0f);
        WindowLook.Button(panel.SceneObject, "BtnCancel", "BTN_MSG_WINDOW_CANCEL", 110f, -120f, 200, UIButtonStyle.Outline, window.Hide);
        return root;
    }

    private static SceneObject CarBought()
    {
        var (root, panel) = Window("CarShopWindowBuyed", 600, 360);
        var window = panel.SceneObject.AddComponent<UICarShopWindowBuyed>();
        window.panel = panel;
        UIFactory.AddIcon(panel.SceneObject, UISkin.IconTrophy, 56, UISkin.Warning, 6).Transform.LocalPosition = new Vector3(0f, 128f, 0f);
        window.labelTitle = WindowLook.Title(panel.SceneObject, string.Empty, 72f, 540);
        window.labelMessage1 = WindowLook.Body(panel.SceneObject, 4f, 520, 80);
        // Replaces the colour that WindowLook.Body gave the label, so this must stay after the
        // call that creates it.
        window.labelMessage1.Color = UISkin.Text;
        // The toggle gets a parent of its own, which the component keeps as checkerBlock; toggle
        // and caption can be moved or switched off together through that one object.
        var block = UIFactory.AddChild(panel.SceneObject, "Boast");
        block.Transform.LocalPosition = new Vector3(-150f, -62f, 0f);
        window.chkBoast = UIFactory.AddToggle(block, "Check", string.Empty, 0, true, 6);
        // The toggle is made with an empty caption and its label is then looked up among its
        // children, so this works only after AddToggle. The component gets the caption as
        // labelMessage2.
        window.labelMessage2 = window.chkBoast.SceneObject.GetComponentInChildren<UILabel>();
        window.checkerBlock = block;
        WindowLook.Button(panel.SceneObject, "BtnOk", "BUTTON_OK", 0f, -134f, 220, UIButtonStyle.Accent, window.Hide);
        return root;
    }

    private static SceneObject CarSell()
    {
        var (root, panel) = Window("UserCarsWindowSell", 560, 300);
        var window = panel.SceneObject.AddComponent<UIUserCarsWindowSell>();
        window.panel = panel;
        // The title is bound to a fixed key here and not kept in the component, unlike the other
        // windows' titles, which go into labelTitle.
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, string.Empty, 104f, 500), "CARSHOP_SELL_TITLE");
        window.labelText = WindowLook.Body(panel.SceneObject, 16f, 480, 110);
        window.labelText.Color = UISkin.Text;
        window.labelPrice = Price(panel.SceneObject, -50f);
        WindowLook.Button(panel.SceneObject, "BtnSell", "CARSHOP_SELL", -110f, -106f, 200, UIButtonStyle.Accent, window.Sell);
        WindowLook.Button(panel.SceneObject, "BtnCancel", "BTN_MSG_WINDOW_CANCEL", 110f, -106f, 200, UIButtonStyle.Outline, window.Hide);
        return root;
    }

    private static SceneObject PartAds()
    {
        var (root, panel) = Window("PartsWindowWithAds", 580, 340);
        var window = panel.SceneObject.AddComponent<UIPartsWindowWithAds>();
        window.panel = panel;
        window.labelTitle = WindowLook.Title(panel.SceneObject, string.Empty, 124f, 520);
        // Depth 5 puts the frame behind the icon at depth 6. The frame is 128 across and the icon
        // 112, which leaves a border of 8 on each side when they share a centre.
        var frame = UIFactory.AddSprite(panel.SceneObject, UISkin.Atlas, UISkin.PanelRaisedSprite, 128, 128, 5);
        frame.Transform.LocalPosition = new Vector3(-190f, 20f, 0f);
        window.spriteIcon = UIFactory.AddChild(panel.SceneObject, "Icon").AddComponent<UITexture>();
        window.spriteIcon.Depth = 6;
        window.spriteIcon.SetDimensions(112, 112);
        // Copies the frame's position, which fits because both are children of the same panel;
        // moving the frame above moves the icon too.
        window.spriteIcon.Transform.LocalPosition = frame.Transform.LocalPosition;
        window.labelMessage = WindowLook.Body(panel.SceneObject, 40f, 330, 90);
        // WindowLook.Body takes a height but no x, so the label is moved right of the icon
        // afterwards. The new vector replaces the whole position, which is why the 40 is repeated;
        // the price below repeats its -30 for the same reason.
        window.labelMessage.Transform.LocalPosition = new Vector3(70f, 40f, 0f);
        window.labelPrice = Price(panel.SceneObject, -30f);
        window.labelPrice.Transform.LocalPosition = new Vector3(70f, -30f, 0f);
        var grid = UIFactory.AddChild(panel.SceneObject, "Buttons").AddComponent<UIGrid>();
        grid.Transform.LocalPosition = new Vector3(-110f, -124f, 0f);
        // The cell is the 200 of a button plus a gap of 20, the same spacing as the fixed button
        // pairs of the other windows. The buttons are created at 0, 0 because their places are
        // left to the grid.
        grid.CellWidth = 220f;
        window.buttonsGrid = grid;
        WindowLook.Button(grid.SceneObject, "BtnBuy", "ITEM_FAST_INSTALL_BTN", 0f, 0f, 200, UIButtonStyle.Accent, window.Buy);
        var ads = WindowLook.Button(grid.SceneObject, "BtnAds", "ITEM_FAST_INSTALL_BTN_ADS", 0f, 0f, 200, UIButtonStyle.Outline, window.Free);
        // Keeps the object and not the button component, so the component can switch the whole ad
        // button on or off.
        window.adsBtn = ads.SceneObject;
        // The caption is empty because the icon added next stands in for it. The x of 262 lies 28
        // short of the panel's half width of 290, so a change of the panel's width means moving
        // this button as well.
        var close = WindowLook.Button(panel.SceneObject, "BtnClose", string.Empty, 262f, 142f, 44, UIButtonStyle.Outline, window.Hide);
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 20, UISkin.Text, 8);
        return root;
    }

    private static SceneObject PartTimer()
    {
        var (root, panel) = Window("PartTimerWindow", 560, 340);
        var window = panel.SceneObject.AddComponent<UIPartTimerWindow>();
        window.panel = panel;
        UIFactory.AddIcon(panel.SceneObject, UISkin.IconGear, 48, UISkin.Warning, 6).Transform.LocalPosition = new Vector3(0f, 118f, 0f);
        window.labelTitle = WindowLook.Title(panel.SceneObject, string.Empty, 70f, 500);
        window.labelMessage = WindowLook.Body(panel.SceneObject, 6f, 480, 70);

        // the free finish stands above the OK button, and is gone when no ad is ready
        window.freeBtn = WindowLook.Button(panel.SceneObject, "BtnFree", "ITEM_FAST_INSTALL_BTN_ADS", 0f, -64f, 240, UIButtonStyle.Accent, window.onFreeBtnClick).SceneObject;
        // Sits 60 below the free button and has a place of its own, so it stays put whether or not
        // that button is there.
        WindowLook.Button(panel.SceneObject, "BtnOk", "BUTTON_OK", 0f, -124f, 240, UIButtonStyle.Outline, window.Hide);
        return root;
    }

    private static SceneObject PartDelivery()
    {
        var (root, panel) = Window("PartDeliveryWindow", 540, 300);
        var window = panel.SceneObject.AddComponent<UIPartDeliveryWindow>();
        window.panel = panel;
        UIFactory.AddIcon(panel.SceneObject, UISkin.CheckMark, 52, UISkin.SoftCurrency, 6).Transform.LocalPosition = new Vector3(0f, 100f, 0f);
        window.labelTitle = WindowLook.Title(panel.SceneObject, string.Empty, 50f, 480);
        window.labelMessage = WindowLook.Body(panel.SceneObject, -18f, 460, 60);
        // The single button only hides the window: it stands in the middle at x 0, as there is no
        // second choice to pair it with.
        WindowLook.Button(panel.SceneObject, "BtnOk", "BUTTON_OK", 0f, -100f, 220, UIButtonStyle.Accent, window.Hide);
        return root;
    }
}
