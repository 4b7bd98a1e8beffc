/*
 * Builds the graffiti editor's template and registers it under PATH. Build puts UIGraffiti and
 * Painter on the same panel, then creates the controls and stores those the two components need in
 * their fields. At run time UIGraffiti shows and hides the tray by its tween groups and takes the
 * spray colour from the strip's scroll offset, while Painter reads that colour and the slider
 * through UIGraffiti. The strip's layout therefore has to agree with UIGraffiti.StripColumn, and
 * the tween groups with its Show and Hide.
 */
using System.Numerics;
using Engine;
using static GarageBarsLayout;

/// <summary>
/// The graffiti editor of the garage front: a touch blocker over the garage, the brush cursor,
/// and the tool panel that slides up from the bottom edge with the colour strip, white and black,
/// the brush width, and save, delete and close.
/// </summary>
public static class UIGraffitiTemplate
{
    public const string PATH = "UI/_Panels/Graffiti";

    private const int Depth = 90;
    // the tray runs past the screen's sides and covers the bottom bar; its tools keep to the middle
    private const int PanelWidth = 1320;
    private const int ToolsWidth = 1120;
    private const int PanelHeight = 124;
    private const float PanelY = 60f;
    private const int RainbowWidth = 256;
    /// <summary>
    /// Copies run from k = -4 to 3, so the 350 wide window stays filled for scroll offsets from
    /// -1400 to 1050.
    /// </summary>
    private const int StripCopies = 8;

    public static void Register() => Templates.Register(PATH, Build);

    private static SceneObject Build()
    {
        var panel = Template("Graffiti", AnchorType.Bottom, Depth);
        // The wall itself is not set here: UIGraffiti looks it up in the garage scene when it is
        // shown.
        var graffiti = panel.AddComponent<UIGraffiti>();

        // touches on the garage stop here while the editor is open; the wall is painted through it
        var blocker = UIFactory.AddWidget(panel, "Fader", 4000, 720, -5);
        // Raised by half its height, the 720 high blocker reaches from the panel's origin upwards.
        blocker.Transform.LocalPosition = new Vector3(0f, 360f, 0f);
        // UIGraffiti switches this collider off in Awake and Hide and on in Show. Painter is not
        // stopped by it, since it reads the pointer and casts its own ray at the wall.
        graffiti.fader = blocker.SceneObject.AddComponent<BoxCollider>();

        var painter = panel.AddComponent<Painter>();
        // A child of the panel and not of the tools, so the cursor does not slide with the tray.
        // Painter hides it in Awake, then moves, sizes and tints it.
        var ring = UIFactory.AddChild(panel, "Brush").AddComponent<UITexture>();
        ring.MainTexture = new Texture(Ring(64)) { Name = "Graffiti/brush" };
        ring.Depth = 30;
        painter.objBrush = ring.Transform;

        var tools = Node(panel, "Tools", 0f, PanelY);
        graffiti.panel = tools;
        // Home has to be read before the node is moved away below, as both tweens are built from
        // it.
        var home = tools.Transform.LocalPosition;
        // 124 + 60 = 184 below home, more than the tray's own height.
        var away = home - new Vector3(0f, PanelHeight + 60f, 0f);
        // UIGraffiti.Show plays group 1 and Hide plays group 2, so these numbers must match its
        // RestartTweens calls.
        Slide(tools, away, home, 1);
        Slide(tools, home, away, 2);
        // The tray starts away, where the opening tween begins.
        tools.Transform.LocalPosition = away;

        var back = UIFactory.AddWindowBackground(tools, PanelWidth, PanelHeight, 1);
        back.SceneObject.AddComponent<BoxCollider>();
        back.Transform.LocalPosition = new Vector3(0f, -8f, 0f);

        var left = -ToolsWidth / 2f;
        GadgetPictures.Add(Node(tools, "Can", left + 50f, 0f), UIGadgets.STRINGID_SPRAY, 70, 4);
        var swatch = UIFactory.AddSprite(tools, UISkin.Atlas, UISkin.Knob, 40, 40, 6);
        swatch.Transform.LocalPosition = new Vector3(left + 104f, -20f, 0f);
        graffiti.spray = swatch;

        Strip(tools, graffiti, left + 322f);
        Swatch(tools, "BtnWhite", Color.White, left + 542f, 24f, graffiti, static g => g.SetColorWhite());
        Swatch(tools, "BtnBlack", Color.Black, left + 542f, -24f, graffiti, static g => g.SetColorBlack());

        Localised(Label(tools, "WidthLabel", string.Empty, UISkin.SmallSize, UISkin.TextDim, left + 596f, 28f, 6), "GRAFFITI_WIDTH");
        var slider = UIFactory.AddSlider(tools, "Width", 180, 6);
        slider.Transform.LocalPosition = new Vector3(left + 604f, -10f, 0f);
        // Gives a starting radius of 0.35 * 40 + 3 = 17 wall pixels with the default brush.
        slider.Value = 0.35f;

        // its touch area stands above the tray it lies on
        slider.SceneObject.GetComponent<UIWidget>()!.Depth = 7;
        graffiti.slider = slider;

        Action(tools, "BtnSave", "GRAFFITI_SAVE", UIButtonStyle.Accent, left + 900f, 0f, graffiti, static g => g.Save());
        // Kept because Show hides this button in a friend's garage.
        graffiti.buttonDelete = Action(tools, "BtnDelete", "GRAFFITI_DELETE", UIButtonStyle.Outline, left + 1036f, 26f, graffiti, static g => g.Delete());
        Action(tools, "BtnClose", "GRAFFITI_CLOSE", UIButtonStyle.Outline, left + 1036f, -26f, graffiti, static g => g.Close());
        // The panel hangs below a parent, and that parent is the template's root.
        return panel.Transform.Parent!.SceneObject;
    }

    // the rainbow repeated in a clipping strip that scrolls sideways; the marker stands where the colour is taken
    private static void Strip(SceneObject tools, UIGraffiti graffiti, float x)
    {
        var span = UIGraffiti.STRIP_SPAN;
        var scroll = UIFactory.AddScrollView(tools, "Colors", span, 56, UIScrollMovement.Horizontal, Depth + 1);
        scroll.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        scroll.DragEffect = UIScrollDragEffect.Momentum;
        // The strip may be dragged beyond one copy; StripColumn wraps the offset, so 0 and 350
        // give the same colour.
        scroll.RestrictWithinPanel = false;
        // One texture serves all the copies, so its colours repeat every 350 strip pixels.
        var picture = new Texture(VinylPanelsTemplate.Strip(RainbowWidth, 4)) { Name = "Graffiti/rainbow" };
        for (var k = -StripCopies / 2; k < StripCopies / 2; k++)
        {
            var copy = UIFactory.AddChild(scroll.SceneObject, "Strip" + k).AddComponent<UITexture>();
            copy.MainTexture = picture;
            copy.SetDimensions(span, 44);
            copy.Depth = 1;

            // at no offset the strip's first column is at the clip's left edge
            copy.Transform.LocalPosition = new Vector3(k * span, 0f, 0f);
            copy.SceneObject.AddComponent<BoxCollider>();
            copy.SceneObject.AddComponent<UIDragScrollView>().ScrollView = scroll;
            if (k == 0)
            {
                // UIGraffiti reads only the texture of this widget, which is the same in each
                // copy.
                graffiti.rainbow = copy;
            }
        }

        graffiti.panelColors = scroll.Panel;
        var marker = UIFactory.AddRect(tools, "Marker", 4, 58, Color.White, 8);
        // The marker uses the constant StripColumn adds to the offset, so it points at the colour
        // taken. At offset 0 that is column 93 * 256 / 350 = 68 of the picture.
        marker.Transform.LocalPosition = new Vector3(x - (span / 2f) + UIGraffiti.STRIP_MARKER, 0f, 0f);
        var tip = UIFactory.AddSprite(tools, UISkin.Atlas, UISkin.ArrowDown, 18, 18, 8);
        tip.Transform.LocalPosition = new Vector3(x - (span / 2f) + UIGraffiti.STRIP_MARKER, 40f, 0f);
    }

    /// <summary>
    /// The pick only sets the colour type; UIGraffiti applies it in its next Update and returns to
    /// the rainbow once the strip moves to another column.
    /// </summary>
    private static void Swatch(SceneObject tools, string name, Color colour, float x, float y, UIGraffiti graffiti, Action<UIGraffiti> pick)
    {
        var button = UIFactory.AddButton(tools, name, string.Empty, 44, 44, UIButtonStyle.Outline, 6);
        button.Transform.LocalPosition = new Vector3(x, y, 0f);
        var dot = UIFactory.AddSprite(button.SceneObject, UISkin.Atlas, UISkin.Knob, 28, 28, 8);
        dot.Color = colour;
        UIClickBinding.Bind(button, graffiti, pick);
    }

    private static UIButton Action(SceneObject tools, string name, string key, UIButtonStyle style, float x, float y, UIGraffiti graffiti, Action<UIGraffiti> act)
    {
        var button = Button(tools, name, Velkor.Utils.LocaleManager.GetString(key), 120, 44, x, y, style, 6, key);
        UIClickBinding.Bind(button, graffiti, act);
        return button;
    }

    private static void Localised(UILabel label, string key) => WindowLook.Localised(label, key);

    private static void Slide(SceneObject node, Vector3 from, Vector3 to, int group)
    {
        // Added disabled, so neither of the node's two slides runs until UIGraffiti resets and
        // plays its group.
        var tween = node.AddComponent<TweenPosition>();
        (tween.From, tween.To, tween.Duration, tween.TweenGroup, tween.Enabled) = (from, to, 0.25f, group, false);
        tween.Method = UITweenMethod.EaseOut;
    }

    /// <summary>The brush cursor: a soft ring, tinted with the spray colour.</summary>
    private static Image Ring(int size)
    {
        var image = new Image(size, size);
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance from a circle of radius c - 2.5, which is 29 for size 64; the line ends
                // 2 pixels further out, inside the picture.
                var d = MathF.Abs(MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c))) - (c - 2.5f));
                // Opaque up to 1 pixel from the circle and gone at 2: pixel (62, 31) has d of
                // about 1.5 and gets alpha 126.
                var a = Math.Clamp(2f - d, 0f, 1f);
                // White, so that the widget's colour alone decides the tint.
                image.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
        }

        return image;
    }
}
