/*
 * Follows profile data between SocialUserProfile, DC_NetworkInfo and DC_User, and checks when a
 * copy also loads an avatar, announces one or asks the server. The constructor swaps two
 * DataServices delegates for recorders and listens on the bus for UserAvatarLoaded, so tests read
 * side effects from mAvatarLoads, mInfoRequests and mAnnounced. The fixture comes from a field
 * initialiser and therefore exists before the constructor body uses its Bus. Tests that build a
 * DC_User directly cover its own methods, while those at the end go through the User cache.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Game.Tests.Data;

public sealed class UserProfileTests : IDisposable
{
    private readonly PlayerFixture f = new();
    private readonly List<DC_User> mAvatarLoads = [];
    private readonly List<string?> mInfoRequests = [];
    private readonly List<Texture?> mAnnounced = [];

    public UserProfileTests()
    {
        DataServices.Current.LoadAvatar = mAvatarLoads.Add;
        DataServices.Current.RequestUserInfo = (id, nt) => mInfoRequests.Add(nt + "|" + id);
        AppConfig.locale = "en";
        f.Bus.Make("avatars", (_, e, args) =>
        {
            if (e == ClientEvent.UserAvatarLoaded)
            {
                // Stores the texture held at the moment of the event, not the user. A user's
                // avatar can change between two announcements, and reading it afterwards would
                // show the last texture twice.
                mAnnounced.Add(((DC_User)args![0]).avatar);
            }
        });
    }

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds a full profile whose photo is optional. It is marked online, so the later check that
    /// a copied identity is offline really shows that the flag was left behind.
    /// </summary>
    private static SocialUserProfile Profile(string id = "42", Texture? photo = null) =>
        new(id, SocialNetworkType.STRING_VKONTAKTE)
        {
            first_name = "Ника",
            last_name = "Lee",
            link = "https://vk.example/id42",
            photo_small = "s.png",
            photo_medium = "m.png",
            photo_big = "b.png",
            gender = 1,
            online = true,
            loaded_photo_small = photo,
        };

    [Fact]
    public void A_profile_is_copied_with_prepared_names_and_without_the_online_state()
    {
        var user = new DC_User("42", "VK");

        user.SetProfile(Profile(), false);

        var info = user.networkInfo;
        Assert.Equal((Global.PrepareName("Ника"), "Lee"), (info.first_name, info.last_name));
        // The comparison above takes its expected value from PrepareName itself, so it would also
        // pass if that method returned its input. This line rules that out for a Cyrillic name.
        Assert.NotEqual("Ника", info.first_name);
        Assert.Equal(("https://vk.example/id42", "s.png", "m.png", "b.png", 1), (info.link, info.photo_small, info.photo_medium, info.photo_big, info.gender));
        Assert.False(info.online);
        // The false passed to SetProfile means no avatar load, and with no photo in the profile
        // there is nothing to announce either.
        Assert.Empty(mAvatarLoads);
        Assert.Empty(mAnnounced);
    }

    [Fact]
    public void A_profile_with_a_loaded_photo_gives_the_avatar_without_loading_and_one_without_loads_when_asked()
    {
        var photo = new Texture(2, 2);
        var withPhoto = new DC_User("42", "VK");
        var without = new DC_User("43", "VK");

        withPhoto.SetProfile(Profile(photo: photo), true);
        without.SetProfile(Profile("43"), true);

        Assert.Same(photo, withPhoto.avatar);
        // The photo is announced twice because a profile that already holds one causes two
        // announcements, as the SetAvatar tests below show. Here both carry the same texture. The
        // user without a photo adds nothing, since its load is merely recorded.
        Assert.Equal([photo, photo], mAnnounced);
        Assert.Same(without, Assert.Single(mAvatarLoads));
    }

    [Fact]
    public void With_a_profile_photo_the_avatar_is_announced_as_that_photo_then_as_the_new_texture()
    {
        var held = new Texture(2, 2);
        var given = new Texture(4, 4);
        var profile = Profile(photo: held);
        var user = new DC_User("42", "VK");
        user.SetProfile(profile, false);
        // Drops whatever SetProfile announced, so the list that follows comes from SetAvatar
        // alone.
        mAnnounced.Clear();

        user.SetAvatar(given);

        // A photo already in the profile is kept, not overwritten. Listeners hear the held photo
        // first and the given texture second, and the user ends with the given one.
        Assert.Same(held, profile.loaded_photo_small);
        Assert.Equal([held, given], mAnnounced);
        Assert.Same(given, user.avatar);
    }

    [Fact]
    public void A_profile_without_a_photo_takes_the_texture_and_without_a_profile_it_is_announced_once()
    {
        var given = new Texture(4, 4);
        var profile = Profile();
        var withProfile = new DC_User("42", "VK");
        withProfile.SetProfile(profile, false);
        var bare = new DC_User("43", "VK");

        // The profile has no photo, so the given texture fills that slot first and both
        // announcements carry it. The user without a profile below skips the profile step and
        // announces once.
        withProfile.SetAvatar(new DataImage { texture = given });
        Assert.Same(given, profile.loaded_photo_small);
        Assert.Equal([given, given], mAnnounced);

        mAnnounced.Clear();
        bare.SetAvatar(given);
        Assert.Equal([given], mAnnounced);
    }

    [Fact]
    public void The_profiles_answer_is_taken_once_by_the_user_it_names()
    {
        var user = new DC_User("42", "VK");
        var updated = 0;
        user.OnProfileUpdated += () => updated++;
        // Subscribes the user to a static event. Its handler has to remove itself once it finds
        // its own profile, or the user would take later answers as well.
        SocialNetwork.ProfilesEvent += user.OnSocNetProfiles;
        var first = Profile();
        var later = Profile();
        later.first_name = "Later";

        // Three answers the user must ignore while staying subscribed: no data, data without the
        // "data" key, and a list that names somebody else. Had one of them ended the subscription,
        // the matching answer below would be missed and the count would stay 0.
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, (ExpandoObject?)null);
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, new ExpandoObject { ["other"] = 1 });
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, new ExpandoObject { ["data"] = new List<SocialUserProfile> { Profile("9") } });
        Assert.Equal(0, updated);

        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, new ExpandoObject { ["data"] = new List<SocialUserProfile> { Profile("9"), first } });
        // Names the right user but comes after the answer was taken, so "Later" must not reach his
        // identity.
        SocialNetwork.DispatchEvent(SocialNetwork.ProfilesEventHandlers, new ExpandoObject { ["data"] = new List<SocialUserProfile> { later } });

        Assert.Equal(1, updated);
        Assert.Equal("Lee", user.networkInfo.last_name);
        Assert.NotEqual("Later", user.networkInfo.first_name);
        Assert.Same(user, Assert.Single(mAvatarLoads));
        // A null delegate means no handler is left, which shows that the user unsubscribed
        // himself.
        Assert.Null(SocialNetwork.ProfilesEventHandlers);
    }

    /// <summary>
    /// The cases cover a missing medium and big photo, an empty big one that falls back to medium,
    /// and a full set that is kept. An empty string counts as missing, just like null.
    /// </summary>
    [Theory]
    [InlineData(null, null, "s.png", "s.png")]
    [InlineData("m.png", "", "m.png", "m.png")]
    [InlineData("m.png", "b.png", "m.png", "b.png")]
    public void A_network_identity_becomes_a_profile_with_the_photo_fallbacks(string? medium, string? big, string expectedMedium, string expectedBig)
    {
        // Online is true here and is expected in the result: this direction carries the state
        // over, unlike SetProfile, which drops it.
        var info = new DC_NetworkInfo
        {
            id = "42", networktype = "OD", first_name = "Ann", last_name = "Lee", link = "l", photo_small = "s.png",
            photo_medium = medium, photo_big = big, gender = 2, online = true,
        };

        var profile = info.ToSocialUserProfile();

        Assert.True(profile.Equals("42", "OD"));
        Assert.Equal(("Ann", "Lee", "l", "s.png", expectedMedium, expectedBig, 2, true),
            (profile.first_name, profile.last_name, profile.link, profile.photo_small, profile.photo_medium, profile.photo_big, profile.gender, profile.online));
        Assert.Null(profile.loaded_photo_small);
        Assert.Null(profile.loaded_photo_medium);
    }

    [Fact]
    public void A_loaded_avatar_is_both_photos_of_the_profile()
    {
        var avatar = new Texture(2, 2);
        var profile = new DC_NetworkInfo { id = "1", networktype = "VK", avatar = avatar }.ToSocialUserProfile();

        Assert.Same(avatar, profile.loaded_photo_small);
        Assert.Same(avatar, profile.loaded_photo_medium);
    }

    [Fact]
    public void Setting_a_user_from_a_profile_asks_for_both_profiles_only_when_requested()
    {
        // The two flags are tested crosswise. The first asks for the network profile and the
        // server record, giving one entry in ProfileRequests and "VK|42" in mInfoRequests. The
        // second loads the avatar, so "quiet" is the one user in mAvatarLoads.
        var asked = User.SetUser(Profile(), true, false);
        var quiet = User.SetUser(Profile("43"), false, true);

        Assert.Same(asked, User.GetUser("42", "VK", false));
        Assert.Equal(("VK", "Lee"), (asked.nt, asked.networkInfo.last_name));
        Assert.Same(asked, Assert.Single(f.ProfileRequests));
        Assert.Equal(["VK|42"], mInfoRequests);
        Assert.Same(quiet, Assert.Single(mAvatarLoads));
    }

    [Fact]
    public void A_server_sent_identity_fills_the_cached_user_and_asks_nothing()
    {
        var info = new DC_NetworkInfo { id = "42", networktype = "VK", first_name = "Ann", last_name = "Lee", photo_small = "s.png" };

        // The method returns its argument, yet the cached user receives the values in his own
        // networkInfo object, as the NotSame check below confirms. SetNetworkInfo differs: it
        // installs the given object itself.
        Assert.Same(info, User.SetUserNetInfo(info));
        Assert.Null(User.SetUserNetInfo(null));

        var user = User.GetUser("42", "VK", false);
        Assert.Equal(("Ann", "s.png"), (user.networkInfo.first_name, user.networkInfo.photo_small));
        Assert.NotSame(info, user.networkInfo);
        Assert.Empty(f.ProfileRequests);
        Assert.Empty(mInfoRequests);
        Assert.Empty(mAvatarLoads);
    }
}
