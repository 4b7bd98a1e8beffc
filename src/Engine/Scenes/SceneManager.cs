/*
 * Registers scene builders and loads, unloads and looks up scenes, all on the SceneState of the
 * current world, so nothing is stored here. A registration sits in two dictionaries, by name and
 * by build index, which Register keeps in step. Immediate loads go through LoadNow to
 * SceneState.Load; asynchronous ones are wrapped in a SceneLoadOperation and added to Pending,
 * where SceneState.RunPending picks them up in a later frame.
 */
namespace Engine;

/// <summary>
/// Scenes by name and build index; each one is a builder that creates its objects. Every host
/// has its own registrations, scenes and listeners.
/// </summary>
public static class SceneManager
{
    /// <summary>Raised after a scene's builder ran (its Start hooks come with the next frame).</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => State.SceneLoaded += value;
        remove => State.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => State.SceneUnloaded += value;
        remove => State.SceneUnloaded -= value;
    }

    /// <summary>
    /// Arguments are the old scene, then the new one. SetActiveScene and LoadNow raise it, after
    /// the active scene has been switched.
    /// </summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged
    {
        add => State.ActiveSceneChanged += value;
        remove => State.ActiveSceneChanged -= value;
    }

    private static SceneState State => World.Current.Scenes;

    private static Dictionary<string, Registration> ByName => State.ByName;

    private static Dictionary<int, Registration> ByIndex => State.ByIndex;

    public static Scene ActiveScene => State.Active;

    public static string ActiveSceneName => State.Active.Name;

    public static int SceneCount => State.Loaded.Count;

    public static int RegisteredSceneCount => ByName.Count;

    /// <summary>Registers (or replaces) a scene under the next free build index.</summary>
    public static void Register(string name, Action<Scene> builder)
    {
        // A known name keeps its index. A new one goes after the highest, so gaps stay open: with
        // 0 and 5 taken it gets 6.
        var index = ByName.TryGetValue(name, out var old) ? old.BuildIndex : (ByIndex.Count == 0 ? 0 : ByIndex.Keys.Max() + 1);
        Register(name, index, builder);
    }

    /// <summary>
    /// Replaces whatever held the name or the index. With A at 0 and B at 1, registering A at 1
    /// drops B by name, frees index 0 and then overwrites slot 1, leaving A alone in both
    /// dictionaries. Arguments are checked before anything is changed.
    /// </summary>
    public static void Register(string name, int buildIndex, Action<Scene> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        if (ByIndex.TryGetValue(buildIndex, out var other) && other.Name != name)
        {
            ByName.Remove(other.Name);
        }

        if (ByName.TryGetValue(name, out var previous))
        {
            ByIndex.Remove(previous.BuildIndex);
        }

        var reg = new Registration(name, buildIndex, builder);
        ByName[name] = reg;
        ByIndex[buildIndex] = reg;
    }

    public static bool IsRegistered(string name) => ByName.ContainsKey(name);

    /// <summary>
    /// The index is the position in load order, not the build index; one out of range throws.
    /// </summary>
    public static Scene GetSceneAt(int index) => State.Loaded[index];

    /// <summary>
    /// With several loaded scenes of the same name, the one loaded first is returned.
    /// </summary>
    public static Scene? GetSceneByName(string name) => State.Loaded.FirstOrDefault(s => s.Name == name);

    public static Scene? GetSceneByBuildIndex(int buildIndex) => State.Loaded.FirstOrDefault(s => s.BuildIndex == buildIndex);

    /// <summary>
    /// Returns false for a scene that is not in the loaded list, which includes the persistent one.
    /// Setting the scene that is already active returns true without raising the event.
    /// </summary>
    public static bool SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!scene.IsLoaded || !State.Loaded.Contains(scene))
        {
            return false;
        }

        var old = State.Active;
        // Switched before the event, so listeners that read ActiveScene see the new scene.
        State.Active = scene;
        if (old != scene)
        {
            State.ActiveSceneChanged?.Invoke(old, scene);
        }

        return true;
    }

    /// <summary>Loads at once. Unknown scenes are logged and nothing changes.</summary>
    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Find(name, out var reg) ? LoadNow(reg, mode) : null;

    public static Scene? LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Find(buildIndex, out var reg) ? LoadNow(reg, mode) : null;

    /// <summary>Loads in a later frame; an unknown scene gives an operation that is done with no scene.</summary>
    public static SceneLoadOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Find(name, out var reg) ? Queue(reg, mode) : SceneLoadOperation.Done(name);

    public static SceneLoadOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Find(buildIndex, out var reg) ? Queue(reg, mode) : SceneLoadOperation.Done(buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// The name is looked up now, not when the operation runs. If no such scene is loaded, the
    /// operation returned is already done and is never queued.
    /// </summary>
    public static SceneLoadOperation UnloadSceneAsync(string name)
    {
        var scene = GetSceneByName(name);
        return scene is null ? SceneLoadOperation.Done(name) : UnloadSceneAsync(scene);
    }

    public static SceneLoadOperation UnloadSceneAsync(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var world = World.Current;
        // The world is captured here, so the unload acts on the world that was asked. If the scene
        // is gone by the time this runs, Unload does nothing and the operation still completes
        // with the scene set.
        var op = new SceneLoadOperation(scene.Name, world.Clock.FrameCount, o =>
        {
            world.Scenes.Unload(scene);
            o.Scene = scene;
        });
        world.Scenes.Pending.Add(op);
        return op;
    }

    /// <summary>
    /// State.Load switches the active scene without raising ActiveSceneChanged, so the old one is
    /// noted first and compared afterwards. SceneLoaded is raised inside Load and so comes before
    /// ActiveSceneChanged.
    /// </summary>
    private static Scene LoadNow(Registration reg, LoadSceneMode mode)
    {
        var old = State.Active;
        var scene = State.Load(reg, mode);
        if (old != State.Active)
        {
            State.ActiveSceneChanged?.Invoke(old, State.Active);
        }

        return scene;
    }

    private static SceneLoadOperation Queue(Registration reg, LoadSceneMode mode)
    {
        var world = World.Current;
        // The registration is captured at the request: registering the name again before the
        // operation runs does not change which builder it uses.
        var op = new SceneLoadOperation(reg.Name, world.Clock.FrameCount, o => o.Scene = LoadNow(reg, mode));
        world.Scenes.Pending.Add(op);
        return op;
    }

    /// <summary>
    /// When this returns false, reg is null despite its type and must not be read. A null name is
    /// logged like an unknown one.
    /// </summary>
    private static bool Find(string name, out Registration reg)
    {
        if (name is not null && ByName.TryGetValue(name, out reg!))
        {
            return true;
        }

        EngineLog.Error("[SceneManager] no scene named " + name);
        reg = null!;
        return false;
    }

    private static bool Find(int index, out Registration reg)
    {
        if (ByIndex.TryGetValue(index, out reg!))
        {
            return true;
        }

        EngineLog.Error("[SceneManager] no scene with build index " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        reg = null!;
        return false;
    }

    /// <summary>
    /// Keeps its own build index so that Register can find and remove the old ByIndex entry when a
    /// name moves.
    /// </summary>
    internal sealed record Registration(string Name, int BuildIndex, Action<Scene> Builder);
}
