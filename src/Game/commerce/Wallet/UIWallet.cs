/*
 * Builds the wallet's pack rows and shows or hides the window on game events. Init fills both
 * columns through Build, which copies one template row six times per currency; it runs on the
 * FirstLoad event, from Start when the first load is already over, or at the latest from Show.
 * After a purchase Reinit rebuilds the rows of the wallet kept in mInstance, since product numbers
 * and amounts depend on HasPayed. Show refreshes balances and prices each time, while Hide
 * releases the fader and brings the vinyl back.
 */
using System.Collections;
using Engine;
using Velkor.Utils;

/// <summary>The wallet: six RUR and six EUR money packs, the player's balances, and a banner for the first purchase.</summary>
public class UIWallet : GameEvent
{
    public static UIWallet? mInstance { get => State.mInstance; set => State.mInstance = value; }

    public UIPanel? panel;
    public UILabel? labelRUR;
    public UILabel? labelEUR;
    public UIWalletItem? rurItem;
    public UIWalletItem? eurItem;
    public Transform? rootRURItems;
    public Transform? rootEURItems;
    public SceneObject? firstPaymentBar;
    public UIGrid? mRURGrid;
    public UIGrid? mEURGrid;
    public List<UIWalletItem> mButtons = [];
    public bool mInitialized;
    public bool isAutoShow;
    private bool mShown;

    public bool IsShown => mShown;

    /// <summary>The player has bought in the store before: the ordinary packs, not the first-purchase ones.</summary>
    public static bool HasPayed => Response.userLogin?.hasPayed == true;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.FirstLoad when !mInitialized:
                Init(true);
                break;
            case ClientEvent.WalletShow:
                // True only when the first argument is the boolean true; null or empty args count
                // as a click. Set before Show, which logs it.
                isAutoShow = args is [true, ..];
                Show();
                break;
            case ClientEvent.WalletHide:
                Hide();
                break;
        }
    }

    /// <summary>Rebuilds the rows after a purchase; a player who has paid sees no more sale flag for it.</summary>
    public static void Reinit()
    {
        // The paid flag has to be set before this call, as Wallet.ProcessPurchase does, because
        // the new rows read it.
        if (EngineObject.IsLive(mInstance))
        {
            mInstance!.Init(false);
        }

        if (HasPayed)
        {
            foreach (var icon in FindObjectsOfType<TopPanelWalletSaleIcon>())
            {
                icon.HideFlag();
            }
        }
    }

    /// <summary>
    /// Only the first build closes the panel; a rebuild passes false and leaves an open wallet
    /// open.
    /// </summary>
    public void Init(bool first)
    {
        mButtons.Clear();
        Build(rurItem, rootRURItems, "RUR", mRURGrid);
        Build(eurItem, rootEURItems, "EUR", mEURGrid);
        firstPaymentBar?.SetActive(!HasPayed);
        if (first)
        {
            SetShown(false);
        }

        mInitialized = true;
    }

    private void Build(UIWalletItem? template, Transform? root, string type, UIGrid? grid)
    {
        if (template is null || root is null)
        {
            return;
        }

        template.SceneObject.SetActive(false);
        // the old rows leave the grid at once, so the new ones take their places
        for (var i = root.ChildCount - 1; i >= 0; i--)
        {
            // Counting down keeps the lower indexes valid while children are taken out. The
            // template is itself a child of this root and must survive for the next rebuild.
            var old = root.GetChild(i);
            if (old.SceneObject != template.SceneObject)
            {
                old.SetParent(null, false);
                Destroy(old.SceneObject);
            }
        }

        for (var i = 1; i <= 6; i++)
        {
            if (Instantiate(template.SceneObject, root)?.GetComponent<UIWalletItem>() is not { } row)
            {
                continue;
            }

            row.SceneObject.Name = type + i;
            // Row 3 of EUR gets 1000 + 100 + 3 = 1103 before the first purchase and 103 after it;
            // the same row of RUR gets 1203, then 203.
            row.SetData(type, i, UIWalletItem.Sku(type, i, HasPayed));
            row.SceneObject.SetActive(true);
            mButtons.Add(row);
        }

        grid?.Reposition();
    }

    public void Show()
    {
        if (!mInitialized)
        {
            Init(false);
        }

        if (Player.UserInfo is { } info)
        {
            WidgetUtil.SetText(labelRUR, TextUtil.GetRUR(info.moneyRU));
            WidgetUtil.SetText(labelEUR, TextUtil.GetEUR(info.moneyEU));
        }

        // Rows may have been built before the store gave its prices, so the texts are read again
        // here.
        foreach (var row in mButtons)
        {
            row.UpdatePrice();
        }

        SetShown(true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow);
        RenderedVinylQuad.SetVisible(false);
        mRURGrid?.Reposition();
        mEURGrid?.Reposition();
        AMPManager.LogEvent(new AMPManagerEventWalletShow(isAutoShow ? AMPManagerEventBase.ShowType.autoshow : AMPManagerEventBase.ShowType.click));
    }

    public void Hide()
    {
        if (!mShown)
        {
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        SetShown(false);
        StartRoutine(RestoreVinyl());
    }

    /// <summary>The VIP button of the wallet.</summary>
    public void ShowVip()
    {
        // Closed first, so the wallet's FaderHide comes before the FaderShow of the VIP window and
        // does not undo it.
        Hide();
        GameEventDispatcher.GameEvent(ClientEvent.VipDialogShow);
    }

    private static IEnumerator RestoreVinyl()
    {
        yield return new WaitSeconds(0.3f);
        RenderedVinylQuad.RestoreVisible();
    }

    private void SetShown(bool shown)
    {
        mShown = shown;
        UIMessageWindow.Play(panel, shown);
    }


    protected override void Awake()
    {
        base.Awake();
        mInstance = this;
    }

    protected override void Start()
    {
        // With no loader found, or one still in its first load, the build waits for FirstLoad or
        // Show.
        if (!mInitialized && FindObjectOfType<LoaderFade>() is { firstLoad: false })
        {
            Init(true);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A newer wallet may already have taken mInstance in its Awake; only the current owner
        // clears it.
        if (mInstance == this)
        {
            mInstance = null;
        }
    }

    private static Values State => GameState.Current.UIWallet;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public UIWallet? mInstance;
    }
}
