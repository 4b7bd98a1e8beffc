/*
 * Builds labels, buttons, cards, lists and inputs for the clan screens on top of UIFactory, each
 * placed at a local position under the given parent. The methods keep no state and hand the new
 * widget back for further changes. Text and Block go through Label, which settles pivot, alignment
 * and size; Input uses Text for its caption. Widgets made from a locale key also get a LocaleLabel
 * holding that key, so later changes to their text must take it into account.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

namespace Ravenbolt.Clan;

/// <summary>The small building blocks of the clan window's templates, in the game's look.</summary>
internal static class ClanUi
{
    public static SceneObject Node(SceneObject parent, string name, float x = 0f, float y = 0f)
    {
        var node = UIFactory.AddChild(parent, name);
        node.Transform.LocalPosition = new Vector3(x, y, 0f);
        return node;
    }

    /// <summary>A label with the locale text of the key, again whenever the texts change.</summary>
    public static UILabel Text(SceneObject parent, string key, int size, Color color, float x, float y, UIPivot pivot = UIPivot.Center, bool bold = false, int depth = 6)
    {
        var label = Label(parent, LocaleManager.GetString(key), size, color, x, y, pivot, bold, depth);
        var locale = label.SceneObject.AddComponent<LocaleLabel>();
        locale.text = key;
        locale.ignoreMissingStrings = true;
        return label;
    }

    /// <summary>The label of a button.</summary>
    public static UILabel Caption(UIButton button) => button.SceneObject.GetComponentInChildren<UILabel>()!;

    /// <summary>A label the code fills; what players wrote is drawn as written, never as colour codes.</summary>
    public static UILabel Label(SceneObject parent, string text, int size, Color color, float x, float y, UIPivot pivot = UIPivot.Center, bool bold = false, int depth = 6, int width = 0, bool playerText = false)
    {
        var label = UIFactory.AddLabel(parent, text, size, color, depth, bold ? UISkin.BoldFont : null);
        label.Pivot = pivot;
        // The alignment follows the side of the pivot, so a left pivot gives text that starts at x
        // and a right pivot text that ends there. Pivots without a side are centred.
        label.Alignment = pivot switch
        {
            UIPivot.Left or UIPivot.TopLeft or UIPivot.BottomLeft => UILabelAlignment.Left,
            UIPivot.Right or UIPivot.TopRight or UIPivot.BottomRight => UILabelAlignment.Right,
            _ => UILabelAlignment.Center,
        };
        // A width of 0 leaves overflow and size as the factory set them. Otherwise the text
        // shrinks into a box one line high: 1.4 times the font size, cut to a whole number, so
        // size 18 gives a height of 25.
        if (width > 0)
        {
            label.Overflow = UILabelOverflow.ShrinkContent;
            label.SetDimensions(width, (int)(size * 1.4f));
        }

        label.SupportEncoding = !playerText;
        label.Transform.LocalPosition = new Vector3(x, y, 0f);
        return label;
    }

    /// <summary>A block of text that wraps inside its box.</summary>
    public static UILabel Block(SceneObject parent, int size, Color color, float x, float y, int width, int height, bool playerText)
    {
        // No width is passed on, because Label would make the box only one line high; the real
        // size is set below. The TopLeft pivot makes x and y the upper left corner.
        var label = Label(parent, string.Empty, size, color, x, y, UIPivot.TopLeft, playerText: playerText);
        label.Overflow = UILabelOverflow.ShrinkContent;
        label.SetDimensions(width, height);
        return label;
    }

    public static UIButton Button(SceneObject parent, string name, string key, float x, float y, int width, UIButtonStyle style, int depth = 6, int height = 48, bool localised = true)
    {
        var button = UIFactory.AddButton(parent, name, LocaleManager.GetString(key), width, height, style, depth);
        var label = button.SceneObject.GetComponentInChildren<UILabel>()!;
        label.Overflow = UILabelOverflow.ShrinkContent;
        // Keeps 16 units of the button's width free: a button 200 wide leaves 184 for its caption,
        // and longer text is shrunk to fit.
        label.SetDimensions(width - 16, 26);
        // With localised false the key is looked up only once, above, so a caption that the code
        // replaces later is not overwritten when the texts change.
        if (localised)
        {
            var locale = label.SceneObject.AddComponent<LocaleLabel>();
            locale.text = key;
            locale.ignoreMissingStrings = true;
        }

        button.Transform.LocalPosition = new Vector3(x, y, 0f);
        return button;
    }

    /// <summary>A raised card: the panel colour with the lighter top edge.</summary>
    public static UISprite Card(SceneObject parent, string name, float x, float y, int width, int height, int depth = 2)
    {
        // The default depth of 2 is lower than the 6 used for labels, buttons and inputs, which
        // keeps the card behind what is put on it.
        var card = UIFactory.AddSprite(parent, UISkin.Atlas, UISkin.PanelRaisedSprite, width, height, depth);
        card.SceneObject.Name = name;
        card.Transform.LocalPosition = new Vector3(x, y, 0f);
        return card;
    }

    /// <summary>A clipped, scrolling list with a vertical grid of rows inside.</summary>
    public static (UIScrollView View, UIGrid Grid) List(SceneObject parent, string name, float x, float y, int width, int height, float rowHeight, int depth)
    {
        var view = UIFactory.AddScrollView(parent, name, width, height, UIScrollMovement.Vertical, depth);
        view.Transform.LocalPosition = new Vector3(x, y, 0f);
        view.DisableDragIfFits = true;
        var grid = UIFactory.AddChild(view.SceneObject, "Grid").AddComponent<UIGrid>();
        grid.Arrangement = UIGridArrangement.Vertical;
        grid.CellWidth = width;
        grid.CellHeight = rowHeight;
        // Puts the first row against the top edge, measured from the middle of the list. With
        // height 400 and rows of 80 the grid starts at 200 - 40 = 160, so the first row covers 120
        // to 200.
        grid.Transform.LocalPosition = new Vector3(0f, (height / 2f) - (rowHeight / 2f), 0f);

        // the whole list area drags, also between rows
        var back = UIFactory.AddWidget(view.SceneObject, "DragArea", width, height, 0);
        // The collider makes the area react to the pointer, and the component below passes the
        // drag to this view.
        back.SceneObject.AddComponent<BoxCollider>();
        back.SceneObject.AddComponent<UIDragScrollView>().ScrollView = view;
        return (view, grid);
    }

    /// <summary>A text input with its caption above it.</summary>
    public static UIInput Input(SceneObject parent, string name, string captionKey, float x, float y, int width, int limit, int depth = 6)
    {
        // The caption is left-aligned with the box: x is the middle of the input, so a width of
        // 400 at x = 0 puts the text at -200.
        Text(parent, captionKey, UISkin.SmallSize, UISkin.TextDim, x - (width / 2f), y + 38f, UIPivot.Left, depth: depth);
        var input = UIFactory.AddInput(parent, name, width, 48, string.Empty, depth);
        input.Transform.LocalPosition = new Vector3(x, y, 0f);
        input.CharacterLimit = limit;
        // Typed colour codes are shown as plain characters. An input that has no label is left
        // alone.
        if (input.Label is { } label)
        {
            label.SupportEncoding = false;
        }

        return input;
    }
}
