using Engine;

/// <summary>A named picture taken from a downloaded bundle; it keeps its texture alive after the bundle is gone.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture)
    {
        this.name = name;
        this.texture = texture;
    }

    public string name { get; }

    public Texture texture { get; }

    public int Width => texture.Width;

    public int Height => texture.Height;
}
