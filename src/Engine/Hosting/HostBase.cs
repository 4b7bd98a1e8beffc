namespace Engine;

/// <summary>
/// Runs the frame: input, fixed steps, Update and routines, LateUpdate and the late systems,
/// drawing, then end-of-frame routines and destruction. Hosts differ only in where time,
/// input and pixels come from.
/// </summary>
public abstract class HostBase : IDisposable
{
    private readonly List<ILateSystem> _lateSystems = [];
    private bool _quitDispatched;
    private bool _disposed;

    // a stop signal asks from a thread of its own
    private volatile bool _quitRequested;

    protected HostBase(int screenWidth, int screenHeight)
    {
        World = new World();
        World.Current = World;
        Current = this;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>The host the game runs in; none before one is made and after it is disposed.</summary>
    public static HostBase? Current { get; private set; }

    internal World World { get; }

    public InputState InputState { get; } = new();

    public IFrameRenderer? Renderer { get; set; }

    public int ScreenWidth { get; protected set; }

    public int ScreenHeight { get; protected set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool QuitRequested => _quitRequested;

    public IReadOnlyList<ILateSystem> LateSystems => _lateSystems;

    /// <summary>Raised once when the application ends, after the behaviours' OnApplicationQuit.</summary>
    public event Action? Quitting;

    public void AddLateSystem(ILateSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        if (_lateSystems.Contains(system))
        {
            return;
        }

        var at = _lateSystems.Count;
        while (at > 0 && _lateSystems[at - 1].Order > system.Order)
        {
            at--;
        }

        _lateSystems.Insert(at, system);
    }

    public bool RemoveLateSystem(ILateSystem system) => _lateSystems.Remove(system);

    /// <summary>Asks the host to stop after the current frame.</summary>
    public void RequestQuit() => _quitRequested = true;

    public void SetFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        if (!focused)
        {
            InputState.ReleaseAll();
        }

        using var _ = Enter();
        World.DispatchFocus(focused);
    }

    public void SetPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        using var _ = Enter();
        World.DispatchPause(paused);
    }

    /// <summary>Tells every behaviour the application ends and saves the preferences; runs once.</summary>
    public void Shutdown()
    {
        if (_quitDispatched)
        {
            return;
        }

        _quitDispatched = true;
        using var _ = Enter();
        World.DispatchQuit();
        var quitting = Quitting;
        if (quitting is not null)
        {
            World.Safe(quitting);
        }

        Preferences.Save();
    }

    /// <summary>Fills <paramref name="state"/> for the coming frame; called after its one-frame events were cleared.</summary>
    protected abstract void SampleInput(InputState state);

    /// <summary>Runs one frame that took <paramref name="realDeltaSeconds"/> of real time.</summary>
    protected void RunFrame(double realDeltaSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        using var _ = Enter();
        var world = World;
        var clock = world.Clock;

        InputState.BeginFrame();
        SampleInput(InputState);
        clock.BeginFrame(realDeltaSeconds);
        world.DrainPosted();
        world.Scenes.RunPending();

        world.RunStarts();
        while (clock.FixedTime + clock.FixedDeltaTime <= clock.GameTime + 1e-9)
        {
            clock.FixedTime += clock.FixedDeltaTime;
            clock.FixedStepCount++;
            clock.InFixedStep = true;
            try
            {
                world.RunFixedUpdate();
                world.Routines.ResumeFixed();
            }
            finally
            {
                clock.InFixedStep = false;
            }
        }

        world.RunStarts();
        world.RunUpdate();
        world.Routines.ResumeUpdate();

        world.RunLateUpdate();
        for (var i = 0; i < _lateSystems.Count; i++)
        {
            try
            {
                _lateSystems[i].RunLate();
            }
#pragma warning disable CA1031 // a failing late system is logged; the frame goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLog.Exception(e);
            }
        }

        if (Renderer is { } renderer)
        {
            try
            {
                renderer.RenderFrame(this);
            }
#pragma warning disable CA1031 // a failed draw is logged; the game keeps running
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLog.Exception(e);
            }
        }

        world.Routines.ResumeEndOfFrame();
        world.FlushDestroyed();
        world.Routines.CompactIfNeeded();
    }

    /// <summary>Makes this host current for statics that run outside a frame (tests switching hosts).</summary>
    protected HostScope Enter()
    {
        var scope = new HostScope(Current);
        Current = this;
        World.Current = World;
        return scope;
    }

    protected virtual void Dispose(bool disposing)
    {
        if (_disposed)
        {
            return;
        }

        if (disposing)
        {
            Shutdown();

            // a finished host's objects are gone: a reference kept in a class-wide field must say so
            foreach (var scene in World.Scenes.AllWithPersistent().ToList())
            {
                foreach (var root in scene.GetRootObjects())
                {
                    root.MarkDeadTree();
                }
            }
        }

        _disposed = true;
        if (Current == this)
        {
            Current = null;
            World.Reset();
        }
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected readonly struct HostScope(HostBase? previous) : IDisposable
    {
        public void Dispose()
        {
            if (previous is not null && !previous._disposed)
            {
                Current = previous;
                World.Current = previous.World;
            }
        }
    }
}
