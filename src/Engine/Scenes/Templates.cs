using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Object trees by path ("UI/_Panels/…"): each path has a builder that creates the tree, adds
/// the components and wires their fields. Awake and OnEnable of what a builder makes wait
/// until it returns.
/// </summary>
public static class Templates
{
    // each host registers its own: a test's stand-in template is not another test's
    private static ConcurrentDictionary<string, Func<SceneObject>> Builders => World.Current.TemplateBuilders;

    public static void Register(string path, Func<SceneObject> builder)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[path] = builder;
        World.Current.TemplateCache.Remove(path);
    }

    public static bool Exists(string path) => path is not null && Builders.ContainsKey(path);

    /// <summary>
    /// The template object for the path, built once and kept inert (no hooks, not found by searches);
    /// none when the path is unknown. Copy it with <see cref="SceneObject.Instantiate(SceneObject?, Transform?)"/>.
    /// </summary>
    public static SceneObject? Load(string path)
    {
        if (path is null || !Builders.TryGetValue(path, out var builder))
        {
            return null;
        }

        var world = World.Current;
        if (world.TemplateCache.TryGetValue(path, out var cached) && cached.IsAlive)
        {
            return cached;
        }

        world.BuildingTemplate++;
        try
        {
            var root = Build(builder, path);
            if (root is not null)
            {
                world.TemplateCache[path] = root;
            }

            return root;
        }
        finally
        {
            world.BuildingTemplate--;
        }
    }

    /// <summary>Runs the builder straight into the scene (under <paramref name="parent"/>, local pose kept).</summary>
    public static SceneObject? Instantiate(string path, Transform? parent = null)
    {
        if (path is null || !Builders.TryGetValue(path, out var builder))
        {
            EngineLog.Warning("[Templates] no template " + path);
            return null;
        }

        var world = World.Current;
        world.BeginBatch();
        try
        {
            var root = Build(builder, path);
            if (root is not null && parent is not null && parent.IsAlive)
            {
                var t = root.Transform;
                var (p, r, s) = (t.LocalPosition, t.LocalRotation, t.LocalScale);
                t.SetParent(parent, false);
                (t.LocalPosition, t.LocalRotation, t.LocalScale) = (p, r, s);
            }

            return root;
        }
        finally
        {
            world.EndBatch();
        }
    }

    private static SceneObject? Build(Func<SceneObject> builder, string path)
    {
        try
        {
            return builder();
        }
#pragma warning disable CA1031 // a broken template is a missing template, not a crash
        catch (Exception e)
#pragma warning restore CA1031
        {
            EngineLog.Error("[Templates] building " + path + " failed: " + e.Message);
            EngineLog.Exception(e);
            return null;
        }
    }
}
