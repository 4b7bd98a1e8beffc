using Engine;
using Velkor;

namespace Velkor.Ravenbolt;

/// <summary>Asks once more before two accounts become one; the confirm button runs the merge once.</summary>
public class MergeAccountsConfirmWindow : Behaviour
{
    public const string PREFAB_PATH = "UI/_Panels/MergeAccountsConfirmWindow";

    /// <summary>What the confirm button runs; cleared when run.</summary>
    public static Action? callback { get => State.callback; set => State.callback = value; }

    public static void Show(Action? clbk)
    {
        callback = clbk;
        if (!Templates.Exists(PREFAB_PATH))
        {
            Templates.Register(PREFAB_PATH, ChooseAccountTemplates.ConfirmWindow);
        }

        UIDialogWindow.Show(PREFAB_PATH, false);
    }

    public void OnBtnOk()
    {
        var run = callback;
        callback = null;
        run?.Invoke();
        Hide();
    }

    /// <summary>Back to the choice without merging.</summary>
    public void OnBtnCancel()
    {
        callback = null;
        Hide();
    }

    private void Hide() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    private static Values State => GameState.Current.MergeAccountsConfirmWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Action? callback;
    }
}
