using Engine;

/// <summary>This year on the cover, by the device's own date.</summary>
public class UILabelYear : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<UILabel>() is { } label)
        {
            label.Text = DateTime.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
