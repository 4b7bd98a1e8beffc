/*
 * Declares the events of the facade and exposes their current handlers. Subscriptions are
 * forwarded to the Values of the current GameState, so listeners belong to one game and not to the
 * process. C# lets only the declaring class raise an event, so providers read the matching
 * EventHandlers property and pass that delegate to DispatchEvent. Delegates are immutable, so the
 * value read is a snapshot: a listener added afterwards is not part of that dispatch.
 */
namespace Velkor.Social;

public static partial class SocialNetwork
{
    /// <summary>
    /// Adding and removing both act on the GameState current at that moment, so a listener has to
    /// unsubscribe while the game it subscribed in is still current.
    /// </summary>
    public static event SocNetEventHandler? InitializedEvent { add => State.InitializedEvent += value; remove => State.InitializedEvent -= value; }
    public static event SocNetEventHandler? InitializationFailedEvent { add => State.InitializationFailedEvent += value; remove => State.InitializationFailedEvent -= value; }
    public static event SocNetEventHandler? ErrorEvent { add => State.ErrorEvent += value; remove => State.ErrorEvent -= value; }
    /// <summary>
    /// Raised for answers from the cache as well as for fresh ones, so one request may raise it
    /// twice when ForceRequestCachedProfiles is set.
    /// </summary>
    public static event SocNetEventHandler? ProfilesEvent { add => State.ProfilesEvent += value; remove => State.ProfilesEvent -= value; }
    /// <summary>
    /// SocNetProvider.RequestFriends subscribes here too, for one event, to fill its cache.
    /// </summary>
    public static event SocNetEventHandler? FriendsEvent { add => State.FriendsEvent += value; remove => State.FriendsEvent -= value; }
    public static event SocNetEventHandler? ApplicationFriendsEvent { add => State.ApplicationFriendsEvent += value; remove => State.ApplicationFriendsEvent -= value; }
    public static event SocNetEventHandler? InvitableFriendsEvent { add => State.InvitableFriendsEvent += value; remove => State.InvitableFriendsEvent -= value; }
    public static event SocNetEventHandler? WallPostEvent { add => State.WallPostEvent += value; remove => State.WallPostEvent -= value; }
    public static event SocNetEventHandler? UsersInvitedEvent { add => State.UsersInvitedEvent += value; remove => State.UsersInvitedEvent -= value; }
    public static event SocNetEventHandler? UsersRequestSentEvent { add => State.UsersRequestSentEvent += value; remove => State.UsersRequestSentEvent -= value; }
    public static event SocNetEventHandler? UsersRequestFailedEvent { add => State.UsersRequestFailedEvent += value; remove => State.UsersRequestFailedEvent -= value; }
    /// <summary>
    /// The device account raises this in place of an invitation or a wall post.
    /// </summary>
    public static event SocNetEventHandler? NonLocalLoginNeededEvent { add => State.NonLocalLoginNeededEvent += value; remove => State.NonLocalLoginNeededEvent -= value; }
    public static event SocNetEventHandler? DialogClosedEvent { add => State.DialogClosedEvent += value; remove => State.DialogClosedEvent -= value; }

    // the providers raise the facade's events through these
    public static Delegate? InitializedEventHandlers => State.InitializedEvent;
    /// <summary>
    /// Null while nobody is subscribed, which is why DispatchEvent takes a nullable delegate.
    /// </summary>
    public static Delegate? InitializationFailedEventHandlers => State.InitializationFailedEvent;
    public static Delegate? ErrorEventHandlers => State.ErrorEvent;
    public static Delegate? ProfilesEventHandlers => State.ProfilesEvent;
    public static Delegate? FriendsEventHandlers => State.FriendsEvent;
    public static Delegate? ApplicationFriendsEventHandlers => State.ApplicationFriendsEvent;
    public static Delegate? InvitableFriendsEventHandlers => State.InvitableFriendsEvent;
    public static Delegate? WallPostEventHandlers => State.WallPostEvent;
    public static Delegate? UsersInvitedEventHandlers => State.UsersInvitedEvent;
    public static Delegate? UsersRequestSentEventHandlers => State.UsersRequestSentEvent;
    public static Delegate? UsersRequestFailedEventHandlers => State.UsersRequestFailedEvent;
    public static Delegate? NonLocalLoginNeededEventHandlers => State.NonLocalLoginNeededEvent;
    public static Delegate? DialogClosedEventHandlers => State.DialogClosedEvent;
}
