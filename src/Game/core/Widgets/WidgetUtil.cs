using Engine;

namespace Velkor.Utils;

/// <summary>Label texts by object name, and playing or resetting the tweens of an object.</summary>
public static class WidgetUtil
{
    public static void SetLabelText(string objectName, string text)
    {
        if (SceneObject.Find(objectName) is { } obj && obj.GetComponent<UILabel>() is { } label)
        {
            label.Text = text;
        }
    }

    public static void SetLabelText(SceneObject parent, string childName, string text)
    {
        ArgumentNullException.ThrowIfNull(parent);
        SetLabelText(parent.Transform, childName, text);
    }

    public static void SetLabelText(Transform parent, string childName, string text)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (parent.SceneObject.FindInChildren(childName) is { } child && child.GetComponent<UILabel>() is { } label)
        {
            label.Text = text;
        }
    }

    /// <summary>Plays the tweens of the object itself, not of its children.</summary>
    /// <summary>A routine that waits and then destroys the object.</summary>
    public static System.Collections.IEnumerator DestroyAfter(SceneObject obj, float seconds)
    {
        yield return new WaitSeconds(seconds);
        EngineObject.Destroy(obj);
    }

    /// <summary>The label's text, when there is a label.</summary>
    public static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    public static void PlayAllTweens(SceneObject obj, bool forward)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var t in obj.GetComponents<UITweener>())
        {
            t.Play(forward);
        }
    }

    /// <summary>
    /// For each tween of the object: play it, then do the same to every child. A child is therefore
    /// visited once per tween of its parent, and the children of an object without tweens not at all.
    /// </summary>
    public static void PlayAllTweensRecursively(SceneObject obj, bool forward = true) => Walk(obj, t => t.Play(forward));

    public static void ResetAllTweensRecursively(SceneObject obj) => Walk(obj, static t => t.ResetToBeginning());

    private static void Walk(SceneObject obj, Action<UITweener> action)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var t in obj.GetComponents<UITweener>())
        {
            action(t);
            for (var i = 0; i < obj.Transform.ChildCount; i++)
            {
                Walk(obj.Transform.GetChild(i).SceneObject, action);
            }
        }
    }
}
