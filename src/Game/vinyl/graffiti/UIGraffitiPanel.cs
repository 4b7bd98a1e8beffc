using Engine;

/// <summary>Slides its panel out of the way while the graffiti editor is open and back when it closes.</summary>
public class UIGraffitiPanel : GameEvent
{
    public TweenPosition? panel;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.GraffitiEditShow:
                panel?.PlayForward();
                break;
            case ClientEvent.GraffitiEditHide:
                panel?.PlayReverse();
                break;
        }
    }
}
