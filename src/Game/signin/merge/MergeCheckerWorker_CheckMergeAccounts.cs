using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace ravenbolt.loginconnect;

/// <summary>
/// Compares the device account and the signed-in social account on the game server over a
/// connection of its own; registers the social one (without logging in) when only the device
/// account exists, so the player can still choose. Every wait has a time limit and ends the
/// check without a merge.
/// </summary>
public static class MergeCheckerWorker_CheckMergeAccounts
{
    /// <summary>The check's own connection, present only while a check runs.</summary>
    public static Server? mServer { get => State.mServer; set => State.mServer = value; }

    public static void CheckMergeAccounts(Action<MergeCheckerManager.InitStates>? onUpdateCallback, Action<bool> onCompleteCallback) =>
        RoutineRunner.Start(CheckMergeAccountsRoutine(onCompleteCallback), "CheckMergeAccounts");

    /// <summary>Asks "user.info" for one account; calls back with it, or with none when the server does not know it or does not answer.</summary>
    public static void getUserData(string networkId, string networkType, Action<DC_User?> completeCallback) =>
        RoutineRunner.Start(GetUserDataRoutine(networkId, networkType, (user, _) => completeCallback(user)), "getUserData");

    /// <summary>Signed in with a social network while the device account's provider is kept: two accounts may exist.</summary>
    public static bool CanMerge =>
        SocialNetwork.Initialized && SocialNetwork.NetworkType.id != SocialNetworkType.PLATFORM_SOCIAL_API
        && Global.mGameCenterSocialProvider is SocNetProvider;

    private static float Limit => SigninSettings.Current.MergeWaitSeconds;

    private static IEnumerator CheckMergeAccountsRoutine(Action<bool> onCompleteCallback)
    {
        yield return null;
        if (!CanMerge || Global.mGameCenterSocialProvider is not SocNetProvider device || MergeCheckerManager.ServerParams is not { } parameters)
        {
            onCompleteCallback(false);
            yield break;
        }

        var server = new Server(parameters);
        mServer = server;
        bool? connected = null;
        var onConnected = Queued(_ => connected ??= true);
        var onFailed = Queued(_ => connected ??= false);
        server.ConnectionSucceeded += onConnected;
        server.ConnectionFailed += onFailed;
        server.Connect();
        yield return Within(() => connected.HasValue);
        server.ConnectionSucceeded -= onConnected;
        server.ConnectionFailed -= onFailed;
        if (connected != true)
        {
            Debug.Log("[LoginAndConnectWorker_GameServer Connect Failed]");
            yield return EndWithoutMerge(onCompleteCallback);
            yield break;
        }

        (DC_User? User, bool Answered) deviceAccount = default;
        yield return GetUserDataRoutine(device.ViewerID, SocialNetworkType.STRING_PLATFORM_SOCIAL_API, (u, a) => deviceAccount = (u, a));
        if (deviceAccount.User is not { } deviceUser)
        {
            yield return EndWithoutMerge(onCompleteCallback);
            yield break;
        }

        if (device.ViewerProfile is { } deviceProfile)
        {
            deviceUser.SetProfile(deviceProfile, true);
        }

        var code = SocialNetwork.NetworkType.StringID;
        (DC_User? User, bool Answered) socialAccount = default;
        yield return GetUserDataRoutine(SocialNetwork.ViewerID, code, (u, a) => socialAccount = (u, a));
        if (socialAccount.User is null && socialAccount.Answered)
        {
            bool? registered = null;
            yield return Register(server, code, ok => registered = ok);
            if (registered == true)
            {
                yield return GetUserDataRoutine(SocialNetwork.ViewerID, code, (u, a) => socialAccount = (u, a));
            }
        }

        if (socialAccount.User is not { } socialUser)
        {
            yield return EndWithoutMerge(onCompleteCallback);
            yield break;
        }

        if (SocialNetwork.ViewerProfile is { } socialProfile)
        {
            socialUser.SetProfile(socialProfile, true);
        }

        if (MergeAccounts.WasRefused(socialUser.nt, socialUser.id, deviceUser.nt, deviceUser.id))
        {
            Debug.Log("[MergeChecker] the server refused to merge these accounts in this run: no choice offered");
            yield return EndWithoutMerge(onCompleteCallback);
            yield break;
        }

        yield return Drop();
        Debug.Log("[MainApp] OnLogin -- UIChooseAccountWindow.Show".SetFormating("color:blue;style:b"));
        UIChooseAccountWindow.Show(socialUser, deviceUser);
        onCompleteCallback(true);
    }

    // registration only: the check's connection never logs in
    private static IEnumerator Register(Server server, string code, Action<bool> done)
    {
        bool? result = null;
        var onFailed = Queued(_ =>
        {
            Debug.Log("OnRegistrationFailed");
            result ??= false;
        });
        var onSuccess = Queued(_ =>
        {
            Debug.Log("OnRegistrationSuccess");
            result ??= true;
        });
        server.RegistrationFailed += onFailed;
        server.RegistrationSuccess += onSuccess;
        var profile = MainApp.userProfile;
        var id = profile?.id ?? SocialNetwork.ViewerID;
        server.RegisterUser(code + id, MainApp.loginPass ?? string.Empty, profile?.gender == 1 ? 1 : 0, id, true);
        yield return Within(() => result.HasValue);
        server.RegistrationFailed -= onFailed;
        server.RegistrationSuccess -= onSuccess;
        done(result == true);
    }

    private static IEnumerator GetUserDataRoutine(string networkId, string networkType, Action<DC_User?, bool> completeCallback)
    {
        yield return null;
        ExpandoObject? reply = null;
        var answered = false;
        var listener = Queued(e =>
        {
            if (answered || e.Data is not { } data)
            {
                return;
            }

            Debug.Log("OnCheckAccountServerData " + (data["type"] as string));
            if (data["type"] as string != "user.info" || data.ReadText("networkid") != networkId || data.ReadText("networktype") != networkType)
            {
                return;
            }

            var errorCode = data["errorCode"] as string;
            Debug.Log("OnCheckAccountServerData user.info");
            Debug.Log("OnCheckAccountServerData " + errorCode);
            reply = errorCode == "ok" ? data : null;
            answered = true;
        });
        var server = mServer;
        if (server is null)
        {
            completeCallback(null, false);
            yield break;
        }

        server.DataReceived += listener;
        var request = new ExpandoObject();
        request["networkid"] = networkId;
        request["networktype"] = networkType;
        server.Request("user.info", request);
        yield return Within(() => answered);
        server.DataReceived -= listener;
        Debug.Log("check merge account info recieved");
        if (!answered)
        {
            Debug.LogWarning("[MergeChecker] no answer about the " + networkType + " account in time");
        }

        completeCallback(reply is null ? null : new DC_User(networkId, networkType) { userInfo = DataClass.Parse<DC_UserInfo>(reply) }, answered);
    }

    private static IEnumerator EndWithoutMerge(Action<bool> onCompleteCallback)
    {
        yield return Drop();
        onCompleteCallback(false);
    }

    private static IEnumerator Drop()
    {
        mServer?.Disconnect();
        mServer = null;
        yield return WaitEndOfFrame.Instance;
    }

    // the facade may raise its events off the main thread: the manager runs them in its own update
    private static Server.ServerEventHandler Queued(Server.ServerEventHandler handler) =>
        MergeCheckerManager.instance is { IsAlive: true } manager ? manager.CreateQueuedListener(handler) : handler;

    private static WaitUntil Within(Func<bool> done)
    {
        var deadline = Time.RealtimeSinceStartupAsDouble + Limit;
        return new WaitUntil(() => done() || Time.RealtimeSinceStartupAsDouble >= deadline);
    }

    private static Values State => GameState.Current.MergeCheckerWorker_CheckMergeAccounts;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Server? mServer;
    }
}
