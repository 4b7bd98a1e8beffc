/*
 * Tests the friend side of the reply handling: social network answers go in through
 * SocialNetwork.DispatchEvent, server replies through f.Reply, and the assertions read the sent
 * commands, the raised events and the profile requests. The main path starts with an answer
 * listing app friends, turns it into user.checkOnline portions and ends with one
 * CheckOnlineAllPortionsReceived event. On VKONTAKTE an empty answer takes a detour through
 * common/friendsBlob.get and a profile request. A test for that network must call UseNetwork
 * first, because the call throws away everything recorded so far.
 */
using Engine;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Reply;

public sealed class FriendsOnlineTests : IDisposable
{
    /// <summary>
    /// Not readonly, since UseNetwork swaps in another fixture; Dispose then releases whichever one
    /// is current.
    /// </summary>
    private DispatcherFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The old fixture is disposed before the new one is built, so two hosts never overlap.
    /// Commands and events recorded earlier are gone afterwards.
    /// </summary>
    private void UseNetwork(int network)
    {
        f.Dispose();
        f = new DispatcherFixture(network);
    }

    [Fact]
    public void App_friends_are_checked_online_in_portions_of_fifty_and_the_last_reply_says_so()
    {
        var friends = Enumerable.Range(1, 120).Select(i => TestSocNetProvider.Profile(i.ToString(System.Globalization.CultureInfo.InvariantCulture), SocialNetworkType.ODNOKLASSNIKI)).ToArray();

        SocialNetwork.DispatchEvent(SocialNetwork.ApplicationFriendsEventHandlers, TestSocNetProvider.Answer(friends));

        // 120 friends split as 50 + 50 + 20. The distinct count below proves that no id is
        // repeated or dropped at a portion boundary.
        var portions = f.Sent.Where(s => s.Command == "user.checkOnline").Select(s => s.Data!).ToList();
        Assert.Equal([50, 50, 20], portions.Select(p => (int)p["count"]!));
        var ids = portions.SelectMany(p => ((List<object?>)p["list"]!).Cast<string>()).ToList();
        Assert.Equal(120, ids.Distinct().Count());
        Assert.Equal(3, Request.CheckOnlinePortionsCount);
        Assert.All(User.GetAppFriends(), u => Assert.True(u.friend));

        // The emptiness check runs before each reply, so on the last pass two replies are already
        // in and the event must still be missing. It takes the third to raise it.
        for (var i = 0; i < 3; i++)
        {
            Assert.Empty(f.Events.Of(ClientEvent.CheckOnlineAllPortionsReceived));
            f.Reply(("type", "user.checkOnline"), ("errorCode", "ok"),
                ("list", new List<object?> { new ExpandoObject { ["networkid"] = "7", ["on"] = true, ["rating"] = 900 } }));
        }

        Assert.Single(f.Events.Of(ClientEvent.CheckOnlineAllPortionsReceived));
        // Id 7 is one of the 120 friends, so the replies update a known user: "on" ends up in
        // networkInfo.online and "rating" in userInfo.reputation.
        var seven = User.GetUser("7", "OD", false);
        Assert.True(seven.networkInfo.online);
        Assert.Equal(900, seven.userInfo!.reputation);
    }

    [Fact]
    public void An_empty_answer_off_vk_is_complete_at_once()
    {
        SocialNetwork.DispatchEvent(SocialNetwork.ApplicationFriendsEventHandlers, TestSocNetProvider.Answer());

        // With no friends there is no portion to wait for, so the completion event has to come
        // straight from the answer, without a command.
        Assert.Single(f.Events.Of(ClientEvent.CheckOnlineAllPortionsReceived));
        Assert.Empty(f.Sent);
    }

    [Fact]
    public void On_vk_an_empty_answer_asks_for_the_web_friends_instead()
    {
        UseNetwork(SocialNetworkType.VKONTAKTE);

        SocialNetwork.DispatchEvent(SocialNetwork.ApplicationFriendsEventHandlers, TestSocNetProvider.Answer());

        Assert.Empty(f.Events.Of(ClientEvent.CheckOnlineAllPortionsReceived));
        Assert.Equal(["common/friendsBlob.get"], f.Commands);
    }

    [Fact]
    public void An_empty_blob_is_complete_and_asks_no_profiles()
    {
        UseNetwork(SocialNetworkType.VKONTAKTE);

        // The blob is a string holding JSON, not a list, so "[]" has to be parsed before it counts
        // as empty.
        f.Reply(("type", "common/friendsBlob.get"), ("errorCode", "ok"), ("blob", "[]"));

        Assert.Single(f.Events.Of(ClientEvent.CheckOnlineAllPortionsReceived));
        Assert.Empty(f.Provider.ProfileRequests);
    }

    [Fact]
    public void Web_friends_from_the_blob_become_app_friends_when_their_profiles_arrive()
    {
        UseNetwork(SocialNetworkType.VKONTAKTE);
        f.Reply(("type", "common/friendsBlob.get"), ("errorCode", "ok"), ("blob", "[\"11\",\"22\"]"));
        Assert.Equal(["11", "22"], Assert.Single(f.Provider.ProfileRequests));

        // an answer to somebody else's request changes no flags and keeps waiting
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, TestSocNetProvider.Answer(TestSocNetProvider.Profile("99")));
        Assert.Empty(f.Sent);

        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, TestSocNetProvider.Answer(TestSocNetProvider.Profile("22")));

        // Profile 22 alone arrived, yet the online check on the wire carries both blob ids with
        // count 2. One matching profile is enough to release the whole list.
        var user = User.GetUser("22", "VK", false);
        Assert.True(user.friend && user.friendApp);
        Assert.Equal(["user.checkOnline oy5:counti2y4:listay2:11y2:22hg"], f.Wire);

        // answered once: a repeat of the profiles sends nothing more
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, TestSocNetProvider.Answer(TestSocNetProvider.Profile("22")));
        Assert.Single(f.Sent);
    }

    [Fact]
    public void Friends_are_flagged_and_invitables_follow_when_the_network_has_no_own_list()
    {
        SocialNetwork.DispatchEvent(SocialNetwork.FriendsEventHandlers, TestSocNetProvider.Answer(TestSocNetProvider.Profile("3", SocialNetworkType.ODNOKLASSNIKI)));

        Assert.True(User.GetUser("3", "OD", false).friend);
        // Kinds is compared as a whole list, so this fixes the order of the two events and rules
        // out any other.
        Assert.Equal([ClientEvent.ResponseGetFriends, ClientEvent.ResponseGetInvitableFriends], f.Events.Kinds);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_successful_wall_post_is_reported_for_its_reward(bool result, int sent)
    {
        SocialNetwork.DispatchEvent(SocialNetwork.WallPostEventHandlers, new ExpandoObject { ["result"] = result });

        Assert.Equal(sent, f.Commands.Count(c => c == "user.postWall"));
    }

    [Fact]
    public void A_garage_push_names_the_player_once_the_profile_arrives()
    {
        // SetLocaleData takes key=value lines; %username% is the slot that the arriving profile
        // fills.
        Velkor.Utils.LocaleManager.SetLocaleData("GARAGE_OTHER_COPS_CALLED=%username% called the cops\nSYSTEM_MESSAGE_HEADER=News");
        f.Reply(("type", "garage.copsCalled"), ("networkid", "42"), ("networktype", "VK"));

        // The id is asked for with its network in front, "VK" + "42", unlike the bare ids taken
        // from the blob.
        Assert.Equal(["VK42"], Assert.Single(f.Provider.ProfileRequests));
        Assert.Equal(["user.info"], f.Commands);
        Assert.Empty(f.Events.Messages);

        // A profile for another id must leave the notice waiting.
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, TestSocNetProvider.Answer(TestSocNetProvider.Profile("41")));
        Assert.Empty(f.Events.Messages);

        // The second arrival of profile 42 finds nothing pending, which is why a single message is
        // expected below.
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, TestSocNetProvider.Answer(TestSocNetProvider.Profile("42", first: "Ann", last: "Lee")));
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, TestSocNetProvider.Answer(TestSocNetProvider.Profile("42")));

        var shown = Assert.Single(f.Events.Messages);
        // A recorded message reads header|text|error word. The last part is empty because a push
        // carries no error.
        Assert.StartsWith("News|Ann", shown, StringComparison.Ordinal);
        Assert.EndsWith("called the cops|", shown, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_init_keeps_one_set_of_social_handlers()
    {
        // If Init added its handlers without dropping the previous ones, the single answer below
        // would raise the event more than once.
        f.Response.Init(null);
        f.Response.Init(null);

        SocialNetwork.DispatchEvent(SocialNetwork.FriendsEventHandlers, TestSocNetProvider.Answer());

        Assert.Single(f.Events.Of(ClientEvent.ResponseGetFriends));
    }
}
