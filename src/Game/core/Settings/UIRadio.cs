using Engine;

/// <summary>The radio panel: the internet radio plays while it lives; a click beside it closes it.</summary>
public class UIRadio : GameEvent
{
    public static bool show { get => State.show; set => State.show = value; }

    public TweenPosition? panel;

    private static Values State => GameState.Current.UIRadio;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.RadioShow)
        {
            show = true;
            SlidingPanel.Show(panel, [(Action)Hide]);
        }
        else if (eName == ClientEvent.RadioHide)
        {
            Hide();
        }
    }

    public void Hide()
    {
        show = false;
        SlidingPanel.Hide(panel);
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool show;
    }
}
