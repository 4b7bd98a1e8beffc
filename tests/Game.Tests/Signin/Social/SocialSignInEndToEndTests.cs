/*
 * Runs whole sign-ins for VK, Odnoklassniki and Facebook against local servers and simulated SDKs,
 * then uses the signed-in provider. The constructor registers the scenes and starts the servers
 * and the event recording before a test body runs. A test signs in with StartWith, takes the
 * provider from SocialNetwork, calls it, and pumps frames until the recorded event count shows the
 * answer. It then checks both ends: the event the game received and what the simulated network or
 * game server holds. The last test starts on the device account instead and follows the way back
 * to the login screen.
 */
using System.Net.Http;
using Engine;
using Sdk.Social;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Signin.Social;

/// <summary>Signing in with each network from the first scene, against the local servers, and what the player then does with it.</summary>
public sealed class SocialSignInEndToEndTests : SocialProviderFixture
{
    /// <summary>
    /// Shared by the tests that fetch a picture; the timeout makes a silent image server fail the
    /// test after ten seconds instead of hanging it.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>
    /// xUnit builds a new instance for every test case, so this setup runs again before each one
    /// and no recorded events are carried over in the instance.
    /// </summary>
    public SocialSignInEndToEndTests()
    {
        SigninScenes.Register();
        SystemLanguage("en_US.UTF-8");
        StartServers();
        Record();
    }

    [Fact]
    public async Task VK_signs_in_sees_friends_who_play_posts_a_result_picture_to_its_album_and_sends_a_request()
    {
        StartWith("VK");
        var vk = Assert.IsType<VKProvider>(SocialNetwork.Provider);
        Assert.NotNull(Servers.Game.Players.FindByNetwork("VK", "1001"));
        var login = Servers.Game.Received.Last(m => m.Type == "user.login");
        // The game server must get the same token the provider holds, while the next check keeps
        // that token out of the log.
        Assert.Equal(vk.AccessToken, login.Data["auth"]);
        Assert.DoesNotContain(Log.Entries, e => e.Text.Contains(vk.AccessToken, StringComparison.Ordinal));
        // Sign-in already looked for the album and found none, which is why the share below has to
        // create it first.
        Assert.True(LogHas("[VK Provider] InitAppAlbum -- album NOT FOUND"));

        vk.RequestAppFriends();
        Assert.True(Settle(() => Count("ApplicationFriends") == 1));
        var friends = Profiles(Last("ApplicationFriends").Data);
        Assert.Equal(["1002", "1003", "1004", "1005"], friends.Select(p => p.id));
        Assert.StartsWith(Servers.Content.BaseUrl + "/social/vk/1002_50.png", friends[0].photo_small, StringComparison.Ordinal);

        // the race result's share on a fresh installation: the album is made, then the picture goes up and onto the wall
        var screen = new Image(320, 180, ImageFormat.Rgb24);
        // The upload is passed as a callback because it needs the album to exist; started
        // directly, it could run before there is an upload address.
        ResultScreenshotServices.Current.CheckNeedToCreateAlbum(() =>
            ResultScreenshotServices.Current.UploadImageToAppAlbumAndWallPost(SocialNetworkType.VKONTAKTE, screen, "I won", "Race", "I won at the port"));
        Assert.True(Pump(() => Count("WallPost") == 1, 20), "the picture never reached the wall");
        Assert.Equal(true, Last("WallPost").Data!["result"]);
        var album = Assert.Single(Sdks.Vk.Photos.Albums);
        // The album belongs to the signed-in player, and the provider has taken over the id the
        // network gave it.
        Assert.Equal(("1001", album.Id), (album.OwnerId, vk.AppPhotoAlbumID));
        var photo = Assert.Single(Sdks.Vk.Photos.Photos);
        Assert.Equal((album.Id, "I won"), (photo.AlbumId, photo.Text));
        var post = Assert.Single(Sdks.Vk.World.Posts);
        Assert.Equal(("I won at the port", photo.Attachment), (post.Text, Assert.Single(post.Attachments)));
        // every upload address is used once: a new one follows the upload
        var used = vk.AppAlbumUploadURL;
        Assert.True(Pump(() => vk.AppAlbumUploadURL != used, 10));
        // The key inside the spent upload address is held to the same rule as the access token: it
        // must not show up in a log entry.
        Assert.DoesNotContain(Log.Entries, e => e.Text.Contains(Sdk.Vk.VkUploadAnswer.KeyOf(used), StringComparison.Ordinal));

        SocialNetwork.SendUserRequest("1002", "Fuel", "Send me fuel", null);
        Assert.True(Settle(() => Count("UsersRequestSent") == 1));
        Assert.Equal(("1001", "1002"), (Sdks.Vk.World.Requests[0].FromId, Sdks.Vk.World.Requests[0].ToId));

        // the image server keeps the picture under the address the album has
        using var stored = await Http.GetAsync(new Uri(photo.Url));
        Assert.Equal("image/jpeg", stored.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public void Odnoklassniki_signs_in_sees_friends_who_play_and_publishes_behind_its_fader()
    {
        StartWith("OD");
        var od = Assert.IsType<OdnoklassnikiProvider>(SocialNetwork.Provider);
        Assert.NotNull(Servers.Game.Players.FindByNetwork("OD", "2002"));
        Assert.NotNull(od.fader);

        od.RequestAppFriends();
        Assert.True(Settle(() => Count("ApplicationFriends") == 1));
        Assert.Equal(["2003", "2004", "2005"], Profiles(Last("ApplicationFriends").Data).Select(p => p.id));

        // the race's results are in another scene: the fader lives through scene loads
        SceneManager.LoadScene(SceneLoader.SCENE_RACE);
        Host.Step(3);
        ResultScreenshotServices.Current.UploadImageToAppAlbumAndWallPost(SocialNetworkType.ODNOKLASSNIKI, new Image(64, 64, ImageFormat.Rgb24), "d", "t", "My best run");
        // A single frame, so that the fader is seen while the publish is still open; settling
        // first would let the dialog close before the check.
        Host.Step();
        Assert.True(od.fader!.IsAlive && od.fader.ActiveSelf, "the fader is not over the game");
        Assert.Contains(UIRoot.List, r => r.SceneObject.Name == "OdnoklassnikiFader Screen");
        // The publish counts as finished when the dialog closes, and only then is the post looked
        // for in the simulated network.
        Assert.True(Settle(() => Count("DialogClosed") == 1));
        Assert.Equal("My best run", Assert.Single(Sdks.Odnoklassniki.World.Posts).Text);
    }

    [Fact]
    public async Task Facebook_signs_in_sees_friends_who_play_and_sends_an_app_request()
    {
        StartWith("FB");
        var fb = Assert.IsType<FacebookProvider>(SocialNetwork.Provider);
        Assert.NotNull(Servers.Game.Players.FindByNetwork("FB", "3003"));
        Assert.Equal(UILogin.FB_APP_NAMESPACE, fb.ApplicationNamespace);
        // The comparison is ordered, so changing the order of the requested permissions fails here
        // as well as adding or dropping one.
        Assert.Equal(["public_profile", "email", "user_friends"], Sdks.Facebook.CurrentAccessToken!.Permissions);

        fb.RequestAppFriends();
        Assert.True(Settle(() => Count("ApplicationFriends") == 1));
        var friends = Profiles(Last("ApplicationFriends").Data);
        Assert.Equal(["3004", "3005", "3006"], friends.Select(p => p.id));
        SocialNetwork.SendUserRequest("3004", "Fuel", "Send me fuel", null);
        Assert.True(Settle(() => Count("UsersRequestSent") == 1));
        var request = Assert.Single(Sdks.Facebook.World.Requests);
        Assert.Equal(("3004", "Send me fuel"), (request.ToId, request.Text));

        // Fetches the address from the friend's profile, which proves that the link handed to the
        // game can really be loaded and is a PNG.
        using var picture = await Http.GetAsync(new Uri(friends[0].photo_small));
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
    }

    [Fact]
    public void The_device_accounts_share_opens_the_sign_in_needed_window_whose_button_goes_to_the_login_screen()
    {
        SceneManager.LoadScene(SigninScenes.SCENE_START);
        // The pattern also covers the time when Global.Server is still null, so the pump simply
        // goes on until a server exists and is logged in.
        Assert.True(Pump(() => Global.Server is { LoggedIn: true }, 60));
        Assert.True(SocialNetwork.NetworkType.Equals(SocialNetworkType.PLATFORM_SOCIAL_API));
        ResultScreenshotServices.Current.ShowAuthNeeded();
        Host.Step(2);
        var window = SceneObject.FindObjectOfType<SocialAuthNeededWindow>();
        Assert.NotNull(window);
        window.OnButtonAuth();
        // The start scene is also where this test began, so its name alone would prove little;
        // MainApp.Instance must be null as well.
        Assert.True(Pump(() => SceneManager.ActiveSceneName == SigninScenes.SCENE_START && MainApp.Instance is null, 30));
    }
}
