/*
 * Exercises the static User cache: which DC_User a lookup by id and network returns, and which
 * events and requests its setters cause. PlayerFixture stands behind the tests: SignIn supplies a
 * player, ProfileRequests collects the users whose profile was asked for, and Heard and
 * Listener.Args collect the events and their arguments. xUnit builds a new instance of the class
 * per test and disposes it afterwards, so the fixture's lifetime matches one test. The player that
 * SignIn creates goes by id 7 on VK, which several expectations below rely on.
 */
using Velkor;
using static Game.Tests.Data.RecordBuilder;

namespace Game.Tests.Data;

public sealed class UserCacheTests : IDisposable
{
    private readonly PlayerFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void Users_are_cached_per_network_and_only_the_signed_in_network_asks_for_profiles()
    {
        var vk = User.GetUser("42", "VK", true);

        Assert.Same(vk, User.GetUser("42", "VK", true));
        Assert.NotSame(vk, User.GetUser("42", "OD", true));
        // All three calls pass true, yet one request is expected: the repeated VK call finds the
        // cached user, and OD is not the signed-in network.
        Assert.Same(vk, Assert.Single(f.ProfileRequests));
        Assert.Equal(("42", "VK", "42", "VK"), (vk.id, vk.nt, vk.networkInfo.id, vk.networkInfo.networktype));
        Assert.Equal("VK|42", User.Key("42", "VK"));
        Assert.Equal(0, vk.level);
    }

    [Fact]
    public void A_user_keeps_one_profile_object_and_the_player_hears_about_his_own()
    {
        f.SignIn(1);
        var first = User.SetUserInfo(Rec(("networkid", "9"), ("networktype", "VK"), ("moneyRU", 100), ("reputation", 5000)));
        var info = first.userInfo;
        // This record leaves out reputation. The existing profile object is updated in place, so
        // 5000 and the level 3 derived from it survive while moneyRU goes from 100 to 250.
        var again = User.SetUserInfo(Rec(("networkid", "9"), ("networktype", "VK"), ("moneyRU", 250)));
        // Id 7 is the player himself, so this call accounts for the single PlayerDataChanged at
        // the end of the expected events.
        User.SetUserInfo(Rec(("networkid", "7"), ("networktype", "VK"), ("moneyRU", 1)));

        Assert.Same(first, again);
        Assert.Same(info, again.userInfo);
        Assert.Equal((250, 5000, 3), (info!.moneyRU, info.reputation, again.level));
        Assert.Equal([ClientEvent.UserDataChanged, ClientEvent.UserDataChanged, ClientEvent.PlayerDataChanged], f.Heard.Where(e => e is ClientEvent.UserDataChanged or ClientEvent.PlayerDataChanged));
        Assert.Same(first, f.Listener.Args[0]![0]);
    }

    [Fact]
    public void UpdateFields_tells_the_player_about_his_own_record_and_anybody_else_about_theirs()
    {
        var own = f.SignIn(1);
        own.UpdateFields(Rec(("infoUID", 70), ("energy", 55)), true);
        var other = new DC_UserInfo();
        other.UpdateFields(Rec(("infoUID", 80), ("networkid", "8"), ("networktype", "VK")), true);
        // With false the fields change silently, which is why two events are expected after three
        // updates.
        other.UpdateFields(Rec(("energy", 1)), false);

        Assert.Equal(55, own.energy);
        Assert.Equal([ClientEvent.PlayerDataChanged, ClientEvent.UserDataChanged], f.Heard);
        Assert.Same(User.GetUser("8", "VK", false), f.Listener.Args[1]![0]);
        Assert.Throws<FormatException>(() => other.UpdateFields(Rec(("energy", "x")), true));
    }

    [Fact]
    public void Online_state_goes_to_the_first_user_met_with_that_id()
    {
        var first = User.GetUser("5", "OD", false);
        var second = User.GetUser("5", "VK", false);
        User.SetOnline("5", true, 1234);
        // An id that matches no cached user raises no event, so the single event expected below
        // belongs to the call before.
        User.SetOnline("nobody", true, 1);

        Assert.True(first.networkInfo.online);
        Assert.Equal(1234, first.userInfo!.reputation);
        Assert.False(second.networkInfo.online);
        Assert.Null(second.userInfo);
        Assert.Single(f.Heard);
    }

    [Fact]
    public void Friend_lists_leave_the_player_out_and_the_outsiders_list_starts_with_a_request()
    {
        f.SignIn(1);
        User.GetUser("7", "VK", false).friend = true;
        var a = User.GetUser("1", "VK", false);
        var b = User.GetUser("2", "VK", false);
        var c = User.GetUser("3", "VK", false);
        a.friend = b.friend = c.friend = true;
        b.friendApp = true;
        c.invited = true;
        int asked = 0;
        DataServices.Current.RequestFriendsNoApp = () => asked++;
        Assert.Equal([a, b, c], User.GetAllFriends());
        Assert.Equal([b], User.GetAppFriends());
        // The order of these two calls matters: the first returns an empty list and sends the
        // request, the second returns the list without asking again. Of the three friends a
        // remains, since b has the app and c is already invited.
        Assert.Empty(User.GetFriendsNoApp());
        Assert.Equal([a], User.GetFriendsNoApp());
        Assert.Equal(1, asked);
    }

    [Fact]
    public void Network_info_replaces_the_users_and_asks_for_a_missing_profile()
    {
        var asked = new List<string?>();
        DataServices.Current.RequestUserInfo = (id, _) => asked.Add(id);
        Assert.Null(User.SetNetworkInfo(null));
        var info = new DC_NetworkInfo { id = "31", networktype = "VK", first_name = "Ann" };
        var user = User.SetNetworkInfo(info)!;

        Assert.Same(info, user.networkInfo);
        Assert.Equal(["31"], asked);
        Assert.Equal([ClientEvent.UserDataChanged], f.Heard);
    }
}
