namespace Engine;

/// <summary>A loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>-1 for scenes that are not registered (the start-up scene and the persistent one).</summary>
    public int BuildIndex { get; }

    public bool IsLoaded { get; internal set; } = true;

    internal List<Transform> RootList { get; } = [];

    public int RootCount => RootList.Count;

    public void GetRootObjects(List<SceneObject> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        foreach (var t in RootList)
        {
            if (t.IsAlive)
            {
                results.Add(t.SceneObject);
            }
        }
    }

    public SceneObject[] GetRootObjects()
    {
        var list = new List<SceneObject>();
        GetRootObjects(list);
        return [.. list];
    }

    public override string ToString() => Name;
}
