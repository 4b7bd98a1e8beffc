/*
 * Opens the network's invite, suggest and publish dialogs and keeps the game informed while one is
 * up. Each path raises IsViralProcessActive before its dialog is shown; the dialog's answer lowers
 * it, and OnDialogClosed lowers it too, hides the fader and raises the closed event. WallPost
 * first loads its picture, while PublishRoutine runs as a routine so that it can wait for the
 * dialog to finish before it calls back.
 */
using System.Collections;
using Engine;
using Sdk.Odnoklassniki;
using Velkor.Utils;

namespace Velkor.Social;

public partial class OdnoklassnikiProvider
{
    public override void ShowInviteWindow(string text)
    {
        // Without a login nothing is shown and no event is raised.
        if (!Sdk.IsLoggedIn)
        {
            return;
        }

        ShowFader();
        IsViralProcessActive = true;
        Sdk.ShowInvite(text, null, OnDialogAnswer, OnDialogClosed);
    }

    public void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data) =>
        SendUserRequest([user_id], title, text, extra_data);

    public void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data)
    {
        IsViralProcessActive = true;
        // A null list of users becomes an empty one before it reaches the SDK.
        Sdk.ShowSuggest(text, user_ids ?? [], OnDialogAnswer, OnDialogClosed);
    }

    public override void WallPost(string title, string text, string image_url, ExpandoObject? extra_params)
    {
        if (!Sdk.IsLoggedIn)
        {
            return;
        }

        // The fader and the flag go up before the picture is loaded, so the wait for it is covered
        // as well; the dialog opens in the load callback.
        ShowFader();
        IsViralProcessActive = true;
        SimpleImageLoader.Load(image_url, texture =>
        {
            var media = new List<OdMediaItem> { new OdTextMedia(text) };
            // a picture that could not be downloaded comes as an unnamed stand-in: the post goes without it
            if (texture is { Name.Length: > 0 })
            {
                media.Add(new OdPhotoMedia(texture));
            }
            else
            {
                Debug.LogWarning("[OD Provider] the post's picture could not be downloaded; posting without it");
            }

            // The order is text, then the photo if there is one, then the link, so a failed
            // download leaves text and link. The link uses the picture's address in either case.
            media.Add(new OdAppLinkMedia(string.Empty, image_url, string.Empty, title, title, ViewerID));
            Sdk.ShowPublish(media, OnDialogAnswer, OnDialogClosed);
        });
    }

    public void UserWallPost(string user_id, string title, string text, string image_url, ExpandoObject? extra_params)
    {
        // The friend's name comes from the cached profiles; with none cached for this id, nothing
        // is posted.
        if (GetCachedProfile(user_id, null) is not { } friend)
        {
            return;
        }

        // The id serves the name lookup alone, and the post goes through the ordinary WallPost,
        // opening with the name: "Anna Smith, " and then the text.
        WallPost(title, friend.first_name + " " + friend.last_name + ", " + text, image_url, extra_params);
    }

    public void UploadImageToAppAlbumAndWallPost(Texture texture, string image_description, string post_title, string post_text, ExpandoObject? extra_params) =>
        UploadImagesToAppAlbumAndWallPost([texture], image_description, post_title, post_text, null, extra_params);

    public void UploadImagesToAppAlbumAndWallPost(IList<Texture?> textures, string image_description, string post_title, string post_text, Action? completeCallback, ExpandoObject? extra_params) =>
        RoutineRunner.Start(PublishRoutine(textures, post_text, completeCallback), "OdnoklassnikiProvider.UploadImagesToAppAlbumAndWallPost");

    /// <summary>The publish dialog's answer; it reports no success or failure of its own.</summary>
    public void PublishCallback(OdDialogAnswer response) => IsViralProcessActive = false;

    public void OnDialogClosed()
    {
        IsViralProcessActive = false;
        HideFader();
        DispatchEvent(SocialNetwork.DialogClosedEventHandlers, (ExpandoObject?)null);
    }

    private IEnumerator PublishRoutine(IList<Texture?> textures, string post_text, Action? completeCallback)
    {
        if (Sdk.IsLoggedIn)
        {
            ShowFader();
            var media = new List<OdMediaItem>();
            // Null entries are filtered out by OfType, so a list with gaps is accepted.
            media.AddRange(textures.OfType<Texture>().Select(t => new OdPhotoMedia(t)));
            media.Add(new OdTextMedia(post_text));
            IsViralProcessActive = true;
            // IsViralProcessActive is shared by the dialogs, so this local flag ends the wait on
            // closing even if another dialog has raised the shared one again.
            var closed = false;
            Sdk.ShowPublish(media, PublishCallback, () =>
            {
                closed = true;
                OnDialogClosed();
            });
            // Looks once a frame and stops at the answer or the closing, whichever comes first.
            while (IsViralProcessActive && !closed)
            {
                yield return null;
            }

            // Needed for the case where the answer ended the wait, since PublishCallback does not
            // touch the fader.
            HideFader();
        }

        // Runs when the player is not logged in too, so a caller waiting for it is not left
        // hanging.
        completeCallback?.Invoke();
    }

    private void OnDialogAnswer(OdDialogAnswer answer) => IsViralProcessActive = false;

    private void ShowFader()
    {
        // The fader is a scene object given from outside and may be unset or already destroyed,
        // hence both checks.
        if (fader is not null && fader.IsAlive)
        {
            fader.SetActive(true);
        }
    }

    private void HideFader()
    {
        if (fader is not null && fader.IsAlive)
        {
            fader.SetActive(false);
        }
    }
}
