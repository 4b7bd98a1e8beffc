using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

// what the application object shares with the data model
public partial class MainApp
{
    private static Server? sCurrentServer;

    private static Server? CurrentServer() => sCurrentServer;

    private void OnCreated()
    {
    }

    private void OnServerCreated(Server server) => sCurrentServer = server;

    private static void ForgetSignedInState()
    {
    }

    private static void ShowRequestResult(string key) => Debug.Log("[MainApp] " + Utils.LocaleManager.GetString(key));

    private static void QuestCompleted(ExpandoObject? data)
    {
    }
}
