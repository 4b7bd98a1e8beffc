using System.Numerics;
using Engine.Rendering.Raylib;
using Raylib_cs;

namespace Engine;

/// <summary>
/// The frame over a Raylib window: real time, real input, the Raylib renderer and sound when a
/// device exists. Refuses to start, before touching Raylib, when no display can be opened.
/// Everything about it runs on the thread that made it.
/// </summary>
public sealed class WindowHost : HostBase
{
    // the GL context and the X connection belong to the thread that opened the window
    private const string WrongThread = "the window is used from a thread other than the one that opened it";
    private readonly RaylibRenderer _renderer = null!;
    private readonly Dictionary<int, Vector2> _touchPositions = [];
    private readonly Dictionary<int, Vector2> _touchNow = [];
    private readonly int _owner;
    private IAudioBackend? _audio;
    private bool _closed;

    /// <exception cref="NoDisplayException">No display can be opened; Raylib was not touched.</exception>
    public WindowHost(WindowOptions? options = null)
        : this(options ?? new WindowOptions(), HoldDisplay())
    {
    }

    private WindowHost(WindowOptions options, DisplayConnection? display)
        : base(options.Width, options.Height)
    {
        Options = options;
        _owner = Environment.CurrentManagedThreadId;
        using (display)
        {
            // raylib's own info lines would flood the console; its errors still show
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags((options.Resizable ? ConfigFlags.ResizableWindow : 0) | ConfigFlags.VSyncHint);
            Raylib.InitWindow(options.Width, options.Height, options.Title);
        }

        if (!Raylib.IsWindowReady())
        {
            // leave no half-made host behind as the current one
            Raylib.CloseWindow();
            base.Dispose(true);
            throw new NoDisplayException("the window could not be opened (no GL context on this display)");
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(options.TargetFps);
        Raylib.SetWindowMinSize(320, 180);
        ScreenWidth = Raylib.GetScreenWidth();
        ScreenHeight = Raylib.GetScreenHeight();
        _renderer = new RaylibRenderer(ScreenWidth, ScreenHeight);
        Renderer = _renderer;
        Graphics.Device = _renderer;
        Input.ClipboardBackend = new RaylibClipboard();
        if (options.Sound)
        {
            _audio = RaylibAudioBackend.TryOpen();
            if (_audio is not null)
            {
                Audio.Backend = _audio;
            }
        }
    }

    public WindowOptions Options { get; }

    public RaylibRenderer RaylibRenderer => _renderer;

    public bool IsSoundOn => _audio is not null;

    /// <summary>True once the player closed the window or the game asked to quit.</summary>
    public bool ShouldClose => _closed || QuitRequested || Raylib.WindowShouldClose();

    /// <summary>Runs one frame in real time; false when the window is to close.</summary>
    public bool Step()
    {
        if (Environment.CurrentManagedThreadId != _owner)
        {
            throw new InvalidOperationException(WrongThread);
        }

        if (ShouldClose)
        {
            return false;
        }

        RunFrame(Raylib.GetFrameTime());
        return !ShouldClose;
    }

    /// <summary>Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> ran (0: no limit).</summary>
    public int Run(int maxFrames = 0)
    {
        var frames = 0;
        while ((maxFrames <= 0 || frames < maxFrames) && Step())
        {
            frames++;
        }

        return frames;
    }

    protected override void SampleInput(InputState state)
    {
        if (Raylib.IsWindowResized())
        {
            ScreenWidth = Raylib.GetScreenWidth();
            ScreenHeight = Raylib.GetScreenHeight();
        }

        SetFocus(Raylib.IsWindowFocused());
        SetPause(Raylib.IsWindowMinimized());

        var mouse = Raylib.GetMousePosition();
        state.MovePointer(new Vector2(mouse.X, ScreenHeight - mouse.Y));
        state.Wheel = Raylib.GetMouseWheelMove();
        for (var b = 0; b < InputState.MaxButtons; b++)
        {
            var down = Raylib.IsMouseButtonDown((MouseButton)b);
            if (down && !state.GetButton(b))
            {
                state.PressButton(b);
            }
            else if (!down && state.GetButton(b))
            {
                state.ReleaseButton(b);
            }
        }

        foreach (var (key, rl) in RaylibKeys.Map)
        {
            var down = Raylib.IsKeyDown(rl);
            if (down && !state.GetKey(key))
            {
                state.PressKey(key);
            }
            else if (!down && state.GetKey(key))
            {
                state.ReleaseKey(key);
            }
        }

        int cp;
        while ((cp = Raylib.GetCharPressed()) > 0)
        {
            if (cp <= 0x10FFFF && (cp < 0xD800 || cp > 0xDFFF))
            {
                state.AddText(char.ConvertFromUtf32(cp));
            }
        }

        SampleTouches(state);
    }

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (_closed)
        {
            return;
        }

        _closed = true;
        if (Environment.CurrentManagedThreadId != _owner)
        {
            // GL and X calls from here could crash the process; the window goes with the process
            EngineLog.Error(WrongThread + "; it was left open");
            return;
        }

        _renderer.Dispose();
        if (_audio is not null)
        {
            if (ReferenceEquals(Audio.Backend, _audio))
            {
                Audio.Backend = new SilentAudioBackend();
            }

            _audio.Dispose();
            _audio = null;
        }

        Raylib.CloseWindow();
    }

    private static DisplayConnection? HoldDisplay()
    {
        var display = DisplayCheck.Hold(out var problem);
        return problem is null ? display : throw new NoDisplayException(problem);
    }

    private void SampleTouches(InputState state)
    {
        // on a desktop Raylib reports the held mouse as touch 0; only real touch screens count
        var count = Raylib.GetTouchPointCount();
        if (count == 1 && Raylib.IsMouseButtonDown(MouseButton.Left))
        {
            count = 0;
        }

        _touchNow.Clear();
        for (var i = 0; i < count && i < InputState.MaxTouches; i++)
        {
            var id = Raylib.GetTouchPointId(i);
            var p = Raylib.GetTouchPosition(i);
            var pos = new Vector2(p.X, ScreenHeight - p.Y);
            _touchNow[id] = pos;
            var phase = _touchPositions.TryGetValue(id, out var before) ? (before == pos ? TouchPhase.Stationary : TouchPhase.Moved) : TouchPhase.Began;
            state.AddTouch(new Touch(id, phase, pos, phase == TouchPhase.Began ? Vector2.Zero : pos - before));
        }

        foreach (var (id, pos) in _touchPositions)
        {
            if (!_touchNow.ContainsKey(id))
            {
                state.AddTouch(new Touch(id, TouchPhase.Ended, pos, Vector2.Zero));
            }
        }

        _touchPositions.Clear();
        foreach (var (id, pos) in _touchNow)
        {
            _touchPositions[id] = pos;
        }
    }

    private sealed class RaylibClipboard : IClipboard
    {
        public string GetText() => Raylib.GetClipboardText_() ?? string.Empty;

        public void SetText(string text) => Raylib.SetClipboardText(text ?? string.Empty);
    }
}
