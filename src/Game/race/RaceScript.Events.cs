/*
 * Handles the race's events and moves the race through its stages with RaceState flags and fields
 * shared with the rest of RaceScript. Initialisation readies the cars, the bot and the result
 * window; the ready event then removes the wait screen and starts the slide-in; the finish event
 * stores the record and shows the verdict. When a race breaks off, OnRaceBroken either shows
 * preliminary results or quits, depending on whether it had started, and a failed initialisation
 * loads the main scene.
 */
using System.Collections;
using Engine;
using Velkor.Utils;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

public partial class RaceScript
{
    public void OnRaceInitialized(DataEventArgs e)
    {
        Debug.Log("[RaceScript] OnRaceInitialized");
        var race = RaceModule;
        RaceState.mRaceInitialized = true;
        // With no race module the opponent counts as a live one and the bot stays disabled.
        RaceState.mOpponentIsBot = race?.OpponentIsBot ?? false;
        if (mBotController is not null)
        {
            // The bot receives its state and log before InitRace below, which initialises it only
            // when mOpponentIsBot is set.
            mBotController.Enabled = RaceState.mOpponentIsBot;
            mBotController.SetBotLog(race?.BotLog);
        }

        SelectTachometerFace(race?.CarPlayer);
        try
        {
            InitRace();
        }
        catch (InvalidDataException ex)
        {
            // a car the model cannot read stops the set-up here: the race never becomes ready
            Debug.LogError("[RaceScript] race set-up failed: " + ex.Message);
            RaceState.mRaceInitialized = false;
        }
    }

    private void InitRace()
    {
        SetBackgroundTheme();
        mCarPlayer?.InitRace();
        mCarOpponent?.InitRace();
        SetNitroButton();
        if (RaceState.mOpponentIsBot)
        {
            mBotController?.InitRace();
        }

        SetOpponentIdentity();
        SetTutorialPage();
        // Drops the verdict of the previous race so that it cannot be taken for this one's.
        mFinishData = null;
        CountdownAnimation(false);
        mResultWindow?.Clear();
    }

    public void OnRaceInPool(DataEventArgs e) => Debug.Log("[RaceScript] OnRaceInPool");

    public void OnRaceInitFailed(DataEventArgs e)
    {
        Debug.Log("[RaceScript] OnRaceInitFailed");
        Player.curFriend = null;

        // the garage's reply dispatcher is not loaded during a race: the refusal for energy is told here, and shows in the garage
        if (e?.Data?["errorCode"] as string == "notEnoughEnergy")
        {
            NotEnoughEnergyWindow.Show();
        }

        SceneLoader.Load(SceneLoader.SCENE_MAIN);
    }

    /// <summary>race.go: the wait screen goes, the cars slide in and the countdown follows.</summary>
    public void OnRaceReady(DataEventArgs e)
    {
        Debug.Log("[RaceScript] OnRaceReady");
        ShowWaitScreen(false);
        mEngineSound?.SetActive(MainApp.sound);
        if (mResultWindow is not null)
        {
            mResultWindow.mPlayerCarParams = mCarPlayer?.CarParams;
            // Only a bot has local car parameters to show; for a live opponent the window gets
            // null.
            mResultWindow.mOpponentCarParams = RaceState.mOpponentIsBot ? mBotController?.CarParams : null;
            mResultWindow.Hide();
        }

        PrestartRace();
    }

    /// <summary>
    /// Puts the cars behind their start positions, the player's by 800 units and the opponent's by
    /// 400, and notes the time. The slide itself is driven from mPrestaring and mPrestartBeginTime,
    /// so both are set together.
    /// </summary>
    private void PrestartRace()
    {
        mCarPlayer?.CarParams?.Reset();
        ResetMarkers();
        mPrestaring = true;
        mPrestartBeginTime = Time.GameTime;
        PlaceCar(car_player_go, mCarPlayerStartPosition.X - 800f);
        PlaceCar(car_opponent_go, mCarOpponentStartPosition.X - 400f);
    }

    /// <summary>race.broken, a drop from the pool, or a scene opened with no race chosen.</summary>
    public void OnRaceBroken(DataEventArgs e)
    {
        Debug.Log("[RaceScript] OnRaceBroken");
        // The message appears only if the race had become ready; a break before that quits without
        // it.
        if (RaceState.mRaceReady)
        {
            var message = new DC_Message
            {
                title = RaceTexts.Get("SYSTEM_MESSAGE_HEADER"),
                text = RaceTexts.Get("RACE_BROKEN"),
            };
            GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, [message]);
        }

        if (RaceState.mRaceStarted)
        {
            // the player may drive on: crossing the line still sends the finish
            ShowPreresults();
        }
        else
        {
            QuitRace(true);
        }
    }

    public void OnRaceCanceled(DataEventArgs e) => Debug.Log("[RaceScript] OnRaceCanceled");

    public void OnRaceOpponentFinished(DataEventArgs e) => Debug.Log("[RaceScript] OnRaceOpponentFinished");

    public void OnResultTrackRewarded(DataEventArgs e)
    {
        Debug.Log("[RaceScript] OnResultTrackRewarded");
        mResultWindow?.FillTrackWin(e?.Data);
    }

    public void OnResultTrackIsKing(DataEventArgs e)
    {
        Debug.Log("[RaceScript] OnResultTrackIsKing");
        mResultWindow?.FillTrackKing(e?.Data);
    }

    /// <summary>The server's verdict: the final results, and a staged overtake when the picture disagrees.</summary>
    public void OnRaceFinished(DataEventArgs e)
    {
        Debug.Log("[RaceScript] OnRaceFinished");
        // Set before the null check, so the race counts as ended even when the event brings no
        // record.
        RaceState.mRaceFullyEnded = true;
        var data = e?.Data;
        mFinishData = data;
        if (data is null)
        {
            return;
        }

        // This edits the record in place, so it has to run before ShowResults and ResultRecord
        // read it.
        SwapEnginePower(data);
        bool won = data["isWinner"] is true;
        // The staging needs both cars and a live opponent; against a bot the positions are left as
        // they are.
        if (mCarPlayer is { CarParams: { } player } && mCarOpponent is not null && !RaceState.mOpponentIsBot
            && car_player_go is not null && car_opponent_go is not null)
        {
            float playerX = car_player_go.Transform.LocalPosition.X;
            float opponentX = car_opponent_go.Transform.LocalPosition.X;
            // The player won but is seen behind: at a speed of 40 the opponent drops to 30. The
            // player's speed is raised to the minimum afterwards, so even a car standing still
            // gets past.
            if (won && playerX < opponentX)
            {
                RaceState.mOpponentSpeed = player.Speed * 0.75f;
                RaceState.mOpponentAcceleration = 0f;
                mWaitForFakeOvertake = true;
                player.Speed = Math.Max(player.Speed, MIN_OVERTAKE_SPEED);
            }
            else if (!won && opponentX < playerX)
            {
                // The player lost but is seen ahead: at 40 the opponent gets 50, or the minimum if
                // that is higher, and zero acceleration holds it there.
                RaceState.mOpponentSpeed = Math.Max(player.Speed * 1.25f, MIN_OVERTAKE_SPEED);
                RaceState.mOpponentAcceleration = 0f;
                mWaitForFakeOvertake = true;
            }
        }

        ShowResults(data);
        AMPManager.LogEvent(new ResultRecord(data).FinishEvent(Global.race_distance_long, RaceState.mOpponentIsBot));
    }

    /// <summary>The results show the power the car raced with; the player's info keeps the server's new value.</summary>
    private static void SwapEnginePower(ExpandoObject data)
    {
        // With an empty list or no player info nothing is swapped, and both sides keep their
        // values.
        if (data["enginePower"] is not IList { Count: > 0 } powers || Server.mInstance?.Pers.Info is not { } info)
        {
            return;
        }

        // If the record says 310 and the info 300, the results show 300 and the info keeps 310. A
        // second call with the same record would swap them back, so it may run only once per
        // record.
        float p = RecordConvert.ReadFloat(powers[0]);
        powers[0] = info["carPower"];
        info["carPower"] = p;
    }
}
