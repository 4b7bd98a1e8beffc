using Engine;

/// <summary>Lets the localisation and the sign-in screens write the text of a label on the same object.</summary>
public class LabelText : Behaviour, ITextLabel
{
    private UILabel? mLabel;

    public string Text
    {
        get => Label?.Text ?? string.Empty;
        set
        {
            if (Label is { } label)
            {
                label.Text = value;
            }
        }
    }

    private UILabel? Label => mLabel ??= GetComponent<UILabel>();
}
