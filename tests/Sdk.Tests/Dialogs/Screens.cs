using System.Numerics;
using Engine;

namespace Sdk.Tests.Dialogs;

/// <summary>Finds the simulated platforms' widgets and where they are on the screen.</summary>
internal static class Screens
{
    public static SceneObject Find(UIRoot root, string name) =>
        Walk(root.SceneObject).FirstOrDefault(o => o.Name == name) ?? throw new InvalidOperationException("no " + name + " under " + root.SceneObject.Name);

    public static Vector2 ScreenOf(UIRoot root, SceneObject widget)
    {
        var local = root.Transform.InverseTransformPoint(widget.Transform.Position);
        return root.LocalToScreen(new Vector2(local.X, local.Y));
    }

    /// <summary>Clicks the middle of a widget with the simulated pointer and lets the click land.</summary>
    public static void Click(HeadlessHost host, UIRoot root, string name)
    {
        host.Click(ScreenOf(root, Find(root, name)));
        host.Step(3);
    }

    public static IEnumerable<string> Texts(UIRoot root) =>
        Walk(root.SceneObject).Select(o => o.GetComponent<UILabel>()).OfType<UILabel>().Select(l => l.Text);

    private static IEnumerable<SceneObject> Walk(SceneObject o)
    {
        yield return o;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            foreach (var c in Walk(o.Transform.GetChild(i).SceneObject))
            {
                yield return c;
            }
        }
    }
}
