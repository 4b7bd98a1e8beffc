using Engine;
using Velkor.Utils;

/// <summary>This month's name on the cover, by the device's own date.</summary>
public class UILabelMonth : Behaviour
{
    /// <summary>The month's locale key: 0 for January to 11 for December.</summary>
    public static string KeyOf(DateTime date) => "PHOTO_MAGAZINE_MONTH_" + (date.Month - 1).ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void Start()
    {
        if (GetComponent<UILabel>() is { } label)
        {
            label.Text = LocaleManager.GetString(KeyOf(DateTime.Now));
        }
    }
}
