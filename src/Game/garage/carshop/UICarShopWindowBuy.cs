/*
 * Asks for confirmation before a car is bought. CarShopWindowBuyShow brings the car to Show, which
 * keeps it for the buy button; Buy then sends the request and closes the window without waiting
 * for a reply.
 */
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>The confirmation before a car is bought: its name, description and price.</summary>
public class UICarShopWindowBuy : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public UILabel? labelPrice;
    public DC_ShopCar? car;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.CarShopWindowBuyShow:
                Show(args is [DC_ShopCar shown, ..] ? shown : null);
                break;
            case ClientEvent.CarShopWindowBuyHide:
                Hide();
                break;
        }
    }

    /// <summary>A price text in the hard currency's colour when it is one.</summary>
    public static string Coloured(string price)
    {
        // The currency text must not be empty, because every string contains the empty string and
        // all prices would then be coloured.
        var eur = LocaleManager.GetString("MONEY_EUR");
        return eur.Length > 0 && price.Contains(eur, StringComparison.Ordinal) ? "[01bdfe]" + price : price;
    }

    public void Show(DC_ShopCar? shown)
    {
        // An event without a car leaves the window as it was.
        if (shown is null)
        {
            return;
        }

        car = shown;
        ShopWindowMotion.Show(panel);
        labelTitle!.Text = shown.name ?? string.Empty;
        labelMessage!.Text = shown.note ?? string.Empty;
        labelPrice!.Text = shown.attrs is { } attrs ? Coloured(TextUtil.GetPrice(attrs)) : string.Empty;
    }

    public void Buy()
    {
        if (car is not null)
        {
            // Sends the kept car, then removes the tutorial arrow that points at the shop's buy
            // button.
            Request.ShopBuyCar(car);
            TutorialArrowHolder.Hide(TutorialArrowPlace.Carshop);
        }

        Hide();
    }

    public void Hide() => ShopWindowMotion.Hide(panel);

    /// <summary>
    /// Starts invisible until the first Show.
    /// </summary>
    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
