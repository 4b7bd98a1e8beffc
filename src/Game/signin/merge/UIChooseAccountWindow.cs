using Engine;
using Velkor;

namespace Velkor.Ravenbolt;

/// <summary>
/// Shows the device account and the social account side by side; the player keeps one of them and
/// the merge scene moves the other into it. It cannot be closed.
/// </summary>
public class UIChooseAccountWindow : UIDialogWindow
{
    public const string PREFAB_PATH = "UI/_Panels/ChooseAccount";

    /// <summary>A choose-account window is open or a merge it started is under way.</summary>
    public static bool mShown { get => State.mShown; set => State.mShown = value; }

    private static Values State => GameState.Current.UIChooseAccountWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool mShown;
    }
}
