using Engine;

/// <summary>The right top bar: the sound options and, while a tournament runs, the tournament board.</summary>
public class UITopPanelRight : GameEvent
{
    public SceneObject? buttonTournament;
    public UIButton? buttonSound;

    /// <summary>Whether a tournament runs: the calendar the tournament module last read says so.</summary>
    public static Func<bool> TournamentAvailable => State.TournamentAvailable;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.ResponseCalendarEvents)
        {
            buttonTournament?.SetActive(TournamentAvailable());
        }
    }

    public void RadioShow() => GameEventDispatcher.GameEvent(ClientEvent.SoundOptionShow);

    public void ShowTournamentWindow() => TournamentRatingWindow.Show();

    protected override void Awake()
    {
        base.Awake();
        buttonSound?.OnClickList.Add(RadioShow);
        buttonTournament?.GetComponent<UIButton>()?.OnClickList.Add(ShowTournamentWindow);
    }

    protected override void Start() => buttonTournament?.SetActive(TournamentAvailable());

    private static Values State => GameState.Current.UITopPanelRight;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Func<bool> TournamentAvailable = () => Velkor.Ravenbolt.Net.Server.mInstance?.Tournament.Available ?? false;
    }
}
