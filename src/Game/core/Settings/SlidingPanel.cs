using Engine;

/// <summary>A window panel that slides in by its position tween, fading and growing with it, and goes inactive once slid out.</summary>
public static class SlidingPanel
{
    public static void Show(TweenPosition? panel)
    {
        if (panel is null)
        {
            return;
        }

        panel.SceneObject.SetActive(true);
        foreach (var tween in panel.SceneObject.GetComponents<UITweener>())
        {
            tween.PlayForward();
        }
    }

    public static void Hide(TweenPosition? panel)
    {
        if (panel is null || !panel.SceneObject.ActiveSelf)
        {
            return;
        }

        // a hidden panel would still catch the clicks meant for the screen under it
        panel.SetOnFinished(() =>
        {
            if (panel.Direction == UITweenDirection.Reverse)
            {
                panel.SceneObject.SetActive(false);
            }
        });
        foreach (var tween in panel.SceneObject.GetComponents<UITweener>())
        {
            tween.PlayReverse();
        }
    }
}
