using Engine;

/// <summary>How the shop windows come and go: scale and fade in over the modal fader, and back out.</summary>
internal static class ShopWindowMotion
{
    public static void Show(UIPanel? panel, params object[] fader)
    {
        if (panel is null || !panel.IsAlive)
        {
            return;
        }

        panel.SceneObject.SetActive(true);
        UIMessageWindow.Play(panel, true);
        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, fader.Length == 0 ? null : fader);
    }

    public static void Hide(UIPanel? panel, bool fader = true)
    {
        if (fader)
        {
            GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        }

        UIMessageWindow.Play(panel, false);
    }
}
