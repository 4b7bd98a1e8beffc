/*
 * Builds in code the two UI templates of a visit to a friend's garage and registers them under
 * their paths. Build is the way in: it registers both builders first, since Instantiate finds them
 * by path, then places one copy under each anchor. The builders create the widgets, attach the
 * behaviour component and fill its public fields, so those components find their parts without
 * searching the scene. Clicks are bound to methods of the same components. Positions are worked
 * out from the size constants, so a changed size moves the dependent parts with it.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>A friend's garage: the side panel with the friend and the four actions, and the window of the friend's cars.</summary>
public static class FriendGarageTemplates
{
    public const string PANEL = "UI/_Panels/UserActionPanel";
    public const string CARS_WINDOW = "UI/_Panels/FriendCarsWindow";

    private const int CardWidth = 300;
    private const int CardHeight = 180;
    private const int ActionSize = 56;
    /// <summary>
    /// Four buttons of 56 with a gap of 6 after each: 62 * 4 = 248. A fifth action needs a larger
    /// factor here, or the clip cuts it off.
    /// </summary>
    private const int StripWidth = (ActionSize + 6) * 4;
    private const float StripY = -30f;
    private const int WindowWidth = 640;
    private const int WindowHeight = 460;

    public static void Register()
    {
        Templates.Register(PANEL, Panel);
        Templates.Register(CARS_WINDOW, CarsWindow);
    }

    /// <summary>The panel under the left anchor and the window under the centre, both waiting for a visit.</summary>
    public static void Build(Transform left, Transform center)
    {
        Register();
        Templates.Instantiate(PANEL, left);
        Templates.Instantiate(CARS_WINDOW, center);
    }

    private static SceneObject Panel()
    {
        var body = Template("UserActionPanel", AnchorType.Left, 20);
        // The card's centre: 14 from the anchor plus half the width, 14 + 150 = 164.
        var home = new Vector3(14f + (CardWidth / 2f), 152f, 0f);
        body.Transform.LocalPosition = home;
        var panel = body.AddComponent<UIUserActionPanel>();
        // Both tweens start disabled and run when the panel component plays them. The slide begins
        // 360 to the left, at 164 - 360 = -196, which puts the card's right edge at -46, past the
        // anchor.
        var slide = body.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (home - new Vector3(360f, 0f, 0f), home, 0.25f, false);
        slide.Method = UITweenMethod.EaseOut;
        var fade = body.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration, fade.Enabled) = (0f, 1f, 0.25f, false);
        panel.panel = slide;
        PanelSprite(body, "Back", CardWidth, CardHeight, 0, 0, 1, UISkin.PanelColor.WithAlpha(0.94f));

        // Left edge of the card in its own centred coordinates, -150; the parts on the left side
        // are placed from it.
        var left = -(CardWidth / 2f);
        var frame = PanelSprite(body, "AvatarFrame", 64, 64, left + 42, 46, 2, UISkin.PanelRaised);
        // The frame carries the collider and so takes the click for the picture lying on it.
        frame.SceneObject.AddComponent<BoxCollider>();
        UIClickBinding.Bind(frame.SceneObject, panel, static p => p.OnAvatarClick());
        // Stands in at depth 3 while the friend's picture, at depth 4, has no texture.
        Icon(frame.SceneObject, UISkin.IconUser, 32, UISkin.TextDim, 0, 0, 3);
        panel.avatar = BoardLayout.Avatar(body, "Avatar", 58, left + 42, 46, 4);
        panel.labelName = Label(body, "LabelName", string.Empty, UISkin.BodySize - 2, UISkin.Text, left + 84, 60, 3, bold: true);
        // The name comes as two lines of unknown length, so the text shrinks to fit 122 by 40
        // instead of running under the buttons on the right.
        panel.labelName.Overflow = UILabelOverflow.ShrinkContent;
        panel.labelName.SetDimensions(122, 40);
        // A player's name is free text, so no markup in it is interpreted.
        panel.labelName.SupportEncoding = false;
        panel.labelLevel = Label(body, "LabelLevel", string.Empty, UISkin.SmallSize, UISkin.Accent, left + 84, 24, 3, bold: true);
        var info = Button(body, "ButtonInfo", string.Empty, 28, 28, left + 192, 24, UIButtonStyle.Outline, 3);
        Label(info.SceneObject, "Label", "i", UISkin.SmallSize, UISkin.Text, 0, 0, 5, UIPivot.Center, bold: true);
        var profile = info.SceneObject.AddComponent<Velkor.Ravenbolt.ShowUserInfoWindow>();
        UIClickBinding.Bind(info, profile, static p => p.Show());

        var cars = Button(body, "ButtonCars", string.Empty, 80, 32, (CardWidth / 2f) - 48f, 62, UIButtonStyle.Outline, 3, "FRIEND_GARAGE_CARS");
        UIClickBinding.Bind(cars, panel, static p => p.ShowFriendCars());
        var clan = Button(body, "ButtonClan", string.Empty, 80, 32, (CardWidth / 2f) - 48f, 24, UIButtonStyle.Outline, 3, "GARAGE_CLAN");
        UIClickBinding.Bind(clan, panel, static p => p.ShowClanWindow());
        panel.buttonOpenClanWindow = clan;
        Strip(body, panel, left);
        // Template hands back the inner body, but the template to register is the object above it.
        return body.Transform.Parent!.SceneObject;
    }

    // the four actions in a strip that folds away to the right of its toggle
    private static void Strip(SceneObject body, UIUserActionPanel panel, float left)
    {
        var strip = Node(body, "Buttons", 0, 0);
        var buttons = strip.AddComponent<UIUserActionPanelButtons>();
        // The fold changes the clip width by 700 units a second, so the 248 wide strip takes about
        // 0.35 seconds.
        buttons.speedTween = 700f;
        var toggle = Button(strip, "ButtonToggle", string.Empty, 26, ActionSize + 20, left + 20, StripY - 8, UIButtonStyle.Plain, 3);
        var arrow = Icon(toggle.SceneObject, UISkin.ArrowLeft, 20, UISkin.Text, 0, 0, 5);
        // Turns the arrow half round when the strip closes and back when it opens; the toggle
        // component plays it together with the fold.
        var turn = arrow.SceneObject.AddComponent<TweenRotation>();
        (turn.From, turn.To, turn.Duration, turn.Enabled) = (Vector3.Zero, new Vector3(0f, 0f, 180f), 0.2f, false);
        buttons.button = turn;
        UIClickBinding.Bind(toggle, buttons, static b => b.Toggle());

        // The strip starts at -150 + 40 = -110, just right of the toggle, whose right edge is at
        // -117.
        var stripLeft = left + 40;
        var clip = UIFactory.AddPanel(strip, "Clip", 21);
        clip.Clipping = UIClipping.SoftClip;
        // open, the region's left edge is the strip's: the base centre sits there and the offset is half the width
        clip.BaseClipRegion = new Vector4(stripLeft, StripY - 8, StripWidth, ActionSize + 26);
        // Centre -110 plus offset 124 gives a visible region from -110 to 138. The strip must be
        // built open, because its component records this offset and region at Start as the state
        // to grow back to.
        clip.ClipOffset = new Vector2(StripWidth / 2f, 0f);
        buttons.panel = clip;
        // The order here sets both the place in the strip and the index used for the panel's
        // fields at the end of the method.
        var actions = new (string Name, string Key, string Icon, Color Colour, Action<UIUserActionPanel> Click)[]
        {
            ("ButtonGiveBeer", "FRIEND_GARAGE_BEER", UISkin.IconEnergy, UISkin.Warning, static p => p.GiveBeer()),
            ("ButtonGiveMoney", "FRIEND_GARAGE_MONEY", UISkin.IconCoin, UISkin.SoftCurrency, static p => p.GiveMoney()),
            ("ButtonPunctureTire", "FRIEND_GARAGE_TIRE", UISkin.IconGear, UISkin.Text, static p => p.PunctureTire()),
            ("ButtonCallCops", "FRIEND_GARAGE_COPS", UISkin.IconStar, UISkin.HardCurrency, static p => p.CallCops()),
        };
        var made = new List<UIButton>();
        for (var i = 0; i < actions.Length; i++)
        {
            var (name, key, icon, colour, click) = actions[i];
            // Button centres fall at -82, -20, 42 and 104; the last one ends at 132, inside the
            // region's right edge of 138.
            var x = stripLeft + (ActionSize / 2f) + (i * (ActionSize + 6));
            var button = Button(clip.SceneObject, name, string.Empty, ActionSize, ActionSize, x, StripY, UIButtonStyle.Plain, 3);
            Icon(button.SceneObject, icon, 28, colour, 0, 0, 5);
            UIClickBinding.Bind(button, panel, click);
            var caption = WindowLook.Localised(Label(clip.SceneObject, name + "Caption", string.Empty, UISkin.SmallSize - 2, UISkin.TextDim, x, StripY - (ActionSize / 2f) - 10, 4, UIPivot.Center), key);
            caption.Overflow = UILabelOverflow.ShrinkContent;
            caption.SetDimensions(ActionSize + 4, 18);
            made.Add(button);
        }

        (panel.buttonGiveBeer, panel.buttonGiveMoney, panel.buttonPunctureTire, panel.buttonCallCops) = (made[0], made[1], made[2], made[3]);
    }

    private static SceneObject CarsWindow()
    {
        var root = new SceneObject("FriendCarsWindow") { Layer = UIRoot.UILayer };
        var panel = WindowLook.Window(root, "Panel", WindowWidth, WindowHeight, 108);
        var window = panel.SceneObject.AddComponent<UIFriendCarsWindow>();
        window.panel = panel;
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, string.Empty, (WindowHeight / 2f) - 40f, 500), "FRIEND_CARS_TITLE");
        // Centred 36 in from the top right corner; at a size of 44 that leaves a margin of 14 on
        // both sides.
        var close = WindowLook.Button(panel.SceneObject, "BtnClose", string.Empty, (WindowWidth / 2f) - 36f, (WindowHeight / 2f) - 36f, 44, UIButtonStyle.Outline, window.Hide);
        UIFactory.AddIcon(close.SceneObject, UISkin.IconClose, 20, UISkin.Text, 8);
        var view = CarShopTemplates.Scroll(panel.SceneObject, UserCarsTemplates.RowWidth + 16, WindowHeight - 110, 109);
        // Lowered by 36 to leave room for the title: the 350 high view then reaches from 139 down
        // to -211 in a window of 230 either way.
        view.Transform.LocalPosition = new Vector3(0f, -36f, 0f);
        // Half the view's height less half a row puts the first row's top edge at the top of the
        // view, and the further 4 is a small margin.
        var grid = Node(view.SceneObject, "Grid", 0, ((WindowHeight - 110) / 2f) - (UserCarsTemplates.RowHeight / 2f) - 4f).AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellHeight = UserCarsTemplates.RowHeight + 8;
        window.rootList = grid;
        // The row template hangs under the window's panel and not under the grid, because each
        // rebuild removes the grid's children and would take the template with them.
        window.itemCar = UserCarsTemplates.CarRow(panel.SceneObject, friendCar: true);
        return root;
    }
}
