using System.Numerics;
using Engine;
using Velkor.Utils;
using static GarageBarsLayout;

/// <summary>The pieces the championship, tournament and party screens share: captions, avatar slots and the player's highlight.</summary>
internal static class BoardLayout
{
    /// <summary>A small dim heading that follows the language.</summary>
    public static UILabel Caption(SceneObject parent, string key, float x, float y, int depth) =>
        WindowLook.Localised(Label(parent, key, LocaleManager.GetString(key), UISkin.SmallSize, UISkin.TextDim, x, y, depth, UIPivot.Center, bold: true), key);

    /// <summary>A picture slot with a silhouette behind it, so a slot whose picture has not come still reads as a person.</summary>
    public static UITexture Avatar(SceneObject parent, string name, int size, float x, float y, int depth, bool clickable = false)
    {
        Icon(parent, UISkin.IconUser, Math.Max(16, size * 3 / 5), UISkin.Disabled, x, y, depth - 1);
        var avatar = UIFactory.AddChild(parent, name).AddComponent<UITexture>();
        avatar.SetDimensions(size, size);
        avatar.Depth = depth;
        avatar.Transform.LocalPosition = new Vector3(x, y, 0f);
        if (clickable)
        {
            avatar.SceneObject.AddComponent<BoxCollider>();
            avatar.SceneObject.AddComponent<UIButton>().TintStates = false;
        }

        return avatar;
    }

    /// <summary>The accent outline of the player's own row, hidden until a row is the player's.</summary>
    public static SceneObject Highlight(SceneObject row, int width, int height, int depth)
    {
        var frame = UIFactory.AddSprite(row, UISkin.Atlas, UISkin.ButtonOutline, width, height, depth);
        frame.Color = UISkin.Accent;
        frame.SceneObject.Name = "Frame";
        frame.SceneObject.SetActive(false);
        return frame.SceneObject;
    }
}
