using System.Collections;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;

namespace ravenbolt.loginconnect;

/// <summary>
/// Right after a social sign-in, before the game connects: asks the game server over a
/// connection of its own whether the player owns both a device account and this social one,
/// and when so opens the choose-account window. Kept across scene loads; one per game.
/// </summary>
public class MergeCheckerManager : ServerEventQueueBehaviour
{
    /// <summary>The progress values a check may report; the check reports none of them today.</summary>
    public enum InitStates
    {
        GameCenter_StartInit = 0,
        GameCenter_GCAvailable = 1,
        GameCenter_GCNotAvailable = 2,
        GameCenter_InitSuccess = 3,
        GameCenter_InitFailedAndTryRepeat = 4,
        GameCenter_InitFailedAndStop = 5,
        GameCenter_UserProfileRequest = 6,
        GameCenter_UserProfileRecieved = 7,
        SocNet_SocNetNotSelected = 8,
        SocNet_StartInit = 9,
        SocNet_InitSuccess = 10,
        SocNet_InitFailed = 11,
    }

    public static MergeCheckerManager? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The server the check connects to, from the configuration it reloaded.</summary>
    public static ServerParameters? ServerParams { get => State.ServerParams; set => State.ServerParams = value; }

    /// <summary>Runs the check; <paramref name="completeCallback"/> is called once, with true when the choose-account window opened.</summary>
    public static void CheckMerge(Action<InitStates>? onUpdateCallback, Action<bool> completeCallback)
    {
        ArgumentNullException.ThrowIfNull(completeCallback);
        var manager = EngineObject.IsLive(instance) ? instance! : new SceneObject("MergeCheckerManager").AddComponent<MergeCheckerManager>();
        manager.StartRoutine(manager.CheckMergeRoutine(onUpdateCallback, completeCallback));
    }

    protected override void Awake()
    {
        if (EngineObject.IsLive(instance) && !ReferenceEquals(instance, this))
        {
            EngineObject.Destroy(SceneObject);
            return;
        }

        instance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    protected override void Update() => ProcessEventQueue();

    private IEnumerator CheckMergeRoutine(Action<InitStates>? onUpdateCallback, Action<bool> completeCallback)
    {
        // with no second account to compare, the answer is known without the configuration: the
        // game loads it right after, and every start with the device account would load it twice
        if (!MergeCheckerWorker_CheckMergeAccounts.CanMerge)
        {
            yield return null;
            completeCallback(false);
            yield break;
        }

        bool? loaded = null;
        MergeCheckerWorker_GameConfig.Init(onUpdateCallback, ok => loaded = ok);
        yield return new WaitUntil(() => loaded.HasValue);
        Debug.Log("loadConfigs done");
        if (loaded != true)
        {
            completeCallback(false);
            yield break;
        }

        bool? merging = null;
        MergeCheckerWorker_CheckMergeAccounts.CheckMergeAccounts(onUpdateCallback, started => merging = started);
        yield return new WaitUntil(() => merging.HasValue);
        completeCallback(merging == true);
    }

    private static Values State => GameState.Current.MergeCheckerManager;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public MergeCheckerManager? instance;
        public ServerParameters? ServerParams;
    }
}
