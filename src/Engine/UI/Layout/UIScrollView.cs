using System.Numerics;

namespace Engine;

public enum UIScrollMovement
{
    Horizontal,
    Vertical,
    Unrestricted,
}

public enum UIScrollDragEffect
{
    None,
    Momentum,
    MomentumAndSpring,
}

/// <summary>
/// Moves the content of its clipping panel by dragging: the panel's object moves and its clip
/// offset moves back, so the region stays put. After release the content keeps its momentum and
/// slows down; past the edges it springs back inside.
/// </summary>
public sealed class UIScrollView : Behaviour, IUIPressHandler, IUIDragHandler, IUIScrollHandler
{
    private const float Dampen = 9f;
    private List<UIWidget> _scratch = [];
    private bool _pressed;
    private bool _moving;
    private UIPanel? _panel;

    public UIScrollMovement Movement { get; set; } = UIScrollMovement.Vertical;

    public UIScrollDragEffect DragEffect { get; set; } = UIScrollDragEffect.MomentumAndSpring;

    /// <summary>How much of the drag speed is kept as momentum, in percent per frame.</summary>
    public float MomentumAmount { get; set; } = 35f;

    public bool DisableDragIfFits { get; set; }

    public bool RestrictWithinPanel { get; set; } = true;

    /// <summary>Content movement per frame (at 60 frames per second) in the panel's units; y &gt; 0 moves the content up.</summary>
    public Vector3 CurrentMomentum { get; set; }

    public bool IsDragging => _pressed;

    public UIPanel? Panel => _panel is { IsAlive: true } ? _panel : _panel = SceneObject.GetComponent<UIPanel>();

    public event Action? OnDragStarted;

    public event Action? OnDragFinished;

    public event Action? OnStoppedMoving;

    /// <summary>The content's rectangle in the panel's space.</summary>
    public Rect Bounds
    {
        get
        {
            SceneObject.GetComponentsInChildren(_scratch);
            var any = false;
            var b = default(Rect);
            foreach (var w in _scratch)
            {
                if (w.SceneObject == SceneObject)
                {
                    continue;
                }

                var r = UIMath.Relative(Transform, w.Transform, w.LocalRect);
                b = any ? UIMath.Union(b, r) : r;
                any = true;
            }

            _scratch.Clear();
            return any ? b : new Rect(0f, 0f, 0f, 0f);
        }
    }

    public bool ShouldMove
    {
        get
        {
            if (!DisableDragIfFits || Panel is not { } p)
            {
                return true;
            }

            var clip = p.LocalClipRect;
            var b = Bounds;
            return Movement switch
            {
                UIScrollMovement.Horizontal => b.Width > clip.Width,
                UIScrollMovement.Vertical => b.Height > clip.Height,
                _ => b.Width > clip.Width || b.Height > clip.Height,
            };
        }
    }

    /// <summary>Moves the content; the clip region stays where it is on screen.</summary>
    public void MoveRelative(Vector3 relative)
    {
        Transform.LocalPosition += relative;
        if (Panel is { } p)
        {
            p.ClipOffset -= new Vector2(relative.X, relative.Y);
        }
    }

    public void MoveAbsolute(Vector3 absolute)
    {
        var a = Transform.InverseTransformPoint(absolute);
        var b = Transform.InverseTransformPoint(Vector3.Zero);
        MoveRelative(a - b);
    }

    public void Press(bool pressed)
    {
        if (pressed)
        {
            if (!ShouldMove)
            {
                return;
            }

            _pressed = true;
            CurrentMomentum = Vector3.Zero;
            if (SceneObject.GetComponent<SpringPanel>() is { } sp)
            {
                sp.Enabled = false;
            }

            OnDragStarted?.Invoke();
            return;
        }

        if (!_pressed)
        {
            return;
        }

        _pressed = false;
        _moving = true;
        if (RestrictWithinPanel && DragEffect == UIScrollDragEffect.MomentumAndSpring && RestrictWithinBounds(false))
        {
            CurrentMomentum = Vector3.Zero;
        }

        OnDragFinished?.Invoke();
    }

    /// <summary>Drags by a screen-pixel delta of the current pointer.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!_pressed || UICamera.CurrentCamera is not { } cam)
        {
            return;
        }

        var a = cam.ScreenToWorldPoint(new Vector3(0f, 0f, 0f));
        var b = cam.ScreenToWorldPoint(new Vector3(screenDelta, 0f));
        var parent = Transform.Parent;
        var local = parent is null ? b - a : parent.InverseTransformPoint(b) - parent.InverseTransformPoint(a);
        var offset = Constrain(new Vector3(local.X, local.Y, 0f));

        // past the edge the content follows at half the distance
        if (RestrictWithinPanel && DragEffect == UIScrollDragEffect.MomentumAndSpring && ConstrainOffset() != Vector3.Zero)
        {
            offset *= 0.5f;
        }

        MoveRelative(offset);
        if (DragEffect != UIScrollDragEffect.None)
        {
            CurrentMomentum = Vector3.Lerp(CurrentMomentum, CurrentMomentum + (offset * (0.01f * MomentumAmount)), 0.67f);
        }
    }

    /// <summary>Wheel steps: one step moves a tenth of the view.</summary>
    public void Scroll(float delta)
    {
        if (Panel is not { } p || !ShouldMove)
        {
            return;
        }

        var step = (Movement == UIScrollMovement.Horizontal ? p.LocalClipRect.Width : p.LocalClipRect.Height) * 0.1f * delta;
        CurrentMomentum += Movement == UIScrollMovement.Horizontal ? new Vector3(step * 0.1f, 0f, 0f) : new Vector3(0f, -step * 0.1f, 0f);
        _moving = true;
    }

    /// <summary>Puts the content back at its start (top, or left) and stops it.</summary>
    public void ResetPosition()
    {
        if (Panel is not { } p)
        {
            return;
        }

        CurrentMomentum = Vector3.Zero;
        if (SceneObject.GetComponent<SpringPanel>() is { } sp)
        {
            sp.Enabled = false;
        }

        var clip = p.LocalClipRect;
        var b = Bounds;
        var d = Vector3.Zero;
        if (Movement != UIScrollMovement.Horizontal)
        {
            d.Y = clip.YMax - b.YMax;
        }

        if (Movement != UIScrollMovement.Vertical)
        {
            d.X = clip.X - b.X;
        }

        MoveRelative(d);
    }

    /// <summary>Brings the content back inside the view, at once or by a spring; true when it had to move.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var d = ConstrainOffset();
        if (d.LengthSquared() < 0.25f)
        {
            return false;
        }

        if (instant)
        {
            MoveRelative(d);
        }
        else
        {
            SpringPanel.Begin(SceneObject, Transform.LocalPosition + d, 13f);
        }

        return true;
    }

    /// <summary>How far the content must move to lie inside the view along the scroll axes.</summary>
    public Vector3 ConstrainOffset()
    {
        if (Panel is not { } p)
        {
            return Vector3.Zero;
        }

        var c = p.LocalClipRect;
        var b = Bounds;
        var d = Vector3.Zero;
        if (Movement != UIScrollMovement.Horizontal)
        {
            if (b.Height <= c.Height || b.YMax < c.YMax)
            {
                d.Y = c.YMax - b.YMax;
            }
            else if (b.Y > c.Y)
            {
                d.Y = c.Y - b.Y;
            }
        }

        if (Movement != UIScrollMovement.Vertical)
        {
            if (b.Width <= c.Width || b.X > c.X)
            {
                d.X = c.X - b.X;
            }
            else if (b.XMax < c.XMax)
            {
                d.X = c.XMax - b.XMax;
            }
        }

        return d;
    }

    void IUIPressHandler.OnPress(bool pressed) => Press(pressed);

    void IUIDragHandler.OnDrag(Vector2 delta) => Drag(delta);

    void IUIScrollHandler.OnScroll(float delta) => Scroll(delta);

    private Vector3 Constrain(Vector3 v) => Movement switch
    {
        UIScrollMovement.Horizontal => new Vector3(v.X, 0f, 0f),
        UIScrollMovement.Vertical => new Vector3(0f, v.Y, 0f),
        _ => v,
    };

    protected override void LateUpdate()
    {
        var dt = Time.UnscaledDeltaTime;
        var keep = MathF.Exp(-Dampen * dt);
        if (_pressed)
        {
            // a finger resting on the list bleeds the speed away
            CurrentMomentum *= keep;
            return;
        }

        if (!_moving)
        {
            return;
        }

        if (CurrentMomentum.LengthSquared() > 1e-8f && DragEffect != UIScrollDragEffect.None)
        {
            MoveRelative(Constrain(CurrentMomentum * (dt * 60f)));
            CurrentMomentum *= keep;
            if (RestrictWithinPanel && DragEffect == UIScrollDragEffect.MomentumAndSpring && ConstrainOffset() != Vector3.Zero)
            {
                CurrentMomentum = Vector3.Zero;
                RestrictWithinBounds(false);
            }

            return;
        }

        CurrentMomentum = Vector3.Zero;
        if (SceneObject.GetComponent<SpringPanel>() is { Enabled: true })
        {
            return;
        }

        _moving = false;
        OnStoppedMoving?.Invoke();
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        _scratch = [];
        _panel = null;
        OnDragStarted = null;
        OnDragFinished = null;
        OnStoppedMoving = null;
    }
}
