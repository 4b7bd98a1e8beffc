using System.Numerics;
using Engine;

namespace Sdk.Dialogs;

/// <summary>
/// The layer the simulated platforms draw their own screens on: a UI root above everything the
/// game draws, kept across scene loads, darkened by a veil that stops every click.
/// </summary>
internal static class SdkOverlay
{
    public const float CameraDepth = 100f;
    public const float ShowSeconds = 0.2f;

    /// <summary>A new root; with <paramref name="veil"/> a dark full-screen panel fades in under what comes next.</summary>
    public static UIRoot Open(string name, bool veil = true)
    {
        var root = UIRoot.Create(name, CameraDepth);
        EngineObject.KeepAcrossScenes(root.SceneObject);
        if (veil)
        {
            var panel = UIFactory.AddPanel(root.SceneObject, "Veil", 0);
            var dark = UIFactory.AddRect(panel.SceneObject, "Dark", 4000, 4000, UISkin.Fader, 0);
            dark.SceneObject.AddComponent<BoxCollider>();
            FadeIn(panel);
        }

        return root;
    }

    /// <summary>A window panel that grows from 0.9 to full size while it fades in; clicks on it stop there.</summary>
    public static UIPanel Window(SceneObject root, string name, int width, int height)
    {
        var panel = UIFactory.AddPanel(root, name, 10);
        UIFactory.AddWindowBackground(panel.SceneObject, width, height, 0).SceneObject.AddComponent<BoxCollider>();
        var scale = panel.SceneObject.AddComponent<TweenScale>();
        scale.From = new Vector3(0.9f);
        scale.To = Vector3.One;
        scale.Duration = ShowSeconds;
        scale.Method = UITweenMethod.EaseOut;
        scale.PlayForward();
        FadeIn(panel);
        return panel;
    }

    /// <summary>The small caps chip naming who asks ("STORE", "FACEBOOK") with a dot of its colour.</summary>
    public static void Chip(SceneObject parent, string text, Color dot, Vector3 at)
    {
        var label = UIFactory.AddLabel(parent, text.ToUpperInvariant(), UISkin.SmallSize, UISkin.TextDim, 24, UISkin.BoldFont);
        var width = (int)label.PrintedSize.X + 40;
        var chip = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.PanelRaisedSprite, width, 26, 22);
        chip.Pivot = UIPivot.Left;
        chip.Transform.LocalPosition = at;
        label.Pivot = UIPivot.Left;
        label.Transform.LocalPosition = at + new Vector3(26f, 0f, 0f);
        var d = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.RadioDot, 22, 22, 23);
        d.Color = dot;
        d.Transform.LocalPosition = at + new Vector3(14f, 0f, 0f);
    }

    public static UILabel Text(SceneObject parent, string text, int size, Color color, Vector3 at, UIPivot pivot, Font? font = null, int depth = 24)
    {
        var label = UIFactory.AddLabel(parent, text, size, color, depth, font);
        label.SupportEncoding = false;
        label.Pivot = pivot;
        label.Transform.LocalPosition = at;
        return label;
    }

    public static UIButton Button(SceneObject parent, string name, string text, Vector3 at, int width, UIButtonStyle style, Action onClick)
    {
        var button = UIFactory.AddButton(parent, name, text, width, 48, style, 26);
        button.Transform.LocalPosition = at;
        button.OnClickList.Add(onClick);
        return button;
    }

    /// <summary>A round close control in the window's corner.</summary>
    public static UIButton CloseButton(SceneObject parent, Vector3 at, Action onClick)
    {
        var button = UIFactory.AddButton(parent, "Close", string.Empty, 44, 44, UIButtonStyle.Plain, 26);
        button.Target!.SetDimensions(44, 44);
        button.Transform.LocalPosition = at;
        UIFactory.AddIcon(button.SceneObject, UISkin.IconClose, 20, UISkin.TextDim, 28).Transform.LocalPosition = Vector3.Zero;
        button.OnClickList.Add(onClick);
        return button;
    }

    /// <summary>A soft disc, tinted per use: the avatars and badges of the dialogs.</summary>
    public static Texture Disc(int size = 96)
    {
        var image = new Image(size, size);
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
                var a = Math.Clamp(c - d + 0.5f, 0f, 1f);
                var shade = 0.86f + (0.14f * y / size);
                image.SetPixel(x, y, new Color(shade, shade, shade, a).ToColor32());
            }
        }

        return new Texture(image) { Name = "Sdk Disc" };
    }

    /// <summary>The answer of a screen on <paramref name="root"/>: given once, by whichever control comes first, it closes the screen, runs <paramref name="closed"/>, then <paramref name="answered"/>.</summary>
    public static Action<T> AnswerOnce<T>(UIRoot root, Action closed, Action<T> answered)
    {
        var done = false;
        return value =>
        {
            if (done)
            {
                return;
            }

            done = true;
            Close(root);
            closed();
            answered(value);
        };
    }

    public static void Close(UIRoot? root)
    {
        if (root is not null && root.IsAlive)
        {
            EngineObject.Destroy(root.SceneObject);
        }
    }

    private static void FadeIn(UIPanel panel)
    {
        var fade = panel.SceneObject.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = ShowSeconds;
        panel.Alpha = 0f;
        fade.PlayForward();
    }
}
