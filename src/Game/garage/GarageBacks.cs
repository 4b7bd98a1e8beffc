using System.Numerics;
using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// The car backgrounds of the garage screens ("UI/Backs/" + name): the garage behind, then the
/// body, vinyl and wheel layers. The front view's root sits on the hood, so the hood zoom
/// (a scale tween of the root) closes in on it.
/// </summary>
public static class GarageBacks
{
    public const string BACKGROUND_BUNDLE = "Android/backs/garage";
    public const string PATH = "UI/Backs/";

    /// <summary>Where the car pictures sit: the floor line of a 1024x512 picture on the garage floor.</summary>
    public static readonly Vector3 CarOffset = new(0f, -86f, 0f);

    private static readonly Vector3 HoodPoint = new(0f, -112f, 0f);

    /// <summary>The graffiti wall: the roller door's face above the floor line, in wall pixels.</summary>
    public static readonly Vector2 GraffitiSize = new(512f, 320f);

    private static readonly Vector3 GraffitiAt = new(0f, 56f, 0f);

    /// <summary>
    /// The uploaded vinyl views are 760 × 570 with the car picture, scaled by 760/1024, standing
    /// on their bottom edge: over a 1024 × 512 car picture they are 1024 × 768, bottoms together.
    /// </summary>
    private static readonly Vector3 VinylOffset = CarOffset + new Vector3(0f, (768f - 512f) / 2f, 0f);

    /// <summary>In the editor the car picture stands where the editor's views put the mesh: on the screen's bottom edge, 760/1024 of the 570-row layout.</summary>
    private static readonly Vector3 EditorCarOffset = new(0f, -360f + 240f, 0f);

    public static void Register()
    {
        Templates.Register(PATH + "GarageFront", () => Car("GarageFront", GarageSceneType.CarFront, "close"));
        Templates.Register(PATH + "GarageAngle", () => Car("GarageAngle", GarageSceneType.CarAngle, "angle"));
        Templates.Register(PATH + "GarageSide", () => Car("GarageSide", GarageSceneType.CarSide, "side"));
        Templates.Register(PATH + "GarageUnder", () => Car("GarageUnder", GarageSceneType.CarUnder, "under"));
        Templates.Register(PATH + "Styling", () => Car("Styling", GarageSceneType.Styling, "side"));
        Templates.Register(PATH + "CarShop", () => Car("CarShop", GarageSceneType.CarShop, "angle"));
        Templates.Register(PATH + "Chat", () => Backdrop("Chat", GarageSceneType.Chat));
        Templates.Register(PATH + "Party", () => Backdrop("Party", GarageSceneType.Party));
        Templates.Register(PATH + "Lottery", () => Backdrop("Lottery", GarageSceneType.Lottery));
        Templates.Register(PATH + "PartsShop", () => Backdrop("PartsShop", GarageSceneType.PartsShop));
        Templates.Register(PATH + "VinylsSide", () => EditorCar("VinylsSide", GarageSceneType.VinylsSide, "side"));
        Templates.Register(PATH + "VinylsAngle", () => EditorCar("VinylsAngle", GarageSceneType.VinylsAngle, "angle"));
        Templates.Register(PATH + "VinylsFront", () => EditorCar("VinylsFront", GarageSceneType.VinylsFront, "close"));
    }

    /// <summary>The back name of a screen; empty for screens without a car behind them.</summary>
    public static string BackName(GarageSceneType screen) => screen switch
    {
        GarageSceneType.CarFront => "GarageFront",
        GarageSceneType.CarAngle => "GarageAngle",
        GarageSceneType.CarSide => "GarageSide",
        GarageSceneType.CarUnder => "GarageUnder",
        GarageSceneType.Styling => "Styling",
        GarageSceneType.CarShop => "CarShop",
        GarageSceneType.Chat => "Chat",
        GarageSceneType.Party => "Party",
        GarageSceneType.Lottery => "Lottery",
        GarageSceneType.PartsShop => "PartsShop",
        GarageSceneType.VinylsSide => "VinylsSide",
        GarageSceneType.VinylsAngle => "VinylsAngle",
        GarageSceneType.VinylsFront => "VinylsFront",
        _ => string.Empty,
    };

    private static SceneObject Car(string name, GarageSceneType type, string view)
    {
        var (root, content, scene) = View(name, type);
        scene.carView = view;
        var under = type == GarageSceneType.CarUnder;
        var shop = type == GarageSceneType.CarShop;
        scene.spriteCar = Layer(content, "Car", 2, under ? new Vector3(0, -10, 0) : CarOffset, under ? 1.25f : 1f);
        scene.textureVinyls = Layer(content, "Vinyl", 3, VinylOffset, 1f);
        scene.textureVinyls.SetDimensions(1024, 768);
        scene.spriteWheels = Layer(content, "Wheels", 4, CarOffset, 1f);
        if (shop)
        {
            scene.spriteCar.Transform.LocalPosition = CarOffset + new Vector3(0, 10, 0);
        }

        scene.carAlpha = scene.spriteCar.SceneObject.AddComponent<TweenAlpha>();
        scene.carAlpha.From = 0f;
        scene.carAlpha.To = 1f;
        scene.carAlpha.Duration = 0.2f;
        if (type == GarageSceneType.CarFront)
        {
            Graffiti(content, scene);
        }

        var loading = UIFactory.AddLabel(content, "...", UISkin.HeadSize, UISkin.TextDim, 6);
        loading.SceneObject.Name = "Loading";
        loading.SceneObject.SetActive(false);
        scene.iconLoading = loading.SceneObject;
        scene.soundOpenHood = root.AddComponent<AudioSource>();
        scene.soundCloseHood = root.AddComponent<AudioSource>();
        if (type == GarageSceneType.CarFront)
        {
            // the root stands on the hood so that its scale zooms into it
            root.Transform.LocalPosition = HoodPoint;
            content.Transform.LocalPosition = -HoodPoint;
            var hood = root.AddComponent<TweenScale>();
            hood.From = Vector3.One;
            hood.To = new Vector3(2.6f, 2.6f, 1f);
            hood.Duration = 0.6f;
            hood.Method = UITweenMethod.EaseInOut;
            hood.Enabled = false;
            scene.buttonUnderhood = HoodButton(content, "ButtonUnderhood", "GARAGE_UNDERHOOD", "Open hood");
            TutorialArrowHolder.Add(scene.buttonUnderhood.SceneObject, TutorialArrowPlace.Underhood, -140, 0, 90);
        }
        else if (under)
        {
            // the fitted-parts list keeps the right: the button stands below the tuning panel on the left
            scene.buttonFront = HoodButton(content, "ButtonFront", "GARAGE_CLOSE_HOOD", "Close hood", new Vector3(-500f, -220f, 0f));
        }

        return root;
    }

    private static SceneObject Backdrop(string name, GarageSceneType type) => View(name, type).Root;

    // the wall is the roller door above the car; the spray can beside it opens the editor
    private static void Graffiti(SceneObject content, GarageScene scene)
    {
        var graffiti = UIFactory.AddChild(content, "Graffiti");
        graffiti.Transform.LocalPosition = GraffitiAt;
        scene.textureGraffiti = UIFactory.AddChild(graffiti, "Picture").AddComponent<UITexture>();
        scene.textureGraffiti.SetDimensions((int)GraffitiSize.X, (int)GraffitiSize.Y);
        scene.textureGraffiti.Depth = 1;
        scene.textureGraffiti.Material = GraffitiWallShader.Material((int)GraffitiSize.Y);
        var holder = UIFactory.AddChild(content, "GraffitiButton");
        var home = new Vector3(318f, 98f, 0f);
        holder.Transform.LocalPosition = home;
        var slide = holder.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration, slide.Enabled) = (home, home + new Vector3(400f, 0f, 0f), 0.25f, false);
        holder.AddComponent<UIGraffitiPanel>().panel = slide;
        scene.buttonGraffiti = UIFactory.AddButton(holder, "ButtonGraffiti", string.Empty, 64, 64, UIButtonStyle.Outline, 20);
        GadgetPictures.Add(scene.buttonGraffiti.SceneObject, UIGadgets.STRINGID_SPRAY, 44, 22);
    }

    // the editor's views: the same car, its layers where the editor's mesh lands on them
    private static SceneObject EditorCar(string name, GarageSceneType type, string view)
    {
        var root = Car(name, type, view);
        var scene = root.GetComponent<GarageScene>()!;
        const float scale = 720f / 570f * 760f / 1024f;
        foreach (var layer in new UIWidget?[] { scene.spriteCar, scene.spriteWheels, scene.textureVinyls })
        {
            if (layer is not null)
            {
                layer.SetDimensions((int)MathF.Round(1024 * scale), (int)MathF.Round(512 * scale));
                layer.Transform.LocalPosition = EditorCarOffset;
            }
        }

        return root;
    }

    private static (SceneObject Root, SceneObject Content, GarageScene Scene) View(string name, GarageSceneType type)
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var panel = root.AddComponent<UIPanel>();
        panel.Depth = -10;
        var content = UIFactory.AddChild(root, "Content");
        var scene = root.AddComponent<GarageScene>();
        scene.sceneType = type;
        var back = UIFactory.AddChild(content, "Back").AddComponent<UITexture>();
        back.MainTexture = GarageSceneLook.White;
        back.Color = UISkin.Background;
        back.SetDimensions(1280, 720);
        back.Depth = 0;
        scene.textureBack = back;
        return (root, content, scene);
    }

    private static UITexture Layer(SceneObject content, string name, int depth, Vector3 at, float scale)
    {
        var layer = UIFactory.AddChild(content, name).AddComponent<UITexture>();
        layer.SetDimensions((int)(1024 * scale), (int)(512 * scale));
        layer.Depth = depth;
        layer.Transform.LocalPosition = at;
        return layer;
    }

    private static UIButton HoodButton(SceneObject content, string name, string key, string caption, Vector3? at = null)
    {
        var button = UIFactory.AddButton(content, name, caption, 200, 48, UIButtonStyle.Outline, 20);
        var place = at ?? new Vector3(500f, 40f, 0f);
        button.Transform.LocalPosition = place;
        ScreenEdgeAnchor.Add(button.SceneObject, right: place.X > 0f, 640f - MathF.Abs(place.X));
        var locale = button.SceneObject.GetComponentInChildren<UILabel>(true)!.SceneObject.AddComponent<LocaleLabel>();
        locale.text = key;
        locale.ignoreMissingStrings = true;
        return button;
    }
}
