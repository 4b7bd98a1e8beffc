using Engine;
using Velkor.Ravenbolt;

/// <summary>The panel of a race against the pool: a bot or whoever waits for a race.</summary>
public class UIRaceSelector : UIRaceChoicePanel
{
    public UIButton? buttonMap;

    /// <summary>Opens the championship map; set by the map's own screen.</summary>
    public static Action? ShowRaceMapWindow => State.ShowRaceMapWindow;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.RaceSelector)
        {
            Show();
            return;
        }

        base.OnGameEvent(eName, args);
    }

    public void Race402() => RaceStart(0);

    public void Race1600() => RaceStart(1);

    public void RaceStart(int raceType)
    {
        Global.challenge_user_network_id = string.Empty;
        WriteRaceMode(raceType);
        Hide();
        SceneLoader.Load(SceneLoader.SCENE_RACE);
    }

    public void ShowRaceMap()
    {
        AMPManager.LogEvent(new AMPManagerEventChampMapClick());
        Hide();
        if (ShowRaceMapWindow is { } open)
        {
            open();
        }
        else
        {
            UIComingSoon.Show("CHAMPIONSHIP_COMING_SOON");
        }
    }

    public override void Hide()
    {
        GameEventDispatcher.GameEvent(ClientEvent.RaceBetListHide);
        base.Hide();
    }

    private static Values State => GameState.Current.UIRaceSelector;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal new sealed class Values
    {
        public Action? ShowRaceMapWindow;
    }
}
