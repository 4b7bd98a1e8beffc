/*
 * Handles the parts of the results window that deal with social networks: names and avatars, the
 * screenshot post and the opponent's pop-up. A screenshot passes through the sign-in check and the
 * album check, then a routine captures, converts and uploads it, and the picture is released at
 * the end. ResultScreenshotServices supplies the outside steps of that path, while RaceState holds
 * the profiles and names used by the rest.
 */
using System.Collections;
using Engine;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

public partial class ResultWindow
{
    private const float DestroyRetrySeconds = 2f;

    /// <summary>Social names and avatars of both racers, once both profiles are known.</summary>
    public void FillResultWindowPlayersInfo()
    {
        if (RaceState.mPlayerNetworkData is not { } player || RaceState.mOpponentNetworkData is not { } opponent)
        {
            return;
        }

        // The names are written back to RaceState too, so a later FillResults starts with them.
        RaceState.mPlayerName = Global.PrepareName(player.first_name + "\n" + player.last_name);
        RaceState.mOpponentName = Global.PrepareName(opponent.first_name + "\n" + opponent.last_name);
        SetNameText(mLeftUserNameLabel, RaceState.mPlayerName);
        SetNameText(mRightUserNameLabel, RaceState.mOpponentName);
        LoadAvatar(mLeftAvatarContainer, player.photo_small);
        LoadAvatar(mRightAvatarContainer, opponent.photo_small);
    }

    public void LoadAvatar(SceneObject? spriteObjectAvatar, string? image_url)
    {
        // The download runs as a routine of this window, so a window that is no longer alive must
        // not start one.
        if (spriteObjectAvatar is null || string.IsNullOrEmpty(image_url) || !IsAlive)
        {
            return;
        }

        StartRoutine(RaceAvatar.Download(spriteObjectAvatar, image_url));
    }

    /// <summary>Posts a picture of the screen to the signed-in network.</summary>
    public void TakeScreenshot()
    {
        // Disabled before the checks below, so a second press cannot start another post meanwhile.
        if (btnScreenshot is not null && btnScreenshot.IsAlive)
        {
            btnScreenshot.IsEnabled = false;
        }

        if (SocialNetwork.NetworkType == SocialNetworkType.PLATFORM_SOCIAL_API)
        {
            ResultScreenshotServices.Current.ShowAuthNeeded();
            return;
        }

        ResultScreenshotServices.Current.CheckNeedToCreateAlbum(ReadyToTakeScreenshot);
    }

    /// <summary>
    /// The album check may call this later, when the window is already gone, hence the test.
    /// </summary>
    private void ReadyToTakeScreenshot()
    {
        if (IsAlive)
        {
            StartRoutine(ScreenshotRoutine());
        }
    }

    private IEnumerator ScreenshotRoutine()
    {
        // Waits for the end of the frame so that the capture holds the finished picture.
        yield return new WaitEndOfFrame();
        // Read once, so the link, the texts and the upload all refer to the same network.
        var network = SocialNetwork.NetworkType;
        var link = LocaleManager.GetString("URL_GAME_" + network.StringID);
        var title = LocaleManager.GetString("RACE_RESULT_POST_TITLE").Replace("%game_url%", link, StringComparison.Ordinal);
        var text = LocaleManager.GetString("RACE_RESULT_POST_TEXT").Replace("%game_url%", link, StringComparison.Ordinal);
        var picture = ToRgb24(Graphics.CaptureScreen());
        if (network == SocialNetworkType.VKONTAKTE || network == SocialNetworkType.ODNOKLASSNIKI)
        {
            ResultScreenshotServices.Current.UploadImageToAppAlbumAndWallPost(network.mValue, picture, text, title, text);
        }

        DestroyTexture(picture);
    }

    private void DestroyTexture(Image picture)
    {
        // the network's own window may still be reading the picture
        if (SocialNetwork.NetworkType == SocialNetworkType.ODNOKLASSNIKI && ResultScreenshotServices.Current.HasActiveWidget())
        {
            // Tries again every two seconds until the network's window has closed, and only then
            // releases the picture.
            Invoke(() => DestroyTexture(picture), DestroyRetrySeconds);
            return;
        }

        ResultScreenshotServices.Current.Release(picture);
    }

    /// <summary>
    /// Returns the same image when it is already Rgb24, otherwise a converted copy.
    /// </summary>
    private static Image ToRgb24(Image screen)
    {
        if (screen.Format == ImageFormat.Rgb24)
        {
            return screen;
        }

        var rgb = new Image(screen.Width, screen.Height, ImageFormat.Rgb24);
        var from = screen.Pixels;
        var to = rgb.Pixels;
        // Expects four bytes per source pixel, colours first, and drops the fourth: bytes 4 to 6
        // go to 3 to 5 for the second pixel. The loop ends at the shorter buffer.
        for (int i = 0, j = 0; j + 2 < to.Length && i + 2 < from.Length; i += 4, j += 3)
        {
            to[j] = from[i];
            to[j + 1] = from[i + 1];
            to[j + 2] = from[i + 2];
        }

        return rgb;
    }

    /// <summary>The opponent's user pop-up, when the opponent is a known person.</summary>
    public void ShowOpponentPopUp()
    {
        if (RaceState.mOpponentNetworkData is not { } profile || string.IsNullOrEmpty(RaceState.mOpponentNetworkID))
        {
            return;
        }

        var user = User.GetUser(profile.id, profile.network_type.StringID, true);
        // Must come before the request, which takes its id and network type from this info.
        user.SetNetworkInfo(DataClass.Parse<DC_NetworkInfo>(profile.ToObject()));
        if (user.userInfo is null)
        {
            Request.GetUserInfo(user.networkInfo.id, user.networkInfo.networktype);
        }

        // Raised whether or not the user's info had to be requested.
        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
    }
}
