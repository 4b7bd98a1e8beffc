using Engine;

/// <summary>The low-energy window, as far as the reply dispatcher opens it; its panels come with the garage screens.</summary>
public class NotEnoughEnergyWindow : Behaviour
{
    public static bool shown { get => State.shown; set => State.shown = value; }

    public static void Show()
    {
        // a race scene has no room for it; it opens with the garage
        if (SceneManager.ActiveSceneName.Contains("Race", StringComparison.Ordinal))
        {
            SceneLoader.AddCallback(SceneLoader.SCENE_MAIN, Show);
            return;
        }

        shown = true;
        Velkor.UIDialogWindow.Show("UI/_Panels/Ask Energy Window", false);
        AMPManager.LogEvent(new AMPManagerEventLowEnergyPopup());
    }

    private static Values State => GameState.Current.NotEnoughEnergyWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
    }
}
