/*
 * Steps the race scene once per frame and carries it from waiting cars to shown results. Frame is
 * gated by the RaceState flags: before mRaceInitialized it does nothing, before mRaceReady it only
 * waits for both cars, and after that it runs the player's finish, the opponent, the slide-in and
 * the countdown that ends in StartRace. FinishRace opens the pre-results or holds back when a live
 * opponent is close behind. ShowResults closes the race, and CheckOvertake delays it until the
 * cars on screen agree with the verdict in mFinishData.
 */
using System.Numerics;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

public partial class RaceScript
{
    /// <summary>One frame of the race scene after its queued events.</summary>
    public void Frame(float dt)
    {
        if (!RaceState.mRaceInitialized)
        {
            return;
        }

        // The frame that sets mRaceReady also returns, so the logic below runs from the next frame
        // at the earliest. Both cars must be initialized while the wait screen is visible in the
        // hierarchy.
        if (!RaceState.mRaceReady)
        {
            if (mWaitScreen is { ActiveInHierarchy: true } && mCarPlayer is { Initialized: true } && mCarOpponent is { Initialized: true })
            {
                Debug.Log("[RaceScript] cars initialized, sending race ready");
                RaceState.mRaceReady = true;
                RaceModule?.Ready();
            }

            return;
        }

        if (RaceState.mRaceStarted && mCarPlayer is { } player)
        {
            // mRaceFinished guards only this call. The opponent below keeps moving after the
            // player has crossed the line, which CheckOvertake needs in order to see the positions
            // change.
            if (!RaceState.mRaceFinished && player.PassedDistance > RaceState.mDistanceLimit)
            {
                FinishRace();
            }

            OpponentMotion.Advance(dt, RaceState.mOpponentIsBot ? mBotController : null, player.PassedDistance, OvertakeFloor());
            PlaceOpponent();
            if (mWaitForFakeOvertake && mFinishData is not null)
            {
                CheckOvertake();
            }
        }

        if (mPrestaring)
        {
            float e = Time.GameTime - mPrestartBeginTime;
            if (e < PRESTART_DURATION)
            {
                SlideIn(e);
            }
            else
            {
                // An uneven frame can overshoot the duration, so the last step is drawn with
                // exactly PRESTART_DURATION, which puts both cars on their start positions.
                SlideIn(PRESTART_DURATION);
                mPrestaring = false;
                RaceState.mRaceEnded = false;
                // Sets mPrestartCountdown and its remaining time, so the branch below takes over
                // on the next frame.
                CountdownAnimation(true);
            }
        }
        else if (mPrestartCountdown)
        {
            mPrestartCountdownTimeLeft -= dt;
            if (mPrestartCountdownTimeLeft <= 0f)
            {
                mPrestartCountdown = false;
                StartRace();
            }
        }

        UpdateMarkers();
    }

    /// <summary>
    /// True only while a known verdict says the player lost and the opponent is less than 500 units
    /// ahead; a missing verdict or a win gives false. With the player at 100, an opponent at 599
    /// gives true and at 600 false. The margin matches the one CheckOvertake waits for, so change
    /// both together.
    /// </summary>
    private bool OvertakeFloor()
    {
        if (mFinishData is null || mFinishData["isWinner"] is true || car_player_go is null || car_opponent_go is null)
        {
            return false;
        }

        return car_opponent_go.Transform.LocalPosition.X < car_player_go.Transform.LocalPosition.X + 500f;
    }

    private void PlaceOpponent()
    {
        if (mCarPlayer is null || mCarOpponent is null || car_opponent_go is null)
        {
            return;
        }

        // Right after StartRace the distances are zero, so the opponent stays where the slide-in
        // left it. It also stays put when both cars stand still.
        bool moving = mCarPlayer.Speed > 0f || RaceState.mOpponentSpeed > 0f;
        bool away = RaceState.mDistance > 0f || RaceState.mOpponentVisualDistance > 0f;
        if (moving && away)
        {
            PlaceCar(car_opponent_go, mCarOpponentStartPosition.X + OpponentMotion.GapOffset(mOpponentSpriteScaleCoef));
            if (mCarOpponent.mRaceCar is { Initialized: true } view && !RaceState.mOpponentIsBot)
            {
                view.RotateWheels(RaceState.mOpponentVisualDistance);
            }
        }
    }

    private void CheckOvertake()
    {
        if (car_player_go is null || car_opponent_go is null)
        {
            return;
        }

        float playerX = car_player_go.Transform.LocalPosition.X;
        float opponentX = car_opponent_go.Transform.LocalPosition.X;
        // The null-forgiving access relies on Frame calling this only when mFinishData is set. A
        // win needs the player more than 200 units ahead, a loss needs the opponent more than 500
        // ahead; until then the check repeats each frame.
        bool won = mFinishData!["isWinner"] is true;
        if ((won && playerX > opponentX + 200f) || (!won && opponentX > playerX + 500f))
        {
            mWaitForFakeOvertake = false;
            ShowResults(mFinishData);
        }
    }

    /// <summary>
    /// Clears the flags and distances of the previous run before the player's car and the bot are
    /// started, so they begin on fresh state. The limit is 402 when there is no race module.
    /// </summary>
    public void StartRace()
    {
        RaceState.mStartTime = Time.GameTime;
        RaceState.mDistanceLimit = RaceModule?.Distance ?? 402;
        RaceState.mRaceStarted = true;
        RaceState.mRaceFinished = false;
        RaceState.mRaceEnded = false;
        RaceState.mRaceFullyEnded = false;
        RaceState.mDistance = 0f;
        RaceState.mOpponentDistance = 0f;
        RaceState.mOpponentVisualDistance = 0f;
        RaceState.mOpponentSpeed = 0f;
        RaceState.mOpponentAcceleration = 0f;
        mCarPlayer?.StartRace();
        if (RaceState.mOpponentIsBot)
        {
            mBotController?.StartRace();
        }
    }

    /// <summary>
    /// Marks the player as finished, then picks one of three ways out. With a limit of 402, a live
    /// opponent at 390 doing 25 needs 12 / 25 = 0.48, within FINISH_OPPONENT_WAIT_PERIOD, so the
    /// method returns with mRaceEnded unset and no window. The speed test comes first and keeps the
    /// division off zero.
    /// </summary>
    public void FinishRace()
    {
        Debug.Log("FinishRace");
        RaceState.mRaceFinished = true;
        mCarPlayer?.FinishRace();

        // a close live finish waits for the server's verdict instead of guessing
        if (!RaceState.mOpponentIsBot && RaceState.mOpponentSpeed > 0f && RaceState.mOpponentDistance < RaceState.mDistanceLimit
            && (RaceState.mDistanceLimit - RaceState.mOpponentDistance) / RaceState.mOpponentSpeed <= FINISH_OPPONENT_WAIT_PERIOD)
        {
            return;
        }

        // The result window is already open, so only the speed label is brought up to date: a
        // Speed of 50 reads 180.
        if (mResultWindow is { IsShown: true })
        {
            if (resultsLeftSpeedValueLabel is not null && mCarPlayer is not null)
            {
                resultsLeftSpeedValueLabel.Text = ((int)MathF.Round(mCarPlayer.Speed * 3.6f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            return;
        }

        RaceState.mRaceEnded = true;
        ShowPreresults();
    }

    public void ShowPreresults()
    {
        Debug.Log("ShowPreresults");
        if (RaceState.mRaceEnded && mResultWindow is { IsShown: true })
        {
            return;
        }

        mResultWindow?.Show();
        mResultWindow?.Clear();
        mResultWindow?.FillPreresults();
        // Switching the countdown off also clears mPrestartCountdown, so a countdown still running
        // cannot start the race behind the window.
        CountdownAnimation(false);
    }

    public void ShowResults(ExpandoObject? data)
    {
        // Lets the results through once per race; Init and Restart open the latch again.
        if (showResultsStarted)
        {
            return;
        }

        showResultsStarted = true;
        Debug.Log("ShowResults");
        RaceState.mRaceEnded = true;
        mResultWindow?.Show(data);
        CountdownAnimation(false);
        racesCountForAdShow++;
        // Missing data counts as a loss here and ends the winning streak.
        if (data?["isWinner"] is true)
        {
            Global.RepetiteveRaceWinsCount++;
        }
        else
        {
            Global.RepetiteveRaceWinsCount = 0;
        }

        if (Player.UserInfo?.variables?.FirstOrDefault(v => v.stringid == "race.count") is { } races)
        {
            ravenbolt.analytics.AnalyticsManager.RacesMilestone(races.value)?.Invoke();
        }
    }

    private static void PlaceCar(SceneObject? car, float x)
    {
        if (car is null)
        {
            return;
        }

        var p = car.Transform.LocalPosition;
        car.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
