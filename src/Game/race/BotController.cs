using Engine;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

/// <summary>
/// Drives a bot's car by replaying the run the server recorded for it: the recorded throttle, gear,
/// speed, distance and nitro are applied to its own model at their times, and the shown distance is
/// pulled onto the recording so the bot reaches the line exactly at its result time.
/// </summary>
public class BotController : Behaviour
{
    public RaceCar? mRaceCar;
    public RaceCarParameters? mCarParams;
    public List<ExpandoObject> mBotLog = [];
    public ExpandoObject? mCurrentBotLogRecord;
    public ExpandoObject? mNextBotLogRecord;
    public float mPassedDistance;
    public float mResultTime;

    public RaceCarParameters? CarParams => mCarParams;

    /// <summary>Takes the race module's recorded run; records that are not records are skipped.</summary>
    public void SetBotLog(IEnumerable<object?>? log) => mBotLog = log?.OfType<ExpandoObject>().ToList() ?? [];

    protected override void Awake() => mRaceCar = GetComponent<RaceCar>();

    public void InitRace()
    {
        var race = Server.mInstance?.Race;
        var car = race?.CarOpponent;
        if (car is not null)
        {
            if (mRaceCar is { } view)
            {
                view.mVinylX = car.ReadFloat("vinylRaceOffsetX");
                view.mVinylY = car.ReadFloat("vinylRaceOffsetY");
                view.mVinylScaleX = car.ReadFloat("vinylRaceScaleX");
                view.mVinylScaleY = car.ReadFloat("vinylRaceScaleY");
                if (race!.championship_challenge && race.OpponentUserID.Length > 0)
                {
                    view.Init(car.ReadInt("modelID"), car.ReadInt("colorID"),
                        car.ReadInt("diskID"), race.OpponentUserID, car.ReadInt("vinylID"));
                }
                else
                {
                    view.UpdateVinylPosition();
                }
            }
        }

        if (mCarParams is null)
        {
            mCarParams = new RaceCarParameters();
        }
        else
        {
            mCarParams.Reset();
        }

        mCarParams.NitroSettings = race;
        if (car is not null)
        {
            mCarParams.Precalculate(car);
            mCarParams.NitroFull = car.ReadBool("nitro");
            mResultTime = car.ReadFloat("resultTime") * 0.001f;
        }
    }

    public void StartRace()
    {
        mCarParams?.Reset();
        mCurrentBotLogRecord = null;
        mNextBotLogRecord = RaceState.mOpponentIsBot ? TakeNext() : null;
        mPassedDistance = 0f;
    }

    protected override void FixedUpdate() => StepFixed(Time.FixedDeltaTime);

    /// <summary>One physics step of the bot: at most one due record, then the model and the limiter.</summary>
    public void StepFixed(float delta_time)
    {
        var car = mCarParams;
        if (car is null || !RaceState.mRaceStarted)
        {
            return;
        }

        if (mNextBotLogRecord is { } next && RaceState.RaceTime >= Seconds(next))
        {
            Apply(car, next);
            mNextBotLogRecord = TakeNext();
        }

        if (RaceState.mOpponentDistance >= RaceState.mDistanceLimit)
        {
            car.Throttle = false;
        }

        car.Update(delta_time);
        if (car.CalculatedRPM > car.MaxRPM)
        {
            car.CalculatedRPM = car.MaxRPM;
            car.RPMLimiter = true;
        }

        car.RPM = Math.Max(car.CalculatedRPM, car.MinRPM);
    }

    protected override void Update() => StepFrame(Time.DeltaTime);

    public void StepFrame(float delta_time)
    {
        if (mCarParams is null)
        {
            return;
        }

        if (RaceState.mRaceStarted)
        {
            mPassedDistance += mCarParams.Speed * delta_time;
        }

        if (mRaceCar is { Initialized: true } view && !RaceState.mRaceFinished)
        {
            view.RotateWheels(mPassedDistance);
        }
    }

    /// <summary>
    /// Where the bot is shown: in the middle of a recorded interval the simulated position, at its ends
    /// the recorded one, and as the race time nears the result time, the line. Never backwards.
    /// </summary>
    public float CalculateWeightedDistance(float visual_opponent_distance)
    {
        float t = RaceState.RaceTime;
        float a = 0f, c = 0f;
        if (mCurrentBotLogRecord is { } current && current.HasMember("distance"))
        {
            a = current.ReadFloat("distance");
            c = Seconds(current);
        }

        float b, d;
        if (mNextBotLogRecord is { } next && next.HasMember("distance"))
        {
            b = next.ReadFloat("distance");
            d = Seconds(next);
        }
        else
        {
            b = RaceState.mDistanceLimit;
            d = (Server.mInstance?.Race.CarOpponent is { } car ? car.ReadFloat("resultTime") : mResultTime * 1000f) * 0.001f;
        }

        float v = visual_opponent_distance;
        if (c <= t && t < d && a <= RaceState.mOpponentDistance && RaceState.mOpponentDistance < b)
        {
            float f = (t - c) / (d - c);
            float e = (2f * f) - 1f;
            float target = a + ((b - a) * f);
            v = (target * e * e) + ((1f - (e * e)) * visual_opponent_distance);
        }

        float w = v;
        if (mResultTime > 0f)
        {
            float r = t / mResultTime;
            w = (v * (1f - (r * r))) + (r * r * (r * RaceState.mDistanceLimit));
        }

        return Math.Max(RaceState.mOpponentVisualDistance, w);
    }

    private void Apply(RaceCarParameters car, ExpandoObject record)
    {
        car.Throttle = record.ReadBool("throttle");
        car.Gear = record.ReadInt("gear");
        if (record.HasMember("speed"))
        {
            car.Speed = record.ReadFloat("speed");
        }

        if (record.HasMember("distance"))
        {
            RaceState.mOpponentDistance = record.ReadFloat("distance");
            RaceState.mOpponentSpeed = record.ReadFloat("speed");
            mCurrentBotLogRecord = record;
        }

        // the record's value does not matter: its presence marks the moment nitro fired
        if (record.HasMember("nitro") && car.NitroFull && RaceState.mRaceStarted && !RaceState.mRaceFinished
            && !RaceState.mRaceEnded && car.Gear != 0)
        {
            car.BeginUseNitro();
        }
    }

    private ExpandoObject? TakeNext()
    {
        if (mBotLog.Count == 0)
        {
            return null;
        }

        var record = mBotLog[0];
        mBotLog.RemoveAt(0);
        return record;
    }

    private static float Seconds(ExpandoObject record) => record.ReadFloat("time") * 0.001f;
}
