using Engine;

/// <summary>
/// A window made from a template is a copy: the actions its template wired point at the
/// template's components, so the copy wires its own controls by name.
/// </summary>
public static class CopyBinding
{
    /// <summary>The first button of that name under the root runs the action, and only it.</summary>
    public static void Button(SceneObject root, string name, Action action)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.GetComponentsInChildren<UIButton>(true).FirstOrDefault(b => b.SceneObject.Name == name) is { } button)
        {
            button.OnClickList.Clear();
            button.OnClickList.Add(action);
        }
    }

    /// <summary>A click on the object at the path under the root runs the action.</summary>
    public static void Click(SceneObject root, string path, Action action)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.Transform.Find(path)?.SceneObject is { } target)
        {
            UIEventListener.Get(target).onClick = _ => action();
        }
    }
}
