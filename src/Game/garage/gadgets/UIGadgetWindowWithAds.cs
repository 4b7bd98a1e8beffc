/*
 * Adds a second way to get the gadget, by watching an ad, to the plain buy window, and listens to
 * its own pair of events. Buy and Free share nowClick as a lock, so that one press is handled at a
 * time, and Show releases it for the next opening.
 */
using Engine;
using ravenbolt.ads;

/// <summary>The gadget buy window that can also give nitro or fuel for a watched ad.</summary>
public class UIGadgetWindowWithAds : UIGadgetWindow
{
    public SceneObject? adsBtn;
    public UIGrid? buttonsGrid;
    public bool showAdBtn;
    public bool nowClick;

    protected override ClientEvent ShowEvent => ClientEvent.WindowGadgetAdsShow;

    protected override ClientEvent HideEvent => ClientEvent.WindowGadgetAdsHide;

    public override void Buy()
    {
        if (nowClick)
        {
            return;
        }

        // The lock stays on after a purchase, so a second press while the window closes sends
        // nothing.
        nowClick = true;
        base.Buy();
    }

    /// <summary>The ad: the server grants the gadget once the ad manager reports the view.</summary>
    public void Free()
    {
        if (nowClick)
        {
            return;
        }

        nowClick = true;
        var placement = data?.stringID == UIGadgets.STRINGID_NITRO ? AdsManager.PlacementId.nitro : AdsManager.PlacementId.racingfuel;
        AdsManager.ShowAd(placement, success =>
        {
            // After a failed view the window stays open with the lock released, so the player can
            // try again or buy.
            nowClick = false;
            if (success)
            {
                Hide();
            }
        });
    }

    protected override void Show(object[] args)
    {
        base.Show(args);
        // A missing or non-boolean second argument means no ad is offered.
        showAdBtn = args is [_, bool offer, ..] && offer;
        if (showAdBtn)
        {
            showAdBtn = data?.stringID switch
            {
                UIGadgets.STRINGID_FUEL => AdsManager.AdIsReady(AdsManager.PlacementId.racingfuel),
                UIGadgets.STRINGID_NITRO => AdsManager.AdIsReady(AdsManager.PlacementId.nitro),
                _ => showAdBtn,
            };
        }

        adsBtn?.SetActive(showAdBtn);
        if (buttonsGrid is not null)
        {
            // one button or two, centred under the window
            buttonsGrid.Reposition();
            var count = buttonsGrid.GetChildList().Count;
            // Two buttons give -(2 - 1) * 220 / 2 = -110, one gives 0. The ad button has to be
            // switched before this count.
            buttonsGrid.Transform.LocalPosition = buttonsGrid.Transform.LocalPosition with { X = -(count - 1) * buttonsGrid.CellWidth / 2f };
        }
        nowClick = false;
    }
}
