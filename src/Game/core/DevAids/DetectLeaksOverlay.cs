using Engine;
using static GarageBarsLayout;

/// <summary>The developer overlay's labels at the screen's top-left corner: the memory line near the bottom edge, the counts at the top.</summary>
public static class DetectLeaksOverlay
{
    private const int Depth = 400;
    private const float ScreenHeight = 720f;

    public static DetectLeaks Build(SceneObject topLeft)
    {
        ArgumentNullException.ThrowIfNull(topLeft);
        var panel = UIFactory.AddPanel(topLeft, "DetectLeaks", Depth).SceneObject;
        var leaks = panel.AddComponent<DetectLeaks>();
        // the screen's height less 30 pixels below the top
        leaks.labelMemory = Label(panel, "Memory", string.Empty, UISkin.SmallSize, UISkin.TextDim, 12f, -(ScreenHeight - 30f), 1);
        leaks.labelObjects = Label(panel, "Objects", string.Empty, UISkin.SmallSize, UISkin.Text, 12f, -90f, 1, UIPivot.TopLeft);
        leaks.labelObjects.SceneObject.SetActive(false);
        return leaks;
    }
}
