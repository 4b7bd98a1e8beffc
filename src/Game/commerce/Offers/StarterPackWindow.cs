using Engine;

namespace Velkor.Ravenbolt;

/// <summary>The starter pack offer: its store price, the time it has left, and the buy button.</summary>
public class StarterPackWindow : Behaviour, IOnDialogHide
{
    public const string TEMPLATE_PATH = "UI/_Panels/StarterPackWindow";

    public static StarterPackWindow? instance { get => State.instance; set => State.instance = value; }

    public UILabel? txtTimer;
    public UILabel? txtPrice;

    public static void Show()
    {
        if (UIDialogWindow.Show(TEMPLATE_PATH, false) is not null)
        {
            AMPManager.LogEvent(new AMPManagerEventStarterPackPopup());
        }
    }

    /// <summary>The countdown's text, into the open window if there is one.</summary>
    public static void SetTimer(string text)
    {
        if (EngineObject.IsLive(instance) && instance!.txtTimer is { } label)
        {
            label.Text = text;
        }
    }

    public void Buy()
    {
        if (FindObjectOfType<Wallet>() is { } wallet)
        {
            wallet.BuyItem(Wallet.SKU_BEGINNER_PACK);
            FindObjectOfType<StarterPackButton>()?.TurnOff();
        }

        Hide();
    }

    public void Hide() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    public void OnDialogHide()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Awake()
    {
        WindowButtons.Bind(SceneObject, "BtnBuy", Buy);
        WindowButtons.Bind(SceneObject, "BtnClose", Hide);
    }

    protected override void Start()
    {
        instance = this;
        if (txtTimer is not null)
        {
            txtTimer.Text = string.Empty;
        }

        if (txtPrice is not null)
        {
            txtPrice.Text = Wallet.SkuPrices?.GetValueOrDefault(Wallet.SKU_BEGINNER_PACK) ?? string.Empty;
        }
    }

    private static Values State => GameState.Current.StarterPackWindow;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public StarterPackWindow? instance;
    }
}
