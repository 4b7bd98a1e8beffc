/*
 * Offers to finish a part's fitting at once, either paid or for a watched ad. WindowPartsAdsShow
 * stores the part in data and opens the panel. Buy sends the request directly, while Free sends it
 * from the ad's callback, and both then hide the window. They share nowClick, so one press blocks
 * the other.
 */
using Engine;
using ravenbolt.ads;
using Velkor.Utils;

/// <summary>Finishing a part's fitting at once: for EUR, or for a watched ad.</summary>
public class UIPartsWindowWithAds : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelTitle;
    public UILabel? labelMessage;
    public UILabel? labelPrice;
    public UITexture? spriteIcon;
    public DC_ShopPart? data;
    public SceneObject? adsBtn;
    public UIGrid? buttonsGrid;
    public bool nowClick;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.WindowPartsAdsShow && args is [DC_ShopPart part, ..])
        {
            data = part;
            Show();
        }
    }

    public void Show()
    {
        ShopWindowMotion.Show(panel, false);
        labelTitle!.Text = LocaleManager.GetString("ITEM_FAST_INSTALL_TITLE");
        labelMessage!.Text = LocaleManager.GetString("ITEM_FAST_INSTALL_INFO").Replace("%item%", data?.name ?? string.Empty, StringComparison.Ordinal);
        labelPrice!.Text = "[01bdfe]" + TextUtil.GetEUR(Player.UserInfo?.carItemInstallPrice ?? 0);
        PartPictures.Show(spriteIcon, data?.stringID);
        adsBtn?.SetActive(AdsManager.AdIsReady(AdsManager.PlacementId.partinstall));
        // The grid is laid out again after the ad button is switched, so the remaining buttons
        // take up its place.
        buttonsGrid?.Reposition();
        // Opening the window releases the lock that Buy leaves set.
        nowClick = false;
    }

    public void Buy()
    {
        if (nowClick || data is null)
        {
            return;
        }

        // Stays set after the window hides, so a second press while it is closing sends no second
        // request.
        nowClick = true;
        Request.FastInstall(data, false);
        Hide();
    }

    public void Free()
    {
        if (nowClick || data is null)
        {
            return;
        }

        nowClick = true;
        // Captured so the reward goes to the part the ad was started for, even if data changes
        // meanwhile.
        var part = data;
        AdsManager.ShowAd(AdsManager.PlacementId.partinstall, success =>
        {
            // Released on failure too, which lets the player retry or pay instead; the window
            // stays open in that case.
            nowClick = false;
            if (success)
            {
                Request.FastInstall(part, true);
                Hide();
            }
        });
    }

    public void Hide() => ShopWindowMotion.Hide(panel);

    protected override void Start() => UIMessageWindow.SetAlpha(panel, 0f);
}
