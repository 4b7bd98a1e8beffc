/*
 * Offers to unlock a car for hard currency ahead of the required level. The show event passes the
 * car to Show, and Unlock sends the request for it and closes the window. The window registers
 * itself as the game's instance while it exists, so the code that handles the reply can read the
 * car through CarToUnlock.
 */
using Engine;
using Velkor.Utils;

/// <summary>The offer to open a car before the player's level reaches it, for EUR.</summary>
public class UICarShopWindowUnlock : GameEvent
{
    public static UICarShopWindowUnlock? instance { get => State.instance; set => State.instance = value; }

    /// <summary>The car of the unlock window, for the unlock reply; none without a window.</summary>
    public static DC_ShopCar? CarToUnlock => instance is { } window && window.IsAlive ? window.car : null;

    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public UILabel? labelPrice;
    public DC_ShopCar? car;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.CarShopWindowUnlockShow:
                Show(args is [DC_ShopCar shown, ..] ? shown : null);
                break;
            case ClientEvent.CarShopWindowUnlockHide:
                Hide();
                break;
        }
    }

    public void Show(DC_ShopCar? shown)
    {
        if (shown is null)
        {
            return;
        }

        car = shown;
        ShopWindowMotion.Show(panel);
        labelTitle!.Text = shown.name ?? string.Empty;
        labelMessage!.Text = LocaleManager.GetString("MSG_CAR_UNLOCK_NOTE");
        // The amount is always in EUR, so the colour code is put in front without the test that
        // the buy window needs; missing attributes show 0.
        labelPrice!.Text = "[01bdfe]" + TextUtil.GetEUR(shown.attrs?.shopUnlockMoneyEU ?? 0);
    }

    public void Unlock()
    {
        if (car is not null)
        {
            Request.ShopUnlock(car.itemid);
        }

        // Hiding leaves car set, so CarToUnlock still names it when the reply comes.
        Hide();
    }

    public void Hide() => ShopWindowMotion.Hide(panel);

    protected override void Awake()
    {
        base.Awake();
        // Registered on waking, before anything has been shown; until the first Show the car is
        // null.
        instance = this;
        UIMessageWindow.SetAlpha(panel, 0f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer window may have registered itself in the meantime, and destroying the older one
        // must not remove it.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private static Values State => GameState.Current.UICarShopWindowUnlock;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public UICarShopWindowUnlock? instance;
    }
}
