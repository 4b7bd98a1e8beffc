/*
 * Opens on the selector event and starts a race without a named opponent, or leads on to the race
 * map. Stake handling and sliding come from the base class.
 */
using Engine;
using Velkor.Ravenbolt;

/// <summary>The panel of a race against the pool: a bot or whoever waits for a race.</summary>
public class UIRaceSelector : UIRaceChoicePanel
{
    public UIButton? buttonMap;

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
        // Clears the opponent left by an earlier challenge, which would otherwise carry over into
        // this race.
        Global.challenge_user_network_id = string.Empty;
        WriteRaceMode(raceType);
        Hide();
        SceneLoader.Load(SceneLoader.SCENE_RACE);
    }

    public void ShowRaceMap()
    {
        AMPManager.LogEvent(new AMPManagerEventChampMapClick());
        // The panel and its fader are dismissed before the map window opens.
        Hide();
        RaceMapWindow.Show();
    }

    public override void Hide()
    {
        // Resets the list's own flag, which base.Hide does not touch; otherwise the list would
        // still count as open at the next showing.
        GameEventDispatcher.GameEvent(ClientEvent.RaceBetListHide);
        base.Hide();
    }
}
