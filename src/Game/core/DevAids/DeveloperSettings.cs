/// <summary>
/// The developer aids of one game: off for players; a developer run (the App's "--dev") turns them
/// on before the first scene loads.
/// </summary>
public sealed class DeveloperSettings
{
    /// <summary>The developer menu, the memory overlay and the log keeper ride with the garage.</summary>
    public bool Enabled { get; set; }

    public static DeveloperSettings Current => GameState.Current.DeveloperSettings;
}
