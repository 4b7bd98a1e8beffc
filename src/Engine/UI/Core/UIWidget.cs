using System.Numerics;

namespace Engine;

/// <summary>
/// A rectangle of the UI: size and pivot in virtual pixels, a depth within its panel, a colour
/// and alpha. Its effective alpha is its own times that of its panels. Subclasses add what they
/// draw; a plain widget draws nothing and serves as a container or a hit area.
/// </summary>
public class UIWidget : Behaviour
{
    private int _width = 100;
    private int _height = 100;
    private Color _color = Color.White;
    private long _alphaFrame = -1;

    public int Width
    {
        get => _width;
        set
        {
            var v = Math.Max(value, MinWidth);
            if (v != _width)
            {
                _width = v;
                MarkAsChanged();
            }
        }
    }

    public int Height
    {
        get => _height;
        set
        {
            var v = Math.Max(value, MinHeight);
            if (v != _height)
            {
                _height = v;
                MarkAsChanged();
            }
        }
    }

    public virtual int MinWidth => 2;

    public virtual int MinHeight => 2;

    public UIPivot Pivot { get; set; } = UIPivot.Center;

    /// <summary>Higher depths draw later, over lower ones, and take the pointer first.</summary>
    public int Depth { get; set; }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    public float Alpha
    {
        get => _color.A;
        set => _color = _color with { A = value };
    }

    /// <summary>Alpha times the alpha of every panel above; updated by the UI pass.</summary>
    public float FinalAlpha { get; private set; } = 1f;

    /// <summary>Resizes a box collider on the same object to the widget's rectangle.</summary>
    public bool AutoResizeBoxCollider { get; set; } = true;

    /// <summary>The panel that draws this widget; set by the UI pass.</summary>
    public UIPanel? Panel { get; internal set; }

    public Vector2 PivotOffset => Pivot.Offset();

    /// <summary>The rectangle in the widget's own space.</summary>
    public Rect LocalRect
    {
        get
        {
            var o = PivotOffset;
            return new Rect(-o.X * _width, -o.Y * _height, _width, _height);
        }
    }

    public Vector2 LocalSize => new(_width, _height);

    /// <summary>Bumped by every change that alters the geometry.</summary>
    public int Version { get; private set; }

    public void SetDimensions(int width, int height)
    {
        Width = width;
        Height = height;
    }

    public virtual void MarkAsChanged() => Version++;

    /// <summary>Resizes to the natural size of what it shows (sprites: the picture's pixels).</summary>
    public virtual void MakePixelPerfect()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(MathF.Round(p.X), MathF.Round(p.Y), p.Z);
    }

    /// <summary>The rectangle's bounds in world space (axis aligned).</summary>
    public Rect WorldRect => UIMath.WorldBounds(Transform, LocalRect);

    /// <summary>Adds the widget's drawing; <paramref name="color"/> already carries the effective alpha.</summary>
    protected internal virtual void OnFill(DrawList list, in Matrix4x4 world, Color color)
    {
    }

    internal void Fill(DrawList list)
    {
        var c = _color with { A = FinalAlpha };
        if (c.A <= 0.001f)
        {
            return;
        }

        var m = Transform.LocalToWorld;
        OnFill(list, in m, c);
    }

    internal UIPanel? FindPanel()
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.TryGetComponent<UIPanel>(out var p) && p.Enabled)
            {
                return p;
            }
        }

        return null;
    }

    internal void UpdateFinalAlpha(long frame)
    {
        if (_alphaFrame == frame)
        {
            return;
        }

        _alphaFrame = frame;
        FinalAlpha = _color.A * (Panel?.ComputeFinalAlpha(frame) ?? 1f);
    }

    /// <summary>Alpha right now, walking the panels (for code that runs between passes).</summary>
    public float CalculateFinalAlpha() => _color.A * (FindPanel()?.CalculateFinalAlpha() ?? 1f);

    internal void SyncCollider()
    {
        if (!AutoResizeBoxCollider || !SceneObject.TryGetComponent<BoxCollider>(out var box))
        {
            return;
        }

        var r = LocalRect;
        box.Center = new Vector3(r.Center, box.Center.Z);
        box.Size = new Vector3(r.Width, r.Height, box.Size.Z);
    }

    protected override void OnEnable()
    {
        UISystem.Add(UISystem.For(SceneObject.World).Widgets, this);
        MarkAsChanged();
    }

    protected override void OnDisable()
    {
        UISystem.For(SceneObject.World).Widgets.Remove(this);
        Panel = null;
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        Panel = null;
        _alphaFrame = -1;
    }
}
