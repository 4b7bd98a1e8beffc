namespace Engine;

/// <summary>
/// A value each host keeps for itself: made on first use in a host's world, gone with it. Layers
/// above the engine keep their class-wide state in one of these, so two hosts in one process
/// never share it.
/// </summary>
public sealed class PerHost<T>
    where T : class
{
    private readonly int _slot = World.NewSlot();
    private readonly Func<T> _create;

    public PerHost(Func<T> create)
    {
        ArgumentNullException.ThrowIfNull(create);
        _create = create;
    }

    /// <summary>The value of the running host (or of the world being set up before its host).</summary>
    public T Value => World.Current.Slot(_slot, _create);

    public T Of(HostBase host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.World.Slot(_slot, _create);
    }
}
