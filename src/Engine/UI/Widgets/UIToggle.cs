namespace Engine;

/// <summary>
/// A check box or radio button. Toggles of one group (group 0 means none) switch each other off;
/// a group that may not be empty keeps the last one on when it is clicked again.
/// </summary>
public sealed class UIToggle : Behaviour, IUIClickHandler
{
    private bool _value;
    private bool _startsActive;

    public static UIToggle? Current => UISystem.Current.Events.Toggle;

    public int Group { get; set; }

    /// <summary>The widget shown while on (a check mark or a highlight).</summary>
    public UIWidget? ActiveSprite { get; set; }

    /// <summary>The state before anything sets it; setting it also sets the state.</summary>
    public bool StartsActive
    {
        get => _startsActive;
        set
        {
            _startsActive = value;
            _value = value;
            Show();
        }
    }

    public bool OptionCanBeNone { get; set; }

    public List<Action> OnChange { get; private set; } = [];

    public bool Value
    {
        get => _value;
        set => Set(value, true);
    }

    public static IReadOnlyList<UIToggle> List => All;

    private static List<UIToggle> All => UISystem.Current.Toggles;

    /// <summary>The toggle of a group that is on, or none.</summary>
    public static UIToggle? GetActiveToggle(int group)
    {
        foreach (var t in All)
        {
            if (t.Group == group && t.IsAlive && t.Value)
            {
                return t;
            }
        }

        return null;
    }

    public void OnClick()
    {
        if (Enabled)
        {
            Value = !Value;
        }
    }

    /// <summary>Sets the state; with <paramref name="notify"/> false the change list is not run.</summary>
    public void Set(bool state, bool notify = true)
    {
        if (!state && !OptionCanBeNone && Group != 0 && _value && GetActiveToggle(Group) == this)
        {
            // the last one on in a group that must keep one
            return;
        }

        if (_value == state)
        {
            Show();
            return;
        }

        if (state && Group != 0)
        {
            foreach (var other in All.ToArray())
            {
                if (other != this && other.Group == Group && other.Value)
                {
                    other._value = false;
                    other.Show();
                    if (notify)
                    {
                        other.Notify();
                    }
                }
            }
        }

        _value = state;
        Show();
        if (notify)
        {
            Notify();
        }
    }

    private void Notify()
    {
        UIEventList.Run(this, OnChange, ref UISystem.Current.Events.Toggle);
    }

    private void Show()
    {
        if (ActiveSprite is { IsAlive: true } s)
        {
            s.Alpha = _value ? 1f : 0f;
        }
    }

    protected override void Awake() => Show();

    protected override void OnEnable() => UISystem.Add(UISystem.For(SceneObject.World).Toggles, this);

    protected override void OnDisable() => UISystem.For(SceneObject.World).Toggles.Remove(this);

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        OnChange = [.. OnChange];
    }
}
