using Engine;

/// <summary>A line of the phone's event log: when and what.</summary>
public class UIPDALogItem : Behaviour
{
    public UILabel? labelTime;
    public UILabel? labelText;

    public void SetData(string time, string text)
    {
        if (labelTime is not null)
        {
            labelTime.Text = time;
        }

        if (labelText is not null)
        {
            // names of other players come into the line
            labelText.SupportEncoding = false;
            labelText.Text = text;
        }
    }
}
