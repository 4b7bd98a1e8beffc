/*
 * Exercises the simulated Odnoklassniki SDK: signing in, reading users and friends, and the
 * invite, suggest and publish dialogs. Calls are started first, and the social fixture's Run then
 * delivers their callbacks. A dialog has two callbacks, one for the answer and one for closing,
 * and tests record both in one list to check their order. SignedIn supplies a session for the
 * tests that need one, and the SDK's World holds the requests and posts that result.
 */
using Engine;
using Sdk.Odnoklassniki;
using Sdk.Tests.Common;

namespace Sdk.Tests.Social;

public class OdnoklassnikiTests
{
    /// <summary>
    /// pic_2 is left out, which lets the user test check that a field not asked for comes back
    /// empty.
    /// </summary>
    private static readonly string[] ProfileFields = "uid,first_name,last_name,url_profile,gender,pic_1,pic128x128,pic_3,online".Split(',');

    private static (SimulatedOdnoklassnikiSdk Sdk, SocialFixture Social) SignedIn()
    {
        var social = new SocialFixture();
        var sdk = new SimulatedOdnoklassnikiSdk(social.Context);
        sdk.Init(_ => sdk.Authorize(_ => { }));
        social.Run();
        // Checked here so that a broken sign-in shows up as such and not as an odd failure later
        // in a test.
        Assert.True(sdk.IsLoggedIn);
        return (sdk, social);
    }

    /// <summary>
    /// Authorize is called whatever Init answered, so in the "init" row it still answers, with
    /// false. Cancelling the picker gives false as well.
    /// </summary>
    [Theory]
    [InlineData("", "", true, true)]
    [InlineData("init", "", false, false)]
    [InlineData("authorize", "", true, false)]
    [InlineData("", "cancel", true, false)]
    public void Init_then_authorise_signs_in_the_picked_account(string failing, string pick, bool inited, bool authorised)
    {
        var social = new SocialFixture();
        var sdk = new SimulatedOdnoklassnikiSdk(social.Context);
        if (failing.Length > 0)
        {
            sdk.Script.FailNext(failing);
        }

        if (pick == "cancel")
        {
            social.Picker.Choose(string.Empty);
        }

        // Nullable, so a callback that never came stays null and fails the comparison with false.
        bool? initAnswer = null, authAnswer = null;
        sdk.Init(ok =>
        {
            initAnswer = ok;
            sdk.Authorize(a => authAnswer = a);
        });
        social.Run();
        Assert.Equal(inited, initAnswer);
        Assert.Equal(authorised, authAnswer);
        Assert.Equal(authorised, sdk.IsLoggedIn);
    }

    [Fact]
    public void The_current_user_and_user_records_carry_only_the_fields_asked_with_online_as_a_text()
    {
        var (sdk, social) = SignedIn();
        OdUser? me = null;
        IReadOnlyList<OdUser>? users = null;
        sdk.GetCurrentUser(u => me = u);
        // 9999 is unknown and is skipped without failing the request; the others come back in the
        // order asked, 2005 before 2004.
        sdk.GetUsers(["2005", "9999", "2004"], ProfileFields, false, u => users = u);
        social.Run();

        Assert.Equal(("2002", "Ольга", "female"), (me!.Uid, me.FirstName, me.Gender));
        Assert.NotNull(users);
        Assert.Equal(["2005", "2004"], users.Select(u => u.Uid));
        // Online is text: "mobile" for the first user and an empty string, not null, for the one
        // who is not online.
        Assert.Equal(("mobile", ""), (users[0].Online, users[1].Online));
        Assert.Equal("http://content.test/social/od/2005_128.png", users[0].Pic128x128);
        Assert.Empty(users[0].Pic2);
    }

    [Fact]
    public void More_than_a_hundred_ids_or_a_failed_request_give_an_empty_answer()
    {
        var (sdk, social) = SignedIn();
        // All 230 generated ids start at 700000, so every id asked for below exists and only the
        // size of the request decides the result.
        sdk.World.AddGeneratedFriends("2002", 230, playGame: true, firstId: 700000);
        var counts = new List<int>();
        // 101 ids is one over the limit and yields an empty list; the next call asks for exactly
        // 100 and gets them all.
        sdk.GetUsers(Enumerable.Range(700000, 101).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(), ProfileFields, false, u => counts.Add(u.Count));
        sdk.GetUsers(Enumerable.Range(700000, 100).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray(), ProfileFields, false, u => counts.Add(u.Count));
        // The failure is taken when a call is made, not when it is answered: the calls already
        // waiting are untouched, and only the one for 2003 comes back empty.
        sdk.Script.FailNext("users.getInfo");
        sdk.GetUsers(["2003"], ProfileFields, false, u => counts.Add(u.Count));
        social.Run();
        Assert.Equal([0, 100, 0], counts);
    }

    [Fact]
    public void Friends_get_answers_ids_and_app_friends_the_ids_of_those_who_play()
    {
        var (sdk, social) = SignedIn();
        OdApiResponse? friends = null;
        IReadOnlyList<string>? players = null;
        sdk.CallApi("friends.get", null, r => friends = r);
        sdk.GetAppFriends(ids => players = ids);
        social.Run();
        Assert.Equal(9, friends!.Array.Count);
        Assert.StartsWith("[\"2003\"", friends.Text, StringComparison.Ordinal);
        Assert.Equal(["2003", "2004", "2005"], players);
    }

    [Fact]
    public void A_dialog_is_active_while_open_answers_then_closes_and_a_dropped_one_stays_until_dismissed()
    {
        var (sdk, social) = SignedIn();
        var seen = new List<string>();
        sdk.ShowInvite("Join me", null, a => seen.Add("answer " + a.Success), () => seen.Add("closed"));
        // Holds before Run, so the widget counts as active from the call itself.
        Assert.True(sdk.IsWidgetActive);
        social.Run();
        Assert.Equal(["answer True", "closed"], seen);
        Assert.False(sdk.IsWidgetActive);
        // No friends were named, and six requests go out: the nine friends less the three who
        // already play.
        Assert.Equal(6, sdk.World.Requests.Count);

        seen.Clear();
        // A dropped dialog gets no answer and Run does not close it, so IsWidgetActive stays true.
        // DismissAll then brings the close callback alone, delivered by the next Run.
        sdk.Script.DropNext("suggest");
        sdk.ShowSuggest("Try it", ["2003"], a => seen.Add("answer"), () => seen.Add("closed"));
        social.Run();
        Assert.True(sdk.IsWidgetActive);
        sdk.Dialogs.DismissAll();
        social.Run();
        Assert.Equal(["closed"], seen);
        Assert.False(sdk.IsWidgetActive);
    }

    [Fact]
    public void Publishing_uploads_each_photo_and_posts_the_text_on_the_users_page()
    {
        var (sdk, social) = SignedIn();
        // A second SDK with an upload address shares the first one's World, so its post can be
        // read through sdk. It still has to initialise and authorise itself.
        var withUpload = new SimulatedOdnoklassnikiSdk(social.Context, new OdSdkSettings { UploadAddress = "http://img.test/upload" }, sdk.World);
        withUpload.Init(_ => withUpload.Authorize(_ => { }));
        social.Run();
        var photo = new Texture(new Image(8, 8));
        var closed = 0;
        withUpload.ShowPublish([new OdPhotoMedia(photo), new OdTextMedia("10.42 s на 402 м")], _ => { }, () => closed++);
        social.Run();

        Assert.Equal(1, closed);
        var post = sdk.World.Posts.Single();
        // The text part becomes the post's text, so only the photo counts as an attachment.
        Assert.Equal(("10.42 s на 402 м", 1), (post.Text, post.Attachments.Count));
        var upload = Assert.Single(social.Uploader.Uploads);
        Assert.Contains("network=od&user_id=2002", upload.Address, StringComparison.Ordinal);
    }

    [Fact]
    public void Dialogs_of_a_signed_out_user_only_close()
    {
        var social = new SocialFixture();
        var sdk = new SimulatedOdnoklassnikiSdk(social.Context);
        var seen = new List<string>();
        // Neither Init nor Authorize was called. The close callback must still come, so a waiting
        // caller is released, but no answer is given and the user is never prompted.
        sdk.ShowPublish([new OdTextMedia("x")], _ => seen.Add("answer"), () => seen.Add("closed"));
        social.Run();
        Assert.Equal(["closed"], seen);
        Assert.Empty(social.Prompt.Asked);
    }
}
