/*
 * Builds the pieces of the garage bars under a given parent through UIFactory, with sprites and
 * fonts taken from UISkin. Each widget helper first creates its element and then sets its local
 * position with z at 0, so depth, not z, is what the caller passes for stacking. The coordinates
 * are relative to the parent. Template makes a new anchored root with a panel to hold such
 * widgets, and FadingPanel prepares an existing panel to be faded in later.
 */
using System.Numerics;
using Engine;

/// <summary>Small layout helpers of the garage bars, in the game's skin.</summary>
internal static class GarageBarsLayout
{
    public static SceneObject Node(SceneObject parent, string name, float x, float y)
    {
        var node = UIFactory.AddChild(parent, name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    public static UISprite PanelSprite(SceneObject parent, string name, int width, int height, float x, float y, int depth, Color colour)
    {
        var node = Node(parent, name, x, y);
        var sprite = UIFactory.AddSprite(node, UISkin.Atlas, UISkin.PanelRaisedSprite, width, height, depth);
        sprite.Type = UISpriteType.Sliced;
        sprite.Color = colour;
        return sprite;
    }

    public static UILabel Label(SceneObject parent, string name, string text, int size, Color colour, float x, float y, int depth, UIPivot pivot = UIPivot.Left, bool bold = false)
    {
        var label = UIFactory.AddLabel(parent, text, size, colour, depth, bold ? UISkin.BoldFont : null);
        // AddLabel takes no name, so the name is set here on the object it made.
        label.SceneObject.Name = name;
        label.Pivot = pivot;
        label.Transform.LocalPosition = new Vector3(x, y, 0f);
        return label;
    }

    public static UISprite Icon(SceneObject parent, string icon, int size, Color colour, float x, float y, int depth)
    {
        var sprite = UIFactory.AddIcon(parent, icon, size, colour, depth);
        sprite.Transform.LocalPosition = new Vector3(x, y, 0f);
        return sprite;
    }

    public static UIButton Button(SceneObject parent, string name, string caption, int width, int height, float x, float y, UIButtonStyle style, int depth, string? localeKey = null)
    {
        var button = UIFactory.AddButton(parent, name, caption, width, height, style, depth);
        button.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (localeKey is not null)
        {
            // The caption label sits below the button's own object, so it is looked up among the
            // children, inactive ones included. The button must have one, since the result is used
            // without a null check. Without a localeKey the caption stays the plain text passed
            // in.
            var locale = button.SceneObject.GetComponentInChildren<UILabel>(true)!.SceneObject.AddComponent<LocaleLabel>();
            locale.text = localeKey;
            locale.ignoreMissingStrings = true;
        }

        return button;
    }

    public static SceneObject Template(string name, AnchorType anchor, int panelDepth)
    {
        var root = new SceneObject(name) { Layer = UIRoot.UILayer };
        root.AddComponent<Anchor>().anchor = anchor;
        var panel = UIFactory.AddPanel(root, "Panel", panelDepth);
        // The panel's object is returned, not the root: children added to it belong to the panel,
        // while the anchor sits on the root above.
        return panel.SceneObject;
    }

    /// <summary>A garage screen's panel that starts hidden and fades in at the windows' pace when its screen opens.</summary>
    public static UIPanel FadingPanel(SceneObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        // The object must already carry a UIPanel; only the tween is added here.
        var panel = go.GetComponent<UIPanel>()!;
        var fade = go.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = WindowLook.ShowSeconds;
        // The tween stays off and the panel fully transparent until the code that opens the screen
        // starts the tween.
        fade.Enabled = false;
        panel.Alpha = 0f;
        return panel;
    }
}
