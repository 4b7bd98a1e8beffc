/*
 * Checks which draw commands a frame produces, in what order and with what data. The constructor
 * puts a RecordingRenderer into the host, so every step leaves its commands in LastFrame. Ui and
 * Sprite build cameras and named sprites, and Sequence flattens the frame into short strings for
 * comparison. The last test bypasses the frame and drives Graphics directly against the same
 * renderer.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    private readonly HeadlessHost _host = new(1280, 720);
    private readonly RecordingRenderer _renderer = new();

    public DrawListTests() => _host.Renderer = _renderer;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The default mask of -1 has every bit set, so the camera sees all layers.
    /// </summary>
    private static Camera Ui(string name, float depth, int mask = -1)
    {
        var cam = new SceneObject(name).AddComponent<Camera>();
        cam.Depth = depth;
        cam.CullingMask = mask;
        return cam;
    }

    private static SpriteRenderer Sprite(string name, int order = 0, int layer = 0)
    {
        var so = new SceneObject(name) { Layer = layer };
        var s = so.AddComponent<SpriteRenderer>();
        // The texture takes the sprite's name because a quad command carries its texture, and
        // Sequence reads the name from there.
        s.Texture = new Texture(1, 1) { Name = name };
        s.SortingOrder = order;
        return s;
    }

    private List<string> Sequence()
    {
        var seq = new List<string>();
        foreach (var c in _renderer.LastFrame.Commands)
        {
            // Kinds without a case, such as CameraEnd, appear under their enum name, so the end of
            // each camera's block shows in the result.
            seq.Add(c.Kind switch
            {
                DrawCommandKind.CameraBegin => "cam:" + c.Camera!.Name,
                DrawCommandKind.Quad => c.Texture!.Name,
                DrawCommandKind.Text => "text:" + c.Text,
                _ => c.Kind.ToString(),
            });
        }

        return seq;
    }

    [Fact]
    public void Cameras_draw_by_depth_and_sprites_by_order_then_creation()
    {
        // The camera with depth -1 draws before the one with 5 although it was created later. Each
        // camera repeats the whole sprite list, where equal orders fall back to creation order.
        Ui("top", depth: 5f);
        Ui("bottom", depth: -1f);
        Sprite("late", order: 2);
        Sprite("first", order: 0);
        Sprite("second", order: 0);
        _host.Step();
        Assert.Equal(
            ["cam:bottom", "first", "second", "late", "CameraEnd", "cam:top", "first", "second", "late", "CameraEnd"],
            Sequence());
    }

    [Fact]
    public void Culling_masks_inactive_objects_and_disabled_drawables_leave_things_out()
    {
        // Bit 5 alone lets layer 5 through, so the first sprite is culled by its layer. The other
        // three share layer 5 and drop out for being inactive, disabled or destroyed.
        Ui("ui", 0f, mask: 1 << 5);
        Sprite("default layer");
        Sprite("layer 5", layer: 5);
        var hidden = Sprite("hidden", layer: 5);
        hidden.SceneObject.SetActive(false);
        var off = Sprite("off", layer: 5);
        off.Enabled = false;
        var gone = Sprite("gone", layer: 5);
        EngineObject.Destroy(gone.SceneObject);
        _host.Step();
        _host.Step();
        Assert.Equal(["cam:ui", "layer 5", "CameraEnd"], Sequence());
    }

    [Fact]
    public void Copies_of_drawables_and_cameras_draw_on_their_own()
    {
        var cam = Ui("ui", 0f);
        var original = Sprite("s");
        var copy = EngineObject.Instantiate(original.SceneObject)!;
        EngineObject.Instantiate(cam.SceneObject);
        _host.Step();
        Assert.Equal(["cam:ui", "s", "s", "CameraEnd", "cam:ui", "s", "s", "CameraEnd"], Sequence());

        EngineObject.Destroy(copy);
        _host.Step();
        _host.Step();
        // One sprite is left after the copy is destroyed, but two cameras draw it, which makes two
        // quads.
        Assert.Equal(2, _renderer.LastFrame.CountOf(DrawCommandKind.Quad));
    }

    [Fact]
    public void A_camera_command_carries_its_target_viewport_clear_and_matrices()
    {
        var cam = Ui("rt", 0f);
        cam.TargetTexture = new RenderTarget(256, 128);
        cam.ViewportRect = new Rect(0f, 0.5f, 1f, 0.5f);
        cam.ClearFlags = ClearFlags.Depth;
        _host.Step();
        var begin = _renderer.LastFrame.Commands[0];
        Assert.Same(cam.TargetTexture, begin.Target);
        // The upper half of a 128-pixel-high target starts at y=64 and is 64 high.
        Assert.Equal(new Rect(0f, 64f, 256f, 64f), begin.Rect);
        Assert.Equal(ClearFlags.Depth, begin.Clear);
        Assert.Equal(cam.ProjectionMatrix, begin.Projection);
    }

    [Fact]
    public void Quads_carry_their_pivoted_rect_uv_and_world_matrix()
    {
        Ui("ui", 0f);
        var s = Sprite("s");
        s.Size = new Vector2(100f, 40f);
        s.Pivot = new Vector2(0.5f, 0f);
        s.UvRect = new Rect(0f, 0.5f, 1f, 0.5f);
        s.Transform.Position = new Vector3(300f, 200f, 0f);
        _host.Step();
        var q = _renderer.LastFrame.Commands[1];
        // The pivot shifts the rect around the object's origin: 0.5 of the width 100 gives x=-50,
        // and 0 of the height gives y=0. The position stays in the matrix.
        Assert.Equal(new Rect(-50f, 0f, 100f, 40f), q.Rect);
        Assert.Equal(new Rect(0f, 0.5f, 1f, 0.5f), q.Uv);
        Assert.Equal(new Vector3(300f, 200f, 0f), q.Matrix.Translation);
    }

    [Fact]
    public void Unbalanced_clips_are_closed_at_the_camera_end()
    {
        var list = new DrawList();
        // Popping with nothing pushed must not add a command.
        list.PopClip();
        Assert.Equal(0, list.Count);
        Ui("ui", 0f);
        new SceneObject("clipper").AddComponent<Clipper>();
        _host.Step();
        // The clipper pushes two and pops one; the second pop comes from closing the camera, so
        // pushes and pops match.
        Assert.Equal(2, _renderer.LastFrame.CountOf(DrawCommandKind.ClipPush));
        Assert.Equal(2, _renderer.LastFrame.CountOf(DrawCommandKind.ClipPop));
    }

    [Fact]
    public void Text_is_placed_by_its_pivot_from_the_measured_size()
    {
        Ui("ui", 0f);
        var so = new SceneObject("label");
        var label = so.AddComponent<TextRenderer>();
        label.Text = "Гонка";
        label.FontSize = 20f;
        label.Pivot = new Vector2(0.5f, 0.5f);
        _host.Step();
        var t = _renderer.LastFrame.Commands[1];
        Assert.Equal(DrawCommandKind.Text, t.Kind);
        var size = label.MeasuredSize;
        // Text is placed by its top-left corner. With a centred pivot that corner lies half the
        // width to the left and, since y goes up, half the height above the origin.
        Assert.Equal(-size.X / 2f, t.Matrix.Translation.X, 3);
        Assert.Equal(size.Y / 2f, t.Matrix.Translation.Y, 3);
    }

    [Fact]
    public void Headless_read_back_gives_the_colour_a_target_was_cleared_to()
    {
        var rt = new RenderTarget(8, 4);
        Graphics.Device = _renderer;
        Graphics.SetRenderTarget(rt);
        Graphics.Clear(Color.Hex("FF7A1A"), ClearFlags.Color);
        var image = new Image(10, 10);
        // Reading starts two pixels left of the target, so image columns 0 and 1 have no source
        // and stay empty, while column 2 gets target column 0. Row 4 lies above the 4 rows that
        // were read.
        Graphics.ReadPixels(-2, 0, 8, 4, image, 0, 0);
        Assert.Equal(Color32Of(0, 0, 0, 0), image.GetPixel32(1, 0));
        Assert.Equal(Color32Of(255, 122, 26, 255), image.GetPixel32(2, 0));
        Assert.Equal(Color32Of(0, 0, 0, 0), image.GetPixel32(2, 4));
        // The read-back itself leaves no entry among the immediate operations.
        Assert.Equal([ImmediateKind.SetTarget, ImmediateKind.Clear], _renderer.Immediate.Select(o => o.Kind));
    }

    private static Color32 Color32Of(byte r, byte g, byte b, byte a) => new(r, g, b, a);

    /// <summary>
    /// Leaves one clip open on purpose, to show that the camera's end closes it.
    /// </summary>
    private sealed class Clipper : Drawable
    {
        public override void Draw(DrawList list, Camera camera)
        {
            list.PushClip(new Rect(0f, 0f, 10f, 10f));
            list.PushClip(new Rect(0f, 0f, 5f, 5f));
            list.PopClip();
        }
    }
}
