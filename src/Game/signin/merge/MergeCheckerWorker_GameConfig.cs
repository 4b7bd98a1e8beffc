using System.Collections;
using Engine;

namespace ravenbolt.loginconnect;

/// <summary>Reloads the configuration for the merge check and keeps the server it names.</summary>
public static class MergeCheckerWorker_GameConfig
{
    /// <summary>Never set: every check reloads the configuration.</summary>
    public static bool isInited { get => State.isInited; set => State.isInited = value; }

    public static void Init(Action<MergeCheckerManager.InitStates>? onUpdateCallback, Action<bool> completeCallback) =>
        RoutineRunner.Start(InitRoutine(completeCallback), "MergeCheckerWorker_GameConfig");

    private static IEnumerator InitRoutine(Action<bool> completeCallback)
    {
        bool? result = null;
        ConfigsLoader.Load(ok => result = ok);
        yield return new WaitUntil(() => result.HasValue);
        if (result == true)
        {
            MergeCheckerManager.ServerParams = ConfigsLoader.ServerParams;
        }

        completeCallback(result == true && MergeCheckerManager.ServerParams is not null);
    }

    private static Values State => GameState.Current.MergeCheckerWorker_GameConfig;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool isInited;
    }
}
