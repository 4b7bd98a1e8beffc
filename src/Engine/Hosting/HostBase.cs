namespace Engine;

/// <summary>
/// Runs the frame: input, fixed steps, Update and routines, LateUpdate and the late systems,
/// drawing, then end-of-frame routines and destruction. Hosts differ only in where time,
/// input and pixels come from.
/// </summary>
public abstract class HostBase : IDisposable
{
    private bool _quitDispatched;
    private bool _disposed;

    // a stop signal asks from a thread of its own
    private volatile bool _quitRequested;

    protected HostBase(int screenWidth, int screenHeight)
    {
        // what this flow set up before it had a host (log sinks, folders, scenes) is the host's;
        // a second host in the same flow gets a world of its own
        var world = World.CurrentOrNull;
        World = world is { Host: null, Ended: false } ? world : new World();
        World.Host = this;
        World.MakeCurrent(World);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
    }

    /// <summary>
    /// The host whose frame runs, or the one this flow of control made or entered last; none
    /// before one is made and after it is disposed. Timers and threads keep the host they were
    /// started in.
    /// </summary>
    public static HostBase? Current => World.CurrentOrNull?.Host is { _disposed: false } host ? host : null;

    internal World World { get; }

    public InputState InputState { get; } = new();

    public IFrameRenderer? Renderer { get; set; }

    public int ScreenWidth { get; protected set; }

    public int ScreenHeight { get; protected set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool QuitRequested => _quitRequested;

    public IReadOnlyList<ILateSystem> LateSystems => World.LateSystems;

    /// <summary>Raised once when the application ends, after the behaviours' OnApplicationQuit.</summary>
    public event Action? Quitting;

    public void AddLateSystem(ILateSystem system)
    {
        ArgumentNullException.ThrowIfNull(system);
        World.AddLateSystem(system);
    }

    public bool RemoveLateSystem(ILateSystem system) => World.LateSystems.Remove(system);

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
        var lateSystems = world.LateSystems;
        for (var i = 0; i < lateSystems.Count; i++)
        {
            try
            {
                lateSystems[i].RunLate();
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

    /// <summary>
    /// Makes this host current until the scope ends, for statics read outside a frame (a test
    /// with two hosts looks into one of them). A flow with no host keeps this one afterwards.
    /// </summary>
    public HostScope Enter() => new(World.Enter(World));

    /// <summary>Makes this host the current one of the calling flow of control (tests that share one host).</summary>
    public void MakeCurrent() => World.MakeCurrent(World);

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

        // the world stays this flow's: what runs after the host (the App's last log lines) still
        // reaches its sinks; a host made next starts a world of its own
        _disposed = true;
        World.Ended = true;
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    public readonly struct HostScope : IDisposable
    {
        private readonly (World? Flow, World? Entered) _saved;

        internal HostScope((World? Flow, World? Entered) saved) => _saved = saved;

        public void Dispose() => World.Leave(_saved);
    }
}
