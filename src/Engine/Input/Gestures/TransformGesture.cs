using System.Numerics;

namespace Engine;

/// <summary>
/// Moving, turning and scaling with the fingers: the centroid of the pointers moves, the first two
/// turn and spread. The mouse drags with its left button and scales with the wheel. A gesture is
/// possible from the first press, changes once it has moved beyond a few pixels (or turned or
/// spread), and ends when the last pointer lifts; one that never changed fails. A press that lands
/// on a widget of the interface belongs to the widget and starts no gesture.
/// </summary>
public sealed class TransformGesture : Behaviour
{
    private readonly Dictionary<int, Vector2> _previous = [];
    private readonly Dictionary<int, Vector2> _current = [];
    private bool _ignoredUntilRelease;
    private Vector2 _start;

    /// <summary>Movement in pixels before a drag counts as one.</summary>
    public float MoveThreshold { get; set; } = 4f;

    /// <summary>How much one wheel step scales.</summary>
    public float WheelScaleStep { get; set; } = 1.1f;

    /// <summary>Presses on widgets with colliders start no gesture.</summary>
    public bool IgnoreInterface { get; set; } = true;

    public TransformKinds Allowed { get; set; } = TransformKinds.Translation | TransformKinds.Rotation | TransformKinds.Scaling;

    public GestureState State { get; private set; }

    /// <summary>The centroid of the pointers, in screen pixels with y up.</summary>
    public Vector2 ScreenPosition { get; private set; }

    /// <summary>What the last change carries, and by how much: pixels, degrees counter-clockwise, a ratio.</summary>
    public TransformKinds Transforms { get; private set; }

    public Vector2 DeltaPosition { get; private set; }

    public float DeltaRotation { get; private set; }

    public float DeltaScale { get; private set; } = 1f;

    public int PointerCount => _current.Count;

    public event Action<TransformGesture>? StateChanged;

    /// <summary>One frame of input: the pointers down now, the wheel and where the pointer is.</summary>
    public void Process(IReadOnlyList<GesturePointer> pointers, float wheel, Vector2 pointerPosition)
    {
        ArgumentNullException.ThrowIfNull(pointers);
        _current.Clear();
        foreach (var p in pointers)
        {
            _current[p.Id] = p.Position;
        }

        if (_current.Count == 0)
        {
            Release(wheel, pointerPosition);
            return;
        }

        if (_ignoredUntilRelease)
        {
            return;
        }

        if (State == GestureState.Idle)
        {
            Begin();
            return;
        }

        Track();
    }

    /// <summary>Stops a running gesture as cancelled, for instance when its input goes away.</summary>
    public void Cancel()
    {
        if (State is GestureState.Possible or GestureState.Changed)
        {
            Finish(GestureState.Cancelled);
        }

        _previous.Clear();
        _ignoredUntilRelease = false;
    }

    protected override void Update()
    {
        if (GestureInputSource.Find() is { } source)
        {
            Process(source.Pointers, source.Wheel, source.PointerPosition);
        }
        else
        {
            Cancel();
        }
    }

    protected override void OnDisable() => Cancel();

    private static (Vector2 Centre, float Spread, float Turn) Shape(Dictionary<int, Vector2> pointers, IReadOnlyList<int> ids)
    {
        var centre = Vector2.Zero;
        foreach (var id in ids)
        {
            centre += pointers[id];
        }

        centre /= ids.Count;
        if (ids.Count < 2)
        {
            return (centre, 0f, 0f);
        }

        var axis = pointers[ids[1]] - pointers[ids[0]];
        return (centre, axis.Length(), MathF.Atan2(axis.Y, axis.X) * 180f / MathF.PI);
    }

    private void Begin()
    {
        var first = _current.First().Value;
        if (IgnoreInterface && UICamera.Raycast(first, out _, out _))
        {
            _ignoredUntilRelease = true;
            return;
        }

        var ids = _current.Keys.Order().ToList();
        _start = Shape(_current, ids).Centre;
        ScreenPosition = _start;
        Remember();
        Set(GestureState.Possible);
    }

    private void Track()
    {
        // only pointers down in both frames measure the change; a finger added or lifted re-bases
        var ids = _current.Keys.Where(_previous.ContainsKey).Order().ToList();
        if (ids.Count == 0 || ids.Count != _current.Count || ids.Count != _previous.Count)
        {
            ScreenPosition = Shape(_current, _current.Keys.Order().ToList()).Centre;
            Remember();
            return;
        }

        var (before, spreadBefore, turnBefore) = Shape(_previous, ids);
        var (now, spreadNow, turnNow) = Shape(_current, ids);
        ScreenPosition = now;
        var kinds = TransformKinds.None;
        var delta = now - before;
        var scale = spreadBefore > 0f && spreadNow > 0f ? spreadNow / spreadBefore : 1f;
        var turn = ids.Count >= 2 ? Wrap(turnNow - turnBefore) : 0f;
        if (State == GestureState.Possible)
        {
            if (Vector2.Distance(now, _start) < MoveThreshold && MathF.Abs(scale - 1f) < 0.02f && MathF.Abs(turn) < 2f)
            {
                Remember();
                return;
            }

            delta = now - _start;
        }

        if (delta != Vector2.Zero)
        {
            kinds |= TransformKinds.Translation;
        }

        if (turn != 0f)
        {
            kinds |= TransformKinds.Rotation;
        }

        if (scale != 1f)
        {
            kinds |= TransformKinds.Scaling;
        }

        Remember();
        Change(kinds & Allowed, delta, turn, scale);
    }

    private void Release(float wheel, Vector2 pointerPosition)
    {
        _ignoredUntilRelease = false;
        _previous.Clear();
        if (State == GestureState.Changed)
        {
            Finish(GestureState.Ended);
        }
        else if (State == GestureState.Possible)
        {
            Finish(GestureState.Failed);
        }
        else if (wheel != 0f && (Allowed & TransformKinds.Scaling) != 0 && !(IgnoreInterface && UICamera.Raycast(pointerPosition, out _, out _)))
        {
            // a wheel turn is a whole gesture of its own: possible, one change, ended
            ScreenPosition = pointerPosition;
            Set(GestureState.Possible);
            if (State == GestureState.Possible)
            {
                Change(TransformKinds.Scaling, Vector2.Zero, 0f, MathF.Pow(WheelScaleStep, wheel));
                Finish(GestureState.Ended);
            }
        }
    }

    private void Change(TransformKinds kinds, Vector2 delta, float turn, float scale)
    {
        Transforms = kinds;
        DeltaPosition = (kinds & TransformKinds.Translation) != 0 ? delta : Vector2.Zero;
        DeltaRotation = (kinds & TransformKinds.Rotation) != 0 ? turn : 0f;
        DeltaScale = (kinds & TransformKinds.Scaling) != 0 ? scale : 1f;
        Set(GestureState.Changed);
    }

    private void Finish(GestureState how)
    {
        Set(how);
        State = GestureState.Idle;
        Transforms = TransformKinds.None;
    }

    private void Remember()
    {
        _previous.Clear();
        foreach (var (id, p) in _current)
        {
            _previous[id] = p;
        }
    }

    private void Set(GestureState state)
    {
        State = state;
        StateChanged?.Invoke(this);
    }

    private static float Wrap(float degrees)
    {
        while (degrees > 180f)
        {
            degrees -= 360f;
        }

        while (degrees < -180f)
        {
            degrees += 360f;
        }

        return degrees;
    }
}
