using Engine;
using Velkor;
using Velkor.Social;

/// <summary>The cache of every user the client has heard of, keyed by network type and id.</summary>
public class User : GameEvent
{
    public static OrderedDictionary<string, DC_User>? users { get => State.users; set => State.users = value; }

    /// <summary>The player's social-network id.</summary>
    public static string? playerID { get => State.playerID; set => State.playerID = value; }

    /// <summary>The one request for friends outside the game has been made.</summary>
    public static bool noAppUsersRequest { get => State.noAppUsersRequest; set => State.noAppUsersRequest = value; }

    public static User? instance { get => State.instance; set => State.instance = value; }

    /// <summary>Car pictures by model; nothing fills it yet.</summary>
    public static Dictionary<int, Texture>? carImages { get => State.carImages; set => State.carImages = value; }

    public DC_NetworkInfo? networkInfo;

    private static OrderedDictionary<string, DC_User> Users => users ??= new OrderedDictionary<string, DC_User>(StringComparer.Ordinal);

    public static string Key(string? id, string? nt) => nt + "|" + id;

    /// <summary>The cached user, created when new; with request on, a new user of the signed-in network gets its profile asked for.</summary>
    public static DC_User GetUser(string? id, string? nt, bool request)
    {
        string key = Key(id, nt);
        if (Users.TryGetValue(key, out DC_User? cached))
        {
            return cached;
        }

        var user = new DC_User(id ?? string.Empty, nt ?? string.Empty);
        Users[key] = user;
        if (request && !string.IsNullOrEmpty(nt) && string.Equals(nt, DataServices.Current.SignedInNetwork(), StringComparison.Ordinal))
        {
            DataServices.Current.RequestProfile(user);
        }

        return user;
    }

    /// <summary>Takes a "user.info" answer into the cache; a user keeps one profile object for its whole life.</summary>
    public static DC_User SetUserInfo(ExpandoObject? data)
    {
        DC_UserInfo info = DataClass.Parse<DC_UserInfo>(data);
        DC_User user = GetUser(info.networkid, info.networktype, true);
        user.userInfo ??= info;
        DataClass.Parse(data, user.userInfo);
        if (playerID is not null && user.networkInfo.id == playerID)
        {
            AMPManager.SetUserProperties();
            GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
        }
        else
        {
            GameEventDispatcher.GameEvent(ClientEvent.UserDataChanged, [user]);
        }

        return user;
    }

    /// <summary>The user of a network profile, with the profile taken in; with request on, its game profile is asked for too.</summary>
    public static DC_User SetUser(SocialUserProfile profile, bool request, bool loadAvatar)
    {
        ArgumentNullException.ThrowIfNull(profile);
        string nt = profile.network_type.StringID;
        DC_User user = GetUser(profile.id, nt, request);
        user.SetProfile(profile, loadAvatar);
        if (request)
        {
            DataServices.Current.RequestUserInfo(profile.id, nt);
        }

        return user;
    }

    /// <summary>Takes a server-sent identity in as the user's profile, asking nothing and loading no avatar.</summary>
    public static DC_NetworkInfo? SetUserNetInfo(DC_NetworkInfo? info)
    {
        if (info is not null)
        {
            SetUser(info.ToSocialUserProfile(), false, false);
        }

        return info;
    }

    public static DC_User? SetNetworkInfo(DC_NetworkInfo? info)
    {
        if (info is null)
        {
            return null;
        }

        DC_User user = GetUser(info.id, info.networktype, true);
        user.SetNetworkInfo(info);
        GameEventDispatcher.GameEvent(ClientEvent.UserDataChanged, [user]);
        if (user.userInfo is null)
        {
            DataServices.Current.RequestUserInfo(info.id, info.networktype);
        }

        return user;
    }

    /// <summary>The first user met with that network id, whatever its network, takes the online state and rating.</summary>
    public static void SetOnline(string? id, bool online, int rating)
    {
        foreach (DC_User user in Users.Values)
        {
            if (user.networkInfo.id == id)
            {
                user.networkInfo.online = online;
                user.userInfo ??= new DC_UserInfo();
                user.userInfo.reputation = rating;
                GameEventDispatcher.GameEvent(ClientEvent.UserDataChanged, [user]);
                return;
            }
        }
    }

    public static List<DC_User> GetAllFriends() => Friends(u => u.friend);

    public static List<DC_User> GetAppFriends() => Friends(u => u.friendApp);

    /// <summary>Friends who neither play nor were invited; the first call only asks the network and gives none.</summary>
    public static List<DC_User> GetFriendsNoApp()
    {
        if (!noAppUsersRequest)
        {
            noAppUsersRequest = true;
            DataServices.Current.RequestFriendsNoApp();
            return [];
        }

        return Friends(u => u.friend && !u.friendApp && !u.invited);
    }

    /// <summary>Forgets every user; the application's reset calls it.</summary>
    public static void Clear()
    {
        users = null;
        noAppUsersRequest = false;
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.ResponseUserInfo && args is [ExpandoObject data, ..])
        {
            SetUserInfo(data);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    private static List<DC_User> Friends(Func<DC_User, bool> filter)
    {
        DC_User? own = Player.UserInfo is null ? null : Player.GetUser();
        var list = new List<DC_User>();
        foreach (DC_User user in Users.Values)
        {
            if (filter(user) && !ReferenceEquals(user, own))
            {
                list.Add(user);
            }
        }

        return list;
    }

    private static Values State => GameState.Current.User;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public OrderedDictionary<string, DC_User>? users;
        public string? playerID;
        public bool noAppUsersRequest;
        public User? instance;
        public Dictionary<int, Texture>? carImages;
    }
}
