/*
 * Asks the player to confirm the purchase of a paint or wheel set. It opens on StylingDialogShow
 * or a direct call to Show, which fills the texts from the part and requests a large picture that
 * may be answered later. Buy sends the purchase and closes the window, while Hide just closes it.
 * The static state picks the picture source, so it has to be set before Show.
 */
using Engine;
using Velkor.Utils;

/// <summary>The confirmation before a paint or wheel set is bought, with its large picture.</summary>
public class UIStylingWindow : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public UILabel? labelPrice;
    public UITexture? spriteIcon;
    public UILabel? labelYes;
    public UILabel? labelNo;
    public DC_ShopPart? part;
    /// <summary>
    /// Raised by each Show and Hide. If item A was shown as 1 and item B as 2, a late answer for A
    /// still carries 1 and is dropped.
    /// </summary>
    private int mPictureRequest;

    /// <summary>What kind of item is being bought.</summary>
    public static StylingState state { get => State.state; set => State.state = value; }

    /// <summary>
    /// The state lives in the current GameState and not in the component, so it can be set without
    /// a window at hand.
    /// </summary>
    private static Values State => GameState.Current.UIStylingWindow;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // An event whose first argument is not a DC_ShopPart, or that has no arguments,
            // matches no case and is ignored.
            case ClientEvent.StylingDialogShow when args is [DC_ShopPart shown, ..]:
                Show(shown);
                break;
            case ClientEvent.StylingDialogHide:
                Hide();
                break;
        }
    }

    public void Show(DC_ShopPart shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        part = shown;
        ShopWindowMotion.Show(panel);
        labelTitle!.Text = shown.name ?? string.Empty;
        labelMessage!.Text = shown.note ?? string.Empty;
        labelPrice!.Text = shown.attrs is { } attrs ? UICarShopWindowBuy.Coloured(TextUtil.GetPrice(attrs)) : string.Empty;
        labelYes!.Text = LocaleManager.GetString("BTN_MSG_WINDOW_BUY");
        labelNo!.Text = LocaleManager.GetString("BTN_MSG_WINDOW_CANCEL");
        // Hides the previous picture; the icon stays hidden if the answer is null or the state
        // requests none.
        spriteIcon?.SceneObject.SetActive(false);

        // a picture asked for an earlier item is not shown for this one
        var request = ++mPictureRequest;
        Action<Sprite?> answer = picture =>
        {
            if (request == mPictureRequest && picture is not null && spriteIcon is { IsAlive: true } icon)
            {
                icon.MainTexture = picture.texture;
                icon.SetDimensions(picture.Width, picture.Height);
                icon.SceneObject.SetActive(true);
            }
        };
        switch (state)
        {
            case StylingState.Disks:
                CarSpritesManager.GetShopDisksFullSprite("full" + (shown.attrs?.diskID ?? 0), answer);
                break;
            case StylingState.Paints:
                CarSpritesManager.GetShopColorFullSprite("full" + (shown.attrs?.colorID ?? 0), answer);
                break;
        }
    }

    public void Buy()
    {
        if (part is not null)
        {
            Request.ShopBuy(part.itemid, part.groupID);
            Player.buyItemID = 0;
        }

        Hide();
    }

    public void Hide()
    {
        // Makes a picture still on its way out of date, so its answer cannot switch the icon on
        // after closing.
        mPictureRequest++;
        ShopWindowMotion.Hide(panel);
    }

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);

    internal sealed class Values
    {
        public StylingState state;
    }
}
