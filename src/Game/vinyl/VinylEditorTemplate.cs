using System.Numerics;
using Engine;

/// <summary>
/// The editor of "Main": the screen component under the interface, the editor's own interface
/// (the rendered quad, the frame, the panels), and apart from the interface the 3D car with the
/// mesh camera that draws it. All of it hidden until the editor opens.
/// </summary>
public static class VinylEditorTemplate
{
    /// <summary>Above the garage's car picture, below the bars and panels.</summary>
    public const int QUAD_DEPTH = -5;
    public const int PANEL_DEPTH = 25;

    /// <summary>Above the shared fader, so the loading shows while the fader darkens the screen.</summary>
    public const int PRELOADER_DEPTH = 130;

    public static VinylScreen Build(SceneObject main)
    {
        ArgumentNullException.ThrowIfNull(main);
        VinylWindowsTemplate.Register();
        VinylExportWindowTemplate.Register();
        var node = UIFactory.AddChild(main, "VinylScreen");
        var screen = node.AddComponent<VinylScreen>();
        var ui = UIFactory.AddChild(node, "Editor");
        var world = new SceneObject("VinylCarScene") { Layer = VinylCar.CAR_LAYER };
        var camera = MeshCamera(world);
        var car = Car(world);
        car.meshCamera = camera;
        var quad = Quad(ui);
        quad.camera = camera;
        quad.renderCamera = camera;
        car.renderedQuad = quad.Transform;
        var control = Control(ui, UIRoot.Find(main.Transform));
        VinylPanelsTemplate.MainPanel(ui);
        VinylPanelsTemplate.EditPanel(ui, control);
        VinylPanelsTemplate.Palette(ui, control);
        var touch = UIFactory.AddChild(ui, "TouchController");
        var gesture = touch.AddComponent<TransformGesture>();
        touch.AddComponent<TouchController>().gesture = gesture;
        screen.car = car;
        screen.content = [ui, world];
        return screen;
    }

    private static Camera MeshCamera(SceneObject world)
    {
        var node = new SceneObject("MeshCamera") { Layer = VinylCar.CAR_LAYER };
        node.Transform.SetParent(world.Transform, false);
        var camera = node.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 20f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 200f;
        camera.CullingMask = 1 << VinylCar.CAR_LAYER;
        camera.ClearFlags = ClearFlags.ColorAndDepth;
        camera.BackgroundColor = Color.Clear;

        // before the interface camera, which shows what this one drew
        camera.Depth = -1f;
        return camera;
    }

    private static VinylCar Car(SceneObject world)
    {
        var node = new SceneObject("Car") { Layer = VinylCar.CAR_LAYER };
        node.Transform.SetParent(world.Transform, false);
        var renderer = node.AddComponent<MeshRenderer>();
        var material = new Material(VinylShaders.Car) { Name = VinylShaders.CAR };
        material.MainTexture = StickerController.mTransparentTexture;
        material.SetTexture("_ForeTex", StickerController.mTransparentTexture);
        material.SetTexture("_StickerTex", StickerController.mTransparentTexture);
        material.SetColor("_TintColor", Color.White);
        renderer.Material = material;

        // the clear parts of the near side must not show a far side drawn before it
        renderer.DepthPrepass = true;
        return node.AddComponent<VinylCar>();
    }

    private static RenderedVinylQuad Quad(SceneObject ui)
    {
        // the views are measured in a layout 570 units high; the interface is 720
        var layout = UIFactory.AddPanel(ui, "QuadLayout", QUAD_DEPTH);
        layout.Transform.LocalScale = new Vector3(720f / RenderedVinylQuad.LAYOUT_HEIGHT, 720f / RenderedVinylQuad.LAYOUT_HEIGHT, 1f);
        var node = UIFactory.AddChild(layout.SceneObject, "Quad");
        var picture = UIFactory.AddChild(node, "Picture").AddComponent<UITexture>();
        picture.SetDimensions(2, 2);
        picture.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        var material = new Material(VinylShaders.Quad) { Name = VinylShaders.QUAD };
        material.SetFloat("_Alpha", 1f);
        material.SetTexture("_MaskTex", StickerController.mTransparentTexture);
        picture.Material = material;
        picture.Enabled = false;
        var quad = node.AddComponent<RenderedVinylQuad>();
        quad.mRenderer = picture;
        return quad;
    }

    private static StickerControl Control(SceneObject ui, UIRoot? root)
    {
        var node = UIFactory.AddChild(ui, "StickerControl");
        var control = node.AddComponent<StickerControl>();
        control.minScale = StickerController.MinScale;
        control.maxScale = StickerController.MaxScale;
        var frame = FrameTemplate.Build(node, control, root);
        control.transformFrame = frame;
        return control;
    }
}
