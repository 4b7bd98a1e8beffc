using Engine;

/// <summary>A window made from a template binds its copy's buttons to the copy's own component.</summary>
public static class WindowButtons
{
    /// <summary>Replaces what the named button of the window does.</summary>
    public static void Bind(SceneObject window, string button, Action action)
    {
        ArgumentNullException.ThrowIfNull(window);
        Bind(window.GetComponentsInChildren<UIButton>(true).FirstOrDefault(b => b.SceneObject.Name == button), action);
    }

    /// <summary>Replaces what the button does; nothing when there is no button.</summary>
    public static void Bind(UIButton? button, Action action)
    {
        if (button is not null)
        {
            button.OnClickList.Clear();
            button.OnClickList.Add(action);
        }
    }

    /// <summary>A click on the object at the path under the window runs the action.</summary>
    public static void BindClick(SceneObject window, string path, Action action)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (window.Transform.Find(path)?.SceneObject is { } target)
        {
            UIEventListener.Get(target).onClick = _ => action();
        }
    }

    /// <summary>A click on the window's own veil ("Fader") runs the action.</summary>
    public static void BindVeil(SceneObject window, Action action)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (window.Transform.Find("Fader")?.SceneObject.GetComponentInChildren<UIColorRect>() is { } veil)
        {
            UIEventListener.Get(veil.SceneObject).onClick = _ => action();
        }
    }
}
