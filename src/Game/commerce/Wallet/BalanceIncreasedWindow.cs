using Engine;

/// <summary>Confirms the money a store purchase credited.</summary>
public class BalanceIncreasedWindow : Behaviour
{
    public const string TEMPLATE_PATH = "UI/_Panels/WalletConfirmWindow";

    public UILabel? labelMoneyRUR;
    public UILabel? labelMoneyEUR;

    public static BalanceIncreasedWindow? Show(int rur, int eur)
    {
        if (Velkor.UIDialogWindow.Show(TEMPLATE_PATH, false)?.GetComponent<BalanceIncreasedWindow>() is not { } window)
        {
            return null;
        }

        if (window.labelMoneyRUR is not null)
        {
            window.labelMoneyRUR.Text = TextUtil.GetRUR(rur);
        }

        if (window.labelMoneyEUR is not null)
        {
            window.labelMoneyEUR.Text = TextUtil.GetEUR(eur);
        }

        return window;
    }

    public void Hide() => SceneObject.GetComponent<Velkor.UIDialogWindow>()?.Hide();

    // the window is a copy of its template: the copy binds its own button
    protected override void Awake()
    {
        WindowButtons.Bind(SceneObject, "BtnOk", Hide);
    }
}
