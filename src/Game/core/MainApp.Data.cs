using Engine;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

// what the application object shares with the data model
public partial class MainApp
{
    private static Server? CurrentServer() => Global.Server;

    private static void OnCreated() =>
        Global.AntiCacheURLSuffix = "?v=" + Environment.TickCount.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void OnServerCreated(Server server) => Global.Server = server;

    private static void ForgetSignedInState()
    {
        if (User.users is { } users)
        {
            users.Clear();
            User.users = null;
        }

        // both outlive scene loads: their objects go with them
        if (EngineObject.IsLive(User.instance))
        {
            EngineObject.Destroy(User.instance!.SceneObject);
        }

        if (EngineObject.IsLive(Player._instance))
        {
            EngineObject.Destroy(Player._instance!.SceneObject);
        }
    }

    private static void ShowRequestResult(string key) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, [new DC_Message { text = Utils.LocaleManager.GetString(key) }]);

    private static void QuestCompleted(ExpandoObject? data)
    {
        // the quest-complete window comes with the achievement windows; until then the event is only logged
        if (data?["name"] is not null && data["quest"] is ExpandoObject quest && quest.HasMember("name"))
        {
            Debug.Log("[MainApp] quest completed");
        }
    }
}
