using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;

/// <summary>Root of a scene that may be entered without the application object.</summary>
public class SceneRoot : GameEvent
{
    public SceneObject? application;
    public Transform? rootGUI;
    private bool mStarted;

    protected override void OnEnable()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        if (!EngineObject.IsLive(MainApp.Instance))
        {
            if (application is not null)
            {
                SceneObject.Instantiate(application);
            }

            return;
        }

        Enter();
    }

    /// <summary>What the scene asks for and announces once the application runs.</summary>
    protected virtual void Enter()
    {
        Global.Server?.Request("user.info");
        SocialNetwork.Provider?.RequestAppFriends();
        if (Global.Server is { } server)
        {
            server.Chat.Channel = 0;
        }

        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarFront]);
        GameEventDispatcher.GameEvent(ClientEvent.GraffitiUpdate);
        GameEventDispatcher.GameEvent(ClientEvent.AtlasChanged);
        RefreshLabels();

        GameEventDispatcher.GameEvent(ClientEvent.UnderhoodRPMShow);
        Global.Server?.Request("quest.get");
    }

    /// <summary>Refreshes every localised label without forcing.</summary>
    protected static void RefreshLabels()
    {
        foreach (var label in LocaleLabel.Instances.ToArray())
        {
            label.SetText(false);
        }
    }
}
