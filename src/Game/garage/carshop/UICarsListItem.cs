/*
 * Fills one list row from a DC_ShopCar and keeps that car, so that a later Select can send it out
 * with the CarShopCarSelect event. SetData has to run first: while no car is stored, Select does
 * nothing.
 */
using Engine;

/// <summary>A row of the car shop's list: the car's name and price, a sale badge, and for limited cars the pieces left.</summary>
public class UICarsListItem : Behaviour
{
    public UILabel? labelName;
    public UILabel? labelPrice;
    public UILabel? labelLim;
    public Transform? rootSaleIcon;
    public UIToggle? toggle;
    public DC_ShopCar? car;

    public void SetData(DC_ShopCar shopCar)
    {
        ArgumentNullException.ThrowIfNull(shopCar);
        car = shopCar;
        if (labelName is not null)
        {
            labelName.Text = shopCar.name ?? string.Empty;
        }

        if (labelPrice is not null && shopCar.attrs is { } attrs)
        {
            labelPrice.Text = TextUtil.GetPrice(attrs);
            // A priceRU of exactly 0 picks the hard-currency colour, any other value the soft one.
            labelPrice.Color = attrs.priceRU == 0f ? UISkin.HardCurrency : UISkin.SoftCurrency;
        }

        if (labelLim is not null)
        {
            labelLim.Text = TextUtil.GetPCS(shopCar);
            labelLim.SceneObject.SetActive(false);
        }

        // Missing attrs count as not on sale.
        TextUtil.SetSaleIcon(shopCar.attrs?.onSale == true, rootSaleIcon);
    }

    public void Select()
    {
        if (car is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.CarShopCarSelect, [car]);
        }
    }
}
