/*
 * Opens when a challenge event names a player, keeps that player, and on a distance click writes
 * the opponent and race mode to the globals before it starts or restarts the race.
 */
using Velkor.Ravenbolt;

/// <summary>The panel of a race against one chosen player.</summary>
public class UIRaceChallenge : UIRaceChoicePanel
{
    public DC_User? user;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.RaceChallenge)
        {
            // Without a user in the event the panel stays closed and the earlier user is kept.
            if (args is { Length: > 0 } && args[0] is DC_User challenged)
            {
                user = challenged;
                Show();
            }

            return;
        }

        base.OnGameEvent(eName, args);
    }

    /// <summary>
    /// Type 0 is the short distance; only 1 sets the long one in WriteRaceMode.
    /// </summary>
    public void Race402() => RaceChallenge(0);

    public void Race1600() => RaceChallenge(1);

    public void RaceChallenge(int raceType)
    {
        if (user is null)
        {
            return;
        }

        // The globals must be written before the load or restart below, since the race takes its
        // opponent and stake from them.
        Global.challenge_user_network_id = user.networkInfo.id ?? string.Empty;
        Global.challenge_user_network_type = user.networkInfo.networktype ?? string.Empty;
        WriteRaceMode(raceType);
        Hide();
        // If either name says the race scene is current, the race restarts in place; the scene is
        // loaded only when both name another.
        if (SceneLoader.loadedSceneName != SceneLoader.SCENE_RACE && Engine.SceneManager.ActiveSceneName != SceneLoader.SCENE_RACE)
        {
            SceneLoader.Load(SceneLoader.SCENE_RACE);
        }
        else
        {
            RestartRaceInScene();
        }
    }
}
