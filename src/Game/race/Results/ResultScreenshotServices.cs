using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// What the screenshot post needs of the social layer: the sign-in-needed window, the album check
/// and the album upload of the networks that have one, in one game. The sign-in subsystem sets them;
/// until then the post is logged and the picture released.
/// </summary>
public sealed class ResultScreenshotServices
{
    /// <summary>The services of the running host's game.</summary>
    public static ResultScreenshotServices Current => GameState.Current.ResultScreenshotServices;

    public Action ShowAuthNeeded { get; set; } = Velkor.Social.SocialAuthNeededWindow.Show;

    /// <summary>Runs the continuation once the network has an album to post into.</summary>
    public Action<Action> CheckNeedToCreateAlbum { get; set; } = next => next();

    /// <summary>(network type, picture, text, title, text).</summary>
    public Action<int, Image, string, string, string> UploadImageToAppAlbumAndWallPost { get; set; } =
        (network, _, _, title, _) => Debug.Log("[ResultWindow] post", title);

    /// <summary>A window of the network's SDK is open and may still read the picture.</summary>
    public Func<bool> HasActiveWidget { get; set; } = () => false;

    public Action<Image> Release { get; set; } = _ => { };
}
