/*
 * Builds a drop-down list from scene objects when its button is clicked and takes its value from
 * the chosen item. OnClick switches between Open and Close, and _list holds the list while it is
 * open. Choosing an item calls Set, which updates the label and runs OnChange, and then Close.
 * Open builds the list afresh, so changes to Items, colours or sizes show at the next opening.
 */
using System.Numerics;

namespace Engine;

public enum UIPopupPosition
{
    Below,
    Above,
}

/// <summary>
/// A button that opens a list of choices under (or over) itself on a panel of its own; a click
/// on a choice sets the value, a click anywhere else closes the list.
/// </summary>
public sealed class UIPopupList : Behaviour, IUIClickHandler
{
    /// <summary>
    /// Null until a value is set, and not required to be one of Items; then no item is highlighted.
    /// </summary>
    private string? _value;
    private SceneObject? _list;

    public static UIPopupList? Current => UISystem.Current.Events.PopupList;

    public List<string> Items { get; private set; } = [];

    /// <summary>The label that shows the chosen item.</summary>
    public UILabel? TextLabel { get; set; }

    public UIAtlas? Atlas { get; set; }

    public string BackgroundSprite { get; set; } = UISkin.Panel;

    public string HighlightSprite { get; set; } = UISkin.ButtonFilled;

    public Font? Font { get; set; }

    public int FontSize { get; set; } = 18;

    public Color TextColor { get; set; } = UISkin.Text;

    public Color BackgroundColor { get; set; } = UISkin.PanelRaised;

    public Color HighlightColor { get; set; } = UISkin.Accent;

    public UIPopupPosition Position { get; set; } = UIPopupPosition.Below;

    public float ItemHeight { get; set; } = 36f;

    public List<Action> OnChange { get; private set; } = [];

    /// <summary>
    /// Tests IsAlive as well as null, because the list is a child object and may be destroyed
    /// without Close.
    /// </summary>
    public bool IsOpen => _list is { IsAlive: true };

    public string? Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>
    /// Setting the value it already has returns before the label or the handlers are touched.
    /// </summary>
    public void Set(string? value, bool notify)
    {
        if (string.Equals(_value, value, StringComparison.Ordinal))
        {
            return;
        }

        _value = value;
        if (TextLabel is { IsAlive: true } l)
        {
            // Items are shown as they stand, so brackets in them are not read as colour codes.
            l.SupportEncoding = false;
            l.Text = value ?? string.Empty;
        }

        if (notify)
        {
            // Runs after the value and label are set, so handlers read the new choice through
            // Current.
            UIEventList.Run(this, OnChange, ref UISystem.Current.Events.PopupList);
        }
    }

    public void OnClick()
    {
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Close()
    {
        if (_list is { IsAlive: true } list)
        {
            SceneObject.Destroy(list);
        }

        _list = null;
    }

    public void Open()
    {
        // Drops a list that is already open, so there is one at most; with no items it simply
        // stays closed.
        Close();
        if (Items.Count == 0)
        {
            return;
        }

        var atlas = Atlas ?? UISkin.Atlas;
        var own = SceneObject.GetComponent<UIWidget>();
        // Without a widget on this object the list assumes a button 200 wide and 40 high, centred
        // on it.
        var width = own?.Width ?? 200;
        var parentPanel = own?.FindPanel();
        var list = new SceneObject("Drop-down List") { Layer = SceneObject.Layer };
        list.Transform.SetParent(Transform, false);
        var panel = list.AddComponent<UIPanel>();
        // Raises the list well over the panel the button sits on.
        panel.Depth = (parentPanel?.Depth ?? 0) + 100;
        list.AddComponent<UIClickOutside>().ClickedOutside += hit =>
        {
            // A click on the button itself is left to OnClick; closing here too could make OnClick
            // find the list closed and open it again.
            if (hit != SceneObject)
            {
                Close();
            }
        };

        // The extra 8 is a margin of 4 above and below the items: five items of 36 give 188.
        var height = (int)((ItemHeight * Items.Count) + 8f);
        var r = own?.LocalRect ?? new Rect(-width / 2f, -20f, width, 40f);
        // This is the list's upper edge, with y growing upwards. For a button from -20 to 20 and a
        // height of 188 it is -22 below, or 210 above, which leaves the lower edge 2 over the
        // button.
        var top = Position == UIPopupPosition.Below ? r.Y - 2f : r.YMax + height + 2f;
        var bg = UIFactory.AddSprite(list, atlas, BackgroundSprite, width, height, 0);
        bg.Type = UISpriteType.Sliced;
        bg.Color = BackgroundColor;
        bg.Pivot = UIPivot.Top;
        bg.Transform.LocalPosition = new Vector3(r.Center.X, top, 0f);
        list.AddComponent<BoxCollider>();
        for (var i = 0; i < Items.Count; i++)
        {
            // A variable of this pass, captured by the click handler, so each button sets its own
            // text even if Items changes while the list is open.
            var item = Items[i];
            var go = new SceneObject("Item " + item) { Layer = SceneObject.Layer };
            go.Transform.SetParent(list.Transform, false);
            // Places the item's centre: with top -22 and height 36 the first lies at -22 - 4 - 18
            // = -44 and the second at -80.
            go.Transform.LocalPosition = new Vector3(r.Center.X, top - 4f - (ItemHeight * (i + 0.5f)), 0f);
            var hl = go.AddComponent<UISprite>();
            hl.Atlas = atlas;
            hl.SpriteName = HighlightSprite;
            hl.Type = UISpriteType.Sliced;
            hl.SetDimensions(width - 8, (int)ItemHeight - 2);
            hl.Depth = 1;
            var selected = string.Equals(item, _value, StringComparison.Ordinal);
            hl.Color = selected ? HighlightColor : HighlightColor with { A = 0f };
            go.AddComponent<BoxCollider>();
            var button = go.AddComponent<UIButton>();
            // Uses the colour picked above, so the current item keeps its highlight as its normal
            // colour and the others stay transparent.
            button.DefaultColor = hl.Color;
            button.HoverColor = HighlightColor with { A = 0.5f };
            button.PressedColor = HighlightColor;
            button.OnClickList.Add(() =>
            {
                // OnChange handlers run while the list still exists; it is closed once they
                // return.
                Set(item, true);
                Close();
            });
            var label = UIFactory.AddLabel(go, item, FontSize, TextColor, 2, Font);
            label.SupportEncoding = false;
            label.Overflow = UILabelOverflow.ClampContent;
            label.SetDimensions(width - 24, (int)ItemHeight);
            label.Pivot = UIPivot.Center;
            label.Alignment = UILabelAlignment.Left;
        }

        _list = list;
    }

    protected override void OnDisable() => Close();

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        Items = [.. Items];
        OnChange = [.. OnChange];
        // The copy starts closed and must not hold the source's list, which its own Close would
        // destroy.
        _list = null;
    }
}
