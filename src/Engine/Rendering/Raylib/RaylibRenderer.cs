using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Raylib;

/// <summary>
/// Executes draw lists with rlgl. It sets its own GL matrices and viewports, so GL's own
/// conventions (y up, viewports and texture rows from the bottom) hold unchanged; the
/// left-handed camera space is turned into GL clip space by the projection matrices.
/// Only this class and the window host touch Raylib.
/// </summary>
public sealed partial class RaylibRenderer : IFrameRenderer, IGraphicsDevice, IDisposable
{
    private const int RlTriangles = 0x0004;
    private const int RlQuads = 0x0007;
    private const int SweepEveryFrames = 300;

    /// <summary>Bytes of new GPU copies after which the collector runs (see <see cref="Weigh"/>).</summary>
    private const long UploadsPerCollect = 32L << 20;

    /// <summary>Bytes of new copies, then this many frames with none, after which the memory a load used goes back.</summary>
    private const long UploadsPerSettle = 4L << 20;
    private const int SettleFrames = 45;

    private readonly DrawList _list = new();
    private readonly Stack<Rect> _clips = new();
    private RenderTarget? _activeTarget;
    private Rect _viewport;
    private Matrix4x4 _view = Matrix4x4.Identity;
    private Matrix4x4 _projection = Matrix4x4.Identity;
    private bool _depth;
    private long _frames;
    private bool _disposed;

    public RaylibRenderer(int screenWidth, int screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        SceneManager.SceneUnloaded += OnSceneUnloaded;
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public RenderTarget? ActiveTarget => _activeTarget;

    /// <summary>The last frame's commands.</summary>
    public DrawList LastFrame => _list;

    /// <summary>Runs after the frame is drawn and before it is shown: the place to capture the screen.</summary>
    public event Action? FrameDrawn;

    public void RenderFrame(HostBase host)
    {
        ArgumentNullException.ThrowIfNull(host);
        ScreenWidth = host.ScreenWidth;
        ScreenHeight = host.ScreenHeight;
        Graphics.Device = this;
        FrameBuilder.Build(_list);
        _fonts.NextFrame();

        Raylib_cs.Raylib.BeginDrawing();
        SetRenderTarget(null);
        Rlgl.ClearColor(0, 0, 0, 255);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        Execute(_list);
        Finish();
        try
        {
            FrameDrawn?.Invoke();
        }
        finally
        {
            SetRenderTarget(null);
            Finish();
            Raylib_cs.Raylib.EndDrawing();
        }

        if (_collectSoon)
        {
            // the scene left behind took its textures with it: collect them and free their copies here
            _collectSoon = false;
            _uploadedSinceCollect = 0;
            _uploadedSinceSettle = 0;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            _sweepSoon = true;
        }
        else if (_uploadedSinceSettle >= UploadsPerSettle && ++_framesSinceUpload >= SettleFrames)
        {
            // a screen's pictures have arrived: the buffers they were read and decoded in are garbage now,
            // and without a compacting collection their large blocks stay with the process
            _uploadedSinceSettle = 0;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeMemory.GiveBack();
        }

        if (++_frames % SweepEveryFrames == 0 || _sweepSoon)
        {
            _sweepSoon = false;
            SweepTextures();
        }
    }

    public void Execute(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        foreach (ref readonly var c in list.Commands)
        {
            switch (c.Kind)
            {
                case DrawCommandKind.CameraBegin:
                    BeginCamera(in c);
                    break;
                case DrawCommandKind.CameraEnd:
                    Finish();
                    _clips.Clear();
                    Rlgl.DisableScissorTest();
                    break;
                case DrawCommandKind.Quad:
                    DrawQuadCommand(c.Texture, c.Rect, c.Uv, c.Color, c.Material, in c.Matrix);
                    break;
                case DrawCommandKind.Text:
                    DrawText(in c);
                    break;
                case DrawCommandKind.Mesh:
                    DrawMesh(in c);
                    break;
                case DrawCommandKind.ClipPush:
                    PushClip(c.Rect);
                    break;
                case DrawCommandKind.ClipPop:
                    PopClip();
                    break;
                case DrawCommandKind.SetTarget:
                    SetRenderTarget(c.Target);
                    break;
            }
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        SceneManager.SceneUnloaded -= OnSceneUnloaded;
        SceneManager.SceneLoaded -= OnSceneLoaded;
        UnloadAll();
        if (ReferenceEquals(Graphics.Device, this))
        {
            Graphics.Device = null;
        }
    }

    private void OnSceneUnloaded(Scene scene) => _collectSoon = true;

    // a single load has destroyed the scenes before it
    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => _collectSoon |= mode == LoadSceneMode.Single;

    private static void Finish() => Rlgl.DrawRenderBatchActive();

    private void BeginCamera(in DrawCommand c)
    {
        Bind(c.Target);
        _viewport = c.Rect;
        _view = c.Matrix;
        _projection = c.Projection;
        ApplyViewport();
        var (x, y, w, h) = PixelBox(_viewport);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var mask = ((c.Clear & ClearFlags.Color) != 0 ? Gl.ColorBufferBit : 0) | ((c.Clear & ClearFlags.Depth) != 0 ? Gl.DepthBufferBit : 0);
        if (mask != 0)
        {
            var bg = c.Color.ToColor32();
            Rlgl.ClearColor(bg.R, bg.G, bg.B, bg.A);
            Rlgl.EnableDepthMask();
            Gl.Clear(mask);
        }

        _depth = c.Perspective;
        if (_depth)
        {
            Rlgl.EnableDepthTest();
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }
    }

    /// <summary>Binds a target (null: the screen) with standard blending; draws queued for the old one go first.</summary>
    private void Bind(RenderTarget? target)
    {
        Finish();
        if (target is { IsDisposed: false })
        {
            Rlgl.EnableFramebuffer(Target(target).Id);
            _activeTarget = target;
        }
        else
        {
            Rlgl.DisableFramebuffer();
            _activeTarget = null;
        }

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableScissorTest();
        Rlgl.EnableColorBlend();

        // colour blends over, alpha accumulates coverage, so render targets keep a true alpha
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    private void ApplyViewport()
    {
        var (x, y, w, h) = PixelBox(_viewport);
        Rlgl.Viewport(x, y, w, h);
        LoadMatrices();
    }

    private unsafe void LoadMatrices()
    {
        var p = _projection;
        var v = _view;
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&p);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&v);
    }

    private static (int X, int Y, int W, int H) PixelBox(Rect r)
    {
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        return (x, y, Math.Max(0, (int)MathF.Ceiling(r.XMax) - x), Math.Max(0, (int)MathF.Ceiling(r.YMax) - y));
    }

    private void PushClip(Rect world)
    {
        // the clip rectangle lies in the world plane z = 0; its on-screen box is what GL can scissor
        var vp = _view * _projection;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = [new(world.X, world.Y, 0f), new(world.XMax, world.Y, 0f), new(world.X, world.YMax, 0f), new(world.XMax, world.YMax, 0f)];
        foreach (var corner in corners)
        {
            var clip = Vector4.Transform(new Vector4(corner, 1f), vp);
            var w = MathF.Abs(clip.W) > 1e-12f ? clip.W : 1e-12f;
            var px = new Vector2(_viewport.X + (((clip.X / w) + 1f) * 0.5f * _viewport.Width), _viewport.Y + (((clip.Y / w) + 1f) * 0.5f * _viewport.Height));
            min = Vector2.Min(min, px);
            max = Vector2.Max(max, px);
        }

        var outer = _clips.Count > 0 ? _clips.Peek() : _viewport;
        var box = Rect.MinMax(min.X, min.Y, max.X, max.Y).Intersect(outer);
        _clips.Push(box);
        ApplyScissor(box);
    }

    private void PopClip()
    {
        if (_clips.Count > 0)
        {
            _clips.Pop();
        }

        ApplyScissor(_clips.Count > 0 ? _clips.Peek() : _viewport);
    }

    private static void ApplyScissor(Rect box)
    {
        Finish();
        var (x, y, w, h) = PixelBox(new Rect(MathF.Round(box.X), MathF.Round(box.Y), MathF.Round(box.Width), MathF.Round(box.Height)));
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
    }
}
