/*
 * Creates ready-made interface objects under a parent, from plain panels, sprites and labels to
 * buttons, toggles, sliders, inputs and lists. The methods build on one another: AddChild makes
 * the object, AddSprite and AddLabel add the visible pieces, and the composite methods wire those
 * pieces into a behaviour component and return it. Composites place their parts at the given depth
 * and up to two above it, so callers should leave that room between overlapping controls. Artwork
 * comes from UISkin unless an atlas or font is passed in.
 */
using System.Numerics;

namespace Engine;

public enum UIButtonStyle
{
    /// <summary>Filled with the accent: actions that spend or race.</summary>
    Accent,

    /// <summary>Outlined in the text colour: everything else.</summary>
    Outline,

    /// <summary>Filled with the raised panel colour.</summary>
    Plain,
}

/// <summary>Builds the common widgets in the skin's look, so templates stay short and alike.</summary>
public static class UIFactory
{
    /// <summary>
    /// Throws on a null parent, and so guards the other methods too, as they create their objects
    /// through it.
    /// </summary>
    public static SceneObject AddChild(SceneObject parent, string name)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new SceneObject(name) { Layer = parent.Layer };
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public static UIPanel AddPanel(SceneObject parent, string name, int depth, Rect? clip = null)
    {
        var panel = AddChild(parent, name).AddComponent<UIPanel>();
        panel.Depth = depth;
        // The panel stores its region as centre and size: a rectangle at (-200, -100), 400 by 200,
        // becomes (0, 0, 400, 200). Without a rectangle the clipping settings are left untouched.
        if (clip is { } c)
        {
            panel.Clipping = UIClipping.SoftClip;
            panel.BaseClipRegion = new Vector4(c.Center, c.Width, c.Height);
        }

        return panel;
    }

    public static UIWidget AddWidget(SceneObject parent, string name, int width, int height, int depth = 0)
    {
        var w = AddChild(parent, name).AddComponent<UIWidget>();
        w.SetDimensions(width, height);
        w.Depth = depth;
        return w;
    }

    public static UISprite AddSprite(SceneObject parent, UIAtlas? atlas, string spriteName, int width, int height, int depth)
    {
        var s = AddChild(parent, spriteName).AddComponent<UISprite>();
        s.Atlas = atlas ?? UISkin.Atlas;
        s.SpriteName = spriteName;
        // Atlas and name are set first because the sprite data read here depends on them. A sprite
        // with a border is sliced, so its corners keep their size when stretched; one without a
        // border, or without data, is drawn simple.
        s.Type = s.SpriteData?.HasBorder == true ? UISpriteType.Sliced : UISpriteType.Simple;
        s.SetDimensions(width, height);
        s.Depth = depth;
        return s;
    }

    public static UISprite AddIcon(SceneObject parent, string icon, int size, Color color, int depth)
    {
        var s = AddSprite(parent, UISkin.Atlas, icon, size, size, depth);
        s.Color = color;
        return s;
    }

    public static UIColorRect AddRect(SceneObject parent, string name, int width, int height, Color color, int depth)
    {
        var r = AddChild(parent, name).AddComponent<UIColorRect>();
        r.SetDimensions(width, height);
        r.Color = color;
        r.Depth = depth;
        return r;
    }

    public static UILabel AddLabel(SceneObject parent, string text, int size, Color color, int depth, Font? font = null)
    {
        var l = AddChild(parent, "Label").AddComponent<UILabel>();
        l.Font = font ?? UISkin.Font;
        l.FontSize = size;
        l.Color = color;
        l.Depth = depth;
        l.Overflow = UILabelOverflow.ResizeFreely;
        l.Text = text;
        // Built at once, after the other settings, so that the text is measured on return;
        // AddToggle reads PrintedSize straight afterwards.
        l.Build();
        return l;
    }

    /// <summary>A window background: a panel sprite with its shadow.</summary>
    public static UISprite AddWindowBackground(SceneObject parent, int width, int height, int depth) =>
        AddSprite(parent, UISkin.Atlas, UISkin.Window, width + 14, height + 14, depth);

    public static UIButton AddButton(SceneObject parent, string name, string text, int width, int height, UIButtonStyle style, int depth)
    {
        // The height is at least 44, so a request for 30 gives 44. Accent and plain buttons share
        // one sprite and differ by tint.
        var sprite = AddSprite(parent, UISkin.Atlas, style == UIButtonStyle.Outline ? UISkin.ButtonOutline : UISkin.ButtonFilled, width, Math.Max(44, height), depth);
        var go = sprite.SceneObject;
        go.Name = name;
        sprite.Color = style switch
        {
            UIButtonStyle.Accent => UISkin.Accent,
            UIButtonStyle.Outline => UISkin.TextDim,
            _ => UISkin.PanelRaised,
        };
        go.AddComponent<BoxCollider>();
        var button = go.AddComponent<UIButton>();
        button.HoverColor = style == UIButtonStyle.Accent ? UISkin.AccentHover : UISkin.Text;
        button.PressedColor = style == UIButtonStyle.Accent ? UISkin.AccentPressed : UISkin.Accent;
        var label = AddLabel(go, text, UISkin.BodySize, style == UIButtonStyle.Accent ? Color.White : UISkin.Text, depth + 1, UISkin.BoldFont);
        label.Effect = style == UIButtonStyle.Accent ? UILabelEffect.Shadow : UILabelEffect.None;
        label.EffectColor = new Color(0.35f, 0.12f, 0f, 0.5f);
        return button;
    }

    public static UIToggle AddToggle(SceneObject parent, string name, string text, int group, bool on, int depth)
    {
        // Group 0 gets the check box artwork, any other number the radio artwork.
        var radio = group != 0;
        var go = AddChild(parent, name);
        var hit = go.AddComponent<UIWidget>();
        var label = AddLabel(go, text, UISkin.BodySize, UISkin.Text, depth + 2);
        label.Pivot = UIPivot.Left;
        label.Transform.LocalPosition = new Vector3(22f, 0f, 0f);
        // The root widget is sized from the label's printed width plus 36 for the box and gap, so
        // the label must be built first. A printed width of 80.6 is cut to 80 and gives 116.
        hit.SetDimensions(36 + (int)label.PrintedSize.X, 36);
        hit.Pivot = UIPivot.Left;
        hit.Transform.LocalPosition = Vector3.Zero;
        var box = AddSprite(go, UISkin.Atlas, radio ? UISkin.Radio : UISkin.CheckBox, 28, 28, depth);
        box.Color = UISkin.TextDim;
        box.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        var mark = AddSprite(go, UISkin.Atlas, radio ? UISkin.RadioDot : UISkin.CheckMark, 28, 28, depth + 1);
        mark.Color = UISkin.Accent;
        mark.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        // The positions from here on are the final ones and replace those set above. Box and mark
        // share a centre at x 4; being 28 wide they end at 18, which leaves 8 before the label at
        // 26.
        box.Pivot = mark.Pivot = UIPivot.Center;
        box.Transform.LocalPosition = mark.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        label.Transform.LocalPosition = new Vector3(26f, 0f, 0f);
        go.AddComponent<BoxCollider>();
        var toggle = go.AddComponent<UIToggle>();
        toggle.Group = group;
        toggle.ActiveSprite = mark;
        toggle.StartsActive = on;
        // Sets the mark's first look directly, so it agrees with StartsActive from the moment it
        // is built.
        mark.Alpha = on ? 1f : 0f;
        return toggle;
    }

    public static UIProgressBar AddProgressBar(SceneObject parent, string name, int width, int height, Color fill, int depth) =>
        Bar<UIProgressBar>(parent, name, width, height, fill, depth);

    public static UISlider AddSlider(SceneObject parent, string name, int width, int depth)
    {
        var slider = Bar<UISlider>(parent, name, width, 12, UISkin.Accent, depth);
        var knob = AddSprite(slider.SceneObject, UISkin.Atlas, UISkin.Knob, 28, 28, depth + 2);
        knob.Color = UISkin.Text;
        slider.Thumb = knob;
        // Bar puts no widget on the root object, so this one gives it a rectangle. A slider 200
        // wide gets 228 by 36, well beyond its track, which is 12 high.
        var hit = slider.SceneObject.AddComponent<UIWidget>();
        hit.SetDimensions(width + 28, 36);
        hit.Pivot = UIPivot.Left;
        hit.Transform.LocalPosition = Vector3.Zero;
        slider.SceneObject.AddComponent<BoxCollider>();
        return slider;
    }

    private static T Bar<T>(SceneObject parent, string name, int width, int height, Color fill, int depth)
        where T : UIProgressBar, new()
    {
        var go = AddChild(parent, name);
        var bg = AddSprite(go, UISkin.Atlas, UISkin.BarBackground, width, height, depth);
        bg.Pivot = UIPivot.Left;
        // The fill is inset by 1 on each side, which leaves the background's outline visible: a
        // 200 by 12 bar gets a 198 by 10 fill from x 1 to 199.
        var fg = AddSprite(go, UISkin.Atlas, UISkin.BarFill, width - 2, height - 2, depth + 1);
        fg.Pivot = UIPivot.Left;
        fg.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        fg.Color = fill;
        var bar = go.AddComponent<T>();
        bar.Background = bg;
        bar.Foreground = fg;
        return bar;
    }

    public static UIInput AddInput(SceneObject parent, string name, int width, int height, string placeholder, int depth)
    {
        var bg = AddSprite(parent, UISkin.Atlas, UISkin.InputField, width, Math.Max(44, height), depth);
        var go = bg.SceneObject;
        go.Name = name;
        go.AddComponent<BoxCollider>();
        var label = AddLabel(go, string.Empty, UISkin.BodySize, UISkin.Text, depth + 2);
        // AddLabel leaves the label sizing itself to its text; that is switched off before the
        // fixed size is set, so long input does not widen the field.
        label.Overflow = UILabelOverflow.ClampContent;
        label.Pivot = UIPivot.Left;
        label.Alignment = UILabelAlignment.Left;
        label.SetDimensions(width - 28, (int)(UISkin.BodySize * 1.3f));
        // Gives a margin of 14 at both ends, measured from the centre: at width 300 the label runs
        // from -136 to 136.
        label.Transform.LocalPosition = new Vector3((-width / 2f) + 14f, 0f, 0f);
        var input = go.AddComponent<UIInput>();
        input.Label = label;
        input.DefaultText = placeholder;
        return input;
    }

    public static UIScrollView AddScrollView(SceneObject parent, string name, int width, int height, UIScrollMovement movement, int depth)
    {
        // The clip rectangle is centred on the object. Panel and scroll view share one object
        // because the view looks up its panel there. Content belongs in child objects, as the view
        // leaves widgets on its own object out of its bounds.
        var panel = AddPanel(parent, name, depth, new Rect(-width / 2f, -height / 2f, width, height));
        var sv = panel.SceneObject.AddComponent<UIScrollView>();
        sv.Movement = movement;
        return sv;
    }

    public static UIPopupList AddPopupList(SceneObject parent, string name, IEnumerable<string> items, int width, int depth)
    {
        var bg = AddSprite(parent, UISkin.Atlas, UISkin.InputField, width, 44, depth);
        var go = bg.SceneObject;
        go.Name = name;
        go.AddComponent<BoxCollider>();
        var label = AddLabel(go, string.Empty, UISkin.BodySize, UISkin.Text, depth + 1);
        label.Pivot = UIPivot.Left;
        label.Transform.LocalPosition = new Vector3((-width / 2f) + 14f, 0f, 0f);
        var arrow = AddIcon(go, UISkin.ArrowDown, 20, UISkin.TextDim, depth + 1);
        arrow.Transform.LocalPosition = new Vector3((width / 2f) - 22f, 0f, 0f);
        var popup = go.AddComponent<UIPopupList>();
        // Items are filled before Set, which starts with the first of them; an empty list starts
        // with null.
        popup.Items.AddRange(items);
        popup.TextLabel = label;
        popup.Set(popup.Items.Count > 0 ? popup.Items[0] : null, false);
        return popup;
    }
}
