namespace Velkor.Social;

public static partial class SocialNetwork
{
    public static event SocNetEventHandler? InitializedEvent;
    public static event SocNetEventHandler? InitializationFailedEvent;
    public static event SocNetEventHandler? ErrorEvent;
    public static event SocNetEventHandler? ProfilesEvent;
    public static event SocNetEventHandler? FriendsEvent;
    public static event SocNetEventHandler? ApplicationFriendsEvent;
    public static event SocNetEventHandler? InvitableFriendsEvent;
    public static event SocNetEventHandler? WallPostEvent;
    public static event SocNetEventHandler? UsersInvitedEvent;
    public static event SocNetEventHandler? UsersRequestSentEvent;
    public static event SocNetEventHandler? UsersRequestFailedEvent;
    public static event SocNetEventHandler? NonLocalLoginNeededEvent;
    public static event SocNetEventHandler? DialogClosedEvent;

    // the providers raise the facade's events through these
    public static Delegate? InitializedEventHandlers => InitializedEvent;
    public static Delegate? InitializationFailedEventHandlers => InitializationFailedEvent;
    public static Delegate? ErrorEventHandlers => ErrorEvent;
    public static Delegate? ProfilesEventHandlers => ProfilesEvent;
    public static Delegate? FriendsEventHandlers => FriendsEvent;
    public static Delegate? ApplicationFriendsEventHandlers => ApplicationFriendsEvent;
    public static Delegate? InvitableFriendsEventHandlers => InvitableFriendsEvent;
    public static Delegate? WallPostEventHandlers => WallPostEvent;
    public static Delegate? UsersInvitedEventHandlers => UsersInvitedEvent;
    public static Delegate? UsersRequestSentEventHandlers => UsersRequestSentEvent;
    public static Delegate? UsersRequestFailedEventHandlers => UsersRequestFailedEvent;
    public static Delegate? NonLocalLoginNeededEventHandlers => NonLocalLoginNeededEvent;
    public static Delegate? DialogClosedEventHandlers => DialogClosedEvent;
}
