using Velkor.Ravenbolt;

/// <summary>The root of a scene that shows the car shop on its own.</summary>
public class RootCarShop : SceneRoot
{
    protected override void Enter()
    {
        Global.Server?.Request("user.info");
        RefreshLabels();
        Global.Server?.Request("quest.get");
        Global.Server?.Request("friend.getEnergyInvites");
        GameEventDispatcher.GameEvent(ClientEvent.CarShopCarsListUpdate);
        GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [GarageSceneType.CarShop]);
    }
}
