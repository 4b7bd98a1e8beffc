using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>The rotate panel's photo button: a camera over the turn arrow, in its own fading panel.</summary>
public static class UIRotatePanelTemplate
{
    public static UIPanel ShotButton(SceneObject rotatePanel)
    {
        var panel = UIFactory.AddPanel(rotatePanel, "ScreenShot", 21);
        var fade = panel.SceneObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = WindowLook.ShowSeconds;
        fade.Enabled = false;
        panel.Alpha = 0f;
        var button = Button(panel.SceneObject, "ButtonScreenShot", string.Empty, 64, 64, -52, 84, UIButtonStyle.Accent, 2);
        CameraGlyph(button.SceneObject, Color.White, UISkin.AccentPressed, 4);
        return panel;
    }

    /// <summary>A camera drawn in a few shapes: body, hump, lens with its glint, shutter.</summary>
    public static void CameraGlyph(SceneObject at, Color body, Color lens, int depth)
    {
        UIFactory.AddRect(at, "Hump", 14, 6, body, depth).Transform.LocalPosition = new Vector3(-4f, 11f, 0f);
        UIFactory.AddRect(at, "Body", 34, 22, body, depth).Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        UIFactory.AddIcon(at, UISkin.Knob, 16, lens, depth + 1).Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        UIFactory.AddIcon(at, UISkin.Knob, 6, body, depth + 2).Transform.LocalPosition = new Vector3(-3f, 2f, 0f);
        UIFactory.AddRect(at, "Shutter", 5, 3, lens, depth + 1).Transform.LocalPosition = new Vector3(11f, 7f, 0f);
    }
}
