/*
 * Drives the player's car in two loops: the fixed step advances the engine, logs input changes and
 * sends reports, while the frame step reads keys, retries a waiting nitro request and adds up
 * distance. A shift takes two phases: a gear call with the throttle down only arms a short window,
 * and releasing the throttle inside it makes the Throttle setter call the same method again to
 * shift. Records gather in mRaceLog, which FinishRace hands over with the result.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

public partial class CarPlayerController
{
    protected override void FixedUpdate() => StepFixed(Time.FixedDeltaTime);

    /// <summary>One physics step: the race, or the engine revving on the line; then the log and reports.</summary>
    public void StepFixed(float delta_time)
    {
        if (mCarParams is not { } car)
        {
            return;
        }

        if (RaceState.mRaceStarted)
        {
            car.Update(delta_time);
        }
        else if (!car.Throttle)
        {
            // Revving on the line changes by a fixed amount per step, not scaled by delta_time, so
            // its pace depends on the physics rate.
            car.CalculatedRPM = car.RPM - 150;
        }
        else if (car.RPMLimiter)
        {
            // The cut lasts one step, so a held throttle bounces on the limiter: with MaxRPM 8000
            // it goes 8000, 7700, 7950, then 8200 is clamped back to 8000.
            car.CalculatedRPM = car.RPM - 300;
            car.RPMLimiter = false;
        }
        else
        {
            car.CalculatedRPM = car.RPM + 250;
        }

        // This applies during the race too, where touching the limiter also ends a run of perfect
        // shifts.
        if (car.CalculatedRPM > car.MaxRPM)
        {
            car.CalculatedRPM = car.MaxRPM;
            car.RPMLimiter = true;
            mGearShiftCombo = 0;
        }

        car.RPM = Math.Max(car.CalculatedRPM, car.MinRPM);

        if (RaceState.mRaceStarted && !RaceState.mRaceFinished && !RaceState.mRaceEnded)
        {
            // StartRace presets throttle off and gear 1, so the first step logs a record only if
            // the car differs from that.
            if (car.Throttle != mLastThrottle || car.Gear != mLastGear)
            {
                var record = NewRecord();
                record["speed"] = car.Speed;
                record["distance"] = mPassedDistance;
                record["throttle"] = car.Throttle;
                record["gear"] = car.Gear;
                record["rpm"] = car.RPM;
                mRaceLog.Add(record);
                mLastThrottle = car.Throttle;
                mLastGear = car.Gear;
            }

            // The countdown restarts from 0.1 s instead of carrying the remainder over, so the gap
            // between reports is rounded up to whole steps.
            mReportDelay -= delta_time;
            if (mReportDelay <= 0f)
            {
                // The flag is raised in a single report: nitro fired between two reports is picked
                // up by the next one, then latched until StartRace.
                bool nitro = car.NitroUsed && !mNitroUsedReported;
                if (nitro)
                {
                    mNitroUsedReported = true;
                }

                // a bot race needs only the moment nitro was fired; a live one is reported throughout
                if (nitro || !RaceState.mOpponentIsBot)
                {
                    Server.mInstance?.Race.Report(RaceState.RaceTime, mPassedDistance, car.Speed, car.Acceleration, car.RPM, nitro);
                }

                mReportDelay = 0.1f;
            }
        }

        if (mEngineSound is not null)
        {
            mEngineSound.RPM = car.RPM;
        }

        // The tutorial cycles: stage 1 becomes 2 here, 2 becomes 3 when the throttle is released,
        // and GearUp with the throttle off turns 3 back into 1.
        if (manual is { } tutorial && RaceState.mRaceStarted && tutorial.stage == 1 && car.RPM > 5800)
        {
            tutorial.stage = 2;
        }
    }

    protected override void Update() => StepFrame(Time.DeltaTime);

    /// <summary>One frame: the keyboard, a waiting nitro request, distance, the car view and the dashboard.</summary>
    public void StepFrame(float delta_time)
    {
        if (mCarParams is not { } car)
        {
            return;
        }

        // Until the car view has loaded, keys are ignored and no distance is added, but the
        // dashboard and the shift windows below keep running.
        if (Initialized)
        {
            if (RaceState.mRaceFinished)
            {
                // Going through the property means a shift still armed at the finish is attempted
                // here.
                Throttle = false;
            }
            else
            {
                ReadKeyboard(car);
            }

            if (mUseNitro && DoUseNitro())
            {
                mUseNitro = false;
                mNitroButton?.PlayPressed();
            }

            // Speed is in metres per second, so 50 over a 0.02 s frame adds 1 m; the property also
            // passes the total to RaceState.
            PassedDistance = mPassedDistance + (car.Speed * delta_time);
            mRaceCar!.RotateWheels(mPassedDistance);
            mRaceCar.TiltBody(car.Speed, car.Acceleration, car.Nitro, delta_time);
            if (ParallaxBackground.ActiveInstance is { } road)
            {
                road.ShiftDistance = mPassedDistance;
            }
        }

        UpdateDashboard(car);
        if (mSmoothGearUpTimeout > 0f)
        {
            mSmoothGearUpTimeout -= delta_time;
        }

        if (mSmoothGearDownTimeout > 0f)
        {
            mSmoothGearDownTimeout -= delta_time;
        }
    }

    private void ReadKeyboard(RaceCarParameters car)
    {
        // Only the press and the release act, so a throttle set from elsewhere is not overwritten
        // on every frame.
        if (Input.GetKeyDown(KeyCode.Space))
        {
            Throttle = true;
            if (mEngineSound is not null)
            {
                mEngineSound.throttle = 1f;
            }
        }
        else if (Input.GetKeyUp(KeyCode.Space))
        {
            Throttle = false;
            if (mEngineSound is not null)
            {
                mEngineSound.throttle = 0f;
            }
        }

        if (Input.GetKeyDown(KeyCode.UpArrow))
        {
            GearUp();
        }
        else if (Input.GetKeyDown(KeyCode.DownArrow))
        {
            GearDown();
        }

        // A press that cannot fire yet, such as in neutral or before the start, is remembered and
        // retried by StepFrame.
        if ((Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.N))
            && car.NitroFull && !DoUseNitro())
        {
            mUseNitro = true;
        }
    }

    public void GearUp()
    {
        if (mCarParams is not { } car)
        {
            return;
        }

        // The Throttle setter stores false before calling back, which is what lets the second call
        // get past this test.
        if (car.Throttle)
        {
            mSmoothGearUpTimeout = GEAR_SWITCH_TIME_THRESHOLD;
            return;
        }

        mSmoothGearUpTimeout = 0f;
        // Before the start the only shift allowed is from neutral into first.
        if ((RaceState.mRaceStarted || car.Gear == 0) && car.Gear < car.NumGears)
        {
            car.Gear += 1;
            if (car.Gear >= 2)
            {
                // Gear is already the new one, so this is the shift point of the gear just left:
                // entering third reads index 1. With a point of 7000, 6850 to 7150 rpm inclusive
                // is perfect.
                int s = car.ShiftRPMs[car.Gear - 2];
                if (s - PERFECT_SHIFT_RPM_RANGE <= car.RPM && car.RPM <= s + PERFECT_SHIFT_RPM_RANGE)
                {
                    mGearShiftCombo++;
                    // The grade doubles as the name of the child object that PlayGrade looks up,
                    // such as Perfect2 for the second in a row.
                    LastShiftGrade = "Perfect" + mGearShiftCombo.ToString(CultureInfo.InvariantCulture);
                }
                else
                {
                    mGearShiftCombo = 0;
                    LastShiftGrade = "Bad";
                }

                PlayGrade(LastShiftGrade);
                var record = NewRecord();
                record["throttle"] = car.Throttle;
                record["gear"] = car.Gear;
                record["rpm"] = car.RPM;
                mRaceLog.Add(record);
                if (mEngineSound is not null)
                {
                    mEngineSound.shiftTriggered = true;
                    mEngineSound.turboTriggered = true;
                }
            }
        }

        if (manual is { stage: 3 } tutorial)
        {
            tutorial.stage = 1;
        }
    }

    public void GearDown()
    {
        if (mCarParams is not { } car)
        {
            return;
        }

        if (car.Throttle)
        {
            mSmoothGearDownTimeout = GEAR_SWITCH_TIME_THRESHOLD;
            return;
        }

        mSmoothGearDownTimeout = 0f;
        car.Gear -= 1;
        if (mEngineSound is not null)
        {
            mEngineSound.shiftTriggered = true;
        }
    }

    /// <summary>Fires nitro now when it can; otherwise keeps the request until it can. False without nitro.</summary>
    public bool UseNitro()
    {
        if (mCarParams is not { NitroFull: true })
        {
            return false;
        }

        if (DoUseNitro())
        {
            return true;
        }

        mUseNitro = true;
        // False here means the request is waiting, not refused; CancelNitro withdraws it.
        return false;
    }

    public void CancelNitro() => mUseNitro = false;

    private bool DoUseNitro()
    {
        if (mCarParams is not { NitroFull: true } car || !RaceState.mRaceStarted || RaceState.mRaceFinished || car.Gear == 0)
        {
            return false;
        }

        car.BeginUseNitro();
        var record = NewRecord();
        record["throttle"] = car.Throttle;
        record["gear"] = car.Gear;
        record["rpm"] = car.RPM;
        record["nitro"] = true;
        mRaceLog.Add(record);
        mRaceCar?.ShowNitroFlame();
        if (MainApp.sound && NitroSound is not null)
        {
            NitroSound.Play();
        }

        return true;
    }

    private void PlayGrade(string grade)
    {
        // A grade with no child of that name in the container shows nothing.
        if (!RaceState.mRaceStarted || RaceState.mRaceFinished || RaceState.mRaceEnded
            || mGearShiftComboAnimContainer?.Transform.Find(grade)?.SceneObject is not { } anim)
        {
            return;
        }

        anim.SetActive(true);
        foreach (var tween in anim.GetComponentsInChildren<UITweener>(true))
        {
            // Rewinding first lets a grade shown before play again from its beginning.
            tween.Enabled = true;
            tween.ResetToBeginning();
            tween.PlayForward();
        }
    }

    private static ExpandoObject NewRecord()
    {
        var record = new ExpandoObject();
        record["time"] = Race.Milliseconds(RaceState.RaceTime);
        return record;
    }
}
