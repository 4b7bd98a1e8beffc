using Engine;
using Velkor.Ravenbolt;

/// <summary>
/// What the pool panel and the challenge panel share: sliding in and out behind a fader that a
/// click does not close, the stake list built anew on each opening, and the chosen stake.
/// </summary>
public abstract class UIRaceChoicePanel : GameEvent
{
    public SceneObject? panel;
    public UILabel? labelBetName;
    public UIRaceBetList? raceBetList;
    public DC_BetItem? curBet;
    public bool show;

    private bool mStarted;

    /// <summary>Runs when the race scene is already loaded and a new challenge is chosen there.</summary>
    public static Action RestartRaceInScene => State.RestartRaceInScene;

    protected static Velkor.Ravenbolt.Net.Race? RaceModule => (Velkor.Ravenbolt.Net.Server.mInstance ?? Velkor.Ravenbolt.Global.Server)?.Race;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.RaceSelectBet && args is { Length: > 0 } && args[0] is DC_BetItem item)
        {
            RaceSelectBet(item);
        }
    }

    public void RaceSelectBet(DC_BetItem item)
    {
        if (!show)
        {
            return;
        }

        curBet = item;
        if (labelBetName is not null && labelBetName.IsAlive)
        {
            labelBetName.Text = item.name ?? string.Empty;
            labelBetName.Color = item.color;
        }
    }

    public void ClickList() => raceBetList?.Switch();

    public void Show()
    {
        show = true;
        if (panel is not null && panel.IsAlive)
        {
            panel.SetActive(true);
            foreach (var tween in panel.GetComponents<TweenPosition>())
            {
                tween.PlayForward();
            }
        }

        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
        if (raceBetList is not null && raceBetList.IsAlive)
        {
            raceBetList.SetData(RaceBetItems.Build(raceBetList.colorRUR, raceBetList.colorEUR));
        }
    }

    public virtual void Hide()
    {
        show = false;
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
        Slide(false);
    }

    /// <summary>The stake, the distance and the race module's flags that the race scene reads at its start.</summary>
    protected void WriteRaceMode(int raceType)
    {
        Global.race_distance_long = raceType == 1;
        Global.race_bet = curBet?.bet ?? 0;
        Global.race_bet_eur = curBet?.betCurrency == RaceBetItems.CURRENCY_EUR;
        if (RaceModule is { } race)
        {
            race.championship_challenge = false;
            race.Active = true;
        }
    }

    // A panel starts closed. Closing it quietly here keeps it from hiding a fader some other window shows.
    protected override void Start()
    {
        if (mStarted)
        {
            return;
        }

        mStarted = true;
        if (!show && panel is not null && panel.IsAlive)
        {
            panel.SetActive(false);
        }
    }

    private void Slide(bool forward)
    {
        if (panel is null || !panel.IsAlive)
        {
            return;
        }

        var tweens = panel.GetComponents<TweenPosition>();
        if (tweens.Length == 0)
        {
            panel.SetActive(forward);
            return;
        }

        foreach (var tween in tweens)
        {
            tween.PlayReverse();
        }
    }

    private static Values State => GameState.Current.UIRaceChoicePanel;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Action RestartRaceInScene = () => Engine.EngineObject.FindObjectOfType<RaceScript>()?.RestartRace();
    }
}
