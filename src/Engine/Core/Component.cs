namespace Engine;

/// <summary>A part of a scene object. Create components with <see cref="SceneObject.AddComponent{T}"/>.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("component is not on a scene object");

    internal SceneObject? OwnerOrNull => _owner;

    public Transform Transform => SceneObject.Transform;

    public override string Name
    {
        get => _owner?.Name ?? string.Empty;
        set
        {
            if (_owner is not null)
            {
                _owner.Name = value;
            }
        }
    }

    internal void Attach(SceneObject owner) => _owner = owner;

    public T? GetComponent<T>()
        where T : class => _owner?.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => _owner?.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => _owner?.GetComponentInParent<T>();

    /// <summary>
    /// Called on a fresh copy made by <see cref="SceneObject.Instantiate(SceneObject, Transform?)"/>, after
    /// every field was copied member-wise and references into the copied tree were redirected.
    /// Override to deep-copy mutable data the copy must not share with its original.
    /// </summary>
    protected internal virtual void OnCopied(CopyContext context)
    {
    }

    /// <summary>Clears the engine's own bookkeeping on a member-wise clone.</summary>
    internal virtual void ResetAfterClone(SceneObject owner)
    {
        _owner = owner;
        IsAlive = true;
    }

    internal Component CloneRaw() => (Component)MemberwiseClone();
}
