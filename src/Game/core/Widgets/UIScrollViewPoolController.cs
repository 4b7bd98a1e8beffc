using Engine;

/// <summary>The shared numbers of a list whose rows are a small ring of recycled row objects.</summary>
public class UIScrollViewPoolController : Behaviour
{
    public UIScrollView? scrollView;

    /// <summary>Lowest data index believed visible; kept up to date, read by no one.</summary>
    public int minVisibleIndex;

    /// <summary>The ring's size minus one.</summary>
    public int numVisible = 8;

    public int dataItemsCount;

    /// <summary>Set while one row runs a visibility check, so only one walk runs per frame.</summary>
    public bool checking;
}
