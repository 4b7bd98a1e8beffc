/*
 * Runs the user cache, Player and ImageLoader against social network providers that the tests
 * control. The constructor installs FakeNetwork as the provider and signs in viewer 7, and it
 * replaces RequestUserInfo with a recorder. Requests to the fake are only noted down, so a test
 * decides when and with what to reply by calling Answer. The avatar test differs: it fetches a
 * real picture from a local server and has to pump frames until it arrives.
 */
using Engine;
using Game.Tests.Core;
using Game.Tests.Signin;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Data;

/// <summary>The user cache and the player through the real social network and picture loader.</summary>
public sealed class SocialGlueTests : SigninFixture
{
    private readonly FakeNetwork mNetwork = new(SocialNetworkType.VKONTAKTE);
    private readonly List<string?> mInfoRequests = [];

    public SocialGlueTests()
    {
        DataServices.Current.RequestUserInfo = (id, nt) => mInfoRequests.Add(nt + "|" + id);
        SocialNetwork.Provider = mNetwork;
        mNetwork.Init(null, null);
    }

    /// <summary>
    /// Signs in without any outside service; the request methods that matter here only record that
    /// they were called.
    /// </summary>
    private sealed class FakeNetwork(int type) : SocNetProvider(type)
    {
        public List<string[]> Asked { get; } = [];

        public int FriendsAsked { get; private set; }

        public override void Init(ExpandoObject? parameters, string? private_key)
        {
            // The viewer's id and profile are in place before mInitialized goes up, so code that
            // checks the flag first will find both.
            mViewerID = "7";
            SetProfileData(new SocialUserProfile("7", NetworkType) { first_name = "Nika", last_name = "Lee", gender = 1 });
            mInitialized = true;
        }

        /// <summary>
        /// The callback is not called. Replies go through OnProfiles in Answer, the route that
        /// reaches the user cache.
        /// </summary>
        public override void DoRequestProfiles(string[] userids, DataCallback callback) => Asked.Add(userids);

        public void Answer(params SocialUserProfile[] profiles) => OnProfiles(new ExpandoObject { ["data"] = profiles.ToList() });

        public override void DoRequestAppFriends()
        {
        }

        public override void DoRequestFriends() => FriendsAsked++;

        public override void ShowInviteWindow(string text)
        {
        }

        public override void WallPost(string title, string text, string image, ExpandoObject? extra_params)
        {
        }
    }

    /// <summary>
    /// Implements the optional interface for invitable friends. The two separate counters show
    /// which of the two requests the user cache chose.
    /// </summary>
    private sealed class InvitingNetwork() : SocNetProvider(SocialNetworkType.FACEBOOK), ISocNetInvitableFriendsRequester
    {
        public int InvitableAsked { get; private set; }

        public int FriendsAsked { get; private set; }

        public void RequestInvitabeFriends() => InvitableAsked++;

        public override void Init(ExpandoObject? parameters, string? private_key) => mInitialized = true;

        public override void DoRequestAppFriends()
        {
        }

        public override void DoRequestFriends() => FriendsAsked++;

        public override void ShowInviteWindow(string text)
        {
        }

        public override void WallPost(string title, string text, string image, ExpandoObject? extra_params)
        {
        }
    }

    [Fact]
    public void A_new_user_of_the_signed_in_network_gets_the_network_profile_once()
    {
        // Three lookups may cause only one request: the repeat for 42 finds the cached user, and
        // 43 belongs to OD while the signed-in network is VK.
        var user = User.GetUser("42", "VK", true);
        User.GetUser("42", "VK", true);
        User.GetUser("43", "OD", true);
        var updated = 0;
        user.OnProfileUpdated += () => updated++;

        Assert.Equal(["42"], Assert.Single(mNetwork.Asked));
        mNetwork.Answer(new SocialUserProfile("42", "VK") { first_name = "Ann", last_name = "Lee", gender = 2 });
        // A second reply for the same user must neither raise OnProfileUpdated again nor replace
        // the name Ann.
        mNetwork.Answer(new SocialUserProfile("42", "VK") { first_name = "Again", last_name = "Lee" });

        Assert.Equal(1, updated);
        Assert.Equal(("Ann", 2), (user.networkInfo.first_name, user.networkInfo.gender));
    }

    [Fact]
    public void The_player_is_the_signed_in_viewer_and_his_game_profile_is_asked_for()
    {
        new SceneObject("Player").AddComponent<Player>();

        // SetPlayer takes the identity from the provider's viewer, so the name and gender come
        // from the profile set in Init. The game profile is requested separately, recorded here as
        // network and id.
        Player.SetPlayer();

        Assert.Equal("7", User.playerID);
        Assert.Same(User.GetUser("7", "VK", false), Player.Data);
        Assert.Equal(("Nika", 1), (Player.NetworkInfo!.first_name, Player.NetworkInfo.gender));
        Assert.Equal(["VK|7"], mInfoRequests);
    }

    [Fact]
    public void Friends_outside_the_game_are_asked_as_invitable_when_the_network_can()
    {
        User.GetFriendsNoApp();
        Assert.Equal(1, mNetwork.FriendsAsked);

        var inviting = new InvitingNetwork();
        SocialNetwork.Provider = inviting;
        inviting.Init(null, null);
        // Clears the user cache between the networks, so that the second request does not depend
        // on what the first call left behind.
        User.Clear();
        User.GetFriendsNoApp();
        // A network that implements the interface gets the invitable request instead of the plain
        // friends request, not in addition to it.
        Assert.Equal((1, 0), (inviting.InvitableAsked, inviting.FriendsAsked));
    }

    [Fact]
    public void A_new_identity_with_a_photo_loads_the_avatar_through_the_picture_loader()
    {
        // The servers have to run before the photo address is built, because it starts with their
        // BaseUrl.
        StartServers();
        new SceneObject("ImageLoader").AddComponent<ImageLoader>();
        var loaded = new List<DC_User>();
        var listener = new SceneObject("listener").AddComponent<Core.BusFixture.Listener>();
        listener.Handler = (_, e, args) =>
        {
            if (e == ClientEvent.UserAvatarLoaded)
            {
                loaded.Add((DC_User)args![0]);
            }
        };

        // User 42 is new to the cache and has a photo, and setting this identity is what starts
        // the download.
        var user = User.SetNetworkInfo(new DC_NetworkInfo { id = "42", networktype = "OD", photo_small = Servers.Content.BaseUrl + "/rb2/dummyavatar50.png" })!;

        // The picture arrives some time later, so the test pumps until the event has been heard.
        // The assertion fails if it does not come.
        Assert.True(Pump(() => loaded.Count > 0));
        Assert.Same(user, Assert.Single(loaded));
        Assert.Equal(50, user.avatar!.Width);
    }
}
