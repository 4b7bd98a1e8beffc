using System.Numerics;
using Engine;
using Velkor.Utils;

namespace Velkor.Social;

/// <summary>
/// Asks a player on the device account to sign in with a social network, where the game needs one
/// (posting a race, the chat). Its sign-in button goes back to the login screen.
/// </summary>
public class SocialAuthNeededWindow : Behaviour
{
    public const string PREFAB_PATH = "UI/_Panels/ReloginWindow";

    public static void Show()
    {
        if (!Templates.Exists(PREFAB_PATH))
        {
            Templates.Register(PREFAB_PATH, Build);
        }

        UIDialogWindow.Show(PREFAB_PATH, true);
    }

    public void Hide() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    public void OnButtonAuth()
    {
        Hide();
        SceneLoader.GoToLogin();
    }

    // the window is a copy of its template: the copy binds its own controls
    protected override void Awake()
    {
        WindowButtons.Bind(SceneObject, "BtnAuth", OnButtonAuth);
        WindowButtons.Bind(SceneObject, "BtnClose", Hide);
        WindowButtons.BindVeil(SceneObject, Hide);
    }

    // it brings its own veil: the race scene has no shared fader, and a click on the veil closes it
    private static SceneObject Build()
    {
        var root = new SceneObject("ReloginWindow") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<UIDialogWindow>();
        dialog.fader = false;
        root.AddComponent<SocialAuthNeededWindow>();
        var veil = WindowLook.Veil(root, "Fader", 170);
        var panel = WindowLook.Window(root, "Window", 560, 300, 171);
        WindowLook.Title(panel.SceneObject, LocaleManager.GetString("SOCIAL_AUTH_NEEDED_TITLE"), 110f, 500);
        WindowLook.Body(panel.SceneObject, 10f, 480, 110).Text = LocaleManager.GetString("SOCIAL_AUTH_NEEDED_TEXT");
        WindowLook.Button(panel.SceneObject, "BtnAuth", "SOCIAL_AUTH_NEEDED_BTN", -120f, -100f, 220, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(panel.SceneObject, "BtnClose", "BUTTON_CLOSE", 130f, -100f, 200, UIButtonStyle.Outline, static () => { });
        dialog.panel = panel;
        dialog.extraTweens.AddRange(veil.SceneObject.GetComponents<UITweener>());
        return root;
    }
}
