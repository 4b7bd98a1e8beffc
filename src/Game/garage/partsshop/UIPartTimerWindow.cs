/*
 * Tells the player that a part is being installed and offers to finish it for a watched ad. The
 * show event stores the part and opens the panel; the free button then starts an ad, whose
 * callback sends the install request and hides the panel.
 */
using Engine;
using ravenbolt.ads;
using Velkor.Utils;

/// <summary>The notice that a part is being fitted, with a free finish for a watched ad.</summary>
public class UIPartTimerWindow : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public SceneObject? freeBtn;
    public DC_ShopPart? item;
    /// <summary>
    /// True from the press until the ad's callback runs, so a second press in between starts no
    /// second ad.
    /// </summary>
    public bool freeClick;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.PartTimerWindowShow && args is [DC_ShopPart part, ..])
        {
            item = part;
            Show();
        }
    }

    public void Show()
    {
        labelTitle!.Text = LocaleManager.GetString("MSG_ITEM_INSTALLING_HEADER");
        labelMessage!.Text = LocaleManager.GetString("MSG_ITEM_INSTALLING_TEXT");
        ShopWindowMotion.Show(panel);
        freeBtn?.SetActive(AdsManager.AdIsReady(AdsManager.PlacementId.partinstall));
    }

    public void onFreeBtnClick()
    {
        if (freeClick)
        {
            return;
        }

        freeClick = true;
        // The part is captured before the ad starts, so a show event that replaces item meanwhile
        // does not change which part is finished.
        var part = item;
        AdsManager.ShowAd(AdsManager.PlacementId.partinstall, success =>
        {
            freeClick = false;
            if (success && part is not null)
            {
                Request.FastInstall(part, true);
                Hide();
            }
        });
    }

    public void Hide() => ShopWindowMotion.Hide(panel);

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
