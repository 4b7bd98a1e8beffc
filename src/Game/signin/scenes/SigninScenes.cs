using System.Numerics;
using Engine;
using Velkor.Ravenbolt;

/// <summary>The scenes of the road to the garage, by build index: the start checks, "Main" and the loader.</summary>
public static class SigninScenes
{
    public const string SCENE_START = "Start";

    public static void Register()
    {
        SceneManager.Register(SCENE_START, 0, _ => StartScreen.Build());
        SceneManager.Register(SceneLoader.SCENE_MAIN, 1, _ => BuildMain());
        SceneManager.Register(SceneLoader.SCENE_LOADER, 2, _ => new SceneObject("SceneLoader").AddComponent<SceneLoader>());
        SceneManager.Register(MergeAccounts.SCENE_NAME, _ => ChooseAccountTemplates.MergeScene());
        Templates.Register(Root.MAIN_APP_TEMPLATE, BuildMainApp);
        Templates.Register(LoginScreenShow.LOGIN_PANEL, LoginPanel.Build);
    }

    private static void BuildMain()
    {
        var ui = UIRoot.Create("UI Root (Main)");
        ui.SceneObject.AddComponent<UIPanel>();
        new SceneObject("LoginScreenShow").AddComponent<LoginScreenShow>();
        new SceneObject("ImageLoader").AddComponent<ImageLoader>();
        var rootObject = SigninUi.Node(ui.Transform, "Root");
        rootObject.SetActive(false);
        var root = rootObject.AddComponent<Root>();
        root.rootBackGUI = SigninUi.Node(rootObject.Transform, "BackGUI").Transform;
        root.rootCenter = Anchored(rootObject, "Center", UIPivot.Center);
        root.rootTop = Anchored(rootObject, "Top", UIPivot.Top);
        root.rootBottom = Anchored(rootObject, "Bottom", UIPivot.Bottom);
        root.rootLeft = Anchored(rootObject, "Left", UIPivot.Left);
        root.rootRight = Anchored(rootObject, "Right", UIPivot.Right);
        root.rootTopLeft = Anchored(rootObject, "TopLeft", UIPivot.TopLeft);
        root.rootTopRight = Anchored(rootObject, "TopRight", UIPivot.TopRight);
        root.rootBottomLeft = Anchored(rootObject, "BottomLeft", UIPivot.BottomLeft);
        root.rootBottomRight = Anchored(rootObject, "BottomRight", UIPivot.BottomRight);
        root.rootVinyls = SigninUi.Node(rootObject.Transform, "Vinyls").Transform;
        MainWindows.Build(ui, root);
        RewardWindows.Build(ui.SceneObject);
        GarageScreens.Build(rootObject);
        CommerceObjects.Build(root);
        rootObject.SetActive(true);

        // the garage's race button and a user's challenge open these over the screens
        RaceChoiceTemplate.BuildSelector(root.rootCenter.SceneObject, RaceChoiceDepth);
        RaceChoiceTemplate.BuildChallenge(root.rootCenter.SceneObject, RaceChoiceDepth);

        // the clan window lives with the garage, so that clan news reach the player on every screen
        ClanWindowTemplate.Build(root.rootCenter.SceneObject);

        // the developer menu and overlay come only with the developer setting
        DeveloperMenuTemplate.Build(root);
    }

    // above the shared fader the panels raise under themselves, below the loading fade
    private const int RaceChoiceDepth = 120;

    private static Transform Anchored(SceneObject parent, string name, UIPivot side)
    {
        var node = SigninUi.Node(parent.Transform, name);
        node.AddComponent<UIAnchor>().Side = side;
        return node.Transform;
    }

    // the application object carries its own screen for the loading background, above every scene
    private static SceneObject BuildMainApp()
    {
        var ui = UIRoot.Create("MainApp", 50f);
        ui.SceneObject.AddComponent<UIPanel>();
        var bg = SigninUi.Picture(ui.Transform, "bgRace", SigninTextures.Backdrop(640, 360), 1280, 720, depth: 0).SceneObject;
        bg.AddComponent<BoxCollider>();
        SigninUi.Label(bg.Transform, "Loading", "...", 22, SigninPalette.TextDim, 0f, -300f, 2);
        var app = ui.SceneObject.AddComponent<MainApp>();
        app.bgRace = bg;
        bg.SetActive(false);
        return ui.SceneObject;
    }

    internal static Vector3 At(float x, float y) => new(x, y, 0f);
}
