using System.Numerics;

namespace Engine;

/// <summary>
/// Immediate drawing outside the frame's draw list: render-target switches, clears, blits,
/// pixel-space quads and read-back. Pixel coordinates count from the bottom left.
/// </summary>
public interface IGraphicsDevice
{
    /// <summary>The current target; null is the screen.</summary>
    RenderTarget? ActiveTarget { get; }

    int ScreenWidth { get; }

    int ScreenHeight { get; }

    void SetRenderTarget(RenderTarget? target);

    void Clear(ClearFlags flags, Color color);

    /// <summary>Draws a quad given in target pixels through <paramref name="pixelMatrix"/> (local to target pixels).</summary>
    void DrawQuad(Texture? texture, Rect local, Rect uv, Color color, Material? material, in Matrix4x4 pixelMatrix);

    /// <summary>Copies <paramref name="source"/> over the whole of <paramref name="dest"/> (null: the screen) through a material.</summary>
    void Blit(Texture source, RenderTarget? dest, Material? material);

    /// <summary>Reads a block of the current target into an image at (destX, destY).</summary>
    void ReadPixels(int x, int y, int width, int height, Image dest, int destX, int destY);

    /// <summary>The whole of a render target's pixels.</summary>
    Image ReadTarget(RenderTarget target);
}
