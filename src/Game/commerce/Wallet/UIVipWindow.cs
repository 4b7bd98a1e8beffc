/*
 * Shows and hides the VIP window on game events and requests the purchase of the chosen period.
 * Start selects the first toggle and binds them all to SelectPeriod, which keeps period in step
 * with the toggles; Buy then sends whatever period holds and closes the window. Show and Hide
 * share mShown, so a hide event for a closed window does nothing.
 */
using Engine;

/// <summary>The VIP window: three periods of premium time bought for EUR.</summary>
public class UIVipWindow : GameEvent
{
    public UIPanel? panel;
    public UIVipPeriod? vipPeriod1;
    public UIVipPeriod? vipPeriod2;
    public UIVipPeriod? vipPeriod3;
    public List<UIToggle> toggles = [];
    public int period;
    public Color colorSelect = UISkin.Accent;
    private bool mShown;

    public bool IsShown => mShown;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.VipDialogShow:
                Show();
                break;
            case ClientEvent.VipDialogHide:
                Hide();
                break;
        }
    }

    public void Show()
    {
        mShown = true;
        UIMessageWindow.Play(panel, true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
        vipPeriod1?.SetData("0");
        vipPeriod2?.SetData("1");
        vipPeriod3?.SetData("2");
    }

    public void Hide()
    {
        if (!mShown)
        {
            return;
        }

        mShown = false;
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        UIMessageWindow.Play(panel, false);
    }

    /// <summary>A toggle changed: the chosen period is the first selected one.</summary>
    public void SelectPeriod()
    {
        // If two toggles are on, the lower index wins; if none is, period becomes the count, 3 for
        // three cards, which is no card's index.
        var first = toggles.FindIndex(t => t.Value);
        period = first < 0 ? toggles.Count : first;
        ColorLabels();
    }

    public void Buy()
    {
        Request.PremiumBuy(period);
        Hide();
    }

    private void ColorLabels()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.SceneObject.GetComponentInChildren<UILabel>() is { } label)
            {
                label.Color = toggle.Value ? colorSelect : Color.White;
            }
        }
    }

    protected override void Start()
    {
        if (toggles.Count > 0)
        {
            // Set before the handlers are added, so SelectPeriod does not run for it; period keeps
            // its default 0, which is this toggle's index.
            toggles[0].Set(true, false);
        }

        foreach (var toggle in toggles)
        {
            toggle.OnChange.Add(SelectPeriod);
        }

        if (panel is not null)
        {
            panel.Alpha = 0f;
        }

        ColorLabels();
    }
}
