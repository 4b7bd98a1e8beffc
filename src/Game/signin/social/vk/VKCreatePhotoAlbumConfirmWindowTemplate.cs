using Engine;
using Velkor.Utils;

namespace Velkor.Social;

/// <summary>The album window: a title, what the album is for, and the create and close buttons over its own veil.</summary>
internal static class VKCreatePhotoAlbumConfirmWindowTemplate
{
    // it brings its own veil: the race scene has no shared fader, and a click on the veil closes it
    public static SceneObject Build()
    {
        var root = new SceneObject("VKCreatePhotoAlbumConfirmWindow") { Layer = UIRoot.UILayer };
        var dialog = root.AddComponent<UIDialogWindow>();
        dialog.fader = false;
        root.AddComponent<VKCreatePhotoAlbumConfirmWindow>();
        var veil = WindowLook.Veil(root, "Fader", 170);
        var panel = WindowLook.Window(root, "Window", 560, 300, 171);
        WindowLook.Localised(WindowLook.Title(panel.SceneObject, LocaleManager.GetString("VK_CREATE_ALBUM_TITLE"), 110f, 500), "VK_CREATE_ALBUM_TITLE");
        WindowLook.Localised(WindowLook.Body(panel.SceneObject, 10f, 480, 110), "VK_CREATE_ALBUM_TEXT");
        WindowLook.Button(panel.SceneObject, "BtnCreate", "VK_CREATE_ALBUM_BTN", -120f, -100f, 220, UIButtonStyle.Accent, static () => { });
        WindowLook.Button(panel.SceneObject, "BtnClose", "BUTTON_CLOSE", 130f, -100f, 200, UIButtonStyle.Outline, static () => { });
        dialog.panel = panel;
        dialog.extraTweens.AddRange(veil.SceneObject.GetComponents<UITweener>());
        return root;
    }
}
