namespace App;

/// <summary>How the App was asked to run.</summary>
public sealed record AppOptions
{
    public bool Headless { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    /// <summary>Where to save the last frame as PNG.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Preferences, caches and logs go here instead of the user's folders.</summary>
    public string? DataDir { get; init; }

    public string Scene { get; init; } = SigninScenes.SCENE_START;

    /// <summary>The content server to use instead of the local servers started in-process.</summary>
    public string? ContentServer { get; init; }

    /// <summary>The developer menu and overlay over the garage; never in a player's run.</summary>
    public bool Developer { get; init; }
}
