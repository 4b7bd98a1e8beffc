/*
 * Static front door to whichever provider is active. Init makes one through ProviderFactory and
 * starts its sign-in; most other calls are forwarded only once that provider reports Initialized,
 * and before that they return without effect. Answers come back as the events of this class, which
 * providers raise through DispatchEvent. Provider, dispatcher, factory and event handlers sit in
 * the Values of the current GameState, so changing the game changes all of them together.
 */
namespace Velkor.Social;

/// <summary>The one social network the player signed in with, behind one provider at a time.</summary>
public static partial class SocialNetwork
{
    public delegate void SocNetEventHandler(DataEventArgs e);

    public static SocNetProvider? mProvider { get => State.mProvider; set => State.mProvider = value; }
    private static EventDispatcher? mDispatcher { get => State.mDispatcher; set => State.mDispatcher = value; }

    /// <summary>
    /// False without a provider and also while a sign-in is still running; the methods below rely
    /// on it before they use mProvider without a null check.
    /// </summary>
    public static bool Initialized => mProvider is { Initialized: true };

    public static SocNetProvider? Provider
    {
        get => mProvider;
        set
        {
            if (!ReferenceEquals(value, mProvider))
            {
                mProvider = value;
            }
        }
    }

    /// <summary>
    /// Answers as soon as a provider is set, even during sign-in, whereas ViewerID stays empty
    /// until it has finished.
    /// </summary>
    public static SocialNetworkType NetworkType => mProvider?.NetworkType ?? new SocialNetworkType(SocialNetworkType.NONE);

    public static string ViewerID => Initialized ? mProvider!.GetViewerID() : string.Empty;

    public static SocialUserProfile? ViewerProfile => Initialized ? mProvider!.ViewerProfile : null;

    /// <summary>Makes the provider of a network type; the login screen's networks are registered here.</summary>
    public static Func<int, SocNetProvider?> ProviderFactory => State.ProviderFactory;

    /// <summary>
    /// Initial value of ProviderFactory. Both platform types, 100 and 101, make the device account,
    /// whose own type is 100. A type not listed, such as MAILRU, gives null, and Init then keeps
    /// the provider it had.
    /// </summary>
    public static SocNetProvider? DefaultProvider(int networktype) =>
        networktype switch
        {
            SocialNetworkType.VKONTAKTE => new VKProvider(),
            SocialNetworkType.ODNOKLASSNIKI => new OdnoklassnikiProvider(),
            SocialNetworkType.FACEBOOK => new FacebookProvider(),
            SocialNetworkType.PLATFORM_SOCIAL_API or SocialNetworkType.DUMMY_PLATFORM_SOCIAL_API
                => new PlatformSocialAPIFakeProvider(),
            _ => null,
        };

    public static void Init(int networktype, ExpandoObject? parameters = null, string? private_key = null)
    {
        // A repeated sign-in to the same network only raises the event again, so a waiting caller
        // still gets its answer; the new parameters are not used.
        if (Initialized && NetworkType.Equals(networktype))
        {
            DispatchEvent(State.InitializedEvent, (ExpandoObject?)null);
            return;
        }

        var made = ProviderFactory(networktype);
        if (made is not null)
        {
            // Set before the provider's Init runs: the device account raises its event inside
            // Init, and listeners then read this class, while SimulatedSocNetProvider ignores a
            // login answer if it is not the current provider.
            Provider = made;
        }

        mProvider?.Init(parameters, private_key);
    }

    public static void Logout()
    {
        if (!Initialized)
        {
            return;
        }

        // The provider logs out while it is still the current one; clearing it afterwards makes
        // Initialized false and stops further forwarding.
        mProvider!.Logout();
        Provider = null;
    }

    public static void RequestProfiles(string? userids)
    {
        if (!Initialized || string.IsNullOrEmpty(userids))
        {
            return;
        }

        mProvider!.RequestProfiles(userids);
    }

    public static void RequestProfiles(string[] userids)
    {
        if (Initialized)
        {
            mProvider!.RequestProfiles(userids);
        }
    }

    public static void RequestFriends()
    {
        if (Initialized)
        {
            mProvider!.RequestFriends();
        }
    }

    public static void ShowInviteWindow(string text)
    {
        if (Initialized)
        {
            mProvider!.ShowInviteWindow(text);
        }
    }

    public static void WallPost(string title, string text, string image, ExpandoObject? extra_params)
    {
        if (Initialized)
        {
            mProvider!.WallPost(title, text, image, extra_params);
        }
    }

    public static void UserWallPost(string user_id, string title, string text, string image_id, ExpandoObject? extra_params)
    {
        if (!Initialized)
        {
            return;
        }

        // A provider able to post on a friend's wall does so; for others the post goes through the
        // ordinary WallPost, with the friend named in the text.
        if (mProvider is ISocNetUserWallPoster poster)
        {
            poster.UserWallPost(user_id, title, text, image_id, extra_params);
            return;
        }

        // The name comes from the cache alone. A friend whose profile was not loaded earlier ends
        // the call with no post and no event.
        var friend = mProvider!.GetCachedProfile(user_id, null);
        if (friend is null)
        {
            return;
        }

        // For Ann Lee and the text "race me" the post reads "Ann Lee, race me".
        mProvider.WallPost(title, friend.first_name + " " + friend.last_name + ", " + text, image_id, extra_params);
    }

    public static void SendUserRequest(string user_id, string title, string text) => SendUserRequest(user_id, title, text, null);

    public static void SendUserRequest(string user_id, string title, string text, ExpandoObject? extra_data)
    {
        if (!Initialized)
        {
            return;
        }

        if (mProvider is ISocNetUserRequestSender sender)
        {
            sender.SendUserRequest(user_id, title, text, extra_data);
            return;
        }

        // Without request support a single request turns into a wall post with no image, and
        // extra_data travels as its extra_params.
        UserWallPost(user_id, title, text, string.Empty, extra_data);
    }

    public static void SendUserRequest(string[] user_ids, string title, string text, ExpandoObject? extra_data)
    {
        if (!Initialized)
        {
            return;
        }

        if (mProvider is ISocNetUserRequestSender sender)
        {
            sender.SendUserRequest(user_ids, title, text, extra_data);
            return;
        }

        // A request to several users has no wall-post fallback, unlike the one for a single user;
        // it is only logged.
        Debug.Log("Provider is not ISocNetUserRequestSender!");
    }

    public static void SetProfileData(ExpandoObject? data)
    {
        // The cache belongs to the provider, so a profile handed in before sign-in has finished is
        // dropped.
        if (Initialized)
        {
            mProvider!.SetProfileData(SocialUserProfile.FromObject(data));
        }
    }

    public static void SetProfileData(SocialUserProfile? profile)
    {
        if (Initialized)
        {
            mProvider!.SetProfileData(profile);
        }
    }

    /// <summary>
    /// The dispatcher is made on first use and then kept for the current game.
    /// </summary>
    public static void DispatchEvent(Delegate? handler, ExpandoObject? data) => (mDispatcher ??= new EventDispatcher()).DispatchEvent(handler, data);

    public static void DispatchEvent(Delegate? handler, string? text) => (mDispatcher ??= new EventDispatcher()).DispatchEvent(handler, text);

    private static Values State => GameState.Current.SocialNetwork;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public SocNetProvider? mProvider;
        public EventDispatcher? mDispatcher;
        /// <summary>
        /// Read at each Init that makes a provider, so a replacement takes effect at the next
        /// sign-in and leaves the active provider alone.
        /// </summary>
        public Func<int, SocNetProvider?> ProviderFactory = DefaultProvider;
        public SocNetEventHandler? InitializedEvent;
        public SocNetEventHandler? InitializationFailedEvent;
        public SocNetEventHandler? ErrorEvent;
        public SocNetEventHandler? ProfilesEvent;
        public SocNetEventHandler? FriendsEvent;
        public SocNetEventHandler? ApplicationFriendsEvent;
        public SocNetEventHandler? InvitableFriendsEvent;
        public SocNetEventHandler? WallPostEvent;
        public SocNetEventHandler? UsersInvitedEvent;
        public SocNetEventHandler? UsersRequestSentEvent;
        public SocNetEventHandler? UsersRequestFailedEvent;
        public SocNetEventHandler? NonLocalLoginNeededEvent;
        public SocNetEventHandler? DialogClosedEvent;
    }
}
