using Engine;
using Velkor;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// The friends bar of the garage: friends who play, online and strongest first, under an invite
/// button, sliding in from the left edge on a swipe or a toggle and away again when left alone.
/// </summary>
public partial class UIFriendList : GameEvent
{
    /// <summary>Seconds the bar stays after the pointer left its edge.</summary>
    public const float SHOW_SECONDS = 5f;

    /// <summary>Rows the bar makes, the invite row among them.</summary>
    public const int RING_ROWS = 8;

    /// <summary>Network ids per inactive check.</summary>
    public const int INACTIVE_PORTION = 50;

    public UIPanel? panel;
    public UIButtonFriend? buttonFriend;
    public UIButtonFriendAdd? buttonFriendAdd;
    public SceneObject? rootFriends;
    public UISprite? background;
    public SceneObject? authPanel;
    public FriendListPoolItem? scrollPoolItem;
    public UIScrollViewPoolController? poolController;
    public float timer;
    public bool over;
    public float point1_x = -1f;
    public bool shown;

    private bool mFirstUpdate = true;

    /// <summary>True until a rebuild saw a friend who plays, or the online check ended.</summary>
    public bool FirstUpdate { get => mFirstUpdate; set => mFirstUpdate = value; }

    /// <summary>The data rows of the bar: none for the invite row, then the friends.</summary>
    public static List<DC_User?> mUsers { get => State.mUsers; set => State.mUsers = value; }

    private static Values State => GameState.Current.UIFriendList;

    private static bool DeviceAccount => SocialNetwork.NetworkType == SocialNetworkType.PLATFORM_SOCIAL_API;

    /// <summary>Friends in the bar's order: online ones a thousand times ahead, then by level.</summary>
    public static List<DC_User> Ordered(IEnumerable<DC_User> friends) =>
        [.. friends.OrderByDescending(u => (u.networkInfo.online ? 1000 : 1) * u.level)];

    /// <summary>The network ids of the friends in requests of at most fifty each, in list order.</summary>
    public static List<List<object?>> InactivePortions(IEnumerable<DC_User> friends) =>
        [.. friends.Select(u => (object?)u.id).Chunk(INACTIVE_PORTION).Select(c => c.ToList())];

    public static void InviteFriends()
    {
        switch (SocialNetwork.NetworkType.id)
        {
            case SocialNetworkType.FACEBOOK:
                SocialNetwork.SendUserRequest([], LocaleManager.GetString("FRIENDS_INVITE_TITLE"), LocaleManager.GetString("FRIENDS_INVITE_MESSAGE"), null);
                break;
            case SocialNetworkType.ODNOKLASSNIKI:
                SocialNetwork.ShowInviteWindow(LocaleManager.GetString("FRIENDS_INVITE_MESSAGE"));
                break;
            default:
                GameEventDispatcher.GameEvent(ClientEvent.FriendInviteShow);
                break;
        }
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // the end of the online check counts even when no friend plays: the bar may then slide in empty
            case ClientEvent.CheckOnlineAllPortionsReceived when mFirstUpdate:
                mFirstUpdate = false;
                UpdateList();
                break;
            case ClientEvent.FriendListHide:
                Hide();
                break;
            case ClientEvent.FriendListGetListInactive:
                CheckInactive();
                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                panel?.SceneObject.SetActive(type is GarageSceneType.Main or GarageSceneType.CarFront or GarageSceneType.CarAngle or GarageSceneType.CarSide);
                break;
        }
    }

    public void Toggle()
    {
        if (shown)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Relogin() => SceneLoader.GoToLogin();

    // a copy of the template calls its own component, not the template's
    protected override void Awake()
    {
        base.Awake();
        WindowButtons.Bind(SceneObject, "ButtonRelogin", Relogin);
        WindowButtons.Bind(SceneObject, "ButtonToggle", Toggle);
    }

    public void Show()
    {
        ShowAuthOrFriends();
        if (DeviceAccount || (Player.UserInfo?.cars is { Count: > 0 } && !mFirstUpdate))
        {
            shown = true;
            Slide(true);
            timer = SHOW_SECONDS;
            GameEventDispatcher.GameEvent(ClientEvent.FriendListShowed);
        }
        else
        {
            Hide();
        }
    }

    public void Hide()
    {
        timer = 0f;
        if (shown)
        {
            shown = false;
            Slide(false);
        }

        GameEventDispatcher.GameEvent(ClientEvent.FriendListHided);
    }

    private static void CheckInactive()
    {
        foreach (var portion in InactivePortions(User.GetAppFriends()))
        {
            Request.CheckInactive(portion);
        }
    }

    private void ShowAuthOrFriends()
    {
        authPanel?.SetActive(DeviceAccount);
        rootFriends?.SetActive(!DeviceAccount);
    }

    private void Slide(bool forward)
    {
        if (panel?.SceneObject.GetComponent<TweenPosition>() is { } tween)
        {
            tween.Play(forward);
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public List<DC_User?> mUsers = [];
    }
}
