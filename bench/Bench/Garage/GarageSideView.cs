/*
 * Sets up a garage scene and hands back the content server that feeds it. Open first points the
 * client's addresses at that server, then seeds a player, instantiates the view and its bars, and
 * raises the car event. From there the caller's step delegate drives every frame, and its return
 * value is ignored. The caller owns the returned server and must dispose it.
 */
using Engine;
using LocalServer.Content;
using Velkor.Ravenbolt;

namespace Bench.Garage;

/// <summary>The garage's side view with its car layers loaded and the top and bottom bars over it, against a content server of its own.</summary>
internal static class GarageSideView
{
    public static ContentServer Open(Func<bool> step)
    {
        var content = ContentServer.Start();
        AppConfig.ResourceServerAddress = content.BaseUrl + "/rb2/";
        AppConfig.ClientServerAddress = content.BaseUrl + "/rb2/en/client/";
        GarageScreens.Register();
        new SceneObject("CarSpritesManager").AddComponent<CarSpritesManager>();
        new SceneObject("Player").AddComponent<Player>();
        var user = User.GetUser("1001", "AN", false);
        user.userInfo = new DC_UserInfo { networkid = "1001", networktype = "AN", moneyRU = 25500, moneyEU = 30, energy = 80, reputation = 12345, carName = "car_marlin" };
        Player.Data = user;
        var ui = UIRoot.Create("UI Root (Garage)");
        ui.SceneObject.AddComponent<UIPanel>();
        ListGUI.curScene = GarageSceneType.CarSide;
        var view = Templates.Instantiate(GarageBacks.PATH + "GarageSide", ui.Transform)!.GetComponent<GarageScene>()!;
        foreach (var bar in new[] { GarageBars.TOP_LEFT, GarageBars.TOP_RIGHT, GarageBars.BOTTOM, GarageBars.BUBBLES })
        {
            Templates.Instantiate(bar, ui.Transform);
        }

        step();
        GameEventDispatcher.GameEvent(ClientEvent.CarCurrentUpdated, [new DC_CarData { id = 1, modelID = 3, colorID = 3, diskID = 2 }]);
        var deadline = DateTime.UtcNow.AddSeconds(30);
        // Loading needs both frames and real time, so each turn runs one step and sleeps a
        // millisecond. The wait ends once the texture is set and the sprite's object is active, or
        // throws after 30 seconds.
        while (view.spriteCar?.MainTexture is null || !view.spriteCar.SceneObject.ActiveSelf)
        {
            if (DateTime.UtcNow > deadline)
            {
                throw new InvalidOperationException("the garage car never loaded");
            }

            step();
            Thread.Sleep(1);
        }

        // past the fades and the first layout into the steady state
        for (var i = 0; i < 30; i++)
        {
            step();
        }

        return content;
    }
}
