using System.Numerics;

namespace Engine;

public enum UIGridArrangement
{
    Horizontal,
    Vertical,
}

public enum UIGridSorting
{
    None,
    Alphabetic,
    Custom,
}

/// <summary>
/// Places its children in cells of a fixed size, row by row (horizontal) or column by column,
/// starting at its own origin and going right and down. <see cref="Reposition"/> lays out at
/// once; <see cref="RepositionNow"/> asks for it at the end of the frame.
/// </summary>
public sealed class UIGrid : Behaviour
{
    private List<Transform> _children = [];

    public UIGridArrangement Arrangement { get; set; } = UIGridArrangement.Horizontal;

    public float CellWidth { get; set; } = 200f;

    public float CellHeight { get; set; } = 200f;

    /// <summary>Cells per row (or column); 0: one line.</summary>
    public int MaxPerLine { get; set; }

    public UIGridSorting Sorting { get; set; }

    public Comparison<Transform>? CustomSort { get; set; }

    public bool HideInactive { get; set; } = true;

    public bool RepositionNow { get; set; }

    /// <summary>Called after every layout.</summary>
    public Action? OnReposition { get; set; }

    /// <summary>Sorted by name (the old switch of the same meaning).</summary>
    public bool Sorted
    {
        get => Sorting == UIGridSorting.Alphabetic;
        set => Sorting = value ? UIGridSorting.Alphabetic : UIGridSorting.None;
    }

    /// <summary>The children that take part, in layout order.</summary>
    public List<Transform> GetChildList()
    {
        var list = new List<Transform>();
        Collect(list);
        return list;
    }

    private void Collect(List<Transform> list)
    {
        list.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var c = Transform.GetChild(i);
            if (c.IsAlive && (!HideInactive || c.SceneObject.ActiveSelf))
            {
                list.Add(c);
            }
        }

        if (Sorting == UIGridSorting.Alphabetic)
        {
            list.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        }
        else if (Sorting == UIGridSorting.Custom && CustomSort is { } sort)
        {
            list.Sort(sort);
        }
    }

    public void Reposition()
    {
        RepositionNow = false;
        Collect(_children);
        int x = 0, y = 0;
        foreach (var t in _children)
        {
            var z = t.LocalPosition.Z;
            t.LocalPosition = Arrangement == UIGridArrangement.Horizontal
                ? new Vector3(CellWidth * x, -CellHeight * y, z)
                : new Vector3(CellWidth * y, -CellHeight * x, z);
            if (++x >= MaxPerLine && MaxPerLine > 0)
            {
                x = 0;
                y++;
            }
        }

        _children.Clear();
        OnReposition?.Invoke();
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
        _children = [];
    }
}
