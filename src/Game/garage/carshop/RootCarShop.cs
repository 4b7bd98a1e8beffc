using Engine;
using Velkor.Ravenbolt;

/// <summary>The root of a scene that shows the car shop on its own.</summary>
public class RootCarShop : GameEvent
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
        Global.Server?.Request("friend.getEnergyInvites");
        GameEventDispatcher.GameEvent(ClientEvent.CarShopCarsListUpdate);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarShop]);
    }
}
