/*
 * Follows pictures through the simulated VK: create an album, get an upload address, hand the
 * image server's answer to photos.save, and attach the saved photo to a wall post. VkUploadAnswer
 * plays the image server, building its answer from the key in the address, so the address must be
 * fetched first. Other tests spoil one step to see its error code, and the last two cover
 * WallShare, which does the uploads and the post in a single call.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Sdk.Common;
using Sdk.Vk;

namespace Sdk.Tests.Social;

public class VkPhotoTests
{
    [Fact]
    public void A_picture_goes_from_a_new_album_through_a_one_time_upload_address_to_a_wall_post()
    {
        var vk = new VkFixture();
        Assert.Equal(0, VkFixture.Response(vk.Call("photos.getAlbums"))!["count"]!.GetValue<int>());
        // The description contains "&" and "=", so it reaches the API whole only because Call
        // escapes it.
        var album = VkFixture.Response(vk.Call("photos.createAlbum", ("title", "Мои гонки"), ("description", "см. https://game.test/?a=1&b=2")))!["id"]!.GetValue<long>();
        var server = VkFixture.Response(vk.Call("photos.getUploadServer", ("album_id", album.ToString(CultureInfo.InvariantCulture))))!;
        var address = server["upload_url"]!.GetValue<string>();
        // Only the start is compared, because the key that ends the address is issued by the
        // simulator and read back with KeyOf.
        Assert.StartsWith("http://img.test/upload?album_id=" + album.ToString(CultureInfo.InvariantCulture) + "&user_id=1001&key=", address, StringComparison.Ordinal);

        // the image server's answer names the album "aid"; photos.save reads it as album_id
        var upload = JsonNode.Parse(VkUploadAnswer.For(VkUploadAnswer.KeyOf(address), album, ["http://img.test/p1.jpg"]))!.AsObject();
        var save = new List<(string, string)> { ("album_id", SdkJson.Text(upload["aid"])), ("description", "1/4 mile: 10.42 s") };
        // The other members go on under their own names; aid is left out because it was already
        // added as album_id.
        save.AddRange(upload.Where(m => m.Key != "aid").Select(m => (m.Key, SdkJson.Text(m.Value))));
        var saved = VkFixture.Response(vk.Call("photos.save", [.. save]))!.AsArray();
        var photo = saved.Single()!;
        Assert.Equal("1/4 mile: 10.42 s", photo["text"]!.GetValue<string>());
        // An attachment is named by type, owner and id, in the form photo<owner>_<id>.
        var attachment = "photo" + photo["owner_id"] + "_" + photo["id"];

        Assert.Null(vk.Call("wall.post", ("owner_id", "1001"), ("message", "Мой заезд"), ("attachments", attachment)).Error);
        Assert.Equal([attachment], vk.Sdk.World.Posts.Single().Attachments);
        // The same save worked a moment ago, so 121 here shows that an upload can be saved only
        // once.
        Assert.Equal("121", vk.Call("photos.save", [.. save]).Error!.ErrorCode);
    }

    /// <summary>
    /// Each row spoils one member of an otherwise valid save: an unknown album gives 114, a wrong
    /// hash 121, and an empty photo list or a blank server 100.
    /// </summary>
    [Theory]
    [InlineData("album_id", "424242", "114")]
    [InlineData("hash", "made-up", "121")]
    [InlineData("photos_list", "[]", "100")]
    [InlineData("server", "", "100")]
    public void Photos_save_refuses_an_upload_it_did_not_hand_out(string member, string value, string code)
    {
        var vk = new VkFixture();
        var album = vk.Sdk.Photos.AddAlbum("1001", "Garage");
        var address = VkFixture.Response(vk.Call("photos.getUploadServer", ("album_id", album.Id.ToString(CultureInfo.InvariantCulture))))!["upload_url"]!.GetValue<string>();
        var upload = JsonNode.Parse(VkUploadAnswer.For(VkUploadAnswer.KeyOf(address), album.Id, ["u"]))!.AsObject();
        var save = new Dictionary<string, string>
        {
            ["album_id"] = album.Id.ToString(CultureInfo.InvariantCulture),
            ["server"] = SdkJson.Text(upload["server"]),
            ["photos_list"] = SdkJson.Text(upload["photos_list"]),
            ["hash"] = SdkJson.Text(upload["hash"]),
        };
        // Overwrites the valid value just before the call, so the error can only come from this
        // member.
        save[member] = value;
        Assert.Equal(code, vk.Call("photos.save", [.. save.Select(p => (p.Key, p.Value))]).Error!.ErrorCode);
    }

    [Fact]
    public void An_upload_address_needs_a_known_album_and_an_upload_server()
    {
        var vk = new VkFixture();
        Assert.Equal("114", vk.Call("photos.getUploadServer", ("album_id", "77")).Error!.ErrorCode);
        // Built without settings, so it has no upload address. It shares the fixture's context,
        // which is why the fixture's Run also delivers its answers.
        var noServer = new SimulatedVkSdk(vk.Social.Context);
        noServer.Authorize();
        vk.Social.Run();
        // The album does exist, which rules out 114 and leaves the lack of an upload server as the
        // cause of code 10.
        var album = noServer.Photos.AddAlbum("1001", "Garage");
        VkRequest? r = null;
        noServer.Call(new VkRequest("photos.getUploadServer?album_id=" + album.Id.ToString(CultureInfo.InvariantCulture)), x => r = x);
        vk.Social.Run();
        Assert.Equal("10", r!.Error!.ErrorCode);
    }

    [Fact]
    public void The_wall_share_uploads_every_picture_then_posts_them_with_the_link()
    {
        var vk = new VkFixture();
        VkRequest? done = null;
        var pictures = new[] { new VkSharePicture("file0.jpg", [0xFF, 0xD8, 1]), new VkSharePicture("file1.jpg", [0xFF, 0xD8, 2]) };
        vk.Sdk.WallShare(new VkWallShare("Мой гараж & я", pictures, "https://vk.example/app7000001"), r => done = r);
        vk.Social.Run();

        // The response text is passed as the assertion message, so a failed run shows the API's
        // error.
        Assert.True(done!.Succeeded, done.ResponseText);
        Assert.Equal(2, vk.Social.Uploader.Uploads.Count);
        // The test makes no album; both uploads must go to addresses with album_id=-7.
        Assert.All(vk.Social.Uploader.Uploads, u => Assert.Contains("album_id=-7", u.Address, StringComparison.Ordinal));
        var post = vk.Sdk.World.Posts.Single();
        Assert.Equal(("Мой гараж & я", "https://vk.example/app7000001", 2), (post.Text, post.Link, post.Attachments.Count));
        // The request handed back carries the message unescaped and whole, with its "&" intact.
        Assert.Equal("Мой гараж & я", done.Parameter("message"));
    }

    [Theory]
    [InlineData("upload")]
    [InlineData("signed out")]
    [InlineData("scripted")]
    public void A_failed_wall_share_calls_back_with_the_error_and_posts_nothing(string how)
    {
        // In the "signed out" row the missing session is the failure, so nothing else is scripted
        // for it.
        var vk = new VkFixture(signIn: how != "signed out");
        if (how == "upload")
        {
            // The upload itself answers with an error, so the share has to stop before it posts.
            vk.Social.Uploader.Answer = _ => new SdkUploadResult(string.Empty, "HTTP 500");
        }

        if (how == "scripted")
        {
            vk.Sdk.Script.FailNext("wall.share");
        }

        VkRequest? done = null;
        vk.Sdk.WallShare(new VkWallShare("x", [new VkSharePicture("file0.jpg", [1])], string.Empty), r => done = r);
        vk.Social.Run();
        // The callback must come in all three cases, since done stays null without it, and an
        // error must leave no post behind.
        Assert.NotNull(done!.Error);
        Assert.Empty(vk.Sdk.World.Posts);
    }
}
