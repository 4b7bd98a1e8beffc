using BenchmarkDotNet.Attributes;
using Velkor;
using Velkor.Ravenbolt;

namespace Bench.Race;

/// <summary>Physics steps of one car driven down the strip: throttle, up-shifts, nitro, the limiter clamp.</summary>
[MemoryDiagnoser]
public class PhysicsBench
{
    private const int StepsPerInvoke = 1000;
    private const float FixedStep = 0.02f;

    private readonly ExpandoObject mRecord = Coupe();
    private readonly RaceCarParameters mCar = new() { NitroSettings = new Nitro() };
    private float mDistance;
    private int mSteps;

    [GlobalSetup]
    public void Setup()
    {
        mCar.Reset();
        mCar.Precalculate(mRecord);
        StartRun();
    }

    /// <summary>One fixed step, as a controller runs it; reported per step.</summary>
    [Benchmark(OperationsPerInvoke = StepsPerInvoke)]
    public float Step()
    {
        RaceCarParameters car = mCar;
        for (int i = 0; i < StepsPerInvoke; i++)
        {
            car.Update(FixedStep);
            if (car.CalculatedRPM > car.MaxRPM)
            {
                car.CalculatedRPM = car.MaxRPM;
                car.RPMLimiter = true;
            }
            car.RPM = Math.Max(car.CalculatedRPM, car.MinRPM);
            mDistance += car.Speed * FixedStep;
            if (car.Gear < car.NumGears && car.RPM >= car.ShiftRPMs[car.Gear - 1])
            {
                car.Gear++;
            }
            if (++mSteps == 100)
            {
                car.BeginUseNitro();
            }
            if (mDistance >= 1600f)
            {
                StartRun();
            }
        }
        return mDistance;
    }

    /// <summary>The once-per-race set-up from the car record.</summary>
    [Benchmark]
    public int Precalculate()
    {
        mCar.Precalculate(mRecord);
        return mCar.ShiftRPMs[0];
    }

    private void StartRun()
    {
        mCar.Reset();
        mCar.NitroFull = true;
        mCar.Throttle = true;
        // Past 100 km/h already, so the step does not read the engine clock of a host that is not running.
        mCar.Reached100kmhTime = 1f;
        mDistance = 0f;
        mSteps = 0;
    }

    private static ExpandoObject Coupe()
    {
        var car = new ExpandoObject();
        car["mass"] = 1200;
        car["cx"] = 0.3f;
        car["crossSect"] = 2f;
        car["rpmMin"] = 800;
        car["rpmMax"] = 7000;
        car["rpmDamage"] = 6800;
        car["rpmExtraMin"] = 3000;
        car["rpmExtraMax"] = 5500;
        car["wheelDiameter"] = 25;
        car["engineMoment"] = 300f;
        car["transmissionKPD"] = 0.8f;
        car["numTransmissions"] = 5;
        car["transmissions"] = new List<object?> { 3.5f, 3.2f, 2.1f, 1.5f, 1.15f, 0.9f };
        return car;
    }

    private sealed class Nitro : IRaceNitroSettings
    {
        public float nitroTime => 2.5f;

        public float nitroForceCoef => 1.3f;
    }
}
