/*
 * Shows the player's garage slots in a window and leads on to buying cars and slots. Rows works
 * out the row kinds as plain data, using Order and Value to put the dearest cars first.
 * RebuildRoutine turns them into copies of the templates over several frames, and Rebuild stops a
 * running one before it starts anew. Show and a change of player data both go through Rebuild, and
 * carItems is shared with the routine that loads pictures of visible rows.
 */
using System.Collections;
using System.Numerics;
using Engine;

/// <summary>The player's garage slots: owned cars most valuable first, free slots that lead to the car shop, and one more slot to buy.</summary>
public class UIUserCarsWindow : GameEvent
{
    /// <summary>A buy-slot row is offered only below this many slots.</summary>
    public const int MAX_CAR_SLOTS = 50;

    public UIPanel? panel;
    public UIGrid? rootList;
    public UIUserCarItem? itemCar;
    public SceneObject? itemBuyCar;
    public SceneObject? itemBuySlot;
    public SceneObject? itemEmpty;
    public object? buySlotSprite;
    public Player? player;
    public List<UIUserCarItem> carItems = [];
    public Routine? checkItemsVisibilityCoroutine;

    /// <summary>The kinds of rows a list shows, top to bottom.</summary>
    public enum RowKind
    {
        Car,
        BuyCar,
        BuySlot,
        Empty,
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.UserCarsWindowShow:
                Show();
                break;
            case ClientEvent.UserCarsWindowHide:
                Hide();
                break;
            case ClientEvent.PlayerDataChanged:
                Rebuild();
                break;
        }
    }

    /// <summary>What a car is worth for the order of the list; in 64 bits, as the EUR part alone can pass 32.</summary>
    public static long Value(DC_CarData car)
    {
        ArgumentNullException.ThrowIfNull(car);
        // One priceEU unit counts as 17000 of priceRU, so 5000 and 2 give 39000. The L suffix
        // makes the product 64-bit; in 32 bits it would overflow from a priceEU of 126323.
        return car.priceRU + (17000L * car.priceEU);
    }

    /// <summary>The cars most valuable first; cars of equal value keep their places towards each other.</summary>
    public static DC_CarData[] Order(IReadOnlyList<DC_CarData> cars)
    {
        ArgumentNullException.ThrowIfNull(cars);
        // Sorts a copy, so the player's own list keeps its order.
        var sorted = cars.ToArray();
        if (sorted.Length < 2)
        {
            return sorted;
        }

        for (var i = 0; i < sorted.Length; i++)
        {
            // Starts at 0 on purpose: each pass works car i into the front part, which is already
            // in descending order. Values 1, 3, 2 become 3, 1, 2 in the pass for i = 1 and 3, 2, 1
            // in the next.
            for (var j = 0; j < sorted.Length; j++)
            {
                if (i != j && Value(sorted[j]) < Value(sorted[i]))
                {
                    (sorted[i], sorted[j]) = (sorted[j], sorted[i]);
                }
            }
        }

        return sorted;
    }

    /// <summary>The rows of a garage: a row per slot, a car where there is one, then the buy-slot row and a filler for short lists.</summary>
    public static List<(RowKind Kind, DC_CarData? Car)> Rows(IReadOnlyList<DC_CarData> cars, int carSlots)
    {
        ArgumentNullException.ThrowIfNull(cars);
        var rows = new List<(RowKind, DC_CarData?)>();
        // A garage without cars gets no rows at all, not even free slots.
        if (cars.Count == 0)
        {
            return rows;
        }

        var sorted = Order(cars);
        // The slot count sets the number of rows here: 2 cars in 3 slots give two car rows and one
        // free slot, and the buy-slot row follows.
        for (var k = 0; k < carSlots; k++)
        {
            rows.Add(k < sorted.Length ? (RowKind.Car, sorted[k]) : (RowKind.BuyCar, null));
        }

        if (carSlots < MAX_CAR_SLOTS)
        {
            rows.Add((RowKind.BuySlot, null));
            // Up to 2 slots make a short list, so 2 slots end as four rows: two slots, the
            // buy-slot row and the filler.
            if (carSlots <= 2)
            {
                rows.Add((RowKind.Empty, null));
            }
        }

        return rows;
    }

    /// <summary>
    /// The rows are renewed on each opening, and Hide is handed on as the window's closing action.
    /// </summary>
    public void Show()
    {
        Rebuild();
        ShopWindowMotion.Show(panel, (Action)Hide);
    }

    /// <summary>
    /// The sell window is closed along with this one, since it is opened from one of these rows.
    /// </summary>
    public void Hide()
    {
        ShopWindowMotion.Hide(panel);
        GameEventDispatcher.GameEvent(ClientEvent.UserCarsWindowSellHide);
    }

    public void BuyCar()
    {
        Hide();
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.CarShop]);
        GameEventDispatcher.GameEvent(ClientEvent.CarShopCarsListUpdate);
    }

    public void BuySlot() => UICarShopCarInfo.BuySlotDialog(buySlotSprite);

    /// <summary>
    /// Pulls the list sideways to x = -10 and leaves the other two axes as they are; without a
    /// SpringPanel on the grid's parent nothing happens.
    /// </summary>
    public void Align()
    {
        if (rootList?.Transform.Parent?.SceneObject.GetComponent<SpringPanel>() is { } spring)
        {
            spring.Target = new Vector3(-10f, spring.Target.Y, spring.Target.Z);
            spring.Enabled = true;
        }
    }

    public void Rebuild()
    {
        // Ends both a rebuild still waiting for its frame and the picture check of the old rows.
        // Otherwise two rebuilds could fill the same grid and carItems.
        StopAllRoutines();
        checkItemsVisibilityCoroutine = null;
        StartRoutine(RebuildRoutine());
    }

    private IEnumerator RebuildRoutine()
    {
        foreach (var template in new[] { itemCar?.SceneObject, itemBuyCar, itemBuySlot, itemEmpty })
        {
            template?.SetActive(false);
        }

        if (rootList is null)
        {
            yield break;
        }

        // Keeps the rows in the order they are added, which Rows has already settled; the row
        // names hold prices and are not meant to sort here.
        rootList.Sorting = UIGridSorting.None;
        carItems.Clear();
        var info = Player.UserInfo;
        var cars = info?.cars ?? [];
        // Missing user info also ends here, which is why info can be used without a check further
        // down.
        if (cars.Count == 0)
        {
            Lib.RemoveObjects(rootList.Transform);
            yield break;
        }

        var rows = Rows(cars, info!.carSlots);
        // The old rows stay up until the end of the frame and are then replaced in one go, with no
        // wait between removing and adding.
        yield return new WaitEndOfFrame();
        Lib.RemoveObjects(rootList.Transform);
        foreach (var (kind, car) in rows)
        {
            switch (kind)
            {
                case RowKind.Car when itemCar is not null && Lib.AddObject(itemCar, rootList.Transform, true) is { } row:
                    row.SetData(car!);
                    // Marks the car the player is using at present.
                    row.toggle?.Set(car!.id == info.currentCarID, false);
                    carItems.Add(row);
                    break;
                case RowKind.BuyCar when itemBuyCar is not null:
                    Lib.AddObject(itemBuyCar, rootList.Transform, true);
                    break;
                case RowKind.BuySlot when itemBuySlot is not null:
                    Lib.AddObject(itemBuySlot, rootList.Transform, true);
                    break;
                case RowKind.Empty when itemEmpty is not null:
                    Lib.AddObject(itemEmpty, rootList.Transform, true);
                    break;
            }
        }

        rootList.Reposition();
        yield return new WaitFixedStep();
        // Placed a second time after a fixed step, before LoadVisible tests which rows lie inside
        // the view, as that test depends on their positions.
        rootList.Reposition();
        UIUserCarItem.LoadVisible(carItems);
        // Covers rows scrolled into view later, and runs until the next Rebuild stops it.
        checkItemsVisibilityCoroutine = StartRoutine(UIUserCarItem.LoadVisibleEverySecond(carItems));
    }

    /// <summary>
    /// The window starts out invisible and waits for Show.
    /// </summary>
    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
