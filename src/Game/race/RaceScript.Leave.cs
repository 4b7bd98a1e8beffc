/*
 * Takes the player out of the race scene or runs the race again inside it. QuitRace resets the
 * state, disconnects the race and starts ExitRace, which loads the main scene, while Restart
 * resets the state and the wait screen and ends in Init. Both routines first go through AdRound,
 * whose counter racesCountForAdShow is raised by ShowResults.
 */
using System.Collections;
using System.Globalization;
using Engine;
using ravenbolt.ads;
using Velkor.Ravenbolt.Net;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

public partial class RaceScript
{
    public void OnButtonGiveUp() => TryQuit();

    public void OnButtonExit() => QuitRace(true);

    /// <summary>Gives up: race.stop unless the player has finished; a race never set up is left at once.</summary>
    public void TryQuit()
    {
        if (RaceState.mRaceFinished)
        {
            return;
        }

        RaceModule?.Stop();
        if (!RaceState.mRaceInitialized)
        {
            QuitRace(true);
        }
    }

    /// <summary>
    /// With exit_race false the state is reset and the race disconnected, but the scene stays.
    /// mLeaving keeps a second call from starting another ExitRace.
    /// </summary>
    public void QuitRace(bool exit_race)
    {
        RaceState.Reset();
        mInitialized = false;
        Server.mInstance?.DisconnectRace();
        if (exit_race && !mLeaving)
        {
            mLeaving = true;
            StartRoutine(ExitRace());
        }
    }

    private IEnumerator ExitRace()
    {
        yield return AdRound();
        Player.curFriend = null;
        yield return null;
        GarageScene.raceFinished = true;
        SceneLoader.Load(SceneLoader.SCENE_MAIN);
    }

    public void RestartRace() => StartRoutine(Restart());

    private IEnumerator Restart()
    {
        mResultWindow?.Hide();
        yield return AdRound();
        RaceState.Reset();
        showResultsStarted = false;
        mWaitForFakeOvertake = false;
        ResetHelmets();
        ShowWaitScreen(true);
        mEngineSound?.SetActive(false);
        // Init treats an inactive race as broken unless a challenge is being accepted, so the flag
        // is raised before it runs.
        if (RaceModule is { } race)
        {
            race.Active = true;
        }

        // Init returns at once while this is true, so it has to be cleared first.
        mInitialized = false;
        yield return new WaitSeconds(1f);
        Init();
    }

    /// <summary>The first exit or restart of a run shows an ad when one is ready, later ones every few results.</summary>
    private IEnumerator AdRound()
    {
        Debug.Log("[RaceScript::exitRace] race count acceptable[" + Num(racesCountForAdShow) + "] for show ad 1");
        // Lifts the counter to the period, so the first round of a session passes the threshold
        // below whatever the count was.
        if (isStartSession)
        {
            Debug.Log("[RaceScript::exitRace] startsession show ad");
            racesCountForAdShow = AppConfig.ADS_RACE_EXIT_SHOW_PERIOD;
        }

        Debug.Log("[RaceScript::exitRace] race count acceptable[" + Num(racesCountForAdShow) + "] for show ad 2");
        isStartSession = false;
        if (racesCountForAdShow < AppConfig.ADS_RACE_EXIT_SHOW_PERIOD)
        {
            yield break;
        }

        // The counter is kept when no ad is ready, so the next exit or restart tries again.
        if (!AdsManager.AdIsReady(AdsManager.PlacementId.raceExit))
        {
            Debug.Log("[RaceScript::exitRace] ad not ready, skip");
            yield break;
        }

        Debug.Log("[RaceScript::exitRace] start show ad");
        // The routine waits until the callback sets the flag. The callback's argument is ignored,
        // so leaving or restarting goes on whatever the ad reports.
        bool done = false;
        AdsManager.ShowAd(AdsManager.PlacementId.raceExit, _ => done = true);
        yield return new WaitUntil(() => done);
        Debug.Log("[RaceScript::exitRace] end show ad");
        racesCountForAdShow = 0;
    }

    private static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);
}
