using Engine;
using Sdk;
using Velkor;
using Velkor.Social;

/// <summary>Registers the device for push notifications and tags it with the player's combined social id.</summary>
public class PushController : Behaviour
{
    public const string TAG_USER_ID = "userID";

    public string mPrevUserID = string.Empty;

    public static PushController? mInstance { get => State.mInstance; set => State.mInstance = value; }

    private static Values State => GameState.Current.PushController;

    protected override void Awake()
    {
        var current = mInstance;
        if (Singletons.Claim(ref current, this, keepAcrossScenes: true))
        {
            mInstance = this;
        }
    }

    protected override void Start()
    {
        if (!ReferenceEquals(mInstance, this))
        {
            return;
        }

        SdkServices.Current.Sdks.Push.Init(CommerceSettings.Current.PushAppId);
        SocialNetwork.ProfilesEvent += OnProfiles;
    }

    protected override void OnDestroy() => SocialNetwork.ProfilesEvent -= OnProfiles;

    public void OnProfiles(DataEventArgs e)
    {
        if (SocialNetwork.ViewerProfile is not { } viewer)
        {
            return;
        }

        if (viewer.CombinedUserID != mPrevUserID)
        {
            SdkServices.Current.Sdks.Push.SendTag(TAG_USER_ID, viewer.CombinedUserID);
            mPrevUserID = viewer.CombinedUserID;
        }

        // the device account may later give way to a social sign-in, whose id is tagged then
        if (viewer.network_type.id != SocialNetworkType.PLATFORM_SOCIAL_API)
        {
            SocialNetwork.ProfilesEvent -= OnProfiles;
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public PushController? mInstance;
    }
}
