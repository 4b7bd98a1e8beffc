using Engine;

/// <summary>One button of the gadget column: the gadget it opens, how many are held, its sale sign.</summary>
public class UIGadgetButton : Behaviour
{
    public string stringID = string.Empty;
    public UILabel? labelCount;
    public Transform? rootSaleIcon;

    /// <summary>The ad icon beside the button, offered while the gadget is held; none for most buttons.</summary>
    public UIGadgetButtonAdsIcon? adsIcon;
}
