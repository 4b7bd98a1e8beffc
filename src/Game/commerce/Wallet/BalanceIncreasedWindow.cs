using Engine;

/// <summary>The purchase-credited window: both amounts of a bank conversion.</summary>
public class BalanceIncreasedWindow : Behaviour
{
    public static bool shown { get => State.shown; set => State.shown = value; }

    public static (int MoneyRU, int MoneyEU) LastAmounts { get => State.LastAmounts; private set => State.LastAmounts = value; }

    public static void Show(int moneyRU, int moneyEU)
    {
        LastAmounts = (moneyRU, moneyEU);
        shown = Velkor.UIDialogWindow.Show("UI/_Panels/WalletConfirmWindow", false) is not null;
    }

    private static Values State => GameState.Current.BalanceIncreasedWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
        public (int MoneyRU, int MoneyEU) LastAmounts;
    }
}
