/*
 * Builds the row of engine speed choices for the car on view. UpdateRPM runs at Start and on
 * PlayerDataChanged: it clears the row, lets Items decide which speeds are selectable, locked or
 * current, and adds a copy of the model item for each. Clicks are handled by the copies
 * themselves, and the next data event rebuilds the row.
 */
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>The maximum engine speed selector: six items from 5000 to 10000, chosen or bought one at a time.</summary>
public class UIRPM : GameEvent
{
    public const string SALE_INFO = "customize.buyRPM";

    public UIRPMItem? item;
    public UIGrid? rootItems;
    public UIProgressBar? bar;
    public Texture? dialogIcon;
    public DC_CarData? car;
    public bool reposition;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName is ClientEvent.PlayerDataChanged)
        {
            UpdateRPM();
        }
    }

    /// <summary>The items of a car, before any price: what can be chosen, what must be bought, what is current.</summary>
    public static List<DC_RPMItem> Items(DC_CarData car, Texture? icon = null)
    {
        ArgumentNullException.ThrowIfNull(car);
        // A zero limit is replaced by the model's own, and the change is written into the car
        // object passed in.
        if (car.rpmMaxMax == 0)
        {
            car.rpmMaxMax = car.rpmMaxModel;
        }

        var items = new List<DC_RPMItem>();
        var firstLock = true;
        for (var b = 0; b <= 5; b++)
        {
            var data = new DC_RPMItem { icon = icon, rpm = 5000 + (1000 * b) };
            // Compares whole thousands, so a model speed of 6500 makes the 6000 item selectable,
            // and the step below raises its speed to 6500. The 5000 item stays a bare label.
            data.button = data.rpm / 1000 >= car.rpmMaxModel / 1000;
            if (data.button && data.rpm < car.rpmMaxModel)
            {
                data.rpm = car.rpmMaxModel;
            }

            // With a limit of 7200, 7 is less than b + 5 from b = 3 on, so 8000 and above are
            // locked. Only the first locked item can be bought, which makes the purchases go in
            // order.
            data.itemLock = car.rpmMaxMax / 1000 < b + 5;
            if (data.itemLock && firstLock)
            {
                data.itemLockEnabled = true;
                firstLock = false;
            }

            data.select = b + 5 == car.rpmMax / 1000;
            items.Add(data);
        }

        return items;
    }

    /// <summary>The fill of the bar for the current item's index.</summary>
    public static float BarFill(int b) => (0.158f * b) + 0.09f;

    /// <summary>The sale price of the item at index b, once an item so far was locked: the entry's price of its thousand.</summary>
    public static int SalePrice(DC_GlobalInfo entry, int b)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var p = entry.param;
        // The 5000 item has no price, so the fields run one behind the index: b = 3, the 8000
        // item, reads price2. Without a param the price is 0.
        return b switch
        {
            1 => p?.price0 ?? 0,
            2 => p?.price1 ?? 0,
            3 => p?.price2 ?? 0,
            4 => p?.price3 ?? 0,
            5 => p?.price4 ?? 0,
            _ => 0,
        };
    }

    public void UpdateRPM()
    {
        if (rootItems is null || item is null)
        {
            return;
        }

        // Done before the car is checked, so the row is left empty when there is no car.
        Lib.RemoveObjects(rootItems.Transform);
        car = TuningDialog.CarInView();
        if (car is null)
        {
            return;
        }

        var entry = Player.instance?.calendar?.GetInfo(SALE_INFO);
        var items = Items(car, dialogIcon);
        var lockedSoFar = false;
        for (var b = 0; b < items.Count; b++)
        {
            var data = items[b];
            lockedSoFar |= data.itemLock;
            if (data.select && bar is not null)
            {
                bar.Value = BarFill(b);
            }

            var copy = Lib.AddObject(item, rootItems.Transform, true);
            if (copy is null)
            {
                continue;
            }

            // Has to come before the sale price, because Init writes the ordinary price into the
            // label and priceBuy.
            copy.Init(data);
            copy.SceneObject.Name = b.ToString(CultureInfo.InvariantCulture);
            if (lockedSoFar && entry is not null)
            {
                var price = SalePrice(entry, b);
                TextUtil.SetSaleIcon(true, copy.rootSaleIcon);
                // Init leaves the label empty on items that are not for sale, and those get no
                // price here. priceBuy changes along with the label because Buy passes it to the
                // dialog.
                if (copy.labelPrice is { } label && label.Text.Length > 0)
                {
                    copy.priceBuy = price.ToString("N", Global.MoneyFormatter) + " " + LocaleManager.GetString("MONEY_EUR");
                    label.Text = copy.priceBuy;
                }
            }
        }

        // The grid is laid out once, in the next Update, after the copies have been added.
        reposition = true;
    }

    protected override void Start()
    {
        item?.SceneObject.SetActive(false);
        UpdateRPM();
    }

    protected override void Update()
    {
        if (reposition)
        {
            reposition = false;
            rootItems?.Reposition();
        }
    }
}
