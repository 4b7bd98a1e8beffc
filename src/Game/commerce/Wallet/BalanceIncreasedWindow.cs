using Engine;

/// <summary>The purchase-credited window: both amounts of a bank conversion.</summary>
public class BalanceIncreasedWindow : Behaviour
{
    public static bool shown;

    public static (int MoneyRU, int MoneyEU) LastAmounts { get; private set; }

    public static void Show(int moneyRU, int moneyEU)
    {
        LastAmounts = (moneyRU, moneyEU);
        shown = Velkor.UIDialogWindow.Show("UI/_Panels/WalletConfirmWindow", false) is not null;
    }
}
