using Engine;
using static GarageBarsLayout;

/// <summary>The developer overlay's labels from the screen's top-left corner: the memory line low, beside the developer menu's button; the counts at the top.</summary>
public static class DetectLeaksOverlay
{
    private const int Depth = 400;
    private const float ScreenHeight = 720f;
    private const float MemoryAboveBottom = 130f;

    public static DetectLeaks Build(SceneObject topLeft)
    {
        ArgumentNullException.ThrowIfNull(topLeft);
        var panel = UIFactory.AddPanel(topLeft, "DetectLeaks", Depth).SceneObject;
        var leaks = panel.AddComponent<DetectLeaks>();
        // beside the menu's button: the screen's bottom corner holds the garage's own buttons
        leaks.labelMemory = Label(panel, "Memory", string.Empty, UISkin.SmallSize, UISkin.TextDim, 100f, -(ScreenHeight - MemoryAboveBottom), 1);
        leaks.labelObjects = Label(panel, "Objects", string.Empty, UISkin.SmallSize, UISkin.Text, 12f, -90f, 1, UIPivot.TopLeft);
        leaks.labelObjects.SceneObject.SetActive(false);
        return leaks;
    }
}
