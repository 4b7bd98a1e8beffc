namespace Engine;

/// <summary>
/// The UI pass after LateUpdate: sizes the roots, places the anchors, then hands every enabled
/// widget to its panel with its effective alpha and depth order, ready for drawing. Lists are
/// kept and refilled, so a steady frame allocates nothing.
/// </summary>
internal sealed class UISystem : ILateSystem
{
    internal readonly List<UIRoot> Roots = [];
    internal readonly List<UIAnchor> Anchors = [];
    internal readonly List<UIPanel> Panels = [];
    internal readonly List<UIWidget> Widgets = [];
    internal readonly List<Collider> Colliders = [];
    internal readonly List<UICamera> EventCameras = [];
    internal readonly List<UIToggle> Toggles = [];
    internal readonly List<UIClickOutside> ClickOutside = [];
    private long _frame;

    /// <summary>The frame whose pointers the event cameras have handled.</summary>
    internal long EventFrame = -1;

    /// <summary>Pointers, hover, selection and the widgets whose lists run.</summary>
    internal readonly UIEventState Events = new();

    /// <summary>Stands in for the screen's safe area (tests of notched screens).</summary>
    internal Rect? SafeAreaOverride;

    public int Order => 100;

    public static UISystem Current => World.Current.UI;

    public static UISystem For(World world) => world.UI;

    /// <summary>Frame stamp of the last layout; panels use it to compute their alpha once per pass.</summary>
    internal long Frame => _frame;

    public void RunLate() => Layout();

    /// <summary>Runs the pass now; tests and tools call it to see a change without a frame.</summary>
    internal void Layout()
    {
        _frame++;
        for (var i = 0; i < Roots.Count; i++)
        {
            Roots[i].UpdateScale();
        }

        for (var i = 0; i < Anchors.Count; i++)
        {
            Anchors[i].Place();
        }

        for (var i = 0; i < Panels.Count; i++)
        {
            Panels[i].BeginLayout(_frame);
        }

        for (var i = 0; i < Widgets.Count; i++)
        {
            var w = Widgets[i];
            var panel = w.FindPanel();
            w.Panel = panel;
            w.UpdateFinalAlpha(_frame);
            w.SyncCollider();
            panel?.DrawnWidgets.Add(w);
        }

        for (var i = 0; i < Panels.Count; i++)
        {
            Panels[i].SortWidgets();
        }
    }

    internal static void Add<T>(List<T> list, T item)
        where T : class
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }
}
