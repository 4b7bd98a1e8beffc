using Engine;

/// <summary>A window panel over the shared fader that slides in by its position tween, fading and growing with it, and goes inactive once slid out.</summary>
public static class SlidingPanel
{
    /// <summary>Shows the panel, then the fader with its arguments (an action there closes on a click beside the panel).</summary>
    public static void Show(TweenPosition? panel, object[]? faderArgs = null)
    {
        if (panel is not null)
        {
            panel.SceneObject.SetActive(true);
            foreach (var tween in panel.SceneObject.GetComponents<UITweener>())
            {
                tween.PlayForward();
            }
        }

        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, faderArgs);
    }

    public static void Hide(TweenPosition? panel)
    {
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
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
