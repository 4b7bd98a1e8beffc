using Engine;

/// <summary>The settings window, as far as the ads need it: whether it is open. The window itself comes with the settings.</summary>
public class SettingsWindow : Behaviour
{
    public static bool shown { get => State.shown; set => State.shown = value; }

    private static Values State => GameState.Current.SettingsWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
    }
}
