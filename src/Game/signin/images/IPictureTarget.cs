using Engine;

/// <summary>What the picture loader needs of a texture widget.</summary>
public interface IPictureTarget
{
    bool IsAlive { get; }

    Texture? mainTexture { get; set; }

    int width { get; set; }

    int height { get; set; }
}
