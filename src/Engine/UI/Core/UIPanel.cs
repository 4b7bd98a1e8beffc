using System.Numerics;

namespace Engine;

public enum UIClipping
{
    None,

    /// <summary>Widgets are cut at the clip region.</summary>
    SoftClip,
}

/// <summary>
/// Draws the widgets below it (down to the next panel) in depth order, with its alpha and an
/// optional clip region. Panels draw in their own depth order. A scroll view moves its panel
/// and shifts the clip offset back, so the region stays where it is while the content moves.
/// </summary>
public sealed class UIPanel : Drawable
{
    // not readonly: a copied panel must get a list of its own
    internal List<UIWidget> DrawnWidgets = [];
    private long _alphaFrame = -1;
    private float _finalAlpha = 1f;

    public float Alpha { get; set; } = 1f;

    public int Depth
    {
        get => SortingOrder;
        set => SortingOrder = value;
    }

    public UIClipping Clipping { get; set; }

    /// <summary>Centre x, y and size x, y of the clip region in the panel's space, before the offset.</summary>
    public Vector4 BaseClipRegion { get; set; } = new(0f, 0f, 300f, 200f);

    public Vector2 ClipOffset { get; set; }

    /// <summary>Soft edge width; kept for layouts, edges are cut hard.</summary>
    public Vector2 ClipSoftness { get; set; }

    public bool HasClipping => Clipping != UIClipping.None;

    /// <summary>The region with the offset applied: centre x, y and size.</summary>
    public Vector4 FinalClipRegion
    {
        get
        {
            var r = BaseClipRegion;
            return new Vector4(r.X + ClipOffset.X, r.Y + ClipOffset.Y, r.Z, r.W);
        }
    }

    /// <summary>The clip region in the panel's space (or an empty-sized rect when not clipping).</summary>
    public Rect LocalClipRect
    {
        get
        {
            var r = FinalClipRegion;
            return new Rect(r.X - (r.Z / 2f), r.Y - (r.W / 2f), r.Z, r.W);
        }
    }

    /// <summary>The panel's alpha times that of the panels above it, as of the last UI pass.</summary>
    public float FinalAlpha => _finalAlpha;

    public UIPanel? ParentPanel
    {
        get
        {
            for (var t = Transform.Parent; t is not null; t = t.Parent)
            {
                if (t.SceneObject.TryGetComponent<UIPanel>(out var p) && p.Enabled)
                {
                    return p;
                }
            }

            return null;
        }
    }

    /// <summary>The widgets drawn by this panel in the last pass, in drawing order.</summary>
    public IReadOnlyList<UIWidget> Widgets => DrawnWidgets;

    /// <summary>The world rectangle this panel and the panels above it let through; false when nothing limits it.</summary>
    public bool TryGetWorldClip(out Rect clip)
    {
        var any = false;
        clip = default;
        for (var p = this; p is not null; p = p.ParentPanel)
        {
            if (!p.HasClipping)
            {
                continue;
            }

            var r = UIMath.WorldBounds(p.Transform, p.LocalClipRect);
            clip = any ? clip.Intersect(r) : r;
            any = true;
        }

        return any;
    }

    /// <summary>True when any part of the widget lies inside the clip regions.</summary>
    public bool IsVisible(UIWidget? widget)
    {
        if (widget is null || !widget.IsAlive)
        {
            return false;
        }

        if (!TryGetWorldClip(out var clip))
        {
            return true;
        }

        var r = widget.WorldRect;
        return clip.Width > 0f && clip.Height > 0f && r.Overlaps(clip);
    }

    /// <summary>True when a world point lies inside the clip regions.</summary>
    public bool IsVisible(Vector3 worldPoint) =>
        !TryGetWorldClip(out var clip) || clip.Contains(new Vector2(worldPoint.X, worldPoint.Y));

    public float CalculateFinalAlpha() => Alpha * (ParentPanel?.CalculateFinalAlpha() ?? 1f);

    internal float ComputeFinalAlpha(long frame)
    {
        if (_alphaFrame != frame)
        {
            _alphaFrame = frame;
            _finalAlpha = Alpha * (ParentPanel?.ComputeFinalAlpha(frame) ?? 1f);
        }

        return _finalAlpha;
    }

    internal void BeginLayout(long frame)
    {
        DrawnWidgets.Clear();
        ComputeFinalAlpha(frame);
    }

    internal void SortWidgets()
    {
        // insertion sort: stable, and nearly free for lists that are already in order
        var list = DrawnWidgets;
        for (var i = 1; i < list.Count; i++)
        {
            var w = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Depth > w.Depth)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = w;
        }
    }

    public override void Draw(DrawList list, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(list);
        var root = UIRoot.Find(Transform);
        if (root?.Camera is { } own && own != camera)
        {
            return;
        }

        if (DrawnWidgets.Count == 0 || _finalAlpha <= 0.001f)
        {
            return;
        }

        var clipped = TryGetWorldClip(out var clip);
        if (clipped)
        {
            if (clip.Width <= 0f || clip.Height <= 0f)
            {
                return;
            }

            list.PushClip(clip);
        }

        for (var i = 0; i < DrawnWidgets.Count; i++)
        {
            var w = DrawnWidgets[i];
            if (!w.IsActiveAndEnabled || w.Panel != this)
            {
                continue;
            }

            if (clipped && !w.WorldRect.Overlaps(clip))
            {
                continue;
            }

            w.Fill(list);
        }

        if (clipped)
        {
            list.PopClip();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UISystem.Add(UISystem.For(SceneObject.World).Panels, this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UISystem.For(SceneObject.World).Panels.Remove(this);
        DrawnWidgets.Clear();
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        DrawnWidgets = [];
        _alphaFrame = -1;
    }
}
