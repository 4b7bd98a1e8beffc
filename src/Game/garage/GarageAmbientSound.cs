using Engine;
using Velkor.Ravenbolt;

/// <summary>Starts the garage ambience when a garage screen is set and music is on; it is never stopped here.</summary>
public class GarageAmbientSound : GameEvent
{
    public AudioSource? mSound;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.SceneSetted && mSound is { IsPlaying: false } sound && MainApp.music
            && args is [GarageSceneType type, ..] && type is GarageSceneType.CarFront or GarageSceneType.CarShop or GarageSceneType.Main)
        {
            sound.Play();
        }
    }
}
