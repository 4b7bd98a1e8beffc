using System.Numerics;

namespace Engine;

/// <summary>
/// Immediate drawing on the host's graphics device. With no device (before a host exists)
/// calls are ignored and reads return transparent pixels.
/// </summary>
public static class Graphics
{
    /// <summary>Set by the host that owns the screen.</summary>
    public static IGraphicsDevice? Device
    {
        get => World.Current.Application.Graphics;
        set => World.Current.Application.Graphics = value;
    }

    private static IGraphicsDevice Current
    {
        get
        {
            var app = World.Current.Application;
            return app.Graphics ?? (app.NullGraphics ??= new NullGraphicsDevice());
        }
    }

    public static RenderTarget? ActiveTarget
    {
        get => Current.ActiveTarget;
        set => Current.SetRenderTarget(value is { IsDisposed: true } ? null : value);
    }

    public static void SetRenderTarget(RenderTarget? target) => ActiveTarget = target;

    public static void Clear(Color color, ClearFlags flags = ClearFlags.ColorAndDepth) => Current.Clear(flags, color);

    public static void Blit(Texture source, RenderTarget? dest, Material? material = null)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.IsDisposed || dest is { IsDisposed: true })
        {
            return;
        }

        Current.Blit(source, dest, material);
    }

    /// <summary>Draws a texture into a rectangle of the current target's pixels, placed by an extra matrix.</summary>
    public static void DrawTexture(Rect rect, Texture texture, Matrix4x4 pixelMatrix, Material? material = null, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (!texture.IsDisposed)
        {
            Current.DrawQuad(texture, rect, new Rect(0f, 0f, 1f, 1f), color ?? Color.White, material, pixelMatrix);
        }
    }

    public static void DrawTexture(Rect rect, Texture texture, Material? material = null) =>
        DrawTexture(rect, texture, Matrix4x4.Identity, material);

    /// <summary>Reads a block of the current target into the image at (destX, destY); parts outside the target are left alone.</summary>
    public static void ReadPixels(int x, int y, int width, int height, Image dest, int destX = 0, int destY = 0)
    {
        ArgumentNullException.ThrowIfNull(dest);
        Current.ReadPixels(x, y, width, height, dest, destX, destY);
    }

    /// <summary>The current target (or screen) as an image.</summary>
    public static Image ReadPixels()
    {
        var (w, h) = ActiveTarget is { } t ? (t.Width, t.Height) : (Current.ScreenWidth, Current.ScreenHeight);
        var image = new Image(Math.Max(w, 0), Math.Max(h, 0));
        Current.ReadPixels(0, 0, w, h, image, 0, 0);
        return image;
    }

    /// <summary>The screen as it was last drawn.</summary>
    public static Image CaptureScreen()
    {
        var previous = ActiveTarget;
        Current.SetRenderTarget(null);
        try
        {
            return ReadPixels();
        }
        finally
        {
            Current.SetRenderTarget(previous);
        }
    }

    public static void CaptureScreenToPng(string path) => File.WriteAllBytes(path, Media.ImageCodec.EncodeToPng(CaptureScreen()));

    /// <summary>All pixels of a render target, bottom row first; the current target stays current.</summary>
    public static Image ReadTarget(RenderTarget target)
    {
        ArgumentNullException.ThrowIfNull(target);
        return target.IsDisposed ? new Image(target.Width, target.Height) : Current.ReadTarget(target);
    }

    internal static Image ReadTexture(Texture texture) =>
        texture is RenderTarget rt ? ReadTarget(rt) : texture.Image ?? new Image(texture.Width, texture.Height);

    private sealed class NullGraphicsDevice : IGraphicsDevice
    {
        public RenderTarget? ActiveTarget { get; private set; }

        public int ScreenWidth => Screen.Width;

        public int ScreenHeight => Screen.Height;

        public void SetRenderTarget(RenderTarget? target) => ActiveTarget = target;

        public void Clear(ClearFlags flags, Color color)
        {
        }

        public void DrawQuad(Texture? texture, Rect local, Rect uv, Color color, Material? material, in Matrix4x4 pixelMatrix)
        {
        }

        public void Blit(Texture source, RenderTarget? dest, Material? material)
        {
        }

        public void ReadPixels(int x, int y, int width, int height, Image dest, int destX, int destY)
        {
        }

        public Image ReadTarget(RenderTarget target) => new(target.Width, target.Height);
    }
}
