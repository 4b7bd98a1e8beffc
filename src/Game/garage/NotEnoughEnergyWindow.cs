using Engine;

/// <summary>The low-energy window, as far as the reply dispatcher opens it; its panels come with the garage screens.</summary>
public class NotEnoughEnergyWindow : Behaviour
{
    public static bool shown;

    public static void Show()
    {
        shown = true;
        Velkor.UIDialogWindow.Show("UI/_Panels/Ask Energy Window", false);
        AMPManager.LogEvent(new AMPManagerEventLowEnergyPopup());
    }
}
