/*
 * Shows the details of the car carried by the last CarShopCarSelect event and keeps them current
 * when the shop data changes. Show writes the texts and the rating bar, then CheckLock chooses
 * between the buy and unlock buttons. The buttons change nothing here: Buy and Unlock send an
 * event with the car, and the matching confirmation window takes over. The object switches itself
 * off once faded out and back on when the car shop scene is set.
 */
using Engine;
using Velkor.Utils;

/// <summary>The selected car of the car shop: its name, slogan, figures and rating range, and the buy or unlock button.</summary>
public class UICarShopCarInfo : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelName;
    public UILabel? labelSlogan;
    public UILabel? labelSpeed;
    public UILabel? labelAccel;
    public UILabel? labelPower;
    public UILabel? labelMoment;
    public UILabel? labelMass;
    public UIButton? buttonBuy;
    public UIButton? buttonUnlock;
    public LocaleLabel? buttonUnlockLabel;
    public UIBarPotential? bar;
    public object? buySlotSprite;
    /// <summary>
    /// Null until a first car is selected; Show, CheckLock, Buy and Unlock do nothing in that
    /// state.
    /// </summary>
    public DC_ShopCar? car;
    public Player? player;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                if (type == GarageSceneType.CarShop)
                {
                    // Update may have switched the object off after the last fade, so it must be
                    // active again before the fade below can run.
                    SceneObject.SetActive(true);
                }

                UIMessageWindow.Play(panel, type == GarageSceneType.CarShop);
                break;
            case ClientEvent.CarShopCarSelect when args is [DC_ShopCar selected, ..]:
                car = selected;
                Show();
                break;
            case ClientEvent.ShopDataUpdated when car is not null:
                // Looks the car up again by id to pick up changed data such as its lock. A car
                // that has left the catalogue stays on show with its old data.
                car = ShopModule.Instance?.data.cars?.Find(c => c.id == car.id) ?? car;
                Show();
                break;
            case ClientEvent.ErrorCodeTooManyCars:
                BuySlotDialog(buySlotSprite);
                break;
        }
    }

    /// <summary>The unlock button stands in for the buy button only while the player is below the car's level and it is locked.</summary>
    public static bool ShowsUnlock(DC_ShopCar car, int level)
    {
        ArgumentNullException.ThrowIfNull(car);
        return level < (car.attrs?.minReputationLevel ?? 0) && car.isLocked;
    }

    /// <summary>Asks to buy one more garage slot at the player's slot price.</summary>
    public static void BuySlotDialog(object? sprite) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
        [
            new DC_DialogData
            {
                title = LocaleManager.GetString("GARAGE_CAR_LIST_BUY_SLOT_WIN_TITLE"),
                text = LocaleManager.GetString("GARAGE_CAR_LIST_BUY_SLOT_WIN_TEXT"),
                price = Player.UserInfo is { } info ? TextUtil.GetCarSlotPrice(info) : string.Empty,
                SpriteIcon = sprite,
                textYes = LocaleManager.GetString("BTN_MSG_WINDOW_BUY"),
                textNo = LocaleManager.GetString("BTN_MSG_WINDOW_CANCEL"),
                callBackYes = Request.BuyCarSlot,
            },
        ]);

    /// <summary>
    /// Can be called again at any time; each call rewrites the texts from the current car, and a
    /// missing text becomes empty.
    /// </summary>
    public void Show()
    {
        if (car is null)
        {
            return;
        }

        Set(labelName, car.name);
        Set(labelSlogan, car.manufMotto);
        Set(labelSpeed, LocaleManager.GetString("CARSHOP_SPEED_LABEL") + " " + TextUtil.GetMaxSpeed(car));
        Set(labelAccel, LocaleManager.GetString("CARSHOP_ACCELERATION_LABEL") + " " + TextUtil.GetTimeTo100(car));
        Set(labelPower, TextUtil.GetEnginePower(car));
        Set(labelMoment, TextUtil.GetEngineMoment(car));
        Set(labelMass, TextUtil.GetMass(car));
        // The bar gets both ends of the car's rating range, with the shared maxRatingCars as the
        // full scale.
        bar?.SetData(car.minRating, car.maxRating, DC_ShopCar.maxRatingCars);
        CheckLock();
    }

    public void CheckLock()
    {
        if (car is null)
        {
            return;
        }

        player ??= Player.instance;
        // Without user information the level counts as 0. A locked car that needs level 5 shows
        // the unlock button at level 4 and the buy button at level 5.
        var unlock = ShowsUnlock(car, Player.UserInfo?.level ?? 0);
        buttonUnlock?.SceneObject.SetActive(unlock);
        // Takes the opposite of the unlock state, so exactly one of the two buttons shows.
        buttonBuy?.SceneObject.SetActive(!unlock);
        if (unlock)
        {
            // The label is refreshed only after its button has become visible.
            buttonUnlockLabel?.SetText(true);
        }
    }

    /// <summary>
    /// Opens the confirmation window; the purchase request is sent from there.
    /// </summary>
    public void Buy()
    {
        if (car is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.CarShopWindowBuyShow, [car]);
        }
    }

    public void Unlock()
    {
        if (car is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.CarShopWindowUnlockShow, [car]);
        }
    }

    /// <summary>
    /// An alpha of 0 alone is not enough to switch off, since a fade-in also starts at 0. An
    /// enabled tween means a fade is still under way, and switching off then would stop it.
    /// </summary>
    protected override void Update()
    {
        // faded out, the panel leaves the screen to the others
        if (panel is not null && panel.Alpha <= 0f && !panel.SceneObject.GetComponents<UITweener>().Any(t => t.Enabled))
        {
            SceneObject.SetActive(false);
        }
    }

    private static void Set(UILabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
