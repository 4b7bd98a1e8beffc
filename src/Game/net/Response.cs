using Engine;
using Sdk.Crash;
using Velkor.Quill;
using Velkor.Ravenbolt.Net;
using Velkor.Ravenbolt;
using Velkor.Utils;
using Velkor;

/// <summary>
/// Turns every reply and push into state, game events, analytics, windows and follow-up
/// requests. Records arrive through the main-thread queue and are handled one at a time in
/// arrival order; replies carry no request id, so the type alone says what was answered.
/// </summary>
public partial class Response : ServerEventQueueBehaviour
{
    public static Server? server { get => State.server; set => State.server = value; }
    public static DC_ShopCar? bought_car { get => State.bought_car; set => State.bought_car = value; }
    public static bool userNotFound { get => State.userNotFound; set => State.userNotFound = value; }
    public static DC_UserLogin? userLogin { get => State.userLogin; set => State.userLogin = value; }
    public static ClanState? clanState { get => State.clanState; set => State.clanState = value; }

    public DC_Message message = new();
    public bool inRace;
    public bool startGame;
    public bool chatConnected;
    public List<ExpandoObject> bufferCommands = [];
    private Server.ServerEventHandler? mQueuedDataReceivedListener;
    private static float mLastResponseTime { get => State.mLastResponseTime; set => State.mLastResponseTime = value; }
    private List<string>? mWebFriendsUids;
    private Queue<int>? mShopGroupsToRequest;

    /// <summary>Real seconds since start-up at the last reply handled; 0 before the first.</summary>
    public static float LastResponseTime
    {
        get => mLastResponseTime;
        set => mLastResponseTime = value;
    }

    public List<string>? WebFriendsUids => mWebFriendsUids;

    protected override void Awake()
    {
        bufferCommands = [];
        message = new DC_Message();
        ShopModule.Deinit();
        MainApp.NetworkCreated += OnNetworkCreated;
    }

    public void Init(Server? _server)
    {
        Debug.Log("Response Init".SetFormating("color:yellow"));
        if (server is not null && mQueuedDataReceivedListener is not null)
        {
            server.DataReceived -= mQueuedDataReceivedListener;
        }

        server = _server;
        if (_server is not null)
        {
            mQueuedDataReceivedListener = CreateQueuedListener(OnDataUpdated);
            _server.DataReceived += mQueuedDataReceivedListener;
        }

        SubscribeSocial();
    }

    // the catalogue of an earlier visit was dropped on waking; this visit's starts empty
    protected override void Start()
    {
        // back in "Main" after a race the facade already exists and is not announced again
        if (server is null && Global.Server is { } existing)
        {
            Request.Init(existing);
            Init(existing);
        }

        if (ShopModule.Instance is null)
        {
            new SceneObject("ShopModule").AddComponent<ShopModule>();
        }
    }

    protected override void Update() => ProcessEventQueue();

    protected override void OnDestroy()
    {
        MainApp.NetworkCreated -= OnNetworkCreated;
        if (server is not null && mQueuedDataReceivedListener is not null)
        {
            server.DataReceived -= mQueuedDataReceivedListener;
        }

        mQueuedDataReceivedListener = null;
        server = null;
        UnsubscribeSocial();
    }

    public void OnDataUpdated(DataEventArgs? e)
    {
        if (!IsAlive)
        {
            return;
        }

        var data = e?.Data;
        Crumb("[Response::OnDataUpdated] 1; e is null:" + Flag(e is null) + "; e.Data is null:" + Flag(data is null));
        if (data is null)
        {
            return;
        }

        var type = data["type"];
        Crumb("[Response::OnDataUpdated] 2; e.Data['type'] is null:" + Flag(type is null));
        Crumb("[Response::OnDataUpdated] 3; e.Data['type'] == :" + Text(type));
        var label = Text(type);
        if (label == "user.info")
        {
            Crumb("[Response::OnDataUpdated] 4; e.Data['name'] is null :" + Flag(data["name"] is null));
            label = label + " " + Text(data["name"]);
        }

        GameEventDispatcher.GameEvent(ClientEvent.ComAdd, [label]);
        Crumb("[Response::OnDataUpdated] 5;");
        OnDataUpdated(data);
    }

    public void OnDataUpdated(ExpandoObject? data)
    {
        if (data?["type"] is not string type)
        {
            return;
        }

        LastResponseTime = Time.RealtimeSinceStartup;
        var errorCode = data["errorCode"] as string;
        if (type != "race.report")
        {
            Debug.Log("[Response] " + LogText.Cap(type, 200) + " - " + LogText.Cap(errorCode, 200) + LogRedactor.ToSafeJSON(data));
        }

        if (type.StartsWith("common/clan", StringComparison.Ordinal))
        {
            OnClanResponse(type, errorCode, data);
            return;
        }

        if (errorCode is not null && errorCode != "ok" && errorCode != "notInClan")
        {
            OnErrorResponse(type, errorCode, data);
            return;
        }

        OnSuccessResponse(type, data);
    }

    public void AddCommandToBuffer(ExpandoObject data) => bufferCommands.Add(data);

    /// <summary>
    /// Replays the newest buffered record of the type and drops the older ones: a stale copy
    /// would only be shown in place of the current state.
    /// </summary>
    public bool RunCommandFromBuffer(string comName)
    {
        var index = bufferCommands.FindLastIndex(r => r["type"] as string == comName);
        if (index < 0)
        {
            return false;
        }

        var data = bufferCommands[index];
        bufferCommands.RemoveAll(r => r["type"] as string == comName);
        OnDataUpdated(data);
        return true;
    }

    public static void ShowBuySlotCar() => GameEventDispatcher.GameEvent(ClientEvent.ErrorCodeTooManyCars);

    private void ShowMessage(Action? callBack = null)
    {
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, callBack is null ? [message] : [message, callBack]);
        message.text = string.Empty;
    }

    // a success notice must not carry the word of an earlier error: closing it would open the wallet
    private void ShowNotice(string textKey)
    {
        message.title = LocaleManager.GetString("SYSTEM_MESSAGE_HEADER");
        message.text = LocaleManager.GetString(textKey);
        message.error = null;
        ShowMessage();
    }

    // follow-ups that no builder makes go to the facade here, seen like the builders' own
    private static void Direct(Server? facade, string command, ExpandoObject? data = null)
    {
        if (facade is null && !Request.SendsWithoutFacade)
        {
            return;
        }

        Request.Sent?.Invoke(command, data);
        facade?.Request(command, data);
    }

    private static void Crumb(string text) => CrashServices.Reporter.LeaveBreadcrumb(text);

    private static string Flag(bool value) => value ? "True" : "False";

    private static string Text(object? value) =>
        value switch
        {
            null => string.Empty,
            IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };

    private static bool IsTrue(ExpandoObject data, string name) => data[name] is true;

    private static Values State => GameState.Current.Response;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Server? server;
        public DC_ShopCar? bought_car;
        public bool userNotFound;
        public DC_UserLogin? userLogin;
        public ClanState? clanState;
        public float mLastResponseTime;
    }
}
