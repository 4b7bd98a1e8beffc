using System.Globalization;
using Velkor;

namespace LocalServer.Game.Race;

/// <summary>
/// The server's own model of a race car, worked in double precision. Bots' runs come from it, so the
/// client's model is measured against an independent one and a fault in either shows as a gap.
/// </summary>
public sealed class BotCar
{
    private const double Gravity = 9.8;
    private const double AirDensity = 1.25;
    private const double RollingShare = 0.014;
    private const double DragSpeedCap = 99;

    private readonly double mMass;
    private readonly double mDrag;
    private readonly double mRolling;
    private readonly double[] mFull;
    private readonly double[] mOffLine;
    private readonly double[] mRpmPerSpeed;
    private readonly double mNitroSeconds;
    private readonly double mNitroFactor;
    private double mNitroLeft;
    private int mEngineRpm;

    /// <param name="nitroSeconds">How long one bottle burns.</param>
    /// <param name="nitroFactor">What a burning bottle multiplies the drive force by.</param>
    /// <exception cref="InvalidDataException">The record has no forward gear or too few ratios.</exception>
    public BotCar(ExpandoObject car, double nitroSeconds, double nitroFactor)
    {
        ArgumentNullException.ThrowIfNull(car);
        mNitroSeconds = nitroSeconds;
        mNitroFactor = nitroFactor;
        mMass = car.ReadFloat("mass");
        mDrag = 0.5 * AirDensity * car.ReadFloat("cx") * car.ReadFloat("crossSect");
        mRolling = mMass * RollingShare;
        MinRpm = car.ReadInt("rpmMin");
        MaxRpm = car.ReadInt("rpmMax");
        DamageRpm = car.ReadInt("rpmDamage");
        BandLow = car.ReadInt("rpmExtraMin");
        BandHigh = car.ReadInt("rpmExtraMax");
        Gears = car.ReadInt("numTransmissions");
        var ratios = Ratios(car, Gears);

        var efficiency = (double)car.ReadFloat("transmissionKPD");
        if (!(efficiency >= 0.1))
        {
            efficiency = 0.75;
        }

        var wheelRadius = car.ReadFloat("wheelDiameter") * 0.0254 * 0.5;
        // the tyres pass on at most the driven axle's half of the weight times their grip
        var grip = Math.Round(mMass * Gravity * 0.5 * 1.5);
        mFull = new double[Gears];
        mOffLine = new double[Gears];
        mRpmPerSpeed = new double[Gears];
        for (var g = 0; g < Gears; g++)
        {
            var ratio = ratios[0] * ratios[g + 1];
            var wheelForce = Math.Round(efficiency * car.ReadFloat("engineMoment") / wheelRadius * ratio);
            var cap = grip + Math.Round(wheelForce / 6);
            mFull[g] = Math.Min(wheelForce, cap);
            mOffLine[g] = Math.Min(wheelForce / 2, cap);
            mRpmPerSpeed[g] = 60 / (2 * Math.PI * wheelRadius) * ratio;
        }

        ShiftRpm = new int[Gears];
        for (var g = 0; g < Gears - 1; g++)
        {
            // where the next gear's full force overtakes this gear's fading one
            var at = BandHigh + ((mFull[g + 1] - mFull[g]) * (MaxRpm - BandHigh) / (mOffLine[g] - mFull[g]));
            ShiftRpm[g] = (int)Math.Clamp(double.IsNaN(at) ? BandHigh : at, BandHigh, Math.Max(BandHigh, MaxRpm));
        }

        ShiftRpm[Gears - 1] = DamageRpm;
        Rpm = mEngineRpm = MinRpm;
    }

    public int MinRpm { get; }

    public int MaxRpm { get; }

    public int DamageRpm { get; }

    public int BandLow { get; }

    public int BandHigh { get; }

    public int Gears { get; }

    /// <summary>The engine speed at which each gear hands over to the next; the top gear's is the damage line.</summary>
    public int[] ShiftRpm { get; }

    public int Gear { get; set; } = 1;

    public bool Throttle { get; set; }

    public bool Limiter { get; private set; }

    public int Rpm { get; private set; }

    public double Speed { get; private set; }

    public bool NitroReady { get; set; }

    public bool NitroBurning => mNitroLeft > 0;

    public bool NitroUsed { get; private set; }

    public void FireNitro()
    {
        NitroReady = false;
        NitroUsed = true;
        mNitroLeft = mNitroSeconds;
    }

    /// <summary>Moves the car on by <paramref name="seconds"/>.</summary>
    public void Step(double seconds)
    {
        var g = Math.Clamp(Gear, 1, Gears) - 1;
        var drag = Math.Min(Speed, DragSpeedCap);
        double force;
        double friction;
        if (Limiter || !Throttle)
        {
            // engine braking: a whole multiple of the rolling resistance, twice as hard on the limiter
            force = Throttle ? mOffLine[g] : 0;
            friction = Math.Truncate(mRolling) * (Limiter ? 512 : 256);
            if (Limiter && Rpm < DamageRpm)
            {
                Limiter = false;
            }
        }
        else
        {
            force = Traction(g, mEngineRpm);
            friction = mRolling;
        }

        if (mNitroLeft > 0)
        {
            if (!Limiter)
            {
                force *= mNitroFactor;
            }

            mNitroLeft -= seconds;
            if (mNitroLeft <= 0)
            {
                // the step that empties the bottle keeps its boost
                mNitroLeft = 0;
            }
        }

        var net = force - friction - (drag * drag * mDrag);
        if (net > 0 && Limiter)
        {
            net = -2 * mMass;
        }

        Speed = Math.Max(0, Speed + (net / mMass * seconds));
        mEngineRpm = (int)Math.Min(Speed * mRpmPerSpeed[g], int.MaxValue);
        if (mEngineRpm > MaxRpm)
        {
            mEngineRpm = MaxRpm;
            Limiter = true;
        }

        Rpm = Math.Max(mEngineRpm, MinRpm);
    }

    // reduced off the line, rising to full at the band's low end, full through it, fading to reduced at the limiter
    private double Traction(int g, int rpm)
    {
        if (rpm <= MinRpm)
        {
            return mOffLine[g];
        }

        if (rpm < BandLow)
        {
            return mOffLine[g] + ((mFull[g] - mOffLine[g]) * (rpm - MinRpm) / (BandLow - MinRpm));
        }

        if (rpm > BandHigh)
        {
            return mFull[g] + ((mOffLine[g] - mFull[g]) * (rpm - BandHigh) / (MaxRpm - BandHigh));
        }

        return mFull[g];
    }

    private static double[] Ratios(ExpandoObject car, int gears)
    {
        if (gears < 1 || car["transmissions"] is not List<object?> list || list.Count < gears + 1 || !list.Take(gears + 1).All(RecordConvert.IsNumber))
        {
            throw new InvalidDataException("race car record without " + gears.ToString(CultureInfo.InvariantCulture)
                + " usable gear ratios after the final drive");
        }

        return list.Take(gears + 1).Select(r => (double)RecordConvert.ReadFloat(r)).ToArray();
    }
}
