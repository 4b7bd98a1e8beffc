/*
 * Turns hover, press and enabled state into a colour and sprite on a target widget, and runs the
 * click actions. The event handlers only record flags and then call UpdateLook, which works out
 * the whole appearance afresh from those flags and IsEnabled. Capture must record the widget's own
 * colour and sprite before the first tint, because later states are derived from or return to
 * them. OnDisable clears the flags and puts the default colour back.
 */
namespace Engine;

/// <summary>
/// A clickable control: tints its target widget for hover, press and disabled, can swap sprites
/// for those states, and runs its click list. Disabling the button turns its collider off.
/// </summary>
public class UIButton : Behaviour, IUIClickHandler, IUIPressHandler, IUIHoverHandler
{
    private bool _hovered;
    private bool _pressed;
    /// <summary>
    /// Once true, Capture does nothing more, so a tinted colour is not mistaken for the default.
    /// </summary>
    private bool _colorCaptured;
    private Color _defaultColor = Color.White;
    private string? _normalSprite;

    /// <summary>The button being clicked while its click list runs.</summary>
    public static UIButton? Current => UISystem.Current.Events.Button;

    /// <summary>The widget that shows the states; the widget on this object when unset.</summary>
    public UIWidget? TweenTarget { get; set; }

    public Color HoverColor { get; set; } = Color.Hex("FF9445");

    public Color PressedColor { get; set; } = Color.Hex("D9600A");

    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>When false the target keeps its colour on hover and press.</summary>
    public bool TintStates { get; set; } = true;

    public string? HoverSprite { get; set; }

    public string? PressedSprite { get; set; }

    public string? DisabledSprite { get; set; }

    public List<Action> OnClickList { get; private set; } = [];

    public Color DefaultColor
    {
        get
        {
            Capture();
            return _defaultColor;
        }
        set
        {
            _defaultColor = value;
            // An assigned default counts as captured; otherwise the next Capture would overwrite
            // it with the widget's current colour.
            _colorCaptured = true;
            UpdateLook();
        }
    }

    public bool IsEnabled
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            // A collider that is switched off makes the button disabled even though the component
            // itself is still enabled.
            var c = SceneObject.GetComponent<Collider>();
            return c is null || c.Enabled;
        }
        set
        {
            // With a collider, only the collider is switched and this component stays enabled;
            // without one, the component's own flag carries the state.
            if (SceneObject.GetComponent<Collider>() is { } c)
            {
                c.Enabled = value;
            }
            else
            {
                Enabled = value;
            }

            if (!value)
            {
                _hovered = false;
                _pressed = false;
            }

            UpdateLook();
        }
    }

    public UIWidget? Target => TweenTarget ?? SceneObject.GetComponent<UIWidget>();

    public void OnClick()
    {
        if (!IsEnabled)
        {
            return;
        }

        UIEventList.Run(this, OnClickList, ref UISystem.Current.Events.Button);
    }

    public void OnPress(bool pressed)
    {
        // A release always clears the flag, while a press counts only if the button is enabled.
        _pressed = pressed && IsEnabled;
        UpdateLook();
    }

    public void OnHover(bool over)
    {
        _hovered = over && IsEnabled;
        UpdateLook();
    }

    protected override void OnEnable()
    {
        Capture();
        UpdateLook();
    }

    protected override void OnDisable()
    {
        _hovered = false;
        _pressed = false;
        // The target may already be destroyed, and without a capture there is no known colour to
        // restore.
        if (Target is { IsAlive: true } t && _colorCaptured)
        {
            t.Color = _defaultColor;
        }
    }

    private void Capture()
    {
        // With no target yet, nothing is marked as captured, so a later call tries again.
        if (_colorCaptured || Target is not { } t)
        {
            return;
        }

        _colorCaptured = true;
        _defaultColor = t.Color;
        _normalSprite = (t as UISprite)?.SpriteName;
    }

    /// <summary>Shows the state the button is in now.</summary>
    public void UpdateLook()
    {
        if (Target is not { IsAlive: true } t)
        {
            return;
        }

        Capture();
        var enabled = IsEnabled;
        // Disabled outranks pressed, and pressed outranks hovered. Disabled multiplies the default
        // colour, whereas the other two replace it.
        var color = !enabled ? _defaultColor * DisabledColor : _pressed ? PressedColor : _hovered ? HoverColor : _defaultColor;
        // Turning TintStates off affects hover and press only; the disabled tint still applies.
        t.Color = TintStates || !enabled ? color : _defaultColor;
        if (t is UISprite s)
        {
            var name = !enabled ? DisabledSprite : _pressed ? PressedSprite : _hovered ? HoverSprite : null;
            // A state without its own sprite shows the normal one, and if none was recorded the
            // current sprite stays.
            s.SpriteName = name ?? _normalSprite ?? s.SpriteName;
        }
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        // Gives the copy a separate list holding the same actions, so adding or removing one later
        // affects only one button.
        OnClickList = [.. OnClickList];
    }
}
