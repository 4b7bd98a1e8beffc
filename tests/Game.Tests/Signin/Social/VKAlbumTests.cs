/*
 * Checks how the VK provider finds or creates the game's photo album, uploads a picture to it and
 * posts the saved photos to the wall. The constructor starts recording before it signs in, so
 * events from the sign-in are counted too. Some tests let the simulated SDK answer and settle;
 * others feed the provider's response handlers by hand and read the next outgoing call from the
 * SDK log.
 */
using System.Globalization;
using Engine;
using Sdk.Vk;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Signin.Social;

public sealed class VKAlbumTests : SocialProviderFixture
{
    private readonly VKProvider mVk;

    public VKAlbumTests()
    {
        Record();
        mVk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
    }

    /// <summary>
    /// Parses the newest logged call of the method. Last throws when there was none, so a call that
    /// was never sent fails the test here.
    /// </summary>
    private VkRequest LastCall(string method) => new(Calls(Sdks.Vk.Log, method).Last());

    [Fact]
    public void The_first_album_with_the_title_is_the_games_and_its_upload_address_follows()
    {
        // Two albums share the title, so the id checks below show that the first one wins.
        var first = Sdks.Vk.Photos.AddAlbum("1001", "Street Drag Racing");
        Sdks.Vk.Photos.AddAlbum("1001", "Street Drag Racing");
        mVk.InitAppAlbum("Street Drag Racing");
        Assert.True(Settle(() => Calls(Sdks.Vk.Log, "photos.getUploadServer").Count == 1));
        Assert.Equal(first.Id, mVk.AppPhotoAlbumID);
        Assert.Equal(first.Id.ToString(CultureInfo.InvariantCulture), Preferences.GetString(VKProvider.KEY_ALBUM_ID));
        Assert.Equal(first.Id.ToString(CultureInfo.InvariantCulture), LastCall("photos.getUploadServer").Parameter("album_id"));
    }

    [Fact]
    public void An_album_that_could_not_be_made_answers_its_caller_and_runs_no_post_later()
    {
        Sdks.Vk.Script.FailNext("photos.createAlbum", errorCode: 10);
        ExpandoObject? answer = null;
        mVk.CreateAppPhotoAlbum("t", "d", data => answer = data);
        Assert.True(Settle(() => answer is not null));
        // A failed creation still answers the caller, with the id 0 as a long, so a caller can
        // tell failure from an answer that is yet to come.
        Assert.Equal(0L, answer!["id"]);

        Sdks.Vk.Script.FailNext("photos.createAlbum", errorCode: 10);
        var posted = 0;
        VKCreatePhotoAlbumConfirmWindow.CheckNeedToCreateAlbum(() => posted++);
        // Waits until the stored callback is dropped. Only then does a count of zero mean that the
        // post will not run later.
        Assert.True(Settle(() => VKCreatePhotoAlbumConfirmWindow.callback is null));
        Assert.Equal(0, posted);
    }

    [Fact]
    public void A_picture_before_the_upload_address_is_known_fails_its_post()
    {
        mVk.UploadImageToAppAlbumAndWallPost(new Texture(new Image(8, 8, ImageFormat.Rgb24)), "d", "t", "text", null);
        // Read without settling: the failure has to be raised inside the upload call itself.
        Assert.Equal(false, Last("WallPost").Data!["result"]);
        Assert.False(mVk.IsViralProcessActive);
    }

    [Fact]
    public void The_upload_answer_goes_back_to_photos_save_with_its_album_and_the_saved_photos_onto_the_wall()
    {
        mVk.UploadImageToAppAlbumAndWallPost(new Texture(new Image(8, 8, ImageFormat.Rgb24)), "d", "t", "My run", null);
        // The photos_list value is JSON held as text inside JSON. One layer of escapes must come
        // off, and the & and = in it must survive being sent on as a query value.
        mVk.OnImageUploaded("{\"server\":1,\"photos_list\":\"[{\\\"url\\\":\\\"u&v=w\\\"}]\",\"aid\":7,\"hash\":\"h\"}");
        var save = LastCall("photos.save");
        // The answer's aid of 7 goes out twice, as album_id and as aid.
        Assert.Equal(("7", "7", "[{\"url\":\"u&v=w\"}]", "h"), (save.Parameter("album_id"), save.Parameter("aid"), save.Parameter("photos_list"), save.Parameter("hash")));

        mVk.OnPhotosSaveResponse(new ExpandoObject
        {
            ["response"] = new List<object?> { new ExpandoObject { ["owner_id"] = 1001, ["id"] = 5 }, new ExpandoObject { ["owner_id"] = 1001, ["id"] = 6 } },
        });
        // The two saved photos of owner 1001, with ids 5 and 6, become one comma-separated
        // attachment list in the order of the answer.
        var post = LastCall("wall.post");
        Assert.Equal(("1001", "My run", "photo1001_5,photo1001_6"), (post.Parameter("owner_id"), post.Parameter("message"), post.Parameter("attachments")));
        // The wall post has been sent but no frame has run to answer it, so the process still
        // counts as active.
        Assert.True(mVk.IsViralProcessActive);
    }
}
