using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// What the screenshot post needs of the social layer: the sign-in-needed window, the album check
/// and the album upload of the networks that have one. The sign-in subsystem sets them; until then
/// the post is logged and the picture released.
/// </summary>
public static class ResultScreenshotServices
{
    public static Action ShowAuthNeeded { get; set; } = Velkor.Social.SocialAuthNeededWindow.Show;

    /// <summary>Runs the continuation once the network has an album to post into.</summary>
    public static Action<Action> CheckNeedToCreateAlbum { get; set; } = next => next();

    /// <summary>(network type, picture, text, title, text).</summary>
    public static Action<int, Image, string, string, string> UploadImageToAppAlbumAndWallPost { get; set; } =
        (network, _, _, title, _) => Debug.Log("[ResultWindow] post", title);

    /// <summary>A window of the network's SDK is open and may still read the picture.</summary>
    public static Func<bool> HasActiveWidget { get; set; } = () => false;

    public static Action<Image> Release { get; set; } = _ => { };
}
