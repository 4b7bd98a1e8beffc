/// <summary>The outside addresses the settings window and the radio open; a host's set-up may give its own.</summary>
public sealed class ShellSettings
{
    /// <summary>The topic of the game's VK community where players report problems.</summary>
    public string VkBugTopicId { get; set; } = "126351240_30584521";

    /// <summary>The VK games catalogue page.</summary>
    public string VkGamesUrl { get; set; } = "https://vk.com/games";

    /// <summary>The maker's web site; its privacy page is "/privacy.html" there.</summary>
    public string MakerSiteUrl { get; set; } = "https://ravenbolt-games.example";

    /// <summary>The internet radio's endless MP3 stream.</summary>
    public string RadioUrl { get; set; } = "http://radio.ravenbolt-games.example:8000/128.mp3";

    public static ShellSettings Current => GameState.Current.ShellSettings;
}
