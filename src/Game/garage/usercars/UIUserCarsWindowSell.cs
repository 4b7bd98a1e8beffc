using Engine;
using Velkor.Utils;

/// <summary>The question before a car is sold, with the price it sells for.</summary>
public class UIUserCarsWindowSell : GameEvent
{
    public static UIUserCarsWindowSell? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The car last shown in the sell window, for the sell reply; none without a window.</summary>
    public static DC_CarData? CarToSell => instance is { } window && window.IsAlive ? window.car : null;

    public UIPanel? panel;
    public UILabel? labelText;
    public UILabel? labelPrice;
    public DC_CarData? car;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.UserCarsWindowSellShow when args is [DC_CarData shown, ..]:
                Show(shown);
                break;
            case ClientEvent.UserCarsWindowSellHide:
                Hide();
                break;
        }
    }

    public void Show(DC_CarData shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        car = shown;
        panel?.SceneObject.SetActive(true);
        UIMessageWindow.Play(panel, true);
        labelText!.Text = LocaleManager.GetString("CARSHOP_SURE_SELL")
            .Replace("%carname%", shown.name ?? string.Empty, StringComparison.Ordinal)
            .Replace("%price%", TextUtil.GetPrice(shown), StringComparison.Ordinal);
        labelPrice!.Text = string.Empty;
    }

    public void Sell()
    {
        if (car is not null)
        {
            Request.ShopSellCar(car.id);
        }

        Hide();
    }

    public void Hide() => UIMessageWindow.Play(panel, false);

    protected override void Awake()
    {
        base.Awake();
        instance = this;
        UIMessageWindow.SetAlpha(panel, 0f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static Values State => GameState.Current.UIUserCarsWindowSell;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public UIUserCarsWindowSell? instance;
    }
}
