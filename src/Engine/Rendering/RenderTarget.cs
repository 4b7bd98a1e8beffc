namespace Engine;

/// <summary>An off-screen colour (and depth) buffer of any size that cameras and blits draw into.</summary>
public sealed class RenderTarget : Texture
{
    public RenderTarget(int width, int height, int depthBits = 24)
        : base(width, height, gpuOnly: true)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        DepthBits = depthBits;
    }

    public int DepthBits { get; }
}
