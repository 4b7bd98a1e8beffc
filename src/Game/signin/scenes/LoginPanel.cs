/*
 * Builds the login panel in code and wires it to UILogin and UILoginLocalization. Build is
 * registered as the template that LoginScreenShow adds when the garage root switches to the login
 * scene and no UILogin exists yet. The two scripts are added early because the buttons take their
 * methods as click handlers, and their fields are filled as the matching objects are created. The
 * root stays inactive until the last step.
 */
using Engine;

/// <summary>The login panel: network buttons in a column, the language choice, progress lines and the signs.</summary>
internal static class LoginPanel
{
    // above the screen parts drawn by the scene's own panel, below the shared faders and windows
    public const int PanelDepth = 10;

    public static SceneObject Build()
    {
        var panelRoot = new SceneObject("LoginPanel") { Layer = UIRoot.UILayer };
        // Keeps the scripts from being active while their fields are still empty; the matching
        // switch at the end comes after the last assignment.
        panelRoot.SetActive(false);

        // the screen part's first child carries the panel, so the garage root removes the part on the next screen
        var panel = UIFactory.AddPanel(panelRoot, "Panel", PanelDepth);
        var t = panel.Transform;
        // A 640 by 360 texture drawn at 1280 by 720, so each texel covers two units each way.
        SigninUi.Picture(t, "Backdrop", SigninTextures.Backdrop(640, 360), 1280, 720, depth: 0);
        StartScreen.Title(t);
        var login = panelRoot.AddComponent<UILogin>();
        var language = panelRoot.AddComponent<UILoginLocalization>();

        // the card hangs from its top edge and fits the buttons the player is offered
        var card = SigninUi.Node(t, "Card", 0f, 60f);
        var frame = UIFactory.AddWindowBackground(card, 440, 150, 2);
        // With the pivot at the top, a change of height moves only the lower edge, which
        // StackActiveChildren relies on when it resizes the frame.
        frame.Pivot = UIPivot.Top;
        frame.Transform.LocalPosition = new System.Numerics.Vector3(0f, 7f, 0f);
        SigninUi.Label(card.Transform, "Subtitle", "Sign in to keep your garage on every device", 16, SigninPalette.TextDim, 0f, -34f, 4, width: 400, localeKey: "LOGIN_SUBTITLE");
        var column = SigninUi.Node(card.Transform, "Buttons", 0f, 0f);
        // Places the shown buttons each frame, overriding the zero y they are created with. With
        // three shown they sit at -100, -162 and -224, and the frame is 164 + 2 * 62 = 288 high.
        // With none shown the frame keeps its last height.
        var stack = column.AddComponent<StackActiveChildren>();
        stack.top = -100f;
        stack.spacing = 62f;
        stack.frame = frame;
        stack.frameBase = 164;
        // The order of these calls is the order on screen, because the stack walks the children by
        // index. A child of the column that is not a button would take a slot too.
        login.vkBtn = SigninUi.Button(column.Transform, "BtnVK", "VK", 360, 50, 0f, 0f, SigninPalette.Vk, login.SetVK, localeKey: "LOGIN_BTN_VK");
        login.odkBtn = SigninUi.Button(column.Transform, "BtnOD", "OK", 360, 50, 0f, 0f, SigninPalette.Ok, login.SetOD, localeKey: "LOGIN_BTN_OD");
        login.fbBtn = SigninUi.Button(column.Transform, "BtnFB", "Facebook", 360, 50, 0f, 0f, SigninPalette.Fb, login.SetFB, localeKey: "LOGIN_BTN_FB");
        login.laterBtn = SigninUi.Button(column.Transform, "BtnPlay", "Play", 360, 54, 0f, 0f, null, login.Play, localeKey: "LOGIN_BTN_PLAY");
        login.appleBtn = SigninUi.Button(column.Transform, "BtnApple", "Apple", 360, 50, 0f, 0f, SigninPalette.PanelRaised, () => { });
        login.btnsTableLayout = column;

        login.backGO = SigninUi.Button(t, "BtnBack", "Back", 140, 44, -540f, 310f, SigninPalette.Panel, login.LogOut, outline: true, localeKey: "LOGIN_BTN_BACK");
        login.btnInitGameCenter = SigninUi.Button(t, "BtnInitGameCenter", "Device account", 220, 44, -500f, -310f, SigninPalette.Panel, login.InitGameCenter, outline: true);
        var privacy = panelRoot.AddComponent<Velkor.Ravenbolt.UIPrivacyPolicyBtn>();
        SigninUi.Button(t, "BtnPrivacy", "Privacy policy", 260, 44, 480f, -310f, SigninPalette.Panel, privacy.OnClick, outline: true, localeKey: "LOGIN_BTN_PRIVACY");

        var lang = SigninUi.Node(t, "Language", 500f, 310f);
        var code = SigninUi.Label(lang.Transform, "LabelLoc", "EN", 20, SigninPalette.Accent, -120f, 0f, 6, bold: true, width: 60);
        SigninUi.Button(lang.Transform, "BtnRU", "RU", 64, 44, -40f, 0f, SigninPalette.Panel, language.SetRU, outline: true);
        SigninUi.Button(lang.Transform, "BtnEN", "EN", 64, 44, 40f, 0f, SigninPalette.Panel, language.SetEN, outline: true);
        // The script is given the LabelText component on the label's object, so later changes of
        // the code go through that component.
        language.labelLoc = code.SceneObject.GetComponent<LabelText>();

        var status = SigninUi.Label(t, "Status", string.Empty, 14, SigninPalette.TextDim, -420f, -320f, 6, width: 400);
        status.Alignment = UILabelAlignment.Left;
        login.status = status.SceneObject.GetComponent<LabelText>();

        // Stays active when Build returns, as does the fader; the install node and the connection
        // sign are switched off here.
        var gpg = SigninUi.Panel(t, "PanelGPGAuthNeeded", 520, 56, 0f, 290f, 8, SigninPalette.PanelRaised).SceneObject;
        SigninUi.Label(gpg.Transform, "Text", "Sign in with your device account to save your progress", 16, SigninPalette.Text, 0f, 0f, 9, width: 500, localeKey: "LOGIN_GPG_AUTH_NEEDED");
        login.panelGPGAuthNeeded = gpg;
        login.panelGPGInstallNeeded = SigninUi.Node(t, "PanelGPGInstallNeeded");
        login.panelGPGInstallNeeded.SetActive(false);

        // Depth 40 puts the veil over the card and the corner buttons; its text at 41 and the
        // spinner's dots at 45 lie above it. The ring is centred at -40 with a reach of 26 + 5 =
        // 31, so it ends at -71, clear of the text at -120.
        var fader = SigninUi.Veil(t, "Fader", 0.6f, 40);
        SigninUi.Label(fader.Transform, "Text", "Signing in...", 24, SigninPalette.Text, 0f, -120f, 41, bold: true, localeKey: "LOGIN_SIGNING_IN");
        fader.AddComponent<Spinner>();
        login.fader = fader;

        // Depths 50 to 52 keep the sign and its retry button above the veil and the spinner, so it
        // can be read even while the fader is shown.
        var sign = SigninUi.Panel(t, "NoConnectionSign", 520, 200, 0f, -80f, 50).SceneObject;
        SigninUi.Label(sign.Transform, "Title", "No connection to the game server", 24, SigninPalette.Warning, 0f, 45f, 51, bold: true, width: 480, localeKey: "LOGIN_NO_CONNECTION");
        SigninUi.Button(sign.Transform, "BtnRetry", "Retry", 220, 48, 0f, -40f, null, login.OnRetryConnectClick, 52, localeKey: "LOGIN_BTN_RETRY");
        sign.SetActive(false);
        login.noConnectionSign = sign;
        panelRoot.SetActive(true);
        return panelRoot;
    }
}
