/*
 * Holds the value, caret and selection of a one-line text field and keeps its label in step with
 * them. SetValue filters text through Validate and Accepts, and runs OnChange only if the value
 * differs. Being selected is decided by UICamera.SelectedObject: the IsSelected setter changes
 * that, while OnSelect records the outcome in _selected. SetValue, CursorPosition and OnSelect all
 * finish the state first and then call UpdateLabel, which also places the caret.
 */
using System.Numerics;
using System.Text;

namespace Engine;

public enum UIInputValidation
{
    None,
    Integer,
    Float,
    Alphanumeric,

    /// <summary>Letters (Latin and Cyrillic), digits, blanks and "_-." for names.</summary>
    Name,
}

public enum UIInputType
{
    Standard,
    Password,
}

/// <summary>
/// A one-line text field: selected by a press, it takes typed text (Latin and Cyrillic), moves a
/// caret, selects, copies and pastes, and submits on Enter. Its label shows the value as plain
/// text (never markup) or the placeholder while empty.
/// </summary>
public sealed partial class UIInput : Behaviour, IUISelectHandler
{
    private string _value = string.Empty;
    /// <summary>
    /// An index between characters, from 0 to _value.Length; slices of _value rely on that range.
    /// </summary>
    private int _caret;
    /// <summary>
    /// The fixed end of the selection, on either side of the caret; equal to it when nothing is
    /// selected.
    /// </summary>
    private int _anchor;
    private bool _selected;
    private UIColorRect? _caretRect;
    private UIColorRect? _selectionRect;

    public static UIInput? Current => UISystem.Current.Events.Input;

    public UILabel? Label { get; set; }

    public string DefaultText { get; set; } = string.Empty;

    public Color DefaultColor { get; set; } = Color.Hex("5A6473");

    public Color ActiveTextColor { get; set; } = Color.Hex("E9EDF3");

    public Color CaretColor { get; set; } = Color.Hex("FF7A1A");

    public Color SelectionColor { get; set; } = Color.Hex("FF7A1A") with { A = 0.35f };

    /// <summary>0: no limit.</summary>
    public int CharacterLimit { get; set; }

    public UIInputValidation Validation { get; set; }

    public UIInputType InputType { get; set; }

    public List<Action> OnChange { get; private set; } = [];

    public List<Action> OnSubmit { get; private set; } = [];

    public bool IsSelected
    {
        get => _selected;
        set
        {
            if (value)
            {
                UICamera.SelectedObject = SceneObject;
            }
            else if (UICamera.SelectedObject == SceneObject)
            {
                // Cleared only while this field holds it, so deselecting one field cannot take the
                // selection from another object.
                UICamera.SelectedObject = null;
            }
        }
    }

    public string Value
    {
        get => _value;
        set => SetValue(value, true);
    }

    public int CursorPosition
    {
        get => _caret;
        set
        {
            _caret = Math.Clamp(value, 0, _value.Length);
            _anchor = _caret;
            UpdateLabel();
        }
    }

    public int SelectionStart => Math.Min(_caret, _anchor);

    public int SelectionEnd => Math.Max(_caret, _anchor);

    /// <summary>
    /// With caret 1 and anchor 3 in "hello" this is "el"; with both equal it is empty.
    /// </summary>
    public string SelectedText => _value[SelectionStart..SelectionEnd];

    /// <summary>
    /// Null counts as empty. The comparison uses the filtered text, so setting "5x" on an Integer
    /// field that holds "5" is no change.
    /// </summary>
    public void SetValue(string? value, bool notify)
    {
        var v = Validate(value ?? string.Empty);
        if (v == _value)
        {
            // The label is still refreshed, as colours, DefaultText and InputType do not update it
            // when they are set.
            UpdateLabel();
            return;
        }

        _value = v;
        // A shorter value would leave these indices past its end, and slicing the selection would
        // throw.
        _caret = Math.Min(_caret, _value.Length);
        _anchor = Math.Min(_anchor, _value.Length);
        UpdateLabel();
        if (notify)
        {
            Run(OnChange);
        }
    }

    public void OnSelect(bool selected)
    {
        _selected = selected;
        if (selected)
        {
            // Selecting the field selects its whole text, so the first typed character replaces
            // it.
            _caret = _value.Length;
            _anchor = 0;
        }

        UpdateLabel();
    }

    /// <summary>Runs the submit list with the current value, as Enter does.</summary>
    public void Submit() => Run(OnSubmit);

    protected override void Start() => UpdateLabel();

    protected override void OnDisable()
    {
        if (_selected)
        {
            IsSelected = false;
        }
    }

    private void Run(List<Action> actions)
    {
        // The slot passed by reference is the one Current reads, so handlers can find this field
        // while they run.
        UIEventList.Run(this, actions, ref UISystem.Current.Events.Input);
    }

    /// <summary>
    /// Each character is judged against those already kept, so "1-2" as Integer becomes "12" and
    /// "a-5" becomes "-5". The limit is applied last and counts kept characters only.
    /// </summary>
    private string Validate(string text)
    {
        var sb = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (Accepts(c, sb))
            {
                sb.Append(c);
            }
        }

        var s = sb.ToString();
        return CharacterLimit > 0 && s.Length > CharacterLimit ? s[..CharacterLimit] : s;
    }

    private bool Accepts(char c, StringBuilder before)
    {
        // Control characters are refused in every mode, None included, which keeps line breaks and
        // tabs out.
        if (char.IsControl(c))
        {
            return false;
        }

        // Float turns "1.2.3" into "1.23". Unfinished input such as "-" or "." passes, so code
        // that parses the value must expect it.
        return Validation switch
        {
            UIInputValidation.Integer => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0),
            UIInputValidation.Float => char.IsAsciiDigit(c) || (c == '-' && before.Length == 0) || (c == '.' && !before.ToString().Contains('.', StringComparison.Ordinal)),
            UIInputValidation.Alphanumeric => char.IsLetterOrDigit(c),
            UIInputValidation.Name => char.IsLetterOrDigit(c) || c is ' ' or '_' or '-' or '.',
            _ => true,
        };
    }

    private void UpdateLabel()
    {
        if (Label is not { IsAlive: true } label)
        {
            return;
        }

        // Typed brackets must show as they stand; read as colour codes they would vanish from the
        // drawn text and the caret would be measured wrongly.
        label.SupportEncoding = false;
        // The placeholder gives way as soon as the field is selected, even while it is empty.
        if (_value.Length == 0 && !_selected)
        {
            label.Text = DefaultText;
            label.Color = DefaultColor;
        }
        else
        {
            // One star per character keeps caret indices valid for the shown text.
            label.Text = InputType == UIInputType.Password ? new string('*', _value.Length) : _value;
            label.Color = ActiveTextColor;
        }

        // Comes last, because the caret is measured from the label's new text.
        UpdateCaret(label);
    }
}
