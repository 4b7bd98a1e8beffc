/*
 * Keeps draw lists and immediate operations in memory and answers pixel reads from remembered
 * clear colours. RenderFrame stores the host, installs itself as Graphics.Device, rebuilds
 * LastFrame and takes over the colour clears found in it; the immediate Clear writes to the same
 * store through SetClear. ReadPixels and ReadTarget read that store, so they reflect whichever
 * clear came last. ActiveTarget, moved by SetRenderTarget and Blit, picks the surface that Clear
 * and ReadPixels address, with null meaning the screen. Immediate grows until ClearImmediate is
 * called.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// The headless renderer: builds each frame's draw list and keeps it for inspection, and
/// records immediate drawing, but draws nothing. Read-back gives the colour the target was
/// last cleared to, since nothing else is ever drawn.
/// </summary>
public sealed class RecordingRenderer : IFrameRenderer, IGraphicsDevice
{
    /// <summary>
    /// Last clear colour per target, matched by object identity. A dictionary cannot hold a null
    /// key, so the screen's colour has a field of its own.
    /// </summary>
    private readonly Dictionary<RenderTarget, Color> _clearColors = new(ReferenceEqualityComparer.Instance);
    private Color _screenClear = Color.Clear;
    private HostBase? _host;

    /// <summary>The last frame's commands.</summary>
    public DrawList LastFrame { get; } = new();

    public int FramesRendered { get; private set; }

    /// <summary>When false, frames are counted but no draw list is built.</summary>
    public bool Record { get; set; } = true;

    /// <summary>Immediate operations since the last <see cref="ClearImmediate"/>.</summary>
    public List<ImmediateOp> Immediate { get; } = [];

    public RenderTarget? ActiveTarget { get; private set; }

    /// <summary>
    /// Before the first RenderFrame there is no host, so the size falls back to Screen.
    /// </summary>
    public int ScreenWidth => _host?.ScreenWidth ?? Screen.Width;

    public int ScreenHeight => _host?.ScreenHeight ?? Screen.Height;

    public void RenderFrame(HostBase host)
    {
        ArgumentNullException.ThrowIfNull(host);
        _host = host;
        // Set before the build, so code that reaches for Graphics.Device while the list is being
        // built finds this renderer.
        Graphics.Device = this;
        if (Record)
        {
            FrameBuilder.Build(LastFrame);
            foreach (ref readonly var c in LastFrame.Commands)
            {
                // Commands are taken in list order, so a later camera overwrites an earlier one on
                // the same target: red then blue reads back blue. A camera that does not clear
                // colour leaves the remembered value alone.
                if (c.Kind == DrawCommandKind.CameraBegin && (c.Clear & ClearFlags.Color) != 0)
                {
                    SetClear(c.Target, c.Color);
                }
            }
        }

        FramesRendered++;
    }

    public void ClearImmediate() => Immediate.Clear();

    public void SetRenderTarget(RenderTarget? target)
    {
        ActiveTarget = target;
        Immediate.Add(new ImmediateOp(ImmediateKind.SetTarget, target, null, null, default, Matrix4x4.Identity));
    }

    public void Clear(ClearFlags flags, Color color)
    {
        if ((flags & ClearFlags.Color) != 0)
        {
            SetClear(ActiveTarget, color);
        }

        Immediate.Add(new ImmediateOp(ImmediateKind.Clear, ActiveTarget, null, null, color, Matrix4x4.Identity));
    }

    public void DrawQuad(Texture? texture, Rect local, Rect uv, Color color, Material? material, in Matrix4x4 pixelMatrix) =>
        Immediate.Add(new ImmediateOp(ImmediateKind.Quad, ActiveTarget, texture, material, color, pixelMatrix) { Rect = local });

    /// <summary>
    /// Leaves dest as the active target, so a following Clear or ReadPixels addresses it. Its
    /// remembered clear colour does not change.
    /// </summary>
    public void Blit(Texture source, RenderTarget? dest, Material? material)
    {
        ActiveTarget = dest;
        Immediate.Add(new ImmediateOp(ImmediateKind.Blit, dest, source, material, Color.White, Matrix4x4.Identity));
    }

    public void ReadPixels(int x, int y, int width, int height, Image dest, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(dest);
        var (tw, th) = ActiveTarget is { } t ? (t.Width, t.Height) : (ScreenWidth, ScreenHeight);
        var fill = (ActiveTarget is { } rt ? _clearColors.GetValueOrDefault(rt, Color.Clear) : _screenClear).ToColor32();
        for (var j = 0; j < height; j++)
        {
            for (var i = 0; i < width; i++)
            {
                int sx = x + i, sy = y + j, dx = destX + i, dy = destY + j;
                // A pixel outside the source or the destination is skipped, leaving what dest
                // already held there. With x = -2 and width = 5 on a large enough target, only i =
                // 2 to 4 are written, at destX + 2 to destX + 4.
                if (sx >= 0 && sy >= 0 && sx < tw && sy < th && dest.Contains(dx, dy))
                {
                    dest.SetPixel(dx, dy, fill);
                }
            }
        }
    }

    public Image ReadTarget(RenderTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var image = new Image(target.Width, target.Height);
        // Ignores ActiveTarget; a target that was never cleared reads as Color.Clear.
        image.Fill(_clearColors.GetValueOrDefault(target, Color.Clear).ToColor32());
        return image;
    }

    private void SetClear(RenderTarget? target, Color color)
    {
        if (target is null)
        {
            _screenClear = color;
        }
        else
        {
            _clearColors[target] = color;
        }
    }
}

public enum ImmediateKind
{
    SetTarget,
    Clear,
    Quad,
    Blit,
}

/// <summary>One immediate operation seen by the recording renderer.</summary>
public readonly record struct ImmediateOp(ImmediateKind Kind, RenderTarget? Target, Texture? Texture, Material? Material, Color Color, Matrix4x4 Matrix)
{
    public Rect Rect { get; init; }
}
