/*
 * Builds the panels, labels and buttons that scene windows are put together from. Veil and Window
 * return panels at alpha 0 with their tweens attached but disabled, so the caller has to play the
 * tweens to make a panel appear. Title, Body and Button place their parts at local positions under
 * the given parent, and Localised ties a label to a locale key.
 */
using System.Numerics;
using Engine;

/// <summary>The common pieces of the scene windows: a darkening veil and a window panel that scales and fades in.</summary>
public static class WindowLook
{
    public const float ShowSeconds = 0.2f;

    /// <summary>A full-screen dark panel with its fade; clicks stop on it.</summary>
    public static UIPanel Veil(SceneObject parent, string name, int depth, float alpha = 0.6f)
    {
        var panel = UIFactory.AddPanel(parent, name, depth);
        var rect = UIFactory.AddRect(panel.SceneObject, "Dark", 4000, 4000, new Color(0f, 0f, 0f, alpha), 0);
        rect.SceneObject.AddComponent<BoxCollider>();
        Fade(panel.SceneObject);
        panel.Alpha = 0f;
        return panel;
    }

    /// <summary>A window panel with its background, fading in while it grows from 0.9 to full size.</summary>
    public static UIPanel Window(SceneObject parent, string name, int width, int height, int depth)
    {
        var panel = UIFactory.AddPanel(parent, name, depth);
        // The collider sits on the background, so clicks on empty parts of the window stop there
        // instead of reaching what lies behind.
        UIFactory.AddWindowBackground(panel.SceneObject, width, height, 0).SceneObject.AddComponent<BoxCollider>();
        Fade(panel.SceneObject);
        var scale = panel.SceneObject.AddComponent<TweenScale>();
        scale.From = new Vector3(0.9f);
        scale.To = Vector3.One;
        // The same length as the fade, so growth and opacity finish together.
        scale.Duration = ShowSeconds;
        scale.Method = UITweenMethod.EaseOut;
        scale.Enabled = false;
        panel.Alpha = 0f;
        return panel;
    }

    public static UILabel Title(SceneObject parent, string text, float y, int width)
    {
        var label = UIFactory.AddLabel(parent, text, UISkin.TitleSize, UISkin.Text, 5, UISkin.BoldFont);
        label.Transform.LocalPosition = new Vector3(0f, y, 0f);
        var rule = UIFactory.AddRect(parent, "Accent", 48, 3, UISkin.Accent, 5);
        // The accent line is centred 26 units below the title: with y at 200 it lies at 174.
        rule.Transform.LocalPosition = new Vector3(0f, y - 26f, 0f);
        // A long title shrinks to fit the given width and the height of 40 instead of running
        // over.
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.SetDimensions(width, 40);
        return label;
    }

    public static UILabel Body(SceneObject parent, float y, int width, int height)
    {
        var label = UIFactory.AddLabel(parent, string.Empty, UISkin.BodySize, UISkin.TextDim, 5);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.SetDimensions(width, height);
        label.Transform.LocalPosition = new Vector3(0f, y, 0f);
        return label;
    }

    /// <summary>A label that shows the locale text of the key, again whenever the texts change.</summary>
    public static UILabel Localised(UILabel label, string key)
    {
        ArgumentNullException.ThrowIfNull(label);
        label.SceneObject.AddComponent<LabelText>();
        label.SceneObject.AddComponent<LocaleLabel>().text = key;
        return label;
    }

    public static UIButton Button(SceneObject parent, string name, string key, float x, float y, int width, UIButtonStyle style, Action onClick)
    {
        var button = UIFactory.AddButton(parent, name, Velkor.Utils.LocaleManager.GetString(key), width, 48, style, 6);
        // An empty key leaves the button without a locale label, so a text the caller sets later
        // is not tied to a key.
        if (key.Length > 0)
        {
            Localised(button.SceneObject.GetComponentInChildren<UILabel>()!, key);
        }

        button.Transform.LocalPosition = new Vector3(x, y, 0f);
        button.OnClickList.Add(onClick);
        return button;
    }

    private static void Fade(SceneObject obj)
    {
        var fade = obj.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = ShowSeconds;
        // Left disabled so that the fade waits for a window to play it instead of running on its
        // own.
        fade.Enabled = false;
    }
}
