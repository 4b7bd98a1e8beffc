/*
 * Keeps the game's VK photo album and posts pictures through it. The album id is found by
 * InitAppAlbum or made by CreateAppPhotoAlbum and saved in Preferences; with it
 * UpdateAppAlbumUploadURL gets an upload address. A picture goes to that address, then through
 * photos.save, and on to wall.post when post data is set. The answers come back in handlers that
 * share the fields below, so the id must be known before an address is asked for, and the address
 * before an upload. WallShareRoutine needs neither: it hands its pictures to the SDK.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Sdk.Vk;
using Velkor.Utils;

namespace Velkor.Social;

public partial class VKProvider
{
    /// <summary>Every upload address is used once: a new one is asked for this long after an upload.</summary>
    public const float UploadAddressRefreshSeconds = 2f;

    /// <summary>
    /// 0 means no album: no upload address is asked for, and CheckNeedToCreateAlbum makes an album
    /// first.
    /// </summary>
    private long mAppPhotoAlbumID;
    private string mAppAlbumUploadURL = string.Empty;
    private string mUploadingImageDescription = string.Empty;
    /// <summary>
    /// Set before the upload and read after photos.save: while it is null, OnPhotosSaveResponse
    /// stops there and nothing goes to the wall.
    /// </summary>
    private ExpandoObject? mAppAlbumPostData;
    private DataCallback? mCreatePhotoAlbumCallback;
    /// <summary>
    /// One slot, overwritten by each UpdateAppAlbumUploadURL call that goes through, also with
    /// null.
    /// </summary>
    private DataCallback? mUpdateAppAlbumUploadURLCallback;

    public long AppPhotoAlbumID
    {
        get => mAppPhotoAlbumID;
        // Setting the id also saves it for the next Init and, unless it is 0, asks for an upload
        // address that belongs to this album.
        set
        {
            mAppPhotoAlbumID = value;
            Preferences.SetString(KEY_ALBUM_ID, value.ToString(CultureInfo.InvariantCulture));
            Preferences.Save();
            if (value != 0)
            {
                UpdateAppAlbumUploadURL(null);
            }
        }
    }

    /// <summary>The upload address VK gave for the album; the empty text until it is known.</summary>
    public string AppAlbumUploadURL => mAppAlbumUploadURL;

    /// <summary>Finds the game's album by its title; none found leaves the album id 0.</summary>
    public void InitAppAlbum(string title)
    {
        Debug.Log("[VK Provider] InitAppAlbum " + title);
        Request("photos.getAlbums", null, data =>
        {
            // A failed or malformed answer proves nothing about the album, so the id read by Init
            // stays; only a readable list without the title sets it to 0.
            if (data["response"] is not ExpandoObject response || !response.HasMember("count") || response["items"] is not IList items)
            {
                return;
            }

            // The answer's count may differ from the entries it carries: a count of 12 with 5
            // items reads 5, so the index stays inside the list.
            var count = Math.Min(RecordConvert.ReadInt(response["count"]), items.Count);
            for (var i = 0; i < count; i++)
            {
                // The title must match exactly, case included, and the first match wins.
                if (items[i] is ExpandoObject album && album["title"] is string t && t == title)
                {
                    var id = SocialJson.ReadLong(album["id"]);
                    AppPhotoAlbumID = id;
                    Debug.Log("[VK Provider] InitAppAlbum -- album found: " + id.ToString(CultureInfo.InvariantCulture));
                    return;
                }
            }

            Debug.Log("[VK Provider] InitAppAlbum -- album NOT FOUND");
            AppPhotoAlbumID = 0;
        });
    }

    public void CreateAppPhotoAlbum(string app_album_title, string app_album_description, DataCallback? callback)
    {
        // Needs a finished sign-in; before that the callback is neither kept nor run.
        if (!mInitialized)
        {
            return;
        }

        mCreatePhotoAlbumCallback = callback;
        Request("photos.createAlbum", new ExpandoObject { ["title"] = app_album_title, ["description"] = app_album_description }, OnCreateAppPhotoAlbum);
    }

    /// <summary>The caller hears of every answer: the new id, or id 0 with the failure when VK gave none.</summary>
    public void OnCreateAppPhotoAlbum(ExpandoObject data)
    {
        // The slot is emptied before the callback runs, so a callback that starts another creation
        // keeps its own waiter.
        var callback = mCreatePhotoAlbumCallback;
        mCreatePhotoAlbumCallback = null;
        if (data["response"] is ExpandoObject response)
        {
            // The new id is taken from the first of these names present: an answer with "id" 5 and
            // "aid" 7 gives 5.
            foreach (var key in (string[])["id", "aid", "album_id"])
            {
                if (response.HasMember(key))
                {
                    // Writes the field because the property's setter would request the upload
                    // address itself; here that is left to the callback, as OnAlbumCreated does.
                    mAppPhotoAlbumID = SocialJson.ReadLong(response[key]);
                    break;
                }
            }

            Preferences.SetString(KEY_ALBUM_ID, mAppPhotoAlbumID.ToString(CultureInfo.InvariantCulture));
            Preferences.Save();
            if (mAppPhotoAlbumID != 0)
            {
                callback?.Invoke(new ExpandoObject { ["id"] = mAppPhotoAlbumID });
                return;
            }
        }

        Debug.LogWarning("[VKProvider] the photo album was not created");
        // The id 0 is what tells OnAlbumCreated of the failure, since it goes on only with an id
        // above 0. VK's own error record is passed along when there is one.
        callback?.Invoke(new ExpandoObject { ["id"] = 0L, ["error"] = data["error"] ?? "no album id in the answer" });
    }

    /// <summary>
    /// Needs a finished sign-in and an album id other than 0; otherwise nothing is sent and the
    /// callback is not stored.
    /// </summary>
    public void UpdateAppAlbumUploadURL(DataCallback? callback)
    {
        if (!mInitialized || mAppPhotoAlbumID == 0)
        {
            return;
        }

        mUpdateAppAlbumUploadURLCallback = callback;
        Request("photos.getUploadServer", new ExpandoObject { ["album_id"] = mAppPhotoAlbumID }, OnGetUploadServer);
    }

    public void OnGetUploadServer(ExpandoObject data)
    {
        // the address carries a one-time upload key: it stays out of the log
        Debug.Log("[VKProvider] OnGetUploadServer " + SafeJson(data));
        // Without a response record the address stays as it was.
        if (data["response"] is not ExpandoObject response)
        {
            return;
        }

        mAppAlbumUploadURL = RecordConvert.ToText(response["upload_url"]);
        Debug.Log("[VKProvider] mAppAlbumUploadURL = " + SafeAddress(mAppAlbumUploadURL));
        mUpdateAppAlbumUploadURLCallback?.Invoke(new ExpandoObject { ["url"] = mAppAlbumUploadURL });
    }

    public void UploadImageToAppAlbumAndWallPost(Texture texture, string image_description, string post_title, string post_text, ExpandoObject? extra_params)
    {
        // Must be stored before the upload starts, because OnPhotosSaveResponse finds the post
        // here two answers later. It takes just the text from it.
        mAppAlbumPostData = new ExpandoObject { ["title"] = post_title, ["text"] = post_text, ["extra_params"] = extra_params };
        UploadImageToAppAlbum(texture, image_description);
    }

    public void UploadImageToAppAlbum(Texture texture, string image_description)
    {
        if (!mInitialized)
        {
            return;
        }

        Debug.Log("[VKProvider] UploadImageToAppAlbum " + SafeAddress(mAppAlbumUploadURL));
        if (mAppAlbumUploadURL.Length == 0)
        {
            // no address yet: the post that waits for this picture fails instead of waiting for ever
            Debug.LogWarning("[VKProvider] no upload address for the photo album yet; the picture is not posted");
            if (mAppAlbumPostData is not null)
            {
                DispatchEvent(SocialNetwork.WallPostEventHandlers, new ExpandoObject { ["result"] = false, ["text"] = "no upload address" });
            }

            // Asks for the missing address now, so that a later upload can find one.
            UpdateAppAlbumUploadURL(null);
            return;
        }

        // The upload server's answer does not bring the description back to OnImageUploaded, so it
        // waits here for photos.save.
        mUploadingImageDescription = image_description ?? string.Empty;
        ImageUploader.UploadJPEG(texture, mAppAlbumUploadURL, "file1", OnImageUploaded);
    }

    public void OnImageUploaded(string text)
    {
        Debug.Log("[VKProvider] OnImageUploaded " + (SocialJson.Read(text) is { } shown ? SafeJson(shown) : LogText.Cap(text ?? string.Empty, 200)));
        // The record the upload server returns becomes the parameters of photos.save, with the
        // album id and description completed below.
        if (SocialJson.Read(text) is { } upload)
        {
            // An answer that names the album "aid" gets the same value as "album_id" too: "aid" 7
            // adds "album_id" 7.
            if (!upload.HasMember("album_id") && upload.HasMember("aid"))
            {
                upload["album_id"] = upload["aid"];
            }

            upload["description"] = mUploadingImageDescription;
            Request("photos.save", upload, OnPhotosSaveResponse);
            Debug.Log("[VKProvider] photos.save called");
        }

        // Runs even when the answer gave no record to save, because the address has been used by
        // then.
        RoutineRunner.Start(WaitAndUpdateAppAlbumUploadURL(), "VKProvider.WaitAndUpdateAppAlbumUploadURL");
    }

    public void OnPhotosSaveResponse(ExpandoObject data)
    {
        Debug.Log("[VKProvider] OnPhotosSaveResponse " + SafeJson(data));
        if (data["response"] is not IList photos || mAppAlbumPostData is null)
        {
            return;
        }

        // Builds VK's attachment list from owner and photo ids: photos 34 and 35 of owner 12 give
        // "photo12_34,photo12_35".
        var attachments = string.Join(",", photos.OfType<ExpandoObject>().Select(p => "photo" + RecordConvert.ToText(p["owner_id"]) + "_" + RecordConvert.ToText(p["id"])));
        // Stays raised until OnWallPost gets the answer and lowers it.
        IsViralProcessActive = true;
        Request("wall.post", new ExpandoObject
        {
            ["owner_id"] = ViewerID,
            ["message"] = mAppAlbumPostData["text"],
            ["attachments"] = attachments,
        }, OnWallPost);
    }

    public IEnumerator WaitAndUpdateAppAlbumUploadURL()
    {
        yield return new WaitSeconds(UploadAddressRefreshSeconds);
        UpdateAppAlbumUploadURL(null);
    }

    /// <summary>Several pictures go through the SDK's own wall share, with a link to the game's page.</summary>
    public void UploadImagesToAppAlbumAndWallPost(IList<Texture> textures, string image_description, string post_title, string post_text, Action? completeCallback, ExpandoObject? extra_params) =>
        RoutineRunner.Start(WallShareRoutine(textures, post_text, completeCallback), "VKProvider.UploadImagesToAppAlbumAndWallPost");

    private IEnumerator WallShareRoutine(IList<Texture> textures, string post_text, Action? completeCallback)
    {
        IsViralProcessActive = true;
        // Encodes the pictures before the share starts and names them by position: file0.jpg,
        // file1.jpg and so on.
        var pictures = textures.Select((t, i) => new VkSharePicture("file" + i.ToString(CultureInfo.InvariantCulture) + ".jpg", t.EncodeToJpg(90))).ToArray();
        VkRequest? answered = null;
        // Without an SDK or a sign-in the share is skipped, but the routine still runs to its end,
        // so the completion callback is called.
        if (mVK is { } sdk && mInitialized)
        {
            sdk.WallShare(new VkWallShare(post_text, pictures, SigninSettings.Current.VkAppPageAddress), r => answered = r);
            // The SDK answers through the lambda above; the routine yields until that has set the
            // variable.
            while (answered is null)
            {
                yield return null;
            }
        }

        IsViralProcessActive = false;
        // An error is just logged: completeCallback runs after success and failure alike and is
        // not told which it was.
        if (answered?.Error is { } error)
        {
            Debug.Log("got error:" + error.ErrorMessage);
        }

        Debug.Log("[VKProvider CallWithAttach Response]" + (answered?.ResponseText ?? string.Empty));
        completeCallback?.Invoke();
        yield return null;
    }
}
