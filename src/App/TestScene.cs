/*
 * Draws a sample screen with two cameras. Build creates a render target and gives it to both
 * halves: BuildStage sets up a perspective camera that draws the floor, door and car into it, and
 * BuildUi lays out sprites and text and shows the target as one of the sprites, through the stage
 * shader. Layers keep the halves apart: the 3D objects are on layer 8, which only the stage
 * camera's mask includes. Sprite, Label, Chip and Bar are the building blocks of the layout, and
 * their sorting orders decide what covers what.
 */
using System.Numerics;
using Engine;

namespace App;

/// <summary>
/// The scene the App opens until the game's own start scene exists: a garage-like card layout
/// in the game's palette, a Latin and Cyrillic text line, and a turning car drawn by a
/// perspective camera into a render target shown through a shader.
/// </summary>
public static class TestScene
{
    public const string Name = "EngineTest";

    public const string StageShaderName = "App/Stage";

    /// <summary>
    /// Darkens the picture away from the point (0.5, 0.62). With _Vignette at 1.6, the light is
    /// 1.15 at that point; at the corner (0, 0) the squared distance is 0.634, the clamped term
    /// drops to 0 and the light is 0.55. The raw string strips the indentation of its closing
    /// quotes, so #version begins the source.
    /// </summary>
    private const string StageShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Tint;
        uniform float _Vignette;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord) * fragColor;
            vec2 d = fragTexCoord - vec2(0.5, 0.62);
            float light = mix(0.55, 1.15, clamp(1.0 - _Vignette * dot(d, d) * 1.6, 0.0, 1.0));
            finalColor = vec4(c.rgb * light * _Tint.rgb, c.a);
        }
        """;

    public static void Register()
    {
        if (!SceneManager.IsRegistered(Name))
        {
            SceneManager.Register(Name, _ => Build());
        }
    }

    public static void Build()
    {
        // The size equals the StageView rectangle in BuildUi, so the picture is shown without
        // stretching; change both together.
        var stage = new RenderTarget(760, 500) { Name = "stage" };
        BuildStage(stage);
        BuildUi(stage);
    }

    private static void BuildStage(RenderTarget stage)
    {
        var cameraObject = new SceneObject("StageCamera");
        cameraObject.Layer = 8;
        cameraObject.Transform.Position = new Vector3(0f, 2.6f, -7.4f);
        cameraObject.Transform.Rotation = Euler.FromDegrees(16f, 0f, 0f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Orthographic = false;
        camera.FieldOfView = 40f;
        camera.Depth = -1f;
        // Bit 8 matches the Layer = 8 set on every stage object; an object left off that layer
        // would be missing from the target.
        camera.CullingMask = 1 << 8;
        camera.TargetTexture = stage;
        camera.BackgroundColor = Color.Hex("1E2530");

        var floor = new SceneObject("Floor") { Layer = 8 };
        floor.AddComponent<MeshFilter>().Mesh = TestMeshes.Floor(12f, Color.White);
        floor.AddComponent<MeshRenderer>().Material = new Material { MainTexture = TestTextures.LightPool(256, Color.Hex("566175"), Color.Hex("1E2530")) };

        var door = new SceneObject("RollerDoor") { Layer = 8 };
        // The floor is 12 units square and reaches z = 6, so the door stands on it, behind the
        // car, and its face points to -z, where the camera is.
        door.Transform.Position = new Vector3(0f, 0f, 4.5f);
        door.AddComponent<MeshFilter>().Mesh = TestMeshes.Wall(9f, 4.2f, Color.White);
        door.AddComponent<MeshRenderer>().Material = new Material { MainTexture = TestTextures.Slats(8, 256, 16, Color.Hex("3A4352"), Color.Hex("1A1F27")) };

        var car = new SceneObject("Car") { Layer = 8 };
        var mesh = TestMeshes.Car(Color.Hex("FF7A1A"));
        car.AddComponent<MeshFilter>().Mesh = mesh;
        car.AddComponent<MeshRenderer>();
        // The turntable is given the same mesh instance that the filter shows.
        car.AddComponent<Turntable>().Setup(mesh, new Vector3(-0.4f, 0.8f, -0.45f));
    }

    private static void BuildUi(RenderTarget stage)
    {
        var ui = new SceneObject("UiCamera");
        // Centred at (640, 360) with a half height of 360, the camera shows y from 0 to 720, and x
        // from 0 to 1280 in a 16:9 window. The coordinates below therefore read as pixels of a
        // 1280 by 720 screen, counted from the bottom left with y going up.
        ui.Transform.Position = new Vector3(640f, 360f, -10f);
        var camera = ui.AddComponent<Camera>();
        camera.OrthographicSize = 360f;
        camera.CullingMask = 1;
        camera.BackgroundColor = Color.Hex("101318");

        var panel = Color.Hex("1B2029");
        var raised = Color.Hex("252C38");
        var line = Color.Hex("333C4A");
        var text = Color.Hex("E9EDF3");
        var dim = Color.Hex("9AA4B2");

        // The bar runs from 656 to 720, up to the top edge. Backgrounds use order 0, what lies on
        // them 1 to 3, and text 10.
        Sprite("TopBar", new Rect(0f, 656f, 1280f, 64f), TestTextures.Panel(64, 32, 0, panel, line), 0);
        Label("Title", "ГАРАЖ · GARAGE", new Vector2(40f, 704f), 30f, text, bold: true);
        Chip("Euro", "€ 1 250", new Rect(900f, 670f, 160f, 36f), Color.Hex("01BDFE"));
        Chip("Rub", "₽ 48 300", new Rect(1080f, 670f, 160f, 36f), Color.Hex("7BD64A"));

        Sprite("Card", new Rect(40f, 120f, 380f, 512f), TestTextures.Panel(380, 512, 10, panel, line), 0);
        Label("CardTitle", "Спорткупе «Ветер»", new Vector2(64f, 612f), 22f, text, bold: true);
        Label("CardSub", "Sport coupe, stage 2", new Vector2(64f, 580f), 14f, dim);
        string[] names = ["Мощность / Power", "Разгон 0–100 / 0–60", "Макс. скорость / Top", "Масса / Weight"];
        // Paired with names by index, so both arrays need the same length.
        string[] values = ["320 л.с.", "4,8 с", "268 км/ч", "1 340 кг"];
        for (var i = 0; i < names.Length; i++)
        {
            // Rows step down by 64 and are 52 high, leaving gaps of 12: the first spans 492 to
            // 544, the second 428 to 480.
            var y = 540f - (i * 64f);
            Sprite("Row" + i, new Rect(56f, y - 48f, 348f, 52f), TestTextures.Panel(348, 52, 8, raised, line), 1);
            Label("RowName" + i, names[i], new Vector2(72f, y - 10f), 14f, dim);
            Label("RowValue" + i, values[i], new Vector2(72f, y - 28f), 18f, text, bold: true);
            // The fill grows with the row number, not with the value shown: 0.45, 0.58, 0.71 and
            // 0.84. A sixth row would pass 1 and run out of its track.
            Bar("RowBar" + i, new Rect(260f, y - 30f, 128f, 8f), 0.45f + (i * 0.13f));
        }

        Label("Hint", "Добро пожаловать! Welcome — ёЁ щЩ № 0123456789", new Vector2(56f, 250f), 14f, dim);
        Label("Hint2", "Тюнинг, покраска и винилы ждут.", new Vector2(56f, 226f), 14f, dim);

        Sprite("StageBack", new Rect(452f, 120f, 788f, 512f), TestTextures.Panel(788, 512, 10, panel, line), 0);
        // Sits inside StageBack with a margin of 14 at the left and right and 6 above and below.
        var view = Sprite("StageView", new Rect(466f, 126f, 760f, 500f), stage, 1);
        var shader = Shader.FindOrRegister(StageShaderName, StageShader);
        var material = new Material(shader);
        // The property names must match the uniforms declared in StageShader.
        material.SetColor("_Tint", Color.Hex("FFF1E0"));
        material.SetFloat("_Vignette", 1.6f);
        view.Material = material;

        Sprite("Race", new Rect(1000f, 40f, 240f, 56f), TestTextures.Panel(240, 56, 8, Color.Hex("FF7A1A"), Color.Hex("FF9445")), 2);
        // The text is centred on the button: 1000 + 240 / 2 is 1120 and 40 + 56 / 2 is 68. The
        // shop label below is placed in the same way, so move each pair together.
        Label("RaceText", "В ГОНКУ! · RACE", new Vector2(1120f, 68f), 22f, Color.Hex("101318"), bold: true, pivot: new Vector2(0.5f, 0.5f));
        Sprite("Shop", new Rect(760f, 40f, 220f, 56f), TestTextures.Outline(220, 56, 8, Color.Hex("FF7A1A")), 2);
        Label("ShopText", "Магазин · Shop", new Vector2(870f, 68f), 18f, text, pivot: new Vector2(0.5f, 0.5f));
        Label("Fps", "engine test scene", new Vector2(40f, 68f), 14f, Color.Hex("5A6473"), pivot: new Vector2(0f, 0.5f));
    }

    private static SpriteRenderer Sprite(string name, Rect rect, Texture texture, int order)
    {
        var so = new SceneObject(name);
        so.Transform.Position = new Vector3(rect.X, rect.Y, 0f);
        var sprite = so.AddComponent<SpriteRenderer>();
        sprite.Texture = texture;
        sprite.Size = rect.Size;
        // A zero pivot makes the position the lower left corner, which lets callers pass plain
        // rectangles.
        sprite.Pivot = Vector2.Zero;
        sprite.SortingOrder = order;
        return sprite;
    }

    private static void Label(string name, string value, Vector2 at, float size, Color color, bool bold = false, Vector2? pivot = null)
    {
        var so = new SceneObject(name);
        so.Transform.Position = new Vector3(at, 0f);
        var label = so.AddComponent<TextRenderer>();
        label.Text = value;
        label.FontSize = size;
        label.Color = color;
        label.Font = bold ? Font.DefaultBold : Font.Default;
        // Without a pivot, the given point is the top left corner of the text; buttons and chips
        // pass (0.5, 0.5) to centre it instead.
        label.Pivot = pivot ?? new Vector2(0f, 1f);
        label.SortingOrder = 10;
    }

    private static void Chip(string name, string value, Rect rect, Color accent)
    {
        Sprite(name, rect, TestTextures.Outline((int)rect.Width, (int)rect.Height, 18, accent), 1);
        Label(name + "Text", value, rect.Center, 18f, accent, bold: true, pivot: new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Draws the track and, one order above it, a fill that starts at the same left edge. The fill
    /// should lie above 0 and at most 1. Texture sizes are cut to whole pixels while the sprite
    /// keeps the fraction: 0.45 of 128 is 57.6, drawn from a texture 57 wide.
    /// </summary>
    private static void Bar(string name, Rect rect, float fill)
    {
        Sprite(name, rect, TestTextures.Panel((int)rect.Width, (int)rect.Height, 4, Color.Hex("333C4A"), Color.Hex("333C4A")), 2);
        Sprite(name + "Fill", rect with { Width = rect.Width * fill }, TestTextures.Panel((int)(rect.Width * fill), (int)rect.Height, 4, Color.Hex("FF7A1A"), Color.Hex("FF9445")), 3);
    }
}
