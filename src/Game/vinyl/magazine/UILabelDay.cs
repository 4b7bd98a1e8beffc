using Engine;

/// <summary>Today's day of the month on the cover, by the device's own date.</summary>
public class UILabelDay : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<UILabel>() is { } label)
        {
            label.Text = DateTime.Now.Day.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
