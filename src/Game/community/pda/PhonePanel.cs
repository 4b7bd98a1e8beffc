using Engine;
using Velkor.Utils;

/// <summary>Shows and hides the phone's panels by their tweens; a hidden panel goes inactive so that it catches no clicks.</summary>
internal static class PhonePanel
{
    public static void Show(UIPanel? panel)
    {
        if (panel is null || !panel.IsAlive)
        {
            return;
        }

        panel.SceneObject.SetActive(true);
        WidgetUtil.PlayAllTweens(panel.SceneObject, true);
    }

    public static void Hide(UIPanel? panel)
    {
        if (panel is null || !panel.IsAlive || !panel.SceneObject.ActiveSelf)
        {
            return;
        }

        if (panel.SceneObject.GetComponent<TweenAlpha>() is not { } fade)
        {
            panel.SceneObject.SetActive(false);
            return;
        }

        fade.SetOnFinished(() =>
        {
            if (fade.Direction == UITweenDirection.Reverse)
            {
                panel.SceneObject.SetActive(false);
            }
        });
        WidgetUtil.PlayAllTweens(panel.SceneObject, false);
    }
}
