/*
 * Holds the state of the game's server link and the calls the game makes on it. Outgoing commands
 * pass through Request, which picks a connection by command name and by which connections exist at
 * that moment; logins go to the common communicator directly. Login details are kept in fields
 * because later steps, such as the chat and race logins and the step after registration, read them
 * when replies arrive. The common connection is made in the constructor, while chat and race
 * connections are created later from server replies.
 */
using System.Security.Cryptography;
using System.Text;
using Velkor.Quill;

namespace Velkor.Ravenbolt.Net;

/// <summary>
/// The one object through which the game talks to the game server: up to three connections
/// ("Common", "Chat", "Race"), login, registration and relogin, routing of commands, and the
/// events that tell the game what happened. One live facade at a time.
/// </summary>
public partial class Server
{
    /// <summary>
    /// Kept per game rather than per process: the value belongs to whichever game is current when
    /// it is read or written.
    /// </summary>
    public static Server? mInstance { get => State.mInstance; set => State.mInstance = value; }

    /// <summary>The login record most recently sent; the relogin timer sends it again.</summary>
    public static ExpandoObject? dataLogin { get => State.dataLogin; set => State.dataLogin = value; }

    // the game this facade belongs to: its timers read the login record from here, whichever host runs
    private readonly Values mGame = State;
    private readonly ServerParameters mServerParams;
    private volatile bool mTryIPv6OnFail;
    private readonly ServerCommunicator_QuillClassic mCommunicatorCommon;
    /// <summary>
    /// Null until a login reply names a chat server; until then Request sends chat commands over
    /// the common connection.
    /// </summary>
    private ServerCommunicator_QuillClassic? mCommunicatorChat;
    private ServerCommunicator_QuillClassic? mCommunicatorRace;
    private string mLoginName;
    /// <summary>
    /// Kept after login because the chat and race logins send it again.
    /// </summary>
    private string mLoginPasswordMD5;
    private string mLoginNetworkID;
    private string mRegPassword = string.Empty;
    /// <summary>
    /// Filled from the common login reply and sent as the id in the chat and race logins.
    /// </summary>
    private string mUserID;
    private string mRaceID = string.Empty;
    private readonly int mNetworkType;
    /// <summary>
    /// Sent as "info" in each chat login, so a value set before chat connects is still delivered.
    /// </summary>
    private object? mUserNetworkData;
    private readonly Pers mPers;
    private readonly Race mRace;
    private readonly Chat mChat;
    private readonly PDALog mPDALog;
    private readonly Payment mPayment;
    private readonly Tournament mTournament;
    private readonly Offers mOffers;

    /// <summary>
    /// Extra fields to send along with a login. LoginMD5 writes its own fields into this same
    /// object, replacing those of the same name.
    /// </summary>
    public ExpandoObject? AuxLoginData;

    private readonly string mLocale;
    private Timer? mReloginTimer;
    /// <summary>
    /// Set by RegisterUser and read when the registration reply arrives.
    /// </summary>
    private bool dontLoginAfterReg;
    private Timer? mIPv6RetryTimer;
    private readonly object mTimerLock = new();

    public Server(ServerParameters parameters)
    {
        mTryIPv6OnFail = true;
        mLoginName = string.Empty;
        mLoginPasswordMD5 = string.Empty;
        mLoginNetworkID = string.Empty;
        mUserID = string.Empty;

        // The earlier facade is disconnected before this one takes its place, while mInstance
        // still refers to it.
        mInstance?.Disconnect();
        mInstance = this;

        // Must be set before the first MakeCommunicator call, which reads the timeouts from it.
        mServerParams = parameters;
        mLocale = parameters.Locale;

        mCommunicatorCommon = MakeCommunicator("Common");
        mCommunicatorCommon.Init(parameters.Host, parameters.Port, parameters.WebSocketURL);
        AttachCommon();
        mCommunicatorCommon.MeasureLag = true;

        mNetworkType = parameters.NetworkType;

        // The modules get this facade while it is still being built, so they come after the common
        // communicator and the parameters are in place. A ServerModule subscribes to DataReceived
        // in its constructor, so the order here can decide the order in which records are seen.
        mPers = new Pers(this);
        mRace = new Race(this);
        mChat = new Chat(this);
        mPDALog = new PDALog(this);
        mPayment = new Payment(this);
        mTournament = new Tournament(this);
        mOffers = new Offers(this);
    }

    public bool Connected => mCommunicatorCommon.Connected;

    public bool LoggedIn => mCommunicatorCommon.LoggedIn;

    public bool RaceConnected => mCommunicatorRace?.Connected ?? false;

    public int Lag => mCommunicatorCommon.Lag;

    public bool ConnectedViaWebSocket => false;

    public string MyLoginName => mLoginName;

    public string Locale => mLocale;

    public ServerParameters ServerParams => mServerParams;

    public Pers Pers => mPers;

    public Race Race => mRace;

    public Chat Chat => mChat;

    public PDALog PDALog => mPDALog;

    public Payment Payment => mPayment;

    public Tournament Tournament => mTournament;

    public string DebugLog
    {
        get => mCommunicatorCommon.DebugLog;
        set => mCommunicatorCommon.DebugLog = value;
    }

    internal ServerCommunicator_QuillClassic CommunicatorCommon => mCommunicatorCommon;

    internal ServerCommunicator_QuillClassic? CommunicatorChat => mCommunicatorChat;

    internal ServerCommunicator_QuillClassic? CommunicatorRace => mCommunicatorRace;

    internal Offers Offers => mOffers;

    /// <summary>
    /// Gives 32 lowercase hex digits. The text is encoded as ASCII, where other characters turn
    /// into "?", so changing the encoding would change the hash of such input.
    /// </summary>
    public static string CalculateMD5Hash(string input)
    {
#pragma warning disable CA5351 // the server compares this hash; the protocol fixes the algorithm
        var hash = MD5.HashData(Encoding.ASCII.GetBytes(input));
#pragma warning restore CA5351
        return Convert.ToHexStringLower(hash);
    }

    public void DispatchEvent(ServerEventHandler? handler) => DispatchEvent(handler, null);

    /// <summary>Raises one event: each callback gets its own argument around the same record.</summary>
    public void DispatchEvent(ServerEventHandler? handler, ExpandoObject? data)
    {
        // An event without subscribers is null, so callers can pass it without checking.
        if (handler is null)
        {
            return;
        }

        // Callbacks run one after another on the calling thread. They share one record, so a
        // change made by one is seen by the next, and an exception stops the rest.
        foreach (var callback in handler.GetInvocationList())
        {
            ((ServerEventHandler)callback)(new DataEventArgs(data));
        }
    }

    public void Request(string command) => Request(command, null);

    public void Request(string command, ExpandoObject? data)
    {
        // Race reports are left out of the log here, as they are in OnResponse.
        if (command != "race.report")
        {
            Debug.Log(data is null
                ? "<b><i><color=lime>request:</color></i> " + command + "</b>\n\n"
                : "<b><i><color=lime>request:</color></i> " + command + "</b> " + LogRedactor.ToSafeJSON(data) + "\n\n");
        }

        // Local copies keep the null check and the call on the same object if another thread swaps
        // the field meanwhile.
        var chat = mCommunicatorChat;
        var race = mCommunicatorRace;
        // chat.mute is the exception among chat commands and goes to the common connection.
        if (chat is not null && command.StartsWith("chat.", StringComparison.Ordinal) && command != "chat.mute")
        {
            chat.Request(command, data);
        }
        else if (race is not null && race.LoggedIn && command is "race.ready" or "race.report" or "race.stop" or "race.finish")
        {
            // The communicator may add its time stamp to the caller's record, so the record should
            // not be assumed unchanged afterwards.
            race.Request(command, data);
        }
        else if (mCommunicatorCommon.Connected)
        {
            mCommunicatorCommon.Request(command, data);
        }
    }

    public void Login(string name, string password, string networkID)
    {
        Debug.Log("[Server] Login()");
        // An empty password is passed on as an empty string, not as a hash.
        LoginMD5(name, string.IsNullOrEmpty(password) ? string.Empty : CalculateMD5Hash(password), networkID);
    }

    public void LoginMD5(string name, string passwordMD5, string networkID)
    {
        Debug.Log("[Server] LoginMD5()");
        // A repeated login under the same name does nothing; a different name goes ahead even
        // while logged in.
        if (mCommunicatorCommon.LoggedIn && mLoginName == name)
        {
            return;
        }

        mLoginName = name;
        mLoginPasswordMD5 = passwordMD5;
        mLoginNetworkID = networkID;
        var data = AuxLoginData ?? new ExpandoObject();
        data["name"] = name;
        data["password"] = passwordMD5;
        data["loginNetworkID"] = networkID;
        data["lang"] = mLocale;
        data["platform"] = Platforms.Current;
        // Stored before sending, so the relogin timer has the record even if the communicator
        // drops this attempt. The captured mGame is used because the current game may be another
        // one by then.
        mGame.dataLogin = data;
        Debug.Log("[Server] LoginMD5() data= " + LogRedactor.ToSafeJSON(data));
        mCommunicatorCommon.Login(data);
    }

    public void RegisterUser(string name, string password, int male, string networkID, bool registerOnly)
    {
        // Both fields must be set before the request goes out, since OnRegister reads them when
        // the reply comes.
        dontLoginAfterReg = registerOnly;
        mRegPassword = password;
        var data = new ExpandoObject();
        data["name"] = name;
        data["password"] = password;
        data["register"] = true;
        data["gender"] = male;
        data["networktype"] = Velkor.Social.SocialNetworkType.GetNetworkStringID(mNetworkType);
        data["networkid"] = networkID;
        data["platform"] = Platforms.Current;
        Request("user.register", data);
    }

    public void NotifyActivated()
    {
        if (mCommunicatorCommon.LoggedIn)
        {
            Request("activity.active");
        }
    }

    public void NotifyDeactivated()
    {
        if (mCommunicatorCommon.LoggedIn)
        {
            Request("activity.idle");
        }
    }

    public void SetUserNetworkData(ExpandoObject? data)
    {
        mUserNetworkData = data;
        // Null clears the stored value and sends nothing.
        if (data is not null)
        {
            var request = new ExpandoObject();
            request["data"] = data;
            Request("user.setInfo", request);
        }
    }

    /// <summary>
    /// Only marks the connections as logged out; they stay open and no message is sent. Closing
    /// them is a separate step.
    /// </summary>
    public void Logout()
    {
        mCommunicatorRace?.Logout();
        mCommunicatorChat?.Logout();
        mCommunicatorCommon.Logout();
    }

    /// <summary>
    /// Timeouts are copied into each new communicator, and it has no address yet, so Init or Init6
    /// must follow before Connect.
    /// </summary>
    private ServerCommunicator_QuillClassic MakeCommunicator(string name) =>
        new(name)
        {
            ConnectTimeoutMs = mServerParams.ConnectTimeoutMs,
            PingIntervalMs = mServerParams.PingIntervalMs,
            ReplyTimeoutMs = mServerParams.ReplyTimeoutMs,
        };

    /// <summary>
    /// Looked up on each use, so the static members follow a change of the current game, while
    /// mGame keeps the one found at construction.
    /// </summary>
    private static Values State => GameState.Current.Server;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Server? mInstance;
        public ExpandoObject? dataLogin;
    }
}
