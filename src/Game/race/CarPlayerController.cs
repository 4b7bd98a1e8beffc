/*
 * Holds the state that driving and dashboard share and carries it through a race. Awake finds the
 * scene objects, InitRace prepares the car model and reads the installed upgrades, StartRace
 * clears the log, timers and distance, and FinishRace hands over the log and figures. While
 * mCarParams is null the steps, shifts and throttle do nothing. The Throttle setter also completes
 * armed shifts, so code that changes the pedal should go through it and not write to the model.
 */
using System.Numerics;
using Engine;
using Velkor.Ravenbolt.Net;

namespace Velkor.Ravenbolt;

/// <summary>
/// The player's car in the race: input to the car model, the physics step with the limiter and the
/// revving on the line, shifts with a short arming window graded Perfect or Bad, nitro, the race log
/// and reports, and the dashboard.
/// </summary>
public partial class CarPlayerController : Behaviour
{
    /// <summary>
    /// Seconds within which the throttle must be released after a gear request for the shift to
    /// happen.
    /// </summary>
    public const float GEAR_SWITCH_TIME_THRESHOLD = 0.1f;
    /// <summary>
    /// Allowed distance on either side of the shift point, both ends included; the shift lamp's
    /// states 5 and 6 use the same band.
    /// </summary>
    public const int PERFECT_SHIFT_RPM_RANGE = 150;
    /// <summary>
    /// Shortest climb of the lamp below the shift point: with a point of 7000 and a maximum of 8000
    /// it starts at 4000, not 6000.
    /// </summary>
    public const int MIN_SHIFTLAMP_RPM_OFFSET = 3000;
    public const string TURBO_ITEM_STRING_ID = "engine1";
    public const string SHIFTLAMP_ITEM_STRING_ID = "exclusive12";

    public AudioSource? NitroSound;
    public RaceTutorial? manual;
    public RaceCar? mRaceCar;
    public CarEngineSoundController? mEngineSound;
    public RaceCarParameters? mCarParams;
    public int mGearShiftCombo;
    public SceneObject? mGearShiftComboAnimContainer;
    /// <summary>
    /// Write through PassedDistance while racing, or RaceState.mDistance falls behind.
    /// </summary>
    public float mPassedDistance;
    public List<ExpandoObject> mRaceLog = [];
    public float mReportDelay = 0.5f;
    public bool mLastThrottle;
    public int mLastGear;
    public bool mNitroUsedReported;
    public UILabel? mGearLabel;
    public UILabel? mSpeedLabel;
    public SceneObject? mTachometerArrow;
    public SceneObject?[]? mShiftLampSprites;
    public bool mShiftLampInstalled = true;
    /// <summary>
    /// The needle's up direction as found in Awake, the reference from which the dashboard measures
    /// how far it swings.
    /// </summary>
    public Vector3 mTachometerArrowUpVector = Vector3.UnitY;
    public float mSmoothGearUpTimeout;
    public float mSmoothGearDownTimeout;
    public bool mUseNitro;
    public NitroButton? mNitroButton;

    /// <summary>The grade of the last up-shift: "Bad" or "Perfect" and the combo count.</summary>
    public string LastShiftGrade { get; private set; } = string.Empty;

    /// <summary>
    /// Keeps the car view from being requested twice, since either Awake or InitRace may be the
    /// first able to do it.
    /// </summary>
    private bool mCarViewRequested;

    public bool Initialized => mRaceCar is { IsAlive: true, Initialized: true };

    public float PassedDistance
    {
        get => mPassedDistance;
        set
        {
            mPassedDistance = value;
            RaceState.mDistance = value;
        }
    }

    /// <summary>
    /// Zero is neutral, and also the answer while there is no car model.
    /// </summary>
    public int Gear => mCarParams?.Gear ?? 0;

    public float Speed => mCarParams?.Speed ?? 0f;

    public float Reached100kmhTime => mCarParams?.Reached100kmhTime ?? 0f;

    public RaceCarParameters? CarParams => mCarParams;

    public bool Throttle
    {
        get => mCarParams?.Throttle ?? false;
        set
        {
            if (mCarParams is not { } car)
            {
                return;
            }

            bool was = car.Throttle;
            // Stored before the shift is tried, because GearUp and GearDown only re-arm their
            // window while the throttle is on.
            car.Throttle = value;
            if (was && !value)
            {
                // If both windows are open, the up-shift wins.
                if (mSmoothGearUpTimeout > 0f)
                {
                    GearUp();
                }
                else if (mSmoothGearDownTimeout > 0f)
                {
                    GearDown();
                }
            }

            if (manual is { } tutorial)
            {
                if (value && tutorial.stage == 3)
                {
                    tutorial.stage = 2;
                }
                else if (!value && tutorial.stage == 2)
                {
                    tutorial.stage = 3;
                }
            }
        }
    }

    protected override void Awake()
    {
        mEngineSound = SceneObject.Find("EngineSound")?.GetComponent<CarEngineSoundController>();
        mRaceCar = GetComponent<RaceCar>();
        var server = Server.mInstance;
        if (mRaceCar is not null && server is { LoggedIn: true } && server.Pers.Info is { } info)
        {
            mCarViewRequested = true;
            mRaceCar.Init(info.ReadInt("carID"), info.ReadInt("carColorID"),
                info.ReadInt("carDiskID"), TextOf(info["id"]), info.ReadInt("carVinylID"));
        }

        if (SceneObject.Find("Tachometer") is { } tachometer)
        {
            mGearLabel = tachometer.Transform.Find("GearLabel")?.SceneObject.GetComponent<UILabel>();
            mSpeedLabel = tachometer.Transform.Find("SpeedLabel")?.SceneObject.GetComponent<UILabel>();
            mTachometerArrow = tachometer.Transform.Find("Arrow")?.SceneObject;
            if (mTachometerArrow is not null)
            {
                mTachometerArrowUpVector = mTachometerArrow.Transform.Up;
            }

            // Sprite 0 stays lit as the base; UpdateDashboard lights at most one of the others,
            // starting from index 1.
            if (mShiftLampSprites is { Length: > 0 } lamp)
            {
                lamp[0]?.SetActive(true);
                for (int i = 1; i < lamp.Length; i++)
                {
                    lamp[i]?.SetActive(false);
                }
            }
        }

        mGearShiftComboAnimContainer = SceneObject.Find("ShiftComboText");
    }

    public void InitRace()
    {
        var server = Server.mInstance;
        var race = server?.Race;
        var car = race?.CarPlayer;
        if (mRaceCar is { } view && car is not null)
        {
            view.mVinylX = car.ReadFloat("vinylRaceOffsetX");
            view.mVinylY = car.ReadFloat("vinylRaceOffsetY");
            view.mVinylScaleX = car.ReadFloat("vinylRaceScaleX");
            view.mVinylScaleY = car.ReadFloat("vinylRaceScaleY");
            view.HideNitroFlame();
            view.UpdateVinylPosition();

            // a scene opened before the sign-in finished has not asked for the car yet
            if (!mCarViewRequested)
            {
                mCarViewRequested = true;
                // The server cannot be null here, because car was read through it.
                view.Init(car.ReadInt("modelID"), car.ReadInt("colorID"),
                    car.ReadInt("diskID"), TextOf(server!.Pers.Info["id"]), car.ReadInt("vinylID"));
            }
        }

        // The model is reused from race to race, so it is reset before the new car's figures are
        // calculated.
        mCarParams ??= new RaceCarParameters();
        mCarParams.NitroSettings = race;
        mCarParams.Reset();
        if (car is not null)
        {
            mCarParams.Precalculate(car);
        }

        // Nitro needs a race that permits it and a car that carries it; anything missing leaves it
        // off.
        mCarParams.NitroFull = race is not null && !race.championship_nitro_disabled && car is not null && car.ReadBool("nitro");

        // Off until the item is found, so a missing or unreadable item list leaves both the lamp
        // and the turbo sound off.
        mShiftLampInstalled = false;
        bool turbo = false;
        if (server?.Pers.Info["carItems"] is System.Collections.IList items)
        {
            foreach (var item in items.OfType<ExpandoObject>())
            {
                var id = item["stringID"] as string;
                turbo |= id == TURBO_ITEM_STRING_ID;
                mShiftLampInstalled |= id == SHIFTLAMP_ITEM_STRING_ID;
                if (turbo && mShiftLampInstalled)
                {
                    break;
                }
            }
        }

        if (mEngineSound is not null)
        {
            mEngineSound.Turbo = turbo;
        }

        // Only the field is cleared here; RaceState.mDistance follows when StartRace sets the
        // property.
        mPassedDistance = 0f;
    }

    public void StartRace()
    {
        PassedDistance = 0f;
        // These are the values StepFixed compares with, so a throttle already held at the start is
        // logged on the first racing step.
        mLastThrottle = false;
        mLastGear = 1;
        // The first report waits half a second; later ones follow at 0.1 s.
        mReportDelay = 0.5f;
        // A new list instead of a cleared one leaves a log already passed to Race.Finish
        // untouched.
        mRaceLog = [];
        mNitroUsedReported = false;
        // Closing both windows stops a shift armed on the line from going through after the start.
        mSmoothGearUpTimeout = 0f;
        mSmoothGearDownTimeout = 0f;
    }

    public void FinishRace()
    {
        var race = Server.mInstance?.Race;
        // Without a car model, speed and the 100 km/h time are passed as zero.
        race?.Finish(mRaceLog, RaceState.RaceTime, Speed, Reached100kmhTime);
    }

    /// <summary>
    /// The invariant culture makes a numeric id read the same in any language; null becomes empty
    /// text.
    /// </summary>
    private static string TextOf(object? value) => value switch
    {
        null => string.Empty,
        IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
