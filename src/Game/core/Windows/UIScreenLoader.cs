/*
 * Fades a waiting panel in or out by playing its alpha tween forward or backward as the show and
 * hide events arrive; a missing panel or tween makes either event do nothing.
 */
using Engine;

/// <summary>A screen-wide waiting panel shown and hidden by its two events.</summary>
public class UIScreenLoader : GameEvent
{
    public UIPanel? panel;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ScreenLoaderShow:
                Tween()?.PlayForward();
                break;
            case ClientEvent.ScreenLoaderHide:
                Tween()?.PlayReverse();
                break;
        }
    }

    protected override void Start()
    {
        if (panel is not null && panel.IsAlive)
        {
            // Starts transparent, so the panel stays unseen until the show event.
            panel.Alpha = 0f;
        }
    }

    private TweenAlpha? Tween() => panel is not null && panel.IsAlive ? panel.SceneObject.GetComponent<TweenAlpha>() : null;
}
