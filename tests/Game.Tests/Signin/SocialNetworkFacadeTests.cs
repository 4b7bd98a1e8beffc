/*
 * Checks what the static SocialNetwork facade adds around a provider: choosing it by network id,
 * caching profiles and friends, cleaning id lists, and turning some requests into wall posts. Most
 * tests put a recording provider behind the facade through the provider factory and compare what
 * the facade was asked with what reached the provider. The others use the device account or the
 * Odnoklassniki provider. Handlers are attached to the facade's events before the call under test,
 * except where an earlier sign-in is left out of the count on purpose.
 */
using Engine;
using Velkor;
using Velkor.Social;

namespace Game.Tests.Signin;

public sealed class SocialNetworkFacadeTests : SigninFixture
{
    /// <summary>A provider that signs in at once and records what it was asked.</summary>
    private sealed class RecordingProvider(int type) : SocNetProvider(type)
    {
        public List<string[]> ProfileRequests { get; } = [];

        public int FriendRequests { get; private set; }

        /// <summary>
        /// The viewer's id, profile and initialized flag are set before the event goes out, so a
        /// handler can already read them through the facade. All of it happens inside the call, so
        /// tests need no frames to sign in.
        /// </summary>
        public override void Init(ExpandoObject? parameters, string? private_key)
        {
            mViewerID = "me";
            SetProfileData(new SocialUserProfile("me", NetworkType) { first_name = "Me" });
            mInitialized = true;
            DispatchEvent(SocialNetwork.InitializedEventHandlers, (ExpandoObject?)null);
        }

        /// <summary>
        /// Only records the ids and never answers. A ProfilesEvent seen with this provider
        /// therefore came from the facade's side and not from a network reply.
        /// </summary>
        public override void DoRequestProfiles(string[] userids, DataCallback callback) => ProfileRequests.Add(userids);

        public override void DoRequestAppFriends()
        {
        }

        /// <summary>
        /// Answers at once with an empty list. The counter shows whether a request reached the
        /// provider or was served from what is already held.
        /// </summary>
        public override void DoRequestFriends()
        {
            FriendRequests++;
            DispatchEvent(SocialNetwork.FriendsEventHandlers, new ExpandoObject { ["data"] = new List<SocialUserProfile>() });
        }

        public override void ShowInviteWindow(string text)
        {
        }

        /// <summary>
        /// Sends the text back in the event, so a test can read exactly what the facade passed on.
        /// </summary>
        public override void WallPost(string title, string text, string image, ExpandoObject? extra_params) =>
            DispatchEvent(SocialNetwork.WallPostEventHandlers, new ExpandoObject { ["text"] = text });
    }

    /// <summary>
    /// The factory has to be replaced before Init, which uses it to get the provider. Types other
    /// than the given one still get their default provider.
    /// </summary>
    private RecordingProvider UseRecording(int type = SocialNetworkType.VKONTAKTE)
    {
        var provider = new RecordingProvider(type);
        GameState.Current.SocialNetwork.ProviderFactory = t => t == type ? provider : SocialNetwork.DefaultProvider(t);
        SocialNetwork.Init(type);
        return provider;
    }

    /// <summary>
    /// With no provider set, the viewer id is empty, the profile null and the network id 0. Calls
    /// pass silently: no exception and no event.
    /// </summary>
    [Fact]
    public void Without_a_provider_the_facade_answers_empty_and_does_nothing()
    {
        var raised = 0;
        SocialNetwork.FriendsEvent += _ => raised++;
        SocialNetwork.WallPostEvent += _ => raised++;
        SocialNetwork.RequestFriends();
        SocialNetwork.WallPost("t", "x", string.Empty, null);
        SocialNetwork.SendUserRequest(["1"], "t", "x", null);
        Assert.Equal((string.Empty, (SocialUserProfile?)null, 0, 0), (SocialNetwork.ViewerID, SocialNetwork.ViewerProfile, SocialNetwork.NetworkType.id, raised));
    }

    /// <summary>
    /// 101 is accepted as a second id of the device account, but the provider reports itself as 100
    /// with the code AN.
    /// </summary>
    [Theory]
    [InlineData(100)]
    [InlineData(101)]
    public void Both_device_ids_give_the_device_account(int type)
    {
        var signedIn = 0;
        SocialNetwork.InitializedEvent += _ => signedIn++;
        SocialNetwork.Init(type);
        Assert.Equal(1, signedIn);
        Assert.Equal((100, "AN", "device-1"), (SocialNetwork.NetworkType.id, SocialNetwork.NetworkType.StringID, SocialNetwork.ViewerID));
        Assert.Equal("ANdevice-1", SocialNetwork.ViewerProfile!.CombinedUserID);
    }

    [Fact]
    public void Init_for_the_network_already_signed_in_keeps_the_provider_and_its_caches()
    {
        var provider = UseRecording();
        SocialNetwork.RequestFriends();
        var signedIn = 0;
        // Attached after the first sign-in, so the count of one belongs to the second Init: the
        // event is raised again although the provider stays.
        SocialNetwork.InitializedEvent += _ => signedIn++;
        SocialNetwork.Init(SocialNetworkType.VKONTAKTE);
        // The same provider still holds its friends, so this second request is answered without
        // another provider call.
        SocialNetwork.RequestFriends();
        Assert.Same(provider, SocialNetwork.Provider);
        Assert.Equal((1, 1), (signedIn, provider.FriendRequests));
    }

    /// <summary>
    /// "me" is cached by the sign-in. The pair with "4" has one id missing and goes to the provider
    /// whole, cached id included. The pair of two "me" is fully cached and gives the single event
    /// without a provider call.
    /// </summary>
    [Fact]
    public void Profile_requests_strip_blanks_and_ask_for_every_id_when_one_is_missing()
    {
        var provider = UseRecording();
        var answered = 0;
        SocialNetwork.ProfilesEvent += _ => answered++;
        SocialNetwork.RequestProfiles("1, 2 ,3");
        SocialNetwork.RequestProfiles(["me", "4"]);
        SocialNetwork.RequestProfiles(["me", "me"]);
        Assert.Equal([["1", "2", "3"], ["me", "4"]], provider.ProfileRequests);
        Assert.Equal(1, answered);
    }

    [Fact]
    public void Profiles_without_an_id_or_a_first_name_are_never_cached()
    {
        UseRecording();
        // This profile has an id but no first name, and the next has a first name but an empty id.
        // Both are dropped without an exception.
        SocialNetwork.SetProfileData(new SocialUserProfile("9", "VK"));
        SocialNetwork.SetProfileData(new ExpandoObject { ["id"] = string.Empty, ["first_name"] = "X", ["nt"] = "VK" });
        SocialNetwork.SetProfileData(new ExpandoObject { ["id"] = "8", ["first_name"] = "Y", ["nt"] = "VK" });
        // Asked without naming a network, while the stored profile below is asked for by its code.
        Assert.False(SocialNetwork.Provider!.HasProfileData("9", null));
        Assert.True(SocialNetwork.Provider.HasProfileData("8", "VK"));
    }

    [Fact]
    public void A_wall_post_to_a_friend_names_the_friend_on_the_own_wall()
    {
        UseRecording();
        SocialNetwork.SetProfileData(new SocialUserProfile("5", "VK") { first_name = "Olga", last_name = "S" });
        string? posted = null;
        SocialNetwork.WallPostEvent += e => posted = e.Data?["text"] as string;
        // No profile is cached for 6, so there is no name to put before the text and nothing is
        // posted.
        SocialNetwork.UserWallPost("6", "t", "hello", string.Empty, null);
        Assert.Null(posted);
        // This provider sends no personal requests, so the facade posts to the player's own wall
        // instead, with the cached friend's full name and a comma before the text.
        SocialNetwork.SendUserRequest("5", "t", "hello");
        Assert.Equal("Olga S, hello", posted);
    }

    /// <summary>
    /// Of the four calls, the friends request brings no event, two others ask for a real network,
    /// and the user request is only logged as unsupported.
    /// </summary>
    [Fact]
    public void The_device_account_has_no_friends_posts_or_requests()
    {
        SocialNetwork.Init(SocialNetworkType.PLATFORM_SOCIAL_API);
        var friends = 0;
        var needsNetwork = 0;
        SocialNetwork.FriendsEvent += _ => friends++;
        SocialNetwork.NonLocalLoginNeededEvent += _ => needsNetwork++;
        SocialNetwork.RequestFriends();
        SocialNetwork.WallPost("t", "x", "img", null);
        SocialNetwork.ShowInviteWindow("x");
        SocialNetwork.SendUserRequest(["1"], "t", "x", null);
        Host.Step(3);
        Assert.Equal((0, 2), (friends, needsNetwork));
        Assert.True(LogHas("Provider is not ISocNetUserRequestSender!"));
    }

    [Fact]
    public void The_device_account_keeps_the_id_of_its_first_start()
    {
        SocialNetwork.Init(SocialNetworkType.PLATFORM_SOCIAL_API);
        // The first sign-in stores the device id in the preferences, and later sign-ins read that
        // stored id.
        Assert.Equal("device-1", Preferences.GetString("rb_GC_ID"));
        SocialNetwork.Logout();
        // The device now reports another id, yet the account must stay device-1; otherwise the
        // player would come back as somebody new.
        GameState.Current.PlatformSocialAPIFakeProvider.DeviceId = () => "device-2";
        SocialNetwork.Init(SocialNetworkType.PLATFORM_SOCIAL_API);
        Assert.Equal("device-1", SocialNetwork.ViewerID);
        Assert.Equal("ANdevice-1", SocialNetwork.ViewerProfile!.CombinedUserID);
        Assert.Equal(("The", "Racer"), (SocialNetwork.ViewerProfile.first_name, SocialNetwork.ViewerProfile.last_name));
        Assert.EndsWith("/rb2/dummyavatar50.png", SocialNetwork.ViewerProfile.photo_small, StringComparison.Ordinal);
    }

    /// <summary>
    /// An empty id must not be stored, or it would stay the account's id on later starts. It also
    /// gives no viewer profile, in line with the rule that profiles without an id are not cached.
    /// </summary>
    [Fact]
    public void An_empty_device_id_is_not_pinned_and_gives_no_cached_profile()
    {
        GameState.Current.PlatformSocialAPIFakeProvider.DeviceId = () => string.Empty;
        SocialNetwork.Init(SocialNetworkType.PLATFORM_SOCIAL_API);
        Assert.False(Preferences.HasKey("rb_GC_ID"));
        Assert.Equal(string.Empty, SocialNetwork.ViewerID);
        Assert.Null(SocialNetwork.ViewerProfile);
    }

    [Fact]
    public void A_network_signs_in_its_first_test_person_in_later_frames()
    {
        var signedIn = 0;
        SocialNetwork.InitializedEvent += _ => signedIn++;
        SocialNetwork.Init(SocialNetworkType.ODNOKLASSNIKI);
        // Unlike the device account, a network does not answer inside Init, so callers must wait
        // for the event.
        Assert.Equal(0, signedIn);
        Assert.True(Pump(() => signedIn > 0, 5));
        // Two more frames after the first event show that it is not raised a second time.
        Host.Step(2);
        Assert.Equal(1, signedIn);
        Assert.Equal(("OD", "2002", "Ольга"), (SocialNetwork.NetworkType.StringID, SocialNetwork.ViewerID, SocialNetwork.ViewerProfile!.first_name));
    }
}
