using Engine;
using static GarageBarsLayout;

namespace Velkor.Ravenbolt;

/// <summary>The choose-account window with its two account cards, the merge confirmation, and the merge scene's screen.</summary>
internal static class ChooseAccountTemplates
{
    // above the login panel and its veil, below the message window and the loading fade
    private const int ChooseDepth = 120;
    private const int ConfirmDepth = 130;
    private const int CardWidth = 380;
    private const int CardHeight = 250;

    /// <summary>The cards' toggles form one group: one account is kept.</summary>
    public const int CardsGroup = 5108;

    public static SceneObject ChooseAccount()
    {
        var root = new SceneObject("ChooseAccount") { Layer = UIRoot.UILayer };
        var window = root.AddComponent<UIChooseAccountWindow>();
        window.fader = false;
        var veil = WindowLook.Veil(root, "Fader", ChooseDepth - 1);
        var panel = WindowLook.Window(root, "Window", 900, 540, ChooseDepth);
        var p = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(p, string.Empty, 225f, 820), "CHOOSE_ACCOUNT_TITLE");
        WindowLook.Localised(WindowLook.Body(p, 160f, 800, 56), "CHOOSE_ACCOUNT_TEXT");
        window.mAccount1 = Card(p, "Account1", -215f);
        window.mAccount2 = Card(p, "Account2", 215f);
        window.labelHint = WindowLook.Localised(WindowLook.Body(p, -215f, 600, 30), "CHOOSE_ACCOUNT_HINT").SceneObject;
        var ok = WindowLook.Button(p, "BtnOK", "CHOOSE_ACCOUNT_OK", 0f, -215f, 300, UIButtonStyle.Accent, static () => { });
        UIClickBinding.Bind(ok, window, static w => w.OnBtnOK());
        window.buttonOK = ok.SceneObject;
        window.panel = panel;
        window.extraTweens.AddRange(veil.SceneObject.GetComponents<UITweener>());
        return root;
    }

    private static UIChooseAccountWindowAccount Card(SceneObject parent, string name, float x)
    {
        var card = Node(parent, name, x, -15f);
        var hit = card.AddComponent<UIWidget>();
        hit.SetDimensions(CardWidth, CardHeight);
        card.AddComponent<BoxCollider>();
        var account = card.AddComponent<UIChooseAccountWindowAccount>();

        // the accent edge around the chosen card
        var frame = UIFactory.AddSprite(card, UISkin.Atlas, UISkin.ButtonOutline, CardWidth + 8, CardHeight + 8, 4);
        frame.Type = UISpriteType.Sliced;
        frame.Color = UISkin.Accent;
        frame.Alpha = 0f;
        account.frameSelected = frame;
        PanelSprite(card, "Back", CardWidth, CardHeight, 0f, 0f, 3, Color.White);

        UIFactory.AddRect(Node(card, "AvatarFrame", -105f, 30f), "Frame", 124, 124, UISkin.Line, 4);
        var avatar = Node(card, "Avatar", -105f, 30f).AddComponent<UITexture>();
        avatar.SetDimensions(120, 120);
        avatar.Depth = 5;
        avatar.MainTexture = GarageSceneLook.White;
        avatar.Color = UISkin.PanelColor;
        account.avatar = avatar;
        Icon(card, UISkin.IconUser, 56, UISkin.Disabled, -105f, 30f, 5).SceneObject.Name = "NoPicture";

        account.iconVK = Badge(card, "IconVK", "VK", Color.Hex("2787F5"), null);
        account.iconFB = Badge(card, "IconFB", "FB", Color.Hex("3B5998"), null);
        account.iconOD = Badge(card, "IconOD", "OK", Color.Hex("F7931E"), null);
        account.iconAndroid = Badge(card, "IconAndroid", string.Empty, Color.Hex("3C8C5A"), "CHOOSE_ACCOUNT_DEVICE");
        account.iconIOS = Badge(card, "IconIOS", "iOS", UISkin.Line, null);

        var nameLabel = Label(card, "LabelName", string.Empty, UISkin.BodySize + 2, UISkin.Text, -25f, 62f, 6, bold: true);
        nameLabel.Overflow = UILabelOverflow.ShrinkContent;
        nameLabel.SetDimensions(190, 60);
        account.labelName = nameLabel;
        account.labelLevel = Label(card, "LabelLevel", string.Empty, UISkin.BodySize, UISkin.TextDim, -25f, 8f, 6);
        Icon(card, UISkin.IconGem, 22, UISkin.HardCurrency, -12f, -32f, 6);
        account.labelGold = Label(card, "LabelGold", string.Empty, UISkin.BodySize, UISkin.HardCurrency, 6f, -32f, 6, bold: true);
        Icon(card, UISkin.IconCoin, 22, UISkin.SoftCurrency, -12f, -68f, 6);
        account.labelSilver = Label(card, "LabelSilver", string.Empty, UISkin.BodySize, UISkin.SoftCurrency, 6f, -68f, 6, bold: true);

        var toggle = card.AddComponent<UIToggle>();
        toggle.Group = CardsGroup;
        toggle.OptionCanBeNone = true;
        toggle.ActiveSprite = frame;
        return account;
    }

    private static SceneObject Badge(SceneObject parent, string name, string code, Color colour, string? key)
    {
        var node = Node(parent, name, -105f, -70f);
        UIFactory.AddRect(node, "Back", 124, 28, colour, 6);
        var caption = Label(node, "Code", code, UISkin.SmallSize, UISkin.Text, 0f, 0f, 7, UIPivot.Center, bold: true);
        if (key is not null)
        {
            WindowLook.Localised(caption, key);
        }

        node.SetActive(false);
        return node;
    }

    public static SceneObject ConfirmWindow()
    {
        var root = new SceneObject("MergeAccountsConfirmWindow") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<UIDialogWindow>();
        dialog.fader = false;
        var confirm = root.AddComponent<MergeAccountsConfirmWindow>();
        var veil = WindowLook.Veil(root, "Fader", ConfirmDepth - 1, 0.4f);
        var panel = WindowLook.Window(root, "Window", 620, 330, ConfirmDepth);
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, string.Empty, 115f, 560), "MERGE_CONFIRM_TITLE");
        WindowLook.Localised(WindowLook.Body(panel.SceneObject, 15f, 540, 110), "MERGE_CONFIRM_TEXT");
        WindowLook.Button(panel.SceneObject, "BtnOk", "MERGE_CONFIRM_OK", -140f, -110f, 240, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(panel.SceneObject, "BtnCancel", "BTN_MSG_WINDOW_CANCEL", 140f, -110f, 240, UIButtonStyle.Outline, static () => { });
        UIClickBinding.Bind(panel.SceneObject.Transform.Find("BtnOk")!.SceneObject, confirm, static c => c.OnBtnOk());
        UIClickBinding.Bind(panel.SceneObject.Transform.Find("BtnCancel")!.SceneObject, confirm, static c => c.OnBtnCancel());
        dialog.panel = panel;
        dialog.extraTweens.AddRange(veil.SceneObject.GetComponents<UITweener>());
        return root;
    }

    /// <summary>The merge scene: the night street behind a panel that says what the merge is waiting for.</summary>
    public static void MergeScene()
    {
        var ui = UIRoot.Create("UI Root (MergeAccounts)");
        ui.SceneObject.AddComponent<UIPanel>();
        var t = ui.Transform;
        SigninUi.Picture(t, "Backdrop", SigninTextures.Backdrop(640, 360), 1280, 720, depth: 0);
        StartScreen.Title(t);
        var box = SigninUi.Panel(t, "Progress", 560, 150, 0f, -170f, 4).SceneObject;
        var status = SigninUi.Label(box.Transform, "Status", string.Empty, 20, SigninPalette.TextDim, 0f, 32f, 10, width: 520);
        box.AddComponent<Spinner>().ringY = -28f;
        var merge = new SceneObject(MergeAccounts.SCENE_NAME).AddComponent<MergeAccounts>();
        merge.labelStatus = status;
    }
}
