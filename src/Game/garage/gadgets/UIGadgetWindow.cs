/*
 * Opens on its show event, fills its labels and picture from the gadget in the event's arguments,
 * and sends the purchase when Buy is pressed. OnGameEvent stores the gadget in data before calling
 * Show, and Show and Send both read it from there. A subclass changes the pair of events and
 * extends Buy and Show.
 */
using Engine;
using Velkor.Utils;

/// <summary>The buy window of a gadget: its name, what it does, its price and picture.</summary>
public class UIGadgetWindow : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public UILabel? labelPrice;
    public SceneObject? spriteIcon;
    public DC_ShopGadget? data;
    public List<SceneObject> gadgetsSprites = [];

    protected virtual ClientEvent ShowEvent => ClientEvent.WindowGadgetShow;

    protected virtual ClientEvent HideEvent => ClientEvent.WindowGadgetHide;

    /// <summary>The price as the window shows it: EUR prices in the hard-currency colour.</summary>
    public static string PriceText(DC_ShopAttrData attrs)
    {
        var text = TextUtil.GetPrice(attrs);
        return text.Contains(LocaleManager.GetString("MONEY_EUR"), StringComparison.Ordinal) ? "[01bdfe]" + text : text;
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // The gadget must be the first argument. The whole array goes on to Show, because the
        // subclass reads a second value from it.
        if (eName == ShowEvent && args is [DC_ShopGadget gadget, ..])
        {
            data = gadget;
            Show(args);
        }
        else if (eName == HideEvent)
        {
            Hide();
        }
    }

    public virtual void Buy()
    {
        // The request goes out and the window closes at once, without waiting for a reply.
        Send();
        Hide();
    }

    public void Hide() => ShopWindowMotion.Hide(panel);

    protected virtual void Show(object[] args)
    {
        ShopWindowMotion.Show(panel, false);
        labelTitle!.Text = data?.name ?? string.Empty;
        labelMessage!.Text = data?.note ?? string.Empty;
        labelPrice!.Text = data?.attrs is { } attrs ? PriceText(attrs) : string.Empty;
        // With no name match picture is null, and the loop switches every picture off.
        var picture = gadgetsSprites.Find(s => s.Name == data?.stringID);
        foreach (var sprite in gadgetsSprites)
        {
            sprite.SetActive(sprite == picture);
        }
    }

    protected void Send()
    {
        if (data is not null)
        {
            Request.ShopBuy(data.itemid, data.groupID);
        }
    }

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
