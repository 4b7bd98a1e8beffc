using Engine;

/// <summary>
/// The developer menu over the garage: a corner button opens a window with one button per entry of
/// <see cref="DeveloperWindows"/>; picking one closes the menu and opens that window.
/// </summary>
public class DeveloperMenu : Behaviour
{
    public UIPanel? panel;
    public TestShowWindow? windows;
    private bool mShown;

    public bool IsShown => mShown;

    public void Toggle()
    {
        if (mShown)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    public void Show()
    {
        if (panel is null)
        {
            return;
        }

        mShown = true;
        panel.SceneObject.SetActive(true);
        UIMessageWindow.Play(panel, true);
    }

    public void Hide()
    {
        mShown = false;
        panel?.SceneObject.SetActive(false);
    }

    /// <summary>Opens the entry's window with the menu out of its way.</summary>
    public void Open(DeveloperWindow entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        Hide();
        if (windows is { IsAlive: true } show)
        {
            show.Show(entry);
        }
    }
}
