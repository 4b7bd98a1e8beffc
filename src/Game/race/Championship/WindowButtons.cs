using Engine;

/// <summary>
/// Binds a window's buttons on the window itself: a window is a copy of its template, and a click
/// bound while the template was built would call the template's own component.
/// </summary>
internal static class WindowButtons
{
    public static void Bind(SceneObject root, string name, Action action)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.GetComponentsInChildren<UIButton>(true).FirstOrDefault(b => b.SceneObject.Name == name) is { } found)
        {
            Bind(found, action);
        }
    }

    public static void Bind(UIButton? button, Action action)
    {
        if (button is not null)
        {
            button.OnClickList.Clear();
            button.OnClickList.Add(action);
        }
    }
}
