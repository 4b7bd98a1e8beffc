/*
 * Builds the object trees of the wallet, the VIP window and the purchase confirmation in code and
 * hands their widgets to the scripts that drive them. Build makes the first two at once under the
 * given parent, while Register only hands over Confirm as the factory for its template path.
 * Balances, amounts and prices start empty and are filled by UIWallet, UIWalletItem and
 * UIVipPeriod, whereas fixed texts get a locale key through WindowLook.Localised. SaleFlag makes
 * the top bar's flag separately.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>The wallet and VIP panels of "Main", the purchase confirmation, and the sale flag of the top bar.</summary>
public static class WalletTemplates
{
    private const int RowWidth = 380;
    private const int RowHeight = 50;

    public static void Register() => Templates.Register(BalanceIncreasedWindow.TEMPLATE_PATH, Confirm);

    public static void Build(SceneObject parent)
    {
        Wallet(parent);
        Vip(parent);
    }

    /// <summary>The flag under the wallet button of the top bar.</summary>
    public static void SaleFlag(SceneObject parent, float x, float y)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var node = Node(parent, "WalletSale", x, y);
        // The script sits on the outer node, so switching Flag off hides the badge and timer but
        // leaves the script's own object active.
        var icon = node.AddComponent<TopPanelWalletSaleIcon>();
        var flag = Node(node, "Flag", 0, 0);
        // The badge takes depth 6 and the timer 7, so the text draws over the red; the sale badge
        // of a pack row does the same with 5 and 6.
        Badge(flag, 76, 26, 6);
        icon.labelTimer = Label(flag, "Timer", string.Empty, UISkin.SmallSize, Color.White, 0, 0, 7, UIPivot.Center, bold: true);
        icon.flag = flag;
        flag.SetActive(false);
    }

    // a bright red tag: the filled button shape, so the colour is not darkened by a panel shade
    private static void Badge(SceneObject parent, int width, int height, int depth)
    {
        var back = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.ButtonFilled, width, height, depth);
        back.Type = UISpriteType.Sliced;
        back.Color = UISkin.Error;
    }

    private static void Wallet(SceneObject parent)
    {
        var panel = WindowLook.Window(parent, "WalletWindow", 880, 560, 104);
        var wallet = panel.SceneObject.AddComponent<UIWallet>();
        wallet.panel = panel;
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "Bank", 238f, 600), "WALLET_TITLE");
        CongratsTemplates.CloseButton(p, 400, 240).OnClickList.Add(wallet.Hide);
        var vip = Button(p, "BtnVip", "VIP", 110, 44, -360, 240, UIButtonStyle.Outline, 6, "WALLET_VIP");
        vip.SceneObject.GetComponentInChildren<UILabel>()!.Color = UISkin.Warning;
        vip.OnClickList.Add(wallet.ShowVip);

        PanelSprite(p, "Balance", 820, 48, 0, 176, 2, UISkin.Background);
        WindowLook.Localised(Label(p, "BalanceLabel", "Your money", UISkin.BodySize, UISkin.TextDim, -390, 176, 4), "WALLET_BALANCE");
        Icon(p, UISkin.IconCoin, 24, UISkin.SoftCurrency, -60, 176, 4);
        wallet.labelRUR = Label(p, "RUR", string.Empty, UISkin.HeadSize, UISkin.SoftCurrency, -40, 176, 4, bold: true);
        Icon(p, UISkin.IconGem, 24, UISkin.HardCurrency, 180, 176, 4);
        wallet.labelEUR = Label(p, "EUR", string.Empty, UISkin.HeadSize, UISkin.HardCurrency, 200, 176, 4, bold: true);

        var banner = Node(p, "FirstPayment", 0, 126);
        PanelSprite(banner, "Back", 820, 38, 0, 0, 2, UISkin.Accent.WithAlpha(0.9f));
        Icon(banner, UISkin.IconStar, 22, Color.White, -390, 0, 4);
        WindowLook.Localised(Label(banner, "Text", "First purchase", UISkin.BodySize, Color.White, -370, 0, 4, bold: true), "WALLET_FIRST_PAYMENT");
        wallet.firstPaymentBar = banner;

        (wallet.rootRURItems, wallet.mRURGrid, wallet.rurItem) = Column(p, "RUR", -205f, UISkin.SoftCurrency, UISkin.IconCoin);
        (wallet.rootEURItems, wallet.mEURGrid, wallet.eurItem) = Column(p, "EUR", 205f, UISkin.HardCurrency, UISkin.IconGem);
    }

    /// <summary>
    /// Makes one currency's column: title, grid root and a hidden template row. The type becomes
    /// part of the node names and of the locale key, as in WALLET_RUR_TITLE, so its spelling
    /// matters.
    /// </summary>
    private static (Transform Root, UIGrid Grid, UIWalletItem Template) Column(SceneObject parent, string type, float x, Color colour, string icon)
    {
        WindowLook.Localised(Label(parent, type + "Title", type, UISkin.HeadSize, colour, x, 84, 4, UIPivot.Center, bold: true), "WALLET_" + type + "_TITLE");
        var root = Node(parent, type + "Items", x, 44);
        var grid = root.AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        // Row centres lie 56 apart, so six rows span 5 × 56 = 280 from the first to the last.
        grid.CellHeight = RowHeight + 6;
        // Unsorted, so the rows keep the order in which UIWallet.Build adds them.
        grid.Sorting = UIGridSorting.None;

        var row = Node(root, type + "Item", 0, 0);
        PanelSprite(row, "Back", RowWidth, RowHeight, 0, 0, 2, Color.White);
        var item = row.AddComponent<UIWalletItem>();
        // Offsets count from the row's centre, with the edges at -190 and 190: the icon lands at
        // -166, the amount at -146 and the buy button at 124.
        Icon(row, icon, 26, colour, -RowWidth / 2f + 24, 0, 4);
        item.labelMoney = Label(row, "Amount", string.Empty, UISkin.BodySize, UISkin.Text, -RowWidth / 2f + 44, 0, 4, bold: true);
        var sale = Node(row, "Sale", 40, 12);
        Badge(sale, 64, 20, 5);
        WindowLook.Localised(Label(sale, "Text", "SALE", 12, Color.White, 0, 0, 6, UIPivot.Center, bold: true), "WALLET_SALE");
        item.iconSale = sale;
        item.moneyType = type;
        // No handler is bound here, because UIWalletItem.Awake binds Select on each copy. The
        // caption must start empty: UpdatePrice falls back to WALLET_BUY only while the text has
        // no characters.
        var buy = Button(row, "BtnBuy", string.Empty, 120, 44, RowWidth / 2f - 66, 0, UIButtonStyle.Accent, 4);
        item.labelVoice = buy.SceneObject.GetComponentInChildren<UILabel>();
        // UIWallet.Build copies this row and switches on only the copies, once they have their
        // data.
        row.SetActive(false);
        return (root.Transform, grid, item);
    }

    private static void Vip(SceneObject parent)
    {
        var panel = WindowLook.Window(parent, "VipWindow", 820, 430, 106);
        var vip = panel.SceneObject.AddComponent<UIVipWindow>();
        vip.panel = panel;
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "VIP status", 172f, 600), "PREMIUM_WINDOW_TITLE");
        CongratsTemplates.CloseButton(p, 370, 174).OnClickList.Add(vip.Hide);
        WindowLook.Localised(WindowLook.Body(p, 118f, 700, 30), "PREMIUM_WINDOW_TEXT");
        var cards = new UIVipPeriod[3];
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at -250, 0 and 250; cards 226 wide leave gaps of 24.
            var x = (i - 1) * 250f;
            var card = Node(p, "Period" + i, x, -44);
            var back = PanelSprite(card, "Back", 226, 276, 0, 0, 2, UISkin.PanelRaised);
            // The collider lets the whole card background take the click that selects its toggle.
            back.SceneObject.AddComponent<BoxCollider>();
            UIFactory.AddIcon(card, UISkin.Glow, 130, UISkin.Warning.WithAlpha(0.35f), 3).Transform.LocalPosition = new Vector3(0f, 70f, 0f);
            Icon(card, UISkin.IconStar, 60 + (i * 12), UISkin.Warning, 0, 70, 4);
            var period = card.AddComponent<UIVipPeriod>();
            period.labelCardDay = Label(card, "Days", string.Empty, UISkin.HeadSize, UISkin.Text, 0, -6, 4, UIPivot.Center, bold: true);
            period.labelCardPrice = Label(card, "Price", string.Empty, UISkin.BodySize, UISkin.HardCurrency, 0, -42, 4, UIPivot.Center, bold: true);
            // Only card 0 starts selected, which agrees with the default period 0 of UIVipWindow.
            var toggle = UIFactory.AddToggle(card, "Toggle", string.Empty, 31, i == 0, 5);
            toggle.Transform.LocalPosition = new Vector3(-96f, 116f, 0f);
            UIEventListener.Get(back.SceneObject).onClick = _ => toggle.Set(true);
            var buy = Button(card, "BtnBuy", string.Empty, 200, 48, 0, -100, UIButtonStyle.Accent, 5);
            // The toggle is set first because Buy sends vip.period, which follows the toggles
            // through SelectPeriod. The toggle variable is declared inside the loop, so each
            // handler keeps its own card's.
            buy.OnClickList.Add(() =>
            {
                toggle.Set(true);
                vip.Buy();
            });
            period.labelButton = buy.SceneObject.GetComponentInChildren<UILabel>();
            // The index in this list is the period number that Buy sends, so it must keep the
            // order of the cards: index 1 is the card that UIVipWindow.Show fills with period "1".
            vip.toggles.Add(toggle);
            cards[i] = period;
        }

        (vip.vipPeriod1, vip.vipPeriod2, vip.vipPeriod3) = (cards[0], cards[1], cards[2]);
    }

    private static SceneObject Confirm()
    {
        // The script goes on the root and the widgets under the panel; the root is what the
        // factory returns.
        var (root, _, panel) = CongratsTemplates.Dialog("WalletConfirmWindow", 520, 340);
        var window = root.AddComponent<BalanceIncreasedWindow>();
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, "Money received", 130f, 460), "WALLET_CONFIRM_TITLE");
        WindowLook.Localised(WindowLook.Body(p, 70f, 440, 30), "WALLET_CONFIRM_TEXT");
        Icon(p, UISkin.IconCoin, 36, UISkin.SoftCurrency, -120, 16, 5);
        window.labelMoneyRUR = Label(p, "RUR", string.Empty, UISkin.HeadSize, UISkin.SoftCurrency, -96, 16, 5, bold: true);
        Icon(p, UISkin.IconGem, 36, UISkin.HardCurrency, -120, -36, 5);
        window.labelMoneyEUR = Label(p, "EUR", string.Empty, UISkin.HeadSize, UISkin.HardCurrency, -96, -36, 5, bold: true);
        WindowLook.Button(p, "BtnOk", "BUTTON_OK", 0f, -116f, 200, UIButtonStyle.Accent, static () => { });
        return root;
    }
}
