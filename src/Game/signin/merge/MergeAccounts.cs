using System.Collections;
using Engine;
using Velkor.Quill;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// The scene "MergeAccounts": tears the signed-in game down, asks the game server over a bare
/// connection to keep the chosen account and move the other into it, asking again while either
/// account is still online, and starts again from "Main". Also the plain way back to the login screen.
/// </summary>
public class MergeAccounts : Behaviour
{
    public const string SCENE_NAME = "MergeAccounts";
    public const string MOVE_USER_CMD = "common/mobile.moveUser";
    public const float CONNECT_DELAY_SECONDS = 2f;
    public const float RETRY_DELAY_SECONDS = 1.5f;

    public static string primaryNetworkType { get => State.primaryNetworkType; set => State.primaryNetworkType = value; }
    public static string primaryNetworkID { get => State.primaryNetworkID; set => State.primaryNetworkID = value; }
    public static string secondaryNetworkType { get => State.secondaryNetworkType; set => State.secondaryNetworkType = value; }
    public static string secondaryNetworkID { get => State.secondaryNetworkID; set => State.secondaryNetworkID = value; }
    public static bool mJustShowLoginScreen { get => State.mJustShowLoginScreen; set => State.mJustShowLoginScreen = value; }

    public QuillClientClassic? mClient;
    public ExpandoObject? mRequestParams;
    public string mSceneNameToLoad = string.Empty;
    public bool mNeedRetry;

    /// <summary>The line that tells the player what the merge is waiting for.</summary>
    public UILabel? labelStatus;

    private bool mStarted;
    private bool mAnswered;
    private Routine? mAnswerLimit;

    /// <summary>Back to the login screen through this scene, without the last network.</summary>
    public static void ShowLoginScreen()
    {
        mJustShowLoginScreen = true;
        SceneManager.LoadScene(SCENE_NAME, LoadSceneMode.Single);
    }

    /// <summary>The arguments of the move request for the chosen (primary) and the other (secondary) account.</summary>
    public static ExpandoObject BuildRequestParams(string primaryType, string primaryId, string secondaryType, string secondaryId)
    {
        var fromDevice = primaryType == Velkor.Social.SocialNetworkType.STRING_PLATFORM_SOCIAL_API;
        var data = new ExpandoObject();
        data["primaryNetworkType"] = primaryType;
        data["primaryNetworkID"] = primaryId;
        data["secondaryNetworkType"] = secondaryType;
        data["secondaryNetworkID"] = secondaryId;
        data["newNetworkType"] = fromDevice ? secondaryType : primaryType;
        data["useSecondaryPassword"] = fromDevice;
        data["primaryPassword"] = UILogin.GeneratePassword(primaryId);

        // the server asks for both owners' passwords, so nobody can pull in an account that is not theirs
        data["secondaryPassword"] = UILogin.GeneratePassword(secondaryId);
        return data;
    }

    /// <summary>True when the server refused to merge these two accounts earlier in this run.</summary>
    public static bool WasRefused(string typeA, string idA, string typeB, string idB) =>
        State.refused.Contains(PairKey(typeA, idA, typeB, idB));

    private static string PairKey(string typeA, string idA, string typeB, string idB)
    {
        var (a, b) = (typeA + ":" + idA, typeB + ":" + idB);
        return string.CompareOrdinal(a, b) < 0 ? a + "|" + b : b + "|" + a;
    }

    protected override void Start()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        Debug.Log("[MergeAccounts] Start");
        if (Global.Server is { } server)
        {
            Debug.Log("[MergeAccounts] Disconnect");
            server.Disconnect();
            Global.Server = null;
        }

        Global.ignore_daily_bonus = true;
        Debug.Log("[MergeAccounts] Destroying MainApp");
        MainApp.DestroyInstance();
        Debug.Log("[MergeAccounts] Destoyed");
        if (mJustShowLoginScreen)
        {
            Debug.Log("[MergeAccounts] JustShowLoginScreen");
            mJustShowLoginScreen = false;
            Preferences.DeleteKey(UILogin.LAST_LOGIN_NETWORK_KEY);
            Preferences.Save();
            SceneManager.LoadScene(SceneLoader.SCENE_MAIN, LoadSceneMode.Single);
            return;
        }

        Debug.Log("[MergeAccounts] Wait and call connect");
        SetStatus("MERGE_ACCOUNTS_PROGRESS");
        StartRoutine(ConnectLater());
    }

    private IEnumerator ConnectLater()
    {
        yield return new WaitSeconds(CONNECT_DELAY_SECONDS);
        Connect();
    }

    private void Connect()
    {
        Debug.Log("[MergeAccounts] Connect");
        var client = QuillClientClassic.CreateNew();
        mClient = client;
        client.ConnectionSucceeded += OnConnected;
        client.ConnectionFailed += OnConnectionFailed;
        client.ConnectionLost += OnConnectionFailed;
        client.Connect(AppConfig.serverHost, AppConfig.serverPort);
    }

    private void OnConnected(DataEventArgs e)
    {
        Debug.Log("[MergeAccounts] OnConnected - primary - " + primaryNetworkType + "; secondary - " + secondaryNetworkType);
        if (mClient is not { } client)
        {
            return;
        }

        client.ConnectionSucceeded -= OnConnected;
        client.DataReceived += OnData;
        mRequestParams = BuildRequestParams(primaryNetworkType, primaryNetworkID, secondaryNetworkType, secondaryNetworkID);
        Send();
    }

    private void Send()
    {
        if (mClient is not { Connected: true } client || mRequestParams is null)
        {
            return;
        }

        // a copy per send: the client stamps the message type into what it is given
        var request = mRequestParams.Clone();
        mAnswered = false;
        client.SendRequest(MOVE_USER_CMD, request);
        if (mAnswerLimit is not null)
        {
            StopRoutine(mAnswerLimit);
        }

        mAnswerLimit = StartRoutine(AnswerLimit());
    }

    // a server that takes the request and never answers must not hold the player here for good
    private IEnumerator AnswerLimit()
    {
        yield return new WaitRealSeconds(SigninSettings.Current.MergeWaitSeconds);
        mAnswerLimit = null;
        if (!mAnswered && mSceneNameToLoad.Length == 0)
        {
            Debug.Log("[MergeAccounts] no answer in time");
            Finish("MERGE_ACCOUNTS_NO_CONNECTION");
        }
    }

    private void OnData(DataEventArgs e)
    {
        if (e.Data is not { } data || data["type"] as string != MOVE_USER_CMD)
        {
            return;
        }

        mAnswered = true;
        var errorCode = data["errorCode"] as string ?? string.Empty;
        if (errorCode.Contains("UserOnline", StringComparison.Ordinal))
        {
            SetStatus("MERGE_ACCOUNTS_WAIT_ONLINE");
            mNeedRetry = true;
            return;
        }

        Debug.Log("[MergeAccounts] answer " + errorCode);
        if (errorCode != "ok")
        {
            // the server will refuse these two again: this run goes on to the game instead of asking once more
            State.refused.Add(PairKey(primaryNetworkType, primaryNetworkID, secondaryNetworkType, secondaryNetworkID));
        }

        Finish(errorCode == "ok" ? null : "MERGE_ACCOUNTS_FAILED");
    }

    private void OnConnectionFailed(DataEventArgs e)
    {
        Debug.Log("[MergeAccounts] OnConnectionFailed");
        if (mSceneNameToLoad.Length == 0)
        {
            Finish("MERGE_ACCOUNTS_NO_CONNECTION");
        }
    }

    // back to "Main" whatever the outcome: the login panel signs in anew; a failure is told there
    private void Finish(string? failureKey)
    {
        if (mClient is { } client)
        {
            client.ConnectionSucceeded -= OnConnected;
            client.ConnectionFailed -= OnConnectionFailed;
            client.ConnectionLost -= OnConnectionFailed;
            client.DataReceived -= OnData;
            client.Disconnect();
            EngineObject.Destroy(client.SceneObject);
            mClient = null;
        }

        mNeedRetry = false;
        if (failureKey is not null)
        {
            MergeAccountsNotice.Post(LocaleManager.GetString("MERGE_ACCOUNTS_TITLE"), LocaleManager.GetString(failureKey));
        }

        mSceneNameToLoad = SceneLoader.SCENE_MAIN;
    }

    protected override void Update()
    {
        if (mSceneNameToLoad.Length > 0)
        {
            var name = mSceneNameToLoad;
            mSceneNameToLoad = string.Empty;
            SceneManager.LoadScene(name, LoadSceneMode.Single);
        }
        else if (mNeedRetry)
        {
            mNeedRetry = false;
            StartRoutine(RetryLater());
        }
    }

    private IEnumerator RetryLater()
    {
        yield return new WaitSeconds(RETRY_DELAY_SECONDS);
        Send();
    }

    protected override void OnDestroy()
    {
        if (mClient is { } client)
        {
            client.Disconnect();
            EngineObject.Destroy(client.SceneObject);
            mClient = null;
        }
    }

    private void SetStatus(string key)
    {
        if (labelStatus is { IsAlive: true } label)
        {
            label.Text = LocaleManager.GetString(key);
        }
    }

    private static Values State => GameState.Current.MergeAccounts;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string primaryNetworkType = string.Empty;
        public string primaryNetworkID = string.Empty;
        public string secondaryNetworkType = string.Empty;
        public string secondaryNetworkID = string.Empty;
        public bool mJustShowLoginScreen;
        public HashSet<string> refused = new(StringComparer.Ordinal);
    }
}
