/*
 * Scene changes run in two halves. The static Load and GoToLogin record the target in State and
 * open the "Loader" scene; the component in that scene then reads it in LoadRoutine. State lives
 * in GameState because the component does not outlast a change. The normal path adds the target
 * scene, runs its callbacks, lifts the loading cover and destroys the loader, while the logout
 * path tears down the application object and loads scene 0.
 */
using System.Collections;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Social;

/// <summary>
/// Moves the game between its scenes through the small "Loader" scene, which adds the target,
/// tidies memory and runs the actions waiting for that scene. Logout goes back to the first scene.
/// </summary>
public class SceneLoader : Behaviour
{
    public const string SCENE_LOADER = "Loader";
    public const string SCENE_MAIN = "Main";
    public const string SCENE_RACE = "Race";
    public const string LAST_LOGIN_NETWORK_KEY = "last_login_network";

    public static string sceneNameToLoad { get => State.sceneNameToLoad; set => State.sceneNameToLoad = value; }
    public static bool mGoToLogin { get => State.mGoToLogin; set => State.mGoToLogin = value; }
    public static Dictionary<string, List<Action>>? mCallbacks { get => State.mCallbacks; set => State.mCallbacks = value; }

    private bool mStarted;

    public static string loadedSceneName { get => State.loadedSceneName; private set => State.loadedSceneName = value; }

    /// <summary>How long the logout path shows black before the teardown, in seconds.</summary>
    public static float LogoutDelaySeconds { get; } = 2f;

    public static void Load(string name)
    {
        // The scene is already there, so its waiting actions run at once, inside this call,
        // without a trip through the loader.
        if (loadedSceneName == name || SceneManager.ActiveSceneName == name)
        {
            loadedSceneName = name;
            RunCallbacks();
            return;
        }

        // A repeated request for the pending target must not open the loader again; actions added
        // meanwhile run when LoadRoutine reaches them.
        if (sceneNameToLoad == name)
        {
            return;
        }

        MainApp.showLoading(true);
        sceneNameToLoad = name;
        SceneManager.LoadSceneAsync(SCENE_LOADER, LoadSceneMode.Single);
    }

    /// <summary>
    /// Only stores the action, in order of arrival under the exact scene name. It runs at the next
    /// Load or finished loading of that scene, and the entry is then dropped.
    /// </summary>
    public static void AddCallback(string sceneName, Action action)
    {
        mCallbacks ??= new Dictionary<string, List<Action>>(StringComparer.Ordinal);
        if (!mCallbacks.TryGetValue(sceneName, out var list))
        {
            list = [];
            mCallbacks[sceneName] = list;
        }

        list.Add(action);
    }

    public static void GoToLogin()
    {
        Preferences.DeleteKey(LAST_LOGIN_NETWORK_KEY);
        Preferences.Save();
        // The flag must be set before the loader scene opens, since LoadRoutine chooses its path
        // by it.
        mGoToLogin = true;
        MainApp.showLoading(true);
        sceneNameToLoad = SCENE_MAIN;
        SceneManager.LoadSceneAsync(SCENE_LOADER, LoadSceneMode.Single);
    }

    protected override void OnEnable()
    {
        // Enabling the object again must not start a second LoadRoutine.
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        StartRoutine(LoadRoutine());
    }

    private static void RunCallbacks()
    {
        if (mCallbacks is null || !mCallbacks.TryGetValue(loadedSceneName, out var actions))
        {
            return;
        }

        // an action that throws leaves the entry, so the rest run at the next load of the scene
        foreach (var action in actions.ToArray())
        {
            // The loop walks a copy, because an action may call AddCallback for this same scene
            // and change the list.
            action();
        }

        mCallbacks.Remove(loadedSceneName);
    }

    private IEnumerator LoadRoutine()
    {
        // No target was requested, as when the loader scene is entered directly.
        if (sceneNameToLoad.Length == 0)
        {
            sceneNameToLoad = SCENE_MAIN;
        }

        // While loading, no scene counts as loaded, so a Load of the previous scene is not taken
        // as already done.
        loadedSceneName = string.Empty;
        if (mGoToLogin)
        {
            mGoToLogin = false;
            SocialNetwork.Logout();
            yield return new WaitSeconds(LogoutDelaySeconds);
            // Added after the wait and just before the application object goes, so the screen is
            // cleared to black until scene 0 replaces the loader.
            var black = new SceneObject("LogoutCamera").AddComponent<Camera>();
            black.Orthographic = true;
            black.ClearFlags = ClearFlags.ColorAndDepth;
            black.BackgroundColor = Color.Black;
            MainApp.DestroyInstance();
            yield return SceneManager.LoadSceneAsync(0, LoadSceneMode.Single);
            yield break;
        }

        var name = sceneNameToLoad;
        Debug.Log("[SceneLoader] StartLoad scene:" + name);
        // Additive, because a Single load would remove this object and its routine before the
        // callbacks could run.
        yield return SceneManager.LoadSceneAsync(name, LoadSceneMode.Additive);
        Debug.Log("[SceneLoader] End Load scene:" + name);
        loadedSceneName = name;
        // Gives the new scene a frame before its callbacks run. The cover is lifted only after
        // them, and the loader destroys itself last because this routine runs on it.
        yield return null;
        GC.Collect();
        RunCallbacks();
        yield return WaitEndOfFrame.Instance;
        MainApp.showLoading(false);
        EngineObject.Destroy(SceneObject);
    }

    private static Values State => GameState.Current.SceneLoader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public string sceneNameToLoad = string.Empty;
        public bool mGoToLogin;
        public Dictionary<string, List<Action>>? mCallbacks;
        public string loadedSceneName = string.Empty;
    }
}
