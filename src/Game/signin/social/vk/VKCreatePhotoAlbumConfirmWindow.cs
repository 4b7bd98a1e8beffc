using Engine;
using Velkor.Utils;

namespace Velkor.Social;

/// <summary>
/// Asks a VK player to let the game make its photo album, and makes it. The race result's share
/// and the photo magazine make it without asking when it is missing (<see cref="CheckNeedToCreateAlbum"/>).
/// </summary>
public class VKCreatePhotoAlbumConfirmWindow : Behaviour
{
    public const string PREFAB_PATH = "UI/_Panels/VKCreatePhotoAlbumConfirmWindow";

    /// <summary>Runs once the album is ready, then is cleared.</summary>
    public static Action? callback { get => State.callback; set => State.callback = value; }

    public static void Show()
    {
        if (!Templates.Exists(PREFAB_PATH))
        {
            Templates.Register(PREFAB_PATH, VKCreatePhotoAlbumConfirmWindowTemplate.Build);
        }

        UIDialogWindow.Show(PREFAB_PATH, true);
    }

    public static void Show(Action? clbk)
    {
        callback = clbk;
        Show();
    }

    /// <summary>The confirm button.</summary>
    public void CreateAlbum()
    {
        DoCreateAlbum();
        Hide();
    }

    public void Hide() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    public static void DoCreateAlbum()
    {
        if (SocialNetwork.Provider is not VKProvider vk)
        {
            return;
        }

        var gameUrl = LocaleManager.GetString("URL_GAME_" + SocialNetwork.NetworkType.StringID);
        var title = LocaleManager.GetString("VK_PHOTO_ALBUM_TITLE");
        var description = LocaleManager.GetString("VK_PHOTO_ALBUM_DESCRIPTION").Replace("%game_url%", gameUrl, StringComparison.Ordinal);
        vk.CreateAppPhotoAlbum(title, description, OnAlbumCreated);
    }

    public static void OnAlbumCreated(ExpandoObject data)
    {
        if (SocialJson.ReadLong(data["id"]) > 0 && SocialNetwork.Provider is VKProvider vk)
        {
            vk.UpdateAppAlbumUploadURL(OnAlbumReady);
            return;
        }

        // no album: whoever waited for it is told by the log, and does not run later by surprise
        Debug.LogWarning("[VKCreatePhotoAlbumConfirmWindow] the album could not be made");
        callback = null;
    }

    public static void OnAlbumReady(ExpandoObject data)
    {
        var run = callback;
        callback = null;
        run?.Invoke();
    }

    /// <summary>Runs <paramref name="clbk"/> at once, or once VK has made the missing album.</summary>
    public static void CheckNeedToCreateAlbum(Action clbk)
    {
        if (SocialNetwork.NetworkType.Equals(SocialNetworkType.VKONTAKTE) && SocialNetwork.Provider is VKProvider { AppPhotoAlbumID: <= 0 })
        {
            callback = clbk;
            DoCreateAlbum();
            return;
        }

        clbk?.Invoke();
    }

    // the copy binds its own buttons to itself
    protected override void Awake()
    {
        WindowButtons.Bind(SceneObject, "BtnCreate", CreateAlbum);
        WindowButtons.Bind(SceneObject, "BtnClose", Hide);
        WindowButtons.BindVeil(SceneObject, Hide);
    }

    private static Values State => GameState.Current.VKCreatePhotoAlbumConfirmWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Action? callback;
    }
}
