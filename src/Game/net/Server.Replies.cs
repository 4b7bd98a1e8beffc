/*
 * Handles what the server sends back on the game's connections and turns it into state changes and
 * events. Records enter at OnResponse, which tells the connections apart by comparing the sender
 * with the stored communicators, acts on the reply type, then on the error code, and finally
 * passes the record to DataReceived listeners. A good login on the common connection supplies the
 * user id and the chat address, so it has to come before the chat and race logins, which send that
 * id. Race connections are set up from a race.start reply and log in once connected.
 */
using System.Collections;
using System.Globalization;
using Sdk.Crash;
using Velkor.Quill;

namespace Velkor.Ravenbolt.Net;

public partial class Server
{
    private void OnResponse(object sender, DataEventArgs e)
    {
        // Null arguments or an empty record end here, so the handlers below can rely on having
        // data.
        if (e?.Data is not { } data)
        {
            return;
        }

        // A type or error code that is missing or not a string becomes null; it then matches no
        // case below, but the record still reaches the listeners.
        var type = data["type"] as string;
        var errorCode = data["errorCode"] as string;
        var name = ReferenceEquals(sender, mCommunicatorRace) ? "race" : ReferenceEquals(sender, mCommunicatorChat) ? "chat" : "common";
        CrashServices.Reporter.LeaveBreadcrumb(
            "[Server::OnResponse] communicator_name:" + name + "; event_type:" + type + "; error_code:" + errorCode);
        if (type != "race.report")
        {
            Debug.Log("===> <b><i><color=blue>" + name + "</color></i> " + type + " (" + errorCode + ")</b> "
                + LogRedactor.ToSafeJSON(data) + "\n\n");
        }

        // These two types are logged and go no further: no handler runs and no listener sees them.
        if (type is "error" or "debug")
        {
            return;
        }

        switch (type)
        {
            // This case must stand before the plain user.login case, which would otherwise take
            // it. It returns instead of breaking, so neither LoginFailed nor DataReceived is
            // raised while the relogin is being started.
            case "user.login" when errorCode == "userDisconnecting":
                Logout();
                StartRelogin();
                return;
            case "user.login":
                OnLoginReply(sender, data, errorCode);
                break;
            case "user.logout":
                DispatchEvent(LoggedOut);
                break;
            case "user.register":
                OnRegister(errorCode);
                break;
            case "race.start":
                OnRaceStart(data, errorCode);
                break;
            case "race.broken":
                // The wait does not block this thread: the record goes on to the listeners below
                // at once, and the race connection is dropped about 1000 ms later on a pool
                // thread.
                _ = Task.Delay(1000).ContinueWith(_ => DestroyRaceCommunicator(), TaskScheduler.Default);
                break;
            case "race.finished":
                // Runs before DataReceived is raised below, so listeners get the final record
                // after this call.
                DestroyRaceCommunicator();
                break;
        }

        // This second switch looks only at the error code, so one reply can trigger a handler
        // above and a shortage event here.
        switch (errorCode)
        {
            case "notEnoughMoney":
                DispatchEvent(NotEnoughtMoney);
                break;
            case "notEnoughEnergy":
                DispatchEvent(NotEnoughtEnergy);
                break;
            // For these two types the event is held back, but the record still goes out. A
            // race.start reply with notEnoughReputation raises only DataReceived.
            case "notEnoughReputation" when type is not ("garage.giveMoney" or "race.start"):
                DispatchEvent(NotEnoughtReputation);
                break;
        }

        // A server.notify record is only an envelope: it is not passed on itself, but the records
        // inside it are, below. Other types may carry serverNotify too, and then both the outer
        // and the inner records go out.
        if (type != "server.notify")
        {
            DispatchEvent(DataReceived, data);
        }

        if (data["serverNotify"] is IList notices)
        {
            // The list is copied first, so a listener that changes it cannot break the loop. Inner
            // records go straight to DataReceived and skip both switches, so an inner user.logout
            // does not raise LoggedOut.
            foreach (var notice in notices.Cast<object?>().ToList())
            {
                if (notice is ExpandoObject record)
                {
                    DispatchEvent(DataReceived, record);
                }
            }
        }
    }

    private void OnLoginReply(object sender, ExpandoObject data, string? errorCode)
    {
        // A successful login on whichever connection stops the relogin timer.
        if (errorCode == "ok")
        {
            StopRelogin();
        }

        if (ReferenceEquals(sender, mCommunicatorCommon))
        {
            OnLogin(data, errorCode);
        }
        else if (ReferenceEquals(sender, mCommunicatorChat))
        {
            if (errorCode == "ok")
            {
                Debug.Log("[Server] received chat - user.login - ok");
            }
            else if (errorCode == "userNotOnline")
            {
                Debug.Log("[Server] received chat - user.login - userNotOnline");
            }

            // Runs whatever the error code was; the two branches above only log.
            mChat.RequestChannelList();
        }
        else if (ReferenceEquals(sender, mCommunicatorRace) && errorCode == "ok" && mRace.mInitialized)
        {
            DispatchEvent(RaceInitialized);
        }
    }

    private void OnLogin(ExpandoObject data, string? errorCode)
    {
        // Null, or a code that does not begin with "ok", raises LoginFailed with the record and
        // leaves the stored user data untouched.
        if (errorCode is null || !errorCode.StartsWith("ok", StringComparison.Ordinal))
        {
            DispatchEvent(LoginFailed, data);
            return;
        }

        // The server's spelling of the name replaces the one typed, and LoginMD5 compares later
        // names with it. An empty or missing name keeps the old one.
        if (data["name"] is string { Length: > 0 } name)
        {
            mLoginName = name;
        }

        mUserID = TextOf(data["id"]);
        mPers.Info["tutorialStage"] = data.HasMember("tutorialStage") ? data["tutorialStage"] : new ExpandoObject();

        // Without a usable host and a positive port the chat part is skipped, and the login still
        // counts as successful.
        if (data["chatHost"] is string chatHost && data["chatPort"] is int chatPort && chatPort > 0)
        {
            // Host and port are switched to IPv6 together, and only if the common connection runs
            // over IPv6 and both fields are present, so the two pairs are never mixed.
            var useV6 = mCommunicatorCommon.IsIPv6 && data["chatHost6"] is string && data["chatPort6"] is int;
            var host = useV6 ? (string)data["chatHost6"]! : chatHost;
            var port = useV6 ? (int)data["chatPort6"]! : chatPort;

            // a chat server that moved in host or in port is a different server
            if (mCommunicatorChat is { } old && (old.ServerAddress != host || old.ServerPort != port))
            {
                // Detaching must come first: Disconnect raises ConnectionFailed itself, and a
                // deliberate change of server would otherwise be handled as a failure.
                DetachChat(old);
                old.Logout();
                old.Disconnect();
                mCommunicatorChat = null;
            }

            if (mCommunicatorChat is null)
            {
                var chat = MakeCommunicator("Chat");
                if (useV6)
                {
                    chat.Init6(host, port);
                }
                else
                {
                    chat.Init(host, port, mServerParams.WebSocketURL);
                }

                // Subscribed only when the communicator is made. A later login with the same
                // address reuses it, so handlers are not added twice.
                chat.ConnectionSucceeded += OnChatConnection;
                chat.ConnectionFailed += OnConnectionFailed;
                chat.ConnectionLost += OnConnectionLost;
                chat.DataReceived += OnResponse;
                mCommunicatorChat = chat;
            }

            if (!mCommunicatorChat.Connected)
            {
                mCommunicatorChat.Connect(false);
            }
            else if (!mCommunicatorChat.LoggedIn)
            {
                // The connection is already up and will not raise ConnectionSucceeded again, so
                // the login step is called directly.
                OnChatConnection(mCommunicatorChat, new DataEventArgs(null));
            }
        }

        // Raised without waiting for chat, whose connection or login may still be under way.
        DispatchEvent(LoginSucceeded);
    }

    private void DetachChat(ServerCommunicator_QuillClassic chat)
    {
        chat.ConnectionSucceeded -= OnChatConnection;
        chat.ConnectionFailed -= OnConnectionFailed;
        chat.ConnectionLost -= OnConnectionLost;
        chat.DataReceived -= OnResponse;
    }

    private void OnChatConnection(object sender, DataEventArgs e)
    {
        var data = new ExpandoObject();
        data["id"] = mUserID;
        data["password"] = mLoginPasswordMD5;
        data["lang"] = mLocale;
        data["info"] = mUserNetworkData;
        Debug.Log("[Chat] Login data= " + LogRedactor.ToSafeJSON(data));
        mCommunicatorChat?.Login(data);
    }

    private void OnRegister(string? errorCode)
    {
        var data = new ExpandoObject();
        // Both registration events carry the error code under "data", with an empty string in
        // place of null.
        data["data"] = errorCode ?? string.Empty;
        if (errorCode == "ok")
        {
            mPers.JustRegistered = true;
            // The follow-up login is requested before RegistrationSuccess is raised, unless
            // RegisterUser was told to register only.
            if (!dontLoginAfterReg)
            {
                if (string.IsNullOrEmpty(mRegPassword))
                {
                    Login(mLoginName, mRegPassword, mLoginNetworkID);
                }
                else
                {
                    LoginMD5(mLoginName, mRegPassword, mLoginNetworkID);
                }
            }

            DispatchEvent(RegistrationSuccess, data);
        }
        else
        {
            DispatchEvent(RegistrationFailed, data);
        }
    }

    private void OnRaceStart(ExpandoObject data, string? errorCode)
    {
        if (errorCode != "ok")
        {
            return;
        }

        // Comes before the bot check, so a race against a bot also ends the previous race
        // connection, though it opens none of its own.
        DestroyRaceCommunicator();
        if (data["isBot"] is true)
        {
            return;
        }

        mRaceID = TextOf(data["raceID"]);
        if (data["raceHost"] is not string raceHost)
        {
            return;
        }

        var race = MakeCommunicator("Race");
        // Makes OnPingTimer return early, so this connection sends no keep-alive pings.
        race.PingAlive = false;
        race.ConnectionSucceeded += OnRaceServerConnected;
        race.DataReceived += OnResponse;
        // Stored before Connect, because OnResponse recognises race replies by comparing the
        // sender with this field.
        mCommunicatorRace = race;
        if (mCommunicatorCommon.IsIPv6 && data["raceHost6"] is string raceHost6 && data["racePort6"] is int racePort6)
        {
            race.Init6(raceHost6, racePort6);
        }
        else
        {
            race.Init(raceHost, data["racePort"] is int racePort ? racePort : 0, mServerParams.WebSocketURL);
        }

        race.Connect(false);
    }

    private void OnRaceServerConnected(object sender, DataEventArgs e)
    {
        var race = (ServerCommunicator_QuillClassic)sender;
        // The handler serves a single connect; OnRaceStart adds it again on each new communicator.
        race.ConnectionSucceeded -= OnRaceServerConnected;
        var data = new ExpandoObject();
        data["id"] = mUserID;
        data["password"] = mLoginPasswordMD5;
        data["lang"] = mLocale;
        data["raceID"] = mRaceID;
        data["platform"] = Platforms.Current;
        // A negative id means there is no server to name; 0 is a valid id and is sent.
        if (mRace.mRaceServerID >= 0)
        {
            data["migrateServerID"] = mRace.mRaceServerID;
        }

        race.Login(data);
    }

    /// <summary>
    /// Numbers are formatted without regard to the user's culture, so 1234.5 gives "1234.5" even
    /// where a comma is the decimal sign. Null gives an empty string.
    /// </summary>
    private static string TextOf(object? value) =>
        value switch
        {
            null => string.Empty,
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? string.Empty,
        };
}
