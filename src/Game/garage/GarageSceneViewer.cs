/*
 * Steps a garage from one car view to the next when a SceneNext event comes in. OnGameEvent calls
 * NextScene, which looks up the successor of the current view with NextOf and hands it to
 * SetScene; that plays the old view out, the matching one from the scenes list in, and reports it
 * with SceneSetted. The scenes list must be filled, and a current scene set, before stepping has
 * an effect.
 */
using Engine;

/// <summary>Cycles among the car views of a list: front, three-quarter, side and back to the front.</summary>
public class GarageSceneViewer : GameEvent
{
    public const string GARAGE_VIEW_FRONT = "close";
    public const string GARAGE_VIEW_ANGLE = "angle";
    public const string GARAGE_VIEW_SIDE = "side";
    public const string GARAGE_VIEW_UNDER = "under";

    public List<GarageScene> scenes = [];
    public GarageScene? currentScene;

    /// <summary>The view after this one; the same type for views outside the cycle.</summary>
    public static GarageSceneType NextOf(GarageSceneType type) => type switch
    {
        GarageSceneType.CarFront => GarageSceneType.CarAngle,
        GarageSceneType.CarAngle => GarageSceneType.CarSide,
        GarageSceneType.CarSide => GarageSceneType.CarFront,
        GarageSceneType.VinylsSide => GarageSceneType.VinylsFront,
        GarageSceneType.VinylsFront => GarageSceneType.VinylsAngle,
        GarageSceneType.VinylsAngle => GarageSceneType.VinylsSide,
        _ => type,
    };

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.SceneNext)
        {
            NextScene();
        }
    }

    public void NextScene()
    {
        if (currentScene is null)
        {
            return;
        }

        var next = NextOf(currentScene.sceneType);
        // NextOf returns a type outside its two rings unchanged, so equal types mean there is
        // nowhere to step and no fade is started.
        if (next != currentScene.sceneType)
        {
            SetScene(next);
        }
    }

    public void SetScene(GarageSceneType type)
    {
        currentScene?.carAlpha?.PlayReverse();
        foreach (var scene in scenes)
        {
            if (scene.sceneType == type)
            {
                currentScene = scene;
                scene.carAlpha?.PlayForward();
                GameEventDispatcher.GameEvent(ClientEvent.SceneSetted, [type]);
            }
        }
    }
}
