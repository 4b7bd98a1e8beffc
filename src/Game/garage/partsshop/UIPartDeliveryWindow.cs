/*
 * Shows a notice that a part was delivered when PartDeliveryWindowShow arrives, with its texts
 * taken from the locale; Start sets the panel's alpha to zero, so it begins unseen.
 */
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>The notice that a bought part has arrived and is fitted.</summary>
public class UIPartDeliveryWindow : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public AudioSource? sound;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.PartDeliveryWindowShow)
        {
            Show();
        }
    }

    public void Show()
    {
        labelTitle!.Text = LocaleManager.GetString("MSG_ITEM_DELIVERED_HEADER");
        labelMessage!.Text = LocaleManager.GetString("MSG_ITEM_DELIVERED_TEXT");
        ShopWindowMotion.Show(panel, (Action)Hide);
        // The sound needs both an assigned source and the MainApp.sound flag; without either the
        // notice appears silently.
        if (sound is not null && MainApp.sound)
        {
            sound.Play();
        }
    }

    public void Hide() => ShopWindowMotion.Hide(panel);

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
