namespace Engine;

/// <summary>
/// A component that puts commands into the draw list for each camera that sees its layer.
/// Lower <see cref="SortingOrder"/> draws first (further back).
/// </summary>
public abstract class Drawable : Behaviour
{
    public int SortingOrder { get; set; }

    internal bool Registered;
    internal long Sequence;

    /// <summary>Adds this frame's commands for one camera.</summary>
    public abstract void Draw(DrawList list, Camera camera);

    protected override void OnEnable() => RenderRegistry.For(SceneObject.World).Add(this);

    protected override void OnDisable() => RenderRegistry.For(SceneObject.World).Remove(this);

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        Registered = false;
        Sequence = 0;
    }
}
