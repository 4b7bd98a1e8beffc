/*
 * Builds the share window in code and registers the builder under the window's path. The buttons
 * get empty actions here, because each copy binds its own in VinylExportWindow.Awake by node name.
 * Renaming a button therefore means changing the name there too.
 */
using System.Numerics;
using Engine;

/// <summary>The share window: the string in a field over copy, paste, apply and close.</summary>
public static class VinylExportWindowTemplate
{
    public const int WIDTH = 760;
    public const int HEIGHT = 300;

    public static void Register() => Templates.Register(VinylExportWindow.PATH, Build);

    private static SceneObject Build()
    {
        var root = new SceneObject("VinylsExportWindow") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<Velkor.UIDialogWindow>();
        var panel = WindowLook.Window(root, "Window", WIDTH, HEIGHT, VinylWindowsTemplate.WINDOW_DEPTH);
        // UIDialogWindow and VinylExportWindow sit on the root, where Hide looks for the dialog,
        // while the visible parts hang under the panel.
        dialog.panel = panel;
        var body = panel.SceneObject;
        WindowLook.Localised(WindowLook.Title(body, Velkor.Utils.LocaleManager.GetString("VINYL_SHARE_TITLE"), 110f, 600), "VINYL_SHARE_TITLE");
        WindowLook.Localised(WindowLook.Body(body, 62f, WIDTH - 80, 40), "VINYL_SHARE_NOTE");
        var window = root.AddComponent<VinylExportWindow>();
        // the string is far longer than the field: its own panel cuts it at the field's inner edge
        var clip = UIFactory.AddPanel(body, "TextClip", VinylWindowsTemplate.WINDOW_DEPTH + 1);
        clip.Transform.LocalPosition = new Vector3(0f, 4f, 0f);
        clip.Clipping = UIClipping.SoftClip;
        // As wide as the field: 760 - 80 = 680, which leaves 40 units on each side of the window.
        clip.BaseClipRegion = new Vector4(0f, 0f, WIDTH - 80, 48);
        window.textfield = UIFactory.AddInput(clip.SceneObject, "Text", WIDTH - 80, 48, string.Empty, 2);
        // Centres 180 apart with a width of 160 leave gaps of 20; the row spans -350 to 350,
        // inside the window's -380 to 380.
        WindowLook.Button(body, "BtnCopy", "VINYL_SHARE_COPY", -270f, -90f, 160, UIButtonStyle.Outline, static () => { });
        WindowLook.Button(body, "BtnPaste", "VINYL_SHARE_PASTE", -90f, -90f, 160, UIButtonStyle.Outline, static () => { });
        WindowLook.Button(body, "BtnApply", "VINYL_SHARE_APPLY", 90f, -90f, 160, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(body, "BtnClose", "VINYL_CLOSE", 270f, -90f, 160, UIButtonStyle.Outline, static () => { });
        return root;
    }
}
