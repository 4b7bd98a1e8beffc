using System.Numerics;
using Engine;

/// <summary>Builders of the sign-in screens' widgets in the game's look.</summary>
internal static class SigninUi
{
    public static SceneObject Node(Transform parent, string name, float x = 0f, float y = 0f)
    {
        var node = new SceneObject(name) { Layer = UIRoot.UILayer };
        node.Transform.SetParent(parent, false);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    public static UITexture Picture(Transform parent, string name, Texture texture, int width, int height, float x = 0f, float y = 0f, int depth = 0)
    {
        var node = Node(parent, name, x, y);
        var widget = node.AddComponent<UITexture>();
        widget.MainTexture = texture;
        widget.SetDimensions(width, height);
        widget.Depth = depth;
        return widget;
    }

    /// <summary>A window background of the game's skin.</summary>
    public static UIWidget Panel(Transform parent, string name, int width, int height, float x, float y, int depth, Color? fill = null)
    {
        var node = Node(parent, name, x, y);
        var background = UIFactory.AddWindowBackground(node, width, height, depth);
        if (fill is { } colour)
        {
            background.Color = colour;
        }

        return background;
    }

    public static UILabel Label(Transform parent, string name, string text, int size, Color color, float x = 0f, float y = 0f, int depth = 10, bool bold = false, int width = 600, string? localeKey = null)
    {
        var node = Node(parent, name, x, y);
        var label = node.AddComponent<UILabel>();
        label.Font = bold ? Font.DefaultBold : Font.Default;
        label.FontSize = size;
        label.Color = color;
        label.Depth = depth;
        label.Overflow = UILabelOverflow.ResizeHeight;
        label.SetDimensions(width, size + 8);
        label.Alignment = UILabelAlignment.Center;
        label.Text = text;
        node.AddComponent<LabelText>();
        if (localeKey is not null)
        {
            var locale = node.AddComponent<LocaleLabel>();
            locale.text = localeKey;
            locale.ignoreMissingStrings = true;
        }

        return label;
    }

    /// <summary>A button of the game's skin, 44 px high or more: the accent for actions, a colour of its own for a network.</summary>
    public static SceneObject Button(Transform parent, string name, string caption, int width, int height, float x, float y, Color? fill, Action onClick, int depth = 5, bool outline = false, string? localeKey = null)
    {
        var style = outline ? UIButtonStyle.Outline : fill is null ? UIButtonStyle.Accent : UIButtonStyle.Plain;
        var button = UIFactory.AddButton(parent.SceneObject, name, caption, width, height, style, depth);
        var node = button.SceneObject;
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (fill is { } colour && !outline)
        {
            button.DefaultColor = colour;
            button.HoverColor = Color.Lerp(colour, Color.White, 0.2f);
            button.PressedColor = Color.Lerp(colour, Color.Black, 0.2f);
        }

        button.OnClickList.Add(onClick);
        var label = node.GetComponentInChildren<UILabel>(true)!.SceneObject;
        label.AddComponent<LabelText>();
        if (localeKey is not null)
        {
            var locale = label.AddComponent<LocaleLabel>();
            locale.text = localeKey;
            locale.ignoreMissingStrings = true;
        }

        return node;
    }

    /// <summary>A full-screen dark veil that also stops clicks reaching what lies below.</summary>
    public static SceneObject Veil(Transform parent, string name, float alpha, int depth)
    {
        var veil = Picture(parent, name, SigninTextures.Rounded(8, 8, 0, new Color(0f, 0f, 0f, 1f)), 2600, 1500, 0f, 0f, depth);
        veil.Alpha = alpha;
        veil.SceneObject.AddComponent<BoxCollider>();
        return veil.SceneObject;
    }
}
