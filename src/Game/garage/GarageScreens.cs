/*
 * Builds the garage's user interface in code, under the root object of "Main". Build first
 * registers the templates, then makes one ListGUI node per garage scene type and fills its list
 * with templates looked up by path: the bars, the view button and the parts belonging to that
 * type. Windows that are not tied to one screen are instantiated afterwards under the left and
 * centre anchors of the Root component. The private factories at the end make the two templates
 * that this class owns itself.
 */
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>
/// The garage screens of "Main": one screen switcher per screen with its bars and its car
/// background, the car sprites manager, and a plain panel for the sections whose screens are
/// still to come. The player, the replies and the loading fade come from the main windows,
/// built before.
/// </summary>
public static class GarageScreens
{
    public const string PLACEHOLDER = "UI/_Panels/Placeholder/";
    public const string VIEW_BUTTON = "UI/_Panels/ViewRotate";

    /// <summary>
    /// These types get the rotate button in Build. They are the same six that
    /// GarageSceneViewer.NextOf steps through, so a view added to one of its rings also belongs
    /// here, or its screen has no button to leave it by.
    /// </summary>
    private static readonly GarageSceneType[] CarViews =
        [GarageSceneType.CarFront, GarageSceneType.CarAngle, GarageSceneType.CarSide, GarageSceneType.VinylsSide, GarageSceneType.VinylsAngle, GarageSceneType.VinylsFront];

    /// <summary>Screens that only show a notice until their own screens are built.</summary>
    private static readonly GarageSceneType[] Waiting = [];

    public static void Register()
    {
        GarageBacks.Register();
        GarageBars.Register();
        TuningTemplates.Register();
        CarShopTemplates.Register();
        UserCarsTemplates.Register();
        PartsShopTemplates.Register();
        GadgetTemplates.Register();
        Templates.Register(VIEW_BUTTON, ViewButton);
        LotteryTemplates.Register();
        UIPartyTemplate.Register();
        UIStylingTemplate.Register();
        UIChatTemplate.Register();
        UIFriendListTemplate.Register();
        UIGraffitiTemplate.Register();
        // Pairs with the Waiting check in Build, which adds the same PLACEHOLDER path to the
        // screen. While Waiting is empty neither does anything; a type added to it gets both its
        // template and its place on the screen.
        foreach (var screen in Waiting)
        {
            var type = screen;
            Templates.Register(PLACEHOLDER + type, () => Placeholder(type));
        }
    }

    /// <summary>Adds the screens under the root of "Main".</summary>
    public static void Build(SceneObject main)
    {
        ArgumentNullException.ThrowIfNull(main);
        // Has to run before the loop below, because Add looks its templates up by path and leaves
        // out one that is not found.
        Register();
        // A live manager is kept, so building again does not add a second one.
        if (!EngineObject.IsLive(EngineObject.FindObjectOfType<CarSpritesManager>(true)))
        {
            new SceneObject("CarSpritesManager").AddComponent<CarSpritesManager>();
        }

        var bars = new[] { GarageBars.TOP_LEFT, GarageBars.TOP_RIGHT, GarageBars.BOTTOM, GarageBars.BUBBLES };
        foreach (var type in Enum.GetValues<GarageSceneType>())
        {
            // These three types get no node, so no ListGUI carries them as its scene.
            if (type is GarageSceneType.Login or GarageSceneType.PDA or GarageSceneType.None)
            {
                continue;
            }

            var node = new SceneObject("Screen" + type);
            node.Transform.SetParent(main.Transform, false);
            var screen = node.AddComponent<ListGUI>();
            screen.scene = type;
            screen.backName = GarageBacks.BackName(type);
            // Main stops here: it has its switcher and background name, but no bars, no view
            // button and no panels. A part meant for Main must be added above this check.
            if (type == GarageSceneType.Main)
            {
                continue;
            }

            // A type for which ViewOf gives 0 or more ends up with three of the four bars, the
            // others with four, in the order of the array.
            foreach (var path in bars)
            {
                // the editor's views stand the car on the screen's bottom edge, where the bar would hide it
                if (path != GarageBars.BOTTOM || MeshViewParams.ViewOf(type) < 0)
                {
                    Add(screen, path);
                }
            }

            if (CarViews.Contains(type))
            {
                Add(screen, VIEW_BUTTON);
            }

            if (type == GarageSceneType.Lottery)
            {
                Add(screen, LotteryTemplates.LOTTERY);
            }

            if (Waiting.Contains(type))
            {
                Add(screen, PLACEHOLDER + type);
            }

            // Types without an entry in ShopScreens get an empty array and pass through. For
            // CarFront the list grows in this order: bars, view button, car panel, gadget column
            // and, further down, the graffiti panel.
            foreach (var path in ShopScreens(type))
            {
                Add(screen, path);
            }

            if (type == GarageSceneType.Party)
            {
                Add(screen, UIPartyTemplate.PATH);
            }

            if (type == GarageSceneType.Chat)
            {
                Add(screen, UIChatTemplate.PATH);
            }

            if (type == GarageSceneType.CarFront)
            {
                Add(screen, UIGraffitiTemplate.PATH);
            }
        }

        // the shop windows wait over every screen for their events
        if (main.GetComponent<Root>()?.rootCenter is { } center)
        {
            ShopWindowTemplates.Build(center);
            GadgetTemplates.Build(center);
            Templates.Instantiate(UserCarsTemplates.WINDOW, center);
            SettingsTemplates.Build(center);
            Templates.Instantiate(UIStylingTemplate.WINDOW, center);
        }

        // Left and centre are tested apart, so a Root lacking one anchor still gets the windows
        // that belong to the other.
        if (main.GetComponent<Root>()?.rootLeft is { } left)
        {
            Templates.Instantiate(UIFriendListTemplate.PATH, left);
        }

        // a friend's garage with its actions and cars, the user info window and the invite windows
        Velkor.Ravenbolt.UserInfoTemplate.Register();
        // FriendGarageTemplates needs both anchors at once, so this pattern demands the two
        // together; with either missing, neither the friend's garage nor the invite windows are
        // built.
        if (main.GetComponent<Root>() is { rootLeft: { } visitLeft, rootCenter: { } visitCenter })
        {
            FriendGarageTemplates.Build(visitLeft, visitCenter);
            InviteTemplates.Build(visitCenter);
        }

        VinylEditorTemplate.Build(main);
    }

    /// <summary>The shop, tuning and car list parts of a screen.</summary>
    private static string[] ShopScreens(GarageSceneType type) => type switch
    {
        GarageSceneType.CarFront => [UserCarsTemplates.PANEL, GadgetTemplates.COLUMN],
        GarageSceneType.CarUnder => [TuningTemplates.UNDERHOOD],
        GarageSceneType.CarShop => [CarShopTemplates.LIST, CarShopTemplates.INFO, CarShopTemplates.LOCK],
        GarageSceneType.PartsShop => [PartsShopTemplates.SHOP],
        GarageSceneType.Styling => [UIStylingTemplate.PANEL],
        _ => [],
    };

    private static void Add(ListGUI screen, string path)
    {
        // A path without a template is skipped without an exception or a log entry, so a misspelt
        // path shows up only as a missing part of the screen.
        if (Templates.Load(path) is { } template)
        {
            screen.list.Add(template);
        }
    }

    private static SceneObject ViewButton()
    {
        var panel = Template("ViewRotate", AnchorType.Right, 20);
        var view = panel.AddComponent<UIRotatePanel>();
        view.button = Button(panel, "ButtonRotate", string.Empty, 64, 64, -52, 0, UIButtonStyle.Outline, 2);
        Icon(view.button.SceneObject, UISkin.ArrowRight, 32, UISkin.Text, 0, 0, 4);
        view.buttonScreenShot = UIRotatePanelTemplate.ShotButton(panel);
        // Template hands back the inner panel to put content on, while the template itself is the
        // object above it. Returning the panel would lose that outer object; the null-forgiving
        // mark relies on Template having given the panel a parent.
        return panel.Transform.Parent!.SceneObject;
    }

    private static SceneObject Placeholder(GarageSceneType type)
    {
        var panel = Template("Placeholder" + type, AnchorType.Center, 15);
        panel.AddComponent<ScreenNotice>();
        UIFactory.AddWindowBackground(Node(panel, "Back", 0, 40), 520, 200, 0);
        var title = Label(panel, "Title", type.ToString(), UISkin.TitleSize, UISkin.Text, 0, 80, 2, UIPivot.Center, bold: true);
        var key = title.SceneObject.AddComponent<LocaleLabel>();
        // The key is built from the enum name, so renaming a GarageSceneType member changes it:
        // CarShop gives SCREEN_TITLE_CARSHOP. The invariant upper case matters for names with an
        // i, such as Styling, which a Turkish culture would otherwise turn into a dotted capital.
        key.text = "SCREEN_TITLE_" + type.ToString().ToUpperInvariant();
        key.ignoreMissingStrings = true;
        var note = Label(panel, "Note", "This part of the garage opens soon.", UISkin.BodySize, UISkin.TextDim, 0, 20, 2, UIPivot.Center);
        var noteKey = note.SceneObject.AddComponent<LocaleLabel>();
        noteKey.text = "SCREEN_COMING_SOON";
        noteKey.ignoreMissingStrings = true;
        return panel.Transform.Parent!.SceneObject;
    }
}
