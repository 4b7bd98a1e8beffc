using System.Collections.Concurrent;

namespace Engine;

// the engine's class-wide state, one of each per world, and the slots of the layers above it
internal sealed partial class World
{
    private static int s_slotCount;

    private readonly Lock _slotLock = new();
    private object?[] _slots = [];
    private UISystem? _ui;
    private RenderRegistry? _render;

    public ApplicationState Application { get; } = new();

    public PreferenceStore Preferences { get; }

    public LogSinks Log { get; } = new();

    public List<ILateSystem> LateSystems { get; } = [];

    public ConcurrentDictionary<string, Func<SceneObject>> TemplateBuilders { get; } = new(StringComparer.Ordinal);

    public ConcurrentDictionary<string, Func<UIAtlas?>> PackagedAtlases { get; } = new(StringComparer.Ordinal);

    public ConcurrentDictionary<string, UIAtlas> LoadedAtlases { get; } = new(StringComparer.Ordinal);

    public ConcurrentDictionary<string, Shader> Shaders { get; } = new(StringComparer.Ordinal);

    public UISystem UI => _ui ?? MakeUI();

    public RenderRegistry Render => _render ??= new RenderRegistry();

    /// <summary>A new slot number for a <see cref="PerHost{T}"/>; every world has the slot.</summary>
    public static int NewSlot() => Interlocked.Increment(ref s_slotCount) - 1;

    /// <summary>The value in a slot, made on first use; any thread (timers read the state of their world).</summary>
    public T Slot<T>(int index, Func<T> create)
        where T : class
    {
        var slots = _slots;
        if ((uint)index < (uint)slots.Length && slots[index] is T value)
        {
            return value;
        }

        lock (_slotLock)
        {
            slots = _slots;
            if ((uint)index < (uint)slots.Length && slots[index] is T made)
            {
                return made;
            }

            var grown = new object?[Math.Max(Math.Max(index + 1, slots.Length), Volatile.Read(ref s_slotCount))];
            slots.CopyTo(grown, 0);
            var created = create();
            grown[index] = created;
            _slots = grown;
            return created;
        }
    }

    public void AddLateSystem(ILateSystem system)
    {
        if (LateSystems.Contains(system))
        {
            return;
        }

        var at = LateSystems.Count;
        while (at > 0 && LateSystems[at - 1].Order > system.Order)
        {
            at--;
        }

        LateSystems.Insert(at, system);
    }

    private UISystem MakeUI()
    {
        _ui = new UISystem();
        AddLateSystem(_ui);
        return _ui;
    }
}
