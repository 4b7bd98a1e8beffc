/*
 * Takes the player from configuration load to a logged-in game server. InitApp starts a routine
 * that waits for ConfigsLoader; on success InitNetwork creates the Server, subscribes to its
 * events and connects. A connection leads to Login, and a login refused because the user is not
 * found leads to RegisterUser with the same profile. Server handlers are wrapped by
 * CreateQueuedListener of the base class, and Update calls ProcessEventQueue each frame. The
 * static members forward to GameState.Current.MainApp, so their values belong to the current game
 * state and not to the class.
 */
using System.Collections;
using Engine;
using ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The application object: owns the game-server connection of the signed-in player, from the
/// configuration load through connect and login to the teardown at logout.
/// </summary>
public partial class MainApp : ServerEventQueueBehaviour
{
    public static MainApp? mInstance { get => State.mInstance; set => State.mInstance = value; }
    public static string? locale { get => State.locale; set => State.locale = value; }
    public static SocialUserProfile? userProfile { get => State.userProfile; set => State.userProfile = value; }
    public static string? loginPass { get => State.loginPass; set => State.loginPass = value; }
    public static string network_type { get => State.network_type; set => State.network_type = value; }
    public static bool sound { get => State.sound; set => State.sound = value; }
    public static bool music { get => State.music; set => State.music = value; }

    public SceneObject? bgRace;
    public Server? mServer;
    public ServerParameters? mServerParameters;

    private bool mConfigsFailed;

    public static MainApp? Instance => mInstance;

    /// <summary>The configuration could not be loaded; the login screen shows its no-connection sign.</summary>
    public static event Action? ConfigsLoadFailed { add => State.ConfigsLoadFailed += value; remove => State.ConfigsLoadFailed -= value; }

    /// <summary>Opens the photo magazine over the garage.</summary>
    public static void ShowPhotoMagazine() => PhotoMagazineWindow.Show();

    /// <summary>
    /// Does nothing while there is no live application object or it has no bgRace, so scene code
    /// may call it before start-up and after teardown.
    /// </summary>
    public static void showLoading(bool active)
    {
        if (EngineObject.IsLive(mInstance) && EngineObject.IsLive(mInstance!.bgRace))
        {
            mInstance.bgRace!.SetActive(active);
        }
    }

    /// <summary>
    /// Gives one name per network, not per player: a StringID of "XX" yields "$XX$". Login tells
    /// players apart by the profile id it sends beside it, while registration uses StringID and id
    /// joined.
    /// </summary>
    public static string generateSocNetLoginName() => "$" + SocialNetwork.NetworkType.StringID + "$";

    public void InitApp()
    {
        Debug.Log("[MainApp::InitApp]");
        StartRoutine(InitAppRoutine(), "initApp");
    }

    protected override void Awake()
    {
        bgRace?.SetActive(false);
        // A scene that brings a second application object must not replace the first. The newcomer
        // destroys itself and returns before it subscribes to anything or takes over mInstance.
        if (EngineObject.IsLive(mInstance) && !ReferenceEquals(mInstance, this))
        {
            EngineObject.Destroy(SceneObject);
            return;
        }

        mInstance = this;
        OnCreated();
        SceneObject.KeepAcrossScenes(SceneObject);
        GameEventDispatcher.CreateInstance();
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        // A rejected duplicate is destroyed too, so the reference is cleared only by the object
        // that holds it. Removing the scene handler it never added does nothing.
        if (ReferenceEquals(mInstance, this))
        {
            mInstance = null;
        }
    }

    protected override void Update()
    {
        ProcessEventQueue();
        if (mServer is { } server && server.DebugLog.Length > 0)
        {
            Debug.Log("[QuillLog] " + server.DebugLog);
            // Emptied after writing, so each piece of the server's log text is printed once.
            server.DebugLog = string.Empty;
        }
    }

    private IEnumerator InitAppRoutine()
    {
        // Null means that the loader has not answered yet; the callback sets true or false, and
        // either value ends the wait below.
        bool? result = null;
        mConfigsFailed = false;
        ConfigsLoader.Load(ok => result = ok);
        yield return new WaitUntil(() => result.HasValue);
        // Success needs both the true answer and parameters. An answer of true with null
        // ServerParams takes the failure path below.
        if (result == true && ConfigsLoader.ServerParams is { } parameters)
        {
            mServerParameters = parameters;
            InitNetwork();
            yield break;
        }

        Debug.LogError("[MainApp::initApp] configs load failed!!!");
        // Set before the two notifications, so a handler that reads ConfigsFailed already sees
        // true.
        mConfigsFailed = true;
        GameEventDispatcher.GameEvent(ClientEvent.ServerConnectFail);
        State.ConfigsLoadFailed?.Invoke();
    }

    /// <summary>True after the last configuration load gave up.</summary>
    public bool ConfigsFailed => mConfigsFailed;

    private void InitNetwork()
    {
        // InitAppRoutine assigns mServerParameters just before this call; calling from elsewhere
        // without doing so would fail on the next line.
        var p = mServerParameters!;
        // Used for the analytics events only. Host "a" with port 1 and Host6 "b" with port 2 gives
        // "a:1; b:2", with digits that do not depend on the device's culture.
        var address = p.Host + ":" + p.Port.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; "
            + p.Host6 + ":" + p.Port6.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AMPManager.LogEvent(new AMPManagerEventGetServerIP(address));
        var server = new Server(p);
        mServer = server;
        // The listeners go on before Connect, so that no outcome of the connection can arrive
        // unheard.
        server.LoginFailed += CreateQueuedListener(OnLoginFailed);
        server.ConnectionSucceeded += CreateQueuedListener(OnConnected);
        server.ConnectionFailed += CreateQueuedListener(OnConnectionFailed);
        server.LoginSucceeded += CreateQueuedListener(OnLogin);
        server.QuestCompleted += CreateQueuedListener(OnQuestCompleted);
        AMPManager.LogEvent(new AMPManagerEventBeginServerConnect(address));
        server.Connect();
        OnServerCreated(server);
        Debug.Log("Connecting...");
        if (SocialNetwork.Initialized)
        {
            Debug.Log("SocialNetwork.Initialized for < " + SocialNetwork.NetworkType.StringID + " >");
        }

        if (SocialNetwork.NetworkType.Equals(SocialNetworkType.VKONTAKTE) && SocialNetwork.Provider is VKProvider album)
        {
            album.InitAppAlbum(Utils.LocaleManager.GetString("VK_PHOTO_ALBUM_TITLE"));
        }

        // Raised after Connect has been called, so subscribers cannot count on acting before the
        // connection attempt begins.
        State.NetworkCreated?.Invoke(server);
    }

    /// <summary>Raised when the facade exists, for the reply dispatcher and the request builders.</summary>
    public static event Action<Server>? NetworkCreated { add => State.NetworkCreated += value; remove => State.NetworkCreated -= value; }

    private void OnConnected(DataEventArgs e)
    {
        AMPManager.LogEvent(new AMPManagerEventEndServerConnect(true, string.Empty));
        GameEventDispatcher.GameEvent(ClientEvent.ServerConnected);
        Login();
    }

    /// <summary>
    /// Sends the same ServerConnectFail as a failed configuration load, but leaves mConfigsFailed
    /// alone and does not raise ConfigsLoadFailed, which lets listeners tell the two cases apart.
    /// </summary>
    private void OnConnectionFailed(DataEventArgs e)
    {
        Debug.Log("[MainApp] Connection failed");
        AMPManager.LogEvent(new AMPManagerEventEndServerConnect(false, string.Empty));
        Sdk.Crash.CrashServices.Reporter.LeaveBreadcrumb("[MainApp] disconnect");
        GameEventDispatcher.GameEvent(ClientEvent.ServerConnectFail);
    }

    /// <summary>
    /// Sends the login only when there is a viewer profile, a connected server and a userProfile;
    /// otherwise it returns quietly. The analytics event is logged between the checks, so it counts
    /// attempts and not requests sent.
    /// </summary>
    public void Login()
    {
        var viewer = SocialNetwork.ViewerProfile;
        if (viewer is null)
        {
            return;
        }

        AMPManager.LogEvent(new AMPManagerEventConnect(AMPManagerEventConnect.ConnectType.Login, viewer.CombinedUserID));
        if (mServer is not { Connected: true } server || userProfile is null)
        {
            return;
        }

        if (SocialNetwork.NetworkType.Equals(SocialNetworkType.VKONTAKTE) && SocialNetwork.Provider is VKProvider vk)
        {
            // An existing AuxLoginData object is kept and only its "auth" entry is replaced. The
            // token has to be in place before LoginMD5 is called.
            server.AuxLoginData ??= new ExpandoObject();
            server.AuxLoginData["auth"] = vk.AccessToken;
        }

        server.LoginMD5(generateSocNetLoginName(), loginPass ?? string.Empty, userProfile.id);
    }

    private void OnLoginFailed(DataEventArgs e)
    {
        Debug.Log("[Main] OnLoginFailed()");
        // A missing or non-text code becomes null and ends the method. The match is by
        // case-sensitive prefix, so a code that continues after "userNotFound" still registers the
        // player, and other refusals are left alone.
        var code = e.Data?["errorCode"] as string;
        if (code is null || !code.StartsWith("userNotFound", StringComparison.Ordinal) || userProfile is null || mServer is null)
        {
            return;
        }

        AMPManager.LogEvent(new AMPManagerEventConnect(AMPManagerEventConnect.ConnectType.Register, userProfile.CombinedUserID));
        mServer.RegisterUser(
            SocialNetwork.NetworkType.StringID + userProfile.id,
            loginPass ?? string.Empty,
            userProfile.gender == 1 ? 1 : 0,
            userProfile.id,
            false);
    }

    private void OnLogin(DataEventArgs e)
    {
        // Assigned rather than appended, so a repeated login starts the text afresh before the
        // user id is added below.
        ExternalLog.mode = Application.Platform.ToString();
        if (!SocialNetwork.Initialized || SocialNetwork.ViewerProfile is not { } viewer)
        {
            return;
        }

        mServer?.SetUserNetworkData(viewer.ToObject());
        ExternalLog.mode += " " + viewer.CombinedUserID;
        // Removing before adding keeps one subscription per event however often the player logs
        // in; otherwise each request result would be shown several times.
        SocialNetwork.UsersRequestSentEvent -= OnSocNetRequestSent;
        SocialNetwork.UsersRequestFailedEvent -= OnSocNetRequestFailed;
        SocialNetwork.UsersRequestSentEvent += OnSocNetRequestSent;
        SocialNetwork.UsersRequestFailedEvent += OnSocNetRequestFailed;
    }

    private void OnSocNetRequestSent(DataEventArgs e) => ShowRequestResult("USER_REQUEST_SUCCESS");

    private void OnSocNetRequestFailed(DataEventArgs e) => ShowRequestResult("USER_REQUEST_ERROR");

    private void OnQuestCompleted(DataEventArgs e) => QuestCompleted(e.Data);

    private static Values State => GameState.Current.MainApp;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public MainApp? mInstance;
        public string? locale;
        public SocialUserProfile? userProfile;
        public string? loginPass;
        public string network_type = string.Empty;
        public bool sound = true;
        public bool music;
        public Action? ConfigsLoadFailed;
        public Action<Server>? NetworkCreated;
    }
}
