using Engine;
using Velkor;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// Turns the player's actions into game-server commands. Every builder sends and returns at
/// once: answers come back later as replies of the same type and are handled by
/// <see cref="Response"/> or a server module. The server checks money, level and
/// connection; nothing here does.
/// </summary>
public partial class Request : Behaviour
{
    private static object? mLastRequestPurchaseInfo { get => State.mLastRequestPurchaseInfo; set => State.mLastRequestPurchaseInfo = value; }
    private static Server? server { get => State.server; set => State.server = value; }
    private static int mCheckOnlinePortionsCount { get => State.mCheckOnlinePortionsCount; set => State.mCheckOnlinePortionsCount = value; }

    /// <summary>Context of the last purchase request, for the analytics record of its reply.</summary>
    public static object? LastRequestPurchaseInfo
    {
        get => mLastRequestPurchaseInfo;
        set => mLastRequestPurchaseInfo = value;
    }

    /// <summary>"user.checkOnline" requests whose replies are still awaited.</summary>
    public static int CheckOnlinePortionsCount
    {
        get => mCheckOnlinePortionsCount;
        set => mCheckOnlinePortionsCount = value;
    }

    /// <summary>The facade the builders send through; none before start-up and after tear-down.</summary>
    public static Server? Facade => server;

    /// <summary>Sees every command handed to the facade; tests pin the wire text with it.</summary>
    internal static Action<string, ExpandoObject?>? Sent => State.Sent;

    /// <summary>Tests that run without a facade still see what would be sent.</summary>
    internal static bool SendsWithoutFacade => State.SendsWithoutFacade;

    public static void Init(Server? _server) => server = _server;

    /// <summary>Forgets the facade once the application has torn the connection down.</summary>
    public static void Deinit(Server? _server)
    {
        if (ReferenceEquals(server, _server))
        {
            server = null;
        }
    }

    private static void Send(string command, ExpandoObject? data = null)
    {
        if (server is null && !SendsWithoutFacade)
        {
            return;
        }

        Sent?.Invoke(command, data);
        server?.Request(command, data);
    }

    private static ExpandoObject Args(params (string Name, object? Value)[] members)
    {
        var data = new ExpandoObject();
        foreach (var (name, value) in members)
        {
            data[name] = value;
        }

        return data;
    }

    public static void GetUserInfo() => Send("user.info");

    public static void GetUserInfo(string? id, string? nt) =>
        Send("user.info", Args(("networkid", id), ("networktype", nt)));

    public static void GetUserInfo(SocialUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        GetUserInfo(profile.id, profile.network_type.StringID);
    }

    public static void ShopUnlock(int id) => Send("shop.unlock", Args(("itemID", id)));

    public static void ShopSellCar(int id) => Send("shop.sellCar", Args(("id", id)));

    public static void ChangeCar(int car_id) => Send("user.setCurrentCar", Args(("id", car_id)));

    public static void GiveBeer(string? userid) => Send("garage.giveBeer", Args(("id", userid)));

    public static void GiveMoney(string? userid) => Send("garage.giveMoney", Args(("id", userid)));

    public static void PunctureTire(string? userid) => Send("garage.punctureTire", Args(("id", userid)));

    public static void CallCops(string? userid) => Send("garage.callCops", Args(("id", userid)));

    public static void BadgeGet(int userid) => Send("badge.get", Args(("id", userid)));

    public static void SetRPM(int rpm) => Send("customize.setRPM", Args(("rpm", rpm)));

    /// <summary>The RPM widget stores [RPM text, price] in <see cref="LastRequestPurchaseInfo"/> first.</summary>
    public static void BuyRPM() => Send("customize.buyRPM");

    public static void SetMaxSpeed(int speed) => Send("customize.setMaxSpeed", Args(("speed", speed)));

    public static void RepairAll() => Send("garage.repairAll");

    public static void Steal(int userid, int carindex, string? itemstringid) =>
        Send("garage.steal", Args(("id", userid), ("carID", carindex), ("stringID", itemstringid), ("get", new List<object?> { "energy" })));

    public static void BuyMomentBonus() => Send("customize.buyMomentBonus");

    public static void ResetMomentBonus() => Send("customize.resetMomentBonus");

    public static void BuyCarSlot() => Send("shop.buyCarSlot");

    public static void SetDisks(int id) => Send("customize.setDisks", Args(("id", id)));

    public static void GetNetworkInfo(string? id, string? nt) =>
        Send("chat.getNetworkInfo", Args(("id", id), ("networktype", nt)));

    public static void ChatSay(string? text) => Send("chat.say", Args(("text", text)));

    public static void ChatMute(string? networkid, string? networktype, string? reason) =>
        Send("chat.mute", Args(("name", networkid), ("networktype", networktype), ("msg", reason)));

    public static void UserRating() => Send("user.rating");

    public static void GetKey() => GetKey(null);

    /// <summary>
    /// Asks for an upload key on behalf of <paramref name="asker"/>: the answers come back in the order
    /// asked, so each goes to its own asker (the event's second argument) and no screen takes another's key.
    /// </summary>
    public static void GetKey(object? asker)
    {
        // a request the facade drops gets no answer, so it waits for none
        if (server is { Connected: true } || (server is null && SendsWithoutFacade))
        {
            State.keyAskers.Enqueue(asker);
        }

        Send("customize.getKey");
    }

    /// <summary>The asker of the oldest key request still unanswered; none when no request is waiting.</summary>
    internal static object? TakeKeyAsker() => State.keyAskers.TryDequeue(out var asker) ? asker : null;

    /// <summary>A new session answers none of the old one's key requests.</summary>
    internal static void ForgetKeyAskers() => State.keyAskers.Clear();

    public static void PremiumBuy(int type)
    {
        LastRequestPurchaseInfo = type;
        Send("premium.buy", Args(("type", type)));
    }

    public static void GambleGet() => Send("gamble.get");

    public static void GambleRoll(int type, int price, bool moneyExists)
    {
        if (moneyExists)
        {
            AMPManager.LogEvent(new AMPManagerEventPurchaseCasino(type == 0 ? price : 0, type == 1 ? price : 0));
        }

        Send("gamble.roll", Args(("type", type)));
    }

    public static void QuestGet() => Send("quest.get");

    public static void QuestIncrementVariable(string? variableName) =>
        Send("common/quest.incVar", Args(("name", variableName)));

    public static void CheckGroupJoined(string? name_group) => Send("quest.snsGroupJoined", Args(("name", name_group)));

    public static void FriendGetEnergyInvites() => Send("friend.getEnergyInvites");

    public static void CheckInactive(List<object?> networkIds) => Send("user.checkInactive", Args(("list", networkIds)));

    public static void ReturnFriend(string? id)
    {
        Debug.Log(("Return friend: " + id).SetFormating("color:blue"));
        Send("user.invite", Args(("networkid", id)));
    }

    public static void AskEnergy(string? id)
    {
        Debug.Log(("Ask Energy: " + id).SetFormating("color:blue"));
        Send("friend.inviteEnergy", Args(("networkid", id)));
    }

    public static void UserCheckInactive(IEnumerable<string>? list) =>
        Send("user.checkInactive", Args(("list", list is null ? new List<object?>() : list.Cast<object?>().ToList())));

    public static void VinylGet() => Send("vinyl.get");

    public static void RaceGetCount() => Send("race.getCount");

    private static Values State => GameState.Current.Request;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public object? mLastRequestPurchaseInfo;
        public Server? server;
        public int mCheckOnlinePortionsCount;
        public Action<string, ExpandoObject?>? Sent;
        public bool SendsWithoutFacade;
        public Queue<object?> keyAskers = new();
    }
}
