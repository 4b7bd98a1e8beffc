using Engine;

/// <summary>A picture address with its texture; the texture is null when the picture could not be loaded.</summary>
public class DataImage
{
    public string url = string.Empty;
    public Texture? texture;

    /// <summary>Why the load failed; empty after a success.</summary>
    public string error = string.Empty;
}
