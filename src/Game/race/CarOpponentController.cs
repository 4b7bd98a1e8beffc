using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

/// <summary>
/// The live opponent: each relayed race report sets its known distance, speed and acceleration,
/// moved forward by the report's age; between reports the race scene dead-reckons it.
/// </summary>
public class CarOpponentController : ServerEventQueueBehaviour
{
    public RaceCar? mRaceCar;
    public float mPrevReportAcceleration;
    public float mPrevReportTime;

    private Server? mSubscribed;
    private Server.ServerEventHandler? mReportListener;

    /// <summary>The car view exists and has finished loading.</summary>
    public bool Initialized => mRaceCar is { IsAlive: true, Initialized: true };

    protected override void Awake()
    {
        mRaceCar = GetComponent<RaceCar>();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        // events queued for a scene that is gone would never run
        if (mSubscribed is { } server && mReportListener is not null)
        {
            server.RaceReport -= mReportListener;
        }
    }

    protected override void Update()
    {
        Subscribe();
        ProcessEventQueue();
    }

    public void InitRace()
    {
        Debug.Log("[CarOpponentController] InitRace");
        var race = Server.mInstance?.Race;
        if (race?.CarOpponent is { } car && mRaceCar is { } view)
        {
            view.mVinylX = car.ReadFloat("vinylRaceOffsetX");
            view.mVinylY = car.ReadFloat("vinylRaceOffsetY");
            view.mVinylScaleX = car.ReadFloat("vinylRaceScaleX");
            view.mVinylScaleY = car.ReadFloat("vinylRaceScaleY");
            view.Init(car.ReadInt("modelID"), car.ReadInt("colorID"),
                car.ReadInt("diskID"), race.OpponentUserID, car.ReadInt("vinylID"));
        }

        mPrevReportAcceleration = 0f;
        mPrevReportTime = 0f;
    }

    public void OnRaceReport(DataEventArgs e)
    {
        if (!RaceState.mRaceStarted || e?.Data is not { } push)
        {
            return;
        }

        if (Server.mInstance?.Race.CarOpponent is { } car)
        {
            ApplyReport(push, car.ReadFloat("distance"), car.ReadFloat("speed"),
                car.ReadFloat("acceleration"));
        }
    }

    /// <summary>Applies one report: the module stored the figures in metres; the push gives the time.</summary>
    public void ApplyReport(ExpandoObject push, float distance, float speed, float acceleration)
    {
        ArgumentNullException.ThrowIfNull(push);
        RaceState.mOpponentDistance = distance;
        RaceState.mOpponentSpeed = speed;
        RaceState.mOpponentAcceleration = acceleration;

        float t = push.ReadFloat("time");
        float step = (t - mPrevReportTime) * 0.001f;

        // two reports of one moment (or one without a time) say nothing about the change: keep the last rate
        if (step > 0f)
        {
            RaceState.mOpponentAccelAccel = (mPrevReportAcceleration - acceleration) / step;
        }

        mPrevReportTime = t;
        mPrevReportAcceleration = acceleration;

        if (push.HasMember("time"))
        {
            float lag = RaceState.RaceTime - (t * 0.001f);
            if (lag > 0f)
            {
                float u = RaceState.mOpponentSpeed;
                RaceState.mOpponentSpeed = Math.Max(0f, u + (lag * RaceState.mOpponentAcceleration));
                RaceState.mOpponentDistance += lag * (u + RaceState.mOpponentSpeed) * 0.5f;
            }
        }
    }

    private void Subscribe()
    {
        if (mSubscribed is not null || Server.mInstance is not { } server)
        {
            return;
        }

        mSubscribed = server;
        mReportListener = CreateQueuedListener(OnRaceReport);
        server.RaceReport += mReportListener;
    }
}
