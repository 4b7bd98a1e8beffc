/*
 * Draws small scenes in the shared window and checks single pixels of the captured frame: texture
 * rows, shader fallback, clipping, text, render targets and perspective meshes. Each test builds
 * its own camera and objects, calls Frame on the fixture and compares colours through Near or
 * plain limits. Frame pixels count y upward from the bottom, and UiCamera makes one world unit one
 * pixel, so a sprite's rectangle can be read straight off as pixel positions. The constructor
 * makes the shared host current before a test creates anything, and Dispose clears the scene for
 * the next test.
 */
using System.Numerics;
using Engine;

namespace App.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowDrawingTests : IDisposable
{
    /// <summary>
    /// Swaps red and blue, so a pixel that went through this shader can be told from one that did
    /// not; green stays as it is. The result is multiplied by _Gain, which a material has to set to
    /// white to keep the colours.
    /// </summary>
    private const string SwapShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 _Gain;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            finalColor = vec4(c.b, c.g, c.r, c.a) * _Gain;
        }
        """;

    private static readonly Color Background = Color.Hex("101318");
    private readonly WindowFixture _window;

    public WindowDrawingTests(WindowFixture window)
    {
        _window = window;
        _ = _window.Host;
    }

    public void Dispose() => _window.Clear();

    /// <summary>
    /// An orthographic size of 360 is half the view's height, so with the centre at (640, 360) the
    /// view runs from (0, 0) at the bottom left to (1280, 720).
    /// </summary>
    private static Camera UiCamera()
    {
        var so = new SceneObject("ui");
        so.Transform.Position = new Vector3(640f, 360f, -10f);
        var cam = so.AddComponent<Camera>();
        cam.OrthographicSize = 360f;
        cam.BackgroundColor = Background;
        return cam;
    }

    /// <summary>
    /// The zero pivot puts the rectangle's X and Y at the sprite's bottom left corner.
    /// </summary>
    private static SpriteRenderer Sprite(Texture texture, Rect rect, Material? material = null)
    {
        var so = new SceneObject("sprite");
        so.Transform.Position = new Vector3(rect.X, rect.Y, 0f);
        var s = so.AddComponent<SpriteRenderer>();
        s.Texture = texture;
        s.Size = rect.Size;
        s.Pivot = Vector2.Zero;
        s.Material = material;
        return s;
    }

    /// <summary>
    /// Compares red, green and blue, each within the tolerance; alpha is not looked at.
    /// </summary>
    private static void Near(Color32 expected, Color32 actual, int tolerance = 6)
    {
        Assert.True(
            Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance && Math.Abs(expected.B - actual.B) <= tolerance,
            $"expected about {expected}, got {actual}");
    }

    [WindowFact]
    public void A_texture_keeps_its_bottom_row_at_the_bottom_of_the_screen()
    {
        UiCamera();
        var image = new Image(2, 2);
        // Pixels are given bottom row first, so red is the lower row and blue the upper.
        image.SetPixels32([new(255, 0, 0), new(255, 0, 0), new(0, 0, 255), new(0, 0, 255)]);
        // Each texel covers 100 by 100 pixels and the rows meet at y = 200, so the samples at 150
        // and 250 fall in the middle of a row. Point filtering keeps the two colours from
        // blending.
        Sprite(new Texture(image) { Filter = FilterMode.Point }, new Rect(100f, 100f, 200f, 200f));

        var frame = _window.Frame();
        Assert.Equal(1280, frame.Width);
        Near(new Color32(255, 0, 0), frame.GetPixel32(200, 150));
        Near(new Color32(0, 0, 255), frame.GetPixel32(200, 250));
        Near(Background.ToColor32(), frame.GetPixel32(50, 50));
    }

    [WindowFact]
    public void A_shader_that_does_not_compile_falls_back_to_the_default_and_empty_textures_draw_white()
    {
        UiCamera();
        var broken = new Material(new Shader("Tests/Broken", "#version 330\nthis is not glsl"));
        var red = new Image(1, 1);
        red.Fill(new Color32(255, 0, 0));
        // Getting red back shows that the fallback still samples the sprite's own texture.
        Sprite(new Texture(red), new Rect(100f, 100f, 50f, 50f), broken);
        Sprite(new Texture(new Image(0, 0)), new Rect(300f, 100f, 50f, 50f));

        var frame = _window.Frame();
        Near(new Color32(255, 0, 0), frame.GetPixel32(125, 125));
        Near(new Color32(255, 255, 255), frame.GetPixel32(325, 125));
    }

    [WindowFact]
    public void Clip_rectangles_cut_what_is_drawn_inside_them()
    {
        UiCamera();
        var white = new Image(1, 1);
        white.Fill(new Color32(255, 255, 255));
        new SceneObject("clip").AddComponent<ClippedSquare>().Texture = new Texture(white);

        var frame = _window.Frame();
        // The second quad covers 300 to 600 but the inner clip keeps only 400 to 500, so (450,
        // 450) is white while (350, 450) and (450, 550) stay background.
        Near(new Color32(255, 255, 255), frame.GetPixel32(450, 450));
        Near(Background.ToColor32(), frame.GetPixel32(350, 450));
        Near(Background.ToColor32(), frame.GetPixel32(450, 550));
        // after the pop the outer clip holds again
        Near(new Color32(255, 255, 255), frame.GetPixel32(150, 150));
        Near(Background.ToColor32(), frame.GetPixel32(50, 150));
    }

    [WindowFact]
    public void Cyrillic_text_is_drawn_where_and_as_wide_as_it_measures()
    {
        UiCamera();
        var so = new SceneObject("label");
        so.Transform.Position = new Vector3(300f, 500f, 0f);
        var label = so.AddComponent<TextRenderer>();
        label.Text = "ЖЩЯ";
        label.FontSize = 80f;
        label.Color = Color.White;

        var frame = _window.Frame();
        var size = label.MeasuredSize;
        // The extremes start reversed so that the first bright pixel sets both.
        var (minX, maxX, lit) = (int.MaxValue, int.MinValue, 0);
        for (var y = 400; y < 520; y++)
        {
            for (var x = 250; x < 700; x++)
            {
                if (frame.GetPixel32(x, y).R > 200)
                {
                    lit++;
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                }
            }
        }

        // Checked before the positions, because without a bright pixel minX and maxX would still
        // hold their starting values.
        Assert.True(lit > 1500, $"only {lit} bright pixels");
        Assert.InRange(minX, 298, 312);
        // Only pixels brighter than 200 count, so soft glyph edges and side spacing may make the
        // drawn width up to a fifth smaller than the measured one.
        Assert.InRange(maxX - minX, size.X * 0.8f, size.X * 1.05f);

        // nothing above the box's top edge, nothing below its bottom
        for (var x = 250; x < 700; x++)
        {
            // The text box hangs down from y = 500 and the font size is 80, so these rows lie
            // about five pixels outside it.
            Assert.True(frame.GetPixel32(x, 505).R < 60);
            Assert.True(frame.GetPixel32(x, 415).R < 60);
        }
    }

    [WindowFact]
    public void A_render_target_drawn_through_a_shader_and_read_back_keeps_rows_and_alpha()
    {
        var shader = Shader.Register("Tests/Swap", SwapShader);
        var rt = new RenderTarget(64, 32);
        var rtCamSo = new SceneObject("rtcam") { Layer = 3 };
        rtCamSo.Transform.Position = new Vector3(32f, 16f, -10f);
        var rtCam = rtCamSo.AddComponent<Camera>();
        // Half of the target's 32 rows, so with the camera at (32, 16) one unit is one pixel of
        // the target.
        rtCam.OrthographicSize = 16f;
        rtCam.CullingMask = 1 << 3;
        rtCam.Depth = -1f;
        rtCam.TargetTexture = rt;
        rtCam.BackgroundColor = new Color(1f, 0f, 0f, 1f);
        var strip = new Image(1, 1);
        strip.Fill(new Color32(0, 255, 0));
        // Covers rows 16 to 32, the upper half; the lower half keeps the camera's red background.
        var top = Sprite(new Texture(strip), new Rect(0f, 16f, 64f, 16f));
        top.SceneObject.Layer = 3;

        // The UI camera sees layer 0 only, so the strip on layer 3 reaches the screen solely
        // through the render target.
        UiCamera().CullingMask = 1;
        var material = new Material(shader);
        material.SetColor("_Gain", new Color(1f, 1f, 1f, 1f));
        // The 64 by 32 target is drawn four times as large, from y = 100 to 228, so its halves
        // meet at 164, between the samples at 130 and 200.
        Sprite(rt, new Rect(600f, 100f, 256f, 128f), material);

        var frame = _window.Frame();

        // red comes out blue through the swap; the green top half of the target stays on top
        Near(new Color32(0, 0, 255), frame.GetPixel32(728, 130));
        Near(new Color32(0, 255, 0), frame.GetPixel32(728, 200));

        // read-back of the target is bottom row first, and a blit clears nothing it does not cover
        var pixels = Graphics.ReadTarget(rt);
        // The swap shader ran only while drawing to the screen, so the target itself still holds
        // red.
        Near(new Color32(255, 0, 0), pixels.GetPixel32(10, 2));
        Near(new Color32(0, 255, 0), pixels.GetPixel32(10, 30));

        // a blit runs the source through the material into the whole destination
        var copy = new RenderTarget(16, 16);
        Graphics.Blit(rt, copy, material);
        Near(new Color32(0, 0, 255), Graphics.ReadTarget(copy).GetPixel32(8, 2));
        // Blit leaves its destination as the active target, so what follows has to choose its own
        // target first.
        Assert.Same(copy, Graphics.ActiveTarget);

        var transparent = new RenderTarget(8, 8);
        Graphics.SetRenderTarget(transparent);
        Graphics.Clear(Color.Clear, ClearFlags.Color);
        var half = new Image(1, 1);
        half.Fill(new Color32(255, 255, 255, 128));
        // Covers the left four of eight columns, leaving the right half as cleared.
        Graphics.DrawTexture(new Rect(0f, 0f, 4f, 8f), new Texture(half));
        var read = new Image(8, 8);
        Graphics.ReadPixels(0, 0, 8, 8, read);
        Graphics.SetRenderTarget(null);
        // The alpha of 128 must arrive nearly unchanged; blending it by itself would give about
        // 128 * 128 / 255 = 64 and fail.
        Assert.InRange(read.GetPixel32(1, 1).A, 120, 136);
        Assert.Equal(0, read.GetPixel32(6, 1).A);
    }

    [WindowFact]
    public void A_mesh_is_drawn_by_a_perspective_camera_in_a_left_handed_space()
    {
        var camSo = new SceneObject("cam3d");
        camSo.Transform.Position = new Vector3(0f, 0f, -5f);
        var cam = camSo.AddComponent<Camera>();
        cam.Orthographic = false;
        cam.FieldOfView = 60f;
        cam.BackgroundColor = Background;

        // a green square left of centre, and a red one on the right, hidden behind a nearer blue one
        Quad(new Vector3(-2.5f, -0.5f, 0f), new Color32(0, 255, 0));
        Quad(new Vector3(1.5f, -0.5f, 1f), new Color32(255, 0, 0));
        Quad(new Vector3(1.5f, -0.5f, -1f), new Color32(0, 0, 255));

        var frame = _window.Frame();
        // The centre of the green quad, whose corner is at (-2.5, -0.5). Projecting it through the
        // camera spares the test fixed pixel numbers.
        var left = cam.WorldToScreenPoint(new Vector3(-2f, 0f, 0f));
        var right = cam.WorldToScreenPoint(new Vector3(2f, 0f, -1f));
        // With the camera looking towards positive z, negative x must land left of the middle,
        // which is what makes the space left-handed.
        Assert.True(left.X < 640f);
        Near(new Color32(0, 255, 0), frame.GetPixel32((int)left.X, (int)left.Y));
        Near(new Color32(0, 0, 255), frame.GetPixel32((int)right.X, (int)right.Y));
        Near(Background.ToColor32(), frame.GetPixel32(640, 700));
    }

    /// <summary>
    /// Draws one quad under an outer clip and a second under a further inner one. Each PushClip
    /// needs its PopClip, or the clip would stay on the draw list.
    /// </summary>
    private sealed class ClippedSquare : Drawable
    {
        public Texture? Texture { get; set; }

        public override void Draw(DrawList list, Camera camera)
        {
            list.PushClip(new Rect(100f, 100f, 1000f, 600f));
            list.AddQuad(Texture, new Rect(0f, 0f, 300f, 300f), new Rect(0f, 0f, 1f, 1f), Color.White, Matrix4x4.Identity);
            list.PushClip(new Rect(400f, 400f, 100f, 100f));
            list.AddQuad(Texture, new Rect(300f, 300f, 300f, 300f), new Rect(0f, 0f, 1f, 1f), Color.White, Matrix4x4.Identity);
            list.PopClip();
            list.PopClip();
        }
    }

    /// <summary>
    /// Builds a one-unit square with its bottom left corner at the given point, hence the -0.5 that
    /// callers pass for y to centre it. Both triangles run clockwise as seen from negative z, where
    /// the test's camera stands.
    /// </summary>
    private static void Quad(Vector3 at, Color32 color)
    {
        var so = new SceneObject("quad");
        so.Transform.Position = at;
        so.AddComponent<MeshFilter>().Mesh = new Mesh
        {
            Vertices = [new(0, 0, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0)],
            Colors = [color, color, color, color],
            Triangles = [0, 1, 2, 0, 2, 3],
        };
        so.AddComponent<MeshRenderer>();
    }
}
