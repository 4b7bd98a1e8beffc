namespace LocalServer.Storage;

/// <summary>Where the world is kept when no folder is given: the user's data folder, as the game keeps its own.</summary>
public static class DataFolders
{
    /// <summary>$XDG_DATA_HOME (or ~/.local/share) / racing-client / server.</summary>
    public static string Default()
    {
        var home = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(home, "racing-client", "server");
    }
}
