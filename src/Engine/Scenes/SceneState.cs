/*
 * Holds one world's registrations, loaded scenes and queued operations, and does the actual
 * loading and unloading. Load runs a scene's builder with that scene as Target, and Unload
 * destroys its roots and picks a new active scene if needed. Outside these two methods Loaded has
 * at least one scene, a blank one if nothing else. RunPending runs queued operations, which call
 * back into Load or Unload.
 */
namespace Engine;

/// <summary>The scenes one world has loaded.</summary>
internal sealed class SceneState
{
    public const string PersistentName = "KeepAcrossScenes";

    private readonly World _world;
    private Scene? _building;

    public SceneState(World world)
    {
        _world = world;
        Active = new Scene(string.Empty, -1);
        Loaded.Add(Active);
        // Not added to Loaded, so a single load does not destroy its roots.
        Persistent = new Scene(PersistentName, -1);
    }

    public List<Scene> Loaded { get; } = [];

    public Dictionary<string, SceneManager.Registration> ByName { get; } = new(StringComparer.Ordinal);

    public Dictionary<int, SceneManager.Registration> ByIndex { get; } = [];

    public Action<Scene, LoadSceneMode>? SceneLoaded { get; set; }

    public Action<Scene>? SceneUnloaded { get; set; }

    public Action<Scene, Scene>? ActiveSceneChanged { get; set; }

    public Scene Persistent { get; }

    public Scene Active { get; set; }

    public List<SceneLoadOperation> Pending { get; } = [];

    public IEnumerable<Scene> AllWithPersistent()
    {
        foreach (var scene in Loaded)
        {
            yield return scene;
        }

        yield return Persistent;
    }

    /// <summary>Where new objects go: the scene being built, else the active one.</summary>
    public Scene Target => _building ?? Active;

    /// <summary>Loads at once: a single load destroys everything but the kept objects first.</summary>
    public Scene Load(SceneManager.Registration reg, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var scene in Loaded)
            {
                DestroyRoots(scene);
                scene.IsLoaded = false;
            }

            Loaded.Clear();
        }

        var loaded = new Scene(reg.Name, reg.BuildIndex);
        Loaded.Add(loaded);
        // An additive load leaves the active scene alone unless that one is no longer loaded.
        if (mode == LoadSceneMode.Single || !Active.IsLoaded)
        {
            Active = loaded;
        }

        // Saved and restored rather than cleared, so a builder that loads another scene gets its
        // own Target back afterwards.
        var previous = _building;
        _building = loaded;
        _world.BeginBatch();
        try
        {
            reg.Builder(loaded);
        }
#pragma warning disable CA1031 // a broken scene builder leaves a partial scene and a log line, not a dead game
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Exception(e);
        }
        finally
        {
            // Restored before the batch ends, so code that EndBatch runs no longer has this scene
            // as its building target. After a failed builder the scene stays loaded and
            // SceneLoaded is still raised.
            _building = previous;
            _world.EndBatch();
        }

        if (SceneLoaded is { } loadedHandler)
        {
            World.Safe(() => loadedHandler(loaded, mode));
        }

        return loaded;
    }

    public void Unload(Scene scene)
    {
        if (!Loaded.Remove(scene))
        {
            return;
        }

        DestroyRoots(scene);
        scene.IsLoaded = false;
        if (Active == scene)
        {
            // The earliest loaded scene takes over: with A, B and C loaded and A active, unloading
            // A makes B active. With none left, a blank scene is made and listed.
            Active = Loaded.Count > 0 ? Loaded[0] : new Scene(string.Empty, -1);
            if (Loaded.Count == 0)
            {
                Loaded.Add(Active);
            }
        }

        if (SceneUnloaded is { } unloadedHandler)
        {
            World.Safe(() => unloadedHandler(scene));
        }
    }

    /// <summary>Starts the queued asynchronous loads; each was asked for in an earlier frame.</summary>
    public void RunPending()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        var frame = _world.Clock.FrameCount;
        for (var i = 0; i < Pending.Count; i++)
        {
            var op = Pending[i];
            // An operation asked for in frame 7 is skipped while the count is 7 and runs at 8. One
            // queued by a running operation is skipped the same way.
            if (op.RequestedFrame >= frame)
            {
                continue;
            }

            // Removed before it runs, so a throwing operation is not run again. Stepping i back
            // keeps the next one, now in this slot, from being missed.
            Pending.RemoveAt(i--);
            op.Run();
        }
    }

    private static void DestroyRoots(Scene scene)
    {
        for (var i = scene.RootList.Count - 1; i >= 0; i--)
        {
            // Destroying one root may take others off the list. If five shrink to two at i = 4,
            // then 3 and 2 are passed over and the loop goes on at 1.
            if (i < scene.RootList.Count)
            {
                EngineObject.Destroy(scene.RootList[i].SceneObject);
            }
        }

        scene.RootList.Clear();
    }
}
