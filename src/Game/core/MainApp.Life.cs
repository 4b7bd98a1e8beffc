using Engine;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

public partial class MainApp
{
    /// <summary>Tears the signed-in state down: the request builders' connection, the reply dispatcher, the player, the cached users and the connection.</summary>
    public static void DestroyInstance()
    {
        var app = mInstance;
        if (!EngineObject.IsLive(app))
        {
            mInstance = null;
            return;
        }

        // no builder may send through a connection that is going away
        Request.Init(null);
        if (EngineObject.FindObjectOfType<Response>(true) is { } response)
        {
            EngineObject.Destroy(response);
        }

        ForgetSignedInState();
        if (app!.mServer is { } server)
        {
            server.Disconnect();
            app.mServer = null;
        }

        if (EngineObject.IsLive(app.SceneObject))
        {
            EngineObject.Destroy(app.SceneObject);
        }

        mInstance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (mServer is null)
        {
            return;
        }

        if (paused)
        {
            mServer.NotifyDeactivated();
        }
        else
        {
            mServer.NotifyActivated();
        }
    }

    protected override void OnApplicationFocus(bool focused) =>
        AMPManager.LogEvent(new AMPManagerEventActivity(focused ? AMPManagerEventActivity.ActivityType.Active : AMPManagerEventActivity.ActivityType.Idle));

    protected override void OnApplicationQuit()
    {
        AMPManager.LogEventImmediate(new AMPManagerEventGameClosed());
        CurrentServer()?.Disconnect();
        Preferences.Save();
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // one left behind by a finished host would set the screens of the next one
        if (!IsAlive)
        {
            SceneManager.SceneLoaded -= OnSceneLoaded;
            return;
        }

        Debug.Log("OnLevelWasLoaded", scene.BuildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // after a logout the facade stays, disconnected: the login screen comes first, not a garage without a player
        if (scene.BuildIndex == 1 && CurrentServer() is { LoggedIn: true } server)
        {
            GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
            // a fresh player record for the garage that was just loaded
            server.Request("user.info");
        }
    }
}
