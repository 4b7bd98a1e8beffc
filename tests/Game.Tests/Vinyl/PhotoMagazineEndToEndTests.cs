/*
 * Plays the photo magazine from opening it over the garage to the finished post, with simulated
 * social networks and local servers. A test signs in through StartWith, opens the window, then
 * either presses the share button or hands a page straight to PhotoMagazineRoot.TakeShots. Pump
 * runs the game until a condition holds, and the outcome is read from the network's recorded
 * posts, the log and whether the page texture was disposed. Besides the normal posts, the cases
 * cover missing car pictures, a lost game server, an account without a network and a dialog nobody
 * answers.
 */
using System.Net.Http;
using Engine;
using Engine.Media;
using Game.Tests.Signin.Social;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

namespace Game.Tests.Vinyl;

/// <summary>The magazine opened over the garage and its page posted through the simulated networks, against the local servers.</summary>
public sealed class PhotoMagazineEndToEndTests : SocialProviderFixture
{
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>
    /// Scenes, language and the download limit are set before the servers start, and recording
    /// begins last, so each test finds the whole environment in place.
    /// </summary>
    public PhotoMagazineEndToEndTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        // the content server draws each car picture on its first request: a busy machine needs longer than the fixture's few seconds
        Game.SigninSettings.DownloadTimeoutSeconds = 30f;
        StartServers();
        Record();
    }

    /// <summary>
    /// Signing in counts as finished only when the front view is current and the player's profile
    /// has arrived.
    /// </summary>
    private void StartWith(string network) =>
        base.StartWith(network, () => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null);

    private PhotoMagazineWindow OpenMagazine()
    {
        MainApp.ShowPhotoMagazine();
        // The window can exist before its quotation does. Waiting for text in the label lets
        // callers read the cover at once.
        Assert.True(Pump(() => Window() is { content.cite_label.Text.Length: > 0 }), "the magazine did not open");
        return Window()!;
    }

    /// <summary>
    /// Collects the log lines that bear on a run, to be used as the failure message where a bare
    /// count of attachments would not explain what went wrong.
    /// </summary>
    private string Trace() => string.Join("\n", Log.Entries.Where(e => e.Text.Contains("PhotoMagazine", StringComparison.Ordinal) || e.Text.StartsWith("sourceURL", StringComparison.Ordinal) || e.Text.Contains("Exception", StringComparison.Ordinal)).Select(e => e.Text));

    private static PhotoMagazineWindow? Window() => EngineObject.FindObjectsOfType<PhotoMagazineWindow>().FirstOrDefault(w => w.IsAlive);

    /// <summary>
    /// Inactive children are searched too, and a missing name throws, so a renamed label fails the
    /// test at this point.
    /// </summary>
    private static UILabel Label(PhotoMagazineWindow window, string name) =>
        window.SceneObject.GetComponentsInChildren<UILabel>(true).First(l => l.SceneObject.Name == name);

    /// <summary>
    /// Fetches the picture back from the simulated network and decodes it, so the size is that of
    /// the upload itself and not of a texture in the game.
    /// </summary>
    private static async Task<(int Width, int Height)> SizeAt(string url)
    {
        var bytes = await Http.GetByteArrayAsync(new Uri(url));
        var image = ImageCodec.Decode(bytes)!;
        return (image.Width, image.Height);
    }

    [Fact]
    public async Task On_VK_the_cover_and_three_photos_of_the_car_go_up_as_one_wall_post()
    {
        StartWith("VK");
        var window = OpenMagazine();
        var viewer = SocialNetwork.ViewerProfile!;
        Assert.Equal(viewer.first_name + "\n" + viewer.last_name + ":", Label(window, "User Name").Text);
        // Either quotation may be on the cover, so the test accepts both.
        Assert.Contains(window.content!.cite_label!.Text, new[] { LocaleManager.GetString("PHOTO_MAGAZINE_QUOT_1"), LocaleManager.GetString("PHOTO_MAGAZINE_QUOT_2") });
        Assert.Equal(LocaleManager.GetString(UILabelMonth.KeyOf(DateTime.Now)), Label(window, "Month").Text);
        Assert.True(window.m_PublishBtn!.SceneObject.ActiveSelf, "VK has no publish button");

        // the player's own words go on the cover as they are typed
        var input = window.content.input_label!.SceneObject.GetComponentInParent<UIInput>()!;
        input.SetValue("Fastest on the block", true);
        Assert.Equal("Fastest on the block", window.content.cite_label.Text);

        window.OnButtonShareClick();
        // The second press comes before any frame has run. Only one post may follow, so a press
        // during a run must not start another.
        window.OnButtonShareClick();
        Assert.True(Pump(() => Sdks.Vk.World.Posts.Count > 0, 40), "nothing reached the wall");
        var post = Assert.Single(Sdks.Vk.World.Posts);
        var text = LocaleManager.GetString("PHOTO_MAGAZINE_POST_TEXT").Replace("%game_url%", LocaleManager.GetString("URL_GAME_VK"), StringComparison.Ordinal);
        Assert.Equal(text, post.Text);
        Assert.True(post.Attachments.Count == 4, Trace());
        Assert.True(LogHas("[PhotoMagazine] All images are ready. Trying to post"));

        // the cover first, upright; then the three photos at the garage picture's size
        var photos = Sdks.Vk.Photos.Photos.Where(p => post.Attachments.Contains(p.Attachment)).ToList();
        var sizes = new List<(int Width, int Height)>();
        // Walks the attachments in the post's order and looks each photo up, because the photo
        // list follows its own order. That makes sizes[0] the cover.
        foreach (var photo in post.Attachments.Select(a => photos.Single(p => p.Attachment == a)))
        {
            sizes.Add(await SizeAt(photo.Url));
        }

        // Upright shape and a width above 100 tell a real page from a landscape garage photo or a
        // tiny blank picture.
        Assert.True(sizes[0].Height > sizes[0].Width && sizes[0].Width > 100, "the cover is not the page: " + sizes[0]);
        Assert.Equal([(1280, 720), (1280, 720), (1280, 720)], sizes.Skip(1));
        // The pattern needs mInstance itself to be present: the root outlives the run, and only
        // its images and car view are let go.
        Assert.True(Pump(() => Window() is null && PhotoMagazineRoot.mInstance is { mImages: null, mCarView: null }), "the run kept its pictures or its window");
    }

    [Fact]
    public void A_car_whose_pictures_cannot_be_fetched_is_left_out_and_no_blank_stand_in_is_posted()
    {
        StartWith("VK");
        var window = OpenMagazine();
        // The address is changed after the magazine has opened, so sign-in and the garage load
        // normally and only the pictures fetched for the photos fail.
        AppConfig.mResourceServerAddress = "http://127.0.0.1:9/rb2";

        window.OnButtonShareClick();
        Assert.True(Pump(() => Sdks.Vk.World.Posts.Count > 0, 40), "the cover alone was not posted");
        Assert.True(Sdks.Vk.World.Posts.Count == 1 && Sdks.Vk.World.Posts[0].Attachments.Count == 1, Trace());
        Assert.True(LogHas("[PhotoMagazine] no garage picture for the close view: a plain background is used"));
        // One line for each of the close, angle and side views. With all three left out, the cover
        // is the single attachment.
        Assert.Equal(3, Log.Entries.Count(e => e.Text.Contains("view has no picture of the car: it is left out", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_run_started_after_the_game_server_is_gone_ends_within_its_limit_and_posts_nothing()
    {
        StartWith("VK");
        Global.Server!.Disconnect();
        PhotoMagazineRoot.TakeShots(new Texture(new Image(40, 60)));
        // Holds on to the list itself, so that it can still be checked for emptiness after the run
        // has ended.
        var images = PhotoMagazineRoot.mInstance!.mImages!;

        Game.PhotoMagazineRoot.CarViewTimeLimit = 5f;
        // Seven seconds at 60 frames each, 420 frames: the five-second limit plus two for the run
        // to wind up.
        var frames = (int)((5f + 2f) * 60f);
        Host.Step(frames);

        Assert.True(LogHas("view did not get its pictures in time: nothing is posted"), "the run is still waiting" + Trace());
        Assert.Empty(images);
        Assert.Empty(Sdks.Vk.World.Posts);
        Assert.Null(PhotoMagazineRoot.mInstance.mCarView);
    }

    [Fact]
    public void With_the_device_account_publishing_asks_to_sign_in_and_takes_no_picture()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        Assert.True(Pump(() => ListGUI.curScene == GarageSceneType.CarFront && Player.UserInfo is not null, 60), "no garage");
        var window = OpenMagazine();

        window.OnButtonShareClick();
        Assert.True(Pump(() => EngineObject.FindObjectOfType<SocialAuthNeededWindow>() is not null), "no sign-in-needed window");
        Assert.True(Pump(() => Window() is null), "the magazine stayed open");
        // No root was ever created, so the run stopped before taking a picture and not merely
        // before posting.
        Assert.Null(PhotoMagazineRoot.mInstance);
    }

    [Fact]
    public void Facebook_has_no_publish_button_and_a_run_there_sends_nothing_and_lets_its_pictures_go()
    {
        StartWith("FB");
        var window = OpenMagazine();
        Assert.False(window.m_PublishBtn!.SceneObject.ActiveSelf, "Facebook shows the publish button");

        var page = new Texture(new Image(40, 60));
        PhotoMagazineRoot.TakeShots(page);
        // The run owns the page it is given: even where nothing can be posted it goes through to
        // the posting step and then disposes the texture.
        Assert.True(Pump(() => LogHas("[PhotoMagazine] All images are ready. Trying to post") && page.IsDisposed, 40), "the pictures were kept");
        Assert.Empty(Sdks.Facebook.World.Posts);
    }

    [Fact]
    public void On_Odnoklassniki_the_post_goes_through_the_publish_dialog_and_a_dialog_left_open_holds_the_pictures_only_so_long()
    {
        StartWith("OD");
        var window = OpenMagazine();
        window.OnButtonShareClick();
        Assert.True(Pump(() => Sdks.Odnoklassniki.World.Posts.Count > 0, 40), "nothing was published");
        Assert.Contains(LocaleManager.GetString("URL_GAME_OD"), Sdks.Odnoklassniki.World.Posts[0].Text, StringComparison.Ordinal);
        var media = (string)Sdks.Odnoklassniki.Log.Calls.Last(c => c.Method == "ShowPublish").Arg(0)!;
        // The media argument is a comma-separated list of type names; four photo entries are the
        // cover and the three views.
        Assert.Equal(4, media.Split(',').Count(m => m == "OdPhotoMedia"));

        // the player leaves the next publish dialog open and never answers it
        Game.PhotoMagazineRoot.PostTimeLimit = 10f;
        Game.PhotoMagazineRoot.ReleaseRetries = 3;
        Sdks.Odnoklassniki.Script.DropNext("publish");
        var page = new Texture(new Image(40, 60));
        PhotoMagazineRoot.TakeShots(page);
        Assert.True(Pump(() => Sdks.Odnoklassniki.IsWidgetActive, 40), "the publish dialog did not open");
        // Ten seconds of frames counted from the dialog's opening; the page must still be alive
        // because the open dialog may be reading it.
        Host.Step(10 * 60);
        Assert.False(page.IsDisposed, "the pictures went while the dialog may still read them");
        // Three retry intervals plus four seconds to spare. After that the pictures go even though
        // the dialog is still open.
        Host.Step((int)(((3 * PhotoMagazineRoot.RELEASE_RETRY_SECONDS) + 4f) * 60f));
        Assert.True(page.IsDisposed, "the pictures are held for as long as the dialog stays open");
        Assert.True(LogHas("[PhotoMagazine] the network did not answer the post in time"));
    }
}
