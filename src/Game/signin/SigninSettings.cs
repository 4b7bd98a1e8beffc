namespace Velkor.Social;

/// <summary>
/// Addresses and keys of the sign-in road of one game. They are settings of the build: the App sets
/// them from its options or from the local servers it starts; the defaults are the build's own.
/// </summary>
public sealed class SigninSettings
{
    public const string DefaultContentServer = "https://static.ravenbolt.example";

    /// <summary>The settings of the running host's game.</summary>
    public static SigninSettings Current => GameState.Current.SigninSettings;

    /// <summary>Scheme and host of the content server, without a trailing slash.</summary>
    public string ContentServer
    {
        get => Velkor.Ravenbolt.AppConfig.ContentServerAddress.Length > 0 ? Velkor.Ravenbolt.AppConfig.ContentServerAddress.TrimEnd('/') : DefaultContentServer;
        set => Velkor.Ravenbolt.AppConfig.ContentServerAddress = value ?? string.Empty;
    }

    /// <summary>The page the start-up probe asks with HEAD; empty means the content server itself.</summary>
    public string ReachabilityProbeUrl { get; set; } = string.Empty;

    /// <summary>Salt of the login password, shared with the game server. Never logged.</summary>
    public string PasswordKey { get; set; } = "r4Vb0lt7Kq";

    public string VkAppId { get; set; } = "5177483";

    /// <summary>The VK site's address of a person's page, before the person's short name.</summary>
    public string VkProfileBaseAddress { get; set; } = "https://vk.com/";

    /// <summary>The game's VK application page, the link of the pictures shared on a wall.</summary>
    public string VkAppPageAddress { get; set; } = "https://vk.com/app5177483";

    /// <summary>The Graph API's base address, before a person's id in picture addresses.</summary>
    public string FacebookGraphBaseAddress { get; set; } = "https://graph.facebook.com/";

    /// <summary>The Facebook site's base address, before a person's id when the profile has no link.</summary>
    public string FacebookSiteBaseAddress { get; set; } = "https://www.facebook.com/";

    /// <summary>Time limit of each download of the sign-in road, in seconds.</summary>
    public float DownloadTimeoutSeconds { get; set; } = 10f;

    /// <summary>How long the login screen waits for a network's sign-in and profile, in seconds.</summary>
    public float SignInTimeoutSeconds { get; set; } = 20f;

    /// <summary>How long the account merge waits for each answer of the game server (connection, account, registration), in seconds.</summary>
    public float MergeWaitSeconds { get; set; } = 15f;

    public string ContentPath(string path) => ContentServer.TrimEnd('/') + path;

    public string ProbeUrl => ReachabilityProbeUrl.Length > 0 ? ReachabilityProbeUrl : ContentServer.TrimEnd('/') + "/";
}
