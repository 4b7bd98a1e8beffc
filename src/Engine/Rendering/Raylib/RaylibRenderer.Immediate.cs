/*
 * Serves drawing outside the draw list: binding a target, clearing, single quads, blits and
 * reading pixels back. Quads and blits are drawn in pixel space, which UsePixelSpace lays over the
 * whole current target with an identity view and no depth test or scissor. That overwrites the
 * view, projection, viewport and depth flag a camera had set and does not restore them, so a
 * camera must begin again before its drawing goes on. Queued vertices are flushed before the state
 * changes, so calls take effect in the order they are made.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Rendering.Raylib;

public sealed partial class RaylibRenderer
{
    public void SetRenderTarget(RenderTarget? target)
    {
        // Binding comes first because pixel space takes its size from the target now bound.
        Bind(target);
        UsePixelSpace();
    }

    public void Clear(ClearFlags flags, Color color)
    {
        Finish();
        // A scissor would confine the clear to its box, and a depth mask left off would keep the
        // depth buffer from being cleared.
        Rlgl.DisableScissorTest();
        var c = color.ToColor32();
        Rlgl.ClearColor(c.R, c.G, c.B, c.A);
        Rlgl.EnableDepthMask();
        var mask = ((flags & ClearFlags.Color) != 0 ? Gl.ColorBufferBit : 0) | ((flags & ClearFlags.Depth) != 0 ? Gl.DepthBufferBit : 0);
        if (mask != 0)
        {
            Gl.Clear(mask);
        }
    }

    public void DrawQuad(Texture? texture, Rect local, Rect uv, Color color, Material? material, in Matrix4x4 pixelMatrix)
    {
        UsePixelSpace();
        DrawQuadCommand(texture, local, uv, color, material, in pixelMatrix);
        Finish();
    }

    public void Blit(Texture source, RenderTarget? dest, Material? material)
    {
        ArgumentNullException.ThrowIfNull(source);
        SetRenderTarget(dest);
        var (w, h) = TargetSize();
        Texture? main = source;
        // The material is copied so that the caller's own keeps its main texture.
        if (material is not null)
        {
            // the source stands in for the material's main texture, as a blit means
            var copy = new Material(material) { MainTexture = source };
            material = copy;
        }

        DrawQuadCommand(main, new Rect(0f, 0f, w, h), FullUv, Color.White, material, Matrix4x4.Identity);
        Finish();
    }

    public unsafe void ReadPixels(int x, int y, int width, int height, Image dest, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(dest);
        Finish();
        var (tw, th) = TargetSize();

        // only the part inside both the target and the image is read
        var x0 = Math.Max(Math.Max(x, 0), x - destX);
        // Across, for x = -5, width 20, destX 0, a target 100 wide and an image 10 wide: x0 is 0
        // and x1 is min(15, 5) = 5, so 5 columns are read and land in image columns 5 to 9.
        var y0 = Math.Max(Math.Max(y, 0), y - destY);
        var x1 = Math.Min(Math.Min(x + width, tw), x - destX + dest.Width);
        var y1 = Math.Min(Math.Min(y + height, th), y - destY + dest.Height);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }

        int w = x1 - x0, h = y1 - y0;
        var buffer = new byte[w * h * 4];
        // Rows come without padding, as the copy below counts on w * 4 bytes for each.
        Gl.PixelStore(Gl.PackAlignment, 1);
        fixed (byte* p = buffer)
        {
            Gl.ReadPixels(x0, y0, w, h, Gl.Rgba, Gl.UnsignedByte, p);
        }

        // GL hands rows bottom first, as images keep them
        var bpp = dest.BytesPerPixel;
        for (var j = 0; j < h; j++)
        {
            var row = ((destY + (y0 - y) + j) * dest.Stride) + ((destX + (x0 - x)) * bpp);
            for (var i = 0; i < w; i++)
            {
                var s = ((j * w) + i) * 4;
                var d = row + (i * bpp);
                dest.Pixels[d] = buffer[s];
                dest.Pixels[d + 1] = buffer[s + 1];
                dest.Pixels[d + 2] = buffer[s + 2];
                if (bpp == 4)
                {
                    // Pixels read from the screen are made opaque; those from a render target keep
                    // their alpha.
                    dest.Pixels[d + 3] = _activeTarget is null ? (byte)255 : buffer[s + 3];
                }
            }
        }

        dest.Touch();
    }

    public Image ReadTarget(RenderTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // Null stands for the screen, so putting it back works in both cases.
        var previous = _activeTarget;
        SetRenderTarget(target);
        var image = new Image(target.Width, target.Height);
        ReadPixels(0, 0, target.Width, target.Height, image, 0, 0);
        SetRenderTarget(previous);
        return image;
    }

    private (int W, int H) TargetSize() => _activeTarget is { } t ? (t.Width, t.Height) : (ScreenWidth, ScreenHeight);

    private void UsePixelSpace()
    {
        // Vertices already queued must be drawn with the old matrices and viewport.
        Finish();
        var (w, h) = TargetSize();
        _viewport = new Rect(0f, 0f, w, h);
        _view = Matrix4x4.Identity;
        _projection = Projection.Pixels(Math.Max(w, 1), Math.Max(h, 1));
        _depth = false;
        Rlgl.DisableDepthTest();
        Rlgl.DisableScissorTest();
        ApplyViewport();
    }
}
