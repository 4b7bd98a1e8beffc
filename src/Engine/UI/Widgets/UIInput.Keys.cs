/*
 * Turns keyboard input into edits of a one-line text field and draws its caret and selection.
 * While the field is selected, Update handles one Ctrl shortcut or the typed text, then one
 * editing or movement key. The selection is the span between _anchor and _caret, and Insert
 * replaces that span, so deleting is inserting an empty string. Insert and Move both call
 * UpdateLabel, which ends in UpdateCaret to place two child rectangles over the label.
 */
using System.Numerics;

namespace Engine;

public sealed partial class UIInput
{
    protected override void Update()
    {
        if (!_selected)
        {
            return;
        }

        // While Ctrl is down Input.Text is not read, so a shortcut cannot also type its letter.
        var ctrl = Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl);
        var shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift);
        if (ctrl)
        {
            if (Input.GetKeyDown(KeyCode.A))
            {
                _anchor = 0;
                _caret = _value.Length;
                UpdateLabel();
            }
            else if (Input.GetKeyDown(KeyCode.C) && SelectionEnd > SelectionStart)
            {
                Input.Clipboard = SelectedText;
            }
            else if (Input.GetKeyDown(KeyCode.X) && SelectionEnd > SelectionStart)
            {
                // The copy must come first, because Insert collapses the selection that
                // SelectedText reads.
                Input.Clipboard = SelectedText;
                Insert(string.Empty);
            }
            else if (Input.GetKeyDown(KeyCode.V))
            {
                // A field has one line, so "a\r\nb" is pasted as "a b"; left in, the line break
                // would be refused by Accepts and the words would join.
                Insert(Input.Clipboard.Replace("\r", string.Empty, StringComparison.Ordinal).Replace('\n', ' '));
            }
        }
        else if (Input.Text is { Length: > 0 } typed)
        {
            Insert(typed);
        }

        if (Input.GetKeyDown(KeyCode.Backspace))
        {
            if (SelectionEnd == SelectionStart && _caret > 0)
            {
                // With nothing selected, this selects the character before the caret for Insert to
                // remove: "abc" with the caret at 2 gets anchor 1 and becomes "ac" with the caret
                // at 1. At caret 0 the selection stays empty and the value is unchanged.
                _anchor = _caret - 1;
            }

            Insert(string.Empty);
        }
        else if (Input.GetKeyDown(KeyCode.Delete))
        {
            if (SelectionEnd == SelectionStart && _caret < _value.Length)
            {
                _anchor = _caret + 1;
            }

            Insert(string.Empty);
        }
        else if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            Move(_caret - 1, shift);
        }
        else if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            Move(_caret + 1, shift);
        }
        else if (Input.GetKeyDown(KeyCode.Home))
        {
            Move(0, shift);
        }
        else if (Input.GetKeyDown(KeyCode.End))
        {
            Move(_value.Length, shift);
        }
        else if (Input.GetKeyDown(KeyCode.Enter))
        {
            Submit();
        }
        else if (Input.GetKeyDown(KeyCode.Escape))
        {
            IsSelected = false;
        }
    }

    private void Move(int to, bool extend)
    {
        // Clamping lets the arrow keys pass -1 or Length + 1 at the ends of the text. The anchor
        // stays behind only when Shift extends the selection.
        _caret = Math.Clamp(to, 0, _value.Length);
        if (!extend)
        {
            _anchor = _caret;
        }

        UpdateLabel();
    }

    /// <summary>Replaces the selection (or inserts at the caret) with text that passes validation.</summary>
    private void Insert(string text)
    {
        var start = SelectionStart;
        var end = SelectionEnd;
        // The selected text is about to go, so its length counts as free: limit 10, 8 characters,
        // 3 selected leaves 10 - (8 - 3) = 5. A negative result, after the limit was lowered, just
        // adds nothing.
        var room = CharacterLimit > 0 ? CharacterLimit - (_value.Length - (end - start)) : int.MaxValue;
        var sb = new System.Text.StringBuilder(_value[..start]);
        var added = 0;
        foreach (var c in text)
        {
            // A refused character is skipped and the rest still tried, so "1a2" pasted into an
            // empty Integer field gives "12".
            if (added >= room || !Accepts(c, sb))
            {
                continue;
            }

            sb.Append(c);
            added++;
        }

        var next = sb + _value[end..];
        _caret = start + added;
        _anchor = _caret;
        // Replacing "a" with "a" moves the caret but is no change, so OnChange stays quiet. On a
        // real change the value, caret and label are all set before the handlers run.
        if (next != _value)
        {
            _value = next;
            UpdateLabel();
            Run(OnChange);
        }
        else
        {
            UpdateLabel();
        }
    }

    private void UpdateCaret(UILabel label)
    {
        _caretRect ??= MakeRect(label, "Caret", 2);
        _selectionRect ??= MakeRect(label, "Selection", -1);
        var show = _selected && IsActiveAndEnabled;
        _caretRect.SceneObject.SetActive(show);
        _selectionRect.SceneObject.SetActive(show && SelectionEnd > SelectionStart);
        if (!show)
        {
            return;
        }

        // The layout has to be current first: shrinking lowers the font size and the resizing
        // modes alter the rectangle read below.
        label.Build();
        var shown = label.Text;
        var size = label.PrintedFontSize;
        var font = label.ActiveFont;
        var r = label.LocalRect;
        // These factors have to match those in UILabel.OnFill, or the caret drifts away from the
        // drawn text.
        var align = label.Alignment switch
        {
            UILabelAlignment.Left => 0f,
            UILabelAlignment.Center => 0.5f,
            UILabelAlignment.Right => 1f,
            _ => label.PivotOffset.X,
        };
        var textWidth = font.Measure(shown, size).X;
        // The free width is shared out by alignment: a rectangle from -100, 200 wide, with text 60
        // wide starts at -100, -30 or 40 for left, centre and right.
        var left = r.X + ((r.Width - textWidth) * align);
        float X(int i) => left + font.Measure(shown[..Math.Min(i, shown.Length)], size).X;
        var h = (int)MathF.Ceiling(size * 1.2f);
        _caretRect.Color = CaretColor;
        _caretRect.SetDimensions(2, h);
        _caretRect.Transform.LocalPosition = new Vector3(MathF.Round(X(_caret)), r.Center.Y, 0f);
        var x0 = X(SelectionStart);
        var x1 = X(SelectionEnd);
        _selectionRect.Color = SelectionColor;
        _selectionRect.SetDimensions(Math.Max(2, (int)MathF.Round(x1 - x0)), h);
        // The rectangle's pivot is its centre, so it is placed midway between both ends of the
        // selection.
        _selectionRect.Transform.LocalPosition = new Vector3(MathF.Round((x0 + x1) / 2f), r.Center.Y, 0f);
    }

    private static UIColorRect MakeRect(UILabel label, string name, int depthOffset)
    {
        var go = new SceneObject(name) { Layer = label.SceneObject.Layer };
        go.Transform.SetParent(label.Transform, false);
        var rect = go.AddComponent<UIColorRect>();
        rect.Depth = label.Depth + depthOffset;
        rect.Pivot = UIPivot.Center;
        return rect;
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        // The copy gets lists of its own, so handlers added to one field later do not appear in
        // the other.
        OnChange = [.. OnChange];
        OnSubmit = [.. OnSubmit];
        _caretRect = context.Remap(_caretRect);
        _selectionRect = context.Remap(_selectionRect);
        _selected = false;
    }
}
