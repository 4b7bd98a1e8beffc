using System.Collections;
using Engine;
using Sdk;

namespace Velkor.Social;

/// <summary>
/// Starts the Facebook SDK once for the whole run: the sign-in provider and the app-event
/// provider both ask here, and whoever asks while it starts waits for the same answer.
/// </summary>
public static class FBSDKInitializer
{
    public static bool initInProcess { get => State.initInProcess; private set => State.initInProcess = value; }

    /// <summary>Calls back with true once the SDK is initialised, or false when it failed to start.</summary>
    public static void InitFBSDK(Action<bool>? completeCallback)
    {
        if (initInProcess)
        {
            Add(completeCallback);
            return;
        }

        if (!SdkServices.Current.Sdks.Facebook.IsInitialized)
        {
            Add(completeCallback);
            RoutineRunner.Start(InitRoutine(), "FBSDKInitializer");
            return;
        }

        completeCallback?.Invoke(true);
    }

    /// <summary>The SDK's screens cover the game: it stands still under them.</summary>
    public static void OnHideGame(bool isGameShown) => Time.TimeScale = isGameShown ? 1f : 0f;

    private static void Add(Action<bool>? callback)
    {
        if (callback is not null)
        {
            State.callbacks.Add(callback);
        }
    }

    private static IEnumerator InitRoutine()
    {
        initInProcess = true;
        yield return null;
        var sdk = SdkServices.Current.Sdks.Facebook;
        var complete = false;
        sdk.Init(() => complete = true, OnHideGame);
        while (!complete)
        {
            yield return null;
        }

        var inited = sdk.IsInitialized;
        if (inited)
        {
            sdk.ActivateApp();
            Debug.Log("[FBSDKInitializer] Facebook SDK inited");
        }
        else
        {
            Debug.Log("[FBSDKInitializer] Failed to Initialize the Facebook SDK");
        }

        var waiting = State.callbacks.ToArray();
        State.callbacks.Clear();
        initInProcess = false;
        foreach (var callback in waiting)
        {
            callback(inited);
        }
    }

    private static Values State => GameState.Current.FBSDKInitializer;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool initInProcess;
        public readonly List<Action<bool>> callbacks = [];
    }
}
