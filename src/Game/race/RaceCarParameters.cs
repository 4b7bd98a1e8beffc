using System.Globalization;

namespace Velkor.Ravenbolt;

/// <summary>
/// One-dimensional model of one drag-racing car. <see cref="Precalculate"/> turns the race car record
/// into per-gear traction tables and up-shift points once per race; <see cref="Update"/> advances speed
/// and engine speed by one fixed step from what the controller set (throttle, gear, limiter, nitro).
/// </summary>
/// <remarks>
/// Single-precision arithmetic in a fixed order: the runs it produces go to the server and come back as
/// bot runs, so every machine must get the same figures; each intermediate is narrowed to a float where
/// it is formed. The step allocates nothing.
/// The controller completes each step with the limiter clamp; <see cref="Update"/> never writes RPM.
/// </remarks>
public sealed class RaceCarParameters
{
    public const float AIR_DENSITY = 1.25f;

    private const float Gravity = 9.8f;
    private const float Pi = 3.1415927f;
    private const float OneSixth = 0.16666667f;
    private const float AirDragSpeedCap = 99f;
    private const float Speed100kmh = 27.777779f;

    public float Acceleration;
    public float Mass;
    public float AirForceCoef;
    public float[] ForcesNormal = [];
    public float[] ForcesReduced = [];
    public float[] TireGears = [];
    public float ForceFriction;
    public int mGear;
    public float mSpeed;
    public int NumGears;
    public bool Throttle;
    public bool RPMLimiter;
    public int MinRPM;
    public int MaxRPM;
    public int DamageRPM;
    public int ExtraTractionMinRPM;
    public int ExtraTractionMaxRPM;
    public int RPM;
    public int CalculatedRPM;
    public int[] ShiftRPMs = [];
    public bool Nitro;
    public bool NitroFull;
    public bool NitroUsed;
    public float Reached100kmhTime;
    public float mNitroUseTimeLeft;

    public RaceCarParameters()
    {
        MinRPM = 740;
        MaxRPM = 7000;
        DamageRPM = 7000;
    }

    /// <summary>Where nitro duration and force come from: the race module of the race under way.
    /// Without one nitro burns for no time and adds no force.</summary>
    public IRaceNitroSettings? NitroSettings { get; set; }

    /// <summary>0 is neutral, 1 to <see cref="NumGears"/> the forward gears; other values are clamped.</summary>
    public int Gear
    {
        get => mGear;
        set => mGear = value > NumGears ? NumGears : value < 0 ? 0 : value;
    }

    public float Speed
    {
        get => mSpeed;
        set => mSpeed = value;
    }

    /// <summary>Gets the car ready for a new race; the tables and <see cref="NitroFull"/> stay.</summary>
    public void Reset()
    {
        Acceleration = 0f;
        Throttle = false;
        RPMLimiter = false;
        Nitro = false;
        NitroUsed = false;
        mGear = 1;
        mSpeed = 0f;
        RPM = MinRPM;
        CalculatedRPM = MinRPM;
        Reached100kmhTime = 0f;
        mNitroUseTimeLeft = 0f;
    }

    /// <summary>
    /// Builds the traction tables and shift points from the race car record. Fails with
    /// <see cref="InvalidDataException"/> when the record has no forward gear or too few ratios.
    /// </summary>
    public void Precalculate(ExpandoObject car)
    {
        ArgumentNullException.ThrowIfNull(car);

        Mass = car.ReadFloat("mass");
        float cx = car.ReadFloat("cx");
        float crossSect = car.ReadFloat("crossSect");
        AirForceCoef = (float)((float)((float)(cx * AIR_DENSITY) * crossSect) * 0.5f);

        MinRPM = car.ReadInt("rpmMin");
        MaxRPM = car.ReadInt("rpmMax");
        DamageRPM = car.ReadInt("rpmDamage");
        ExtraTractionMinRPM = car.ReadInt("rpmExtraMin");
        ExtraTractionMaxRPM = car.ReadInt("rpmExtraMax");
        NumGears = car.ReadInt("numTransmissions");

        List<object?> t = CheckedRatios(car, NumGears);
        float finalDrive = RecordConvert.ReadFloat(t[0]);
        ForcesReduced = new float[NumGears];
        ForcesNormal = new float[NumGears];
        TireGears = new float[NumGears];

        // The most the tyres transmit: half the weight on the driven axle, times the grip.
        float grip = MathF.Round((float)((float)((float)(Mass * Gravity) * 0.5f) * 1.5f));

        float kpd = car.ReadFloat("transmissionKPD");
        // Compared in double so that a stored single-precision 0.1 counts as 0.1.
        if (float.IsNaN(kpd) || (double)kpd < 0.1)
        {
            kpd = 0.75f;
        }

        float wheelDiameter = car.ReadFloat("wheelDiameter");
        float r = (float)((float)((float)(wheelDiameter * 2.54f) / 100f) * 0.5f);
        float k = (float)(car.ReadFloat("engineMoment") / r);
        float w = (float)(60f / (float)((float)(r + r) * Pi));

        for (int i = 0; i < NumGears; i++)
        {
            float ratio = (float)(finalDrive * RecordConvert.ReadFloat(t[i + 1]));
            float m = MathF.Round((float)(kpd * (float)(k * ratio)));
            float cap = (float)(grip + MathF.Round((float)(m * OneSixth)));
            ForcesNormal[i] = m > cap ? cap : m;
            float half = (float)(m * 0.5f);
            ForcesReduced[i] = half > cap ? cap : half;
            TireGears[i] = (float)(w * ratio);
        }

        ForceFriction = (float)(Mass * 0.014f);

        ShiftRPMs = new int[NumGears];
        // The band above full traction, in whole rpm before it becomes a float.
        float fadeBand = MaxRPM - ExtraTractionMaxRPM;
        for (int i = 0; i < NumGears - 1; i++)
        {
            float gain = (float)((float)(ForcesNormal[i + 1] - ForcesNormal[i]) * fadeBand);
            float v = (float)(ExtraTractionMaxRPM + (float)(gain / (float)(ForcesReduced[i] - ForcesNormal[i])));
            if (MaxRPM < v)
            {
                v = MaxRPM;
            }
            if (ExtraTractionMaxRPM > v)
            {
                v = ExtraTractionMaxRPM;
            }
            ShiftRPMs[i] = Truncate(v);
        }
        ShiftRPMs[NumGears - 1] = DamageRPM;
    }

    /// <summary>Marks nitro as burning for the race's nitro time.</summary>
    public void BeginUseNitro()
    {
        Nitro = true;
        NitroFull = false;
        NitroUsed = true;
        mNitroUseTimeLeft = NitroSettings?.nitroTime ?? 0f;
    }

    /// <summary>Advances the car by one physics step of <paramref name="delta_time"/> seconds.</summary>
    public void Update(float delta_time)
    {
        int gear = mGear;
        float force = 0f;
        if (gear >= 1 && Throttle)
        {
            force = RPMLimiter ? ForcesReduced[gear - 1] : ForcesNormal[gear - 1];
        }

        float dragSpeed = MathF.Min(mSpeed, AirDragSpeedCap);

        float friction;
        if (gear == 0 || RPMLimiter || !Throttle)
        {
            // Engine braking: a whole multiple of the rolling resistance, doubled on the limiter.
            int n = Truncate(ForceFriction);
            if (RPMLimiter)
            {
                friction = n * 512;
                if (RPM < DamageRPM)
                {
                    RPMLimiter = false;
                }
            }
            else
            {
                friction = n * 256;
            }
        }
        else
        {
            friction = ForceFriction;
            force = Traction(gear - 1, CalculatedRPM);
        }

        if (Nitro)
        {
            if (!RPMLimiter)
            {
                force = (float)(force * (NitroSettings?.nitroForceCoef ?? 1f));
            }
            mNitroUseTimeLeft = (float)(mNitroUseTimeLeft - delta_time);
            // The step that empties the bottle keeps its boost.
            if (mNitroUseTimeLeft <= 0f)
            {
                Nitro = false;
            }
        }

        float net = (float)((float)(force - friction) - (float)(dragSpeed * (float)(dragSpeed * AirForceCoef)));
        if (net > 0f && RPMLimiter)
        {
            net = (float)(-2f * Mass);
        }
        Acceleration = (float)(net / Mass);

        mSpeed = MathF.Max(0f, (float)(mSpeed + (float)(Acceleration * delta_time)));

        if (Reached100kmhTime <= 0f && mSpeed >= Speed100kmh)
        {
            Reached100kmhTime = RaceState.RaceTime;
        }

        if (gear >= 1)
        {
            CalculatedRPM = Truncate((float)(mSpeed * TireGears[gear - 1]));
        }
        else
        {
            if (Throttle && !RPMLimiter)
            {
                CalculatedRPM += Truncate((float)(delta_time * 10000f));
            }
            else
            {
                CalculatedRPM -= Truncate((float)(delta_time * 6000f));
            }
            if (CalculatedRPM < MinRPM)
            {
                CalculatedRPM = MinRPM;
            }
        }
    }

    /// <summary>
    /// Traction of a gear at an engine speed: reduced off the line, rising to full at the lower end of
    /// the band, full through the band, fading back to reduced at the limiter.
    /// </summary>
    public float Traction(int gearIndex, int rpm)
    {
        float normal = ForcesNormal[gearIndex];
        float reduced = ForcesReduced[gearIndex];
        if (rpm <= MinRPM)
        {
            return reduced;
        }
        if (rpm < ExtraTractionMinRPM)
        {
            float rise = (float)((float)(normal - reduced) * (float)(rpm - MinRPM));
            return (float)(reduced + (float)(rise / (float)(ExtraTractionMinRPM - MinRPM)));
        }
        if (rpm > ExtraTractionMaxRPM)
        {
            float fall = (float)((float)(reduced - normal) * (float)(rpm - ExtraTractionMaxRPM));
            return (float)(normal + (float)(fall / (float)(MaxRPM - ExtraTractionMaxRPM)));
        }
        return normal;
    }

    /// <summary>Toward zero, saturating at the ends of the integer range; not-a-number gives 0.</summary>
    public static int Truncate(float value) => float.IsNaN(value) ? 0 : (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    private static List<object?> CheckedRatios(ExpandoObject car, int numGears)
    {
        if (numGears < 1)
        {
            throw new InvalidDataException(
                "Race car record: numTransmissions must be at least 1, got " + numGears.ToString(CultureInfo.InvariantCulture));
        }
        if (car["transmissions"] is not List<object?> list || list.Count < numGears + 1)
        {
            throw new InvalidDataException(
                "Race car record: transmissions must hold the final drive and " + numGears.ToString(CultureInfo.InvariantCulture) + " gear ratios");
        }
        for (int i = 0; i <= numGears; i++)
        {
            if (!RecordConvert.IsNumber(list[i]))
            {
                throw new InvalidDataException(
                    "Race car record: transmissions entry " + i.ToString(CultureInfo.InvariantCulture) + " is not a number");
            }
        }
        return list;
    }
}
