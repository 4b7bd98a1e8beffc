using Engine;
using Velkor.Utils;

namespace Velkor;

/// <summary>
/// Base of the windows made on demand from a template: it moves under the screen's centre
/// anchor, fills its labels, plays its tweens, drives the shared fader, and destroys itself
/// once its hide tweens have run out.
/// </summary>
public class UIDialogWindow : Behaviour
{
    private bool mShown;
    public bool hiding;
    public UIPanel? panel;
    public string containerName = "Anchor Center";
    public bool fader = true;
    public List<UITweener> extraTweens = [];
    public List<LabelTextPair> labels = [];

    public bool shown => mShown;

    /// <summary>Copies the window template at the path and shows it; none when the path names no template.</summary>
    public static SceneObject? Show(string path, bool click_to_close)
    {
        var template = Templates.Load(path);
        if (template is null)
        {
            return null;
        }

        var copy = Instantiate(template);
        if (copy is null)
        {
            return null;
        }

        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.GetComponent<UIDialogWindow>()?.Show(click_to_close);
        return copy;
    }

    /// <summary>Hides the window on the first live component of the type, if any.</summary>
    public static void TryHide<T>()
        where T : Component
    {
        var found = FindObjectOfType<T>();
        if (found is not null && found.IsAlive && found.SceneObject.GetComponent<UIDialogWindow>() is { } window)
        {
            window.Hide();
        }
    }

    public virtual void Show(bool click_to_close)
    {
        if (mShown)
        {
            return;
        }

        mShown = true;
        if (!string.IsNullOrEmpty(containerName) && SceneObject.Find(containerName) is { } container)
        {
            Transform.SetParent(container.Transform, false);
            Transform.LocalScale = System.Numerics.Vector3.One;
        }

        foreach (var pair in labels)
        {
            if (pair?.label is { } label && label.IsAlive)
            {
                label.Text = LocaleManager.GetString(pair.text);
            }
        }

        if (panel is not null && panel.IsAlive)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, true);
        }

        foreach (var tween in extraTweens)
        {
            if (tween is not null && tween.IsAlive)
            {
                tween.PlayForward();
            }
        }

        if (fader)
        {
            GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [click_to_close, (Action)HideIfAlive]);
        }
    }

    public virtual void Hide()
    {
        hiding = true;
        if (panel is not null && panel.IsAlive)
        {
            WidgetUtil.PlayAllTweens(panel.SceneObject, false);
        }

        foreach (var tween in extraTweens)
        {
            if (tween is not null && tween.IsAlive)
            {
                tween.PlayReverse();
            }
        }

        foreach (var receiver in SceneObject.GetComponents<IOnDialogHide>())
        {
            receiver.OnDialogHide();
        }

        if (fader)
        {
            GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        }
    }

    protected override void Update()
    {
        if (!hiding)
        {
            return;
        }

        if (panel is not null && panel.IsAlive && panel.SceneObject.GetComponents<UITweener>().Any(t => t.Enabled))
        {
            return;
        }

        if (extraTweens.Exists(t => t is not null && t.IsAlive && t.Enabled))
        {
            return;
        }

        Destroy(SceneObject);
    }

    // the fader may call back after the window is gone
    private void HideIfAlive()
    {
        if (IsAlive)
        {
            Hide();
        }
    }
}
