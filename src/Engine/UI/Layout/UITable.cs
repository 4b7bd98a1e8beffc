/*
 * Arranges an object's children in columns and rows sized from the widgets under them. Reposition
 * collects and optionally sorts the children, measures them through ChildBounds, works out the
 * column widths and then writes local positions row by row. It runs at Start, on a direct call, or
 * in LateUpdate once RepositionNow is set. The two lists are scratch storage, emptied after use.
 */
using System.Numerics;

namespace Engine;

public enum UITableDirection
{
    Down,
    Up,
}

/// <summary>
/// Lays its children out by their own sizes (the widgets in each), in columns, each row as high as
/// its tallest cell, with padding around cells.
/// </summary>
public sealed class UITable : Behaviour
{
    private List<Transform> _children = [];
    private List<UIWidget> _widgets = [];

    /// <summary>0: one column.</summary>
    public int Columns { get; set; }

    public UITableDirection Direction { get; set; } = UITableDirection.Down;

    public Vector2 Padding { get; set; }

    public UIGridSorting Sorting { get; set; }

    /// <summary>
    /// Skipped children keep their old position and take up no cell.
    /// </summary>
    public bool HideInactive { get; set; } = true;

    public bool RepositionNow { get; set; }

    public Action? OnReposition { get; set; }

    public bool Sorted
    {
        get => Sorting == UIGridSorting.Alphabetic;
        set => Sorting = value ? UIGridSorting.Alphabetic : UIGridSorting.None;
    }

    public void Reposition()
    {
        // Cleared before the work, so a request made inside OnReposition survives and runs in a
        // later LateUpdate.
        RepositionNow = false;
        _children.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (c.IsAlive && (!HideInactive || c.SceneObject.ActiveSelf))
            {
                _children.Add(c);
            }
        }

        if (Sorting == UIGridSorting.Alphabetic)
        {
            // Ordinal order compares character codes, so "Item10" comes before "Item2".
            _children.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        }

        var columns = Columns > 0 ? Columns : 1;
        var bounds = new Rect[_children.Count];
        for (var i = 0; i < _children.Count; i++)
        {
            bounds[i] = ChildBounds(_children[i]);
        }

        var widths = new float[columns];
        // Widths must be complete before placement, because x advances by them. With two columns
        // and cells 40, 60 and 50 wide, they become 50 and 60.
        for (var i = 0; i < bounds.Length; i++)
        {
            widths[i % columns] = MathF.Max(widths[i % columns], bounds[i].Width);
        }

        var y = 0f;
        for (var row = 0; row * columns < bounds.Length; row++)
        {
            var height = 0f;
            var x = Padding.X;
            for (var col = 0; col < columns && (row * columns) + col < bounds.Length; col++)
            {
                var i = (row * columns) + col;
                var b = bounds[i];
                height = MathF.Max(height, b.Height);
                var t = _children[i];
                var p = t.LocalPosition;

                // the cell's top-left corner lands on the pen
                var top = Direction == UITableDirection.Down ? -(y + Padding.Y) : y + Padding.Y + b.Height;
                // Subtracting the rectangle's offset brings its edge, not the child's origin, to
                // the pen. Going down with Padding.Y 4, a first row 20 high has its top at -4 and
                // the next row at -32.
                t.LocalPosition = new Vector3(x - b.X, top - b.YMax, p.Z);
                x += widths[col] + (Padding.X * 2f);
            }

            y += height + (Padding.Y * 2f);
        }

        _children.Clear();
        OnReposition?.Invoke();
    }

    /// <summary>The child's widgets' rectangle in the child's parent space, relative to the child's position.</summary>
    private Rect ChildBounds(Transform child)
    {
        child.SceneObject.GetComponentsInChildren(_widgets);
        var any = false;
        var b = default(Rect);
        foreach (var w in _widgets)
        {
            var r = UIMath.Relative(Transform, w.Transform, w.LocalRect);
            b = any ? UIMath.Union(b, r) : r;
            any = true;
        }

        _widgets.Clear();
        if (!any)
        {
            // A child without widgets still uses a cell, of zero size plus padding.
            return new Rect(0f, 0f, 0f, 0f);
        }

        var p = child.LocalPosition;
        return new Rect(b.X - p.X, b.Y - p.Y, b.Width, b.Height);
    }

    protected override void Start() => Reposition();

    protected override void LateUpdate()
    {
        if (RepositionNow)
        {
            Reposition();
        }
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        // Fresh lists keep the copy from sharing scratch storage with its source.
        _children = [];
        _widgets = [];
    }
}
