namespace Engine;

public sealed record WindowOptions
{
    public string Title { get; init; } = "Game";
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Resizable { get; init; } = true;
    public int TargetFps { get; init; } = 60;

    /// <summary>Try to open the sound device; without one everything is silent.</summary>
    public bool Sound { get; init; } = true;
}
