using Engine;
using Velkor.Ravenbolt;

namespace Game.Tests.Core;

/// <summary>
/// Scene builders are kept by name for the whole process, and the race scene's own registration
/// yields to any builder already under its name: tests that stand markers in for the game's
/// scenes put the game's own back, and tests of the race scene claim it outright.
/// </summary>
internal static class GameScenes
{
    /// <summary>The sign-in scenes and the race scene, each under its own name again.</summary>
    public static void Restore()
    {
        SigninScenes.Register();
        UseRace();
    }

    /// <summary>The real race scene under "Race", whatever another test left there.</summary>
    public static void UseRace() => SceneManager.Register(RaceSceneBuilder.SceneName, _ => RaceSceneBuilder.Build());
}
