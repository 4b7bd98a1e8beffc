/*
 * Covers the VK provider's sign-in, profile and friend requests, query building, wall posts,
 * requests and invites. A test sets up the simulated VK world or scripts a failure, signs in
 * through the fixture, and settles until the expected number of events is recorded. It then
 * compares the event data with the calls in the SDK log, because the number and size of calls
 * matter as much as the answer. Events are recorded from the constructor on, so counts include
 * those of the sign-in.
 */
using System.Globalization;
using Engine;
using Sdk.Vk;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Signin.Social;

public sealed class VKProviderTests : SocialProviderFixture
{
    public VKProviderTests() => Record();

    /// <summary>
    /// Gives consecutive ids as text: Ids(50250, 5) is 50250 to 50254.
    /// </summary>
    private static string[] Ids(int from, int count) => Enumerable.Range(from, count).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Counts the ids in one logged users.get call, which shows how large a portion the provider
    /// sent.
    /// </summary>
    private static int IdCount(string address) => new VkRequest(address).Parameter("user_ids")!.Split(',').Length;

    /// <summary>
    /// The limit is 120 seconds and 120 itself is enough. With 119 then 3600 the first token is
    /// refused and the second kept, giving two sign-ins; with 5, 60 and 86400 the third is the
    /// first to last long enough.
    /// </summary>
    [Theory]
    [InlineData(new[] { 119, 3600 }, 2)]
    [InlineData(new[] { 120 }, 1)]
    [InlineData(new[] { 5, 60, 86400 }, 3)]
    public void A_token_with_less_than_two_minutes_left_signs_in_again(int[] lifetimes, int signIns)
    {
        // a clock that stands still: the token's seconds left are exactly its lifetime
        UseSdks(new Sdk.SimulatedSdkOptions { Clock = new StillClock() });
        Sdks.Vk.QueueTokenLifetimes(lifetimes);
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        Assert.Equal(signIns, Sdks.Vk.Log.Calls.Count(c => c.Method == "Authorize"));
        // However many authorizations were needed, the game hears of one sign-in.
        Assert.Equal(1, Count("Initialized"));
        Assert.Equal("1001", vk.ViewerID);
        Assert.NotEmpty(vk.AccessToken);
        Assert.DoesNotContain(Log.Entries, e => e.Text.Contains(vk.AccessToken, StringComparison.Ordinal));
    }

    [Fact]
    public void Refused_access_deletes_the_stored_keys_and_fails_the_sign_in()
    {
        // Both keys are stored beforehand, so their absence at the end shows a deletion and not
        // merely that nothing was written.
        Preferences.SetString(VKProvider.KEY_USER_ID, "1001");
        Preferences.SetString(VKProvider.KEY_ALBUM_ID, "77");
        Sdks.Vk.Script.FailNext("authorize");
        SocialNetwork.Init(SocialNetworkType.VKONTAKTE);
        Assert.True(Settle(() => Count("InitializationFailed") == 1));
        Assert.False(SocialNetwork.Initialized);
        Assert.False(Preferences.HasKey(VKProvider.KEY_USER_ID));
        Assert.False(Preferences.HasKey(VKProvider.KEY_ALBUM_ID));
        Assert.Contains(Sdks.Vk.Log.Calls, c => c.Method == "ResetToken");
    }

    [Fact]
    public void A_sign_in_answered_after_another_network_took_over_raises_nothing()
    {
        // No frame runs between the two calls, so VK's answer is still open when Facebook takes
        // its place.
        SocialNetwork.Init(SocialNetworkType.VKONTAKTE);
        SocialNetwork.Init(SocialNetworkType.FACEBOOK);
        Assert.True(Settle(() => SocialNetwork.Initialized));
        // Gives a late VK answer ten more frames to arrive before the events are counted.
        Host.Step(10);
        Assert.Equal(1, Count("Initialized"));
        Assert.IsType<FacebookProvider>(SocialNetwork.Provider);
        // Shows that the VK sign-in had really begun; otherwise the single event would prove
        // nothing about late answers.
        Assert.Contains(Sdks.Vk.Log.Calls, c => c.Method == "Authorize");
    }

    [Fact]
    public void Profiles_go_out_in_hundreds_and_a_request_made_meanwhile_waits_for_the_batch()
    {
        // The generated friends cover 50000 to 50259, so the ids of both requests below exist.
        Sdks.Vk.World.AddGeneratedFriends("1001", 260, true, 50000);
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        vk.RequestProfiles(Ids(50000, 250));
        vk.RequestProfiles(Ids(50250, 5));
        // Checked before any frame runs: 250 ids leave at once as 100, 100 and 50, and the five
        // ids of the second request are held back.
        Assert.Equal([100, 100, 50], Calls(Sdks.Vk.Log, "users.get").Select(IdCount));
        Assert.True(Settle(() => Count("Profiles") == 2));

        var first = Profiles(Events.First(e => e.Event == "Profiles").Data);
        var second = Profiles(Last("Profiles").Data);
        Assert.Equal(250, first.Count);
        Assert.Equal(Ids(50250, 5), second.Select(p => p.id));
        Assert.Equal([100, 100, 50, 5], Calls(Sdks.Vk.Log, "users.get").Select(IdCount));
        // 50100 is the first id of the second portion, so profiles beyond the first hundred are
        // cached too.
        Assert.True(vk.HasProfileData("50100", null));
    }

    [Fact]
    public void A_failed_portion_ends_its_batch_with_what_arrived_and_the_queue_goes_on()
    {
        Sdks.Vk.World.AddGeneratedFriends("1001", 210, true, 60000);
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        // The first portion is answered normally and the second fails, so of 200 requested ids 100
        // can arrive.
        Sdks.Vk.Script.Plan("users.get", Sdk.Common.ScriptedCall.Normal, new Sdk.Common.ScriptedCall(Sdk.Common.ScriptedOutcome.Fail, ErrorCode: 6));
        vk.RequestProfiles(Ids(60000, 200));
        vk.RequestProfiles(["1002"]);
        Assert.True(Settle(() => Count("Profiles") == 2));
        Assert.Equal(100, Profiles(Events.First(e => e.Event == "Profiles").Data).Count);
        Assert.Equal("1002", Assert.Single(Profiles(Last("Profiles").Data)).id);
        // The failure is reported once, and it stops neither the batch's own answer nor the
        // request queued behind it.
        Assert.Equal(1, Count("Error"));
    }

    [Fact]
    public void The_friends_answer_gets_a_list_of_its_own()
    {
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        // 1006 is not among the player's friends, so it would stand out if the two answers shared
        // a list.
        vk.RequestProfiles(["1006"]);
        Assert.True(Settle(() => Count("Profiles") == 1));
        var batch = Profiles(Last("Profiles").Data);
        vk.RequestFriends();
        Assert.True(Settle(() => Count("Friends") == 1));

        // The list received earlier is checked again after the friends have arrived: an answer
        // already handed out must not be refilled by a later request.
        Assert.Equal("1006", Assert.Single(batch).id);
        var friends = Profiles(Last("Friends").Data);
        Assert.Equal(12, friends.Count);
        Assert.DoesNotContain(friends, p => p.id == "1006");
        Assert.NotSame(batch, friends);
    }

    [Fact]
    public void Friends_who_play_are_asked_by_id_then_by_profile_and_none_gives_an_empty_list()
    {
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        vk.RequestAppFriends();
        Assert.True(Settle(() => Count("ApplicationFriends") == 1));
        Assert.Equal(["1002", "1003", "1004", "1005"], Profiles(Last("ApplicationFriends").Data).Select(p => p.id));

        Sdks.Vk.World.SetPlaysGame("1002", false);
        Sdks.Vk.World.SetPlaysGame("1003", false);
        Sdks.Vk.World.SetPlaysGame("1004", false);
        Sdks.Vk.World.SetPlaysGame("1005", false);
        var before = Calls(Sdks.Vk.Log, "users.get").Count;
        // A new provider takes over, so that the friends the first one already received cannot
        // answer the second request.
        var fresh = new VKProvider();
        SocialNetwork.Provider = fresh;
        fresh.Init(null, null);
        fresh.RequestAppFriends();
        Assert.True(Settle(() => Count("ApplicationFriends") == 2));
        Assert.Empty(Profiles(Last("ApplicationFriends").Data));
        // The count was taken before the new sign-in and has not moved: with no ids to ask about,
        // the empty list is raised without a profile call.
        Assert.Equal(before, Calls(Sdks.Vk.Log, "users.get").Count);
    }

    /// <summary>
    /// Eight friends exist in both cases. When 730 are announced, the page at offset 0 does not
    /// reach the total, so offset 100 is asked and its empty page ends the search. When 8 are
    /// announced, the first page is enough.
    /// </summary>
    [Theory]
    [InlineData(730, 8, new[] { 0, 100 })]
    [InlineData(8, 8, new[] { 0 })]
    public void Invitable_friends_page_by_a_hundred_and_stop_on_an_empty_page(int announced, int expected, int[] offsets)
    {
        Sdks.Vk.Api.AnnouncedFriendsListCount = announced;
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        vk.RequestInvitabeFriends();
        Assert.True(Settle(() => Count("InvitableFriends") == 1));
        var list = Profiles(Last("InvitableFriends").Data);
        Assert.Equal(expected, list.Count);
        Assert.All(list, p => Assert.True(p.invitable));
        Assert.Equal(offsets, Calls(Sdks.Vk.Log, "apps.getFriendsList").Select(a => int.Parse(new VkRequest(a).Parameter("offset")!, CultureInfo.InvariantCulture)));

        // The second request is answered inside the call from the list already held, so the event
        // count rises without settling and no further page is fetched.
        vk.RequestInvitabeFriends();
        Assert.Equal(2, Count("InvitableFriends"));
        Assert.Equal(offsets.Length, Calls(Sdks.Vk.Log, "apps.getFriendsList").Count);
    }

    [Fact]
    public void Invitable_friends_stop_at_four_hundred()
    {
        // More friends than the limit are generated, so the stop comes from the limit: four pages
        // of a hundred, and no fifth call.
        Sdks.Vk.World.AddGeneratedFriends("1001", 500, false, 70000);
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        vk.RequestInvitabeFriends();
        Assert.True(Settle(() => Count("InvitableFriends") == 1));
        Assert.Equal(400, Profiles(Last("InvitableFriends").Data).Count);
        Assert.Equal(4, Calls(Sdks.Vk.Log, "apps.getFriendsList").Count);
    }

    [Theory]
    [InlineData("a&b", "a%26b")]
    [InlineData("x=1#top", "x%3D1%23top")]
    [InlineData("100% fast", "100%25%20fast")]
    [InlineData("Гонка", "%D0%93%D0%BE%D0%BD%D0%BA%D0%B0")]
    public void Query_values_are_escaped(string value, string sent)
    {
        // An escaped comma is turned back before comparing, so the test accepts either form of the
        // id list. The other characters must match exactly, with a space sent as %20 and not as a
        // plus sign.
        Assert.Equal("user_ids=1,2&message=" + sent, VKProvider.BuildParamsString(new ExpandoObject { ["user_ids"] = "1,2", ["message"] = value }).Replace("%2C", ",", StringComparison.Ordinal));
    }

    [Fact]
    public void A_post_text_with_query_characters_arrives_whole()
    {
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        const string text = "Won by 0.3 s & set a record: 100% =#1";
        vk.WallPost("title", text, string.Empty, null);
        // The process is active from the call until its answer, which is why the flag is read on
        // both sides of the settling.
        Assert.True(vk.IsViralProcessActive);
        Assert.True(Settle(() => Count("WallPost") == 1));
        Assert.False(vk.IsViralProcessActive);
        Assert.Equal(true, Last("WallPost").Data!["result"]);
        var post = Assert.Single(Sdks.Vk.World.Posts);
        Assert.Equal((text, "1001"), (post.Text, post.OwnerId));
        Assert.Empty(post.Attachments);
    }

    /// <summary>
    /// Null stands for a record without the sex field, which must give the same result as an
    /// unknown number.
    /// </summary>
    [Theory]
    [InlineData("1", 2)]
    [InlineData("2", 1)]
    [InlineData("0", 1)]
    [InlineData(null, 1)]
    public void Sex_one_is_a_woman_and_anything_else_a_man(string? sex, int gender)
    {
        // The id comes as a number under uid and the small picture under photo_rec; the profile
        // must still end up with a text id and photo_small filled.
        var record = new ExpandoObject { ["uid"] = 5, ["first_name"] = "A", ["photo_rec"] = "small.png", ["photo_medium"] = "medium.png" };
        if (sex is not null)
        {
            record["sex"] = int.Parse(sex, CultureInfo.InvariantCulture);
        }

        var profile = new VKProvider().PrepareProfile(record);
        Assert.Equal(("5", gender, "small.png", "medium.png"), (profile.id, profile.gender, profile.photo_small, profile.photo_medium));
    }

    [Fact]
    public void Requests_and_invites_reach_the_friend_and_a_failure_is_answered()
    {
        var vk = SignIn<VKProvider>(SocialNetworkType.VKONTAKTE);
        // Three friends are named, but the checks below find a request for the first one only.
        SocialNetwork.SendUserRequest(["1002", "1003", "1004"], "Help", "Send me fuel", null);
        vk.Invite("Race with me", "1101");
        vk.SendUserRequest("9999", "Help", "to a stranger", string.Empty);
        // Three answers are awaited: two for the requests, whether sent or failed, and one for the
        // invite. Waiting for fewer could read the counts too early.
        Assert.True(Settle(() => Count("UsersRequestSent") + Count("UsersRequestFailed") == 2 && Count("UsersInvited") == 1));

        Assert.Equal((1, 1), (Count("UsersRequestSent"), Count("UsersRequestFailed")));
        Assert.Equal(true, Last("UsersInvited").Data!["result"]);
        Assert.False(vk.IsViralProcessActive);
        var requests = Sdks.Vk.World.Requests;
        Assert.Equal([("1002", "request"), ("1101", "invite")], requests.Select(r => (r.ToId, r.Type)));
        // The request carries the provider's personal request key as its data.
        Assert.Equal(vk.GetPersonalRequestKey(), requests[0].Data);
    }

    /// <summary>
    /// Only the time of day stands still; timestamps and timers still come from the TimeProvider
    /// base class.
    /// </summary>
    private sealed class StillClock : TimeProvider
    {
        private readonly DateTimeOffset mNow = new(2026, 12, 29, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => mNow;
    }
}
