/*
 * Builds the start scene: backdrop, title, a waiting panel with a spinner, and two hidden panels
 * for a lost connection and a new version. InitialCheckConnection receives the labels and panels
 * and handles their buttons, while StartProgress hides the waiting panel whenever one of the other
 * two is active. Both sit on one object that is activated only after everything is wired.
 */
using Engine;
using zrtools;

/// <summary>The first scene: the start-up check over the night street, with its sign and update panel.</summary>
internal static class StartScreen
{
    public static void Build()
    {
        var ui = UIRoot.Create("UI Root (Start)");
        ui.SceneObject.AddComponent<UIPanel>();
        var t = ui.Transform;
        // The texts are chosen here from the system language, without the locale keys the login
        // panel uses; anything but Russian gets English.
        var russian = ZRTools.GetSystemLanguage() == SystemLanguage.Russian;
        SigninUi.Picture(t, "Backdrop", SigninTextures.Backdrop(640, 360), 1280, 720, depth: 0);
        Title(t);
        var progress = SigninUi.Panel(t, "Progress", 360, 110, 0f, -200f, 4).SceneObject;
        var checking = SigninUi.Label(progress.Transform, "Checking", russian ? "Проверка соединения..." : "Checking the connection...", 20, SigninPalette.TextDim, 0f, 22f, 10, width: 340);
        // Spinner reads ringY in its Start, so it must be set before that. At -22 the ring reaches
        // from -53 to 9, inside the 110-high panel and below the label's centre at 22.
        progress.AddComponent<Spinner>().ringY = -22f;
        SigninUi.Label(t, "Version", "v" + Application.Version, 14, SigninPalette.TextDim, 560f, -335f, 10, width: 140);

        var check = new SceneObject("InitialCheckConnection");
        check.SetActive(false);
        var component = check.AddComponent<InitialCheckConnection>();
        // The label that says the connection is being checked is also the one the check uses for
        // its error text.
        component.labelConnectionError = checking.SceneObject.GetComponent<LabelText>();

        var sign = SigninUi.Panel(t, "NoConnectionSign", 520, 220, 0f, -40f, 20).SceneObject;
        SigninUi.Label(sign.Transform, "Title", russian ? "Нет подключения к интернету" : "No internet connection", 26, SigninPalette.Warning, 0f, 50f, 21, bold: true, width: 480);
        SigninUi.Label(sign.Transform, "Text", russian ? "Проверьте сеть и попробуйте снова" : "Check your network and try again", 18, SigninPalette.TextDim, 0f, 8f, 21, width: 480);
        SigninUi.Button(sign.Transform, "BtnRestart", russian ? "Повторить" : "Retry", 220, 48, 0f, -60f, null, component.OnBtnRestart, 22);
        sign.SetActive(false);
        component.noConnectionSign = sign;

        var update = SigninUi.Panel(t, "PanelNewVersion", 560, 240, 0f, -40f, 30).SceneObject;
        var message = SigninUi.Label(update.Transform, "LabelVersion", "New version is available", 22, SigninPalette.Text, 0f, 40f, 31, width: 500);
        var download = SigninUi.Button(update.Transform, "BtnDownload", "Update", 240, 50, 0f, -62f, null, component.GoToDownload, 32);
        update.SetActive(false);
        component.panelNewVersion = update;
        component.labelVersion = message.SceneObject.GetComponent<LabelText>();
        // Relies on the button's caption being its first child; another child placed before it
        // would break this lookup.
        component.labelBtnDownload = download.Transform.GetChild(0).SceneObject.GetComponent<LabelText>();
        // Sits on the check object, not on the waiting panel, because it switches that panel off
        // and must be able to bring it back.
        var show = check.AddComponent<StartProgress>();
        (show.progress, show.sign, show.update) = (progress, sign, update);
        check.SetActive(true);
    }

    /// <summary>
    /// Shared with LoginPanel, so a change here shows on both screens.
    /// </summary>
    internal static void Title(Transform t)
    {
        SigninUi.Label(t, "Title", "STREET DRAG RACING", 54, SigninPalette.Text, 0f, 170f, 10, bold: true, width: 1000);
        SigninUi.Picture(t, "TitleBar", SigninTextures.Rounded(240, 6, 3, SigninPalette.Accent), 240, 6, 0f, 128f, 10);
        SigninUi.Label(t, "Tagline", "402 m  ·  1600 m", 20, SigninPalette.TextDim, 0f, 100f, 10, width: 600);
    }
}
