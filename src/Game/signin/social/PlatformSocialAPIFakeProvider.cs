/*
 * Signs the player in under the device's own id, with no social network involved. Init builds a
 * single profile, lets the base class swap in the id kept in the preferences, and raises the
 * initialized event before it returns. Later profile requests are answered from that one profile
 * and friend requests are left unanswered, while invitations and wall posts raise the event that
 * asks for a real login. The instance and the source of the device id belong to the current
 * GameState.
 */
using Engine;

namespace Velkor.Social;

/// <summary>The account bound to the device: signs in at once, with no friends, posts or invitations.</summary>
public class PlatformSocialAPIFakeProvider : SocNetProvider
{
    public const string GC_ID_KEY = "rb_GC_ID";
    public const string PROFILE_NAME = "The Racer";

    public static PlatformSocialAPIFakeProvider? sInstance { get => State.sInstance; set => State.sInstance = value; }

    public SocialUserProfile? curProfile;

    public PlatformSocialAPIFakeProvider()
        : base(SocialNetworkType.PLATFORM_SOCIAL_API)
    {
        sInstance = this;
    }

    /// <summary>Where the device id comes from; tests give their own.</summary>
    public static Func<string> DeviceId => State.DeviceId;

    public static string AvatarUrl => SigninSettings.Current.ContentPath("/rb2/dummyavatar50.png");

    public override void Init(ExpandoObject? parameters, string? private_key)
    {
        curProfile = new SocialUserProfile(DeviceId(), NetworkType)
        {
            name = PROFILE_NAME,
            photo_small = AvatarUrl,
            photo_medium = AvatarUrl,
        };
        // Has to come before the next two steps: it may replace profile.id with the stored id, and
        // both the viewer id and the cached profile must carry the final one.
        comparePlayerPrefsUserId(curProfile);
        mViewerID = curProfile.id;
        SetProfileData(curProfile);
        mInitialized = true;
        DispatchEvent(SocialNetwork.InitializedEventHandlers, (ExpandoObject?)null);
    }

    public override void DoRequestProfiles(string[] userids, DataCallback callback)
    {
        // Answers only a request for exactly the viewer's id. Two ids, a foreign id or a call
        // before Init return with neither callback nor event.
        if (userids.Length != 1 || userids[0] != mViewerID || curProfile is null)
        {
            return;
        }

        var payload = new ExpandoObject { ["data"] = new List<SocialUserProfile> { curProfile } };
        if (callback is not null)
        {
            callback(payload);
        }
        else
        {
            DispatchEvent(SocialNetwork.ProfilesEventHandlers, payload);
        }
    }

    public override void DoRequestAppFriends()
    {
    }

    public override void DoRequestFriends()
    {
    }

    public override void ShowInviteWindow(string text) => DispatchEvent(SocialNetwork.NonLocalLoginNeededEventHandlers, (ExpandoObject?)null);

    public override void WallPost(string title, string text, string image, ExpandoObject? extra_params) =>
        DispatchEvent(SocialNetwork.NonLocalLoginNeededEventHandlers, (ExpandoObject?)null);

    private static Values State => GameState.Current.PlatformSocialAPIFakeProvider;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public PlatformSocialAPIFakeProvider? sInstance;
        public Func<string> DeviceId = () => Application.DeviceUniqueIdentifier;
    }
}
