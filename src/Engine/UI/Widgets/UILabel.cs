using System.Numerics;

namespace Engine;

public enum UILabelOverflow
{
    /// <summary>The font gets smaller until the text fits the widget.</summary>
    ShrinkContent,

    /// <summary>Lines that do not fit are cut.</summary>
    ClampContent,

    /// <summary>The widget takes the size of the text, on one line per line break.</summary>
    ResizeFreely,

    /// <summary>The text wraps at the width and the widget takes its height.</summary>
    ResizeHeight,
}

public enum UILabelAlignment
{
    /// <summary>From the pivot: left, centre or right.</summary>
    Automatic,
    Left,
    Center,
    Right,
}

public enum UILabelEffect
{
    None,
    Shadow,
}

/// <summary>
/// Text in a TrueType font, wrapped and aligned in its rectangle. With markup on, "[rrggbb]"
/// colours the text after it and "[-]" ends the colour; turn markup off for text players wrote.
/// </summary>
public sealed class UILabel : UIWidget, ITextLabel
{
    private string _text = string.Empty;
    private Font? _font;
    private int _fontSize = 18;
    private UILabelOverflow _overflow = UILabelOverflow.ShrinkContent;
    private bool _encoding = true;
    private float _spacingY;
    private int _maxLines;
    private bool _dirty = true;
    private int _builtWidth = -1;
    private int _builtHeight = -1;
    private UILabelLayout.Result? _layout;
    private readonly UILabelLayout.Result _reusedLayout = new();
    private readonly List<UILabelMarkup.Segment> _segments = [];
    private float _printedFontSize;

    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? string.Empty);
    }

    public Font? Font
    {
        get => _font;
        set => Set(ref _font, value);
    }

    public Font ActiveFont => _font ?? Font.Default;

    public int FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, Math.Max(1, value));
    }

    public UILabelOverflow Overflow
    {
        get => _overflow;
        set => Set(ref _overflow, value);
    }

    public UILabelAlignment Alignment { get; set; }

    /// <summary>Markup on: colour codes are read. Off: the text is shown as it stands.</summary>
    public bool SupportEncoding
    {
        get => _encoding;
        set => Set(ref _encoding, value);
    }

    /// <summary>Extra space between lines, in virtual pixels.</summary>
    public float SpacingY
    {
        get => _spacingY;
        set => Set(ref _spacingY, value);
    }

    /// <summary>0: as many lines as fit.</summary>
    public int MaxLineCount
    {
        get => _maxLines;
        set => Set(ref _maxLines, Math.Max(0, value));
    }

    public UILabelEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.6f);

    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>The size the text takes when drawn, in virtual pixels.</summary>
    public Vector2 PrintedSize
    {
        get
        {
            Build();
            return _layout is null ? Vector2.Zero : UILabelLayout.Size(_layout);
        }
    }

    /// <summary>The font size after shrinking.</summary>
    public float PrintedFontSize
    {
        get
        {
            Build();
            return _printedFontSize;
        }
    }

    /// <summary>The laid-out runs, for tests and tools.</summary>
    public IReadOnlyList<UILabelRun> Runs
    {
        get
        {
            Build();
            return _layout?.Runs ?? [];
        }
    }

    public override void MarkAsChanged()
    {
        base.MarkAsChanged();
        _dirty = true;
    }

    public override void MakePixelPerfect()
    {
        base.MakePixelPerfect();
        var keep = _overflow;
        _overflow = UILabelOverflow.ResizeFreely;
        _dirty = true;
        Build();
        _overflow = keep;
        _dirty = true;
    }

    /// <summary>Lays the text out again when anything it depends on changed.</summary>
    public void Build()
    {
        if (!_dirty && _builtWidth == Width && _builtHeight == Height)
        {
            return;
        }

        _dirty = false;
        var font = ActiveFont;
        var segments = _segments;
        UILabelMarkup.Parse(_text, Color.White, _encoding, segments);
        float size = _fontSize;
        var wrapWidth = _overflow == UILabelOverflow.ResizeFreely ? 0f : Width;
        var layout = UILabelLayout.Layout(segments, font, size, LineStep(font, size), wrapWidth, _maxLines, _reusedLayout);
        if (_overflow == UILabelOverflow.ShrinkContent)
        {
            while (size > 6f && (!layout.Fits || layout.Height > Height + 0.5f))
            {
                size -= 1f;
                layout = UILabelLayout.Layout(segments, font, size, LineStep(font, size), wrapWidth, _maxLines, _reusedLayout);
            }
        }
        else if (_overflow == UILabelOverflow.ClampContent)
        {
            var step = LineStep(font, size);
            var fit = Math.Max(1, (int)((Height - (size * font.LineHeight) + 0.5f) / step) + 1);
            if (_maxLines == 0 || fit < _maxLines)
            {
                layout = UILabelLayout.Layout(segments, font, size, step, wrapWidth, fit, _reusedLayout);
            }
        }

        _layout = layout;
        _printedFontSize = size;
        if (_overflow == UILabelOverflow.ResizeFreely)
        {
            Width = Math.Max(MinWidth, (int)MathF.Ceiling(layout.Width));
            Height = Math.Max(MinHeight, (int)MathF.Ceiling(layout.Height));
        }
        else if (_overflow == UILabelOverflow.ResizeHeight)
        {
            Height = Math.Max(MinHeight, (int)MathF.Ceiling(layout.Height));
        }

        _dirty = false;
        _builtWidth = Width;
        _builtHeight = Height;
    }

    protected internal override void OnFill(DrawList list, in Matrix4x4 world, Color color)
    {
        Build();
        var layout = _layout;
        if (layout is null || layout.Runs.Count == 0)
        {
            return;
        }

        var r = LocalRect;
        var pivot = PivotOffset;
        var top = r.YMax - ((r.Height - layout.Height) * (1f - pivot.Y));
        var align = Alignment switch
        {
            UILabelAlignment.Left => 0f,
            UILabelAlignment.Center => 0.5f,
            UILabelAlignment.Right => 1f,
            _ => pivot.X,
        };
        var font = ActiveFont;
        var line = -1;
        var lineStart = 0f;
        var lastY = float.NaN;
        for (var i = 0; i < layout.Runs.Count; i++)
        {
            var run = layout.Runs[i];
            if (run.Y != lastY)
            {
                lastY = run.Y;
                line++;
                lineStart = r.X + ((r.Width - layout.LineWidths[line]) * align);
            }

            var origin = new Vector3(MathF.Round(lineStart + run.X), MathF.Round(top - run.Y), 0f);
            var runColor = run.Color * color;
            if (Effect == UILabelEffect.Shadow)
            {
                var sc = EffectColor with { A = EffectColor.A * color.A };
                var so = Matrix4x4.CreateTranslation(origin + new Vector3(EffectDistance, 0f)) * world;
                list.AddText(font, run.Text, _printedFontSize, sc, in so);
            }

            var m = Matrix4x4.CreateTranslation(origin) * world;
            list.AddText(font, run.Text, _printedFontSize, runColor, in m);
        }
    }

    private float LineStep(Font font, float size) => (size * font.LineHeight) + _spacingY;

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            MarkAsChanged();
        }
    }
}
