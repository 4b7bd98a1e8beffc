using Engine;
using Sdk;
using Velkor.Social;

namespace Velkor.Ravenbolt;

/// <summary>
/// What the screenshot post needs of the social layer, in one game: the sign-in-needed window,
/// the album check, the album upload of the networks that have one, and whether the network's
/// own window is still open. Tests may put stand-ins here.
/// </summary>
public sealed class ResultScreenshotServices
{
    /// <summary>The services of the running host's game.</summary>
    public static ResultScreenshotServices Current => GameState.Current.ResultScreenshotServices;

    public Action ShowAuthNeeded { get; set; } = SocialAuthNeededWindow.Show;

    /// <summary>Runs the continuation once the network has an album to post into.</summary>
    public Action<Action> CheckNeedToCreateAlbum { get; set; } = VKCreatePhotoAlbumConfirmWindow.CheckNeedToCreateAlbum;

    /// <summary>(network type, picture, image description, post title, post text).</summary>
    public Action<int, Image, string, string, string> UploadImageToAppAlbumAndWallPost { get; set; } = Post;

    /// <summary>A window of the network's SDK is open and may still read the picture.</summary>
    public Func<bool> HasActiveWidget { get; set; } = static () => SdkServices.Current.Sdks.Odnoklassniki.IsWidgetActive;

    public Action<Image> Release { get; set; } = static _ => { };

    private static void Post(int network, Image picture, string description, string title, string text)
    {
        switch (SocialNetwork.Provider)
        {
            case VKProvider vk when network == SocialNetworkType.VKONTAKTE:
                vk.UploadImageToAppAlbumAndWallPost(new Texture(picture), description, title, text, null);
                break;
            case OdnoklassnikiProvider od when network == SocialNetworkType.ODNOKLASSNIKI:
                od.UploadImageToAppAlbumAndWallPost(new Texture(picture), description, title, text, null);
                break;
        }
    }
}
