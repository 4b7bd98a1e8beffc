using System.Numerics;
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The tutorial's text panels (a coach's note in a bottom corner, its text in "Label") and its
/// arrow, which points down from where a holder puts it and bobs so that the eye finds it.
/// </summary>
public static class TutorialTemplates
{
    public const int PanelWidth = 500;
    public const int PanelHeight = 128;

    // above the garage bars and the scene windows, below the reconnect window and the loading fade
    private const int PanelDepth = 150;

    // above the screens, below the shared fader: a window that opens covers the arrow
    private const int ArrowDepth = 90;

    // the panels stand on the bottom bar, clear of the sections; the left one keeps clear of the
    // column of small buttons on the left edge (the developer button stands there)
    private const float Margin = 14f;
    private const float LeftMargin = 100f;
    private const float BarHeight = 100f;

    public static void Register()
    {
        Templates.Register(Tutorial.PANEL_PATH_LEFT, () => Panel("TutorialLeft", right: false));
        Templates.Register(Tutorial.PANEL_PATH_RIGHT, () => Panel("TutorialRight", right: true));
        Templates.Register(TutorialArrowHolder.TEMPLATE_PATH, Arrow);
    }

    private static SceneObject Panel(string name, bool right)
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        var panel = UIFactory.AddPanel(root, "Panel", PanelDepth);
        var side = right ? -1f : 1f;
        panel.Transform.LocalPosition = new Vector3(side * ((right ? Margin : LeftMargin) + (PanelWidth / 2f)), BarHeight + (PanelHeight / 2f), 0f);
        panel.Alpha = 0f;
        var fade = panel.SceneObject.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0f, 1f, WindowLook.ShowSeconds);
        var grow = panel.SceneObject.AddComponent<TweenScale>();
        (grow.From, grow.To, grow.Duration, grow.Method) = (new Vector3(0.9f), Vector3.One, WindowLook.ShowSeconds, UITweenMethod.EaseOut);

        // a tap on the note closes it and nothing under it
        var back = UIFactory.AddWindowBackground(panel.SceneObject, PanelWidth, PanelHeight, 0);
        back.SceneObject.AddComponent<BoxCollider>();
        var edge = UIFactory.AddRect(panel.SceneObject, "Accent", 4, PanelHeight - 24, UISkin.Accent, 2);
        edge.Transform.LocalPosition = new Vector3(-(PanelWidth / 2f) + 10f, 0f, 0f);

        var coach = UIFactory.AddChild(panel.SceneObject, "Coach");
        coach.Transform.LocalPosition = new Vector3(-(PanelWidth / 2f) + 58f, 6f, 0f);
        UIFactory.AddIcon(coach, UISkin.Knob, 64, UISkin.PanelRaised, 2);
        UIFactory.AddIcon(coach, UISkin.IconUser, 36, UISkin.Accent, 3);

        var text = UIFactory.AddLabel(panel.SceneObject, string.Empty, UISkin.BodySize, UISkin.Text, 4);
        text.SceneObject.Name = "Label";
        text.Pivot = UIPivot.Left;
        text.Overflow = UILabelOverflow.ShrinkContent;
        text.SetDimensions(PanelWidth - 130, PanelHeight - 44);
        text.Transform.LocalPosition = new Vector3(-(PanelWidth / 2f) + 104f, 8f, 0f);

        // the hint comes when a tap can close the note
        var hint = UIFactory.AddPanel(panel.SceneObject, "Hint", PanelDepth + 1);
        hint.Alpha = 0f;
        var hintFade = hint.SceneObject.AddComponent<TweenAlpha>();
        (hintFade.From, hintFade.To, hintFade.Duration, hintFade.Delay) = (0f, 1f, WindowLook.ShowSeconds, UITutorialPanel.MIN_SHOW_TIMEOUT);
        var tap = WindowLook.Localised(UIFactory.AddLabel(hint.SceneObject, "Tap to go on", UISkin.SmallSize, UISkin.TextDim, 4), "TUTORIAL_TAP");
        tap.SceneObject.Name = "Hint";
        tap.Pivot = UIPivot.Right;
        tap.Transform.LocalPosition = new Vector3((PanelWidth / 2f) - 18f, -(PanelHeight / 2f) + 18f, 0f);
        return root;
    }

    private static SceneObject Arrow()
    {
        var root = new SceneObject("TutorialArrow") { Layer = UIRoot.UILayer };
        var panel = UIFactory.AddPanel(root, "Panel", ArrowDepth);
        var bob = panel.SceneObject.AddComponent<TweenPosition>();
        (bob.From, bob.To, bob.Duration, bob.Style, bob.Method) = (Vector3.Zero, new Vector3(0f, 14f, 0f), 0.5f, UITweenStyle.PingPong, UITweenMethod.EaseInOut);

        // a dark rim under the accent arrow keeps it plain on an orange button as on the dark garage
        ArrowShape(panel.SceneObject, "Rim", new Color(0.04f, 0.05f, 0.07f, 0.8f), 1.3f, 0);
        ArrowShape(panel.SceneObject, "Arrow", UISkin.Accent, 1f, 2);
        return root;
    }

    // a shaft and a filled head pointing down, centred on the node; the head is a stack of thin bars
    private static void ArrowShape(SceneObject parent, string name, Color colour, float scale, int depth)
    {
        const int Rows = 14;
        const float HeadWidth = 48f;
        var node = UIFactory.AddChild(parent, name);
        node.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var shaft = UIFactory.AddRect(node, "Shaft", 18, 28, colour, depth);
        shaft.Transform.LocalPosition = new Vector3(0f, 14f, 0f);
        for (var i = 0; i < Rows; i++)
        {
            var width = (int)MathF.Max(2f, MathF.Round(HeadWidth * (1f - ((i + 0.5f) / Rows))));
            var bar = UIFactory.AddRect(node, "Head" + i, width, 2, colour, depth);
            bar.Transform.LocalPosition = new Vector3(0f, -1f - (2f * i), 0f);
        }
    }
}
