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

    public static UITexture Panel(Transform parent, string name, int width, int height, float x, float y, int depth, Color? fill = null) =>
        Picture(parent, name, SigninTextures.Rounded(width, height, 10, fill ?? SigninPalette.Panel, shadow: 6), width + 12, height + 12, x, y, depth);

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

    /// <summary>A button 44 px high or more: filled for actions, outlined for the rest.</summary>
    public static SceneObject Button(Transform parent, string name, string caption, int width, int height, float x, float y, Color fill, Action onClick, int depth = 5, bool outline = false, string? localeKey = null)
    {
        var back = Picture(parent, name, SigninTextures.Rounded(width, height, 8, outline ? SigninPalette.Line : fill, outline), width, height, x, y, depth);
        var node = back.SceneObject;
        node.AddComponent<BoxCollider>();
        var button = node.AddComponent<UIButton>();
        button.HoverColor = Color.Lerp(Color.White, SigninPalette.AccentHover, 0.35f);
        button.PressedColor = Color.Lerp(Color.White, SigninPalette.AccentPressed, 0.5f);
        button.OnClickList.Add(onClick);
        Label(node.Transform, "Label", caption, 20, SigninPalette.Text, 0f, 0f, depth + 1, bold: true, width: width - 16, localeKey: localeKey);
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
