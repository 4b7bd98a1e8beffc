namespace Engine;

/// <summary>What an instantiation copied: maps objects, transforms and components of the original tree to their copies.</summary>
public sealed class CopyContext
{
    private readonly Dictionary<object, object> _map = new(ReferenceEqualityComparer.Instance);

    internal CopyContext()
    {
    }

    public SceneObject OriginalRoot { get; internal set; } = null!;

    public SceneObject CopyRoot { get; internal set; } = null!;

    private readonly Dictionary<object, object> _data = new(ReferenceEqualityComparer.Instance);

    internal void Add(object original, object copy) => _map[original] = copy;

    // data (lists, arrays, data classes) already copied, so shared data stays shared among the copies
    internal void AddData(object original, object copy) => _data[original] = copy;

    internal bool TryGetData(object original, out object copy) => _data.TryGetValue(original, out copy!);

    /// <summary>The copy of something inside the copied tree; anything else comes back as it is.</summary>
    public T? Remap<T>(T? original)
        where T : class =>
        original is not null && _map.TryGetValue(original, out var copy) && copy is T t ? t : original;

    public bool IsInCopiedTree(object? original) => original is not null && _map.ContainsKey(original);
}
