namespace Engine;

public enum UITweenStyle
{
    Once,
    Loop,
    PingPong,
}

public enum UITweenMethod
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,
    BounceIn,
    BounceOut,
}

/// <summary>The direction a tween plays in: −1 reverse, 0 toggle, 1 forward.</summary>
public enum UITweenDirection
{
    Reverse = -1,
    Toggle = 0,
    Forward = 1,
}

/// <summary>
/// Animates one value from <c>From</c> to <c>To</c> over a duration after a delay. A tween runs
/// while it is enabled; a tween played once disables itself at its end and then calls its
/// on-finished actions. Tweens in one <see cref="TweenGroup"/> are played together by callers.
/// </summary>
public abstract class UITweener : Behaviour
{
    private float _factor;
    private float _amountPerDelta = 1000f;
    private float _duration = 1f;
    private float _startTime = -1f;
    private bool _started;

    /// <summary>The tween whose on-finished actions are running.</summary>
    public static UITweener? Current
    {
        get => UISystem.Current.Events.Tweener;
        private set => UISystem.Current.Events.Tweener = value;
    }

    public UITweenMethod Method { get; set; } = UITweenMethod.Linear;

    /// <summary>A curve over 0..1 that replaces <see cref="Method"/> when set.</summary>
    public Func<float, float>? AnimationCurve { get; set; }

    public UITweenStyle Style { get; set; } = UITweenStyle.Once;

    public float Duration
    {
        get => _duration;
        set
        {
            _duration = Math.Max(0f, value);
            _amountPerDelta = Math.Abs(_duration > 0f ? 1f / _duration : 1000f) * MathF.Sign(_amountPerDelta);
        }
    }

    public float Delay { get; set; }

    public int TweenGroup { get; set; }

    /// <summary>Follows real time, so tweens run while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; } = true;

    /// <summary>Actions run when a tween played once reaches its end.</summary>
    public List<Action> OnFinished { get; private set; } = [];

    /// <summary>0..1 along the tween's time.</summary>
    public float TweenFactor
    {
        get => _factor;
        set => _factor = UIMath.Clamp01(value);
    }

    public UITweenDirection Direction => _amountPerDelta < 0f ? UITweenDirection.Reverse : UITweenDirection.Forward;

    public float AmountPerDelta => _amountPerDelta;

    public void SetOnFinished(Action action)
    {
        OnFinished.Clear();
        AddOnFinished(action);
    }

    public void AddOnFinished(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        OnFinished.Add(action);
    }

    public void PlayForward() => Play(true);

    public void PlayReverse() => Play(false);

    /// <summary>Plays from where it is towards the end (forward) or the start.</summary>
    public void Play(bool forward)
    {
        var a = Math.Abs(_duration > 0f ? 1f / _duration : 1000f);
        _amountPerDelta = forward ? a : -a;
        Enabled = true;
        Sample(_factor, false);
    }

    /// <summary>Plays the other way from where it is.</summary>
    public void Toggle()
    {
        Play(_amountPerDelta < 0f);
    }

    /// <summary>Goes back to the start of its current direction; the delay counts again.</summary>
    public void ResetToBeginning()
    {
        _started = false;
        _factor = _amountPerDelta < 0f ? 1f : 0f;
        Sample(_factor, false);
    }

    /// <summary>Jumps to a point without running the clock.</summary>
    public void Sample(float factor, bool isFinished)
    {
        var f = UIMath.Clamp01(factor);
        var v = AnimationCurve is { } curve ? curve(f) : UITweenCurves.Apply(Method, f);
        OnUpdate(v, isFinished);
    }

    protected abstract void OnUpdate(float factor, bool isFinished);

    protected override void Update() => Step();

    private void Step()
    {
        var delta = IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var now = IgnoreTimeScale ? Time.UnscaledTime : Time.GameTime;
        if (!_started)
        {
            _started = true;
            _startTime = now + Delay;
            delta = 0f;
        }

        if (now < _startTime)
        {
            return;
        }

        // the first frame after the delay counts only the part past it
        delta = Math.Min(delta, now - _startTime);
        _factor += _duration == 0f ? MathF.Sign(_amountPerDelta) : _amountPerDelta * delta;
        if (Style == UITweenStyle.Loop)
        {
            if (_factor > 1f || _factor < 0f)
            {
                _factor -= MathF.Floor(_factor);
            }
        }
        else if (Style == UITweenStyle.PingPong)
        {
            if (_factor > 1f)
            {
                _factor = 1f - (_factor - MathF.Floor(_factor));
                _amountPerDelta = -_amountPerDelta;
            }
            else if (_factor < 0f)
            {
                _factor = -_factor;
                _factor -= MathF.Floor(_factor);
                _amountPerDelta = -_amountPerDelta;
            }
        }

        if (Style == UITweenStyle.Once && (_duration == 0f || (_amountPerDelta > 0f ? _factor >= 1f - 1e-5f : _factor <= 1e-5f)))
        {
            // the last step can stop a hair short of the end; a finished tween sits exactly on it
            _factor = _amountPerDelta > 0f ? 1f : 0f;
            Sample(_factor, true);
            Enabled = false;
            _started = false;
            Finish();
        }
        else
        {
            Sample(_factor, false);
        }
    }

    private void Finish()
    {
        if (OnFinished.Count == 0)
        {
            return;
        }

        var previous = Current;
        Current = this;
        try
        {
            // an action may replace the list; run the ones there were at the end
            foreach (var action in OnFinished.ToArray())
            {
                action();
            }
        }
        finally
        {
            Current = previous;
        }
    }

    /// <summary>Adds (or reuses) a tween of a kind on an object and plays it forward from the start.</summary>
    public static T Begin<T>(SceneObject obj, float duration)
        where T : UITweener, new()
    {
        ArgumentNullException.ThrowIfNull(obj);
        var t = obj.GetComponent<T>() ?? obj.AddComponent<T>();
        t._started = false;
        t.Duration = duration;
        t._factor = 0f;
        t._amountPerDelta = Math.Abs(t._amountPerDelta);
        t.Style = UITweenStyle.Once;
        t.Enabled = true;
        return t;
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        OnFinished = [.. OnFinished];
        _started = false;
    }
}
