using System.Numerics;

namespace Engine;

/// <summary>
/// The frame with no window: a manual clock, simulated input and a pluggable renderer.
/// Input given between steps is fed to the coming frames in order: a key, button or finger
/// changes at most once per frame and the pointer moves at most once per frame (never after
/// a press or release in it), so every press, release and move is seen where it was aimed.
/// </summary>
public sealed class HeadlessHost : HostBase
{
    private readonly Queue<SimEvent> _input = new();
    private readonly HashSet<(int, int)> _changed = [];
    private readonly List<SimTouch> _touches = [];

    public HeadlessHost(int screenWidth = 1280, int screenHeight = 720)
        : base(screenWidth, screenHeight)
    {
        Input.ClipboardBackend = new MemoryClipboard();
    }

    /// <summary>The language the simulated device reports; none: the environment's.</summary>
    public SystemLanguage? SystemLanguage
    {
        get => World.Application.Language;
        set => World.Application.Language = value;
    }

    /// <summary>Game and real seconds each step advances.</summary>
    public double FrameDelta { get; set; } = 1.0 / 60.0;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !QuitRequested; i++)
        {
            RunFrame(FrameDelta);
        }
    }

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/>; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }

    public void MovePointer(Vector2 position) => _input.Enqueue(new SimEvent(SimKind.Move, 0, position, null));

    public void PressButton(int button = 0) => _input.Enqueue(new SimEvent(SimKind.ButtonDown, button, default, null));

    public void ReleaseButton(int button = 0) => _input.Enqueue(new SimEvent(SimKind.ButtonUp, button, default, null));

    /// <summary>Moves and presses in the next frame and releases in the one after.</summary>
    public void Click(Vector2 position, int button = 0)
    {
        MovePointer(position);
        PressButton(button);
        ReleaseButton(button);
    }

    public void PressKey(KeyCode key) => _input.Enqueue(new SimEvent(SimKind.KeyDown, (int)key, default, null));

    public void ReleaseKey(KeyCode key) => _input.Enqueue(new SimEvent(SimKind.KeyUp, (int)key, default, null));

    public void TapKey(KeyCode key)
    {
        PressKey(key);
        ReleaseKey(key);
    }

    public void TypeText(string text) => _input.Enqueue(new SimEvent(SimKind.Text, 0, default, text));

    public void Scroll(float wheel) => _input.Enqueue(new SimEvent(SimKind.Wheel, 0, new Vector2(0, wheel), null));

    public void BeginTouch(int fingerId, Vector2 position) => _input.Enqueue(new SimEvent(SimKind.TouchBegin, fingerId, position, null));

    public void MoveTouch(int fingerId, Vector2 position) => _input.Enqueue(new SimEvent(SimKind.TouchMove, fingerId, position, null));

    public void EndTouch(int fingerId) => _input.Enqueue(new SimEvent(SimKind.TouchEnd, fingerId, default, null));

    /// <summary>Pending simulated input that has not reached a frame yet.</summary>
    public int PendingInputCount => _input.Count;

    protected override void SampleInput(InputState state)
    {
        // a touch that ended last frame is gone; the others stand still unless moved below
        _touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (var i = 0; i < _touches.Count; i++)
        {
            _touches[i] = _touches[i] with { Phase = TouchPhase.Stationary, Previous = _touches[i].Position };
        }

        _changed.Clear();
        var moved = false;
        var pressed = false;
        while (_input.Count > 0)
        {
            var e = _input.Peek();
            if (e.Kind == SimKind.Move)
            {
                // one move per frame, and none after a press or release, so each lands where it was aimed
                if (moved || pressed)
                {
                    break;
                }

                moved = true;
            }
            else if (e.Kind is not (SimKind.Text or SimKind.Wheel) && !_changed.Add((e.Group, e.Code)))
            {
                break;
            }

            pressed |= e.Kind is SimKind.ButtonDown or SimKind.ButtonUp;
            _input.Dequeue();
            Apply(state, e);
        }

        foreach (var t in _touches)
        {
            var delta = t.Phase == TouchPhase.Began ? Vector2.Zero : t.Position - t.Previous;
            state.AddTouch(new Touch(t.FingerId, t.Phase, t.Position, delta));
        }
    }

    private void Apply(InputState state, SimEvent e)
    {
        switch (e.Kind)
        {
            case SimKind.Move:
                state.MovePointer(e.Position);
                break;
            case SimKind.ButtonDown:
                state.PressButton(e.Code);
                break;
            case SimKind.ButtonUp:
                state.ReleaseButton(e.Code);
                break;
            case SimKind.KeyDown:
                state.PressKey((KeyCode)e.Code);
                break;
            case SimKind.KeyUp:
                state.ReleaseKey((KeyCode)e.Code);
                break;
            case SimKind.Text:
                state.AddText(e.Text!);
                break;
            case SimKind.Wheel:
                state.Wheel += e.Position.Y;
                break;
            case SimKind.TouchBegin:
                _touches.RemoveAll(t => t.FingerId == e.Code);
                _touches.Add(new SimTouch(e.Code, e.Position, TouchPhase.Began));
                break;
            case SimKind.TouchMove:
                ChangeTouch(e.Code, t => t with { Position = e.Position, Phase = TouchPhase.Moved });
                break;
            case SimKind.TouchEnd:
                ChangeTouch(e.Code, t => t with { Phase = TouchPhase.Ended });
                break;
        }
    }

    private void ChangeTouch(int fingerId, Func<SimTouch, SimTouch> change)
    {
        var i = _touches.FindIndex(t => t.FingerId == fingerId);
        if (i >= 0)
        {
            _touches[i] = change(_touches[i]);
        }
    }

    private enum SimKind
    {
        Move,
        ButtonDown,
        ButtonUp,
        KeyDown,
        KeyUp,
        Text,
        Wheel,
        TouchBegin,
        TouchMove,
        TouchEnd,
    }

    private readonly record struct SimEvent(SimKind Kind, int Code, Vector2 Position, string? Text)
    {
        // events of one group and code may change a thing only once per frame
        public int Group => Kind switch
        {
            SimKind.ButtonDown or SimKind.ButtonUp => 1,
            SimKind.KeyDown or SimKind.KeyUp => 2,
            _ => 3,
        };
    }

    private readonly record struct SimTouch(int FingerId, Vector2 Position, TouchPhase Phase)
    {
        public Vector2 Previous { get; init; } = Position;
    }
}
