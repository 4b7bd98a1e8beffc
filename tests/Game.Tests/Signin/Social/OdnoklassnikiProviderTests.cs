/*
 * Drives OdnoklassnikiProvider and its fader against a simulated SDK, with
 * VKCreatePhotoAlbumConfirmWindow checked while this network is signed in. Accounts, friends and
 * the picker's choice are prepared before SignIn, because the sign-in already reads them. Requests
 * are then confirmed through the events recorded since the constructor, the SDK call log and the
 * posts stored in the simulated world. Where nothing should happen, a test steps some frames
 * first, so that a late event would be caught.
 */
using Engine;
using Sdk.Odnoklassniki;
using Sdk.Social;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Signin.Social;

public sealed class OdnoklassnikiProviderTests : SocialProviderFixture
{
    public OdnoklassnikiProviderTests() => Record();

    /// <summary>
    /// Counts calls since the SDK was created, including those made while signing in.
    /// </summary>
    private int SdkCalls(string method) => Sdks.Odnoklassniki.Log.Calls.Count(c => c.Method == method);

    [Fact]
    public void Friends_who_play_are_read_in_portions_of_a_hundred_into_one_event()
    {
        Sdks.Odnoklassniki.World.AddGeneratedFriends("2002", 230, true, 80000);
        var od = SignIn<OdnoklassnikiProvider>(SocialNetworkType.ODNOKLASSNIKI);
        Assert.Equal("2002", od.ViewerID);
        Assert.Equal("Ольга", od.ViewerProfile!.first_name);
        // Sign-in may read users too, so its calls are counted here and skipped when the portions
        // are compared.
        var before = SdkCalls("GetUsers");
        od.RequestAppFriends();
        Assert.True(Settle(() => Count("ApplicationFriends") == 1));

        var counts = Sdks.Odnoklassniki.Log.Calls.Where(c => c.Method == "GetUsers").Skip(before).Select(c => ((string)c.Arg(0)!).Split(',').Length);
        // The 230 generated friends join 3 the account already has, and 233 ids split into 100,
        // 100 and 33.
        Assert.Equal([100, 100, 33], counts);
        Assert.Equal(233, Profiles(Last("ApplicationFriends").Data).Count);
    }

    [Fact]
    public void A_player_without_friends_gets_an_empty_app_friends_list_and_no_friends_event()
    {
        Sdks.Odnoklassniki.World.Add(new SocialTestAccount(SocialTestAccounts.OD, "2999", "Пётр", "Одинов", false, true, false, "Тула", []));
        ((ScriptedAccountPicker)Sdks.Picker).Choose("2999");
        var od = SignIn<OdnoklassnikiProvider>(SocialNetworkType.ODNOKLASSNIKI);
        od.RequestAppFriends();
        od.RequestFriends();
        // The two requests differ on an empty result: app friends still raise their event with an
        // empty list, while friends raise none.
        Assert.True(Settle(() => Count("ApplicationFriends") == 1));
        Host.Step(10);
        Assert.Empty(Profiles(Last("ApplicationFriends").Data));
        Assert.Equal(0, Count("Friends"));
    }

    /// <summary>
    /// The search for "offline" ignores case and position, which is why "web_OFFLINE" counts as
    /// offline.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("offline", false)]
    [InlineData("web_OFFLINE", false)]
    [InlineData("web", true)]
    [InlineData("mobile", true)]
    public void Online_is_any_text_that_does_not_say_offline(string online, bool expected)
    {
        var profile = new OdnoklassnikiProvider().PrepareProfile(new OdUser("5") { FirstName = "A", Pic1 = "s", Pic128x128 = "m", Pic2 = "b", Online = online });
        Assert.Equal((expected, "s", "m", "b"), (profile.online, profile.photo_small, profile.photo_medium, profile.photo_big));
    }

    [Fact]
    public void Profiles_come_from_the_cache_only()
    {
        var od = SignIn<OdnoklassnikiProvider>(SocialNetworkType.ODNOKLASSNIKI);
        SocialNetwork.RequestProfiles("2002");
        // The player's own profile is cached by the sign-in, so the event is raised within the
        // call.
        Assert.Equal(1, Count("Profiles"));
        // One unknown id holds back the whole answer: 2002 is cached, yet no second event comes.
        SocialNetwork.RequestProfiles("2002, 2003");
        Host.Step(10);
        Assert.Equal(1, Count("Profiles"));
        SocialNetwork.UserWallPost("2003", "t", "uncached friend", string.Empty, null);
        Host.Step(5);
        // A post to a friend who is not cached stops before the publish dialog and must not leave
        // the viral flag raised.
        Assert.Equal(0, SdkCalls("ShowPublish"));
        Assert.False(od.IsViralProcessActive);
    }

    [Fact]
    public void The_result_picture_is_published_behind_the_fader_and_the_fader_goes_when_the_dialog_closes()
    {
        var od = SignIn<OdnoklassnikiProvider>(SocialNetworkType.ODNOKLASSNIKI);
        od.fader = OdnoklassnikiFader.Create().SceneObject;
        // The fader is created hidden; it shows only after publishing has begun and a frame has
        // passed.
        Assert.False(od.fader.ActiveSelf);
        var picture = new Texture(new Image(64, 32, ImageFormat.Rgb24)) { Name = "screen" };
        od.UploadImageToAppAlbumAndWallPost(picture, "description", "title", "I won", null);
        Host.Step();
        Assert.True(od.fader.ActiveSelf);
        Assert.True(Settle(() => Count("DialogClosed") == 1));
        // The fader may go a frame or so after the close event, hence the extra steps.
        Host.Step(2);
        Assert.False(od.fader.ActiveSelf);
        Assert.False(od.IsViralProcessActive);
        var post = Assert.Single(Sdks.Odnoklassniki.World.Posts);
        Assert.Equal("I won", post.Text);
        Assert.Single(post.Attachments);
    }

    [Fact]
    public void A_post_whose_picture_cannot_be_downloaded_goes_without_the_stand_in()
    {
        var od = SignIn<OdnoklassnikiProvider>(SocialNetworkType.ODNOKLASSNIKI);
        od.WallPost("Level 5", "I reached level 5", "http://127.0.0.1:9/missing.png", null);
        Assert.True(Settle(() => Count("DialogClosed") == 1));
        var post = Assert.Single(Sdks.Odnoklassniki.World.Posts);
        // The failed download adds no attachment, but the post still goes out and keeps the
        // picture's address as its link.
        Assert.Empty(post.Attachments);
        Assert.Equal("http://127.0.0.1:9/missing.png", post.Link);
    }

    [Fact]
    public void The_fader_hides_itself_two_seconds_after_it_shows_when_no_dialog_is_open()
    {
        SignIn<OdnoklassnikiProvider>(SocialNetworkType.ODNOKLASSNIKI);
        var fader = OdnoklassnikiFader.Create();
        // Create hands back the existing fader, so repeated calls do not stack several of them.
        Assert.Same(fader, OdnoklassnikiFader.Create());
        fader.SceneObject.SetActive(true);
        // Still visible after 60 frames and hidden by 135: at sixty frames a second that is 1 s
        // and 2.25 s, on either side of the two-second limit.
        Host.Step(60);
        Assert.True(fader.SceneObject.ActiveSelf);
        Host.Step(75);
        Assert.False(fader.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_album_check_runs_its_callback_at_once_away_from_VK()
    {
        SignIn<OdnoklassnikiProvider>(SocialNetworkType.ODNOKLASSNIKI);
        var ran = 0;
        // The callback has to run within the call, as no frame is stepped before the count is
        // checked.
        VKCreatePhotoAlbumConfirmWindow.CheckNeedToCreateAlbum(() => ran++);
        Assert.Equal(1, ran);
    }
}
