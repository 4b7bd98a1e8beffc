/*
 * Announces the parts shop scene the first time this object is enabled: without a live MainApp it
 * only instantiates the application object, and otherwise it requests user data, refreshes the
 * labels, requests quests and dispatches SceneSetted.
 */
using Engine;
using Velkor.Ravenbolt;

/// <summary>The root of a scene that shows the parts shop on its own.</summary>
public class RootPartsShop : GameEvent
{
    public SceneObject? application;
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
            SceneObject.Instantiate(application);
            return;
        }

        Global.Server?.Request("user.info");
        foreach (var label in LocaleLabel.Instances.ToArray())
        {
            label.SetText(false);
        }

        Global.Server?.Request("quest.get");
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.PartsShop]);
    }
}
